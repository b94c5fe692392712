/*
 * Checks the size at which the match camera shows the ball at several distances. The test creates
 * the camera rig, instantiates the ball from its template, moves it along the camera's forward
 * axis and ticks once more so the look can be rescaled. DrawnHeight then projects the look back to
 * pixels.
 */
using System.Numerics;
using GolfGame.Engine.Effects;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim;

/// <summary>The ball drawn by the match camera: at its own size near by, never smaller than a few pixels far away.</summary>
public sealed class GolfBallScreenSizeTests : HostedTest
{
    public GolfBallScreenSizeTests()
        : base(new HeadlessGraphics { ScreenSize = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight) }, null)
    {
        GameLayers.Register();
    }

    // The ball's drawn height in pixels: the look's top and bottom as the camera puts them on the screen.
    private static float DrawnHeight(Camera camera, GolfBall ball)
    {
        // Steps half the look's width along the camera's own up axis, so the two points span the
        // full height on screen however the camera is tilted.
        var look = ball.m_LookFilter!.Transform;
        var half = MathF.Abs(look.LossyScale.X) / 2f;
        var up = Vector3.Transform(Vector3.UnitY, camera.Transform.Rotation);
        var top = camera.WorldToScreenPoint(look.Position + (up * half));
        var bottom = camera.WorldToScreenPoint(look.Position - (up * half));
        return MathF.Abs(top.Y - bottom.Y);
    }

    /// <summary>
    /// Only the ball at 3 m must keep its own scale; those at 60 m and 200 m must be enlarged.
    /// </summary>
    [Theory]
    [InlineData(3f, false)]
    [InlineData(60f, true)]
    [InlineData(200f, true)]
    public void Ball_AtADistance_IsDrawnAtLeastEightPixelsHigh_AndNearByAtItsOwnSize(float distance, bool grown)
    {
        var rig = MatchCameraFactory.Create(Host);
        var camera = rig.MainCamera!;
        GolfBallTemplate.EnsureRegistered(Host);
        var ball = Host.Templates.Instantiate(GolfBallTemplate.Path)!.GetComponent<GolfBall>()!;
        Host.Tick(1f / 30f);
        ball.Transform.Position = camera.Transform.Position + (camera.Transform.Forward * distance);

        Host.Tick(1f / 30f);

        var drawn = DrawnHeight(camera, ball);
        var own = 2f * GolfBallTemplate.Radius;
        // Eight pixels hold for a screen 960 high and scale with its height; half a pixel is
        // allowed for rounding. The near ball is exempt.
        Assert.True(drawn >= (8f * Host.Screen.Height / 960f) - 0.5f || !grown, $"the ball {distance} m away is drawn {drawn} px high");
        Assert.Equal(grown, MathF.Abs(ball.m_LookFilter!.Transform.LossyScale.X) > own * 1.01f);
        Assert.True(ball.objTrail!.GetComponent<ParticleSystem>()!.StartSize >= MathF.Min(own * 2f, MathF.Abs(ball.m_LookFilter.Transform.LossyScale.X)));
    }
}
