/*
 * Turns the held pointer's distance from the widget's centre into a direction that other code can
 * read. Holding calls Steer, releasing resets the direction, and rendering shifts the knob by the
 * same value.
 */
namespace Kesh;

/// <summary>A stick to steer by, with the mouse or a finger.</summary>
public sealed class VariableJoystick : Widget
{
    const float reach = 40, deadZone = 0.2f;

    readonly Texture2D ring, knob;

    internal VariableJoystick(Skin skin)
    {
        (ring, knob) = (skin["joystick"].texture, skin["joystick-knob"].texture);
        this.Sized(ring.Width * Theme.zoom, ring.Height * Theme.zoom).Centred();
        Behaviour.Of(this).onHold = Steer;
        Behaviour.Of(this).onRelease = () => direction = Vector2.Zero;
    }

    /// <summary>At most 1 long, with y upwards; zero when let go.</summary>
    public Vector2 direction { get; private set; }

    public override void InternalRender(RenderContext context)
    {
        Color tint = Color.White * (this.IsHovered() || direction != Vector2.Zero ? 1 : 0.7f);
        // Screen y grows downwards, so the upward y of direction is negated again here.
        Point centre = Bounds.Center + new Point((int)(direction.X * reach), (int)(-direction.Y * reach));
        context.Draw(ring, Bounds, tint);
        context.Draw(knob, new Rectangle(centre - knob.Bounds.Size, knob.Bounds.Size * new Point(Theme.zoom)), tint);
    }

    void Steer(Point position)
    {
        // A pointer 30 right and 40 above the centre gives a pull of (0.75, 1), 1.25 long, which
        // is cut to (0.6, 0.8). Less than 8 pixels away counts as no pull.
        Point offset = position - this.ScreenBounds().Center;
        Vector2 pull = new Vector2(offset.X, -offset.Y) / reach;
        direction = pull.Length() < deadZone ? Vector2.Zero : pull / Math.Max(pull.Length(), 1);
    }
}
