namespace Kesh.Game;

/// <summary>A character class.</summary>
public sealed partial class PlayerTemplate : EntityTemplate
{
    public Sprite? classIcon { get; init; }

    /// <summary>The sheet that is worn while the outfit slot is empty.</summary>
    public Sprite? BaseOutfit { get; init; }

    public string guildOverlayPrefix { get; init; } = "[";
    public string guildOverlaySuffix { get; init; } = "]";

    /// <summary>A tap on one's own character goes to whatever is behind it.</summary>
    public bool localPlayerClickThrough { get; init; } = true;

    /// <summary>What a player reads when choosing a class.</summary>
    public string description { get; init; } = "";

    public int maxLevel { get; init; } = 1;

    /// <summary>Added to the experience that every level takes.</summary>
    public long _experienceMax { get; init; }

    public int inventorySize { get; init; } = 30;
    public int storageSize { get; init; } = 25;
    public ScriptableItemAndAmount[] defaultItems { get; init; } = [];

    public EquipmentInfo[] equipmentInfo { get; init; } =
    [
        new("Weapon"), new("Head"), new("Armor"), new("Legs"), new("Amulet"),
        new("Ring"), new("Gloves"), new("Boots"), new("Hair"), new("Outfit"),
    ];

    /// <summary>The reach for talking, looting and trading, from body to body.</summary>
    public float interactionRange { get; init; } = 1;

    /// <summary>One walks up to this fraction of a skill's range before using it.</summary>
    public float attackToMoveRangeRatio { get; init; } = 0.8f;

    /// <summary>The wait after a password change, a coupon and the like.</summary>
    public float couponWaitSeconds { get; init; } = 3;

    /// <summary>Has its column in the database, and no meaning in the game.</summary>
    public double day { get; init; }

    // A player is in one of these conditions for as long as it has the buff.
    public BuffSkill? LevelUpBuff { get; init; }
    public BuffSkill? vipBuff { get; init; }
    public BuffSkill? blessBuff { get; init; }
    public BuffSkill? jailBuff { get; init; }
    public BuffSkill? slowBuff { get; init; }
    public BuffSkill? offenderBuff { get; init; }
    public BuffSkill? murdererBuff { get; init; }
    public BuffSkill? killerBuff { get; init; }

    public override Player Instantiate(World world, Vector2 position) => Assemble(world, position,
        new NetworkNavMeshAgentRubberbanding2D(), new Player(this), new PlayerChat(), new PlayerAuction());

    protected override void Validate(Action<string> complain)
    {
        base.Validate(complain);
        ValidateTaughtSkills(complain);
        ValidateEconomy(complain);
        if (maxLevel < level) complain("maxLevel cannot be below the starting level");
        if (_experienceMax < 0) complain("_experienceMax cannot be negative");
        if (inventorySize < 1 || storageSize < 1) complain("inventorySize and storageSize must be at least 1");
        foreach ((string required, (ScriptableItem? item, _)) in equipmentInfo)
            if (item is not null && (item as EquipmentItem)?.Fits(required) != true)
                complain($"'{item.name}' cannot be worn in the slot '{required}'");
    }
}
