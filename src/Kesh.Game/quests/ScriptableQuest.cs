namespace Kesh.Game;

public abstract class ScriptableQuest : ScriptableObjectNonAlloc
{
    protected override string DuplicateComplaint() => Complaints.DuplicateName(nameof(ScriptableQuest), name, "BeginnerQuest");
}

/// <summary>A quest that a townsperson gives out, takes back, or both.</summary>
public sealed record ScriptableQuestOffer(ScriptableQuest quest, bool acceptHere = true, bool completeHere = true);
