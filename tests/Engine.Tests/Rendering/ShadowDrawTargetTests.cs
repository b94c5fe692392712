/*
 * Checks that ShadowDrawTarget renders its target as a flat silhouette into a texture that its
 * Projector then shows. Build sets up a caster, an unrelated cube, a screen camera and the shadow
 * object; a test adjusts these, ticks the host so the shadow camera is aimed, and collects a frame
 * to see which offscreen views come out. One further test covers the limits of the shadow distance
 * setting.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Rendering;

public class ShadowDrawTargetTests
{
    private readonly EngineHost _host = new(new EngineHostOptions { Graphics = new HeadlessGraphics() });

    [Fact]
    public void Aim_WithTargetAndProjector_DrawsOnlyTheTargetAsAFlatSilhouetteIntoTheProjectorsTexture()
    {
        var (drawTarget, projector, caster) = Build();
        var light = new SceneObject(_host, "sun").Transform;
        // A 60 degree tilt: a camera left unturned would score only cos 60 = 0.5 in the direction
        // check below.
        light.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 3f);
        drawTarget.LightDirection = light;
        _host.Tick(1f / 30f);

        var frame = new RenderFrame();
        RenderCollector.Collect(_host, frame);
        var (texture, view) = Assert.Single(frame.OffscreenViews);
        Assert.Same(drawTarget.Texture, texture);
        // The projector's material must read the very texture the camera draws into, or the decal
        // would never show the silhouette.
        Assert.Same(texture.Texture, projector.SharedMaterial!.GetTexture(Projector.TextureProperty));
        // The other cube in the scene and the projector's own decal are not part of the silhouette.
        var item = Assert.IsType<PrimitiveItem>(Assert.Single(view.Items));
        Assert.Equal(drawTarget.ShadowColor, item.Color);
        Assert.Equal(Color.Clear, view.BackgroundColor);
        // The camera looks along the light at the caster.
        var camera = drawTarget.ShadowCamera!;
        Assert.True(Vector3.Dot(camera.Transform.Forward, light.Forward) > 0.999f);
        var toCaster = Vector3.Normalize(caster.TransformPoint(drawTarget.TargetOffset) - camera.Transform.Position);
        // Needed besides the check on Forward: a camera could look parallel to the light and still
        // point past the caster. 0.999 allows about 2.5 degrees.
        Assert.True(Vector3.Dot(toCaster, light.Forward) > 0.999f);
    }

    /// <summary>
    /// Each case takes away one of the two links that Build sets, so either one missing must be
    /// enough to stop the drawing.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Aim_WithoutTargetOrProjector_SwitchesItsCameraOff(bool withTarget, bool withProjector)
    {
        var (drawTarget, _, _) = Build();
        if (!withTarget)
            drawTarget.Target = null;
        if (!withProjector)
            drawTarget.Projector = null;
        _host.Tick(1f / 30f);

        // The camera object still exists here; being switched off is what keeps its view out of
        // the collected frame.
        Assert.False(drawTarget.ShadowCamera!.Enabled);
        var frame = new RenderFrame();
        RenderCollector.Collect(_host, frame);
        Assert.Empty(frame.OffscreenViews);
    }

    [Fact]
    public void Quality_ShadowDistance_Is40ByDefault_AndRefusesANegativeValue()
    {
        Assert.Equal(40f, _host.Quality.ShadowDistance);
        Assert.Throws<ArgumentOutOfRangeException>(() => _host.Quality.ShadowDistance = -1f);
        // NaN needs its own check, because a plain "less than zero" test is false for it and would
        // let it in.
        Assert.Throws<ArgumentOutOfRangeException>(() => _host.Quality.ShadowDistance = float.NaN);
    }

    private (ShadowDrawTarget DrawTarget, Projector Projector, Transform Caster) Build()
    {
        var caster = new SceneObject(_host, "golfer");
        var body = new SceneObject(_host, "body");
        // The renderer sits on a child and the target object has none, so the silhouette has to
        // include what hangs below the target.
        body.Transform.SetParent(caster.Transform, false);
        body.AddComponent<PrimitiveRenderer>();
        // A second cube outside the target's hierarchy; it would show up as an extra item if the
        // view drew more than the target.
        new SceneObject(_host, "other").AddComponent<PrimitiveRenderer>();
        // The screen's camera sees the projector's decal, which shows the shadow texture.
        new SceneObject(_host, "screen").AddComponent<Camera>();
        var shadow = new SceneObject(_host, "shadow");
        var projector = shadow.AddComponent<Projector>();
        projector.SharedMaterial = new Material("shadow", Shader.Register("Projector"));
        var drawTarget = shadow.AddComponent<ShadowDrawTarget>();
        drawTarget.Target = caster.Transform;
        drawTarget.Projector = projector;
        return (drawTarget, projector, caster.Transform);
    }
}
