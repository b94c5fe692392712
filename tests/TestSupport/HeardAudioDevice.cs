using GolfGame.Engine.Audio;

namespace GolfGame.TestSupport;

/// <summary>
/// The loudspeaker of a headless test: it plays nothing and keeps the names of the clips it was told to start, in
/// order, so a test hears what the player would.
/// </summary>
public sealed class HeardAudioDevice : IAudioDevice
{
    private readonly List<string> m_started = [];

    /// <summary>The clips started, by name, oldest first.</summary>
    public IReadOnlyList<string> Started => m_started;

    /// <summary>Forgets what was heard so far.</summary>
    public void Forget() => m_started.Clear();

    /// <inheritdoc />
    public IAudioVoice CreateVoice(AudioClip clip) => new Voice(this, clip.Name);

    /// <inheritdoc />
    public void Dispose()
    {
    }

    private sealed class Voice(HeardAudioDevice device, string clip) : IAudioVoice
    {
        public void Play() => device.m_started.Add(clip);

        public void Stop()
        {
        }

        public void Pause()
        {
        }

        public void Resume()
        {
        }

        public void SetVolume(float volume)
        {
        }

        public void SetPitch(float pitch)
        {
        }

        public void Dispose()
        {
        }
    }
}
