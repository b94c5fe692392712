using GolfGame.Engine.Reflection;

namespace GolfGame.Game.UI.Editor;

/// <summary>Marks a two-value field whose values the scene editor keeps within the limits; no effect in the client.</summary>
public sealed class MinMaxRangeAttribute : PropertyAttribute
{
    /// <summary>The lowest value allowed.</summary>
    public readonly float minLimit;

    /// <summary>The highest value allowed.</summary>
    public readonly float maxLimit;

    /// <summary>Stores both limits.</summary>
    public MinMaxRangeAttribute(float minLimit, float maxLimit)
    {
        this.minLimit = minLimit;
        this.maxLimit = maxLimit;
    }
}
