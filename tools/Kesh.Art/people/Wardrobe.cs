/*
 * Pairs text drawings with colour ramps to make clothing and hair for a mannequin. `Hair`, `Hat`,
 * `Cape`, `Apron` and `Outfit` return an `Attire`, so nothing is drawn on a wearer until that
 * delegate is called with a person. `hairs` and `outfits` hold ready-made items, whose delegate
 * and icon are built from the same drawing and colours.
 */
namespace Kesh.Art;

/// <summary>An item that shows on its wearer.</summary>
sealed record Wearable(string name, Attire attire, Canvas icon);

/// <summary>Hair and outfits, cut from any colour so that townsfolk can wear them too.</summary>
static class Wardrobe
{
    /// <summary>
    /// Static fields are set in the order they are written, so this ramp and `linen` must stay
    /// above `hairs` and `outfits`, which read them. Shades run from dark to light.
    /// </summary>
    public static readonly Ramp raven = new(0x191a2c, 0x24273d, 0x333852, 0x474f6c, 0x8499b2);
    public static readonly Ramp linen = new(0x566888, 0x8499b2, 0xb5c7d6, 0xe8f1f2, 0xfdf8ec);

    public static readonly Wearable[] hairs =
    [
        HairItem("short-hair", HairArt.cropped, wood),
        HairItem("spiky-hair", HairArt.spiky, gold),
        HairItem("long-hair", HairArt.flowing, raven),
        HairItem("ponytail", HairArt.ponytail, red),
        HairItem("silver-braid", HairArt.braid, steel),
    ];

    public static readonly Wearable[] outfits =
    [
        OutfitItem("plain-clothes", Cut.tunic, new(bone, wood, gold), earth),
        OutfitItem("fighter-garb", Cut.garb, new(red, wood, gold), slate),
        OutfitItem("energist-robe", Cut.robe, new(blue, gold, water), slate),
        OutfitItem("infernalist-robe", Cut.tatters, new(violet, slate, fire), slate),
        OutfitItem("medical-coat", Cut.coat, new(linen, teal, red), teal),
        OutfitItem("armamentist-jacket", Cut.jacket, new(pine, earth, sand), wood),
        OutfitItem("festival-dress", Cut.dress, new(rose, bone, gold), bone),
        OutfitItem("royal-attire", Cut.regalia, new(gold, linen, red), linen),
    ];

    public static Attire Hair(Turnaround style, Ramp colour) => person => person.Head(style, new(colour, teal, gold));

    public static Attire Hat(Turnaround shape, Dye dye) => person => person.Head(shape, dye, above: 2);

    public static Attire Cape(Ramp cloth, Ramp hem) => person => person.OnBack(ClothesArt.cape, new(cloth, hem, hem));

    public static Attire Apron(Ramp cloth) => person => person.Torso(ClothesArt.apron, new(cloth));

    public static Attire Outfit(Cut cut, Dye dye, Ramp trousers) => person =>
    {
        // The sleeve takes the main colour up to the cut's share of the arm: 0.3 for a tunic, 1
        // for a robe.
        person.Trousers(trousers).Feet(wood).Torso(cut.torso, dye).Sleeves(dye.main, to: cut.sleeve);
        // Full sleeves alone get a cuff. It repaints the arm from 0.75 on in the trim colour, so
        // it must follow the main sleeve.
        if (cut.sleeve == 1) person.Sleeves(dye.trim, from: 0.75);
        // The dye's roles are swapped for the cape: royal attire is gold, linen and red, so its
        // cape is red with linen trim.
        if (cut == Cut.regalia) person.OnBack(ClothesArt.cape, new(dye.accent, dye.trim, dye.main));
    };

    static Wearable HairItem(string name, Turnaround style, Ramp colour) =>
        new(name, Hair(style, colour), GearIcons.Portrait(Hair(style, colour)));

    static Wearable OutfitItem(string name, Cut cut, Dye dye, Ramp trousers) =>
        new(name, Outfit(cut, dye, trousers), GearIcons.Garment(cut.torso, dye));
}

/// <param name="sleeve">The share of the arm that is covered.</param>
sealed record Cut(Turnaround torso, double sleeve)
{
    public static readonly Cut tunic = new(ClothesArt.tunic, 0.3), garb = new(ClothesArt.garb, 0.3);
    public static readonly Cut robe = new(ClothesArt.robe, 1), tatters = new(ClothesArt.tatters, 1);
    public static readonly Cut coat = new(ClothesArt.coat, 1), jacket = new(ClothesArt.jacket, 1);
    public static readonly Cut dress = new(ClothesArt.dress, 0.1), regalia = new(ClothesArt.regalia, 1);
}
