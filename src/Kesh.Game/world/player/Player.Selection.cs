namespace Kesh.Game;

/// <summary>The marker under what was chosen last: an entity, or else a point of the ground.</summary>
public readonly record struct Indicator(Entity? parent, Vector2 position);

// What a tap or a click does.
public sealed partial class Player
{
    /// <summary>No picture of an entity reaches farther than this from its body.</summary>
    const float widestOutline = 5;

    /// <summary>How far beside a picture a tap may land and still hit it.</summary>
    const float tapSlack = 0.2f;

    /// <summary>
    /// Whom the player walks up to in order to talk to him or loot him, as a click within reach would have at once.
    /// </summary>
    Entity? openOnArrival;

    public Indicator? indicator
    {
        get => field is { parent.isClient: false } or { parent.destroyed: true } ? null : field;
        private set;
    }

    public void SetIndicatorViaParent(Entity parent) => indicator = new Indicator(parent, parent.position);

    public void SetIndicatorViaPosition(Vector2 point) => indicator = new Indicator(null, point);

    public void ClearIndicatorIfNoParent()
    {
        if (indicator is { parent: null }) indicator = null;
    }

    void SelectionHandling(PlayerInput input)
    {
        if (input is not { tapped: true, pointer: { } point }) return;
        (useAutoSkill, useSkillWhenCloser, openOnArrival) = (-1, -1, null);
        if (EntityAt(point) is { } entity) Select(entity);
        else if (PointsAtOwnBody(point)) CancelAction();
        else if (controls != joystickOnly) WalkToTap(point);
    }

    void Select(Entity entity)
    {
        SetIndicatorViaParent(entity);
        if (entity is Mount) return;
        if (entity != target || entity == this || entity == activePet)
        {
            Send.CmdSetTarget(entity);
            return;
        }

        if (CanAttack(entity) && skills.Count > 0) TryUseSkill(0);
        else if (IsWithinReach(entity) && WindowFor(entity) is { } window) world.screen.Open(window);
        else
        {
            WalkUpTo(entity);
            if (WindowFor(entity) is not null) openOnArrival = entity;
        }
        hooks.OnSelect_?.Invoke(this, entity);
    }

    // A monster that is within reach and yet cannot be hit is behind something, so the way leads round that.
    void WalkUpTo(Entity entity)
    {
        if (entity is Monster { IsAlive: true } && IsWithinReach(entity)) WalkTo(entity.position);
        else if (ApproachTo(entity) is { } beside) WalkTo(beside);
        else WalkTo(entity.collider.ClosestPointOnBounds(position), interactionRange);
    }

    /// <summary>Once the walk is over, opens what the click asked for, unless the player turned to another.</summary>
    void OpenOnArrival()
    {
        if (openOnArrival is not { } entity || IsMoving()) return;
        openOnArrival = null;
        if (entity == target && !entity.destroyed && IsWithinReach(entity) && WindowFor(entity) is { } window)
            world.screen.Open(window);
    }

    static WindowKind? WindowFor(Entity entity) => entity switch
    {
        Npc { IsAlive: true } => WindowKind.NpcDialogue,
        Monster { IsAlive: false } corpse when corpse.HasLoot() => WindowKind.Loot,
        _ => null,
    };

    void WalkToTap(Vector2 point)
    {
        Vector2 destination = OutOfHiding(agent.NearestValidDestination(point));
        SetIndicatorViaPosition(destination);
        if (state == State.stunned) pendingDestination = destination;
        else WalkTo(destination);
    }

    void TargetNearest()
    {
        (Monster? nearest, float least) = (null, float.MaxValue);
        foreach (Entity entity in world.EntitiesInCircle(position, VisRange()))
        {
            float distance = Vector2.Distance(position, entity.position);
            if (entity is Monster { IsAlive: true, isClient: true } monster && distance < least)
                (nearest, least) = (monster, distance);
        }
        if (nearest is null) return;
        SetIndicatorViaParent(nearest);
        Send.CmdSetTarget(nearest);
    }

    /// <summary>Pointing at oneself, with nobody else there, is how a target is dropped without a keyboard.</summary>
    bool PointsAtOwnBody(Vector2 point) =>
        template.localPlayerClickThrough && target is not null
        && world.screen.OutlineOf(this).Contains(point) && EntityAt(point) is null;

    /// <summary>
    /// The living come before the dead, and then whoever's middle is nearest. A sign over somebody is drawn over
    /// everybody, so a tap on it goes to him.
    /// </summary>
    Entity? EntityAt(Vector2 point)
    {
        Entity? best = null;
        (bool dead, float distance) bestRank = (true, float.MaxValue);
        foreach (Entity entity in world.EntitiesInCircle(point, widestOutline))
        {
            if (!CanBeTapped(entity)) continue;
            Bounds outline = world.screen.OutlineOf(entity);
            bool onSign = world.screen.SignOver(entity) is { } sign && sign.Contains(point);
            (bool, float) rank = (!entity.IsAlive, onSign ? -1 : Vector2.Distance(outline.center, point));
            if ((onSign || outline.OverlapsCircle(point, tapSlack)) && rank.CompareTo(bestRank) < 0)
                (best, bestRank) = (entity, rank);
        }
        return best;
    }

    bool CanBeTapped(Entity entity) =>
        entity is { isClient: true } and not Mount { IsAlive: true }
        && (entity != this || !template.localPlayerClickThrough);
}
