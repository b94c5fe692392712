namespace GolfGame.Engine.Animation;

/// <summary>One test of a transition on a parameter by name.</summary>
public sealed record AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold = 0f)
{
    /// <summary>The hash of <see cref="Parameter"/>.</summary>
    public int ParameterHash { get; } = Animator.StringToHash(Parameter);
}
