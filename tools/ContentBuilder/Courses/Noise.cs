using System.Numerics;

namespace GolfGame.ContentBuilder.Courses;

/// <summary>Smooth value noise from an integer hash: the same seed gives the same ground on every machine.</summary>
public static class Noise
{
    /// <summary>A value from 0 to 1 for the grid point (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)x * 374761393u + (uint)y * 668265263u + (uint)seed * 2246822519u;
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    /// <summary>Noise from 0 to 1, smooth between the whole-number grid points.</summary>
    public static float Value(Vector2 p, int seed)
    {
        int x = (int)MathF.Floor(p.X), y = (int)MathF.Floor(p.Y);
        float fx = p.X - x, fy = p.Y - y;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float a = Hash(x, y, seed), b = Hash(x + 1, y, seed), c = Hash(x, y + 1, seed), d = Hash(x + 1, y + 1, seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Three octaves of <see cref="Value"/>, from 0 to 1.</summary>
    public static float Fractal(Vector2 p, int seed) =>
        (Value(p, seed) * 4f + Value(p * 2.1f, seed + 17) * 2f + Value(p * 4.3f, seed + 31)) / 7f;
}
