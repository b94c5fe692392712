using GolfGame.Engine.Audio;
using GolfGame.Engine.Physics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Sound;

/// <summary>Plays <see cref="audioClip"/> as an effect each time a body whose collider is tagged <see cref="checktag"/> touches this object.</summary>
public class CollisionAudio : SceneBehaviourObject
{
    /// <summary>The clip to play (content).</summary>
    public AudioClip? audioClip;

    /// <summary>The tag of the other side that sounds it (content).</summary>
    public string checktag = "ball";

    /// <inheritdoc />
    protected override void OnContactBegin(Contact contact)
    {
        // The other side's tag: for a surface's scripts the body's collider, for a body's the surface.
        if (contact.Collider.CompareTag(checktag))
            AudioManager.Instance.PlayAudioClip(audioClip, AudioType.Effect);
    }
}
