namespace GolfGame.Engine.Animation;

/// <summary>How a curve's value runs between two keys.</summary>
public enum CurveInterpolation
{
    /// <summary>A straight line from one key's value to the next.</summary>
    Linear,

    /// <summary>Each key's value holds until the next key.</summary>
    Constant,
}
