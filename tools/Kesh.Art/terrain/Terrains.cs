using static Kesh.Art.Borders;
using static Kesh.Art.Surfaces;

namespace Kesh.Art;

/// <summary>A face of rock or masonry and the ground on top of it.</summary>
sealed record Cliff(Terrain face, Terrain top);

static class Terrains
{
    static readonly Ramp ashes = new(0x262033, 0x3b3343, 0x554a55, 0x74666a, 0x978785);
    static readonly Ramp clay = new(0x552c2c, 0x844634, 0xad6740, 0xcc8d55, 0xe6b679);
    static readonly Ramp reeds = new(0x263f35, 0x3a5a3c, 0x557544, 0x75904e, 0xa2b268);

    public static readonly Terrain
        beach = new(Soil(sand, 3), Fading),
        dune = new(Ripples(sand, 2.5), Fading),
        hardpan = new(Cracked(sand.Tone(1.7), sand.Tone(0.9)), Fading),
        scrub = new(Turf(moss, 3.3), Fading),
        ash = new(Soil(ashes, 2), Fading),
        cinders = new(Cracked(ashes.Tone(1.5), fire[0].Tinted(ashes[0], 0.3)), Fading),
        fen = new(Turf(reeds, 2), Tufted),
        mire = new(Soil(reeds, 1.3), Fading),
        meadow = new(Turf(grass, 2), Tufted),
        clover = new(Turf(grass, 2.4), Fading),
        woodland = new(Turf(grass, 1.3), Fading),
        shade = new(Turf(grass, 0.8), Fading),
        longGrass = new(Stalks(grass, 2), Tufted),
        sedge = new(Stalks(reeds, 2.3), Tufted),
        road = new(Soil(earth, 3.1), Worn),
        ashRoad = new(Soil(ashes, 3), Worn),
        field = new(Furrows, Worn),
        wheat = new(Wheat, Tufted),
        cobbles = new(Cobbles(stone, 2.8, stone[2].Tinted(earth[1], 0.4)), Worn),
        mossyStones = new(Cobbles(stone, 2.3, grass[0]), Worn),
        sandstone = new(Paving(bone, 2.7, 16, 8), Kerb(sand, 1.8)) { IsBuilt = true },
        mosaic = new(Mosaic, Kerb(clay, 2.4)) { IsBuilt = true },
        flagstones = new(Paving(stone, 3.1, 16, 16), Kerb(bone, 2.4)) { IsBuilt = true },
        darkFlags = new(Paving(ashes, 2.4, 16, 16), Kerb(ashes, 2.2)) { IsBuilt = true },
        floorboards = new(at => earth.Tone(2.5 + 0.7 * Textures.Boards(at.x, at.y)), Kerb(wood, 2)) { IsBuilt = true },
        carpet = new(at => red.Tone((at.x + at.y) % 8 == 0 || (at.x - at.y) % 8 == 0 ? 1.6 : 1.1), Kerb(gold, 2))
        { IsBuilt = true },
        thicket = new(Stalks(pine, 1.3), Tufted) { IsSolid = true },
        bog = Pool(Liquid(teal[1].Tinted(moss[1], 0.35), teal[3]), Shore(moss[0], reeds[3], reeds[1])),
        shallows = Pool(Liquid(water.Tone(2.2), water[4]), Shore(earth[0], white.Tinted(water[4], 0.4), teal[3])),
        deeps = Pool(Liquid(water.Tone(1.6), water[3]), Fading),
        lava = Pool(Molten, Shore(ink, fire[4], fire[2]));

    public static readonly Cliff
        granite = Heights(Crag(stone, 1.9), Turf(reeds, 2.7)),
        mesa = Heights(Crag(clay, 1.9), Cracked(clay.Tone(3), clay.Tone(2.4))),
        basalt = Heights(Crag(ashes, 1.7), Cracked(ashes.Tone(2.7), ashes.Tone(2.1))),
        masonry = Wall(stone, Paving(slate, 1.4, 16, 8)),
        adobe = Wall(sand, Paving(clay, 2.8, 8, 8));

    /// <summary>
    /// From the lowest up: where two meet, the later is drawn over the earlier. Solid ones come last.
    /// </summary>
    public static readonly Terrain[] all =
    [
        beach, dune, hardpan, scrub, ash, cinders, fen, mire, meadow, clover, woodland, shade, longGrass, sedge,
        road, ashRoad, field, wheat, cobbles, mossyStones, sandstone, mosaic, flagstones, darkFlags, floorboards,
        carpet,
        thicket, bog, shallows, deeps, lava,
        mesa.face, basalt.face, granite.face, mesa.top, basalt.top, granite.top,
        adobe.face, adobe.top, masonry.face, masonry.top,
    ];

    static Terrain Pool(Func<Texel, Rgba> surface, Func<Verge, Rgba> border) =>
        new(surface, border) { IsSolid = true, frames = 4 };

    static Cliff Heights(Func<Texel, Rgba> rock, Func<Texel, Rgba> top) =>
        new(new(rock, Foot) { IsSolid = true }, new(top, Brink(rock)) { IsSolid = true });

    static Cliff Wall(Ramp ramp, Func<Texel, Rgba> top) => new(
        new(Paving(ramp, 1.5, 16, 8), Foot) { IsSolid = true, IsBuilt = true },
        new(top, Battlements(ramp)) { IsSolid = true, IsBuilt = true });
}
