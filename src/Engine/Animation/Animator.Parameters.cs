namespace GolfGame.Engine.Animation;

// Parameters by the hash of their name (or the name itself); a name the controller lacks is ignored when set and
// reads as 0 or false.
public sealed partial class Animator
{
    /// <summary>Sets the trigger <paramref name="hash"/>; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(int hash) => Set(hash, 1f, AnimatorParameterType.Trigger);

    /// <summary>Sets the trigger named <paramref name="name"/>.</summary>
    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    /// <summary>Clears the trigger <paramref name="hash"/>.</summary>
    public void ResetTrigger(int hash) => Set(hash, 0f, AnimatorParameterType.Trigger);

    /// <summary>Clears the trigger named <paramref name="name"/>.</summary>
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    /// <summary>Sets the bool <paramref name="hash"/>.</summary>
    public void SetBool(int hash, bool value) => Set(hash, value ? 1f : 0f, AnimatorParameterType.Bool);

    /// <summary>Sets the float <paramref name="hash"/>.</summary>
    public void SetFloat(int hash, float value) => Set(hash, value, AnimatorParameterType.Float);

    /// <summary>Sets the float named <paramref name="name"/>.</summary>
    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    /// <summary>Sets the int <paramref name="hash"/>.</summary>
    public void SetInteger(int hash, int value) => Set(hash, value, AnimatorParameterType.Int);

    /// <summary>The bool (or trigger) <paramref name="hash"/>.</summary>
    public bool GetBool(int hash) => Get(hash) != 0f;

    /// <summary>The float <paramref name="hash"/>.</summary>
    public float GetFloat(int hash) => Get(hash);

    /// <summary>The float named <paramref name="name"/>.</summary>
    public float GetFloat(string name) => GetFloat(StringToHash(name));

    /// <summary>The int <paramref name="hash"/>.</summary>
    public int GetInteger(int hash) => (int)Get(hash);

    /// <summary>True when the controller has the parameter <paramref name="hash"/>.</summary>
    public bool HasParameter(int hash)
    {
        EnsureLayers();
        return _types.ContainsKey(hash);
    }

    private float Get(int hash)
    {
        EnsureLayers();
        return _values.GetValueOrDefault(hash);
    }

    private void Set(int hash, float value, AnimatorParameterType type)
    {
        EnsureLayers();
        if (!_types.TryGetValue(hash, out var declared))
        {
            return;
        }

        // A trigger and a bool share the flag form; a value of the other kind is refused as the parameter declares.
        var flag = declared is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;
        var given = type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;
        if (flag != given)
        {
            return;
        }

        _values[hash] = declared == AnimatorParameterType.Int ? MathF.Truncate(value) : value;
    }

    private bool Holds(AnimatorCondition condition)
    {
        if (!_types.TryGetValue(condition.ParameterHash, out _))
        {
            return false;
        }

        var value = _values[condition.ParameterHash];
        return condition.Mode switch
        {
            AnimatorConditionMode.If => value != 0f,
            AnimatorConditionMode.IfNot => value == 0f,
            AnimatorConditionMode.Greater => value > condition.Threshold,
            AnimatorConditionMode.Less => value < condition.Threshold,
            AnimatorConditionMode.Equals => value == condition.Threshold,
            AnimatorConditionMode.NotEqual => value != condition.Threshold,
            _ => false,
        };
    }
}
