namespace Kesh;

/// <summary>The picture of an aura, a projectile, a trap or a flash.</summary>
/// <param name="startTime">When it appeared.</param>
sealed class EffectView(SkillEffect effect, double startTime) : IUpright
{
    const float inFrontOfItsBearer = 0.01f, aboveTheGround = 0.8f;

    public SkillEffect effect { get; } = effect;

    public float depth => bearer is { } on ? on.position.Y - inFrontOfItsBearer : effect.position.Y - aboveTheGround;

    Entity? bearer => effect is BuffSkillEffect ? effect.target : null;

    public void Draw(Canvas canvas)
    {
        if (effect.template.sprite is not { } sprite) return;
        Texture2D strip = canvas.host.textures[sprite.path];
        Rectangle frame = strip.FrameAt(canvas.time - startTime);
        canvas.Draw(strip, frame, effect.position, new Vector2(strip.Height / 2), Color.White);
    }
}
