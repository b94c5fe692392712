/*
 * Checks the world's queries: rays, swept spheres and overlaps, with their distances, filters and
 * order. The constructor lays out a row of boxes along +Z that most tests shoot at from the origin
 * at height 1, while tests that need special shapes build a scene of their own. Queries run
 * directly on the colliders as placed, with no step of the world before them.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Tests.Core;

namespace GolfGame.Engine.Tests.Physics;

public class PhysicsQueryTests
{
    private readonly PhysicsScene _scene = new();

    /// <summary>
    /// Along the ray at height 1 the front faces lie at z = 4 (near), 6.5 (zone), 9 (far) and 14
    /// (water). Moving a box changes the distances and orders expected below. xUnit runs this anew
    /// for each test case, so a collider disabled in one case is back in the next.
    /// </summary>
    public PhysicsQueryTests()
    {
        _scene.Ground();
        _scene.Box("near", new Vector3(0f, 1f, 5f), new Vector3(2f, 2f, 2f));
        _scene.Box("far", new Vector3(0f, 1f, 10f), new Vector3(2f, 2f, 2f));
        _scene.Box("zone", new Vector3(0f, 1f, 7f), new Vector3(2f, 2f, 1f), trigger: true);
        _scene.Box("water", new Vector3(0f, 1f, 15f), new Vector3(2f, 2f, 2f), layer: TestLayers.Water);
    }

    [Fact]
    public void Raycast_FirstHit_GivesPointNormalDistanceAndCollider()
    {
        Assert.True(_scene.World.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var hit));

        Assert.Equal("near", hit.Collider.Name);
        Assert.Equal(4f, hit.Distance, 3);
        Assert.Equal(4f, hit.Point.Z, 3);
        Assert.Equal(-1f, hit.Normal.Z, 3);
    }

    /// <summary>
    /// The zone drops out when triggers are ignored, and the mask with the single water bit leaves
    /// just that box, although others stand in front of it.
    /// </summary>
    [Theory]
    [InlineData(TriggerInteraction.Collide, Layers.AllMask, "near,zone,far,water")]
    [InlineData(TriggerInteraction.Ignore, Layers.AllMask, "near,far,water")]
    [InlineData(TriggerInteraction.Ignore, 1 << TestLayers.Water, "water")]
    public void RaycastAll_ByDistance_FiltersTriggersAndMask(TriggerInteraction triggers, int mask, string expected)
    {
        var hits = _scene.World.RaycastAll(new Vector3(0f, 1f, 0f), Vector3.UnitZ, float.PositiveInfinity, mask, triggers);

        Assert.Equal(expected, string.Join(",", hits.Select(h => h.Collider.Name)));
    }

    [Fact]
    public void Raycast_StartingInsideACollider_SkipsIt()
    {
        // The ray starts at the centre of the near box, which is passed over, and the zone behind
        // it is a trigger and ignored, so the far box is the first hit.
        Assert.True(_scene.World.Raycast(new Vector3(0f, 1f, 5f), Vector3.UnitZ, out var hit, triggers: TriggerInteraction.Ignore));

        Assert.Equal("far", hit.Collider.Name);
    }

    /// <summary>
    /// The near box begins 4 units away, so the two lengths lie just short of its face and just
    /// beyond it.
    /// </summary>
    [Theory]
    [InlineData(3.9f, false)]
    [InlineData(4.1f, true)]
    public void Raycast_Length_LimitsTheHits(float length, bool hits)
    {
        Assert.Equal(hits, _scene.World.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out _, length));
    }

    [Fact]
    public void SphereCast_Down_HitsTheGroundOneRadiusEarlier()
    {
        // At x = 30 the ray is clear of the boxes. The distance is that of the sphere's centre,
        // which stops at height 0.5, so it is 5 - 0.5 = 4.5, while the hit point lies on the
        // ground at 0.
        Assert.True(_scene.World.SphereCast(new Vector3(30f, 5f, 0f), 0.5f, -Vector3.UnitY, out var hit, 15f));

        Assert.Equal("ground", hit.Collider.Name);
        Assert.Equal(4.5f, hit.Distance, 2);
        Assert.Equal(0f, hit.Point.Y, 2);
        Assert.Equal(1f, hit.Normal.Y, 3);
    }

    [Fact]
    public void SphereCastAll_TiesAtTheSameDistance_KeepTheCollidersOrder()
    {
        var scene = new PhysicsScene();
        // The two boxes meet at x = 0 with their tops at height 0, and the sphere comes down right
        // on the seam, so both are hit at the same distance. The order in which they were made
        // must decide.
        scene.Box("first", new Vector3(-0.5f, -0.5f, 0f), new Vector3(1f, 1f, 1f));
        scene.Box("second", new Vector3(0.5f, -0.5f, 0f), new Vector3(1f, 1f, 1f));

        var hits = scene.World.SphereCastAll(new Vector3(0f, 2f, 0f), 0.1f, -Vector3.UnitY, 5f);

        Assert.Equal(["first", "second"], hits.Select(h => h.Collider.Name));
    }

    [Fact]
    public void OverlapSphere_FindsTouchingColliders_AndADisabledOneNoMore()
    {
        // The sphere reaches down to -0.1 and along z from 3.7 to 4.3, so it touches the ground
        // and the near box's face at 4. The list keeps the colliders' order, which makes index 1
        // the near box.
        var found = _scene.World.OverlapSphere(new Vector3(0f, 0.2f, 4f), 0.3f);
        Assert.Equal(["ground", "near"], found.Select(c => c.Name));

        found[1].Enabled = false;

        Assert.Equal(["ground"], _scene.World.OverlapSphere(new Vector3(0f, 0.2f, 4f), 0.3f).Select(c => c.Name));
    }

    [Fact]
    public void MeshCollider_TriangleSurfaceAndConvexSwitch_AreHitFromAbove()
    {
        var scene = new PhysicsScene();
        var obj = new SceneObject(scene.Host, "mesh") { Layer = TestLayers.Ground };
        var mesh = obj.AddComponent<MeshCollider>();
        // The fourth point, 2 below the surface, belongs to no triangle. It plays no part in the
        // flat mesh but becomes the lower tip of the convex hull.
        mesh.SetMesh([new Vector3(-5f, 0f, -5f), new Vector3(5f, 0f, -5f), new Vector3(0f, 0f, 5f), new Vector3(0f, -2f, 0f)],
            [0, 1, 2]);

        Assert.True(scene.World.Raycast(new Vector3(0f, 3f, 0f), -Vector3.UnitY, out var surface));
        Assert.Equal(3f, surface.Distance, 3);
        // Starting below the flat triangle and going down, the ray meets nothing: the surface has
        // no body beneath it yet.
        Assert.False(scene.World.Raycast(new Vector3(0f, -1f, 0f), -Vector3.UnitY, out _));

        mesh.Convex = true;

        // From -3 upwards the hull's tip at -2 is met after 1 unit.
        Assert.True(scene.World.Raycast(new Vector3(0f, -3f, 0f), Vector3.UnitY, out var hull));
        Assert.Equal(1f, hull.Distance, 2);
    }

    // A point's ground is found with a ray from far above (10,000 units): on uneven ground of 2-unit triangles the ray
    // slipped through some edges between them, and whatever lay beneath was taken for the ground.
    [Fact]
    public void Raycast_DroppedFromFarAbove_MeetsUnevenTriangleGroundAtEveryPointOfALineOverItsEdges()
    {
        var scene = new PhysicsScene();
        // Catches a ray that slips through the ground: its top lies at -29.5, so the failure list
        // names "below" with its height.
        scene.Box("below", new Vector3(0f, -30f, 20f), new Vector3(20f, 1f, 60f));
        var obj = new SceneObject(scene.Host, "ground") { Layer = TestLayers.Ground };
        var mesh = obj.AddComponent<MeshCollider>();
        const int Columns = 5;
        const int Rows = 21;
        var vertices = new List<Vector3>();
        for (var row = 0; row < Rows; row++)
        {
            // The grid spans x from -4 to 4 and z from 0 to 40 in steps of 2, with heights within
            // 0.05 of zero.
            for (var column = 0; column < Columns; column++)
                vertices.Add(new Vector3(-4f + 2f * column, 0.05f * MathF.Sin(1.3f * row + 0.7f * column), 2f * row));
        }

        var indices = new List<int>();
        for (var row = 0; row + 1 < Rows; row++)
        {
            for (var column = 0; column + 1 < Columns; column++)
            {
                var a = row * Columns + column;
                // Two triangles fill a cell and share its diagonal. For the first cell, with a =
                // 0, they are (0, 5, 1) and (1, 5, 6).
                indices.AddRange([a, a + Columns, a + 1, a + 1, a + Columns, a + Columns + 1]);
            }
        }

        mesh.SetMesh(vertices, indices);

        var missed = new List<string>();
        for (var step = 0; step < 4000; step++)
        {
            // The line x = 0 runs along the edges of a vertex column, and x = 0.37 crosses the row
            // edges and diagonals. With 4000 steps of 0.01 z ends at 39.99, still on the grid.
            foreach (var x in new[] { 0f, 0.37f })
            {
                var z = step * 0.01f;
                // The height may exceed the waves' 0.05 by 0.001. The distance is allowed 0.01,
                // because floats near 10,000 are about 0.001 apart.
                if (!scene.World.Raycast(new Vector3(x, 10000f, z), -Vector3.UnitY, out var hit) || hit.Collider.Name != "ground"
                    || MathF.Abs(hit.Point.Y) > 0.051f || MathF.Abs(hit.Distance - (10000f - hit.Point.Y)) > 0.01f)
                    missed.Add(FormattableString.Invariant($"({x}, {z}): {hit.Collider?.Name ?? "nothing"} at {hit.Point.Y}"));
            }
        }

        Assert.Empty(missed);
    }

    [Fact]
    public void SafeNormalize_ShortVector_IsZeroNotNaN()
    {
        // The cut-off lies between these two lengths: 1e-6 is too short to have a direction, 2e-5
        // is still scaled to length 1.
        Assert.Equal(Vector3.Zero, VectorMath.SafeNormalize(new Vector3(1e-6f, 0f, 0f)));
        Assert.Equal(Vector3.UnitY, VectorMath.SafeNormalize(new Vector3(0f, 2e-5f, 0f)));
    }
}
