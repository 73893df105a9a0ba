namespace Kesh.Game;

/// <summary>Something to drink, eat or read. One potion may have any number of these effects.</summary>
public sealed class PotionItem : UsableItem
{
    const int skillExperienceForNewElement = 3000;
    const int slotsPerExpansion = 5, mostExtraSlots = 60;

    public int usageHealth { get; init; }
    public int usageMana { get; init; }
    public int usageExperience { get; init; }
    public int usagePetHealth { get; init; }
    public bool vip { get; init; }

    /// <summary>Adds inventory slots.</summary>
    public bool Invetory { get; init; }

    /// <summary>Gives back the spent attribute points.</summary>
    public bool Reset { get; init; }

    /// <summary>Fills health and mana.</summary>
    public bool Fills { get; init; }

    /// <summary>Replaces the element of a player who has one.</summary>
    public string element { get; init; } = "";

    /// <summary>Raises the pet by a level.</summary>
    public bool PetLevel { get; init; }

    /// <summary>Works only where one can die: it does nothing in a safe zone.</summary>
    public bool Death { get; init; }

    /// <summary>Whether a use can give the basic effects and still leave the potion in its slot.</summary>
    bool CanStayUnconsumed => element != "" || vip || Invetory;

    public override void Use(Player player, int inventoryIndex)
    {
        base.Use(player, inventoryIndex);
        if (Death && player.inSafeZone) return;

        Nourish(player);
        // Each of these is tried, and any that finds nothing to do saves the potion.
        bool consume = (element == "" || TryChangeElement(player))
            & (!vip || TryStartVip(player))
            & (!Invetory || TryExpandInventory(player));
        if (Reset) player.ResetStatus();
        if (consume) player.inventory.At(inventoryIndex).UseUp(1);
    }

    public override string ToolTip() => base.ToolTip()
        .Fill("{USAGEHEALTH}", usageHealth)
        .Fill("{USAGEMANA}", usageMana)
        .Fill("{USAGEEXPERIENCE}", usageExperience)
        .Fill("{USAGEPETHEALTH}", usagePetHealth);

    protected override void Validate(Action<string> complain)
    {
        base.Validate(complain);
        Element.Check(element, complain);
        if (CanStayUnconsumed && (usageExperience > 0 || PetLevel))
            complain("a potion that can stay unconsumed would give experience or pet levels without end");
    }

    void Nourish(Player player)
    {
        player.health = player.health.Plus(usageHealth);
        player.mana = player.mana.Plus(usageMana);
        player.experience = player.experience.Plus(usageExperience);
        if (player.activePet is { IsAlive: true } pet)
        {
            pet.health = pet.health.Plus(usagePetHealth);
            if (PetLevel) pet.level++;
        }
        if (Fills) player.FillUp();
    }

    bool TryChangeElement(Player player)
    {
        if (player.element is Player.none or Player.notYet) return false;
        player.element = element;
        player.skillExperience = player.skillExperience.Plus(skillExperienceForNewElement);
        return true;
    }

    static bool TryStartVip(Player player)
    {
        if (player.IsVip()) return false;
        player.StartVip();
        return true;
    }

    static bool TryExpandInventory(Player player)
    {
        if (player.inventoryPlus >= mostExtraSlots) return false;
        player.AddInvetory(slotsPerExpansion);
        return true;
    }
}
