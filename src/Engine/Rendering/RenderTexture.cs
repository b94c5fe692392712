namespace GolfGame.Engine.Rendering;

/// <summary>
/// A sized texture that cameras draw into instead of the screen, shown elsewhere through <see cref="Texture"/> (for one,
/// by a UI texture through a rectangle of it).
/// </summary>
/// <remarks>
/// A headless run keeps only its size, so rectangles computed from it are the same as in the window; the window
/// backend draws the cameras that target it offscreen before the screen. Main thread only.
/// </remarks>
public sealed class RenderTexture
{
    /// <summary>The path prefix under which a render texture's image is referred to.</summary>
    public const string PathPrefix = "rendertexture:";

    /// <summary>Makes a render texture of <paramref name="width"/> × <paramref name="height"/> texels named <paramref name="name"/>.</summary>
    public RenderTexture(string name, int width, int height)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Texture = new TextureRef(PathPrefix + name, width, height);
    }

    /// <summary>The name, unique per host by convention.</summary>
    public string Name { get; }

    /// <summary>Width in texels.</summary>
    public int Width => Texture.Width;

    /// <summary>Height in texels.</summary>
    public int Height => Texture.Height;

    /// <summary>The image to draw where the render texture is shown.</summary>
    public TextureRef Texture { get; }

    /// <summary>True when <paramref name="texture"/> is the image of a render texture.</summary>
    public static bool IsRenderTexture(TextureRef? texture) => texture?.Path.StartsWith(PathPrefix, StringComparison.Ordinal) == true;

    /// <summary>
    /// The centred part of this texture that a widget of <paramref name="width"/> × <paramref name="height"/> pixels
    /// shows at one texel per pixel, as fractions (x, y, width, height).
    /// </summary>
    public Rect CentredRect(float width, float height)
    {
        float w = width / Width;
        float h = height / Height;
        return new Rect((1f - w) / 2f, (1f - h) / 2f, w, h);
    }
}
