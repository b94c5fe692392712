using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Audio;

/// <summary>
/// The host's sound: its device and the sources that play. Once per frame, before the fixed steps, it advances every
/// playing source by the real frame time.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class AudioSystem : IDisposable
{
    private readonly EngineHost _host;
    private readonly List<AudioSource> _playing = new();
    private bool _disposed;

    internal AudioSystem(EngineHost host, IAudioDevice device)
    {
        _host = host;
        Device = device;
    }

    /// <summary>The output device; a <see cref="NullAudioDevice"/> in headless runs.</summary>
    public IAudioDevice Device { get; }

    /// <summary>The number of sources playing now.</summary>
    public int PlayingCount
    {
        get
        {
            int count = 0;
            foreach (var source in _playing)
            {
                if (source.IsPlaying)
                {
                    count++;
                }
            }

            return count;
        }
    }

    internal void Track(AudioSource source)
    {
        if (!_playing.Contains(source))
        {
            _playing.Add(source);
        }
    }

    /// <summary>The distance factor of <paramref name="source"/>: 1 unless it is spatial and a listener is active.</summary>
    internal float GainFor(AudioSource source) => GainFor(source, source.Spatial ? _host.FindFirst<AudioListener>() : null);

    private static float GainFor(AudioSource source, AudioListener? listener)
    {
        if (!source.Spatial || listener is null)
        {
            return 1f;
        }

        float distance = Vector3.Distance(source.Transform.Position, listener.Transform.Position);
        float min = source.MinDistance;
        float max = Math.Max(min, source.MaxDistance);
        if (min <= 0f)
        {
            return distance <= 0f ? 1f : 0f;
        }

        // Inverse-distance fall-off, held constant beyond the far distance.
        return min / Math.Clamp(distance, min, max);
    }

    internal void Advance(float realSeconds)
    {
        if (_disposed || _playing.Count == 0)
        {
            return;
        }

        // One search for the listener per frame, and none while no spatial source plays.
        AudioListener? listener = _playing.Exists(s => s.Spatial && !s.IsDestroyed) ? _host.FindFirst<AudioListener>() : null;

        // Backwards, so that a source that stops (or was paused, and rejoins when it goes on) leaves without a skip.
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var source = _playing[i];
            if (source.IsDestroyed || !source.Advance(realSeconds, GainFor(source, listener)))
            {
                _playing.RemoveAt(i);
            }
        }
    }

    /// <summary>Stops every source and releases the device.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _playing.Clear();
        Device.Dispose();
    }
}
