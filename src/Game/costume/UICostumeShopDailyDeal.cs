using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Costume;

/// <summary>
/// The costume shop's daily-deal tab: the period's offers (the player's gender first), the countdown to the free new
/// list, a paid new list once a period, and the restock or completion view when there is nothing to offer.
/// </summary>
/// <remarks>Main thread only. Before the server's first push the tab shows the restock view without countdown.</remarks>
public class UICostumeShopDailyDeal : SceneBehaviourObject
{
    public SceneObject? m_objResetTime;
    public SceneObject? m_btnResetTime;
    public UILabel? m_labelResetTime;
    public SceneObject? m_baseSlot;
    public UIGrid? m_grid;
    public UIScrollView? m_scrollView;
    public UICostumeShopDailyInfoPopup? m_uiCostumeShipDailyInfoPopup;
    public UICostumeShopDailyDealBuyPopup? m_uiCostumeShopDailyDealBuyPopup;

    [NotCloned]
    public List<UICostumeShopDailyDealSlot> m_listSlot = [];

    private IEnumerator? m_coResetTimeRoutine;

    /// <summary>Whether the countdown routine runs.</summary>
    public bool IsCountingDown => m_coResetTimeRoutine is not null;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        UITools.SetActive(m_baseSlot, false);
        ButtonEventUtility.SetSafeClickEvent(m_btnResetTime, OnClickFunction);
    }

    /// <summary>Shows (unless <paramref name="isRefresh"/>) and fills the tab; <paramref name="isReposition"/> keeps the scroll position.</summary>
    public void OnIn(bool isRefresh, bool isReposition)
    {
        if (!isRefresh)
            _sceneObject.SetActive(true);
        CostumeManager.Instance.SetCostumeItem();
        foreach (var slot in m_listSlot)
            UITools.SetActive(slot?.SceneObject, false);
        var info = CostumeShopManager.Instance.GetCostumeDailyDealManagingInfo;
        if (info is null)
        {
            // Nothing arrived yet: no period to count down to and no list to pay for.
            UITools.SetActive(m_btnResetTime, false);
            _ShowInfo(true);
            return;
        }
        UITools.SetActive(m_btnResetTime, info.PaidChangeCnt == 0);
        if ((info.ExpirationTime - CNetworkManager.Instance.ServerTime).TotalSeconds > 0)
        {
            var owned = CostumeManager.Instance.GetEquipItemList(CommonDefine.EquipTypes.Costume, CommonDefine.GenderTypes.None)
                .Where(static c => c.IsCompletion()).Select(static c => c.ItemID).ToHashSet();
            bool anyLeft = DataManager.Instance.RefManager.GetRefCostumes().Values.Any(r => r.isInDailyDeal != 0 && !owned.Contains(r.ID));
            if (anyLeft)
            {
                SetDailyDealSlot(isReposition);
                return;
            }
            _ShowInfo(info.CollectedReward != 0);
            return;
        }
        _ShowInfo(true);
    }

    private void _ShowInfo(bool isExpira)
    {
        m_uiCostumeShipDailyInfoPopup?.OnIn(isExpira);
        SetResetTimeActive(false);
    }

    /// <summary>Hides the tab and stops the countdown.</summary>
    public void OnOut()
    {
        _sceneObject.SetActive(false);
        UtilRoutine.ClearRoutine(ref m_coResetTimeRoutine, this);
    }

    /// <summary>Lists the held offers whose slots have rows, the player's gender first, each group by slot.</summary>
    public void SetDailyDealSlot(bool isReposition)
    {
        var held = CostumeShopManager.Instance.GetCostumeDailyDealInfosList;
        var refs = DataManager.Instance.RefManager;
        if (held is not null)
        {
            for (int i = held.Count - 1; i >= 0; i--)
            {
                if (held[i] is null || refs.FindRefCostumeDailyDeal(held[i].Slot) is null)
                    held.RemoveAt(i);
            }
        }
        var gender = (int)GolfAccountManager.Instance.GenderType;
        var offers = (held ?? []).Select((o, i) => (Offer: o, Index: i, Gender: refs.FindRefCostumeDailyDeal(o.Slot)!.gender))
            .OrderBy(t => t.Gender == gender ? 0 : 1).ThenBy(static t => t.Offer.Slot).ThenBy(static t => t.Index).Select(static t => t.Offer).ToList();
        if (offers.Count == 0)
        {
            _ShowInfo(true);
            return;
        }
        m_uiCostumeShipDailyInfoPopup?.SceneObject.SetActive(false);
        SetResetTimeActive(true);
        for (int k = 0; k < offers.Count; k++)
        {
            if (k < m_listSlot.Count)
                m_listSlot[k].Activate(offers[k], OnSlotCallback);
            else
                MakeSlot(offers[k], k);
        }
        if (!isReposition)
        {
            m_grid?.Reposition();
            m_scrollView?.ResetPosition();
        }
    }

    /// <summary>Shows or hides the countdown group; showing starts the countdown to the reset time.</summary>
    public void SetResetTimeActive(bool isActive)
    {
        UITools.SetActive(m_objResetTime, isActive);
        if (isActive && CostumeShopManager.Instance.GetCostumeDailyDealManagingInfo is { } info && _sceneObject.ActiveInHierarchy)
            UtilRoutine.PlayRoutine(ref m_coResetTimeRoutine, ResetTimeRoutine(info.ResetTime), this);
    }

    /// <summary>A new slot for <paramref name="info"/> at <paramref name="index"/>.</summary>
    public void MakeSlot(CCostumeDailyDealInfo info, int index)
    {
        if (m_baseSlot is null || m_grid is null)
            return;
        var copy = m_baseSlot.Clone(m_grid.Transform);
        if (copy.GetComponent<UICostumeShopDailyDealSlot>() is not { } slot)
            return;
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalPosition = new Vector3(0f, -1000f, 0f);
        copy.Name = UIUtility.GetSortName(index);
        slot.Activate(info, OnSlotCallback);
        m_listSlot.Add(slot);
    }

    /// <summary>A slot's buy: the purchase popup opens on it.</summary>
    public void OnSlotCallback(CCostumeDailyDealInfo info, CostumeEquipment costume) => m_uiCostumeShopDailyDealBuyPopup?.Activate(info, costume);

    /// <summary>The paid new list, after its price is confirmed.</summary>
    public void OnClickFunction(SceneObject button)
    {
        if (button != m_btnResetTime)
            return;
        var data = DataManager.Instance;
        var costType = (ECostType)data.GetCostumeShopConfig<int>("CostumeDailyDeal_ListResetType");
        int price = data.GetCostumeShopConfig<int>("CostumeDailyDeal_ListResetValue");
        UIPopupPanelManager.Instance.SetCommonBuyPopup(
            LocalizeUtility.LocalizeFormat("CostumeShop_DailyDealReset_Desc", LocalizeUtility.Localize(costType.ToString())),
            LocalizeUtility.Localize("CostumeShop_DailyDealReset_Title"), costType, price, CommonBuyType.CostumeShopDailyDealReset, NoticeButtonType.CenterBuy, () =>
            {
                if (ShopManager.Instance.ValidCostCheck(costType, price))
                    GolfNetworkManager.Instance.SendRefreshCostumeDailyDealReq(true);
                else if (TemplateManager.panelPopupSoftPurchase is { IsActive: true } soft)
                    soft.ChangeSlotInfo(costType);
                else
                    ShopManager.Instance.ShowEnoughPopup(costType);
            });
    }

    /// <summary>Counts down once a second; one second after showing zero it asks for the free new list, once.</summary>
    public IEnumerator ResetTimeRoutine(DateTime resetTime)
    {
        while (true)
        {
            var left = resetTime - CNetworkManager.Instance.ServerTime;
            if (m_labelResetTime is not null)
                m_labelResetTime.Text = left.TotalSeconds <= 0 ? LocalizeUtility.LocalizeFormat("PublicTimeS", 0) : UIUtility.GetTimeString(left);
            yield return Wait.Seconds(1f);
            if (left.TotalSeconds <= 0)
            {
                m_coResetTimeRoutine = null;
                GolfNetworkManager.Instance.SendRefreshCostumeDailyDealReq(false);
                yield break;
            }
        }
    }
}
