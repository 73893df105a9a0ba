/*
 * Shows level and experience in a bar whose width is bound to that of the interface.
 */
namespace Kesh;

/// <summary>A strip along the whole bottom edge.</summary>
public sealed class UIExperienceBar() : PlayerPanel(new Placement(Anchor.Bottom, y: 8))
{
    protected override Widget Build()
    {
        // ExperiencePercent gives a fraction: 0.1234 at level 5 reads "Lv.5 (12.34%)", with a
        // decimal point in any culture.
        TextLabel status = Label(() => (player.level, percent: player.ExperiencePercent() * 100),
            now => FormattableString.Invariant($"Lv.{now.level} ({now.percent:F2}%)"));
        Widget bar = Bar(BarKind.Experience, () => player.ExperiencePercent(), status);
        status.TextSize(12);
        return bar.High(14).Bind(() => ui.host.size.X, (strip, width) => strip.Width = width);
    }
}
