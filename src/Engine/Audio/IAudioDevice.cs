namespace GolfGame.Engine.Audio;

/// <summary>
/// Where sound goes: the window's output or nowhere. The engine keeps every source's state and time itself and tells
/// the device only what to start, stop and change, so a source behaves the same with any device.
/// </summary>
/// <remarks>Main thread only.</remarks>
public interface IAudioDevice : IDisposable
{
    /// <summary>A voice that plays <paramref name="clip"/> for one source.</summary>
    IAudioVoice CreateVoice(AudioClip clip);
}
