namespace Kesh.Game;

/// <summary>A kind of skill: its numbers per level, what it asks of caster and target, and what it does.</summary>
public abstract class ScriptableSkill : ScriptableObjectNonAlloc
{
    /// <summary>An ordinary attack, which auto attack repeats. Only these take their own cast time.</summary>
    public bool followupDefaultAttack { get; init; }

    public string toolTip { get; init; } = "";
    public Sprite? image { get; init; }
    public Sound? castSound { get; init; }
    public bool learnDefault { get; init; }
    public bool cancelCastIfTargetDied { get; init; }

    /// <summary>Only characters of this element have the skill.</summary>
    public string elemento { get; init; } = "";

    public ScriptableSkill? predecessor { get; init; }
    public int predecessorLevel { get; init; } = 1;

    /// <summary>What the category of the caster's weapon has to start with.</summary>
    public string requiredWeaponCategory { get; init; } = "";

    public LinearInt requiredLevel { get; init; }
    public LinearLong requiredSkillExperience { get; init; }
    public int maxLevel { get; init; } = 1;
    public LinearInt manaCosts { get; init; }
    public LinearFloat castTime { get; init; }
    public LinearFloat cooldown { get; init; }
    public LinearFloat castRange { get; init; }

    public virtual bool CheckSelf(Entity caster, int skillLevel) =>
        caster.IsAlive && caster.mana >= manaCosts.Get(skillLevel)
        && caster.GetEquippedWeaponCategory().StartsWith(requiredWeaponCategory, StringComparison.Ordinal);

    /// <summary>May put a more fitting target in place of the caster's.</summary>
    public abstract bool CheckTarget(Entity caster);

    /// <param name="destination">Where to walk when the caster is too far away.</param>
    public abstract bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination);

    /// <summary>What the skill does. The server runs it when the cast is over.</summary>
    public abstract void Apply(Entity caster, int skillLevel);

    public virtual void OnCastStarted(Entity caster)
    {
        if (castSound is not null) caster.world.screen.PlaySound(castSound, caster.position);
    }

    public virtual void OnCastFinished(Entity caster) { }

    public virtual string ToolTip(int level, bool showRequirements = false)
    {
        string text = toolTip
            .Replace("{NAME}", name)
            .Fill("{LEVEL}", level)
            .Replace("{CASTTIME}", Utils.PrettySeconds(castTime.Get(level)))
            .Replace("{COOLDOWN}", Utils.PrettySeconds(cooldown.Get(level)))
            .Fill("{CASTRANGE}", castRange.Get(level), "G7")
            .Fill("{MANACOSTS}", manaCosts.Get(level));
        if (!showRequirements) return text;

        text += $"\n<b><i>Required Level: {requiredLevel.Get(1)}</i></b>";
        text += $"\n<b><i>Required Skill Exp.: {requiredSkillExperience.Get(1)}</i></b>\n";
        if (predecessor is null) return text;
        return $"{text}<b><i>Required Skill: {predecessor.name} Lv. {predecessorLevel} </i></b>\n";
    }

    /// <summary>The range rule of every skill that is aimed at one entity.</summary>
    protected bool IsInRange(Entity caster, Entity? aimedAt, int skillLevel, out Vector2 destination)
    {
        destination = aimedAt?.collider.ClosestPointOnBounds(caster.position) ?? caster.position;
        return aimedAt is not null
            && Utils.ClosestDistance(caster.collider, aimedAt.collider) <= castRange.Get(skillLevel);
    }

    /// <summary>The range rule of every skill that needs no target.</summary>
    protected static bool WorksFromHere(Entity caster, out Vector2 destination)
    {
        destination = caster.position;
        return true;
    }

    protected static bool TargetSelf(Entity caster)
    {
        caster.target = caster;
        return true;
    }

    /// <summary>Whom a buff or a heal may go to besides the caster. It is remembered, to be targeted again.</summary>
    protected static Entity? OtherTarget(Entity caster)
    {
        if (caster.target is not { } other || other == caster) return null;
        caster.target2 = other;
        return caster.buffon ? null : other;
    }

    /// <summary>The living of the caster's own kind within the cast range, the caster among them.</summary>
    protected List<Entity> KinAround(Entity caster, int skillLevel) =>
        caster.world.EntitiesInCircle(caster.position, castRange.Get(skillLevel))
            .FindAll(entity => entity.IsAlive && entity.IsKinOf(caster));

    protected string CategoryOrName(string category) => string.IsNullOrWhiteSpace(category) ? name : category;

    /// <summary>Only players have cooldowns by category.</summary>
    protected static bool IsCategoryReady(Entity caster, string category) =>
        caster is not Player player || player.GetSkillCooldown(category) <= 0;

    protected override void Validate(Action<string> complain)
    {
        if (maxLevel < 1) complain("maxLevel must be at least 1");
        Element.Check(elemento, complain);
    }

    protected override string DuplicateComplaint() =>
        Complaints.DuplicateName(nameof(ScriptableSkill), name, "NormalAttack");
}
