using System.Collections;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI.Anim;

/// <summary>
/// Makes the automatically played default clip of its object's player run from its start to its last frame each time
/// the object is enabled, even when a disable cut the last run short.
/// </summary>
public class GuaranteedAnimation : ScriptComponent
{
    private ClipPlayer? m_ani;
    private IEnumerator? m_enumerator;

    /// <summary>
    /// Stops what <paramref name="anim"/> plays, plays <paramref name="aniName"/> at <paramref name="speed"/> until it
    /// stops, then leaves the clip at its end (normalized time 1) with its speed back at 1.
    /// </summary>
    public static IEnumerator CoPlayCallback(ClipPlayer anim, string aniName, float speed)
    {
        ArgumentNullException.ThrowIfNull(anim);
        if (anim.IsPlaying)
            anim.Stop();
        if (!Utility.HasClip(anim, aniName))
            yield break;
        var state = anim.GetState(aniName)!;
        anim.Play(aniName);
        state.Speed = speed;
        while (anim.IsPlaying)
            yield return null;
        state.NormalizedTime = 1f;
        state.Speed = 1f;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (!m_ani.IsAlive())
            m_ani = GetComponent<ClipPlayer>();
        if (!m_ani.IsAlive() || m_ani.DefaultClip is not { } clip || !m_ani.PlayAutomatically)
            return;
        if (m_ani.GetState(clip.Name) is { } state)
            state.NormalizedTime = 0f;
        m_enumerator = CoPlayCallback(m_ani, clip.Name, 1f);
        StartRoutine(m_enumerator);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (m_enumerator is null)
            return;
        StopRoutine(m_enumerator);
        m_enumerator = null;
    }
}
