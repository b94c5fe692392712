using GolfGame.Engine.Core;

namespace GolfGame.Engine.Audio;

/// <summary>
/// Plays one clip at a time from its scene object. The engine keeps its state and play time whatever the device:
/// each frame a playing source's time advances by the real frame time times its pitch; at the clip's end a looping
/// source starts over and any other stops.
/// </summary>
/// <remarks>Main thread only. Deactivating or disabling it stops it.</remarks>
public sealed class AudioSource : ScriptComponent
{
    private AudioClip? _clip;

    // A clone gets the settings, never the playback: it starts stopped, with a voice of its own when it plays.
    [NotCloned]
    private IAudioVoice? _voice;
    [NotCloned]
    private PlayState _state;
    [NotCloned]
    private double _time;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;
    private float _gain = 1f;

    /// <summary>The largest pitch.</summary>
    public const float MaxPitch = 3f;

    /// <summary>The clip to play; changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }

            Stop();
            _voice?.Dispose();
            _voice = null;
            _clip = value;
        }
    }

    /// <summary>Whether the clip starts over at its end instead of stopping.</summary>
    public bool Loop { get; set; }

    /// <summary>The volume, 0 to 1; values outside are limited to it.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            PushVolume();
        }
    }

    /// <summary>The playback rate, 1 being normal; limited to 0 to <see cref="MaxPitch"/>. Time runs at this rate.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, MaxPitch);
            _voice?.SetPitch(_pitch);
        }
    }

    /// <summary>Whether the volume falls with the distance to the listener.</summary>
    public bool Spatial { get; set; }

    /// <summary>Up to this distance a spatial source is heard at full volume; at least 0.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = Math.Max(0f, value);
    }

    /// <summary>Beyond this distance a spatial source grows no quieter; at least <see cref="MinDistance"/> when used.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = Math.Max(0f, value);
    }

    /// <summary>True from <see cref="Play"/> until the clip ends, <see cref="Stop"/> or <see cref="Pause"/>.</summary>
    public bool IsPlaying => _state == PlayState.Playing;

    /// <summary>True while paused; <see cref="UnPause"/> goes on.</summary>
    public bool IsPaused => _state == PlayState.Paused;

    /// <summary>The play position in the clip, in seconds; 0 while stopped.</summary>
    public float Time => (float)_time;

    /// <summary>The gain the device gets: the volume times the distance factor of a spatial source.</summary>
    public float EffectiveVolume => _volume * _gain;

    /// <summary>Plays the clip from its beginning. Without a clip, or while the source is off, nothing happens.</summary>
    public void Play()
    {
        if (_clip is null || !Enabled || !SceneObject.ActiveInHierarchy || IsDestroyed)
        {
            return;
        }

        _voice ??= Host.Audio.Device.CreateVoice(_clip);
        _voice.SetPitch(_pitch);
        _gain = Host.Audio.GainFor(this);
        PushVolume();
        _time = 0;
        _voice.Play();
        _state = PlayState.Playing;
        Host.Audio.Track(this);
    }

    /// <summary>Stops the clip and goes back to its beginning.</summary>
    public void Stop()
    {
        if (_state == PlayState.Stopped)
        {
            return;
        }

        _state = PlayState.Stopped;
        _time = 0;
        _voice?.Stop();
    }

    /// <summary>Holds a playing clip where it is.</summary>
    public void Pause()
    {
        if (_state != PlayState.Playing)
        {
            return;
        }

        _state = PlayState.Paused;
        _voice?.Pause();
    }

    /// <summary>Goes on with a paused clip.</summary>
    public void UnPause()
    {
        if (_state != PlayState.Paused)
        {
            return;
        }

        _state = PlayState.Playing;
        _voice?.Resume();
        Host.Audio.Track(this);
    }

    /// <summary>Advances the play time by <paramref name="realSeconds"/>; false once the source no longer plays.</summary>
    internal bool Advance(float realSeconds, float gain)
    {
        if (_state != PlayState.Playing || _clip is null)
        {
            return _state == PlayState.Playing;
        }

        if (gain != _gain)
        {
            _gain = gain;
            PushVolume();
        }

        _time += (double)realSeconds * _pitch;
        double length = _clip.Length;
        if (_time < length)
        {
            return true;
        }

        if (!Loop)
        {
            Stop();
            return false;
        }

        // A clip of no length would wrap for ever; it stays at its start instead.
        _time = length > 0 ? _time % length : 0;
        _voice?.Play();
        return true;
    }

    /// <inheritdoc />
    protected override void OnDisable() => Stop();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        Stop();
        _voice?.Dispose();
        _voice = null;
    }

    private void PushVolume() => _voice?.SetVolume(EffectiveVolume);

    private enum PlayState
    {
        Stopped,
        Playing,
        Paused,
    }
}
