namespace GolfGame.Engine.Platform;

/// <summary>Where the desktop's ads service plays its stand-in video: a screen with a countdown and a close button.</summary>
/// <remarks>Main thread only.</remarks>
public interface IAdVideoScreen
{
    /// <summary>
    /// Plays a video of <paramref name="seconds"/> for <paramref name="unitId"/> (<paramref name="rewarded"/> when it
    /// earns a reward); <paramref name="finished"/> is told once, true when the video ran to its end, false when the
    /// viewer closed it before.
    /// </summary>
    void Play(string unitId, bool rewarded, float seconds, Action<bool> finished);
}
