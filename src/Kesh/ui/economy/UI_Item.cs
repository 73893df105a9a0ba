namespace Kesh;

/// <summary>The parts of a lot's row that an add-on may paint.</summary>
public sealed record UI_Item(UniversalSlot slot, TextLabel textUpgrade)
{
    /// <summary>A lot outlives an item that is taken out of the game.</summary>
    public static string NameOf(ItemSlot goods) => goods.item.template.found?.name ?? "Unknown item";
}
