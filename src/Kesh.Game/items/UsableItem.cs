namespace Kesh.Game;

/// <summary>An item that does something when it is used from the inventory.</summary>
public abstract class UsableItem : ScriptableItem
{
    public int minLevel { get; init; }

    /// <summary>Seconds for which a use blocks every item of the same category.</summary>
    public float cooldown { get; init; }

    public string _cooldownCategory { get; init; } = "";

    public string cooldownCategory => string.IsNullOrWhiteSpace(_cooldownCategory) ? name : _cooldownCategory;

    public virtual bool CanUse(Player player, int inventoryIndex) =>
        player.level >= minLevel && player.GetItemCooldown(cooldownCategory) == 0;

    public virtual void Use(Player player, int inventoryIndex)
    {
        if (cooldown > 0) player.SetItemCooldown(cooldownCategory, cooldown);
    }

    /// <summary>Runs on every client that sees the player use it.</summary>
    public virtual void OnUsed(Player player) { }

    public override string ToolTip() => base.ToolTip().Fill("{MINLEVEL}", minLevel);
}
