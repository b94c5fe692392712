/*
 * Checks the projection maths that turns world points into pixels and pixels into rays, using
 * plain matrices without a scene or host. Setup builds a view, projection and pixel viewport for a
 * turned, moved camera, while FromOrigin uses the identity view for cases that can be worked out
 * by hand. Screen positions carry pixels in X and Y, with row 0 at the top, and the depth along
 * the camera's forward axis in Z. Viewports are given as fractions of the screen and turned into
 * pixels before use.
 */
using System.Numerics;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);

    public static TheoryData<bool, float, float, float, float> Cameras => new()
    {
        // orthographic, viewport x, y, width, height (fractions of the screen)
        { false, 0f, 0f, 1f, 1f },
        { false, 0.5f, 0.25f, 0.5f, 0.5f },
        { true, 0f, 0f, 1f, 1f },
        { true, 0.1f, 0.6f, 0.3f, 0.4f },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void WorldToScreen_ThenScreenPointToRay_RayPassesThroughThePoint(bool orthographic, float x, float y, float w, float h)
    {
        var (view, projection, viewport) = Setup(orthographic, new Rect(x, y, w, h));
        // The points lie at different depths and on different sides of the axes, so a swapped axis
        // or sign would show.
        Vector3[] points = [new(0f, 0f, 0f), new(1.5f, 0.3f, -2f), new(-3f, 2f, 4f), new(0.2f, -1f, 1f)];
        foreach (var point in points)
        {
            var screen = CameraProjection.WorldToScreen(point, view, projection, viewport);
            // Only the pixel is passed on; the depth is dropped, so the ray can promise to pass
            // through the point but not to stop there.
            var ray = CameraProjection.ScreenPointToRay(new Vector2(screen.X, screen.Y), view, projection, viewport);

            // Distance along the ray to the spot nearest the point; if that spot is not the point
            // itself, the ray misses.
            float along = Vector3.Dot(point - ray.Origin, ray.Direction);
            Assert.True(along > 0f, $"{point} lies behind the ray's origin");
            Assert.True(Vector3.Distance(ray.GetPoint(along), point) < 1e-3f, $"the ray misses {point}");
            // Z is the distance along the forward axis, not the straight-line distance from the
            // eye, which would be larger for points off the axis.
            Assert.Equal(DistanceAlongForward(point), screen.Z, 3);
        }
    }

    [Fact]
    public void WorldToScreen_CameraLooksAlongPlusZ_RightIsRightAndUpIsUp()
    {
        var projection = CameraProjection.Perspective(60f, Screen.X / Screen.Y, 0.3f, 1000f);

        // Straight ahead lands in the middle of 1280 by 720, at (640, 360), with its depth of 10
        // unchanged.
        var centre = FromOrigin(new Vector3(0f, 0f, 10f), projection);
        var right = FromOrigin(new Vector3(1f, 0f, 10f), projection);
        var up = FromOrigin(new Vector3(0f, 1f, 10f), projection);
        // The top edge of the field of view lands on the top row of pixels.
        var top = FromOrigin(new Vector3(0f, 10f * MathF.Tan(MathF.PI / 6f), 10f), projection);

        Assert.Equal(640f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
        Assert.Equal(10f, centre.Z, 4);
        Assert.True(right.X > centre.X);
        // Up in the world means a smaller Y on screen, since rows count downwards.
        Assert.True(up.Y < centre.Y);
        Assert.Equal(0f, top.Y, 2);
    }

    [Fact]
    public void WorldToScreen_PointBehindCamera_HasNegativeDepth()
    {
        var view = CameraProjection.View(new Vector3(0f, 0f, 5f), Quaternion.Identity);
        var projection = CameraProjection.Perspective(60f, 16f / 9f, 0.3f, 1000f);

        var screen = CameraProjection.WorldToScreen(Vector3.Zero, view, projection, FullScreen);

        // The camera stands at Z = 5 looking along +Z, so the origin is 5 behind it. The sign of
        // the depth is what tells such a point from a visible one.
        Assert.Equal(-5f, screen.Z, 4);
    }

    [Fact]
    public void Orthographic_SizeIsHalfTheHeight_AndEveryRayIsParallel()
    {
        var projection = CameraProjection.Orthographic(5f, Screen.X / Screen.Y, 0.3f, 100f);

        // A size of 5 puts the top edge at Y = 5 for every depth, so the near and far points must
        // share row 0; under perspective they would drift apart.
        var topNear = FromOrigin(new Vector3(0f, 5f, 1f), projection);
        var topFar = FromOrigin(new Vector3(0f, 5f, 80f), projection);
        // Half the width is the size times the aspect, 5 * 1280 / 720, about 8.89.
        var rightEdge = FromOrigin(new Vector3(5f * Screen.X / Screen.Y, 0f, 10f), projection);
        var cornerRay = CameraProjection.ScreenPointToRay(Vector2.Zero, Matrix4x4.Identity, projection, FullScreen);
        var middleRay = CameraProjection.ScreenPointToRay(Screen / 2f, Matrix4x4.Identity, projection, FullScreen);

        Assert.Equal(0f, topNear.Y, 2);
        Assert.Equal(0f, topFar.Y, 2);
        Assert.Equal(Screen.X, rightEdge.X, 2);
        Assert.True(Vector3.Distance(cornerRay.Direction, Vector3.UnitZ) < 1e-5f);
        Assert.True(Vector3.Distance(middleRay.Direction, Vector3.UnitZ) < 1e-5f);
        // Rays start on the near plane, here 0.3 in front of the camera, and not at the eye.
        Assert.Equal(0.3f, middleRay.Origin.Z, 4);
    }

    /// <summary>
    /// Parts outside the screen are cut off, not shifted inwards. In the third case X runs from
    /// 0.75 to 1.25 and is cut at 1, leaving 320 pixels; in the fourth it starts at -0.5 and keeps
    /// the half from 0 to 0.5. A viewport wholly past the right edge ends with zero width at 1280.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 1280f, 720f)]
    [InlineData(0.5f, 0f, 0.5f, 1f, 640f, 0f, 640f, 720f)]
    [InlineData(0.75f, 0.5f, 0.5f, 0.75f, 960f, 360f, 320f, 360f)]
    [InlineData(-0.5f, 0f, 1f, 1f, 0f, 0f, 640f, 720f)]
    [InlineData(1.5f, 0f, 1f, 1f, 1280f, 0f, 0f, 720f)]
    public void PixelViewport_ScalesAndClampsToTheScreen(float x, float y, float w, float h, float px, float py, float pw, float ph)
    {
        var pixels = CameraProjection.PixelViewport(new Rect(x, y, w, h), Screen);

        Assert.Equal(new Rect(px, py, pw, ph), pixels);
    }

    [Fact]
    public void WorldToScreen_Viewport_CentreLandsInTheViewportsCentre()
    {
        // The lower right quarter starts at (640, 360) and is 640 by 360, so its centre is (960,
        // 540).
        var viewport = CameraProjection.PixelViewport(new Rect(0.5f, 0.5f, 0.5f, 0.5f), Screen);
        var view = CameraProjection.View(Vector3.Zero, Quaternion.Identity);
        var projection = CameraProjection.Perspective(60f, viewport.Width / viewport.Height, 0.3f, 1000f);

        var screen = CameraProjection.WorldToScreen(new Vector3(0f, 0f, 3f), view, projection, viewport);

        Assert.Equal(960f, screen.X, 2);
        Assert.Equal(540f, screen.Y, 2);
    }

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below Screen,
    /// which it reads.
    /// </summary>
    private static readonly Rect FullScreen = new(0f, 0f, Screen.X, Screen.Y);

    // A camera at the origin looking along +Z has the identity as its view.
    private static Vector3 FromOrigin(Vector3 point, Matrix4x4 projection) =>
        CameraProjection.WorldToScreen(point, Matrix4x4.Identity, projection, FullScreen);

    /// <summary>
    /// Off the origin and turned about all three axes, so that no part of the view can be left out
    /// unnoticed.
    /// </summary>
    private static readonly Vector3 Eye = new(2f, 6f, -9f);
    private static readonly Quaternion Turn = Quaternion.CreateFromYawPitchRoll(0.3f, 0.45f, 0.1f);

    /// <summary>
    /// Works out the expected depth from the pose alone, without the matrices under test.
    /// </summary>
    private static float DistanceAlongForward(Vector3 point) => Vector3.Dot(point - Eye, Vector3.Transform(Vector3.UnitZ, Turn));

    private static (Matrix4x4 View, Matrix4x4 Projection, Rect Viewport) Setup(bool orthographic, Rect normalised)
    {
        var viewport = CameraProjection.PixelViewport(normalised, Screen);
        // Taken from the pixel viewport, not the screen: the last camera's is 384 by 288, an
        // aspect of 4 to 3.
        float aspect = viewport.Width / viewport.Height;
        var projection = orthographic
            ? CameraProjection.Orthographic(6f, aspect, 0.3f, 200f)
            : CameraProjection.Perspective(50f, aspect, 0.3f, 200f);
        return (CameraProjection.View(Eye, Turn), projection, viewport);
    }
}
