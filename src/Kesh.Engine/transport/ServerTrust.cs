using System.Net;

namespace Kesh.Engine;

/// <summary>
/// Decides whether a client may talk to a server. It must show the certificate that its entry in the server list
/// names, or else the one that it showed the first time. Those are kept in a file, as lines of "host:port fingerprint".
/// </summary>
public sealed class ServerTrust(string dataFolder, ILogger log)
{
    public const string fileName = "known-servers.txt";

    readonly Lock gate = new();
    readonly string path = Path.Combine(dataFolder, fileName);

    /// <returns>Why the server is not trusted, in words for the player; null when it is.</returns>
    public string? Objection(ServerAddress server, IPAddress remote, string shownFingerprint)
    {
        if (IPAddress.IsLoopback(remote)) return null;
        string name = $"{server.host.Trim().ToLowerInvariant()}:{server.port}";
        string shown = Plain(shownFingerprint), listed = Plain(server.fingerprint);
        if (listed != "")
        {
            return listed == shown ? null : Warning(name, "the one in the server list",
                $"correct its fingerprint under serverList in {Path.Combine(dataFolder, "settings.yaml")}");
        }
        try
        {
            return FirstSeen(name, shown) == shown ? null
                : Warning(name, "the one it showed before", $"delete its line from {path}");
        }
        catch (Exception error) when (IsFileTrouble(error))
        {
            return $"Cannot check who {name} is, because {path} cannot be read: {error.Message}";
        }
    }

    string FirstSeen(string name, string shown)
    {
        lock (gate)
        {
            string[] lines = File.Exists(path) ? File.ReadAllLines(path) : [];
            foreach (string line in lines)
            {
                if (line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries) is [var known, var fingerprint]
                    && known == name) return Plain(fingerprint);
            }
            Save([.. lines, $"{name} {shown}"]);
            return shown;
        }
    }

    void Save(string[] lines)
    {
        try
        {
            PrivateFile.Write(path, string.Join('\n', lines) + '\n');
        }
        catch (Exception error) when (IsFileTrouble(error))
        {
            log.LogWarning("Cannot remember the server's certificate in {Path}: {Reason}", path, error.Message);
        }
    }

    static bool IsFileTrouble(Exception error) => error is IOException or UnauthorizedAccessException;

    static string Plain(string fingerprint) => fingerprint.Replace(":", "").Trim().ToUpperInvariant();

    static string Warning(string name, string expected, string remedy) =>
        $"The certificate of {name} is not {expected}. Someone may be posing as the server, so nothing was sent. "
        + $"If its operator has changed the certificate, {remedy}.";
}
