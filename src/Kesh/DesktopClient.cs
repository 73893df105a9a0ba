namespace Kesh;

/// <summary>The main loop of a program with a window.</summary>
static class DesktopClient
{
    /// <summary>
    /// What a player reads when the window cannot draw. A system with a display but no OpenGL (a server image, a bare
    /// container given an X socket) is the usual cause, and the graphics library's own message names neither.
    /// </summary>
    public const string noOpenGl = "The window needs OpenGL and found none that works: install it (on Debian and "
        + "Ubuntu, apt-get install libgl1), or start with no DISPLAY or WAYLAND_DISPLAY to run a dedicated server";

    /// <summary>Plays until the window is closed or the process is told to stop.</summary>
    /// <exception cref="Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException">There is no OpenGL to draw with.</exception>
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
