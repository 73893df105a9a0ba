namespace Kesh.Game;

public sealed partial class Player
{
    public int maxLevel => template.maxLevel;

    public long experienceMax => ExperienceCurve.ToLeave(level, template._experienceMax);

    /// <summary>Gathered towards the next level. Enough of it raises the level; a loss never lowers it.</summary>
    public long experience
    {
        get => _experience;
        set
        {
            bool gained = value > _experience;
            _experience = Math.Max(value, 0);
            if (!gained) return;
            while (_experience >= experienceMax && level < maxLevel) LevelUp();
            _experience = Math.Min(_experience, experienceMax);
        }
    }

    public float ExperiencePercent() => Fraction(experience, experienceMax);

    void LevelUp()
    {
        _experience -= experienceMax;
        level++;
        // A shot may land after its archer fell. Only a respawn raises the dead.
        if (IsAlive) FillUp();
        StartCondition(template.LevelUpBuff);
        hooks.OnLevelUp_?.Invoke(this);
    }
}

public static class ExperienceCurve
{
    /// <summary>The experience that it takes to get from a level to the next.</summary>
    public static long ToLeave(int level, long extra) =>
        extra.Plus(long.CreateSaturating(15 * (Int128)level * (3L * level - 8) + 215));
}
