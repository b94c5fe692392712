/*
 * Picks random points in the hole's bounds and grows a small group of trees round each one that
 * passes the placement test, until the hole's tree count is met or the tries run out. Surfaces,
 * distances to the routing line and ground heights come from the terrain. Every draw comes from
 * one generator seeded by the hole, so adding, removing or reordering a draw changes the trees
 * that follow.
 */
using System.Numerics;

namespace GolfGame.ContentBuilder.Courses;

/// <summary>
/// Scatters a hole's trees from its seed: in groups in the rough and beyond, never on the fairway, the green and its
/// fringe, the tee, a bunker or a pond, and apart from each other.
/// </summary>
public static class HoleTrees
{
    /// <summary>The trees of <paramref name="terrain"/>'s hole.</summary>
    public static List<HoleTree> Scatter(HoleTerrain terrain)
    {
        ArgumentNullException.ThrowIfNull(terrain);
        var hole = terrain.Hole;
        var random = new Random(hole.Seed);
        // A kind listed twice is drawn twice as often: a links group is shrubs two times in three.
        TreeKind[] kinds = hole.Setting switch
        {
            "links" => [TreeKind.Pine, TreeKind.Shrub, TreeKind.Shrub],
            "canyon" => [TreeKind.Cactus, TreeKind.Shrub, TreeKind.Cactus, TreeKind.Pine],
            _ => [TreeKind.Oak, TreeKind.Pine, TreeKind.Poplar, TreeKind.Oak],
        };
        var trees = new List<HoleTree>();
        int tries = 0;
        // The cap of 40 tries per wanted tree ends the loop on a crowded hole, which then gets
        // fewer trees.
        while (trees.Count < hole.Trees && tries++ < hole.Trees * 40)
        {
            var centre = hole.Min + new Vector2((float)random.NextDouble(), (float)random.NextDouble()) * (hole.Max - hole.Min);
            if (!Fits(terrain, centre, trees, 6f))
                continue;
            var kind = kinds[random.Next(kinds.Length)];
            // Two to five trees, fewer if the count is reached or a spot fails.
            int group = 2 + random.Next(4);
            for (int i = 0; i < group && trees.Count < hole.Trees; i++)
            {
                var at = centre + new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * 16f;
                if (i > 0 && !Fits(terrain, at, trees, 4.5f))
                    continue;
                // Scales height and crown alike, from 0.75 to 1.25: an oak stands 6 to 10 high.
                float size = 0.75f + 0.5f * (float)random.NextDouble();
                var (height, crown) = kind switch
                {
                    TreeKind.Oak => (8f, 3.4f),
                    TreeKind.Pine => (11f, 2.6f),
                    TreeKind.Poplar => (13f, 1.8f),
                    TreeKind.Shrub => (2.2f, 1.6f),
                    _ => (4.5f, 0.8f),
                };
                var foot = new Vector3(HoleTerrain.Snap(at.X), HoleTerrain.Snap(terrain.HeightAt(at) - 0.15f), HoleTerrain.Snap(at.Y));
                trees.Add(new HoleTree(kind, foot, HoleTerrain.Snap(height * size), HoleTerrain.Snap(crown * size), random.Next()));
            }
        }
        return trees;
    }

    private static bool Fits(HoleTerrain terrain, Vector2 at, List<HoleTree> trees, float apart)
    {
        var hole = terrain.Hole;
        // The componentwise minimum equals Min only when neither coordinate lies below it; points
        // on the border pass.
        if (Vector2.Min(at, hole.Min) != hole.Min || Vector2.Max(at, hole.Max) != hole.Max)
            return false;
        if (terrain.SurfaceAt(at) is not (HoleSurface.Rough or HoleSurface.Rough2 or HoleSurface.Out))
            return false;
        // Wider margins than the surface test gives: with a half width of 10, rough starts just
        // past 10 but trees only at 16.
        var (distance, half, _) = terrain.Route(at);
        if (distance < half + 6f || Vector2.Distance(at, hole.Tee) < 14f || hole.Green.SignedDistance(at) < 8f)
            return false;
        foreach (var (_, outline, _) in hole.Hazards)
        {
            if (outline.SignedDistance(at) < 3f)
                return false;
        }
        foreach (var tree in trees)
        {
            if (Vector2.Distance(at, new Vector2(tree.Foot.X, tree.Foot.Z)) < apart)
                return false;
        }
        return true;
    }
}
