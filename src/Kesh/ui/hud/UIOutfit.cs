/*
 * Shows the dressed character beside a list of the pieces worn.
 */
namespace Kesh;

/// <summary>The character as it is dressed.</summary>
public sealed class UIOutfit() : PlayerWindow("Outfit", Anchor.Centre)
{
    protected override Widget Build() => Row(
        Portrait(() => player.template, () => player.equipment),
        Rows(() => player.equipment.Count, Piece).Wide(190)).Spaced(12);

    Widget Piece(int index)
    {
        // Reads the slot anew at each call, so the row follows a change of equipment. An empty
        // slot keeps its row, which is merely hidden.
        ItemSlot Worn() => player.equipment[index];
        return Row(Icon(() => Worn().item.image?.path).Sized(16, 16), Label(() => Worn().item.name))
            .High(20).WithTooltip(() => Worn().ToolTip(world)).ShownWhen(() => Worn().amount > 0);
    }
}
