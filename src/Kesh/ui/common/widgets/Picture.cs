/*
 * Looks its texture up by path whenever it is drawn and picks the frame by ui.time, so it keeps no
 * animation state of its own; the static Draw does the same for callers that have no Picture.
 */
namespace Kesh;

/// <summary>An icon. A strip of square frames plays as a loop.</summary>
public sealed class Picture : Widget
{
    public const int iconSize = 32;

    readonly Interface ui;

    internal Picture(Interface ui)
    {
        this.ui = ui;
        this.Sized(iconSize, iconSize).Centred();
    }

    public string? path { get; set; }

    public override void InternalRender(RenderContext context) => Draw(ui, context, path, ActualBounds, !Enabled);

    internal static void Draw(Interface ui, RenderContext context, string? path, Rectangle area, bool dimmed)
    {
        // Without a path nothing is drawn, but the widget keeps its size.
        if (string.IsNullOrEmpty(path)) return;
        Texture2D strip = ui.host.textures[path];
        context.Draw(strip, area, strip.FrameAt(ui.time), dimmed ? Theme.disabled : Color.White);
    }
}
