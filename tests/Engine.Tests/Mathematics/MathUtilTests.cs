/*
 * Pins down the conventions of the engine's math helpers with numbers that can be worked out by
 * hand. Angles are in degrees, +Z is forward, +Y is up, and a positive yaw turns +Z towards +X.
 * The cases cover damping towards a target, blending of positions and rotations, building a
 * rotation from a direction or from Euler angles, and turning a transform. Most comparisons allow
 * a small tolerance for float rounding.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;

namespace GolfGame.Engine.Tests.Mathematics;

public class MathUtilTests
{
    [Fact]
    public void SmoothDamp_CriticallyDamped_ArrivesWithoutOvershootAndStopsThere()
    {
        var current = Vector3.Zero;
        var velocity = Vector3.Zero;
        var target = new Vector3(10f, 0f, 0f);
        var highest = 0f;

        // 120 frames of 1/60 s make 2 s, ten times the smoothing time of 0.2 s, which is ample for
        // the rest of the way to fall below the tolerance.
        for (var i = 0; i < 120; i++)
        {
            // The velocity is passed by reference and carries the motion from call to call, so the
            // same variable has to be handed in each frame.
            current = MathUtil.SmoothDamp(current, target, ref velocity, 0.2f, float.PositiveInfinity, 1f / 60f);
            highest = MathF.Max(highest, current.X);
        }

        Assert.InRange(highest, 0f, 10f);
        Assert.Equal(10f, current.X, 3);
        Assert.InRange(velocity.Length(), 0f, 0.01f);
    }

    [Fact]
    public void SmoothDamp_AfterSmoothTime_HasCoveredMostOfTheWay()
    {
        var current = Vector3.Zero;
        var velocity = Vector3.Zero;

        // Twelve frames of 1/60 s add up to exactly one smoothing time of 0.2 s.
        for (var i = 0; i < 12; i++)
            current = MathUtil.SmoothDamp(current, new Vector3(0f, 0f, 1f), ref velocity, 0.2f, float.PositiveInfinity, 1f / 60f);

        // A critically damped spring of time s covers 1 − 3e⁻² ≈ 0.59 of the way after s seconds.
        Assert.InRange(current.Z, 0.55f, 0.63f);
    }

    [Fact]
    public void SlerpPositions_HalfWay_TurnsAboutTheOriginAndLerpsTheLength()
    {
        // The lengths 2 and 4 blend to 3 and the directions 0° and 90° to 45°; a straight lerp
        // would give (1, 0, 2) with a length of about 2.24.
        var mid = MathUtil.SlerpPositions(new Vector3(2f, 0f, 0f), new Vector3(0f, 0f, 4f), 0.5f);

        Assert.Equal(3f, mid.Length(), 4);
        Assert.Equal(45f, MathF.Atan2(mid.Z, mid.X) * 180f / MathF.PI, 3);
        // A share of 2 is limited to 1 and gives the end point.
        Assert.InRange(Vector3.Distance(new Vector3(0f, 0f, 4f), MathUtil.SlerpPositions(new Vector3(2f, 0f, 0f), new Vector3(0f, 0f, 4f), 2f)), 0f, 1e-5f);
    }

    [Fact]
    public void RotateAround_QuarterTurnAboutUp_TurnsPlusZTowardsPlusXAsAYawDoes()
    {
        var host = new EngineHost();
        var obj = new SceneObject(host, "o");
        obj.Transform.Position = new Vector3(2f, 0f, 0f);

        // The offset from the pivot is (1, 0, 0). A quarter turn about +Y takes it to (0, 0, -1),
        // so the object ends at (1, 0, -1), and its own forward turns along from +Z to +X.
        MathUtil.RotateAround(obj.Transform, new Vector3(1f, 0f, 0f), Vector3.UnitY, 90f);

        Assert.InRange(Vector3.Distance(new Vector3(1f, 0f, -1f), obj.Transform.Position), 0f, 1e-5f);
        Assert.InRange(Vector3.Distance(Vector3.UnitX, obj.Transform.Forward), 0f, 1e-5f);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0f, 1f, 0f)]
    public void LookRotation_Forward_PutsPlusZAlongItWithUpAbove(float x, float y, float z)
    {
        var forward = Vector3.Normalize(new Vector3(x, y, z));

        var rotation = MathUtil.LookRotation(forward);

        Assert.InRange(Vector3.Distance(forward, Vector3.Transform(Vector3.UnitZ, rotation)), 0f, 1e-5f);
        // Looking straight up leaves no upward side to test, so the row (0, 1, 0) checks the
        // forward direction alone.
        if (MathF.Abs(forward.Y) < 0.99f)
            Assert.True(Vector3.Transform(Vector3.UnitY, rotation).Y > 0f);
        Assert.Equal(Quaternion.Identity, MathUtil.LookRotation(Vector3.Zero));
    }

    [Theory]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(350f, 45f, 10f)]
    public void EulerAngles_SetThenGet_GivesTheAnglesBackIn0To360(float x, float y, float z)
    {
        // The same rotation can be written with negative angles, but 270 and 350 must come back as
        // they went in and not as -90 and -10.
        var angles = MathUtil.GetEulerAngles(MathUtil.FromEulerAngles(new Vector3(x, y, z)));

        Assert.Equal(x, angles.X, 2);
        Assert.Equal(y, angles.Y, 2);
        Assert.Equal(z, angles.Z, 2);
    }

    [Fact]
    public void EulerAngles_YawOf90_TurnsForwardToPlusX()
    {
        Assert.InRange(Vector3.Distance(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, MathUtil.FromEulerAngles(new Vector3(0f, 90f, 0f)))), 0f, 1e-5f);
    }

    [Fact]
    public void LookAt_PointOnTheTransform_KeepsItsRotation_AnyOtherPointIsFaced()
    {
        var host = new EngineHost();
        var transform = new SceneObject(host, "eye").Transform;
        transform.Position = new Vector3(1f, 2f, 3f);
        var turned = MathUtil.FromEulerAngles(new Vector3(20f, 40f, 0f));
        transform.Rotation = turned;
        // The rotation is read back from the transform, so rounding on the way in cannot spoil the
        // exact comparison below.
        var before = transform.Rotation;

        // The direction to its own position has length zero and names no rotation, so the old one
        // stays.
        MathUtil.LookAt(transform, transform.Position);
        Assert.Equal(before, transform.Rotation);

        // The point lies 10 units along +Z from the transform, hence the expected forward of +Z.
        MathUtil.LookAt(transform, new Vector3(1f, 2f, 13f));
        Assert.InRange(Vector3.Distance(Vector3.UnitZ, transform.Forward), 0f, 1e-5f);
    }

    /// <summary>
    /// Shares of -1 and 2 are limited to 0 and 1, which gives the two end yaws of 0 and 90.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 45f)]
    [InlineData(2f, 90f)]
    public void Nlerp_ShareLimitedToZeroToOne_BlendsAlongTheShorterWay(float t, float yaw)
    {
        var from = Quaternion.Identity;
        // The same end rotation with the opposite sign: the blend must still take the short way.
        var to = -MathUtil.FromEulerAngles(new Vector3(0f, 90f, 0f));

        var blend = MathUtil.Nlerp(from, to, t);

        Assert.Equal(yaw, MathUtil.GetEulerAngles(blend).Y, 2);
    }

    [Fact]
    public void WithPitch_KeepsYawAndRoll()
    {
        var rotation = MathUtil.FromEulerAngles(new Vector3(10f, 130f, 5f));

        var e = MathUtil.GetEulerAngles(MathUtil.WithPitch(rotation, 60f));

        Assert.Equal(60f, e.X, 3);
        Assert.Equal(130f, e.Y, 3);
        Assert.Equal(5f, e.Z, 3);
    }
}
