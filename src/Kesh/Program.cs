/*
 * Opens the world, runs it with a window where there is a display and without one elsewhere, and
 * ends with exit code 0 if StopServer returns true, or 1 if not or after a failure caught here.
 */
using Kesh;
using Microsoft.Xna.Framework.Graphics;

using var log = ConsoleLog.Create();
using var stop = new StopSignals();
try
{
    using World world = Installation.OpenWorld(log);
    if (GameHost.HasDisplay) DesktopClient.Run(world, stop);
    else DedicatedServer.Run(world, stop);
    return world.manager.StopServer() ? 0 : 1;
}
catch (ContentException broken)
{
    foreach (string fault in broken.Message.Split('\n')) log.LogError("{Fault}", fault);
    return 1;
}
catch (NoSuitableGraphicsDeviceException)
{
    log.LogError("{Reason}", DesktopClient.noOpenGl);
    return 1;
}
catch (Exception error) when (error is IOException or UnauthorizedAccessException)
{
    log.LogError("{Reason}", error.Message);
    return 1;
}
