namespace Kesh.Game;

public sealed partial class Player : ILevelling
{
    public int maxLevel => template.maxLevel;

    public long experienceMax => ExperienceCurve.ToLeave(level, template._experienceMax);

    /// <summary>Gathered towards the next level. Enough of it raises the level; a loss never lowers it.</summary>
    public long experience { get => _experience; set => this.SetExperience(value); }

    long ILevelling.storedExperience { get => _experience; set => _experience = value; }

    bool ILevelling.CanLevelUp => level < maxLevel;

    public float ExperiencePercent() => Fraction(experience, experienceMax);

    void ILevelling.OnLevelUp()
    {
        // A shot may land after its archer fell. Only a respawn raises the dead.
        if (IsAlive) FillUp();
        StartCondition(template.LevelUpBuff);
        hooks.OnLevelUp_?.Invoke(this);
    }
}
