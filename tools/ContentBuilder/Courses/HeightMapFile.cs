using SkiaSharp;

namespace GolfGame.ContentBuilder.Courses;

/// <summary>Reads a grey picture (PNG or any format the picture library decodes) as heights from 0 (black) to 1 (white).</summary>
public static class HeightMapFile
{
    /// <summary>The heights of the picture at <paramref name="path"/>, by row then column.</summary>
    /// <exception cref="FormatException">The file is missing or is not a picture.</exception>
    public static float[,] Read(string path)
    {
        if (!File.Exists(path))
            throw new FormatException($"the height map {Path.GetFileName(path)} is missing");
        using var bitmap = SKBitmap.Decode(path);
        if (bitmap is null || bitmap.Width < 2 || bitmap.Height < 2)
            throw new FormatException($"the height map {Path.GetFileName(path)} cannot be read as a picture");
        var heights = new float[bitmap.Height, bitmap.Width];
        for (int row = 0; row < bitmap.Height; row++)
        {
            for (int column = 0; column < bitmap.Width; column++)
            {
                var c = bitmap.GetPixel(column, row);
                heights[row, column] = (c.Red + c.Green + c.Blue) / (3f * 255f);
            }
        }
        return heights;
    }
}
