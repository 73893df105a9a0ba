namespace Kesh;

/// <summary>Which part of the world is on the screen.</summary>
/// <param name="zoom">Screen pixels to one pixel of the art.</param>
public sealed class CameraKesh2D(int zoom)
{
    public const int pixelsToUnits = 16;

    const float damp = 5;

    /// <summary>A goal that moves farther than this at once was teleported, and is not glided after.</summary>
    const float longestGlide = 12;

    Vector2 gliding;
    Vector2? lastGoal;

    public int zoom { get; } = zoom;

    /// <summary>Screen pixels to one unit of the world.</summary>
    public int scale => pixelsToUnits * zoom;

    /// <summary>The middle of the view, always on a whole screen pixel.</summary>
    public Vector2 position { get; private set; }

    public Point screenSize { get; set; }

    public Bounds view => ViewWithMargin(0);

    Vector2 screenCentre => new(screenSize.X / 2, screenSize.Y / 2);

    public Bounds ViewWithMargin(float margin) =>
        Bounds.Around(position, new Vector2(screenSize.X, screenSize.Y) / scale + new Vector2(2 * margin));

    public void Follow(Vector2 goal, float seconds)
    {
        bool jumps = lastGoal is not { } last || Vector2.Distance(last, goal) > longestGlide;
        gliding = Vector2.Lerp(gliding, goal, jumps ? 1 : Math.Clamp(seconds * damp, 0, 1));
        lastGoal = goal;

        // Rounding the lag, not the sum, keeps a walking character from trembling by a pixel on the screen.
        position = (Pixels(goal) - Pixels(goal - gliding)) / scale;
    }

    public Vector2 ToScreen(Vector2 point) => screenCentre + Flipped(Pixels(point) - Pixels(position));

    public Vector2 ToWorld(Point pixel) => position + Flipped(new Vector2(pixel.X, pixel.Y) - screenCentre) / scale;

    Vector2 Pixels(Vector2 point) => Vector2.Round(point * scale);

    static Vector2 Flipped(Vector2 vector) => new(vector.X, -vector.Y);
}
