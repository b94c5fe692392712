using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Mathematics;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>
/// One moment of the sample golfer's body as its clips key it: the hips' turn about the hip they turn toward, the
/// spine's bend, side tilt and turn about its own line, and the grip's swing from the chest; worked out into the
/// channels of every bone the body clips set, legs included, so that the foot on the turning side stays planted and
/// the other leg reaches its place on its toes. The wrists turn the grip in the arms' swing (the hinge) and across it
/// (the cock, which lays the club back over the shoulders toward the top).
/// </summary>
public readonly record struct SampleGolferPose(
    float Facing, float HipTurn, float Bend, float Tilt, float ShoulderTurn, float ArmsRise, float ArmsTurn, float GripRadius, float Hinge, float Cock = 0f,
    float EyesOnBall = 0f)
{
    /// <summary>The bones' paths under the figure's root.</summary>
    public const string BodyPath = "Bip001";
    public const string SpinePath = "Bip001/Bip001 Spine2";
    public const string ArmsPath = "Bip001/Bip001 Spine2/Arms";
    public const string HandsPath = "Bip001/Bip001 Spine2/Arms/Hands";
    public const string NeckPath = "Bip001/Bip001 Spine2/Bip001 Neck";
    private const string LeadThighPath = "Bip001/" + SampleGolferBody.RightThighName;
    private const string TrailThighPath = "Bip001/" + SampleGolferBody.LeftThighName;
    private const string LeadFootPath = LeadThighPath + "/Bip001 R Calf/" + SampleGolferBody.RightFootName;
    private const string TrailFootPath = TrailThighPath + "/" + SampleGolferBody.LeftCalfName + "/" + SampleGolferBody.LeftFootName;

    /// <summary>The channels a pose sets, in the order <see cref="Channels"/> answers their values.</summary>
    public static readonly (string Path, CurveTarget Target)[] Bindings =
    [
        (BodyPath, CurveTarget.RotationY), (BodyPath, CurveTarget.PositionX), (BodyPath, CurveTarget.PositionZ),
        (SpinePath, CurveTarget.RotationX), (SpinePath, CurveTarget.RotationY), (SpinePath, CurveTarget.RotationZ),
        (ArmsPath, CurveTarget.RotationX), (ArmsPath, CurveTarget.RotationZ),
        (HandsPath, CurveTarget.PositionY), (HandsPath, CurveTarget.RotationZ),
        (LeadThighPath, CurveTarget.RotationX), (LeadThighPath, CurveTarget.RotationY), (LeadThighPath, CurveTarget.RotationZ),
        (TrailThighPath, CurveTarget.RotationX), (TrailThighPath, CurveTarget.RotationY), (TrailThighPath, CurveTarget.RotationZ),
        (LeadFootPath, CurveTarget.RotationX), (LeadFootPath, CurveTarget.RotationY), (LeadFootPath, CurveTarget.RotationZ),
        (TrailFootPath, CurveTarget.RotationX), (TrailFootPath, CurveTarget.RotationY), (TrailFootPath, CurveTarget.RotationZ),
        (HandsPath, CurveTarget.RotationX),
        (NeckPath, CurveTarget.RotationX), (NeckPath, CurveTarget.RotationY), (NeckPath, CurveTarget.RotationZ),
    ];

    private const float Degrees = MathF.PI / 180f;

    /// <summary>The value of each of <see cref="Bindings"/> at this pose.</summary>
    public float[] Channels()
    {
        var values = new float[Bindings.Length];
        var rest = Yaw(Facing);
        var hips = Yaw(Facing + HipTurn);
        // The hips turn about the hip on the side they turn to: toward the target (negative) about the lead hip, away
        // from it about the trail hip, so that foot stays where it stood.
        var pivot = HipTurn < 0f ? SampleGolferBody.LeadHip : SampleGolferBody.TrailHip;
        var body = Vector3.Transform(pivot, rest) - Vector3.Transform(pivot, hips);
        values[0] = Facing + HipTurn;
        values[1] = body.X;
        values[2] = body.Z;

        // The spine turns about its own line after its bend and tilt, so the head stays over the ball.
        Put(values, 3, Spine());
        values[6] = ArmsRise;
        values[7] = ArmsTurn;
        values[8] = -GripRadius;
        values[9] = Hinge;

        var bodyAt = new Vector3(body.X, 0f, body.Z);
        Put(values, 10, Leg(SampleGolferBody.LeadHip, HipTurn < 0f, rest, hips, bodyAt, out var leadFoot));
        Put(values, 13, Leg(SampleGolferBody.TrailHip, HipTurn >= 0f, rest, hips, bodyAt, out var trailFoot));
        Put(values, 16, leadFoot);
        Put(values, 19, trailFoot);
        values[22] = Cock;
        Put(values, 23, Neck());
        return values;
    }

    // The neck turns the head back against the hips' and the shoulders' turn by the share of EyesOnBall, so that at 1
    // the head looks where it looks at address, down at the ball, however far the body has turned.
    private Quaternion Neck()
    {
        if (EyesOnBall <= 0f)
            return Quaternion.Identity;
        var address = Yaw(Facing) * (this with { ShoulderTurn = 0f }).Spine();
        var turned = Yaw(Facing + HipTurn) * Spine();
        return Quaternion.Slerp(Quaternion.Identity, Quaternion.Inverse(turned) * address, Math.Clamp(EyesOnBall, 0f, 1f));
    }

    /// <summary>The direction the club points from the hands (grip to head) in the figure's space.</summary>
    public Vector3 Club() => Vector3.Transform(-Vector3.UnitY, ArmsRotation() * Euler(Cock, 0f, Hinge));

    /// <summary>This pose with the wrists turned (hinge and cock) so that the club points along <paramref name="direction"/>.</summary>
    public SampleGolferPose WithClubToward(Vector3 direction)
    {
        // The hands' turn is the cock (about x) after the hinge (about z): the club's −y comes out as
        // (sin hinge, −cos hinge · cos cock, −cos hinge · sin cock) in the arms' space.
        var d = Vector3.Transform(Vector3.Normalize(direction), Quaternion.Inverse(ArmsRotation()));
        float hinge = MathF.Asin(Math.Clamp(d.X, -1f, 1f)) / Degrees;
        float cock = MathF.Atan2(-d.Z, -d.Y) / Degrees;
        return this with { Hinge = hinge, Cock = cock };
    }

    /// <summary>
    /// This pose with the grip brought in toward the chest, along the arms' line, as far as it takes for each wrist's
    /// place on the grip to lie within <paramref name="share"/> of that arm's length from its shoulder.
    /// </summary>
    public SampleGolferPose WithinReach(float share)
    {
        if (Reach(GripRadius) <= share)
            return this;
        float near = 0.2f, far = GripRadius;
        for (int i = 0; i < 24; i++)
        {
            float mid = 0.5f * (near + far);
            if (Reach(mid) <= share)
                near = mid;
            else
                far = mid;
        }
        return this with { GripRadius = near };
    }

    // The farther of the wrists' places on the grip from their shoulders, over each arm's length, with the grip
    // radius from the chest.
    private float Reach(float radius)
    {
        var arms = Euler(ArmsRise, 0f, ArmsTurn);
        var hands = arms * Euler(Cock, 0f, Hinge);
        var grip = SampleGolferBody.ArmsOnChest + Vector3.Transform(new Vector3(0f, -radius, 0f), arms);
        var gripAtRest = SampleGolferBody.ArmsOnChest + SampleGolferBody.GripOnArms;
        float farthest = 0f;
        foreach (var (shoulder, elbow, wrist) in new[] { SampleGolferBody.LeadArm, SampleGolferBody.TrailArm })
        {
            var onGrip = shoulder + elbow + wrist - gripAtRest;
            var at = grip + Vector3.Transform(onGrip, hands);
            farthest = MathF.Max(farthest, Vector3.Distance(at, shoulder) / (elbow.Length() + wrist.Length()));
        }
        return farthest;
    }

    // The arms' turn in the figure's space: the hips', the spine's on them, the arms' on the chest.
    private Quaternion ArmsRotation() => Yaw(Facing + HipTurn) * Spine() * Euler(ArmsRise, 0f, ArmsTurn);

    private Quaternion Spine() =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, Bend * Degrees)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Tilt * Degrees)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitY, ShoulderTurn * Degrees);

    // A turn from the angles a clip keys: about z first, then x, then y.
    private static Quaternion Euler(float x, float y, float z) => MathUtil.FromEulerAngles(new Vector3(x, y, z));

    // A leg's thigh turn in the hips' space: the planted leg turns back as much as the hips turned, so it stands as
    // at rest; the other reaches from its moved hip toward its own ankle's place, raised onto its toe as far as the
    // straight leg needs, the foot pitched so the toe stays on the ground.
    private static Quaternion Leg(Vector3 hip, bool planted, Quaternion rest, Quaternion hips, Vector3 body, out Quaternion foot)
    {
        var back = Quaternion.Inverse(hips) * rest;
        foot = Quaternion.Identity;
        if (planted)
            return back;
        var leg = SampleGolferBody.ThighToKnee + SampleGolferBody.KneeToAnkle;
        float length = leg.Length();
        var hipAt = SampleGolferBody.PelvisRest + body + Vector3.Transform(hip, hips);
        var ankle = SampleGolferBody.PelvisRest + Vector3.Transform(hip + leg, rest);
        var toe = ankle + Vector3.Transform(SampleGolferBody.AnkleToToe, rest);
        float across = new Vector2(ankle.X - hipAt.X, ankle.Z - hipAt.Z).Length();
        float drop = MathF.Sqrt(MathF.Max(length * length - across * across, 0f));
        var reached = new Vector3(ankle.X, MathF.Max(ankle.Y, hipAt.Y - drop), ankle.Z);
        if (reached.Y - ankle.Y < 1e-4f)
            return back;
        var thigh = FromTo(Vector3.Normalize(Vector3.Transform(leg, rest)), Vector3.Normalize(reached - hipAt)) * rest;
        // The toe's pitch down that keeps it on the ground with the ankle raised.
        float low = -80f * Degrees, high = 0f;
        for (int i = 0; i < 30; i++)
        {
            float mid = 0.5f * (low + high);
            float y = reached.Y + Vector3.Transform(SampleGolferBody.AnkleToToe, Quaternion.CreateFromAxisAngle(Vector3.UnitX, mid)).Y;
            if (y < toe.Y)
                low = mid;
            else
                high = mid;
        }
        foot = Quaternion.Inverse(thigh) * rest * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f * (low + high));
        return Quaternion.Inverse(hips) * thigh;
    }

    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * Degrees);

    // A turn as the clips key it: angles about X, Y and Z within half a turn either way, so keys interpolate the short way.
    private static void Put(float[] values, int at, Quaternion rotation)
    {
        var angles = MathUtil.GetEulerAngles(Quaternion.Normalize(rotation));
        values[at] = Half(angles.X);
        values[at + 1] = Half(angles.Y);
        values[at + 2] = Half(angles.Z);
    }

    private static float Half(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        float dot = Vector3.Dot(from, to);
        if (dot > 0.999999f)
            return Quaternion.Identity;
        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }
}
