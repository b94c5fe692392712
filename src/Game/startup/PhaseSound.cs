using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>
/// What phase changes ask of the sound system: stopping effect sounds, the lobby music and its fade-out. Until the
/// audio manager plays channels of its own, the requests are kept here per host, so the phase machine's choices
/// can be seen.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class PhaseSound
{
    private readonly List<string> m_calls = [];

    /// <summary>The host's instance.</summary>
    public static PhaseSound Instance => GameServices.Get<PhaseSound>();

    /// <summary>Every request, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>The music playing now; <see cref="CommonDefine.GolfBGMSoundType.None"/> when none.</summary>
    public CommonDefine.GolfBGMSoundType PlayingBGM { get; set; }

    /// <summary>Whether music sources are muted.</summary>
    public bool IsBGMMuted { get; private set; }

    /// <summary>Stops every playing effect sound.</summary>
    public void StopEffectSounds() => m_calls.Add("StopEffectSounds()");

    /// <summary>Starts <paramref name="type"/> looping, leaving other music playing.</summary>
    public void PlayBGM(CommonDefine.GolfBGMSoundType type)
    {
        PlayingBGM = type;
        m_calls.Add($"PlayBGM({type})");
    }

    /// <summary>Mutes or unmutes every music source.</summary>
    public void SetBGMPlayable(bool playable)
    {
        IsBGMMuted = !playable;
        m_calls.Add($"SetBGMPlayable({playable})");
    }

    /// <summary>Fades the music out.</summary>
    public void StopFadeBGM()
    {
        PlayingBGM = CommonDefine.GolfBGMSoundType.None;
        m_calls.Add("StopFadeBGM()");
    }
}
