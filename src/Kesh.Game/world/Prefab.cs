namespace Kesh.Game;

/// <summary>The template of a networked object. A client is told only its hash, and builds the same from it.</summary>
public abstract class Prefab : ScriptableObjectNonAlloc
{
    /// <summary>Builds the object and returns its main component. It is not spawned yet.</summary>
    public abstract NetworkBehaviourNonAlloc Instantiate(World world, Vector2 position);

    /// <summary>Checks what can only be checked against the map.</summary>
    internal virtual void Validate(GameContent content, Action<string> complain) { }
}
