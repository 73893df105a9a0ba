namespace Kesh.Game;

// What the observers of a player are sent on top of an entity's state, in wire order.
public sealed partial class Player
{
    /// <summary>The top of the ranking, as of the last save ("ranking list").</summary>
    [Synced] public SyncListRanking listaRanking { get; } = new();
    [Synced] public SyncDictionaryIntDouble itemCooldowns { get; } = new();
    [Synced] public SyncDictionaryIntDouble skillCooldowns { get; } = new();
    [Synced] public SyncListQuest quests { get; } = new();
    [Synced] public SyncListInt tradeOfferItems { get; } = new();

    /// <summary>Has its place on the wire; nothing sets or reads it.</summary>
    [Synced] public partial bool PzLocked { get; set; }

    [Synced] public partial int power { get; set; }
    [Synced] public partial int intelligence { get; set; }
    [Synced] public partial int resistance { get; set; }
    [Synced] public partial int dexterity { get; set; }
    [Synced] public partial int kills { get; set; }
    [Synced] public partial int deaths { get; set; }
    [Synced] public partial int inocentKills { get; set; }

    /// <summary>Innocents killed since it last became a murderer.</summary>
    [Synced] public partial int killsDuringPk { get; set; }

    [Synced] public partial string element { get; set; } = none;
    [Synced] public partial int rank { get; set; }
    [Synced] public partial string village { get; set; } = none;
    [Synced] public partial string animal { get; set; } = none;
    [Synced] public partial bool nature { get; set; }

    /// <summary>It has just been killed in a friendly fight within its party.</summary>
    [Synced] public partial bool partypvp { get; set; }

    /// <summary>How many players were online at the last save.</summary>
    [Synced] public partial int onlines { get; set; }

    /// <summary>The day of the last daily reward.</summary>
    [Synced] public partial string lastDay { get; set; } = "";

    /// <summary>The server's date when the character entered the world.</summary>
    [Synced] public partial string DayToday { get; set; } = "";

    [Synced] public partial int numberOfReward { get; set; }
    [Synced] private partial long _experience { get; set; }
    [Synced] public partial long skillExperience { get; set; }

    /// <summary>How many pieces the next split moves.</summary>
    [Synced] public partial int SpliAmount { get; set; }

    [Synced] public partial ItemSlot trash { get; set; }

    /// <summary>Player killing is switched on.</summary>
    [Synced] public partial bool Pka { get; set; }

    [Synced] public partial bool allowRequests { get; set; } = true;
    [Synced] public partial bool AutoAtk { get; set; }

    /// <summary>1 when dropping a stack on an empty slot splits it, 0 when that moves it.</summary>
    [Synced] public partial int drag { get; set; }

    /// <summary>The staff level: 0 a player, 1 a moderator, 2 a game master.</summary>
    [Synced] public partial int banList { get; set; }

    [Synced] public partial string tradeRequestFrom { get; set; } = "";
    [Synced] public partial TradeStatus tradeStatus { get; set; }
    [Synced] public partial long tradeOfferGold { get; set; }
    /// <summary>Has its place on the wire; no command offers coins.</summary>
    [Synced] public partial long tradeOfferCoin { get; set; }
    /// <summary>Has its place on the wire; nothing sets or reads it.</summary>
    [Synced] public partial long guildOfferGold { get; set; }
    [Synced] public partial double craftingTimeEnd { get; set; }
    [Synced] public partial long coins { get; set; }
    [Synced] public partial string guildInviteFrom { get; set; } = "";
    [Synced] public partial string guildWarFrom { get; set; } = "";
    /// <summary>The guild that has accepted this master's offer of war, until the master confirms.</summary>
    [Synced] public partial string guildWarBack { get; set; } = "";

    /// <summary>Has its place on the wire. Whether the player is dead is told by its state.</summary>
    [Synced] public partial bool dead { get; set; }

    [Synced] public partial Guild guild { get; set; }
    [Synced] public partial Party party { get; set; }
    [Synced] public partial string partyInviteFrom { get; set; } = "";

    /// <summary>Whom a member of the staff is inspecting.</summary>
    [Synced] public partial Player? activePlayerSeen { get; set; }

    [Synced] public partial Pet? activePet { get; set; }
    [Synced] public partial Mount? activeMount { get; set; }

    /// <summary>Requests that bother others are ignored before this time.</summary>
    [Synced] public partial double nextRiskyActionTime { get; set; }

    [Synced] public partial double portalActionTime { get; set; }

    /// <summary>Becomes the target when the running cast ends.</summary>
    [Synced] public partial Entity? nextTarget { get; set; }
}
