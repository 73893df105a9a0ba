/*
 * Gives SyncList a closed, sealed type for each kind of row; none of them adds behaviour of its
 * own.
 */
namespace Kesh.Game;

public sealed class SyncListItemSlot : SyncList<ItemSlot>;

public sealed class SyncListSkill : SyncList<Skill>;

public sealed class SyncListBuff : SyncList<Buff>;

public sealed class SyncListQuest : SyncList<Quest>;

public sealed class SyncListRanking : SyncList<TopRanking>;

public sealed class SyncListAuction : SyncList<syncAuctionStr>;
