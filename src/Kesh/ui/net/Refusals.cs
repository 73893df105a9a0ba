namespace Kesh;

static class Refusals
{
    /// <summary>Adds to the server's curt answers to a login what they mean for the player.</summary>
    public static string Explained(string text) => text switch
    {
        "invalid account" => text + "\n(the password is wrong, or the account is banned)",
        "already logged in " => text + "\n(this account is playing, or is still leaving a fight)",
        "outdated version" => text + "\n(the server runs another version of the game)",
        _ => text,
    };
}
