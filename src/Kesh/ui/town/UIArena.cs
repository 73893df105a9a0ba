/*
 * Shows three fixed rules, which Build stacks in a column through Rule; it sends no command and
 * reads nothing from the player.
 */
namespace Kesh;

/// <summary>The rules of the arena.</summary>
public sealed class UIArena() : NpcWindow("The Arena", Placement.beside)
{
    protected override Widget Build() => Column(
        Rule("player-killing", "Fight whom you like",
            "Switch player killing on and choose an opponent. No blow struck inside the walls makes you an outlaw."),
        Rule("attack", "The blades are real",
            "You can die here as anywhere else, so bring potions. Anybody on the sand may turn on you."),
        Rule("map", "Coming and going",
            "The arena master sends you there. The portal at the north wall leads back to Hearthstead."))
        .Spaced(12).Wide(350);

    /// <summary>
    /// The text column grows into the width that the icon leaves, so long text wraps inside the
    /// window's 350.
    /// </summary>
    Widget Rule(string icon, string heading, string text) => Row(
        Icon(Skin.Icon(icon)).Aligned(Anchor.Top),
        Column(Heading(heading), Label(text).Wrapped()).Spaced(2).Grow()).Spaced(10);
}
