/*
 * Tests the rankings tab of the tournament popup by replies and taps. Rounds sets the round table,
 * OpenMain pushes the season and the participation and shows the popup, Reply delivers the group,
 * and the tests then read the tab's slots; the calls have to come in that order. The promotion
 * line takes up a slot of its own, so slots after it are one further on than the records' own
 * positions. SentMessages shows which taps sent a request.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;
using static GolfGame.Game.RefData.CommonDefine;
using static GolfGame.Game.Tests.Modes.TournamentFixture;
using static GolfGame.Game.Tests.Modes.TournamentGroupFixture;

namespace GolfGame.Game.Tests.Modes;

/// <summary>
/// The main page's rankings tab over the sample tables, by taps: the promotion line, the own row's scroll, tie
/// markers, clans, the previous round's ranking and the score card a row tap opens.
/// </summary>
public sealed class TournamentRankingsTests : TournamentScene
{
    private static PanelPopupTournament Popup => TemplateManager.panelPopupTournament!;

    private static UITournamentRankings Tab => Popup.uiMain!.uiRankings!;

    private static UITournamentProfileScore Card => Tab.scriptProfileScore!;

    /// <summary>
    /// A missing part counts as not shown, which lets the tests ask about parts that a slot may
    /// lack.
    /// </summary>
    private static bool Shown(SceneObject? part) => part is not null && part.ActiveInHierarchy;

    private static int Sent(EProtocolID message) => SentMessages.OfCurrentHost.Count(message);

    /// <summary>
    /// A participationRound of 0 means the season's own round. Another value makes a player whose
    /// last round lies behind the season's, which is how the previous-round cases are set up.
    /// </summary>
    private void OpenMain(int round = 1, ETournamentPlayerState state = ETournamentPlayerState.Participation, int played = 1, int participationRound = 0)
    {
        Run(Now, round);
        Enter(1, participationRound == 0 ? round : participationRound, state, played);
        // The page is chosen before the popup is played, so the main page is the one it opens
        // with.
        Popup.SetInfo(PanelPopupTournamentTypes.Main);
        Manager.PlayPopup(Popup, true, UIPopupLevel.Bottom);
        Tick(2);
    }

    /// <summary>
    /// Takes a slot index, not a rank. The promotion line's slot has no rank item, so asking for it
    /// gives null.
    /// </summary>
    private static UITournamentRankItem Row(int index) => Tab.m_listSlots[index].GetComponent<UITournamentRankItem>()!;

    /// <summary>
    /// The line stands after the qualifying share, rounded up: 25 percent of 10 is 2.5 and gives 3,
    /// of 30 is 7.5 and gives 8. At 100 percent it comes after the last row, and at 0 there is
    /// none.
    /// </summary>
    [Theory]
    // records | range | line index (-1 none)
    [InlineData(10, 25, 3)]
    [InlineData(30, 25, 8)]
    [InlineData(10, 100, 10)]
    [InlineData(10, 0, -1)]
    public void Line_AfterTheShareRoundedUp(int count, int range, int line)
    {
        Rounds(count, range);
        OpenMain();
        Reply(Group(count, 2));

        Assert.Equal(line, Tab.ShownPromotionIndex);
        Assert.Equal(count + (line >= 0 ? 1 : 0), Tab.m_listSlots.Count);
        // Only the line's slot may lack a rank item. With an index of -1 no slot matches, so each
        // one must be a row.
        Assert.Equal(Enumerable.Range(0, Tab.m_listSlots.Count).Select(i => i == line), Tab.m_listSlots.Select(s => s.GetComponent<UITournamentRankItem>() is null));
        Assert.False(Shown(Tab.objEmpty));
    }

    [Fact]
    public void Line_WithoutTheRoundsRow_IsLeftOut()
    {
        Rounds(10, 25);
        // Replaces the rows set above with one for level 2. The player entered level 1, whose
        // first round would be 10101, so no row is found and the group is listed without a line.
        Assert.True(VORN.ReferenceTable.CReferenceManager.Instance.RegistRefTournamentRound_New([new VORN.ReferenceTable.CRefTournamentRound_New { roundID = 10201, roundType = 1, levelID = 2, maxGames = 3, groupMemberCount = 10, qualificationRange = 25 }]));
        OpenMain();
        Reply(Group(10, 2));

        Assert.Equal((-1, 10), (Tab.ShownPromotionIndex, Tab.m_listSlots.Count));
    }

    [Theory]
    // own rank (line after 3 rows, so the position counts it) | list moved to centre the own row
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void OwnRow_IsHighlighted_AndCentredPastPosition4(int myRank, bool moved)
    {
        // 15 percent of 20 is 3, so the line takes slot 3. Rank 4 then sits in slot 4 and rank 5
        // in slot 5, which is why rank and slot index agree for both cases.
        Rounds(20, 15);
        OpenMain();
        // The x is kept from before the reply to prove that centring moves the list only up and
        // down.
        float x = Tab.scrollView!.Transform.LocalPosition.X;
        Reply(Group(20, myRank));

        int at = Tab.ShownRows.FindIndex(r => r?.PID == Me);
        Assert.Equal(myRank, at);
        // Exactly the own slot is highlighted; the line's slot has no such part and reads as not
        // shown.
        Assert.Equal(Enumerable.Range(0, Tab.m_listSlots.Count).Select(i => i == at), Tab.m_listSlots.Select(s => Shown(s.GetComponent<UITournamentRankItem>()?.objIsMine)));
        Assert.Equal(x, Tab.scrollView.Transform.LocalPosition.X);
        float y = Tab.scrollView.Transform.LocalPosition.Y;
        // Resetting puts the list at its resting place, so a y that differs from the one read
        // before shows that the list had been scrolled.
        Tab.scrollView.ResetPosition();
        Assert.Equal(moved, y != Tab.scrollView.Transform.LocalPosition.Y);
    }

    [Fact]
    public void Tie_OfRanks5To7_OnTheRank7Record_PlacesOneMarkerListingThree()
    {
        // With a range of 0 there is no line, so slot index and rank differ by exactly one: slots
        // 4 and 6 hold ranks 5 and 7.
        Rounds(10, 0);
        OpenMain();
        var group = Group(10, 1);
        Tie(group[6], 5, 6, 7);
        // A tie that names a single rank has nobody to share with and must not add a second
        // marker.
        Tie(group[8], 9);
        Reply(group);

        var marker = Assert.Single(Tab.m_listSameScores);
        Assert.Equal([5, 6, 7], marker.m_listPlayerData!.Select(p => p.tournamentRecordInfo!.Rank));
        // Tie stores 500 + rank for each rank, so 505 to 507 show that each player got their own
        // value.
        Assert.Equal([505L, 506L, 507L], marker.m_listPlayerData!.Select(p => p.value));
        float y5 = Tab.m_listSlots[4].Transform.Position.Y, y7 = Tab.m_listSlots[6].Transform.Position.Y;
        // The y falls down the list, so rank 7 is the lower bound and rank 5 the upper, with 40 to
        // spare on both sides.
        Assert.InRange(marker.Transform.Position.Y, y7 - 40f, y5 + 40f);
        // Beside the rows, inside the list's clip: no row's tap under it, nothing of it cut.
        Assert.DoesNotContain(GameScreenCheck.Run(Host, "tournament rankings").Select(f => f.ToString()), f => f.Contains("SameScore", StringComparison.Ordinal));
    }

    /// <summary>
    /// Icon 0 means no clan. The effect includes previous league rank 100 and leaves out 101.
    /// </summary>
    [Theory]
    // clan icon | previous league rank | no-clan look | top-100 effect
    [InlineData(0, 0, true, false)]
    [InlineData(3, 100, false, true)]
    [InlineData(3, 101, false, false)]
    public void Clan_ShowsBadgeAndTop100(short icon, int prevRank, bool noTeam, bool top100)
    {
        Rounds(2, 0);
        OpenMain();
        // The player is first and the clan case second, so slot 1 is read; the range of 0 keeps a
        // line from shifting it.
        Reply([Rec(Me, 1), Rec(Me + 1, 2, clanIcon: icon, clanPrevRank: prevRank)]);

        var row = Row(1);
        Assert.Equal(noTeam, Shown(row.objNoTeam));
        Assert.Equal(!noTeam, Shown(row.labelTeamName!.SceneObject));
        Assert.Equal(top100, Shown(row.objTop100Eff));
        if (!noTeam)
            Assert.Equal(GetClanBadgeName(icon), row.sprTeamBadge!.SpriteName);
    }

    [Theory]
    // state | games played | empty text
    [InlineData(ETournamentPlayerState.Participation, 1, "The group's ranking is not available right now.")]
    [InlineData(ETournamentPlayerState.Participation, 0, "Finish your first game to see your group.")]
    public void NoRecords_TellWhetherThePlayerHasPlayed(ETournamentPlayerState state, int played, string text)
    {
        Rounds(16, 50);
        OpenMain(state: state, played: played);
        // An empty list is still an answer. The tab then has to choose its text by the games
        // played: none asks for a first game, one or more says the ranking is not available.
        Reply([]);

        Assert.True(Shown(Tab.objEmpty));
        Assert.Equal(text, Tab.labelEmpty!.Text);
    }

    [Fact]
    public void OutOfTheOpeningRound_AsksForItsRankingOnce_AndShowsItAgainWithoutAsking()
    {
        Rounds(8, 50);
        // The season is in the final while the player failed in the opening round, so their own
        // group is that of the round before.
        OpenMain(round: 5, state: ETournamentPlayerState.Fail, played: 1, participationRound: 4);
        // The current round has no records for this player, so the tab shows progress until the
        // previous round's ranking arrives.
        Reply([]);
        Assert.True(Shown(Tab.objProgress));
        Assert.Empty(Tab.m_listSlots);

        GolfNetworkManager.Instance.OnSearchTournamentPrevRoundRankingRecordAck(new GS2CProtocolData.CSearchTournamentPrevRoundRankingRecordAck_V4
        {
            RankingSeasonRankingRecordInfo = new CTournamentSeasonRankingRecordInfo_V4 { RankingRecordInfos = Group(8, 6) },
        });
        Assert.False(Shown(Tab.objProgress));
        // Eight records and the line make 9 slots, with the line after 50 percent of 8, at index
        // 4.
        Assert.Equal(9, Tab.m_listSlots.Count);
        Assert.Equal(4, Tab.ShownPromotionIndex);

        // Leaves for the rewards tab and comes back. No further reply is given, so the 9 slots
        // seen afterwards can only come from the ranking already received.
        Click(Popup.uiMain!.scriptBtnTapRewards!.objRootDisable!);
        Click(Popup.uiMain!.scriptBtnTapRankings!.objRootDisable!);

        Assert.False(Shown(Tab.objProgress));
        Assert.Equal(9, Tab.m_listSlots.Count);
    }

    [Fact]
    public void PreviousRound_AnEmptyReply_SaysItIsNotAvailable()
    {
        Rounds(8, 50);
        // A player who passed round 1 and has not entered round 2, so the previous round's ranking
        // is what the tab waits for.
        OpenMain(round: 2, state: ETournamentPlayerState.Pass, played: 1, participationRound: 1);
        Reply([]);
        GolfNetworkManager.Instance.OnSearchTournamentPrevRoundRankingRecordAck(new GS2CProtocolData.CSearchTournamentPrevRoundRankingRecordAck_V4
        {
            RankingSeasonRankingRecordInfo = new CTournamentSeasonRankingRecordInfo_V4 { RankingRecordInfos = [] },
        });

        Assert.Equal("The last round's ranking is not available.", Tab.labelEmpty!.Text);
    }

    // The server's hole scores of the tapped row's player: three holes of the first qualifying round.
    private void ReplyHoleScores()
    {
        // The scores travel as one comma-separated text, one number a hole.
        GolfNetworkManager.Instance.OnTournamentRoundHoleScoreAck(new GS2CProtocolData.CTournamentRoundHoleScoreAck
        {
            ErrorCode = EErrorCode.SUCCESS,
            RoundHoleScoreInfos = [new CTournamentRoundHoleScoreInfo { RoundType = ETournamentRoundType.Qualifying_1, HoleScore = "4,5,3" }],
        });
        Tick(2);
    }

    [Fact]
    public void RowTap_AsksForTheHoleScores_AndTheReplyOpensTheCard()
    {
        Rounds(4, 50);
        OpenMain();
        Reply(Group(4, 1));

        Click(Tab.m_listSlots[1]);
        // The request goes out on the tap itself, before any reply; the card opens only once the
        // scores are in.
        Assert.Equal(1, Sent(C2GSProtocol.TournamentRoundHoleScoreReq));
        ReplyHoleScores();

        Assert.True(Shown(Card.objSelf));
        Assert.Equal(ETournamentRoundType.Qualifying_1, Card.ShownRound);
        // Three holes were sent, so the fourth item shows "-" for a hole without a score.
        Assert.Equal(["4", "5", "3", "-"], Card.scriptItems.Take(4).Select(c => c.labelShot!.Text));

        Click(Card.btnClose!);
        Assert.False(Shown(Card.objSelf));
    }

    [Fact]
    public void OpenCard_IsALayerOverTheRankings_NoRowReachableOrPeekingOutUnderIt()
    {
        Rounds(12, 50);
        OpenMain();
        Reply(Group(12, 1));
        Click(Tab.m_listSlots[0]);
        ReplyHoleScores();
        Assert.True(Shown(Card.objSelf));

        Assert.Empty(GameScreenCheck.Run(Host, "score card").Where(f => f.Rule == GolfGame.Engine.UI.UIScreenRule.Covered).Select(f => f.ToString()));
        // Taps eight places where rows lie under the open card. Any tap that got through to a row
        // would send another request.
        foreach (var row in Tab.m_listSlots.Skip(1).Take(8))
            Click(row);
        // The one request is that of the first tap, which opened the card.
        Assert.Equal(1, Sent(C2GSProtocol.TournamentRoundHoleScoreReq));
        Assert.True(Shown(Card.objSelf));
    }

    [Fact]
    public void HoleScores_Refused_OpenNoCard()
    {
        Rounds(4, 50);
        OpenMain();
        Reply(Group(4, 1));

        Click(Tab.m_listSlots[2]);
        // A refusal carries an error code and no scores.
        GolfNetworkManager.Instance.OnTournamentRoundHoleScoreAck(new GS2CProtocolData.CTournamentRoundHoleScoreAck { ErrorCode = EErrorCode.RANKING_PLAYER_IS_NOT_PARTICIPANT });
        Tick(2);

        Assert.False(Shown(Card.objSelf));
        // The refusal must not leave the input blocked, or the player could do nothing more on the
        // screen.
        Assert.False(Manager.IsInputDefence);
        // No notice is raised either. The popup may never have been created, and that counts as
        // not active.
        Assert.False(TemplateManager.panelPopupNotice?.IsActive ?? false);
    }
}
