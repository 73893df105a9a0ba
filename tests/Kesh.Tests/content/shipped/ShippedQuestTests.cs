/*
 * Plays through the shipped content's quests and checks that each can be taken, fulfilled and
 * handed in. The first test reads the content alone, while the second has a client in a running
 * realm work through the quests with Errands. Errands picks the wanted quest with the lowest
 * required level, accepts it, brings its goal about and completes it, then looks again, because
 * each reward changes what the player may accept next. DoAll stops once nothing is acceptable, so
 * the test calls it again after moving the player to a village and after raising his level.
 */
namespace Kesh.Tests;

[Trait("Content", "Shipped")]
public sealed class ShippedQuestTests
{
    static readonly GameContent content = TestContent.shipped;

    /// <summary>
    /// Goes from the spawns to their templates, so a template that stands nowhere in the world is
    /// left out. Distinct is needed because several spawns may name the same template.
    /// </summary>
    static IEnumerable<T> Placed<T>() where T : EntityTemplate =>
        content.features.OfType<CreatureSpawn<T>>().Select(spawn => content.Find<T>(spawn.name)!).Distinct();

    [Fact]
    public void Every_quest_is_given_and_taken_back_and_has_its_goal_in_the_world()
    {
        ScriptableQuestOffer[] offers = [.. Placed<NpcTemplate>().SelectMany(npc => npc.quests)];
        Assert.All(content.quests.Values, quest =>
        {
            // The two checks are separate because a quest may be accepted from one NPC and handed
            // in to another.
            Assert.Contains(offers, offer => offer.quest == quest && offer.acceptHere);
            Assert.Contains(offers, offer => offer.quest == quest && offer.completeHere);
            // What counts as a reachable goal depends on the kind: a hunted monster must be
            // spawned, a gathered item must drop from a spawned monster with a chance of at least
            // a quarter, and any other quest needs an area bearing its own name.
            Assert.True(quest switch
            {
                KillQuest hunt => Placed<MonsterTemplate>().Contains(hunt.killTarget),
                DeliveryQuest delivery => Placed<MonsterTemplate>().SelectMany(monster => monster.dropChances)
                    .Any(drop => drop.item == delivery.gatherItem && drop.probability >= 0.25f),
                _ => content.features.OfType<QuestLocation.Area>().Any(area => area.name == quest.name),
            }, quest.name);
        });
    }

    [Theory]
    [InlineData("Fighter", "Forest", "Fire")]
    [InlineData("Energist", "Aqua", "Water")]
    [InlineData("Infernalist", "Desert", "Thunder")]
    [InlineData("Medical", "Forest", "Wind")]
    [InlineData("Armamentist", "Aqua", "Earth")]
    public void The_quests_lead_to_a_village_an_element_an_animal_the_nature_skill_and_every_rank(
        string className, string village, string element)
    {
        using var realm = new TestRealm(content: content);
        TestClient ann = realm.Join("Ann", className: className);
        var errands = new Errands(realm, ann, element);
        // Counted before the first errand, so that the five skills expected at the end are those
        // gained through quests.
        int skillsAtFirst = ann.Player.skills.Count;

        errands.DoAll();
        Assert.True(ann.Player is { level: >= 5, rank: 0 }, "the wardens are reached without grinding or a rank");
        // Single also fails the test if two placed NPCs offer the same village, or none does.
        errands.TeleportWith(Placed<NpcTemplate>().Single(npc => npc.VillageChoose == village));
        errands.DoAll();
        Assert.Equal((village, element, "Scout"), (ann.Player.village, ann.Player.element, ann.Player.title));

        // Set straight on the server, so that the remaining quests are not held back by level.
        ann.OnServer.level = 100;
        errands.DoAll();
        // The set gathers the rank held after each quest, so a rank that was skipped over would be
        // missing here.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], errands.ranksHeld.Order());
        Assert.True(ann.Player is { nature: true, animal: "Fox" or "Owl" or "Drake" });
        // Only quests tied to a village or an element may be left undone, since one player belongs
        // to one of each.
        Assert.All(content.quests.Values.Where(quest => !ann.Player.HasCompletedQuest(quest.name)),
            quest => Assert.True(quest.NeedVillage != "" || quest is ElementQuest, quest.name));

        string[] skills = [.. ann.Player.skills.Select(skill => skill.name).Order()];
        Assert.Equal(skillsAtFirst + 5, skills.Length);
        ann.Relog();
        Assert.Equal(skills, ann.Player.skills.Select(skill => skill.name).Order());
    }

    /// <summary>Does every quest on offer by a client's commands, spared the walking and the fighting.</summary>
    sealed class Errands(TestRealm realm, TestClient client, string element)
    {
        public HashSet<int> ranksHeld { get; } = [];

        Player player => client.OnServer;

        public void DoAll()
        {
            // MinBy gives null when no quest is wanted, which ends the loop. The query runs afresh
            // on each pass, so a completed quest must stop being acceptable or the loop would not
            // end.
            while (content.quests.Values.Where(IsWanted).MinBy(quest => quest.requiredLevel) is { } quest)
            {
                NpcTemplate giver = Visit(quest, offer => offer.acceptHere, (me, at) => me.Send.CmdAcceptQuest(at));
                Assert.True(client.Player.HasActiveQuest(quest.name), quest.name);
                // Must come between accepting and fulfilling, while the quest is active.
                if (giver.QuestAtivaNecessaria == quest) TeleportWith(giver);
                Fulfil(quest);
                Visit(quest, offer => offer.completeHere, (me, at) => me.Send.CmdCompleteQuest(at));
                Assert.True(player.HasCompletedQuest(quest.name), quest.name);
                ranksHeld.Add(player.rank);
                // Empties the bag, so that leftovers neither fill it nor count toward a later
                // delivery.
                for (int i = 0; i < player.inventory.Count; i++) player.inventory[i] = default;
            }
        }

        public void TeleportWith(NpcTemplate npc)
        {
            StandAt(npc);
            client.Do(me => me.Send.CmdNpcTeleport());
            Assert.True(Vector2.Distance(player.position, content.PositionOf(npc.teleportTo)!.Value) < 1, npc.name);
        }

        bool IsWanted(ScriptableQuest quest) =>
            player.CanAcceptQuest(quest) && (quest.rewardElement == "" || quest.rewardElement == element);

        NpcTemplate Visit(ScriptableQuest quest, Func<ScriptableQuestOffer, bool> fits, Action<Player, int> send)
        {
            bool IsIt(ScriptableQuestOffer offer) => offer.quest == quest && fits(offer);
            // The same test finds the NPC and the index into his quests, so the index sent to the
            // server belongs to the offer that made him fit.
            NpcTemplate npc = Placed<NpcTemplate>().First(npc => npc.quests.Any(IsIt));
            StandAt(npc);
            client.Do(me => send(me, Array.FindIndex(npc.quests, IsIt)));
            return npc;
        }

        void StandAt(NpcTemplate template)
        {
            Vector2 home = content.features.First(feature => feature.name == template.name).position;
            // Searches a circle of 6 around the spawn point, as the NPC may have strolled from it.
            Entity npc = realm.server.EntitiesInCircle(home, 6).First(entity => entity.name == template.name);
            player.Warp(npc.position);
            player.target = npc;
            realm.Settle();
            // Commands are sent only after this, so they meet a player who is idle again.
            realm.RunUntil(() => player.state == State.idle);
        }

        void Fulfil(ScriptableQuest quest)
        {
            if (quest is KillQuest hunt) Slay(hunt.killTarget!, hunt.killAmount);
            else if (quest is DeliveryQuest delivery) Collect(delivery.gatherItem!, delivery.gatherAmount);
            else WalkInto(content.features.OfType<QuestLocation.Area>().First(area => area.name == quest.name));
        }

        /// <summary>
        /// Reports one dead monster as often as needed: an amount of 10 makes ten calls with the
        /// same victim, which is then destroyed.
        /// </summary>
        void Slay(MonsterTemplate kind, int amount)
        {
            Monster victim = kind.Instantiate(realm.server, player.position);
            victim.health = 0;
            for (int i = 0; i < amount; i++) player.OnDamageDealtToMonster(victim);
            victim.sceneObject.Destroy();
        }

        void Collect(ScriptableItem item, int amount)
        {
            Slay(Placed<MonsterTemplate>().Where(kind => kind.dropChances.Any(drop => drop.item == item))
                .MinBy(kind => kind.level)!, amount);
            // Added by hand, so that the delivery does not hang on the luck of a drop.
            player.InventoryAdd(new Item(item), amount);
        }

        void WalkInto(MapFeature area)
        {
            // The middle of an area need not be walkable, so the nearest ground within 2 units is
            // used.
            Assert.True(content.navMesh.SamplePosition(area.position, 2, out NavMeshHit2D ground), area.name);
            player.Warp(ground.position);
            realm.Settle();
        }
    }
}
