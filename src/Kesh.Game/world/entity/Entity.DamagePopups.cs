/*
 * Shows the observers of a blow its number above the struck body. Each Rpc method draws its popup
 * first and then raises OnDamageReceived_, the hook that health and mana losses share.
 */
namespace Kesh.Game;

// What the observers of a blow are shown.
public abstract partial class Entity
{
    /// <summary>The middle of the body's top edge.</summary>
    public Vector2 overhead => new(position.X, collider.bounds.max.Y);

    [ClientRpc]
    void RpcOnDamageReceived(int amount, DamageType damageType)
    {
        ShowDamagePopup(amount, damageType);
        world.hooks.entity.OnDamageReceived_?.Invoke(this, amount, damageType);
    }

    [ClientRpc]
    void RpcOnDamageReceivedMana(int amount, DamageType damageType)
    {
        ShowDamagePopupMana(amount, damageType);
        world.hooks.entity.OnDamageReceived_?.Invoke(this, amount, damageType);
    }

    void ShowDamagePopup(int amount, DamageType damageType)
    {
        // A block hides its amount, while a critical hit of 12 reads "12 Crit!".
        string text = damageType switch
        {
            DamageType.Crit => $"{amount} Crit!",
            DamageType.Block => "<i>Block!</i>",
            _ => $"{amount}",
        };
        world.screen.ShowDamage(overhead, text, damageType, isMana: false);
    }

    void ShowDamagePopupMana(int amount, DamageType damageType)
    {
        // A blocked blow draws no mana number, though the caller still raises the hook. Other
        // numbers start half a unit above the health popup's place.
        if (damageType != DamageType.Block)
            world.screen.ShowDamage(overhead + new Vector2(0, 0.5f), $"{amount}", damageType, isMana: true);
    }
}
