/*
 * Lists the characters whose body, clothes and held things are merged into one sheet. A Costume
 * joins a Physique to a list of attires, and Sheet has the body painted and the attires laid on it
 * in order. The tables are built once; the attires in them run later, for each frame that is
 * drawn. The helpers at the end turn a picture and its colours into an attire. Static fields are
 * set in the order written, so the bodies must stay above the tables that use them.
 */
using static Kesh.Art.GearTier;
using static Kesh.Art.Wardrobe;

namespace Kesh.Art;

/// <summary>Someone whose whole look is one sheet.</summary>
sealed class Costume(string name, Physique body, params Attire[] layers)
{
    /// <summary>
    /// Becomes the sheet's file name, so it must be unique within its table.
    /// </summary>
    public string name { get; } = name;

    public Canvas Sheet() => body.DressedSheet(layers);
}

/// <summary>The people of the villages, and the monsters that walk like them.</summary>
static class Townsfolk
{
    /// <summary>
    /// Five shades from dark to bright, as the painting code expects: a near limb takes index 3 for
    /// its left edge and 2 beside it.
    /// </summary>
    static readonly Ramp sallow = new(0x2c3526, 0x646d38, 0x8fa844, 0xbdd05c, 0xe4ec8e);
    /// <summary>
    /// Shared by several costumes; a with expression, as for the child's stoop of 3, makes a
    /// changed copy and leaves this one alone.
    /// </summary>
    static readonly Physique fair = new(skin);
    /// <summary>
    /// The eyes are given here because they would otherwise be blue.
    /// </summary>
    static readonly Physique tanned = new(new(0x55322c, 0x7a4038, 0xb0694e, 0xdc9869, 0xf2be8d)) { eyes = pine };
    static readonly Physique dark = new(wood) { eyes = wood };

    /// <summary>
    /// Order within a costume decides what covers what, since later layers go over earlier ones
    /// whatever their depth. So the outfit comes first, a cape goes under boots and armour, and a
    /// held thing comes last. The druid's beard follows the hood and so lies over it. Gear such as
    /// worn.staff or iron.armor is the same attire that the player wears, so a change to it shows
    /// here too.
    /// </summary>
    public static readonly Costume[] villagers =
    [
        new("elder", fair with { stoop = 1 }, Outfit(Cut.robe, new(earth, bone, red), wood),
            Hair(HairArt.fringe, linen), Hair(FaceArt.longBeard, linen), worn.staff),
        new("merchant", tanned, Outfit(Cut.coat, new(violet, gold, gold), wood), Hair(HairArt.cropped, raven),
            Hair(FaceArt.moustache, raven), Hat(HatArt.plumed, new(red, gold, bone)),
            Carry(Keepsake.Purse, new(earth, red, gold))),
        new("smith", tanned, Outfit(Cut.tunic, new(stone, wood, steel), slate), Apron(wood), worn.gloves,
            Hair(FaceArt.shortBeard, fire), Hat(HatArt.headband, new(red)), Tool(HandTool.Hammer, steel)),
        new("banker", fair, Outfit(Cut.jacket, new(raven, linen, gold), slate), Hair(HairArt.cropped, stone),
            Hair(FaceArt.moustache, stone), Hat(HatArt.tall, new(raven, gold, gold)),
            Carry(Keepsake.Purse, new(gold, red, pine))),
        new("storekeeper", dark, Outfit(Cut.tunic, new(water, wood, gold), earth), Apron(bone),
            Hair(HairArt.cropped, raven), Tool(HandTool.Key, gold)),
        new("healer", fair, Outfit(Cut.robe, new(linen, teal, teal), bone), Hair(HairArt.flowing, gold),
            Hat(HatArt.coif, new(linen, teal, teal)), Carry(Keepsake.Flask, new(wood, steel, red))),
        new("teleporter", dark, Outfit(Cut.robe, new(violet, teal, gold), slate),
            Hat(HatArt.hood, new(violet, teal, gold)), tidal.orb),
        new("guild-master", tanned, Outfit(Cut.garb, new(blue, wood, gold), slate), Cape(blue, gold), iron.boots,
            iron.armor, Hair(HairArt.cropped, wood), Hair(FaceArt.shortBeard, wood),
            Hat(HatArt.headband, new(gold, gold, blue)), Tool(LongTool.Banner, blue, gold)),
        new("herald", fair, Outfit(Cut.garb, new(blue, gold, gold), linen), Hair(HairArt.cropped, gold),
            Hat(HatArt.plumed, new(blue, gold, red)), Tool(HandTool.Scroll, bone, red)),
        new("auctioneer", dark, Outfit(Cut.jacket, new(red, gold, linen), slate), Hair(HairArt.cropped, linen),
            Hat(HatArt.tall, new(red, slate, gold)), Tool(HandTool.Hammer, earth)),
        new("stable-keeper", tanned, Outfit(Cut.tunic, new(red, wood, steel), blue), Apron(blue), worn.boots,
            Hair(HairArt.ponytail, wood), Hat(HatArt.straw, new(sand, red, red)), Tool(LongTool.Pitchfork, stone)),
        new("guard", fair, Outfit(Cut.garb, new(red, wood, gold), red), Cape(red, gold), iron.boots, iron.armor,
            iron.gloves, iron.helm, Tool(LongTool.Spear, steel, red)),
        new("cartographer", fair, Outfit(Cut.coat, new(sand, wood, teal), moss), Hair(HairArt.ponytail, fire),
            Hair(FaceArt.spectacles, steel), Hat(HatArt.plumed, new(teal, wood, bone)),
            Carry(Keepsake.Map, new(water, bone, red))),
        new("arena-master", dark, Outfit(Cut.garb, new(red, gold, gold), wood), Cape(red, gold), iron.boots,
            Plate(ArmourArt.cuirass, new(gold, gold, red)), Hair(FaceArt.shortBeard, raven),
            Hat(HelmArt.finned, new(gold, gold, red)), iron.sword),
        new("forest-warden", fair, Outfit(Cut.jacket, new(pine, earth, sand), wood), Cape(pine, bone), verdant.boots,
            verdant.armor, Hair(HairArt.flowing, fire), verdant.helm, Tool(LongTool.Spear, bone, grass)),
        new("aqua-warden", tanned, Outfit(Cut.robe, new(water, steel, teal), slate), Cape(teal, linen), tidal.armor,
            Hair(HairArt.flowing, teal), Hat(HatArt.crown, new(steel, steel, teal)),
            Tool(LongTool.Trident, gold, teal)),
        new("desert-warden", dark, Outfit(Cut.robe, new(sand, red, gold), bone), Cape(fire, gold),
            Hair(FaceArt.shortBeard, raven), Hat(HatArt.turban, new(linen, gold, red)), Tool(HandTool.Scimitar, steel)),
        new("sage", fair, Outfit(Cut.robe, new(blue, steel, gold), slate), Hair(HairArt.fringe, linen),
            Hair(FaceArt.longBeard, linen), Hat(HatArt.pointed, new(blue, steel, gold)),
            Carry(Keepsake.Book, new(red, bone, gold))),
        new("druid", tanned, Outfit(Cut.tatters, new(moss, wood, grass), wood),
            Hat(HatArt.hood, new(moss, grass, gold)), Hair(FaceArt.longBeard, bone), verdant.staff),
        new("hunter", tanned, Outfit(Cut.jacket, new(moss, wood, bone), earth), worn.boots,
            Hair(HairArt.cropped, earth), Hair(FaceArt.moustache, wood),
            Hat(HatArt.plumed, new(pine, wood, red)), worn.bow),
        new("villager-man", fair, Outfit(Cut.tunic, new(teal, wood, gold), earth), Hair(HairArt.cropped, earth),
            Hair(FaceArt.moustache, wood)),
        new("villager-woman", tanned, Outfit(Cut.dress, new(water, bone, red), bone), Apron(bone),
            Hair(HairArt.braid, wood), Carry(Keepsake.Basket, new(sand, wood, red))),
        new("child", fair with { stoop = 3 }, Outfit(Cut.tunic, new(gold, wood, red), blue), Hair(HairArt.spiky, fire),
            Tool(LongTool.Balloon, bone, red)),
        new("jailer", fair, Outfit(Cut.garb, new(stone, wood, steel), slate), iron.boots, worn.gloves,
            Hair(FaceArt.shortBeard, raven), Hat(HatArt.hood, new(raven, stone, steel)), Tool(LongTool.Lantern, stone)),
        new("event-host", fair, Outfit(Cut.garb, new(rose, teal, gold), teal), Hair(HairArt.cropped, gold),
            Hat(HatArt.jester, new(rose, teal, gold)), Tool(LongTool.Banner, rose, gold)),
    ];

    /// <summary>
    /// The goblin's skin is painted over rows 0 to 2 of its trousers, which leaves the shins bare.
    /// The mummy's leg bands at heights 2 and 4 are one shade darker than the bone around them.
    /// Goblin, mummy and skeleton have faces of their own, so PaintHead gives them no closed eyes
    /// when they die; the bandit has the human face and gets them.
    /// </summary>
    public static readonly Costume[] monsters =
    [
        new("goblin-raider", new(sallow, stoop: 2) { face = FaceArt.goblin, eyes = red },
            person => person.Trousers(wood).LegBand(sallow, 0, 2).Feet(sallow), worn.armor,
            Hat(HatArt.crest, new(red)), Tool(HandTool.Club, bone)),
        new("dune-bandit", tanned, Outfit(Cut.garb, new(sand, wood, red), slate), worn.boots, worn.gloves,
            Hair(HairArt.fringe, raven), Hat(HatArt.turban, new(raven, red, red)), Hat(FaceArt.veil, new(red)),
            Tool(HandTool.Scimitar, steel)),
        new("mummy", new(bone) { face = FaceArt.bandaged, eyes = teal }, person => person
            .Torso(ClothesArt.wrappings, new(bone, gold, teal)).Sleeves(earth, 0.5, 0.5).Sleeves(bone, from: 0.75)
            .LegBand(bone, 2, 2, brighter: -1).LegBand(bone, 4, 4, brighter: -1), Wielding.Unarmed(teal)),
        new("skeleton-knight", new(bone) { face = FaceArt.skull, eyes = fire }, Cape(violet, slate), iron.boots,
            person => person.Torso(ClothesArt.ribs, new(bone, violet, fire))
                .Shoulders(ArmourArt.pauldrons.Draw(iron.rank, iron.dye)),
            Hat(HatArt.hornedCap, new(stone, bone, fire)), ashen.sword),
    ];

    /// <summary>
    /// Saved with its colours replaced by ghostly tints, so it is the brightness of these ramps
    /// that counts, not their hue.
    /// </summary>
    public static readonly Costume apparition = new("mirror-image", fair,
        Outfit(Cut.robe, new(blue, gold, water), slate), Hair(HairArt.cropped, earth), tidal.orb);

    /// <summary>
    /// Like the armour of a tier, but in free colours and without sleeves; the shoulder plates keep
    /// the iron shape.
    /// </summary>
    static Attire Plate(Turnaround plate, Dye dye) =>
        person => person.Torso(plate, dye).Shoulders(ArmourArt.pauldrons.Draw(iron.rank, dye));

    /// <summary>
    /// The enum value is the picture's place in the strip, so the enum and the strip must keep the
    /// same order.
    /// </summary>
    static Attire Carry(Keepsake thing, Dye dye) => Wielding.Carried(WeaponArt.keepsakes.Draw((int)thing, dye));

    /// <summary>
    /// The type of the tool picks the grip: a HandTool is held as a blade, a LongTool as a pole.
    /// Without an accent, gold is used, as for the smith's hammer.
    /// </summary>
    static Attire Tool(HandTool tool, Ramp head, Ramp? accent = null) =>
        Wielding.Blade(WeaponArt.handTools.Draw((int)tool, new(wood, head, accent ?? gold)));

    static Attire Tool(LongTool tool, Ramp head, Ramp? accent = null) =>
        Wielding.Pole(WeaponArt.longTools.Draw((int)tool, new(wood, head, accent ?? gold)));
}
