/*
 * Feeds the tournament popup a notice about a finished round and checks the result page it builds.
 * Show starts the following round, makes a group of records, converts them with Prev and hands
 * them to the popup in reverse order. The tests then read the page through Views, its labels and
 * its row list. The continue test and the tie test add their own setup, a participation record and
 * a shared score, because Show covers neither.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;
using static GolfGame.Game.RefData.CommonDefine;
using static GolfGame.Game.Tests.Modes.TournamentFixture;
using static GolfGame.Game.Tests.Modes.TournamentGroupFixture;

namespace GolfGame.Game.Tests.Modes;

/// <summary>The result page of the tournament popup over the sample tables: views, picture, texts, the own row and the continue button.</summary>
public sealed class TournamentResultTests : TournamentScene
{
    private static PanelPopupTournament Popup => TemplateManager.panelPopupTournament!;

    private static UITournamentRankingResult Page => Popup.uiResult!;

    /// <summary>
    /// Looks at the whole hierarchy, so a label inside a hidden block counts as hidden too.
    /// </summary>
    private static bool Shown(SceneObject? part) => part is not null && part.ActiveInHierarchy;

    /// <summary>
    /// Copies a current-season record field by field into the type the notice carries, so the group
    /// fixture can serve both kinds of list.
    /// </summary>
    private static CPrevTournamentSeasonRankingRecordInfo_V2 Prev(CTournamentRecordInfo_V4 r) => new()
    {
        PID = r.PID, Rank = r.Rank, Score = r.Score, PlayCnt = r.PlayCnt, Nickname = r.Nickname, CountryCode = r.CountryCode, RankingCriterionInfo = r.RankingCriterionInfo,
    };

    private void Show(int round, ETournamentPlayerState state, int myRank, int count = 16)
    {
        // The result of a round arrives when the next one is running, so round 2 runs round 3. The
        // final has no successor, and Math.Min keeps it at 5.
        Run(Now, Math.Min(5, round + 1));
        var group = Group(count, myRank);
        // Reversed so that the page has to sort the rows by itself; the check for ranks 1 to 16 in
        // order would fail if it kept the order received.
        group.Reverse();
        Popup.Show(new GS2CProtocolData.CNotifyPrevTournamentSeasonResultInfo_V2
        {
            RankingType = ERankingType.Tournament, RoundType = (ETournamentRoundType)round, LevelID = 1, PlayerState = state, PrevSeasonRankingRecordInfos = [.. group.Select(Prev)],
        });
        Tick(2);
    }

    /// <summary>
    /// Joins the names of the visible parts in the fixed order of this array, so the expected
    /// strings in the test data must follow the same order.
    /// </summary>
    private static string Views() => string.Join(' ', new (string Name, SceneObject? Part)[]
    {
        ("congrats", Page.objCongratulations), ("out", Page.objOutQF), ("winner", Page.objWinner), ("noplay", Page.objNoPlayQF), ("noplaylist", Page.objScrollNoPlay),
        ("list", Page.objScrollView), ("rank", Page.labelRank?.SceneObject), ("prepare", Page.labelPrepareRound?.SceneObject),
    }.Where(v => Shown(v.Part)).Select(v => v.Name));

    /// <summary>
    /// In the final, rank 11 still gets the winner view, while a group without the own record loses
    /// both the winner and the rank view. A player who did not play sees neither the normal list
    /// nor a rank, even though the records hold one.
    /// </summary>
    [Theory]
    // round | state | own rank (0 none) | views shown | picture | continue caption | continue leads to
    [InlineData(2, ETournamentPlayerState.Pass, 3, "congrats list rank prepare", "Qualifying", "Continue", TournamentQualifyResultBtnType.TournamentMain)]
    [InlineData(4, ETournamentPlayerState.Pass, 3, "congrats list rank prepare", "Qualifying", "Continue", TournamentQualifyResultBtnType.TournamentMain)]
    [InlineData(1, ETournamentPlayerState.Fail, 12, "out list rank", "Cutout", "Continue", TournamentQualifyResultBtnType.None)]
    [InlineData(5, ETournamentPlayerState.Participation, 2, "congrats winner list rank", "Win", "Check out your reward", TournamentQualifyResultBtnType.GetReward)]
    [InlineData(5, ETournamentPlayerState.Participation, 11, "congrats winner list rank", "Win", "Check out your reward", TournamentQualifyResultBtnType.GetReward)]
    [InlineData(1, ETournamentPlayerState.NoPlay, 5, "noplay noplaylist", "Cutout", "Continue", TournamentQualifyResultBtnType.None)]
    [InlineData(5, ETournamentPlayerState.Participation, 0, "congrats list", "Win", "Check out your reward", TournamentQualifyResultBtnType.GetReward)]
    public void Result_ShowsWhatComesNext(int round, ETournamentPlayerState state, int myRank, string views, string picture, string caption, TournamentQualifyResultBtnType move)
    {
        Show(round, state, myRank);

        Assert.Equal(views, Views());
        Assert.Equal(UITournamentRankingResult.DefaultPath + "Tournament_Result_" + picture, Page.ResultPicture);
        Assert.True(Shown(Page.textureResult!.SceneObject));
        Assert.Equal(caption, Page.labelContinue!.Text);
        Assert.Equal(move, Page.GetMainMoveType);
        Assert.Equal(Enumerable.Range(1, 16), Page.ShownRows.Select(r => r!.Rank));
    }

    /// <summary>
    /// The group size in the rank text comes from the round and not from the number of records:
    /// Show sends 16 records each time, yet rounds 4 and 5 read "of 8", which makes rank 11 in the
    /// final read "Rank 11 of 8".
    /// </summary>
    [Theory]
    // round | own rank | medal | prepare text | the round's group size
    [InlineData(5, 2, "Silver medal", "", 8)]
    [InlineData(5, 11, "Finalist", "", 8)]
    [InlineData(4, 1, "", "Get ready for the final!", 8)]
    [InlineData(2, 1, "", "Get ready for the next qualifying round!", 16)]
    public void Texts_NameTheMedalOrTheNextRound(int round, int myRank, string medal, string prepare, int members)
    {
        Show(round, ETournamentPlayerState.Pass, myRank);

        // A hidden label is read as an empty string, so an empty expected text means that the part
        // must be hidden, whatever text it holds.
        Assert.Equal(medal, Shown(Page.objWinner) ? Page.labelWinner!.Text : string.Empty);
        Assert.Equal(prepare, Shown(Page.labelPrepareRound?.SceneObject) ? Page.labelPrepareRound!.Text : string.Empty);
        Assert.Equal($"Rank {myRank} of {members}", Page.labelRank!.Text);
    }

    [Theory]
    // own rank | list moved to centre the own row
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void OwnRow_CentredPastPosition5(int myRank, bool moved)
    {
        Show(1, ETournamentPlayerState.Pass, myRank);

        float y = Page.scrollView!.Transform.LocalPosition.Y;
        // Resetting the scroll view gives the unmoved height to compare with: rank 6 leaves the
        // list where it was, rank 7 shifts it.
        Page.scrollView.ResetPosition();
        Assert.Equal(moved, y != Page.scrollView.Transform.LocalPosition.Y);
        // Rows are in rank order, so the own row sits at index rank - 1.
        Assert.True(Shown(Page.m_listSlots[myRank - 1].GetComponent<UITournamentRankingResultItem>()!.objIsMine));
    }

    [Fact]
    public void Continue_AfterAQualifyingPass_GoesToTheMainPage()
    {
        // The participation record is set before the result is shown, with the same round, state
        // and rank as the notice, so the main page has a record to display after the tap.
        Enter(1, 2, ETournamentPlayerState.Pass, 3);
        Show(2, ETournamentPlayerState.Pass, 3);

        Click(Popup.btnContinue!);

        Assert.True(Popup.IsActive);
        Assert.Equal(PanelPopupTournamentTypes.Main, Popup.GetPopupType);
        Assert.True(Shown(Popup.uiMain!.SceneObject));
    }

    [Fact]
    public void Tie_InTheResult_ListsNicknamesOnly()
    {
        Run(Now, 2);
        var group = Group(16, 1);
        // The group is kept in rank order here, so the record at index 6 is the one of rank 7, and
        // the tie covers ranks 5, 6 and 7.
        Tie(group[6], 5, 6, 7);
        Popup.Show(new GS2CProtocolData.CNotifyPrevTournamentSeasonResultInfo_V2
        {
            RankingType = ERankingType.Tournament, RoundType = ETournamentRoundType.Qualifying_1, LevelID = 1, PlayerState = ETournamentPlayerState.Pass, PrevSeasonRankingRecordInfos = [.. group.Select(Prev)],
        });
        Tick(2);

        var marker = Assert.Single(Page.m_listSameScores);
        Assert.Equal(3, marker.m_listPlayerData!.Count);
        // The tied players carry only their names: player id and rank are expected to be zero, so
        // code that reads this list cannot look a player up by them.
        Assert.All(marker.m_listPlayerData!, p => Assert.Equal((0L, 0), (p.tournamentRecordInfo!.PID, p.tournamentRecordInfo.Rank)));
        // Skipping four records and taking three gives ranks 5 to 7, so the marker must keep the
        // order of the group.
        Assert.Equal(group.Skip(4).Take(3).Select(r => r.Nickname), marker.m_listPlayerData!.Select(p => p.tournamentRecordInfo!.Nickname));
    }
}
