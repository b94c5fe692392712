using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Quests;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Event;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.EndToEnd.Tests.Quests;

// The sample events against the local server: the events popup opens by itself on the day's first lobby visit, the
// gold page shows the bars the server counted, a reached tier is claimed by taps and its gift lands in the inbox
// once after the guide notice; forged and repeated claims (events and career path) are refused with their notices,
// crediting nothing; and after a restart the server still knows the claim.
public class EventsLobbyTests
{
    [Fact]
    public async Task SampleEvents_OpenByThemselves_AGoldTierIsClaimedOnce_AndARestartKeepsTheClaim()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.Service.Events.SampleEvents = true;
        server.Game.UseEvents();
        using var settings = new TempFolder("golf-events");
        var input = new ScriptedInputSource();
        long pid;
        using (var client = new StartupClient(server, settings.Path, input))
        {
            // The run's configuration opens the events popup by itself once a day. It is switched on as soon as the
            // tables are in, before the event list: on a busy machine the list can come after home opened, and its
            // late offer is taken at once.
            await client.PumpUntilAsync(() =>
            {
                if (StartupClient.Popups.OpenAgreePopup is not null)
                    StartupClient.Popups.ConfirmAgreePopup();
                StartupClient.AnswerSignInChoice();
                return CReferenceManager.Instance.GetRefEventConfigs().Count > 0;
            }, "the event configuration");
            Assert.True(CReferenceManager.Instance.RegistRefEventConfig([new CRefEventConfig { name = "AutoPopupOnoff", value = "1" }]));
            await client.ReachLobbyAsync();
            pid = GolfAccountManager.Instance.PID;
            var events = TemplateManager.panelPopupMultiEvent!;
            await client.PumpUntilAsync(() => events.IsActive, "the events popup opened by itself");

            async Task Click(SceneObject? target)
            {
                Assert.NotNull(target);
                await client.PumpUntilAsync(() => !UIPopupPanelManager.Instance.IsInputDefence && target.ActiveInHierarchy, $"{target.Name} to take taps");
                input.MoveTo(target.GetComponent<UIWidget>()!).Press();
                client.Frame();
                input.Release();
                await client.PumpFramesAsync(2);
            }

            // The gold event's page: the bars the server counted, its first tier reached.
            var goldItem = events.m_listLeftMenuSlot.Single(i => i.SceneObject.ActiveSelf && i.GetInfo?.EventID == 2);
            await Click(goldItem.Btn);
            var gold = events.uiCumulativeGoldEvent!;
            await client.PumpUntilAsync(() => gold.SceneObject.ActiveInHierarchy, "the gold page");
            Assert.Equal(CareerEventService.SAMPLE_EVENT_CASH_SPENT, MultiEventManager.Instance.GoldConsumptionConsumeAmount);
            Assert.Equal("300/500", gold.labelCurGold!.Text);
            int gifts = server.Game.Service.Gifts.GiftsOf(pid).Count;

            await Click(gold.listSlots[0].btnClaim);
            var notice = TemplateManager.panelPopupCommon!;
            await client.PumpUntilAsync(() => notice.IsActive && UIPopupPanelManager.Instance.LastNotice?.Type == NoticeType.MultiEventRewardBoxGuide, "the guide notice");
            Assert.Equal(gifts + 1, server.Game.Service.Gifts.GiftsOf(pid).Count);
            Assert.NotNull(MultiEventManager.Instance.GoldConsumptionRewardInfos[0].RewardedTime);
            await Click(notice.m_CenterOkBtn);
            var inbox = TemplateManager.panelPopupRewardBox!;
            await client.PumpUntilAsync(() => inbox.IsActive && !events.IsActive, "the gift inbox");
            Assert.Equal(server.Game.Service.Gifts.GiftsOf(pid).Select(g => g.GiftID), RewardManager.Instance.ListRewardBoxInfo!.Select(g => g.GiftID));
            Assert.Single(RewardManager.Instance.ListRewardBoxInfo!, g => g.GiftType == EGiftType.GoldConsumptionEvent);

            // Forged and repeated claims: refused with their notices, nothing credited.
            async Task Refused(Action send, int code)
            {
                UIPopupPanelManager.Instance.ResetRecords();
                send();
                await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_" + code, $"the notice of {code}");
                notice.OutNow();
            }
            var hub = GolfNetworkManager.Instance;
            await Refused(() => hub.SendRewardGoldConsumptionEventReq(2, 500), 21004);
            // The repeat goes past the client's own guard, which sends no claim of a tier granted already.
            await Refused(() => CNetworkManager.Instance.SendProtocol(new C2GSProtocolData.CRewardGoldConsumptionEventReq { EventID = 2, GoldStandization = 100 }), 21003);
            hub.SendRewardCareerPathReq(4, 0, 0);
            await client.PumpUntilAsync(() => RewardManager.Instance.GetCareerPathInfo(4)?.IsRewarded == true, "the career chest collected");
            int giftsAfterChest = server.Game.Service.Gifts.GiftsOf(pid).Count;
            await Refused(() => hub.SendRewardCareerPathReq(4, 0, 0), 6000);
            Assert.Equal(giftsAfterChest, server.Game.Service.Gifts.GiftsOf(pid).Count);
            Assert.Single(server.Game.Service.Gifts.GiftsOf(pid), g => g.GiftType == (int)EGiftType.GoldConsumptionEvent);
        }

        // After a restart the claimed tier is still claimed and the day's popup does not open again.
        await server.StopGameAsync();
        await server.RestartGameAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.Service.Events.SampleEvents = true;
        server.Game.UseEvents();
        using var again = new StartupClient(server, settings.Path);
        await again.ReachLobbyAsync();
        await again.PumpFramesAsync(30);
        Assert.False(TemplateManager.panelPopupMultiEvent!.IsActive);
        // The sample rows run for decades; the top bar counts down to the end of the run of four weeks the server tells.
        var left = MultiEventManager.Instance.GetMainHomeLeftTimeEvent()!.EndTime - VORN.Engine.NetClient.CNetworkManager.Instance.ServerTime;
        Assert.InRange(left, TimeSpan.Zero, TimeSpan.FromDays(28));
        GolfNetworkManager.Instance.SendEventDetailInfoReq(2);
        await again.PumpUntilAsync(() => MultiEventManager.Instance.GoldConsumptionRewardInfos.Count > 0, "the gold event's details");
        Assert.NotNull(MultiEventManager.Instance.GoldConsumptionRewardInfos[0].RewardedTime);
        Assert.Single(server.Game.Service.Gifts.GiftsOf(pid), g => g.GiftType == (int)EGiftType.GoldConsumptionEvent);
    }
}
