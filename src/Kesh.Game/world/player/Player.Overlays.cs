namespace Kesh.Game;

/// <summary>What the colour of a player's name tells whoever looks at it.</summary>
public enum NameColour { Default, Party, Offender, Murderer, Killer }

public sealed partial class Player
{
    public NameColour nameColour { get; private set; }

    public string guildOverlay =>
        InGuild() ? template.guildOverlayPrefix + guild.name + template.guildOverlaySuffix : "";

    void UpdateOverlays()
    {
        if (world.localPlayer is not { } viewer) return;
        nameColour = IsKiller() ? NameColour.Killer
            : IsMurderer() ? NameColour.Murderer
            : IsOffender() ? NameColour.Offender
            : viewer.InParty() && viewer.party.Contains(name) ? NameColour.Party
            : NameColour.Default;

        // An outlaw's wait before quitting never runs down.
        if (isLocalPlayer && nameColour >= NameColour.Offender) lastCombatTime = now;
    }
}
