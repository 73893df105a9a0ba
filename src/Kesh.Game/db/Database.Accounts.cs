namespace Kesh.Game;

public sealed partial class Database
{
    // In a column that was added to an older file, the rows that were there hold NULL.
    const string notDeleted = "ifnull(deleted,0)=0", notBanned = "ifnull(banned,0)=0";

    static readonly Vector2 interrogationPoint = new(435, -12);

    /// <summary>Checks a login. A name that has no account yet gets one, with this password.</summary>
    public bool TryLogin(string account, string passwordHash, string ip) =>
        !string.IsNullOrWhiteSpace(account) && TryLogin(account, passwordHash, ip, Account(account));

    /// <summary>
    /// Checks a login against the account's row as the caller has just read it. Only a login that passes writes: a
    /// wrong password or a banned account costs one read of the file, and no write.
    /// </summary>
    internal bool TryLogin(string account, string passwordHash, string ip, accounts? row)
    {
        if (string.IsNullOrWhiteSpace(account) || string.IsNullOrWhiteSpace(passwordHash)) return false;
        DateTime now = world.clock.utcNow;
        if (row is null)
        {
            Execute("INSERT INTO accounts (name, password, created, lastlogin, banned, IP) VALUES (?,?,?,?,0,?)",
                account, passwordHash, now, now, ip);
            return true;
        }
        if (!Admits(row, passwordHash)) return false;
        // Only a record, which nobody waits for: on the game thread it would wait for the disk at each login.
        WriteLater(account, "a login's record", "UPDATE accounts SET lastlogin=?, IP=? WHERE name=?", now, ip, account);
        return true;
    }

    /// <summary>What a login is checked against: the account's password and ban, or null when there is none.</summary>
    internal accounts? Account(string name) =>
        Query<accounts>("SELECT name, password, banned FROM accounts WHERE name=?", name) is [var row] ? row : null;

    /// <summary>The password is the account's, and the account is not banned.</summary>
    internal static bool Admits(accounts row, string passwordHash) => row.password == passwordHash && !row.banned;

    /// <summary>Where the account last logged in from, or was made.</summary>
    public string? LastLoginAddress(string account) =>
        Query<accounts>("SELECT IP FROM accounts WHERE name=?", account) is [var found] ? found.IP : null;

    public bool AccountExists(string account) =>
        Query<accounts>("SELECT name FROM accounts WHERE name=?", account) is not [];

    /// <summary>Changes nothing when the old password is wrong or the account is banned.</summary>
    public void ChangePass(string password, string account, string oldPassword)
    {
        NetworkAuthenticatorKesh authenticator = world.manager.authenticator;
        Execute($"UPDATE accounts SET password=? WHERE name=? AND password=? AND {notBanned}",
            authenticator.HashPassword(password, account), account, authenticator.HashPassword(oldPassword, account));
    }

    public List<string> CharactersForAccount(string account, Func<string?, bool>? ofClass = null) =>
    [
        .. Query<characters>($"SELECT name, classname FROM characters WHERE account=? AND {notDeleted}", account)
            .Where(row => ofClass?.Invoke(row.classname) ?? true)
            .Select(row => row.name),
    ];

    /// <summary>A deleted character still holds its name, and letter case makes no difference.</summary>
    public bool CharacterExists(string name) =>
        Query<characters>("SELECT name FROM characters WHERE name=?", name) is not [];

    /// <summary>Only marks the character; <see cref="Undelete"/> brings it back.</summary>
    public void CharacterDelete(string name) => Execute("UPDATE characters SET deleted=1 WHERE name=?", name);

    public void Undelete(string name)
    {
        if (!string.IsNullOrWhiteSpace(name)) Execute("UPDATE characters SET deleted=0 WHERE name=?", name);
    }

    /// <summary>Makes an offline character wake up in the interrogation cell.</summary>
    public void CharacterInterrogatory(string name) =>
        Execute("UPDATE characters SET x=?, y=? WHERE name=?", interrogationPoint.X, interrogationPoint.Y, name);

    /// <summary>Removes the deleted characters for good. Their accounts' storage and their auctions stay.</summary>
    public void CleanDatabase() => InTransaction(() =>
    {
        foreach (string table in (string[])["guild", "inventory", "equipment", "skills", "quests", "buffs"])
            Execute($"DELETE FROM character_{table} WHERE character IN (SELECT name FROM characters WHERE deleted=1)");
        Execute("DELETE FROM characters WHERE deleted=1");
    });
}
