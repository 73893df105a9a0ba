using System.ComponentModel;
using System.Diagnostics;

namespace Kesh;

/// <summary>Opens web pages in the player's browser.</summary>
public static class Links
{
    public static bool CanOpen(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https";

    /// <summary>The address is handed over as one argument, so no shell ever reads it.</summary>
    /// <returns>False if it is no web address or the system has nothing to open it with.</returns>
    public static bool Open(string address)
    {
        if (!CanOpen(address)) return false;

        string page = new Uri(address).AbsoluteUri;
        ProcessStartInfo opener = OperatingSystem.IsWindows()
            ? new("rundll32.exe", ["url.dll,FileProtocolHandler", page])
            : new(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [page]);
        try
        {
            using Process? process = Process.Start(opener);
            return process is not null;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
