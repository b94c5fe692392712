/*
 * Advances the animator's layers by one step and puts the result on the scene object. StepAnimator
 * first takes back the last IK changes, then moves the layers' states through StepLayer, samples
 * the layers in order with the IK pass straight after a layer marked for it, and last sends the
 * clip events. StepLayer enters a pending state or advances the running one and asks
 * FindTransition for a way out; Enter switches states and Collect queues events. They share the
 * layer's LayerRun, and _passedEvents carries events from stepping to sending.
 */
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Animation;

// The per-frame step of the state machine.
public sealed partial class Animator
{
    /// <summary>
    /// Serves the layers in turn: Sample adds one clip, or two whose weights sum to 1, and applies
    /// them before the next layer starts.
    /// </summary>
    [NotCloned]
    private readonly PoseAccumulator _pose = new();

    /// <summary>Runs one animator update by <paramref name="deltaSeconds"/> of game time (× <see cref="Speed"/>).</summary>
    /// <remarks>The engine calls this once per frame; tests and tools may call it by hand on an animator that is off.</remarks>
    public void StepAnimator(float deltaSeconds)
    {
        var layers = EnsureLayers();
        if (layers is null || IsDestroyed)
        {
            return;
        }

        var dt = deltaSeconds * _speed;
        _passedEvents.Clear();
        UndoIK();
        for (var i = 0; i < layers.Length; i++)
        {
            StepLayer(layers[i], i, dt);
        }

        for (var i = 0; i < layers.Length; i++)
        {
            Sample(layers[i]);
            if (layers[i].Layer.IKPass && !IsDestroyed)
            {
                RunIKPass(i);
            }
        }

        if (_passedEvents.Count > 0)
        {
            // Sent from a copy, because a called method may step this animator again and change
            // the list during the loop.
            var passed = _passedEvents.ToArray();
            _passedEvents.Clear();
            foreach (var (clipEvent, _) in passed)
            {
                // An earlier event's method may have destroyed the animator; the remaining events
                // are then dropped.
                if (IsDestroyed)
                {
                    return;
                }

                if (clipEvent.ArgumentKind == ClipEventArgument.None)
                {
                    SceneObject.SendMessage(clipEvent.FunctionName);
                }
                else
                {
                    SceneObject.SendMessage(clipEvent.FunctionName, clipEvent.Argument);
                }
            }
        }
    }

    private void StepLayer(LayerRun run, int index, float dt)
    {
        if (run.HasPending)
        {
            run.HasPending = false;
            if (run.Layer.FindState(run.PendingHash) is { } target)
            {
                // A pending jump does not advance time: normalized 0.5 of a 2 s clip starts at 1 s
                // and shows exactly that instant in this update.
                Enter(run, index, target, run.PendingNormalized * LengthOf(target), run.PendingFade);
                Collect(run, index, (float)run.Time, (float)run.Time);
            }
        }
        else if (run.State is { } state)
        {
            var from = (float)run.Time;
            run.Time += (double)dt * state.Speed;
            // The outgoing state keeps playing at its own speed while it fades. The fade itself
            // counts absolute time, so it also ends when the animator runs backwards.
            run.FadeFromTime += dt * (run.FadeFrom?.Speed ?? 0f);
            run.FadeElapsed += Math.Abs(dt);
            Collect(run, index, from, (float)run.Time);
            run.Fresh = false;
            if (FindTransition(run, state) is { } transition)
            {
                // Exit time 0.5 on a 2 s clip reached at 1.1 s carries 0.1 s over. With conditions
                // the carry is 0, since they may come true long after the exit point.
                var length = LengthOf(state);
                // An exit-time transition hands the time past the exit point to the next state, so chained clips keep
                // their total length whatever the frame size.
                var carry = transition.HasExitTime && transition.Conditions.Count == 0
                    ? Math.Max(0.0, run.Time - (double)transition.ExitTime * length)
                    : 0.0;
                var destination = run.Layer.FindState(transition.DestinationHash)!;
                Enter(run, index, destination, carry, transition.Duration);
                Collect(run, index, 0f, (float)run.Time);
            }
        }

        // Read again after a possible transition, so a state entered in this update also gets its
        // first OnStateUpdate now.
        if (run.State is { } current)
        {
            var info = Info(run, current);
            foreach (var behaviour in run.BehavioursOf(current))
            {
                behaviour.OnStateUpdate(this, info, index);
            }
        }
    }

    private AnimatorTransition? FindTransition(LayerRun run, AnimatorState state)
    {
        var length = LengthOf(state);
        // Not wrapped for loops: 3 s into a 2 s clip is 1.5. A state without a clip or length
        // counts as 1, so exit times up to 1 are met at once.
        var normalized = length > 0f ? (float)(run.Time / length) : 1f;
        foreach (var transition in run.Layer.AnyStateTransitions)
        {
            // From any state means from any other state: a condition that stays true must not restart its target.
            if (transition.DestinationHash != state.FullPathHash && Try(transition, normalized, run))
            {
                return transition;
            }
        }

        foreach (var transition in state.Transitions)
        {
            if (Try(transition, normalized, run))
            {
                return transition;
            }
        }

        return null;
    }

    /// <summary>
    /// Tests a transition and, when it holds, consumes its triggers, so the caller must take the
    /// first one that returns true.
    /// </summary>
    private bool Try(AnimatorTransition transition, float normalized, LayerRun run)
    {
        if (run.Layer.FindState(transition.DestinationHash) is null)
        {
            return false;
        }

        if (transition.HasExitTime && normalized < transition.ExitTime)
        {
            return false;
        }

        if (transition.Conditions.Count == 0 && !transition.HasExitTime)
        {
            return false;
        }

        foreach (var condition in transition.Conditions)
        {
            if (!Holds(condition))
            {
                return false;
            }
        }

        // Cleared only after all conditions held, so a transition that fails leaves its triggers
        // set for others.
        foreach (var condition in transition.Conditions)
        {
            if (_types[condition.ParameterHash] == AnimatorParameterType.Trigger)
            {
                _values[condition.ParameterHash] = 0f;
            }
        }

        return true;
    }

    private void Enter(LayerRun run, int index, AnimatorState state, double time, float fade)
    {
        if (run.State is { } old)
        {
            // Taken before State and Time are overwritten, so the exit callbacks get the old
            // state's final time. Only one outgoing state is kept: entering during a fade drops
            // the earlier source.
            var oldInfo = Info(run, old);
            run.FadeFrom = fade > 0f ? old : null;
            run.FadeFromTime = (float)run.Time;
            foreach (var behaviour in run.BehavioursOf(old))
            {
                behaviour.OnStateExit(this, oldInfo, index);
            }
        }

        run.State = state;
        run.Time = time;
        run.Fresh = true;
        run.FadeElapsed = 0f;
        run.FadeDuration = fade;
        var info = Info(run, state);
        foreach (var behaviour in run.BehavioursOf(state))
        {
            behaviour.OnStateEnter(this, info, index);
        }
    }

    private void Collect(LayerRun run, int index, float from, float to)
    {
        if (run.State is null || ClipOf(run.State) is not { } clip)
        {
            return;
        }

        var events = new List<ClipEvent>();
        ClipTimeline.CollectEvents(clip, clip.WrapMode, from, to, run.Fresh, events);
        foreach (var clipEvent in events)
        {
            _passedEvents.Add((clipEvent, index));
        }
    }

    private void Sample(LayerRun run)
    {
        if (run.State is not { } state || ClipOf(state) is not { } clip)
        {
            return;
        }

        var weight = 1f;
        if (run.FadeFrom is { } from && run.FadeDuration > 0f && run.FadeElapsed < run.FadeDuration && ClipOf(from) is { } old)
        {
            // Linear: 0.1 s into a 0.4 s fade the new clip weighs 0.25 and the old 0.75.
            weight = run.FadeElapsed / run.FadeDuration;
            _pose.Add(SceneObject, old, ClipTimeline.ClipTime(SampledTime(from, run.FadeFromTime, old), old.Length, old.WrapMode), 1f - weight);
        }
        else
        {
            run.FadeFrom = null;
        }

        _pose.Add(SceneObject, clip, ClipTimeline.ClipTime(SampledTime(state, (float)run.Time, clip), clip.Length, clip.WrapMode), weight);
        _pose.Apply();
    }

    // A state placed by a parameter shows the share of its clip the parameter holds; any other its running time.
    private float SampledTime(AnimatorState state, float time, AnimationClip clip) =>
        state.TimeParameter is null ? time : Math.Clamp(GetFloat(state.TimeParameterHash), 0f, 1f) * clip.Length;
}
