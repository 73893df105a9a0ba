/*
 * Joins motifs to colour ramps and file names for potions, summons and materials. An entry is a
 * body made with In, at times with an unoutlined mark made with Bare over it. IconStudio saves the
 * three lists into one folder, so a name must be used only once among them. The lists are computed
 * properties, so each read draws the pictures anew.
 */
using static Kesh.Art.GoodsMotifs;
using static Kesh.Art.NatureMotifs;

namespace Kesh.Art;

/// <summary>Everything that is carried and not worn.</summary>
static class ItemIcons
{
    /// <summary>
    /// The essences share one crystal and differ in ramp and mark. The elixir's 3 by 3 glint would
    /// start at 6, 6; right 5 and down -3 move it to 11, 3, beside the cone's neck.
    /// </summary>
    public static NamedIcon[] potions =>
    [
        new("health-potion", vial.In(red)),
        new("greater-health-potion", flask.In(red)),
        new("superior-health-potion", decanter.In(red)),
        new("mana-potion", vial.In(blue)),
        new("greater-mana-potion", flask.In(blue)),
        new("superior-mana-potion", decanter.In(blue)),
        new("elixir", cone.In(gold), MagicMotifs.glint.Bare(gold, right: 5, down: -3)),
        new("battle-draught", jug.In(fire, steel)),
        new("tome-of-insight", tome.In(blue, bone)),
        new("pet-treat", biscuit.In(sand)),
        new("growth-berry", berry.In(rose, grass)),
        new("vip-potion", crownedBottle.In(violet, red)),
        new("satchel", satchel.In(wood)),
        new("draught-of-forgetting", cone.In(slate), tinyQuery.Bare(stone, down: 2)),
        new("fire-essence", crystal.In(fire), tinyFlame.Bare(fire)),
        new("water-essence", crystal.In(water), tinyDrop.Bare(steel)),
        new("thunder-essence", crystal.In(violet), tinyBolt.Bare(gold)),
        new("wind-essence", crystal.In(teal), tinyGust.Bare(teal)),
        new("earth-essence", crystal.In(earth), tinyPeak.Bare(earth)),
    ];

    /// <summary>
    /// The last entry is a sheet made from frames 0 to 7. NamedIcon takes its size from the first
    /// layer, so the sheet is not cut to one icon.
    /// </summary>
    public static NamedIcon[] summons =>
    [
        new("fox-whistle", whistle.In(fire, bone)),
        new("owl-feather-charm", feather.In(earth, teal)),
        new("drake-egg", egg.In(bone, red)),
        new("horse-saddle", saddle.In(wood, red)),
        new("strider-reins", reins.In(earth, teal)),
        new("monster-scroll", scroll.In(bone), tinyPaw.Bare(pine)),
        new("guild-boss-scroll", scroll.In(sand), tinyCrown.Bare(red)),
        new("event-scroll", scroll.In(steel), tinyStar.Bare(violet)),
        new("surprise-box", gift.In(red, gold)),
        new("surprise-box-animated", Canvas.Sheet(8, Enumerable.Range(0, 8).Select(HoppingBox))),
    ];

    public static NamedIcon[] materials =>
    [
        new("arrows", ArmsMotifs.arrows.In(red)),
        new("slime-gel", gel.In(grass)),
        new("rat-tail", tail.In(rose, stone)),
        new("boar-hide", hide.In(earth, wood)),
        new("hornet-sting", barb.In(bone, gold)),
        new("glowcap", mushroom.In(teal, bone), MagicMotifs.glint.Bare(teal, right: 6, down: -5)),
        new("wolf-pelt", pelt.In(stone, bone)),
        new("iron-ore", ore.In(stone, skin)),
        new("heartwood", log.In(wood, sand)),
        new("crab-shell", shell.In(red, sand)),
        new("toad-skin", warts.In(moss, gold)),
        new("wisp-light", wisp.In(water)),
        new("serpent-scale", scale.In(teal)),
        new("black-pearl", pearl.In(slate, rose)),
        new("scorpion-tail", scorpionTail.In(gold, violet)),
        new("silk-sash", sash.In(rose)),
        new("old-linen", linen.In(bone, earth)),
        new("golem-core", core.In(sand, teal)),
        new("cursed-bone", femur.In(bone, violet)),
        new("ember", coal.In(red, fire)),
        new("shadow-cloth", cloth.In(slate, violet)),
        new("dragon-scale", spikedScale.In(red, fire)),
        new("healing-herb", herb.In(grass, red)),
        new("empty-flask", emptyFlask.In(steel)),
        new("element-shard", splinter.In(violet, teal)),
        new("gold", coinPile.In(gold)),
        new("coin", medal.In(steel, water)),
    ];

    /// <summary>
    /// Frames 1 and 2 shake the box left and right, 4 and 5 lift it by one pixel (a negative down
    /// is up), and the others leave it at rest.
    /// </summary>
    static Canvas HoppingBox(int frame)
    {
        (int right, int down) = frame switch { 1 => (-1, 0), 2 => (1, 0), 4 or 5 => (0, -1), _ => (0, 0) };
        Canvas box = gift.In(red, gold, right, down);
        // The glint is placed apart from the box, so it does not move with it: in frames 4-5 it
        // starts at 1, 2 and in frames 6-7 at 12, 10.
        return frame < 4 ? box
            : box.Stamp(MagicMotifs.glint.Bare(gold, right: frame < 6 ? -5 : 6, down: frame < 6 ? -4 : 4), 0, 0);
    }
}
