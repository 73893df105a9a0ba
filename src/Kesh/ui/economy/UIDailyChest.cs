namespace Kesh;

/// <summary>The chest beside the minimap, which says that a reward is waiting.</summary>
public sealed class UIDailyChest(DailyRewardsHelper rewards)
    : PlayerPanel(new Placement(Anchor.TopRight, x: -184, y: 28))
{
    protected override bool MayShow => base.MayShow && rewards.IsChestShown;

    protected override Widget Build() => Button(
        Row(Icon(Skin.Icon("daily-reward")), Label("Reward!").Bold().Centred()), rewards.Show)
        .Primary().WithTooltip("Your daily reward is waiting.").Named("chest");
}
