namespace Kesh.Game;

// What the observers of an entity are sent, in wire order.
public abstract partial class Entity
{
    [Synced] public SyncListSkill skills { get; } = new();
    [Synced] public SyncListBuff buffs { get; } = new();
    [Synced] public SyncListItemSlot storage { get; } = new();
    [Synced] public SyncListItemSlot inventory { get; } = new();
    [Synced] public SyncListItemSlot equipment { get; } = new();

    /// <summary>One of <see cref="State"/>; the server's state machine chooses it anew in every tick.</summary>
    [Synced] public partial string state { get; private set; } = State.idle;

    /// <summary>When it last dealt or took damage.</summary>
    [Synced] public partial double lastCombatTime { get; set; }

    [Synced] public partial Entity? target { get; set; }

    /// <summary>The last other entity that a buff or a heal was aimed at.</summary>
    [Synced] public partial Entity? target2 { get; set; }

    [Synced] public partial int level { get; set; } = 1;
    [Synced] private partial int _health { get; set; } = 1;
    [Synced] private partial int _mana { get; set; } = 1;

    /// <summary>The index of the skill that is asked for or being cast, or -1.</summary>
    [Synced] public partial int currentSkill { get; set; } = -1;

    [Synced] private partial long _gold { get; set; }
    [Synced] private partial long _goldBank { get; set; }
    [Synced] public partial bool inSafeZone { get; private set; }
    [Synced] public partial bool inPvpZone { get; private set; }
}
