namespace Kesh.Game;

/// <summary>A party as its members are sent it. It is only ever replaced, and so is its array of members.</summary>
/// <param name="partyId">0 for a player who is in none.</param>
/// <param name="PVP">Fights between members make nobody an outlaw.</param>
[Wire]
public readonly partial record struct Party(
    int partyId, string[]? members, bool shareExperience, bool shareGold, bool PVP)
{
    public const int Capacity = 4;
    public const float BonusExperiencePerMember = 0.15f;

    public Party(int partyId, string master, string firstMember)
        : this(partyId, [master, firstMember], shareExperience: true, shareGold: true, PVP: false) { }

    public static Party Empty => default;

    public bool IsFull => members?.Length == Capacity;

    public string master => members is [string first, ..] ? first : "";

    public bool Contains(string memberName) => members is not null && members.Contains(memberName);
}
