namespace GolfGame.Engine.Animation;

/// <summary>
/// Maps a state's running time onto the clip by its wrap mode, and finds the events a step of playback passes.
/// </summary>
internal static class ClipTimeline
{
    /// <summary>The time within the clip that running time <paramref name="time"/> shows.</summary>
    internal static float ClipTime(float time, float length, WrapMode mode)
    {
        if (length <= 0f)
        {
            return 0f;
        }

        switch (mode)
        {
            case WrapMode.Loop:
                return (float)Modulo(time, length);
            case WrapMode.PingPong:
                var phase = Modulo(time, 2.0 * length);
                return (float)(phase <= length ? phase : 2.0 * length - phase);
            default:
                return Math.Clamp(time, 0f, length);
        }
    }

    /// <summary>
    /// Appends to <paramref name="into"/>, in the order playback meets them, the events of <paramref name="clip"/>
    /// passed while running time goes from <paramref name="from"/> to <paramref name="to"/>: each at most once, however
    /// long the step. An event at <paramref name="from"/> counts only when <paramref name="fresh"/> (the state has just
    /// started or jumped there); one at <paramref name="to"/> always does, so consecutive steps never call it twice.
    /// </summary>
    internal static void CollectEvents(AnimationClip clip, WrapMode mode, float from, float to, bool fresh, List<ClipEvent> into)
    {
        var events = clip.Events;
        if (events.Count == 0)
        {
            return;
        }

        double length = clip.Length;
        var fired = new bool[events.Count];
        if (length <= 0.0 || mode is WrapMode.Once or WrapMode.ClampForever)
        {
            var start = Math.Clamp(from, 0.0, Math.Max(length, 0.0));
            var end = Math.Clamp(to, 0.0, Math.Max(length, 0.0));
            CollectPiece(events, start, end, fresh, fired, into);
            return;
        }

        // A loop passes each point once per length, a ping-pong twice per two lengths; more is never needed.
        var reach = mode == WrapMode.Loop ? length : 2.0 * length;
        var forward = to >= from;
        var position = (double)from;
        var stop = forward ? from + Math.Min(to - from, reach) : from - Math.Min(from - to, reach);
        // Which lap the start belongs to: a step that ended exactly on a lap's boundary left the clip at that lap's
        // end; a fresh start at the boundary begins the next lap.
        var lap = forward
            ? (fresh ? Math.Floor(position / length) : Math.Ceiling(position / length) - 1.0)
            : (fresh ? Math.Ceiling(position / length) - 1.0 : Math.Floor(position / length));
        var inclusive = fresh;
        while (true)
        {
            var pieceEnd = forward ? Math.Min(stop, (lap + 1.0) * length) : Math.Max(stop, lap * length);
            CollectPiece(events, Local(position, lap, length, mode), Local(pieceEnd, lap, length, mode), inclusive, fired, into);
            if (forward ? pieceEnd >= stop : pieceEnd <= stop)
            {
                return;
            }

            position = pieceEnd;
            lap += forward ? 1.0 : -1.0;
            // A loop jumps from one end to the other, so the new lap's first point is a new place; a ping-pong turns
            // round where the last lap ended.
            inclusive = mode == WrapMode.Loop;
        }
    }

    private static double Local(double position, double lap, double length, WrapMode mode)
    {
        var offset = position - lap * length;
        var odd = mode == WrapMode.PingPong && Math.Abs(lap % 2.0) == 1.0;
        return Math.Clamp(odd ? length - offset : offset, 0.0, length);
    }

    private static void CollectPiece(IReadOnlyList<ClipEvent> events, double start, double end, bool inclusive, bool[] fired, List<ClipEvent> into)
    {
        if (end >= start)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var time = events[i].Time;
                if ((inclusive ? time >= start : time > start) && time <= end && !fired[i])
                {
                    fired[i] = true;
                    into.Add(events[i]);
                }
            }
        }
        else
        {
            for (var i = events.Count - 1; i >= 0; i--)
            {
                var time = events[i].Time;
                if ((inclusive ? time <= start : time < start) && time >= end && !fired[i])
                {
                    fired[i] = true;
                    into.Add(events[i]);
                }
            }
        }
    }

    private static double Modulo(double value, double by)
    {
        var result = value - Math.Floor(value / by) * by;
        return result >= by ? 0.0 : result;
    }
}
