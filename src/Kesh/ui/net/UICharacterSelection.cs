namespace Kesh;

/// <summary>The buttons under the account's characters, who stand in the world behind it.</summary>
public sealed class UICharacterSelection() : UIPanel(new Placement(Anchor.Bottom, y: -16))
{
    const int perRow = 4, cardWidth = 176, twoRows = 92;

    CharactersAvailableMsg.CharacterPreview[]? listActedOn;

    protected override bool MayShow => manager is { state: NetworkState.Lobby, charactersAvailableMsg: not null }
        && !ui.Get<UICharacterCreation>().IsVisible();

    NetworkManagerKesh manager => world.manager;
    CharactersAvailableMsg.CharacterPreview[] characters => manager.charactersAvailableMsg!.Value.characters;
    bool HasSelection => manager.selection != -1;

    /// <summary>Characters are asked for by their place, which means another once the server has acted.</summary>
    bool IsListCurrent => characters != listActedOn;

    // The buttons never move, so that a click meant for one cannot land on its neighbour: those that cannot act
    // are greyed.
    protected override Widget Build() => Framed("window", Column(
        Heading("").EachFrame(heading => heading.markup = characters is []
            ? "Create your first character" : "Click a character to play").TextSize(Theme.headingSize).TextCentred(),
        new ScrollList(ui.host.skin, Grid(perRow, () => manager.previews.Count, Card)) { MaxHeight = twoRows }
            .Centred().ShownWhen(() => manager.previews.Count > 0),
        Row(
            Button("Start", Start).Primary().Wide(140).EnabledWhen(() => HasSelection && IsListCurrent),
            Button("Delete", AskToDelete).Danger().Wide(100).EnabledWhen(() => HasSelection && IsListCurrent),
            Button("Create", ui.Get<UICharacterCreation>().Show).Wide(100)
                .EnabledWhen(() => IsListCurrent && characters.Length < world.settings.characterLimit),
            Button("Quit", manager.Quit).Wide(100)).Centred()).Spaced(8).With(column => column.MinWidth = 460))
        .Padded(18, 16);

    Widget Card(int place)
    {
        NetworkManagerKesh.Preview Shown() => manager.previews[place];
        Widget face = Row(
            Icon(() => Shown().model.template.classIcon?.path),
            Column(
                Label(() => Shown().model.name, Markup.Literal).Small().Bold(),
                Label(() => Shown().model.className).Small().Muted()).Spaced(0).Aligned(Anchor.Left));
        return Choice(face, () => manager.selection == Shown().index, () => manager.selection = Shown().index)
            .With(card => card.MinWidth = cardWidth).Named($"character {place}");
    }

    void Start()
    {
        listActedOn = characters;
        manager.PlaySelectedCharacter();
    }

    void AskToDelete()
    {
        string name = characters[manager.selection].name;
        ui.confirmation.Show($"Do you really want to delete <b>{Markup.Literal(name)}</b>?", () => Delete(name));
    }

    // A new list may have come in while the question was open.
    void Delete(string name)
    {
        int index = Array.FindIndex(characters, character => character.name == name);
        if (index == -1) return;
        listActedOn = characters;
        world.client.connection?.Send(new CharacterDeleteMsg(index));
    }
}
