namespace Kesh.Engine;

public static class StableHash
{
    /// <summary>A hash that is the same in every process. It names templates and remote calls on the wire.</summary>
    public static int GetStableHashCode(this string text)
    {
        int hash = 23;
        foreach (char unit in text) hash = unchecked(hash * 31 + unit);
        return hash;
    }
}
