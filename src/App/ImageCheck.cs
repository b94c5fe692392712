using GolfGame.Engine.Raylib;

namespace GolfGame.App;

/// <summary>Checks a screenshot: it exists, decodes, and shows more than one colour.</summary>
public static class ImageCheck
{
    /// <summary>The verdict on the file at <paramref name="path"/>.</summary>
    public static ImageVerdict Check(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!File.Exists(path))
            return new ImageVerdict(false, $"image check failed: {path} does not exist");
        if (!RaylibImages.TryReadRgba(path, out int width, out int height, out byte[] rgba))
            return new ImageVerdict(false, $"image check failed: {path} is not a readable image");
        int colours = CountColours(rgba, limit: 2);
        return colours < 2
            ? new ImageVerdict(false, $"image check failed: {path} ({width}x{height}) is one flat colour")
            : new ImageVerdict(true, $"image check ok: {path} ({width}x{height}) has more than one colour");
    }

    /// <summary>How far apart two regions' average colours must be, summed over red, green and blue (0-255 each).</summary>
    public const int MinRegionDifference = 24;

    /// <summary>
    /// The verdict on the file at <paramref name="path"/> when it must also show two regions of clearly different
    /// average colour (for example a notice box against the dimmed screen around it).
    /// </summary>
    public static ImageVerdict Check(string path, ImageRegion first, ImageRegion second)
    {
        var verdict = Check(path);
        if (!verdict.Ok)
            return verdict;
        RaylibImages.TryReadRgba(path, out int width, out int height, out byte[] rgba);
        foreach (var region in new[] { first, second })
        {
            if (region.X + region.Width > width || region.Y + region.Height > height)
                return new ImageVerdict(false, $"image check failed: region {region} lies outside {path} ({width}x{height})");
        }
        var a = Average(rgba, width, first);
        var b = Average(rgba, width, second);
        int difference = Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
        return difference < MinRegionDifference
            ? new ImageVerdict(false, $"image check failed: regions {first} and {second} of {path} look alike ({a} against {b})")
            : new ImageVerdict(true, $"image check ok: {path} has more than one colour, regions {first} and {second} differ ({a} against {b})");
    }

    /// <summary>The average red, green and blue of <paramref name="region"/> in an RGBA image <paramref name="width"/> pixels wide.</summary>
    public static (int R, int G, int B) Average(ReadOnlySpan<byte> rgba, int width, ImageRegion region)
    {
        long r = 0, g = 0, b = 0;
        for (int y = region.Y; y < region.Y + region.Height; y++)
        {
            for (int x = region.X; x < region.X + region.Width; x++)
            {
                int i = (y * width + x) * 4;
                r += rgba[i];
                g += rgba[i + 1];
                b += rgba[i + 2];
            }
        }
        long n = (long)region.Width * region.Height;
        return ((int)(r / n), (int)(g / n), (int)(b / n));
    }

    /// <summary>The number of distinct RGBA colours in the pixels, counting no further than <paramref name="limit"/>.</summary>
    public static int CountColours(ReadOnlySpan<byte> rgba, int limit)
    {
        var seen = new HashSet<uint>();
        for (int i = 0; i + 3 < rgba.Length && seen.Count < limit; i += 4)
            seen.Add(BitConverter.ToUInt32(rgba.Slice(i, 4)));
        return seen.Count;
    }
}
