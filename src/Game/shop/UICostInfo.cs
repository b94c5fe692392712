using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Shop;

/// <summary>
/// A currency counter: its label counts from one amount to another, its clip's event reports back to the screen that
/// plays it, and a tap opens the shop on the tab of its currency.
/// </summary>
public class UICostInfo : UILabelButton
{
    /// <summary>The currency shown, set in the template.</summary>
    public ECostType m_CostType;

    /// <summary>The tappable object.</summary>
    public SceneObject? m_btnObject;

    /// <summary>The gain animation's player, or null.</summary>
    public ClipPlayer? m_Animation;

    /// <summary>The gain animation's clip, or null.</summary>
    public AnimationClip? m_clip;

    /// <summary>Called with the widget by the event placed in the clip.</summary>
    public Action<UICostInfo>? m_EffectAnimationCallback;

    /// <summary>The label's text.</summary>
    public string Text
    {
        get => m_label.IsAlive() ? m_label.Text : string.Empty;
        set => SetText(value);
    }

    /// <inheritdoc />
    protected override void OnAwake() => ButtonEventUtility.SetSafeClickEvent(m_btnObject, OnClickFunction);

    /// <summary>A tap on <see cref="m_btnObject"/>: the shop opens on the coin, gold-bar or credit tab; other currencies do nothing.</summary>
    public override void OnClickFunction(SceneObject go)
    {
        if (go != m_btnObject)
            return;
        var shop = ShopManager.Instance;
        switch (m_CostType)
        {
            case ECostType.Coin:
                shop.MoveCoinShop();
                break;
            case ECostType.Cash:
                shop.MoveCashShop();
                break;
            case ECostType.Credit:
                shop.MoveCreditShot();
                break;
        }
    }

    /// <summary>Counts the label from <paramref name="prev"/> to <paramref name="dest"/> over <paramref name="time"/> seconds, the first value at once.</summary>
    public void LabelAnimation(long prev, long dest, float time)
    {
        StopAllRoutines();
        // A hidden counter runs no routine: it shows where the count would end.
        if (!_sceneObject.ActiveInHierarchy)
        {
            Text = UIUtility.GetNumberChange(dest);
            return;
        }
        StartRoutine(UIUtility.CoinLabelAnim(m_label, 0f, time, prev, dest, true, null));
    }

    /// <summary>Stores the callback of the clip's event.</summary>
    public void SetEffectAnimationCallback(Action<UICostInfo>? callback) => m_EffectAnimationCallback = callback;

    /// <summary>Poses the clip's start, when the widget has one.</summary>
    public void InitAnimation()
    {
        if (m_Animation.IsAlive() && m_clip is not null)
            UIUtility.InitAnimation(m_Animation.SceneObject, m_clip, 0f);
    }

    /// <summary>Plays the clip from its start; its length, or 0 without an animation or a clip.</summary>
    public float PlayAnimation()
    {
        if (!m_Animation.IsAlive() || m_clip is null)
            return 0f;
        if (m_Animation.GetState(m_clip.Name) is null)
            m_Animation.AddClip(m_clip);
        m_Animation.Stop();
        m_Animation.Play(m_clip.Name);
        return m_clip.Length;
    }

    /// <summary>The clip's event: runs the stored callback with this widget.</summary>
    public void EffectAnimationEvent() => m_EffectAnimationCallback?.Invoke(this);
}
