namespace Kesh.Game;

/// <summary>Sends whoever steps in to a fixed place, or to the village that they belong to.</summary>
public sealed class Portal(Portal.Area area) : Trigger(area.bounds.size)
{
    const double restSeconds = 1.2;

    public void OnPortal(Player player)
    {
        if (area.DestinationOf(player) is { } place) player.WarpToPlace(place);
        else player.chat.Send.TargetMsgInfo(area.IsForVillagers && player.village is Player.none or ""
            ? "This portal leads to your own village. Join one first."
            : "This portal does not open for you.");
    }

    protected override void OnEnter(Body body)
    {
        if (body.owner is not Player { isServer: true } player) return;
        double now = scene.clock.networkTime;
        if (player.level < area.requiredLevel) player.TellRequiredLevel(area.requiredLevel);
        else if (player.portalActionTime <= now)
        {
            OnPortal(player);
            player.portalActionTime = now + restSeconds;
        }
    }

    /// <summary>Every destination is the name of a place.</summary>
    public sealed class Area : MapFeature
    {
        public int requiredLevel { get; init; } = 1;

        /// <summary>The same for everybody. Without it the player's village decides.</summary>
        public string? destination { get; init; }

        /// <summary>Murderers and offenders cannot pass to the fixed destination.</summary>
        public bool AntiPk { get; init; }

        /// <summary>Only the staff pass, to <see cref="destination0"/>.</summary>
        public bool banList { get; init; }

        // For those of no village, and for those of the forest, the desert and the water.
        public string? destination0 { get; init; }
        public string? destination1 { get; init; }
        public string? destination2 { get; init; }
        public string? destination3 { get; init; }

        internal bool IsForVillagers => string.IsNullOrEmpty(destination) && destination0 is null;

        internal string? DestinationOf(Player player)
        {
            if (!string.IsNullOrEmpty(destination))
                return AntiPk && (player.IsMurderer() || player.IsOffender()) ? null : destination;
            if (banList) return player.IsStaff ? destination0 : null;
            if (player.IsJail()) return null;
            return player.village switch
            {
                Village.forest => destination1,
                Village.desert => destination2,
                Village.aqua => destination3,
                Player.none or "" => destination0,
                _ => null,
            };
        }

        internal override Component PlaceIn(World world) => Create(world, new Portal(this));

        internal override void Validate(GameContent content, Action<string> complain)
        {
            foreach (string? place in (string?[])[destination, destination0, destination1, destination2, destination3])
                content.CheckDestination(place, complain);
        }
    }
}
