/*
 * Steps a headless engine host by hand and checks the animation test scenes through what they draw
 * and the state they expose. Scene loads the golfer scene and runs a few frames, so that Click and
 * Slide find controls among those the GUI has drawn; both then move the scripted mouse and tick
 * between input changes. Other tests use the same host for easing data, foot placement and a
 * growing object. xUnit builds a new instance for each test, so host, input and settings folder
 * are not shared between them.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Platform.TestScenes;
using GolfGame.TestSupport;

namespace GolfGame.App.Tests;

// The animation tests through their immediate-mode buttons, clicked by the mouse, and the feet on the slope.
public sealed class AnimationTestSceneTests : IDisposable
{
    private const float Step = 1f / 60f;

    private readonly TempFolder _settings = new("golf-animation-test");
    private readonly ScriptedInputSource _input = new();
    private readonly EngineHost _host;

    public AnimationTestSceneTests()
    {
        // Click and Slide pass control bounds to the mouse unconverted, which goes with a screen
        // at the UI's design size.
        var graphics = new HeadlessGraphics { ScreenSize = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight) };
        _host = new EngineHost(new EngineHostOptions { Graphics = graphics, Input = _input, SettingsFolder = _settings.Path });
    }

    public void Dispose()
    {
        // The host goes first, since it was given the settings folder that the next line disposes.
        _host.Shutdown();
        _settings.Dispose();
    }

    private void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            _host.Tick(Step);
    }

    private AnimationTestSceneScript Scene()
    {
        AnimationTestScene.Load(_host);
        Tick(4);
        return _host.FindFirst<AnimationTestSceneScript>()!;
    }

    /// <summary>
    /// The match is on the exact text, trailing spaces included, and First throws when no drawn
    /// control has it.
    /// </summary>
    private ImmediateGuiControl Control(string text) => _host.Gui.Drawn.First(c => c.Text == text);

    /// <summary>
    /// Move, press and release each get their own frame, so the GUI sees the pointer over the
    /// control before the button changes.
    /// </summary>
    private void Click(string text)
    {
        var bounds = Control(text).Bounds;
        _input.MoveTo(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
        Tick();
        _input.Press();
        Tick();
        _input.Release();
        Tick();
    }

    /// <summary>
    /// Grabs the slider near its left end, then drags to value / 1.5 of its width: 0.75 lands in
    /// the middle, 1.5 at the right edge. The button stays down for two frames at the new position
    /// before the release.
    /// </summary>
    private void Slide(float value)
    {
        var bounds = _host.Gui.Drawn.First(c => c.Kind == ImmediateGuiKind.Slider).Bounds;
        float y = bounds.Y + bounds.Height / 2f;
        _input.MoveTo(bounds.X + bounds.Width * 0.02f, y);
        Tick();
        _input.Press();
        Tick();
        _input.MoveTo(bounds.X + bounds.Width * value / 1.5f, y);
        Tick(2);
        _input.Release();
        Tick();
    }

    [Fact]
    public void Golfer_BuiltFromBodyAndHead_CarriesTheHeadsPartsAndTheBodysBones()
    {
        var manager = Scene().Manager!;
        var golfer = manager.Golfer!;
        var head = golfer.Transform.Find("Bip001/Bip001 Spine2/Bip001 Neck/Bip001 Head")!;
        Assert.Contains(head.Children, c => c.SceneObject.Name == "Cap");
        Assert.Contains(manager.Bones, b => b.SceneObject.Name == "Cap");
        Assert.Equal("Bip001", manager.Bones[0].SceneObject.Name);
        Assert.NotNull(manager.Overrides);
        // The head's copy is gone: one golfer with one cap.
        Assert.Single(_host.FindAll<PrimitiveRenderer>(), r => r.SceneObject.Name == "Cap" && r.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void DriverIdle_Twice_TurnsThePoseOnThenOffWithoutPlaying()
    {
        var manager = Scene().Manager!;
        Click("Driver Idle");
        Assert.Equal((0, true, "Ingame Layer.Driver.Start Pose"), (manager.ClubType, manager.IsShotPose, manager.LastPlayed));
        // LastPlayed is set by the click itself; the animator's current state is read two frames
        // later.
        Tick(2);
        Assert.Equal("Ingame Layer.Driver.Start Pose", manager.Anim!.GetCurrentAnimatorStateInfo(0).FullPath);

        // The same button again clears the pose flag, here and in the animator, but the club type
        // stays 0.
        Click("Driver Idle");
        Assert.Equal((0, false, ""), (manager.ClubType, manager.IsShotPose, manager.LastPlayed));
        Assert.False(manager.Anim.GetBool(Animator.StringToHash("PlayShotPose")));

        Click("Putting Idle");
        Assert.Equal((1, true, "Ingame Layer.Putter.Idle"), (manager.ClubType, manager.IsShotPose, manager.LastPlayed));
    }

    /// <summary>
    /// A null rate differs from a rate of 0: club 0 at 0.49 expects none, while club 2 at 0.1
    /// expects 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0.75f, 0.5f)]
    [InlineData(2, 0.1f, 0f)]
    [InlineData(0, 0.49f, null)]
    [InlineData(0, 1.5f, 1f)]
    public void RateOf_ClubAndPower_GivesTheEasedRate(int club, float power, float? rate) => Assert.Equal(rate, test_ani.RateOf(club, power));

    [Fact]
    public void Slider_IronAtThreeQuarters_ActivatesTheInputAndTheShotPlaysFromTheEasedPoint()
    {
        var scene = Scene();
        // The order matters: the club is chosen and the pose activated before the slider is
        // dragged, and the shot comes last.
        Click("Change Iron ");
        Click("Activate Pose");
        var buttons = scene.Buttons!;
        var anim = buttons.anim!;
        Assert.True(buttons.IsPoseActive);
        Slide(0.75f);
        Assert.Equal(0.75f, buttons.Power, 1);
        Assert.True(anim.GetBool(test_ani.HashID_Param_InputActivated));

        Click("Shot");
        Assert.StartsWith("Ingame Layer.Iron.", buttons.LastShot, StringComparison.Ordinal);
    }

    [Fact]
    public void Easing_StartEqualToTarget_CompletesAtOnceAndSetsItsTrigger()
    {
        var scene = Scene();
        var anim = scene.Manager!.Anim!;
        var data = new testSMB.CheckingManualData { type = testSMB.CheckingManualData.DataChangeType.Chase, endTriggerName = "ChangeClub" };
        anim.SetFloat(test_ani.HashID_Param_AvailablePowerRate, 0.4f);
        // Cleared first, so that the set trigger found below can come from Activate alone; no
        // frame runs in between that could consume it.
        anim.ResetTrigger("ChangeClub");
        data.Activate(anim, 0.4f);
        Assert.True(data.m_isComplete);
        Assert.True(anim.GetBool(Animator.StringToHash("ChangeClub")));

        // A real easing runs over "StopAniSpeed" (0.2 s) to its target, then completes.
        var chase = new testSMB.CheckingManualData { type = testSMB.CheckingManualData.DataChangeType.Chase };
        chase.Activate(anim, 1f);
        Assert.False(chase.m_isComplete);
        // Six frames are 0.1 s, half of the easing. One Execute call then has to land between the
        // start of 0.4 and the target of 1, so progress follows elapsed time, not the number of
        // calls. Twelve more frames bring it to 0.3 s, past the end.
        Tick(6);
        chase.Execute(anim);
        Assert.InRange(anim.GetFloat("AvailablePowerRate"), 0.45f, 0.95f);
        Tick(12);
        chase.Execute(anim);
        Assert.True(chase.m_isComplete);
        Assert.Equal(1f, anim.GetFloat("AvailablePowerRate"));
    }

    [Fact]
    public void Feet_OnTheSlope_StandAtTheGroundAndLowerTheBody_AndWithoutGroundAreLeftAlone()
    {
        FootPlacementScene.Load(_host);
        Tick(3);
        var feet = _host.FindFirst<test>()!;
        var (left, right) = feet.LastOffsets;
        // The slope rises to the left: the left foot climbs further, and the hips go down by its climb.
        Assert.True(left > right && right > 0f, $"drops {left} and {right}");
        Assert.Equal(FootPlacementScene.HipHeight - left, feet.animator!.BoneMap!.Hips!.Position.Y, 2);
        Assert.True(feet.leftFoot!.Position.Y > feet.rightFoot!.Position.Y + 0.05f);

        // Legs far off the slope: no ground within the rays, the animation's feet and hips stay.
        var away = FootPlacementScene.Legs(_host, new Vector3(50f, 0f, 0f));
        // The first legs stay in the scene, so the new ones are reached through their own object
        // rather than FindFirst.
        Tick(3);
        var lone = away.GetComponent<test>()!;
        Assert.Equal((0f, 0f), lone.LastOffsets);
        Assert.Equal(FootPlacementScene.HipHeight, lone.animator!.BoneMap!.Hips!.Position.Y, 3);
        Assert.NotNull(PhysicsWorld.Of(_host));
    }

    [Fact]
    public void Tempscale_AtSixtyFramesASecond_RestartsAboutEveryThreeQuartersOfASecond()
    {
        var grower = new SceneObject(_host, "Grower");
        grower.Transform.LocalScale = new Vector3(0.1f, 1f, 0.1f);
        grower.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        var scale = grower.AddComponent<tempscale>();
        // At 60 frames a second, growth is about 0.67 a frame, so 45 frames give 30, just past
        // 29.9. Four such rounds end on frame 180, the last one run here, so a change to the frame
        // count or the growth speed can change the expected restarts.
        Tick(60 * 3);
        // 29.9 of growth at 40 a second: a restart every 0.75 s, four in three seconds.
        Assert.Equal(4, scale.Restarts);
        Assert.Equal(new Vector3(1f, 2f, 3f), scale.start);
        Assert.True(grower.Transform.LocalScale.X < 30f && grower.Transform.LocalScale.Y == 1f);
    }
}
