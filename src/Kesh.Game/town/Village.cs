namespace Kesh.Game;

/// <summary>The villages that a character can belong to.</summary>
public static class Village
{
    public const string forest = "Forest", aqua = "Aqua", desert = "Desert";

    /// <summary>Complains unless the name is left out or is a village's.</summary>
    internal static void Check(string? name, Action<string> complain)
    {
        if (name is not (null or "" or forest or aqua or desert)) complain($"there is no village '{name}'");
    }
}
