using System.Numerics;

namespace GolfGame.Engine.UI;

/// <summary>
/// A widget that shows a sprite of an atlas: stretched (<see cref="UISpriteType.Simple"/>), nine-sliced, tiled, or
/// filled to an amount along a line or around a turn. A sprite name the atlas lacks draws nothing and is logged once.
/// A filled sprite without an atlas fills its amount of the rectangle with its colour, as over a plain white image.
/// </summary>
/// <remarks>Open for the game's own sprite widgets: override <see cref="OnFill"/> to add to the drawing. Main thread only.</remarks>
public class UISprite : UIWidget
{
    private UIAtlas? _atlas;
    private string? _spriteName;
    private UISpriteType _type;
    private UIFillDirection _fillDirection = UIFillDirection.Radial360;
    private float _fillAmount = 1f;
    private bool _invert;

    /// <summary>The atlas the sprite comes from.</summary>
    public UIAtlas? Atlas
    {
        get => _atlas;
        set => Change(ref _atlas, value);
    }

    /// <summary>The sprite's name in the atlas.</summary>
    public string? SpriteName
    {
        get => _spriteName;
        set => Change(ref _spriteName, value);
    }

    /// <summary>How the sprite covers the rectangle.</summary>
    public UISpriteType Type
    {
        get => _type;
        set => Change(ref _type, value);
    }

    /// <summary>How a filled sprite shows its amount.</summary>
    public UIFillDirection FillDirection
    {
        get => _fillDirection;
        set => Change(ref _fillDirection, value);
    }

    /// <summary>How much of a filled sprite shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => Change(ref _fillAmount, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>True to fill from the other end or the other way round.</summary>
    public bool Invert
    {
        get => _invert;
        set => Change(ref _invert, value);
    }

    /// <summary>The sprite's data, or null when there is no atlas or it lacks the name.</summary>
    public UISpriteData? Sprite => _atlas?.GetSprite(_spriteName);

    /// <summary>Sets the size to the sprite's size in pixels.</summary>
    public void MakePixelPerfect()
    {
        if (Sprite is { } sprite)
            SetDimensions(sprite.Width, sprite.Height);
    }

    /// <inheritdoc />
    protected override void OnFill(UIGeometry geometry)
    {
        if (_atlas is null && _type == UISpriteType.Filled)
        {
            FillPlain(geometry);
            return;
        }
        if (_atlas is null || string.IsNullOrEmpty(_spriteName))
            return;
        var sprite = _atlas.GetSprite(_spriteName);
        if (sprite is null || _atlas.Texture is not { } texture)
        {
            _atlas.ReportMissing(_spriteName, Name);
            return;
        }
        geometry.Texture = texture;
        float tw = Math.Max(1, texture.Width > 0 ? texture.Width : sprite.Width);
        float th = Math.Max(1, texture.Height > 0 ? texture.Height : sprite.Height);
        // Texture coordinates: u right, v down from the image's top left.
        var uvMin = new Vector2(sprite.X / tw, sprite.Y / th);
        var uvMax = new Vector2((sprite.X + sprite.Width) / tw, (sprite.Y + sprite.Height) / th);
        var d = DrawingDimensions;
        var min = new Vector2(d.X, d.Y);
        var max = new Vector2(d.Z, d.W);
        var color = geometry.Color;
        switch (_type)
        {
            case UISpriteType.Sliced:
                UISpriteGeometry.Sliced(geometry, sprite, min, max, uvMin, uvMax, color);
                break;
            case UISpriteType.Tiled:
                UISpriteGeometry.Tiled(geometry, sprite, min, max, uvMin, uvMax, color);
                break;
            case UISpriteType.Filled:
                UISpriteGeometry.Filled(geometry, _fillDirection, _fillAmount, _invert, min, max, uvMin, uvMax, color);
                break;
            default:
                geometry.AddQuad(min, max, uvMin, uvMax, color);
                break;
        }
    }

    // A gauge drawn in its colour alone: the fill's shape over the whole rectangle, with no image (flat colour).
    private void FillPlain(UIGeometry geometry)
    {
        geometry.Texture = null;
        var d = DrawingDimensions;
        UISpriteGeometry.Filled(geometry, _fillDirection, _fillAmount, _invert, new Vector2(d.X, d.Y), new Vector2(d.Z, d.W), Vector2.Zero, Vector2.One, geometry.Color);
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkAsChanged();
    }
}
