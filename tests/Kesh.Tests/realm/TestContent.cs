namespace Kesh.Tests;

/// <summary>The two sets of content, each loaded once for all tests.</summary>
static class TestContent
{
    public static readonly string repository = FindRepository(AppContext.BaseDirectory);

    static readonly Lazy<GameContent> lazyFixture =
        new(() => GameContent.Load(Path.Combine(repository, "tests/Kesh.Tests/fixture"), "maps/test.tmj"));

    static readonly Lazy<GameContent> lazyShipped =
        new(() => GameContent.Load(Path.Combine(repository, "content"), new Settings().map));

    /// <summary>
    /// Open ground from (-20, -40) to (180, 40), with start positions at (0, 0) and (150, 0), a wall from (10, -5) to
    /// (11, 5), a safe zone around (0, 30) that expels to (0, 18), and a PvP zone around (0, -30). Portals and
    /// their destinations lie between (55, 30) and (85, 40).
    /// </summary>
    public static GameContent fixture => lazyFixture.Value;

    public static GameContent shipped => lazyShipped.Value;

    static string FindRepository(string folder) =>
        File.Exists(Path.Combine(folder, "Kesh.slnx")) ? folder : FindRepository(Directory.GetParent(folder)!.FullName);
}
