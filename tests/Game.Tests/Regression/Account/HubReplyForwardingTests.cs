/*
 * Feeds server replies and notices straight into the network hub and checks the state of the
 * managers that should receive them: chests, quests, rewards, replays, lobby, caddie and clan. The
 * second half drives the hub's pause handling with a hand-set clock, to tell pauses that belong to
 * play from those that must end in a fresh login. Each test runs on an engine host of its own, but
 * the managers are reached through static instances, so tests that change phase, clan or inbox put
 * them back.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Clan;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.Platform;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Shop;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Tests.Regression.Account;

/// <summary>Replies and notices that reached no manager, and pauses that forced a logout in the middle of play.</summary>
public sealed class HubReplyForwardingTests : IDisposable
{
    /// <summary>
    /// The random part keeps parallel or repeated runs apart. Being static, the folder is shared by
    /// the tests of one run, though each has its own host.
    /// </summary>
    private static readonly string s_Settings = Path.Combine(Path.GetTempPath(), "golf-hub-forward-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists before the first
    /// manager is touched.
    /// </summary>
    private readonly EngineHost m_Host = new(new EngineHostOptions { SettingsFolder = s_Settings });

    public HubReplyForwardingTests()
    {
        // LastNotice is read later, so records from before this test must be gone.
        UIPopupPanelManager.Instance.ResetRecords();
        // Reading the instance is enough to create the hub. The notice tests raise network events
        // with no further setup, so the handlers have to be bound by then.
        _ = Hub;
    }

    private static GolfNetworkManager Hub => GolfNetworkManager.Instance;

    private static CNetworkManager Network => CNetworkManager.Instance;

    /// <summary>
    /// Each row holds a name for the failure message, the raising of one event and a look at the
    /// manager behind it. The managers are touched inside lambdas because the theory data can be
    /// built before the test's host exists. The events are null until bound and the ! does not
    /// check that, so an unbound one throws when raised; for "old quests" this is the whole test.
    /// </summary>
    public static TheoryData<string, Action, Func<bool>> BoundNotices => new()
    {
        { "victory chests", () => Network.NotifyVictoryChestInfosEvent!(new()), () => ChestManager.Instance.IsVictroyChestInfo },
        { "career path", () => Network.NotifyCareerPathInfosEvent!(new()), () => RewardManager.Instance.m_isCareerPathInfo && RewardManager.Instance.ListCareerPathInfo is not null },
        { "random box", () => Network.NotifyRandomBoxRewardInfosEvent!(new() { RandomBoxRewardInfos = [new CRandomBoxRewardInfo()] }), () => ChestManager.Instance.ListRandomBoxReward is { Count: 1 } },
        { "quests", () => Network.NotifyQuestInfos_V2Event!(new()), () => QuestManager.Instance.IsQuestInfo },
        { "quest chest", () => Network.NotifyQuestChestInfoEvent!(new()), () => QuestManager.Instance.IsQuestChestInfo },
        { "daily gifts", () => Network.NotifyDailyGiftInfosEvent!(new()), () => QuestManager.Instance.IsDailyGiftInfo },
        { "quest pass", () => Network.NotifyQuestPassTierInfosEvent!(new()), () => QuestManager.Instance.m_QuestPassInfos is not null },
        { "replays", () => Network.NotifyMatchReplayInfos_V2Event!(new()), () => ReplayManager.Instance.IsReplayInfos },
        { "favourite shots", () => Network.NotifyFavoriteMatchReplayTurnInfos_V2Event!(new()), () => ReplayManager.Instance.IsFavoriteReplayInfos },
        { "gifts", () => Network.NotifyGiftInfosEvent!(new() { GiftInfos = [new CGiftInfo { GiftID = 77 }] }), () => RewardManager.Instance.FindGiftInfo(77) is not null },
        { "old quests", () => Network.NotifyQuestInfosEvent!(new()), () => true },
    };

    [Theory]
    [MemberData(nameof(BoundNotices))]
    public void Init_ProgressionNotice_IsBoundAndReachesItsManager(string notice, Action raise, Func<bool> reached)
    {
        raise();

        Assert.True(reached(), notice);
    }

    [Fact]
    public void OnOpenChestAck_Failure_KeepsTheOpeningUntilTheNoticeOkEndsIt()
    {
        var chests = ChestManager.Instance;
        // Sets up an opening in progress, with chest 5 and 10 coins, so there is something for the
        // failed reply to lose.
        chests.m_ChestOpenType = EChestType.Victory;
        chests.m_CurrOpenChest = 5;
        chests.m_listReward = [new CRewardInfo { ItemType = EItemType.Coin, ItemValue = 10 }];

        Hub.OnOpenChestAck(new GS2CProtocolData.COpenChestAck { ErrorCode = EErrorCode.NICKNAME_INVALID_LENGTH });
        Assert.Equal(EChestType.Victory, chests.m_ChestOpenType);
        Assert.Equal(10, chests.GetRewardCoin());
        // The cleanup hangs on the notice's OK button, so the player's confirmation is played here
        // by calling its action.
        UIPopupPanelManager.Instance.LastNotice!.OkAction!();

        Assert.Equal(EChestType.None, chests.m_ChestOpenType);
        Assert.Equal(0, chests.CurrOpenChestID);
        Assert.Null(chests.ListReward);
    }

    [Fact]
    public void ClubhouseAndCaddieReplies_Success_ChangeWhatTheLobbyShowsAndOpenThePurchaseInfo()
    {
        Hub.OnChangeClubHouseAck(new GS2CProtocolData.CChangeClubHouseAck { ClubHouseID = 2 });
        Hub.OnChangeCaddieAck(new GS2CProtocolData.CChangeCaddieAck { CaddieID = 3 });
        // The ids start from what the two change replies set, so the buy replies below must move
        // them on to 4 and 5.
        Assert.Equal((2, 3), (LobbyManager.Instance.m_ClubhouseID, CaddieManager.Instance.m_CaddieID));

        Hub.OnBuyClubhouseAck(new GS2CProtocolData.CBuyClubHouseAck { ClubHouseID = 4 });
        // Without reference rows the claim popup finds no picture and stays closed; the item it was asked for is kept.
        Assert.Equal((4, EItemType.ClubHouse), (LobbyManager.Instance.m_ClubhouseID, TemplateManager.panelPopupCommonClaim!.m_ItemType));
        Hub.OnBuyCaddieAck(new GS2CProtocolData.CBuyCaddieAck { CaddieID = 5 });
        Assert.Equal((5, EItemType.Caddie), (CaddieManager.Instance.m_CaddieID, TemplateManager.panelPopupCommonClaim!.m_ItemType));

        // A failed purchase carries an id too; 6 must not replace the 5 already in use.
        Hub.OnBuyCaddieAck(new GS2CProtocolData.CBuyCaddieAck { ErrorCode = EErrorCode.NICKNAME_INVALID_LENGTH, CaddieID = 6 });
        Assert.Equal(5, CaddieManager.Instance.m_CaddieID);
    }

    [Fact]
    public void OnRecvGiftAck_Success_TakesTheGiftOutOfTheInbox()
    {
        RewardManager.Instance.AddRewardBoxItem([new CGiftInfo { GiftID = 900 }, new CGiftInfo { GiftID = 901 }]);

        // The failed reply comes first and names gift 901, which must stay; the successful one
        // then removes 900 alone.
        Hub.OnRecvGiftAck(new GS2CProtocolData.CRecvGiftAck { ErrorCode = EErrorCode.NICKNAME_INVALID_LENGTH, GiftID = 901 });
        Hub.OnRecvGiftAck(new GS2CProtocolData.CRecvGiftAck { GiftID = 900, ItemID = 5 });

        Assert.Null(RewardManager.Instance.FindGiftInfo(900));
        Assert.NotNull(RewardManager.Instance.FindGiftInfo(901));
        // Takes the remaining gift out again, so the inbox does not carry it into another test.
        RewardManager.Instance.RemoveGiftInfo(901);
    }

    [Fact]
    public void OnProfileInfoWithMedalAck_OwnClanRankChanged_TellsTheLeagueSlotOnce()
    {
        int told = 0;
        Hub.OnNotifyClanLeagueInfoCallback = () => told++;
        ClanManager.Instance.m_activatedClan = new Galloran.Shared.CClanInfo { ClanID = 12 };
        // The known rank starts at 0, so the first profile with rank 3 counts as a change.
        ClanManager.Instance.m_clanPrevRank = 0;
        var profile = new CProfileWithMedalInfo { TeamID = 12, TeamPrevRank = 3 };

        // The first reply moves the rank from 0 to 3 and tells the slot. The second repeats rank 3
        // and the third belongs to clan 40, not the player's clan 12, so neither tells it again:
        // one call, rank 3.
        Hub.OnProfileInfoWithMedalAckEvent(new GS2CProtocolData.CProfileInfoWithMedalAck { ProfileInfo = profile });
        Hub.OnProfileInfoWithMedalAckEvent(new GS2CProtocolData.CProfileInfoWithMedalAck { ProfileInfo = profile });
        Hub.OnProfileInfoWithMedalAckEvent(new GS2CProtocolData.CProfileInfoWithMedalAck { ProfileInfo = new CProfileWithMedalInfo { TeamID = 40, TeamPrevRank = 9 } });

        Assert.Equal((1, 3), (told, ClanManager.Instance.m_clanPrevRank));
        Hub.InitDelegate();
        ClanManager.Instance.m_activatedClan = null;
    }

    private static void ShowVideo()
    {
        // The scripted video has to be in place before the ad is asked for, as the row's end
        // action finishes the ad through it.
        Tests.Platform.ScriptedVideo.Install();
        AdsManager.Instance.ShowRewardedVideo(AdsManager.eRewardedPos.Main, null);
    }

    /// <summary>
    /// Each row pairs an action that puts the game in a state counting as play with one that undoes
    /// it.
    /// </summary>
    public static TheoryData<string, Action, Action> PausesThatArePlay => new()
    {
        { "ad", ShowVideo, () => Tests.Platform.ScriptedVideo.Current.FinishShown(false) },
        { "store purchase", () => ShopManager.Instance.m_isPurchasingIAPItem = true, () => ShopManager.Instance.m_isPurchasingIAPItem = false },
        { "match", () => PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.Golf, () => PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.None },
        { "replay result", () => PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.ReplayResult, () => PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.None },
    };

    // The sample's restart time is 0: every resume outside play forces the fresh login.
    [Theory]
    [MemberData(nameof(PausesThatArePlay))]
    public void OnPause_LongPauseDuringPlay_NeverForcesALogout(string during, Action begin, Action end)
    {
        var now = new DateTime(2024, 4, 5, 12, 0, 0, DateTimeKind.Utc);
        // The lambda captures the variable, not its value, so moving now forward below also moves
        // the hub's clock.
        Hub.UtcNow = () => now;
        begin();
        // The end action runs even when the assertion fails, so an open ad, purchase or match
        // phase does not leak into the next case.
        try
        {
            Hub.OnPause(true);
            now = now.AddHours(2);
            Hub.OnPause(false);

            Assert.False(Hub.IsForceQuit, during);
        }
        finally
        {
            end();
        }
    }

    [Fact]
    public void OnPause_LongPauseInTheLobby_ForcesAFreshLogin()
    {
        var now = new DateTime(2024, 4, 5, 12, 0, 0, DateTimeKind.Utc);
        Hub.UtcNow = () => now;
        // The main lobby phase is not play, so the same two-hour pause that is harmless in a match
        // must force the login here.
        PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.GolfMain;

        Hub.OnPause(true);
        now = now.AddHours(2);
        Hub.OnPause(false);

        Assert.True(Hub.IsForceQuit);
        PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.None;
        // The hub is now marked for a forced quit, so it is initialised again before the test
        // ends.
        Hub.Init();
    }

    /// <summary>
    /// The name of a phase is no guide: GolfReady already counts as in game, while TutorialReady
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(CommonDefine.Phase.GolfMain, false)]
    [InlineData(CommonDefine.Phase.TutorialReady, false)]
    [InlineData(CommonDefine.Phase.GolfReady, true)]
    [InlineData(CommonDefine.Phase.ArenaReplay, true)]
    public void IsInGamePhase_NoExclusions_CoversTheMatchAndReplayPhasesOnly(CommonDefine.Phase phase, bool inGame)
    {
        PhaseManager.Instance.m_currentPhase = phase;

        Assert.Equal(inGame, PhaseManager.Instance.IsInGamePhase());
        PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.None;
    }

    /// <summary>
    /// Shuts down the host this test started; the next test builds a new one.
    /// </summary>
    public void Dispose() => m_Host.Shutdown();
}
