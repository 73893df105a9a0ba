using Myra.Graphics2D.UI;

namespace Kesh;

/// <summary>The words in which a window describes itself. Every text is <see cref="Markup"/>.</summary>
public partial class Builder
{
    public Interface ui { get; internal set; } = null!;

    Skin skin => ui.host.skin;

    public TextLabel Label(string markup) => new(ui.host.fonts) { markup = markup };

    public TextLabel Label(Func<string> markup) => Label("").EachFrame(label => label.markup = markup());

    /// <summary>Builds the text only when the value changes. A tuple serves for several values.</summary>
    public TextLabel Label<T>(Func<T> value, Func<T, string> format) =>
        Label("").Bind(value, (label, now) => label.markup = format(now));

    public TextLabel Heading(string markup) => Label(markup).Bold().Coloured(Theme.gold);

    /// <summary>A number with its thousands set off.</summary>
    public TextLabel Number(Func<long> value) => Label(value, number => number.ToString("N0"));

    /// <summary>An icon or an animated strip at 32 pixels; nothing while the path is null.</summary>
    public Picture Icon(Func<string?> path) => new Picture(ui).EachFrame(picture => picture.path = path());

    public Picture Icon(string path) => new(ui) { path = path };

    /// <summary>An icon that fits in a line of text.</summary>
    public Picture SmallIcon(string path) => Icon(path).Sized(16, 16);

    /// <summary>A whole picture, enlarged.</summary>
    public Widget Image(string path, int zoom = Theme.zoom)
    {
        Texture2D texture = ui.host.textures[path];
        return Drawing(texture.Width * zoom, texture.Height * zoom,
            (context, area) => context.Draw(texture, area, Color.White));
    }

    /// <summary>A widget that draws itself into the rectangle it is handed.</summary>
    public Widget Drawing(int width, int height, Action<RenderContext, Rectangle> draw) => new Widget()
        .Sized(width, height).Centred().With(widget => widget.AfterRender = context => draw(context, widget.Bounds));

    /// <param name="fraction">From 0 to 1.</param>
    /// <param name="caption">Written across the bar.</param>
    public Widget Bar(BarKind kind, Func<double> fraction, TextLabel? caption = null)
    {
        Gauge bar = new Gauge(skin, kind).EachFrame(gauge => gauge.fraction = fraction());
        if (caption is not null) bar.Widgets.Add(caption.Small().Bold().Outlined().Centred());
        return bar;
    }

    /// <summary>A slot that only shows something.</summary>
    public UniversalSlot Slot(Action<UniversalSlot> fill) => new(ui, SlotKind.None, 0, fill);

    /// <param name="fill">Runs every frame on an emptied slot.</param>
    public UniversalSlot Slot(SlotKind kind, int index, Action<UniversalSlot> fill) =>
        new UniversalSlot(ui, kind, index, fill).Named($"{kind} {index}");

    public Stack Row(params Widget[] children) => Holding(new Stack(Orientation.Horizontal), children);

    public Stack Column(params Widget[] children) => Holding(new Stack(Orientation.Vertical), children);

    /// <summary>Cells filled in row by row; each column is as wide as its widest cell.</summary>
    public Table Grid(int columns, params Widget[] cells) => Holding(new Table(columns), cells);

    /// <summary>A grid that always has as many cells as the count says.</summary>
    public Table Grid(int columns, Func<int> count, Func<int, Widget> cell) =>
        Grid(columns).Spaced(2, 2).Balanced(count, cell);

    /// <summary>A column that always has as many rows as the count says.</summary>
    public Stack Rows(Func<int> count, Func<int, Widget> row) => Column().Spaced(2).Balanced(count, row);

    /// <summary>Widgets over each other, the last in front.</summary>
    public Panel Layers(params Widget[] children) => Holding(new Panel(), children);

    /// <summary>Content on one of the skin's backgrounds.</summary>
    public Panel Framed(string patch, Widget content) => Layers(content).With(panel => panel.Background = skin[patch]);

    /// <summary>A sunken area inside a window.</summary>
    public Panel Inset(Widget content) => Framed("inset", content).Padded(Theme.gap, Theme.gap);

    /// <summary>A slightly see-through backing for the heads-up display.</summary>
    public Panel Plate(Widget content) => Framed("plate", content).Padded(8, 8);

    public ScrollList Scroll(int height, Widget content) => new ScrollList(skin, content).High(height);

    /// <summary>Pushes its neighbours apart.</summary>
    public Widget Spacer() => new Widget().Grow();

    public Widget Divider() => Framed("divider", new Widget()).High(6);

    static T Holding<T>(T container, Widget[] children) where T : Container
    {
        foreach (Widget child in children) container.Widgets.Add(child);
        return container;
    }
}
