/*
 * Draws a character as layers of sprite sheets: the template's own sprite first, then the worn
 * equipment in a fixed order. One source rectangle serves all the layers, which keeps them
 * aligned. The interface's clock picks step and direction, and look is called at each drawing, so
 * a change of equipment shows without a rebuild.
 */
namespace Kesh;

public partial class Builder
{
    /// <summary>A large picture of a dressed character, who walks on the spot and slowly turns round.</summary>
    protected Widget Portrait(Func<(PlayerTemplate template, IReadOnlyList<ItemSlot> equipment)> look)
    {
        const int frame = 48, zoom = 4, firstWalkFrame = 4, walkFrames = 6;
        int[] turns = [0, 0, 1, 3, 2];
        string[] order = ["Outfit", "Legs", "Boots", "Armor", "Gloves", "Amulet", "Ring", "Hair", "Head", "Weapon"];
        return Inset(Drawing(frame * zoom, frame * zoom, (context, area) =>
        {
            // Eight steps a second and a turn every 1.5 seconds: at 2.0 seconds, 16 % 6 = 4 gives
            // column 8 (x = 384), and turns[1] gives row 0.
            var source = new Rectangle((firstWalkFrame + (int)(ui.time * 8) % walkFrames) * frame,
                turns[(int)(ui.time / 1.5) % turns.Length] * frame, frame, frame);
            (PlayerTemplate template, IReadOnlyList<ItemSlot> equipment) = look();
            // The category need only start with a name in the order; one that matches none gets -1
            // and is drawn right after the body.
            IEnumerable<Sprite?> sheets = equipment.Where(slot => slot.amount > 0).Select(slot => slot.item.data).OfType<EquipmentItem>()
                .OrderBy(item => Array.FindIndex(order, item.category.StartsWith)).Select(item => item.Animacao).Prepend(template.sprite);
            foreach (Sprite? sheet in sheets)
                if (sheet is { } found) context.Draw(ui.host.textures[found.path], area, source, Color.White);
        }));
    }
}
