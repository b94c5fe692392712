using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>
/// The kingdom popup's pass tab: a strip of the season's tiers (free reward above, premium below, a gauge with the
/// division icon under each), the player's division panel with its play button, and the premium pass's state.
/// Everything comes from the pass and participation the server last told.
/// </summary>
public class UIKingdomPass : SceneBehaviourObject
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the page's layout names them.
    public SceneObject? objPassLocked, objPassUnlocked, btnBuyPremiumPass, passTable, passSlotItemBase, scrollviewGaugeDeco, gaugedecoBase;
    public UIKingdomPassDivisionInfo? info_A, info_B;
    public UIScrollView? passScrollView;
    public UIPanel? passPanel;
    public UIKingdomPassSlot? passShortcutBase;
    public UIKingdomPassDecoGauge? passShortcutDecoBase;
    public Quests.UIPopupQuestPassSubtitude? kingdomPassSubtitude;
#pragma warning restore SA1600, CS1591

    /// <summary>The strength of the spring that scrolls to a tier.</summary>
    public const float ShortcutSpringStrength = 15f;

    /// <summary>The scroll view's rest position, recorded one frame after a full fill.</summary>
    public Vector3 m_OriItemViewPos;

    /// <summary>The position the last scroll to a tier sprang the strip to.</summary>
    public Vector3 LastMoveTarget { get; private set; }

    private IEnumerator? repositionScroll;

    // The strip's whole view, to the panel's right edge; while the shortcut shows, the clip stops at its column.
    private Vector4 m_FullClip;

    /// <summary>The horizontal step between tier columns.</summary>
    public float SlotStep = 108f;

    /// <summary>The tier slots made so far, in creation order.</summary>
    public readonly List<UIKingdomPassSlot> passSlotList = [];

    /// <summary>The gauges made so far, in creation order.</summary>
    public readonly List<UIKingdomPassDecoGauge> passDecoSlotList = [];

    /// <inheritdoc />
    protected override void Wake()
    {
        if (passPanel is not null)
        {
            m_FullClip = passPanel.BaseClipRegion;
            passPanel.OnClipMove = _ => SetShotcutTier();
        }
        ButtonEventUtility.SetSafeClickEvent(btnBuyPremiumPass, _ => UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupKingdomPassOffer, false, UIPopupLevel.Top));
        foreach (var template in new[] { passSlotItemBase, gaugedecoBase })
        {
            if (template is null)
                continue;
            template.SetActive(false);
            template.Transform.SetParent(Transform, false);
        }
    }

    /// <summary>Fills the page: premium state, division panels and the tier strip; nothing without the pass.</summary>
    public void SetData(bool isRefresh)
    {
        var kingdom = KingdomManager.Instance;
        if (kingdom.kingdomPassInfo is not { } pass)
            return;
        UITools.SetActive(objPassLocked, !kingdom.IsPremium());
        UITools.SetActive(objPassUnlocked, kingdom.IsPremium());
        SetDivisionInfo();
        if (pass.KingdomPassTierInfos is { } tiers)
        {
            int n = 0;
            for (int i = 0; i < tiers.Count; i++)
            {
                if (tiers[i] is not { } tier)
                    continue;
                var slot = n < passSlotList.Count ? passSlotList[n] : _Make<UIKingdomPassSlot>(passSlotItemBase, passTable, n, passSlotList);
                var gauge = n < passDecoSlotList.Count ? passDecoSlotList[n] : _Make<UIKingdomPassDecoGauge>(gaugedecoBase, scrollviewGaugeDeco, n, passDecoSlotList);
                if (slot is not null)
                {
                    slot.SetData(tier);
                    slot.SceneObject.SetActive(true);
                }
                if (gauge is not null)
                {
                    gauge.SetData(i + 1);
                    gauge.SceneObject.SetActive(true);
                }
                n++;
            }
        }
        SetShortcutInfo();
        SetShotcutTier();
        if (isRefresh)
            return;
        UtilRoutine.PlayRoutine(ref repositionScroll, _Reposition(), this);
        if (passScrollView is not null)
            passScrollView.isScroll = true;
    }

    /// <summary>
    /// The tier a full fill opens at: among the reached tiers in list order, the first whose premium reward (with the
    /// premium pass) or free reward is still to take; the highest reached tier when all are taken; 0 without tiers.
    /// </summary>
    public int GetStartMoveSlot()
    {
        var kingdom = KingdomManager.Instance;
        if (kingdom.kingdomPassInfo?.KingdomPassTierInfos is not { Count: > 0 } tiers)
            return 0;
        int max = kingdom.MaxUnlockTier();
        bool premium = kingdom.IsPremium();
        foreach (var tier in tiers)
        {
            if (tier is null)
                continue;
            if (tier.TierID > max)
                break;
            if (premium && _IsOpen(tier.PremiumRewardInfo))
                return tier.TierID;
            if (_IsOpen(tier.FreeRewardInfo))
                return tier.TierID;
        }
        return max;
    }

    /// <summary>The shortcut slot takes the first tier whose free reward is still to take (the first tier past the end), its gauge that id.</summary>
    public void SetShortcutInfo()
    {
        if (KingdomManager.Instance.kingdomPassInfo?.KingdomPassTierInfos is not { Count: > 0 } tiers || passShortcutBase is null || passShortcutDecoBase is null)
            return;
        int id = tiers.FirstOrDefault(t => t?.FreeRewardInfo is { IsRewarded: false })?.TierID ?? 1;
        var shown = tiers.FirstOrDefault(t => t?.TierID == id);
        if (id >= tiers.Count)
            (shown, id) = (tiers[0], 0);
        if (shown is not null)
            passShortcutBase.SetData(shown);
        passShortcutDecoBase.SetData(id);
    }

    /// <summary>
    /// After every scroll: the shortcut slot shows the highest tier the strip's clip shows any of, unless that is the
    /// last tier (then, and without a visible tier, the shortcut hides).
    /// </summary>
    public void SetShotcutTier()
    {
        if (passShortcutBase is null)
            return;
        var tiers = KingdomManager.Instance.kingdomPassInfo?.KingdomPassTierInfos;
        // What the strip shows is judged over its whole view, whatever the shortcut covers now.
        _ClipTo(false);
        int highest = passSlotList.Where(s => s.SceneObject.ActiveSelf && _IsVisible(s.widget)).Select(s => (int)s.TierID).DefaultIfEmpty(0).Max();
        if (highest == 0 || tiers is not { Count: > 0 } || highest == tiers.Count)
        {
            passShortcutBase.SceneObject.SetActive(false);
            UITools.SetActive(passShortcutDecoBase?.SceneObject, false);
            return;
        }
        var tier = tiers.FirstOrDefault(t => t?.TierID == highest);
        passShortcutBase.SceneObject.SetActive(tier is not null);
        _ClipTo(tier is not null);
        UITools.SetActive(passShortcutDecoBase?.SceneObject, true);
        if (tier is not null)
            passShortcutBase.SetData(tier);
        passShortcutDecoBase?.SetData(highest);
    }

    /// <summary>Scrolls the strip to <paramref name="tierID"/>; tier 0 does nothing.</summary>
    public void MoveToSlot(int tierID) => MoveShotcutTier(tierID);

    /// <summary>
    /// Springs the strip so that <paramref name="tierID"/>'s column starts at the view's left edge, or the strip's end
    /// meets the view's right edge when too few columns follow; tier 1 goes to the rest position.
    /// </summary>
    public void MoveShotcutTier(int tierID)
    {
        if (tierID == 0 || passScrollView is null || passPanel is null || passSlotList.Count == 0)
            return;
        var slot = passSlotList.FirstOrDefault(s => s.TierID == tierID) ?? passSlotList[0];
        float startX = slot.Transform.LocalPosition.X;
        float w = slot.Width;
        passScrollView.isScroll = false;
        var origin = m_OriItemViewPos;
        var target = new Vector3(origin.X, passScrollView.Transform.LocalPosition.Y, origin.Z);
        if (tierID != 1)
        {
            float view = m_FullClip.Z > 0f ? m_FullClip.Z : passPanel.BaseClipRegion.Z;
            float content = w * passSlotList.Count;
            float left = startX - (w * 0.5f);
            if (content - left < view)
                target = new Vector3(origin.X + view - content, origin.Y, origin.Z);
            else
                target = origin.X - left > origin.X ? origin : new Vector3(origin.X - left, origin.Y, origin.Z);
        }
        LastMoveTarget = target;
        var spring = SpringPanel.Begin(passScrollView.SceneObject, target, ShortcutSpringStrength);
        spring.OnFinished = () =>
        {
            SetShotcutTier();
            passScrollView.isScroll = true;
            SpringPanel.Stop(passScrollView.SceneObject);
            passScrollView.InvalidateBounds();
            passScrollView.RestrictWithinBounds(true);
        };
    }

    // One frame after a full fill: the strip's rest position recorded, then the scroll to the opening tier.
    private IEnumerator _Reposition()
    {
        yield return null;
        repositionScroll = null;
        if (passScrollView is null)
            yield break;
        passScrollView.ResetPosition();
        m_OriItemViewPos = passScrollView.Transform.LocalPosition;
        MoveShotcutTier(GetStartMoveSlot());
    }

    private static bool _IsOpen(CKingdomPassRewardInfo? reward) =>
        reward is { IsRewarded: false, RewardInfo: { } info } && info.ItemType != EItemType.None;

    // The strip runs to the panel's right edge; a shown shortcut stands in its last column, and the clip stops at its
    // left edge so that no cut column lies under it.
    private void _ClipTo(bool besideShortcut)
    {
        if (passPanel is null || m_FullClip.Z <= 0f)
            return;
        float column = besideShortcut ? passShortcutBase?.Width ?? 0f : 0f;
        passPanel.BaseClipRegion = new Vector4(m_FullClip.X - (column / 2f), m_FullClip.Y, m_FullClip.Z - column, m_FullClip.W);
    }

    // Any of the widget's middle line inside the clip: its left end, centre or right end.
    private bool _IsVisible(UIWidget? widget)
    {
        if (widget is null || passPanel is null)
            return false;
        var corners = widget.WorldCorners;
        var left = (corners[0] + corners[1]) * 0.5f;
        var right = (corners[2] + corners[3]) * 0.5f;
        var inset = (right - left) * 0.02f;
        return passPanel.IsInsideClip(left + inset) || passPanel.IsInsideClip((left + right) * 0.5f) || passPanel.IsInsideClip(right - inset);
    }

    /// <summary>Refills the page in place.</summary>
    public void RefreshPassData() => SetData(true);

    /// <summary>Shows the replaced reward <paramref name="info"/> on the small card at <paramref name="trans"/>; nothing without either or the card.</summary>
    public void SetSubtitudeInfo(CRewardInfo? info, Transform? trans)
    {
        if (info is not null && trans is not null && kingdomPassSubtitude.IsAlive())
            kingdomPassSubtitude.SetItemData(info, trans);
    }

    /// <summary>Does nothing.</summary>
    public void Clear()
    {
    }

    /// <summary>
    /// The division panels: the participation, or outside the season without one the previous season's division
    /// with 0 points; panel A for a division without an entry fee, B for one with a fee.
    /// </summary>
    public void SetDivisionInfo()
    {
        var kingdom = KingdomManager.Instance;
        var shown = kingdom.ParticipationInfo;
        if (shown is null && !kingdom.IsKingdomSeasonActive())
        {
            if (kingdom.GetPrevSeasonHistoryInfo is not { } history)
                return;
            shown = new CKingdomParticipationInfo { DivisionID = history.PrevKingdomDivisionID };
            if (history.KingdomPrevSeasonHistoryInfos?.FirstOrDefault(h => h.DivisionID == history.PrevKingdomDivisionID) is { } entry)
                (shown.Point, shown.SeasonNum) = (0, entry.SeasonNum);
        }
        if (shown is null)
            return;
        info_A?.SetData(shown);
        info_B?.SetData(shown);
        if (KingdomManager.GetRefKingdomDivision(shown.DivisionID) is not { } row)
            return;
        UITools.SetActive(info_A?.SceneObject, row.EntryFee < 1);
        UITools.SetActive(info_B?.SceneObject, row.EntryFee >= 1);
    }

    /// <summary>The slot of <paramref name="tier"/>; null when none shows it.</summary>
    public UIKingdomPassSlot? SlotOf(int tier) => passSlotList.FirstOrDefault(s => s.TierID == tier);

    private T? _Make<T>(SceneObject? template, SceneObject? parent, int n, List<T> made)
        where T : ScriptComponent
    {
        if (template is null || parent is null)
            return null;
        var copy = template.Clone(parent.Transform);
        copy.Name = UIUtility.GetSortName(n);
        copy.Transform.LocalPosition = new Vector3(n * SlotStep, 0f, 0f);
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(false);
        if (copy.GetComponent<T>() is not { } made1)
        {
            copy.Destroy();
            return null;
        }
        made.Add(made1);
        return made1;
    }
}
