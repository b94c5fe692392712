/*
 * Checks the camera component on top of the projection maths: that it takes its pose from its
 * scene object, its pixel size from the host's screen, and its lens from its own properties. The
 * constructor builds a headless host with an 800 by 600 screen and a camera at (0, 2, -10), and
 * xUnit runs it anew for every test, so changes to the camera stay within one test. Tests that set
 * no lens values rely on the defaults: a 60 degree field of view and clips at 0.3 and 1000.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Rendering;

public class CameraTests
{
    private readonly HeadlessGraphics _graphics = new() { ScreenSize = new Vector2(800f, 600f) };
    private readonly EngineHost _host;
    private readonly Camera _camera;

    public CameraTests()
    {
        _host = new EngineHost(new EngineHostOptions { Graphics = _graphics });
        _camera = new SceneObject(_host, "camera").AddComponent<Camera>();
        _camera.Transform.Position = new Vector3(0f, 2f, -10f);
    }

    [Fact]
    public void WorldToScreenPoint_UsesTheHostsScreenAndTheObjectsPlace()
    {
        var centre = _camera.WorldToScreenPoint(new Vector3(0f, 2f, 0f));
        // Moving the object between two calls shows that the view follows the transform and is not
        // kept from the first call.
        _camera.Transform.Position = new Vector3(0f, 2f, -5f);
        var closer = _camera.WorldToScreenPoint(new Vector3(0f, 2f, 0f));

        Assert.Equal(new Vector3(400f, 300f, 10f), Round(centre));
        Assert.Equal(5f, closer.Z, 4);
    }

    [Fact]
    public void ScreenPointToRay_RoundTripsWithWorldToScreenPoint_InAViewport()
    {
        _camera.Viewport = new Rect(0.25f, 0f, 0.5f, 0.5f);
        _camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.2f, 0.1f, 0f);
        var point = new Vector3(1f, 1.5f, 3f);

        var screen = _camera.WorldToScreenPoint(point);
        var ray = _camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        // The viewport covers pixels 200 to 600 across and 0 to 300 down, so a point in view must
        // land inside those bounds.
        Assert.InRange(screen.X, 200f, 600f);
        Assert.InRange(screen.Y, 0f, 300f);
        float along = Vector3.Dot(point - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), point) < 1e-3f);
    }

    [Fact]
    public void ScreenPointToRay_Orthographic_RaysRunAlongForward()
    {
        _camera.Orthographic = true;
        _camera.OrthographicSize = 3f;

        var corner = _camera.ScreenPointToRay(Vector2.Zero);

        Assert.True(Vector3.Distance(corner.Direction, _camera.Transform.Forward) < 1e-5f);
        // Half the height is 3 and half the width 3 * 800 / 600 = 4, so the top left is (-4, 2 +
        // 3), and Z is the near plane at -10 + 0.3.
        Assert.Equal(new Vector3(-4f, 5f, -9.7f), Round(corner.Origin));
    }

    [Fact]
    public void CreateView_AspectFollowsTheViewport()
    {
        _camera.Viewport = new Rect(0f, 0f, 0.5f, 1f);

        var view = _camera.CreateView(_host.Screen.Size);

        Assert.Equal(new Rect(0f, 0f, 400f, 600f), view.Viewport);
        // Half the screen's width makes the aspect 400 / 600; the screen's own 800 / 600 would
        // stretch the picture.
        Assert.Equal(CameraProjection.Perspective(60f, 400f / 600f, 0.3f, 1000f), view.Projection);
    }

    /// <summary>
    /// The limits themselves are refused: a near clip equal to the default far clip of 1000 and a
    /// far clip equal to the default near clip of 0.3 both throw.
    /// </summary>
    [Theory]
    [InlineData(nameof(Camera.FieldOfView), 0f)]
    [InlineData(nameof(Camera.FieldOfView), 180f)]
    [InlineData(nameof(Camera.FieldOfView), float.NaN)]
    [InlineData(nameof(Camera.OrthographicSize), 0f)]
    [InlineData(nameof(Camera.NearClip), 0f)]
    [InlineData(nameof(Camera.NearClip), 1000f)]
    [InlineData(nameof(Camera.FarClip), 0.3f)]
    [InlineData(nameof(Camera.FarClip), float.PositiveInfinity)]
    public void Setter_ValueOutOfRange_Throws(string property, float value)
    {
        var setter = typeof(Camera).GetProperty(property)!;

        // Setting a property through reflection wraps the setter's exception, so the real one is
        // the inner exception.
        var thrown = Assert.Throws<System.Reflection.TargetInvocationException>(() => setter.SetValue(_camera, value));

        Assert.IsType<ArgumentOutOfRangeException>(thrown.InnerException);
    }

    /// <summary>
    /// Takes off float noise beyond three decimals so that vectors can be compared exactly.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
