using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI.Anim;

/// <summary>An effect that plays its clips when asked and, when set to, hides itself once none of them plays.</summary>
public class AnimationObject : SceneBehaviourObject
{
    /// <summary>Hide the object in the first frame in which none of its players plays.</summary>
    public bool deactiveWhenAnimationEnd;

    /// <summary>The players; those of the object and its active children when not set.</summary>
    public ClipPlayer[]? animationObjects;

    /// <summary>Whether <see cref="animationObjects"/> has been looked up.</summary>
    public bool m_isInitAnimation;

    /// <summary>True while any present player plays.</summary>
    public bool IsPlaying
    {
        get
        {
            if (animationObjects is null)
                return false;
            foreach (var player in animationObjects)
            {
                if (player.IsAlive() && player.IsPlaying)
                    return true;
            }
            return false;
        }
    }

    /// <summary>Collects the players when none are set; marks the component initialised.</summary>
    public void InitAnimation()
    {
        if (animationObjects is null)
        {
            var found = new List<ClipPlayer>();
            Collect(Transform, found);
            animationObjects = found.ToArray();
        }
        m_isInitAnimation = true;
    }

    /// <summary>Shows the object and restarts every player's default clip.</summary>
    public void PlayAnimation()
    {
        if (!m_isInitAnimation)
            InitAnimation();
        if (animationObjects is null)
            return;
        if (!_activeSelf)
            SetActive(true);
        foreach (var player in animationObjects)
        {
            if (!player.IsAlive())
                continue;
            player.Stop();
            player.Play();
        }
    }

    // The object itself counts even while hidden, as effects are often looked up before they are first shown;
    // below it only children that are themselves active.
    private static void Collect(Transform node, List<ClipPlayer> found)
    {
        found.AddRange(node.SceneObject.GetComponents<ClipPlayer>());
        foreach (var child in node.Children)
        {
            if (child.SceneObject.ActiveSelf)
                Collect(child, found);
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (deactiveWhenAnimationEnd && animationObjects is not null && !IsPlaying)
            SetActive(false);
    }
}
