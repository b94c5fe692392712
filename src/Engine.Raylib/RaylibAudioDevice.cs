using GolfGame.Engine.Audio;
using GolfGame.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GolfGame.Engine.Raylib;

/// <summary>
/// The sound output of the window: one sound per clip, uploaded on first use, and one alias of it per source, so
/// sources that share a clip play over each other.
/// </summary>
/// <remarks>Main thread only. One per process (the library keeps one global device).</remarks>
public sealed class RaylibAudioDevice : IAudioDevice
{
    private const string Tag = "Audio";
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Voice> _voices = new();
    private readonly NullAudioDevice _silent = new();
    private readonly HashSet<AudioClip> _unplayable = new(ReferenceEqualityComparer.Instance);
    private bool _disposed;

    private RaylibAudioDevice()
    {
    }

    /// <summary>The machine's sound output, or, when it has none, a <see cref="NullAudioDevice"/> (said once in the log).</summary>
    public static IAudioDevice OpenOrSilent()
    {
        RaylibLog.Quiet();
        InitAudioDevice();
        if (IsAudioDeviceReady())
        {
            return new RaylibAudioDevice();
        }

        Log.Warning(Tag, "no sound output; playing silently");
        return new NullAudioDevice();
    }

    /// <inheritdoc />
    public IAudioVoice CreateVoice(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_unplayable.Contains(clip))
            return _silent.CreateVoice(clip);
        if (!_sounds.TryGetValue(clip, out var sound))
        {
            // An empty clip gives the mixer nothing to hold; its sources keep their state in silence.
            if (clip.FrameCount == 0 || !IsSoundValid(sound = Upload(clip)))
            {
                Log.Warning(Tag, $"clip not playable, kept silent: {clip.Name}");
                _unplayable.Add(clip);
                return _silent.CreateVoice(clip);
            }

            _sounds.Add(clip, sound);
        }

        var voice = new Voice(this, LoadSoundAlias(sound));
        _voices.Add(voice);
        return voice;
    }

    /// <summary>Releases every alias and sound and closes the output.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (var voice in _voices.ToArray())
            voice.Dispose();
        foreach (var sound in _sounds.Values)
            UnloadSound(sound);
        _sounds.Clear();
        CloseAudioDevice();
    }

    private static unsafe Sound Upload(AudioClip clip)
    {
        // The library copies the samples into its own buffer, so the pinned span need only outlive the call.
        fixed (short* data = clip.Samples)
        {
            var wave = new Wave
            {
                // The field holds frames (samples per channel), whatever its name.
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            return LoadSoundFromWave(wave);
        }
    }

    private sealed class Voice(RaylibAudioDevice device, Sound alias) : IAudioVoice
    {
        private bool _released;

        public void Play()
        {
            if (!_released)
                PlaySound(alias);
        }

        public void Stop()
        {
            if (!_released)
                StopSound(alias);
        }

        public void Pause()
        {
            if (!_released)
                PauseSound(alias);
        }

        public void Resume()
        {
            if (!_released)
                ResumeSound(alias);
        }

        public void SetVolume(float volume)
        {
            if (!_released)
                SetSoundVolume(alias, volume);
        }

        public void SetPitch(float pitch)
        {
            // The mixer cannot run a sound at rate 0; the engine's clock holds it in place meanwhile.
            if (!_released)
                SetSoundPitch(alias, Math.Max(pitch, 0.01f));
        }

        public void Dispose()
        {
            if (_released)
                return;
            _released = true;
            StopSound(alias);
            UnloadSoundAlias(alias);
            device._voices.Remove(this);
        }
    }
}
