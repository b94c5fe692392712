using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.Match;
using GolfGame.Game.Sim;

namespace GolfGame.App;

/// <summary>
/// The scripted scenes' own ball flight: a carry set by the shot's power along the aim turned by its input angle, a
/// plain arc of fixed length, with the camera chasing it as after a real shot.
/// </summary>
public sealed class SceneFlight
{
    private const float Gravity = 9.81f;

    /// <summary>The carry of a shot at full power, in metres.</summary>
    public const float FullCarry = 160f;

    /// <summary>How long every flight lasts, in seconds.</summary>
    public const float FlightTime = 3.2f;

    private float m_Carry;
    private Vector3 m_Direction = Vector3.UnitZ;
    private float m_Time;

    /// <summary>Starts a flight from the ball towards the aim marker, as the release of <paramref name="power"/> at <paramref name="inputAngle"/> degrees asks.</summary>
    public void Launch(GolfFollowCamera camera, GolfBall ball, float inputAngle, float power)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(ball);
        m_Carry = FullCarry * power;
        var aim = camera.GetTargetProjectorPosition() - ball._position;
        aim.Y = 0f;
        var dir = aim.LengthSquared() > 0f ? Vector3.Normalize(aim) : Vector3.UnitZ;
        m_Direction = Vector3.Transform(dir, Quaternion.CreateFromAxisAngle(Vector3.UnitY, inputAngle * MathF.PI / 180f));
        m_Time = 0f;
        camera.StartShotAnimation(EBallState.Tee);
        EventManager.ExecuteEvent_ViewChange(CommonDefine.FollowCameraState.ChaseBallStep1);
    }

    /// <summary>Moves the ball <paramref name="dt"/> seconds on from <paramref name="origin"/>; true once it has landed.</summary>
    public bool Step(GolfBall ball, Vector3 origin, float dt)
    {
        ArgumentNullException.ThrowIfNull(ball);
        var t = m_Time += dt;
        var up = Gravity * FlightTime * 0.5f;
        var along = m_Carry / FlightTime * MathF.Min(t, FlightTime);
        var height = t < FlightTime ? 0.025f + up * t - 0.5f * Gravity * t * t : 0.025f;
        ball._position = origin + m_Direction * along + Vector3.UnitY * height;
        ball.m_Velocety = t < FlightTime ? m_Direction * (m_Carry / FlightTime) + Vector3.UnitY * (up - Gravity * t) : Vector3.Zero;
        return t >= FlightTime;
    }
}
