using System.Numerics;

namespace GolfGame.Engine.UI;

/// <summary>
/// The frame-rate independent easing the UI's motion uses: a value drawn towards a target (<see cref="Lerp(Vector3, Vector3, float, float)"/>)
/// and a velocity that dies away (<c>Dampen</c>). Both treat a frame as whole milliseconds and cap it at one second.
/// </summary>
public static class UISpringMath
{
    /// <summary>The point <paramref name="strength"/> draws <paramref name="from"/> towards <paramref name="to"/> over <paramref name="deltaTime"/> seconds.</summary>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float strength, float deltaTime) =>
        Vector3.Lerp(from, to, Fraction(strength, deltaTime));

    /// <summary>The value <paramref name="strength"/> draws <paramref name="from"/> towards <paramref name="to"/> over <paramref name="deltaTime"/> seconds.</summary>
    public static float Lerp(float from, float to, float strength, float deltaTime) =>
        from + (to - from) * Fraction(strength, deltaTime);

    /// <summary>
    /// One spring step from <paramref name="from"/> towards <paramref name="to"/>; within <paramref name="arrivalDistance"/>
    /// of the target it lands on the target itself and <paramref name="arrived"/> is true.
    /// </summary>
    public static Vector3 Step(Vector3 from, Vector3 to, float strength, float deltaTime, float arrivalDistance, out bool arrived)
    {
        var after = Lerp(from, to, strength, deltaTime);
        arrived = (after - to).LengthSquared() < arrivalDistance * arrivalDistance;
        return arrived ? to : after;
    }

    /// <summary>
    /// Slows <paramref name="velocity"/> down over <paramref name="deltaTime"/> seconds and answers the distance it
    /// covers meanwhile.
    /// </summary>
    public static Vector3 Dampen(ref Vector3 velocity, float strength, float deltaTime)
    {
        deltaTime = Math.Clamp(deltaTime, 0f, 1f);
        float factor = 1f - strength * 0.001f;
        int ms = (int)MathF.Round(deltaTime * 1000f);
        float total = MathF.Pow(factor, ms);
        var covered = velocity * ((total - 1f) / MathF.Log(factor));
        velocity *= total;
        return covered * 0.06f;
    }

    /// <summary>Slows a scalar velocity down, as <c>Dampen</c> does a vector.</summary>
    public static float Dampen(ref float velocity, float strength, float deltaTime)
    {
        var v = new Vector3(velocity, 0f, 0f);
        var covered = Dampen(ref v, strength, deltaTime);
        velocity = v.X;
        return covered.X;
    }

    // The share of the way covered: a step of 0.001 × strength per millisecond, compounded.
    private static float Fraction(float strength, float deltaTime)
    {
        deltaTime = Math.Clamp(deltaTime, 0f, 1f);
        int ms = (int)MathF.Round(deltaTime * 1000f);
        float step = Math.Clamp(0.001f * strength, 0f, 1f);
        return 1f - MathF.Pow(1f - step, ms);
    }
}
