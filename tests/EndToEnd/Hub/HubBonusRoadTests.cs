using Galloran.Shared;
using GolfGame.Game.Clan;
using static Galloran.Protocol.GS2CProtocolData;
using Ids = Galloran.Protocol.C2GSProtocol;

namespace GolfGame.EndToEnd.Tests.Hub;

/// <summary>The bonus-road notice as the clan manager takes it, and the requests the server sees follow from it.</summary>
public class HubBonusRoadTests
{
    [Theory]
    // the season's state before | sent | tiers sent | result due | the result is asked for | a reload | the clan screen is told
    [InlineData(EClanBonusRoadSeasonState.Running, EClanBonusRoadSeasonState.Running, true, false, false, false, true)]
    [InlineData(EClanBonusRoadSeasonState.Running, EClanBonusRoadSeasonState.End, true, true, true, false, true)]
    [InlineData(EClanBonusRoadSeasonState.Dormancy, EClanBonusRoadSeasonState.Running, false, false, false, true, false)]
    public async Task BonusRoadNotice_AsksForTheResultOrReloadsAndTellsTheScreenAsTheStateSays(
        EClanBonusRoadSeasonState before, EClanBonusRoadSeasonState sent, bool withTiers, bool isResult, bool asksResult, bool reloads, bool isTold)
    {
        await using var hub = await HubHarness.StartAsync();
        await hub.LoginAsync();
        var clans = ClanManager.Instance;
        clans.m_BonusRoadSeason = new CClanBonusRoadSeasonInfo { SeasonNum = 1, State = before };
        bool told = false;
        hub.Hub.OnNotifyClanBonusRoadTierInfosCallback = () => told = true;
        int requestsBefore = hub.Server.Service.Requests.Count;
        var now = VORN.Engine.NetClient.CNetworkManager.Instance.ServerTime;

        hub.Hub.OnNotifyClanBonusRoadTierInfos(new CNotifyClanBonusRoadTierInfos
        {
            ClanPoint = 10, PlayerPoint = 4, IsResultPopup = isResult,
            ClanBonusRoadSeasonInfo = new CClanBonusRoadSeasonInfo { SeasonNum = 1, State = sent, StartTime = now.AddDays(-1), EndTime = now.AddDays(1), RewardEndTime = now.AddDays(2) },
            ClanBonusRoadTierInfos = withTiers ? [new CClanBonusRoadTierInfo { TierID = 1, RewardInfo = new CClanBonusRoadRewardInfo { RewardInfo = new CRewardInfo { ItemType = EItemType.Coin, ItemValue = 5 } } }] : null,
        });
        // A marker request after it: once the server has it, anything sent before has arrived too.
        hub.Hub.SendSearchArenaOccupyInfoReq();
        await hub.PumpUntilAsync(() => hub.Server.Service.Requests.Skip(requestsBefore).Any(r => r.ID == Ids.SearchArenaOccupyInfoReq), "marker request");

        var sentIDs = hub.Server.Service.Requests.Skip(requestsBefore).Select(r => r.ID).ToList();
        Assert.Equal((asksResult, reloads, isTold), (sentIDs.Contains(Ids.ClanBonusRoadResultPopupReq), sentIDs.Contains(Ids.ClanBonusRoadInfoReq), told));
        Assert.Equal((10, 4, withTiers ? 1 : 0), (clans.GetBonusRoadPoint(false), clans.GetBonusRoadPoint(true), clans.GetBonusRoadRewards().Count));
    }
}
