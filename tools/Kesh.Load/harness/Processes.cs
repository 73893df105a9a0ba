using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kesh.Load;

static class Processes
{
    const int sigterm = 15;

    /// <summary>Sends SIGTERM, which the runtime has no call for, and which needs no program of the system's.</summary>
    public static void Terminate(this Process process)
    {
        if (!process.HasExited && kill(process.Id, sigterm) != 0 && !process.HasExited)
            throw new Win32Exception(Marshal.GetLastPInvokeError());
    }

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);
}
