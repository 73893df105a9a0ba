/*
 * Tests chat from the typed line to the readers' screens. PlayerChat.OnSubmit turns a line into a
 * command for its channel, the server decides who may send and who hears it, and each client
 * collects the result in screen.chat. Some tests call the Cmd methods directly, which passes by
 * the client's parsing and shows what the server itself refuses. Since joining can put lines on
 * the screen too, most tests clear it before they start to count.
 */
namespace Kesh.Tests;

public class ChatTests
{
    // Bob stands next to the speaker and Cat is far away. Cat is in the speaker's party, Bob in its guild.
    [Theory]
    [InlineData("Ann", "hello", "", "Ann: hello", "Ann: hello", "")]
    [InlineData("Ann", "/w Cat a  b", "/w Cat ", "Cat(TO): a  b", "", "Ann(FROM): a  b")]
    [InlineData("Ann", "/p go", "/p ", "Ann(Party): go", "", "Ann(Party): go")]
    [InlineData("Ann", "/g go", "/g ", "Ann(Guild): go", "Ann(Guild): go", "")]
    [InlineData("Mod", "/World hi", "/World ", "(World): hi", "(World): hi", "(World): hi")]
    [InlineData("Ann", "/w cat hi", "/w cat ", "", "", "")]
    [InlineData("Ann", "/World hi", "", "", "", "")]
    [InlineData("Ann", "/w Ann hi", "", "", "", "")]
    [InlineData("Ann", "/w Cat", "", "", "", "")]
    [InlineData("Ann", "/party go", "", "", "", "")]
    [InlineData("Ann", "/p  ", "", "", "", "")]
    [InlineData("Ann", "/dance", "", "", "", "")]
    [InlineData("Ann", "  ", "", "", "", "")]
    [InlineData("Ann", "a\n(World):\u2028b", "", "Ann: a (World): b", "Ann: a (World): b", "")]
    public void A_typed_line_reaches_the_readers_of_its_channel(
        string name, string typed, string kept, string speakerReads, string bobReads, string catReads)
    {
        using var realm = new TestRealm();
        TestClient[] all = [realm.Join(name), realm.Join("Bob"), realm.Join("Cat", at: new Vector2(170, 0))];
        // Party and guild are set straight on the server. The party also lists Away, who is not
        // online, so party chat must cope with an absent member.
        all[0].OnServer.party = new Party { partyId = 1, members = [name, "Away", "Cat"] };
        all[0].OnServer.guild = new Guild { name = "Owls", members = [new() { name = name }, new() { name = "Bob" }] };
        // Gives the party and guild time to reach the clients, whose own copy may be needed to
        // send.
        realm.Run(2);
        foreach (TestClient client in all) client.screen.chat.Clear();

        // OnSubmit returns the text to keep for the next line, such as "/w Cat " after a whisper.
        // It goes by the form of the line and not by its delivery: "/w cat hi" keeps its prefix
        // though nobody has that name in lower case.
        all[0].Do(player => Assert.Equal(kept, player.chat.OnSubmit(typed)));

        // Sender and channel mark are joined, so a whisper reads "Cat(TO): a  b" to its sender and
        // "Ann(FROM): a  b" to Cat.
        Assert.Equal([speakerReads, bobReads, catReads], all.Select(client =>
            string.Join('|', client.screen.chat.Select(line => $"{line.sender}{line.identifier}: {line.message}"))));
    }

    [Fact]
    public void The_server_drops_long_lines_and_channels_that_are_not_the_senders()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        string longest = new('a', PlayerChat.maxLength);
        ann.screen.chat.Clear();

        ann.Do(player =>
        {
            player.chat.Send.CmdMsgLocal(longest + "a");
            player.chat.Send.CmdMsgWhisper("Ann", longest + "a");
            player.chat.Send.CmdMsgGlobal("hi");
            player.chat.Send.CmdMsgParty("hi");
            player.chat.Send.CmdMsgGuild("hi");
            // Exactly maxLength is still allowed. This is the sixth call in a row and a burst is
            // cut at five, so the dropped lines cannot all have counted against the allowance.
            player.chat.Send.CmdMsgLocal(longest);
        });

        Assert.Equal([longest], ann.screen.chatTexts);
    }

    // Bob stands next to Ann. Whispers and local lines draw on the same allowance.
    [Theory]
    [InlineData(300, 0, false, 5)]
    [InlineData(3, 1.5, false, 3)]
    [InlineData(20, 0.5, false, 20)]
    [InlineData(8, 0, true, 5)]
    public void A_flood_of_lines_is_cut_short_and_ordinary_talk_is_not(
        int lines, double apart, bool whisperEvery2nd, int bobReads)
    {
        using var realm = new TestRealm();
        var (ann, bob) = (realm.Join("Ann"), realm.Join("Bob"));
        realm.Run(2);
        foreach (TestClient client in (TestClient[])[ann, bob]) client.screen.chat.Clear();

        for (int i = 0; i < lines; i++)
        {
            if (whisperEvery2nd && i % 2 == 1) ann.Player.chat.Send.CmdMsgWhisper("Bob", $"line {i}");
            else ann.Player.chat.Send.CmdMsgLocal($"line {i}");
            realm.Run(apart);
        }
        realm.Run(2);

        Assert.Equal(bobReads, bob.screen.chat.Count(line => line.sender == "Ann"));
        // One notice stands for the whole flood: with 300 lines sent and 5 delivered, the other
        // 295 still yield a single tooFast.
        Assert.Equal(bobReads < lines ? [PlayerChat.tooFast] : [],
            ann.screen.chat.Where(line => line.sender == "").Select(line => line.message));
    }

    // Twelve players whisper to Bob twice a second for three seconds, each well within his own allowance.
    [Fact]
    public void Whispers_from_many_senders_reach_one_player_only_a_few_a_second()
    {
        using var realm = new TestRealm();
        TestClient bob = realm.Join("Bob");
        TestClient[] senders =
            [.. Enumerable.Range(0, 12).Select(i => realm.Join($"S{i}", client: realm.NewClient($"10.{100 + i}.0.1")))];
        realm.Run(2);
        foreach (TestClient client in senders.Append(bob)) client.screen.chat.Clear();

        for (int round = 0; round < 6; round++)
        {
            // Twelve senders in six rounds make 72 whispers, far more than Bob may receive in
            // three seconds.
            foreach (TestClient sender in senders) sender.Player.chat.Send.CmdMsgWhisper("Bob", $"hi {round}");
            realm.Run(0.5);
        }
        realm.Run(2);

        int heard = bob.screen.chat.Count(line => line.sender != "");
        // The bound is the burst plus three seconds of refill, with one more for time at the
        // edges.
        Assert.InRange(heard, PlayerChat.burstOfWhispers, PlayerChat.burstOfWhispers + 3 * PlayerChat.whispersPerSecond + 1);
        // A sender sees a line under Bob's name only for a whisper that was delivered, so both
        // sides must count the same.
        Assert.Equal(heard, senders.Sum(sender => sender.screen.chat.Count(line => line.sender == "Bob")));
        Assert.Contains(senders, sender => sender.screen.chat.Any(line => line.message == $"Bob {PlayerChat.tooManyWhispers}"));
    }

    // Two accounts whisper to Ann every tick, from networks of their own; her friend whispers once every 2 s.
    [Fact]
    public void Whispers_from_two_pests_leave_room_for_a_friend_and_cost_the_pests_their_own_allowance()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann"), cy = realm.Join("Cy", client: realm.NewClient("192.0.2.1"));
        TestClient[] pests = [realm.Join("Tim", client: realm.NewClient("198.51.100.1")),
            realm.Join("Tom", client: realm.NewClient("203.0.113.1"))];

        for (int tick = 0; tick < 20 / TestRealm.tick; tick++)
        {
            foreach (TestClient pest in pests) pest.Player.chat.Send.CmdMsgWhisper("Ann", "hey");
            // Sixty ticks are two seconds, so Cy whispers at ticks 0, 60 and so on up to 540, ten
            // times in all.
            if (tick % 60 == 0) cy.Player.chat.Send.CmdMsgWhisper("Ann", $"hi {tick / 60}");
            realm.Step();
        }
        realm.Settle();

        Assert.Equal(10, ann.screen.chat.Count(line => line.sender == "Cy"));
        // Being refused by a busy listener must use up a pest's own allowance as well, or this
        // notice would not appear.
        Assert.All(pests, pest => Assert.Contains(PlayerChat.tooFast, pest.screen.chat.Select(line => line.message)));
        // Each holds his share of her ear, two places, each for 2 s.
        Assert.InRange(ann.screen.chat.Count(line => line.sender is "Tim" or "Tom"), 2, 2 * 2 * (20 / 2 + 1));
    }

    [Fact]
    public void Speech_and_a_speaking_zone_show_bubbles_to_those_nearby()
    {
        using var realm = new TestRealm();
        (TestClient ann, TestClient bob) = (realm.Join("Ann"), realm.Join("Bob"));
        realm.server.Create("Ruin", new Vector2(5, 10), new TriggerAddonChat(new Vector2(2), ["How old!"]));
        // A zone without any lines must stay silent, which is why only two bubbles are expected
        // below.
        realm.server.Create("Field", new Vector2(5, 10), new TriggerAddonChat(new Vector2(2), []));

        ann.Do(player => player.chat.OnSubmit("Follow me"));
        ann.OnServer.Warp(new Vector2(5, 10));
        realm.Run(1);

        // The zone's line appears as a bubble of the player who entered it.
        Assert.Equal([("Ann", "Follow me"), ("Ann", "How old!")], bob.screen.bubbles);
    }
}
