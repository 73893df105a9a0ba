namespace Kesh;

/// <summary>Shows an offer of war. On the side that made the offer it also confirms the acceptance, unasked.</summary>
public sealed class UIGuildWars() : RequestWindow("Guild War", new Placement(Anchor.Centre, y: 40))
{
    protected override string sender => player.guildWarFrom;

    protected override string request { get; } =
        $"declares war on your guild. It costs each treasury {GuildSystem.WarPrice} gold and lasts a day at most. " +
        $"The first to {GuildSystem.WarKills} kills wins up to {GuildSystem.WarReward} gold: what the two have paid.";

    protected override void Accept() => player.Send.CmdGuildWarAccept();

    protected override void Decline() => player.Send.CmdGuildWarDecline();

    internal override void Update()
    {
        if (world.localPlayer is { guildWarBack: not "", guild.IsAtWar: false })
            player.Send.CmdGuildWarAcceptSender(player.guildWarBack);
        base.Update();
    }
}
