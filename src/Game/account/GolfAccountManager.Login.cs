using System.Globalization;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Chests;
using GolfGame.Game.Clan;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.Modes.Shootout;
using GolfGame.Game.Platform;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Shop;
using GolfGame.Game.Sim;
using GolfGame.Game.Social;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.Game.Account;

// Login, logout, the change to another account, and the start-up notice flags that make a login complete.
public sealed partial class GolfAccountManager
{
    // The start-up notice flags; each is set by the first notice of its kind since login, in this class's files.
    private bool m_isLoggedIn;
    private bool m_isMoneyInfo;
    private bool m_isClubInfo;
    private bool m_isBallInfo;
    internal bool m_isStageInfo;
    private bool m_isCharacterInfo;
    private bool m_isCostumeInfo;
    private bool m_isClubhoseInfo;
    private bool m_isCaddieInfo;
    private bool m_isLevel;
    internal bool m_isLDUInfo;
    internal bool m_isPlatformInfo;
    internal bool m_isTutorialInfo;
    internal bool m_isGDPRInfo;

    /// <summary>True once the login reply and every start-up notice have arrived and no re-entry into a match is running.</summary>
    public bool IsLoggedIn =>
        m_isLoggedIn && m_isMoneyInfo && m_isClubInfo && m_isBallInfo && m_isStageInfo && m_isCostumeInfo
        && m_isCharacterInfo && m_isClubhoseInfo && m_isCaddieInfo && m_isLevel && m_isPlatformInfo
        && ChestManager.Instance.m_isVictoryChestInfo
        && RewardManager.Instance.m_isCareerPathInfo
        && !RoundManager.Instance.IsReEntryMatching
        && ShopManager.Instance.m_isInitNormalOffer
        && (!CommonDefine.TutorialOnOff || m_isTutorialInfo)
        && m_isGDPRInfo && m_isLDUInfo
        && MultiEventManager.Instance.m_isEventInfo
        && LuckyBoxManager.Instance.m_isLuckyBoxInfo;

    /// <summary>Applies a successful login reply.</summary>
    public void Login(GS2CProtocolData.CLoginAck ack)
    {
        ArgumentNullException.ThrowIfNull(ack);
        RoundManager.Instance.m_ReEntryMatchingStep = ack.ProgressingMatchMode != EMatchMode.None
            ? CommonDefine.ReEntryMatchingSteps.ReEntryMatchingWaiting
            : CommonDefine.ReEntryMatchingSteps.None;
        AdjustManager.Instance.PidRegistered(ack.PID);
        m_CountryCode = ack.CountryCode ?? string.Empty;
        m_isPU = ack.IsPU;
        m_CreatUserTime = ack.CreatedTime;
        Save(ack.PID, ack.AccessKey ?? string.Empty);

        // A second login without a logout (a reconnection) neither counts as a visit nor reloads the device data.
        if (!m_isLoggedIn)
        {
            OnFirstLogin();
            if (GameConnectCount != int.MaxValue)
                GameConnectCount++;
            AdjustManager.Instance.VisitCount(GameConnectCount);
            CheckLocalData();
        }

        ShopManager.Instance.LoadData(m_PID);
        AdjustManager.Instance.Login();
        // The id goes to the server only; the account's own field is the title phase's.
        DetailServices.RequestAdvertisingId(adId =>
        {
            if (!string.IsNullOrEmpty(adId))
                DetailServices.SendADID(adId);
        });
        GetHandType();
        GetIndicatorType();
        if (ClientMinuteLogCount <= 9)
            LobbyManager.Instance.StartClientMinuteLog(this);

        m_isLoggedIn = true;

        if (ValidCompleteMainTutorial(EFTUEStep.AgreePolicy, false) == 0)
            GolfNetworkManager.Instance.SendCompleteTutorialReq(EFTUEStep.AgreePolicy, true);
    }

    /// <summary>Resets the account, empties the feature managers and returns to the title phase, which logs in again with the stored id and key.</summary>
    /// <param name="isDeepLink">The logout was caused by a deep link, which then survives it for the next login.</param>
    public void Logout(bool isDeepLink)
    {
        m_listTournamentMedal = null;
        m_isGDPRInfo = false;
        m_Level = 0;
        m_PrevLevel = 0;
        m_Exp = 0;

        m_isLoggedIn = false;
        m_isMoneyInfo = false;
        m_isClubInfo = false;
        m_isBallInfo = false;
        m_isStageInfo = false;
        m_isCharacterInfo = false;
        m_isCostumeInfo = false;
        m_isClubhoseInfo = false;
        m_isCaddieInfo = false;
        m_isLevel = false;
        m_isLDUInfo = false;
        m_isPlatformInfo = false;
        m_CaddieBenefitCount = 0;
        m_CaddieBenefitMaxCount = 0;

        m_Goldbar = 0;
        m_Credit = 0;
        m_Coin = 0;

        m_CreatUserTime = DateTime.MaxValue;
        m_NickName = string.Empty;
        m_isTutorialInfo = false;
        m_NickChangableTime = null;
        m_nickChangeCount = 0;
        OnLogout();

        GolfNetworkManager.Instance.InitDelegate();
        // The news manager lives as long as the application, so it listens again for the next login.
        Lobby.News.NewsManager.Instance_noneCreate?.RegisterCallback();
        GameClear(false);
        Initialize();

        CaddieManager.Instance.ClearCaddie(true);
        LobbyManager.Instance.ClearLobby();
        UIPopupPanelManager.Instance.CloseAll();
        DataManager.Instance.Clear();
        ChestManager.Instance.Clear();
        GolfPlayerManager.Instance.ClearAllCharacter();
        QuestManager.Instance.Clear();
        RoundManager.Instance.ClearReEntryMatchingInfo(true);
        RoundManager.Instance.Clear(false);
        RewardManager.Instance.Clear();
        FriendManager.Instance.Clear();
        RankingManager.Instance.Clear();
        if (!isDeepLink)
            DeepLinkManager.Instance.Clear();
        ReplayManager.Instance.Clear();
        ChallengeManager.Instance.Clear();
        TournamentManager.Instance.Clear();
        ClanManager.Instance.Clear(true);
        CostumeShopManager.Instance.Clear();
        ShopManager.Instance.Clear();
        DisplayPopupManager.Instance_noneCreate?.ClearHeldGrants();
        ResourceManager.Clear();
        AssetManager.Instance.Clear();
        PhotoManager.Instance.ClearAll();
        MultiEventManager.Instance.Clear();
        SponsorShipManager.Instance.Clear();
        KingdomManager.Instance.Clear();

        PhaseManager.Instance.ChangePhase(CommonDefine.Phase.GolfTitle, true, true, true);
    }

    /// <summary>Switches to another player's account: the next login uses its id and key.</summary>
    public void ChangeAccount(long pid, string accesskey)
    {
        GolfNetworkManager.Instance.m_isChangeServer = true;
        Save(pid, accesskey);
        Logout(false);
    }

    /// <summary>
    /// Resets the device-local data (tutorial progress, new-item marks, removed clubhouses) when they belong to
    /// another player, loads the marks and the removed clubhouses, and records whose data they now are.
    /// </summary>
    public void CheckLocalData()
    {
        string owner = m_Settings.GetString(KeyTutorialPid);
        if (!long.TryParse(owner, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ownerPid) || ownerPid != m_PID)
        {
            InitTutorialData();
            InitEquipNewItemData();
            InitDeleteClubhouse();
        }
        LoadEquipNewItemData();
        LoadDeleteClubhouseData();
        StoreString(KeyTutorialPid, m_PID.ToString(CultureInfo.InvariantCulture));
    }

    // State of the account's other concerns reset by the first login and by logout, each in its own file.
    partial void OnFirstLogin();

    partial void OnLogout();

    partial void RegisterInterlockPlatformCallback();
}
