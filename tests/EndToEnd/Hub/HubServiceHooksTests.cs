/*
 * Runs a signed-in client against a local server whose hooks push, replace, fail or withhold
 * answers, and reads the effect from the client's managers and callbacks. Each test starts its own
 * hub, logs in, changes the hooks where it needs to, sends requests and then pumps until the
 * awaited effect shows. Hooks must be set before the request they are meant for is sent. The last
 * test leaves the hooks alone and wraps two client events to record the order in which one
 * answer's records arrive.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Clan;
using GolfGame.Game.Modes;
using VORN.Engine.NetClient;
using Ids = Galloran.Protocol.C2GSProtocol;

namespace GolfGame.EndToEnd.Tests.Hub;

/// <summary>The local server's answer hooks and reply order, as a signed-in client sees them.</summary>
public class HubServiceHooksTests
{
    [Fact]
    public async Task Push_ToTheSignedInPlayer_ReachesItsHandler()
    {
        await using var hub = await HubHarness.StartAsync();
        await hub.LoginAsync();

        // Push tells by its result whether the player could be reached: PID + 1 has not signed in
        // here, so it gets false. The two point values differ, so only the first push can satisfy
        // the wait for 77.
        Assert.True(hub.Server.Hooks.Push(HubHarness.Account.PID, new GS2CProtocolData.CNotifyClanLeagueInfo { ClanLeaguePoint = 77 }));
        Assert.False(hub.Server.Hooks.Push(HubHarness.Account.PID + 1, new GS2CProtocolData.CNotifyClanLeagueInfo { ClanLeaguePoint = 5 }));

        await hub.PumpUntilAsync(() => ClanManager.Instance.m_clanLeaguePoint == 77, "pushed league points");
    }

    [Fact]
    public async Task AnswerNext_ScriptedSequence_AnswersOneRequestThenTheDefaultReturns()
    {
        await using var hub = await HubHarness.StartAsync();
        await hub.LoginAsync();
        var kingdom = KingdomManager.Instance;
        // The pass is put straight into the client's manager, so tiers 5 and 9 with no reward
        // taken are a known start.
        kingdom.SetKingdomPassInfo(null);
        kingdom.SetKingdomPassInfo(new GS2CProtocolData.CNotifyKingdomPassTierInfos
        {
            SeasonNum = 2,
            KingdomPassTierInfos = [_Tier(5), _Tier(9)],
        });
        // Taken before the season 3 notice, which brings no tiers. The later checks rely on the
        // client marking these same tier objects afterwards.
        var tiers = kingdom.KingdomPassInfo!.KingdomPassTierInfos!;
        // Both records answer one request, in this order. The reply names tier 9 and the free
        // reward while the request asks for tier 4 and the premium one, so a mark on tier 9 can
        // only come from the script.
        hub.Server.Hooks.AnswerNext(Ids.RewardKingdomPassTierReq,
            new GS2CProtocolData.CNotifyKingdomPassTierInfos { SeasonNum = 3 },
            new GS2CProtocolData.CRewardKingdomPassTierAck { TierID = 9, RewardType = EKingdomPassRewardType.Free });

        hub.Hub.SendRewardKingdomPassTierReq(4, EKingdomPassRewardType.Premium);
        await hub.PumpUntilAsync(() => tiers[1].FreeRewardInfo!.IsRewarded, "scripted answer");
        // No separate wait is needed: the notice stands before the reply in the script, so it has
        // been applied once the reply has.
        Assert.Equal(3, kingdom.KingdomPassInfo!.SeasonNum);
        Assert.False(tiers[0].PremiumRewardInfo!.IsRewarded);
        // The script is used up, so the default answer marks what was asked for: tier 5, premium.
        hub.Hub.SendRewardKingdomPassTierReq(5, EKingdomPassRewardType.Premium);
        await hub.PumpUntilAsync(() => tiers[0].PremiumRewardInfo!.IsRewarded, "default answer");

        // The order is free 5, free 9, premium 5, premium 9: one mark from the script and one from
        // the default answer.
        Assert.Equal([false, true, true, false], new[] { tiers[0].FreeRewardInfo!.IsRewarded, tiers[1].FreeRewardInfo!.IsRewarded, tiers[0].PremiumRewardInfo!.IsRewarded, tiers[1].PremiumRewardInfo!.IsRewarded });
    }

    private static CKingdomPassTierInfo _Tier(byte id) => new() { TierID = id, FreeRewardInfo = new(), PremiumRewardInfo = new() };

    [Fact]
    public async Task FailNextAndIgnore_SteerTheNextAnswers()
    {
        await using var hub = await HubHarness.StartAsync();
        await hub.LoginAsync();
        var created = new List<EErrorCode>();
        hub.Hub.OnCreateClanAckCallback += created.Add;
        int hallOfFame = 0;
        hub.Hub.OnSearchHallOfFameAckCallback += () => hallOfFame++;
        // FailNext covers a single request, so of the two equal creations below the first gets
        // INVALID and the second succeeds.
        hub.Server.Hooks.FailNext(Ids.CreateClanReq, EErrorCode.INVALID);
        hub.Server.Hooks.Ignore(Ids.SearchHallOfFameReq);

        hub.Hub.SendCreateClanReq("Eagles", "", 1, EClanType.Open, 1, 0, 0);
        hub.Hub.SendCreateClanReq("Eagles", "", 1, EClanType.Open, 1, 0, 0);
        hub.Hub.SendSearchHallOfFameReq();
        await hub.PumpUntilAsync(() => created.Count == 2, "two creation answers");
        // A missing answer cannot be waited for, so a later request serves as the marker: once it
        // is answered, the ignored search has had its turn.
        hub.Hub.SendRecommendClanReq();
        var recommended = new List<int>();
        // A null list is recorded as -1, which keeps it apart from an empty one.
        hub.Hub.OnRecommendClanAckCallback += (_, clans) => recommended.Add(clans?.Count ?? -1);
        await hub.PumpUntilAsync(() => recommended.Count == 1, "recommendation after the ignored search");

        Assert.Equal([EErrorCode.INVALID, EErrorCode.SUCCESS], created);
        Assert.Equal(0, hallOfFame);
        Assert.Equal([2], recommended);
    }

    [Fact]
    public async Task SampleLists_SearchAndHallOfFame_CarryTwoEntries()
    {
        await using var hub = await HubHarness.StartAsync();
        await hub.LoginAsync();
        var found = new List<int>();
        hub.Hub.OnSearchClanAckCallback += (_, clans) => found.Add(clans?.Count ?? -1);

        hub.Hub.SendCSearchClanReq("eag");
        hub.Hub.SendSearchHallOfFameReq();
        // The two answers show in different places, the search in its callback and the hall of
        // fame in the manager's list, so the wait needs both.
        await hub.PumpUntilAsync(() => found.Count == 1 && ClanManager.Instance.m_plistHallofFame is not null, "search and hall of fame");

        Assert.Equal([2], found);
        Assert.Equal(2, ClanManager.Instance.m_plistHallofFame!.Count);
    }

    // The nickname change of the account service: its notice must be applied when the acknowledgement arrives.
    [Fact]
    public async Task Answer_WithNotices_SendsTheNoticesBeforeTheReply()
    {
        await using var hub = await HubHarness.StartAsync();
        await hub.LoginAsync();
        var network = CNetworkManager.Instance;
        var order = new List<string>();
        var notice = network.NotifyNicknameInfoEvent!;
        var ack = network.ChangeNicknameAckEvent!;
        // The wrappers note the arrival and then call the saved handlers, so the client still
        // applies both records.
        network.NotifyNicknameInfoEvent = record => { order.Add("notice"); notice(record); };
        network.ChangeNicknameAckEvent = record => { order.Add("reply"); ack(record); };

        hub.Hub.SendChangeNicknameReq("Birdie");
        // Waiting for the reply alone is enough: a notice sent after it would be missing from the
        // list or stand second, and both fail the comparison.
        await hub.PumpUntilAsync(() => order.Contains("reply"), "nickname reply");

        Assert.Equal(["notice", "reply"], order);
    }
}
