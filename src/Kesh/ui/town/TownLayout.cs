namespace Kesh;

static class TownLayout
{
    /// <summary>Clear of the player in the middle of the screen and of the inventory on its right.</summary>
    public static readonly Placement beside = new(Anchor.Left, x: 40, y: -30);

    public const string goldIcon = "sprites/icons/items/gold.png";

    public const int digitsOfAFortune = 19;
}
