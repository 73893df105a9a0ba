/*
 * Shows an animated character in an inset: each time the widget is drawn, its callback picks a
 * direction from the interface's clock, advances the one animator it keeps, has the reused layer
 * list filled and paints those layers in list order, later ones on top.
 */
namespace Kesh;

public partial class Builder
{
    /// <summary>A large picture of a dressed character, who walks on the spot and slowly turns round.</summary>
    protected Widget Portrait(Func<PlayerTemplate> template, Func<IReadOnlyList<ItemSlot>> equipment)
    {
        const int size = 192, rows = 4;
        const double secondsPerTurn = 1.5;
        // The repeated first entry holds that direction for 3 of the round's 7.5 seconds; at 8
        // seconds the index is 5 % 5 = 0 again.
        Vector2[] turns = [-Vector2.UnitY, -Vector2.UnitY, -Vector2.UnitX, Vector2.UnitY, Vector2.UnitX];
        var animator = new Animator(Animator.blowOfPeople);
        List<Sprite> layers = [];
        return Inset(Drawing(size, size, (context, area) =>
        {
            Vector2 look = turns[(int)(ui.time / secondsPerTurn) % turns.Length];
            animator.Update(new Pose { moving = true, look = look }, ui.time, castLeft: 0);
            Wardrobe.Dress(template(), equipment(), layers);
            foreach (Sprite layer in layers)
            {
                Texture2D sheet = ui.host.textures[layer.path];
                int side = sheet.Height / rows;
                var frame = new Rectangle(animator.column * side, animator.row * side, side, side);
                context.Draw(sheet, area, frame, Color.White);
            }
        }));
    }
}
