namespace GolfGame.Engine.Platform;

/// <summary>The device's vibrator.</summary>
/// <remarks>Main thread only.</remarks>
public interface IVibration
{
    /// <summary>Vibrates once for <paramref name="milliseconds"/>.</summary>
    void Vibrate(long milliseconds);

    /// <summary>
    /// Plays <paramref name="pattern"/>, alternating off and on times in milliseconds that start with an off time;
    /// <paramref name="repeat"/> is the index the pattern repeats from, -1 to play it once.
    /// </summary>
    void Vibrate(IReadOnlyList<long> pattern, int repeat);
}
