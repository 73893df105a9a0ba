namespace Kesh.Game;

public enum GuildRank : byte { Member, Vice, Master }

[Wire]
public readonly partial record struct GuildMember(string name, int level, bool online, GuildRank rank);

/// <summary>A guild as each of its members is sent it. It is never changed, only replaced, its array of members too.</summary>
/// <param name="name">Blank for a player who is in none.</param>
/// <param name="dataWar">When the war began.</param>
[Wire]
public readonly partial record struct Guild(
    string? name, string? notice, GuildMember[]? members, long Gold, string? warName, long warKill, long warDead, double dataWar);
