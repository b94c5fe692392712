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
#pragma warning restore SA1600, CS1591

    /// <summary>The horizontal step between tier columns.</summary>
    public float SlotStep = 108f;

    /// <summary>The tier slots made so far, in creation order.</summary>
    public readonly List<UIKingdomPassSlot> passSlotList = [];

    /// <summary>The gauges made so far, in creation order.</summary>
    public readonly List<UIKingdomPassDecoGauge> passDecoSlotList = [];

    /// <inheritdoc />
    protected override void Wake()
    {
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
    }

    /// <summary>Refills the page in place.</summary>
    public void RefreshPassData() => SetData(true);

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
