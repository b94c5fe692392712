using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Anim;

/// <summary>Plays a list of clips back to back, each time its object is enabled.</summary>
public class AnimationQueue : ScriptComponent
{
    /// <summary>The player; the one on the same object when none is set.</summary>
    public ClipPlayer? animationObject;

    /// <summary>The clip names, in playing order.</summary>
    public string[]? animations;

    /// <summary>Whether enabling the object plays the list.</summary>
    public bool PlayAutomatically = true;

    /// <summary>Plays the first clip now and queues the others behind it, in order.</summary>
    public void Play()
    {
        if (!animationObject.IsAlive() || animations is not { Length: > 0 })
            return;
        animationObject.Play(animations[0]);
        for (var i = 1; i < animations.Length; i++)
            animationObject.PlayQueued(animations[i]);
    }

    /// <inheritdoc />
    protected override void Wake()
    {
        if (!animationObject.IsAlive())
            animationObject = GetComponent<ClipPlayer>();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (PlayAutomatically)
            Play();
    }
}
