using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>
/// The club popup of a daily deal: the common club popup with the deal's price and buy button, the club's next
/// level-up with its upgrade or acquire button, and the switch between the current level and the maximum.
/// </summary>
public class PanelPopupShopEquipInfo : PanelPopupCommonEquipInfo
{
    public UILabel? m_labelLevelTip;
    public UILabel? m_labelPrice;
    public UISprite? m_sprPrice;
    public UICostButton? m_btnBuyOn;
    public UICostButton? m_btnBuyOff;
    public UILabel? m_labelUpgradePrice;
    public UISprite? m_sprUpgradePrice;
    public UICostButton? m_btnUpgradeOn;
    public UICostButton? m_btnUpgradeOff;
    public SceneObject? m_btnAcquire;

    public bool m_isSoldOut;
    public ECostType m_CostType;
    public int m_Price;
    public int m_ShowTabID;
    public int m_Slot;
    public bool m_isLock;
    public string m_ItemName = string.Empty;

    /// <summary>The deal's price.</summary>
    public int Price => m_Price;

    /// <summary>The deal's slot number, sent as the product id.</summary>
    public int GetSlot() => m_Slot;

    /// <summary>The popup is showing; the daily-deal tab refills it when it shows the same slot.</summary>
    public bool IsOpen => _sceneObject.ActiveSelf;

    /// <inheritdoc />
    protected override void OnAwake()
    {
        // The base's own level switch is replaced by this popup's taps, which follow the same rule.
        ButtonEventUtility.SetSafeClickEvent(m_btnAcquire, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnLVMaxOff, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnLVMaxOn, OnClickFunction);
        foreach (var button in new[] { m_btnBuyOn, m_btnBuyOff, m_btnUpgradeOn, m_btnUpgradeOff })
        {
            if (button.IsAlive() && !button.m_OnButtonClick.Contains(OnClickCostButton))
                button.m_OnButtonClick.Add(OnClickCostButton);
        }
    }

    /// <summary>
    /// Binds the deal's club (false for a club without a row, changing nothing else) and stores the deal; with
    /// <paramref name="isRefresh"/> the popup redraws at once.
    /// </summary>
    public bool SetClubData(int tabID, int slot, int clubID, bool isLock, bool isSoldOut, ECostType costTypes, int price, bool isRefresh)
    {
        if (!SetClubData(clubID))
            return false;
        m_ShowTabID = tabID;
        m_Slot = slot;
        m_CostType = costTypes;
        m_isLock = isLock;
        m_isSoldOut = isSoldOut;
        m_Price = price;
        if (m_labelPrice.IsAlive())
            m_labelPrice.Text = UIUtility.GetNumberChange(price);
        if (m_sprPrice.IsAlive())
            m_sprPrice.SpriteName = UIUtility.GetCostIconName(costTypes);
        if (isRefresh)
            SetUIData();
        return true;
    }

    /// <inheritdoc />
    protected override bool SetUIData()
    {
        if (!base.SetUIData())
            return false;
        m_ItemName = LocalizeUtility.Localize(m_CurrClubInfo?.RefData?.name);
        SetBuyButton();
        return true;
    }

    /// <summary>Binds the player's own club of the bound id again (none when not owned) and redraws.</summary>
    public void RefreshUI()
    {
        if (m_CurrClubInfo is null)
            return;
        m_CurrClubInfo = GolfAccountManager.Instance.GetClubEquipment(m_CurrClubInfo.ItemID);
        SetUIData();
    }

    /// <inheritdoc />
    protected override void InitData()
    {
        base.InitData();
        m_isSoldOut = false;
        m_ShowTabID = 0;
        m_Slot = 0;
        m_CostType = ECostType.None;
        m_Price = 0;
        m_isLock = false;
    }

    /// <summary>The price on the active buy button, or on the inactive one when sold out, locked or at the maximum level.</summary>
    public void SetBuyButton()
    {
        bool off = m_isSoldOut || m_isLock || m_isMaxLevel;
        var shown = off ? m_btnBuyOff : m_btnBuyOn;
        var hidden = off ? m_btnBuyOn : m_btnBuyOff;
        if (shown.IsAlive())
            shown.SetCostButton(m_CostType, m_Price);
        UITools.SetActive(hidden?.SceneObject, false);
    }

    /// <summary>The next level-up's price on the active (<paramref name="isUpgrade"/>) or inactive upgrade button; none without a row.</summary>
    public void SetUpgradeButton(CRefClubLevelUpGroup? next, bool isUpgrade)
    {
        if (next is null)
        {
            UITools.SetActive(m_btnUpgradeOn?.SceneObject, false);
            UITools.SetActive(m_btnUpgradeOff?.SceneObject, false);
            return;
        }
        var shown = isUpgrade ? m_btnUpgradeOn : m_btnUpgradeOff;
        var hidden = isUpgrade ? m_btnUpgradeOff : m_btnUpgradeOn;
        if (shown.IsAlive())
            shown.SetClubCostButton(next);
        UITools.SetActive(hidden?.SceneObject, false);
    }

    /// <inheritdoc />
    protected override void SetVisibleMaxLevel(bool isMax)
    {
        if (m_CurrClubInfo is not { RefData: { } row } club)
            return;
        var data = DataManager.Instance;
        int max = data.GetClubMaxLevel(row.statGroupID);
        if (club.Level == max)
        {
            UITools.SetActive(m_btnLVMaxOn, true);
            UITools.SetActive(m_btnLVMaxOff, false);
            UITools.SetActive(m_btnAcquire, false);
            SetUpgradeButton(null, false);
            m_isMaxLevel = true;
        }
        else
        {
            m_isMaxLevel = false;
            UITools.SetActive(m_btnLVMaxOn, isMax);
            UITools.SetActive(m_btnLVMaxOff, !isMax);
            if (club.RefLevelData is { } next)
            {
                SetUpgradeButton(next, next.cardAmount - club.Amount < 1 && club.Level != 0);
                if (m_labelUpgradePrice.IsAlive())
                    m_labelUpgradePrice.Text = UIUtility.GetNumberChange(next.costAmount);
                if (m_sprUpgradePrice.IsAlive())
                    m_sprUpgradePrice.SpriteName = UIUtility.GetCostIconName((ECostType)next.costType);
                UITools.SetActive(m_btnAcquire, club.Level == 0 && next.costAmount == 0 && club.Amount == next.cardAmount);
            }
            else
            {
                SetUpgradeButton(null, false);
                UITools.SetActive(m_btnAcquire, false);
            }
        }
        var type = club.GetClubType();
        if (isMax)
        {
            m_objLevel?.SetClubLevel(row.levelUpGroupID, max, max, row.rarity, 0, false, true);
            UITools.SetActive(m_labelLevelTip?.SceneObject, false);
            List<CRefEquipSkill> skills = [];
            List<ValidSkillData> valid = [];
            DataManager.GetValidSkills(data, max, row.skill1ID, row.skill2ID, row.skill3ID, skills, valid);
            UpdateSkillInfos(skills, valid);
            if (club.Level < max)
            {
                SetMaxLevelStatValue(type, data.GetClubStat(row.statGroupID, max), data.GetClubStat(row.statGroupID, club.Level == 0 ? 1 : club.Level));
                return;
            }
        }
        else
        {
            m_objLevel?.SetClubLevel(row.levelUpGroupID, club.Level, max, row.rarity, club.Amount, false, true);
            SetLevelTip(club.RefLevelData, club.Amount);
            UpdateSkillInfos(club.GetSkills(), club.GetValidSkillData());
        }
        SetStatInfo(row.statGroupID, type, club.Level, club.IsCompletion());
    }

    private void SetLevelTip(CRefClubLevelUpGroup? next, int cards)
    {
        if (!m_labelLevelTip.IsAlive())
            return;
        m_labelLevelTip.SceneObject.SetActive(next is not null);
        if (next is null)
            return;
        int missing = next.cardAmount - cards;
        m_labelLevelTip.Text = missing > 0
            ? Utility.SafeStringFormat(LocalizeUtility.Localize("ShopTip_GetMoreCard"), missing)
            : LocalizeUtility.Localize("ShopTip_CanUpgrade");
    }

    /// <summary>A tap on a cost button: the buy or the upgrade button.</summary>
    public void OnClickCostButton(SceneObject button)
    {
        if (m_btnBuyOn.IsAlive() && button == m_btnBuyOn.SceneObject)
            Buy();
        else if (m_btnUpgradeOn.IsAlive() && button == m_btnUpgradeOn.SceneObject)
            LevelUp();
    }

    /// <summary>A tap on the acquire, close or level switch buttons.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnAcquire)
            LevelUp();
        else if (go == m_btnClose)
            OutNow();
        else if (go == m_btnLVMaxOff && m_CurrClubInfo is not null)
            SetVisibleMaxLevel(true);
        else if (go == m_btnLVMaxOn && m_CurrClubInfo is not null)
            SetVisibleMaxLevel(false);
    }

    private void Buy()
    {
        if (m_isSoldOut || m_isLock || m_ShowTabID <= 0 || m_Slot <= 0)
            return;
        if (m_CostType == ECostType.IAP)
        {
            BuyItemOkCallback();
            return;
        }
        var shop = ShopManager.Instance;
        if (shop.ValidCostCheck(m_CostType, m_Price))
            shop.ConfirmSoftPurchase(m_ItemName, BuyItemOkCallback, m_CostType, m_Price);
        else
            shop.ShowEnoughPopup(m_CostType);
    }

    private void LevelUp()
    {
        if (m_CurrClubInfo is not { RefLevelData: { } next } club)
            return;
        int valid = ShopManager.Instance.ValidLevelUpClub(club.ItemID);
        if (valid > 0)
            GolfNetworkManager.Instance.SendLevelUpClubReq(club.ItemID);
        else if (valid == 0)
            ShopManager.Instance.ShowEnoughPopup((ECostType)next.costType);
    }

    /// <summary>The purchase confirmed: the check is sent and the popup stays open for the answer and its refresh.</summary>
    public void BuyItemOkCallback() => ShopManager.Instance.SendCheckPurchaseProductReq(m_ShowTabID, m_Slot, m_CostType, m_Price);
}
