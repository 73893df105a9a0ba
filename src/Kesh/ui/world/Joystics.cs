/*
 * Passes the stick's direction on to the player at every refresh, unless the player's controls are
 * set to taps only.
 */
namespace Kesh;

/// <summary>The joystick on the screen.</summary>
public sealed class Joystics() : PlayerPanel(new Placement(Anchor.BottomRight, x: -8, y: -14))
{
    VariableJoystick variableJoystick = null!;

    protected override bool MayShow => world.localPlayer is { controls: not Player.tapsOnly };

    protected override Widget Build() => variableJoystick = Joystick();

    protected override void Refresh() => player.Direction = variableJoystick.direction;

    /// <summary>
    /// Otherwise the last direction would stay set once the stick is gone.
    /// </summary>
    protected override void OnHidden() => world.localPlayer?.Direction = Vector2.Zero;
}
