/*
 * Shows the player's equipment as a grid of five columns, each slot captioned with the last noun
 * of its required category.
 */
namespace Kesh;

public sealed class UIEquipment() : PlayerWindow("Equipment", new Placement(Anchor.Right, x: -486, y: -116), Keys.E)
{
    protected override Widget Build() => Grid(5, () => player.equipment.Count, Cell).Spaced(2, Theme.gap);

    Widget Cell(int i) => Column(
        BelongingCell(SlotKind.EquipmentSlot, i, () => player.equipment).Centred(),
        Label(() => player.equipmentInfo[i].requiredCategory, Caption).TextSize(11).Muted().TextCentred())
        .Spaced(1).Wide(46);

    static string Caption(string category) =>
        category == "" ? "" : Utils.ParseLastNoun(category) is { Length: > 0 } noun ? noun : "?";
}
