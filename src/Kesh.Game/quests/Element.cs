namespace Kesh.Game;

/// <summary>The elements that a character can wield.</summary>
public static class Element
{
    public static readonly IReadOnlyList<string> all = ["Fire", "Water", "Earth", "Thunder", "Wind"];

    /// <summary>Complains unless the name is left out or is an element's.</summary>
    internal static void Check(string name, Action<string> complain)
    {
        if (name != "" && !all.Contains(name)) complain($"there is no element '{name}'");
    }
}
