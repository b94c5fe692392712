/*
 * Picks the curve in Equations.ChangeFloat. The values number from 0 (Linear) to 40
 * (EaseOutInBounce), and ChangeFloat tests that range for a non-positive duration, so a kind added
 * or removed must change the range there too.
 */
namespace GolfGame.Game.Sim.Ball;

/// <summary>The easing kinds of <see cref="Equations.ChangeFloat"/>.</summary>
public enum Ease
{
    Linear, EaseInQuad, EaseOutQuad, EaseInOutQuad, EaseOutInQuad, EaseInCubic, EaseOutCubic, EaseInOutCubic, EaseOutInCubic,
    EaseInQuart, EaseOutQuart, EaseInOutQuart, EaseOutInQuart, EaseInQuint, EaseOutQuint, EaseInOutQuint, EaseOutInQuint,
    EaseInSine, EaseOutSine, EaseInOutSine, EaseOutInSine, EaseInExpo, EaseOutExpo, EaseInOutExpo, EaseOutInExpo,
    EaseInCirc, EaseOutCirc, EaseInOutCirc, EaseOutInCirc, EaseInElastic, EaseOutElastic, EaseInOutElastic, EaseOutInElastic,
    EaseInBack, EaseOutBack, EaseInOutBack, EaseOutInBack, EaseInBounce, EaseOutBounce, EaseInOutBounce, EaseOutInBounce,
}
