namespace Kesh.Game;

public enum GuildRank : byte { Member, Vice, Master }

[Wire]
public readonly partial record struct GuildMember(string name, int level, bool online, GuildRank rank);

/// <summary>A guild as its members are sent it. It is never changed, only replaced, its array of members too.</summary>
/// <param name="name">Blank for a player who is in none.</param>
/// <param name="members">The founder, then the others in the order they joined.</param>
/// <param name="Gold">The treasury. The price of a war can take it below zero.</param>
/// <param name="dataWar">When the war began.</param>
[Wire]
public readonly partial record struct Guild(
    string? name, string? notice, GuildMember[]? members, long Gold,
    string? warName, long warKill, long warDead, double dataWar)
{
    public Guild(string name, string founder, int level)
        : this(name, "", [new GuildMember(founder, level, online: true, GuildRank.Master)], 0, "", 0, 0, 0) { }

    public static Guild Empty => default;

    public string master => Array.Find(members ?? [], member => member.rank == GuildRank.Master).name ?? "";

    public int memberCount => members?.Length ?? 0;

    public bool IsAtWar => !string.IsNullOrEmpty(warName);

    /// <summary>What the treasury pays out when the guild is dissolved. A debt of war dies with the guild.</summary>
    public long Savings => Math.Max(Gold, 0);

    public double WarTimeRemaining(double now) => Math.Max(dataWar + GuildSystem.WarSeconds - now, 0);

    public int GetMemberIndex(string memberName)
    {
        for (int i = 0; i < memberCount; i++)
            if (members![i].name == memberName) return i;
        return -1;
    }

    /// <summary>Null for a stranger, which makes every comparison of ranks false.</summary>
    public GuildRank? RankOf(string memberName) =>
        GetMemberIndex(memberName) is >= 0 and var i ? members![i].rank : null;

    public bool CanLeave(string requesterName) => RankOf(requesterName) < GuildRank.Master;

    public bool CanTerminate(string requesterName) => memberCount == 1 && RankOf(requesterName) == GuildRank.Master;

    public bool CanNotify(string requesterName) => RankOf(requesterName) >= GuildSystem.NotifyMinRank;

    public bool CanWithdraw(string requesterName) => RankOf(requesterName) >= GuildSystem.WithMinRank;

    public bool CanKick(string requesterName, string targetName) =>
        RankOf(requesterName) >= GuildSystem.KickMinRank && RankOf(targetName) < RankOf(requesterName);

    public bool CanInvite(string requesterName, string targetName) => memberCount < GuildSystem.Capacity
        && requesterName != targetName && RankOf(requesterName) >= GuildSystem.InviteMinRank;

    /// <param name="targetName">The player to whom the war is offered.</param>
    public bool CanDeclareWar(string requesterName, string targetName) => !IsAtWar && Gold > GuildSystem.WarPrice
        && requesterName != targetName && RankOf(requesterName) >= GuildSystem.DeclareWarRank;

    public bool CanPromote(string requesterName, string targetName) =>
        RankOf(requesterName) >= GuildSystem.PromoteMinRank && RankOf(targetName) + 1 < RankOf(requesterName);

    public bool CanDemote(string requesterName, string targetName) => requesterName != targetName
        && RankOf(requesterName) >= GuildSystem.PromoteMinRank && RankOf(targetName) > GuildRank.Member;

    internal Guild WithMember(string memberName, Func<GuildMember, GuildMember> change) =>
        this with { members = [.. members!.Select(member => member.name == memberName ? change(member) : member)] };

    internal Guild AtPeace() => this with { warName = "", warKill = 0, warDead = 0, dataWar = 0 };
}
