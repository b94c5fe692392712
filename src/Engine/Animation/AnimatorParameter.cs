namespace GolfGame.Engine.Animation;

/// <summary>A parameter of a controller: its name, kind and the value an animator starts with.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f)
{
    /// <summary>The hash the animator addresses the parameter by.</summary>
    public int NameHash { get; } = Animator.StringToHash(Name);
}
