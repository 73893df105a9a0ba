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
    readonly Placement home = placement;

    protected override bool MayShow => world.localPlayer is not null;

    // The character's sheets (skills, attributes, guild, staff) open in one spot at the left edge, so one that opens
    // there takes the place of whichever stood there, unless the player has dragged that one aside.
    bool AtLeftEdge => home is { anchor: Anchor.Left, x: 0 };

    internal override void Appear()
    {
        if (AtLeftEdge)
            foreach (PlayerWindow other in ui.PanelsOf<PlayerWindow>())
                if (other != this && other.AtLeftEdge && other.placement == other.home) other.Hide();
        base.Appear();
    }
}

/// <summary>A townsperson's window. Walking away, or choosing another target, closes it.</summary>
public abstract class NpcWindow(string title, Placement placement) : UIWindow(title, placement)
{
    protected Npc npc => (Npc)player.target!;

    protected override bool MayShow => world.localPlayer?.npcInReach is { } near && IsOfferedBy(near.template);

    protected virtual bool IsOfferedBy(NpcTemplate npc) => true;
}
