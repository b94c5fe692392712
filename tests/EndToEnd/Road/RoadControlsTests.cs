/*
 * Signs a guest in on the local server, taps one lobby control per test and checks the page, popup
 * or panel that comes of it. Taps take either a "parent/name" path, which waits for the widget and
 * lets it settle, or a widget taken from a panel's field, which does neither. Before such field
 * taps the tests therefore often wait on the panel's own state. The tests of a new player's lobby
 * switch the sample account off before signing in.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.EndToEnd.Tests.Road;

// Controls a new player meets in the lobby, tapped through the hit path: each does what its caption says.
public sealed class RoadControlsTests
{
    private static UIWidget W(SceneObject? obj) => obj!.GetComponent<UIWidget>()!;

    /// <summary>
    /// Reads the host's private field by reflection, so renaming that field still compiles and
    /// fails only when the test runs.
    /// </summary>
    private static IUrlOpener UrlOpenerOf(RoadRun run) =>
        (IUrlOpener)typeof(EngineHost).GetField("_urlOpener", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(run.Client.Host)!;

    [Fact]
    public async Task SideMenusMapInfo_OpensTheMapInformationPage()
    {
        await using var run = await RoadRun.StartAsync("golf-controls-mapinfo");
        run.Client.Host.Activate();
        await run.SignInAsync();
        await run.TapAsync("PanelMainTop/MenuButton");
        await run.TapAsync("Menu/MapInfo");

        // Comparing the whole list requires exactly one opened address, so a tap that opened the
        // page twice would fail too.
        Assert.Equal([new Uri("https://example.com/map-info")], ((RecordingUrlOpener)UrlOpenerOf(run)).Opened);
    }

    // The help of the rank tab's Local list and of the coin rush: a page that says what the ranking is, with its flags.
    [Fact]
    public async Task RankingHelp_LocalAndCoinRush_ShowTheirOwnPage()
    {
        await using var run = await RoadRun.StartAsync("golf-controls-rank-help");
        run.Client.Host.Activate();
        await run.SignInAsync();
        // Both rankings show their help in this one panel, which is why the first help has to be
        // closed before the second is opened.
        var help = TemplateManager.panelPopupInfo!;

        await run.TapAsync("PanelMainLeft/TabRank");
        var rank = TemplateManager.panelRank!;
        await run.UntilAsync(() => rank.IsActive && rank.tabLocalOff!.ActiveInHierarchy, "the rank tab");
        await run.TapAsync(W(rank.tabLocalOff), "local");
        // The tab's "on" object proves the switch to the local list, since the help button alone
        // does not tell which list is open.
        await run.UntilAsync(() => rank.localAndGlobalBtnInfo!.ActiveInHierarchy && rank.tabLocalOn!.ActiveInHierarchy, "the local list");
        await run.TapAsync(W(rank.localAndGlobalBtnInfo), "local help");
        await run.UntilAsync(() => help.IsActive, "the local ranking's help");
        AssertShownPage(help, "Local ranking", "The players of your country with the most trophies lead the local ranking.");
        Assert.All(help.FlagCodes, code => Assert.Equal(Game.Account.GolfAccountManager.Instance.CountryCode, code));
        await run.TapAsync(W(help.objBackground), "the help's background");
        // Without this wait the later check for an active help could pass at once on the page
        // still closing.
        await run.UntilAsync(() => !help.IsActive, "the help closed");

        await run.TapAsync("PanelMainLeft/TabHome");
        var main = TemplateManager.panelMain!;
        // The home screen has two coin rush buttons; either may be the visible one, and the tap
        // below takes whichever is.
        await run.UntilAsync(() => main.IsActive && (main.m_btnCoinRush!.ActiveInHierarchy || main.m_btnCoinRush2!.ActiveInHierarchy), "the coin rush button");
        await run.TapAsync(W(main.m_btnCoinRush!.ActiveInHierarchy ? main.m_btnCoinRush : main.m_btnCoinRush2), "coin rush");
        var rush = TemplateManager.panelPopupCoinRush!;
        await run.UntilAsync(() => rush.IsActive && rush.btnInfo!.ActiveInHierarchy, "the coin rush");
        await run.FramesAsync(20);
        await run.TapAsync(W(rush.btnInfo), "coin rush help");
        await run.UntilAsync(() => help.IsActive, "the coin rush's help");
        AssertShownPage(help, "Coin rush", "Win coins in matches while the coin rush runs. The players who win the most coins take its rewards.");
        // The list is compared in order, so the same flags in another sequence would fail.
        Assert.Equal(["US", "KR", "CA", "ES", "GB"], help.FlagCodes);
    }

    // The stage information's trophy page: the gauge fills from its left end to the half the count reaches.
    [Fact]
    public async Task StageInformation_TrophyGauge_FillsItsLeftHalf()
    {
        await using var run = await RoadRun.StartAsync("golf-controls-stage-info");
        run.Client.Host.Activate();
        await run.SignInAsync();
        // The way to the stages is walked here by hand because ChooseStageAsync would go on to tap
        // the entry fee and return only in GolfReady.
        await run.TapAsync(W(TemplateManager.panelMain!.m_btnPlayBig), "play");
        var panel = TemplateManager.panelSelectStage!;
        var modes = panel.m_uiSelectMode!;
        await run.UntilAsync(() => modes.m_ScrollView!.CenteredObject?.GetComponent<Game.Lobby.Select.PanelSelectStageStageModeSlot>() is not null && modes.m_ScrollView.isScroll, "the mode carousel");
        await run.TapAsync(W(modes.m_listSlots.OfType<Game.Lobby.Select.PanelSelectStageStageModeSlot>().Single().btnEnter), "one-on-one");
        var stages = panel.m_uiSelectStage!;
        // The carousel must have come to rest with the info button showing, because the press goes
        // to the place where the widget stands at that moment.
        await run.UntilAsync(() => stages.m_ScrollView!.CenteredObject?.GetComponent<Game.Lobby.Select.PanelSelectStageSlot>() is { m_infoBtn.ActiveInHierarchy: true } && !stages.IsMoving, "the stage carousel");
        await run.FramesAsync(20);
        await run.TapAsync(W(stages.m_ScrollView!.CenteredObject!.GetComponent<Game.Lobby.Select.PanelSelectStageSlot>()!.m_infoBtn), "stage information");
        var help = TemplateManager.panelPopupInfo!;
        await run.UntilAsync(() => help.IsActive && help.currentPopupInfo?.type == PopupInfoType.Stage, "the stage information");
        // Each background tap turns one page, so two taps lead from the first page, index 0, to
        // the trophy page at index 2.
        await run.TapAsync(W(help.objBackground), "next page");
        await run.TapAsync(W(help.objBackground), "next page");
        var rule = help.currentPopupInfo!.panels[2]!.GetComponent<Game.Lobby.Select.UIStagePopupInfoMatchRule3>()!;
        // The gauge is read only after the label has reached 50, so that the fill is not checked
        // while the number is still on its way.
        await run.UntilAsync(() => rule.SceneObject.ActiveInHierarchy && rule.labelTrophyNumber!.Text.Contains("50", StringComparison.Ordinal), "the count at 50");

        var gauge = rule.spriteTrophyGauge!;
        // Horizontal without Invert is what puts the filled part at the left end; the amount alone
        // would also fit a gauge filled from the right.
        Assert.Equal(UIFillDirection.Horizontal, gauge.FillDirection);
        Assert.False(gauge.Invert);
        Assert.Equal(0.5f, gauge.FillAmount);
    }

    // A new player's quests are locked: the button says what opens them, and a tap opens nothing.
    [Fact]
    public async Task LockedQuests_TheButtonNamesTheTrophiesThatOpenThem_ATapOpensNothing()
    {
        await using var run = await RoadRun.StartAsync("golf-controls-quest-lock");
        // StartAsync turns the sample account on, so this has to come before the sign-in for the
        // guest to start as a new player.
        run.Server.Game.Service.SampleAccount = false;
        run.Client.Host.Activate();
        await run.SignInAsync();
        var main = TemplateManager.panelMain!;
        // Single demands that exactly one of the two button copies shows its lock, and throws when
        // none or both do.
        var copy = new[] { main.dataQuestBtn, main.dataQuestBtn_2 }.Single(d => d.m_goQuestLocked!.ActiveInHierarchy);
        Assert.Equal("Opens at 100 trophies", copy.m_goQuestLocked!.GetComponent<UILabel>()!.Text);

        var button = main.m_btnQuest!.ActiveInHierarchy ? main.m_btnQuest : main.m_btnQuest2;
        await run.TapAsync(W(button), "quests");
        // Sixty frames are one game second, time for a popup to appear if the tap had wrongly
        // opened one.
        await run.FramesAsync(60);
        // The pattern also holds for a panel that was never created, as null does not match it.
        Assert.False(TemplateManager.panelPopupQuestSystem is { IsActive: true });
        Assert.True(main.IsActive);
    }

    // The home screen's costume-shop banner leads to the locker room with its costume shop open.
    [Fact]
    public async Task CostumeShopBanner_OpensTheLockerRoomsCostumeShop()
    {
        await using var run = await RoadRun.StartAsync("golf-controls-costume-banner");
        run.Server.Game.Service.SampleAccount = false;
        run.Client.Host.Activate();
        await run.SignInAsync();
        var main = TemplateManager.panelMain!;
        // The condition runs again after each frame, so the index is checked against the list's
        // bounds before it is used; the wait ends when the banner on show is the costume shop's
        // offer.
        await run.UntilAsync(() => main.m_objBanner!.ActiveInHierarchy && main.m_listBannerInfo is { Count: > 0 } list
            && main.m_PrevIndex >= 0 && main.m_PrevIndex < list.Count && list[main.m_PrevIndex].OfferType == Game.RefData.CommonDefine.MainOfferType.CostumeShop,
            "the costume shop's banner");
        // No settling frames come between the wait and this tap, to keep the press close to the
        // moment the right offer was seen.
        await run.TapAsync(W(main.m_texBanner!.SceneObject), "the banner");
        var costume = TemplateManager.panelCostume!;
        await run.UntilAsync(() => costume.IsActive && costume.ShopCostume is { SceneObject.ActiveInHierarchy: true }, "the locker room's costume shop");
    }

    // The popup's shown texts: the current topic's visible page, title and text, and nothing of the plain form.
    private static void AssertShownPage(PanelPopupInfo help, string title, string text)
    {
        // Exactly one page may be visible; null entries do not match the pattern and are passed
        // over.
        var page = Assert.Single(help.currentPopupInfo!.panels, p => p is { ActiveInHierarchy: true })!;
        var labels = page.GetComponentsInChildren<UILabel>().Where(l => l.SceneObject.ActiveInHierarchy).Select(l => l.Text).ToList();
        // Comparing the full list of visible labels catches a leftover text as well as a missing
        // one, and fixes title before text.
        Assert.Equal([title, text], labels);
    }
}
