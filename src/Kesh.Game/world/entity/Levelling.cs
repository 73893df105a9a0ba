namespace Kesh.Game;

/// <summary>One who rises in level by gathering experience: a player or a pet.</summary>
interface ILevelling
{
    int level { get; set; }

    long experienceMax { get; }

    /// <summary>The bare number. Writing it changes nothing else.</summary>
    long storedExperience { get; set; }

    bool CanLevelUp { get; }

    void OnLevelUp();
}

static class Levelling
{
    /// <summary>A gain may bring several levels, and of what is left at most one level's worth is kept.</summary>
    public static void SetExperience(this ILevelling learner, long value)
    {
        bool gained = value > learner.storedExperience;
        learner.storedExperience = Math.Max(value, 0);
        if (!gained) return;
        while (learner.storedExperience >= learner.experienceMax && learner.CanLevelUp)
        {
            learner.storedExperience -= learner.experienceMax;
            learner.level++;
            learner.OnLevelUp();
        }
        learner.storedExperience = Math.Min(learner.storedExperience, learner.experienceMax);
    }
}
