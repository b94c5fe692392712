using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Quests;

/// <summary>
/// What the gold, play and ball-use pages share: a segmented gauge and a row per tier over the kind's tiers and
/// amount, the period, and "amount/top threshold". Segments and rows beyond the tiers are hidden, so that a page never
/// shows a tier of the event it showed before.
/// </summary>
public abstract class UICumulativeEventPage : SceneBehaviourObject
{
    /// <summary>The period.</summary>
    public UILabel? labelNumPeriord;

    /// <summary>The gauge's segments.</summary>
    public List<UICumulativeGoldRewardGaugeSlot> listGaugeslots = [];

    /// <summary>The tier rows.</summary>
    public List<UICumulativeGoldRewardSlot> listSlots = [];

    /// <summary>The event shown.</summary>
    public CEventInfo? m_info;

    /// <summary>One tier: its threshold, its rewards and when it was claimed.</summary>
    public readonly record struct Tier(int Standization, List<CEventRewardInfo>? Rewards, DateTime? RewardedTime);

    /// <summary>The kind's tiers, in server order.</summary>
    protected abstract IReadOnlyList<Tier> Tiers { get; }

    /// <summary>The kind's amount.</summary>
    protected abstract int Amount { get; }

    /// <summary>The label of "amount/top threshold".</summary>
    protected abstract UILabel? AmountLabel { get; }

    /// <summary>Fills the page for <paramref name="info"/>; nothing for none.</summary>
    public void Activate(CEventInfo? info)
    {
        m_info = info;
        if (info is null)
            return;
        var tiers = Tiers;
        int amount = Amount;
        int top = 0;
        for (int i = 0; i < listGaugeslots.Count; i++)
        {
            if (i >= tiers.Count)
            {
                listGaugeslots[i].SceneObject.SetActive(false);
                continue;
            }
            top = Math.Max(top, tiers[i].Standization);
            int pre = i >= 1 ? tiers[i - 1].Standization : 0;
            listGaugeslots[i].SetInfo(pre, tiers[i].Standization, amount, tiers[i].RewardedTime.HasValue);
        }
        for (int i = 0; i < listSlots.Count; i++)
        {
            if (i < tiers.Count)
                listSlots[i].Activate(info.EventID, info.EventType, tiers[i].Rewards, tiers[i].RewardedTime, tiers[i].Standization, amount);
            else
                listSlots[i].SceneObject.SetActive(false);
        }
        SetPeriod(labelNumPeriord, info);
        if (AmountLabel is { } label)
            label.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", UIUtility.GetNumberChange(amount), UIUtility.GetNumberChange(top));
    }

    /// <summary>Forgets the event.</summary>
    public void Clear() => m_info = null;

    /// <summary>"start~end" as short dates of the player's culture.</summary>
    public static void SetPeriod(UILabel? label, CEventInfo info)
    {
        if (label is not null)
            label.Text = string.Format(CultureInfo.InvariantCulture, "{0}~{1}", info.StartTime.ToString("d", CultureInfo.CurrentCulture), info.EndTime.ToString("d", CultureInfo.CurrentCulture));
    }

    /// <summary>Runs the events popup's back step, which closes it.</summary>
    protected static void ClosePopup() => TemplateManager.panelPopupMultiEvent?.OnBackButton();
}

/// <summary>The gold-consumption page: gold bars spent against the tiers, and a way to the shop's offers.</summary>
public class UICumulativeGoldEvent : UICumulativeEventPage
{
    /// <summary>"spent/top threshold".</summary>
    public UILabel? labelCurGold;

    /// <summary>To the shop's offers.</summary>
    public SceneObject? btnGoShop;

    /// <inheritdoc />
    protected override IReadOnlyList<Tier> Tiers => [.. MultiEventManager.Instance.GoldConsumptionRewardInfos.Select(t => new Tier(t.GoldStandization, t.RewardInfos, t.RewardedTime))];

    /// <inheritdoc />
    protected override int Amount => MultiEventManager.Instance.GoldConsumptionConsumeAmount;

    /// <inheritdoc />
    protected override UILabel? AmountLabel => labelCurGold;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnGoShop, _ =>
        {
            Shop.ShopManager.Instance.MoveShopTab(EShopTabType.Offer, 0, 0);
            ClosePopup();
        });
    }
}

/// <summary>The play-points page: points of finished matches against the tiers, a way to the stages and how points count.</summary>
public class UIPlayEvent : UICumulativeEventPage
{
    /// <summary>"points/top threshold".</summary>
    public UILabel? labelCurPlayPoint;

    /// <summary>To the stage selection.</summary>
    public SceneObject? btnGoStage;

    /// <summary>The info overlay.</summary>
    public SceneObject? btnInfo;

    /// <inheritdoc />
    protected override IReadOnlyList<Tier> Tiers => [.. MultiEventManager.Instance.PlayRewardInfos.Select(t => new Tier(t.PlayPointStandization, t.RewardInfos, t.RewardedTime))];

    /// <inheritdoc />
    protected override int Amount => MultiEventManager.Instance.PlayPointAmount;

    /// <inheritdoc />
    protected override UILabel? AmountLabel => labelCurPlayPoint;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnGoStage, _ =>
        {
            if (TemplateManager.panelSelectStage is { } select)
                select.m_curSelectType = RefData.CommonDefine.PanelSelectStageType.SelectStage;
            UIPopupPanelManager.Instance.MoveMainPanel(RefData.CommonDefine.MainStateTypes.SelectStage);
            ClosePopup();
        });
        ButtonEventUtility.SetSafeClickEvent(btnInfo, _ => TemplateManager.panelPopupMultiEvent?.ShowInfo(EEventType.Play));
    }
}

/// <summary>The ball-use page: balls used against the tiers, a way to the shop's balls and how balls count.</summary>
public class UICumulativeBallEvent : UICumulativeEventPage
{
    /// <summary>"balls/top threshold".</summary>
    public UILabel? labelCurBall;

    /// <summary>To the shop's balls.</summary>
    public SceneObject? btnGoShop;

    /// <summary>The info overlay.</summary>
    public SceneObject? btnInfo;

    /// <inheritdoc />
    protected override IReadOnlyList<Tier> Tiers => [.. MultiEventManager.Instance.BallConsumptionRewardInfos.Select(t => new Tier(t.BallPointStandization, t.RewardInfos, t.RewardedTime))];

    /// <inheritdoc />
    protected override int Amount => MultiEventManager.Instance.BallConsumptionConsumeAmount;

    /// <inheritdoc />
    protected override UILabel? AmountLabel => labelCurBall;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnGoShop, _ =>
        {
            Shop.ShopManager.Instance.MoveShopTab(EShopTabType.Ball, 0, 0);
            ClosePopup();
        });
        ButtonEventUtility.SetSafeClickEvent(btnInfo, _ => TemplateManager.panelPopupMultiEvent?.ShowInfo(EEventType.BallConsumption));
    }
}
