using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI;

namespace GolfGame.Game.InGame;

// Putting: angles on the screen turned into directions on the ground through a ray from the course camera.
public partial class UIObjectDirIndicator
{
    /// <summary>How far from the gauge, in its parent's units, the aimed screen point is taken.</summary>
    private const float PuttProbeLength = 300f;

    /// <summary>The ground direction, in degrees about up from the golfer's putting line, of a screen angle; −angle without a ground hit.</summary>
    public float GetAdjustedPuttingNeedle(float angle)
    {
        var a = Reduced(angle);
        var d = Turn(Vector3.UnitY, a);
        var camera = UIUtility.UICamera;
        var course = GolfFollowCamera.Instance_noneCreate?.m_Camera;
        if (!camera.IsAlive() || !course.IsAlive())
            return -a;
        var localPoint = Transform.LocalPosition + d * PuttProbeLength;
        var world = _parent is { } parent ? parent.TransformPoint(localPoint) : localPoint;
        var screen = camera!.WorldToScreenPoint(world);
        var ray = course!.ScreenPointToRay(screen, camera.ScreenSize);
        var ground = Layers.MaskOf(Layers.NameToLayer(CommonDefine.Layer_GroundObject));
        if (!SimPhysics.World.Raycast(ray.Origin, ray.Direction, out var hit, float.MaxValue, ground))
            return -a;
        var t = VectorMath.SafeNormalize(VectorMath.ProjectOnPlane(hit.Point - m_putterBallPos, Vector3.UnitY));
        var back = Vector3.Transform(m_putterCharDir, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        var f = Vector3.Transform(back, Quaternion.CreateFromAxisAngle(Vector3.UnitX, m_putterLoftAngle * MathF.PI / 180f));
        f = VectorMath.SafeNormalize(VectorMath.ProjectOnPlane(f, Vector3.UnitY));
        return SignedAngle(f, t, Vector3.UnitY);
    }

    /// <summary>The ground direction of a putt: the aim's when the needle is inside the perfect band, else the needle's own.</summary>
    public float GetPuttingNeedleDiff(float input_angle)
    {
        var aimed = GetAdjustedPuttingNeedle(-input_angle);
        var s = SignedAngle(GetDirection(), GetRotateDir(), Vector3.UnitZ);
        if (m_adjustAngle == 0f || MathF.Abs(s) > MathF.Abs(m_adjustAngle))
            return GetAdjustedPuttingNeedle(-SignedAngle(GetDirection(), Vector3.UnitY, Vector3.UnitZ));
        return aimed;
    }
}
