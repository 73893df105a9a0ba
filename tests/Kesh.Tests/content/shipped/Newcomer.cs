/*
 * Plays quests from offer to reward with one test client, leaving the fighting to a Hunter. Quest
 * levels up if need be, accepts, hunts or visits, hands in and spends what was earned. Travel
 * comes down to WalkUntil, which also fights off attackers, and dealings with people to TalkTo,
 * which walks up and targets them first. Positions come from the map's features by name. Time
 * limits and assertions along the way turn a quest that gets stuck, or a death, into a failed
 * test.
 */
namespace Kesh.Tests;

/// <summary>Plays the shipped quests on foot. The map stands in for their written directions.</summary>
sealed class Newcomer(TestRealm realm, TestClient client)
{
    const int potionsToCarry = 5;

    readonly Hunter hunter = new(realm, client);

    public int kills { get; private set; }

    Player me => client.Player;

    GameContent content => realm.content;

    public void Quest(string name)
    {
        ScriptableQuest quest = realm.Template<ScriptableQuest>(name);
        // Trains on monsters of its own level or below until the quest is open to it.
        Hunt(monster => monster.level <= me.level, () => me.level >= quest.requiredLevel);
        Present(quest, offer => offer.acceptHere, index => me.Send.CmdAcceptQuest(index));
        // A place to visit is marked on the map by a feature with the quest's own name.
        if (quest is LocationQuest) Visit(content.features.First(feature => feature.name == name).position);
        else Hunt(monster => Serves(monster, quest), () => me.CanCompleteQuest(name));
        Present(quest, offer => offer.completeHere, index => me.Send.CmdCompleteQuest(index));
        Assert.True(me.HasCompletedQuest(name), name);
        hunter.Improve();
    }

    public void TeleportWith(string npc)
    {
        // The teleport command names nobody, so the right NPC has to be the target first.
        TalkTo(npc);
        client.Do(own => own.Send.CmdNpcTeleport());
    }

    public void TakePortal(string portal)
    {
        double before = me.portalActionTime;
        // A changed action time is the sign that the portal has acted; the position alone would
        // not tell.
        WalkUntil(HomeOf(portal) - Vector2.UnitY / 2, () => me.portalActionTime != before);
        realm.Run(1);
    }

    /// <summary>Sells what it has no use for, and buys potions, then gear, as far as its gold goes.</summary>
    public void Shop(string merchant, string smith)
    {
        ScriptableItem[] supplies = TalkTo(merchant).saleItems;
        // Goes through a copy, as selling changes the inventory. The index is still the slot's
        // own, which the command asks for.
        foreach ((int index, ItemSlot slot) in me.inventory.ToList().Index())
            if (slot.amount > 0 && IsJunk(slot.item.data)) me.Send.CmdNpcSellItem(index, slot.amount);
        realm.Settle();
        // Index comes before Where, so the number stays the potion's place on the merchant's list.
        // Carrying 3, it buys 2 to make 5.
        foreach ((int index, ScriptableItem potion) in supplies.Index().Where(ware => ware.Item.subGroup == "Health"))
            client.Do(own => own.Send.CmdNpcBuyItem(index, potionsToCarry - own.InventoryCount(new Item(potion))));

        ScriptableItem[] arms = TalkTo(smith).saleItems;
        // False sorts before true, so weapons come first while there is gold.
        foreach ((int index, ScriptableItem gear) in arms.Index().OrderBy(ware => ware.Item is not WeaponItem))
        {
            // Asked anew for each piece, since Improve may just have put on something as good.
            if (!hunter.IsBetterGear(gear)) continue;
            client.Do(own => own.Send.CmdNpcBuyItem(index, 1));
            hunter.Improve();
        }
    }

    /// <summary>
    /// Gear it is already high enough to wear is junk, because Improve has put on what was better.
    /// Gear for later levels and usable items are kept.
    /// </summary>
    bool IsJunk(ScriptableItem item) =>
        item is EquipmentItem gear ? gear.minLevel <= me.level : item is not UsableItem;

    /// <summary>
    /// Whatever is not a kill quest must be a delivery here; Quest sends location quests another
    /// way.
    /// </summary>
    static bool Serves(MonsterTemplate monster, ScriptableQuest quest) => quest is KillQuest hunt
        ? monster == hunt.killTarget
        : monster.dropChances.Any(drop => drop.item == ((DeliveryQuest)quest).gatherItem);

    /// <summary>Goes after the strongest kind that fits, where it lives nearest.</summary>
    void Hunt(Func<MonsterTemplate, bool> fits, Func<bool> done)
    {
        while (!done())
        {
            // Chosen again each round, as a new level may let a stronger kind fit. At least one
            // kind has to fit.
            string kind = content.library.All<MonsterTemplate>().Where(fits).MaxBy(monster => monster.level)!.name;
            Monster? Prey() => hunter.Nearest(monster => monster.name == kind);
            if (Prey() is { } prey) Slay(prey);
            else WalkUntil(HomeOf(kind), () => Prey() is not null);
        }
    }

    void Slay(Monster prey)
    {
        hunter.Fight(prey);
        Assert.True(me.IsAlive, $"killed by {prey.name} at level {me.level}");
        kills++;
        hunter.Loot(prey);
        hunter.Improve();
        // Rests until above 70% health, for at most 120 seconds, but stops when attacked; the
        // attacker is then fought in turn.
        realm.RunUntil(() => me.HealthPercent() > 0.7 || Attacker() is not null, limit: 120);
        if (Attacker() is { } next) Slay(next);
    }

    /// <summary>
    /// At level 6 it takes on attackers up to level 10 and walks on from stronger ones.
    /// </summary>
    Monster? Attacker() =>
        hunter.Nearest(monster => monster.target == me && monster.level <= me.level + 4 && me.CanAttack(monster));

    void Present(ScriptableQuest quest, Func<ScriptableQuestOffer, bool> fits, Action<int> send)
    {
        // The same test finds the NPC and the offer's place in its list, so the index sent belongs
        // to the one being talked to.
        bool IsIt(ScriptableQuestOffer offer) => offer.quest == quest && fits(offer);
        NpcTemplate npc = TalkTo(content.library.All<NpcTemplate>().First(npc => npc.quests.Any(IsIt)).name);
        client.Do(_ => send(Array.FindIndex(npc.quests, IsIt)));
    }

    NpcTemplate TalkTo(string name)
    {
        // The NPC is looked for within 3 units, so it has to be walked to first.
        Visit(HomeOf(name));
        Entity npc = client.world.EntitiesInCircle(me.position, 3).First(entity => entity.name == name);
        client.Do(own => own.Send.CmdSetTarget(npc));
        return (NpcTemplate)npc.template;
    }

    void Visit(Vector2 place)
    {
        // Goes to walkable ground within 4 units, since the place itself may not be walkable.
        Assert.True(content.navMesh.SamplePosition(place, 4, out NavMeshHit2D ground));
        WalkUntil(ground.position, () => Vector2.Distance(me.position, ground.position) < 1);
        realm.Run(0.5);
    }

    /// <summary>On the way it fights what attacks it, unless that is far stronger.</summary>
    void WalkUntil(Vector2 goal, Func<bool> done)
    {
        // The 300 seconds cover the whole way, fights included.
        for (double end = me.now + 300; !done(); realm.Settle())
        {
            Assert.True(me.IsAlive && me.now < end, $"got only to {me.position} on the way to {goal}");
            if (Attacker() is { } attacker) Slay(attacker);
            else if (!me.IsMoving()) me.WalkTo(goal);
        }
    }

    /// <summary>
    /// Of several features with the name it takes the nearest; the name must be on the map.
    /// </summary>
    Vector2 HomeOf(string name) => content.features.Where(feature => feature.name == name)
        .MinBy(feature => Vector2.Distance(me.position, feature.position))!.position;
}
