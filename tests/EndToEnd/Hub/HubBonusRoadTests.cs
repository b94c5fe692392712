using GolfGame.Game.Clan;
using static Galloran.Protocol.GS2CProtocolData;
using Ids = Galloran.Protocol.C2GSProtocol;

namespace GolfGame.EndToEnd.Tests.Hub;

/// <summary>The bonus-road notice's answers, as the server sees the requests they lead to.</summary>
public class HubBonusRoadTests
{
    [Theory]
    // the bonus road's answer | the season result is asked for | the clan screen is told
    [InlineData(0, false, true)]
    [InlineData(1, true, true)]
    [InlineData(2, false, false)]
    public async Task BonusRoadNotice_Answer_AsksForTheResultAndTellsTheScreenAsItSays(int answer, bool asksResult, bool isTold)
    {
        await using var hub = await HubHarness.StartAsync();
        await hub.LoginAsync();
        ClanManager.Instance.BonusRoadAnswer = answer;
        bool told = false;
        hub.Hub.OnNotifyClanBonusRoadTierInfosCallback = () => told = true;
        int before = hub.Server.Service.Requests.Count;

        hub.Hub.OnNotifyClanBonusRoadTierInfos(new CNotifyClanBonusRoadTierInfos { ClanPoint = 10 });
        // A marker request after it: once the server has it, anything sent before has arrived too.
        hub.Hub.SendSearchArenaOccupyInfoReq();
        await hub.PumpUntilAsync(() => hub.Server.Service.Requests.Skip(before).Any(r => r.ID == Ids.SearchArenaOccupyInfoReq), "marker request");

        Assert.Equal(asksResult, hub.Server.Service.Requests.Skip(before).Any(r => r.ID == Ids.ClanBonusRoadResultPopupReq));
        Assert.Equal(isTold, told);
    }
}
