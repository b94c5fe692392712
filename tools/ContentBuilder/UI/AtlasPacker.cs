namespace GolfGame.ContentBuilder.UI;

/// <summary>
/// Places images side by side on shelves in one atlas, tallest first, with a gap between them so filtering never
/// bleeds one sprite into the next. The atlas's sides are powers of two.
/// </summary>
public static class AtlasPacker
{
    /// <summary>Where one image goes, from the atlas's top left.</summary>
    public readonly record struct Placement(string Name, int X, int Y, int Width, int Height);

    /// <summary>Packs the images; the atlas is at most <paramref name="maxSize"/> on a side.</summary>
    /// <exception cref="InvalidOperationException">The images do not fit.</exception>
    public static (int Width, int Height, List<Placement> Placements) Pack(IReadOnlyList<(string Name, int Width, int Height)> images, int padding = 2, int maxSize = 4096)
    {
        ArgumentNullException.ThrowIfNull(images);
        if (images.Count == 0)
            return (1, 1, new List<Placement>());
        long area = images.Sum(i => (long)(i.Width + padding) * (i.Height + padding));
        int widest = images.Max(i => i.Width) + 2 * padding;
        int width = NextPowerOfTwo(Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area))));
        // Ties by name, so the same folder always packs the same way.
        var order = images.OrderByDescending(i => i.Height).ThenBy(i => i.Name, StringComparer.Ordinal).ToList();
        for (; width <= maxSize; width *= 2)
        {
            var placements = new List<Placement>();
            int x = padding, y = padding, shelf = 0;
            foreach (var image in order)
            {
                if (x + image.Width + padding > width)
                {
                    x = padding;
                    y += shelf + padding;
                    shelf = 0;
                }
                placements.Add(new Placement(image.Name, x, y, image.Width, image.Height));
                x += image.Width + padding;
                shelf = Math.Max(shelf, image.Height);
            }
            int height = NextPowerOfTwo(y + shelf + padding);
            if (height <= maxSize)
                return (width, height, placements);
        }
        throw new InvalidOperationException($"The images do not fit an atlas of {maxSize} × {maxSize}.");
    }

    private static int NextPowerOfTwo(int value)
    {
        int p = 1;
        while (p < value)
            p *= 2;
        return p;
    }
}
