/*
 * Drives the ranking tab with clicks and with server answers raised directly on
 * GolfNetworkManager. The constructor prepares season, entry, hearts and a division of six holes,
 * then opens the arena screen; xUnit runs it anew for each case. Open switches to the tab if
 * needed and then answers, while Answer alone acts as a later reply. Rows and markers are reused
 * objects that get hidden, so the tests look at active ones only.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Modes;

// The arena screen's ranking tab by taps on the hit path: the league's rows in rank order, the own row marked and
// scrolled to from the fifth place, the hole markers in the season's order, a shorter list, the rows' taps and the tip.
public sealed class ArenaRankingTabTests : ArenaScene
{
    private static PanelArena Screen => TemplateManager.panelArena!;

    private static UIArena_Ranking Tab => Screen.rankingScript!;

    /// <summary>
    /// Built anew at each use, because an answer can show or hide slots; a list held from before an
    /// answer would be out of date.
    /// </summary>
    private static List<UIArenaRankingSlot> Rows => [.. Tab.rankingSlotList.Where(s => s.SceneObject.ActiveSelf)];

    /// <summary>
    /// State and tables have to be in place before Play, since the screen reads them as it opens.
    /// </summary>
    public ArenaRankingTabTests()
    {
        ArenaStates.Season(ERankingSeasonState.Running);
        ArenaStates.Joined(1);
        ArenaStates.Hearts(5, 0);
        Assert.True(CReferenceManager.Instance.RegistRefArenaDivision([new CRefArenaDivision { ID = 1, MapCount = 6, FlagGainPerConqueredHole = 10 }]));
        // The ids are deliberately not sorted: a hole's position is its place in this list, so map
        // 7 is at index 1 and map 12 at index 4.
        Assert.True(CReferenceManager.Instance.RegistRefArenaMap([.. new[] { 100, 7, 101, 102, 12, 103 }.Select(id => (object)new CRefArenaMap { DivisionID = 1, MapID = id, FlagGainDistanceYard = "30", FlagGain = "1" })]));
        // Marks the tutorial as already seen, so that it does not come up over the screen and take
        // the clicks.
        Host.Settings.SetInt(PanelArena.TutorialExposedKey, 1);
        Manager.Play(Screen, UIPopupLevel.Bottom);
        Tick(2);
        // The hole tab's records request, answered so that its blocker lifts.
        GolfNetworkManager.Instance.OnSearchArenaSeasonRankingRecordAckEvent(new() { ArenaSeasonRankingRecordInfo = new() { DivisionID = 1, LeagueID = 1, RankingRecordInfos = [] } });
        Tick();
    }

    /// <summary>
    /// holes and mapIDs are independent fields of the answer: the first feeds the reward text, the
    /// second the markers, so a test has to keep them in step itself.
    /// </summary>
    private static CArenaRankingTapRecordInfo Record(long pid, int rank, int holes = 0, string mapIDs = "") =>
        new() { PID = pid, Rank = rank, Nickname = "P" + pid, Level = 3, HolesTaken = holes, MapIDs = mapIDs };

    // The tab by its button, then the server's answer to its request.
    private void Open(params CArenaRankingTapRecordInfo[] records)
    {
        // Clicking is skipped when the tab is already open, so calling Open again there only
        // delivers another answer.
        if (Screen.currentTabType != PanelArena.TabType.Ranking)
            Click(Screen.btnRankingTab!);
        Answer(records);
    }

    private void Answer(params CArenaRankingTapRecordInfo[] records)
    {
        // Raising the event stands in for the network reply; the ticks after it give the list time
        // to fill and lay itself out.
        GolfNetworkManager.Instance.OnSearchArenaSeasonRankingTapInfoAckEvent(new()
        {
            ArenaSeasonRankingTapRecordInfos = new() { DivisionID = 1, LeagueID = 1, RankingTabRecordInfos = [.. records] },
        });
        Tick(3);
    }

    /// <summary>
    /// myIndex counts from 0, so 3 is the fourth place, which does not scroll, and 4 is the fifth,
    /// the first that does.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void OwnRow_InRankOrder_TheListSpringsToItFromTheFifthPlace(int myIndex, bool springs)
    {
        // The server's list arrives shuffled; a first opening stores it, a second one scrolls with it.
        var records = Enumerable.Range(1, 8).Reverse().Select(rank => Record(rank - 1 == myIndex ? MyPid : 100 + rank, rank)).ToArray();
        Open(records);
        // Leaving and reopening the tab is needed because the scroll to the own row is expected on
        // an opening that already has a stored list.
        Click(Screen.btnArenaTab!);
        Click(Screen.btnRankingTab!);
        Answer(records);

        Assert.Equal(Enumerable.Range(1, 8).Select(r => r.ToString(System.Globalization.CultureInfo.InvariantCulture)), Rows.Select(r => r.labelRank!.Text));
        var mine = Assert.Single(Rows, r => r.goBackMine!.ActiveSelf);
        Assert.Equal(MyPid, mine.RecordInfo!.PID);
        var spring = Tab.scrollView!.SceneObject.GetComponent<SpringPanel>();
        if (!springs)
        {
            // Both outcomes mean no scrolling: the spring component was never added, or it is
            // there but switched off.
            Assert.True(spring is null || !spring.Enabled);
            return;
        }
        float cell = Tab.grid!.CellHeight;
        // For index 4 the target is 4.5 cells, the middle of the fifth row, plus 197, less half
        // the clip region's W.
        Assert.Equal((cell * myIndex) + 197f - (Tab.panel!.BaseClipRegion.W * 0.5f) + (cell * 0.5f), spring!.Target.Y, 0.01f);
    }

    /// <summary>
    /// Markers follow the hole positions and not the order of the text: "12,7" means indexes 4 and
    /// 1 and is shown as 1, 4. Words and ids outside the season are skipped, and if nothing remains
    /// the no-hole note appears.
    /// </summary>
    public static TheoryData<string, string, int[], bool> Markers => new()
    {
        // MapIDs, what, the markers shown in grid order, the no-hole note
        { "12,7", "map 12 then map 7", [1, 4], false },
        { "7,abc,999", "an unknown id and a word skipped", [1], false },
        { "999", "no current hole", [], true },
    };

    [Theory]
    [MemberData(nameof(Markers))]
    public void HoleMarkers_AtTheSeasonsPositions_InOrder_BeforeTheHiddenOnes(string mapIDs, string row, int[] shown, bool note)
    {
        Open(Record(MyPid, 1, shown.Length, mapIDs));

        var slot = Assert.Single(Rows);
        // The order of the children decides the order in the grid, so the shown markers must come
        // first or hidden ones would stand between them.
        var children = slot.gridHoleTaken!.Transform.Children.Select(c => c.SceneObject).ToList();
        var expected = shown.Select(i => slot.goHoleTaken[i]).ToList();
        Assert.True(expected.SequenceEqual(children.Take(shown.Length)), row);
        Assert.All(children.Skip(shown.Length), c => Assert.False(c.ActiveSelf));
        Assert.Equal(note, slot.labelNoHoleHaken!.SceneObject.ActiveSelf);
        // The reward is holes taken times the division's 10 flags, so two holes give "X20" and
        // none gives "X0".
        Assert.Equal("X" + (shown.Length * 10).ToString(System.Globalization.CultureInfo.InvariantCulture), slot.labelRewards!.Text);
    }

    [Fact]
    public void ShorterList_AfterALongerOne_HidesTheExtraRows()
    {
        Open(Record(MyPid, 1), Record(201, 2), Record(202, 3), Record(203, 4));
        Assert.Equal(4, Rows.Count);

        // Answered without reopening the tab: the own row moves to second place behind player 300,
        // and the third and fourth rows must be hidden, not left with old names.
        Answer(Record(MyPid, 2), Record(300, 1));

        Assert.Equal(["P300", "P" + MyPid], Rows.Select(r => r.labelName!.Text));
    }

    [Fact]
    public void RowTaps_OwnOpensTheProfileWithoutARequest_AnotherSendsOne()
    {
        // The own profile opens without asking the server, so the account has to hold stage
        // records, even an empty list, before the tap.
        GolfAccountManager.Instance.SetStageInfos(new() { StageRecordInfos = [] });
        Open(Record(MyPid, 1), Record(201, 2));
        // Requests are compared with a count taken beforehand, so any sent earlier do not matter.
        int before = Sent(C2GSProtocol.ProfileInfoReq);

        Click(Rows[0].SceneObject);
        Tick(3);
        Assert.True(TemplateManager.panelPopupProfile!.IsActive);
        Assert.Equal(before, Sent(C2GSProtocol.ProfileInfoReq));
        // The profile would cover the list, so it is closed before the second row is tapped.
        TemplateManager.panelPopupProfile.OutNow();
        Tick(3);

        Click(Rows[1].SceneObject);
        Assert.Equal(before + 1, Sent(C2GSProtocol.ProfileInfoReq));
    }

    [Fact]
    public void Tip_FlagsPerHole_TwoSeconds_ATapRestartsThem_LeavingTheTabHidesIt()
    {
        Open(Record(MyPid, 1));

        // The 10 in the text is the division's flags per hole, set in the constructor.
        Click(Tab.btnTip!);
        Assert.True(Tab.objTip!.ActiveSelf);
        Assert.Contains("10", Tab.labelTip!.Text, StringComparison.Ordinal);
        TickSeconds(1.5f);
        // Tapped again at 1.5 seconds, the tip now ends at 3.5: it is still there at 3.0, when the
        // first two seconds would be over, and gone at 3.6.
        Click(Tab.btnTip!);
        TickSeconds(1.5f);
        Assert.True(Tab.objTip.ActiveSelf);
        TickSeconds(0.6f);
        Assert.False(Tab.objTip.ActiveSelf);

        // The tip is opened afresh so that leaving the tab, and not the timer, is what hides it.
        Click(Tab.btnTip!);
        Click(Screen.btnArenaTab!);
        Assert.False(Tab.objTip.ActiveSelf);
    }

    [Fact]
    public void OpeningTheTab_AsksTheServer_AnAnswerOnAnotherTabIsShownAfterTheNextOpeningsAnswer()
    {
        int before = Sent(C2GSProtocol.SearchArenaSeasonRankingTapInfoReq);
        Open(Record(MyPid, 1));
        Assert.Equal(before + 1, Sent(C2GSProtocol.SearchArenaSeasonRankingTapInfoReq));

        Click(Screen.btnArenaTab!);
        // This answer arrives while the arena tab is showing, so the ranking slots keep the single
        // row drawn before.
        Answer(Record(MyPid, 1), Record(201, 2));
        Assert.Single(Tab.rankingSlotList, r => r.SceneObject.ActiveSelf);
        Click(Screen.btnRankingTab!);
        // Reopening sends a request although a list is already stored, and the two rows are
        // checked only after its answer.
        Assert.Equal(before + 2, Sent(C2GSProtocol.SearchArenaSeasonRankingTapInfoReq));
        Answer(Record(MyPid, 1), Record(201, 2));

        Assert.Equal(2, Rows.Count);
    }
}
