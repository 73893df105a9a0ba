/*
 * Follows an account from the login screen through making, choosing and deleting characters to
 * entering the world, and through a lost server and a changed password. Nearly every test uses
 * TestGame.Run, which leaves the logging in to the test; the password test uses Play because it
 * needs a character in the world. LogIn and Create fill in the two forms and wait for the server's
 * answer, without checking that it was a success. Optional settings supply the server list and
 * links, and a round trip slows the connection where timing matters.
 */
namespace Kesh.WindowTests;

public class AccountScreenTests
{
    [Fact]
    public void A_new_player_logs_in_makes_characters_and_enters_the_world() => TestGame.Run(game =>
    {
        TestWindow window = game.window;
        window.Resize(GameHost.smallestSize);
        window.Type("no good");
        Assert.False(window.Find("Login").Enabled);
        window.Inspect("login");

        // Nothing has registered this account beforehand; logging in with a new name and password
        // is what creates it.
        LogIn(window, "ann", "secret");
        Assert.False(window.Find("Start").Enabled);
        Create(window, "Ann");
        // A name made of wide letters strains the layout of the character list and of the question
        // asked before deletion.
        Create(window, "Wide_Name_MMMMMM");
        window.Click("character 1");
        window.Inspect("character-selection");

        window.Click("Delete");
        Assert.Equal("Do you really want to delete Wide_Name_MMMMMM?", window.TextOf("message"));
        // Moves the selection to Ann while the question about the other character is open. Yes
        // must delete the one named in the message, not the one selected now.
        game.me.manager.selection = 0;
        window.Click("Yes");
        window.Wait(0.3);
        Assert.Equal(["Ann"], game.me.listedCharacters);

        window.Click("character 0");
        window.Click("Start");
        window.Wait(0.5);
        Assert.Equal("Ann", game.me.Player.name);
        window.Inspect("tutorial");
        window.Click("Got it");

        game.me.Relog();
        Assert.False(window.Sees("UITutorial"));
        // A new Preferences object over the same folder shows what the next run would remember.
        var remembered = new Preferences(game.realm.dataFolder, game.realm.log);
        Assert.Equal(("ann", "Local"), (remembered.GetString("AccName"), remembered.GetString("LastServer")));
    });

    [Fact]
    public void The_welcome_names_the_button_that_makes_an_account_and_leaves_once_one_got_in() => TestGame.Run(game =>
    {
        TestWindow window = game.window;
        // The wording follows the chosen server: Local makes the button say Host, and any other
        // entry, such as Realm, makes it Login.
        Assert.Equal("New here? Pick a name and a password, then Host.", window.TextOf("welcome"));
        window.Choose("server", "Realm");
        Assert.Equal("New here? Pick a name and a password, then Login.", window.TextOf("welcome"));

        window.Choose("server", "Local");
        LogIn(window, "ann", "secret");
        // The restart throws the client back to the login screen, where the welcome must be gone
        // because an account has got in.
        game.realm.Restart();
        window.Click("OK");
        Assert.False(window.Sees("welcome"));
    }, settings: new Settings { serverList = [new() { name = "Local", ip = "localhost" }, new() { name = "Realm", ip = "192.0.2.7" }] });

    [Fact]
    public void The_name_kept_from_the_last_character_gives_way_to_the_next_one_typed() => TestGame.Run(game =>
    {
        TestWindow window = game.window;
        LogIn(window, "ann", "secret");
        Create(window, "Enya");

        // The class first, then the name; and the field clicked before typing.
        window.Click("Create");
        window.Choose("class", "Energist");
        // Typed without clicking the field, after the class choice: the text must still land in
        // the name and replace the Enya kept there.
        window.Type("Ignis");
        window.Click("UICharacterCreation/Create");
        window.Wait(0.3);
        window.Click("Create");
        // Clicking into the field must not break the replacement either: Brand has to take the
        // place of Ignis instead of being added to it.
        window.Click("name");
        window.Type("Brand");
        Assert.Equal("Brand", window.TextOf("name"));
        // End puts the caret behind the text, so the next letter is appended and gives Brandr.
        window.Press(Keys.End);
        window.Type("r");
        window.Press(Keys.Enter);
        window.Wait(0.3);

        Assert.Equal(["Enya", "Ignis", "Brandr"], game.me.listedCharacters);
    });

    [Fact]
    public void A_remembered_account_without_a_password_asks_for_one_and_sends_nothing() => TestGame.Run(game =>
    {
        TestWindow window = game.window;
        LogIn(window, "ann", "secret");
        game.realm.Restart();
        window.Click("OK");

        // As the next run finds it: the account is remembered, the password never is.
        window.Fill("password", "");
        window.Click("Login");
        window.Wait(0.5);
        Assert.Equal("Type your password first.", window.TextOf("status"));
        // The focus must move to the empty field, because the password below is typed without
        // clicking first.
        Assert.Same(window.Find("password"), window.ui.focusedField);
        Assert.False(window.Sees("UIPopup"));
        window.Inspect("login-password-missing");

        window.Type("secret");
        Assert.Equal("", window.TextOf("status"));
        window.Press(Keys.Enter);
        window.Wait(0.5);
        Assert.True(window.Sees("UICharacterSelection"));
        // A refused login would leave this line in the realm's log, so its absence shows that the
        // empty password was not sent to the server.
        Assert.DoesNotContain(game.realm.log.lines, line => line.Contains("invalid account"));
    });

    [Fact]
    public void The_buttons_under_the_characters_stay_where_they_are_and_grey_out_when_they_cannot_act() =>
        TestGame.Run(game =>
        {
            TestWindow window = game.window;
            string[] buttons = ["Start", "Delete", "Create", "Quit"];
            // Records where the buttons are on screen, so the layouts with no character, with an
            // unchosen one and with a chosen one can be compared.
            Rectangle[] Places() => [.. buttons.Select(button => window.Find(button).ScreenBounds())];
            (bool, bool) Usable() => (window.Find("Start").Enabled, window.Find("Delete").Enabled);

            LogIn(window, "ann", "secret");
            Rectangle[] empty = Places();
            Create(window, "Ann");
            Rectangle[] unchosen = Places();
            Assert.Equal((false, false), Usable());

            window.Click("character 0");
            Assert.Equal((true, true), Usable());
            Assert.Equal(empty, unchosen);
            Assert.Equal(unchosen, Places());
        });

    [Fact]
    public void Only_the_pages_that_have_an_address_get_a_button() => TestGame.Run(game =>
    {
        string[] shown = [.. new[] { "Rules", "Videos", "Photos", "Community", "Store", "Known problems" }
            .Where(game.window.Sees)];
        // The videos entry is text but not a web address, and the other missing pages have none
        // set. Both http and https count as addresses.
        Assert.Equal(["Rules", "Known problems"], shown);
        game.window.Inspect("login-links");
    }, settings: new Settings
    {
        links = new()
        {
            rules = "https://kesh.example.org/rules",
            videos = "no address",
            knownProblems = "http://kesh.example.org/faq",
        },
    });

    [Fact]
    public void Deleting_again_before_a_slow_server_answers_spares_the_next_character() => TestGame.Run(game =>
    {
        TestWindow window = game.window;
        game.realm.LogIn("Ann", client: game.me);
        // The characters are created by messages sent straight to the server, which puts Ann at
        // position 0 and Bea at 1.
        game.me.Send(new CharacterCreateMsg("Ann", 0));
        game.me.Send(new CharacterCreateMsg("Bea", 0));
        window.Click("character 0");

        for (int tries = 0; tries < 2; tries++)
        {
            window.Click("Delete");
            // The second click may be refused before any question appears, so Yes is clicked only
            // when it is there.
            if (window.Sees("Yes")) window.Click("Yes");
        }
        window.Wait(2);

        // Once Ann is gone Bea moves up to position 0, so a repeated deletion of that position
        // would hit her.
        Assert.Equal(["Bea"], game.me.listedCharacters);
    }, roundTrip: 0.6);

    [Fact]
    public void Every_class_has_a_description_that_fits_and_the_health_and_mana_it_starts_with() => TestGame.Run(game =>
    {
        game.window.Resize(GameHost.smallestSize);
        LogIn(game.window, "ann", "secret");
        game.window.Click("Create");
        foreach (PlayerTemplate template in game.me.manager.playerClasses)
        {
            game.window.Choose("class", template.name);
            Assert.NotEmpty(game.window.TextOf("description"));
            game.window.Inspect($"class-{template.name.ToLowerInvariant()}");

            // As the new character finds them in the world, starting gear included.
            Player created = game.realm.Join(template.name, className: template.name).Player;
            // The comma closes the number: an expected 100 becomes "100," and so cannot match a
            // label that starts with 1000.
            Assert.StartsWith($"{created.healthMax},", game.window.TextOf("health"));
            Assert.StartsWith($"{created.manaMax},", game.window.TextOf("mana"));
        }
    });

    [Fact]
    public void After_a_password_change_and_a_lost_server_only_the_new_password_works() => TestGame.Play(game =>
    {
        TestWindow window = game.window;
        window.Click("More");
        window.Click("Change password");
        window.Fill("current", TestRealm.password);
        window.Fill("new", "better");
        window.Inspect("change-password");
        window.Click("Change");
        window.Click("Yes");
        Assert.Equal(("", ""), (window.TextOf("current"), window.TextOf("new")));

        // Quit opens a question that is left unanswered. Losing the server must take it away, so
        // that it does not linger over the login screen.
        window.Click("Quit");
        game.realm.Restart();
        Assert.False(window.Sees("UIConfirmation"));
        window.Click("OK");

        // The old password is tried first and must be refused; getting in with the new one then
        // shows that the change outlived the restart.
        LogIn(window, "Ann", TestRealm.password);
        Assert.StartsWith("invalid account", window.TextOf("message"));
        window.Click("OK");
        LogIn(window, "Ann", "better");
        Assert.True(window.Sees("UICharacterSelection"));
    });

    static void LogIn(TestWindow window, string account, string password)
    {
        window.Fill("account", account);
        window.Fill("password", password);
        window.Press(Keys.Enter);
        window.Wait(0.5);
    }

    static void Create(TestWindow window, string name)
    {
        window.Click("Create");
        window.Fill("name", name);
        // The same name serves two buttons: the first click opens the form from the character
        // list, and this one submits it.
        window.Click("Create");
        window.Wait(0.3);
    }
}
