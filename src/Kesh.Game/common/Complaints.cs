namespace Kesh.Game;

/// <summary>Faults of the content that several kinds of template report in the same words.</summary>
static class Complaints
{
    public static string DuplicateName(string family, string name, string example) =>
        $"Resources folder contains multiple {family}s with the name {name}. If you are using subfolders like " +
        $"'Warrior/{example}' and 'Archer/{example}', then rename them to 'Warrior/(Warrior){example}' and " +
        $"'Archer/(Archer){example}' instead.";
}
