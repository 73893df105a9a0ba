namespace Kesh;

public enum Anchor { TopLeft, Top, TopRight, Left, Centre, Right, BottomLeft, Bottom, BottomRight }

/// <summary>A spot on the screen that follows its size: an anchor, and pixels right and down from there.</summary>
public readonly record struct Placement(Anchor anchor, int x = 0, int y = 0)
{
    const int margin = 8;

    /// <summary>Clear of the player in the middle of the screen and of the inventory on its right.</summary>
    public static readonly Placement beside = new(Anchor.Left, x: 40, y: -30);

    public static implicit operator Placement(Anchor anchor) => new(anchor);

    public Point CornerOf(Point size, Point screen) => new(
        x + margin + (screen.X - 2 * margin - size.X) * ((int)anchor % 3) / 2,
        y + margin + (screen.Y - 2 * margin - size.Y) * ((int)anchor / 3) / 2);
}

/// <summary>What is drawn over what.</summary>
public enum Layer { Hud, Window, Dialog, Overlay }
