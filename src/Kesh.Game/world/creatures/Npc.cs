/*
 * Runs a townsperson that alternates between standing idle and strolling around its starting
 * point. OnServerBegin sets up its health, home and any departure timer, UpdateServer then picks
 * the state each time, and LateTick poses it on the client.
 */
namespace Kesh.Game;

/// <summary>A townsperson: never fights and is never fought. Its services are commands of the player.</summary>
public sealed partial class Npc(NpcTemplate template) : Entity(template), ILateTick
{
    public new NpcTemplate template => (NpcTemplate)base.template;

    /// <summary>When an event's host leaves.</summary>
    [Synced] public partial double Templo { get; private set; }

    public Vector2 startPosition { get; private set; }

    protected internal override BodyLayer layer => BodyLayer.Bystander;

    public override bool CanAttack(Entity? entity) => false;

    public void LateTick()
    {
        if (isClient) PoseAsCreature();
    }

    protected override void OnServerBegin()
    {
        base.OnServerBegin();
        if (template.eventNpc)
        {
            // Both lines use the same delay: begun at 100 with a Timer of 60, it shows 160 and is
            // destroyed then.
            Templo = now + template.Timer;
            scene.timers.After(template.Timer, sceneObject.Destroy, sceneObject);
        }
        FillUp();
        // TryWander measures strolls from here, so it must be set before the first idle update.
        startPosition = position;
        if (template.activeAutoMessages) ShowMessage(template.messages);
        world.hooks.npc.ServerBegin_?.Invoke(this);
    }

    protected override string UpdateServer() => state switch
    {
        State.idle =>
            TryWander(startPosition, template.moveProbability, template.moveDistance) ? State.moving : State.idle,
        State.moving => EventMoveEnd ? State.idle : State.moving,
        _ => InvalidState(),
    };

    protected override void UpdateClient() { }
}
