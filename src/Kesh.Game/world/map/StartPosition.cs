namespace Kesh.Game;

/// <summary>Where new characters begin, and where the dead and the lost come back.</summary>
public sealed class StartPosition : MapFeature
{
    /// <summary>New characters of this class always begin here.</summary>
    public PlayerTemplate? playerClass { get; init; }

    internal override void Validate(GameContent content, Action<string> complain) => RequireGround(content, complain);
}
