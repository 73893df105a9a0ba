/*
 * Shows fixed lessons and hot keys, and notes in the client's preferences that they have been
 * closed. UIShortcuts.Refresh opens the window for a player of rank 0 as long as WasClosed is
 * false. OnHidden then stores the mark, after which the window opens only when asked for from the
 * menu.
 */
namespace Kesh;

/// <summary>The first lessons. They greet a new character until they have been closed once.</summary>
public sealed class UITutorial() : PlayerWindow("How to play", new Placement(Anchor.Centre, y: -14))
{
    /// <summary>
    /// The key carries no character's name, so one mark serves all characters that use the same
    /// preferences.
    /// </summary>
    public const string closedKey = "TutorialClosed";

    /// <summary>
    /// Keys named in the advice are plain text and don't follow a changed binding.
    /// </summary>
    static readonly (string icon, string topic, string advice)[] lessons =
    [
        (Skin.Icon("map"), "Move", "Click the ground, hold <b>W A S D</b> or the arrow keys, or drag the joystick."),
        (Skin.Icon("character"), "Target", "Click a creature or a person. <b>Tab</b> picks the nearest monster."),
        (Skin.Icon("attack"), "Attack",
            "Click your target again, or use a skill with <b>1</b> to <b>0</b>.\n" +
            "<b>Esc</b> stops a walk or a skill; pressed again, it drops your target.\n" +
            "Switch on <b>Basic Auto Atk</b>, at the top, to keep striking."),
        (Skin.Icon("inventory"), "Loot", "A coin over a fallen monster means loot. Walk up and click the body."),
        (Skin.PathOf("quest-offered"), "Quests",
            "A villager under a <b>?</b> has a quest for you. Come back when you see a <b>!</b> for your reward."),
        (Skin.Icon("party"), "Talk",
            "Pick a villager, walk up and click again for quests and goods.\n<b>Enter</b> opens the chat."),
        (Skin.Icon("skills"), "Grow", "Each level brings points to spend (<b>T</b>). Learn new skills with <b>R</b>."),
    ];

    /// <summary>
    /// Written out here, not read from the windows' hotKey, so a key changed there must be changed
    /// here too; X, for one, is set in UIItemMall.
    /// </summary>
    static readonly (Keys key, string window)[] hotKeys =
    [
        (Keys.I, "Inventory"), (Keys.E, "Equipment"), (Keys.T, "Character"),
        (Keys.R, "Skills"), (Keys.Q, "Quests"), (Keys.C, "Crafting"),
        (Keys.P, "Party"), (Keys.G, "Guild"), (Keys.X, "Item mall"),
    ];

    protected override Widget Build() => Column(
        Column([.. lessons.Select(lesson => Row(
            Icon(lesson.icon), Heading(lesson.topic).Wide(56), Label(lesson.advice).Wrapped().Grow()))]),
        Divider(),
        Grid(3, [.. hotKeys.Select(hotKey => Row(
            Heading($"{hotKey.key}").TextCentred().Wide(18), Label(hotKey.window)).Wide(120))]).Centred(),
        Button("Got it", Hide).Primary().Wide(140).Centred()).Spaced(8).Wide(540);

    public bool WasClosed => ui.client.preferences.GetInt(closedKey).ToBool();

    // However it was closed, by its buttons or the menu's, but not when its player left the world.
    protected override void OnHidden()
    {
        // Testing WasClosed spares a further save each time the lessons are reopened and closed
        // later.
        if (world.localPlayer is null || WasClosed) return;
        ui.client.preferences.SetInt(closedKey, 1);
        ui.client.preferences.Save();
    }
}
