/*
 * Draws the flat marks at ground level: a soft shadow, the ring round a target and the marker
 * where a walk ends. The shadow comes from a texture computed pixel by pixel at construction,
 * which this object owns until Dispose, so DrawShadow needs an instance. The ring and the marker
 * are looping sprites fetched by path through the canvas, and so stay static.
 */
namespace Kesh;

/// <summary>What lies flat under the actors: shadows, the target's ring and the end of the player's walk.</summary>
sealed class GroundMarks(GameHost host) : IDisposable
{
    const int shadowWidth = 18, shadowHeight = 8;

    /// <summary>The girth from which the small ring, enlarged, would be too coarse.</summary>
    const float hulking = 2.25f;

    readonly Texture2D shadow = MakeShadow(host);

    public void DrawShadow(Canvas canvas, ActorView actor)
    {
        if (actor.IsRiding || actor.entity.animator.dead) return;
        var middle = new Vector2(shadowWidth / 2, shadowHeight / 2);
        canvas.Draw(shadow, shadow.Bounds, actor.ground, middle, Color.White, size: actor.girth);
    }

    public static void DrawRing(Canvas canvas, ActorView actor)
    {
        Color tint = actor.entity switch { Monster => Theme.bad, Npc => Theme.gold, _ => Theme.good };
        // Below hulking, the scale snaps to the nearest half: a girth of 1.3 gives Round(2.6) / 2
        // = 1.5.
        if (actor.girth >= hulking) canvas.DrawLoop("sprites/effects/target-ring-large.png", actor.ground, tint);
        else canvas.DrawLoop("sprites/effects/target-ring.png", actor.ground, tint, MathF.Round(actor.girth * 2) / 2);
    }

    public static void DrawDestination(Canvas canvas, Player player)
    {
        // An indicator with a parent marks a picked entity, not a spot on the ground, so it gets
        // no marker.
        if (player.indicator is { parent: null } spot && (player.IsMoving() || player.state == State.stunned))
            canvas.DrawLoop("sprites/effects/ground-marker.png", spot.position, Color.White);
    }

    public void Dispose() => shadow.Dispose();

    static Texture2D MakeShadow(GameHost host)
    {
        var pixels = new Color[shadowWidth * shadowHeight];
        for (int i = 0; i < pixels.Length; i++)
        {
            var pixel = new Vector2(i % shadowWidth + 0.5f, i / shadowWidth + 0.5f);
            // Distance from the centre in units of the ellipse: 0 in the middle, 1 on the rim.
            // Opacity stays at 0.36 up to two thirds of the way, then falls evenly to 0, so the
            // corners, at about 1.29, are clear.
            float outwards = (2 * pixel / new Vector2(shadowWidth, shadowHeight) - Vector2.One).Length();
            pixels[i] = Theme.ink * (0.36f * Math.Clamp((1 - outwards) * 3, 0, 1));
        }
        var texture = new Texture2D(host.GraphicsDevice, shadowWidth, shadowHeight);
        texture.SetData(pixels);
        return texture;
    }
}
