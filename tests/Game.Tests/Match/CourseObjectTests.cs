/*
 * Checks course and golfer components by building small scenes on the test host and calling their
 * callbacks directly, so no physics step or animation has to run. A component that reads its
 * settings on activation is added to an inactive object, configured, and only then activated. The
 * tests work through shared state such as the world's gravity, the audio manager and the spin
 * event, and compare it or the component before and after each call.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Lobby;
using GolfGame.Game.Match;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Sim.Golfer;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Match;

/// <summary>What course and golfer content carries: the gravity change, the ball's sound zones, the feet switch of marked states, and the spin close-up.</summary>
public sealed class CourseObjectTests : HostedTest
{
    private static readonly Vector3 Moon = new(0f, -1.6f, 0f);

    private sealed class Zone : TriggerAudioObject
    {
        /// <summary>
        /// Reaches the inherited enter callback, so a test can hand the zone a collider without a
        /// real collision.
        /// </summary>
        public void Enter(Collider other) => OnZoneEnter(other);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void GravityObjects_LastOneGone_RestoresTheGravityBeforeTheFirst_InEitherOrder(bool firstGoesFirst)
    {
        var before = SimPhysics.World.Gravity;
        var objA = new SceneObject(Host, "A");
        // Inactive until changeGravity is set, because activation is what applies the value to the
        // world.
        objA.SetActive(false);
        var a = objA.AddComponent<GravityChangeObject>();
        a.changeGravity = Moon;
        objA.SetActive(true);
        var objB = new SceneObject(Host, "B");
        objB.SetActive(false);
        var b = objB.AddComponent<GravityChangeObject>();
        b.changeGravity = 2f * Moon;
        objB.SetActive(true);
        Assert.Equal(2f * Moon, SimPhysics.World.Gravity);

        (firstGoesFirst ? objA : objB).DestroyImmediate();
        // The survivor must keep gravity changed. If each object merely restored what it found on
        // activation, removing A first would bring the starting gravity back here, and removing B
        // last would then leave Moon behind.
        Assert.NotEqual(before, SimPhysics.World.Gravity);
        (firstGoesFirst ? objB : objA).DestroyImmediate();

        Assert.Equal(before, SimPhysics.World.Gravity);
    }

    [Fact]
    public void SoundZone_PlaysOnlyForTheBall_AndAZoneWithoutClipSwitchesItselfOff()
    {
        var clip = AudioClip.Silence("splash", 0.5f);
        var obj = new SceneObject(Host, "Zone");
        obj.SetActive(false);
        var zone = obj.AddComponent<Zone>();
        zone.m_AudioClip = clip;
        obj.SetActive(true);
        var ball = new SceneObject(Host, "Ball") { Tag = TriggerAudioObject.BallTag }.AddComponent<SphereCollider>();
        var stone = new SceneObject(Host, "Stone") { Tag = "stone" }.AddComponent<SphereCollider>();
        // Only the access matters: the manager is in place before a zone asks for sound.
        _ = AudioManager.Instance;

        // The stone goes first, while no source can yet be playing the clip on the ball's account.
        zone.Enter(stone);
        Assert.DoesNotContain(Host.FindAll<AudioSource>(), s => s.Clip == clip && s.IsPlaying);
        zone.Enter(ball);
        Assert.Single(Host.FindAll<AudioSource>(), s => s.Clip == clip && s.IsPlaying);

        // Added to an active object with no clip set, so it starts up without one.
        var silent = new SceneObject(Host, "Silent").AddComponent<Zone>();
        Assert.False(silent.Enabled);
        // The match's own ball is the one the zones answer to.
        Assert.True(GolfGame.Game.Sim.GolfBallController.Instance.CreateBall(5, null, 0)!.SceneObject.CompareTag(TriggerAudioObject.BallTag));
    }

    [Fact]
    public void FeetSwitch_OffWhileAMarkedBaseLayerStatePlays_BackOnWhenLeft_OtherLayersLeaveIt()
    {
        var golfer = new SceneObject(Host, "Golfer");
        var animator = golfer.AddComponent<Animator>();
        var feet = golfer.AddComponent<CharLegIK>();
        var state = new AnimatorStateInfo(1, "Swing", 0f, 1f, 1f);

        // Layer 1 is not the base layer, so neither entering nor leaving may touch the feet.
        var upper = new IKOnOffSMB();
        upper.OnStateEnter(animator, state, 1);
        Assert.True(feet.Enabled);
        upper.OnStateExit(animator, state, 1);
        Assert.True(feet.Enabled);

        var smb = new IKOnOffSMB();
        smb.OnStateEnter(animator, state, 0);
        Assert.False(feet.Enabled);
        Assert.True(smb.m_bprocessed);
        // Off going into the exit, so the true checked below can only come from OnStateExit.
        feet.Enabled = false;
        smb.OnStateExit(animator, state, 0);

        Assert.True(feet.Enabled);
        Assert.Null(smb.m_targetScript);
    }

    [Fact]
    public void SpinCloseUp_TurnsWithEverySpinEvent_PowerZeroUnturned_AndOnlyTheLastBallsTexturesLand()
    {
        var close = new SceneObject(Host, "Spin Camera").AddComponent<InGameBallSpinCamera>();
        var model = new SceneObject(Host, "Ball Model");
        close.m_GolfBall = model.Transform;
        var renderer = model.AddComponent<MeshRenderer>();
        var own = new Material("own", null);
        renderer.SharedMaterial = own;
        close.m_GolfBallRenderer = renderer;

        EventManager.ExecuteEvent_ChangeSpin(new Vector3(0f, 0f, 1f), 0.5f);
        var euler = MathUtil.GetEulerAngles(model.Transform.Rotation);
        Assert.Equal(0.5f * InGameBallSpinCamera.SpinDegrees, euler.X, 2);
        EventManager.ExecuteEvent_ChangeSpin(new Vector3(1f, 0f, 0f), 0f);
        // A dot product near 1 means no rotation: the turn is set afresh by each event, not added
        // to the previous one.
        Assert.True(Quaternion.Dot(Quaternion.Identity, model.Transform.Rotation) > 0.99999f);

        close.ChangeBall("ball_first", 1);
        close.ChangeBall("ball_second", 2);
        // Puts the marker material back after both requests, so a later difference can only come
        // from a callback.
        renderer.SharedMaterial = own;
        // The second ChangeBall has replaced this request, so its late answer must be dropped. The
        // next call names the current ball but passes true first, which also leaves the material
        // alone; only false with the current ball changes it.
        close.OnCallbackMaterial(false, "ball_first", 1, null);
        Assert.Same(own, renderer.SharedMaterial);
        close.OnCallbackMaterial(true, "ball_second", 2, null);
        Assert.Same(own, renderer.SharedMaterial);
        close.OnCallbackMaterial(false, "ball_second", 2, null);
        Assert.NotSame(own, renderer.SharedMaterial);
    }
}
