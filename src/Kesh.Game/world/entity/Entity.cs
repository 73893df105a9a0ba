namespace Kesh.Game;

/// <summary>A living thing: a player, a monster, a townsperson or a summoned creature.</summary>
public abstract partial class Entity(EntityTemplate template) : NetworkBehaviourNonAlloc, ITick, IBodyOwner
{
    public EntityTemplate template { get; } = template;

    public NavMeshAgent2D agent { get; private set; } = null!;
    public Body collider { get; private set; } = null!;
    public NetworkProximityGridChecker proxchecker { get; private set; } = null!;

    /// <summary>Up, down, left or right.</summary>
    public Vector2 lookDirection { get; set; } = new(0, -1);

    public Pose animator { get; protected set; } = new() { look = new Vector2(0, -1) };

    /// <summary>Where the safe zone that it stands in throws outlaws ("expel").</summary>
    public Vector2? Expulsar { get; private set; }

    /// <summary>Where its skill effects and projectiles start.</summary>
    public virtual Vector2 effectMount => collider.bounds.center;

    protected internal abstract BodyLayer layer { get; }

    public bool IsHidden() => proxchecker.forceHidden;

    public float VisRange() => proxchecker.visRange;

    public bool IsMoving() =>
        agent.pathPending || agent.remainingDistance > agent.stoppingDistance || !agent.velocity.IsZero();

    /// <summary>The server lets what nobody sees sleep, unless it is hidden and waiting to come back.</summary>
    public virtual bool IsWorthUpdating() => !isServer || identity.observers.Count > 0 || IsHidden();

    /// <summary>Takes the entity out of everybody's view without destroying it.</summary>
    public void Hide()
    {
        if (RequireServer()) proxchecker.forceHidden = sceneObject.awake = true;
    }

    public void Show()
    {
        if (RequireServer()) proxchecker.forceHidden = false;
    }

    public void WalkTo(Vector2 destination, float stoppingDistance = 0) => agent.WalkTo(destination, stoppingDistance);

    /// <summary>The point at that offset from it, or the last walkable one on the straight way there.</summary>
    public Vector2 GroundAt(Vector2 offset) =>
        world.navMesh.Raycast(position, position + offset, out NavMeshHit2D wall) ? wall.position : position + offset;

    public void Tick()
    {
        if (!IsWorthUpdating())
        {
            sceneObject.awake = false;
            return;
        }

        agent.speed = speed;
        if (isClient) UpdateClient();
        if (isServer)
        {
            CleanupBuffs();
            if (target?.IsHidden() == true) target = null;
            state = UpdateServer();
        }
        Vector2 heading = !agent.velocity.IsZero() ? agent.velocity : target?.position - position ?? Vector2.Zero;
        lookDirection = Utils.OrthonormalVector2(heading, lookDirection);
        world.hooks.entity.Tick_?.Invoke(this);
    }

    public virtual void OnTriggerEnter(Trigger trigger)
    {
        if (!isServer) return;
        if (trigger is SafeZone zone) (inSafeZone, Expulsar) = (true, zone.ExpulsarPk);
        if (trigger is PvpZone) inPvpZone = true;
    }

    public virtual void OnTriggerExit(Trigger trigger)
    {
        if (!isServer) return;
        if (trigger is SafeZone) (inSafeZone, Expulsar) = (false, null);
        if (trigger is PvpZone) inPvpZone = false;
    }

    /// <summary>One tick of the server's state machine.</summary>
    /// <returns>The next state.</returns>
    protected abstract string UpdateServer();

    protected abstract void UpdateClient();

    protected string InvalidState()
    {
        world.log.LogError("invalid state:{State}", state);
        return State.idle;
    }

    protected override void OnCreate()
    {
        agent = sceneObject.Get<NavMeshAgent2D>()!;
        collider = sceneObject.Get<Body>()!;
        proxchecker = sceneObject.Get<NetworkProximityGridChecker>()!;
        (level, invincible) = (template.level, template.invincible);
        world.hooks.entity.Create_?.Invoke(this);
    }

    protected override void OnServerBegin()
    {
        agent.speed = speed;
        scene.timers.Every(1, Recover, sceneObject);
        if (!IsAlive) state = State.dead;
        world.hooks.entity.ServerBegin_?.Invoke(this);
    }
}
