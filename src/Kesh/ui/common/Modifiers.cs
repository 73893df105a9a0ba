using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Kesh;

/// <summary>Chainable settings for any widget. Lambdas are polled once a frame, and only while it is visible.</summary>
public static class Modifiers
{
    extension<T>(T widget) where T : Widget
    {
        /// <summary>The name by which tests find it.</summary>
        public T Named(string name) => widget.With(w => w.Id = name);

        /// <summary>A hidden widget takes no room, and nothing in it is polled.</summary>
        public T ShownWhen(Func<bool> shown) => widget.With(w => Behaviour.Of(w).shownWhen = shown);

        public T EnabledWhen(Func<bool> enabled) => widget.With(w => Behaviour.Of(w).enabledWhen = enabled);

        public T OnClick(Action action) => widget.With(w => Behaviour.Of(w).onClick = action);

        /// <summary>The markup is asked for only while the tooltip shows.</summary>
        public T WithTooltip(Func<string> markup) => widget.With(w => Behaviour.Of(w).tooltip = markup);

        public T WithTooltip(string markup) => widget.WithTooltip(() => markup);

        public T EachFrame(Action<T> refresh) => widget.With(w => Behaviour.Of(w).refresh += () => refresh(w));

        /// <summary>Runs in the first frame and whenever the value differs from the last frame's.</summary>
        public T Bind<TValue>(Func<TValue> read, Action<T, TValue> apply)
        {
            (bool known, TValue? last) = (false, default);
            return widget.EachFrame(w =>
            {
                TValue value = read();
                if (known && EqualityComparer<TValue>.Default.Equals(value, last)) return;
                (known, last) = (true, value);
                apply(w, value);
            });
        }

        public T Wide(int width) => widget.With(w => w.Width = width);

        public T High(int height) => widget.With(w => w.Height = height);

        public T Sized(int width, int height) => widget.Wide(width).High(height);

        /// <summary>Takes the room that its row or column has left over.</summary>
        public T Grow() => widget.With(w => Behaviour.Of(w).grows = true);

        public T Padded(int across, int down) => widget.With(w => w.Padding = new Thickness(across, down));

        /// <summary>Keeps its own size and sits at this spot of the room it is given.</summary>
        public T Aligned(Anchor anchor) => widget.With(w =>
        {
            w.HorizontalAlignment = (HorizontalAlignment)((int)anchor % 3);
            w.VerticalAlignment = (VerticalAlignment)((int)anchor / 3);
        });

        public T Centred() => widget.Aligned(Anchor.Centre);

        public T With(Action<T> change)
        {
            change(widget);
            return widget;
        }

        /// <summary>Under the pointer; only a widget with a click or a tooltip ever is.</summary>
        public bool IsHovered() => Behaviour.Of(widget).hovered;
    }
}
