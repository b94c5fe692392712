using GolfGame.Engine.Core;
using GolfGame.Engine.Raylib;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.App;

/// <summary>
/// An atlas of the effect images for the effects scene, laid out in one row when the scene opens, so the scene shows
/// the same sprite names as the packed atlases without a content build before it.
/// </summary>
public static class EffectsAtlas
{
    /// <summary>
    /// Reads <paramref name="files"/> (PNG images), writes them side by side to <paramref name="outputPath"/> and
    /// returns an atlas on a new object with one sprite per file, named after it.
    /// </summary>
    /// <exception cref="FileNotFoundException">An image cannot be read, or the row cannot be written.</exception>
    public static UIAtlas Build(EngineHost host, IReadOnlyList<string> files, string outputPath)
    {
        ArgumentNullException.ThrowIfNull(files);
        const int Gap = 2;
        var images = new List<(string Name, int W, int H, byte[] Rgba)>();
        foreach (var file in files)
        {
            if (!RaylibImages.TryReadRgba(file, out int w, out int h, out byte[] rgba))
                throw new FileNotFoundException($"effect image missing or unreadable: {file}", file);
            images.Add((Path.GetFileNameWithoutExtension(file), w, h, rgba));
        }

        int width = images.Sum(i => i.W + Gap);
        int height = images.Max(i => i.H);
        var row = new byte[width * height * 4];
        var atlas = new SceneObject(host, "Effects").AddComponent<UIAtlas>();
        int x = 0;
        foreach (var (name, w, h, rgba) in images)
        {
            for (int y = 0; y < h; y++)
                rgba.AsSpan(y * w * 4, w * 4).CopyTo(row.AsSpan((y * width + x) * 4));
            atlas.SetSprite(new UISpriteData(name, x, 0, w, h));
            x += w + Gap;
        }

        if (!RaylibImages.WritePng(outputPath, width, height, row))
            throw new FileNotFoundException($"effect atlas could not be written: {outputPath}", outputPath);
        atlas.Texture = new TextureRef(outputPath, width, height);
        return atlas;
    }
}
