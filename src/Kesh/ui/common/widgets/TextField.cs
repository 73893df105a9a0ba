using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;

namespace Kesh;

/// <summary>One line to type in, always shown literally. Enter submits, Escape leaves, Tab goes to the next.</summary>
public sealed class TextField : TextBox
{
    readonly Interface ui;
    readonly string placeholder;
    Action<string>? onSubmit;

    /// <summary>The text is to be replaced, and has been neither typed in nor clicked into since.</summary>
    bool replacing;

    internal TextField(Interface ui, string placeholder) : base(styleName: null)
    {
        (this.ui, this.placeholder) = (ui, placeholder);
        Skin skin = ui.host.skin;
        (Background, FocusedBackground) = (skin["field"], skin["field-down"]);
        DisabledBackground = skin["field-disabled"];
        (Font, TextColor, DisabledTextColor) = (ui.host.fonts.Get(), Theme.text, Theme.disabled);
        Cursor = new TextureRegion(ui.host.textures.white);
        Selection = new SolidBrush(Theme.info * 0.4f);
        (Height, MinWidth, Padding) = (Theme.controlHeight, 60, new Thickness(8, 6));
        VerticalAlignment = VerticalAlignment.Center;
    }

    /// <summary>Setting it puts the caret at the end.</summary>
    public string text
    {
        get => Text ?? "";
        set
        {
            if (text == value) return;
            Text = value;
            MoveTextEnd();
        }
    }

    /// <summary>The text as a number; 0 if it is none.</summary>
    public long number => long.TryParse(text, out long value) ? value : 0;

    /// <summary>How many characters can be typed or pasted.</summary>
    public int limit { get; set; }

    public bool digitsOnly { get; set; }

    string selection => text[Math.Min(SelectStart, SelectEnd)..Math.Max(SelectStart, SelectEnd)];

    public TextField OnSubmit(Action<string> action) => this.With(_ => onSubmit = action);

    /// <summary>Puts the amount that is allowed in place of the one that was typed, if they differ.</summary>
    public void Correct(long amount)
    {
        if (number == amount && text != "") return;
        bool erased = number == 0;
        text = $"{amount}";
        // Unselected, erasing and typing 5 would make 15. But a lowered amount must outlast the digits that follow.
        if (erased && ui.focusedField == this) SelectAll();
    }

    public void Focus()
    {
        ui.focusedField = this;
        MoveTextEnd();
    }

    /// <summary>What is typed next takes the place of the text, even after a first click on it.</summary>
    public void FocusToReplace()
    {
        Focus();
        SelectAll();
        replacing = true;
    }

    // A click places the caret, which would drop the selection: the player who clicks before typing still means
    // to replace the text. A second click places the caret as usual.
    public override void OnTouchDown()
    {
        base.OnTouchDown();
        if (replacing) SelectAll();
        replacing = false;
    }

    public void MoveTextEnd()
    {
        CursorPosition = text.Length;
        if (Desktop is not null) base.OnKeyDown(Keys.End); // drops the selection, which only a field on screen can have
    }

    public override void InternalRender(RenderContext context)
    {
        base.InternalRender(context);
        if (text == "") context.DrawString(Font, placeholder, ActualBounds.Location.ToVector2(), Theme.disabled);
    }

    internal void Take(InputEvent typed)
    {
        replacing = false;
        if (typed is InputEvent.Text(var letters)) Type(letters);
        else if (typed is InputEvent.Key(var key, _)) Press(key);
    }

    /// <summary>The width comes from the layout, never from what has been typed.</summary>
    protected override Point InternalMeasure(Point availableSize) => base.InternalMeasure(availableSize) with { X = 0 };

    void Type(string letters)
    {
        foreach (char letter in letters)
        {
            bool fits = text.Length - selection.Length < limit;
            if (fits && !char.IsSurrogate(letter) && (!digitsOnly || char.IsAsciiDigit(letter))) OnChar(letter);
        }
    }

    void Press(Keys key)
    {
        bool control = ui.input.AnyKeyPressed(Keys.LeftControl, Keys.RightControl)
            && !ui.input.AnyKeyPressed(Keys.LeftAlt, Keys.RightAlt);
        switch (key)
        {
            case Keys.Enter when ui.input.KeyDown(key): Submit(); break;
            case Keys.Escape: ui.focusedField = null; break;
            case Keys.Tab: FocusNext(); break;
            case Keys.A when control: SelectAll(); break;
            case Keys.V when control: Type(Sdl.clipboard); break;
            case Keys.C or Keys.X when control && !PasswordField && selection != "":
                Sdl.clipboard = selection;
                if (key == Keys.X) OnKeyDown(Keys.Delete);
                break;
            case Keys.Left or Keys.Right or Keys.Home or Keys.End or Keys.Back or Keys.Delete: OnKeyDown(key); break;
        }
    }

    void Submit()
    {
        ui.focusedField = null;
        onSubmit?.Invoke(text);
    }

    void FocusNext()
    {
        Widget window = this.Closest(widget => widget.Parent is null)!;
        List<TextField> fields = [.. window.VisibleWidgets().OfType<TextField>().Where(other => other.Enabled)];
        fields[(fields.IndexOf(this) + 1) % fields.Count].Focus();
    }
}
