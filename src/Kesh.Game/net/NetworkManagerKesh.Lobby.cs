namespace Kesh.Game;

// The server's side of the character list.
public sealed partial class NetworkManagerKesh
{
    public bool IsAllowedCharacterName(string name) => Utils.IsPlainName(name, world.settings.characterNameMaxLength);

    /// <summary>The class's own start position, or else the map's first: the others lie in dangerous lands.</summary>
    public StartPosition GetStartPositionFor(string className)
    {
        IReadOnlyList<StartPosition> all = world.content.startPositions;
        return all.FirstOrDefault(start => start.playerClass?.name == className) ?? all[0];
    }

    /// <summary>A new character with its class's starting items. It is neither spawned nor saved.</summary>
    public Player CreateCharacter(PlayerTemplate template, string name, string account)
    {
        Player player = template.Instantiate(world, GetStartPositionFor(template.name).position);
        (player.name, player.account) = (name, account);
        player.inventory.AddRange(Enumerable.Range(0, player.inventorySize)
            .Select(i => template.defaultItems.ElementAtOrDefault(i).ToSlot()));
        player.equipment.AddRange(template.equipmentInfo.Select(info => info.defaultItem.ToSlot()));
        player.FillUp();
        return player;
    }

    /// <summary>What a new character of this class starts with, gear and all, as the creation screen shows.</summary>
    /// <remarks>It is read off such a character, so that the screen can never promise other figures.</remarks>
    public (int healthMax, int manaMax) StartingStats(PlayerTemplate template)
    {
        Player player = CreateCharacter(template, template.name, "");
        try
        {
            return (player.healthMax, player.manaMax);
        }
        finally
        {
            player.sceneObject.Destroy();
        }
    }

    public CharactersAvailableMsg MakeCharactersAvailableMessage(string account)
    {
        List<Player> players = [];
        try
        {
            foreach (string name in world.database.CharactersForAccount(account))
                if (world.database.CharacterLoad(name, playerClasses, isPreview: true) is { } player)
                    players.Add(player);
            return CharactersAvailableMsg.Load(players, world.hooks);
        }
        finally
        {
            foreach (Player player in players) player.sceneObject.Destroy();
        }
    }

    void OnServerCharacterCreate(NetworkConnection client, CharacterCreateMsg message)
    {
        if (!lobby.TryGetValue(client, out string? account))
        {
            ServerSendError(client, "CharacterCreate: not in lobby", disconnect: true);
            return;
        }
        if (CreationRefusal(account, message) is { } refusal)
        {
            ServerSendError(client, refusal, disconnect: false);
            return;
        }

        Player player = CreateCharacter(playerClasses[message.classIndex], message.name, account);
        try
        {
            hooks.OnServerCharacterCreate_?.Invoke(message, player);
            world.database.CharacterSave(player, online: false);
        }
        finally
        {
            player.sceneObject.Destroy();
        }
        client.Send(MakeCharactersAvailableMessage(account));
    }

    string? CreationRefusal(string account, CharacterCreateMsg message)
    {
        if (!IsAllowedCharacterName(message.name)) return "character name not allowed";
        if (world.database.CharacterExists(message.name)) return "name already exists";
        if (ListedCharacters(account).Count >= world.settings.characterLimit) return "character limit reached";
        return playerClasses.HasIndex(message.classIndex) ? null : "character invalid class";
    }

    void OnServerCharacterDelete(NetworkConnection client, CharacterDeleteMsg message)
    {
        if (!lobby.TryGetValue(client, out string? account))
        {
            world.clientsLog.LogInformation("CharacterDelete: not in lobby: {Connection}", client);
            ServerSendError(client, "CharacterDelete: not in lobby", disconnect: true);
            return;
        }
        if (ListedCharacter(client, account, message.index) is not { } name) return;

        world.clientsLog.LogInformation("delete character: {Name}", name);
        world.database.CharacterDelete(name);
        hooks.OnServerCharacterDelete_?.Invoke(message);
        client.Send(MakeCharactersAvailableMessage(account));
    }

    void OnServerCharacterSelect(NetworkConnection client, CharacterSelectMsg message)
    {
        if (!lobby.TryGetValue(client, out string? account))
        {
            world.clientsLog.LogInformation("CharacterSelect: not in lobby{Connection}", client);
            ServerSendError(client, "CharacterSelect: not in lobby", disconnect: true);
            return;
        }
        if (ListedCharacter(client, account, message.index) is not { } name) return;
        if (world.database.CharacterLoad(name, playerClasses, isPreview: false) is not { } player) return;

        // Out of the lobby first: whatever fails from here on, the character cannot be loaded a second time.
        lobby.Remove(client);
        world.server.AddPlayer(client, player);
        world.database.MakeRoomForSaves(world.onlinePlayers.Count);
        hooks.OnServerCharacterSelect_?.Invoke(account, player, client, message);
        hooks.PlayerAdded_?.Invoke(account, player, client, message.index);
        player.ProcessCoinOrders();
    }

    /// <summary>The name at that place of the client's list. When there is none, the client is told so.</summary>
    string? ListedCharacter(NetworkConnection client, string account, int index)
    {
        if (ListedCharacters(account).ElementAtOrDefault(index) is { } name) return name;
        world.clientsLog.LogInformation("invalid character index: {Account} {Index}", account, index);
        ServerSendError(client, "invalid character index", disconnect: false);
        return null;
    }

    // A character whose class is gone cannot be loaded, so it is not in the list that the client's indexes refer to.
    List<string> ListedCharacters(string account) =>
        world.database.CharactersForAccount(account, className => playerClasses.Any(known => known.name == className));
}
