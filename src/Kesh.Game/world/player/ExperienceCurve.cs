namespace Kesh.Game;

public static class ExperienceCurve
{
    /// <summary>The experience that it takes to get from a level to the next.</summary>
    public static long ToLeave(int level, long extra) =>
        extra.Plus(long.CreateSaturating(15 * (Int128)level * (3L * level - 8) + 215));
}
