/*
 * Shows player.guild and sends the player's orders about it. The sections read the guild through
 * lambdas, and a command alters nothing here, so a change appears once player.guild holds it. Only
 * the notice has state of its own: editsNotice swaps its label for noticeInput. EditNotice turns
 * it on; SetNotice, the loss of the right to edit, or hiding the window turns it off.
 */
namespace Kesh;

/// <summary>The player's guild: its members, its notice, its treasury and its war.</summary>
public sealed class UIGuild() : PlayerWindow("Guild", new Placement(Anchor.Left, y: -10), Keys.G)
{
    const int width = 468;

    TextField noticeInput = null!;
    bool editsNotice;

    Guild guild => player.guild;

    protected override Widget Build() => Column(
        Label("You are in no guild. Found one at a guild master's, or ask a guild's master or vice to invite you.")
            .Muted().Wrapped(width).ShownWhen(() => !player.InGuild()),
        Column(Header(), Notice(), Members(), Treasury(), Divider(), Footer()).ShownWhen(() => player.InGuild()))
        .Wide(width);

    /// <summary>
    /// The &amp;= can only clear the flag: losing the right in the middle of an edit closes the
    /// field, and gaining it opens nothing.
    /// </summary>
    protected override void Refresh() => editsNotice &= guild.CanNotify(player.name);

    /// <summary>
    /// The typed text may stay behind, since EditNotice fills the field afresh.
    /// </summary>
    protected override void OnHidden() => editsNotice = false;

    Widget Header() => Column(
        Row(
            Label(() => guild.name ?? "").Bold().Coloured(Theme.gold).Grow().Named("name"),
            Label(() => guild.memberCount, count => $"Members: {count} / {GuildSystem.Capacity}").Named("capacity")),
        Label(() => guild, shown => $"Master: {shown.master}").Small().Muted().Named("master")).Spaced(0);

    Widget Notice()
    {
        // Enter and the Set button share SetNotice, but the button's EnabledWhen does not cover
        // Enter, so SetNotice checks canUseThis itself.
        noticeInput = Field("Notice", GuildSystem.NoticeMaxLength).Named("notice input").OnSubmit(_ => SetNotice());
        return Row(
            Inset(Label(() => guild.notice, NoticeLine).Small().Wrapped(width - 140).Named("notice"))
                .Grow().ShownWhen(() => !editsNotice),
            noticeInput.Grow().ShownWhen(() => editsNotice),
            Button("Edit", EditNotice).Centred().EnabledWhen(() => !editsNotice && guild.CanNotify(player.name)),
            Button("Set", SetNotice).Centred().EnabledWhen(() => editsNotice && player.canUseThis()));
    }

    /// <summary>
    /// The placeholder is markup, while a member's words pass through Markup.Literal so that tags
    /// in them show as plain text.
    /// </summary>
    static string NoticeLine(string? notice) =>
        string.IsNullOrEmpty(notice) ? "<i>No notice yet.</i>" : Markup.Literal(notice);

    void EditNotice()
    {
        (editsNotice, noticeInput.text) = (true, guild.notice ?? "");
        noticeInput.Focus();
    }

    void SetNotice()
    {
        // Leaving before editsNotice is cleared keeps the field open and its text intact for
        // another try.
        if (!player.canUseThis()) return;
        editsNotice = false;
        string notice = noticeInput.text;
        // A blank or unchanged notice closes the editor without sending anything.
        if (!string.IsNullOrWhiteSpace(notice) && notice != guild.notice) player.Send.CmdSetGuildNotice(notice);
    }

    /// <summary>
    /// The ! relies on members being present whenever memberCount is above zero; with a count of
    /// zero no row asks for it.
    /// </summary>
    Widget Members() => Inset(Scroll(154, Rows(() => guild.memberCount, i => MemberRow(() => guild.members![i])
        .Named($"member {i}"))));

    /// <summary>
    /// Takes a function and not a member, so that the row follows whoever stands at its index now.
    /// The orders name the member, and the name is read at the click. The three buttons stay
    /// visible and are only disabled when the guild's rules forbid the order.
    /// </summary>
    Widget MemberRow(Func<GuildMember> member) => Row(
        Label("●").Coloured(() => member().online ? Color.Cyan : Color.Gray)
            .WithTooltip(() => member().online ? "Online" : "Offline"),
        Label(() => member().name).Grow().Named("name"),
        Label(() => member().level, level => $"Lvl. {level}").Small().Muted().Wide(52).Named("level"),
        Label(() => member().rank, rank => $"{rank}").Small().Wide(52).Named("rank"),
        SmallIconButton("plus", "Promote", () => player.Send.CmdGuildPromote(member().name))
            .EnabledWhen(() => guild.CanPromote(player.name, member().name)),
        SmallIconButton("minus", "Demote", () => player.Send.CmdGuildDemote(member().name))
            .EnabledWhen(() => guild.CanDemote(player.name, member().name)),
        SmallIconButton("cancel", "Kick", () => player.Send.CmdGuildKick(member().name))
            .EnabledWhen(() => guild.CanKick(player.name, member().name))).Spaced(4);

    /// <summary>
    /// Donate is disabled while the number exceeds the player's gold. Withdraw asks only for the
    /// right to withdraw and leaves it to TakeAmount to cut the number down to the treasury.
    /// </summary>
    Widget Treasury()
    {
        TextField gift = DigitField(limit: digitsOfAFortune).Wide(112).Named("donation");
        TextField draft = DigitField(limit: digitsOfAFortune).Wide(112).Named("withdrawal");
        return Column(
            Row(Label("Treasury"), Spacer(), Gold(() => guild.Gold).Named("treasury")),
            Row(
                gift,
                Button("Donate", () => player.Send.CmdGuildOfferGold(TakeAmount(gift, player.gold)))
                    .Grow().EnabledWhen(() => gift.number <= player.gold),
                draft.EnabledWhen(() => guild.CanWithdraw(player.name)),
                Button("Withdraw", () => player.Send.CmdGuildWithGold(TakeAmount(draft, guild.Gold)))
                    .Grow().EnabledWhen(() => guild.CanWithdraw(player.name))));
    }

    static long TakeAmount(TextField field, long available)
    {
        // Keeps the amount between 0 and what is available: 500 typed with 300 available gives
        // 300. The outer Max wins even if available were negative.
        long amount = Math.Max(Math.Min(field.number, available), 0);
        // Wiped only after the number has been read, so that the same sum is not left standing for
        // a second click.
        field.text = "";
        return amount;
    }

    /// <summary>
    /// The answer may come after the player has gone, so the callback looks up world.localPlayer
    /// again and does nothing on null.
    /// </summary>
    Widget Footer() => Row(
        WarStatus().Grow(),
        Button("Leave", () => ui.confirmation.Show(
            "Do you really want to leave this guild <b></b>?", () => world.localPlayer?.Send.CmdLeaveGuild()))
            .Danger().Centred().EnabledWhen(() => guild.CanLeave(player.name)));

    /// <summary>
    /// The remaining seconds are cut to whole minutes before they are formatted, so the text
    /// changes once a minute: 5430 seconds give 90 minutes, shown as 01:30. Kills, deaths and time
    /// appear only during a war, while the line above them reads "Peace" when there is no enemy's
    /// name.
    /// </summary>
    Widget WarStatus() => Column(
        Label(() => guild.warName, enemy => string.IsNullOrEmpty(enemy) ? "Peace" : $"Guild Enemy: {enemy}")
            .Bold().Coloured(() => guild.IsAtWar ? Theme.bad : Theme.good).Named("war"),
        Row(
            Label(() => guild.warKill, kills => $"Kills: {kills}").Named("kills"),
            Label(() => guild.warDead, deaths => $"Deaths: {deaths}").Named("deaths"),
            Label(() => (long)guild.WarTimeRemaining(world.now) / 60,
                minutes => $"Time Left: {minutes / 60 % 24:00}:{minutes % 60:00}").Named("time"))
            .Spaced(16).ShownWhen(() => guild.IsAtWar)).Spaced(2).Aligned(Anchor.Left);
}
