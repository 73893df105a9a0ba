namespace Kesh.Game;

// What a game master can do to its own character.
public sealed partial class Player
{
    /// <summary>A switch for game masters that no rule looks at.</summary>
    public bool invs { get; private set; } = true;

    public ScriptableItem? getItem(string itemName) => world.content.Find<ScriptableItem>(itemName);

    /// <summary>Asks the server for one item of that name, unless it would refuse.</summary>
    public void Zarn_Admin_GiveItem(string itemName)
    {
        if (IsGameMaster && getItem(itemName) is not null) Send.Cmd_Zarn_Admin_GiveItem(itemName);
    }

    [Command]
    void Cmd_Zarn_Admin_GiveItem(string itemName)
    {
        if (IsGameMaster && getItem(itemName) is { } data) InventoryAdd(new Item(data), 1);
    }

    [Command]
    void CmdSetCharacterLevel(int value)
    {
        if (!IsGameMaster) return;
        level = Math.Clamp(value, 1, maxLevel);
        // What a higher level gathered would lift the character again at its next login, and leave it owing points.
        experience = Math.Min(experience, experienceMax - 1);
        if (AttributesSpendable() < 0) ResetStatus();
    }

    [Command]
    void CmdSetCharacterExperience(long value)
    {
        if (IsGameMaster) experience = Math.Clamp(value, 0, experienceMax);
    }

    [Command]
    void CmdAddCharacterExperience(long value)
    {
        if (IsGameMaster) experience = experience.Plus(value);
    }

    [Command]
    void CmdSetCharacterSkillExperience(long value)
    {
        if (IsGameMaster && value > 0) skillExperience = value;
    }

    [Command]
    void CmdSetCharacterGold(long value)
    {
        if (IsGameMaster) gold = value;
    }

    [Command]
    void CmdSetCharacterCoins(long value)
    {
        if (IsGameMaster) coins = value;
    }

    [Command]
    void CmdSetCharacterInvincible(bool value)
    {
        if (IsGameMaster) invincible = value;
    }

    [Command]
    void CmdInvs(bool set)
    {
        if (IsGameMaster) invs = set;
    }
}
