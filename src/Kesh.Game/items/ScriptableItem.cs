namespace Kesh.Game;

/// <summary>A kind of item. Materials and quest items are just this; what is used or worn derives from it.</summary>
public class ScriptableItem : ScriptableObjectNonAlloc
{
    /// <summary>Its category in the auction house.</summary>
    public string Group { get; init; } = "";

    public string subGroup { get; init; } = "";
    public bool auction { get; init; } = true;
    public required int maxStack { get; init; }
    public long buyPrice { get; init; }

    /// <summary>Never more than <see cref="buyPrice"/>, or a shop would be a mint.</summary>
    public long sellPrice { get => Math.Min(field, buyPrice); init; }

    public long itemMallPrice { get; init; }
    public bool sellable { get; init; }
    public bool tradable { get; init; }
    public bool destroyable { get; init; }

    /// <summary>A mark for the staff's own bookkeeping; the rules leave it alone.</summary>
    public bool banList { get; init; }

    public string toolTip { get; init; } = "";
    public Sprite? image { get; init; }

    /// <summary>A strip of frames that the windows show in place of the image.</summary>
    public Sprite? anim { get; init; }

    /// <summary>The health of the creature in a new item of this kind; null when it holds none.</summary>
    internal virtual int? newCreatureHealth => null;

    public virtual string ToolTip() => toolTip
        .Replace("{NAME}", name)
        .Replace("{DESTROYABLE}", YesOrNo(destroyable))
        .Replace("{SELLABLE}", YesOrNo(sellable))
        .Replace("{TRADABLE}", YesOrNo(tradable))
        .Fill("{BUYPRICE}", buyPrice)
        .Fill("{SELLPRICE}", sellPrice);

    protected override void Validate(Action<string> complain)
    {
        if (maxStack < 1) complain("maxStack must be at least 1");
        if (buyPrice < 0 || sellPrice < 0 || itemMallPrice < 0) complain("a price cannot be negative");
    }

    protected override string DuplicateComplaint() => Complaints.DuplicateName(nameof(ScriptableItem), name, "Ring");

    static string YesOrNo(bool answer) => answer ? "Yes" : "No";
}

public readonly record struct ScriptableItemAndAmount(ScriptableItem? item, int amount = 1)
{
    public ItemSlot ToSlot() => item is null ? default : new ItemSlot(new Item(item), Math.Max(amount, 1));
}
