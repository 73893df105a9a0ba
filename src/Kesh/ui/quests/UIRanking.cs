namespace Kesh;

/// <summary>
/// The characters of the highest levels. It can be read next to any townsperson. Its key opens the guild window as
/// well, so the two stand side by side.
/// </summary>
public sealed class UIRanking() : PlayerWindow("Ranking", new Placement(Anchor.Right, x: -84, y: -10), Keys.G)
{
    protected override bool MayShow => world.localPlayer?.npcInReach is not null;

    protected override Widget Build() => Column(
        Line(Label("Place").Muted(), Label("Name").Muted(), Label("Level").Muted())
            .With(head => head.Padding = new(14, 0, 30, 0)),
        Inset(Scroll(280, Column(
            Label("Nobody has been ranked yet.").Muted().ShownWhen(() => player.listaRanking.Count == 0),
            Rows(() => player.listaRanking.Count, UIRankingSlot)))),
        Label("Brought up to date every few minutes.").Small().Muted()).Wide(352);

    Widget UIRankingSlot(int row)
    {
        TopRanking Entry() => player.listaRanking[row];
        bool IsMine() => Entry().nomeRanking == player.name;

        return Choice(Line(
            Number(() => Entry().positionRanking).Bold().Coloured(row < 3 ? Theme.gold : Theme.text),
            Label(() => (name: Entry().nomeRanking, mine: IsMine()),
                    now => now.mine ? $"<b>{Markup.Literal(now.name)}</b> (you)" : Markup.Literal(now.name))
                .Named($"name {row}"),
            Number(() => Entry().levelRanking)), IsMine, () => { });
    }

    Stack Line(TextLabel place, TextLabel name, TextLabel level) => Row(place.Wide(42), name.Grow(), level);
}
