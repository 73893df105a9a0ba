/*
 * Plays through quests and the ranking by talking to townspeople and using the windows their
 * dialogue opens. Levels, quests and items are set on the server's copy of Ann, and settling the
 * realm brings the changes to the window before they are checked. Widgets in a list are numbered
 * from 0, so "action 0" is the button of the first quest shown.
 */
namespace Kesh.WindowTests;

public class QuestWindowTests
{
    [Fact]
    public void A_quest_is_taken_followed_in_the_log_and_handed_in_once_its_reward_fits() => TestGame.Play(game =>
    {
        (TestWindow window, Player ann) = (game.window, game.me.OnServer);
        window.Resize(GameHost.smallestSize);
        game.TalkTo("Elder Maren");
        window.Click("UINpcDialogue/Quests");
        window.Look("quest-offer");
        window.Click("action 0");
        game.realm.Settle();
        Assert.False(window.Sees("action 0"), "the farmer takes it back, not the elder");
        window.Click("UINpcQuests/close");

        window.Press(Keys.Q);
        // The sign shows the state of the entry: [-] means its description is unfolded, [+] that
        // it is folded away.
        Assert.Equal("[-] A Pair of Hands", window.TextOf("UIQuests/name 0"));
        Assert.Contains("Pending", window.TextOf("UIQuests/description 0"));
        window.Look("quest-log");
        window.Click("UIQuests/name 0");
        Assert.Equal("[+] A Pair of Hands", window.TextOf("UIQuests/name 0"));
        Assert.False(window.Sees("UIQuests/description 0"));
        window.Press(Keys.Q);

        // Fills every slot with a separate item so that the reward has nowhere to go. Emptying
        // slot 0 later is all it takes to make the quest completable.
        for (int i = 0; i < ann.inventory.Count; i++) ann.inventory[i] = new ItemSlot(game.realm.Item("Rat Tail"), 1);
        game.TalkTo("Farmer Hob");
        window.Click("UINpcDialogue/Quests");
        Assert.EndsWith("Not enough inventory space!", window.TextOf("description 0"));
        Assert.False(window.Find("action 0").Enabled);
        ann.inventory[0] = default;
        game.realm.Settle();
        Assert.Equal("Complete", window.TextOf("action 0"));
        window.Click("action 0");
        game.realm.Settle();
        Assert.True(ann.HasCompletedQuest("A Pair of Hands"));
        // With nothing left to hand in or take from the farmer, the quest window closes by itself.
        Assert.False(window.Sees("UINpcQuests"));
    });

    [Fact]
    public void The_five_rites_fit_the_window_and_a_finished_one_is_marked_over_the_sage() => TestGame.Play(game =>
    {
        (TestWindow window, Player ann) = (game.window, game.me.OnServer);
        ann.level = 10;
        // Adds the preceding quest as already completed, so the test can go straight to the sage
        // without playing through it.
        ann.quests.Add(new Quest(game.realm.Template<ScriptableQuest>("The Five Locks"), 1, completed: true));
        game.realm.Give(game.me, "Hornet Sting", 4);
        game.TalkTo("Sage Orrin");
        window.Click("UINpcDialogue/Quests");
        window.Look("quest-rites");
        window.Click("action 0");
        game.realm.Settle();
        Assert.False(window.Sees("action 1"));
        window.Click("UINpcQuests/close");
        Assert.Equal("!", game.me.Player.npcInReach!.questOverlay);
        window.Look("quest-marks");
    });

    [Fact]
    public void The_ranking_marks_the_players_own_row() => TestGame.Play(game =>
    {
        game.realm.Join("WWWWWWWWWWWWWWWW", level: 100);
        game.realm.Join("Bob", level: 7);
        game.me.OnServer.level = 12;
        // Saving comes after the level change and before the ranking is opened, so the list counts
        // Ann as level 12. That puts her between level 100 in row 0 and Bob in row 2.
        game.realm.SavePlayers();
        game.TalkTo("Herald Corvin");
        game.window.Click("UINpcDialogue/Ranking");
        Assert.Equal(("Ann (you)", "Bob"), (game.window.TextOf("name 1"), game.window.TextOf("name 2")));

        game.window.Click("UIRanking/close");
        // The ranking was closed just above, so it is this key that brings it back.
        game.window.Press(Keys.G);
        Assert.True(game.window.Sees("UIRanking"));
        game.window.Look("ranking");
    });
}
