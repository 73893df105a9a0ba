namespace Kesh;

// The parts of a party member's row. Of a member who is out of view the client knows only the name.
public partial class Builder
{
    /// <summary>The class's icon, or the party's for a member out of view.</summary>
    protected Picture MemberIcon(Func<string> member)
    {
        string unknown = Skin.Icon("party");
        return Icon(() => world.FindPlayerByName(member())?.template.classIcon?.path ?? unknown);
    }

    protected Stack MemberBars(Func<string> member) => Column(
        Bar(BarKind.Health, () => world.FindPlayerByName(member())?.HealthPercent() ?? 0).High(10).Named("health"),
        Bar(BarKind.Mana, () => world.FindPlayerByName(member())?.ManaPercent() ?? 0).High(8).Named("mana")).Spaced(1);
}
