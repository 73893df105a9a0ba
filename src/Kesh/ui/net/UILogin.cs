/*
 * Takes an account, a password and a server, and starts the network manager in one of three roles.
 * LogIn and Host share the same gate: an idle network, an allowed name and a password, after which
 * the credentials go to the authenticator before anything starts. A dedicated server needs none of
 * these but the idle network. Refresh mirrors the form into the preferences, OnHidden saves them,
 * and Recall fills the form from them when it is built.
 */
using System.Net;

namespace Kesh;

/// <summary>The first screen: starts the program as a client, as a host or as a dedicated server.</summary>
public sealed class UILogin() : UIPanel(Anchor.Centre)
{
    public const string registerMessage = "First time? Just log in and we will\ncreate an account automatically.";
    /// <summary>
    /// Also the limit for the current password in UIChangePass, so that whatever could be typed
    /// here can be typed there.
    /// </summary>
    public const int longestEntry = 32;

    const int formWidth = 340;

    TextField accountInput = null!, passwordInput = null!;
    /// <summary>
    /// An index into world.settings.serverList; the preferences store the name instead, so
    /// reordering the list does not change the choice.
    /// </summary>
    int server;
    bool rememberAccount = true, isFirstRun;

    /// <summary>Login or Host was pressed without a password, which no run remembers.</summary>
    bool passwordAskedFor;

    /// <summary>
    /// Handshake counts as well, so the screen stays up with its status line until the connection
    /// has got past it.
    /// </summary>
    protected override bool MayShow => manager.state is NetworkState.Offline or NetworkState.Handshake;

    NetworkManagerKesh manager => world.manager;
    Preferences preferences => ui.client.preferences;
    bool IsIdle => !manager.isNetworkActive;
    /// <summary>
    /// A host runs server and client together, so an active server alone is not enough to tell.
    /// </summary>
    bool IsDedicated => world.server.active && !world.client.active;
    bool IsNameAllowed => manager.authenticator.IsAllowedAccountName(accountInput.text);
    bool CanLogIn => IsIdle && IsNameAllowed;
    /// <summary>
    /// Drops by itself when the name becomes invalid or the network starts, even though
    /// passwordAskedFor is still set.
    /// </summary>
    bool IsAskingForPassword => passwordAskedFor && CanLogIn && passwordInput.text == "";

    // A new account is made by logging in to wherever it is to live: on this computer that is by hosting.
    bool IsChosenServerHere => world.settings.serverList[server].ip.Trim() is var address
        && (address.Equals("localhost", StringComparison.OrdinalIgnoreCase)
            || (IPAddress.TryParse(address, out IPAddress? parsed) && IPAddress.IsLoopback(parsed)));

    protected override Widget Build()
    {
        accountInput = Field("Account", longestEntry).Named("account").OnSubmit(_ => passwordInput.Focus());
        passwordInput = PasswordField("Password", longestEntry).Named("password").OnSubmit(_ => LogIn());
        // Has to follow the creation of the fields, since it writes the account name into one of
        // them.
        Recall();
        return Column(
            Image(Skin.PathOf("logo")),
            Framed("window", Column(Form(), Status(), Roles()).Wide(formWidth)).Padded(18, 18).Centred(),
            LinkButtons()).Spaced(12);
    }

    protected override void OnShown()
    {
        // An open question was about the game that has just ended.
        ui.confirmation.Hide();
        // An open popup keeps the keyboard. Otherwise the cursor goes to the first entry still to
        // be filled: the account if it is empty, else the password.
        if (!ui.popup.IsShown) (accountInput.text == "" ? accountInput : passwordInput).Focus();
    }

    protected override void OnHidden()
    {
        // Whoever got past this screen is no longer new, even when a lost connection brings it back.
        isFirstRun = false;
        preferences.Save();
    }

    /// <summary>
    /// Copies the choices into the preferences as they stand; they are saved when the screen hides.
    /// The account name is written only while the box is ticked, and typing a password ends the
    /// request for one.
    /// </summary>
    protected override void Refresh()
    {
        preferences.SetString("LastServer", world.settings.serverList[server].name);
        preferences.SetInt("Check", rememberAccount.ToInt());
        if (rememberAccount) preferences.SetString("AccName", accountInput.text);
        if (passwordInput.text != "") passwordAskedFor = false;
    }

    void Recall()
    {
        // Refresh writes LastServer, so its absence marks a first run. That is why it must be read
        // here, before the first Refresh.
        isFirstRun = !preferences.HasKey("LastServer");
        string lastServer = preferences.GetString("LastServer");
        // FindIndex gives -1 for a server that is unknown or no longer listed, and Max turns that
        // into 0, the first entry.
        server = Math.Max(Array.FindIndex(world.settings.serverList, entry => entry.name == lastServer), 0);
        if (preferences.GetInt("Check").ToBool()) accountInput.text = preferences.GetString("AccName");
    }

    Widget Form()
    {
        string[] servers = [.. world.settings.serverList.Select(entry => entry.name)];
        Widget Entry(string caption, Widget control) => Row(Label(caption).Wide(72), control.Grow());
        return Column(
            Entry("Account", accountInput),
            Entry("Password", passwordInput),
            Entry("Server", Dropdown(() => servers, () => server, index => server = index).Named("server")),
            Entry("", CheckBox("Remember my account", () => rememberAccount, on => rememberAccount = on)))
            .EnabledWhen(() => IsIdle);
    }

    /// <summary>
    /// The layers share one line, so their conditions must keep them apart. The welcome needs an
    /// empty or an allowed name, the name rule a filled-in one that is not allowed. The welcome
    /// also gives way while Progress asks for a password.
    /// </summary>
    Widget Status() => Layers(
        Label(Progress).Coloured(Theme.info).TextCentred().Named("status"),
        Label(() => IsChosenServerHere, here => $"New here? Pick a name and a password, then {(here ? "Host" : "Login")}.")
            .Small().Muted().TextCentred().Named("welcome")
            .ShownWhen(() => IsIdle && !IsAskingForPassword
                && (accountInput.text == "" || (isFirstRun && IsNameAllowed))),
        NameRule(world.settings.accountMaxLength).ShownWhen(() => IsIdle && accountInput.text != "" && !IsNameAllowed),
        Label(() => world.onlinePlayers.Count, count => $"Server running on port {world.settings.port}, {count} online")
            .Coloured(Theme.good).TextCentred().Named("serving").ShownWhen(() => IsDedicated)).High(20);

    /// <summary>
    /// The order matters: connection states come before the request for a password, and the empty
    /// text leaves the line to the other layers.
    /// </summary>
    string Progress() =>
        manager.IsConnecting() ? "Connecting..."
        : manager.state == NetworkState.Handshake ? "Handshake..."
        : IsAskingForPassword ? "Type your password first."
        : "";

    /// <summary>
    /// Buttons that replace each other swap by visibility: Cancel stands in for Login while
    /// connecting, and Stop server for Dedicated server while one runs. Register only explains that
    /// logging in creates the account.
    /// </summary>
    Widget Roles() => Column(
        Row(
            Button("Login", LogIn).Primary().Grow().EnabledWhen(() => CanLogIn).ShownWhen(() => !manager.IsConnecting())
                .WithTooltip("Play on the chosen server."),
            Button("Cancel", manager.StopClient).Grow().ShownWhen(manager.IsConnecting),
            Button("Host", Host).Primary().Grow().EnabledWhen(() => CanLogIn)
                .WithTooltip("Play in a world on this computer. Others can join you.")),
        Divider(),
        Row(
            Button("Register", () => ui.popup.Show(registerMessage)).EnabledWhen(() => IsIdle),
            Button("Dedicated server", () => Serve(manager.StartServer)).Grow().EnabledWhen(() => IsIdle)
                .ShownWhen(() => !IsDedicated).WithTooltip("Run a world for others, without playing in it."),
            Button("Stop server", StopServer).Danger().Grow().ShownWhen(() => IsDedicated),
            Button("Quit", manager.Quit)));

    // A button that goes nowhere would only be a puzzle, so those without an address are left out.
    Widget LinkButtons()
    {
        Settings.WebLinks links = world.settings.links;
        (string caption, string address)[] pages =
        [
            ("Rules", links.rules), ("Videos", links.videos), ("Photos", links.photos),
            ("Community", links.community), ("Store", links.store), ("Known problems", links.knownProblems),
        ];
        return Row([.. pages.Where(page => Links.CanOpen(page.address))
            .Select(page => LinkButton(page.caption, page.address))]).Spaced(4).Centred();
    }

    void LogIn()
    {
        // Enter in the password field also leads here, so the button's condition is tested again.
        // AskForMissingPassword returns true when it has stopped the login and moved the cursor to
        // the password.
        if (!CanLogIn || AskForMissingPassword()) return;
        HandOverCredentials();
        manager.StartClient(world.settings.serverList[server]);
    }

    void Host()
    {
        if (!CanLogIn || AskForMissingPassword()) return;
        // A host logs in to its own world as well, so the authenticator needs the credentials
        // before StartHost runs.
        HandOverCredentials();
        Serve(manager.StartHost);
    }

    // An empty password would only be a failed login that the server holds against this address, or a new account
    // that anybody could enter.
    bool AskForMissingPassword()
    {
        if (passwordInput.text != "") return false;
        passwordAskedFor = true;
        passwordInput.Focus();
        return true;
    }

    /// <summary>
    /// Must run before the client or host starts, as the manager is not given the credentials in
    /// the call.
    /// </summary>
    void HandOverCredentials()
    {
        manager.authenticator.loginAccount = accountInput.text;
        manager.authenticator.loginPassword = passwordInput.text;
    }

    /// <summary>
    /// Runs StartHost or StartServer and turns file and access errors into a log entry and a popup,
    /// leaving the player on this screen. Exceptions of other kinds pass through. The message is
    /// escaped with Markup.Literal because the popup's text is markup.
    /// </summary>
    void Serve(Action start)
    {
        try
        {
            start();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            world.log.LogWarning("The server could not start: {Reason}", error.Message);
            ui.popup.Show($"<b>The server could not start.</b>\n{Markup.Literal(error.Message)}");
        }
    }

    void StopServer()
    {
        // A false result means that the characters were not saved, not that the server is still
        // running.
        if (!manager.StopServer()) ui.popup.Show("The server has stopped, but its characters could not be saved.");
    }
}
