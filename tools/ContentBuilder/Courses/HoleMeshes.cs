using System.Numerics;
using GolfGame.Engine.Rendering;

namespace GolfGame.ContentBuilder.Courses;

/// <summary>
/// The terrain of a hole as meshes: drawn chunks of <see cref="ChunkCells"/> cells with a colour per corner (the
/// fairway's mowing stripes, darker rough, fringe, the fine green, sand, the pond's bed), and for each block of
/// <see cref="BlockCells"/> cells one collider per surface over the very same corners; the cup cut into the green with
/// its wall; and each pond's water at its level.
/// </summary>
public static class HoleMeshes
{
    /// <summary>Cells along each side of a drawn chunk.</summary>
    public const int ChunkCells = 16;

    /// <summary>Cells along each side of a collider block: small, so that a query near the ball tests few triangles.</summary>
    public const int BlockCells = 8;

    /// <summary>The cup wall's depth below the green.</summary>
    public const float CupDepth = 0.1f;

    private const int CupSides = 16;

    /// <summary>Every mesh of the terrain of <paramref name="terrain"/>.</summary>
    public static List<HolePiece> Build(HoleTerrain terrain)
    {
        ArgumentNullException.ThrowIfNull(terrain);
        var colours = new Color[terrain.Rows + 1, terrain.Columns + 1];
        for (int row = 0; row <= terrain.Rows; row++)
        {
            for (int column = 0; column <= terrain.Columns; column++)
                colours[row, column] = HoleColors.Ground(terrain, column, row);
        }

        var (cupColumn, cupRow) = terrain.CupCorner;
        bool InCup(int column, int row) => column >= cupColumn - 1 && column <= cupColumn && row >= cupRow - 1 && row <= cupRow;

        var pieces = new List<HolePiece>();
        for (int row0 = 0; row0 < terrain.Rows; row0 += ChunkCells)
        {
            for (int column0 = 0; column0 < terrain.Columns; column0 += ChunkCells)
            {
                var chunk = new PieceBuilder($"Chunk {column0 / ChunkCells}-{row0 / ChunkCells}", HoleSurface.Out, drawn: true, collide: false);
                ForCells(terrain, column0, row0, ChunkCells, InCup, (c, r, corners) =>
                {
                    foreach (var corner in corners)
                        chunk.Add(corner, terrain.Corner(corner.Column, corner.Row), colours[corner.Row, corner.Column]);
                });
                if (chunk.Any)
                    pieces.Add(chunk.Done());
            }
        }

        for (int row0 = 0; row0 < terrain.Rows; row0 += BlockCells)
        {
            for (int column0 = 0; column0 < terrain.Columns; column0 += BlockCells)
            {
                var blocks = new Dictionary<HoleSurface, PieceBuilder>();
                ForCells(terrain, column0, row0, BlockCells, InCup, (c, r, corners) =>
                {
                    for (int t = 0; t < 2; t++)
                    {
                        var tri = corners.Slice(t * 3, 3);
                        var centre = (terrain.CornerAt(tri[0].Column, tri[0].Row) + terrain.CornerAt(tri[1].Column, tri[1].Row)
                            + terrain.CornerAt(tri[2].Column, tri[2].Row)) / 3f;
                        var surface = terrain.SurfaceAt(centre);
                        if (!blocks.TryGetValue(surface, out var block))
                            blocks[surface] = block = new PieceBuilder($"{HoleColors.Tag(surface)} {column0 / BlockCells}-{row0 / BlockCells}", surface, drawn: false, collide: true);
                        foreach (var corner in tri)
                            block.Add(corner, terrain.Corner(corner.Column, corner.Row), default);
                    }
                });
                pieces.AddRange(blocks.OrderBy(b => b.Key).Select(b => b.Value.Done()));
            }
        }

        pieces.Add(Cup(terrain, colours));
        pieces.AddRange(Water(terrain));
        return pieces;
    }

    // The two triangles of each cell of a square of cells (the cup's four cells left out), as six corners.
    private static void ForCells(HoleTerrain terrain, int column0, int row0, int size, Func<int, int, bool> skip, CellAction action)
    {
        Span<(int Column, int Row)> corners = stackalloc (int, int)[6];
        for (int row = row0; row < Math.Min(row0 + size, terrain.Rows); row++)
        {
            for (int column = column0; column < Math.Min(column0 + size, terrain.Columns); column++)
            {
                if (skip(column, row))
                    continue;
                corners[0] = (column, row);
                corners[1] = (column + 1, row);
                corners[2] = (column + 1, row + 1);
                corners[3] = (column, row);
                corners[4] = (column + 1, row + 1);
                corners[5] = (column, row + 1);
                action(column, row, corners);
            }
        }
    }

    private delegate void CellAction(int column, int row, Span<(int Column, int Row)> corners);

    // The green round the cup: the eight grid corners of its four cells joined to a ring at the cup's edge, and the
    // cup's wall below the ring. Drawn and solid alike; the cup's floor is the round's own.
    private static HolePiece Cup(HoleTerrain terrain, Color[,] colours)
    {
        var (cc, cr) = terrain.CupCorner;
        var cup = terrain.Hole.Cup;
        (int Column, int Row)[] loop = [(cc - 1, cr - 1), (cc, cr - 1), (cc + 1, cr - 1), (cc + 1, cr), (cc + 1, cr + 1), (cc, cr + 1), (cc - 1, cr + 1), (cc - 1, cr)];
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        float start = MathF.Atan2(-1f, -1f);
        var outerAngles = new float[loop.Length];
        for (int i = 0; i < loop.Length; i++)
        {
            vertices.Add(terrain.Corner(loop[i].Column, loop[i].Row));
            colors.Add(colours[loop[i].Row, loop[i].Column]);
            outerAngles[i] = start + i * MathF.PI / 4f;
        }
        var innerAngles = new float[CupSides];
        int inner = vertices.Count;
        var greenColour = colours[cr, cc];
        for (int i = 0; i < CupSides; i++)
        {
            innerAngles[i] = start + i * 2f * MathF.PI / CupSides;
            var p = cup + new Vector2(MathF.Cos(innerAngles[i]), MathF.Sin(innerAngles[i])) * HoleTerrain.CupRadius;
            vertices.Add(new Vector3(HoleTerrain.Snap(p.X), HoleTerrain.Snap(terrain.HeightAt(p)), HoleTerrain.Snap(p.Y)));
            colors.Add(greenColour);
        }
        // Zip the two loops together by angle, each triangle turning the same way as the grid's.
        int a = 0, b = 0;
        while (a < loop.Length || b < CupSides)
        {
            float nextOuter = a < loop.Length ? Angle(outerAngles, a + 1) : float.MaxValue;
            float nextInner = b < CupSides ? Angle(innerAngles, b + 1) : float.MaxValue;
            if (nextOuter <= nextInner)
            {
                triangles.AddRange([inner + b % CupSides, a % loop.Length, (a + 1) % loop.Length]);
                a++;
            }
            else
            {
                triangles.AddRange([inner + b % CupSides, a % loop.Length, inner + (b + 1) % CupSides]);
                b++;
            }
        }
        int bottom = vertices.Count;
        float floor = HoleTerrain.Snap(terrain.HeightAt(cup) - CupDepth);
        var soil = new Color(0.22f, 0.16f, 0.1f);
        for (int i = 0; i < CupSides; i++)
        {
            var top = vertices[inner + i];
            vertices.Add(top with { Y = floor });
            colors.Add(soil);
            colors[inner + i] = greenColour;
        }
        for (int i = 0; i < CupSides; i++)
        {
            int j = (i + 1) % CupSides;
            triangles.AddRange([inner + i, inner + j, bottom + j, inner + i, bottom + j, bottom + i]);
        }
        return new HolePiece("Green Cup", HoleSurface.Green, vertices, triangles, colors, Collide: true);
    }

    private static float Angle(float[] angles, int index) =>
        index < angles.Length ? angles[index] : angles[index - angles.Length] + 2f * MathF.PI;

    // Each pond's water: the cells whose middle is in the pond, flat at the pond's level.
    private static IEnumerable<HolePiece> Water(HoleTerrain terrain)
    {
        var hazards = terrain.Hole.Hazards;
        for (int i = 0; i < hazards.Count; i++)
        {
            if (hazards[i].Kind != HoleSurface.Water)
                continue;
            float level = HoleTerrain.Snap(terrain.PondLevel(i));
            var water = new PieceBuilder($"Water {i + 1}", HoleSurface.Water, drawn: true, collide: true);
            var outline = hazards[i].Outline;
            for (int row = 0; row < terrain.Rows; row++)
            {
                for (int column = 0; column < terrain.Columns; column++)
                {
                    var middle = terrain.CornerAt(column, row) + new Vector2(HoleTerrain.Cell / 2f);
                    if (!outline.Contains(middle))
                        continue;
                    (int, int)[] corners = [(column, row), (column + 1, row), (column + 1, row + 1), (column, row), (column + 1, row + 1), (column, row + 1)];
                    foreach (var (c, r) in corners)
                    {
                        var p = terrain.CornerAt(c, r);
                        water.Add((c, r), new Vector3(p.X, level, p.Y), HoleColors.Water(terrain, p));
                    }
                }
            }
            if (water.Any)
                yield return water.Done();
        }
    }

    // Gathers triangles over grid corners, each corner once per piece.
    private sealed class PieceBuilder(string name, HoleSurface surface, bool drawn, bool collide)
    {
        private readonly Dictionary<(int, int), int> _index = [];
        private readonly List<Vector3> _vertices = [];
        private readonly List<int> _triangles = [];
        private readonly List<Color>? _colors = drawn ? [] : null;

        public bool Any => _triangles.Count > 0;

        public void Add((int Column, int Row) corner, Vector3 position, Color colour)
        {
            if (!_index.TryGetValue(corner, out int index))
            {
                index = _vertices.Count;
                _index[corner] = index;
                _vertices.Add(position);
                _colors?.Add(colour);
            }
            _triangles.Add(index);
        }

        public HolePiece Done() => new(name, surface, _vertices, _triangles, _colors, collide);
    }
}
