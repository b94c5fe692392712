namespace GolfGame.Engine.Rendering;

/// <summary>
/// Colour over a span from 0 to 1: colour keys and alpha keys, each interpolated linearly and held beyond their ends.
/// It is a value: <see cref="SetKeys"/> replaces both key lists; a renderer keeps the gradient it was given.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] _colorKeys = [new(Color.White, 0f), new(Color.White, 1f)];
    private GradientAlphaKey[] _alphaKeys = [new(1f, 0f), new(1f, 1f)];

    /// <summary>A copy of the colour keys in time order.</summary>
    public GradientColorKey[] ColorKeys => (GradientColorKey[])_colorKeys.Clone();

    /// <summary>A copy of the alpha keys in time order.</summary>
    public GradientAlphaKey[] AlphaKeys => (GradientAlphaKey[])_alphaKeys.Clone();

    /// <summary>Replaces both key lists (each needs at least one key); the keys are sorted by time.</summary>
    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        ArgumentNullException.ThrowIfNull(colorKeys);
        ArgumentNullException.ThrowIfNull(alphaKeys);
        if (colorKeys.Length == 0 || alphaKeys.Length == 0)
            throw new ArgumentException("A gradient needs a colour key and an alpha key.");
        _colorKeys = colorKeys.OrderBy(k => k.Time).ToArray();
        _alphaKeys = alphaKeys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>The colour at <paramref name="time"/>.</summary>
    public Color Evaluate(float time)
    {
        var (a, b, t) = Span(_colorKeys, k => k.Time, time);
        var ca = _colorKeys[a].Color;
        var cb = _colorKeys[b].Color;
        var (x, y, u) = Span(_alphaKeys, k => k.Time, time);
        var alpha = _alphaKeys[x].Alpha + (_alphaKeys[y].Alpha - _alphaKeys[x].Alpha) * u;
        return new Color(ca.R + (cb.R - ca.R) * t, ca.G + (cb.G - ca.G) * t, ca.B + (cb.B - ca.B) * t, alpha);
    }

    private static (int A, int B, float T) Span<T>(T[] keys, Func<T, float> timeOf, float time)
    {
        if (time <= timeOf(keys[0]))
            return (0, 0, 0f);
        for (var i = 1; i < keys.Length; i++)
        {
            if (time <= timeOf(keys[i]))
            {
                var t0 = timeOf(keys[i - 1]);
                var width = timeOf(keys[i]) - t0;
                return (i - 1, i, width > 0f ? (time - t0) / width : 1f);
            }
        }

        return (keys.Length - 1, keys.Length - 1, 0f);
    }
}
