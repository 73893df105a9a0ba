/*
 * Looks for the closest mesh point by visiting chunks in square rings around the one that holds
 * the source. Nearest walks the rings and NearestIn scans one chunk's cells. Both work on the same
 * squared distance, best, which starts at the reach and only shrinks, so it rules out far chunks
 * and ends the search.
 */
namespace Kesh.Engine;

sealed partial class NavGrid
{
    /// <summary>
    /// FloodRegions numbers from 1, so 0 is free to mean no filter.
    /// </summary>
    const int anyRegion = 0;

    /// <summary>The mesh point nearest to the source within reach, optionally in one region only.</summary>
    public bool Nearest(Vector2 source, float reach, out NavPoint nearest, int region = anyRegion)
    {
        nearest = default;
        // The cap keeps the limit finite when a huge reach overflows on squaring; an infinite or
        // NaN source then fails the next test.
        float limit = MathF.Min(reach * reach, float.MaxValue), best = limit;
        if (!(reach >= 0 && Vector2.DistanceSquared(area.ClosestPoint(source), source) <= limit)) return false;

        bool found = false;
        int column = Column(source.X), row = Row(source.Y);
        for (int ring = 0; ring < Math.Max(columns, rows); ring++)
        {
            for (int y = Math.Max(row - ring, 0); y <= Math.Min(row + ring, rows - 1); y++)
            {
                // Ring 2 takes all five columns in its outer rows, but only columns -2 and +2
                // between them.
                int stride = Math.Abs(y - row) == ring ? 1 : 2 * ring;
                for (int x = column - ring; x <= column + ring; x += stride)
                    if (x >= 0 && x < columns)
                        found |= NearestIn(y * columns + x, source, region, ref best, ref nearest);
            }
            float searched = ring * NavChunk.side;
            // The source may lie at its chunk's edge, so after ring 1 only 8 units are sure to be
            // covered.
            if (best <= searched * searched) break;
        }
        return found;
    }

    bool NearestIn(int chunk, Vector2 source, int region, ref float best, ref NavPoint nearest)
    {
        if (Vector2.DistanceSquared(Square(chunk).ClosestPoint(source), source) > best) return false;
        bool found = false;
        Bounds[] cells = chunks[chunk].cells;
        for (int index = 0; index < cells.Length; index++)
        {
            var candidate = new NavPoint(cells[index].ClosestPoint(source), new NavCell(chunk, index));
            float distance = Vector2.DistanceSquared(candidate.position, source);
            // An equal distance passes, so a point exactly at the reach counts.
            if (distance > best || (region != anyRegion && Region(candidate.cell) != region)) continue;
            (best, nearest, found) = (distance, candidate, true);
            if (distance == 0) break;
        }
        return found;
    }
}
