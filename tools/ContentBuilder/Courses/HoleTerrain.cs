using System.Numerics;

namespace GolfGame.ContentBuilder.Courses;

/// <summary>
/// The ground of a hole, worked out step by step from its description: the surface of every point (the map of
/// surfaces), the height of every point (gentle relief, the setting's dunes or canyon walls, the green's contour, the
/// bunkers with their lips and the ponds' beds), both sampled on a grid whose corners are the terrain's corners. The
/// grid is laid so that the cup falls on a corner.
/// </summary>
public sealed class HoleTerrain
{
    /// <summary>Metres between grid corners.</summary>
    public const float Cell = 2f;

    /// <summary>The cup's radius.</summary>
    public const float CupRadius = 0.06f;

    /// <summary>How far a pond's water lies under the ground round it.</summary>
    public const float WaterDrop = 0.3f;

    private readonly HoleDescription _hole;
    private readonly float[] _pondLevels;

    /// <summary>Lays out the grid of <paramref name="hole"/> and samples it.</summary>
    public HoleTerrain(HoleDescription hole)
    {
        _hole = hole ?? throw new ArgumentNullException(nameof(hole));
        int left = (int)MathF.Ceiling((hole.Cup.X - hole.Min.X) / Cell);
        int back = (int)MathF.Ceiling((hole.Cup.Y - hole.Min.Y) / Cell);
        Origin = hole.Cup - new Vector2(left, back) * Cell;
        CupCorner = (left, back);
        Columns = left + (int)MathF.Ceiling((hole.Max.X - hole.Cup.X) / Cell);
        Rows = back + (int)MathF.Ceiling((hole.Max.Y - hole.Cup.Y) / Cell);
        _pondLevels = [.. hole.Hazards.Select(h => h.Kind == HoleSurface.Water ? BaseHeight(h.Outline.Centre) - WaterDrop : 0f)];
        Heights = new float[Rows + 1, Columns + 1];
        for (int row = 0; row <= Rows; row++)
        {
            for (int column = 0; column <= Columns; column++)
                Heights[row, column] = Snap(HeightAt(CornerAt(column, row)));
        }
    }

    /// <summary>The ground position of grid corner (0, 0).</summary>
    public Vector2 Origin { get; }

    /// <summary>Cells across (x).</summary>
    public int Columns { get; }

    /// <summary>Cells along (z).</summary>
    public int Rows { get; }

    /// <summary>The grid corner of the cup.</summary>
    public (int Column, int Row) CupCorner { get; }

    /// <summary>The height of each grid corner, by row then column.</summary>
    public float[,] Heights { get; }

    /// <summary>The description the terrain is made from.</summary>
    public HoleDescription Hole => _hole;

    /// <summary>The ground position of a grid corner.</summary>
    public Vector2 CornerAt(int column, int row) => Origin + new Vector2(column, row) * Cell;

    /// <summary>The corner's position in the world.</summary>
    public Vector3 Corner(int column, int row)
    {
        var p = CornerAt(column, row);
        return new Vector3(p.X, Heights[row, column], p.Y);
    }

    /// <summary>The water level of hazard <paramref name="hazard"/>, a pond.</summary>
    public float PondLevel(int hazard) => _pondLevels[hazard];

    /// <summary>Positions are kept to the millimetre, so that the written scene reads back to the same corners.</summary>
    public static float Snap(float value) => MathF.Round(value * 1000f) / 1000f;

    /// <summary>The surface at <paramref name="p"/>.</summary>
    public HoleSurface SurfaceAt(Vector2 p)
    {
        foreach (var (kind, outline, _) in _hole.Hazards)
        {
            if (kind == HoleSurface.Water && outline.Contains(p))
                return HoleSurface.Water;
        }
        foreach (var (kind, outline, _) in _hole.Hazards)
        {
            if (kind == HoleSurface.Sand && outline.Contains(p))
                return HoleSurface.Sand;
        }
        float green = _hole.Green.SignedDistance(p);
        if (green <= 0f)
            return HoleSurface.Green;
        if (green <= 1.8f)
            return HoleSurface.Fringe;
        var fromTee = Vector2.Abs(p - _hole.Tee);
        if (fromTee.X <= 4f && fromTee.Y <= 4f)
            return HoleSurface.Tee;
        var (distance, half, _) = Route(p);
        if (distance <= half)
            return HoleSurface.Fairway;
        float cut = MathF.Max(half, 6f);
        if (distance <= cut + 10f)
            return HoleSurface.Rough;
        return distance <= cut + 28f ? HoleSurface.Rough2 : HoleSurface.Out;
    }

    /// <summary>
    /// The distance from <paramref name="p"/> to the routing line, half the fairway's width at the nearest point of the
    /// line, and how far along the line that point lies.
    /// </summary>
    public (float Distance, float HalfWidth, float Along) Route(Vector2 p)
    {
        float best = float.MaxValue, half = 0f, along = 0f, walked = 0f;
        var route = _hole.Route;
        for (int i = 1; i < route.Count; i++)
        {
            var (a, wa) = route[i - 1];
            var (b, wb) = route[i];
            float share = Outline.SegmentShare(p, a, b);
            float distance = Vector2.Distance(p, a + (b - a) * share);
            if (distance < best)
            {
                best = distance;
                half = (wa + (wb - wa) * share) / 2f;
                along = walked + Vector2.Distance(a, b) * share;
            }
            walked += Vector2.Distance(a, b);
        }
        return (best, half, along);
    }

    // The rolling ground before the hazards are dug: relief, the setting's surroundings and the height map, calmed to
    // level ground round the tee and the green.
    private float BaseHeight(Vector2 p)
    {
        var (distance, half, _) = Route(p);
        float cut = MathF.Max(half, 6f);
        float h = _hole.Relief * (Noise.Fractal(p / 70f, _hole.Seed) - 0.5f) * 2f;
        switch (_hole.Setting)
        {
            case "links":
                h += SmoothStep(cut + 10f, cut + 30f, distance) * (1.5f + 4f * Noise.Fractal(p / 16f, _hole.Seed + 1));
                break;
            case "canyon":
                h += SmoothStep(cut + 22f, cut + 42f, distance) * (10f + 8f * Noise.Fractal(p / 25f, _hole.Seed + 2));
                break;
            default:
                h += SmoothStep(cut + 12f, cut + 40f, distance) * 3f * Noise.Fractal(p / 30f, _hole.Seed + 3);
                break;
        }
        if (_hole.HeightMap is { } map)
            h += Sample(map, (p - _hole.Min) / (_hole.Max - _hole.Min)) * _hole.HeightMapRange;
        float nearTee = SmoothStep(6f, 30f, Vector2.Distance(p, _hole.Tee));
        float nearGreen = SmoothStep(2f, 25f, _hole.Green.SignedDistance(p));
        return h * nearTee * nearGreen;
    }

    /// <summary>The height of the ground at <paramref name="p"/>.</summary>
    public float HeightAt(Vector2 p)
    {
        float h = BaseHeight(p);
        // The green's swells, measured from the cup, so that the cup sits at the height the map tables give it.
        float onGreen = 1f - SmoothStep(0f, 5f, _hole.Green.SignedDistance(p));
        if (onGreen > 0f)
            h += (Contour(p) - Contour(_hole.Cup)) * onGreen;
        float lip = _hole.Setting == "links" ? 0.45f : 0.25f;
        for (int i = 0; i < _hole.Hazards.Count; i++)
        {
            var (kind, outline, depth) = _hole.Hazards[i];
            float d = outline.SignedDistance(p);
            if (kind == HoleSurface.Sand)
            {
                if (d < 0f)
                    h -= depth * SmoothStep(0f, 1.4f, -d);
                else if (d < 1.8f)
                    h += lip * MathF.Max(0f, 1f - MathF.Abs(d - 0.7f) / 1.1f);
            }
            else
            {
                float level = _pondLevels[i];
                if (d < 0f)
                    h = level + 0.1f - depth * SmoothStep(0f, 3f, -d);
                else if (d < 4f)
                    h += (level + 0.1f - h) * (1f - d / 4f);
            }
        }
        return h;
    }

    private float Contour(Vector2 p)
    {
        float sum = 0f;
        foreach (var (at, height, radius) in _hole.Contour)
        {
            float t = Vector2.Distance(p, at) / MathF.Max(radius, 0.5f);
            if (t < 1f)
                sum += height * (1f - t * t) * (1f - t * t);
        }
        return sum;
    }

    private static float Sample(float[,] map, Vector2 share)
    {
        float x = Math.Clamp(share.X, 0f, 1f) * (map.GetLength(1) - 1);
        float y = Math.Clamp(share.Y, 0f, 1f) * (map.GetLength(0) - 1);
        int x0 = Math.Min((int)x, map.GetLength(1) - 2), y0 = Math.Min((int)y, map.GetLength(0) - 2);
        float fx = x - x0, fy = y - y0;
        float top = map[y0, x0] + (map[y0, x0 + 1] - map[y0, x0]) * fx;
        float bottom = map[y0 + 1, x0] + (map[y0 + 1, x0 + 1] - map[y0 + 1, x0]) * fx;
        return top + (bottom - top) * fy;
    }

    /// <summary>0 below <paramref name="from"/>, 1 above <paramref name="to"/>, smooth between.</summary>
    public static float SmoothStep(float from, float to, float value)
    {
        float t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
