/*
 * Checks the popup that plays a climb in the weekly league or coin rush, from the decision to open
 * up to the last frame of the animation. Rise builds the notice, Config sets the line mode and the
 * promotion and demotion ranks, and Show starts a sequence of pause, flight of the player's
 * floating row, and slide of the overtaken row. Tests stop at chosen moments with Seconds, adding
 * up RiseDelay, FlyTime and SlideTime, and compare the rows' fake ranks and offsets with the real
 * ones. The weekly league keeps its rows in m_listLeagueSlots, while the coin rush recycles those
 * in m_listSlots. The last test goes through the lobby's popup queue instead of calling Show.
 */
using Galloran.Shared;
using GolfGame.Engine.Localization;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using GolfGame.Game.Tests.Assets.Sound;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Rankings;

/// <summary>
/// The rise popup on its template, driven by taps and a fixed frame step: what opens, the lines of both modes, the
/// one-place climb (overtaken row drawn a place higher with its rank less one, sliding down, then the new ordinal),
/// skip and continue stopping the springs, recycled coin-rush rows keeping their fake state, and the rows' texts.
/// </summary>
public sealed class RankingRisePopupTests : PanelScene
{
    private const long Me = 4242;
    /// <summary>
    /// Has to match the one row that Config registers and the DivisionID that Rise writes, or the
    /// popup would look up a division the table lacks.
    /// </summary>
    private const int Division = 3;

    /// <summary>
    /// The default ranges of 20 and 80 lie beyond the ranks used in the animation tests (2 to 13),
    /// so their lists hold rows alone and a slot index maps straight to a rank.
    /// </summary>
    public RankingRisePopupTests()
    {
        LobbyScene.Build(Host);
        GolfAccountManager.Instance.Save(Me, "key");
        string terms = File.ReadAllText(Path.Combine(TestArchives.SampleFolder(), "..", "localization", "terms.csv"));
        CsvImport.Import(LocalizationManager.Of(Host).MainSource, terms);
        Config(percent: false);
        Tick();
    }

    private static PanelPopupRankingPromotion Popup => TemplateManager.panelRankingPromote!;

    /// <summary>
    /// Evaluated anew on each access, so it grows as a test advances. Tests that read it call
    /// Sounds.Install and Speaker.Forget before Show, which keeps sounds from the scene's set-up
    /// out of the list.
    /// </summary>
    private IReadOnlyList<CommonDefine.GolfUISoundType> Heard => Sounds.Ui(Speaker);

    /// <summary>
    /// Rounds to the nearest whole frame; the extra 0.05 or 0.1 s in the tests keeps a check from
    /// landing right on a phase change.
    /// </summary>
    private void Seconds(float seconds) => Tick((int)MathF.Round(seconds / Frame));

    /// <summary>
    /// May be called again after the constructor, as the line test does, but before Show, so that
    /// the popup finds the new values. The flag becomes League_Standard "1" or "0".
    /// </summary>
    private static void Config(bool percent, int promotion = 20, int demotion = 80)
    {
        Assert.True(CReferenceManager.Instance.RegistRefCommonConfig([new CRefCommonConfig { name = "League_Standard", value = percent ? "1" : "0" }]));
        Assert.True(CReferenceManager.Instance.RegistRefLeagueDivision([new CRefLeagueDivision
        {
            ID = Division, divisionName = "League_Division_3", divisionAssetID = "Icon_League_3", groupUserCnt = 30, groupPromotionRange = promotion, groupDemotionRange = demotion,
        }]));
    }

    // The rows of a rise notice from the player's new rank down to the old one; the player first.
    private static CRankingSeasonRankingRecordInfo_V4 Rise(ERankingType type, int newRank, int oldRank, Func<int, string?>? name = null)
    {
        // Both ends are included, so there are oldRank - newRank + 1 rows. Rise(type, 11, 12)
        // gives the player rank 11, previously 12, and PID 9012 rank 12, previously 11: whoever
        // was overtaken lost one place.
        var rows = Enumerable.Range(newRank, oldRank - newRank + 1).Select(rank => new CRankingRecordInfo_V4
        {
            PID = rank == newRank ? Me : 9000 + rank,
            Rank = rank,
            PrevRank = rank == newRank ? oldRank : rank - 1,
            Score = 1000 - 10 * rank,
            Nickname = name is null ? "P" + rank : name(rank),
        }).ToList();
        return new CRankingSeasonRankingRecordInfo_V4 { RankingType = type, DivisionID = Division, RankingRecordInfos = rows };
    }

    /// <summary>
    /// The index counts slots, lines included, so it equals the row's place only where no line
    /// stands above it.
    /// </summary>
    private static UIObjectPromotionItem RowAt(int index) => Popup.m_listLeagueSlots[index].GetComponent<UIObjectPromotionItem>()!;

    /// <summary>
    /// Two entries need a closer look. The one without the player's row runs RemoveAll inside the
    /// expression, and both branches of its conditional return the same, already shortened record.
    /// The one with the player last has no overtaken row below, so there is nothing to climb past.
    /// </summary>
    public static TheoryData<string, ERankingType, CRankingSeasonRankingRecordInfo_V4?, bool> Openings => new()
    {
        { "a weekly-league rise", ERankingType.WeeklyLeague, Rise(ERankingType.WeeklyLeague, 11, 12), true },
        { "a coin-rush rise", ERankingType.CoinRush, Rise(ERankingType.CoinRush, 3, 6), true },
        { "no notice", ERankingType.WeeklyLeague, null, false },
        { "an empty list", ERankingType.WeeklyLeague, new CRankingSeasonRankingRecordInfo_V4 { RankingType = ERankingType.WeeklyLeague, DivisionID = Division, RankingRecordInfos = [] }, false },
        { "a list without the player's row", ERankingType.CoinRush, Rise(ERankingType.CoinRush, 3, 6) is var r && r.RankingRecordInfos!.RemoveAll(x => x.PID == Me) > 0 ? r : r, false },
        { "the player's row last, with an old rank", ERankingType.CoinRush, new CRankingSeasonRankingRecordInfo_V4 { RankingType = ERankingType.CoinRush, RankingRecordInfos = [new() { PID = 1, Rank = 4 }, new() { PID = Me, Rank = 5 }] }, false },
        { "another kind", ERankingType.Global, Rise(ERankingType.Global, 3, 6), false },
    };

    /// <summary>
    /// A refused Show must also leave m_activatedType at None; otherwise the popup would be closed
    /// but still count as running a kind.
    /// </summary>
    [Theory]
    [MemberData(nameof(Openings))]
    public void Show_OpensOnlyARiseOfTheWeeklyLeagueOrTheCoinRushWithThePlayersRow(string because, ERankingType type, CRankingSeasonRankingRecordInfo_V4? data, bool opens)
    {
        Popup.Show(type, data);
        Tick(2);

        Assert.True(opens == Popup.IsActive, because);
        if (!opens)
            Assert.Equal(ERankingType.None, Popup.m_activatedType);
    }

    /// <summary>
    /// The first two cases share ranks and promoted rank and differ in the mode alone, which
    /// isolates the rule for a line at the very end.
    /// </summary>
    public static TheoryData<string, bool, int, int, int, int[], int> LastPromoted => new()
    {
        // because | standard mode | last promoted rank (table / notice) | new, old rank | line indices (−1 for a line, else rank) | old rank taken
        { "division-table mode: no line after the last row", false, 12, 11, 12, [11, 12], 12 },
        { "standard mode: the line appended after the last row, the old rank from the last record", true, 12, 11, 12, [11, 12, -1], 12 },
        { "division-table mode: a line between the rows", false, 11, 11, 13, [11, -1, 12, 13], 13 },
    };

    /// <summary>
    /// In the standard case the last list entry is a line and has no rank, yet m_prevMyRank must
    /// still be 12. The slot count is compared too, so a line in the data without a slot would
    /// fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(LastPromoted))]
    public void WeeklyLines_TheLastPromotedRankAtTheEnd_DependOnTheMode(string because, bool standard, int promoted, int newRank, int oldRank, int[] shown, int prevRank)
    {
        // The promoted rank goes both to the division table and to RankingManager, so the expected
        // line is the same whichever source the mode reads. Demotion 0 adds no second line in
        // these cases.
        Config(standard, promotion: promoted, demotion: 0);
        RankingManager.Instance.UpdateWeeklyRankPromoDemoInfo(ERankingType.WeeklyLeague, promoted, 0);

        Popup.Show(ERankingType.WeeklyLeague, Rise(ERankingType.WeeklyLeague, newRank, oldRank));
        Tick(2);

        Assert.True(Popup.IsActive, because);
        Assert.Equal(shown, Popup.m_listData.Select(r => r?.Rank ?? -1));
        Assert.Equal(prevRank, Popup.m_prevMyRank);
        Assert.Equal(shown.Length, Popup.m_listLeagueSlots.Count);
    }

    /// <summary>
    /// Walks through the smallest climb, 12 to 11, phase by phase. The empty name given to the
    /// rival also checks the fallback, which is built from the PID: 9012 becomes Guest9012.
    /// </summary>
    [Fact]
    public void OnePlaceRise_TheOvertakenRowStandsAPlaceHigherWithItsOldRank_SlidesDown_ThenTheNewOrdinalShows()
    {
        Sounds.Install();
        Speaker.Forget();
        Popup.Show(ERankingType.WeeklyLeague, Rise(ERankingType.WeeklyLeague, 11, 12, rank => rank == 12 ? string.Empty : "Me"));
        Tick(2);
        var mine = RowAt(0);
        var rival = RowAt(1);
        var floating = Popup.scriptMyItem!;

        // Before the climb: the new place empty, the overtaken row one row up showing 11, the floating row at 12.
        Assert.False(mine.transRoot!.SceneObject.ActiveSelf);
        // More than 50 up means drawn in the row above; the resting offset of a row is 0.
        Assert.True(rival.transRoot!.LocalPosition.Y > 50f);
        Assert.Equal("11", rival.labelRank!.Text);
        Assert.Equal("Guest9012", rival.labelName!.Text);
        Assert.True(floating.SceneObject.ActiveSelf);
        Assert.Equal("12", floating.labelRank!.Text);
        Assert.Equal(UIUtility.GetOrdinalNumber(12), Popup.labelLeagueRank!.Text);
        Assert.True(Popup.btnSkip!.ActiveSelf);
        Assert.False(Popup.btnContinue!.ActiveSelf);

        // RankUp sounds when the flight begins, just after RiseDelay. RankDown follows one FlyTime
        // later, when the overtaken row starts to slide.
        Seconds(PanelPopupRankingPromotion.RiseDelay + 0.05f);
        Assert.Equal([CommonDefine.GolfUISoundType.RankUp], Heard);
        Seconds(PanelPopupRankingPromotion.FlyTime);
        Assert.Equal([CommonDefine.GolfUISoundType.RankUp, CommonDefine.GolfUISoundType.RankDown], Heard);
        Seconds(0.1f);
        float halfway = rival.transRoot.LocalPosition.Y;
        // Below 50 the row has left its raised place, and above 1 it has not landed yet.
        Assert.InRange(halfway, 1f, 50f);

        Seconds(PanelPopupRankingPromotion.SlideTime);
        // Expects exactly 0, so the slide must end by setting the final position, not by coming
        // close to it. Ranks, floating row, header and buttons switch over by the same moment.
        Assert.Equal(0f, rival.transRoot.LocalPosition.Y);
        Assert.Equal("12", rival.labelRank.Text);
        Assert.True(mine.transRoot.SceneObject.ActiveSelf);
        Assert.Equal("11", mine.labelRank!.Text);
        Assert.False(floating.SceneObject.ActiveSelf);
        Assert.Equal(UIUtility.GetOrdinalNumber(11), Popup.labelLeagueRank.Text);
        Assert.False(Popup.btnSkip.ActiveSelf);

        Click(Popup.btnContinue);
        Tick(30);
        Assert.False(Popup.IsActive);
        // Closing empties the slot list, so the next Show starts without leftover rows.
        Assert.Empty(Popup.m_listLeagueSlots);
    }

    /// <summary>
    /// The skip comes 0.3 s in, before the first sound. The two seconds after it give a sequence
    /// that was not stopped time to play a sound or shift a row, which the checks below would
    /// notice.
    /// </summary>
    [Fact]
    public void SkipInTheFirstMoment_PlaysNoSound_PutsTheRowsInPlace_AndShowsContinue()
    {
        Sounds.Install();
        Speaker.Forget();
        Popup.Show(ERankingType.WeeklyLeague, Rise(ERankingType.WeeklyLeague, 10, 13));
        Tick(2);
        Seconds(0.3f);

        Click(Popup.btnSkip!);
        Seconds(2f);

        Assert.Empty(Heard);
        Assert.All(Popup.m_listLeagueSlots, s => Assert.Equal(0f, s.GetComponent<UIObjectPromotionItem>()!.transRoot!.LocalPosition.Y));
        Assert.Equal(["10", "11", "12", "13"], Popup.m_listLeagueSlots.Select(s => s.GetComponent<UIObjectPromotionItem>()!.labelRank!.Text));
        Assert.False(Popup.scriptMyItem!.SceneObject.ActiveSelf);
        Assert.True(Popup.btnContinue!.ActiveSelf);
        Assert.False(Popup.btnSkip!.ActiveSelf);
        Assert.Equal(UIUtility.GetOrdinalNumber(10), Popup.labelLeagueRank!.Text);
    }

    /// <summary>
    /// Skips 0.1 s into the flight, when the floating row's spring is enabled; the check before the
    /// click makes sure there is something to stop.
    /// </summary>
    [Fact]
    public void SkipWhileTheRowSprings_StopsTheSpringWhereItIs()
    {
        Popup.Show(ERankingType.CoinRush, Rise(ERankingType.CoinRush, 2, 7));
        Tick(2);
        Seconds(PanelPopupRankingPromotion.RiseDelay + 0.1f);
        var spring = Popup.scriptMyItem!.SceneObject.GetComponent<SpringPosition>();
        Assert.True(spring is { Enabled: true });

        Click(Popup.btnSkip!);
        // A single frame is enough: the skip must disable the spring at once, not let it run out.
        Tick();

        Assert.False(spring!.Enabled);
        Assert.True(Popup.btnContinue!.ActiveSelf);
        // The list's own scroll spring may never have been added, so a missing component counts as
        // stopped.
        var panel = Popup.scrollRush!.Panel!.SceneObject.GetComponent<SpringPanel>();
        Assert.True(panel is null || !panel.Enabled);
    }

    [Fact]
    public void CoinRushRow_RefilledDuringTheRise_KeepsItsFakeState_AndShowsRealValuesAfter()
    {
        Popup.Show(ERankingType.CoinRush, Rise(ERankingType.CoinRush, 4, 6));
        Tick(2);
        // m_nRank holds the real rank, 5, even while the label shows the fake 4, so the row can be
        // found by it during the rise.
        var row = Popup.m_listSlots.First(s => s.m_nRank == 5);

        // The recycling list fills the same row again, as it does when the row scrolls out and back in.
        Popup.OnUpdateItem(row.SceneObject, 0, 1);
        Assert.Equal("4", row.labelRank!.Text);
        Assert.True(row.transRoot!.LocalPosition.Y > 50f);

        // Adds up all three phases and a margin, after which a refill has to give the real rank
        // and an offset of 0. Data index 1 is rank 5, because the list starts at rank 4.
        Seconds(PanelPopupRankingPromotion.RiseDelay + PanelPopupRankingPromotion.FlyTime + PanelPopupRankingPromotion.SlideTime + 0.1f);
        Popup.OnUpdateItem(row.SceneObject, 0, 1);
        Assert.Equal("5", row.labelRank.Text);
        Assert.Equal(0f, row.transRoot.LocalPosition.Y);
    }

    /// <summary>
    /// The refused popup is queued first on purpose: if the queue waited for a popup that never
    /// opened, the division result behind it would never become active.
    /// </summary>
    [Fact]
    public void LobbyQueue_ARiseWithoutThePlayersRow_OpensNothing_AndTheQueueGoesOnToTheNextPopup()
    {
        var queue = DisplayPopupManager.Instance;
        var broken = Rise(ERankingType.WeeklyLeague, 3, 6);
        broken.RankingRecordInfos!.RemoveAll(r => r.PID == Me);
        queue.m_queuePopups.Enqueue(new DisplayData { panel = queue.Popup<PanelPopupRankingPromotion>(), data = new RankingManager.RankingPromotionEvent { type = RankingEventType.RiseRank, rank_type = ERankingType.WeeklyLeague, record = broken }, type = DisplayDataType.RankingEntryAndRise });
        queue.m_queuePopups.Enqueue(new DisplayData { panel = queue.Popup<PanelPopupDivisionResult>(), data = (2, 3), type = DisplayDataType.RankingResult_Sub_DivisionResult });

        queue.StartRoutine(queue.DisplayPopups(CheckPosition.GameResult));
        Tick(2);

        Assert.False(Popup.IsActive);
        // The queue must hand out the very panel that TemplateManager holds, or the check for an
        // active popup would look at another instance.
        Assert.Same(TemplateManager.panelDivisionResult, queue.Popup<PanelPopupDivisionResult>());
        Assert.True(TemplateManager.panelDivisionResult!.IsActive);
    }
}
