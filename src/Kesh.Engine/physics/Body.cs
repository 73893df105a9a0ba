namespace Kesh.Engine;

/// <summary>The box of a solid thing. Area queries find bodies, and bodies set triggers off.</summary>
public sealed class Body(Vector2 size, Vector2 offset = default) : Collider2D(size, offset)
{
    internal readonly List<Trigger> contacts = [];

    /// <summary>One bit for the kind of body, tested against <see cref="Trigger.layers"/>.</summary>
    public int layer { get; init; } = 1;

    /// <summary>The triggers that the body stands in.</summary>
    public IReadOnlyList<Trigger> triggers => contacts;

    /// <summary>
    /// The component that this is the body of. It hears of the triggers that the body enters and leaves.
    /// </summary>
    public IBodyOwner? owner { get; private set; }

    protected internal override void OnCreate()
    {
        owner = sceneObject.Get<IBodyOwner>();
        base.OnCreate();
    }
}

public interface IBodyOwner
{
    void OnTriggerEnter(Trigger trigger);

    void OnTriggerExit(Trigger trigger);
}
