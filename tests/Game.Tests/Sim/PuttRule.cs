using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Match;
using GolfGame.Game.Sim.Ball;

namespace GolfGame.Game.Tests.Sim;

/// <summary>
/// How far the rules give a putt that rolls on level ground, worked out step by step without the physics world: the
/// launch velocity; a first step that passes through the ground; from then on the ball on the ground, each step the
/// drag law (v ×= 1 − drag × dt, none before the first contact, the play drag after it, growing by 0.1 a step while
/// the ball is slower than 1) and then the map's factor of the surface under it (its bounciness on the step it comes
/// onto a surface, its friction on every later step, the rough's and the sand's per-second losses on top); until the
/// speed is below the sleep speed.
/// </summary>
/// <remarks>
/// It holds for a launch that is level or points down at less than the bounce threshold when it meets the ground,
/// as a putt's does: such a ball never leaves the ground again.
/// </remarks>
internal static class PuttRule
{
    private const float PlayDrag = 0.7f;
    private const float SleepSpeed = 0.05f;

    /// <summary>The ground distance the putt rolls from <paramref name="start"/> (a ball's centre) with <paramref name="velocity"/>.</summary>
    public static float Distance(Vector3 start, Vector3 velocity, float dt, float friction = 0f, float bounciness = 0f)
    {
        var round = RoundManager.Instance;
        var v = new Vector3(velocity.X, 0f, velocity.Z);
        var pos = start;
        var drag = 0f;
        var lie = EBallState.None;
        for (var step = 0; step < 10000; step++)
        {
            v *= MathF.Max(0f, 1f - drag * dt);
            pos += v * dt;
            if (step == 0)
                continue;
            var under = SimulateBall.GetInStageType(pos);
            if (under != lie)
            {
                v *= round.GetMapPhysicsValue(under, bounciness, float.MaxValue);
                bounciness *= 0.5f;
                drag = PlayDrag;
            }
            else
            {
                v *= round.GetMapPhysicsValue(under, friction, PerSecondLoss(under, dt));
            }

            lie = under;
            if (v.Length() < SleepSpeed)
                break;
            drag = v.Length() > 1f ? PlayDrag : drag + 0.1f;
        }

        return new Vector2(pos.X - start.X, pos.Z - start.Z).Length();
    }

    private static float PerSecondLoss(EBallState lie, float dt) => lie switch
    {
        EBallState.Rough or EBallState.Rough2 or EBallState.OB => 1f - 2.5f * dt,
        EBallState.Bunker => 1f - 5f * dt,
        _ => 1f,
    };
}
