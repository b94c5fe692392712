/*
 * Checks what the arena popups and help pages show for given records, offers and settings. The
 * ready popup, star table and unlock popup are the shared TemplateManager instances, while the
 * chest and ball pages are built on fresh scene objects and filled by SetData. Some tests call
 * SetData alone and read the labels; others play the popup and let ticks pass before clicking. The
 * unlock popup also keeps a flag in Host.Settings, which decides whether a later call shows it
 * again.
 */
using Galloran.Shared;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Modes;

/// <summary>The ready popup's records, the star table's fifth threshold, the help's chest and ball pages and the one-time unlock popup.</summary>
public sealed class ArenaPopupTests : ArenaScene
{
    private static PanelPopupArenaReady Ready => TemplateManager.panelPopupArenaReady!;

    // best record's player (0: none) | its nickname | its state | holder shown | medal
    [Theory]
    [InlineData(9L, "Eagle", EArenaOccupyState.TempOccupy, "Eagle", false)]
    [InlineData(9L, "", EArenaOccupyState.TempOccupy, "Guest9", false)]
    [InlineData(MyPid, "Me", EArenaOccupyState.None, "Me", false)]
    [InlineData(MyPid, "Me", EArenaOccupyState.FianlOccupy, "Me", true)]
    [InlineData(0L, null, EArenaOccupyState.None, "-", false)]
    public void Ready_TheBestRecordsHolderAndMedal(long pid, string? nickname, EArenaOccupyState state, string holder, bool medal)
    {
        // The entry for division 1 comes first, since the map passed to SetData is looked up next
        // and must not be null.
        ArenaStates.Joined(1);
        var map = Arena.GetRefArenaMap(1101)!;
        // Player 0 in a row stands for no best record at all; SetData then gets null and must show
        // "-" and hide the play button.
        CArenaRecordInfo? best = pid == 0 ? null : new() { PID = pid, Nickname = nickname, MapID = 1101, Score = 500, OccupyState = state };

        // The null before the best record is the player's own record, which is why the own score
        // reads "-" and no star is lit. An empty nickname falls back to "Guest" and the player id,
        // as in "Guest9".
        Ready.SetData(map, 0, null, best);

        Assert.Equal((holder, medal), (Ready.labelTopPlayerName!.Text, Ready.goMedalIcon!.ActiveSelf));
        Assert.Equal(best is not null, Ready.btnPlayRecord!.ActiveSelf);
        Assert.Equal("-", Ready.labelMyScore!.Text);
        Assert.DoesNotContain(Ready.onStar, s => s!.ActiveSelf);
    }

    [Theory]
    [InlineData("a best record with its play record", "b.arena", true)]
    [InlineData("a best record without one", null, false)]
    public void Ready_TheReplayButton_DownloadsTheBestRecordOnce_AFailureShowsTheReplayError(string row, string? url, bool downloads)
    {
        // isBtnReplayClicked is the popup's guard for a running download: a tap sets it only if
        // the best record has a Url, and the completion callback clears it.
        ArenaStates.Joined(1);
        Ready.SetData(Arena.GetRefArenaMap(1101)!, 0, null, new() { PID = 9, Nickname = "Eagle", MapID = 1101, Score = 500, Url = url });
        Manager.Play(Ready, UIPopupLevel.Bottom);
        // The popup needs these frames to open before a click can reach its button.
        Tick(2);

        Click(Ready.btnPlayRecord!);

        Assert.True(downloads == Ready.isBtnReplayClicked, row);
        // Without a Url nothing has started, so there is no second tap or completion to check.
        if (!downloads)
            return;
        Assert.Equal(1101, Arena.selectedMapID);
        // Zero is a marker: a second download would select map 1101 again, so a value still at 0
        // shows that the tap was refused.
        Arena.selectedMapID = 0;
        // A second tap while the download runs starts none.
        Ready.OnClickFunction(Ready.btnPlayRecord!);
        Assert.Equal(0, Arena.selectedMapID);
        // The completion is called by hand with a failed result. It has to clear the flag as well
        // as show the notice, or the button would stay dead.
        Ready.OnCompleteReplayDownloadPlay("https://127.0.0.1/replays/b.arena", false);
        Assert.False(Ready.isBtnReplayClicked);
        Assert.Equal(NoticeType.ReplayError, Manager.LastNotice!.Type);
    }

    /// <summary>
    /// A score is in hundredths of a yard, so 9000 is 90 yards: within 100 but not within 50, which
    /// marks three stars as received. The last threshold is 0, so its label names a holed result
    /// instead of a distance.
    /// </summary>
    [Fact]
    public void StarTable_FiveThresholdsEndingInZero_TheFifthIsTheHoleScoreOfTheStrokeLimit_OwnStarsMarked()
    {
        var stars = TemplateManager.panelPopupArenaStarInfo!;
        // 1101: three strokes on a par-3 course, thresholds 300, 200, 100, 50 and 0 yards.
        stars.SetData(Arena.GetRefArenaMap(1101), new CArenaRecordInfo { PID = MyPid, MapID = 1101, Score = 9000 });

        Assert.Equal("Within 300 yd", stars.labelDistance_Star[0]!.Text);
        Assert.StartsWith("Holed: ", stars.labelDistance_Star[4]!.Text, StringComparison.Ordinal);
        Assert.Equal("X5", stars.labelRewards_Star[4]!.Text);
        Assert.Equal(3, stars.goReceivedIcon_Star.Count(s => s!.ActiveSelf));
    }

    /// <summary>
    /// The page needs two chests from offers of type 11. With a single one it drops that too and
    /// shows both defaults, so a sold chest is not mixed with a standard one; with three, the third
    /// is ignored.
    /// </summary>
    [Theory]
    [InlineData(new int[0], UIArenaPopupInfo3.DefaultLeftChest, UIArenaPopupInfo3.DefaultRightChest)]
    [InlineData(new[] { 2010001 }, UIArenaPopupInfo3.DefaultLeftChest, UIArenaPopupInfo3.DefaultRightChest)]
    [InlineData(new[] { 2010001, 2040002, 2040003 }, 2010001, 2040002)]
    public void HelpChestPage_TheFirstTwoFlagShopOffers_ElseBothStandardChests(int[] chests, int left, int right)
    {
        // Product 599 has another offer type. It stands first in the arena's offer list below, so
        // a page that did not check the type would show its item 1 as the left chest.
        Assert.True(CReferenceManager.Instance.RegistRefShopOffer([.. chests.Select((c, i) => (object)new CRefShopOffer { productID = 500 + i, offerType = 11, itemKey = c }),
            new CRefShopOffer { productID = 599, offerType = 2, itemKey = 1 }]));
        // Reference rows only describe the products; what is on offer comes from this list, joined
        // to them by ProductID.
        Arena.UpdateArenaOfferInfo(new() { ArenaOfferInfos = [new() { ProductID = 599 }, .. chests.Select((_, i) => new CArenaOfferInfo { ProductID = 500 + i })] });
        var page = new GolfGame.Engine.Core.SceneObject(Host, "Page").AddComponent<UIArenaPopupInfo3>();

        page.SetData();

        Assert.Equal((left, right), page.Chests);
    }

    // season | unlocked stage needed | shown
    [Theory]
    [InlineData(ERankingSeasonState.Running, "1", true)]
    [InlineData(ERankingSeasonState.Running, "3", false)]
    [InlineData(ERankingSeasonState.End, "1", false)]
    public void UnlockPopup_OncePerInstallation_WhileEntryIsOpenAndTheArenaUnlocked(ERankingSeasonState state, string stage, bool shown)
    {
        // The needed stage is compared with the player's unlocked stage, which meets 1 but not 3
        // in this scene.
        ArenaStates.Config(("ArenaOpenMaxUnlockedStage", stage));
        ArenaStates.Season(state);
        var popups = DisplayPopupManager.Instance;
        bool first = false, second = false;

        // The method reports through its ref argument whether it showed the popup. Both start as
        // false, so a true in the first comes from this call.
        popups.GetArenaUnlockPopup(ref first);
        // The first showing is remembered, so the second call must leave its argument false even
        // though season and stage still allow the popup.
        popups.GetArenaUnlockPopup(ref second);

        Assert.Equal((shown, false), (first, second));
        Assert.Equal(shown, TemplateManager.panelPopupArenaUnlock!.IsActive);
    }

    // balls on sale | the draw | ball shown (0: none)
    [Theory]
    [InlineData(new int[0], 0, 0)]
    [InlineData(new[] { 102 }, 0, 102)]
    [InlineData(new[] { 102, 103 }, 1, 103)]
    [InlineData(new[] { 99999 }, 0, 0)]
    public void HelpBallPage_ADrawnBallOnSale_NoneWithoutSaleOrRow(int[] balls, int draw, int shown)
    {
        // With none on sale the table holds one package whose window has not opened yet.
        static CRefShopBall Package(int ball, int i, int year) => new()
        {
            ballID = ball, productID = 8000 + i, offerCount = 1, priceType = 1, priceAmount = 10, tabID = 3,
            activeStart = new DateTime(year, 1, 1), activeInterval = 0, activeDuration = 52560000,
        };
        // Each ball gets its own package, so the number of packages on sale equals the count
        // handed to the draw.
        var rows = balls.Length == 0 ? [Package(102, 0, 2100)] : balls.Select((b, i) => Package(b, i, 2024)).ToList();
        Assert.True(GolfGame.Game.RefData.DataManager.Instance.RefManager.RegistRefShopBall([.. rows.Cast<object>()]));
        var page = new GolfGame.Engine.Core.SceneObject(Host, "Page").AddComponent<UIArenaPopupInfo4>();
        // The page is built without its template, so its ball picture has to be supplied before
        // SetData uses it.
        page.ballTex = GolfGame.Game.UI.UITemplateParts.Box(page.Transform, "Ball", 10, 10, GolfGame.Engine.Rendering.Color.White, 1);
        // Stays -1 if no draw takes place, which tells an empty sale apart from a draw among zero
        // balls.
        int asked = -1;
        // Replaces the random choice by the row's index, counted from 0: a draw of 1 among 102 and
        // 103 gives 103.
        page.PickIndex = count =>
        {
            asked = count;
            return draw;
        };

        page.SetData();

        Assert.Equal(shown, page.BallID);
        // Ball 99999 is on sale and is drawn, so the count is 1, but it has no row of its own and
        // the page ends up with ball 0 and a hidden picture.
        Assert.Equal(balls.Length == 0 ? -1 : balls.Length, asked);
        if (shown == 0)
            Assert.False(page.ballTex.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The pages are found by position, so the ball page must stay at index 3, with its picture
    /// already attached by AddHelpTopic.
    /// </summary>
    [Fact]
    public void HelpTopic_HoldsTheBallPageFourth()
    {
        var root = new GolfGame.Engine.Core.SceneObject(Host, "Info");
        ArenaTemplates.AddHelpTopic(root);

        var pages = root.GetComponent<ArenaPopupInfoPages>()!.m_pages;
        Assert.Equal(4, pages.Count);
        Assert.NotNull(pages[3]!.GetComponent<UIArenaPopupInfo4>()!.ballTex);
    }

    [Fact]
    public void UnlockPopup_TheHomeQueueOpensItOnce_ItsGoTakesTheLobbyToTheArenaCard()
    {
        // Entry must be open, or the home queue would skip the popup.
        ArenaStates.Season(ERankingSeasonState.Running);
        var popups = DisplayPopupManager.Instance;
        var unlock = TemplateManager.panelPopupArenaUnlock!;

        popups.ExecuteDisplayingPopups(CheckPosition.Home);
        Tick(2);
        Assert.True(unlock.IsActive);
        Click(unlock.btnX!);
        Tick(2);
        Assert.False(unlock.IsActive);
        // Closing with X does not bring the popup back: the same queue run again finds the flag
        // set.
        popups.ExecuteDisplayingPopups(CheckPosition.Home);
        Tick(2);
        Assert.False(unlock.IsActive);

        // Shown again by hand, its Go button leads to the stage selection's arena card.
        Host.Settings.SetInt(DisplayPopupManager.KeyArenaUnlockPopupExposed, 0);
        popups.ExecuteDisplayingPopups(CheckPosition.Home);
        Tick(2);
        Click(unlock.btnGo!);
        Tick(3);

        Assert.False(unlock.IsActive);
        Assert.Equal(GolfGame.Game.RefData.CommonDefine.MainStateTypes.SelectStage, GolfGame.Game.Lobby.PanelMainLeft.MainStateType);
        // The null-conditional makes a scroll view with nothing centred fail at the assertion
        // below instead of throwing here.
        var centred = TemplateManager.panelSelectStage!.m_uiSelectMode!.m_ScrollView!.CenteredObject?.GetComponent<GolfGame.Game.Lobby.Select.BaseSelectStageSlot>();
        Assert.Equal(GolfGame.Game.Lobby.Select.BaseSelectStageSlot.SelectStageSlotType.Arena, centred?.SlotType);
    }
}
