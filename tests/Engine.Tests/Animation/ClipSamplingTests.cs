/*
 * Poses a small tree of scene objects with AnimationClip.Sample and checks what reaches the
 * transforms, the active flag and the component members. The sampling tests take a root, body and
 * icon chain from Build, bind curves by path, sample at one or two times and compare with values
 * worked out by hand. Two further tests call EulerAngles and AnimationCurve directly, with no
 * scene. Rotations are compared by the absolute dot product of their quaternions, because q and -q
 * are the same turn and an equality check would fail on the sign.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Animation;

public class ClipSamplingTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no scene objects are shared
    /// between cases.
    /// </summary>
    private readonly EngineHost _host = new();

    /// <summary>
    /// The start values differ from the curve values, so a channel that is overwritten by mistake
    /// shows. At 0.5 the Y line from 0 to 20 gives 10 and the X scale from 1 to 3 gives 2, while
    /// the unbound channels keep 1, 3 and 4.
    /// </summary>
    [Fact]
    public void Sample_TransformCurves_SetTheChildsLocalChannelsAndLeaveTheOthers()
    {
        var (root, child) = Build();
        child.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        child.Transform.LocalScale = new Vector3(4f, 4f, 4f);
        var clip = new AnimationClip("pose", 1f)
            .AddCurve(new CurveBinding("body/icon", CurveTarget.PositionY), AnimationCurve.Line(0f, 0f, 1f, 20f))
            .AddCurve(new CurveBinding("body/icon", CurveTarget.ScaleX), AnimationCurve.Line(0f, 1f, 1f, 3f));

        clip.Sample(root, 0.5f);

        Assert.Equal(new Vector3(1f, 10f, 3f), child.Transform.LocalPosition);
        Assert.Equal(new Vector3(2f, 4f, 4f), child.Transform.LocalScale);
    }

    /// <summary>
    /// The object starts with a yaw of 30 degrees and the clip drives only Z, to 90 at time 1. The
    /// yaw has to survive, so the expected turn combines both.
    /// </summary>
    [Fact]
    public void Sample_OneRotationAxis_KeepsTheOtherAngles()
    {
        var (root, child) = Build();
        child.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 6f);
        var clip = new AnimationClip("spin", 1f).AddCurve(new CurveBinding("body/icon", CurveTarget.RotationZ), AnimationCurve.Line(0f, 0f, 1f, 90f));

        clip.Sample(root, 1f);

        var expected = Quaternion.CreateFromYawPitchRoll(MathF.PI / 6f, 0f, MathF.PI / 2f);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, child.Transform.LocalRotation)) > 0.99999f);
    }

    /// <summary>
    /// A pitch beyond 90 degrees has a second reading in Euler angles: -160 about X is the same
    /// turn as -20 with yaw and roll both at 180. If the second clip took its untouched angles from
    /// that reading, its -15 would be joined to two half turns and the object would end upside
    /// down. The expected result has yaw and roll at zero.
    /// </summary>
    [Theory]
    [InlineData(-160f)]
    [InlineData(150f)]
    public void Sample_PitchPastNinetyThenAnotherPitch_StaysUpright(float first)
    {
        var (root, child) = Build();
        var swing = new AnimationClip("swing", 1f).AddCurve(new CurveBinding("body/icon", CurveTarget.RotationX), AnimationCurve.Line(0f, 0f, 1f, first));
        // Both keys hold -15, so the sample time does not matter for this clip.
        var address = new AnimationClip("address", 1f).AddCurve(new CurveBinding("body/icon", CurveTarget.RotationX), AnimationCurve.Line(0f, -15f, 1f, -15f));

        swing.Sample(root, 1f);
        address.Sample(root, 0f);

        var expected = EulerAngles.ToRotation(new Vector3(-15f, 0f, 0f));
        Assert.True(MathF.Abs(Quaternion.Dot(expected, child.Transform.LocalRotation)) > 0.99999f);
    }

    /// <summary>
    /// The counterpart of the pitch test: angles kept from an earlier pose must not outlive a
    /// change made elsewhere. The first sample leaves no turn, the yaw of 30 degrees is then set
    /// directly, and the second sample has to keep that yaw while it sets Z to 90.
    /// </summary>
    [Fact]
    public void Sample_RotationSetByOthersSinceTheLastPose_IsReadFromTheTransform()
    {
        var (root, child) = Build();
        var spin = new AnimationClip("spin", 1f).AddCurve(new CurveBinding("body/icon", CurveTarget.RotationZ), AnimationCurve.Line(0f, 0f, 1f, 90f));
        spin.Sample(root, 0f);
        child.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 6f);

        spin.Sample(root, 1f);

        var expected = Quaternion.CreateFromYawPitchRoll(MathF.PI / 6f, 0f, MathF.PI / 2f);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, child.Transform.LocalRotation)) > 0.99999f);
    }

    /// <summary>
    /// The angles themselves may come back different, since several triples describe one turn (a
    /// yaw of 200 equals one of -160). So the test turns them into a rotation again and compares
    /// the rotations.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, -45f, 120f)]
    [InlineData(-80f, 170f, -10f)]
    [InlineData(10f, 200f, 0f)]
    public void EulerAngles_RoundTrip_GivesTheSameRotation(float x, float y, float z)
    {
        var rotation = EulerAngles.ToRotation(new Vector3(x, y, z));

        var back = EulerAngles.ToRotation(EulerAngles.FromRotation(rotation));

        Assert.True(MathF.Abs(Quaternion.Dot(rotation, back)) > 0.99999f);
    }

    /// <summary>
    /// At 0.4 a straight line from 1 to 0 over half a second would already be down to 0.2, yet the
    /// object stays active: the first key's value holds until the second key is reached at exactly
    /// 0.5.
    /// </summary>
    [Fact]
    public void Sample_ActiveCurve_StepsFromKeyToKey()
    {
        var (root, child) = Build();
        var clip = new AnimationClip("blink", 1f).AddCurve(new CurveBinding("body/icon", CurveTarget.Active), AnimationCurve.Line(0f, 1f, 0.5f, 0f));

        clip.Sample(root, 0.4f);
        Assert.True(child.ActiveSelf);

        clip.Sample(root, 0.5f);
        Assert.False(child.ActiveSelf);
    }

    /// <summary>
    /// The bindings name the component by its own type or by its base type, and "alpha" finds the
    /// property Alpha in spite of the case. At 0.75 the int Depth gets 7.5 rounded to 8, and the
    /// bool becomes true from 0.75. One write counted by the setter shows that the curve goes
    /// through the property, and just once per sample.
    /// </summary>
    [Fact]
    public void Sample_MemberCurves_SetWidgetColourChannelAndAlphaThroughTheBaseTypeName()
    {
        var (root, child) = Build();
        var widget = child.AddComponent<GameWidget>();
        widget.color = new Color(0.1f, 0.2f, 0.3f, 1f);
        var clip = new AnimationClip("fade", 1f)
            .AddCurve(new CurveBinding("body/icon", "WidgetBase", "color.a"), AnimationCurve.Line(0f, 0f, 1f, 1f))
            .AddCurve(new CurveBinding("body/icon", "WidgetBase", "alpha"), AnimationCurve.Line(0f, 1f, 1f, 0f))
            .AddCurve(new CurveBinding("body/icon", "GameWidget", "Depth"), AnimationCurve.Line(0f, 0f, 1f, 10f))
            .AddCurve(new CurveBinding("body/icon", "GameWidget", "Highlighted"), AnimationCurve.Line(0f, 0f, 1f, 1f));

        clip.Sample(root, 0.75f);

        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.75f), widget.color);
        Assert.Equal(0.25f, widget.Alpha);
        Assert.Equal(1, widget.AlphaWrites);
        Assert.Equal(8, widget.Depth);
        Assert.True(widget.Highlighted);
    }

    /// <summary>
    /// Each name has a field and a property that differ only in case. "glow" reaches the property
    /// Glow although the field is spelt exactly so; "shade" reaches the property of that spelling,
    /// and the field Shade stays at 0.
    /// </summary>
    [Fact]
    public void Sample_MembersDifferingOnlyInCase_PublicPropertyWinsAndExactSpellingBeatsAnotherCase()
    {
        var (root, child) = Build();
        var tinted = child.AddComponent<Tinted>();
        var clip = new AnimationClip("tint", 1f)
            .AddCurve(new CurveBinding("body/icon", "Tinted", "glow"), AnimationCurve.Line(0f, 0f, 1f, 2f))
            .AddCurve(new CurveBinding("body/icon", "Tinted", "shade"), AnimationCurve.Line(0f, 0f, 1f, 4f));

        clip.Sample(root, 1f);

        Assert.Equal((2f, 0f), (tinted.Glow, tinted.glow));
        Assert.Equal((4f, 0f), (tinted.shade, tinted.Shade));
    }

    /// <summary>
    /// Four curves fail for different reasons: no such child, no such component, no such member,
    /// and a whole colour that a single float cannot fill. The one usable curve comes last, so it
    /// applies only if the earlier ones are passed over without ending the sample.
    /// </summary>
    [Fact]
    public void Sample_MissingPathComponentOrMember_IsSkippedAndTheRestApplies()
    {
        var (root, child) = Build();
        child.AddComponent<GameWidget>();
        var clip = new AnimationClip("partial", 1f)
            .AddCurve(new CurveBinding("body/gone", CurveTarget.PositionX), AnimationCurve.Line(0f, 0f, 1f, 1f))
            .AddCurve(new CurveBinding("body/icon", "NoSuchWidget", "alpha"), AnimationCurve.Line(0f, 0f, 1f, 1f))
            .AddCurve(new CurveBinding("body/icon", "GameWidget", "noSuchMember"), AnimationCurve.Line(0f, 0f, 1f, 1f))
            .AddCurve(new CurveBinding("body/icon", "GameWidget", "color"), AnimationCurve.Line(0f, 0f, 1f, 1f))
            .AddCurve(new CurveBinding("", CurveTarget.PositionX), AnimationCurve.Line(0f, 0f, 1f, 4f));

        clip.Sample(root, 1f);

        Assert.Equal(4f, root.Transform.LocalPosition.X);
    }

    /// <summary>
    /// The clip lasts one second and moves X from 0 to 10, so X is ten times the wrapped time. Once
    /// clamps to the ends, Loop turns 1.25 into 0.25 (2.5), and PingPong runs back from the end to
    /// 0.75 (7.5).
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, -1f, 0f)]
    [InlineData(WrapMode.Once, 3f, 10f)]
    [InlineData(WrapMode.Loop, 1.25f, 2.5f)]
    [InlineData(WrapMode.PingPong, 1.25f, 7.5f)]
    public void Sample_WithoutAPlayer_WrapsTheTimeByTheClipsMode(WrapMode wrap, float time, float expectedX)
    {
        var (root, _) = Build();
        var clip = new AnimationClip("move", 1f, wrap).AddCurve(new CurveBinding("", CurveTarget.PositionX), AnimationCurve.Line(0f, 0f, 1f, 10f));

        clip.Sample(root, time);

        Assert.Equal(expectedX, root.Transform.LocalPosition.X, 4);
    }

    /// <summary>
    /// The keys are given out of order, so the curve must sort them by time. At 0.75, linear lies
    /// halfway between 10 and 20, while constant still holds the 10 of the key at 0.5. Times
    /// outside the keys take the nearest end value, and a constant curve reaches 20 at its last
    /// key.
    /// </summary>
    [Theory]
    [InlineData(CurveInterpolation.Linear, 0.75f, 15f)]
    [InlineData(CurveInterpolation.Constant, 0.75f, 10f)]
    [InlineData(CurveInterpolation.Linear, -1f, 0f)]
    [InlineData(CurveInterpolation.Linear, 9f, 20f)]
    [InlineData(CurveInterpolation.Constant, 1f, 20f)]
    public void Evaluate_BetweenAndBeyondKeys_FollowsTheInterpolation(CurveInterpolation interpolation, float time, float expected)
    {
        var curve = new AnimationCurve([new Keyframe(1f, 20f), new Keyframe(0f, 0f), new Keyframe(0.5f, 10f)], interpolation);

        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    /// <summary>
    /// Returns the two ends of the chain root, body, icon; the names matter, since the curve paths
    /// are made of them.
    /// </summary>
    private (SceneObject Root, SceneObject Child) Build()
    {
        var root = new SceneObject(_host, "root");
        var body = new SceneObject(_host, "body");
        body.Transform.SetParent(root.Transform, keepWorld: false);
        var icon = new SceneObject(_host, "icon");
        icon.Transform.SetParent(body.Transform, keepWorld: false);
        return (root, icon);
    }

    private sealed class Tinted : ScriptComponent
    {
        public float glow = 0f;
        public float Shade = 0f;

        public float Glow { get; set; }

        public float shade { get; set; }
    }
}
