namespace GolfGame.Engine.Animation;

/// <summary>A float that changes over time, given by keys in time order. Immutable.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    /// <summary>Creates a curve from <paramref name="keys"/>, sorted by time (keys of equal time keep their order).</summary>
    /// <exception cref="ArgumentException">There is no key, or a time or value is not a finite number.</exception>
    public AnimationCurve(IEnumerable<Keyframe> keys, CurveInterpolation interpolation = CurveInterpolation.Linear)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _keys = keys.OrderBy(k => k.Time).ToArray();
        if (_keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }

        foreach (var key in _keys)
        {
            if (!float.IsFinite(key.Time) || !float.IsFinite(key.Value))
            {
                throw new ArgumentException($"Key ({key.Time}, {key.Value}) is not a pair of finite numbers.", nameof(keys));
            }
        }

        Interpolation = interpolation;
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>How the value runs between keys.</summary>
    public CurveInterpolation Interpolation { get; }

    /// <summary>The time of the last key.</summary>
    public float EndTime => _keys[^1].Time;

    /// <summary>A curve of two keys with a straight line between them.</summary>
    public static AnimationCurve Line(float startTime, float startValue, float endTime, float endValue) =>
        new([new Keyframe(startTime, startValue), new Keyframe(endTime, endValue)]);

    /// <summary>The value at <paramref name="time"/>; before the first key the first value, after the last key the last.</summary>
    public float Evaluate(float time) => Evaluate(time, Interpolation);

    internal float Evaluate(float time, CurveInterpolation interpolation)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        if (time >= _keys[^1].Time)
        {
            return _keys[^1].Value;
        }

        // The last key at or before the time; keys of equal time step straight to the later one.
        int low = 0, high = _keys.Length - 1;
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            if (_keys[middle].Time <= time)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        var from = _keys[low];
        var to = _keys[high];
        if (interpolation == CurveInterpolation.Constant)
        {
            return from.Value;
        }

        var span = to.Time - from.Time;
        return span <= 0f ? to.Value : from.Value + (to.Value - from.Value) * ((time - from.Time) / span);
    }
}
