namespace Kesh.Game;

/// <summary>A stack of equal pieces. With amount 0 it is empty, whatever its item says.</summary>
[Wire]
public partial record struct ItemSlot(Item item, int amount)
{
    /// <returns>How many were taken.</returns>
    public int DecreaseAmount(int reduceBy)
    {
        int taken = Math.Clamp(reduceBy, 0, Math.Max(amount, 0));
        amount -= taken;
        return taken;
    }

    /// <returns>How many found room.</returns>
    public int IncreaseAmount(int increaseBy)
    {
        int added = Math.Clamp(increaseBy, 0, Math.Max(item.maxStack - amount, 0));
        amount += added;
        return added;
    }

    public readonly bool Holds(Item piece) => amount > 0 && item == piece;

    public readonly string ToolTip(World world) => amount == 0 ? "" : item.ToolTip(world).Fill("{AMOUNT}", amount);
}
