/*
 * Moves the player to named places and decides whether a teleporter will take them. CmdNpcTeleport
 * reads the terms from the targeted townsperson, checks jail, level and rank, then follows a
 * single branch. Most branches end in TeleportIf, which warps or explains the refusal; an event's
 * host has its own level limits and destination.
 */
namespace Kesh.Game;

// Being sent elsewhere: by a teleporter, by a portal, or out of a zone.
public sealed partial class Player
{
    /// <summary>Goes nowhere unless the map has a place of that name.</summary>
    internal void WarpToPlace(string? place)
    {
        if (world.content.PositionOf(place) is { } destination) Warp(destination);
    }

    internal void TellRequiredLevel(int required) => chat.Send.TargetMsgInfo($"Portal requires level {required}");

    internal void Expel(Vector2 outside)
    {
        Warp(outside);
        CmdStartSlow();
    }

    [Command]
    void CmdStartSlow()
    {
        if (template.slowBuff is { } slow) AddOrRefreshBuff(Buff.Starting(now, slow));
    }

    [Command]
    void CmdNpcTeleport()
    {
        if (!IsAtNpc(npc => npc.OffersTeleport)) return;
        var teleporter = (Npc)target!;
        NpcTemplate terms = teleporter.template;
        // Cleared before the remaining checks, so a refused request also loses the target; the
        // teleporter must be read first.
        target = null;
        // A scroll can call a teleporter anywhere, even into the jail.
        if (IsJail() && terms.teleportTo != jailPlace) return;

        if (!IsStaff && (level < terms.levelRequirement || rank < terms.rankRequirement))
            TellRequiredLevel(terms.levelRequirement);
        else if (terms.ExatoRank) TeleportByRank(terms);
        else if (terms.Vip) TeleportIf(IsVip() && !IsFlagged(), terms);
        else if (terms.eventNpc) TeleportToEvent(teleporter);
        else TeleportIf(!(terms.teleportPkBlock && IsFlagged()), terms);
    }

    void TeleportIf(bool admitted, NpcTemplate terms)
    {
        if (admitted) WarpToPlace(terms.teleportTo);
        else chat.Send.TargetMsgInfo($"{terms.name} will not send you there.");
    }

    void TeleportByRank(NpcTemplate terms)
    {
        ScriptableQuest? needed = terms.QuestAtivaNecessaria;
        // The rank must match exactly, for staff too: with a requirement of 2, rank 3 passes the
        // earlier minimum but is refused here.
        bool admitted = rank == terms.rankRequirement && (needed is null || HasActiveQuest(needed.name));
        TeleportIf(admitted, terms);
        if (admitted && needed is null && !string.IsNullOrEmpty(terms.VillageChoose)) village = terms.VillageChoose;
    }

    void TeleportToEvent(Npc host)
    {
        // Both limits are inclusive, and a refusal here is silent. With minLevel 40, level 40 gets
        // in and goes to "Mid Zone".
        if (!IsStaff && (level < host.template.minLevel || level > host.template.maxLevel)) return;
        if (host.template.eventZone is { } zone) WarpToPlace(zone);
        else Warp(host.position);
    }
}
