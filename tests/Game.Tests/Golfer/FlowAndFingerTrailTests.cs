/*
 * Checks two components that change frame by frame: a texture offset that scrolls and a trail
 * object that follows a mouse press. The tests share one scripted input source and a headless
 * screen of 1000 by 1500. Nothing moves until Tick steps the host, so each check depends on the
 * number of frames run before it.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Golfer;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Golfer;

// The flowing surface texture and the finger trail, over scripted mouse input on the desktop build.
public sealed class FlowAndFingerTrailTests : HostedTest
{
    private const float Frame = 0.1f;

    private readonly ScriptedInputSource _input;

    /// <summary>
    /// The chained constructor lets the base host and the test hold the same input source, since
    /// the base call runs before any field can be assigned.
    /// </summary>
    public FlowAndFingerTrailTests()
        : this(new ScriptedInputSource())
    {
    }

    private FlowAndFingerTrailTests(ScriptedInputSource input)
        : base(new HeadlessGraphics { ScreenSize = new Vector2(1000f, 1500f) }, input)
    {
        _input = input;
        // This flag is static, so it is set before a test builds its components.
        CommonDefine.IsGooglePlayGamesPC = true;
    }

    [Fact]
    public void FlowTexture_Reenabled_ScrollsOnFromWhereItWas()
    {
        var obj = new SceneObject(Host, "water");
        obj.AddComponent<PrimitiveRenderer>().Material = new Material("water", null);
        var flow = obj.AddComponent<FlowTexture3D>();
        flow.m_MoveType = eFlowTextureType.XYMove;
        // Six frames are 0.6 seconds, enough for the offset to leave zero. XYMove must advance
        // both axes equally.
        Tick(6);
        var before = flow.m_Material!.MainTextureOffset;
        Assert.True(before.X > 0f && before.X == before.Y, $"{before}");

        obj.SetActive(false);
        obj.SetActive(true);
        Tick(1);

        // Not back at zero: the restarted routine takes up the offset it left.
        var after = flow.m_Material.MainTextureOffset;
        Assert.True(after.X > before.X && after.X == after.Y, $"{before} then {after}");
    }

    [Fact]
    public void FingerTrail_FollowsAHeldPressAtDepthOne_AndStopsAtTheRelease()
    {
        var cameraObject = new SceneObject(Host, "camera");
        var camera = cameraObject.AddComponent<Camera>();
        var trailObject = new SceneObject(Host, "trail");
        trailObject.AddComponent<TrailRenderer>();
        var finger = trailObject.AddComponent<DragLineRenderer>();
        finger.gameCamera = camera;
        Tick(1);

        // The press is at the exact centre of the 1000 by 1500 screen, so the point at depth one
        // is simply the camera's position plus its forward vector.
        _input.MoveTo(500f, 750f).Press();
        Tick(1);
        Assert.True(finger.m_isDraging);
        Assert.Equal(Vector3.Zero, trailObject.Transform.Position);   // the press's own frame only starts the drag

        Tick(1);
        var ahead = camera.Transform.Position + camera.Transform.Forward;
        Assert.True(Vector3.Distance(ahead, trailObject.Transform.Position) < 1e-3f, $"{trailObject.Transform.Position}");

        // The release also needs a frame before the component sees it.
        _input.Release();
        Tick(1);
        Assert.False(finger.m_isDraging);
    }

    private void Tick(int frames)
    {
        for (var i = 0; i < frames; i++)
            Host.Tick(Frame);
    }
}
