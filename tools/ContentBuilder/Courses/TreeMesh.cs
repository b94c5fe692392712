/*
 * Builds one tree as a triangle mesh with a colour per corner, put together from tapered
 * cylinders, cones and lumpy ellipsoids chosen by the tree's kind. Build creates the three lists
 * and hands them to the shape helpers, which append to those same lists. Each helper notes the
 * corner count before adding its own, so its indices stay right whatever was added earlier, and it
 * must add one colour for each corner. Tints and lumps draw from one random sequence seeded by the
 * tree, so the order of calls is part of the result.
 */
using System.Numerics;
using GolfGame.Engine.Rendering;

namespace GolfGame.ContentBuilder.Courses;

/// <summary>The drawn mesh of a tree, in the tree's space (the foot at the origin), over shared corners.</summary>
public static class TreeMesh
{
    /// <summary>The corners, triangles and corner colours of <paramref name="tree"/> in a hole of <paramref name="setting"/>.</summary>
    public static (List<Vector3> Vertices, List<int> Triangles, List<Color> Colors) Build(HoleTree tree, string setting)
    {
        var mesh = (Vertices: new List<Vector3>(), Triangles: new List<int>(), Colors: new List<Color>());
        var bark = new Color(0.38f, 0.26f, 0.15f);
        var random = new Random(tree.Seed);
        // Each call takes one draw and scales all three channels by the same factor, from 0.85 up
        // to 1.15, so brightness varies but hue does not. An extra call shifts every later draw.
        Color Leaf(float r, float g, float b)
        {
            float k = 0.85f + 0.3f * (float)random.NextDouble();
            return new Color(r * k, g * k, b * k);
        }
        float h = tree.Height, c = tree.Crown;
        switch (tree.Kind)
        {
            case TreeKind.Oak:
                // The trunk ends at 0.45 of the height, inside a crown that spans 0.24 to 1.0, so
                // its top is hidden. A crown of 3 gives a foot radius of 0.37.
                Cylinder(mesh, Vector3.Zero, h * 0.45f, 0.25f * c / 3f + 0.12f, 0.18f, 6, bark);
                Ellipsoid(mesh, new Vector3(0f, h * 0.62f, 0f), new Vector3(c, h * 0.38f, c), Leaf(0.2f, 0.42f, 0.15f), random);
                break;
            case TreeKind.Pine:
                Cylinder(mesh, Vector3.Zero, h * 0.3f, 0.22f, 0.16f, 6, bark);
                for (int tier = 0; tier < 3; tier++)
                {
                    // Tiers start at 0.22, 0.44 and 0.66 of the height and are 0.36 tall, so each
                    // starts below the tip of the one before and leaves no gap.
                    float bottom = h * (0.22f + tier * 0.22f);
                    float width = c * (1f - tier * 0.25f);
                    Cone(mesh, new Vector3(0f, bottom, 0f), h * 0.36f, width, 8,
                        setting == "links" ? Leaf(0.16f, 0.32f, 0.2f) : Leaf(0.12f, 0.3f, 0.16f));
                }
                break;
            case TreeKind.Poplar:
                Cylinder(mesh, Vector3.Zero, h * 0.2f, 0.2f, 0.15f, 6, bark);
                Ellipsoid(mesh, new Vector3(0f, h * 0.58f, 0f), new Vector3(c, h * 0.44f, c), Leaf(0.24f, 0.46f, 0.16f), random);
                break;
            case TreeKind.Shrub:
                // The bottom pole lies 0.05 of the height below the foot, which sinks the bush
                // into the ground.
                Ellipsoid(mesh, new Vector3(0f, h * 0.45f, 0f), new Vector3(c, h * 0.5f, c),
                    setting == "canyon" ? Leaf(0.42f, 0.44f, 0.26f) : Leaf(0.3f, 0.4f, 0.16f), random);
                break;
            default:
                // Drawn once and kept, so that the column and both arms share one tint.
                var cactus = Leaf(0.28f, 0.48f, 0.24f);
                Cylinder(mesh, Vector3.Zero, h, 0.32f, 0.26f, 8, cactus);
                Cylinder(mesh, new Vector3(0.6f, h * 0.4f, 0f), h * 0.35f, 0.2f, 0.16f, 6, cactus);
                Cylinder(mesh, new Vector3(-0.55f, h * 0.55f, 0f), h * 0.25f, 0.18f, 0.15f, 6, cactus);
                break;
        }
        // Runs after all shapes are added, so it covers every corner; only positions change, and
        // the triangle indices stay valid.
        for (int i = 0; i < mesh.Vertices.Count; i++)
        {
            var v = mesh.Vertices[i];
            mesh.Vertices[i] = new Vector3(HoleTerrain.Snap(v.X), HoleTerrain.Snap(v.Y), HoleTerrain.Snap(v.Z));
        }
        return mesh;
    }

    private static Color Scale(Color c, float k) => new(Math.Min(c.R * k, 1f), Math.Min(c.G * k, 1f), Math.Min(c.B * k, 1f), c.A);

    private static void Cylinder((List<Vector3> V, List<int> T, List<Color> C) mesh, Vector3 foot, float height, float bottom, float top, int sides, Color colour)
    {
        // Foot corners take the even offsets from here and top corners the odd ones; the triangle
        // indices below rely on this interleaving.
        int first = mesh.V.Count;
        for (int i = 0; i < sides; i++)
        {
            float a = i * 2f * MathF.PI / sides;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            mesh.V.Add(foot + dir * bottom);
            mesh.V.Add(foot + dir * top + new Vector3(0f, height, 0f));
            mesh.C.Add(Scale(colour, 0.85f));
            mesh.C.Add(colour);
        }
        int cap = mesh.V.Count;
        mesh.V.Add(foot + new Vector3(0f, height, 0f));
        mesh.C.Add(colour);
        for (int i = 0; i < sides; i++)
        {
            // Wraps the last side to the first: with 6 sides, i = 5 gives j = 0, which closes the
            // wall.
            int j = (i + 1) % sides;
            int a0 = first + i * 2, a1 = a0 + 1, b0 = first + j * 2, b1 = b0 + 1;
            mesh.T.AddRange([a0, a1, b1, a0, b1, b0, a1, cap, b1]);
        }
    }

    private static void Cone((List<Vector3> V, List<int> T, List<Color> C) mesh, Vector3 bottom, float height, float radius, int sides, Color colour)
    {
        int first = mesh.V.Count;
        for (int i = 0; i < sides; i++)
        {
            float a = (i + 0.5f) * 2f * MathF.PI / sides;
            mesh.V.Add(bottom + new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius));
            mesh.C.Add(Scale(colour, 0.8f));
        }
        int tip = mesh.V.Count;
        mesh.V.Add(bottom + new Vector3(0f, height, 0f));
        mesh.C.Add(Scale(colour, 1.1f));
        // The underside gets its own centre corner but shares the rim with the slope.
        int under = mesh.V.Count;
        mesh.V.Add(bottom);
        mesh.C.Add(Scale(colour, 0.6f));
        for (int i = 0; i < sides; i++)
        {
            int j = (i + 1) % sides;
            mesh.T.AddRange([first + i, tip, first + j, first + j, under, first + i]);
        }
    }

    // A lumpy ellipsoid: rings of corners from the bottom pole to the top, each pushed in or out a little.
    private static void Ellipsoid((List<Vector3> V, List<int> T, List<Color> C) mesh, Vector3 centre, Vector3 radii, Color colour, Random random)
    {
        // Rings counts the bands between the poles, so there are 4 rings of 9 corners, 38 corners
        // with the poles.
        const int rings = 5, sides = 9;
        int bottomPole = mesh.V.Count;
        mesh.V.Add(centre - new Vector3(0f, radii.Y, 0f));
        mesh.C.Add(Scale(colour, 0.6f));
        for (int ring = 1; ring < rings; ring++)
        {
            float polar = MathF.PI * ring / rings;
            float y = -MathF.Cos(polar), r = MathF.Sin(polar);
            for (int i = 0; i < sides; i++)
            {
                float a = (i + (ring & 1) * 0.5f) * 2f * MathF.PI / sides;
                // One draw scales the corner's height as well as its reach; the poles are not
                // moved.
                float lump = 0.85f + 0.3f * (float)random.NextDouble();
                mesh.V.Add(centre + new Vector3(MathF.Cos(a) * r * radii.X * lump, y * radii.Y * lump, MathF.Sin(a) * r * radii.Z * lump));
                mesh.C.Add(Scale(colour, 0.7f + 0.45f * ring / rings));
            }
        }
        int topPole = mesh.V.Count;
        mesh.V.Add(centre + new Vector3(0f, radii.Y, 0f));
        mesh.C.Add(Scale(colour, 1.15f));
        // Wraps i in both directions, so callers may pass i + 2: on ring 1, i = 10 gives the same
        // corner as i = 1.
        int Ring(int ring, int i) => bottomPole + 1 + (ring - 1) * sides + ((i % sides) + sides) % sides;
        for (int i = 0; i < sides; i++)
        {
            mesh.T.AddRange([bottomPole, Ring(1, i + 1), Ring(1, i)]);
            mesh.T.AddRange([topPole, Ring(rings - 1, i), Ring(rings - 1, i + 1)]);
        }
        // Stops one ring short because each pass joins a ring to the one above; the pole fans
        // close the ends.
        for (int ring = 1; ring < rings - 1; ring++)
        {
            // Odd rings are turned half a step, so each quad's corners pair up by that offset.
            int shift = ring & 1;
            for (int i = 0; i < sides; i++)
            {
                int a0 = Ring(ring, i), a1 = Ring(ring, i + 1), b0 = Ring(ring + 1, i + shift), b1 = Ring(ring + 1, i + 1 + shift);
                mesh.T.AddRange([a0, a1, b1, a0, b1, b0]);
            }
        }
    }
}
