using GolfGame.Engine.Core;

namespace GolfGame.Engine.Animation;

public sealed partial class ClipPlayer
{
    [NotCloned]
    private readonly List<ClipState> _finished = new();

    /// <summary>
    /// Moves every playing state on by <paramref name="deltaSeconds"/> times its speed and poses the object. In this
    /// order: times and fades advance and the passed events are noted; the pose is written (a Once clip that ran out
    /// shows its end); finished and faded-out states stop and rewind; the next queued clip starts when nothing plays
    /// any more; then the noted events are called, so they see the pose and the playing flags of this frame.
    /// </summary>
    internal void Advance(float deltaSeconds)
    {
        var wasPlaying = false;
        _passedEvents.Clear();
        _finished.Clear();
        foreach (var state in _states)
        {
            if (!state.IsPlaying)
            {
                continue;
            }

            wasPlaying = true;
            var from = state.Time;
            var to = from + deltaSeconds * state.Speed;
            ClipTimeline.CollectEvents(state.Clip, state.WrapMode, from, to, state.IsFresh, _passedEvents);
            state.MoveTo(to);
            state.IsFresh = false;
            if (state.WrapMode == WrapMode.Once && (state.Speed >= 0f ? to >= state.Length : to <= 0f))
            {
                _finished.Add(state);
            }

            if (state.FadeRate > 0f && Fade(state, deltaSeconds))
            {
                _finished.Add(state);
            }
        }

        if (!wasPlaying)
        {
            return;
        }

        Sample();
        foreach (var state in _finished)
        {
            state.StopAndRewind();
        }

        if (_queue.Count > 0 && !IsPlaying)
        {
            PlayNextQueued();
        }

        // The list is copied: an event may play, stop or sample this player.
        if (_passedEvents.Count > 0)
        {
            var passed = _passedEvents.ToArray();
            _passedEvents.Clear();
            foreach (var clipEvent in passed)
            {
                Call(clipEvent);
            }
        }
    }

    /// <summary>Moves a fading state's weight towards its target; true when it has faded out and is done.</summary>
    private static bool Fade(ClipState state, float deltaSeconds)
    {
        var step = state.FadeRate * deltaSeconds;
        if (state.Weight < state.TargetWeight)
        {
            state.Weight = Math.Min(state.TargetWeight, state.Weight + step);
        }
        else
        {
            state.Weight = Math.Max(state.TargetWeight, state.Weight - step);
        }

        if (state.Weight != state.TargetWeight)
        {
            return false;
        }

        state.FadeRate = 0f;
        return state.TargetWeight <= 0f;
    }

    private void PlayNextQueued()
    {
        while (_queue.Count > 0)
        {
            var name = _queue.Dequeue();
            var state = GetState(name);
            if (state is null)
            {
                // Removed while it waited.
                continue;
            }

            // Play empties the queue, so what is left waits on.
            var rest = _queue.ToArray();
            state.StopAndRewind();
            Play(name);
            foreach (var next in rest)
            {
                _queue.Enqueue(next);
            }

            return;
        }
    }

    private void Call(ClipEvent clipEvent)
    {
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
