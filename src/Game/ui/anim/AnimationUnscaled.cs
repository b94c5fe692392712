using System.Collections;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Anim;

/// <summary>Plays a clip of the player on its object by real time, so it runs on while the game's time stands still.</summary>
public class AnimationUnscaled : ScriptComponent
{
    private ClipPlayer? m_ani;
    private IEnumerator? m_routine;

    /// <summary>The clip player of the same object, found on first use.</summary>
    public ClipPlayer? CurrAni => m_ani.IsAlive() ? m_ani : m_ani = GetComponent<ClipPlayer>();

    /// <summary>Plays <paramref name="ani_name"/> from its start by real time, replacing a playback of this component.</summary>
    public void Play(string ani_name)
    {
        StopPlayback();
        m_routine = PlayRoutine(ani_name);
        StartRoutine(m_routine);
    }

    /// <summary>Shows the first pose of <paramref name="ani_name"/>.</summary>
    public void Reset(string ani_name)
    {
        if (CurrAni is { } ani)
            AniUtility.Reset(ani, ani_name, 0f);
    }

    /// <summary>Stops the playback and every clip of the player; the name is not needed.</summary>
    public void Stop(string ani_name)
    {
        if (CurrAni is not { } ani)
            return;
        StopPlayback();
        ani.Stop();
    }

    private void StopPlayback()
    {
        if (m_routine is null)
            return;
        StopRoutine(m_routine);
        m_routine = null;
    }

    private IEnumerator PlayRoutine(string ani_name)
    {
        var ani = CurrAni;
        if (ani?.GetState(ani_name) is not { } state)
            yield break;
        AniUtility.ResetPlay(ani, ani_name);
        var length = state.Length;
        if (!(length > 0f))
        {
            // A clip of no length has only its end to show.
            state.Time = 0f;
            ani.Sample();
            yield break;
        }

        var clock = Host.Time;
        var t = clock.RealTime;
        var p = 0f;
        var rate = 1f / length;
        while (true)
        {
            yield return Wait.EndOfFrame;
            var now = clock.RealTime;
            p += now - t;
            t = now;
            state.NormalizedTime = p * rate;
            ani.Sample();
            if (p >= length)
            {
                yield return null;
                yield break;
            }
        }
    }
}
