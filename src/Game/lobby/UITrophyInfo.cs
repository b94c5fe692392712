using System.Collections;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

/// <summary>
/// The trophy counter: the trophies capped at 99,999 with group separators, its gain animation and the count-up its
/// animation event starts.
/// </summary>
public class UITrophyInfo : SceneBehaviourObject
{
    /// <summary>The count's label.</summary>
    public UILabel? m_labelTrophy;

    /// <summary>Plays the gain animation.</summary>
    public ClipPlayer? m_Animation;

    /// <summary>The gain animation's clip.</summary>
    public AnimationClip? m_Clip;

    /// <summary>Called with the widget by the event placed in the clip.</summary>
    public Action<UITrophyInfo>? m_EffectAnimationCallback;

    private IEnumerator? m_LabelRoutine;

    /// <summary>Writes <paramref name="trophies"/>.</summary>
    public void SetTrophy(int trophies)
    {
        if (m_labelTrophy.IsAlive())
            m_labelTrophy.Text = UIUtility.NumToString(trophies, 5, true);
    }

    /// <summary>Counts the label from <paramref name="prev"/> to <paramref name="dest"/> over <paramref name="time"/> seconds, the first value at once.</summary>
    public void LabelAnimation(long prev, long dest, float time)
    {
        StopAllRoutines();
        m_LabelRoutine = UIUtility.CoinLabelAnim(m_labelTrophy, 0f, time, prev, dest, true, null);
        StartRoutine(m_LabelRoutine);
    }

    /// <summary>Stores the callback of the clip's event.</summary>
    public void SetEffectAnimationCallback(Action<UITrophyInfo>? callback) => m_EffectAnimationCallback = callback;

    /// <summary>Poses the clip's start, when the widget has one.</summary>
    public void InitAnimation()
    {
        if (m_Animation.IsAlive() && m_Clip is not null)
            UIUtility.InitAnimation(m_Animation.SceneObject, m_Clip, 0f);
    }

    /// <summary>Plays the clip from its start; its length, or 0 without an animation or a clip.</summary>
    public float PlayAnimation()
    {
        if (!m_Animation.IsAlive() || m_Clip is null)
            return 0f;
        if (m_Animation.GetState(m_Clip.Name) is null)
            m_Animation.AddClip(m_Clip);
        m_Animation.Stop();
        m_Animation.Play(m_Clip.Name);
        return m_Clip.Length;
    }

    /// <summary>The clip's event: runs the stored callback with this widget.</summary>
    public void EffectAnimationEvent() => m_EffectAnimationCallback?.Invoke(this);
}
