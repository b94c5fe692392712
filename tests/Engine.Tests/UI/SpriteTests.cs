/*
 * Checks the triangles that sprites and textures put into a drawn frame: their area, corners,
 * texture coordinates and colour. The constructor makes a panel in the middle of the screen and a
 * 256 by 128 atlas with two entries, a bordered button and a plain 16 by 16 tile. A test adds a
 * widget, calls DrawnMesh to tick one frame and take its single mesh, then measures that mesh,
 * often with Area. Positions are in screen pixels around the centre at (320, 480), with y running
 * down.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Tests.UI;

public class SpriteTests
{
    private readonly UIScene _scene = new();
    private readonly UIPanel _panel;
    private readonly UIAtlas _atlas;

    public SpriteTests()
    {
        _panel = _scene.AddPanel("panel", 0);
        _atlas = new SceneObject(_scene.Host, "Common Atlas").AddComponent<UIAtlas>();
        _atlas.Texture = new TextureRef("common.png", 256, 128);
        _atlas.SetSprite(new UISpriteData("button", 0, 0, 64, 32) { BorderLeft = 8, BorderRight = 8, BorderTop = 4, BorderBottom = 4 });
        _atlas.SetSprite(new UISpriteData("tile", 128, 64, 16, 16));
    }

    /// <summary>
    /// The widget is centred on the panel, so the default 100 by 100 covers x 270 to 370 and y 430
    /// to 530 on the screen. It has no collider because these tests look only at drawing.
    /// </summary>
    private UISprite AddSprite(string name, UISpriteType type, int width = 100, int height = 100)
    {
        var sprite = _scene.AddWidget<UISprite>("sprite", _panel.Transform, 0, Vector2.Zero, width, height, collider: false);
        sprite.Atlas = _atlas;
        sprite.SpriteName = name;
        sprite.Type = type;
        return sprite;
    }

    /// <summary>
    /// Ticks first, so changes made just before the call are in the frame. It fails unless exactly
    /// one mesh was drawn, so tests with several widgets use it only when the others should draw
    /// nothing.
    /// </summary>
    private ScreenMeshItem DrawnMesh()
    {
        _scene.Tick();
        return Assert.Single(_scene.Graphics.LastFrame!.ScreenItems.OfType<ScreenMeshItem>());
    }

    /// <summary>
    /// Sums half the cross product of two edges for each run of three vertices, so the count must
    /// be a multiple of three. Taking the absolute value makes the winding irrelevant, which
    /// matters for inverted fills. Overlapping triangles count twice, so a doubled quad would show
    /// up as too large an area. A 40 by 20 quad gives 400 + 400 = 800.
    /// </summary>
    private static float Area(ScreenMeshItem mesh)
    {
        float area = 0f;
        for (int i = 0; i < mesh.Vertices.Length; i += 3)
        {
            var a = mesh.Vertices[i].Position;
            var b = mesh.Vertices[i + 1].Position;
            var c = mesh.Vertices[i + 2].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return area;
    }

    [Fact]
    public void Simple_ShowsTheSpritesPartOfTheAtlasOverTheRectangle()
    {
        AddSprite("tile", UISpriteType.Simple, 40, 20);

        var mesh = DrawnMesh();

        Assert.Equal("common.png", mesh.Texture!.Path);
        Assert.Equal(6, mesh.Vertices.Length);
        Assert.Equal(new Vector2(0.5f, 0.5f), mesh.Vertices.Select(v => v.Uv).Aggregate(Vector2.Min));
        // The tile starts at (128, 64) in the atlas and is 16 wide and high, so it ends at (144,
        // 80); dividing by 256 and 128 gives the coordinates.
        Assert.Equal(new Vector2(144f / 256f, 80f / 128f), mesh.Vertices.Select(v => v.Uv).Aggregate(Vector2.Max));
        Assert.Equal(800f, Area(mesh), 2);
        // The top left of the rectangle shows the top left of the sprite.
        var topLeft = mesh.Vertices.MinBy(v => v.Position.X + v.Position.Y);
        Assert.Equal(new Vector2(300f, 470f), topLeft.Position);
        Assert.Equal(new Vector2(0.5f, 0.5f), topLeft.Uv);
    }

    [Fact]
    public void Sliced_KeepsTheBordersAtTheirSizeAndStretchesTheMiddle()
    {
        AddSprite("button", UISpriteType.Sliced, 200, 40);

        var mesh = DrawnMesh();

        Assert.Equal(9 * 6, mesh.Vertices.Length);
        var xs = mesh.Vertices.Select(v => v.Position.X).Distinct().Order().ToArray();
        // The 200 wide rectangle runs from 220 to 420, and the 8 pixel borders put the inner cuts
        // at 228 and 412. In the atlas the same borders cut the 64 wide sprite at 8 and 56, so
        // only the middle part is stretched.
        Assert.Equal([220f, 228f, 412f, 420f], xs);
        var us = mesh.Vertices.Select(v => v.Uv.X).Distinct().Order().ToArray();
        Assert.Equal([0f, 8f / 256f, 56f / 256f, 64f / 256f], us);
        Assert.Equal(8000f, Area(mesh), 1);
    }

    [Fact]
    public void Tiled_RepeatsTheSpriteAtItsSizeAndCutsTheLastRowAndColumn()
    {
        AddSprite("tile", UISpriteType.Tiled, 40, 20);

        var mesh = DrawnMesh();

        // 40 / 16 = 2.5 needs three columns, the last 8 wide, and 20 / 16 = 1.25 needs two rows,
        // the last 4 high. Uncut tiles would cover 48 by 32, so the area of 800 shows that the
        // overhang is trimmed.
        Assert.Equal(3 * 2 * 6, mesh.Vertices.Length);
        Assert.Equal(800f, Area(mesh), 2);
    }

    [Theory]
    [InlineData(UIFillDirection.Horizontal, 0.3f, false, 0.3f)]
    [InlineData(UIFillDirection.Horizontal, 0.3f, true, 0.3f)]
    [InlineData(UIFillDirection.Vertical, 0.6f, false, 0.6f)]
    [InlineData(UIFillDirection.Radial90, 0.5f, false, 0.5f)]
    [InlineData(UIFillDirection.Radial180, 0.5f, true, 0.5f)]
    [InlineData(UIFillDirection.Radial360, 0.25f, false, 0.25f)]
    [InlineData(UIFillDirection.Radial360, 0.75f, true, 0.75f)]
    [InlineData(UIFillDirection.Radial360, 1f, false, 1f)]
    public void Filled_ShowsTheAmountOfTheRectangle(UIFillDirection direction, float amount, bool invert, float shownFraction)
    {
        var sprite = AddSprite("tile", UISpriteType.Filled);
        sprite.FillDirection = direction;
        sprite.FillAmount = amount;
        sprite.Invert = invert;

        var mesh = DrawnMesh();

        // Inverting changes which part is shown, not how much, so the expected area ignores it:
        // 0.3 of 100 by 100 is 3000 either way.
        Assert.Equal(shownFraction * 100f * 100f, Area(mesh), 0);
    }

    [Fact]
    public void Filled_HorizontalInverted_KeepsTheRightEnd()
    {
        var sprite = AddSprite("tile", UISpriteType.Filled);
        sprite.FillDirection = UIFillDirection.Horizontal;
        sprite.FillAmount = 0.25f;
        sprite.Invert = true;

        var mesh = DrawnMesh();

        // A quarter of the 100 wide rectangle is 25, kept at the right end: 370 - 25 = 345. The
        // texture coordinates must be cut with it and still reach the tile's right edge at 144.
        Assert.Equal(345f, mesh.Vertices.Min(v => v.Position.X), 3);
        Assert.Equal(144f / 256f, mesh.Vertices.Max(v => v.Uv.X), 4);
    }

    [Fact]
    public void Filled_Radial360AQuarter_CoversTheTopRightQuarter()
    {
        var sprite = AddSprite("tile", UISpriteType.Filled);
        // The fill direction isn't set here, so the test also depends on the default one. The
        // allowance of 0.01 covers rounding of the corner positions.
        sprite.FillAmount = 0.25f;

        var mesh = DrawnMesh();

        Assert.All(mesh.Vertices, v => Assert.True(v.Position.X >= 320f - 0.01f && v.Position.Y <= 480f + 0.01f, $"{v.Position} is outside the top right"));
    }

    [Theory]
    [InlineData(UIFillDirection.Horizontal, 0.3f, false)]
    [InlineData(UIFillDirection.Horizontal, 0.3f, true)]
    [InlineData(UIFillDirection.Vertical, 0.6f, false)]
    [InlineData(UIFillDirection.Radial180, 0.5f, true)]
    [InlineData(UIFillDirection.Radial360, 0.25f, false)]
    public void Filled_WithoutAnAtlas_FillsItsAmountInItsColour(UIFillDirection direction, float amount, bool invert)
    {
        // Built without AddSprite, which would assign the atlas. The mesh then has no texture, and
        // the widget's colour must be on the vertices themselves.
        var gauge = _scene.AddWidget<UISprite>("gauge", _panel.Transform, 0, Vector2.Zero, 100, 100, collider: false);
        gauge.Type = UISpriteType.Filled;
        gauge.Color = new Color(0.9f, 0.7f, 0.1f, 1f);
        gauge.FillDirection = direction;
        gauge.FillAmount = amount;
        gauge.Invert = invert;

        var mesh = DrawnMesh();

        Assert.Null(mesh.Texture);
        Assert.Equal(amount * 100f * 100f, Area(mesh), 0);
        Assert.All(mesh.Vertices, v => Assert.Equal(gauge.Color, v.Color));
    }

    [Fact]
    public void WithoutAnAtlas_OnlyAFilledSpriteDraws_AndAnEmptyGaugeNothing()
    {
        var empty = _scene.AddWidget<UISprite>("empty", _panel.Transform, 0, Vector2.Zero, 100, 20, collider: false);
        empty.Type = UISpriteType.Filled;
        empty.FillAmount = 0f;
        foreach (var type in new[] { UISpriteType.Simple, UISpriteType.Sliced, UISpriteType.Tiled })
            _scene.AddWidget<UISprite>(type.ToString(), _panel.Transform, 0, Vector2.Zero, 100, 20, collider: false).Type = type;

        _scene.Tick();

        Assert.Empty(_scene.Graphics.LastFrame!.ScreenItems.OfType<ScreenMeshItem>());
        // Half of 100 by 20 is 1000. DrawnMesh accepts a single mesh, so this also shows that the
        // three other types still draw nothing.
        empty.FillAmount = 0.5f;
        Assert.Equal(1000f, Area(DrawnMesh()), 0);
    }

    [Fact]
    public void MissingSprite_DrawsNothingAndLogsOnce()
    {
        using var log = TestLogSink.Start();
        AddSprite("no such sprite", UISpriteType.Sliced);
        AddSprite("no such sprite", UISpriteType.Simple);

        // Two sprites ask for the same missing name over three frames, yet the warning may appear
        // only once.
        _scene.Tick(3);

        Assert.Empty(_scene.Graphics.LastFrame!.ScreenItems.OfType<ScreenMeshItem>());
        Assert.Equal(1, log.CountContaining("no such sprite"));
    }

    [Fact]
    public void Atlas_LoadedFromItsDescription_ResolvesTheImageBesideIt()
    {
        string folder = Directory.CreateTempSubdirectory("atlas").FullName;
        try
        {
            string path = Path.Combine(folder, "Common.atlas.json");
            File.WriteAllText(path, """
                {"image":"Common.png","width":128,"height":64,
                 "sprites":[{"name":"button","x":2,"y":2,"w":32,"h":16,"border":[4,3,4,3]},{"name":"dot","x":40,"y":2,"w":8,"h":8}]}
                """);
            var atlas = new SceneObject(_scene.Host, "atlas").AddComponent<UIAtlas>();

            atlas.Load(path);

            Assert.Equal(Path.Combine(folder, "Common.png"), atlas.Texture!.Path);
            Assert.Equal(["button", "dot"], atlas.GetSpriteNames());
            Assert.Equal(new UISpriteData("button", 2, 2, 32, 16) { BorderLeft = 4, BorderBottom = 3, BorderRight = 4, BorderTop = 3 }, atlas.GetSprite("button"));
            // The same file is rewritten twice and loaded into the same atlas: first with an entry
            // whose name is empty, then with an image path that climbs out of the folder. Each
            // load must throw InvalidDataException.
            File.WriteAllText(path, "{\"image\":\"x.png\",\"sprites\":[{\"name\":\"\"}]}");
            Assert.Throws<InvalidDataException>(() => atlas.Load(path));
            File.WriteAllText(path, "{\"image\":\"../../etc/x.png\",\"sprites\":[]}");
            Assert.Throws<InvalidDataException>(() => atlas.Load(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Texture_UvRectAndNamedProperties()
    {
        var texture = _scene.AddWidget<UITexture>("texture", _panel.Transform, 0, Vector2.Zero, 10, 10, collider: false);
        var image = new TextureRef("sky.png", 64, 64);
        texture.MainTexture = image;
        // The rectangle counts y up from the bottom of the image, so y 0 to 0.5 becomes v 1 - 0.5
        // = 0.5 to 1 - 0 = 1.
        texture.UVRect = new Rect(0.25f, 0f, 0.5f, 0.5f);
        // A second texture is kept under its own name and must not replace the main one, which is
        // still what the mesh draws.
        texture.SetTexture("_MaskTex", new TextureRef("mask.png", 8, 8));

        var mesh = DrawnMesh();

        Assert.Same(image, texture.GetTexture(UITexture.MainTextureProperty));
        Assert.Equal("mask.png", texture.GetTexture("_MaskTex")!.Path);
        Assert.Same(image, mesh.Texture);
        // The lower half of the image, from a quarter to three quarters across (v runs down the image).
        Assert.Equal(new Vector2(0.25f, 0.5f), mesh.Vertices.Select(v => v.Uv).Aggregate(Vector2.Min));
        Assert.Equal(new Vector2(0.75f, 1f), mesh.Vertices.Select(v => v.Uv).Aggregate(Vector2.Max));
    }
}
