namespace Kesh;

/// <summary>Founds a guild, or dissolves one whose master is its last member.</summary>
public sealed class UINpcGuildManagement() : NpcWindow("Guild Management", Placement.beside)
{
    const int width = 300;

    protected override Widget Build()
    {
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
            Label("Only a master who is the last member can delete a guild. Its treasury is lost with it.")
                .Small().Muted().Wrapped(width),
            Button("Delete Guild", AskToDelete).Danger().EnabledWhen(() => player.guild.CanTerminate(player.name)))
            .Wide(width);

        void Create()
        {
            player.Send.CmdCreateGuild(name.text);
            name.text = "";
        }
    }

    void AskToDelete() => ui.confirmation.Show(
        "Do you really want to DELETE this guild <b></b>?", () => world.localPlayer?.Send.CmdTerminateGuild());
}
