/*
 * Shows the player's standing, attributes and combat numbers in two columns, with a help text that
 * can be unfolded below. The sections are built from Line, which pairs a caption with a lambda, so
 * values are read from the player and not stored here. Raising an attribute sends a command and
 * changes nothing locally; the new number appears when the player's own value changes.
 */
using System.Globalization;

namespace Kesh;

/// <summary>The character's numbers, and the place to spend attribute points.</summary>
public sealed class UICharacterInfo() : PlayerWindow("Character", new Placement(Anchor.Left, y: -36), Keys.T)
{
    const int columnWidth = 200;

    /// <summary>
    /// Plain text that is tied to no formula, so a change to what an attribute does must be made
    /// here as well.
    /// </summary>
    const string attributesExplained = """
        <b>Strength</b> adds to damage.
        <b>Intelligence</b> adds to mana, and makes skills stronger.
        <b>Resistance</b> adds to health and defense.
        <b>Dexterity</b> adds speed and critical hits, and cuts cooldowns.
        """;

    /// <summary>
    /// Flipped by the help button and read by the text's ShownWhen.
    /// </summary>
    bool showsInfo;

    protected override Widget Build() => Column(
        Row(Column(Standing(), Attributes().Grow()), Stats()),
        Inset(Label(attributesExplained).Small().Wrapped()).ShownWhen(() => showsInfo).Named("info"),
        Row(
            Label(() => player.onlines, count => $"Online: {count}").Small().Muted().Grow(),
            SmallIconButton("help", "About attributes", () => showsInfo = !showsInfo)))
        .Wide(2 * columnWidth + Theme.gap);

    Widget Standing() => Section(
        Label(() => player.name, Markup.Literal).Bold().Coloured(Theme.gold),
        Line("Class", () => player.className),
        Line("Rank", () => player.title),
        Line("Element", () => player.element),
        Line("Village", () => player.village),
        Line("Animal", () => player.animal));

    Widget Attributes() => Section(
        Heading("Attributes"),
        Attribute("Strength", () => player.power, () => player.Send.CmdIncreaseStrength()),
        Attribute("Intelligence", () => player.intelligence, () => player.Send.CmdIncreaseIntelligence()),
        Attribute("Resistance", () => player.resistance, () => player.Send.CmdIncreaseResistance()),
        Attribute("Dexterity", () => player.dexterity, () => player.Send.CmdIncreaseDexterity()),
        Line("Points to spend", () => player.AttributesSpendable()));

    /// <summary>
    /// Chances are fractions, so 0.25 is multiplied by 100 and shown as 25%. Cast reduction is
    /// worked out here from dexterity, at 0.3% a point: 50 points show 15%. Speed is cut to seven
    /// significant digits, which hides float noise such as 5.1000004, and has a decimal point in
    /// every locale.
    /// </summary>
    Widget Stats() => Section(
        Heading("Progress"),
        Line("Level", () => player.level),
        Line("Experience", () => player.experience),
        Line("Next level at", () => player.experienceMax),
        Line("Skill experience", () => player.skillExperience),
        Divider(),
        Heading("Combat"),
        Line("Health", () => player.healthMax),
        Line("Mana", () => player.manaMax),
        Line("Damage", () => player.damage),
        Line("Defense", () => player.defense),
        Line("Ability", () => player.Ability),
        Line("Critical chance", () => player.criticalChance * 100, Percent),
        Line("Block chance", () => player.blockChance * 100, Percent),
        Line("Cast reduction", () => player.dexterity * 100 * 0.003f, Percent),
        Line("Speed", () => player.speed, speed => speed.ToString("G7", CultureInfo.InvariantCulture)));

    /// <summary>
    /// The fixed width keeps both columns equal, which the window's total of two columns and a gap
    /// counts on.
    /// </summary>
    Widget Section(params Widget[] lines) => Inset(Column(lines).Spaced(3)).Wide(columnWidth);

    /// <summary>
    /// The points are one pool for all four attributes, so their buttons go grey together when it
    /// is empty.
    /// </summary>
    Widget Attribute(string name, Func<int> points, Action raise) => Row(
        Line(name, points).Grow(),
        SmallIconButton("plus", $"Raise {name}", raise).EnabledWhen(() => player.AttributesSpendable() > 0));

    /// <summary>
    /// The caption is also the name of the value's label, so rewording it changes what the label is
    /// found by. Without a format the value is written by its own ToString.
    /// </summary>
    Widget Line<T>(string caption, Func<T> value, Func<T, string>? format = null) =>
        Row(Label(caption).Muted().Grow(), Label(value, format ?? (now => $"{now}")).Named(caption));

    /// <summary>
    /// Halves round up for positive numbers: 12.5 gives 13%, where the default rounding to even
    /// would give 12%.
    /// </summary>
    static string Percent(float percent) => $"{MathF.Round(percent, MidpointRounding.AwayFromZero)}%";
}
