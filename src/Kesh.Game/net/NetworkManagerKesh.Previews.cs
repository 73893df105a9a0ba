namespace Kesh.Game;

// The client's side of the character list: a model of each character, standing in the world.
public sealed partial class NetworkManagerKesh
{
    readonly List<Preview> shownPreviews = [];

    /// <param name="index">The character's place in the list.</param>
    /// <param name="model">A player that is never spawned.</param>
    public readonly record struct Preview(int index, Player model);

    public CharactersAvailableMsg? charactersAvailableMsg { get; private set; }

    /// <summary>The chosen character's place in the list, or -1.</summary>
    public int selection { get; set; } = -1;

    public IReadOnlyList<Preview> previews => shownPreviews;

    public Vector2 selectionCameraLocation =>
        world.content.PositionOf("Selection Camera") ?? world.content.startPositions[0].position;

    /// <summary>Enters the world with the chosen character.</summary>
    public void PlaySelectedCharacter()
    {
        world.client.Ready();
        world.client.connection?.Send(new CharacterSelectMsg(selection));
        ClearPreviews();
    }

    public void ClearPreviews()
    {
        selection = -1;
        foreach (Preview preview in shownPreviews) preview.model.sceneObject.Destroy();
        shownPreviews.Clear();
    }

    void OnClientCharactersAvailable(NetworkConnection server, CharactersAvailableMsg message)
    {
        charactersAvailableMsg = message;
        log.LogInformation("characters available:{Count}", message.characters.Length);
        state = NetworkState.Lobby;
        ClearPreviews();
        foreach ((int index, CharactersAvailableMsg.CharacterPreview character) in message.characters.Index())
        {
            if (playerClasses.FirstOrDefault(known => known.name == character.className) is { } template)
                LoadPreview(template, SelectionLocation(index), index, character);
            else log.LogWarning("Character Selection: no prefab found for class {Class}", character.className);
        }
        hooks.OnClientCharactersAvailable_?.Invoke(message);
    }

    void LoadPreview(
        PlayerTemplate template, Vector2 location, int index, CharactersAvailableMsg.CharacterPreview character)
    {
        Player model = template.Instantiate(world, location);
        model.name = character.name;
        model.equipment.AddRange(character.equipment);
        shownPreviews.Add(new Preview(index, model));
    }

    // The map marks one row of spots. A longer list goes on in further rows in front of it.
    Vector2 SelectionLocation(int index)
    {
        const int perRow = 4;
        const float spacing = 3;
        (int row, int column) = Math.DivRem(index, perRow);
        Vector2 spot = world.content.PositionOf($"Selection {column + 1}")
            ?? selectionCameraLocation + new Vector2(spacing * (column - (perRow - 1) / 2f), 0);
        return spot - new Vector2(0, spacing * row);
    }
}
