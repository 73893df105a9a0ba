namespace Kesh.Game;

/// <summary>Who may take a quest and what it pays. Each kind adds its goal.</summary>
public abstract class ScriptableQuest : ScriptableObjectNonAlloc
{
    /// <summary>The animal of a first attempt, which only a character without one may make.</summary>
    public const string trying = "Trying";

    public string toolTip { get; init; } = "";

    public int requiredLevel { get; init; }
    public ScriptableQuest? predecessor { get; init; }

    /// <summary>The lowest rank that may accept it.</summary>
    public int Rank { get; init; }

    /// <summary>A note for authors ("exact rank"). No rule reads it.</summary>
    public bool RankExato { get; init; }

    /// <summary>Only members of this village may accept it.</summary>
    public string NeedVillage { get; init; } = "";

    public long rewardGold { get; init; }
    public long rewardExperience { get; init; }
    public ScriptableItem? rewardItem { get; init; }
    public string rewardElement { get; init; } = "";
    public string rewardAnimal { get; init; } = "";

    /// <summary>It teaches the nature skill.</summary>
    public bool nature { get; init; }

    public int rewardRank { get; init; }

    /// <summary>A note for authors. Villages are joined at a teleporter, never by a quest.</summary>
    public string rewardVillage { get; init; } = "";

    public virtual void OnKilled(Player player, int questIndex, Entity victim) { }

    public virtual void OnLocation(Player player, int questIndex, Collider2D location) { }

    public abstract bool IsFulfilled(Player player, Quest quest);

    public virtual void OnCompleted(Player player, Quest quest) { }

    public virtual string ToolTip(Player player, Quest quest) => toolTip
        .Replace("{NAME}", name)
        .Fill("{REWARDGOLD}", rewardGold)
        .Fill("{REWARDEXPERIENCE}", rewardExperience)
        .Replace("{REWARDELEMENT}", rewardElement)
        .Replace("{REWARDANIMAL}", rewardAnimal)
        .Fill("{REWARDRANK}", rewardRank)
        .Replace("{REWARDITEM}", rewardItem?.name);

    protected override void Validate(Action<string> complain)
    {
        if (rewardGold < 0 || rewardExperience < 0) complain("a reward cannot be negative");
        Village.Check(NeedVillage, complain);
        Element.Check(rewardElement, complain);
        HashSet<ScriptableQuest> earlier = [];
        for (ScriptableQuest? quest = predecessor; quest is not null && earlier.Add(quest);) quest = quest.predecessor;
        if (earlier.Contains(this)) complain("its predecessors lead back to it");
    }

    protected override string DuplicateComplaint() =>
        Complaints.DuplicateName(nameof(ScriptableQuest), name, "BeginnerQuest");
}

/// <summary>A quest that a townsperson gives out, takes back, or both.</summary>
public sealed record ScriptableQuestOffer(ScriptableQuest quest, bool acceptHere = true, bool completeHere = true);
