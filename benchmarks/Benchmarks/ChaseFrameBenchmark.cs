/*
 * Times one camera frame in three situations, each on its own headless engine host. Setup builds
 * the three rigs; their constructor lays out the hole and drives the camera by events until it
 * reports the wanted state. Each benchmark then calls Tick, which activates that rig's host, moves
 * the ball a little if it is being chased, and runs the frame. The ball's position and velocity
 * are written from a formula of flight time, so no shot has to be played.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;

namespace GolfGame.Benchmarks;

/// <summary>
/// One headless frame of the match camera over a flat hole while it chases a ball in flight (the zoom-in chase and
/// the descent chase with its ground and sight casts), against the same rig standing in the turn-start top view.
/// </summary>
[MemoryDiagnoser]
public class ChaseFrameBenchmark
{
    private const float Frame = 1f / 60f;
    private const float FlightTime = 4f;
    private const float Carry = 180f;
    private const float Gravity = 9.8f;

    private Rig _topView = null!;
    private Rig _zoomIn = null!;
    private Rig _descent = null!;

    [GlobalSetup]
    public void Setup()
    {
        _topView = new Rig(null);
        _zoomIn = new Rig(CommonDefine.FollowCameraState.ChaseBallZoomIn);
        _descent = new Rig(CommonDefine.FollowCameraState.ChaseBallStep2);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _topView.Host.Shutdown();
        _zoomIn.Host.Shutdown();
        _descent.Host.Shutdown();
    }

    [Benchmark(Baseline = true, Description = "match camera frame, turn-start top view")]
    public void TopViewFrame() => _topView.Tick();

    [Benchmark(Description = "match camera frame, zoom-in chase of the ball")]
    public void ZoomInFrame() => _zoomIn.Tick();

    [Benchmark(Description = "match camera frame, descent chase of the ball")]
    public void DescentFrame() => _descent.Tick();

    private sealed class Rig
    {
        private readonly GolfFollowCamera _camera;
        private readonly GolfBall _ball;
        /// <summary>
        /// Null means the top view: the constructor stops before the shot, and Tick leaves the ball
        /// on the tee.
        /// </summary>
        private readonly CommonDefine.FollowCameraState? _chase;
        private float _t;

        /// <summary>
        /// Throws if the camera doesn't end in the requested state, so a benchmark can't quietly
        /// time a different one.
        /// </summary>
        public Rig(CommonDefine.FollowCameraState? chase)
        {
            _chase = chase;
            Host = new EngineHost(new EngineHostOptions
            {
                Graphics = new HeadlessGraphics { ScreenSize = new Vector2(1080f, 1920f) },
                Input = new ScriptedInputSource(),
                SettingsFolder = Path.Combine(Path.GetTempPath(), "golf-bench-chase-" + Guid.NewGuid().ToString("N")),
            });
            Host.Activate();
            GameLayers.Register();
            // Centred at y = -0.5 and 1 high, the box has its top at y = 0, so a ball of radius
            // 0.025 rests on it at y = 0.025.
            var ground = new SceneObject(Host, "Ground") { Layer = Layers.NameToLayer(CommonDefine.Layer_GroundObject) };
            ground.Transform.Position = new Vector3(0f, -0.5f, 100f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 600f);
            var ball = new SceneObject(Host, "Ball") { Layer = Layers.NameToLayer(CommonDefine.Layer_Ball), Tag = CommonDefine.tag_ball };
            ball.Transform.Position = new Vector3(0f, 0.025f, 0f);
            ball.AddComponent<SphereCollider>().Radius = 0.025f;
            _ball = ball.AddComponent<GolfBall>();
            _camera = MatchCameraFactory.Create(Host);
            _camera.m_FirstShotAniClip = null;
            var round = new SceneObject(Host, "Hole").AddComponent<RoundBase>();
            round.m_Bounds = new CameraBounds(new Vector3(0f, 0f, 110f), new Vector3(150f, 0f, 200f));
            RoundManager.Instance.m_HoleCheckPos = new Vector3(0f, 0f, 190f);
            GolfPlayerManager.Instance.m_isMyTurn = true;
            EventManager.SetEvent_ViewChange(_camera.OnEvent_ViewChange, true);
            Host.Tick(Frame);
            _camera.InitFollowCamera(round, false);
            _camera.NextPlayRound(new Golfer(), _ball._transform, true, false, false);
            // Sixty frames give the camera one simulated second to settle into the turn before it
            // is made active.
            for (var i = 0; i < 60; i++)
                Host.Tick(Frame);
            _camera.SetActiveCamera(true);
            if (chase is not { } state)
                return;
            _camera.StartShotAnimation(EBallState.Tee);
            // Both chases enter through ChaseBallStep1. The descent is then asked for by a second
            // event, while the zoom-in gets none and has to be reached by the camera itself within
            // the two ticks below.
            EventManager.ExecuteEvent_ViewChange(CommonDefine.FollowCameraState.ChaseBallStep1);
            // The flight peaks at 2 s, so at 2.6 s the ball is already falling, and at 0.2 s it is
            // still climbing.
            _t = state == CommonDefine.FollowCameraState.ChaseBallStep2 ? 2.6f : 0.2f;
            Place();
            Host.Tick(Frame);
            if (state == CommonDefine.FollowCameraState.ChaseBallStep2)
                EventManager.ExecuteEvent_ViewChange(state);
            Host.Tick(Frame);
            if (_camera.CameraState != state)
                throw new InvalidOperationException($"the camera chases in {_camera.CameraState}, not {state}");
        }

        public EngineHost Host { get; }

        public void Tick()
        {
            Host.Activate();
            if (_chase is not null)
            {
                // The ball keeps to one stretch of its flight, so every measured frame chases it in the same state.
                _t += Frame * 0.1f;
                // A tick adds 1/600 s, so the step back of one second comes about every 600 ticks.
                // The descent repeats 2.6 to 3.6 s; the zoom-in starts at 0.2 s, then repeats 0.8
                // to 1.8 s, which stays short of the peak.
                if (_t > (_chase == CommonDefine.FollowCameraState.ChaseBallStep2 ? 3.6f : 1.8f))
                    _t -= 1f;
                Place();
            }

            Host.Tick(Frame);
        }

        private void Place()
        {
            // An upward speed of 19.6 brings the ball back to its starting height after exactly
            // FlightTime. At 2.6 s it is at y = 17.861 and z = 117, with a vertical speed of
            // -5.88; the velocity is the derivative of the position, so the two agree.
            var up = Gravity * FlightTime * 0.5f;
            _ball._position = new Vector3(0f, 0.025f + up * _t - 0.5f * Gravity * _t * _t, Carry / FlightTime * _t);
            _ball.m_Velocety = new Vector3(0f, up - Gravity * _t, Carry / FlightTime);
        }
    }

    private sealed class Golfer : IFollowCameraGolfer
    {
        public bool IsPutterActive => false;

        public float GetCenterHeight() => 0.92f;

        public Vector3 GetHeadPosition() => new(1.2f, 1.7f, 0f);

        public void ClearActivatedClub()
        {
        }

        /// <summary>
        /// The range spans both entries of GetClubDistanceList, which overlap from 100 to 120.
        /// </summary>
        public bool GetClubMinMaxRange(out float min, out float max)
        {
            (min, max) = (20f, 200f);
            return true;
        }

        public List<(float Min, float Max)> GetClubDistanceList() => [(20f, 120f), (100f, 200f)];

        public bool Activates() => false;
    }
}
