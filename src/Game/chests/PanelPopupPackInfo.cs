using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Social;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Chests;

/// <summary>
/// The victory-chest information popup: what the chest holds, and the actions of its state (open, open now for gold
/// bars, start the unlock timer, reserve the unlock with the quest pass). An unlocking chest counts down on the
/// server clock and switches to the plain open button when its time is up.
/// </summary>
/// <remarks>Main thread only. One shared instance, opened at <see cref="UIPopupLevel.Bottom"/>.</remarks>
public partial class PanelPopupPackInfo : UIPopupPanel
{
    /// <summary>The button layouts.</summary>
    public enum PackInfoOpenType
    {
        /// <summary>Only OK.</summary>
        None = 0,

        /// <summary>Open, free.</summary>
        CenterOpenNow = 1,

        /// <summary>Open now for gold bars.</summary>
        CenterCashOpenNow = 2,

        /// <summary>Start the unlock timer.</summary>
        CenterUnlockTime = 3,

        /// <summary>Counting down, with open now for gold bars.</summary>
        UnlockingCenterOpenNow = 6,

        /// <summary>Open now for gold bars beside reserving the unlock.</summary>
        OpenNowAndQueueUnlock = 7,
    }

    /// <summary>How often the countdown redraws, in seconds.</summary>
    public const float COUNTDOWN_STEP = 0.5f;

    /// <summary>The chest's name.</summary>
    public UILabel? m_labelPackName;

    /// <summary>The chest's description.</summary>
    public UILabel? labelType1Desc;

    /// <summary>The time left of an unlocking chest.</summary>
    public UILabel? labelType1Time;

    /// <summary>The coin range.</summary>
    public UILabel? m_Coin;

    /// <summary>The gold-bar range.</summary>
    public UILabel? m_Gold;

    /// <summary>The card count.</summary>
    public UILabel? m_Card;

    /// <summary>The layout's buttons.</summary>
    public SceneObject? m_btnOK, m_btnCenterOpenNow, m_btnCenterCashOpenNow, m_btnUnlockTime, m_btnLeftCashOpenNow, m_btnRightQuestpass, m_btnClose;

    /// <summary>The unlock-step tutorial hints.</summary>
    public SceneObject? m_objTutorial, m_objTutorialUnlock, m_objTutorialOepn;

    /// <summary>The bound chest.</summary>
    public VictoryChestInfo? m_CurrChestInfo;

    /// <summary>The layout shown.</summary>
    public PackInfoOpenType m_PackInfoType;

    /// <summary>Opened from the match result screen.</summary>
    public bool m_isResult;

    /// <summary>The countdown routine.</summary>
    public IEnumerator? m_TimeUpdateRoutine;

    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnOK, _ => OutNow());
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, _ => OutNow());
        ButtonEventUtility.SetSafeClickEvent(m_btnCenterOpenNow, _ => _OnOpen());
        ButtonEventUtility.SetSafeClickEvent(m_btnCenterCashOpenNow, _ => _OnCashOpen());
        ButtonEventUtility.SetSafeClickEvent(m_btnLeftCashOpenNow, _ => _OnCashOpen());
        ButtonEventUtility.SetSafeClickEvent(m_btnUnlockTime, _ => _OnUnlock());
        ButtonEventUtility.SetSafeClickEvent(m_btnRightQuestpass, _ => _OnQueue());
        ButtonEventUtility.SetSafeClickEvent(btnBuyPremiumPass, _ => _OnBuyPremiumPass());
    }

    /// <summary>Binds <paramref name="info"/> and chooses the layout of its state.</summary>
    public void SetButtonType(VictoryChestInfo info, bool isResult)
    {
        ArgumentNullException.ThrowIfNull(info);
        m_CurrChestInfo = info;
        m_isResult = isResult;
        var chests = ChestManager.Instance;
        m_PackInfoType = info.OpenType switch
        {
            CommonDefine.ChestOpenType.Lock when isResult => PackInfoOpenType.CenterCashOpenNow,
            CommonDefine.ChestOpenType.Lock when chests.ValidUnlockingChest() => PackInfoOpenType.CenterUnlockTime,
            CommonDefine.ChestOpenType.Lock when GolfAccountManager.Instance.ValidCompleteMainTutorial(EFTUEStep.UnlockChest, false) != 0
                && QuestManager.Instance.IsPremiumActivation => PackInfoOpenType.OpenNowAndQueueUnlock,
            CommonDefine.ChestOpenType.Lock => PackInfoOpenType.CenterCashOpenNow,
            CommonDefine.ChestOpenType.Unlocking => PackInfoOpenType.UnlockingCenterOpenNow,
            CommonDefine.ChestOpenType.Unlock => PackInfoOpenType.CenterOpenNow,
            CommonDefine.ChestOpenType.Queue => PackInfoOpenType.CenterCashOpenNow,
            _ => PackInfoOpenType.None,
        };
    }

    /// <summary>Binds the chest of <paramref name="slot"/> again, as the server now tells it, and redraws.</summary>
    public void RefreshPackInfo(byte slot)
    {
        if (ChestManager.Instance.GetSlotVictoryChestInfo(slot) is not { } chest)
            return;
        SetButtonType(chest, false);
        SetPackInfo();
    }

    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        SetTutorial(false);
        SetPackInfo();
        SetTopCurrency();
        SetBottomSlotType();
    }

    public override void OnOut()
    {
        base.OnOut();
        UtilRoutine.ClearRoutine(ref m_TimeUpdateRoutine, this);
        m_PackInfoType = PackInfoOpenType.None;
        m_CurrChestInfo = null;
        m_isResult = false;
    }

    public override void OnBackButton() => OutNow();

    /// <summary>Fills the head and the buttons; closes at once without a chest or its row.</summary>
    public void SetPackInfo()
    {
        if (m_CurrChestInfo?.RefData is not { } row)
        {
            OutNow();
            return;
        }
        RankingManager.Instance.UpdateAndGetRankingStates(ERankingType.WeeklyLeague, false);
        int bonus = RankingManager.Instance.GetDivisionBonusValue();
        SetText(m_labelPackName, LocalizeUtility.Localize(row.chestName));
        SetText(labelType1Desc, LocalizeUtility.Localize(row.chestDescription));
        _SetPicture(row);
        _SetRange(m_Coin, row.coinGroupID, DataManager.Instance.GetChestCoinGroup);
        _SetRange(m_Gold, row.cashGroupID, DataManager.Instance.GetChestCashGroup);
        _SetRange(m_KingDomLife, row.KingdomLifeGroupID, DataManager.Instance.GetChestKingdomLifeGroup);
        _SetRange(m_Credit, row.creditGroupID, DataManager.Instance.GetChestCreditGroup);
        SetText(m_Card, UIUtility.GetNumberChange(row.totalCardAmount));
        SetDivisionBonus(bonus, row.totalCardAmount, row.totalCardAmount, labelCardDivisionBonus, objRootCardDivisionBonus);
        _SetRarity(m_Rare, row.minRareCardAmount, row.maxRareCardAmount, bonus, labelRareDivisionBonus, objRootRareDivisionBonus);
        _SetRarity(m_Epic, row.minEpicCardAmount, row.maxEpicCardAmount, bonus, labelEpicDivisionBonus, objRootEpicDivisionBonus);
        _SetRarity(m_Legendary, row.minLegendaryCardAmount, row.maxLegendaryCardAmount, bonus, labelLegDivisionBonus, objRootLegDivisionBonus);
        SetButtonInfo();
        m_gridReward?.Reposition();
        m_gridCardRarity?.Reposition();
    }

    /// <summary>Shows the buttons of the layout, with the prices and times they carry.</summary>
    public void SetButtonInfo()
    {
        UtilRoutine.ClearRoutine(ref m_TimeUpdateRoutine, this);
        var type = m_PackInfoType;
        UITools.SetActive(m_btnOK, type == PackInfoOpenType.None);
        UITools.SetActive(m_btnCenterOpenNow, type == PackInfoOpenType.CenterOpenNow);
        UITools.SetActive(m_btnCenterCashOpenNow, type is PackInfoOpenType.CenterCashOpenNow or PackInfoOpenType.UnlockingCenterOpenNow);
        UITools.SetActive(m_btnUnlockTime, type == PackInfoOpenType.CenterUnlockTime);
        UITools.SetActive(labelType1Time?.SceneObject, type == PackInfoOpenType.UnlockingCenterOpenNow);
        UITools.SetActive(m_btnLeftCashOpenNow, type == PackInfoOpenType.OpenNowAndQueueUnlock);
        UITools.SetActive(m_btnRightQuestpass, type == PackInfoOpenType.OpenNowAndQueueUnlock);
        if (m_CurrChestInfo is not { } chest)
            return;
        var chests = ChestManager.Instance;
        // The price shown is the price the click checks: the result screen's own only on its own layout.
        _SetButtonText(m_btnCenterCashOpenNow, UIUtility.GetNumberChange(chests.CalculateCash(chest, _PricedAsResult)));
        _SetButtonText(m_btnLeftCashOpenNow, UIUtility.GetNumberChange(chests.CalculateCash(chest, false)));
        if (type == PackInfoOpenType.CenterUnlockTime)
            _SetButtonText(m_btnUnlockTime, UIUtility.GetTimeString(chests.CalculateReductionTime(chest.RefData, chest.IsReduction)));
        SetTutorial(type is PackInfoOpenType.CenterOpenNow or PackInfoOpenType.CenterUnlockTime or PackInfoOpenType.UnlockingCenterOpenNow);
        if (type == PackInfoOpenType.UnlockingCenterOpenNow)
            UtilRoutine.PlayRoutine(ref m_TimeUpdateRoutine, TimeUpdateRoutine(), this);
    }

    /// <summary>Shows the tutorial hints while the unlock step of the main tutorial runs in the lobby.</summary>
    public void SetTutorial(bool visible)
    {
        bool show = visible && m_CurrChestInfo is not null
            && GolfAccountManager.Instance.ValidCompleteMainTutorial(EFTUEStep.UnlockChest, false) == 0
            && PhaseManager.Instance_noneCreate?.IsMainMenu() == true;
        UITools.SetActive(m_objTutorial, show);
        if (!show)
            return;
        bool unlock = m_PackInfoType is PackInfoOpenType.CenterOpenNow or PackInfoOpenType.CenterUnlockTime;
        UITools.SetActive(m_objTutorialUnlock, unlock);
        UITools.SetActive(m_objTutorialOepn, !unlock);
    }

    /// <summary>Counts the unlocking chest down on the server clock; at zero, the plain open button.</summary>
    public IEnumerator TimeUpdateRoutine()
    {
        if (!labelType1Time.IsAlive() || m_CurrChestInfo is null)
            yield break;
        while (true)
        {
            var chest = m_CurrChestInfo;
            if (chest is null)
                yield break;
            var left = chest.UnlockTime - CNetworkManager.Instance.ServerTime;
            if (left.TotalSeconds <= 0)
            {
                m_TimeUpdateRoutine = null;
                m_PackInfoType = PackInfoOpenType.CenterOpenNow;
                SetButtonInfo();
                yield break;
            }
            string price = UIUtility.GetNumberChange(ChestManager.Instance.CalculateCash(chest, false));
            _SetButtonText(m_btnCenterCashOpenNow, price);
            _SetButtonText(m_btnLeftCashOpenNow, price);
            SetText(labelType1Time, UIUtility.GetTimeString(left));
            yield return new WaitSeconds(COUNTDOWN_STEP);
        }
    }

    private bool _PricedAsResult => m_isResult && m_PackInfoType == PackInfoOpenType.CenterCashOpenNow;

    private void _OnOpen()
    {
        if (m_CurrChestInfo is { } chest)
            ChestManager.Instance.SendChestOpen(chest.ChestID, EChestOpenOption.None, chest.Slot);
        OutNow();
    }

    // Short of gold bars: the currency popup, nothing sent; the popup stays until the answer closes it.
    private void _OnCashOpen()
    {
        if (m_CurrChestInfo is not { } chest)
            return;
        if (!ShopManager.Instance.ValidCostCheck(ECostType.Cash, ChestManager.Instance.CalculateCash(chest, _PricedAsResult)))
        {
            ShopManager.Instance.ShowEnoughPopup(ECostType.Cash);
            return;
        }
        ChestManager.Instance.SendChestOpen(chest.ChestID, EChestOpenOption.RemoveOpenTime, chest.Slot);
    }

    private void _OnUnlock()
    {
        if (m_CurrChestInfo is { } chest)
            ChestManager.Instance.SendChestUnlock(chest.Slot);
    }

    private void _OnQueue()
    {
        if (m_CurrChestInfo is not { } chest)
            return;
        ChestManager.Instance.SendChestQueueUnlock(chest.Slot);
        OutNow();
    }

    private delegate bool GroupRange(int groupID, ref int min, ref int max);

    private static void _SetRange(UILabel? label, int groupID, GroupRange range)
    {
        int min = 0, max = 0;
        if (groupID > 0)
            range(groupID, ref min, ref max);
        bool shown = groupID > 0 && max > 0;
        UITools.SetActive(label?.SceneObject, shown);
        if (shown)
            SetText(label, min == max ? UIUtility.GetNumberChange(min) : $"{UIUtility.GetNumberChange(min)}~{UIUtility.GetNumberChange(max)}");
    }

    private static void _SetButtonText(SceneObject? button, string text) =>
        SetText(button?.GetComponentInChildren<UILabel>(includeInactive: true), text);

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }
}
