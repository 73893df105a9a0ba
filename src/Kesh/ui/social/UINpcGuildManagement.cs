/*
 * Lets a player found a guild at an NPC, or delete one. Creating sends the typed name at once,
 * while deleting goes through a confirmation first. What is enabled follows the player's guild,
 * gold and rights, read through lambdas, so the window keeps no state beyond the text in its name
 * field.
 */
namespace Kesh;

/// <summary>Founds a guild, or dissolves one whose master is its last member.</summary>
public sealed class UINpcGuildManagement() : NpcWindow("Guild Management", Placement.beside)
{
    const int width = 300;

    protected override Widget Build()
    {
        // The price is checked here, on the field; the button checks the form of the name.
        TextField name = Field("Guild name", GuildSystem.NameMaxLength).Named("name")
            .EnabledWhen(() => !player.InGuild() && player.gold >= GuildSystem.CreationPrice);
        return Column(
            Row(Heading("Found a guild"), Spacer(), Gold(() => GuildSystem.CreationPrice).Named("price")),
            Label("Its name may have letters, digits and underscores.").Small().Muted().Wrapped(width)
                .ShownWhen(() => !player.InGuild()),
            Label(() => player.guild.name, guild => $"You belong to <b>{guild}</b>.").Small().Coloured(Theme.good)
                .Named("own guild").ShownWhen(() => player.InGuild()),
            Row(name.Grow(), Button("Create", Create).Primary()
                .EnabledWhen(() => !player.InGuild() && GuildSystem.IsValidGuildName(name.text))),
            Divider(),
            Label(Dissolution).Small().Muted().Wrapped(width).Named("dissolution"),
            Button("Delete Guild", AskToDelete).Danger().EnabledWhen(() => player.CanTerminateGuild()))
            .Wide(width);

        void Create()
        {
            // The name has to be sent before the next line empties the field.
            player.Send.CmdCreateGuild(name.text);
            name.text = "";
        }
    }

    /// <summary>
    /// The guild's own CanTerminate can hold while the player's CanTerminateGuild does not. The
    /// guild is then no obstacle, so the text points to the purse; in every other case it states
    /// the general rule.
    /// </summary>
    string Dissolution() =>
        player.guild.CanTerminate(player.name) && !player.CanTerminateGuild()
            ? "Your purse cannot hold the treasury that you would be paid. Put some gold in the bank first."
            : "Only a master who is the last member can delete a guild. Its treasury is paid to the master.";

    /// <summary>
    /// The player is looked up again when the question is answered, since the one who asked may be
    /// gone by then.
    /// </summary>
    void AskToDelete() => ui.confirmation.Show(
        "Do you really want to DELETE this guild <b></b>?", () => world.localPlayer?.Send.CmdTerminateGuild());
}
