using GolfGame.Engine.Raylib;

namespace GolfGame.App;

/// <summary>Checks a screenshot: it exists, decodes, and shows more than one colour.</summary>
public static class ImageCheck
{
    /// <summary>The verdict on the file at <paramref name="path"/>.</summary>
    public static ImageVerdict Check(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!TryRead(path, out int width, out int height, out byte[] rgba, out var failure))
            return failure;
        int colours = CountColours(rgba, limit: 2);
        return colours < 2
            ? new ImageVerdict(false, $"image check failed: {path} ({width}x{height}) is one flat colour")
            : new ImageVerdict(true, $"image check ok: {path} ({width}x{height}) has more than one colour");
    }

    /// <summary>How far apart two regions' average colours must be, summed over red, green and blue (0-255 each).</summary>
    public const int MinRegionDifference = 24;

    /// <summary>
    /// How far apart the same region of two images must be: the mean absolute difference of red, green and blue over
    /// its pixels (0-255). A one-pixel caret blinking at full contrast in a region 64 pixels wide moves it by 4 at most,
    /// a redrawn number or a line of text well past it.
    /// </summary>
    public const double MinMeanDifference = 4.0;

    /// <summary>
    /// The verdict on the file at <paramref name="path"/> when it must also show two regions of clearly different
    /// average colour (for example a notice box against the dimmed screen around it).
    /// </summary>
    public static ImageVerdict Check(string path, ImageRegion first, ImageRegion second)
    {
        var verdict = Check(path);
        if (!verdict.Ok)
            return verdict;
        TryRead(path, out int width, out int height, out byte[] rgba, out _);
        foreach (var region in new[] { first, second })
        {
            if (!LiesInside(region, width, height))
                return Outside(region, path, width, height);
        }
        var a = Average(rgba, width, first);
        var b = Average(rgba, width, second);
        int difference = Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
        return difference < MinRegionDifference
            ? new ImageVerdict(false, $"image check failed: regions {first} and {second} of {path} look alike ({a} against {b})")
            : new ImageVerdict(true, $"image check ok: {path} has more than one colour, regions {first} and {second} differ ({a} against {b})");
    }

    /// <summary>
    /// The verdict on the file at <paramref name="path"/> when each of <paramref name="regions"/> must also show
    /// something else than the same rectangle of the image at <paramref name="otherPath"/> (a typed text against the
    /// empty field, a count-up at two moments, a widget shown and hidden). Both images must be the same size.
    /// </summary>
    public static ImageVerdict CheckDiffers(string path, string otherPath, IReadOnlyList<ImageRegion> regions) =>
        Compare(path, otherPath, regions, Comparison.Differs);

    /// <summary>The side of the square tiles a region is held alike in: a small label fills enough of one to show.</summary>
    public const int AlikeTile = 16;

    /// <summary>
    /// The verdict on the file at <paramref name="path"/> when each of <paramref name="regions"/> must also look like
    /// the same rectangle of the image at <paramref name="otherPath"/> (a widget hidden in both, a panel closed again):
    /// every tile of <see cref="AlikeTile"/> pixels square in it within <see cref="MinMeanDifference"/>, so that a label
    /// left behind in a corner of a large region fails it. Both images must be the same size.
    /// </summary>
    public static ImageVerdict CheckLooksLike(string path, string otherPath, IReadOnlyList<ImageRegion> regions) =>
        Compare(path, otherPath, regions, Comparison.LooksLike);

    /// <summary>
    /// The verdict on the file at <paramref name="path"/> when each of <paramref name="regions"/> must not look like the
    /// same rectangle of the image at <paramref name="otherPath"/>: some tile of <see cref="AlikeTile"/> pixels square in
    /// it differs by <see cref="MinMeanDifference"/> or more, as one digit of a countdown does within its whole label.
    /// Both images must be the same size.
    /// </summary>
    public static ImageVerdict CheckChanged(string path, string otherPath, IReadOnlyList<ImageRegion> regions) => Compare(path, otherPath, regions, Comparison.Changed);

    private enum Comparison
    {
        Differs,
        LooksLike,
        Changed,
    }

    private static ImageVerdict Compare(string path, string otherPath, IReadOnlyList<ImageRegion> regions, Comparison comparison)
    {
        ArgumentException.ThrowIfNullOrEmpty(otherPath);
        ArgumentNullException.ThrowIfNull(regions);
        if (regions.Count == 0)
            throw new ArgumentException("at least one region is needed", nameof(regions));
        var verdict = Check(path);
        if (!verdict.Ok)
            return verdict;
        TryRead(path, out int width, out int height, out byte[] rgba, out _);
        if (!TryRead(otherPath, out int otherWidth, out int otherHeight, out byte[] other, out var failure))
            return failure;
        if (width != otherWidth || height != otherHeight)
            return new ImageVerdict(false, $"image check failed: {path} ({width}x{height}) and {otherPath} ({otherWidth}x{otherHeight}) differ in size");
        var differences = new List<string>();
        foreach (var region in regions)
        {
            if (!LiesInside(region, width, height))
                return Outside(region, path, width, height);
            double difference = comparison == Comparison.Differs ? MeanDifference(rgba, other, width, region) : LargestTileDifference(rgba, other, width, region);
            bool alike = difference < MinMeanDifference;
            switch (comparison)
            {
                case Comparison.Differs when alike:
                    return new ImageVerdict(false, $"image check failed: region {region} of {path} looks like the same region of {otherPath} (mean difference {difference:0.00}, below {MinMeanDifference:0.#})");
                case Comparison.LooksLike when !alike:
                    return new ImageVerdict(false, $"image check failed: region {region} of {path} differs from the same region of {otherPath} (mean difference {difference:0.00} in one of its tiles, {MinMeanDifference:0.#} or more)");
                case Comparison.Changed when alike:
                    return new ImageVerdict(false, $"image check failed: region {region} of {path} is unchanged from the same region of {otherPath} (mean difference at most {difference:0.00} in each of its tiles, below {MinMeanDifference:0.#})");
            }
            differences.Add($"{region} by {difference:0.00}");
        }
        string how = comparison switch
        {
            Comparison.Differs => "differs from",
            Comparison.LooksLike => "looks like",
            _ => "changed from",
        };
        return new ImageVerdict(true, $"image check ok: {path} has more than one colour and {how} {otherPath} in {string.Join(", ", differences)}");
    }

    /// <summary>
    /// The mean absolute difference of red, green and blue (0-255) between the pixels of <paramref name="region"/> in
    /// two RGBA images of the same size, <paramref name="width"/> pixels wide.
    /// </summary>
    public static double MeanDifference(ReadOnlySpan<byte> first, ReadOnlySpan<byte> second, int width, ImageRegion region)
    {
        long sum = 0;
        for (int y = region.Y; y < region.Y + region.Height; y++)
        {
            for (int x = region.X; x < region.X + region.Width; x++)
            {
                int i = (y * width + x) * 4;
                sum += Math.Abs(first[i] - second[i]) + Math.Abs(first[i + 1] - second[i + 1]) + Math.Abs(first[i + 2] - second[i + 2]);
            }
        }
        return sum / (3.0 * region.Width * region.Height);
    }

    /// <summary>
    /// The largest <see cref="MeanDifference"/> over the tiles of <see cref="AlikeTile"/> pixels square that cover
    /// <paramref name="region"/> from its top left (those at its right and bottom edges cut to it).
    /// </summary>
    public static double LargestTileDifference(ReadOnlySpan<byte> first, ReadOnlySpan<byte> second, int width, ImageRegion region)
    {
        double largest = 0;
        for (int y = region.Y; y < region.Y + region.Height; y += AlikeTile)
        {
            for (int x = region.X; x < region.X + region.Width; x += AlikeTile)
            {
                var tile = new ImageRegion(x, y, Math.Min(AlikeTile, region.X + region.Width - x), Math.Min(AlikeTile, region.Y + region.Height - y));
                largest = Math.Max(largest, MeanDifference(first, second, width, tile));
            }
        }
        return largest;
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

    private static bool TryRead(string path, out int width, out int height, out byte[] rgba, out ImageVerdict failure)
    {
        failure = new ImageVerdict(true, "");
        width = height = 0;
        rgba = [];
        if (!File.Exists(path))
            failure = new ImageVerdict(false, $"image check failed: {path} does not exist");
        else if (!RaylibImages.TryReadRgba(path, out width, out height, out rgba))
            failure = new ImageVerdict(false, $"image check failed: {path} is not a readable image");
        return failure.Ok;
    }

    // Subtracted, so that a corner near int.MaxValue cannot overflow into a region that seems to fit.
    private static bool LiesInside(ImageRegion region, int width, int height) =>
        region.X <= width - region.Width && region.Y <= height - region.Height;

    private static ImageVerdict Outside(ImageRegion region, string path, int width, int height) =>
        new(false, $"image check failed: region {region} lies outside {path} ({width}x{height})");
}
