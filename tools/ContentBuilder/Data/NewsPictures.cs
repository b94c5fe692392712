using GolfGame.ContentBuilder.Bundles;

namespace GolfGame.ContentBuilder.Data;

/// <summary>
/// The picture of the sample news' highlight item, drawn here and served beside the data files: a green under a
/// sky with the flag and a ball, at the size of the news popup's highlight image.
/// </summary>
public static class NewsPictures
{
    /// <summary>The highlight picture's path under the file server's folder.</summary>
    public const string HighlightPath = "news/highlight.png";

    /// <summary>The highlight picture's size in pixels.</summary>
    public const int Width = 500, Height = 120;

    /// <summary>Writes the pictures into <paramref name="filesFolder"/>.</summary>
    public static void Write(string filesFolder)
    {
        string path = Path.Combine(filesFolder, HighlightPath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Highlight());
    }

    /// <summary>The highlight picture as PNG.</summary>
    public static byte[] Highlight() => TinyPng.Encode(Width, Height, Pixel);

    private static (byte, byte, byte, byte) Pixel(int x, int y)
    {
        const int poleX = 360, poleTop = 22, ballX = 140, ballY = 92;
        // The green rises in a long swell towards the flag.
        double ground = 78 - 18 * Math.Sin(Math.PI * x / Width);
        if (x >= poleX && x <= poleX + 2 && y >= poleTop && y < ground)
            return (235, 235, 235, 255);
        if (x > poleX + 2 && x <= poleX + 32 && y >= poleTop && y < poleTop + 16 - (x - poleX) / 3)
            return (220, 50, 50, 255);
        if ((x - ballX) * (x - ballX) + (y - ballY) * (y - ballY) <= 25)
            return (250, 250, 250, 255);
        if (y >= ground)
        {
            // Mown stripes across the green.
            bool light = (x + 2 * y) / 40 % 2 == 0;
            return light ? ((byte)70, (byte)160, (byte)70, (byte)255) : ((byte)55, (byte)140, (byte)60, (byte)255);
        }
        double t = (double)y / ground;
        return ((byte)(90 + 80 * t), (byte)(150 + 60 * t), (byte)(230 - 20 * t), 255);
    }
}
