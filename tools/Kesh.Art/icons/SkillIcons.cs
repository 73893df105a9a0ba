/*
 * Lists the skill, class and status icons, each as a name, a backdrop and one or more motifs
 * coloured through In or Bare. Backdrop paints the square under every icon, so its layering and
 * ramps affect them all. No state is kept: the lists are computed properties, and each read paints
 * and builds its icons again, so a caller that needs one repeatedly should hold on to it. No name
 * occurs twice across the five lists.
 */
using static Kesh.Art.ArmsMotifs;
using static Kesh.Art.ElementMotifs;
using static Kesh.Art.MagicMotifs;
using static Kesh.Art.NatureMotifs;

namespace Kesh.Art;

/// <summary>The backdrop's colour tells whose skill it is, and a metal rim marks a class or a passive skill.</summary>
static class SkillIcons
{
    /// <summary>
    /// The five fields return in ofClasses as the colours of each class's skills, so a colour
    /// changed here must change for that whole group too. The gold rim sets a class apart from its
    /// skills.
    /// </summary>
    public static NamedIcon[] classes =>
    [
        new("fighter", Backdrop(red, gold), crossedSwords.In(steel)),
        new("energist", Backdrop(blue, gold), orb.In(water)),
        new("infernalist", Backdrop(violet, gold), scythe.In(steel, red)),
        new("medical", Backdrop(teal, gold), staff.In(bone, rose)),
        new("armamentist", Backdrop(grass, gold), bow.In(wood, red)),
    ];

    /// <summary>
    /// Stone carries no class colour; after it comes one group per field, in the order of classes,
    /// each ending with a steel-rimmed passive skill. Offsets move a motif, negative ones to the
    /// left or up: mirror-image places twin at right 3, down -1 and again at right -2, down 2, so
    /// the copies stand five apart across and three apart down.
    /// </summary>
    public static NamedIcon[] ofClasses =>
    [
        new("normal-attack", Backdrop(stone), sword.In(steel)),
        new("throw", Backdrop(stone), knife.In(steel), glint.Bare(gold, right: 4, down: 4)),

        new("cleave", Backdrop(red), crescent.In(steel)),
        new("charge", Backdrop(red), lunge.In(steel, fire)),
        new("shield-bash", Backdrop(red), shield.In(steel, blue), glint.In(gold, right: 5, down: 4)),
        new("war-cry", Backdrop(red), horn.In(bone), glint.Bare(fire, right: -3, down: -3)),
        new("whirlwind", Backdrop(red), vortex.In(steel)),
        new("toughness", Backdrop(red, steel), helm.In(steel, fire)),

        new("energy-bolt", Backdrop(blue), starBolt.Bare(water)),
        new("mana-burn", Backdrop(blue), flame.In(violet), GoodsMotifs.tinyDrop.In(water, down: 3)),
        new("nova", Backdrop(blue), starburst.Bare(water)),
        new("barrier", Backdrop(blue), dome.Bare(water), figure.Bare(bone)),
        new("mirror-image", Backdrop(blue), twin.In(water, right: 3, down: -1), twin.In(steel, right: -2, down: 2)),
        new("mirror-strike", Backdrop(blue), twin.In(steel, right: -3, down: 1),
            glint.Bare(water, right: 4, down: -3)),
        new("deep-well", Backdrop(blue, steel), well.In(water, red)),

        new("soul-bolt", Backdrop(violet), ghost.In(teal)),
        new("wither", Backdrop(violet), wiltedFlower.In(rose, moss)),
        new("hellfire", Backdrop(violet), demonFlame.In(red)),
        new("blood-pact", Backdrop(violet), chalice.In(gold, red)),
        new("hex-trap", Backdrop(violet), sigil.Bare(violet, rose)),
        new("cruelty", Backdrop(violet, steel), mask.In(red, bone)),

        new("mend", Backdrop(teal), cross.In(bone)),
        new("smite", Backdrop(teal), hammer.In(gold), glint.Bare(gold, right: 4, down: 4)),
        new("sanctuary", Backdrop(teal), temple.In(bone, gold)),
        new("vigor", Backdrop(teal), heart.In(red)),
        new("numb", Backdrop(teal), syringe.In(steel, violet)),
        new("serenity", Backdrop(teal, steel), lotus.In(rose, grass)),

        new("quick-shot", Backdrop(grass), twinArrows.In(steel, red)),
        new("piercing-shot", Backdrop(grass), piercedPlate.In(bone, red)),
        new("grenade", Backdrop(grass), bomb.In(stone, fire, right: 1)),
        new("snare-trap", Backdrop(grass), jaws.In(steel)),
        new("sprint", Backdrop(grass), boot.In(earth, bone)),
        new("keen-eye", Backdrop(grass, steel), eye.In(bone, gold)),
    ];

    /// <summary>
    /// A gold rim means no class here: field and rim together tell the element. Wind and nature
    /// share pine, so only the teal or gold rim separates their backdrops, while water and earth
    /// pass one ramp and get a rim to match.
    /// </summary>
    public static NamedIcon[] ofElements =>
    [
        new("fireball", Backdrop(wood, fire), comet.In(fire)),
        new("great-fireball", Backdrop(wood, fire), meteor.In(fire, red)),
        new("burn", Backdrop(wood, fire), flame.In(fire)),
        new("dragon-breath", Backdrop(wood, fire), dragonHead.In(fire, red)),

        new("water-gun", Backdrop(water), jet.In(water)),
        new("water-restore", Backdrop(water), drop.In(water, right: -1), smallCross.In(grass, right: 4, down: -2)),
        new("water-prison", Backdrop(water), bubble.In(water), figure.Bare(bone)),
        new("hydro-blast", Backdrop(water), geyser.In(water)),

        new("thunder-slash", Backdrop(slate, gold), crescent.In(blue, right: 1), bolt.In(gold, right: -2)),
        new("thunder-speed", Backdrop(slate, gold), chevrons.In(gold)),
        new("thunder-paralyze", Backdrop(slate, gold), shock.Bare(gold), figure.Bare(steel)),
        new("thunder-bolt", Backdrop(slate, gold), bolt.In(gold)),

        new("wind-cut", Backdrop(pine, teal), twinCrescents.In(teal)),
        new("wings-run", Backdrop(pine, teal), wing.In(teal)),
        new("wind-blast", Backdrop(pine, teal), gust.Bare(teal)),
        new("hurricane", Backdrop(pine, teal), tornado.In(teal)),

        new("rock-throw", Backdrop(earth), rock.In(stone, sand)),
        new("earth-armor", Backdrop(earth), breastplate.In(stone, grass)),
        new("terra-punch", Backdrop(earth), fist.In(sand, stone)),
        new("earthquake", Backdrop(earth), rift.In(sand, grass)),

        new("nature-power", Backdrop(pine, gold), tree.In(grass)),
    ];

    /// <summary>
    /// Moss is the field of every creature skill and of no icon in the other lists, and none has
    /// its own rim, so the motif alone tells these apart.
    /// </summary>
    public static NamedIcon[] ofCreatures =>
    [
        new("bite", Backdrop(moss), fangs.In(bone, red)),
        new("claw", Backdrop(moss), claws.In(red)),
        new("smash", Backdrop(moss), club.In(wood, bone)),
        new("sting", Backdrop(moss), stinger.In(gold, bone)),
        new("venom-spit", Backdrop(moss), splat.In(violet)),
        new("spore-cloud", Backdrop(moss), mushroom.In(violet, bone, down: 1), glint.Bare(grass, right: -5, down: -5),
            glint.Bare(grass, right: 6, down: 4)),
        new("frost-shard", Backdrop(moss), shard.In(water)),
        new("shadow-bolt", Backdrop(moss), voidOrb.In(violet)),
        new("flame-spit", Backdrop(moss), spit.In(fire)),
        new("ground-slam", Backdrop(moss), slam.In(stone, earth)),
        new("tidal-wave", Backdrop(moss), wave.In(water)),
        new("inferno", Backdrop(moss), fireRing.In(fire)),
        new("regrow", Backdrop(moss), sprout.In(grass, earth)),
    ];

    /// <summary>A green rim for what is welcome and a red one for what is not.</summary>
    public static NamedIcon[] statuses =>
    [
        new("level-up", Backdrop(blue, grass), upArrow.In(gold)),
        new("vip", Backdrop(violet, grass), crown.In(gold, red)),
        new("blessed", Backdrop(water, grass), halo.In(bone)),
        new("charging", Backdrop(slate, grass), hourglass.In(water)),
        new("supernatural-perception", Backdrop(violet, grass), thirdEye.In(gold, teal)),
        new("jailed", Backdrop(wood, red), twin.Bare(skin, down: 1), bars.Bare(steel)),
        new("offender", Backdrop(slate, red), warning.In(gold)),
        new("murderer", Backdrop(slate, red), dagger.In(steel, red)),
        new("killer", Backdrop(red), skull.In(bone, red)),
        new("slowed", Backdrop(slate, red), snail.In(earth, sand)),
        new("burning", Backdrop(slate, red), flame.In(fire), figure.Bare(slate, down: 1)),
        new("poisoned", Backdrop(slate, red), fumes.In(grass)),
        new("withered", Backdrop(slate, red), brokenHeart.In(violet)),
        new("chilled", Backdrop(slate, red), snowflake.Bare(water)),
        new("snared", Backdrop(slate, red), knot.In(sand)),
        new("hexed", Backdrop(violet, red), doll.In(sand, red)),
    ];

    /// <summary>A bevelled square that glows in the middle, where the motif's outline needs the contrast.</summary>
    static Canvas Backdrop(Ramp field, Ramp? rim = null)
    {
        // The square follows iconSize, but the ellipses below do not: 7.5 is the middle of pixels
        // 0 to 15, so another icon size needs new centres and radii.
        const int size = IconMotif.iconSize, last = size - 1;
        // Without a rim the edges use the field's own ramp, which leaves a plain bevel. That is
        // also how killer, given red alone, still gets the red rim of an unwelcome status.
        rim ??= field;
        // Later shapes cover earlier ones. The wide ellipse reaches 8.4 from the centre, past the
        // edges at 7.5 but short of the corners at about 10.6, which keep field[0] until the edges
        // are drawn. Top and left come after bottom and right, so the two corners they share take
        // rim[2]. A rim needs at least five shades, as the last dot reads rim[4].
        return new Canvas(size, size).Rect(0, 0, size, size, field[0])
            .Ellipse(7.5, 7.5, 8.4, 8.4, field[1]).Ellipse(7.5, 7.5, 5.6, 5.6, field[2].Faded(0.5))
            .Line(0, last, last, last, rim[1]).Line(last, 0, last, last, rim[1])
            .Line(0, 0, last, 0, rim[2]).Line(0, 0, 0, last, rim[2])
            .Line(0, 0, 4, 0, rim[3]).Line(0, 0, 0, 4, rim[3]).Dot(0, 0, rim[4]);
    }
}
