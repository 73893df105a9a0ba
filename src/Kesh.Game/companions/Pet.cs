namespace Kesh.Game;

public sealed class PetTemplate : FollowerTemplate
{
    /// <summary>The highest level that experience takes it to.</summary>
    public int maxLevel { get; init; } = 1;

    /// <summary>Added to the experience that every level takes.</summary>
    public long _experienceMax { get; init; }

    public override Pet Instantiate(World world, Vector2 position) => Assemble(world, position, new Pet(this));

    protected override void Validate(Action<string> complain)
    {
        base.Validate(complain);
        if (_experienceMax < 0) complain("_experienceMax cannot be negative");
    }
}

/// <summary>A fighting companion that grows with its owner's kills.</summary>
public sealed partial class Pet(PetTemplate template) : Follower<Pet>(template), ILevelling
{
    public new PetTemplate template => (PetTemplate)base.template;

    [Synced] private partial long _experience { get; set; }

    /// <summary>It goes for whoever hits its owner.</summary>
    [Synced] public partial bool defendOwner { get; set; } = true;

    /// <summary>It goes for whatever its owner hits.</summary>
    [Synced] public partial bool autoAttack { get; set; } = true;

    public long experienceMax => template._experienceMax.Plus(18L * level * (3L * level - 8) + 235);

    /// <summary>Gathered towards the next level. Gaining enough raises the level, never above the owner's.</summary>
    public long experience { get => _experience; set => this.SetExperience(value); }

    public override float speed => owner is { } master ? MathF.Pow(2 * master.speed, 0.45f) + 1 : base.speed;

    protected override CreatureHooks<Pet> hooks => world.hooks.pet;

    long ILevelling.storedExperience { get => _experience; set => _experience = value; }

    bool ILevelling.CanLevelUp => level < template.maxLevel && level < owner?.level;

    public float ExperiencePercent() => Fraction(experience, experienceMax);

    public override ItemSlot SyncStateToItemSlot(ItemSlot slot) =>
        base.SyncStateToItemSlot(slot with { item = slot.item with { summonedExperience = experience } });

    protected override Vector2 PlaceBeside(Player master) => master.petDestination;

    void ILevelling.OnLevelUp()
    {
        SyncToOwnerItem();
        hooks.OnLevelUp_?.Invoke(this);
    }

    [Command]
    void CmdSetAutoAttack(bool value) => autoAttack = value;

    [Command]
    void CmdSetDefendOwner(bool value) => defendOwner = value;
}
