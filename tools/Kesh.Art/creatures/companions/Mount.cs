namespace Kesh.Art;

/// <summary>A creature with a saddle behind the legs of the rider, who is drawn over it.</summary>
abstract class Mount(string name) : Creature($"mounts/{name}", gold)
{
    protected static readonly Hide leather = new(wood, 1);

    protected override int sideLunge => 0;

    // Seen head on, the rider would hide all of it, so it comes and goes at a slant.
    protected sealed override void Model(Clay ground, Motion motion) => Body(ground.Slanted(0.88), motion);

    protected abstract void Body(Clay ground, Motion motion);

    protected static void Saddle(Clay back, Hide cloth, double girth)
    {
        back.Dye(new Hide(gold, 3), (0, girth, 0), (6.4, girth + 2.6, girth + 6));
        back.Dye(cloth, (0, girth, 0), (5.4, girth + 1.2, girth + 5)).Egg(leather, (0, girth - 1, 0), (4, 1.8, 4));
        back.Curve(leather, (-4.5, girth + 2, 0, 1.4), (0, girth, 0, 1.4), (4.5, girth + 1.6, 0, 1));
        foreach (Clay side in back.Sides)
            side.Limb(leather, (0, girth - 1, girth - 1, 0.6), (0, -2, girth, 0.6))
                .Ball(new Hide(steel, 3), (0, -3, girth), 1.2);
    }
}
