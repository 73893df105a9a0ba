/*
 * Makes the world map in one run: builders fill a Land, Marks adds the gameplay layer, and both
 * are saved.
 */
namespace Kesh.Art;

sealed class MapStudio : Studio
{
    public override string name => "map";

    public override void Produce()
    {
        var land = new Land();
        Geography.Shape(land);
        Villages.Build(land);
        Landmarks.Build(land);
        Enclaves.Build(land);
        new Wilderness(land).Spread();

        // Points clear wild props around them, so the wilderness must have grown by now.
        var marks = new Marks(land);
        Population.Settle(marks);
        Save("maps/world.tmj", new MapFile(land, marks).Encode());
        Save("sprites/ui/world-map.png", Chart.Draw(land));

        // Complain only now, so that the faulty map can be looked at.
        if (marks.Faults().ToArray() is [_, ..] faults) throw new InvalidOperationException(string.Join('\n', faults));
    }
}
