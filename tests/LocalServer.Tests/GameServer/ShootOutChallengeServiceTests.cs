/*
 * Drives the shoot-out challenge through a signed-in peer and checks the acknowledgements, the
 * pushed state and the stored state against each other. A try runs in a fixed order: join picks
 * the map and reserves nothing, play spends the chance, end turns the resting place of the ball
 * into a reward, and claim pays out that reward's chest. The small request helpers send one
 * message and wait for its acknowledgement, so a test can read the newest push as soon as they
 * return. Season phases are reached by moving the shared test clock, and unusual player states by
 * writing them directly to the store.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Challenge;
using GolfGame.LocalServer.Tests.Support;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The shoot-out challenge kept per player over the sample tables: the season on the server clock, the free chance
/// and the paid chances spent by the play request, the won reward claimed once with its chest drawn into the
/// inventory; every change pushed before its acknowledgement, every refusal changing nothing, all of it kept over a
/// restart.
/// </summary>
public sealed class ShootOutChallengeServiceTests() : SignedInServerTest("golf-shootout")
{
    /// <summary>
    /// Both switches are set while the service is being configured, so the sign-in that follows
    /// already meets the sample account and the challenge.
    /// </summary>
    protected override void Configure(AccountService service)
    {
        service.SampleAccount = true;
        service.SampleShootOutChallenge = true;
    }

    /// <summary>
    /// Sign-in counts as finished once the challenge push has arrived. Tests that read the newest
    /// push before sending anything, including the one that restarts the server, depend on this
    /// wait; without it there might be no push to read yet.
    /// </summary>
    protected override async Task AwaitSignInPushAsync() => await m_Peer.NextAsync<GS2CProtocolData.CNotifyShootOutChallengeInfo>(GS2CProtocol.NotifyShootOutChallengeInfo);

    /// <summary>
    /// Looked up through m_Service at each use instead of being cached, and taken to be non-null
    /// because Configure switches the challenge on.
    /// </summary>
    private ShootOutChallengeService Challenge => m_Service.ShootOutChallenge!;

    /// <summary>
    /// The newest push received so far, not the next one to come. Await an acknowledgement or a
    /// sync first, or this may still show the state before the change; with no push at all, Last
    /// throws.
    /// </summary>
    private GS2CProtocolData.CNotifyShootOutChallengeInfo LastPush => m_Peer.All<GS2CProtocolData.CNotifyShootOutChallengeInfo>(GS2CProtocol.NotifyShootOutChallengeInfo).Last();

    /// <summary>
    /// Keeps the arrival order of the challenge pushes and the given acknowledgements and drops all
    /// other messages, so a test can check that a push came directly before its acknowledgement by
    /// looking at the last two entries.
    /// </summary>
    private IEnumerable<EProtocolID> Traffic(params EProtocolID[] acks) =>
        m_Peer.Received.Where(id => id == GS2CProtocol.NotifyShootOutChallengeInfo || acks.Contains(id));

    private async Task<GS2CProtocolData.CJoinShootOutChallengeAck> JoinAsync(bool isFree, EShootOutChallengeDifficulty difficulty = EShootOutChallengeDifficulty.Normal)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CJoinShootOutChallengeReq { Difficulty = difficulty, IsUseFreeChance = isFree });
        return await m_Peer.NextAsync<GS2CProtocolData.CJoinShootOutChallengeAck>(GS2CProtocol.JoinShootOutChallengeAck);
    }

    private async Task<EErrorCode> PlayAsync()
    {
        await m_Peer.SendIdAsync(C2GSProtocol.PlayShootOutChallengeReq);
        return (await m_Peer.NextAsync<GS2CProtocolData.CPlayShootOutChallengeAck>(GS2CProtocol.PlayShootOutChallengeAck)).ErrorCode;
    }

    // Ends the try on the hole of its map: the reward whose range starts at 0.
    private async Task<int> EndOnTheHoleAsync(int mapID)
    {
        // The ball is placed exactly on the hole's coordinates, so the distance is 0 and falls in
        // the range of reward 1, or of the next open reward once 1 is claimed.
        var hole = Challenge.Tables.HoleOf(mapID);
        await m_Peer.SendAsync(new C2GSProtocolData.CEndShootOutChallengeReq { BallPos = new CVector { X = hole.X, Y = hole.Y, Z = hole.Z }, BallState = EBallState.Green });
        return (await m_Peer.NextAsync<GS2CProtocolData.CEndShootOutChallengeAck>(GS2CProtocol.EndShootOutChallengeAck)).RewardID;
    }

    private async Task<EErrorCode> ClaimAsync()
    {
        await m_Peer.SendIdAsync(C2GSProtocol.RewardShootOutChallengeReq);
        return (await m_Peer.NextAsync<GS2CProtocolData.CRewardShootOutChallengeAck>(GS2CProtocol.RewardShootOutChallengeAck)).ErrorCode;
    }

    /// <summary>
    /// Reads the stored state, changes it and writes it back without a request, so a test can start
    /// from a state that would take several tries to reach. Call it before the request that should
    /// see the change.
    /// </summary>
    private void SetState(Action<StoredShootOutChallenge> change)
    {
        var state = Challenge.StateOf(m_PID)!;
        change(state);
        m_Store.ShootOut.StoreShootOutChallenge(m_PID, state);
    }

    [Fact]
    public void SignIn_PushesTheRunningSeason_TheFreeChance_AndEveryRewardOpenWithItsChest()
    {
        var push = LastPush;

        // A new player starts in season 1 with the free chance unspent and no paid chances.
        Assert.Equal((1, EShootOutChallengeSeasonState.Running, true, 0), (push.SeasonNum, push.SeasonInfo!.State, push.IsFreeChance, push.PaidChanceCnt));
        Assert.Equal([(1, 1), (2, 1), (3, 2), (4, 2), (5, 1), (6, 2)], push.RewardInfos!.Select(r => (r.RewardID, r.ChestID)));
        Assert.All(push.RewardInfos!, r => Assert.False(r.IsRewarded));
    }

    [Fact]
    public async Task FreeTry_CancelKeepsTheChance_PlaySpendsIt_ClaimDrawsTheChestOnce_AndARestartKeepsIt()
    {
        var join = await JoinAsync(true);
        Assert.Equal(EErrorCode.SUCCESS, join.ErrorCode);
        // Normal's sample stage plays the sample course, the first map of its group with a shoot-out point.
        Assert.Equal(1001, join.MapID);
        // Joining alone costs nothing: after the cancel the free chance is still there, which is
        // why the second free join below succeeds.
        await m_Peer.SendIdAsync(C2GSProtocol.CancelShootOutChallengeReq);
        await m_Peer.NextAsync<GS2CProtocolData.CCancelShootOutChallengeAck>(GS2CProtocol.CancelShootOutChallengeAck);
        Assert.False(Challenge.StateOf(m_PID)!.IsFreeChanceUsed);

        Assert.Equal(EErrorCode.SUCCESS, (await JoinAsync(true)).ErrorCode);
        Assert.Equal(EErrorCode.SUCCESS, await PlayAsync());
        // The push must come before the acknowledgement, so that a client acting on the
        // acknowledgement already holds the new state.
        Assert.Equal([GS2CProtocol.NotifyShootOutChallengeInfo, GS2CProtocol.PlayShootOutChallengeAck], Traffic(GS2CProtocol.PlayShootOutChallengeAck).TakeLast(2));
        Assert.False(LastPush.IsFreeChance);
        Assert.Equal(1, await EndOnTheHoleAsync(join.MapID));

        // The balance is taken before the claim, so the later checks can compare it with exactly
        // what the chest drew.
        long coin = m_Store.Wallets.InventoryOf(m_PID, 0, 0)!.Coin;
        Assert.Equal(EErrorCode.SUCCESS, await ClaimAsync());
        var chest = await m_Peer.NextAsync<GS2CProtocolData.COpenChestAck>(GS2CProtocol.OpenChestAck);
        Assert.Equal([GS2CProtocol.NotifyShootOutChallengeInfo, GS2CProtocol.RewardShootOutChallengeAck], Traffic(GS2CProtocol.RewardShootOutChallengeAck).TakeLast(2));
        Assert.Equal(1, chest.ChestRewardInfo!.ChestID);
        Assert.True(LastPush.RewardInfos!.Single(r => r.RewardID == 1).IsRewarded);
        // A chest can hold several kinds of item; only the coin entries are summed, because the
        // coin balance is what gets compared.
        long drawn = chest.ChestRewardInfo.RewardInfos!.Where(r => r.ItemType == EItemType.Coin).Sum(r => r.ItemValue);
        Assert.Equal(coin + drawn, m_Store.Wallets.InventoryOf(m_PID, 0, 0)!.Coin);

        // Counting the pushes shows that the refused second claim sends none, and the unchanged
        // balance shows that it pays nothing.
        int pushes = m_Peer.All<GS2CProtocolData.CNotifyShootOutChallengeInfo>(GS2CProtocol.NotifyShootOutChallengeInfo).Count;
        Assert.Equal(EErrorCode.SHOOTOUT_CHALLENGE_ALREADY_RECEIVED_REWARD, await ClaimAsync());
        Assert.Equal(pushes, m_Peer.All<GS2CProtocolData.CNotifyShootOutChallengeInfo>(GS2CProtocol.NotifyShootOutChallengeInfo).Count);
        Assert.Equal(coin + drawn, m_Store.Wallets.InventoryOf(m_PID, 0, 0)!.Coin);

        await StopAsync();
        // Signing in again with the same PID makes the server answer from what was stored, so the
        // spent chance and the claimed reward must both come back.
        await StartAsync(m_PID);
        Assert.Equal((false, true), (LastPush.IsFreeChance, LastPush.RewardInfos!.Single(r => r.RewardID == 1).IsRewarded));
        Assert.Equal(EErrorCode.SHOOTOUT_CHALLENGE_NOT_ENOUGH_FREE_CHANCE_CNT, (await JoinAsync(true)).ErrorCode);
    }

    [Fact]
    public async Task AClaimedRange_IsWonAsTheNextOpenReward_AndAClaimWithoutAWonRewardIsRefused()
    {
        // No try has been ended yet, so there is no won reward to claim.
        Assert.Equal(EErrorCode.SHOOTOUT_CHALLENGE_NOT_EXIST_REWARD, await ClaimAsync());
        SetState(s => s.Claimed = [1]);

        var join = await JoinAsync(true);
        Assert.Equal(EErrorCode.SUCCESS, await PlayAsync());

        // 0 yards lay in the claimed reward 1's range, which the open reward 2 now reaches down over.
        Assert.Equal(2, await EndOnTheHoleAsync(join.MapID));
        // The same rule asked directly at distance 0: with reward 1 claimed the answer is 2, and
        // with 1, 2 and 3 all claimed Normal has nothing left and the answer is 0.
        Assert.Equal(2, Challenge.RewardOf(EShootOutChallengeDifficulty.Normal, 0f, [1]));
        Assert.Equal(0, Challenge.RewardOf(EShootOutChallengeDifficulty.Normal, 0f, [1, 2, 3]));
    }

    [Fact]
    public async Task EveryTryWins_ARestPointFarFromTheHole_WinsTheNextOpenReward()
    {
        // With this switch on, distance no longer decides whether a try wins. Reward 1 is marked
        // claimed, so the expected win is reward 2.
        Challenge.EveryTryWins = true;
        SetState(s => s.Claimed = [1]);
        var join = await JoinAsync(true);
        Assert.Equal(EErrorCode.SUCCESS, await PlayAsync());
        var hole = Challenge.Tables.HoleOf(join.MapID);

        // Sent by hand because the helper ends on the hole; this ball lies 200 units from it along
        // Z, on the fairway.
        await m_Peer.SendAsync(new C2GSProtocolData.CEndShootOutChallengeReq { BallPos = new CVector { X = hole.X, Y = hole.Y, Z = hole.Z - 200f }, BallState = EBallState.Fairway });
        var end = await m_Peer.NextAsync<GS2CProtocolData.CEndShootOutChallengeAck>(GS2CProtocol.EndShootOutChallengeAck);

        Assert.Equal((EErrorCode.SUCCESS, 2), (end.ErrorCode, end.RewardID));
    }

    [Fact]
    public async Task PaidChances_AddedByTheHook_ArePushed_AndSpentOneATryEvenInTheExtension()
    {
        Assert.Equal(EErrorCode.SHOOTOUT_CHALLENGE_NOT_ENOUGH_PAID_CHANCE_CNT, (await JoinAsync(false)).ErrorCode);
        Assert.Equal(EErrorCode.SUCCESS, Challenge.AddPaidChances(m_PID, 3));
        // The chances are added by a direct call, so there is no acknowledgement to wait for; the
        // sync lets the push arrive before it is read.
        await m_Peer.SyncAsync();
        Assert.Equal(3, LastPush.PaidChanceCnt);

        // One second past the end the season is in its extension: chances can no longer be added,
        // but those already held can still be played.
        m_Clock.Now = Challenge.Season!.EndTime.AddSeconds(1);
        Assert.Equal(EErrorCode.SHOOTOUT_CHALLENGE_NOT_PAID_CHANCE_PURCHASE_PERIOD, Challenge.AddPaidChances(m_PID, 1));
        Assert.Equal(EErrorCode.SUCCESS, (await JoinAsync(false, EShootOutChallengeDifficulty.Hard)).ErrorCode);
        Assert.Equal(EErrorCode.SUCCESS, await PlayAsync());
        // Three chances less one try leaves 2, and the free chance stays unspent because the join
        // asked for a paid one.
        Assert.Equal((2, true, EShootOutChallengeSeasonState.Extension), (LastPush.PaidChanceCnt, LastPush.IsFreeChance, LastPush.SeasonInfo!.State));
        Assert.Equal(2, Challenge.StateOf(m_PID)!.PaidChanceCnt);
    }

    /// <summary>
    /// The shop tab that sells products 4201 and 4202; product 3011 belongs to another tab.
    /// </summary>
    private const int BundleTab = 30;

    /// <summary>
    /// The purchase is sent whatever the check answered, so a refusal is tested at both steps and a
    /// client that skips the check gains nothing.
    /// </summary>
    private async Task<(EErrorCode Check, EErrorCode Purchase)> BuyBundleAsync(int productID, ECostType cost = ECostType.Cash, int tab = BundleTab)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CCheckPurchaseProductReq { ShopTabID = tab, ProductID = productID, CostType = cost });
        var check = (await m_Peer.NextAsync<GS2CProtocolData.CCheckPurchaseProductAck>(GS2CProtocol.CheckPurchaseProductAck)).ErrorCode;
        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = tab, ProductID = productID, CostType = cost });
        return (check, (await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck)).ErrorCode);
    }

    [Fact]
    public async Task Bundle_BoughtThroughTheShop_PaysTheRowsPrice_AndPushesItsChancesBeforeTheAcknowledgement()
    {
        long cash = m_Service.Wallet.InventoryOf(m_PID).Cash;

        Assert.Equal((EErrorCode.SUCCESS, EErrorCode.SUCCESS), await BuyBundleAsync(4201));
        Assert.Equal((EErrorCode.SUCCESS, EErrorCode.SUCCESS), await BuyBundleAsync(4202));

        // The two bundles cost 30 and 80 cash, 110 together, and their chances add up to 13 in the
        // stored state as well as in the last push.
        Assert.Equal((cash - 30 - 80, 13), (m_Service.Wallet.InventoryOf(m_PID).Cash, Challenge.StateOf(m_PID)!.PaidChanceCnt));
        Assert.Equal(13, LastPush.PaidChanceCnt);
        var order = Traffic(GS2CProtocol.PurchaseProductAck).ToList();
        Assert.Equal(GS2CProtocol.NotifyShootOutChallengeInfo, order[^2]);
        Assert.Equal(GS2CProtocol.PurchaseProductAck, order[^1]);
    }

    // case | when (0 now, 1 in the extension, 2 after it) | the product | the tab | the cost | refusal
    public static TheoryData<string, int, int, int, ECostType, EErrorCode> BundleRefusals => new()
    {
        { "in the extension", 1, 4201, BundleTab, ECostType.Cash, EErrorCode.SHOOTOUT_CHALLENGE_NOT_PAID_CHANCE_PURCHASE_PERIOD },
        { "after the extension", 2, 4201, BundleTab, ECostType.Cash, EErrorCode.SHOOTOUT_CHALLENGE_NOT_PAID_CHANCE_PURCHASE_PERIOD },
        { "a row of another tab", 0, 3011, BundleTab, ECostType.Cash, EErrorCode.INVALID },
        { "a cost the row does not take", 0, 4201, BundleTab, ECostType.Coin, EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD },
    };

    [Theory]
    [MemberData(nameof(BundleRefusals))]
    public async Task Bundle_Refused_SpendsNothing_AndAddsNoChance(string situation, int when, int productID, int tab, ECostType cost, EErrorCode refusal)
    {
        // One second past a boundary lands inside the next phase: past EndTime is the extension,
        // past ExtensionEndTime is after it. A value of 0 leaves the clock in the running season.
        if (when > 0)
            m_Clock.Now = (when == 1 ? Challenge.Season!.EndTime : Challenge.Season!.ExtensionEndTime).AddSeconds(1);
        long cash = m_Service.Wallet.InventoryOf(m_PID).Cash;

        var (check, purchase) = await BuyBundleAsync(productID, cost, tab);

        Assert.True((refusal, refusal) == (check, purchase), $"{situation}: {check}, {purchase}");
        Assert.Equal((cash, 0), (m_Service.Wallet.InventoryOf(m_PID).Cash, Challenge.StateOf(m_PID)!.PaidChanceCnt));
    }

    /// <summary>
    /// Each row names a situation that the test's switch sets up, whether the join uses the free
    /// chance, and the expected refusal. "no paid chance" has no branch there, because a new player
    /// already has none.
    /// </summary>
    public static TheoryData<string, bool, EErrorCode> JoinRefusals => new()
    {
        { "before the season", true, EErrorCode.SHOOTOUT_CHALLENGE_SEASON_IS_NOT_RUNNING },
        { "in the extension without paid chances", false, EErrorCode.SHOOTOUT_CHALLENGE_SEASON_IS_NOT_RUNNING },
        { "in the extension with the free chance", true, EErrorCode.SHOOTOUT_CHALLENGE_SEASON_IS_NOT_RUNNING },
        { "after the extension", false, EErrorCode.SHOOTOUT_CHALLENGE_SEASON_IS_NOT_RUNNING },
        { "dormant", true, EErrorCode.SHOOTOUT_CHALLENGE_SEASON_IS_NOT_RUNNING },
        { "below the bottom line", true, EErrorCode.SHOOTOUT_CHALLENGE_NOT_JOINABLE_UNLOCK_STAGE_ID },
        { "free chance used", true, EErrorCode.SHOOTOUT_CHALLENGE_NOT_ENOUGH_FREE_CHANCE_CNT },
        { "no paid chance", false, EErrorCode.SHOOTOUT_CHALLENGE_NOT_ENOUGH_PAID_CHANCE_CNT },
        { "every reward claimed", true, EErrorCode.SHOOTOUT_CHALLENGE_RECEIVED_ALL_REAWRDS },
    };

    [Theory]
    [MemberData(nameof(JoinRefusals))]
    public async Task Join_Refused_ChangesNothing_AndItsTryNeverPlays(string situation, bool isFree, EErrorCode expected)
    {
        var season = Challenge.Season!;
        switch (situation)
        {
            case "before the season":
                m_Clock.Now = season.StartTime.AddSeconds(-1);
                break;
            case "in the extension without paid chances":
                // The clock is set to EndTime itself, which shows that the end is exclusive: at
                // that instant the season already counts as not running.
                m_Clock.Now = season.EndTime;
                break;
            case "in the extension with the free chance":
                // A paid chance is held, so the refusal comes from asking for the free chance,
                // which the extension does not accept.
                SetState(s => s.PaidChanceCnt = 1);
                m_Clock.Now = season.EndTime;
                break;
            case "after the extension":
                // Without a paid chance this join would get the same error code during the
                // extension, and the case would not prove that the extension has ended.
                SetState(s => s.PaidChanceCnt = 1);
                m_Clock.Now = season.ExtensionEndTime;
                break;
            case "dormant":
                Challenge.IsDormant = true;
                break;
            case "below the bottom line":
                Challenge.BottomLine = 99;
                break;
            case "free chance used":
                SetState(s => s.IsFreeChanceUsed = true);
                break;
            case "every reward claimed":
                // These three ids are all of Normal's rewards, the difficulty JoinAsync uses by
                // default, so no reward is left to win.
                SetState(s => s.Claimed = [1, 2, 3]);
                break;
        }
        // Taken after the setup and kept as text, so later changes to the state object cannot
        // alter it and the comparison at the end covers the serialized state as a whole.
        var before = System.Text.Json.JsonSerializer.Serialize(Challenge.StateOf(m_PID));

        Assert.Equal(expected, (await JoinAsync(isFree)).ErrorCode);
        // A refused join must leave no try behind, so a play request sent straight after it finds
        // nothing to start and spends no chance.
        Assert.Equal(EErrorCode.INVALID, await PlayAsync());
        Assert.Equal(before, System.Text.Json.JsonSerializer.Serialize(Challenge.StateOf(m_PID)));
    }
}
