/*
 * Checks how CameraResolution changes a camera's field of view and position when the screen
 * differs from the design shape. Make sizes the screen, places the camera at Design with a field
 * of view of 60 and fits it; the tests compare the result with Design, or resize the screen and
 * tick again. The host draws its screen size from the same graphics object the tests write to.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Sim;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim.FollowCamera;

// The fit of a camera designed for 640 × 960 to other screen shapes.
public sealed class CameraResolutionTests : HostedTest
{
    private static readonly Vector3 Design = new(1f, 10f, -5f);
    private readonly HeadlessGraphics m_Graphics;

    public CameraResolutionTests()
        : this(new HeadlessGraphics())
    {
    }

    /// <summary>
    /// Takes the graphics as a parameter so that the host and m_Graphics get one instance; with
    /// two, a resize in a test would not reach the host.
    /// </summary>
    private CameraResolutionTests(HeadlessGraphics graphics)
        : base(graphics, null) => m_Graphics = graphics;

    /// <summary>
    /// The field of view grows with design aspect over screen aspect: 60 × (640 / 960) / (1080 /
    /// 1920) = 71.11. On the wider 1536 × 2048 the UP, DOWN and CENTER rows stay at 60, while
    /// WIDTH_BASE_CENTER gives 60 × 0.6667 / 0.75 = 53.33.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, CameraResolution.CameraOption.UP, 71.11f, 0f, -3.75f)]
    [InlineData(1080, 1920, CameraResolution.CameraOption.LEFT, 71.11f, -2.5f, 0f)]
    [InlineData(1080, 1920, CameraResolution.CameraOption.RIGHT, 71.11f, 2.5f, 0f)]
    [InlineData(1080, 1920, CameraResolution.CameraOption.CENTER, 71.11f, 0f, 0f)]
    [InlineData(1536, 2048, CameraResolution.CameraOption.UP, 60f, 0f, 2.67f)]
    [InlineData(1536, 2048, CameraResolution.CameraOption.DOWN, 60f, 0f, -2.67f)]
    [InlineData(1536, 2048, CameraResolution.CameraOption.CENTER, 60f, 0f, 0f)]
    [InlineData(1536, 2048, CameraResolution.CameraOption.WIDTH_BASE_CENTER, 53.33f, 0f, 0f)]
    [InlineData(640, 960, CameraResolution.CameraOption.UP, 60f, 0f, 0f)]
    [InlineData(640, 960, CameraResolution.CameraOption.WIDTH_BASE_UP, 60f, 0f, 0f)]
    public void Update_ByScreenAndOption_WidensAndShiftsFromTheDesign(int width, int height, CameraResolution.CameraOption option,
        float fov, float dx, float dy)
    {
        var (camera, _) = Make(width, height, option);

        Assert.Equal(fov, camera.FieldOfView, 2);
        Assert.Equal(Design.X + dx, camera.Transform.Position.X, 2);
        Assert.Equal(Design.Y + dy, camera.Transform.Position.Y, 2);
    }

    [Fact]
    public void Update_RepeatedAtOneSize_MovesNothing_AndAResizeBackRestoresTheDesign()
    {
        var (camera, resolution) = Make(1080, 1920, CameraResolution.CameraOption.UP);
        var fitted = camera.Transform.Position;

        // Three ways to fit again at an unchanged size; the exact comparison catches a shift that
        // is added each time.
        resolution.UpdateCamera();
        CameraResolution.UpdateAllCamera();
        Host.Tick(1f / 60f);
        Assert.Equal(fitted, camera.Transform.Position);

        m_Graphics.ScreenSize = new Vector2(640f, 960f);
        Host.Tick(1f / 60f);
        Assert.Equal(60f, camera.FieldOfView, 3);
        Assert.Equal(Design.Y, camera.Transform.Position.Y, 4);
        Assert.Equal((640, 960), (resolution.m_screenWidth, resolution.m_screenHeight));
    }

    [Fact]
    public void Update_CameraMovedByOthers_KeepsTheirMoveAndShiftsOnlyByTheChangeOfSize()
    {
        var (camera, _) = Make(1080, 1920, CameraResolution.CameraOption.LEFT);
        camera.Transform.Position += new Vector3(0f, 0f, 7f);

        m_Graphics.ScreenSize = new Vector2(640f, 960f);
        Host.Tick(1f / 60f);

        // Only the fit's own shift of −2.5 on X is taken back; restoring a saved position would
        // lose the 7 on Z.
        Assert.Equal(Design + new Vector3(0f, 0f, 7f), camera.Transform.Position);
    }

    private (Camera Camera, CameraResolution Resolution) Make(int width, int height, CameraResolution.CameraOption option)
    {
        m_Graphics.ScreenSize = new Vector2(width, height);
        Host.Tick(1f / 60f);
        var obj = new SceneObject(Host, "Camera");
        obj.Transform.Position = Design;
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        var resolution = obj.AddComponent<CameraResolution>();
        resolution.cameraOption = option;
        resolution.UpdateCamera();
        Host.Tick(1f / 60f);
        return (camera, resolution);
    }
}
