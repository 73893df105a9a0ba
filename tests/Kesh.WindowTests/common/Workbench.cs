namespace Kesh.WindowTests;

/// <summary>A window with one of each thing that the toolkit's tests handle.</summary>
sealed class Workbench() : UIWindow("Workbench", Anchor.Centre, Keys.B)
{
    public readonly List<string?> icons = [Skin.Icon("map"), null, Skin.Icon("attack")];
    public readonly List<string> heard = [];
    public string said = "";
    public int choice = -1;
    public bool allowed = true;

    protected override bool MayShow => allowed;

    public static void Run(Action<TestWindow, Workbench> test) => TestWindow.Run(window =>
    {
        Workbench bench = window.ui.Add(new Workbench());
        window.Press(Keys.B);
        test(window, bench);
    });

    protected override Widget Build() => Column(
        Grid(4, () => icons.Count, i => Slot(SlotKind.InventorySlot, i, slot => slot.icon = icons[i])
            .OnClick(() => heard.Add($"click {i}")).WithTooltip(() => $"Slot {i}{said}")),
        Label(() => $"<b>Ann:</b> {Markup.Literal(said)}").Wrapped().Named("said"),
        Field("Say", limit: 8).OnSubmit(heard.Add).Named("say"),
        DigitField().Named("amount"),
        Dropdown(() => ["Red", "Green"], () => choice, i => choice = i, "Colour").Named("colour"),
        Scroll(60, Rows(() => 20, i => Button($"Row {i}", () => heard.Add($"row {i}")))).Named("list"),
        Button("Ring", () => heard.Add("ring")),
        Button("Locked", () => heard.Add("locked")).EnabledWhen(() => false),
        Joystick()).Wide(220);
}
