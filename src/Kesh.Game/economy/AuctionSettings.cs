using System.ComponentModel.DataAnnotations;

namespace Kesh.Game;

/// <summary>The auction house's terms, which the server enforces and the window shows, and the window's ways.</summary>
public sealed record AuctionSettings
{
    /// <summary>How many lots one character may have, counting the sold ones until their price is collected.</summary>
    [Range(1, 100)] public int maxAmountRegistration { get; init; } = 5;

    /// <summary>A seller has to carry more gold than this. None of it is taken.</summary>
    [Range(0, int.MaxValue)] public long registrationTax { get; init; }

    /// <summary>The percentage of a price that the house keeps.</summary>
    [Range(0f, 100f)] public float salesTax { get; init; }

    /// <summary>Waives both taxes.</summary>
    public bool usePremiumAddon { get; init; }

    /// <summary>Lets a seller have the proceeds paid into the bank.</summary>
    public bool useStorageAddon { get; init; }

    /// <summary>Gives each row a line for an add-on to describe upgrades in.</summary>
    public bool useUpgradeAddon { get; init; }

    /// <summary>Leaves the sounds to an add-on.</summary>
    public bool useMenuAddon { get; init; }

    public bool useSounds { get; init; }
    public bool useFavoritesSearch { get; init; }
    [Range(0f, 3600f)] public float refreshTimeout { get; init; } = 5;
    [Range(0f, 3600f)] public float infoMessageTime { get; init; }
    public Strings[] ItemTypes { get; init; } = [];

    /// <summary>A branch of the category tree: an item's group, its subgroups, and the levels on offer.</summary>
    public sealed class Strings
    {
        public string Type { get; init; } = "";
        public string[] SubType { get; init; } = [];
        public string[] Level { get; init; } = [];
    }

    public bool IsEnoughToRegister(long gold) => usePremiumAddon || registrationTax == 0 || registrationTax < gold;

    /// <summary>What the seller gets. Only whole hundreds are taxed.</summary>
    public long ProceedsOf(long price) =>
        usePremiumAddon ? price : price - Math.Min((long)(price / 100 * salesTax), price);
}
