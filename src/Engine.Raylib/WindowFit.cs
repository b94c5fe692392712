namespace GolfGame.Engine.Raylib;

/// <summary>The size a window opens at on a screen: as asked when it fits, else scaled down whole, keeping its shape.</summary>
public static class WindowFit
{
    /// <summary>Screen height kept free for the title bar and the task bar.</summary>
    public const int ReservedHeight = 64;

    /// <summary>
    /// The largest size up to <paramref name="width"/> × <paramref name="height"/> with the same shape that fits a
    /// screen of <paramref name="screenWidth"/> × <paramref name="screenHeight"/> less <see cref="ReservedHeight"/>;
    /// never below 1 × 1.
    /// </summary>
    public static (int Width, int Height) Fit(int width, int height, int screenWidth, int screenHeight)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        int availableHeight = Math.Max(1, screenHeight - ReservedHeight);
        int availableWidth = Math.Max(1, screenWidth);
        double scale = Math.Min(1.0, Math.Min((double)availableWidth / width, (double)availableHeight / height));
        return (Math.Max(1, (int)Math.Floor(width * scale)), Math.Max(1, (int)Math.Floor(height * scale)));
    }
}
