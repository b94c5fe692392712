namespace GolfGame.Engine.Rendering;

/// <summary>
/// An image file a backend draws from, named by its path. The scene holds only the reference; the window loads the
/// pixels on first use and keeps them while it stays open.
/// </summary>
public sealed class TextureRef
{
    /// <summary>A reference to the image at <paramref name="path"/>, <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    /// <exception cref="ArgumentException">The path is empty or a size is negative.</exception>
    public TextureRef(string path, int width, int height)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Path = path;
        Width = width;
        Height = height;
    }

    /// <summary>The image file.</summary>
    public string Path { get; }

    /// <summary>The image's width in pixels; 0 when not known.</summary>
    public int Width { get; }

    /// <summary>The image's height in pixels; 0 when not known.</summary>
    public int Height { get; }

    /// <inheritdoc />
    public override string ToString() => Path;
}
