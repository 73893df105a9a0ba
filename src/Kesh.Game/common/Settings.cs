using System.ComponentModel.DataAnnotations;
using System.Net;
using System.Text;

namespace Kesh.Game;

/// <summary>
/// The content folder's settings.yaml, with the keys of the data folder's settings.yaml laid over it.
/// </summary>
public sealed record Settings : IValidated
{
    const string fileName = "settings.yaml";

    /// <summary>Empty for all interfaces.</summary>
    public string listenAddress { get; init; } = "";

    [Range(0, 65535)] public int port { get; init; } = 27450;
    [Range(1, 100_000)] public int maxConnections { get; init; } = 2500;

    /// <summary>How many connections one address may hold, logged in or not. The host's own client is not counted.</summary>
    [Range(1, 100_000)] public int connectionsPerAddress { get; init; } = 16;

    /// <summary>How many accounts the logins from one address may make in an hour.</summary>
    [Range(0, 1_000_000)] public int newAccountsPerHour { get; init; } = 10;

    /// <summary>
    /// How many failed logins from one address are answered in a minute. Half as many more go at once after a quiet
    /// spell; the others wait their turn.
    /// </summary>
    [Range(1, 100_000)] public int failedLoginsPerMinute { get; init; } = 20;

    public NetworkManagerKesh.ServerInfo[] serverList { get; init; } = [new() { name = "Local", ip = "localhost" }];
    public WebLinks links { get; init; } = new();

    /// <summary>Seconds that a connection may stay in the character list after its login before it is closed.</summary>
    [Range(10, 86400)] public float characterListTimeout { get; init; } = 300;

    [Range(1, 86400)] public float saveInterval { get; init; } = 60;
    [Range(0, 3600)] public float combatLogoutDelay { get; init; } = 5;
    [Range(1, 64)] public int characterLimit { get; init; } = 4;
    [Range(1, 64)] public int characterNameMaxLength { get; init; } = 16;
    [Range(1, 64)] public int accountMaxLength { get; init; } = 16;

    /// <summary>Goes into every password hash, so the server and all its clients must have the same.</summary>
    public string passwordSalt { get; init; } = "lots_of_77_charm";

    public string[] gameMasterAccounts { get; init; } = [];
    public string[] moderatorAccounts { get; init; } = [];

    /// <summary>The name of the advertisement that is shown after a respawn; empty for none.</summary>
    public string adUnitId { get; init; } = "";

    public AuctionSettings auction { get; init; } = new();

    /// <summary>Below the content folder.</summary>
    public string map { get; init; } = "maps/world.tmj";

    /// <summary>The side of the square that a player sees, in world units.</summary>
    [Range(3, 10_000)] public int visRange { get; init; } = 100;

    /// <summary>How much path finding one tick may do. What is left over waits for the next.</summary>
    [Range(100, 10_000_000)] public int pathfindingIterationsPerFrame { get; init; } = 4000;

    /// <summary>Screen pixels to one pixel of the world's art.</summary>
    [Range(1, 8)] public int zoom { get; init; } = 2;

    /// <summary>The web pages behind the login screen's buttons. A button without one is not shown.</summary>
    public sealed class WebLinks
    {
        public string rules { get; init; } = "";
        public string videos { get; init; } = "";
        public string photos { get; init; } = "";
        public string community { get; init; } = "";
        public string store { get; init; } = "";
        public string knownProblems { get; init; } = "";
    }

    /// <exception cref="ContentException">A key or a value is wrong.</exception>
    public static Settings Load(string contentFolder, string dataFolder)
    {
        var report = new ContentReport();
        var settings = SettingsFile.Load<Settings>(
            Path.Combine(contentFolder, fileName), Path.Combine(dataFolder, fileName), report);
        report.ThrowIfAny();
        return settings!;
    }

    public void Validate(Action<string, string> complain)
    {
        if (listenAddress != "" && !IPAddress.TryParse(listenAddress, out _))
            complain(nameof(listenAddress), "must be an IP address, or empty for all interfaces");
        if (serverList.Length == 0) complain(nameof(serverList), "needs at least one server");
        if (Encoding.UTF8.GetByteCount(passwordSalt) < Utils.minSaltBytes)
            complain(nameof(passwordSalt), $"must be at least {Utils.minSaltBytes} bytes long");
    }

    // A record would print the salt.
    public override string ToString() => nameof(Settings);
}
