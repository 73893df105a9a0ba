using System.Text.Json;

namespace Kesh;

/// <summary>What this client remembers between runs. A missing or damaged file counts as an empty one.</summary>
public sealed class Preferences
{
    readonly string file;
    readonly ILogger log;
    readonly Dictionary<string, string?> values;

    public Preferences(string dataFolder, ILogger log)
    {
        (file, this.log) = (Path.Combine(dataFolder, "preferences.json"), log);
        values = Read() ?? [];
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) => int.TryParse(GetString(key), out int value) ? value : fallback;

    public void SetString(string key, string value) => values[key] = value;

    public void SetInt(string key, int value) => values[key] = value.ToString();

    public void DeleteKey(string key) => values.Remove(key);

    /// <summary>Writes beside the file and then swaps, so that a crash leaves either the old or the new one.</summary>
    public void Save()
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        string draft = file + ".new";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using (var stream = new FileStream(draft, options))
            {
                JsonSerializer.Serialize(stream, values);
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft, file, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.LogWarning("Could not save the preferences: {Reason}", error.Message);
        }
    }

    Dictionary<string, string?>? Read()
    {
        if (!File.Exists(file)) return null;
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllText(file));
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            log.LogWarning("Using the default preferences, since {File} cannot be read: {Reason}", file, error.Message);
            return null;
        }
    }
}
