using Microsoft.Xna.Framework.Graphics;

namespace Kesh;

/// <summary>The picture of an aura, a projectile, a trap or a flash.</summary>
/// <param name="startTime">When it appeared.</param>
sealed class EffectView(SkillEffect effect, double startTime, Dictionary<Entity, ActorView> actors) : IUpright
{
    const float inFrontOfItsBearer = 0.01f, overItsVictims = 2;

    /// <summary>Far enough north that whoever stands on the effect is drawn over it.</summary>
    const float underfoot = 5;

    /// <summary>When the projectile was first seen to have struck, or the trap to have sprung.</summary>
    double? hitAt;

    public SkillEffect effect { get; } = effect;

    public float depth => bearer is { } on ? on.position.Y - inFrontOfItsBearer
        : effect.position.Y + (effect.template.liesFlat ? underfoot : -overItsVictims);

    Entity? bearer => effect is BuffSkillEffect or OneTimeTargetSkillEffect or ProjectileSkillEffect { hit: true }
        ? effect.target
        : null;

    public void Draw(Canvas canvas)
    {
        (Sprite? sprite, double age) = (effect.template.sprite, canvas.time - startTime);
        switch (effect)
        {
            case ProjectileSkillEffect { hit: true } shot:
                Play(canvas, shot.template.impact, SinceHit(canvas));
                break;
            case ProjectileSkillEffect shot:
                Play(canvas, sprite, age, loops: true, shot.heading);
                break;
            case TrapSkillEffect { hit: true } trap:
                Play(canvas, trap.template.sprung, SinceHit(canvas));
                break;
            case TrapSkillEffect:
                Play(canvas, sprite, age, loops: true);
                break;
            case BuffSkillEffect { target: { } wearer } aura when age < aura.template.disableAfter:
                if (!aura.template.AnimacaoSkill) Play(canvas, sprite, age, loops: true);
                else if (sprite is not null) actors.GetValueOrDefault(wearer)?.DrawInStep(canvas, sprite, Color.White);
                break;
            case SkillEffectFront flash:
                Play(canvas, sprite, age, direction: flash.facing);
                break;
            case OneTimeTargetSkillEffect:
                Play(canvas, sprite, age);
                break;
        }
    }

    double SinceHit(Canvas canvas) => canvas.time - (hitAt ??= canvas.time);

    // Turned all the way to the left a picture would stand on its head, so there it is mirrored as well.
    void Play(Canvas canvas, Sprite? sprite, double seconds, bool loops = false, Vector2 direction = default)
    {
        if (sprite is null) return;
        Texture2D strip = canvas.host.textures[sprite.path];
        if (!loops && seconds >= strip.Duration()) return;
        float angle = direction.IsZero() ? 0 : MathF.Atan2(direction.Y, direction.X);
        Vector2 point = effect.position + ActorView.LiftOf(bearer);
        canvas.Draw(strip, strip.FrameAt(seconds), point, new Vector2(strip.Height / 2), Color.White, angle,
            mirror: direction.X < 0 ? SpriteEffects.FlipVertically : default);
    }
}
