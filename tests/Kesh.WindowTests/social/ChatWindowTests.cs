/*
 * Checks the chat window from both ends: what Ann's window shows and sends, and what a second
 * client, Bob, receives. Messages come in through player.chat, and the tests answer them by mouse
 * and keyboard. Much depends on whether the player is typing: Enter opens the input and Escape
 * leaves it, and the history takes clicks, turns opaque and shows its scroll bar accordingly.
 * Positions are worked out from the bounds of the widgets on the screen, so the tests follow a
 * change of layout.
 */
namespace Kesh.WindowTests;

public class ChatWindowTests
{
    [Fact]
    public void A_whisper_is_shown_literally_answered_by_a_click_and_followed_by_any_channel() => TestGame.Play(game =>
    {
        TestWindow window = game.window;
        TestClient bob = game.realm.Join("Bob");
        window.Click("Collapse the chat");
        bob.Do(player => player.chat.OnSubmit("Good morning!"));
        // Ordinary talk must not raise the notice on a collapsed chat; the whisper that follows
        // must. Checking between the two messages tells them apart.
        Assert.False(window.Sees("New"));
        bob.Do(player => player.chat.OnSubmit("/w Ann <b>hi</b> &lt; /c[red]"));
        window.Screenshot("chat-collapsed");
        window.Click("New");

        var whisper = (TextLabel)window.FindAll("line").Last();
        Assert.Equal("Bob(FROM): <b>hi</b> &lt; /c[red]", whisper.text);
        window.Click(whisper.ScreenBounds().Center);
        window.Type("hello");
        window.Press(Keys.Enter);
        window.Wait(0.3);
        Assert.Equal("hello", bob.screen.chatTexts.Last());
        // After sending, the input keeps the prefix of the last channel but gives up the focus, so
        // the next key press is not taken for text.
        Assert.Equal("/w Bob ", window.TextOf("UIChat/input"));
        Assert.False(window.ui.AnyInputActive());

        game.realm.FormParty(game.me, bob);
        window.Press(Keys.Enter);
        // The input still holds the whisper prefix at this point, and the typed command has to
        // take its place for the message to reach the party.
        window.Type("/p together");
        window.Press(Keys.Enter);
        window.Wait(0.3);
        Assert.Equal((ChatStyle.Party, "together"), (bob.screen.chat[^1].textPrefab, bob.screen.chat[^1].message));
        Assert.Equal("/p ", window.TextOf("UIChat/input"));

        window.Press(Keys.Enter);
        window.Type(new string('a', 80));
        // The limit counts the kept "/p " prefix too, since the length is taken from the whole
        // input.
        Assert.Equal(PlayerChat.maxLength, window.TextOf("UIChat/input").Length);
        window.Screenshot("chat");
        window.AssertNothingClipped();
    });

    [Fact]
    public void The_world_shows_through_the_history_and_takes_clicks_there_until_the_player_types() =>
        TestGame.Play(game =>
        {
            TestWindow window = game.window;
            game.me.Player.chat.AddMsgInfo("Hob's turnips are under here somewhere.");
            Rectangle history = window.Find("UIChat/history").ScreenBounds();
            // The point must lie inside the history but off the text, because a line of text takes
            // clicks even while nobody types.
            var gap = new Point(history.Center.X + 60, history.Bottom - 12);
            var spot = new Rectangle(gap, new Point(8, 8));
            window.Step();
            window.Screenshot("chat-idle");
            Assert.Null(window.ui.WidgetAt(gap));
            Color[] seeThrough = window.PixelsIn(spot);

            window.Press(Keys.Enter);
            window.Step();
            window.Screenshot("chat-typing");
            Assert.NotNull(window.ui.WidgetAt(gap));
            Assert.NotEqual(seeThrough, window.PixelsIn(spot));

            window.Press(Keys.Escape);
            window.Step();
            Assert.Null(window.ui.WidgetAt(gap));
        });

    [Fact]
    public void Only_the_text_of_a_line_takes_a_click_and_beside_it_the_ground_does() => TestGame.Play(game =>
    {
        TestWindow window = game.window;
        TestClient bob = game.realm.Join("Bob");
        bob.Do(player => player.chat.OnSubmit("hi"));
        window.Step();
        Rectangle line = window.FindAll("line").Last().ScreenBounds();
        Rectangle history = window.Find("UIChat/history").ScreenBounds();

        // The miss comes first: once a click on the line has filled the input, an empty input
        // could no longer show that this one went to the ground. "hi" is short enough to end well
        // before this point.
        window.Click(new Point(history.Right - 30, line.Center.Y));
        Assert.Equal(("", true), (window.TextOf("UIChat/input"), game.me.Player.agent.hasPath));
        window.Click(new Point(line.Left + 10, line.Center.Y));
        Assert.Equal("/w Bob ", window.TextOf("UIChat/input"));
    });

    [Fact]
    public void The_scroll_bar_of_a_long_history_shows_only_while_the_player_types_or_points_at_it() =>
        TestGame.Play(game =>
        {
            TestWindow window = game.window;
            for (int i = 0; i < 20; i++) game.me.Player.chat.AddMsgInfo($"Line {i}");
            Rectangle history = window.Find("UIChat/history").ScreenBounds();
            var strip = new Point(history.Right - 12, history.Center.Y);
            window.Send(new InputEvent.MouseMove(new Point(history.Right + 200, history.Top - 100)));
            Assert.False(window.Sees("UIChat/scrollbar"));
            // A hidden scroll bar must not swallow clicks either, so the strip where it would be
            // has no widget.
            Assert.Null(window.ui.WidgetAt(strip));

            window.Send(new InputEvent.MouseMove(history.Center));
            Assert.True(window.Sees("UIChat/scrollbar"));
            window.Screenshot("chat-pointed-at");

            // The pointer leaves the history again, so that typing alone can be what brings the
            // bar back.
            window.Send(new InputEvent.MouseMove(new Point(history.Right + 200, history.Top - 100)));
            window.Press(Keys.Enter);
            Assert.True(window.Sees("UIChat/scrollbar"));
            window.Press(Keys.Escape);
            Assert.False(window.Sees("UIChat/scrollbar"));
        });

    [Fact]
    public void A_full_history_loses_its_older_half() => TestGame.Play(game =>
    {
        while (game.window.FindAll("line").Count() < UIChat.keepHistory) game.me.Player.chat.AddMsgInfo("old");
        // One line beyond the limit drops the older half before it is added: 50 old lines stay,
        // and the new one makes 51.
        game.me.Player.chat.AddMsgInfo("new");

        Assert.Equal(51, game.window.FindAll("line").Count());
        Assert.EndsWith("new", game.window.TextOf("UIChat/lines"));
    });
}
