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

    /// <summary>The number of distinct RGBA colours in the pixels, counting no further than <paramref name="limit"/>.</summary>
    public static int CountColours(ReadOnlySpan<byte> rgba, int limit)
    {
        var seen = new HashSet<uint>();
        for (int i = 0; i + 3 < rgba.Length && seen.Count < limit; i += 4)
            seen.Add(BitConverter.ToUInt32(rgba.Slice(i, 4)));
        return seen.Count;
    }
}
