using System.Globalization;

namespace GolfGame.App;

/// <summary>A rectangle of image pixels, from the top left.</summary>
/// <param name="X">Left column.</param>
/// <param name="Y">Top row.</param>
/// <param name="Width">Width in pixels, at least 1.</param>
/// <param name="Height">Height in pixels, at least 1.</param>
public readonly record struct ImageRegion(int X, int Y, int Width, int Height)
{
    /// <summary>Reads "X,Y,W,H" with a non-negative corner and a positive size.</summary>
    public static bool TryParse(string text, out ImageRegion region)
    {
        region = default;
        var parts = text.Split(',');
        if (parts.Length != 4)
            return false;
        var values = new int[4];
        for (int i = 0; i < 4; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out values[i]))
                return false;
        }
        if (values[2] < 1 || values[3] < 1)
            return false;
        region = new ImageRegion(values[0], values[1], values[2], values[3]);
        return true;
    }

    /// <inheritdoc />
    public override string ToString() => $"{X},{Y},{Width},{Height}";
}
