namespace Kesh;

/// <summary>The two combat switches, and below them whoever is targeted.</summary>
public sealed class UITarget() : PlayerPanel(Anchor.Top)
{
    const int width = 300, buffsPerRow = 8;

    Table actions = null!;
    bool showsActions;

    /// <summary>What was picked during a cast is shown at once, though it becomes the target only after it.</summary>
    Entity? shown => (player.nextTarget ?? player.target) is { } entity && entity != player ? entity : null;

    /// <summary>Adds a button to what can be done with a targeted player. Each lambda is given that player.</summary>
    /// <param name="onTarget">
    /// The command names nobody, so the server applies it to its own record of the target. During a cast that is
    /// still the earlier one, and the button waits.
    /// </param>
    /// <example><c>ui.Get&lt;UITarget&gt;().AddAction("Wave", Wave, enabled: other => other.IsAlive);</c></example>
    public PushButton AddAction(string caption, Action<Player> act,
        Func<Player, bool>? enabled = null, Func<Player, bool>? visible = null, bool onTarget = false)
    {
        bool MayAct(Player other) => (!onTarget || player.target == other) && enabled?.Invoke(other) != false;
        PushButton button = Button(caption, () => { if (shown is Player other && MayAct(other)) act(other); })
            .ShownWhen(() => shown is Player other && visible?.Invoke(other) != false)
            .EnabledWhen(() => shown is Player other && MayAct(other));
        actions.Widgets.Add(button);
        return button;
    }

    protected override Widget Build() => Column(
        Row(PlayerAttackSwitch().Wide(130), AutoAttackSwitch().Grow()).Spaced(4),
        TargetFrame().ShownWhen(() => shown is not null).Named("frame"),
        ActionsPanel().ShownWhen(() => showsActions).Named("actions")).Spaced(4).Wide(width);

    protected override void Refresh() => showsActions &= shown is Player;

    Widget PlayerAttackSwitch() =>
        Button(Label(() => player.Pka ? "Player Attack" : "Peace").Small(), SwitchPlayerAttack)
            .Bind(() => player.Pka, (button, on) => button.Styled(on ? "danger" : "button"))
            .WithTooltip("Whether your blows can hit other players. Join a village first.").Named("Pk");

    // The server refuses without a word, so the player would not know why the switch stays off.
    void SwitchPlayerAttack()
    {
        if (player.Pka || player.MaySwitchPkOn) player.Send.CmdAtivarPk();
        else player.chat.AddMsgInfo("Join a village first: only villagers may fight other players.");
    }

    Widget AutoAttackSwitch() => Button(
        Label(() => player.AutoAtk ? "Basic Auto Atk: On" : "Basic Auto Atk: Off").Small()
            .Coloured(() => player.AutoAtk ? Theme.good : Theme.text),
        () => player.Send.CmdAtivarAutoAtk())
        .WithTooltip("Whether you keep striking after the first blow.").Named("AutoAtk");

    Widget TargetFrame() => Plate(Column(
        Row(
            Label(() => (shown, shown!.name, shown.level), NameLine).Bold().Grow().Named("name"),
            SmallIconButton("more", "Actions", () => showsActions = !showsActions).ShownWhen(() => shown is Player),
            SmallIconButton("cancel", "Drop the target", DropTarget)).Spaced(4),
        Bar(BarKind.Health, () => shown!.HealthPercent(),
            Label(() => (shown!.health, shown.healthMax), now => $"{now.health} / {now.healthMax}")).Named("health"),
        Grid(buffsPerRow, () => shown!.buffs.Count, i => BuffCell(() => shown!.buffs[i]))
            .ShownWhen(() => shown!.buffs.Count > 0)).Spaced(4));

    Widget ActionsPanel() => Plate(Column(
        Label(() => (shown!.name, shown.level), who => $"{Markup.Literal(who.name)} ({who.level})")
            .Muted().TextCentred(),
        actions = Grid(2).Spaced(4, 4).Centred(),
        Label(Obstacle).Small().Muted().TextCentred().Named("obstacle").ShownWhen(() => Obstacle() != "")));

    /// <summary>Why buttons are greyed out that would otherwise work.</summary>
    string Obstacle() =>
        !player.IsWithinReach(shown!) ? "Step closer to trade or invite."
        : player.target != shown ? "Wait until your cast is over."
        : !player.canUseThis() ? "Wait a little before you ask again."
        : "";

    static string NameLine((Entity? entity, string name, int level) who) =>
        Markup.Literal(who.name) + (who.entity is Monster or Npc ? "" : $" (Lvl. {who.level})");

    void DropTarget()
    {
        player.CancelAction();
        player.target = null;
    }
}
