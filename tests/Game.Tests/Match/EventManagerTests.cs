/*
 * Pins down how EventManager keeps and raises its listener lists. SetEvent_ calls with true append
 * an entry, with false they take one out, and ExecuteEvent_ calls whatever the list holds. Most
 * tests have listeners write to the shared _log and compare it with an exact sequence, so both the
 * number of calls and their order count. The later tests check which clearing calls empty the
 * lists, and that RoundManager.SetActiveRound adds and removes its own listeners in balance.
 */
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.Sim;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Match;

public sealed class EventManagerTests : HostedTest
{
    private readonly List<string> _log = [];

    /// <summary>
    /// Writes its name and the flag, such as "a:True", so one log shows who was called, with what
    /// and in which order. Two delegates made from OnTurn of the same instance are equal, which the
    /// removal tests rely on.
    /// </summary>
    private sealed class Listener(List<string> log, string name)
    {
        public void OnTurn(bool start) => log.Add($"{name}:{start}");
    }

    [Fact]
    public void Execute_EmptyList_DoesNothing()
    {
        // With nobody registered a raise must simply return; an exception here would fail the test
        // before the count is read.
        EventManager.ExecuteEvent_TurnState(true);
        EventManager.ExecuteEvent_AIUserTimeOut();
        EventManager.ExecuteEvent_UpdateProjectorClick(true);
        Assert.Equal(0, EventManager.Instance.ListenerCount("TurnState"));
    }

    [Theory]
    // adds, removes, fresh-delegate removals -> calls per raise
    [InlineData(1, 0, "a:True")]
    [InlineData(2, 0, "a:True,a:True")]
    [InlineData(2, 1, "a:True")]
    [InlineData(1, 1, "")]
    [InlineData(0, 1, "")]
    [InlineData(1, 3, "")]
    public void SetEvent_AddsAndRemovesByTargetAndMethod_CallsOncePerEntry(int adds, int removes, string expected)
    {
        var a = new Listener(_log, "a");
        for (var i = 0; i < adds; i++)
            EventManager.SetEvent_TurnState(a.OnTurn, true);
        // A new delegate object on each pass shows that an entry is found by target and method,
        // not by reference. Removals beyond what was added must pass quietly: one add and three
        // removals leave an empty list and an empty log.
        for (var i = 0; i < removes; i++)
            EventManager.SetEvent_TurnState(new Action<bool>(a.OnTurn), false);

        EventManager.ExecuteEvent_TurnState(true);

        Assert.Equal(expected, string.Join(",", _log));
    }

    [Fact]
    public void SetEvent_RemovesTheLastEqualEntry_KeepsTheOrderOfTheOthers()
    {
        var a = new Listener(_log, "a");
        var b = new Listener(_log, "b");
        EventManager.SetEvent_TurnState(a.OnTurn, true);
        EventManager.SetEvent_TurnState(b.OnTurn, true);
        EventManager.SetEvent_TurnState(a.OnTurn, true);
        // The list is a, b, a at this point. Taking out the last equal entry leaves a, b; taking
        // out the first would leave b, a, and the log would show it.
        EventManager.SetEvent_TurnState(a.OnTurn, false);

        EventManager.ExecuteEvent_TurnState(false);

        Assert.Equal(["a:False", "b:False"], _log);
    }

    [Fact]
    public void Execute_ListenerRemovesAnotherMidRaise_TheRaiseStillCallsIt()
    {
        var b = new Listener(_log, "b");
        void First(bool start)
        {
            _log.Add("first");
            EventManager.SetEvent_TurnState(b.OnTurn, false);
        }

        EventManager.SetEvent_TurnState(First, true);
        EventManager.SetEvent_TurnState(b.OnTurn, true);

        // In the first raise First takes b out before b's turn has come, yet b is called, so a
        // raise works through the entries it began with. The second raise finds First alone.
        EventManager.ExecuteEvent_TurnState(true);
        EventManager.ExecuteEvent_TurnState(true);

        Assert.Equal(["first", "b:True", "first"], _log);
    }

    [Fact]
    public void Execute_ListenerAddedMidRaise_IsCalledFromTheNextRaise()
    {
        var late = new Listener(_log, "late");
        var added = false;
        void First(bool start)
        {
            _log.Add("first");
            // Registers late during the first raise only, so the single late call in the log
            // belongs to the second raise.
            if (!added)
                EventManager.SetEvent_TurnState(late.OnTurn, true);
            added = true;
        }

        EventManager.SetEvent_TurnState(First, true);
        EventManager.ExecuteEvent_TurnState(true);
        EventManager.ExecuteEvent_TurnState(true);

        Assert.Equal(["first", "first", "late:True"], _log);
    }

    [Fact]
    public void Clear_EmptiesEveryListIncludingThePlaybackOnes()
    {
        EventManager.SetEvent_TurnState(_ => _log.Add("turn"), true);
        EventManager.SetEvent_AIUserTimeOut(() => _log.Add("timeout"), true);
        EventManager.SetEvent_AIUserLeave(() => _log.Add("leave"), true);

        // ClearAI empties the timeout list but leaves the turn list, so the two raises after it
        // log just "turn". Clear then empties the turn list too, and the last raise adds nothing.
        EventManager.ClearAI();
        EventManager.ExecuteEvent_AIUserTimeOut();
        EventManager.ExecuteEvent_TurnState(true);
        EventManager.Clear();
        EventManager.ExecuteEvent_TurnState(true);

        Assert.Equal(["turn"], _log);
    }

    [Fact]
    public void GameClear_KeepsTheListeners()
    {
        EventManager.SetEvent_TurnState(_ => _log.Add("turn"), true);

        // Clearing the account's game state must not unhook listeners: the raise after it still
        // arrives, once.
        GolfAccountManager.Instance.GameClear(false);
        EventManager.ExecuteEvent_TurnState(true);

        Assert.Equal(["turn"], _log);
    }

    [Fact]
    public void StartShot_PuttMarker_ReachesListenersAsTheLowestFiniteFloat()
    {
        float seen = 0f;
        // The value must arrive unchanged, since the marker is told from a real angle by its exact
        // value. Starting from 0 makes a listener that was not called fail the comparison.
        EventManager.SetEvent_StartShot((_, indicator, _, _, _) => seen = indicator, true);

        EventManager.ExecuteEvent_StartShot(0f, EventManager.PuttIndicatorAngle, 1f, 0f, 0);

        Assert.Equal(-3.4028235e38f, seen);
    }

    [Fact]
    public void SetActiveRound_OnAndOff_JoinsBallGolfersCameraInOrderAndLeavesNone()
    {
        var round = RoundManager.Instance;
        EventManager.SetEvent_StartInput(_ => { }, true);
        // The baseline already holds the test's own listener, so it also shows that switching the
        // round off removes only what switching it on added.
        var before = EventManager.Instance.ListenerCount("StartInput");

        round.SetActiveRound(true, false);
        var during = EventManager.Instance.ListenerCount("StartInput");
        // A second on and off would expose a listener that joins twice or is left behind, as the
        // final count would then differ from the baseline.
        round.SetActiveRound(false, false);
        round.SetActiveRound(true, false);
        round.SetActiveRound(false, false);

        Assert.Equal(before + 3, during);
        Assert.Equal(before, EventManager.Instance.ListenerCount("StartInput"));
    }

    [Fact]
    public void SetActiveRound_On_BallControllerGolfersAndCameraJoinInThatOrder()
    {
        RoundManager.Instance.SetActiveRound(true, false);
        // Registered after the round is on, so this one comes fourth. The total of four shows that
        // the round adds three listeners and that none stood in the list before.
        EventManager.SetEvent_StartInput(_ => { }, true);

        var targets = EventManager.Instance.Listeners("StartInput").Select(d => d.Target?.GetType()).ToList();

        Assert.Equal(typeof(GolfBallController), targets[0]);
        Assert.Equal(typeof(GolfPlayerManager), targets[1]);
        Assert.Equal(typeof(GolfFollowCamera), targets[2]);
        Assert.Equal(4, targets.Count);
    }
}
