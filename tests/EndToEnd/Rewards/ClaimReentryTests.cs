using Galloran.Protocol;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Rewards;

// Repeated taps on reward claims against the local server: one request goes out and one popup shows, whether the
// next tap lands while the claim awaits its reply or on a button the page still shows after the grant.
public sealed class ClaimReentryTests
{
    [Fact]
    public async Task ADoubleTapOnAnEventClaim_SendsOneRequest_AndShowsOneGuide()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.Service.Events.SampleEvents = true;
        server.Game.UseEvents();
        using var settings = new TempFolder("golf-claim-double");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(5);
        long pid = GolfAccountManager.Instance.PID;
        var events = TemplateManager.panelPopupMultiEvent!;
        UIPopupPanelManager.Instance.PlayPopup(events, false, UIPopupLevel.Bottom);
        await client.PumpUntilAsync(() => events.IsActive, "the events popup");
        await client.PumpFramesAsync(30);
        var goldItem = events.m_listLeftMenuSlot.Single(i => i.SceneObject.ActiveSelf && i.GetInfo?.EventID == 2);
        input.MoveTo(goldItem.Btn!.GetComponent<UIWidget>()!).Press();
        client.Frame();
        input.Release();
        var gold = events.uiCumulativeGoldEvent!;
        await client.PumpUntilAsync(() => gold.SceneObject.ActiveInHierarchy && !UIPopupPanelManager.Instance.IsInputDefence, "the gold page");
        int gifts = server.Game.Service.Gifts.GiftsOf(pid).Count;
        server.Game.Hooks.ClearRequests();

        var claim = gold.listSlots[0].btnClaim!.GetComponent<UIWidget>()!;
        void Tap()
        {
            input.MoveTo(claim).Press();
            client.Frame();
            input.Release();
            client.Frame();
        }

        // The second tap lands while the first awaits its reply, the third on the button the page still shows under
        // the guide notice once the tier was granted.
        Tap();
        Tap();
        var popups = UIPopupPanelManager.Instance;
        await client.PumpUntilAsync(() => popups.LastNotice?.Type == NoticeType.MultiEventRewardBoxGuide, "the guide notice");
        Tap();
        await client.PumpFramesAsync(30);
        Assert.Single(server.Game.Hooks.RequestsOf<C2GSProtocolData.CRewardGoldConsumptionEventReq>());
        Assert.Equal(NoticeType.MultiEventRewardBoxGuide, popups.LastNotice?.Type);
        Assert.True(TemplateManager.panelPopupCommon!.IsActive);
        Assert.Equal(gifts + 1, server.Game.Service.Gifts.GiftsOf(pid).Count);
    }
}
