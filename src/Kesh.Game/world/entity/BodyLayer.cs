namespace Kesh.Game;

/// <summary>The kinds of body, by which a trigger chooses what it notices.</summary>
[Flags]
public enum BodyLayer { Player = 1, Companion = 2, Monster = 4, Bystander = 8, Trap = 16 }
