/*
 * Builds the scene shared by the follow camera tests and gives them their controls. The
 * constructor registers the layers, makes the ground, ball, camera and hole, links the view change
 * event to the camera, and runs one frame. A test then calls StartTurn to load the hole and settle
 * the camera, changes state with View and steps time with Tick or TickUntil. The round, player and
 * event managers are reached through statics, so the constructor writes the values it needs for
 * each new instance.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim.FollowCamera;

/// <summary>
/// A flat hole built in code (ground top at height 0, hole 100 along +Z), a tagged ball at the tee, the match camera
/// rig, a hole with bounds and intro clips, and a golfer of the turn; the match screen's forwarding of view changes
/// to the camera is stood in for here.
/// </summary>
public abstract class FollowCameraTest : HostedTest
{
    protected const float Frame = 1f / 60f;
    protected const float ScreenWidth = 1000f;
    protected const float ScreenHeight = 1500f;

    /// <summary>
    /// Input and graphics are made here and passed on, so that the host and the properties of this
    /// class hold the same objects.
    /// </summary>
    protected FollowCameraTest()
        : this(new ScriptedInputSource(), new HeadlessGraphics { ScreenSize = new Vector2(ScreenWidth, ScreenHeight) })
    {
    }

    private FollowCameraTest(ScriptedInputSource input, HeadlessGraphics graphics)
        : base(graphics, input)
    {
        Input = input;
        Graphics = graphics;
        // Layers must be registered before the ground and the ball look theirs up by name.
        GameLayers.Register();
        CommonDefine.IsGooglePlayGamesPC = true;
        Host.Input.MouseAsTouch = true;
        // The box is 1 thick and centred at −0.5, which puts its top at 0; its edges are at ±500
        // in X and Z.
        Ground = Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(1000f, 1f, 1000f));
        var ball = new SceneObject(Host, "Ball") { Layer = Layers.NameToLayer(CommonDefine.Layer_Ball), Tag = CommonDefine.tag_ball };
        // The height equals the collider's radius, so the ball rests on the ground.
        ball.Transform.Position = new Vector3(0f, 0.025f, 0f);
        ball.AddComponent<SphereCollider>().Radius = 0.025f;
        Ball = ball.AddComponent<GolfBall>();
        RoundManager.Instance.m_HoleCheckPos = Hole;
        GolfPlayerManager.Instance.m_isMyTurn = true;
        Camera = MatchCameraFactory.Create(Host);
        // Without this link View would raise the event and the camera would not change state.
        EventManager.SetEvent_ViewChange(Camera.OnEvent_ViewChange, true);
        Round = new SceneObject(Host, "Hole").AddComponent<RoundBase>();
        Round.m_Bounds = new CameraBounds(new Vector3(0f, 0f, 50f), new Vector3(300f, 0f, 300f));
        Round.m_listCameraAniClip.Add(Clip("Intro_0", 2f));
        Round.m_IntroCharacterAniClip = Clip("Intro_Golfer", 1.5f);
        Host.Tick(Frame);
    }

    protected static readonly Vector3 Hole = new(0f, 0f, 100f);

    protected ScriptedInputSource Input { get; }

    protected HeadlessGraphics Graphics { get; }

    protected GolfFollowCamera Camera { get; }

    protected GolfBall Ball { get; }

    protected RoundBase Round { get; }

    protected SceneObject Ground { get; }

    protected TestGolfer Golfer { get; } = new();

    protected Vector3 CameraPosition => Camera._position;

    protected float Pitch
    {
        get
        {
            // An angle above 180 is turned into a negative one, so 350 reads as −10 and tilts on
            // both sides of level can be compared.
            var x = MathUtil.GetEulerAngles(Camera._rotation).X;
            return x > 180f ? x - 360f : x;
        }
    }

    protected float Yaw => MathUtil.GetEulerAngles(Camera._rotation).Y;

    protected float Fov => Camera.MainCamera!.FieldOfView;

    protected void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Host.Tick(Frame);
    }

    /// <summary>Frames until <paramref name="done"/> holds, at most <paramref name="limit"/>; fails past it.</summary>
    protected int TickUntil(Func<bool> done, int limit = 600)
    {
        // The condition is checked after each frame and not before the first, so the result is at
        // least 1 even if it already held.
        for (var i = 1; i <= limit; i++)
        {
            Host.Tick(Frame);
            if (done())
                return i;
        }

        throw new Xunit.Sdk.XunitException($"not reached within {limit} frames");
    }

    /// <summary>Loads the hole and starts a turn of the golfer, then lets the view move arrive.</summary>
    protected void StartTurn(bool putter = false, bool force = false, bool settle = true)
    {
        // The hole is loaded before the turn that plays on it. With settle false the view move is
        // left running, for a test that wants to watch it.
        Camera.InitFollowCamera(Round, false);
        Camera.NextPlayRound(Golfer, Ball._transform, GolfPlayerManager.Instance.m_isMyTurn, putter, force);
        if (settle)
            TickUntil(() => !Camera.IsCameraViewMove);
        Camera.SetActiveCamera(true);
    }

    protected static void View(CommonDefine.FollowCameraState state) => EventManager.ExecuteEvent_ViewChange(state);

    /// <summary>
    /// Boxes go on the ground object layer, so walls and banks count in the camera's height and
    /// sight checks.
    /// </summary>
    protected SceneObject Box(string name, Vector3 center, Vector3 size)
    {
        var box = new SceneObject(Host, name) { Layer = Layers.NameToLayer(CommonDefine.Layer_GroundObject) };
        box.Transform.Position = center;
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    }

    /// <summary>
    /// The clip moves in a straight line from height 30, Z −30 to height 10, Z −10, so halfway
    /// through it stands at 20 and −20.
    /// </summary>
    protected static AnimationClip Clip(string name, float length)
    {
        var clip = new AnimationClip(name, length);
        clip.AddCurve(new CurveBinding("", CurveTarget.PositionY), AnimationCurve.Line(0f, 30f, length, 10f));
        clip.AddCurve(new CurveBinding("", CurveTarget.PositionZ), AnimationCurve.Line(0f, -30f, length, -10f));
        return clip;
    }

    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>The golfer of the turn: reach 20..50, no putter unless asked, its calls recorded.</summary>
    protected sealed class TestGolfer : IFollowCameraGolfer
    {
        public float CenterHeight = 0.92f;
        public Vector3 Head = new(0.3f, 1.6f, -0.4f);
        public bool Putter;
        public bool PutterUsable;
        public int ClearedClubs;

        public bool IsPutterActive => Putter;

        public float GetCenterHeight() => CenterHeight;

        public Vector3 GetHeadPosition() => Head;

        public void ClearActivatedClub() => ClearedClubs++;

        public bool GetClubMinMaxRange(out float min, out float max)
        {
            min = 20f;
            max = 50f;
            return true;
        }

        /// <summary>
        /// The two reaches overlap from 30 to 35 and together cover the 20 to 50 of
        /// GetClubMinMaxRange without a gap.
        /// </summary>
        public List<(float Min, float Max)> GetClubDistanceList() => [(20f, 35f), (30f, 50f)];

        /// <summary>
        /// Answers from a field of its own, so a test can have a putter that is usable but not
        /// active.
        /// </summary>
        public bool Activates() => PutterUsable;
    }
}
