namespace Kesh;

/// <summary>A part of the heads-up display that is there while the player is in the world.</summary>
public abstract class PlayerPanel(Placement placement) : UIPanel(placement)
{
    protected override bool MayShow => world.localPlayer is not null;
}

/// <summary>A window that can be open while the player is in the world.</summary>
public abstract class PlayerWindow(string title, Placement placement, Keys hotKey = Keys.None)
    : UIWindow(title, placement, hotKey)
{
    protected override bool MayShow => world.localPlayer is not null;
}

/// <summary>A townsperson's window. Walking away, or choosing another target, closes it.</summary>
public abstract class NpcWindow(string title, Placement placement) : UIWindow(title, placement)
{
    protected Npc npc => (Npc)player.target!;

    protected override bool MayShow => world.localPlayer?.npcInReach is { } near && IsOfferedBy(near.template);

    protected virtual bool IsOfferedBy(NpcTemplate npc) => true;
}
