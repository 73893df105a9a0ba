namespace Kesh;

/// <summary>Where the program's files are.</summary>
static class Installation
{
    /// <summary>Next to the executable, so that the working directory does not matter.</summary>
    public static readonly string contentFolder = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The database, the certificate, the preferences and the operator's own settings.</summary>
    public static readonly string dataFolder = Path.Combine(Environment.GetFolderPath(
        Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Kesh");

    /// <exception cref="ContentException">The settings or the content have faults.</exception>
    public static World OpenWorld(ILogger log)
    {
        Directory.CreateDirectory(dataFolder);
        var settings = Settings.Load(contentFolder, dataFolder);
        var transport = new TlsTransport(new TlsSettings(dataFolder, settings.listenAddress, settings.port,
            handshakesPerHost: settings.connectionsPerAddress), log);
        return new World(GameContent.Load(contentFolder, settings.map), settings, dataFolder, transport, log);
    }
}
