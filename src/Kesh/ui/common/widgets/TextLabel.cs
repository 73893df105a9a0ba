using Myra.Graphics2D.UI;

namespace Kesh;

/// <summary>Shows markup. Setting the same text again costs nothing.</summary>
public sealed class TextLabel : Widget
{
    readonly Fonts fonts;
    RichText? layout;
    int layoutWidth, textSize = Theme.textSize;
    float alignment;
    bool bold, wraps, outlined;

    internal TextLabel(Fonts fonts)
    {
        this.fonts = fonts;
        (HorizontalAlignment, VerticalAlignment) = (HorizontalAlignment.Stretch, VerticalAlignment.Center);
    }

    public string markup
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Changed();
        }
    } = "";

    public Color colour { get; set; } = Theme.text;

    public string text => Markup.Plain(markup);

    public bool IsClipped => LaidOut(ActualBounds.Width).size is var needed
        && (needed.X > ActualBounds.Width || needed.Y > ActualBounds.Height);

    public TextLabel Bold() => this.With(_ => bold = true).Changed();

    public TextLabel TextSize(int size) => this.With(_ => textSize = size).Changed();

    public TextLabel Small() => TextSize(Theme.smallSize);

    public TextLabel Coloured(Color fixedColour) => this.With(_ => colour = fixedColour);

    public TextLabel Coloured(Func<Color> current) => this.EachFrame(_ => colour = current());

    public TextLabel Muted() => Coloured(Theme.muted);

    /// <summary>For text that lies straight on the world.</summary>
    public TextLabel Outlined() => this.With(_ => outlined = true);

    /// <summary>For text that lies on the world only at times.</summary>
    public TextLabel Outlined(Func<bool> when) => this.EachFrame(_ => outlined = when());

    public TextLabel TextCentred() => this.With(_ => alignment = 0.5f);

    public TextLabel TextRight() => this.With(_ => alignment = 1);

    /// <summary>Breaks lines at the given width, or else at the width of what it is in.</summary>
    public TextLabel Wrapped(int? width = null) => this.With(_ => (wraps, MaxWidth) = (true, width)).Changed();

    public override void InternalRender(RenderContext context)
    {
        // Most of the chat and of any long list is scrolled out of sight.
        int top = ToGlobal(Point.Zero).Y;
        if (top > context.Scissor.Bottom || top + Bounds.Height < context.Scissor.Top) return;
        LaidOut(ActualBounds.Width).Draw(context, ActualBounds, alignment, Enabled ? colour : Theme.disabled, outlined);
    }

    protected override Point InternalMeasure(Point availableSize) => LaidOut(availableSize.X).size;

    RichText LaidOut(int room)
    {
        int width = wraps ? Math.Min(room, MaxWidth - MBPWidth ?? room) : int.MaxValue;

        // Any width between what the text takes and what it was offered breaks it in the same places.
        if (layout is not null && (width == layoutWidth || (width >= layout.size.X && width < layoutWidth)))
            return layout;
        layoutWidth = width;
        return layout = new RichText(fonts, bold ? "<b>" + markup : markup, textSize, width);
    }

    TextLabel Changed()
    {
        layout = null;
        InvalidateMeasure();
        return this;
    }
}
