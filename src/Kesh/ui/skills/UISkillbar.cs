/*
 * Draws the entries of the Skillbar as slots and acts on them. An entry holds only a name, which
 * is looked up anew each time: first among the skills, then in the bag, then among what is worn.
 * Refresh frees the slots whose name is found nowhere and listens for the hot keys; keys and
 * clicks both end in Use. AcceptDrops registers with ui.drops, so it is called once the panel has
 * been added to the interface.
 */
namespace Kesh;

/// <summary>The ten quick slots. A name is looked for among the skills, the bag and what is worn.</summary>
public sealed class UISkillbar(Skillbar skillbar) : PlayerPanel(new Placement(Anchor.Bottom, y: -8))
{
    SkillbarEntry[] entries => skillbar.entries;

    public void AcceptDrops()
    {
        Accept(SlotKind.SkillsSlot, from => player.skills[from].name);
        Accept(SlotKind.InventorySlot, from => NameOf(player.inventory[from]));
        Accept(SlotKind.EquipmentSlot, from => NameOf(player.equipment[from]));
        // The right side is read in full before either slot is written, so the names trade places,
        // and a slot dropped on itself stays as it is.
        ui.drops.OnDragAndDrop(SlotKind.SkillbarSlot, SlotKind.SkillbarSlot, (from, to) =>
            (entries[from].reference, entries[to].reference) = (entries[to].reference, entries[from].reference));
        ui.drops.OnDragAndClear(SlotKind.SkillbarSlot, index => entries[index].reference = "");

        void Accept(SlotKind source, Func<int, string> nameAt) =>
            ui.drops.OnDragAndDrop(source, SlotKind.SkillbarSlot, (from, to) => entries[to].reference = nameAt(from));

        // The item is read only from a stack that holds something; dropping an empty one frees the
        // target slot.
        static string NameOf(ItemSlot stack) => stack.amount > 0 ? stack.item.name : "";
    }

    protected override Widget Build() =>
        Plate(Row([.. Enumerable.Range(0, Skillbar.size).Select(Cell)]).Spaced(2)).Padded(5, 5);

    protected override void Refresh()
    {
        for (int i = 0; i < entries.Length; i++)
        {
            // StackOf gives nothing for a skill's name, so both lookups must fail before the slot
            // is freed, as when the last of a stack is used up.
            if (SkillIndex(i) == -1 && StackOf(i).amount == 0) entries[i].reference = "";
            if (ui.HotKeyDown(entries[i].hotKey)) Use(i);
        }
    }

    Widget Cell(int i)
    {
        // Skillbar sets the keys to D0 plus the slot's number modulo ten, so the difference is the
        // digit to show: 1 for the first slot, 0 for the tenth.
        string hotKey = $"{entries[i].hotKey - Keys.D0}";
        return ItemCell(SlotKind.SkillbarSlot, i, () => StackOf(i), slot =>
            {
                slot.hotKey = hotKey;
                if (SkillIndex(i) is >= 0 and int skill) slot.ShowSkill(player, player.skills[skill]);
                else ShowCooldown(slot, StackOf(i));
            })
            .OnClick(() => Use(i))
            .WithTooltip(() => SkillIndex(i) is >= 0 and int skill
                ? player.skills[skill].ToolTip(world)
                : StackOf(i).ToolTip(world));
    }

    void Use(int i)
    {
        // A lookup gives -1 when nothing is found, which fails the pattern and falls through to
        // the bag. An item that is only worn matches neither branch, so nothing is sent.
        if (SkillIndex(i) is >= 0 and int skill)
            player.UseIfReady(skill, ui);
        else if (player.GetInventoryIndexByName(entries[i].reference) is >= 0 and int item)
            player.Send.CmdUseInventoryItem(item);
    }

    int SkillIndex(int i) => player.GetSkillIndexByName(entries[i].reference);

    ItemSlot StackOf(int i)
    {
        string name = entries[i].reference;
        // A skill takes precedence over an item of the same name. The default stack has amount 0,
        // which the callers read as no item.
        if (name == "" || SkillIndex(i) != -1) return default;
        if (player.GetInventoryIndexByName(name) is >= 0 and int carried) return player.inventory[carried];
        return player.GetEquipmentIndexByName(name) is >= 0 and int worn ? player.equipment[worn] : default;
    }
}
