/*
 * Takes quests from an offer to the reward through the commands a client sends, and compares what
 * the client sees with what the server holds. The constructor puts Ann beside a quest giver and
 * makes it her target, on which accepting and completing depend. Accept and Complete turn a
 * quest's name into its index among the giver's offers, while Kill and Visit bring about progress
 * on the server. Where a condition is hard to reach by play, tests set level, gold, quests or
 * party on the server's player directly.
 */
namespace Kesh.Tests;

public sealed class QuestTests : IDisposable
{
    readonly TestRealm realm = new();
    readonly TestClient ann;
    readonly Npc giver;

    public QuestTests()
    {
        giver = realm.Spawn<Npc>("Taskmaster", new Vector2(1, 0));
        ann = realm.Join("Ann", className: "Pilgrim", at: Vector2.Zero);
        ann.Target(giver);
    }

    public void Dispose() => realm.Dispose();

    [Fact]
    public void A_hunt_is_taken_counted_and_paid_once()
    {
        Assert.Equal(("?", "Novice"), (ann.Sees(giver)!.questOverlay, ann.Player.title));
        Accept("Cull");
        Kill("Dummy");
        // Handed in too early, after one kill of two; the quest must stay open and unpaid.
        Complete("Cull");
        Assert.Equal("Cull: 1/2 Dummy for 7. ", TextOf("Cull"));

        Kill("Dummy");
        // A third kill, to show that progress stops at 2.
        Kill("Dummy");
        Assert.Equal("Cull: 2/2 Dummy for 7. <i>Complete!</i>", TextOf("Cull"));
        Assert.Equal("!", ann.Sees(giver)!.questOverlay);

        // Read just before handing in, so that only the reward is measured; the second Complete
        // must not pay again.
        long experience = ann.Player.experience;
        Complete("Cull");
        Complete("Cull");
        Assert.Equal((7, experience + 20, "Sentinel"), (ann.Player.gold, ann.Player.experience, ann.Player.title));

        ann.Relog();
        ann.Target(giver);
        // After a new login the quest is still known as completed, so it cannot be taken a second
        // time.
        Accept("Cull");
        Assert.Equal([new Quest(realm.Template<KillQuest>("Cull"), 2, completed: true)], ann.Player.quests);
        Assert.Equal("Sentinel", ann.Player.title);
    }

    [Fact]
    public void A_delivery_changes_nothing_until_all_of_its_reward_fits()
    {
        Player player = ann.OnServer;
        Accept("Stones");
        // Two pebbles in each of 30 slots make 60 and leave no room for the helmet, so the first
        // attempt must fail although the quest is fulfilled.
        for (int i = 0; i < player.inventory.Count; i++) player.inventory[i] = new ItemSlot(realm.Item("Pebble"), 2);
        Complete("Stones");
        Assert.Equal("3/3 Pebble for a Helmet", TextOf("Stones"));

        (player.inventory[5], player.gold, player.rank) = (default, long.MaxValue - 4, 4);
        // A slot is free now, leaving 58 pebbles, but five more gold would pass long.MaxValue by
        // one. The whole delivery must be refused, with no pebbles taken.
        Complete("Stones");
        Assert.Equal((58, long.MaxValue - 4), (player.InventoryCount(realm.Item("Pebble")), player.gold));

        player.gold = 0;
        Complete("Stones");
        // With room for both, three of the 58 pebbles go and helmet and gold arrive together; the
        // rank of 4 stays as it was.
        Assert.Equal((55, 1, 5, 4),
            (player.InventoryCount(realm.Item("Pebble")), player.InventoryCount(realm.Item("Helmet")), player.gold,
                player.rank));
    }

    [Theory]
    [InlineData("Veterans Only")]
    [InlineData("Officers Only")]
    [InlineData("Foresters Only")]
    [InlineData("Sequel")]
    public void A_quest_is_refused_until_its_condition_is_met(string quest)
    {
        Accept(quest);
        Assert.Empty(ann.Player.quests);

        (ann.OnServer.level, ann.OnServer.rank, ann.OnServer.village) = (5, 2, "Forest");
        // All the conditions are met at once, so each row needs only its own; the completed
        // "Stones" is the earlier quest among them.
        ann.OnServer.quests.Add(new Quest(realm.Template<GatherQuest>("Stones"), completed: true));
        Accept(quest);
        Assert.True(ann.Player.HasActiveQuest(quest));
    }

    [Fact]
    public void Quests_are_only_taken_where_they_are_offered_and_while_the_log_has_room()
    {
        Accept("Parcel");
        // One index below the offers and one just past their end.
        foreach (int index in new[] { -1, giver.template.quests.Length }) ann.Do(me => me.Send.CmdAcceptQuest(index));
        // Six units from the giver, too far to accept although it is still the target.
        ann.OnServer.Warp(new Vector2(-5, 0));
        Accept("Cull");
        Assert.Empty(ann.Player.quests);

        ann.OnServer.Warp(Vector2.Zero);
        foreach (string quest in new[] { "Cull", "Stones", "Lookout", "Rite of Fire" }) Accept(quest);
        // The log holds three quests, so the fourth is refused, and the element stays at none
        // because that rite was never begun.
        Assert.Equal((3, Player.none), (ann.Player.quests.Count, ann.Player.element));
        Assert.Equal(["Cull", "Stones"], giver.QuestsVisibleFor(ann.OnServer).Select(quest => quest.name));
    }

    [Fact]
    public void Only_the_place_of_the_same_name_fulfils_a_journey()
    {
        Accept("Lookout");
        // The name differs only in the case of its first letter, which is enough not to count.
        Visit("lookout", new Vector2(-8, 0));
        Assert.Equal("Pending", TextOf("Lookout"));
        Visit("Lookout", new Vector2(-14, 0));
        Assert.Equal("Done", TextOf("Lookout"));

        ann.OnServer.Warp(Vector2.Zero);
        Complete("Lookout");
        Assert.True(ann.Player.HasActiveQuest("Lookout"), "this townsperson does not take it back");
    }

    [Fact]
    public void One_element_is_earned_and_its_skills_are_there_once_before_and_after_a_login()
    {
        realm.Give(ann, "Pebble", 2);
        Accept("Rite of Fire");
        Accept("Rite of Water");
        // Accepting the first rite already sets the element to notYet, and that shuts out the
        // second.
        Assert.Equal((Player.notYet, 1), (ann.Player.element, ann.Player.quests.Count));

        Complete("Rite of Fire");
        (string, int)[] expected = [("Normal Attack", 1), ("Pilgrim's Spark", 1), ("Pilgrim's Blaze", 0)];
        Assert.Equal(expected, ann.Player.skills.Select(skill => (skill.name, skill.level)));
        // Loading must not grant the element's skills on top of those that were saved, so the list
        // has to be the same after the login.
        ann.Relog();
        Assert.Equal(expected, ann.Player.skills.Select(skill => (skill.name, skill.level)));
        Assert.Equal("Fire", ann.Player.element);
    }

    [Fact]
    public void A_first_try_at_an_animal_is_only_for_those_without_one()
    {
        realm.Give(ann, "Pebble");
        Accept("Second Beast");
        // Refused, because the quest just accepted has already set the animal to notYet.
        Accept("First Beast");
        Assert.Equal((Player.notYet, 1), (ann.Player.animal, ann.Player.quests.Count));
        Complete("Second Beast");
        Assert.Equal("Fox", ann.Player.animal);
    }

    [Fact]
    public void A_pet_that_is_handed_in_while_it_is_out_goes_with_its_item()
    {
        realm.Summon<Pet>(ann, "Pup Whistle");
        Accept("Growing Up");
        Complete("Growing Up");
        Assert.Equal((true, 0), (ann.Player.HasCompletedQuest("Growing Up"), ann.Player.InventorySlotsOccupied()));
        // Handing in takes the whistle from the inventory, and the pet that it called must not
        // stay behind without it.
        Assert.Null(ann.OnServer.activePet);
    }

    [Fact]
    public void A_kill_counts_for_the_party_nearby_whether_or_not_it_shares_experience()
    {
        // Bob stands three units from Ann and Cid a hundred, so the kill counts for the first two
        // only.
        TestClient[] party = [ann, realm.Join("Bob", at: new(3, 0)), realm.Join("Cid", at: new(100, 0))];
        foreach (TestClient member in party)
        {
            member.OnServer.party = new Party { partyId = 1, members = ["Ann", "Bob", "Cid"] };
            member.OnServer.quests.Add(new Quest(realm.Template<KillQuest>("Cull")));
        }
        realm.Run(2);
        Kill("Dummy");
        Assert.Equal([1, 1, 0], party.Select(member => member.Player.quests[0].progress));
    }

    /// <summary>
    /// Gives -1 for a quest that this giver does not list, an index the server ignores.
    /// </summary>
    int Offer(string quest) => Array.FindIndex(giver.template.quests, offer => offer.quest.name == quest);

    void Accept(string quest) => ann.Do(me => me.Send.CmdAcceptQuest(Offer(quest)));

    void Complete(string quest) => ann.Do(me => me.Send.CmdCompleteQuest(Offer(quest)));

    string TextOf(string quest) => ann.Player.FindQuest(quest)!.Value.ToolTip(ann.Player);

    /// <summary>
    /// Deals the damage on the server, past the skills and their timing, then settles so that the
    /// progress reaches the client.
    /// </summary>
    void Kill(string monster)
    {
        ann.OnServer.DealDamageAt(realm.Spawn<Monster>(monster, new Vector2(0, 8)), 1000);
        realm.Settle();
    }

    /// <summary>
    /// The created object's name is what a journey quest is compared with; Ann is then put in the
    /// middle of it.
    /// </summary>
    void Visit(string place, Vector2 at)
    {
        realm.server.Create(place, at, new QuestLocation(new Vector2(2)));
        ann.OnServer.Warp(at);
        realm.Settle();
    }
}
