/*
 * Draws each listed creature's sheet and saves it as a PNG under sprites, at the path the creature
 * gives. A new creature must be added to the list by hand, with a path of its own, because Save
 * overwrites an existing file.
 */
namespace Kesh.Art;

/// <summary>The beasts, spirits and bosses of the wild, and the pets and mounts.</summary>
sealed class CreatureStudio : Studio
{
    public override string name => "creatures";

    public override void Produce()
    {
        Creature[] creatures =
        [
            new Slime(), new FieldRat(), new WildBoar(), new Hornet(),
            new Sporeling(), new GreyWolf(), new ElderTreant(),
            new ShoreCrab(), new BogToad(), new MarshWisp(), new TideSerpent(), new DrownedQueen(),
            new Scorpion(), new SandGolem(),
            new CinderImp(), new Wraith(), new AshenDragon(),
            new FoxKit(), new Owlet(), new BabyDrake(), new BayHorse(), new DuneStrider(),
        ];
        foreach (Creature creature in creatures) Save($"sprites/{creature.path}.png", creature.Sheet());
    }
}
