namespace GolfGame.Engine.Audio;

/// <summary>One source's playback of one clip on a device.</summary>
/// <remarks>Main thread only. Disposed when its source changes clip or is destroyed.</remarks>
public interface IAudioVoice : IDisposable
{
    /// <summary>Starts the clip from its beginning.</summary>
    void Play();

    /// <summary>Stops the clip.</summary>
    void Stop();

    /// <summary>Holds the clip where it is.</summary>
    void Pause();

    /// <summary>Goes on from where <see cref="Pause"/> held it.</summary>
    void Resume();

    /// <summary>Sets the gain, 0 to 1.</summary>
    void SetVolume(float volume);

    /// <summary>Sets the playback rate, 1 being normal.</summary>
    void SetPitch(float pitch);
}
