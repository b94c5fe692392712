using System.Numerics;

namespace GolfGame.Engine.UI;

/// <summary>
/// A progress bar whose foreground is a thumb of <see cref="BarSize"/> of the background's length, travelling over it
/// as the value goes from 0 to 1.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class UIScrollBar : UIProgressBar
{
    private float _barSize = 1f;

    /// <summary>The thumb's share of the bar's length, 0 to 1.</summary>
    public float BarSize
    {
        get => _barSize;
        set
        {
            float clamped = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (clamped == _barSize)
                return;
            _barSize = clamped;
            ForceUpdate();
        }
    }

    /// <inheritdoc />
    public override void ForceUpdate()
    {
        if (ForegroundWidget is { } fg && BackgroundWidget is { } bg)
        {
            int full = IsHorizontal ? bg.Width : bg.Height;
            int length = Math.Max(1, (int)MathF.Round(full * _barSize));
            if (IsHorizontal)
                fg.Width = length;
            else
                fg.Height = length;
            // The thumb's centre travels between the two ends less half its own length.
            float travel = full - length;
            float f = IsInverted ? 1f - Value : Value;
            var bgCorners = bg.WorldCorners;
            var start = IsHorizontal ? (bgCorners[0] + bgCorners[1]) / 2f : (bgCorners[0] + bgCorners[3]) / 2f;
            var along = IsHorizontal ? Vector3.Normalize(bgCorners[3] - bgCorners[0]) : Vector3.Normalize(bgCorners[1] - bgCorners[0]);
            float unit = (IsHorizontal ? Vector3.Distance(bgCorners[0], bgCorners[3]) : Vector3.Distance(bgCorners[0], bgCorners[1])) / Math.Max(1, full);
            var centre = start + along * ((length * 0.5f + travel * f) * unit);
            var offset = fg.PivotOffset;
            var pivotShift = IsHorizontal ? (offset.X - 0.5f) * length : (offset.Y - 0.5f) * length;
            fg.Transform.Position = centre + along * (pivotShift * unit);
        }
        PlaceThumb(Value);
    }
}
