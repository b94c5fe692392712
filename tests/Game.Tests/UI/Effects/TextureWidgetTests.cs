/*
 * Checks widgets that show particles or textures inside a UI panel: render queue, shader and
 * ignored setters for UIParticle, and rectangle changes for the flowing and aspect-fitting
 * textures. The constructor builds one root and panel, and the helpers hang every test object
 * below that panel on the GUI layer. Ticks then let the panel rebuild its batches and the
 * components move their rectangles. Results are read from the material, the widget or the last
 * headless frame.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Effects;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Effects;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.UI.Effects;

public class TextureWidgetTests : HostedTest
{
    private readonly UIPanel _panel;

    public TextureWidgetTests()
    {
        var root = UIRoot.Create(Host);
        var obj = new SceneObject(Host, "panel") { Layer = Layers.Gui };
        obj.Transform.SetParent(root.Camera!.Transform, keepWorld: false);
        _panel = obj.AddComponent<UIPanel>();
    }

    /// <summary>
    /// Both UIParticle and its subclass UIImageAnimation must behave alike here, and the flag picks
    /// which one is built.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UIParticle_BatchQueueMovesFrom3000To3005_TheMaterialGetsItOnceAndNothingMore(bool secondName)
    {
        var host = HostWidget(secondName, new Material("sparks", Shader.Find("Particles/Additive")));
        var material = host.m_renderer!.Material!;
        Frames(3);
        Assert.Equal(3000, material.RenderQueue);
        // Taken once the queue has settled at 3000, so that the writes of the start-up frames do
        // not count.
        var writes = material.RenderQueueWrites;

        // Five textures at depths -10 to -6 come before the particle widget. Their textures
        // differ, so they cannot share a batch, and the widget's queue moves from 3000 to 3005.
        for (var i = 0; i < 5; i++)
            Textured($"below {i}", -10 + i);
        Frames(4);

        Assert.Equal(3005, material.RenderQueue);
        // Four frames passed but one write is allowed, so the queue may be written when it changes
        // and not on every frame.
        Assert.Equal(writes + 1, material.RenderQueueWrites);
        Assert.Equal(3005, host.m_lastRenderQueue);
    }

    [Fact]
    public void UIParticle_NoRenderer_DrawsNothingAndChangesNoMaterial()
    {
        var obj = Child("empty");
        var widget = obj.AddComponent<UIParticle>();
        Frames(2);

        Assert.Null(widget.m_renderer);
        Assert.Null(widget.Material);
        Assert.Null(widget.m_material);
        Assert.Equal(3000, widget.m_lastRenderQueue);
        Assert.Empty(((HeadlessGraphics)Host.Graphics).LastFrame!.ScreenItems);
    }

    /// <summary>
    /// The material starts with a shader object that merely carries the name. If Shader.Find knows
    /// that name, waking swaps in the registered object; if not, the foreign one must stay, as a
    /// null shader would leave nothing to draw with.
    /// </summary>
    [Theory]
    [InlineData("Particles/Additive", true)]
    [InlineData("Mobile/Particles/Foreign", false)]
    public void UIParticle_Wake_RebindsAKnownShaderAndKeepsAnUnknownOne(string shaderName, bool known)
    {
        var foreign = Shader.Foreign(shaderName);
        var host = HostWidget(false, new Material("fx", foreign));

        var shader = host.m_renderer!.SharedMaterial!.Shader;

        Assert.NotNull(shader);
        Assert.Equal(shaderName, shader.Name);
        Assert.Equal(known, ReferenceEquals(shader, Shader.Find(shaderName)));
        Assert.Equal(known, !ReferenceEquals(shader, foreign));
    }

    [Fact]
    public void UIParticle_TheToolkitsSetters_ChangeNothing()
    {
        var host = HostWidget(false, new Material("fx", Shader.Find("UI/Default")));

        // These values belong to the particle renderer's widget in name alone: the rectangle must
        // stay the full unit square, the dimensions zero and the material in place even after null
        // is assigned.
        host.uvRect = new Rect(0.5f, 0.5f, 0.1f, 0.1f);
        host.border = Vector4.One;
        host.Material = null;

        Assert.Equal(new Rect(0f, 0f, 1f, 1f), host.uvRect);
        Assert.Equal(Vector4.Zero, host.drawingDimensions);
        Assert.NotNull(host.Material);
        Assert.False(host.premultipliedAlpha);
    }

    [Theory]
    [InlineData(1f, 0.2f)]
    [InlineData(-1f, 0.8f)]
    public void FlowKUITTexture_Speed_RunsTheCornerAcrossAndWrapsAboutOnceASecond(float speed, float start)
    {
        var texture = TextureWidget();
        texture.UVRect = new Rect(start, 0f, 1f, 1f);
        var flow = texture.SceneObject.AddComponent<FlowKUITTexture>();
        flow.m_Speed = speed;
        // Switched off and on so that the flow starts with the speed set above.
        flow.Enabled = false;
        flow.Enabled = true;

        var jumps = 0;
        var last = texture.UVRect.X;
        for (var i = 0; i < 300; i++)
        {
            Host.Tick(0.02f);
            var x = texture.UVRect.X;
            Assert.InRange(x, 0f, 1f);
            // One tick moves the corner by a small step, so a difference above 0.5 can only be a
            // wrap from one edge to the other, in either direction.
            if (MathF.Abs(x - last) > 0.5f)
                jumps++;
            last = x;
        }

        // 300 ticks of 0.02 s make 6 s, or about six wraps. Rounding, or a slightly longer cycle,
        // may leave the last one out.
        Assert.InRange(jumps, 5, 6);
    }

    [Fact]
    public void FlowKUITTexture_EnabledAgain_StartsOverFromTheRectangleFoundOnWake()
    {
        var texture = TextureWidget();
        texture.UVRect = new Rect(0.1f, 0.3f, 1f, 1f);
        var flow = texture.SceneObject.AddComponent<FlowKUITTexture>();
        flow.m_MoveType = FlowKUITTextureType.XYMove;
        for (var i = 0; i < 10; i++)
            Host.Tick(0.02f);
        Assert.NotEqual(0.1f, texture.UVRect.X);

        flow.Enabled = false;
        Host.Tick(0.02f);
        // Read a frame after disabling, so the comparison below shows that the texture rests while
        // the component is off.
        var still = texture.UVRect;
        Host.Tick(0.02f);
        Assert.Equal(still, texture.UVRect);
        flow.Enabled = true;

        // Checked with no tick after enabling, so the corner must go back to the first rectangle
        // at once; the margin of 0.05 allows for one small step.
        Assert.InRange(texture.UVRect.X, 0.1f, 0.15f);
        Assert.InRange(texture.UVRect.Y, 0.3f, 0.35f);
    }

    /// <summary>
    /// The width is the texture's width over its height, and X is half of what remains: 512 / 1024
    /// gives 0.5 and (1 - 0.5) / 2 = 0.25. A square fills the width from 0. Y and height must pass
    /// through unchanged.
    /// </summary>
    [Theory]
    [InlineData(512, 1024, 0.5f, 0.25f)]
    [InlineData(256, 256, 1f, 0f)]
    public void RenderTextureAspectCtrl_Texture_FitsWidthAndCentresIt(int width, int height, float expectedWidth, float expectedX)
    {
        var texture = TextureWidget();
        texture.MainTexture = new TextureRef("rendered.png", width, height);
        texture.UVRect = new Rect(0f, 0.2f, 1f, 0.6f);
        texture.SceneObject.AddComponent<RenderTextureAspectCtrl>();

        Host.Tick(0.02f);

        Assert.Equal(new Rect(expectedX, 0.2f, expectedWidth, 0.6f), texture.UVRect);
    }

    /// <summary>
    /// The object stays inactive until system, renderer and material are attached, because the
    /// widget looks for its renderer and rebinds the shader on waking.
    /// </summary>
    private UIParticle HostWidget(bool secondName, Material material)
    {
        var obj = Child("fx");
        obj.SetActive(false);
        var system = obj.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        obj.AddComponent<ParticleSystemRenderer>().SharedMaterial = material;
        var widget = secondName ? obj.AddComponent<UIImageAnimation>() : obj.AddComponent<UIParticle>();
        obj.SetActive(true);
        return widget;
    }

    /// <summary>
    /// The name also becomes the texture's name, so callers must pass different names to get
    /// separate batches.
    /// </summary>
    private void Textured(string name, int depth)
    {
        var widget = Child(name).AddComponent<UITexture>();
        widget.MainTexture = new TextureRef($"{name}.png", 2, 2);
        widget.Depth = depth;
    }

    private UITexture TextureWidget() => Child("texture").AddComponent<UITexture>();

    private SceneObject Child(string name)
    {
        var obj = new SceneObject(Host, name) { Layer = Layers.Gui };
        obj.Transform.SetParent(_panel.Transform, keepWorld: false);
        return obj;
    }

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++)
            Host.Tick(0.02f);
    }
}
