namespace GolfGame.Engine.UI;

/// <summary>What a scroll view does when a drag ends.</summary>
public enum UIScrollDragEffect
{
    /// <summary>The content stops with the finger and is put back inside the bounds at once.</summary>
    None = 0,

    /// <summary>The content glides on and is put back inside the bounds at once.</summary>
    Momentum = 1,

    /// <summary>The content glides on and springs back inside the bounds.</summary>
    MomentumAndSpring = 2,
}
