using GolfGame.Engine.Audio;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Sound;

/// <summary>A hook that animation events call to play a clip as an effect.</summary>
public class AnimationEventAudio : SceneBehaviourObject
{
    /// <summary>The clip (content).</summary>
    public AudioClip? eventAudioClip;

    /// <summary>Plays the clip once as an effect.</summary>
    public void PlayAudio() => AudioManager.Instance.PlayAudioClip(eventAudioClip, AudioType.Effect);
}
