/*
 * Checks for each command in a table that a sender with just the rank it needs is obeyed and that
 * those of lower rank are refused. The theory draws its cases from the keys of orders; an entry
 * holds the level, the call that gives the order and a check of its effect. For each rank a new
 * sender joins the same realm, targets the one Bob and gives the order, after which the check is
 * asked of the sender's player on the server.
 */
namespace Kesh.Tests;

public class StaffLevelTests
{
    /// <summary>
    /// Away from (0, 0), where the senders join, so that a refused teleport cannot pass for an
    /// obeyed one.
    /// </summary>
    static readonly Vector2 spot = new(30, 10);

    // The sender has Bob as its target. "Gone" is a deleted character.
    static readonly Dictionary<string, Order> orders = new()
    {
        ["CmdTeleportBan"] =
            new(1, me => me.Send.CmdTeleportBan(), me => me.position == me.world.content.PositionOf("gm")),
        ["CmdTeleportToPlayer"] = new(1, me => me.Send.CmdTeleportToPlayer(spot.X, spot.Y), me => me.position == spot),
        ["CmdSummonPlayer"] = new(1, me => me.Send.CmdSummonPlayer("Bob"), me => Bob(me).position == me.position),
        ["/Summon"] = new(1, me => me.chat.OnSubmit("/Summon Bob"), me => Bob(me).position == me.position),
        ["CmdInventoryPlayer"] = new(1, me => me.Send.CmdInventoryPlayer("Bob"), me => me.activePlayerSeen == Bob(me)),
        ["CmdMsgGlobal"] = new(1, me => me.chat.Send.CmdMsgGlobal("Hear ye"), null),
        ["CmdGiveCoin"] = new(2, me => me.Send.CmdGiveCoin(5), me => Bob(me).coins == 5),
        ["CmdApplyBan"] = new(2, me => me.Send.CmdApplyBan(), me => me.world.Stored<int>("deleted", "Bob") == 1),
        ["CmdApplyJail"] = new(2, me => me.Send.CmdApplyJail(), me => Bob(me).IsJail() && !Bob(me).IsAlive),
        ["CmdUnban"] = new(2, me => me.Send.CmdUnban("Gone"), me => me.world.Stored<int>("deleted", "Gone") == 0),
        ["CmdInterrogatory"] = new(2, me => me.Send.CmdInterrogatory("Gone"),
            me => me.world.Stored<int>("x", "Gone") == 435),
        ["Cmd_Zarn_Admin_GiveItem"] = new(2, me => me.Send.Cmd_Zarn_Admin_GiveItem("Sword"), HasSword),
        ["CmdSetCharacterLevel"] = new(2, me => me.Send.CmdSetCharacterLevel(5), me => me.level == 5),
        ["CmdSetCharacterExperience"] = new(2, me => me.Send.CmdSetCharacterExperience(5), me => me.experience == 5),
        ["CmdAddCharacterExperience"] = new(2, me => me.Send.CmdAddCharacterExperience(5), me => me.experience == 5),
        ["CmdSetCharacterSkillExperience"] =
            new(2, me => me.Send.CmdSetCharacterSkillExperience(5), me => me.skillExperience == 5),
        ["CmdSetCharacterGold"] = new(2, me => me.Send.CmdSetCharacterGold(5), me => me.gold == 5),
        ["CmdSetCharacterCoins"] = new(2, me => me.Send.CmdSetCharacterCoins(5), me => me.coins == 5),
        ["CmdSetCharacterInvincible"] =
            new(2, me => me.Send.CmdSetCharacterInvincible(!me.IsStaff), me => me.invincible != me.IsStaff),
        ["CmdInvs"] = new(2, me => me.Send.CmdInvs(false), me => !me.invs),
        ["CmdUpdateInventoryItemSlot"] = new(2, me => me.Send.CmdUpdateInventoryItemSlot(Sword(me), 0), HasSword),
        ["CmdAddSlotToInventory"] = new(2, me => me.Send.CmdAddSlotToInventory(Sword(me)), HasSword),
        ["CmdUpdateEquipmentItemSlot"] =
            new(2, me => me.Send.CmdUpdateEquipmentItemSlot(Sword(me), 0), me => me.equipment[0] == Sword(me)),
    };

    /// <param name="WasObeyed">Asked of the sender on the server. Null where Bob's chat tells.</param>
    sealed record Order(int level, Action<Player> Give, Func<Player, bool>? WasObeyed);

    /// <summary>
    /// One test case for each key, so a command added to orders is tested without another change
    /// here.
    /// </summary>
    public static TheoryData<string> commands => [.. orders.Keys];

    [Theory]
    [MemberData(nameof(commands))]
    public void A_staff_command_is_obeyed_from_its_level_and_refused_below_it(string command)
    {
        Order order = orders[command];
        using var realm = new TestRealm();
        // CmdUnban and CmdInterrogatory act on this character and their checks read its stored
        // row, so it has to be created and deleted before the first order.
        realm.Join("Gone").LogOut();
        realm.server.AtTheFile(database => database.CharacterDelete("Gone"));
        // Five units from the senders, so that Bob shares a sender's position only if he was
        // summoned.
        TestClient bob = realm.Join("Bob", at: new(5, 0));

        // Level 1 tries Ann and Mod, level 2 adds Gm. The ranks must rise: Bob and the file are
        // shared by the senders, and his 5 coins or the text on his screen would make a refusal
        // that came after an obeyed order look like obedience.
        foreach (string rank in ((string[])["Ann", "Mod", "Gm"])[..(order.level + 1)])
        {
            TestClient sender = realm.Join(rank, at: new(0, 0));
            sender.Target(bob.OnServer);
            sender.Do(order.Give);

            bool obeyed = order.WasObeyed?.Invoke(sender.OnServer) ?? bob.screen.chatTexts.Contains("Hear ye");
            // Only the last sender's banList equals the level, so the earlier ones must have had
            // no effect. The rank stands in both tuples just to be named when the test fails.
            Assert.Equal((rank, sender.Player.banList == order.level), (rank, obeyed));
        }
    }

    static Player Bob(Player me) => me.world.onlinePlayers["Bob"];

    static ItemSlot Sword(Player me) => new(new Item(me.getItem("Sword")!), 1);

    /// <summary>
    /// Empty slots are skipped, so one sword has to be all that the inventory holds; a second
    /// filled slot fails the check.
    /// </summary>
    static bool HasSword(Player me) => me.inventory.Where(slot => slot.amount > 0).SequenceEqual([Sword(me)]);
}
