using System.Collections;
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Quests;

/// <summary>
/// The tiers-gained popup after a tier purchase: the tier number counting up to the reached tier over the gain effect,
/// then the gained tiers as slots with their reward cards; the premium button leads to the premium pass offer.
/// </summary>
/// <remarks>Main thread only. It reads the reached tier when it opens: the pass push comes before the purchase's answer.</remarks>
public class PanelPopupBuyQuestTierIncrease : UIPopupPanel
{
    /// <summary>Seconds the count takes without the effect.</summary>
    public const float COUNT_SECONDS = 0.5f;

    /// <summary>The counting tier number.</summary>
    public UILabel? m_labelTierLevel;

    /// <summary>The buttons.</summary>
    public SceneObject? m_btnPremium, m_btnOK, m_btnClose;

    /// <summary>The lock over the premium rewards.</summary>
    public SceneObject? m_objLockPremium;

    /// <summary>The list of gained tiers.</summary>
    public UIScrollView? m_ScrollView;

    /// <summary>The list's grid.</summary>
    public UIGrid? m_Grid;

    /// <summary>The row template (a tier slot of kind BuyTier).</summary>
    public SceneObject? m_baseItem;

    /// <summary>The looping effect.</summary>
    public SceneObject? m_objEffeectLoop;

    /// <summary>The gain effect and the list's appearance.</summary>
    public ClipPlayer? m_aniEffect, m_aniScrollItem;

    /// <summary>The rows made so far.</summary>
    public readonly List<UIQuestPassRewardSlot> m_listSlots = [];

    /// <summary>The product bought; 0 for none.</summary>
    public byte m_BuyProductID;

    private IEnumerator? m_EffectRoutine;

    // The premium lock's width in the template, across the whole view.
    private int? m_LockWidth;

    // Where the grid and the scroll view stand in the template, before any list moved them.
    private float? m_GridX;
    private Vector3? m_ScrollRest;

    /// <summary>The gain effect runs.</summary>
    public bool IsCounting => m_EffectRoutine is not null;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnPremium, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnOK, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, OnClickFunction);
        UITools.SetActive(m_baseItem, false);
    }

    /// <summary>Fills the popup for the product bought.</summary>
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        SetUIData();
    }

    /// <summary>Forgets the product.</summary>
    public override void OnOut()
    {
        base.OnOut();
        m_BuyProductID = 0;
    }

    /// <summary>Closes at once.</summary>
    public override void OnBackButton() => OutNow();

    /// <summary>Remembers the product bought.</summary>
    public void SetBuyTierID(byte productID) => m_BuyProductID = productID;

    /// <summary>The buttons by the premium pass, the count from the first gained tier to the reached one, and the gained tiers.</summary>
    public void SetUIData()
    {
        if (m_BuyProductID == 0 || CReferenceManager.Instance.FindRefQuestBuyTiers(m_BuyProductID) is not { } row)
        {
            OnBackButton();
            return;
        }
        var quests = QuestManager.Instance;
        bool active = quests.IsPremiumActivation;
        UITools.SetActive(m_btnPremium, !active);
        UITools.SetActive(m_btnOK, active);
        UITools.SetActive(m_objLockPremium, !active);
        int top = quests.MaxUnlockTierNo;
        // The bounds stop at 0: a product that gives more tiers than the reached tier number counts from 0.
        int from = Math.Max(0, top - row.getTierCnt);
        UtilRoutine.PlayRoutine(ref m_EffectRoutine, EffectRoutine(from + 1, top), this);
        MakeSlot(from, quests.MaxUnlockTierID);
    }

    /// <summary>The gained tiers: those with minTierID &lt; id ≤ maxTierID, in order, reusing the rows made before.</summary>
    public void MakeSlot(int minTierID, int maxTierID)
    {
        if (!m_baseItem.IsAlive())
            return;
        for (int i = m_listSlots.Count - 1; i >= 0; i--)
        {
            if (!m_listSlots[i].IsAlive())
                m_listSlots.RemoveAt(i);
            else
                m_listSlots[i]._sceneObject.SetActive(false);
        }
        if (QuestManager.Instance.ListQuestPassTierInfos is not { } tiers)
            return;
        int position = 0;
        foreach (var tier in tiers)
        {
            if (tier is null || tier.TierID <= minTierID || tier.TierID > maxTierID)
                continue;
            if (UIUtility.SlotAt(m_listSlots, position, CreateSlot) is not { } slot)
                continue;
            position++;
            slot._sceneObject.SetActive(true);
            slot.SetSlotData(tier);
        }
        m_Grid?.Reposition();
        // Cards that take less than the view stand in its middle, and the premium lock spans just them; more start
        // at its left edge and scroll.
        float cards = m_Grid.IsAlive() ? position * m_Grid.CellWidth : 0f;
        var clip = m_ScrollView?.Panel?.BaseClipRegion ?? Vector4.Zero;
        bool fits = cards > 0f && cards <= clip.Z;
        if (m_Grid.IsAlive())
        {
            var at = m_Grid.Transform.LocalPosition;
            m_GridX ??= at.X;
            at.X = fits ? clip.X - ((position - 1) * m_Grid.CellWidth / 2f) : m_GridX.Value;
            m_Grid.Transform.LocalPosition = at;
        }
        if (m_ScrollView is { } scroll)
        {
            m_ScrollRest ??= scroll.Transform.LocalPosition;
            if (fits)
            {
                // Back at rest, without the scroll an earlier, longer list left.
                scroll.DisableSpring();
                scroll.Transform.LocalPosition = m_ScrollRest.Value;
                if (scroll.Panel is { } panel)
                    panel.ClipOffset = Vector2.Zero;
            }
            else
            {
                scroll.ResetPosition();
            }
        }
        if (m_objLockPremium?.GetComponent<UIWidget>() is { } lockWidget)
        {
            m_LockWidth ??= lockWidget.Width;
            lockWidget.Width = fits ? (int)MathF.Min(m_LockWidth.Value, cards) : m_LockWidth.Value;
        }
    }

    /// <summary>A new row from the template; none without its slot component.</summary>
    public UIQuestPassRewardSlot? CreateSlot(int index)
    {
        if (!m_baseItem.IsAlive() || !m_Grid.IsAlive())
            return null;
        return UIUtility.CloneInactive<UIQuestPassRewardSlot>(m_baseItem, m_Grid.Transform, UIUtility.GetSortName(index));
    }

    /// <summary>The gain effect with the count over its length, then the loop and the list's appearance.</summary>
    public IEnumerator EffectRoutine(int minTier, int maxTier)
    {
        var effect = m_aniEffect?.DefaultClip;
        var list = m_aniScrollItem?.DefaultClip;
        if (effect is null || list is null || !m_objEffeectLoop.IsAlive())
        {
            StartRoutine(UIUtility.CoinLabelAnim(m_labelTierLevel, 0f, COUNT_SECONDS, minTier, maxTier, true, null));
            m_EffectRoutine = null;
            yield break;
        }
        m_aniScrollItem!.SceneObject.SetActive(false);
        m_objEffeectLoop.SetActive(false);
        m_aniEffect!.SceneObject.SetActive(true);
        m_aniEffect.Stop();
        m_aniEffect.Play(effect.Name);
        StartRoutine(UIUtility.CoinLabelAnim(m_labelTierLevel, 0f, effect.Length, minTier, maxTier, true, null));
        while (m_aniEffect.IsStatePlaying(effect.Name))
            yield return null;
        m_aniEffect.SceneObject.SetActive(false);
        m_objEffeectLoop.SetActive(true);
        m_aniScrollItem.SceneObject.SetActive(true);
        m_aniScrollItem.Play(list.Name);
        while (m_aniScrollItem.IsStatePlaying(list.Name))
            yield return null;
        UIUtility.InitAnimation(m_aniScrollItem, list, -1f);
        m_EffectRoutine = null;
    }

    /// <summary>The premium button opens the pass offer and closes this popup; OK and close close it.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnPremium)
        {
            UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupQuestPassOffer, false, UIPopupLevel.Bottom);
            OnBackButton();
        }
        else if (go == m_btnOK || go == m_btnClose)
            OnBackButton();
    }
}
