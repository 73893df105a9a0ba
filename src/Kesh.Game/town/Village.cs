namespace Kesh.Game;

/// <summary>The villages that a character can belong to.</summary>
public static class Village
{
    public const string forest = "Forest", aqua = "Aqua", desert = "Desert";
}
