/*
 * Checks when the golfer's shadow projector shows its shadow and what switches it off. Bound()
 * supplies the template golfer's projector, bound to a body, with a camera that the tests move to
 * change the distance. The tests then call SetActive and run Host.Tick before reading
 * IsActiveShadow, since the distance is checked as frames run.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Golfer.Course;

public sealed class PlayerShadowProjectorTests : HostedTest
{
    private const float Step = 0.1f;

    // The golfer template's shadow, bound to a body, with the match camera at the origin.
    private (PlayerShadowProjector Shadow, Camera Camera, Transform Body) Bound()
    {
        GolfPlayerTemplate.EnsureRegistered(Host);
        var golfer = Host.Templates.Instantiate(GolfPlayerTemplate.Path)!.GetComponent<GolfPlayer>()!;
        var follow = GolfFollowCamera.Instance;
        var camera = new SceneObject(Host, "MainCamera").AddComponent<Camera>();
        // The projector is handed no camera here; it goes to the follow camera instance, and
        // moving the returned one changes the distance.
        follow.m_Camera = camera;
        var body = new SceneObject(Host, "body").Transform;
        body.SetParent(golfer.transShapeRoot, false);
        var shadow = golfer.m_ShadowProjector!;
        shadow.InitShadowProjector(body);
        return (shadow, camera, body);
    }

    [Theory]
    // The check distance is the shadow distance (40 by default) less 1: only strictly farther shows the shadow.
    [InlineData(38.5f, false)]
    [InlineData(39f, false)]
    [InlineData(39.5f, true)]
    public void CameraDistance_OnlyStrictlyBeyondTheCheckDistance_ShowsTheShadow(float distance, bool shown)
    {
        var (shadow, camera, _) = Bound();
        shadow.Transform.Position = new Vector3(0f, 0f, distance);
        shadow.SetActive(true);
        Host.Tick(Step);
        Host.Tick(Step);

        Assert.Equal(shown, shadow.IsActiveShadow);
        Assert.Equal(shown, shadow.m_ShadowObject!.ActiveInHierarchy);
        // Moving the camera away is seen at the next check.
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // The camera is now 10 further back, so even the nearest case is 38.5 + 10 = 48.5 away,
        // beyond 39, and all three rows end shown.
        Host.Tick(Step);
        Host.Tick(Step);
        Assert.True(shadow.IsActiveShadow);
    }

    [Fact]
    public void Binding_WithoutADrawTarget_OrWithoutABody_SwitchesTheProjectorOff()
    {
        var (shadow, _, body) = Bound();
        shadow.SetActive(true);
        shadow.InitShadowProjector(null);
        Assert.False(shadow.SceneObject.ActiveSelf);
        Assert.False(shadow.IsCheckCameraPos);

        // Switched on again first, so that the final check can only pass through the missing draw
        // target and not through the earlier null body.
        shadow.SetActive(true);
        shadow.m_DrawTargetObject = null;
        shadow.InitShadowProjector(body);
        Assert.False(shadow.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AfterSwitchingOff_TheShadowStaysHiddenWhenEnabledAgain_UntilBoundAnew()
    {
        var (shadow, camera, body) = Bound();
        camera.Transform.Position = new Vector3(0f, 0f, -100f);
        shadow.SetActive(true);
        Host.Tick(Step);
        Assert.True(shadow.IsActiveShadow);

        shadow.SetActive(false);
        shadow.SetActive(true);
        // The camera is still 100 away, so distance alone would show the shadow; two frames
        // without it prove that the switch-off is what holds it back.
        Host.Tick(Step);
        Host.Tick(Step);
        Assert.False(shadow.IsActiveShadow);

        shadow.InitShadowProjector(body);
        // Switching off after a binding returns to the hidden state, so the second binding is the
        // one that has to lift it.
        shadow.SetActive(false);
        shadow.InitShadowProjector(body);
        shadow.SetActive(true);
        Host.Tick(Step);
        Assert.True(shadow.IsActiveShadow);
        // Shown, the draw target renders the bound body into the projector's texture.
        var drawTarget = shadow.m_DrawTargetObject!;
        Assert.Same(body, drawTarget.Target);
        Assert.True(drawTarget.ShadowCamera!.Enabled);
        Assert.Same(drawTarget.Texture!.Texture, drawTarget.Projector!.SharedMaterial!.GetTexture(Projector.TextureProperty));
    }
}
