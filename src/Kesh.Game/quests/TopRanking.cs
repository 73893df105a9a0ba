namespace Kesh.Game;

/// <summary>One line of the ranking: a character's name, place and level.</summary>
[Wire]
public readonly partial record struct TopRanking(string nomeRanking, int positionRanking, int levelRanking);
