/*
 * Draws market stalls and a weapon rack as props with a square footprint. Stall builds the shared
 * frame, counter and awning, then calls the given display once per ware with the canvas, the
 * ware's x and its index. Arms draws a sword or a shield and serves both the arms stall and
 * WeaponRack.
 */
namespace Kesh.Art;

/// <summary>Market stalls, whose wares tell the trade of whoever stands before them.</summary>
static class Stalls
{
    /// <summary>
    /// Indexed by ware, so each array needs at least as many entries as its stall has wares: 4
    /// fruits and 5 brews.
    /// </summary>
    static readonly Ramp[] fruits = [red, gold, grass, violet], brews = [red, blue, red, teal, blue];

    public static IEnumerable<Prop> All() =>
    [
        Stall("fruit", pine, 4, (stall, x, i) => stall.Ball(x - 2, 32, 2.4, 2.4, fruits[i])
            .Ball(x, 29, 2.4, 2.4, fruits[i]).Ball(x + 2, 32, 2.4, 2.4, fruits[i])),
        Stall("potions", red, 5, (stall, x, i) => stall.Rect(x - 1, 25, 2, 4, steel[4]).Rect(x - 1, 24, 2, 1, wood[3])
            .Ball(x, 31, 3, 3, brews[i])),
        Stall("arms", steel, 4, (stall, x, i) => Arms(stall, x, 34, i)),
        Stall("charts", blue, 3, (stall, x, i) => stall.Slab(x - 5, 25, 10, 10, bone, 3)
            .Ellipse(x - 1 + i, 30, 3, 2.4, i == 1 ? water[3] : grass[3]).Dot(x + 1, 29, red[2])),
        Stall("curios", violet, 4, (stall, x, i) => stall.Column(x, 30, 4, 3, 7, gold)
            .Ball(x, 27, 3, 3, i % 2 == 0 ? teal : rose)),
        WeaponRack(),
    ];

    static Prop Stall(string trade, Ramp cloth, int wares, Action<Canvas, int, int> display)
    {
        // The awning comes last to cover the tops of the posts. Its stripes are 6 pixels wide, and
        // clearing both ends of each stripe in the last row rounds them off.
        Canvas stall = new Canvas(48, 46).Slab(3, 12, 3, 34, wood).Slab(42, 12, 3, 34, wood)
            .Rect(6, 20, 36, 9, wood[0]).Slab(2, 29, 44, 8, wood, 3.2)
            .Panel(3, 37, 42, 9, (x, y) => wood.Tone(2 + Textures.Boards(x, y)))
            .Taper(24, 0, 20, 40, 49, (x, y, _) => y == 19 && x % 6 is 0 or 5 ? clear
                : (x / 6 % 2 == 0 ? cloth : bone).Tone((y > 14 ? 1.8 : y < 3 ? 3.3 : 2.7) + x / 6 % 2 * 0.6));
        // Centres the wares in equal parts of the 36 pixels between the posts: four wares stand at
        // x = 10, 19, 28 and 37.
        for (int i = 0; i < wares; i++) display(stall, 6 + (2 * i + 1) * 18 / wares, i);
        return Prop.Square($"stall-{trade}", stall, 44, 14);
    }

    static Prop WeaponRack()
    {
        Canvas rack = new Canvas(32, 24).Slab(0, 2, 3, 22, wood).Slab(29, 2, 3, 22, wood).Slab(0, 5, 32, 3, wood)
            .Slab(0, 15, 32, 3, wood);
        for (int i = 0; i < 3; i++) Arms(rack, 7 + i * 9, 15, i);
        return Prop.Square("weapon-rack", rack, 30, 5);
    }

    /// <summary>Swords and shields in turn.</summary>
    static Canvas Arms(Canvas canvas, int x, int foot, int index) => index % 2 == 0
        ? canvas.Slab(x - 1, foot - 13, 3, 10, steel, 3).Rect(x - 3, foot - 4, 7, 1, gold[3])
            .Rect(x, foot - 3, 1, 3, wood[0])
        : canvas.Ball(x, foot - 5, 4.5, 5, steel).Ball(x, foot - 5, 3, 3.5, red).Dot(x, foot - 5, gold[3]);
}
