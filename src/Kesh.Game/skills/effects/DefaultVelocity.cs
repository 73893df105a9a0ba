namespace Kesh.Game;

/// <summary>Keeps an effect drifting. Every process moves its own copy, so nothing is sent.</summary>
sealed class DefaultVelocity(Vector2 velocity) : Component, ITick
{
    public void Tick() => position += velocity * scene.clock.deltaTime;
}
