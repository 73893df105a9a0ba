namespace Kesh;

// The widgets that the player acts on. Those with a fixed caption are named after it.
public partial class Builder
{
    public PushButton Button(string markup, Action action) => Button(Label(markup), action).Named(markup);

    public PushButton Button(Func<string> markup, Action action) => Button(Label(markup), action);

    public PushButton Button(Widget face, Action action) => Pressable("button", face.Centred(), action)
        .Padded(12, 4).With(button => button.MinHeight = Theme.controlHeight);

    /// <summary>A square button with a menu icon, explained by a tooltip and named after it.</summary>
    public PushButton IconButton(string icon, string hint, Action action) =>
        Pressable("icon-button", Icon(Skin.Icon(icon)), action).Sized(40, 40).WithTooltip(hint).Named(hint);

    /// <summary>An <see cref="IconButton"/> that fits in a line of text.</summary>
    public PushButton SmallIconButton(string icon, string hint, Action action) =>
        IconButton(icon, hint, action).Sized(24, 24).With(button => button.Widgets[0].Sized(16, 16));

    /// <summary>Opens a web page; disabled unless the address is one.</summary>
    public PushButton LinkButton(string markup, string address)
    {
        bool usable = Links.CanOpen(address);
        return Button(markup, () =>
        {
            if (!Links.Open(address)) ui.popup.Show($"Please open {Markup.Literal(address)} in your browser.");
        }).EnabledWhen(() => usable);
    }

    /// <summary>A row of a list that can be picked.</summary>
    public PushButton Choice(Widget content, Func<bool> selected, Action pick) =>
        Pressable("row", content, pick).Padded(8, 4).SelectedWhen(selected);

    public PushButton Tab(string markup, Func<bool> selected, Action pick) =>
        Button(markup, pick).Styled("tab").SelectedWhen(selected);

    /// <summary>Tab buttons over the page they choose. Give it a size, or the window follows the page.</summary>
    public Stack Tabs(params (string title, Widget page)[] tabs)
    {
        int current = 0;
        Widget[] buttons = [.. tabs.Select((tab, i) => Tab(tab.title, () => current == i, () => current = i))];
        Widget[] pages = [.. tabs.Select((tab, i) => Layers(tab.page).ShownWhen(() => current == i))];
        return Column(Row(buttons).Spaced(2), Inset(Layers(pages)).Grow()).Spaced(0);
    }

    /// <summary>A check box that shows what <paramref name="isOn"/> says; only a click calls the setter.</summary>
    public Widget CheckBox(string markup, Func<bool> isOn, Action<bool> set)
    {
        (string on, string off) = (Skin.PathOf("checkbox-on"), Skin.PathOf("checkbox"));
        return Row(Icon(() => isOn() ? on : off).Sized(20, 20), Label(markup))
            .Aligned(Anchor.Left).OnClick(() => set(!isOn())).Named(markup);
    }

    public TextField Field(string placeholder = "", int limit = 100) => new(ui, placeholder) { limit = limit };

    public TextField PasswordField(string placeholder = "", int limit = 100) =>
        Field(placeholder, limit).With(field => field.PasswordField = true);

    public TextField DigitField(string initial = "", int limit = 9, string placeholder = "") =>
        Field(placeholder, limit).Wide(90).With(field => (field.digitsOnly, field.text) = (true, initial));

    /// <param name="selected">The placeholder shows while this is no index of an option.</param>
    public PushButton Dropdown(
        Func<IReadOnlyList<string>> options, Func<int> selected, Action<int> choose, string placeholder = "")
    {
        TextLabel caption = Label(() => options().ElementAtOrDefault(selected()) ?? placeholder);
        Widget face = Row(caption.Grow(), Image(Skin.PathOf("arrow-down")));
        return new PushButton(skin, "field") { Widgets = { face }, MinWidth = 120 }
            .Padded(8, 0).High(Theme.controlHeight)
            .With(button => button.OnClick(() => ui.menu.Open(button, options(), selected(), choose)));
    }

    public VariableJoystick Joystick() => new VariableJoystick(skin).Named("joystick");

    PushButton Pressable(string style, Widget face, Action action) =>
        new PushButton(skin, style) { Widgets = { face } }.OnClick(action);
}
