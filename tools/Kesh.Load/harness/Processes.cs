using System.Diagnostics;

namespace Kesh.Load;

static class Processes
{
    /// <summary>Sends SIGTERM, which the runtime has no call for.</summary>
    public static void Terminate(this Process process)
    {
        if (!process.HasExited) Process.Start("kill", ["-TERM", $"{process.Id}"]).WaitForExit();
    }
}
