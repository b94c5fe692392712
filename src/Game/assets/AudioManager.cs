using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets;

/// <summary>Music, effect sounds and voices.</summary>
public class AudioManager : Singleton<AudioManager>
{
    /// <summary>The UI effect sounds played, in order.</summary>
    public List<CommonDefine.GolfUISoundType> PlayedSounds { get; } = new();

    /// <summary>Times every sound was stopped.</summary>
    public int StopAllCount { get; private set; }

    /// <summary>Plays a UI effect sound.</summary>
    public void PlaySound(CommonDefine.GolfUISoundType type, bool loop = false) => PlayedSounds.Add(type);

    /// <summary>Stops every playing music, effect and voice.</summary>
    public void StopAllAudioClip() => StopAllCount++;

    /// <summary>The in-match sounds asked for, in order.</summary>
    public List<CommonDefine.GolfSoundTypes> PlayedMatchSounds { get; } = new();

    /// <summary>The sound clips played as effects, by name, in order.</summary>
    public List<string> PlayedClips { get; } = new();

    /// <summary>Plays a sound clip on the effect channel.</summary>
    public void PlayEffectClip(string clip) => PlayedClips.Add(clip);

    /// <summary>Plays an in-match sound clip.</summary>
    public void PlaySound(CommonDefine.GolfSoundTypes type) => PlayedMatchSounds.Add(type);

    /// <summary>Whether sounds of <paramref name="type"/> may play: the stored switch, on when never stored.</summary>
    public bool IsAudioPlayable(CommonDefine.ePlayerPrefType type) => CommonDefine.Services.GetStoredInt(type.ToString(), 1) > 0;

    /// <summary>Stores the switch of <paramref name="type"/>.</summary>
    public void SetEnable(CommonDefine.ePlayerPrefType type, bool enable) => CommonDefine.Services.SetStoredInt(type.ToString(), enable ? 1 : 0);
}
