namespace Kesh;

public sealed class UITutorial() : PlayerWindow("How to play", new Placement(Anchor.Centre, y: -20))
{
    static readonly (string icon, string topic, string advice)[] lessons =
    [
        ("map", "Move", "Click the ground, hold <b>W A S D</b> or the arrow keys, or drag the joystick."),
        ("character", "Target", "Click a creature or a person. <b>Tab</b> picks the nearest monster."),
        ("attack", "Attack", "Click your target again, or use a skill with <b>1</b> to <b>0</b>. <b>Esc</b> cancels."),
        ("quests", "Talk", "Click a villager twice for quests and goods. <b>Enter</b> opens the chat."),
    ];

    static readonly (Keys key, string window)[] hotKeys =
    [
        (Keys.I, "Inventory"), (Keys.E, "Equipment"), (Keys.T, "Character"),
        (Keys.R, "Skills"), (Keys.Q, "Quests"), (Keys.C, "Crafting"),
        (Keys.P, "Party"), (Keys.G, "Guild"), (Keys.X, "Item mall"),
    ];

    protected override Widget Build() => Column(
        Column([.. lessons.Select(lesson => Row(
            Icon(Skin.Icon(lesson.icon)), Heading(lesson.topic).Wide(56), Label(lesson.advice).Wrapped().Grow()))]),
        Divider(),
        Grid(3, [.. hotKeys.Select(hotKey => Row(
            Heading($"{hotKey.key}").TextCentred().Wide(18), Label(hotKey.window)).Wide(120))]).Centred(),
        Button("Got it", Hide).Primary().Wide(140).Centred()).Spaced(8).Wide(410);
}
