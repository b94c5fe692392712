using GolfGame.Engine.Audio;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Sound;

/// <summary>A hook that animation events call to restart a clip as an effect.</summary>
public class AnimationAudioObject : SceneBehaviourObject
{
    /// <summary>The clip (content).</summary>
    public AudioClip? m_PlayAudio;

    /// <summary>Stops the clip where it is found first (music, effects, voice), then plays it once as an effect.</summary>
    public void PlayAudio()
    {
        if (m_PlayAudio is null)
            return;
        var audio = AudioManager.Instance;
        audio.StopAudioClip(m_PlayAudio, AudioType.None);
        audio.PlayAudioClip(m_PlayAudio, false, AudioType.Effect);
    }
}
