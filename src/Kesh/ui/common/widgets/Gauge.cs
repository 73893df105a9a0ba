using Myra.Graphics2D.UI;

namespace Kesh;

public enum BarKind { Health, Mana, Experience, Cast }

/// <summary>A bar that fills from the left.</summary>
sealed class Gauge : Panel
{
    readonly NinePatch fill;

    public Gauge(Skin skin, BarKind kind)
    {
        (Background, fill) = (skin["bar"], skin["bar-" + kind.ToString().ToLowerInvariant()]);
        (Height, MinWidth, VerticalAlignment) = (18, 40, VerticalAlignment.Center);
    }

    public double fraction { get; set; }

    public override void InternalRender(RenderContext context)
    {
        Rectangle area = Bounds;
        area.Inflate(-Theme.zoom, -Theme.zoom);

        // Rounded up: someone who is still alive never shows an empty bar.
        area.Width = (int)Math.Ceiling(area.Width * Math.Min(fraction, 1));
        if (fraction > 0) fill.Draw(context, area, Color.White);
        base.InternalRender(context);
    }
}
