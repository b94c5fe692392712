using GolfGame.Engine.Core;

namespace GolfGame.Engine.Animation;

/// <summary>
/// A named piece of animation: curves that set transform channels, active flags and component members of an object
/// and its children over <see cref="Length"/> seconds, and events that call methods by name. Clips are data, shared
/// by every player (and every clone) that holds them.
/// </summary>
/// <remarks>Main thread only while a player uses it.</remarks>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> _curves = new();
    private readonly List<ClipEvent> _events = new();

    /// <summary>Creates an empty clip.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="length"/> is negative or not a finite number.</exception>
    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!(length >= 0f) || !float.IsFinite(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts zero or more seconds.");
        }

        if (!Enum.IsDefined(wrapMode))
        {
            throw new ArgumentOutOfRangeException(nameof(wrapMode), wrapMode, "Unknown wrap mode.");
        }

        Name = name;
        Length = length;
        WrapMode = wrapMode;
    }

    /// <summary>The clip's name; a player's state takes it unless given another.</summary>
    public string Name { get; }

    /// <summary>How long the clip lasts, in seconds.</summary>
    public float Length { get; }

    /// <summary>The wrap mode a new state of this clip starts with.</summary>
    public WrapMode WrapMode { get; }

    /// <summary>The curves in the order they were added.</summary>
    public IReadOnlyList<ClipCurve> Curves => _curves;

    /// <summary>The events in time order (events of equal time in the order they were added).</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>Adds a curve; returns this clip.</summary>
    public AnimationClip AddCurve(CurveBinding binding, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(binding);
        ArgumentNullException.ThrowIfNull(curve);
        _curves.Add(new ClipCurve(binding, curve));
        return this;
    }

    /// <summary>Adds an event; returns this clip.</summary>
    public AnimationClip AddEvent(ClipEvent clipEvent)
    {
        ArgumentNullException.ThrowIfNull(clipEvent);
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > clipEvent.Time)
        {
            index--;
        }

        _events.Insert(index, clipEvent);
        return this;
    }

    /// <summary>
    /// Poses <paramref name="target"/> and its children as this clip has them at <paramref name="time"/> seconds
    /// (wrapped by the clip's wrap mode), without a player and without calling events.
    /// </summary>
    public void Sample(SceneObject target, float time)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.ThrowIfDestroyed();
        if (!float.IsFinite(time))
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, "A sample time is a finite number of seconds.");
        }

        var pose = new PoseAccumulator();
        pose.Add(target, this, ClipTimeline.ClipTime(time, Length, WrapMode), 1f);
        pose.Apply();
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
