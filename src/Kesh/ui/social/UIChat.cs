namespace Kesh;

/// <summary>The lines of every channel, and the field to type one in. It folds down to that field.</summary>
public sealed class UIChat() : PlayerPanel(new Placement(Anchor.BottomLeft, y: -10))
{
    public const int keepHistory = 100;

    const int collapsedHeight = 30;

    // A small screen needs the difference for the skill bar and the party.
    static readonly Point fullSize = new(328, 190), tightSize = new(280, 170), roomyScreen = new(1120, 620);

    TextField messageInput = null!;
    Widget history = null!;
    Stack content = null!;
    ScrollList scrollRect = null!;
    bool expanded = true, hasUnseenLines;

    // What the input was given rather than typed: the readers of the last line, or the sender of a clicked one.
    string held = "";

    Point size
    {
        get
        {
            Point box = ui.host.size.X >= roomyScreen.X && ui.host.size.Y >= roomyScreen.Y ? fullSize : tightSize;
            return expanded ? box : box with { Y = collapsedHeight };
        }
    }

    /// <summary>Only then does the history have a backing: the rest of the time the world shows through it.</summary>
    bool IsTyping => ui.focusedField == messageInput;

    /// <summary>Over the history, and not over a window that lies on it.</summary>
    bool IsPointedAt
    {
        get
        {
            Point pointer = ui.input.mousePosition;
            if (!history.IsOnScreen() || !history.ScreenBounds().Contains(pointer)) return false;
            Widget? hit = ui.WidgetAt(pointer);
            if (hit is null) return true;
            while (hit is not null && hit != history) hit = hit.Parent;
            return hit is not null;
        }
    }

    public void AddMessage(ChatMessage message)
    {
        // Cut in one go, so that it happens only now and then.
        if (content.Widgets.Count >= keepHistory)
            for (int i = 0; i < keepHistory / 2; i++) content.Widgets.RemoveAt(0);

        content.Widgets.Add(Entry(message));
        hasUnseenLines |= !expanded && message.textPrefab != ChatStyle.Local;
        scrollRect.ScrollToEnd();
    }

    /// <summary>Expands the chat.</summary>
    public void AbrirChat()
    {
        (expanded, hasUnseenLines) = (true, false);
        scrollRect.ScrollToEnd();
    }

    /// <summary>Collapses the chat.</summary>
    public void FecharChat() => expanded = false;

    protected override Widget Build()
    {
        messageInput = Field("Press Enter to chat", PlayerChat.maxLength).Named("input").OnSubmit(_ => Submit());
        content = Column().Spaced(1).Named("lines");
        scrollRect = new ScrollList(ui.host.skin, content);
        // Like the backing, the scroll bar would only hide the world while nobody reads the history.
        scrollRect.Bind(() => IsTyping || IsPointedAt, (list, shown) => list.showsBar = shown);
        history = Plate(scrollRect).Padded(7, 6).Named("history")
            .Bind(() => IsTyping, (plate, typing) => plate.Background = typing ? ui.host.skin["plate"] : null);
        return Column(
            history.Grow().ShownWhen(() => expanded),
            Row(
                messageInput.Grow(),
                Button(Label("Send").Small(), Submit).Padded(8, 4).Named("Send"),
                Button(Label("New").Small().Bold(), AbrirChat).Danger().Padded(8, 4).Named("New")
                    .ShownWhen(() => hasUnseenLines),
                SmallIconButton("minus", "Collapse the chat", FecharChat).Sized(28, 28).ShownWhen(() => expanded),
                SmallIconButton("plus", "Expand the chat", AbrirChat).Sized(28, 28).ShownWhen(() => !expanded))
                .Spaced(2))
            .Spaced(2).Bind(() => size, (box, now) => box.Sized(now.X, now.Y));
    }

    protected override void Refresh()
    {
        if (ui.HotKeyDown(Keys.Enter)) messageInput.Focus();

        // Without its backing the history lets the pointer through to the world, but the wheel still scrolls it.
        if (ui.input.wheel != 0 && ui.WidgetAt(ui.input.mousePosition) is null && IsPointedAt)
            scrollRect.Turn(ui.input.wheel);
    }

    // Whoever logs in next has no business reading these.
    protected override void OnHidden()
    {
        content.Widgets.Clear();
        (messageInput.text, held, hasUnseenLines) = ("", "", false);
    }

    void Submit() =>
        messageInput.text = held = player.chat.OnSubmit(PlayerChat.AfterHeldPrefix(messageInput.text, held));

    Widget Entry(ChatMessage message)
    {
        string markup = message.Construct(Markup.Literal);
        // As wide as its text, so that a click beside a short line reaches the world behind it.
        TextLabel line = Label(markup).Small().Wrapped().Coloured(ColourOf(message.textPrefab))
            .Outlined(() => !IsTyping).Aligned(Anchor.Left).Named("line");
        if (string.IsNullOrWhiteSpace(message.replyPrefix)) return line;

        line.Bind(() => line.IsHovered(), (_, hovered) => line.markup = hovered ? $"<i>{markup}</i>" : markup);
        return line.OnClick(() =>
        {
            messageInput.text = held = message.replyPrefix;
            messageInput.Focus();
        });
    }

    static Color ColourOf(ChatStyle style) => style switch
    {
        ChatStyle.Whisper => new Color(0xe6, 0xb0, 0xf0),
        ChatStyle.Party => Theme.info,
        ChatStyle.Guild => Theme.good,
        ChatStyle.Info => Theme.gold,
        ChatStyle.Global => Theme.bad,
        _ => Theme.text,
    };
}
