namespace Kesh.Game;

/// <summary>
/// A card that players without VIP status see after a respawn. The setting adUnitId picks one by name.
/// </summary>
public sealed class Advertisement : ScriptableObjectNonAlloc
{
    public string headline { get; init; } = "";
    public string text { get; init; } = "";
    public Sprite? image { get; init; }
}
