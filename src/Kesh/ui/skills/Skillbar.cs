namespace Kesh;

/// <param name="reference">The name of a skill or an item; empty for a free slot.</param>
public record struct SkillbarEntry(string reference, Keys hotKey);

/// <summary>What the player keeps on the number keys. Each client remembers its own.</summary>
public sealed class Skillbar(Preferences preferences)
{
    public const int size = 10;

    const string controlsKey = "controls";

    public SkillbarEntry[] entries { get; } =
        [.. Enumerable.Range(1, size).Select(number => new SkillbarEntry("", Keys.D0 + number % size))];

    /// <summary>A character that has never been played here starts with its learned skills.</summary>
    public void LoadSkillbar(Player player)
    {
        player.world.log.LogInformation("loading skillbar for {Name}", player.name);
        string[] learned = [.. player.skills.Where(skill => skill.level > 0).Select(skill => skill.name)];
        for (int i = 0; i < size; i++)
        {
            string name = preferences.GetString(KeyOf(player, i), learned.ElementAtOrDefault(i) ?? "");
            bool owned = player.HasLearnedSkill(name)
                || player.GetInventoryIndexByName(name) != -1 || player.GetEquipmentIndexByName(name) != -1;
            entries[i].reference = owned ? name : "";
        }
        player.controls = preferences.GetInt(controlsKey);
    }

    public void SaveSkillbar(Player player)
    {
        if (!player.isLocalPlayer) return;
        for (int i = 0; i < size; i++) preferences.SetString(KeyOf(player, i), entries[i].reference);
        preferences.SetInt(controlsKey, player.controls);
        preferences.Save();
    }

    static string KeyOf(Player player, int slot) => $"{player.name}_skillbar_{slot}";
}
