using System.Globalization;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetClient;

namespace GolfGame.EndToEnd.Tests.Sponsor;

// The sponsor contract on the local server's clock, which the test moves (never the machine's), played by taps
// through the UI's hit path: the invitation and a free activation, a sponsor match against the scripted opponent and
// the lobby's point notice, the expiry and a claim paid once, the cool-down's price and a paid activation, the day
// limit, and after a restart the same coins, gold bars and state as the server's and an upgrade with its overlay.
public sealed class SponsorRoadTests
{
    // Sample level 1: 30 minutes active, 60 cooling, 3 a day, 100 exp to the next; bracket 0–99 pays 100 coins.
    private const int ActivePeriodMinutes = 30;
    private const int PackCoins = 100;
    private const int MaxPrice = 50;

    private TimeSpan m_Offset;

    private static PanelPopupSponsor Popup => TemplateManager.panelPopupSponsor!;

    private static UIObjectSponsorSystem Screen => Popup.sponsorSystem!;

    private static UIWidget W(SceneObject? obj) => obj?.GetComponent<UIWidget>() ?? throw new InvalidOperationException($"{obj?.Name} has no widget");

    // The server's day starts at 08:00 UTC whatever the machine's time, so that the moves below never cross midnight.
    private static TimeSpan MorningOffset() => DateTime.UtcNow.Date.AddHours(8) - DateTime.UtcNow;

    private void Configure(RoadRun run)
    {
        var game = run.Server.Game;
        game.Game.Options.ServerClockOffset = m_Offset;
        // The client takes the server's time from each pong, so it follows a move within an interval (each move below
        // waits for it). Pings a second apart made two seconds of silence a lost link: a loaded machine's server
        // threads could be that late with a pong, and the client went offline by ping.
        game.Game.Options.PingIntervalSec = 5;
        game.UseSponsor();
        var match = game.Match;
        match.UseScriptedOpponent = true;
        match.MapsOfStage = _ => [RoadContent.Course];
        match.ReadyPeriod = TimeSpan.FromMinutes(5);
        match.TurnTime = TimeSpan.FromSeconds(15);
        match.TurnGrace = TimeSpan.FromSeconds(1);
        match.ScriptedOpeningDelay = TimeSpan.FromSeconds(2);
    }

    // The new client's host is made current by the caller: a host made current in here would not flow back.
    private async Task RestartAsync(RoadRun run)
    {
        await run.RestartAsync();
        Configure(run);
    }

    private async Task MoveClockAsync(RoadRun run, TimeSpan by)
    {
        m_Offset += by;
        run.Server.Game.Game.Options.ServerClockOffset = m_Offset;
        DateTime target = run.Server.Game.Game.ServerTime - TimeSpan.FromSeconds(5);
        await run.UntilAsync(() => CNetworkManager.Instance.ServerTime >= target, "the client's clock after the move", 20);
    }

    private static StoredSponsor Stored(RoadRun run) => run.Server.Game.Service.Sponsors.SponsorOf(RoadRun.Pid);

    private static (long Coin, long Cash) Wallet(RoadRun run)
    {
        var wallet = run.Match.Accounts!.Wallets.WalletOf(RoadRun.Pid, run.Match.StartCoin, run.Match.StartCash);
        return (wallet.Coin, wallet.Cash);
    }

    // A request's blocker takes every tap until its reply has come: a tap is made once it is down.
    private static async Task TapAsync(RoadRun run, SceneObject? target, string label)
    {
        await run.UntilAsync(() => !UIPopupPanelManager.Instance.IsInputDefence && target is { ActiveInHierarchy: true }, "no blocker over " + label);
        await run.FramesAsync(5);
        await run.TapAsync(W(target), label);
    }

    private static async Task OpenFromHomeAsync(RoadRun run)
    {
        await TapAsync(run, TemplateManager.panelMain!.m_btnSponsor, "home sponsor");
        await run.UntilAsync(() => Popup.IsActive && Screen.SceneObject.ActiveInHierarchy, "the sponsor popup");
        await run.FramesAsync(3);
    }

    private static async Task CloseAsync(RoadRun run)
    {
        await TapAsync(run, Popup.btnX, "close sponsor");
        await run.UntilAsync(() => !Popup.IsActive, "the popup closed");
    }

    // The buy confirmation's OK: the centre OK of a free activation, the centre buy of a paid one.
    private static async Task ConfirmBuyAsync(RoadRun run)
    {
        var buy = TemplateManager.panelPopupCommonBuy!;
        await run.UntilAsync(() => buy.IsActive && buy.m_OkCallbakc is not null, "the buy confirmation");
        var ok = buy.m_NoticeBtnType == NoticeButtonType.CenterBuy ? buy.m_CenterBuy : buy.m_CenterOkBtn;
        await TapAsync(run, ok, "confirm");
        await run.UntilAsync(() => !buy.IsActive, "the confirmation closed");
    }

    private async Task ExpireAndClaimAsync(RoadRun run)
    {
        await MoveClockAsync(run, TimeSpan.FromMinutes(ActivePeriodMinutes + 1));
        await OpenFromHomeAsync(run);
        Assert.True(Screen.objRecieveRewardBase!.ActiveSelf, "the reward face");
        long coin = GolfAccountManager.Instance.Coin;
        await TapAsync(run, Screen.btnRecieveReward, "receive");
        await run.UntilAsync(() => Stored(run).State == 2 && GolfAccountManager.Instance.Coin == coin + PackCoins, "the pack paid");
        Assert.Equal(Wallet(run).Coin, GolfAccountManager.Instance.Coin);
    }

    private async Task PayCooldownAsync(RoadRun run, int count)
    {
        await run.UntilAsync(() => Screen.objCooltimeBase!.ActiveSelf, "the cool-down face");
        Assert.Equal(MaxPrice.ToString(CultureInfo.InvariantCulture), Screen.labelCooltimeCost!.Text);
        long cash = GolfAccountManager.Instance.Goldbar;
        await TapAsync(run, Screen.btnCooltime, "activate for gold bars");
        await ConfirmBuyAsync(run);
        await run.UntilAsync(() => Stored(run).DailyActiveCount == count && Screen.objActivatingBase!.ActiveSelf, "the paid activation");
        Assert.Equal((cash - MaxPrice, cash - MaxPrice), (GolfAccountManager.Instance.Goldbar, Wallet(run).Cash));
        await CloseAsync(run);
    }

    // Play, one-on-one, then the centred stage's entry until the matching starts (a first tap may only download the course).
    private static async Task EnterStageAsync(RoadRun run)
    {
        await TapAsync(run, TemplateManager.panelMain!.m_btnPlayBig, "play");
        var panel = TemplateManager.panelSelectStage!;
        var modes = panel.m_uiSelectMode!;
        await run.UntilAsync(() => modes.m_ScrollView!.CenteredObject?.GetComponent<PanelSelectStageStageModeSlot>() is not null && modes.m_ScrollView.isScroll, "the mode carousel");
        await run.TapAsync(W(modes.m_listSlots.OfType<PanelSelectStageStageModeSlot>().Single().btnEnter), "one-on-one");
        var stages = panel.m_uiSelectStage!;
        await run.UntilAsync(() => stages.m_ScrollView!.CenteredObject is not null && stages.m_ScrollView.isScroll, "the stage carousel");
        // While a contract runs the top bar's sponsor block stands in the profile's place: its pack button shows
        // the pack the points reach, the block itself opens the sponsor popup.
        var top = TemplateManager.panelMainTop!;
        await TapAsync(run, top.btnSponsorActivatingReward, "the pack the points reach");
        var packInfo = TemplateManager.panelPopupSponsorPackInfo!;
        await run.UntilAsync(() => packInfo.IsActive, "the pack information");
        await TapAsync(run, packInfo.btnX, "close the pack information");
        await TapAsync(run, top.btnSponsorActivatingBase, "the top bar's sponsor block");
        await run.UntilAsync(() => Popup.IsActive && Screen.objActivatingBase!.ActiveSelf, "the sponsor popup from the top bar");
        await CloseAsync(run);
        // The carousel presents the newly reached stage 3 first; the road's course is the one of stage 2.
        await run.UntilAsync(() => !stages.m_isUnlockStageAction && !stages.IsMoving, "the new stage presented", 60);
        await run.FramesAsync(60);
        var slot = stages.m_listSlots.OfType<PanelSelectStageSlot>().Single(s => s.m_StageID == 2);
        var fee = W(slot.m_btnEntryFee);
        // Its slot may lie outside the view: the carousel is moved as a tap on a side slot moves it.
        stages.StartMoveStage(slot.m_ChildIndex, true, false);
        await run.UntilAsync(() => stages.m_ScrollView!.CenteredObject?.GetComponent<PanelSelectStageSlot>()?.m_StageID == 2 && !stages.IsMoving, "stage 2 centred");
        await run.FramesAsync(30);
        for (int tap = 0; PhaseManager.Instance.CurrentPhase != CommonDefine.Phase.GolfReady; tap++)
        {
            Assert.True(tap < 5, $"stage {slot.m_StageID} not entered; {run.Describe()}");
            await run.UntilAsync(() => !slot.m_assetChekcer.IsProcessing(), "the course download", 60);
            await run.TapAsync(fee, "entry fee");
            await run.FramesAsync(10);
        }
    }

    private static List<ESponsorEnterType> EnterTypes(RoadRun run) =>
        run.Server.Game.Hooks.RequestsOf<C2GSProtocolData.CNotifyEnterSponsor>().Select(e => e.EnterType).ToList();

    [Fact]
    public async Task Contract_InvitationMatchNoticeClaimCooldownDayLimit_OnTheServerClock_ThenRestartAndUpgrade()
    {
        m_Offset = MorningOffset();
        await using var run = await RoadRun.StartAsync("golf-sponsor-road");
        Configure(run);
        run.Client.Host.Activate();
        await run.SignInAsync();
        // The sponsor opens at stage 3; the sample account has reached stage 2.
        run.Server.Game.Accounts.Stages.SeedStageRecords(RoadRun.Pid, [new StageRecord(3, 0, 0, 0, 0)]);
        await RestartAsync(run);
        run.Client.Host.Activate();
        await run.Client.ReachLobbyAsync();
        long pid = RoadRun.Pid;

        // The one-time invitation, its sponsor popup with the first help over it, and a free activation.
        await run.TapAsync("PanelPopupGoSponsor/Go");
        await run.TapAsync("Sponsor/Exit");
        await run.UntilAsync(() => Screen.objAvailableBase!.ActiveSelf, "the free face");
        await TapAsync(run, Screen.btnActivateNow, "activate");
        await ConfirmBuyAsync(run);
        await run.UntilAsync(() => Stored(run) is { State: 1, DailyActiveCount: 1 } && Screen.objActivatingBase!.ActiveSelf, "the free activation");
        await CloseAsync(run);

        // A sponsor match; back in the lobby the notice counts to the server's points and marks them shown.
        await EnterStageAsync(run);
        await run.PlayMatchAsync();
        int points = Stored(run).Point;
        Assert.InRange(points, 1, 99);
        var noti = TemplateManager.panelSponsorNoti!;
        bool counted = false;
        await run.LeaveResultAsync();
        var phase = (PhaseGolfMain)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.GolfMain)!;
        var sponsor = SponsorSystemManager.Instance;
        string seen = string.Empty;
        for (int frame = 0; !(counted && !noti.IsActive); frame++)
        {
            Assert.True(frame < 60 * 30, $"the point notice did not count to {points}: side panels [{string.Join(",", phase.LastSidePanels)}] sponsor match {GolfGame.Game.Match.RoundManager.Instance.IsSponsorMatch} notices {sponsor.SponsorInfoUpdatedCount} last shown {sponsor.PrevSponsorPoint} now {sponsor.CurrentSponsorPoint} labels [{seen}]");
            if (noti.IsActive && noti.labelGauge!.Text != seen.Split('|')[^1])
                seen += "|" + noti.labelGauge.Text;
            counted |= noti.IsActive && noti.labelGauge!.Text == $"{points}/100";
            await run.FramesAsync(1);
        }
        Assert.Equal(points, GolfAccountManager.Instance.SponsorPoint);
        Assert.False(SponsorSystemManager.Instance.IsRewardSponsorPointChanged());

        // The expiry on the server's clock, the claim, and a second claim refused without paying.
        await ExpireAndClaimAsync(run);
        var coins = (GolfAccountManager.Instance.Coin, Wallet(run).Coin);
        GolfNetworkManager.Instance.SendRewardSponsorAckEventReq();
        await run.UntilAsync(() => (UIPopupPanelManager.Instance.LastNotice is { } n && (n.Term == "Error_23007")), "the repeated claim's refusal");
        await run.FramesAsync(10);
        Assert.Equal(coins, (GolfAccountManager.Instance.Coin, Wallet(run).Coin));
        await run.TapAsync("PanelPopupCommon/CenterOk");

        // The cool-down's price and a paid activation; twice more to the day's limit.
        await PayCooldownAsync(run, 2);
        await ExpireAndClaimAsync(run);
        await PayCooldownAsync(run, 3);
        await ExpireAndClaimAsync(run);
        await run.UntilAsync(() => Screen.objExceededBase!.ActiveSelf, "the day-limit face");
        Assert.Equal("3/3", Screen.labelExceedNum!.Text);
        await CloseAsync(run);

        Assert.Equal([ESponsorEnterType.FromFirstPopUp, ESponsorEnterType.FromStageSelect, ESponsorEnterType.FromMainButton, ESponsorEnterType.FromMainButton, ESponsorEnterType.FromMainButton], EnterTypes(run));

        // Exp from elsewhere, then a restart: the client shows the server's coins, gold bars and contract.
        run.Server.Game.Service.Sponsors.SetSponsorExp(pid, 120);
        var before = (Wallet(run), Stored(run));
        await RestartAsync(run);
        run.Client.Host.Activate();
        await run.Client.ReachLobbyAsync();
        var account = GolfAccountManager.Instance;
        var info = SponsorSystemManager.Instance.SponsorInfo!;
        Assert.Equal(before.Item1, (account.Coin, account.Goldbar));
        Assert.Equal((before.Item2.Level, 120, 3, 2), (info.SponsorLevel, info.SponsorExp, info.DailyActiveCount, (int)info.ActiveState));

        // With the day's contracts used the home screen hides the sponsor: the side menu's entry opens it.
        await TapAsync(run, TemplateManager.panelMainTop!.btnMainRight, "menu");
        var menu = TemplateManager.panelMainRight!;
        await run.UntilAsync(() => menu.IsActive && !menu.isMenuAnimationActive, "the side menu");
        await TapAsync(run, menu.m_sponsorSystem!.Btn, "menu sponsor");
        await run.UntilAsync(() => Popup.IsActive, "the sponsor popup from the menu");
        var next = Screen.slotGOList[1].GetComponent<UIObjectSponsorSystemSlot>()!;
        await run.UntilAsync(() => next.btnUnlock!.ActiveInHierarchy, "the unlock button");
        await run.FramesAsync(20);
        await TapAsync(run, next.btnUnlock, "unlock");
        await run.UntilAsync(() => Screen.objPopupUnlockSponsor!.ActiveSelf, "the unlock overlay");
        await run.UntilAsync(() => !Screen.objPopupUnlockSponsor!.ActiveSelf, "the overlay's end", 30);
        Assert.Equal((2, 2), (Stored(run).Level, SponsorSystemManager.Instance.CurrentSponsorLevel));

        Assert.Equal([ESponsorEnterType.FromMainTap], EnterTypes(run));
        Assert.Empty(run.Client.Failures);
    }
}
