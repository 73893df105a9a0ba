namespace Kesh.Art;

/// <summary>An object of the gameplay layer: a point if its plot has no size.</summary>
sealed record Mark(string type, string name, Plot plot, (string name, object value)[] properties)
{
    public bool IsPoint => plot.width == 0;
}

/// <summary>Collects the gameplay layer. Positions are column and row; the game's y is minus the row.</summary>
sealed class Marks(Land land)
{
    const double breathingSpace = 2;

    readonly Footing footing = new(land);

    public List<Mark> all { get; } = [];

    /// <summary>Marks a spot, and clears wild trees and rocks from it.</summary>
    public void Point(string type, string name, double x, double y, params (string, object)[] properties)
    {
        all.Add(new Mark(type, name, new Plot(x, y, 0, 0), properties));
        land.props.RemoveAll(prop => prop.IsWild && double.Hypot(prop.x - x, prop.y - y) < breathingSpace);
    }

    public void Point(string type, string name, (int x, int y) at, params (string, object)[] properties) =>
        Point(type, name, at.x, at.y, properties);

    public void Area(string type, string name, Plot plot, params (string, object)[] properties) =>
        all.Add(new Mark(type, name, plot, properties));

    /// <summary>Spreads points evenly over the open, reachable ground of a region, away from earlier ones.</summary>
    public void Scatter(string type, string name, Plot region, int count, params (string, object)[] properties)
    {
        HashSet<int> reachable = Reachable(footing);
        (int x, int y)[] open = [.. region.Points().Where(at =>
            Plot.Around(at.x, at.y, 2, 2).Points().All(near => reachable.Contains(footing.AreaAt(near.x, near.y))))];
        if (open.Length < count) throw new InvalidOperationException($"No room for {count} of {name} in {region}.");

        for (int i = 0; i < count; i++)
            Point(type, name, open.OrderBy(at => Noise.At(at.x, at.y, i)).Take(12).MaxBy(DistanceToNextPoint),
                properties);
    }

    /// <summary>Whatever would strand a player or a creature, and any way into a place that must have none.</summary>
    public IEnumerable<string> Faults()
    {
        var final = new Footing(land);
        HashSet<int> reachable = Reachable(final);
        int AreaOf(Locale place) => final.AreaAt(place.x, place.y);
        foreach (Locale place in Atlas.villages.Concat(Atlas.regions).Concat(Atlas.landmarks))
            if (AreaOf(place) != AreaOf(Atlas.hearthstead)) yield return $"No way leads to {place}.";
        foreach (Locale place in Atlas.closedOff)
            if (Atlas.closedOff.Append(Atlas.hearthstead).Count(other => AreaOf(other) == AreaOf(place)) > 1)
                yield return $"{place} is not closed off.";
        foreach (Mark mark in all.Where(mark =>
            mark.IsPoint && !reachable.Contains(final.AreaAt(mark.plot.left, mark.plot.top))))
            yield return $"{mark.type} '{mark.name}' at {mark.plot.centre} is not on reachable ground.";
    }

    static HashSet<int> Reachable(Footing footing) =>
        [.. Atlas.closedOff.Append(Atlas.hearthstead).Select(at => footing.AreaAt(at.x, at.y))
            .Except([Footing.blocked])];

    double DistanceToNextPoint((int x, int y) at) => all.Where(mark => mark.IsPoint)
        .Select(mark => double.Hypot(mark.plot.left - at.x, mark.plot.top - at.y)).DefaultIfEmpty().Min();
}
