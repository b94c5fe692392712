using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Rendering;

/// <summary>A camera's six planes: what they let in agrees with where the camera puts a point on screen.</summary>
public class FrustumTests
{
    /// <summary>
    /// Shared by the host and the expected values; the 800 by 600 limits are also written out in
    /// the random point test, so change them together.
    /// </summary>
    private static readonly Vector2 Screen = new(800f, 600f);
    private readonly EngineHost _host = new(new EngineHostOptions { Graphics = new HeadlessGraphics { ScreenSize = Screen } });
    private readonly Camera _camera;

    public FrustumTests()
    {
        _camera = new SceneObject(_host, "camera").AddComponent<Camera>();
        // Different from the camera's defaults, so the near and far cases show that the frustum
        // reads the clips that were set.
        _camera.NearClip = 0.5f;
        _camera.FarClip = 100f;
    }

    /// <summary>
    /// At depth 10 the 60 degree view reaches 10 * tan(30°), about 5.77, up and 7.70 sideways. That
    /// is why a height of 5.7 is inside while 7 is not.
    /// </summary>
    public static TheoryData<string, Vector3, bool> Points => new()
    {
        { "ahead", new Vector3(0f, 0f, 10f), true },
        { "behind", new Vector3(0f, 0f, -10f), false },
        { "nearer than the near plane", new Vector3(0f, 0f, 0.2f), false },
        { "beyond the far plane", new Vector3(0f, 0f, 101f), false },
        { "past the right edge", new Vector3(20f, 0f, 10f), false },
        { "past the top edge", new Vector3(0f, 7f, 10f), false },
        { "just inside the top edge", new Vector3(0f, 5.7f, 10f), true },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Contains_PerspectiveCamera_LetsInOnlyWhatItSees(string where, Vector3 point, bool seen)
    {
        // Called without a size, the frustum takes the host's screen, the same 800 by 600 that
        // other tests pass in.
        Assert.True(seen == _camera.GetFrustum().Contains(point), where);
    }

    [Fact]
    public void Contains_AgreesWithTheScreenPlace_ForATurnedMovedCamera()
    {
        _camera.Transform.Position = new Vector3(3f, 12f, -4f);
        _camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.9f, 0.1f);
        var frustum = _camera.GetFrustum(Screen);
        // A fixed seed repeats the same points on each run, so a failure can be reproduced.
        var random = new Random(5);
        for (var i = 0; i < 500; i++)
        {
            var point = new Vector3(random.NextSingle() * 80f - 40f, random.NextSingle() * 30f - 10f, random.NextSingle() * 80f - 20f);
            var screen = _camera.WorldToScreenPoint(point, Screen);
            // The depth has to be tested too, since a point behind the camera can still project to
            // a pixel within the screen.
            bool onScreen = screen.Z is > 0.5f and < 100f && screen.X is > 0f and < 800f && screen.Y is > 0f and < 600f;
            // Points within a hair of an edge may fall either way by rounding.
            bool nearEdge = MathF.Min(MathF.Min(MathF.Abs(screen.X), MathF.Abs(screen.X - 800f)), MathF.Min(MathF.Abs(screen.Y), MathF.Abs(screen.Y - 600f))) < 0.01f;
            if (!nearEdge)
                Assert.True(onScreen == frustum.Contains(point), $"{point}: screen {screen}");
        }
    }

    /// <summary>
    /// Several boxes are seen although their middle or all their corners are outside, so testing
    /// those points alone would wrongly drop them. The box over the right edge runs from X = 5 to
    /// 40 with its middle at 22.5, while the view ends near 7.7. The ground box has no height at
    /// all and must still count.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> Boxes => new()
    {
        { "wholly ahead", new Vector3(-1f, -1f, 9f), new Vector3(1f, 1f, 11f), true },
        { "wholly behind", new Vector3(-1f, -1f, -11f), new Vector3(1f, 1f, -9f), false },
        { "across the eye, its middle behind", new Vector3(-1f, -1f, -50f), new Vector3(1f, 1f, 5f), true },
        { "around the whole view", new Vector3(-500f, -500f, -500f), new Vector3(500f, 500f, 500f), true },
        { "past the right edge", new Vector3(20f, -1f, 9f), new Vector3(22f, 1f, 11f), false },
        { "over the right edge, its middle outside", new Vector3(5f, -1f, 9f), new Vector3(40f, 1f, 11f), true },
        { "flat on the ground below the eye", new Vector3(-50f, -2f, 0f), new Vector3(50f, -2f, 90f), true },
        { "beyond the far plane", new Vector3(-1f, -1f, 101f), new Vector3(1f, 1f, 120f), false },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Intersects_PerspectiveCamera_LeavesOutOnlyBoxesWhollyOutside(string where, Vector3 min, Vector3 max, bool seen)
    {
        Assert.True(seen == _camera.GetFrustum(Screen).Intersects(min, max), where);
        // A default frustum has had no planes set and lets nothing in, even the box that surrounds
        // the whole view.
        Assert.False(default(Frustum).Intersects(min, max));
    }

    [Fact]
    public void Planes_AreSixOfUnitLength_AndAnOrthographicCameraBoundsBySize()
    {
        _camera.Orthographic = true;
        _camera.OrthographicSize = 2f;
        var frustum = _camera.GetFrustum();

        Assert.Equal(6, frustum.Planes.Count);
        // With unit normals, a plane's value at a point is a true distance in world units.
        Assert.All(frustum.Planes, p => Assert.Equal(1f, p.Normal.Length(), 4));
        // The size of 2 is half the height at any depth, so 1.9 is inside and 2.1 outside. At
        // depth 50 the perspective view would reach almost 29 and let both in.
        Assert.True(frustum.Contains(new Vector3(0f, 1.9f, 50f)));
        Assert.False(frustum.Contains(new Vector3(0f, 2.1f, 50f)));
        Assert.False(default(Frustum).Contains(Vector3.Zero));
    }
}
