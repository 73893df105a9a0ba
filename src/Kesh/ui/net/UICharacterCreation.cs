/*
 * Collects a name and a class in the lobby and sends them as a CharacterCreateMsg. All class
 * panels are built at once and stacked, and classIndex decides which is shown. The same index goes
 * into the message, so it must follow the order of manager.playerClasses. A name survives Create,
 * to be offered again on the next opening, but Cancel clears it.
 */
namespace Kesh;

/// <summary>Asks for a new character's name and class, and shows what each class is like.</summary>
public sealed class UICharacterCreation() : UIWindow("New character", Anchor.Centre)
{
    TextField nameInput = null!;
    /// <summary>
    /// A position in manager.playerClasses, shared by the dropdown, the panels and the message.
    /// </summary>
    int classIndex;

    /// <summary>The name of the last try.</summary>
    string keptName = "";

    protected override bool MayShow => manager.state == NetworkState.Lobby;

    NetworkManagerKesh manager => world.manager;
    bool IsNameAllowed => manager.IsAllowedCharacterName(nameInput.text);

    public bool IsVisible() => IsShown;

    protected override Widget Build()
    {
        string[] classNames = [.. manager.playerClasses.Select(template => template.name)];
        // The field takes twice the permitted length, so that a name that is too long stays
        // visible along with the rule it breaks, instead of being cut off silently.
        nameInput = Field("Name", 2 * world.settings.characterNameMaxLength).Named("name").OnSubmit(_ => Create());
        Widget classDropdown = Dropdown(() => classNames, () => classIndex, ChooseClass).Named("class");
        return Column(
            Row(Label("Name"), nameInput.Grow(), Label("Class"), classDropdown.Grow()),
            Layers([.. manager.playerClasses.Select(ClassPanel)]),
            Row(
                Layers(NameRule(world.settings.characterNameMaxLength)
                    .ShownWhen(() => nameInput.text != "" && !IsNameAllowed)).Grow(),
                Button("Create", Create).Primary().Wide(120).EnabledWhen(() => IsNameAllowed),
                Button("Cancel", OnClose).Wide(100))).Spaced(10).Wide(600);
    }

    // The last name stays, since it may have been refused for one letter, but typing replaces it.
    protected override void OnShown()
    {
        keptName = nameInput.text;
        nameInput.FocusToReplace();
    }

    /// <summary>
    /// Giving up clears the name, whereas Create only hides the window and leaves the name for
    /// another try.
    /// </summary>
    protected override void OnClose()
    {
        nameInput.text = "";
        Hide();
    }

    Widget ClassPanel(PlayerTemplate template, int index)
    {
        // The portrait wears the default item of each equipment slot.
        ItemSlot[] startingGear = [.. template.equipmentInfo.Select(slot => slot.defaultItem.ToSlot())];
        return Row(
            Portrait(() => template, () => startingGear),
            Column(
                Row(Icon(() => template.classIcon?.path), Heading(template.name).TextSize(22).Named("className")),
                Label(template.description).Wrapped().Named("description"),
                Spacer(),
                Stats(template),
                Row([.. template.skillTemplates.Where(IsOwn).Select(SkillCell)]).Spaced(2)).Grow())
            .Spaced(14).High(212).ShownWhen(() => classIndex == index);

        // What every class has says nothing about this one.
        bool IsOwn(ScriptableSkill skill) => manager.playerClasses.Any(other => !other.skillTemplates.Contains(skill));
    }

    Widget Stats(PlayerTemplate template)
    {
        (int health, int mana) = manager.StartingStats(template);
        Widget Stat(string name, string value) =>
            Column(Label(name).Small().Muted(), Label(value).Named(name.ToLowerInvariant())).Spaced(0).Grow();
        // Growth is the step from the template's level to the next: a stat of 100 at level 1 and
        // 110 at level 2 reads "+10 a level" after the starting value.
        string Growing(int start, LinearInt stat) =>
            $"<b>{start}</b>, +{stat.Get(template.level + 1) - stat.Get(template.level)} a level";
        return Row(
            Stat("Health", Growing(health, template._healthMax)), Stat("Mana", Growing(mana, template._manaMax)));
    }

    Widget SkillCell(ScriptableSkill skill) =>
        Slot(slot => slot.icon = skill.image?.path).WithTooltip(() => skill.ToolTip(level: 1));

    // The name is the only thing to type here, so a choice of class hands the keyboard back to it.
    void ChooseClass(int index)
    {
        classIndex = index;
        // While the name is still the one kept from last time, it is offered for replacing again.
        // Once the player has typed something else, plain focus keeps that text from being
        // overwritten by the next key.
        if (nameInput.text == keptName) nameInput.FocusToReplace();
        else nameInput.Focus();
    }

    void Create()
    {
        // Enter in the name field comes here too, without passing the button's own check.
        if (!IsNameAllowed) return;
        world.client.connection?.Send(new CharacterCreateMsg(nameInput.text, classIndex));
        Hide();
    }
}
