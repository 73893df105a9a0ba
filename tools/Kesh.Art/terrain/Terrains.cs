using static Kesh.Art.Borders;
using static Kesh.Art.Surfaces;

namespace Kesh.Art;

/// <summary>A face of rock or masonry and the ground on top of it.</summary>
sealed record Cliff(Terrain face, Terrain top);

static class Terrains
{
    static readonly Ramp ashes = new(0x262033, 0x3b3343, 0x554a55, 0x74666a, 0x978785);
    static readonly Ramp reeds = new(0x263f35, 0x3a5a3c, 0x557544, 0x75904e, 0xa2b268);

    public static readonly Terrain
        beach = new(Soil(sand, 3), Fading),
        dune = new(Ripples(sand, 2.5), Fading),
        hardpan = new(Cracked(sand.Tone(1.7), sand.Tone(0.9)), Fading),
        scrub = new(Turf(moss, 3.3), Fading),
        ash = new(Soil(ashes, 2), Fading),
        cinders = new(Cracked(ashes.Tone(1.3), fire[0]), Fading),
        fen = new(Turf(reeds, 2), Tufted),
        mire = new(Soil(moss, 1.5), Fading),
        meadow = new(Turf(grass, 2), Tufted),
        clover = new(Turf(grass, 2.4), Fading),
        woodland = new(Turf(grass, 1.3), Fading),
        shade = new(Turf(grass, 0.8), Fading),
        road = new(Soil(earth, 3.1), Worn),
        ashRoad = new(Soil(ashes, 3), Worn),
        field = new(Furrows, Worn),
        wheat = new(Wheat, Tufted),
        cobbles = new(Cobbles(stone, 2.8, stone[2].Tinted(earth[1], 0.4)), Worn),
        mossyStones = new(Cobbles(stone, 2.3, grass[0]), Worn),
        sandstone = new(Paving(bone, 2.7, 16, 8), Kerb(sand, 1.8)) { IsBuilt = true },
        flagstones = new(Paving(stone, 3.1, 16, 16), Kerb(bone, 2.4)) { IsBuilt = true },
        darkFlags = new(Paving(ashes, 2.4, 16, 16), Kerb(ashes, 2.2)) { IsBuilt = true },
        floorboards = new(at => wood.Tone(2.6 + Textures.Boards(at.x, at.y)), Kerb(wood, 2)) { IsBuilt = true },
        carpet = new(at => red.Tone((at.x + at.y) % 8 == 0 || (at.x - at.y) % 8 == 0 ? 1.6 : 1.1), Kerb(gold, 2))
        { IsBuilt = true },
        thicket = new(Turf(pine, 0.9), Tufted) { IsSolid = true },
        bog = Pool(Liquid(teal[1].Tinted(moss[1], 0.35), teal[3]), Shore(moss[0], reeds[3], reeds[1])),
        shallows = Pool(Liquid(water.Tone(2.2), water[4]), Shore(earth[0], white.Tinted(water[4], 0.4), teal[3])),
        deeps = Pool(Liquid(water.Tone(1.6), water[3]), Fading),
        lava = Pool(Molten, Shore(ink, fire[4], fire[2]));

    public static readonly Cliff
        granite = Heights(Crag(stone, 1.9), Turf(grass, 1.7), Brink(stone, 1.8)),
        mesa = Heights(Crag(earth, 2.1), Soil(sand, 1.9), Brink(earth, 2)),
        basalt = Heights(Crag(ashes, 1.5), Soil(ashes, 2.7), Brink(ashes, 2)),
        masonry = Heights(Paving(stone, 1.6, 16, 8), _ => slate[1], Brink(stone, 2), isBuilt: true),
        adobe = Heights(Paving(sand, 1.3, 16, 8), Soil(sand, 3.3), Brink(sand, 1.6), isBuilt: true);

    /// <summary>From the lowest up: where two meet, the later is drawn over the earlier. Solid ones come last.</summary>
    public static readonly Terrain[] all =
    [
        beach, dune, hardpan, scrub, ash, cinders, fen, mire, meadow, clover, woodland, shade, road, ashRoad, field,
        wheat, cobbles, mossyStones, sandstone, flagstones, darkFlags, floorboards, carpet,
        thicket, bog, shallows, deeps, lava,
        mesa.face, basalt.face, granite.face, mesa.top, basalt.top, granite.top,
        adobe.face, adobe.top, masonry.face, masonry.top,
    ];

    static Terrain Pool(Func<Texel, Rgba> surface, Func<Verge, Rgba> border) =>
        new(surface, border) { IsSolid = true, frames = 4 };

    static Cliff Heights(Func<Texel, Rgba> face, Func<Texel, Rgba> top, Func<Verge, Rgba> brink, bool isBuilt = false) =>
        new(new(face, Foot) { IsSolid = true, IsBuilt = isBuilt }, new(top, brink) { IsSolid = true, IsBuilt = isBuilt });
}
