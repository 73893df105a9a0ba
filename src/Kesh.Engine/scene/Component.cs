namespace Kesh.Engine;

/// <summary>
/// One aspect of a <see cref="SceneObject"/>. Its life is <see cref="OnCreate"/>, <see cref="OnBegin"/>, a tick a
/// frame if it is an <see cref="ITick"/> or <see cref="ILateTick"/>, and <see cref="OnDestroyed"/>.
/// </summary>
public abstract class Component
{
    public SceneObject sceneObject { get; internal set; } = null!;

    public Scene scene => sceneObject.scene;

    public string name
    {
        get => sceneObject.name;
        set => sceneObject.name = value;
    }

    public Vector2 position
    {
        get => sceneObject.position;
        set => sceneObject.position = value;
    }

    public bool destroyed => sceneObject.destroyed;

    /// <summary>The object has just been put together; all its components are there.</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>Runs once, before the first tick.</summary>
    protected internal virtual void OnBegin() { }

    protected internal virtual void OnDestroyed() { }

    /// <summary>The object has been given another position.</summary>
    internal virtual void OnMoved() { }
}

/// <summary>A component with work to do in every tick while its object is awake.</summary>
public interface ITick
{
    void Tick();
}

/// <summary>A component with work to do after every object has had its <see cref="ITick.Tick"/>.</summary>
public interface ILateTick
{
    void LateTick();
}
