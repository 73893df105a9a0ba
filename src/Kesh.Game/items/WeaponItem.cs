namespace Kesh.Game;

public sealed class WeaponItem : EquipmentItem
{
    /// <summary>What has to be worn along with it for shooting.</summary>
    public AmmoItem? requiredAmmo { get; init; }

    /// <summary>What flies when the weapon itself is thrown.</summary>
    public ProjectileEffectTemplate? projectile { get; init; }

    public override string ToolTip() =>
        requiredAmmo is null ? base.ToolTip() : base.ToolTip().Replace("{REQUIREDAMMO}", requiredAmmo.name);
}

public sealed class AmmoItem : EquipmentItem;
