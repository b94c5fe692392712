using GolfGame.Engine.Audio;
using GolfGame.Engine.Physics;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>A zone of the course that plays a sound once each time the ball passes into it.</summary>
public class TriggerAudioObject : SceneBehaviourObject
{
    /// <summary>The tag of the objects whose entry plays the sound.</summary>
    public const string BallTag = "ball";

    /// <summary>The sound; set in the course content.</summary>
    public AudioClip? m_AudioClip;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // Nothing to play: the zone needs no attention at all.
        if (m_AudioClip is null)
            Enabled = false;
    }

    /// <inheritdoc />
    protected override void OnZoneEnter(Collider other)
    {
        if (m_AudioClip is null || other is null || !other.SceneObject.CompareTag(BallTag))
            return;
        AudioManager.Instance.PlayAudioClip(m_AudioClip, AudioType.Effect);
    }
}
