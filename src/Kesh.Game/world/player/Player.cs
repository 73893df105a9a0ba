namespace Kesh.Game;

/// <summary>Somebody's character. Each feature keeps its share of the class in a file of its own.</summary>
public sealed partial class Player(PlayerTemplate template) : Entity(template), ILateTick
{
    /// <summary>The element, village or animal of a character that has none yet.</summary>
    public const string none = "none";

    public new PlayerTemplate template => (PlayerTemplate)base.template;

    public PlayerChat chat { get; private set; } = null!;
    public PlayerAuction auction { get; private set; } = null!;
    public NetworkNavMeshAgentRubberbanding2D rubberbanding { get; private set; } = null!;

    /// <summary>Known to the server only.</summary>
    public string account { get; set; } = "";

    public string className => template.name;
    public EquipmentInfo[] equipmentInfo => template.equipmentInfo;
    public float interactionRange => template.interactionRange;

    public int inventorySize { get; set; } = template.inventorySize;

    /// <summary>Slots bought on top of the usual ones. They appear at the next login.</summary>
    public int inventoryPlus { get; set; }

    /// <summary>The next save marks the character as deleted, which is what the name means.</summary>
    public bool Deletado { get; set; }

    /// <summary>The server's date at the last repeating save.</summary>
    public string? dayServer { get; set; }

    public double allowedLogoutTime => lastCombatTime + world.settings.combatLogoutDelay;

    public double remainingLogoutTime => lastCombatTime == 0 ? 0 : Math.Max(allowedLogoutTime - now, 0);

    public bool IsStaff => banList is 1 or 2;

    public bool IsGameMaster => banList == 2;

    /// <summary>Neither stunned, trading, crafting nor dead: free to fight and to handle its belongings.</summary>
    public bool IsFreeToAct => state is State.idle or State.moving or State.casting;

    public override bool buffon => Pka;

    protected internal override BodyLayer layer => BodyLayer.Player;

    PlayerHooks hooks => world.hooks.player;

    public bool IsMounted() => activeMount is { IsAlive: true };

    public bool InParty() => party.partyId > 0;

    public bool InGuild() => !string.IsNullOrWhiteSpace(guild.name);

    /// <summary>The wait after the last rate-limited request is over.</summary>
    public bool canUseThis() => nextRiskyActionTime <= now;

    public bool IsWithinReach(Entity entity) => Utils.ClosestDistance(collider, entity.collider) <= interactionRange;

    /// <summary>The targeted townsperson, while the player stands next to it.</summary>
    public Npc? npcInReach => target is Npc npc && IsWithinReach(npc) ? npc : null;

    /// <summary>The condition of every service: the player stands idle at a townsperson who offers it.</summary>
    public bool IsAtNpc(Func<NpcTemplate, bool> offers) => state == State.idle && IsBesideNpc(offers);

    /// <summary>
    /// The player is next to a townsperson who offers it and free to handle its belongings, if perhaps on the move:
    /// a service that only moves goods and gold need not wait for the last steps of a walk.
    /// </summary>
    /// <remarks>The state turns to dead only a tick after the last blow, and a healer must not undo that.</remarks>
    public bool IsBesideNpc(Func<NpcTemplate, bool> offers) =>
        IsAlive && IsFreeToAct && npcInReach is { IsAlive: true } npc && offers(npc.template);

    /// <summary>Puts the character somewhere else at once, on the server and for its owner.</summary>
    public void Warp(Vector2 to)
    {
        if (!agent.Warp(to)) return;
        rubberbanding.ResetMovement();
        if (isServer) EndTrade();
    }

    public void LateTick()
    {
        if (!isClient) return;
        Ranking();
        bool attacking = EventSkillRequest
            && skills[currentSkill] is { name: normalAttack } skill && skill.IsCasting(now);
        animator = new Pose(
            IsMoving() && !IsMounted(), state == State.casting, attacking, state == State.dead, lookDirection);
    }

    /// <summary>Makes the next rate-limited request wait, whether or not this one may go ahead.</summary>
    internal bool TryRiskyAction(float wait)
    {
        bool allowed = canUseThis();
        nextRiskyActionTime = now + wait;
        return allowed;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        chat = sceneObject.Get<PlayerChat>()!;
        auction = sceneObject.Get<PlayerAuction>()!;
        rubberbanding = sceneObject.Get<NetworkNavMeshAgentRubberbanding2D>()!;
        hooks.Create_?.Invoke(this);
    }

    protected override void OnServerBegin()
    {
        base.OnServerBegin();
        tradeOfferItems.AddRange(Enumerable.Repeat(notOffered, tradeOfferSlots));
        world.leaderboard.ShowTo(this);
        hooks.ServerBegin_?.Invoke(this);
    }

    protected override void OnLocalPlayerBegin()
    {
        world.localPlayer = this;
        world.manager.state = NetworkState.World;
        hooks.LocalPlayerBegin_?.Invoke(this);
    }

    protected override void OnBegin()
    {
        if (netId == 0) return; // only a model in the character list
        world.onlinePlayers[name] = this;
        Ranking();
        if (isServer)
        {
            foreach (Buff buff in buffs)
                if (buff.BuffTimeRemaining(now) > 0) buff.data.SpawnEffect(this, this);
            SetGuildOnline(true);
            if (IsStaff) invincible = true;

            // The saves keep the count up to date; until the next one a newcomer should not read that nobody is on.
            onlines = world.onlinePlayers.Count;
        }
        hooks.Begin_?.Invoke(this);
    }

    protected override void OnDestroyed()
    {
        if (netId == 0) return;
        if (isServer) PartWithParty();
        // On a client the same character's next body may have come into view before this one left it.
        if (world.FindPlayerByName(name) == this) world.onlinePlayers.Remove(name);
        if (isServer) SetGuildOnline(false);
        if (isLocalPlayer) world.localPlayer = null;
        hooks.Destroyed_?.Invoke(this);
    }
}
