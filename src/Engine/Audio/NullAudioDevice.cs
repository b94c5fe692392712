namespace GolfGame.Engine.Audio;

/// <summary>The device of headless runs and of machines without sound output: every voice is silent.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    /// <summary>How many voices were asked for, so a test can see that sources reached the device.</summary>
    public int VoicesCreated { get; private set; }

    /// <inheritdoc />
    public IAudioVoice CreateVoice(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        VoicesCreated++;
        return SilentVoice.Instance;
    }

    /// <inheritdoc />
    public void Dispose()
    {
    }

    private sealed class SilentVoice : IAudioVoice
    {
        internal static readonly SilentVoice Instance = new();

        public void Play()
        {
        }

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
