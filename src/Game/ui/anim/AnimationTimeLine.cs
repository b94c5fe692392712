using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Anim;

/// <summary>Cross-fades to named clips inside time windows as an outside time is fed in, with start and end callbacks.</summary>
public class AnimationTimeLine : ScriptComponent
{
    /// <summary>The player; the one on the same object when none is set.</summary>
    public ClipPlayer? animationObject;

    /// <summary>The clip to return to when a window ends.</summary>
    public string defaultAnimationName = "";

    /// <summary>Seconds of each cross-fade.</summary>
    public float blendTime = 0.2f;

    /// <summary>Called when a window starts.</summary>
    public AnimationDelegate? animationStartDelegate;

    /// <summary>Called when a window ends.</summary>
    public AnimationDelegate? animationEndDelegate;

    /// <summary>The window playing now, or null.</summary>
    public AnimationEvent? m_currentAnimationEvent;

    /// <summary>The windows, in the order they were added.</summary>
    public List<AnimationEvent> m_vAnimationEvents = new();

    /// <summary>While set, fed times are ignored.</summary>
    public bool m_isPause;

    /// <summary>The callback of a window's start or end.</summary>
    public delegate void AnimationDelegate(string animationName, float startTime, float endTime);

    /// <summary>Adds a window in which <paramref name="animationName"/> plays.</summary>
    public void AddAnimationEvent(string animationName, float startTime, float endTime) =>
        m_vAnimationEvents.Add(new AnimationEvent { animaionName = animationName, fStartTime = startTime, fEndTime = endTime });

    /// <summary>Sets the start callback.</summary>
    public void SetAnimationStartDelegate(AnimationDelegate? cb) => animationStartDelegate = cb;

    /// <summary>Sets the end callback.</summary>
    public void SetAnimationEndDelegate(AnimationDelegate? cb) => animationEndDelegate = cb;

    /// <summary>Ends the current window once its end is reached, then starts the first window that holds <paramref name="currentTime"/>.</summary>
    public void UpdateTime(float currentTime)
    {
        if (m_isPause)
            return;
        if (m_currentAnimationEvent is { } current && currentTime >= current.fEndTime)
        {
            animationEndDelegate?.Invoke(current.animaionName, current.fStartTime, current.fEndTime);
            m_currentAnimationEvent = null;
            CrossFade(defaultAnimationName);
        }

        if (m_currentAnimationEvent is not null)
            return;
        foreach (var e in m_vAnimationEvents)
        {
            if (e.fStartTime <= currentTime && e.fEndTime > currentTime)
            {
                m_currentAnimationEvent = e;
                animationStartDelegate?.Invoke(e.animaionName, e.fStartTime, e.fEndTime);
                CrossFade(e.animaionName);
                break;
            }
        }
    }

    /// <summary>Ignores fed times and holds the current window's clip still.</summary>
    public void PauseAnimationTimeLine()
    {
        m_isPause = true;
        SetCurrentSpeed(0f);
    }

    /// <summary>Takes fed times again and lets the current window's clip run.</summary>
    public void ResumeAnimationTimeLine()
    {
        m_isPause = false;
        SetCurrentSpeed(1f);
    }

    /// <inheritdoc />
    protected override void Wake()
    {
        if (!animationObject.IsAlive())
            animationObject = GetComponent<ClipPlayer>();
    }

    private void CrossFade(string? name)
    {
        if (string.IsNullOrEmpty(name) || !animationObject.IsAlive())
            return;
        animationObject.CrossFade(name, blendTime);
    }

    private void SetCurrentSpeed(float speed)
    {
        if (m_currentAnimationEvent is { } current && animationObject.IsAlive() && animationObject.GetState(current.animaionName) is { } state)
            state.Speed = speed;
    }

    /// <summary>A window of a timeline.</summary>
    public sealed class AnimationEvent
    {
        /// <summary>The clip played in the window.</summary>
        public string animaionName = "";

        /// <summary>Where the window starts, in seconds.</summary>
        public float fStartTime;

        /// <summary>Where it ends, in seconds.</summary>
        public float fEndTime;
    }
}
