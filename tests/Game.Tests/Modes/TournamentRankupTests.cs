/*
 * Shows the rank-up popup with made-up groups of records and checks it at chosen moments of its
 * animation. ShowGroup does the common setup: rounds, running round and the player's entry come
 * before Popup.Show, because the expected list depends on the round's range and not on the records
 * alone. The tests then move time on with TickSeconds and read the popup's own fields through
 * Popup and Ranks, so the order of ticks and asserts within a test matters.
 */
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;
using static GolfGame.Game.Tests.Modes.TournamentFixture;
using static GolfGame.Game.Tests.Modes.TournamentGroupFixture;

namespace GolfGame.Game.Tests.Modes;

/// <summary>The tournament rank-up popup: its row list and line, whether it opens, its title, countdown and the flight of the own row.</summary>
public sealed class TournamentRankupTests : TournamentScene
{
    private static PanelPopupTournamentRankup Popup => TemplateManager.panelTournamentRankup!;

    /// <summary>
    /// Uses the state in the hierarchy, so a part under a hidden parent counts as hidden even when
    /// its own flag is on.
    /// </summary>
    private static bool Shown(SceneObject? part) => part is not null && part.ActiveInHierarchy;

    private static CTournamentSeasonRankingRecordInfo_V4 Info(List<CTournamentRecordInfo_V4> records) => new() { RankingType = ERankingType.Tournament, RankingRecordInfos = records };

    /// <summary>
    /// A cut or range of 0 leaves the list without a promotion line. The two ticks at the end let
    /// the popup open and lay out before a test reads it.
    /// </summary>
    private void ShowGroup(List<CTournamentRecordInfo_V4> records, int cut, int range = 30, double secondsLeft = 3600)
    {
        Rounds(records.Count, range);
        Run(Now, 1, secondsLeft);
        Enter(1, 1, played: 1);
        Popup.Show(Info(records), cut);
        Tick(2);
    }

    /// <summary>
    /// A slot without a promotion item component is taken for the promotion line, so the result
    /// gives the order of rows and line together.
    /// </summary>
    private string[] Ranks() => [.. Popup.m_listSlots.Select(s => s.GetComponent<UITournamentPromotionItem>() is { } row ? row.ShownRank : "line")];

    /// <summary>
    /// With cut 3 the line takes index 3 and pushes the rows below it down by one, so previous rank
    /// 10 starts at index 10; without a line it starts at 10 - 1 = 9. The last case keeps rank 10,
    /// so nothing has risen and the popup stays closed.
    /// </summary>
    [Theory]
    // own rank | cut | range | opens | line index | line among the rows | start index | previous rank shown
    [InlineData(2, 3, 30, true, 3, true, 10, 10)]
    [InlineData(2, 10, 30, true, 10, false, 10, 10)]
    [InlineData(2, 0, 30, true, -1, false, 9, 10)]
    [InlineData(2, 3, 0, true, -1, false, 9, 10)]
    [InlineData(10, 0, 30, false, -1, false, 9, 10)]
    public void Show_BuildsTheListAndTheStart(int myRank, int cut, int range, bool opens, int line, bool fakeLine, int start, int prevRank)
    {
        ShowGroup(Group(10, myRank, myPrevRank: 10), cut, range);

        Assert.Equal(opens, Popup.IsActive);
        if (!opens)
            return;
        Assert.Equal((line, fakeLine), (Popup.m_nPromotionIndex, Popup.m_bApplyFakePromotionLine));
        Assert.Equal((start, prevRank), (Popup.m_indexPrevMyData, Popup.m_prevMyRank));
        Assert.Equal("You moved up!", Popup.labelTitle!.Text);
    }

    [Fact]
    public void Flight_RowsPassedShowTheirOldRanks_ThenTheirOwn()
    {
        ShowGroup(Group(10, 2, myPrevRank: 9), 3);
        Assert.True(Popup.IsAnimating);
        // The own row's place is empty, the rows it passed (the line included) one place higher with their rank less one.
        Assert.Equal(["2", "line", "3", "4", "5", "6", "7", "8", "9"], Ranks()[2..]);
        Assert.False(Shown(Popup.m_targetItem!.transRoot!.SceneObject));
        Assert.Equal(9, Popup.m_listDataChanged.Count);

        // The three waits follow one flight: at 0.9 s the overlay row is visible, by 1.9 s it has
        // moved, and by 2.4 s it has landed and given way to the real row. Changing the popup's
        // timing means changing these waits too.
        TickSeconds(0.9f);
        Assert.True(Shown(Popup.scriptMyItem!.SceneObject));
        Assert.Equal("10", Popup.scriptMyItem.ShownRank);
        var start = Popup.scriptMyItem.Transform.Position;
        TickSeconds(1f);
        Assert.NotEqual(start, Popup.scriptMyItem.Transform.Position);

        TickSeconds(0.5f);
        Assert.False(Popup.IsAnimating);
        Assert.False(Shown(Popup.scriptMyItem.SceneObject));
        Assert.Equal(["1", "2", "3", "line", "4", "5", "6", "7", "8", "9", "10"], Ranks());
        Assert.True(Shown(Popup.m_targetItem!.transRoot!.SceneObject));
    }

    [Fact]
    public void NewToTheGroup_TitledAssigned_WithoutAFlight()
    {
        ShowGroup(Group(10, 6), 3);

        Assert.True(Popup.IsActive);
        Assert.Equal(("You joined a group!", -1, false), (Popup.labelTitle!.Text, Popup.m_indexPrevMyData, Popup.IsAnimating));
        TickSeconds(1f);
        Assert.False(Shown(Popup.scriptMyItem!.SceneObject));
        // Resetting the scroll view and finding the same height proves that the list was not
        // scrolled towards the own row.
        float y = Popup.scrollView!.Transform.LocalPosition.Y;
        Popup.scrollView.ResetPosition();
        Assert.Equal(y, Popup.scrollView.Transform.LocalPosition.Y);
    }

    [Fact]
    public void WithoutTheOwnRecord_TheOverlayStaysHidden()
    {
        ShowGroup(Group(10, 0), 3);

        Assert.True(Popup.IsActive);
        Assert.Equal("Tournament_AssignedNewly", Popup.TitleTerm);
        // Waits longer than the 2.4 s within which the flight test sees its flight end, so a late
        // overlay would be caught.
        TickSeconds(2.5f);
        Assert.False(Shown(Popup.scriptMyItem!.SceneObject));
        // Rows are checked by their root part, which the flight hides on the own row; the line has
        // no such component, so its slot object is checked instead.
        Assert.All(Popup.m_listSlots, s => Assert.True(Shown(s.GetComponent<GolfGame.Game.Social.UIObjectBasePromotionItem>()?.transRoot?.SceneObject ?? s)));
    }

    [Theory]
    // seconds left in the round (0: no round end) | countdown shown
    [InlineData(3600, true)]
    [InlineData(0, false)]
    public void Countdown_ToTheRoundsEnd(double secondsLeft, bool shown)
    {
        if (secondsLeft == 0)
        {
            // Repeats the steps of ShowGroup by hand, because this season record must carry no
            // round end time, whereas Run is given the seconds left.
            Rounds(10, 30);
            Push(new CRankingSeasonInfoEx { RankingType = ERankingType.Tournament, SeasonNum = 1, StartTime = Now.AddDays(-1), EndTime = Now.AddDays(1), State = ERankingSeasonState.Running, RoundType = ETournamentRoundType.Qualifying_1 });
            Enter(1, 1, played: 1);
            Popup.Show(Info(Group(10, 2, 5)), 3);
            Tick(2);
        }
        else
        {
            ShowGroup(Group(10, 2, 5), 3, secondsLeft: secondsLeft);
        }

        Assert.Equal(shown, Shown(Popup.objRemainTime));
        if (shown)
            Assert.NotEmpty(Popup.labelRemainTime!.Text);
    }

    [Fact]
    public void Ok_Closes_AndTheRowsGo()
    {
        ShowGroup(Group(10, 2, myPrevRank: 9), 3);

        Click(Popup.btnOK!);
        // Closing takes some frames, and the rows and the line index are checked only after it.
        Tick(30);

        Assert.False(Popup.IsActive);
        Assert.Empty(Popup.m_listSlots);
        Assert.Equal(-1, Popup.m_nPromotionIndex);
    }
}
