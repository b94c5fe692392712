using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>
/// One daily deal: the club's picture, type, grade and level, the deal's next price and the day's purchases left, the
/// lock cover of a slot the player has not opened, and the sold-out mark once the deal is used up or runs out.
/// </summary>
public class UIShopDailyDealSlot : UIShopSlotBase
{
    /// <summary>How often the time left is read while the deal is shown, in seconds.</summary>
    public const float TIME_CHECK = 0.3f;

    public UIEquipGradeObject? m_Grade;
    public UILabel? m_labelItemType;
    public UISlotClubLevelObject? m_objLevelInfo;
    public ClipPlayer? m_objLock;
    public UILabel? m_labelLockInfo;
    public SceneObject? m_btnSoldOut;

    /// <summary>The deal shown; the record is the shop manager's.</summary>
    public CDailyDealInfo? m_DailyDealInfo;

    /// <summary>The deal's slot is not opened for this player.</summary>
    public bool m_isLock;

    private Routine? m_TimeCheckRoutine;
    private CRefClub? m_Club;

    /// <summary>The deal shown.</summary>
    public CDailyDealInfo? DailyDealInfo => m_DailyDealInfo;

    /// <summary>The deal's slot is not opened for this player.</summary>
    public bool IsLock => m_isLock;

    /// <inheritdoc />
    public override void OnAwake()
    {
        base.OnAwake();
        ButtonEventUtility.SetSafeClickEvent(_sceneObject, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnSoldOut, OnClickFunction);
    }

    /// <summary>Shows one deal bought under <paramref name="tabID"/>; a deal whose club has no row hides the slot.</summary>
    public void SetSlotData(CDailyDealInfo info, int tabID)
    {
        ArgumentNullException.ThrowIfNull(info);
        var refs = CReferenceManager.Instance;
        if (refs.FindRefClub(info.ClubID) is not { } club)
        {
            SetActive(false);
            return;
        }
        m_DailyDealInfo = info;
        m_Club = club;
        int limit = refs.GetRefShopDailyDeals().Count;
        if (info.NextPurchaseCostType is { } costType && info.NextPurchaseCost is { } cost)
            SetBaseInfo(info.Slot, info.ClubID, tabID, club.name, costType, cost, info.PurchaseCnt, limit, null);
        else
        {
            SetBaseInfo(info.Slot, info.ClubID, tabID, club.name, ECostType.None, 0, info.PurchaseCnt, limit, null);
            SetVisibleSoldOut(true);
        }
        LocalizeUtility.ObserveLocalizeEvent(this, true, ShowClubType);
        if (m_objLevelInfo.IsAlive())
        {
            var owned = GolfAccountManager.Instance.GetClubEquipment(club.ID);
            int max = DataManager.Instance.GetClubMaxLevel(club.statGroupID);
            if (owned is not null)
                m_objLevelInfo.SetDailyDealSlot(club.levelUpGroupID, owned.Level, max, club.rarity, owned.Amount, false);
            else
                m_objLevelInfo.SetDailyDealSlot(club.levelUpGroupID, 0, max, club.rarity, 0, true);
        }
        m_isLock = GolfAccountManager.Instance.AbleDailyDealSlot < info.Slot;
        if (m_objLock.IsAlive())
        {
            m_objLock.SceneObject.SetActive(m_isLock);
            if (m_isLock)
            {
                UIUtility.InitAnimation(m_objLock, m_objLock.DefaultClip, 0f);
                LocalizeUtility.ObserveLocalizeEvent(this, true, ShowLockInfo);
            }
        }
        m_AssetID = AssetManager.Instance.GetFullAssetNameFromLookup(club.assetIconID);
        ResourceManager.GetClubIcon(m_AssetID, (EClubType)club.type, false, OnCompleteLoad);
        RestartTimeCheck();
    }

    // A hidden object runs no routine: the expiry watch starts again whenever the slot is shown with its deal.
    private void RestartTimeCheck()
    {
        if (m_TimeCheckRoutine is not null)
            StopRoutine(m_TimeCheckRoutine);
        m_TimeCheckRoutine = _sceneObject.ActiveInHierarchy ? StartRoutine(TimeCheckRoutine()) : null;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_DailyDealInfo is not null && m_TimeCheckRoutine is not { IsRunning: true })
            RestartTimeCheck();
    }

    private void ShowClubType()
    {
        if (m_Club is not { } club || CReferenceManager.Instance.FindRefClub(club.ID) is null)
            return;
        if (m_labelItemType.IsAlive())
            m_labelItemType.Text = UIUtility.GetClubType((EClubType)club.type);
        m_Grade?.SetGrade(club.rarity, UIUtility.GetGradeName(club.rarity), true);
    }

    // The trophies still missing; a slot the server has not opened yet, though the player has the trophies, reads 0.
    private void ShowLockInfo()
    {
        if (!m_isLock || m_DailyDealInfo is not { } info || !m_labelLockInfo.IsAlive())
            return;
        int required = DataManager.Instance.GetRequireTrophyUnlockContent((int)EUnlockContentType.DailyDealSlot, info.Slot);
        m_labelLockInfo.Text = required < 0
            ? LocalizeUtility.Localize("DailyDealAvailableSoon")
            : LocalizeUtility.LocalizeFormat("DailyDealNeedMoreTrophies", Math.Max(0, required - GolfAccountManager.Instance.Trophy));
    }

    /// <summary>Fills the shop's club popup with this deal; false when the slot holds none or the club has no row.</summary>
    public bool SetDailyDealPopup(bool isRefresh)
    {
        if (m_DailyDealInfo is not { } info || TemplateManager.panelPopupShopEquipInfo is not { } popup)
            return false;
        bool priced = info.NextPurchaseCostType is not null && info.NextPurchaseCost is not null;
        return popup.SetClubData(ShowTabID, info.Slot, info.ClubID, m_isLock, IsSoldOut,
            priced ? info.NextPurchaseCostType!.Value : ECostType.None, priced ? info.NextPurchaseCost!.Value : 0, isRefresh);
    }

    /// <inheritdoc />
    public override void OnClickFunction(SceneObject go)
    {
        if (go == _sceneObject || go == m_btnSoldOut)
        {
            if (SetDailyDealPopup(false))
                UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupShopEquipInfo, true, UIPopupLevel.Bottom);
        }
        else if (go == m_btnBuy)
        {
            if (m_isLock)
                return;
            if (m_DailyDealInfo is { NextPurchaseCostType: not null, NextPurchaseCost: not null })
                BuyItem();
        }
    }

    /// <inheritdoc />
    public override void BuyItemOkCallback()
    {
        if (m_DailyDealInfo is not { NextPurchaseCostType: { } costType, NextPurchaseCost: { } cost } info)
            return;
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.Buy);
        ShopManager.Instance.SendCheckPurchaseProductReq(ShowTabID, info.Slot, costType, cost);
    }

    /// <summary>Marks the deal sold out once the deals run out.</summary>
    public IEnumerator TimeCheckRoutine()
    {
        while (true)
        {
            if (ShopManager.Instance.DailyDealTimeSpan.TotalSeconds <= 0)
            {
                SetVisibleSoldOut(true);
                m_TimeCheckRoutine = null;
                yield break;
            }
            yield return Wait.Seconds(TIME_CHECK);
        }
    }
}
