/*
 * Holds two children, the content and a bar on its right, and moves the content up by offset
 * pixels. Wheel turns, thumb drags and the ScrollTo methods just set offset and ask for a new
 * layout; InternalArrange then works out hiddenHeight and brings offset into range. The thumb's
 * size and place are derived from these two values when it is drawn or grabbed.
 */
using Myra.Graphics2D.UI;

namespace Kesh;

/// <summary>Shows part of something tall. Room for the scroll bar is always kept, so the content never jumps.</summary>
public sealed class ScrollList : Container
{
    const int barWidth = 12, gutter = barWidth + 4, shortestThumb = 24, notch = 42, endless = 1 << 20;

    readonly Widget content, bar;
    readonly NinePatch thumb;
    /// <summary>
    /// Between ScrollTo and the next layout, offset may be negative or far beyond the end.
    /// </summary>
    int offset, hiddenHeight, grip;

    internal ScrollList(Skin skin, Widget content)
    {
        (this.content, thumb, ClipToBounds) = (content, skin["scroll-thumb"], true);
        bar = new Widget { Id = "scrollbar", Background = skin["scroll-track"], AfterRender = DrawThumb };
        (bar.HorizontalAlignment, bar.VerticalAlignment) = (HorizontalAlignment.Stretch, VerticalAlignment.Stretch);
        Behaviour.Of(bar).onPress = Grab;
        Behaviour.Of(bar).onHold = Slide;
        Widgets.Add(content);
        Widgets.Add(bar);
    }

    int viewHeight => ActualBounds.Height;
    /// <summary>
    /// The thumb is to the track as the view is to the content: a view of 200 with 200 hidden gives
    /// 100. With 3800 hidden it would be 10, so the minimum of 24 applies.
    /// </summary>
    int thumbHeight => Math.Max(shortestThumb, viewHeight * viewHeight / Math.Max(viewHeight + hiddenHeight, 1));
    int travel => Math.Max(viewHeight - thumbHeight, 1);
    int thumbTop => travel * Math.Min(offset, hiddenHeight) / Math.Max(hiddenHeight, 1);

    /// <summary>Whether the bar is there to be seen and grabbed, once the content overflows.</summary>
    public bool showsBar
    {
        get => bar.Visible;
        set
        {
            if (bar.Visible != value) bar.Visible = value;
        }
    }

    public void ScrollToTop() => ScrollTo(0);

    /// <summary>Takes effect at the next layout, so rows that were only just added count.</summary>
    public void ScrollToEnd() => ScrollTo(endless);

    internal void Turn(int notches) => ScrollTo(offset - notches * notch);

    /// <summary>
    /// The content is offered endless height, so that it reports its full height and not what fits
    /// in the view.
    /// </summary>
    protected override Point InternalMeasure(Point availableSize) =>
        content.Measure(new Point(availableSize.X - gutter, endless)) + new Point(gutter, 0);

    protected override void InternalArrange()
    {
        Rectangle view = ActualBounds;
        int height = InternalMeasure(view.Size).Y;
        hiddenHeight = Math.Max(height - view.Height, 0);
        // Also pulls the view back when the content has become shorter.
        offset = Math.Clamp(offset, 0, hiddenHeight);
        content.Arrange(new Rectangle(view.X, view.Y - offset, view.Width - gutter, height));
        bar.Arrange(new Rectangle(view.Right - barWidth, view.Y, barWidth, view.Height));
        bar.Opacity = hiddenHeight > 0 ? 1 : 0;
    }

    void ScrollTo(int pixels)
    {
        offset = pixels;
        InvalidateMeasure();
    }

    void Grab(Point position)
    {
        grip = bar.ToLocal(position).Y - thumbTop;
        // A press on the track beside the thumb takes hold of its middle, so the next Slide brings
        // the thumb to the pointer.
        if (grip < 0 || grip > thumbHeight) grip = thumbHeight / 2;
    }

    /// <summary>
    /// The reverse of thumbTop: with a travel of 100 and 200 hidden, a thumb top at 25 means an
    /// offset of 50.
    /// </summary>
    void Slide(Point position) => ScrollTo((bar.ToLocal(position).Y - grip) * hiddenHeight / travel);

    void DrawThumb(RenderContext context) =>
        thumb.Draw(context, new Rectangle(0, thumbTop, barWidth, thumbHeight), Color.White);
}
