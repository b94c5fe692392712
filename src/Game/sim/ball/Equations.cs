/*
 * Turns a time into an eased value without keeping any state. ChangeFloat settles durations that
 * are zero, negative or NaN, then picks a formula or a helper by kind. The power helpers serve
 * Quad to Quint through their exponent, while the other families have their own formulas. OutIn
 * calls back into ChangeFloat with an Out or an In kind, so the recursion goes one level deep.
 */
namespace GolfGame.Game.Sim.Ball;

/// <summary>The classic easing equations: value at time t for start b, change c and duration d.</summary>
public static class Equations
{
    /// <summary>
    /// Sets how far the Back curves swing past their ends, about 10% of the change for a plain In
    /// or Out.
    /// </summary>
    private const float BackOvershoot = 1.70158f;

    /// <summary>The eased value; b + c when the duration is not positive; 0 for an unknown kind.</summary>
    public static float ChangeFloat(float t, float b, float c, float d, Ease ease)
    {
        // A zero duration has already ended.
        if (!(d > 0f))
            return (int)ease is >= 0 and <= 40 ? b + c : 0f;
        // Time is not clamped: a t outside 0 to d runs on along the formula, and EaseInCirc past d
        // takes the root of a negative number and gives NaN. In-bounce is the Out curve run
        // backwards, c minus its value at d - t.
        return ease switch
        {
            Ease.Linear => c * t / d + b,
            Ease.EaseInQuad => InPow(t, b, c, d, 2),
            Ease.EaseOutQuad => OutPow(t, b, c, d, 2),
            Ease.EaseInOutQuad => InOutPow(t, b, c, d, 2),
            Ease.EaseOutInQuad => OutIn(t, b, c, d, Ease.EaseOutQuad, Ease.EaseInQuad),
            Ease.EaseInCubic => InPow(t, b, c, d, 3),
            Ease.EaseOutCubic => OutPow(t, b, c, d, 3),
            Ease.EaseInOutCubic => InOutPow(t, b, c, d, 3),
            Ease.EaseOutInCubic => OutIn(t, b, c, d, Ease.EaseOutCubic, Ease.EaseInCubic),
            Ease.EaseInQuart => InPow(t, b, c, d, 4),
            Ease.EaseOutQuart => OutPow(t, b, c, d, 4),
            Ease.EaseInOutQuart => InOutPow(t, b, c, d, 4),
            Ease.EaseOutInQuart => OutIn(t, b, c, d, Ease.EaseOutQuart, Ease.EaseInQuart),
            Ease.EaseInQuint => InPow(t, b, c, d, 5),
            Ease.EaseOutQuint => OutPow(t, b, c, d, 5),
            Ease.EaseInOutQuint => InOutPow(t, b, c, d, 5),
            Ease.EaseOutInQuint => OutIn(t, b, c, d, Ease.EaseOutQuint, Ease.EaseInQuint),
            Ease.EaseInSine => -c * MathF.Cos(t / d * (MathF.PI / 2f)) + c + b,
            Ease.EaseOutSine => c * MathF.Sin(t / d * (MathF.PI / 2f)) + b,
            Ease.EaseInOutSine => -c / 2f * (MathF.Cos(MathF.PI * t / d) - 1f) + b,
            Ease.EaseOutInSine => OutIn(t, b, c, d, Ease.EaseOutSine, Ease.EaseInSine),
            Ease.EaseInExpo => t == 0f ? b : c * MathF.Pow(2f, 10f * (t / d - 1f)) + b - c * 0.001f,
            Ease.EaseOutExpo => t == d ? b + c : c * 1.001f * (-MathF.Pow(2f, -10f * t / d) + 1f) + b,
            Ease.EaseInOutExpo => InOutExpo(t, b, c, d),
            Ease.EaseOutInExpo => OutIn(t, b, c, d, Ease.EaseOutExpo, Ease.EaseInExpo),
            Ease.EaseInCirc => -c * (MathF.Sqrt(1f - (t / d) * (t / d)) - 1f) + b,
            Ease.EaseOutCirc => c * MathF.Sqrt(1f - (t / d - 1f) * (t / d - 1f)) + b,
            Ease.EaseInOutCirc => InOutCirc(t, b, c, d),
            Ease.EaseOutInCirc => OutIn(t, b, c, d, Ease.EaseOutCirc, Ease.EaseInCirc),
            Ease.EaseInElastic => InElastic(t, b, c, d),
            Ease.EaseOutElastic => OutElastic(t, b, c, d),
            Ease.EaseInOutElastic => InOutElastic(t, b, c, d),
            Ease.EaseOutInElastic => OutIn(t, b, c, d, Ease.EaseOutElastic, Ease.EaseInElastic),
            Ease.EaseInBack => InBack(t, b, c, d),
            Ease.EaseOutBack => OutBack(t, b, c, d),
            Ease.EaseInOutBack => InOutBack(t, b, c, d),
            Ease.EaseOutInBack => OutIn(t, b, c, d, Ease.EaseOutBack, Ease.EaseInBack),
            Ease.EaseInBounce => c - OutBounce(d - t, 0f, c, d) + b,
            Ease.EaseOutBounce => OutBounce(t, b, c, d),
            Ease.EaseInOutBounce => t < d / 2f
                ? (c - OutBounce(d - t * 2f, 0f, c, d)) * 0.5f + b
                : OutBounce(t * 2f - d, 0f, c, d) * 0.5f + c * 0.5f + b,
            Ease.EaseOutInBounce => OutIn(t, b, c, d, Ease.EaseOutBounce, Ease.EaseInBounce),
            _ => 0f,
        };
    }

    private static float InPow(float t, float b, float c, float d, int n) => c * MathF.Pow(t / d, n) + b;

    /// <summary>
    /// Shifts time so that u runs from -1 to 0, which makes the In power curve end flat at b + c.
    /// </summary>
    private static float OutPow(float t, float b, float c, float d, int n)
    {
        var u = t / d - 1f;
        // An even power loses the sign of u, so it is negated: halfway, n = 2 gives -c * (0.25 -
        // 1) = 0.75c. An odd power keeps the sign and is added: n = 3 gives c * (-0.125 + 1) =
        // 0.875c.
        return n % 2 == 0 ? -c * (MathF.Pow(u, n) - 1f) + b : c * (MathF.Pow(u, n) + 1f) + b;
    }

    private static float InOutPow(float t, float b, float c, float d, int n)
    {
        // Measured in half durations, u runs from 0 to 2 and passes 1 at the middle.
        var u = t / (d / 2f);
        if (u < 1f)
            return c / 2f * MathF.Pow(u, n) + b;
        // The second half now runs from -1 to 0, and the parity of n matters as in OutPow. With n
        // = 2 and t = 0.75d, u is -0.5 and the result is b + 0.875c.
        u -= 2f;
        return n % 2 == 0 ? -c / 2f * (MathF.Pow(u, n) - 2f) + b : c / 2f * (MathF.Pow(u, n) + 2f) + b;
    }

    // The "Out" curve over the first half covering half the change, the "In" curve over the second half.
    private static float OutIn(float t, float b, float c, float d, Ease outEase, Ease inEase) =>
        t < d / 2f ? ChangeFloat(t * 2f, b, c / 2f, d, outEase) : ChangeFloat(t * 2f - d, b + c / 2f, c / 2f, d, inEase);

    private static float InOutExpo(float t, float b, float c, float d)
    {
        // The exponential never quite reaches its ends, so both are returned exactly; the formulas
        // below would miss them by about 0.00001c.
        if (t == 0f)
            return b;
        if (t == d)
            return b + c;
        var u = t / (d / 2f);
        return u < 1f
            ? c / 2f * MathF.Pow(2f, 10f * (u - 1f)) + b - c * 0.0005f
            : c / 2f * 1.0005f * (-MathF.Pow(2f, -10f * (u - 1f)) + 2f) + b;
    }

    private static float InOutCirc(float t, float b, float c, float d)
    {
        var u = t / (d / 2f);
        if (u < 1f)
            return -c / 2f * (MathF.Sqrt(1f - u * u) - 1f) + b;
        // Moves the second half onto the quarter circle from -1 to 0: at t = 0.75d, u is -0.5 and
        // the value is b + 0.933c.
        u -= 2f;
        return c / 2f * (MathF.Sqrt(1f - u * u) + 1f) + b;
    }

    private static float InElastic(float t, float b, float c, float d)
    {
        if (t == 0f)
            return b;
        var u = t / d;
        if (u == 1f)
            return b + c;
        // One swing lasts 0.3 of the duration. Shifting by a quarter of it puts the sine at -1
        // when u is 0, so the negated formula below arrives at b + c.
        var p = d * 0.3f;
        var s = p / 4f;
        // With u from -1 to 0, the factor 2^(10u) grows the swing from 1/1024 to full size.
        u -= 1f;
        return -(c * MathF.Pow(2f, 10f * u) * MathF.Sin((u * d - s) * (2f * MathF.PI) / p)) + b;
    }

    private static float OutElastic(float t, float b, float c, float d)
    {
        if (t == 0f)
            return b;
        var u = t / d;
        // At u = 1 the swing has not died out: it would still add about 0.0005c, so the end is
        // returned exactly.
        if (u == 1f)
            return b + c;
        var p = d * 0.3f;
        var s = p / 4f;
        // At u = 0 the sine is -1 and cancels the added c, so the curve starts at b and then
        // swings around b + c with shrinking size.
        return c * MathF.Pow(2f, -10f * u) * MathF.Sin((u * d - s) * (2f * MathF.PI) / p) + c + b;
    }

    private static float InOutElastic(float t, float b, float c, float d)
    {
        if (t == 0f)
            return b;
        var u = t / (d / 2f);
        // The end is tested while u still runs from 0 to 2; after the shift below it runs from -1
        // to 1.
        if (u == 2f)
            return b + c;
        var p = d * 0.3f;
        var s = p / 4f;
        u -= 1f;
        // The swing grows before the middle and fades after it. At u = 0 the sine is -1 and both
        // branches give b + c/2, so the halves join.
        return u < 0f
            ? -0.5f * (c * MathF.Pow(2f, 10f * u) * MathF.Sin((u * d - s) * (2f * MathF.PI) / p)) + b
            : c * MathF.Pow(2f, -10f * u) * MathF.Sin((u * d - s) * (2f * MathF.PI) / p) * 0.5f + c + b;
    }

    private static float InBack(float t, float b, float c, float d)
    {
        var u = t / d;
        // The bracket is negative until u is about 0.63, so the value first backs away from the
        // target: at u = 0.5 it is b - 0.088c.
        return c * u * u * ((BackOvershoot + 1f) * u - BackOvershoot) + b;
    }

    private static float OutBack(float t, float b, float c, float d)
    {
        var u = t / d - 1f;
        // Mirrors InBack about the end, so the value overshoots before settling: at half time it
        // is b + 1.088c.
        return c * (u * u * ((BackOvershoot + 1f) * u + BackOvershoot) + 1f) + b;
    }

    private static float InOutBack(float t, float b, float c, float d)
    {
        // Each half covers only half the change, so the overshoot is enlarged to keep the swing
        // near 10%: at t = d/4 the value is about b - 0.1c.
        var s = BackOvershoot * 1.525f;
        var u = t / (d / 2f);
        if (u < 1f)
            return c / 2f * (u * u * ((s + 1f) * u - s)) + b;
        u -= 2f;
        return c / 2f * (u * u * ((s + 1f) * u + s) + 2f) + b;
    }

    /// <summary>
    /// Joins four parabolas of the same steepness. Since 7.5625 is 2.75², the first reaches the
    /// full change at u = 1/2.75, and each later one starts and ends there too.
    /// </summary>
    private static float OutBounce(float t, float b, float c, float d)
    {
        var u = t / d;
        if (u < 1f / 2.75f)
            return c * (7.5625f * u * u) + b;
        if (u < 2f / 2.75f)
        {
            // Centres the parabola on the middle of its span, where it dips to 0.75c; at the edges
            // u is ±0.5/2.75, which adds 0.25 and gives c again. The next two dip to 0.9375c and
            // 0.984375c.
            u -= 1.5f / 2.75f;
            return c * (7.5625f * u * u + 0.75f) + b;
        }

        if (u < 2.5f / 2.75f)
        {
            u -= 2.25f / 2.75f;
            return c * (7.5625f * u * u + 0.9375f) + b;
        }

        u -= 2.625f / 2.75f;
        return c * (7.5625f * u * u + 0.984375f) + b;
    }
}
