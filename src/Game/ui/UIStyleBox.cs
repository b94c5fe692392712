using System.Numerics;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI;

/// <summary>
/// A box in the game's style: its role's fill sprite nine-sliced over the rectangle in the box's colour, then the
/// role's edge sprite over it as drawn. A picture set as its main texture is drawn as a plain texture would draw it,
/// and so is every box while the style atlas is missing. Pressed and disabled looks darken or grey the fill.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class UIStyleBox : UITexture
{
    private UIStyleRole _role;
    private bool _pressed;
    private bool _disabled;

    /// <summary>Which sprites the box draws.</summary>
    public UIStyleRole Role
    {
        get => _role;
        set => Change(ref _role, value);
    }

    /// <summary>True while the box's button is held down.</summary>
    public bool Pressed
    {
        get => _pressed;
        set => Change(ref _pressed, value);
    }

    /// <summary>True while the box's button takes no clicks.</summary>
    public bool Disabled
    {
        get => _disabled;
        set => Change(ref _disabled, value);
    }

    /// <summary>The sprite the fill draws now, or null when the box draws flat.</summary>
    public UISpriteData? FillSprite => MainTexture is null ? Sheet.Get(FillName) : null;

    /// <summary>The sprite the edge draws now, or null.</summary>
    public UISpriteData? EdgeSprite => MainTexture is null ? Sheet.Get(UIStyle.LookOf(_role).Edge) : null;

    private UIStyleSheet Sheet => UIStyleSheet.For(Host);

    private string? FillName
    {
        get
        {
            var look = UIStyle.LookOf(_role);
            return _pressed && !_disabled && look.PressedFill is not null ? look.PressedFill : look.Fill;
        }
    }

    /// <inheritdoc />
    protected override void OnFill(UIGeometry geometry)
    {
        var sheet = Sheet;
        var fill = MainTexture is null ? sheet.Get(FillName) : null;
        if (fill is null || sheet.Texture is not { } texture)
        {
            base.OnFill(geometry);
            return;
        }
        geometry.Texture = texture;
        var d = DrawingDimensions;
        var min = new Vector2(d.X, d.Y);
        var max = new Vector2(d.Z, d.W);
        var color = geometry.Color;
        if (_disabled)
            color = UIStyle.Disabled(color);
        else if (_pressed)
            color = UIStyle.Pressed(color);
        Add(geometry, texture, fill, min, max, color);
        if (sheet.Get(UIStyle.LookOf(_role).Edge) is { } edge)
            Add(geometry, texture, edge, min, max, new Color(1f, 1f, 1f, color.A));
    }

    private static void Add(UIGeometry geometry, TextureRef texture, UISpriteData sprite, Vector2 min, Vector2 max, Color color)
    {
        float tw = Math.Max(1, texture.Width > 0 ? texture.Width : sprite.Width);
        float th = Math.Max(1, texture.Height > 0 ? texture.Height : sprite.Height);
        var uvMin = new Vector2(sprite.X / tw, sprite.Y / th);
        var uvMax = new Vector2((sprite.X + sprite.Width) / tw, (sprite.Y + sprite.Height) / th);
        UISpriteGeometry.Sliced(geometry, sprite, min, max, uvMin, uvMax, color);
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkAsChanged();
    }
}
