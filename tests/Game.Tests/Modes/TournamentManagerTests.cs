/*
 * Feeds season and participation records to the tournament manager and reads back the states,
 * games left, times and limits it derives. Most tests follow one order: config values and clock
 * first, then the season push, then the participation, then the reading. The records come from
 * TournamentFixture and pass through the network manager's own event methods. Tests about time
 * move the scene's Clock by hand and tick frames so that the manager's timer can act on it.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Social;
using VORN.ReferenceTable;
using static GolfGame.Game.RefData.CommonDefine;
using static GolfGame.Game.Tests.Modes.TournamentFixture;

namespace GolfGame.Game.Tests.Modes;

/// <summary>
/// The tournament's states as the season and participation pushes leave them over the sample tables: the overall state
/// by round and ranking state, the player's round states and games left, the entry deadline's timer, the shown
/// window, the round id and the entry limits.
/// </summary>
public sealed class TournamentManagerTests : TournamentScene
{
    /// <summary>
    /// Dormancy gives the preview of its round and RoundEnd the end state of its round. End is not
    /// uniform: in round 2 it still reads as the plain Qualifying_2, in round 5 as FinalRoundEnd.
    /// None is taken as running.
    /// </summary>
    [Theory]
    // round | season state | tournament state
    [InlineData(1, ERankingSeasonState.Running, TournamentState.Qualifying_1)]
    [InlineData(1, ERankingSeasonState.Dormancy, TournamentState.Preview_Qualifying_1)]
    [InlineData(2, ERankingSeasonState.RoundEnd, TournamentState.QualifyingRoundEnd_2)]
    [InlineData(2, ERankingSeasonState.End, TournamentState.Qualifying_2)]
    [InlineData(3, ERankingSeasonState.Running, TournamentState.Qualifying_3)]
    [InlineData(4, ERankingSeasonState.Dormancy, TournamentState.PreView_Opening)]
    [InlineData(4, ERankingSeasonState.RoundEnd, TournamentState.OpeningRoundEnd)]
    [InlineData(5, ERankingSeasonState.Running, TournamentState.Final)]
    [InlineData(5, ERankingSeasonState.Dormancy, TournamentState.PreView_Final)]
    [InlineData(5, ERankingSeasonState.End, TournamentState.FinalRoundEnd)]
    [InlineData(5, ERankingSeasonState.RoundEnd, TournamentState.FinalRoundEnd)]
    [InlineData(5, ERankingSeasonState.None, TournamentState.Final)]
    public void SeasonPush_DerivesTheStateOfRoundAndRankingState(int round, ERankingSeasonState state, TournamentState expected)
    {
        Push(Season(Now, round, state));

        Assert.Equal(expected, Tournament.GetTournamentState);
    }

    [Fact]
    public void NoRankingStatusYet_CountsAsRunning()
    {
        // Goes past the push on purpose: the record reaches the ranking manager directly and
        // SetTournamentInfo is called by hand, so no ranking state is set on the way.
        RankingManager.Instance.UpdateRankingSeasonInfo([Season(Now, 1)]);
        Tournament.SetTournamentInfo();

        // Checks the precondition, so that the next line really tests the fallback from None and
        // not a running state.
        Assert.Equal(RankingState.None, RankingManager.Instance.GetRankingState(ERankingType.Tournament, false));
        Assert.Equal(TournamentState.Qualifying_1, Tournament.GetTournamentState);
    }

    /// <summary>
    /// The sample's round allows 3 games, so 1 played leaves 2, and 3 played leave none and switch
    /// the main button off. The last two rows differ only in the participation's season: a pass
    /// from season 1 counts, the same pass from season 0 is treated as no participation. Neither
    /// player has entered round 2 yet, so their games left are 0.
    /// </summary>
    [Theory]
    // round pushed | participation round, state, games played, season | qualifying state | games left | main button
    [InlineData(2, 2, ETournamentPlayerState.Participation, 1, 1, QualifyingRoundState.Entered_CanPlay, 2, true)]
    [InlineData(2, 2, ETournamentPlayerState.Participation, 3, 1, QualifyingRoundState.Entered_NotPlay, 0, false)]
    [InlineData(2, 1, ETournamentPlayerState.Pass, 2, 1, QualifyingRoundState.Absence_Pass, 0, true)]
    [InlineData(2, 1, ETournamentPlayerState.Pass, 2, 0, QualifyingRoundState.Absence_CanPlay, 0, true)]
    public void QualifyingRound_StateAndGamesLeft(int round, int inRound, ETournamentPlayerState state, int played, int season, QualifyingRoundState expected, int left, bool button)
    {
        Push(Season(Now, round));
        Enter(1, inRound, state, played, season);

        Assert.Equal((expected, left, button), (Tournament.GetQualifyingRoundState, Tournament.GetCanPlayCount, Tournament.IsPanelMainButton()));
    }

    [Fact]
    public void OpeningRound_APlayerStillInQualifying3WithPass_HasTheOpeningRoundsFullGames()
    {
        Push(Season(Now, 4));
        // Three games were played in the third qualifying round, yet one is left: games of an
        // earlier round are not taken off the opening round's allowance of 1.
        Enter(1, 3, ETournamentPlayerState.Pass, 3);

        Assert.Equal((OpeningRoundState.Pass_CanPlay, 1), (Tournament.GetOpeningRoundState, Tournament.GetCanPlayCount));
        // A second push replaces the first participation, and a failure in a qualifying round gets
        // its own opening state.
        Enter(1, 2, ETournamentPlayerState.Fail, 3);
        Assert.Equal(OpeningRoundState.Fail_EnteredQualifyingRound, Tournament.GetOpeningRoundState);
    }

    [Fact]
    public void EntryDeadline_ClosesAt1700_ForANonParticipant_AndTellsOnce()
    {
        // Entry closes 60 minutes before the round's end, so an end at 18:00 puts the deadline at
        // 17:00.
        Config(("QualifyingEntryOffsetMinute", "60"));
        Clock.UtcNow = new DateTime(2026, 12, 30, 16, 59, 58, DateTimeKind.Utc);
        var end = new DateTime(2026, 12, 30, 18, 0, 0, DateTimeKind.Utc);
        int told = 0;
        // Season adds the seconds to Now, so passing end minus Now lands the round's end on 18:00
        // whatever Now is.
        Push(Season(Now, 1, secondsLeft: (end - Now).TotalSeconds));
        Tournament.QualifyingEntryOffsetTimeCallback += () => told++;
        Assert.Equal(QualifyingRoundState.Absence_CanPlay, Tournament.GetQualifyingRoundState);
        // From 16:59:58 to 17:00:00 is 2 seconds: the button's time counts to the entry deadline,
        // not to the round's end.
        Assert.Equal(2d, Tournament.GetPanelMainButtonTime(), 3);

        Clock.UtcNow = Clock.UtcNow.AddSeconds(1);
        // One second before the deadline the timer has run but must neither close the entry nor
        // tell anyone.
        TickSeconds(1.1f);
        Assert.Equal((QualifyingRoundState.Absence_CanPlay, 0), (Tournament.GetQualifyingRoundState, told));
        Clock.UtcNow = new DateTime(2026, 12, 30, 17, 0, 0, DateTimeKind.Utc);
        TickSeconds(1.1f);
        // Five more seconds pass after the deadline, to give a timer that kept running the chance
        // to tell a second time.
        Clock.UtcNow = Clock.UtcNow.AddSeconds(5);
        TickSeconds(5f);

        Assert.Equal((QualifyingRoundState.Absence_RoundEndTime, 1, false), (Tournament.GetQualifyingRoundState, told, Tournament.IsPanelMainButton()));
    }

    [Fact]
    public void MissingRoundEnd_CountsAsClosed_WithNoArithmeticOnTheSmallestDate()
    {
        Config(("QualifyingEntryOffsetMinute", "60"));
        var season = Season(Now, 1);
        // If the missing end were read as the smallest DateTime, taking 60 minutes off it would
        // throw, so the manager has to handle null before the subtraction.
        season.RoundEndTime = null;

        Push(season);

        Assert.Equal((QualifyingRoundState.Absence_RoundEndTime, true), (Tournament.GetQualifyingRoundState, Tournament.IsQualifyingEntryOffsetMinute));
        Assert.Equal(0d, Tournament.GetPanelMainButtonTime());
    }

    /// <summary>
    /// Round 1 is shown from 30 minutes before the season's start to its end; round 2 from the
    /// start itself to 20 minutes after the end. Each bound is tried on the exact second and one
    /// second outside, so "end+interval" with 1 means 20 minutes and 1 second after the end, and is
    /// hidden.
    /// </summary>
    [Theory]
    // round | seconds from the bound | shown
    [InlineData(1, "start-teaser", 0, true)]
    [InlineData(1, "start-teaser", -1, false)]
    [InlineData(1, "end", 0, true)]
    [InlineData(1, "end", 1, false)]
    [InlineData(2, "start", 0, true)]
    [InlineData(2, "start", -1, false)]
    [InlineData(2, "end+interval", 0, true)]
    [InlineData(2, "end+interval", 1, false)]
    public void IsActive_BoundsAreInclusive(int round, string bound, int offset, bool shown)
    {
        Config(("TournamentTeaserPeriodMinute", "30"), ("RoundIntervalMinute", "20"));
        var start = Now;
        var end = Now.AddDays(2);
        var season = Season(Now, round);
        (season.StartTime, season.EndTime) = (start, end);
        // The offset is added to the result of the whole switch, so it applies to each bound, not
        // just to the last arm.
        Clock.UtcNow = bound switch
        {
            "start-teaser" => start.AddMinutes(-30),
            "start" => start,
            "end" => end,
            _ => end.AddMinutes(20),
        } + TimeSpan.FromSeconds(offset);
        Push(season);

        Assert.Equal(shown, Tournament.IsActive());
    }

    /// <summary>
    /// The ID is 10000 + level * 100 + round: level 12 and round 5 give 10000 + 1200 + 5 = 11205.
    /// Without a level the result is 0.
    /// </summary>
    [Theory]
    [InlineData(12, 5, 11205)]
    [InlineData(0, 5, 0)]
    [InlineData(2, 4, 10204)]
    public void GetRoundID_OfLevelAndRound(int level, int round, int id)
    {
        // Level 0 stands for a player without a participation, so nothing is pushed for it.
        if (level > 0)
            Enter(level, 1);

        Assert.Equal(id, Tournament.GetRoundID(round));
    }

    [Theory]
    [InlineData(1000, true)]
    [InlineData(1999, true)]
    [InlineData(2000, false)]
    [InlineData(999, false)]
    public void TrophyLimit_BothBoundsInclusive(int trophies, bool admitted)
    {
        // A single stage record carries all the trophies, so the account's total equals the row's
        // number.
        Account.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos { MaxUnlockStageID = 1, StageRecordInfos = [new CStageRecordInfo { StageID = 1, Trophy = trophies }] });
        // The level is built here and not taken from the table, which keeps the bounds of 1000 and
        // 1999 fixed.
        var level = new CRefTournamentLevel { levelID = 9, entryRestrictionType = (byte)TournamentEntryFeeType.Trophy, entryRestrictionTrophyMin = 1000, entryRestrictionTrophyMax = 1999 };

        Assert.Equal(trophies, Account.Trophy);
        Assert.Equal(admitted, Tournament.IsLevelEntryFeePass(level));
    }

    [Fact]
    public void LevelChoiceReply_StoresTheParticipation_AndDerivesTheRoundBeforeTheScreensHear()
    {
        Push(Season(Now, 1));
        QualifyingRoundState heard = QualifyingRoundState.None;
        // The listener reads the state at the moment it is called. Had the reply been announced
        // before it was stored, heard would hold the state of a player who has not entered; had it
        // not been announced, it would still be None.
        GolfNetworkManager.Instance.OnSelectTournamentLevelCallback += (_, _) => heard = Tournament.GetQualifyingRoundState;

        GolfNetworkManager.Instance.OnSelectTournamentLevelAck(new GS2CProtocolData.CSelectTournamentLevelAck
        {
            ParticipationInfo = new CTournamentParticipationInfo { SeasonNum = 1, LevelID = 1, RoundType = ETournamentRoundType.Qualifying_1, State = ETournamentPlayerState.Participation },
        });

        // The 3 games, the fee of 50 and the prize of 100 are the sample's values for level 1.
        Assert.Equal((QualifyingRoundState.Entered_CanPlay, 3, 50, 100), (heard, Tournament.GetCanPlayCount, Tournament.GetEntryFee(), Tournament.GetPrize()));
    }
}
