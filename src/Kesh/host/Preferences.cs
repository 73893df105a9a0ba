/*
 * Holds settings as text in memory, filled from a JSON file by the constructor and written back by
 * Save. The setters change memory alone, so a change is lost unless Save follows. Failed reads and
 * writes are logged instead of stopping the game.
 */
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
        // Read also returns null when the file holds just the JSON word null.
        values = Read() ?? [];
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// A key stored with a null value gives the fallback, although HasKey reports it as present.
    /// </summary>
    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// Text that is no whole number within the range of an int, such as 12.5, gives the fallback.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => int.TryParse(GetString(key), out int value) ? value : fallback;

    public void SetString(string key, string value) => values[key] = value;

    public void SetInt(string key, int value) => values[key] = value.ToString();

    public void Save()
    {
        try
        {
            PrivateFile.Write(file, JsonSerializer.Serialize(values));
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
