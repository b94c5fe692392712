/*
 * Checks how a routine slot behaves when a new routine is played into it or when it is cleared,
 * through the ref form and through the form that returns the value to store. Each test gets its
 * own host and owner from the constructor, starts routines on that owner and moves time on with
 * Tick. Ticker adds its name at each step, so the list shows which routine ran and in what order,
 * while Inspect runs one action in its first step and ends.
 */
using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Tests.UI;

public class UtilRoutineTests
{
    private readonly EngineHost _host = new();
    private readonly Owner _owner;

    public UtilRoutineTests() => _owner = new SceneObject(_host, "owner").AddComponent<Owner>();

    [Fact]
    public void PlayRoutine_HeldSlot_StopsTheOldBeforeStartingTheNew()
    {
        var ticks = new List<string>();
        UtilRoutine.PlayRoutine(ref _owner.Slot, Ticker(ticks, "old"), _owner);
        _host.Tick(0.1f);

        UtilRoutine.PlayRoutine(ref _owner.Slot, Ticker(ticks, "new"), _owner);
        _host.Tick(0.1f);

        // A start runs the routine up to its first yield, so each one adds its name once on the
        // start and once on the tick. A third "old" would mean the replaced routine was still
        // running.
        Assert.Equal(["old", "old", "new", "new"], ticks);
    }

    [Fact]
    public void PlayRoutine_FirstStep_AlreadySeesTheNewRoutineInTheSlot()
    {
        IEnumerator? seen = null;
        // The action reads the slot while PlayRoutine is still at work, so the slot has to be
        // written before the routine is started.
        var body = Inspect(() => seen = _owner.Slot);

        UtilRoutine.PlayRoutine(ref _owner.Slot, body, _owner);

        Assert.Same(body, seen);
    }

    [Fact]
    public void PlayRoutine_RoutineEndsInFirstStep_SlotKeepsItAndClearingIsHarmless()
    {
        var body = Inspect(() => { });

        UtilRoutine.PlayRoutine(ref _owner.Slot, body, _owner);
        Assert.Same(body, _owner.Slot);

        UtilRoutine.ClearRoutine(ref _owner.Slot, _owner);
        Assert.Null(_owner.Slot);
    }

    [Fact]
    public void ClearRoutine_EmptySlot_DoesNothing()
    {
        UtilRoutine.ClearRoutine(ref _owner.Slot, _owner);

        Assert.Null(_owner.Slot);
        Assert.Null(UtilRoutine.ClearRoutine(null, _owner));
    }

    [Fact]
    public void ValueForms_StopPreviousAndReturnWhatTheCallerStores()
    {
        var ticks = new List<string>();
        IEnumerator? slot = null;

        slot = UtilRoutine.PlayRoutine(slot, Ticker(ticks, "a"), _owner);
        slot = UtilRoutine.PlayRoutine(slot, Ticker(ticks, "b"), _owner);
        _host.Tick(0.1f);
        slot = UtilRoutine.ClearRoutine(slot, _owner);
        _host.Tick(0.1f);

        Assert.Null(slot);
        // "b" replaces "a" before a tick has passed, so "a" has only its starting step. "b" has
        // its start and one tick, and nothing after the clear.
        Assert.Equal(["a", "b", "b"], ticks);
    }

    [Fact]
    public void PlayRoutine_InactiveOwner_StoresTheRoutineThatNeverRuns()
    {
        var ticks = new List<string>();
        _owner.SceneObject.SetActive(false);

        var body = Ticker(ticks, "x");
        UtilRoutine.PlayRoutine(ref _owner.Slot, body, _owner);
        // Waking the owner afterwards does not start the stored routine late: the tick adds
        // nothing, though the slot is filled.
        _owner.SceneObject.SetActive(true);
        _host.Tick(0.1f);

        Assert.Same(body, _owner.Slot);
        Assert.Empty(ticks);
    }

    private static IEnumerator Ticker(List<string> ticks, string name)
    {
        while (true)
        {
            ticks.Add(name);
            yield return null;
        }
    }

    private static IEnumerator Inspect(Action look)
    {
        look();
        yield break;
    }

    private sealed class Owner : ScriptComponent
    {
        /// <summary>
        /// Has to be a field, since the tests pass it by ref.
        /// </summary>
        public IEnumerator? Slot;
    }
}
