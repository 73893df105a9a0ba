/*
 * Turns text into slots on the server's copy and slots back into text, so that a test can arrange
 * and compare whole containers.
 */
namespace Kesh.Tests;

/// <summary>Slots written as text: "8 Pebble, -, 1 Sword". Empty slots at the end are left out.</summary>
static class Slots
{
    public static void Lay(this TestRealm realm, SyncListItemSlot slots, string layout)
    {
        string[] stacks = layout.Split(", ");
        for (int i = 0; i < slots.Count; i++)
        {
            // Only an amount and a name match; "-" and a missing stack give an empty slot, so old
            // contents go. Splitting at the first space alone keeps names with spaces whole.
            slots[i] = stacks.ElementAtOrDefault(i)?.Split(' ', 2) is [string amount, string item]
                ? new ItemSlot(realm.Item(item), amount.ToInt())
                : default;
        }
        realm.Settle();
    }

    public static TestClient JoinCarrying(this TestRealm realm, string layout, string name = "Ann")
    {
        TestClient client = realm.Join(name);
        realm.Lay(client.OnServer.inventory, layout);
        return client;
    }

    public static string Layout(this IEnumerable<ItemSlot> slots) =>
        string.Join(", ", slots.Select(Layout)).TrimEnd(',', ' ', '-');

    public static string Layout(this ItemSlot slot) => slot.amount == 0 ? "-" : $"{slot.amount} {slot.item.name}";
}
