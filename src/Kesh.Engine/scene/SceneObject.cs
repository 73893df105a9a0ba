namespace Kesh.Engine;

/// <summary>A named thing at a place, made of components. Make one with <see cref="Scene.Create"/>.</summary>
public sealed class SceneObject
{
    internal readonly ITick[] tickers;
    internal readonly ILateTick[] lateTickers;
    readonly Component[] parts;
    internal bool begun, listed;
    Vector2 place;

    internal SceneObject(Scene scene, string name, Vector2 position, Component[] components)
    {
        this.scene = scene;
        this.name = name;
        parts = components;
        tickers = [.. components.OfType<ITick>()];
        lateTickers = [.. components.OfType<ILateTick>()];
        foreach (Component component in components) component.sceneObject = this;
        place = position;
    }

    public Scene scene { get; }

    public string name { get; set; }

    public bool destroyed { get; private set; }

    public ReadOnlySpan<Component> components => parts;

    /// <summary>Where the object stands, in world units. X grows to the east and y to the north.</summary>
    public Vector2 position
    {
        get => place;
        set
        {
            if (place == value) return;
            place = value;
            foreach (Component component in parts) component.OnMoved();
        }
    }

    /// <summary>An object that is not awake gets no ticks and so costs nothing. Its timers run on.</summary>
    public bool awake
    {
        get;
        set
        {
            field = value;
            if (value) scene.Wake(this);
        }
    } = true;

    public T? Get<T>() where T : class
    {
        foreach (Component component in parts)
            if (component is T found) return found;
        return null;
    }

    /// <summary>Runs the begin step now rather than at the start of the next tick.</summary>
    public void Begin()
    {
        if (begun || destroyed) return;
        begun = true;
        foreach (Component component in parts) component.OnBegin();
        if (awake) scene.Wake(this);
    }

    /// <summary>Takes the object out of the scene at once. Components go in the reverse of their order.</summary>
    public void Destroy()
    {
        if (destroyed) return;
        destroyed = true;
        for (int i = parts.Length - 1; i >= 0; i--)
        {
            try
            {
                parts[i].OnDestroyed();
            }
            catch (Exception error)
            {
                scene.clientsLog.LogError(error, "destroying {Name} failed", name);
            }
        }
    }

    public override string ToString() => name;
}
