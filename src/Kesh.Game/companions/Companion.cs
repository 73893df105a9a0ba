namespace Kesh.Game;

/// <summary>The life that pets, mounts and clones have in common, from the summons to the vanishing.</summary>
/// <typeparam name="TSelf">The kind itself, which is what its hooks are handed.</typeparam>
public abstract class Companion<TSelf>(SummonableTemplate template) : Summonable(template), ILateTick
    where TSelf : Companion<TSelf>
{
    double deathTimeEnd;

    protected abstract CreatureHooks<TSelf> hooks { get; }

    protected TSelf self => (TSelf)this;

    public void LateTick()
    {
        if (isClient) StrikePose();
        hooks.LateTick_?.Invoke(self);
    }

    protected abstract void StrikePose();

    /// <summary>The state machine of one that is not dead yet and still has its owner.</summary>
    /// <returns>The next state.</returns>
    protected abstract string Serve(Player master);

    protected sealed override string UpdateServer()
    {
        if (owner is { } master && state != State.dead) return Serve(master);
        if (owner is null || deathTimeEnd <= now) sceneObject.Destroy();
        return state;
    }

    protected string Die()
    {
        OnDeath();
        return State.dead;
    }

    protected override void UpdateClient() => hooks.UpdateClient_?.Invoke(self);

    protected override void OnCreate()
    {
        base.OnCreate();
        hooks.Create_?.Invoke(self);
    }

    protected override void OnServerBegin()
    {
        base.OnServerBegin();
        LearnTemplateSkills();
        hooks.ServerBegin_?.Invoke(self);
    }

    protected override void OnBegin() => hooks.Begin_?.Invoke(self);

    protected override void OnDeath()
    {
        base.OnDeath();
        deathTimeEnd = now + template.deathTime;
        SyncToOwnerItem();
        hooks.OnDeath_?.Invoke(self);
    }

    protected override void OnDestroyed()
    {
        if (isServer) SyncToOwnerItem();
        hooks.Destroyed_?.Invoke(self);
    }
}
