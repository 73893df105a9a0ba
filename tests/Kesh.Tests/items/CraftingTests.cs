/*
 * Sends craft requests from a joined client to the server of a test realm and checks the answer
 * together with what is left in the bag. Ask marks the client's state as in progress and sends the
 * request; AnswerTo then runs the realm until that state changes, so Ask has to come first.
 * Whatever a test does between the two happens while the request or the craft is still open.
 */
namespace Kesh.Tests;

public sealed class CraftingTests : IDisposable
{
    const string ingredients = "10 Pebble, 1 Twig";

    readonly TestRealm realm = new();

    public void Dispose() => realm.Dispose();

    /// <summary>
    /// Grid entries are inventory slots in free order; -1, the out-of-range 99 and the empty slot 5
    /// are passed over. The charm costs 3 pebbles and 1 twig, so 10 pebbles become 7 and the charm
    /// lands in the slot the twig left. A failed craft still costs its ingredients.
    /// </summary>
    [Theory]
    [InlineData(ingredients, "Make Charm", new[] { 1, -1, 99, 0, 5, -1 }, CraftingState.Success, "7 Pebble, 1 Charm")]
    [InlineData("5 Twig, 1 Twig", "Make Darts", new[] { 1, 0, -1, -1, -1, -1 }, CraftingState.Success, "1 Darts")]
    [InlineData("3 Pebble", "Botch Crown", new[] { 0, -1, -1, -1, -1, -1 }, CraftingState.Failed, "1 Pebble")]
    public void A_craft_takes_its_ingredients(
        string carried, string recipe, int[] grid, CraftingState outcome, string after)
    {
        TestClient ann = realm.JoinCarrying(carried);
        Ask(ann, recipe, grid);
        Assert.Equal((outcome, after), (AnswerTo(ann), ann.Player.inventory.Layout()));
    }

    /// <summary>
    /// The charm is refused for a grid of only two entries, for 2 pebbles instead of 3 and for a
    /// surplus sword. Naming slot 0 twice does not turn its 6 twigs into two stacks.
    /// </summary>
    [Theory]
    [InlineData(ingredients, "Make Soup", new[] { 0, 1, -1, -1, -1, -1 })]
    [InlineData(ingredients, "Make Charm", new[] { 0, 1 })]
    [InlineData("2 Pebble, 1 Twig", "Make Charm", new[] { 0, 1, -1, -1, -1, -1 })]
    [InlineData("3 Pebble, 1 Twig, 1 Sword", "Make Charm", new[] { 0, 1, 2, -1, -1, -1 })]
    [InlineData("6 Twig", "Make Darts", new[] { 0, 0, -1, -1, -1, -1 })]
    public void A_refused_request_is_answered_and_costs_nothing(string carried, string recipe, int[] grid)
    {
        TestClient ann = realm.JoinCarrying(carried);
        Ask(ann, recipe, grid);
        Assert.Equal((CraftingState.None, carried), (AnswerTo(ann), ann.Player.inventory.Layout()));
    }

    [Fact]
    public void A_crafter_stands_still_until_the_time_is_over()
    {
        TestClient ann = realm.JoinCarrying(ingredients);
        ann.Player.WalkTo(new Vector2(-15, 0));
        realm.Run(0.5);
        Ask(ann);
        realm.Settle();
        Vector2 bench = ann.OnServer.position;

        // Neither the cancel nor the trashing of the twig in slot 1 may take effect now, or the
        // success below could not come.
        ann.Player.Send.CmdCancelAction();
        ann.Player.Send.CmdSwapInventoryTrash(1);
        realm.Run(0.7);
        Assert.Equal((State.crafting, bench), (ann.Player.state, ann.OnServer.position));
        Assert.Equal(CraftingState.Success, AnswerTo(ann));
    }

    [Fact]
    public void Ingredients_moved_away_in_the_tick_of_the_request_yield_nothing()
    {
        TestClient ann = realm.JoinCarrying("1 Twig, 5 Twig");
        Ask(ann, "Make Darts");
        ann.Player.Send.CmdSwapInventoryTrash(0);
        Assert.Equal((CraftingState.None, "-, 5 Twig"), (AnswerTo(ann), ann.Player.inventory.Layout()));
    }

    [Fact]
    public void A_grown_pet_is_neither_taken_nor_paid_for()
    {
        TestClient ann = realm.JoinCarrying("1 Twig");
        ann.OnServer.InventoryAdd(realm.Item("Pup Whistle") with { summonedLevel = 2 }, 1);
        Ask(ann, "Trade In Pup");
        Assert.Equal((CraftingState.None, "1 Twig, 1 Pup Whistle"), (AnswerTo(ann), ann.Player.inventory.Layout()));
    }

    [Theory]
    [InlineData("stun", 10)]
    [InlineData("death", 10)]
    [InlineData("death", 0)]
    [InlineData("no room", 10)]
    public void An_interrupted_craft_is_called_off(string mishap, int afterTicks)
    {
        TestClient ann = realm.JoinCarrying(ingredients);
        Player crafter = ann.OnServer;
        Ask(ann);
        realm.Step(afterTicks);
        if (mishap == "stun") crafter.stunTimeEnd = realm.server.now + 0.1;
        else if (mishap == "death") crafter.health = 0;
        else crafter.InventoryAdd(realm.Item("Sword"), crafter.InventorySlotsFree());

        Assert.Equal(CraftingState.None, AnswerTo(ann));
        // Waits on after the answer, so that a craft finishing late would show up as missing
        // ingredients.
        realm.Run(2);
        Assert.Equal(ingredients, ann.Player.inventory.Take(2).Layout());
    }

    static void Ask(TestClient client, string recipe = "Make Charm", int[]? grid = null)
    {
        // A refusal ends as None, so the state must differ from None beforehand for AnswerTo to
        // notice that an answer came.
        client.Player.craftingState = CraftingState.InProgress;
        client.Player.Send.CmdCraft(recipe, grid ?? [0, 1, -1, -1, -1, -1]);
    }

    CraftingState AnswerTo(TestClient client)
    {
        realm.RunUntil(() => client.Player.craftingState != CraftingState.InProgress, limit: 2);
        realm.Settle();
        return client.Player.craftingState;
    }
}
