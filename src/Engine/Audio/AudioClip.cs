namespace GolfGame.Engine.Audio;

/// <summary>
/// A decoded sound: 16-bit samples, interleaved by channel, at a sample rate. Sources play it; a device may turn it
/// into its own buffer once and share that between every source that plays it.
/// </summary>
/// <remarks>Immutable once made, so it may be read from any thread.</remarks>
public sealed class AudioClip
{
    private readonly short[] _samples;

    /// <summary>A clip named <paramref name="name"/> of <paramref name="samples"/>, interleaved by channel.</summary>
    /// <exception cref="ArgumentException">The name is empty, or the samples do not fill whole frames.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The channel count or sample rate is not positive.</exception>
    public AudioClip(string name, int channels, int sampleRate, short[] samples)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("The samples do not fill whole frames of every channel.", nameof(samples));
        }

        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        _samples = samples;
    }

    /// <summary>The clip's name, as content refers to it.</summary>
    public string Name { get; }

    /// <summary>The number of channels (1 mono, 2 stereo).</summary>
    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>The number of frames (one sample per channel each).</summary>
    public int FrameCount => _samples.Length / Channels;

    /// <summary>How long the clip plays at pitch 1, in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The samples, interleaved by channel.</summary>
    public ReadOnlySpan<short> Samples => _samples;

    /// <summary>A silent clip of <paramref name="seconds"/> at 8000 frames per second, mono.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The length is negative or not a number.</exception>
    public static AudioClip Silence(string name, float seconds)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clip lasts zero or more seconds.");
        }

        const int rate = 8000;
        return new AudioClip(name, 1, rate, new short[(int)Math.Round(seconds * rate)]);
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
