namespace Kesh.Game;

// The owner's side of a character: it walks at once, and asks the server for everything else.
public sealed partial class Player
{
    public const int joystickAndTaps = 0, joystickOnly = 1, tapsOnly = 2;

    const float autoMoveStoppingDistance = 1.3f;

    /// <summary>How the player steers, besides the keyboard.</summary>
    public int controls { get; set; } = joystickAndTaps;

    /// <summary>Where the joystick on the screen is pushed.</summary>
    public Vector2 Direction { get; set; }

    public void ChangeControls()
    {
        if (controls is >= joystickAndTaps and <= tapsOnly) controls = (controls + 1) % (tapsOnly + 1);
    }

    /// <summary>Walks up to a point and stops a little short of it.</summary>
    public void QelAutoMoveTo(Vector2 destination)
    {
        if (RequireClient()) WalkTo(destination, autoMoveStoppingDistance);
    }

    protected override void UpdateClient()
    {
        if (state is not (State.stunned or State.trading or State.crafting or State.dead) && !IsFreeToAct)
            InvalidState();
        else if (isLocalPlayer) Obey(world.screen.input);
        UpdateOverlays();
        hooks.UpdateClient_?.Invoke(this);
    }

    void Obey(PlayerInput input)
    {
        if (state == State.dead) StopWalking();
        if (!IsFreeToAct && state != State.stunned) return;

        SelectionHandling(input);
        if (input.targetNearestKey || (state == State.stunned && AutoAtk && target is null)) TargetNearest();
        if (state == State.stunned) agent.ResetMovement();
        bool steering = IsFreeToAct && WASDHandling(input);
        if (input.cancelActionKey) CancelAction();
        if (IsFreeToAct) UseWaitingSkills(steering);
        OpenOnArrival();
    }

    /// <returns>Whether the player steers.</returns>
    bool WASDHandling(PlayerInput input)
    {
        Vector2 heading = input.axes + Direction;
        if (heading.IsZero()) return false;

        if (input.pointer is { } pointer && PointsAtOwnBody(pointer)) Send.CmdCancelAction();
        ClearIndicatorIfNoParent();
        agent.ResetMovement();
        agent.velocity = heading / MathF.Max(heading.Length(), 1) * speed;
        (useSkillWhenCloser, openOnArrival) = (-1, null);
        return true;
    }

    public void CancelAction()
    {
        agent.ResetPath();
        (indicator, useAutoSkill, useSkillWhenCloser, pendingSkill, openOnArrival) = (null, -1, -1, -1, null);

        // Where the walk stopped goes at once, so that the next report, from the same place, ends the walk on the
        // server too: a second press soon after is then meant for the target.
        rubberbanding.Report();
        Send.CmdCancelAction();
    }

    void StopWalking()
    {
        agent.ResetMovement();
        (indicator, openOnArrival) = (null, null);
    }
}
