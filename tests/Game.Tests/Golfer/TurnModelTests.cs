/*
 * Checks how GolfPlayerManager maps a turn number to a golfer and a round, and the match state
 * around it: turn clock, roster order, shoot-out order and rounds, game end, friend offer and
 * packet permission. Roster fills the list with known ids and GoTo makes a turn current; tests of
 * the clock go through StartPlayerTurn, SetRemainTime and NextPlayerSetting instead. Flags on
 * RoundManager and GolfAccountManager feed the same answers, so the tests set them before the call
 * they examine.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Golfer;

public sealed class TurnModelTests : HostedTest
{
    /// <summary>
    /// A fixed instant, so deadlines written as Now plus some seconds compare exactly.
    /// </summary>
    private static readonly DateTime Now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly GolfPlayerManager _players;

    /// <summary>
    /// xUnit builds a new instance for each test case, so the clock is pinned before every one.
    /// Remaining time is then simply the deadline minus Now.
    /// </summary>
    public TurnModelTests()
    {
        _players = GolfPlayerManager.Instance;
        _players.ServerTime = () => Now;
    }

    /// <summary>
    /// Ids run from 100 in roster order, which lets tests write the expected golfer as 100 + index.
    /// With n at 0 the roster stays empty.
    /// </summary>
    private void Roster(int n)
    {
        for (var i = 0; i < n; i++)
            Golfers.Register(100 + i, (byte)i);
    }

    /// <summary>
    /// SetTurn names the turn and SetNextTurn makes it current; the manager's getters are read
    /// after both.
    /// </summary>
    private void GoTo(int turn)
    {
        _players.SetTurn(turn, false);
        _players.SetNextTurn();
    }

    // Golfers, turn → roster index, round, first turn of its round, last golfer of its round.
    [Theory]
    [InlineData(0, 1, 0, 1, false, false)]
    [InlineData(0, 5, 0, 1, false, false)]
    [InlineData(1, 1, 0, 1, false, true)]
    [InlineData(1, 4, 0, 4, false, true)]
    [InlineData(2, 1, 0, 1, true, false)]
    [InlineData(2, 2, 1, 1, false, true)]
    [InlineData(2, 3, 0, 2, true, false)]
    [InlineData(2, 4, 1, 2, false, true)]
    [InlineData(3, 5, 1, 2, false, false)]
    [InlineData(3, 6, 2, 2, false, true)]
    public void Turn_ByRosterSize_GivesIndexRoundFirstAndLast(int n, int turn, int index, int round, bool first, bool allEnd)
    {
        Roster(n);

        GoTo(turn);

        // Index is (turn - 1) % n and round is (turn - 1) / n + 1: with three golfers, turn 5
        // gives index 1 and round 2. An empty roster answers index 0 and round 1.
        Assert.Equal(index, _players.GetCurrPlayerIndex(turn));
        Assert.Equal(round, _players.CurrRound);
        // A lone golfer opens and closes each round, yet the rows expect false here and true from
        // IsAllTurnEnd, so callers cannot rely on a first turn in solo play.
        Assert.Equal(first, _players.IsFirstTurn());
        Assert.Equal(allEnd, _players.IsAllTurnEnd());
        Assert.Equal(n == 0 ? 0 : 100 + index, _players.GetCurrentPlayerPID(0));
        Assert.Equal(n == 0 ? null : (long?)(100 + index), _players.GetCurrentPlayer()?.m_PID);
        Assert.Equal(n == 0 ? 0 : 100 + index, _players.GetCurrentPlayPIDCalculate(turn));
    }

    /// <summary>
    /// Index and round depend on the roster size, so a size of 0 needs its own answers: no golfer,
    /// round 1, AI turn 0, game not over, and loading complete because there is nobody to wait for.
    /// </summary>
    [Fact]
    public void EmptyRoster_AnswersNoneAndLoadsComplete()
    {
        Assert.Null(_players.GetCurrentPlayer());
        Assert.Equal(1, _players.GetCurrRound());
        Assert.Equal(1, _players.GetCurrExtraRound());
        Assert.Equal(0, _players.GetAITurnCalculate(3));
        Assert.False(_players.IsGameEndCheck());
        Assert.True(_players.IsLoadComplete(false));
    }

    /// <summary>
    /// Two golfers over three rounds end after turn 6. If golfer 100 holes out on turn 3, the rival
    /// still gets turn 4 to answer, and the game ends there.
    /// </summary>
    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 4)]
    public void IsGameEndCheck_TwoGolfersThreeRounds_FirstTrueAfterMaxRoundOrHoleIn(bool holeInOnThree, int firstEnd)
    {
        Roster(2);
        _players.MaxRound = 3;
        // Stays null if no turn ends the game, so the comparison below fails instead of passing by
        // accident.
        int? firstTrue = null;
        for (var turn = 1; turn <= 6 && firstTrue is null; turn++)
        {
            GoTo(turn);
            if (holeInOnThree && turn == 3)
            {
                _players.SetHoleIn(100);
                // Asked again right after the hole-in: the round is still open, so the match must
                // not end on this turn.
                Assert.False(_players.IsGameEndCheck());
            }

            if (_players.IsGameEndCheck())
                firstTrue = turn;
        }

        Assert.Equal(firstEnd, firstTrue);
        Assert.Equal(holeInOnThree, _players.GetPlayer(100)!.m_isHoleIn);
    }

    [Fact]
    public void ShootOut_FromTurnTwentyOne_CountsItsOwnRoundsAndNeverBelowOne()
    {
        Roster(2);
        // Fixes turn 21 as the start of the shoot-out. Rounds are counted from there as (turn -
        // 21) / 2 + 1, giving 1, 1, 2, 2 for turns 21 to 24.
        _players.SetTurn(21, true);
        RoundManager.Instance.m_isShootOut = true;

        var rounds = new List<int>();
        for (var turn = 21; turn <= 24; turn++)
        {
            GoTo(turn);
            rounds.Add(_players.CurrRound);
        }

        // One turn before the start the count would drop below 1, and it must be held at 1.
        GoTo(20);

        Assert.Equal([1, 1, 2, 2], rounds);
        Assert.Equal(1, _players.GetCurrRound());
    }

    /// <summary>
    /// Tutorial turns swing between 2 and 3 rather than counting on to 4 and 5, so play keeps
    /// passing between the same two turns.
    /// </summary>
    [Fact]
    public void NextPlayer_Tutorial_PlaysTwoThreeTwoThree()
    {
        Roster(2);
        _players.InitGameInfo();

        var turns = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            _players.NextPlayer(true, false);
            turns.Add(_players.CurrTurn);
        }

        Assert.Equal([2, 3, 2, 3], turns);
        Assert.True(_players.IsNextPlayPossible);
    }

    /// <summary>
    /// Five advances with two golfers would normally go past round 1. A replayed shoot-out holds a
    /// single recorded turn per golfer, so the round must stay where that turn is.
    /// </summary>
    [Fact]
    public void NextPlayer_ReplayedShootOut_KeepsShootOutRoundOne()
    {
        Roster(2);
        RoundManager.Instance.m_isShootOut = true;

        var rounds = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            _players.NextPlayer(false, true);
            rounds.Add(_players.CurrRound);
        }

        Assert.All(rounds, r => Assert.Equal(1, r));
    }

    /// <summary>
    /// The local time is clamped to 0 through 40 for display and for the share, which is local /
    /// 40: 20 seconds gives 0.5. The server value is left as it is, so 50 and -5 come through
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(50.0, 40f, 50f, 1f)]
    [InlineData(-5.0, 0f, -5f, 0f)]
    [InlineData(20.0, 20f, 20f, 0.5f)]
    public void TurnClock_FortySecondTurn_ClampsLocalAndLeavesServerUnlimited(double ahead, float local, float server, float share)
    {
        // Puts the 40 second turn length in place before a deadline is measured against it.
        _players.NextPlayerSetting();

        _players.SetRemainTime(Now.AddSeconds(ahead));

        Assert.Equal(40f, _players.PlayerTurnTime);
        Assert.Equal(local, _players.PlayerRemainTime, 3);
        Assert.Equal(server, _players.ServerPlayerRemainTime, 3);
        Assert.Equal(share, _players.PlayerTurnTimeCheck, 3);
    }

    /// <summary>
    /// With the switch on, 10 seconds or less gives the local deadline a full 40 second turn, and a
    /// deadline already past is treated the same. At 10.5 seconds, or with the switch off, it stays
    /// as sent. The server deadline keeps the sent time in each row.
    /// </summary>
    [Theory]
    [InlineData(10.0, true, 40.0)]
    [InlineData(10.5, true, 10.5)]
    [InlineData(3.0, false, 3.0)]
    [InlineData(-20.0, true, 40.0)]
    public void StartPlayerTurn_CorrectionAsked_MovesOnlyTheLocalDeadlineAtTenSecondsOrLess(double left, bool switchOn, double localEnd)
    {
        Roster(2);
        _players.NextPlayerSetting();
        CommonDefine.isCorrectTimeout = switchOn;

        _players.StartPlayerTurn(Now.AddSeconds(left), 3, false, true);

        Assert.Equal(Now.AddSeconds(localEnd), _players.RemainTime);
        Assert.Equal(Now.AddSeconds(left), _players.ServerRemainTime);
        // The turn number is stored as the next turn here; NextPlayerSetting is what makes it
        // current.
        Assert.Equal(3, _players.NextTurn);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void SetRemainTime_NotAboveZero_LeavesTheDeadline(float seconds)
    {
        _players.SetRemainTime(Now.AddSeconds(7));

        // This overload takes seconds from now. Zero or less is ignored, so the deadline set above
        // through the DateTime overload survives.
        _players.SetRemainTime(seconds);

        Assert.Equal(Now.AddSeconds(7), _players.RemainTime);
    }

    /// <summary>
    /// A turn below 1 would lead to a negative roster index, since (0 - 1) % 2 is -1, so it is
    /// raised to 1 and the first golfer plays.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    public void StartPlayerTurn_TotalTurnBelowOne_UsesTurnOne(int totalturn)
    {
        Roster(2);

        _players.StartPlayerTurn(Now.AddSeconds(30), totalturn, false, false);
        _players.NextPlayerSetting();

        Assert.Equal(1, _players.CurrTurn);
        Assert.Equal(100, _players.GetCurrentPlayer()!.m_PID);
    }

    [Fact]
    public void EmoticonCount_Negative_StoresZero()
    {
        _players.EmoticonCount = -2;

        Assert.Equal(0, _players.EmoticonCount);
    }

    [Fact]
    public void RegisterPlayer_OrderOneThenZero_PutsTheSecondFirst()
    {
        // The golfer with order 1 arrives first, so a list kept in order of arrival would fail.
        // Order 2 is past the end and gives null.
        Golfers.Register(1, 1);
        Golfers.Register(2, 0);

        Assert.Equal([2L, 1L], _players.Players.Select(p => p.m_PID));
        Assert.Equal("p2", _players.GetPlayerOrder(0)!.PlayerName);
        Assert.Null(_players.GetPlayerOrder(2));
    }

    [Fact]
    public void RegisterPlayer_WithoutName_UsesThePlayerId()
    {
        // Calls the manager directly because the Golfers helper supplies a name of its own.
        GolfPlayerManager.Instance.RegisterPlayer(321, "", 1, 0, null, null, 0, null, null, false, CommonDefine.AITypes.None);

        Assert.Equal("321", _players.GetPlayer(321)!.PlayerName);
    }

    /// <summary>
    /// Both cases end with golfer 7 in front, but by different routes. In the same-turn case the
    /// list names 100 first and the local golfer still leads; otherwise the list itself, 7 before
    /// 100, decides. Golfer 7 starts second, so doing nothing fails either way.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ShootoutSwichOrderIndex_LocalGolferSecond_SameTurnPutsItFirstElseTheServersOrder(bool sameTurn)
    {
        GolfAccountManager.Instance.m_PID = 7;
        Golfers.Register(100, 0);
        Golfers.Register(7, 1);
        RoundManager.Instance.IsShootOutSameTurn = sameTurn;

        _players.ShootoutSwichOrderIndex(sameTurn ? [100, 7] : [7, 100]);

        Assert.Equal([7L, 100L], _players.Players.Select(p => p.m_PID));
        Assert.Equal(0, _players.GetPlayer(7)!.m_OrderIndex);
    }

    [Fact]
    public void ShootoutSwichOrderIndex_WithoutList_ChangesNothing()
    {
        Golfers.Register(100, 1);
        Golfers.Register(7, 0);
        // The stored indexes are set against the current list order, so a sort triggered by the
        // null list would move 100 to the front and show up below.
        _players.GetPlayer(100)!.m_OrderIndex = 0;
        _players.GetPlayer(7)!.m_OrderIndex = 1;

        _players.ShootoutSwichOrderIndex(null);

        Assert.Equal([7L, 100L], _players.Players.Select(p => p.m_PID));
    }

    /// <summary>
    /// Recorded indexes 1 and 0 put the rival first. Two equal indexes cannot order anybody, so the
    /// roster stays as it was.
    /// </summary>
    [Theory]
    [InlineData(1, 0, new long[] { 100, 7 })]
    [InlineData(0, 0, new long[] { 7, 100 })]
    public void ReplayRefershShootoutOrderIndex_RecordedOrder_AcceptedOnlyWhenIndexesDiffer(byte myIndex, byte rivalIndex, long[] expected)
    {
        GolfAccountManager.Instance.m_PID = 7;
        Golfers.Register(7, 0);
        Golfers.Register(100, 1);
        _players.RegisterReplayData(new CMatchPlayRecordInfo { PID = 7 }, new CShootOutPlayRecordInfo { PID = 7, TurnIndex = myIndex });
        _players.RegisterReplayData(new CMatchPlayRecordInfo { PID = 100 }, new CShootOutPlayRecordInfo { PID = 100, TurnIndex = rivalIndex });

        _players.ReplayRefershShootoutOrderIndex();

        Assert.Equal(expected, _players.Players.Select(p => p.m_PID));
    }

    /// <summary>
    /// A rate of 100 passes whatever is drawn, which leaves the count to decide: with an interval
    /// of 5, 10 plays pass and 11 do not. An interval of 0 cannot be divided by and accepts 0 plays
    /// but not 3.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 10, false)]
    [InlineData(100, 5, 10, true)]
    [InlineData(100, 5, 11, false)]
    [InlineData(100, 0, 0, true)]
    [InlineData(100, 0, 3, false)]
    public void IsSocialPopupExposed_RateCountAndPlays_DecideTheOffer(int rate, int every, int plays, bool expected)
    {
        Golfers.Config(Host, $"FriendsPopupCount;{every}##FriendsPopupRate;{rate}");
        // The number of plays is supplied as the wins of one stage.
        GolfAccountManager.Instance.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos
        {
            StageRecordInfos = [new CStageRecordInfo { StageID = 1, WinCnt = plays }],
        });
        Host.Random.InitState(3);

        Assert.Equal(expected, _players.IsSocialPopupExposed());
        // Shows how far the check moved the generator: after reseeding, the first draw equals this
        // one if the check drew nothing.
        var next = Host.Random.Range(0, 1000);
        Host.Random.InitState(3);
        // Without a rate nothing is drawn: the generator is where the seed left it.
        if (rate < 1)
            Assert.Equal(Host.Random.Range(0, 1000), next);
    }

    /// <summary>
    /// In the Arena rows the stage type decides: Single may send, Multi may not. In a OneVsOne
    /// Multi match sending needs either the local golfer's turn or an AI opponent, for whom this
    /// client must send as well; a Single stage refuses even on the local turn.
    /// </summary>
    [Theory]
    [InlineData(CommonDefine.MatchTypes.Arena, CommonDefine.StageTypes.Single, false, EMatchingAIType.None, true)]
    [InlineData(CommonDefine.MatchTypes.Arena, CommonDefine.StageTypes.Multi, false, EMatchingAIType.None, false)]
    [InlineData(CommonDefine.MatchTypes.OneVsOne, CommonDefine.StageTypes.Multi, false, EMatchingAIType.None, false)]
    [InlineData(CommonDefine.MatchTypes.OneVsOne, CommonDefine.StageTypes.Multi, false, EMatchingAIType.BasedOnMap, true)]
    [InlineData(CommonDefine.MatchTypes.OneVsOne, CommonDefine.StageTypes.Multi, true, EMatchingAIType.None, true)]
    [InlineData(CommonDefine.MatchTypes.OneVsOne, CommonDefine.StageTypes.Single, true, EMatchingAIType.None, false)]
    public void ValidSendActionPacket_ByMatchStageTurnAndOpponent(CommonDefine.MatchTypes match, CommonDefine.StageTypes stage, bool myTurn,
        EMatchingAIType ai, bool expected)
    {
        _players.m_MatchType = match;
        _players.SetStageType(stage);
        _players.IsMyTurn = myTurn;
        _players.MatchingAIType = ai;

        Assert.Equal(expected, _players.ValidSendActionPacket());
    }

    [Fact]
    public void SetMatchType_None_LeavesTheSponsorMatchFlag()
    {
        // Set beforehand so that both effects can be seen: None must leave the flag standing,
        // while a real match type such as Replay clears it.
        RoundManager.Instance.IsSponsorMatch = true;

        _players.SetMatchType(CommonDefine.MatchTypes.None);
        Assert.True(RoundManager.Instance.IsSponsorMatch);
        _players.SetMatchType(CommonDefine.MatchTypes.Replay);
        Assert.False(RoundManager.Instance.IsSponsorMatch);
    }
}
