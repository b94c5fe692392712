using System.Numerics;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.UI;

/// <summary>
/// A widget that shows a whole image (or the part of it in <see cref="UVRect"/>) over its rectangle; without an
/// image it fills the rectangle with its colour. Textures are kept by shader property name, the main one under
/// <see cref="MainTextureProperty"/>.
/// </summary>
/// <remarks>Open for the game's own texture widgets. Main thread only.</remarks>
public class UITexture : UIWidget
{
    /// <summary>The property the main texture is kept under.</summary>
    public const string MainTextureProperty = "_MainTex";

    private readonly Dictionary<string, TextureRef> _textures = new(StringComparer.Ordinal);
    private Rect _uvRect = Rect.Unit;

    /// <summary>The image drawn; null to fill with the colour.</summary>
    public TextureRef? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    /// <summary>The part of the image shown, as fractions from its bottom left; the whole image by default. Values outside 0 to 1 repeat it.</summary>
    public Rect UVRect
    {
        get => _uvRect;
        set
        {
            if (_uvRect == value)
                return;
            _uvRect = value;
            MarkAsChanged();
        }
    }

    /// <summary>The texture under a shader property, or null.</summary>
    public TextureRef? GetTexture(string property)
    {
        ArgumentNullException.ThrowIfNull(property);
        return _textures.GetValueOrDefault(property);
    }

    /// <summary>Puts a texture under a shader property; null removes it.</summary>
    public void SetTexture(string property, TextureRef? texture)
    {
        ArgumentException.ThrowIfNullOrEmpty(property);
        if (texture is null)
            _textures.Remove(property);
        else
            _textures[property] = texture;
        MarkAsChanged();
    }

    /// <inheritdoc />
    protected override void OnFill(UIGeometry geometry)
    {
        var d = DrawingDimensions;
        var texture = MainTexture;
        geometry.Texture = texture;
        var uv = _uvRect;
        var uvMin = texture is null ? Vector2.Zero : new Vector2(uv.X, 1f - uv.Y - uv.Height);
        var uvMax = texture is null ? Vector2.One : new Vector2(uv.X + uv.Width, 1f - uv.Y);
        geometry.AddQuad(new Vector2(d.X, d.Y), new Vector2(d.Z, d.W), uvMin, uvMax, geometry.Color);
    }
}
