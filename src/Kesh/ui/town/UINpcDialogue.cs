namespace Kesh;

/// <summary>The dialogue's buttons, from the top down.</summary>
public enum NpcService { Trading, Teleport, Quests, Guild, Bank, Deposit, Arena, Map, Ranking, Heal, Revive, Auction }

/// <summary>A townsperson's greeting, and a button for each service. Features add their own buttons.</summary>
public sealed class UINpcDialogue() : NpcWindow("", Placement.beside)
{
    const int portraitZoom = 3;
    static readonly Rectangle portraitFrame = new(10, 6, 28, 36);

    readonly SortedList<NpcService, PushButton> buttons = [];
    Stack services = null!;

    /// <summary>For add-ons: runs at the end of every frame's update, whether or not the dialogue is shown.</summary>
    public event Action? Update_;

    protected override string title => npc.name;

    /// <summary>Adds a button that shows at those who offer the service.</summary>
    public void Offer(NpcService service, string caption, Func<Npc, bool> isOffered, Action use) =>
        AddButton(service, caption, use).ShownWhen(() => isOffered(npc));

    /// <summary>Offers a window that items are dragged to, so the inventory opens with it.</summary>
    public void OfferWithInventory(NpcService service, string caption, Func<Npc, bool> isOffered, UIPanel window) =>
        Offer(service, caption, isOffered, () =>
        {
            ui.Get<UIInventory>().Show();
            window.Show();
        });

    /// <summary>Adds a button that ends the dialogue. When it is visible is left to the caller.</summary>
    public PushButton AddButton(NpcService service, string caption, Action use) => Insert(service, Button(caption, () =>
    {
        use();
        Hide();
    }));

    internal override void Update()
    {
        base.Update();
        Update_?.Invoke();
    }

    protected override Widget Build()
    {
        services = Column().Spaced(4);
        Insert(NpcService.Teleport, Button(Label(() => npc.template.teleportTo, place => $"Teleport: {place}"),
            () => player.Send.CmdNpcTeleport()).Named("teleport").ShownWhen(() => npc.template.OffersTeleport));
        Widget portrait = Inset(
            Drawing(portraitFrame.Width * portraitZoom, portraitFrame.Height * portraitZoom, DrawPortrait));
        Widget welcomeText = Label(() => npc.template.welcome).Wrapped().Grow().Named("welcome");
        return Column(Row(portrait.Aligned(Anchor.Top), welcomeText).Spaced(10), services).Spaced(10).Wide(350);
    }

    PushButton Insert(NpcService service, PushButton button)
    {
        buttons.Add(service, button);
        services.Widgets.Insert(buttons.IndexOfKey(service), button);
        return button;
    }

    void DrawPortrait(RenderContext context, Rectangle area)
    {
        if (world.localPlayer?.target?.template.sprite is { } sheet)
            context.Draw(ui.host.textures[sheet.path], area, portraitFrame, Color.White);
    }
}
