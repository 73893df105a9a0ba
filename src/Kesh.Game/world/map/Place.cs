namespace Kesh.Game;

/// <summary>A named point, for teleports to lead to and for the map to show.</summary>
public sealed class Place : MapFeature
{
    public bool onMap { get; init; }

    /// <summary>It names a stretch of land, so the map writes it without marking a spot.</summary>
    public bool region { get; init; }

    internal override void Validate(GameContent content, Action<string> complain)
    {
        if (content.places[name] != this) complain("the map has another place of this name");
    }
}
