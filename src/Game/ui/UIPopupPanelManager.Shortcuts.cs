using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Costume;
using GolfGame.Game.InGame;
using GolfGame.Game.Lobby;
using GolfGame.Game.Match;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Sim;
using VORN.ReferenceTable;

namespace GolfGame.Game.UI;

// Shortcuts through which game logic refreshes or opens screens without knowing whether they are open: a closed
// screen is left alone and picks the state up when it next opens. They hold no state of their own.
public partial class UIPopupPanelManager
{
    /// <summary>The opponent-turn shield.</summary>
    public PanelRivalTouchDefence? panelRivalTouchDefence => TemplateManager.panelRivalTouchDefence;

    /// <summary>The pause popup of the player's hand.</summary>
    public PanelPopupGolfPause? panelPopupGolfPause => TemplateManager.panelPause;

    /// <summary>The buy confirmation.</summary>
    public PanelPopupCommonBuy? panelPopupCommonBuy => TemplateManager.panelPopupCommonBuy;

    /// <summary>The combined ball, club and spin popup of the player's hand.</summary>
    public PanelPopupSelectBallClubHanded? panelPopupSelectBallClubHanded => TemplateManager.panelPopupSelectBallClubHanded;

    /// <summary>The spin popup of the player's hand.</summary>
    public PanelPopupBallSpin? panelPopupBallSpin => TemplateManager.panelPopupBallSpin;

    /// <summary>The match screen of the player's hand.</summary>
    public PanelInGameUI? panelInGameUI => TemplateManager.panelInGameUI;

    /// <summary>Shows the pause popup.</summary>
    public void OnIngamePausePopup() => panelPopupGolfPause?.Show();

    /// <summary>Switches the lobby to <paramref name="_type"/>; going home closes every popup first.</summary>
    public void MoveMainPanel(CommonDefine.MainStateTypes _type = CommonDefine.MainStateTypes.Home)
    {
        if (_type == CommonDefine.MainStateTypes.Home)
            ClosePopup(true);
        TemplateManager.panelMainLeft?.SetMainPanel(_type);
    }

    /// <summary>Closes every popup and opens the stage selection.</summary>
    public void MoveStageSelect(bool isTutorial)
    {
        ClosePopup(true);
        var stage = TemplateManager.panelSelectStage;
        stage?.SetTutorial(isTutorial);
        Play(stage, UIPopupLevel.Bottom);
    }

    /// <summary>Redraws the lobby top bar's currencies.</summary>
    public void RefreshCost() => IfOpen(() => TemplateManager.panelMainTop)?.RefreshCost();

    /// <summary>Takes the account's level as seen, then redraws the top bar's player information.</summary>
    public void RefreshLevel()
    {
        GolfAccountManager.Instance.RefreshLevel();
        IfOpen(() => TemplateManager.panelMainTop)?.RefreshPlyerInfo(true);
    }

    /// <summary>Refreshes the quest mark of the lobby's home screen.</summary>
    public void UpdateMainMenuQuestNoti() => IfOpen(() => TemplateManager.panelMain)?.UpdateQuestNoti();

    /// <summary>Closes the ball selection popup.</summary>
    public void ClosePopupSelectBall() => IfOpen(() => TemplateManager.panelPopupSelectBall)?.OutNow();

    /// <summary>Closes the match's selection popups.</summary>
    public void CloseIngameUIPopup()
    {
        ClosePopupSelectBall();
        if (CommonDefine.IsSlot3_OnOff)
            IfOpen(panelPopupSelectBallClubHanded)?.OutNow();
        else
            IfOpen(panelPopupBallSpin)?.OutNow();
    }

    /// <summary>Opens the ball selection (the combined popup when that switch is on) on the tab <paramref name="type"/>.</summary>
    public void OpenPopupSelectBall(bool isBallSpinOpen, CommonDefine.PanelPopupSelectEquipTapType type = CommonDefine.PanelPopupSelectEquipTapType.Ball)
    {
        if (CommonDefine.IsSlot3_OnOff)
        {
            PanelPopupSelectBallClubHanded.IsBallSpinOpen = isBallSpinOpen;
            var handed = panelPopupSelectBallClubHanded;
            if (handed is null || handed.IsActive)
                return;
            handed.m_curEquipTapType = type;
            // At the ball popups' level: over the spin popup it may be opened from, and over the match's top panels.
            PlayPopup(handed, false, InGame.PanelInGameUI.BallPopupLevel);
            return;
        }

        PanelPopupSelectBall.IsBallSpinOpen = isBallSpinOpen;
        var popup = TemplateManager.panelPopupSelectBall;
        if (popup is not null && !popup.IsActive)
            PlayPopup(popup, false, InGame.PanelInGameUI.BallPopupLevel);
    }

    /// <summary>The club tab of the open combined popup.</summary>
    public void ClickClubBtn() => ClickSelectTab(CommonDefine.PanelPopupSelectEquipTapType.Club);

    /// <summary>The ball tab of the open combined popup.</summary>
    public void ClickBallBtn() => ClickSelectTab(CommonDefine.PanelPopupSelectEquipTapType.Ball);

    /// <summary>Opens the draw presentation and hides the match screen.</summary>
    public void ShowDrawResult()
    {
        PlayPopup(TemplateManager.panelGolfResultDraw, false, UIPopupLevel.Bottom);
        panelInGameUI?.SetActiveRoot(false);
    }

    /// <summary>Shows or hides the emoticon and clan chat buttons.</summary>
    public void SetVisibleEmoticonAndClanChatButton(bool isVisible)
    {
        var emoticon = IfOpen(() => TemplateManager.panelEmoticon);
        emoticon?.SetVisibleEmotionButton(isVisible);
        emoticon?.SetVisibleClanChatButton(isVisible);
    }

    /// <summary>Hides the emoticon and like buttons.</summary>
    public void HideVisibleEmoticonAndLike() => IfOpen(() => TemplateManager.panelEmoticon)?.HideVisibleEmoticonAndLike();

    /// <summary>Hides the clan chat button.</summary>
    public void HideClanChatButton() => IfOpen(() => TemplateManager.panelEmoticon)?.SetVisibleClanChatButton(false);

    /// <summary>Closes the clan chat.</summary>
    public void HideClanChatBase() => IfOpen(() => TemplateManager.panelEmoticon)?.DeActivateClanChat();

    /// <summary>Shows or hides the like button.</summary>
    public void SetVisibleLikeButton(bool isVisible) => IfOpen(() => TemplateManager.panelEmoticon)?.SetVisibleLike(isVisible);

    /// <summary>Fixes or frees the like button.</summary>
    public void SetLikeFixedButton(bool isFixed) => IfOpen(() => TemplateManager.panelEmoticon)?.SetLikeFixed(isFixed, false);

    /// <summary>Clears the shown emoticons.</summary>
    public void HideEmoticonList() => IfOpen(() => TemplateManager.panelEmoticon)?.ClearEmoticon();

    /// <summary>Shows a player's emoticon; a sent one is counted and relayed, outside replays, when the player may still send.</summary>
    public void ShowPlayerEmoticon(int id, long pid, bool isSendEmoticon = false)
    {
        var players = GolfPlayerManager.Instance;
        if (isSendEmoticon && !players.IsReplayMatch())
        {
            if (GolfAccountManager.Instance.IsMyPidCheck(pid))
            {
                if (players.EmoticonCount < 1)
                    return;
                players.EmoticonCount--;
            }

            AIManager.Instance.SendEmoticon(id, pid);
        }

        IfOpen(() => TemplateManager.panelEmoticon)?.ShowPlayerEmoticon(id, pid);
    }

    /// <summary>True while the lobby is on its equipment state.</summary>
    public bool IsOpenUIEquipment() => PanelMainLeft.MainStateType == CommonDefine.MainStateTypes.Equip;

    /// <summary>Refreshes one button of the lobby's tab bar.</summary>
    public void RefreshMainLeftButton(CommonDefine.MainStateTypes _type) => IfOpen(() => TemplateManager.panelMainLeft)?.RefreshToogleButton(_type);

    /// <summary>Refreshes the equipment screen's club view.</summary>
    public void RefreshUIEquipmentClub(int slot = 0, bool isAnimation = false, bool isLevelup = false, bool isSwap = false)
    {
        if (IsOpenUIEquipment())
            TemplateManager.panelEquip?.RefreshEquipmentClub(slot, isAnimation, isLevelup, isSwap);
    }

    /// <summary>Refreshes the equipment screen's ball view, else the shop's ball popup.</summary>
    public void RefreshUIEquipmentBall()
    {
        if (IsOpenUIEquipment())
            TemplateManager.panelEquip?.RefreshEquipmentBall();
        else
            IfOpen(() => TemplateManager.panelPopupShopBallInfo)?.RefreshUI();
    }

    /// <summary>Plays the level-up step of the club level-up popup when it is open on <paramref name="clubID"/>; the club screens refresh otherwise.</summary>
    public void ClubLevelUpAction(int clubID) => TemplateManager.panelPopupEquipLvUp?.OnLvUp(clubID);

    /// <summary>Refreshes the costume screen after an unlock.</summary>
    public void RefresUpdateUnlockCostume()
    {
        var costume = IfOpen(() => TemplateManager.panelCostume);
        if (costume is null)
            return;
        costume.RefreshUpdateNewItem();
        RefreshMainLeftButton(CommonDefine.MainStateTypes.Costume);
    }

    /// <summary>Refreshes the clubhouse and caddie slots.</summary>
    public void RefreshManage(bool isReset) => IfOpen(() => TemplateManager.panelCostume)?.RefreshManageSlot(isReset);

    /// <summary>Refreshes the lobby's victory-chest slots.</summary>
    public void RefreshVictoryChest(bool isServerRefresh) => IfOpen(() => TemplateManager.panelMain)?.RefreshVictoryChest(isServerRefresh);

    /// <summary>Refreshes the chest-information popup of a slot.</summary>
    public void RefreshPackInfo(byte slot) => IfOpen(() => TemplateManager.panelPopupPackInfo)?.RefreshPackInfo(slot);

    /// <summary>Closes the chest-information popup; the result screen marks its chest opened.</summary>
    public void ClosePopupPackInfo()
    {
        IfOpen(() => TemplateManager.panelPopupPackInfo)?.OutNow();
        IfOpen(() => TemplateManager.panelGolfResult)?.SetChestOpened();
    }

    /// <summary>Refreshes the quest list, then the lobby's quest mark.</summary>
    public void RefreshQuestInfo()
    {
        if (QuestPage() is { } quests)
            quests.RefreshQuestListSlot(true);
        UpdateMainMenuQuestNoti();
    }

    /// <summary>Refreshes the daily gifts of the quest page.</summary>
    public void RefreshDailyInfo() => QuestPage()?.RefreshDailyGiftSlot();

    /// <summary>Refreshes the quest pass of the quest page.</summary>
    public void RefreshQuestChest() => QuestPage()?.RefershQuestPass(true);

    /// <summary>Returns the lobby home, closing every popup, and opens the quest popup on <paramref name="_type"/>.</summary>
    public void OpenQuest(PanelPopupQuestSystem.PopupQuestTypes _type)
    {
        MoveMainPanel(CommonDefine.MainStateTypes.Home);
        var quests = TemplateManager.panelPopupQuestSystem;
        if (quests is null)
            return;
        quests.m_OpenType = _type;
        PlayPopup(quests, false, UIPopupLevel.Bottom);
    }

    /// <summary>Refreshes the career path popup and the top bar's career information.</summary>
    public void RefreshCareerPath(List<CCareerPathInfo>? _list)
    {
        if (_list is null || _list.Count == 0)
            return;
        IfOpen(() => TemplateManager.panelPopupCareerPath)?.RefreshCareerPath(_list);
        IfOpen(() => TemplateManager.panelMainTop)?.RefreshCareerInfo();
    }

    /// <summary>Shows the outcome of a career-path reward claim on its reward popup.</summary>
    public void AcquireRewardCareerPathInfo(bool isSuccess, int careerID)
    {
        var row = CReferenceManager.Instance.FindRefCareerPath((short)careerID);
        if (row is null)
            isSuccess = false;
        byte rewardType = row?.rewardType ?? 0;
        if (row is not null && rewardType == (byte)EItemType.ClubPoint)
            AcquireOrClose(IfOpen(() => TemplateManager.panelPopupClubPointReward), isSuccess, p => p.AcquireReward());
        else
            AcquireOrClose(IfOpen(() => TemplateManager.panelPopupReward), isSuccess, p => p.AcquireReward());
        if (row is null || rewardType != (byte)EItemType.CostumeSubscribe)
            return;
        AcquireOrClose(IfOpen(() => TemplateManager.panelPopupClubPointReward), isSuccess, p => p.AcquireReward());
        if (IfOpen(() => TemplateManager.panelCostume) is { } costume)
        {
            CostumeManager.Instance.SetCostumeItem();
            costume.RefreshSlot(false);
        }
    }

    /// <summary>Refreshes the level-up state of the equipment screen and the shop's club popup.</summary>
    public void RefreshLevelUP()
    {
        RefreshUIEquipmentClub(0, false, true, false);
        IfOpen(() => TemplateManager.panelPopupShopEquipInfo)?.RefreshUI();
    }

    /// <summary>Refreshes a shop tab when the shop is open.</summary>
    public void RefreshShop(EShopTabType _type) => IfOpen(() => TemplateManager.panelShop)?.Refresh(false, _type);

    /// <summary>Refreshes the offers wherever they show.</summary>
    public void RefreshOffer()
    {
        IfOpen(() => TemplateManager.panelPopupOffer)?.RefreshOffer(false);
        if (TemplateManager.panelMain is { m_isMainActive: true } main)
            main.RefreshOffer();
        IfOpen(() => TemplateManager.panelCostume)?.RefreshOffer();
    }

    /// <summary>Plays the gain effect of coins, cash or credits.</summary>
    public void PlayEffectCurrency(ECostType _costType)
    {
        if (_costType is not (ECostType.Coin or ECostType.Cash or ECostType.Credit))
            return;
        if (IfOpen(() => TemplateManager.panelMainTop) is { } top && IfOpen(() => TemplateManager.panelPopupEquipLvUp) is null)
            top.PlayButtonEffect(_costType);
        IfOpen(() => TemplateManager.panelPopupSoftPurchase)?.OutNow();
        IfOpen(() => TemplateManager.panelPopupSponsor)?.UpdateCurrencyInfo();
    }

    /// <summary>Refreshes the shop's club popup after a currency purchase.</summary>
    public void RefreshCurrencyPurchase() => IfOpen(() => TemplateManager.panelPopupShopEquipInfo)?.RefreshUI();

    /// <summary>Plays the trophy gain effect on the lobby's top bar.</summary>
    public void PlayEffectTrophy() => IfOpen(() => TemplateManager.panelMainTop)?.PlayEffectTrophy();

    /// <summary>Refreshes the replay popup.</summary>
    public void RefreshReplay(Results.PanelPopupReplay.PopupReplayTabState state) => IfOpen(() => TemplateManager.panelPopupReplay)?.RefreshUI(state);

    /// <summary>Shows a claimed item.</summary>
    public void ShowItemClaim(EItemType _type, int itemID, long amount = 1) => TemplateManager.panelPopupCommonClaim?.SetItemInfo(_type, itemID, amount, 0);

    /// <summary>Binds and opens the information popup of an item type; a character's opens at <see cref="UIPopupLevel.Bottom"/>.</summary>
    public void ShowPopupItemInfo(EItemType _type, int itemID, Vector3? pos = null, UIPopupLevel popupLevel = UIPopupLevel.Bottom)
    {
        UIPopupPanel? popup;
        bool bound;
        var level = popupLevel;
        switch (_type)
        {
            case EItemType.Club:
                var club = TemplateManager.panelPopupCommonEquipInfo;
                (popup, bound) = (club, club?.SetClubData(itemID) ?? false);
                break;
            case EItemType.Ball:
                var ball = TemplateManager.panelPopupCommonBallInfo;
                (popup, bound) = (ball, ball?.SetBallData(itemID) ?? false);
                break;
            case EItemType.Character:
                var character = TemplateManager.panelPopupCommonCostumeInfo;
                (popup, bound) = (character, character?.SetCharacterData(itemID) ?? false);
                level = UIPopupLevel.Bottom;
                break;
            case EItemType.Costume:
                var costume = TemplateManager.panelPopupCommonCostumeInfo;
                (popup, bound) = (costume, costume?.SetCostumeData(itemID) ?? false);
                break;
            case EItemType.ClubHouse:
                var clubhouse = TemplateManager.panelPopupCommonManage;
                (popup, bound) = (clubhouse, clubhouse?.SetClubhouseData(itemID) ?? false);
                break;
            case EItemType.Caddie:
                var caddie = TemplateManager.panelPopupCommonManage;
                (popup, bound) = (caddie, caddie?.SetCaddieData(itemID) ?? false);
                break;
            case EItemType.Chest:
            case EItemType.VariationChest:
                var pack = TemplateManager.panelPopupCommonPackInfo;
                (popup, bound) = (pack, pack?.SetCardPack(itemID, _type) ?? false);
                break;
            default:
                return;
        }

        if (bound)
            PlayPopup(popup, true, level);
        // Only a popup that was chosen is placed; another item type chose none.
        if (pos is { } position && popup.IsAlive())
            popup._position = position;
    }

    /// <summary>Shows the information popup with a title and text.</summary>
    public void ShowPopupInfo(string title = "", string desc = "") => TemplateManager.panelPopupInfo?.Show(title, desc);

    /// <summary>Shows the paged help of <paramref name="type"/>, from <paramref name="startPageNumber"/> when it is not 0.</summary>
    public void ShowPopupInfo(int type, int startPageNumber = 0, UIPopupLevel level = UIPopupLevel.Top)
    {
        var info = TemplateManager.panelPopupInfo;
        if (info is null)
            return;
        if (startPageNumber != 0)
            info.ChangePanelPageList((PopupInfoType)type, startPageNumber);
        info.Show((PopupInfoType)type, level);
    }

    /// <summary>Shows (open at <see cref="UIPopupLevel.Middle"/>) or closes the opponent-turn shield.</summary>
    public void RivalTouchDefence(bool isVisible)
    {
        if (isVisible)
            PlayPopup(panelRivalTouchDefence, false, UIPopupLevel.Middle);
        else
            TemplateManager.IfMade(() => panelRivalTouchDefence)?.OutNow();
    }

    /// <summary>The shield's text for a replay or a live opponent.</summary>
    public void RivalTouchDefenceText(bool isReplay) => panelRivalTouchDefence?.SetText(isReplay);

    /// <summary>Opens (when closed, at <see cref="UIPopupLevel.Bottom"/> with sound) and fills the buy confirmation.</summary>
    public void SetCommonBuyPopup(string msg, string title, ECostType costtype, int price, CommonBuyType type, NoticeButtonType btnType = NoticeButtonType.Ok, Action? okCallback = null, Action? cancelCallback = null)
    {
        var buy = panelPopupCommonBuy;
        if (buy is null)
            return;
        if (!buy.IsActive)
            PlayPopup(buy, true, UIPopupLevel.Bottom);
        buy.SetCommonBuyPopup(type, btnType, costtype, price, okCallback, cancelCallback, msg ?? string.Empty, title ?? string.Empty);
    }

    /// <summary>The buy confirmation of a type with a cost and price, no message and an empty title.</summary>
    public void SetCommonBuyPopup(CommonBuyType type, NoticeButtonType btnType, ECostType costtype, int price, Action? okCallback = null, Action? cancelCallback = null) =>
        SetCommonBuyPopup(string.Empty, string.Empty, costtype, price, type, btnType, okCallback, cancelCallback);

    /// <summary>The buy confirmation of a type.</summary>
    public void SetCommonBuyPopup(CommonBuyType type, NoticeButtonType btnType = NoticeButtonType.Ok, Action? okCallback = null, Action? cancelCallback = null) =>
        SetCommonBuyPopup(string.Empty, string.Empty, ECostType.None, 0, type, btnType, okCallback, cancelCallback);

    /// <summary>The buy confirmation of a type with a message.</summary>
    public void SetCommonBuyPopup(string msg, CommonBuyType type, NoticeButtonType btnType = NoticeButtonType.Ok, Action? okCallback = null, Action? cancelCallback = null) =>
        SetCommonBuyPopup(msg, string.Empty, ECostType.None, 0, type, btnType, okCallback, cancelCallback);

    /// <summary>The buy confirmation of a type with a message and a title.</summary>
    public void SetCommonBuyPopup(string msg, string title, CommonBuyType type, NoticeButtonType btnType = NoticeButtonType.Ok, Action? okCallback = null, Action? cancelCallback = null) =>
        SetCommonBuyPopup(msg, title, ECostType.None, 0, type, btnType, okCallback, cancelCallback);

    private PanelPopupQuestSystem? QuestPage() => TemplateManager.panelPopupQuestSystem is { IsActiveQuestPopup: true } quests ? quests : null;

    private void ClickSelectTab(CommonDefine.PanelPopupSelectEquipTapType type)
    {
        if (CommonDefine.IsSlot3_OnOff)
            IfOpen(panelPopupSelectBallClubHanded)?.OnClickBtn(type);
    }

    private static void AcquireOrClose<T>(T? popup, bool isSuccess, Action<T> acquire) where T : UIPopupPanel
    {
        if (popup is null)
            return;
        if (isSuccess)
            acquire(popup);
        else
            popup.OutNow();
    }

    // A screen's scene object active is what "open" means to the shortcuts; reading the entry may create it inactive.
    private static T? IfOpen<T>(T? screen) where T : UIPopupPanel => screen.IsAlive() && screen.IsActive ? screen : null;

    // A screen not made yet is not open: it is not made for the question.
    private static T? IfOpen<T>(Func<T?> entry) where T : UIPopupPanel => IfOpen(TemplateManager.IfMade(entry));
}
