/*
 * Follows hub requests from the send call to the end of their input blocker, with a real client
 * hub and a test server. The Requests table drives the success path, where the server state a
 * request depends on is seeded first, and a filtered copy of it drives the error path, where the
 * server is told to fail the next request. The remaining tests cover a tutorial error, a reply
 * that never comes, a lost connection with a new login, and replies nobody asked for. Popups,
 * account and replay data are reached through shared objects, so records are reset right before
 * the step under test.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;

namespace GolfGame.EndToEnd.Tests.Hub;

/// <summary>
/// The harness must be started and logged in before a request is sent, and server-side preparation
/// belongs between the login and the send, because the stores are keyed by the player id that the
/// login provides.
/// </summary>
public class HubRequestTests
{
    /// <summary>
    /// Serves both as the row's name in Requests and as a filter key in RequestsWithErrorNotice.
    /// The name is also compared with the blocker's name, so it has to stay equal to the name the
    /// client raises the blocker under.
    /// </summary>
    private const string TUTORIAL_REQUEST = "SendCompleteTutorialReq";

    // The send operations that raise the blocker and whose replies this hub handles: name, send, request id, icon delay.
    public static TheoryData<string, Action<GolfNetworkManager>, EProtocolID, float> Requests => new()
    {
        { COUNTRY_REQUEST, h => h.SendCheckCountryCodeReq(), C2GSProtocol.CheckCountryCodeReq, 1f },
        { "SendChangeNicknameReq", h => h.SendChangeNicknameReq("Birdie"), C2GSProtocol.ChangeNicknameReq, 1f },
        { TUTORIAL_REQUEST, _SendTutorialStep, C2GSProtocol.CompleteTutorialReq, 1f },
        { "SendProfileInfoReq", h => h.SendProfileInfoReq(GolfAccountManager.Instance.PID, EProfileSceneType.None), C2GSProtocol.ProfileInfoReq, 1f },
        { "SendOpenChestReq", h => h.SendOpenChestReq(EChestType.None, EChestOpenOption.None, 1), C2GSProtocol.OpenChestReq, 0f },
        { "SendUnlockVictoryChestReq", h => h.SendUnlockVictoryChestReq(1), C2GSProtocol.UnlockVictoryChestReq, 1f },
        { "SendReserveVictoryChestUnlockReq", h => h.SendReserveVictoryChestUnlockReq(1), C2GSProtocol.ReserveVictoryChestUnlockReq, 1f },
        { "SendChangeQuestReq", h => h.SendChangeQuestReq(_HeldQuest(), true), C2GSProtocol.ChangeQuestReq, 1f },
        { "SendRewardQuestReq", h => h.SendRewardQuestReq(_HeldQuest()), C2GSProtocol.RewardQuestReq, 1f },
        { "SendRecvDailyGiftReq", h => h.SendRecvDailyGiftReq(1), C2GSProtocol.RecvDailyGiftReq, 1f },
        { "SendRefreshQuestPassTiersReq", h => h.SendRefreshQuestPassTiersReq(), C2GSProtocol.RefreshQuestPassTiersReq, 1f },
        { "SendPurchaseQuestPassTiersReq", h => h.SendPurchaseQuestPassTiersReq(1), C2GSProtocol.PurchaseQuestPassTiersReq, 1f },
        { "SendRewardQuestPassTierReq", h => h.SendRewardQuestPassTierReq(1, true), C2GSProtocol.RewardQuestPassTierReq, 1f },
        { "SendRecvGiftReq", h => h.SendRecvGiftReq(5, 1), C2GSProtocol.RecvGiftReq, 0f },
        { "SendChangeCharacterReq", h => h.SendChangeCharacterReq(2), C2GSProtocol.ChangeCharacterReq, 1f },
        { "SendUnlockCharacterReq", h => h.SendUnlockCharacterReq(3), C2GSProtocol.UnlockCharacterReq, 1f },
        { "SendChangeCostumeReq", h => h.SendChangeCostumeReq(1101, 0), C2GSProtocol.ChangeCostumeReq, 1f },
        { "SendUnlockCostumeReq", h => h.SendUnlockCostumeReq(1102, 0), C2GSProtocol.UnlockCostumeReq, 1f },
        { "SendChangeClubHouseReq", h => h.SendChangeClubHouseReq(1), C2GSProtocol.ChangeClubHouseReq, 1f },
        { "SendBuyClubHouseReq", h => h.SendBuyClubHouseReq(1), C2GSProtocol.BuyClubHouseReq, 1f },
        { "SendChangeCaddieReq", h => h.SendChangeCaddieReq(1), C2GSProtocol.ChangeCaddieReq, 1f },
        { "SendBuyCaddieReq", h => h.SendBuyCaddieReq(1), C2GSProtocol.BuyCaddieReq, 1f },
        { "SendChangeFavoriteMatchReplayTurnNameReq", h => h.SendChangeFavoriteMatchReplayTurnNameReq(1, "Eagle"), C2GSProtocol.ChangeFavoriteMatchReplayTurnNameReq, 1f },
        { "SendDeleteFavoriteMatchReplayTurnsReq", h => h.SendDeleteFavoriteMatchReplayTurnsReq([1]), C2GSProtocol.DeleteFavoriteMatchReplayTurnsReq, 1f },
        { "SendToggleFavoriteMatchReplayTurnReq", h => h.SendToggleFavoriteMatchReplayTurnReq(1, 2, true), C2GSProtocol.ToggleFavoriteMatchReplayTurnReq, 1f },
        { COOLDOWN_REQUEST, h => h.SendCooldownVictoryChestReq(), C2GSProtocol.CooldownVictoryChestReq, 1f },
        { PUSH_REQUEST, h => h.SendChangePushPolicy(true, false), C2GSProtocol.NotifyChangePushPolicy, 1f },
    };

    // Replies that close the blocker without looking at a code: the country-code answer, which carries none, the
    // cool-down answer and the push-policy notice.
    private const string COUNTRY_REQUEST = "SendCheckCountryCodeReq";
    /// <summary>
    /// Also excluded from the error-notice rows: a failed cool-down closes the blocker silently, so
    /// waiting there for a notice would time out.
    /// </summary>
    private const string COOLDOWN_REQUEST = "SendCooldownVictoryChestReq";
    /// <summary>
    /// The push-policy row names the blocker after the operation, without the "Req" ending that the
    /// other names in the table carry.
    /// </summary>
    private const string PUSH_REQUEST = "SendChangePushPolicy";

    /// <summary>
    /// The table's arguments and the seeding below belong together: changing an id in a row, such
    /// as gift 5 or costume 1101, means changing the matching preparation too. The server really
    /// validates these requests, and a refusal would open a notice and fail the last check.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public async Task Request_Answered_BlockerRaisedUnderItsNameAndClosedByTheReply(string name, Action<GolfNetworkManager> send, EProtocolID id, float iconDelay)
    {
        // A harness per row gives the row its own store. The gift step relies on this, since its
        // id 5 is right only when no gift was stored before.
        await using var hub = await HubHarness.StartAsync();
        await hub.LoginAsync();
        var popups = HubHarness.Popups;
        if (name.Contains("FavoriteMatchReplay", StringComparison.Ordinal))
            await SeedReplayAsync(hub);
        // A gift is received only from the player's own inbox: the fresh store's fifth gift is the one asked for.
        if (name == "SendRecvGiftReq")
        {
            // Five equal gifts are added so that the last one gets id 5, the id the row sends. The
            // sender side of the row is fixed in the table, which is why the store is brought to
            // that number and not the other way round.
            var gifts = hub.Server.Service.Gifts.AddGifts(GolfAccountManager.Instance.PID,
                [.. Enumerable.Range(0, 5).Select(_ => new GolfGame.LocalServer.Accounts.StoredGift(0, (int)Galloran.Shared.EGiftType.System, (int)Galloran.Shared.EItemType.Coin, 0, 10))]);
            // Pins the numbering: if the store ever numbered gifts differently, the test would
            // stop here and not later at an unexplained error notice.
            Assert.Equal(5, gifts[^1].GiftID);
        }
        // A quest is changed or paid only when the server holds it: the first normal quest it dealt, completed there
        // for the payment.
        // The quest book is stored with the quest pushes, which may follow the consent notice the login waits for.
        if (name.Contains("Quest", StringComparison.Ordinal))
            await hub.PumpUntilAsync(() => hub.Server.Service.Quests.QuestBookOf(GolfAccountManager.Instance.PID) is not null, "the quest book");
        // Only these two rows need a concrete quest. Its id is known only at run time, so the rows
        // read it through _HeldQuest() when their send action runs.
        if (name is "SendChangeQuestReq" or "SendRewardQuestReq")
        {
            // The null-forgiving mark rests on the wait above, which covers both names because
            // they contain "Quest".
            var book = hub.Server.Service.Quests.QuestBookOf(GolfAccountManager.Instance.PID)!;
            s_HeldQuest.Value = book.Quests.First(q => q.Kind == GolfGame.LocalServer.GameServer.Quest.QuestService.QUEST_KIND_NORMAL && !q.IsPremium).QuestID;
        }
        // Payment needs a finished quest, so the chosen quest is replaced by a copy whose state is
        // Complete and whose progress equals its target. This must follow the step that picks the
        // quest id, as the lookup uses that id.
        if (name == "SendRewardQuestReq")
        {
            var book = hub.Server.Service.Quests.QuestBookOf(GolfAccountManager.Instance.PID)!;
            int at = book.Quests.FindIndex(q => q.QuestID == _HeldQuest());
            book.Quests[at] = book.Quests[at] with { State = (int)EQuestState.Complete, Progress = book.Quests[at].Target };
            // Stored explicitly, so that the server finds the completed quest when the request
            // arrives.
            hub.Server.Accounts.Quests.StoreQuestBook(GolfAccountManager.Instance.PID, book);
        }
        // The locker room's changes and unlocks are checked against the wardrobe: the second character and the
        // first cap held unlocked, and enough coins and gold bars for an unlock.
        if (name is "SendChangeCharacterReq" or "SendUnlockCharacterReq" or "SendChangeCostumeReq" or "SendUnlockCostumeReq")
        {
            long pid = GolfAccountManager.Instance.PID;
            // The stored wardrobe holds character 2 and costume 1101, the ones the two change rows
            // select. Character 3 and costume 1102, which the unlock rows ask for, are left out so
            // that there is still something to unlock.
            hub.Server.Accounts.Wardrobe.StoreWardrobe(pid, [new GolfGame.LocalServer.Accounts.StoredCharacter(2, 0, true, false)],
                [new GolfGame.LocalServer.Accounts.StoredCostume(1101, 1, 5, true)]);
            var inventory = hub.Server.Service.Wallet.InventoryOf(pid);
            (inventory.Coin, inventory.Cash) = (100000, 100000);
            hub.Server.Accounts.Wallets.StoreInventory(pid, inventory);
        }
        // A pass tier is claimed or bought only inside a running season: the sample season, tier 1 reached.
        if (name is "SendPurchaseQuestPassTiersReq" or "SendRewardQuestPassTierReq")
        {
            var service = hub.Server.Service;
            // The season is built around the server's own clock, so that it is running at the time
            // the server checks it.
            service.Quests.QuestPassSeason = GolfGame.LocalServer.GameServer.Quest.QuestService.SampleSeason(service.Clock.GetUtcNow().UtcDateTime);
            // The player's book must name the same season as the service, or the reached tier
            // would not count for it. Tier 1 is set because the reward row claims tier 1.
            var book = service.Quests.QuestBookOf(GolfAccountManager.Instance.PID)!;
            (book.PassSeason, book.PassTier) = (service.Quests.QuestPassSeason!.SeasonNum, 1);
            hub.Server.Accounts.Quests.StoreQuestBook(GolfAccountManager.Instance.PID, book);
        }
        // Placed after all the seeding, since SeedReplayAsync sends a request of its own and
        // raises a blocker with it.
        popups.ResetRecords();

        send(hub.Hub);

        // Checked before a frame is pumped: the blocker has to be up as soon as the send call
        // returns, so that no second tap can slip in.
        Assert.True(popups.IsInputDefence);
        Assert.Equal(name, popups.InputDefenceName);
        Assert.Equal(iconDelay, popups.InputDefenceIconDelay);
        Assert.Equal(0f, popups.InputDefenceAutoCloseDelay);
        // Pumping lets the client process the reply, and only that can end this wait.
        await hub.PumpUntilAsync(() => !popups.IsInputDefence, "reply");
        Assert.Contains(id, hub.Server.Service.Received);
        // No notice means that the server accepted the request, except for the four operations
        // whose replies never show one.
        Assert.Null(popups.LastNotice);
    }

    // The first normal quest the server dealt at sign-in, read from its store before the request is sent.
    private static readonly AsyncLocal<int> s_HeldQuest = new();

    /// <summary>
    /// Read inside the rows' lambdas, thus at send time. The value must be set in the test method
    /// itself, because a change to an AsyncLocal made within an awaited async helper does not flow
    /// back to its caller. The error test sets nothing and so sends 0, which does not matter there
    /// as the answer is forced.
    /// </summary>
    private static int _HeldQuest() => s_HeldQuest.Value;

    // The replay requests are checked against the player's own lists: one recorded match (index 1, turns 1 to 4) with
    // turn 1 a favourite (index 1), as a finished match and a like would leave them.
    private static async Task SeedReplayAsync(HubHarness hub)
    {
        long pid = GolfAccountManager.Instance.PID;
        // Two players with two turns each give the turns 1 to 4. The rows depend on that: the
        // toggle row marks turn 2, which is not yet a favourite, while the rename and delete rows
        // use favourite 1.
        var record = new CMatchReplayRecordInfo
        {
            MatchPlayRecordInfos =
            [
                new CMatchPlayRecordInfo { PID = pid, TurnIndex = 0, TurnPlayInfos = [new(), new()] },
                new CMatchPlayRecordInfo { PID = 99, TurnIndex = 1, TurnPlayInfos = [new(), new()] },
            ],
        };
        hub.Server.Match.Replays!.Record(record, [(pid, EMatchResultType.Win)], DateTime.UtcNow);
        hub.Hub.SendToggleFavoriteMatchReplayTurnReq(1, 1, true);
        // Waits for both conditions: the closed blocker keeps the seeding from overlapping with
        // the row's own request, and the count shows that the client's list has the favourite too.
        await hub.PumpUntilAsync(() => !HubHarness.Popups.IsInputDefence && ReplayManager.Instance.FavoriteShotCount == 1, "the seeded favourite");
    }

    // The tutorial-step reply, the country-code and cool-down answers and the push-policy notice close the blocker
    // and show no notice whatever the code.
    public static TheoryData<string, Action<GolfNetworkManager>, EProtocolID> RequestsWithErrorNotice
    {
        get
        {
            var data = new TheoryData<string, Action<GolfNetworkManager>, EProtocolID>();
            // Filters by name and drops the icon delay, so a row added to Requests is tested for
            // an error notice as well unless its name is listed here.
            foreach (var row in Requests.Where(r => (string)r[0] is not (TUTORIAL_REQUEST or COUNTRY_REQUEST or COOLDOWN_REQUEST or PUSH_REQUEST)))
                data.Add((string)row[0], (Action<GolfNetworkManager>)row[1], (EProtocolID)row[2]);
            return data;
        }
    }

    // A step whose confirmation starts no scripted action; the device's progress is dropped first, since players of
    // earlier tests' servers may have had the same id and left theirs in the stored settings.
    private static void _SendTutorialStep(GolfNetworkManager hub)
    {
        HubHarness.Account.InitTutorialData();
        CommonDefine.TutorialOnOff = true;
        hub.SendCompleteTutorialReq(EFTUEStep.FirstStageWithAI, true);
    }

    [Theory]
    [MemberData(nameof(RequestsWithErrorNotice))]
    public async Task Request_AnsweredWithError_ClosesBlockerAndOpensErrorNotice(string name, Action<GolfNetworkManager> send, EProtocolID id)
    {
        await using var hub = await HubHarness.StartAsync();
        await hub.LoginAsync();
        var popups = HubHarness.Popups;
        popups.ResetRecords();
        // Has to be set before the send. It replaces the server's own verdict, which is why this
        // test needs no gifts, quests or coins in the store.
        hub.Server.Service.FailNext(id, EErrorCode.NOT_ENOUGH_COIN);

        send(hub.Hub);
        Assert.Equal((true, name), (popups.IsInputDefence, popups.InputDefenceName));
        // Waits for the notice and not for the blocker, because the blocker closes first and the
        // notice might not be there yet.
        await hub.PumpUntilAsync(() => popups.LastNotice is not null, "error notice");

        var notice = popups.LastNotice!;
        // The reply closed the request's blocker before its notice opened.
        Assert.Equal((false, string.Empty), (popups.IsInputDefence, popups.InputDefenceName));
        // The text key is built from the number of the error code, not from its name.
        Assert.Equal("Error_" + (int)EErrorCode.NOT_ENOUGH_COIN, notice.Term);
        Assert.Equal(UIPopupLevel.Top, notice.Level);
        Assert.Equal(NoticeButtonType.Ok, notice.ButtonType);
        Assert.NotNull(popups.LastNotice);
    }

    [Fact]
    public async Task CompleteTutorial_AnsweredWithError_ClosesBlockerWithoutNoticeAndKeepsTheLocalStep()
    {
        await using var hub = await HubHarness.StartAsync();
        await hub.LoginAsync();
        hub.Server.Service.FailNext(C2GSProtocol.CompleteTutorialReq, EErrorCode.INVALID);

        _SendTutorialStep(hub.Hub);
        await hub.PumpUntilAsync(() => !HubHarness.Popups.IsInputDefence, "tutorial reply");

        Assert.Null(HubHarness.Popups.LastNotice);
        // The client moves its step on when sending and does not roll it back on an error, so
        // device and server now differ: FirstStageWithAI here, 0 in the server's store.
        Assert.Equal(EFTUEStep.FirstStageWithAI, HubHarness.Account.TutorialStep);
        Assert.Equal(0, hub.Server.Service.FindPlayer(HubHarness.Account.PID)!.TutorialStep);
    }

    [Fact]
    public async Task Request_ReplyNeverComes_BlockerStaysUntilTheConnectionNoticeClosesIt()
    {
        await using var hub = await HubHarness.StartAsync();
        await hub.LoginAsync();
        // The server still records the request but sends no answer, which lets the test tell
        // "received" from "answered".
        hub.Server.Service.Ignore(C2GSProtocol.ChangeNicknameReq);
        var popups = HubHarness.Popups;

        hub.Hub.SendChangeNicknameReq("Albatross");
        await hub.PumpUntilAsync(() => hub.Server.Service.Received.Contains(C2GSProtocol.ChangeNicknameReq), "request received");
        // Gives a timer or a late notice 30 frames to show up. The blocker must outlast them.
        await hub.PumpFramesAsync(30);
        Assert.Equal("SendChangeNicknameReq", popups.InputDefenceName);
        Assert.Null(popups.LastNotice);

        // Stopping the host cuts the connection, the only thing left that can release the player's
        // input here.
        await hub.Server.Host.StopAsync();
        await hub.PumpUntilAsync(() => popups.LastNotice is not null, "connection notice");

        Assert.False(popups.IsInputDefence);
        Assert.Equal(NoticeType.NetworkUnStable, popups.LastNotice!.Type);
        Assert.Equal(UIPopupLevel.Sky, popups.LastNotice.Level);
    }

    [Fact]
    public async Task ConnectionLost_NoticeOk_LogsOutAndTheNextConnectLogsInAgain()
    {
        await using var hub = await HubHarness.StartAsync();
        using var otherData = new TempFolder();
        // A second server is needed because the first one is stopped below. It is declared after
        // its folder and is therefore disposed before it.
        await using var other = await HubServer.StartAsync(otherData.Path);
        await hub.LoginAsync();
        // Read before the logout, so that the comparison does not depend on what the logout leaves
        // in the account.
        long pid = HubHarness.Account.PID;
        await hub.Server.Host.StopAsync();
        await hub.PumpUntilAsync(() => HubHarness.Popups.LastNotice is not null, "connection notice");

        HubHarness.Popups.LastNotice!.OkAction!.Invoke();
        // A coin count of 0 shows that the OK button cleared the signed-in player's data.
        Assert.Equal(0, HubHarness.Account.Coin);
        // The second server has never seen this player, so its next login answer is given the old
        // id explicitly.
        other.Service.ForceNextLogin(new GS2CProtocolData.CLoginAck { ErrorCode = EErrorCode.SUCCESS, PID = pid, AccessKey = "k", CountryCode = "US" });
        // Removes the connection notice from the records; otherwise the last check would find it
        // again.
        HubHarness.Popups.ResetRecords();
        await hub.LoginAsync(other.Host.GameServerUri);

        // The id in the login request shows that the client still knew its player after the
        // logout. Single() also requires that it logged in just once.
        Assert.Equal(pid, other.Service.Logins.Single().PID);
        Assert.Null(HubHarness.Popups.LastNotice);
    }

    [Fact]
    public async Task Reply_ForARequestNotMade_HandledWithoutHarm()
    {
        await using var hub = await HubHarness.StartAsync();
        await hub.LoginAsync();
        var session = hub.Server.Game.Sessions.Single();

        // These three go straight from the server's session, with no request before them: one with
        // a null list, one for gift 99, which was not asked for, and one for a tutorial step.
        session.Send(new GS2CProtocolData.CAttachClubAck { ChangeClubIDs = null });
        session.Send(new GS2CProtocolData.CRecvGiftAck { ErrorCode = EErrorCode.SUCCESS, GiftID = 99 });
        session.Send(new GS2CProtocolData.CCompleteTutorialAck { StepID = 3 });
        // Works as a marker: its answer follows the three stray replies on the same connection, so
        // once the nickname is "Par" they have been handled.
        hub.Hub.SendChangeNicknameReq("Par");
        await hub.PumpUntilAsync(() => HubHarness.Account.NickName == "Par", "a later request still answered");

        Assert.Empty(hub.Failures);
        Assert.Null(HubHarness.Popups.LastNotice);
    }
}
