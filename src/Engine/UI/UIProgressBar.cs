using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.UI;

/// <summary>
/// A value from 0 to 1 shown by a foreground widget (a filled sprite's fill amount, else its length along the
/// fill direction over the background) and an optional thumb at the value's point.
/// </summary>
/// <remarks>Values outside 0..1 are clamped when set. Main thread only.</remarks>
public class UIProgressBar : UIWidgetContainer
{
    private float _value = 1f;
    private int _fullLength = -1;

    /// <summary>The widget that shows the value.</summary>
    public UIWidget? ForegroundWidget { get; set; }

    /// <summary>The widget the foreground fills over; its rectangle is the bar's length.</summary>
    public UIWidget? BackgroundWidget { get; set; }

    /// <summary>An object placed at the value's point, or null.</summary>
    public Transform? Thumb { get; set; }

    /// <summary>Which way the bar fills.</summary>
    public UIProgressBarDirection FillDirection { get; set; } = UIProgressBarDirection.LeftToRight;

    /// <summary>Raised after the value changed.</summary>
    public event Action? OnChange;

    /// <summary>The value, 0 to 1; setting it redraws the bar and raises <see cref="OnChange"/> when it changed.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>True for the vertical directions.</summary>
    public bool IsHorizontal => FillDirection is UIProgressBarDirection.LeftToRight or UIProgressBarDirection.RightToLeft;

    /// <summary>True when the value grows from the right or the top.</summary>
    public bool IsInverted => FillDirection is UIProgressBarDirection.RightToLeft or UIProgressBarDirection.TopToBottom;

    /// <summary>Sets the value (clamped to 0..1), raising <see cref="OnChange"/> only when it changed and <paramref name="notify"/> is true.</summary>
    public void Set(float value, bool notify)
    {
        float clamped = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
        if (clamped == _value)
            return;
        _value = clamped;
        ForceUpdate();
        if (notify)
            OnChange?.Invoke();
    }

    /// <summary>Redraws the foreground and places the thumb for the current value.</summary>
    public virtual void ForceUpdate()
    {
        if (ForegroundWidget is UISprite { Type: UISpriteType.Filled } sprite)
        {
            sprite.FillAmount = _value;
        }
        else if (ForegroundWidget is { } fg && BackgroundWidget is { } bg)
        {
            if (_fullLength < 0)
                _fullLength = IsHorizontal ? bg.Width : bg.Height;
            int length = Math.Max(1, (int)MathF.Round(_fullLength * _value));
            if (IsHorizontal)
                fg.Width = length;
            else
                fg.Height = length;
            // A widget is at least one unit long: an empty gauge draws no fill rather than a sliver of it.
            fg.Enabled = _value > 0f;
        }
        PlaceThumb(_value);
    }

    /// <summary>Puts the thumb at fraction <paramref name="fraction"/> of the background's length.</summary>
    protected void PlaceThumb(float fraction)
    {
        if (Thumb is null || (BackgroundWidget ?? ForegroundWidget) is not { } track)
            return;
        var c = track.WorldCorners;
        float f = IsInverted ? 1f - fraction : fraction;
        Vector3 from, to;
        if (IsHorizontal)
        {
            from = (c[0] + c[1]) / 2f;
            to = (c[2] + c[3]) / 2f;
        }
        else
        {
            from = (c[0] + c[3]) / 2f;
            to = (c[1] + c[2]) / 2f;
        }
        Thumb.Position = Vector3.Lerp(from, to, f);
    }

    /// <inheritdoc />
    protected override void Start() => ForceUpdate();
}
