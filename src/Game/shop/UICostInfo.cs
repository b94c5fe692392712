using System.Collections;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Shop;

/// <summary>A currency widget: the amount, an optional animation whose event reports back, and a number that can count from one amount to another.</summary>
public class UICostInfo : SceneBehaviourObject
{
    /// <summary>The amount.</summary>
    public UILabel? m_label;

    /// <summary>The widget's animation clip, or null.</summary>
    public AnimationClip? m_clip;

    /// <summary>Called by the animation's event with the widget.</summary>
    public Action<UICostInfo>? m_EffectAnimationCallback;

    private IEnumerator? m_countRoutine;

    /// <summary>The label's text.</summary>
    public string Text
    {
        get => m_label.IsAlive() ? m_label.Text : string.Empty;
        set => SafeUtility.SafeSetData(m_label, value);
    }

    /// <summary>Puts the animation back to its start.</summary>
    public void InitAnimation() => UIUtility.InitAnimation(_sceneObject, m_clip, 0f);

    /// <summary>Plays the animation and reports its event at once; answers its length in seconds (0 without a clip).</summary>
    public float PlayAnimation()
    {
        m_EffectAnimationCallback?.Invoke(this);
        return m_clip?.Length ?? 0f;
    }

    /// <summary>Counts the number from <paramref name="prev"/> to <paramref name="dest"/> over <paramref name="time"/> seconds.</summary>
    public void LabelAnimation(long prev, long dest, float time)
    {
        if (!_sceneObject.ActiveInHierarchy)
        {
            Text = UIUtility.GetNumberChange(dest);
            return;
        }
        UtilRoutine.PlayRoutine(ref m_countRoutine, Count(prev, dest, time), this);
    }

    private IEnumerator Count(long prev, long dest, float time)
    {
        float t = 0f;
        while (t < time)
        {
            Text = UIUtility.GetNumberChange((long)(prev + (dest - prev) * (t / time)));
            yield return null;
            t += TimeHelper.CheckDeltaTime;
        }
        Text = UIUtility.GetNumberChange(dest);
        m_countRoutine = null;
    }
}
