namespace Kesh;

/// <summary>The main loop of a program with a window.</summary>
static class DesktopClient
{
    /// <summary>Plays until the window is closed or the process is told to stop.</summary>
    public static void Run(World world, StopSignals stop)
    {
        NativeHeap.KeepFreedMemory();
        var preferences = new Preferences(Installation.dataFolder, world.log);
        using var host = new GameHost(
            Installation.contentFolder, world.log, host => new ClientStage(host, world, preferences));
        world.timers.Every(0.1, () =>
        {
            world.clock.utcNow = DateTime.UtcNow;
            if (stop.IsReceived) host.Exit();
        });
        host.Run();
    }
}
