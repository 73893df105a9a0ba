namespace Kesh.Game;

public sealed partial class Database
{
    /// <summary>Adds a row to the log of trades.</summary>
    /// <param name="owner">Whose acceptance completed the trade.</param>
    /// <param name="gold">What both sides offered together.</param>
    public void RegistrationTrades(string owner, string subowner, long gold) =>
        Execute("INSERT INTO players_trade (owner, subowner, gold) VALUES (?,?,?)", owner, subowner, gold);
}
