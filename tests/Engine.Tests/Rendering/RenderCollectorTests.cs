/*
 * Checks what RenderCollector gathers from a scene into a RenderFrame: screen views, views drawn
 * into render textures, the items each camera sees, and the flat screen items. Helpers place
 * cameras, shapes, texts and texture widgets in the host, and Collect fills a new frame straight
 * from it without a tick. Frames hold plain items and not scene objects, so tests recognise them
 * by values planted at setup, such as a position derived from a name or depth. One test ticks the
 * host instead and reads the frame that reached the graphics.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.Tests.Core;

namespace GolfGame.Engine.Tests.Rendering;

public class RenderCollectorTests
{
    private readonly HeadlessGraphics _graphics = new();
    private readonly EngineHost _host;

    /// <summary>
    /// The test keeps its own reference to the graphics so that it can read the last frame the host
    /// gave it.
    /// </summary>
    public RenderCollectorTests() => _host = new EngineHost(new EngineHostOptions { Graphics = _graphics });

    [Fact]
    public void Collect_Cameras_DrawInDepthOrderWithTiesInSceneOrder()
    {
        AddCamera("five", 5f);
        AddCamera("minus one", -1f);
        AddCamera("two a", 2f);
        AddCamera("two b", 2f).SceneObject.KeepAcrossLoads();

        var frame = Collect();

        // The cameras were added in another order, 5, -1, 2, 2; their depths are worked back out
        // of the view matrices.
        Assert.Equal([-1f, 2f, 2f, 5f], frame.Views.Select(v => ViewDepthOf(v)).ToArray());
        Assert.Equal(CameraNamed("two a").ViewMatrix, frame.Views[1].View);
        Assert.Equal(CameraNamed("two b").ViewMatrix, frame.Views[2].View);
    }

    [Fact]
    public void Collect_CameraWithARenderTexture_DrawsOffscreenAtTheTexturesSize()
    {
        AddCamera("screen", 0f);
        var target = new RenderTexture("preview", 512, 256);
        AddCamera("preview", 1f).TargetTexture = target;
        // The texture has to be shown somewhere, or its camera's view would be left out of the
        // frame.
        Show("widget", target);

        var frame = Collect();

        Assert.Single(frame.Views);
        var (drawnInto, view) = Assert.Single(frame.OffscreenViews);
        Assert.Same(target, drawnInto);
        // The viewport comes from the texture's own 512 by 256 size, and the view is listed apart
        // from the screen's single one.
        Assert.Equal(new Rect(0f, 0f, 512f, 256f), view.Viewport);
        Assert.True(RenderTexture.IsRenderTexture(target.Texture));
    }

    // "screen" shows the textures named after it; a texture's own camera shows what its name lists after ">".
    [Theory]
    [InlineData("", "", "")]
    [InlineData("preview", "", "preview")]
    [InlineData("", "preview>mirror", "")]
    [InlineData("preview", "preview>mirror", "preview mirror")]
    [InlineData("mirror", "preview>mirror", "mirror")]
    public void Collect_RenderTexture_IsDrawnIntoOnlyWhileSomethingDrawnShowsIt(string onScreen, string nested, string drawn)
    {
        AddCamera("screen", 0f);
        var textures = new Dictionary<string, RenderTexture>();
        foreach (var name in new[] { "preview", "mirror" })
        {
            textures[name] = new RenderTexture(name, 64, 64);
            var camera = AddCamera(name, 1f);
            camera.TargetTexture = textures[name];
            // These cameras see the ball's layer alone, which is where the nested quad is put.
            camera.CullingMask = Layers.MaskOf(TestLayers.Ball);
        }
        foreach (var name in onScreen.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Show("widget " + name, textures[name]);
        // Splitting "preview>mirror" gives two parts and matches; an empty entry gives one part
        // and skips the nested quad.
        if (nested.Split('>') is [var outer, var inner])
        {
            // A quad in the outer texture's view that shows the inner texture, seen by no screen camera.
            var quad = new SceneObject(_host, "quad in " + outer) { Layer = TestLayers.Ball };
            quad.AddComponent<MeshFilter>().Mesh = new Mesh("quad", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2]);
            quad.AddComponent<MeshRenderer>().SharedMaterial = new Material("quad", null) { MainTexture = textures[inner].Texture };
            // Hides the quad from the screen camera, so the inner texture can be reached only
            // through the outer one. With nothing on screen, "preview>mirror" therefore draws
            // neither texture.
            _host.FindObject("screen")!.GetComponent<Camera>()!.CullingMask = ~Layers.MaskOf(TestLayers.Ball);
        }

        var frame = Collect();

        // Both sides are sorted by name, so this checks which textures are drawn and not in what
        // order.
        Assert.Equal(drawn.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(),
            frame.OffscreenViews.Select(v => v.Target.Name).Order());
    }

    [Theory]
    [InlineData(512, 256, 0f, 0f, 1f, 1f)]
    [InlineData(256, 256, 0.25f, 0f, 0.5f, 1f)]
    [InlineData(128, 64, 0.375f, 0.375f, 0.25f, 0.25f)]
    public void RenderTexture_CentredRect_ShowsTheCentreAtOneTexelPerPixel(int width, int height, float x, float y, float w, float h)
    {
        // The size is the asked-for share of the texture and the rest is split evenly: 128 of 512
        // is 0.25 wide, leaving (1 - 0.25) / 2 = 0.375 on each side.
        Assert.Equal(new Rect(x, y, w, h), new RenderTexture("preview", 512, 256).CentredRect(width, height));
    }

    [Fact]
    public void Collect_CullingMask_ChoosesTheRenderersEachCameraSees()
    {
        var all = AddCamera("all", 0f);
        var ballOnly = AddCamera("ball only", 1f);
        ballOnly.CullingMask = Layers.MaskOf(TestLayers.Ball);
        AddShape("ground", Layers.Default);
        AddShape("ball", TestLayers.Ball);

        var frame = Collect();

        // The first camera keeps its default mask and sees both layers; the second is narrowed to
        // the ball.
        Assert.Equal(2, frame.Views[0].Items.Count);
        var seen = Assert.Single(frame.Views[1].Items);
        Assert.Equal(ShapeNamed("ball").Transform.LocalToWorldMatrix, ((PrimitiveItem)seen).World);
        Assert.True(all.Sees(TestLayers.Ball));
    }

    [Fact]
    public void Collect_DisabledOrInactive_IsLeftOut()
    {
        AddCamera("off", 0f).Enabled = false;
        AddCamera("on", 1f);
        AddShape("disabled", Layers.Default).Enabled = false;
        var parent = new SceneObject(_host, "hidden parent");
        // The shape itself stays enabled and active; its inactive parent alone must keep it out.
        AddShape("under hidden parent", Layers.Default).Transform.SetParent(parent.Transform);
        parent.SetActive(false);
        var shown = AddShape("shown", Layers.Default);
        // No tick runs between Destroy and the collecting, so a destroyed object has to be left
        // out at once.
        AddShape("destroyed", Layers.Default).SceneObject.Destroy();

        var frame = Collect();

        var view = Assert.Single(frame.Views);
        var item = Assert.Single(view.Items);
        Assert.Equal(shown.Transform.LocalToWorldMatrix, ((PrimitiveItem)item).World);
    }

    [Fact]
    public void Collect_ScreenItems_AreOrderedByDepthWithTiesInSceneOrder()
    {
        AddText("top", 10);
        AddText("bottom", -3);
        AddText("middle a", 0);
        var child = AddText("middle b", 0);
        // Tie order follows the scene's tree and not creation: under "bottom", this text comes
        // before "middle a", although it was made later and has the same depth 0.
        child.Transform.SetParent(TextNamed("bottom").Transform);
        var rect = new SceneObject(_host, "panel").AddComponent<ScreenRectangle>();
        rect.Bounds = new Rect(1f, 2f, 3f, 4f);
        rect.Depth = 5;

        var frame = Collect();

        Assert.Equal(["bottom", "middle b", "middle a", "panel", "top"], frame.ScreenItems.Select(Describe).ToArray());
    }

    [Fact]
    public void Collect_LineRenderer_GivesItsPointsOnlyWithTwoOrMore()
    {
        AddCamera("camera", 0f);
        var line = new SceneObject(_host, "line").AddComponent<LineRenderer>();
        line.SetPoints([new Vector3(0f, 0f, 0f)]);
        var lonePoint = Collect().Views[0].Items;
        line.SetPoints([new Vector3(0f, 0f, 0f), new Vector3(1f, 2f, 3f)]);
        line.Width = 0.5f;
        var collected = Collect().Views[0].Items;
        // Moves the second point after the frame was collected. The item must still hold (1, 2,
        // 3), so a collected frame has its own points and does not follow the line.
        line.SetPoint(1, Vector3.One);

        Assert.Empty(lonePoint);
        var item = Assert.IsType<LineItem>(Assert.Single(collected));
        Assert.Equal([Vector3.Zero, new Vector3(1f, 2f, 3f)], item.Points);
        Assert.Equal(0.5f, item.Width);
    }

    // A lit shader makes the item take the world's light, a mesh's and a shape's alike; any other shader, or none, does not.
    [Theory]
    [InlineData(Shader.LitTextureName, true)]
    [InlineData("Unlit/Texture", false)]
    [InlineData(null, false)]
    public void Collect_ShaderOfTheMaterial_TellsWhetherTheItemIsLit(string? shader, bool lit)
    {
        AddCamera("camera", 0f);
        var shape = AddShape("shape", Layers.Default);
        var box = new SceneObject(_host, "box");
        box.AddComponent<MeshFilter>().Mesh = new Mesh("tri", [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [0, 1, 2]);
        var mesh = box.AddComponent<MeshRenderer>();
        // A null name means a material without a shader, which must count as unlit and not fail.
        var material = new Material("m", shader is null ? null : Shader.Find(shader));
        shape.SharedMaterial = material;
        mesh.SharedMaterial = material;

        var items = Collect().Views[0].Items;

        // One material serves both the shape and the mesh, so the two items must agree.
        Assert.Equal([lit, lit], items.Select(i => i.Lit));
        Assert.All(items, i => Assert.False(i.Blended));
    }

    [Fact]
    public void Tick_DrawsTheCollectedFrame()
    {
        AddCamera("camera", 0f);
        AddShape("ball", TestLayers.Ball);
        AddText("title", 0);

        // Tick does its own collecting and passes the frame to the graphics, so Collect is not
        // called here.
        _host.Tick(1f / 60f);

        var frame = Assert.IsType<RenderFrame>(_graphics.LastFrame);
        Assert.Single(Assert.Single(frame.Views).Items);
        Assert.Single(frame.ScreenItems);
    }

    /// <summary>
    /// Makes a new frame for each call, so a test can hold an earlier frame while it changes the
    /// scene and collects again.
    /// </summary>
    private RenderFrame Collect()
    {
        var frame = new RenderFrame();
        RenderCollector.Collect(_host, frame);
        return frame;
    }

    /// <summary>
    /// Stores the depth as the position's X, which ViewDepthOf reads back; a camera moved
    /// afterwards would no longer report its depth.
    /// </summary>
    private Camera AddCamera(string name, float depth)
    {
        var camera = new SceneObject(_host, name).AddComponent<Camera>();
        camera.Depth = depth;
        // Each camera stands somewhere else, so its view matrix tells it apart.
        camera.Transform.Position = new Vector3(depth, 1f, name.Length);
        return camera;
    }

    /// <summary>
    /// Places the shape at an X equal to its name's length, "ball" at 4 and "ground" at 6, so tests
    /// can match a collected item by its world matrix. Names used together need different lengths.
    /// </summary>
    private PrimitiveRenderer AddShape(string name, int layer)
    {
        var sceneObject = new SceneObject(_host, name) { Layer = layer };
        sceneObject.Transform.Position = new Vector3(name.Length, 0f, 0f);
        return sceneObject.AddComponent<PrimitiveRenderer>();
    }

    private void Show(string name, RenderTexture texture) =>
        new SceneObject(_host, name).AddComponent<TextureOnScreen>().Texture = texture.Texture;

    /// <summary>
    /// The text repeats the object's name, which lets Describe name the collected item.
    /// </summary>
    private ScreenText AddText(string name, int depth)
    {
        var text = new SceneObject(_host, name).AddComponent<ScreenText>();
        text.Text = name;
        text.Depth = depth;
        return text;
    }

    private Camera CameraNamed(string name) => _host.FindObject(name)!.GetComponent<Camera>()!;

    private PrimitiveRenderer ShapeNamed(string name) => _host.FindObject(name)!.GetComponent<PrimitiveRenderer>()!;

    private ScreenText TextNamed(string name) => _host.FindObject(name)!.GetComponent<ScreenText>()!;

    /// <summary>
    /// A view matrix takes the world to the camera, so its inverse holds the camera's place, and X
    /// there is the depth AddCamera stored.
    /// </summary>
    private float ViewDepthOf(CameraView view)
    {
        Matrix4x4.Invert(view.View, out var world);
        return world.Translation.X;
    }

    /// <summary>
    /// Rectangles carry no text, so they get a fixed word that suits a test with a single panel. An
    /// unexpected kind yields its type name and shows up in the failed comparison.
    /// </summary>
    private static string Describe(ScreenItem item) => item switch
    {
        ScreenTextItem text => text.Text,
        ScreenRectItem => "panel",
        _ => item.GetType().Name,
    };
}
