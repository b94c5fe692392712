/*
 * Draws template parts with a style sheet built from UIStyle.Pieces and reads the meshes of the
 * last frame to see the sprite, colour and size each part got. The constructor installs the sheet
 * before any box is made, and Drawn ticks once and hands back the only mesh with vertices.
 * Vertices come in drawing order, fill before edge, so the first one tells the colour of the fill.
 * The role tests need no drawing and ask UIStyle directly.
 */
using System.Numerics;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Tests.UI.Widgets;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.UI;

/// <summary>The template parts in the game's style, drawn from a style atlas laid out as ContentBuilder lays it out.</summary>
public class UIStyleTests : WidgetTest
{
    private static readonly TextureRef Atlas = new("style.png", 512, 512);
    private readonly UIPanel m_Panel;

    /// <summary>
    /// Cells lie 80 apart, six to a row, so piece 7 starts at (80, 80) and a full row ends at 480,
    /// inside the 512 of the atlas.
    /// </summary>
    public UIStyleTests()
    {
        // Each piece in its own cell of the image, with the sizes and borders the style lists.
        var sprites = UIStyle.Pieces.Select((p, i) => new UISpriteData(p.Sprite, i % 6 * 80, i / 6 * 80, p.Width, p.Height)
        {
            BorderLeft = p.Left,
            BorderBottom = p.Bottom,
            BorderRight = p.Right,
            BorderTop = p.Top,
        });
        UIStyleSheet.Use(Host, new UIStyleSheet(Atlas, sprites));
        m_Panel = NewChild("Screen").AddComponent<UIPanel>();
    }

    /// <summary>
    /// Taken from the enum, so a new role is tested without a change here. Plain is left out
    /// because it draws flat.
    /// </summary>
    public static TheoryData<UIStyleRole> DrawnRoles => new(Enum.GetValues<UIStyleRole>().Where(r => r != UIStyleRole.Plain));

    [Theory]
    [MemberData(nameof(DrawnRoles))]
    public void Box_EachRole_DrawsItsFillSlicedInItsColourAndItsEdgeAsDrawn(UIStyleRole role)
    {
        var color = new Color(0.2f, 0.4f, 0.6f);
        var box = UITemplateParts.Box(m_Panel.Transform, "Box", 300, 120, role, 1, default, color);

        var mesh = Drawn();

        var look = UIStyle.LookOf(role);
        var fill = UIStyle.Pieces.Single(p => p.Sprite == look.Fill);
        // A sliced sprite is nine quads of six vertices, 54 in all. A role with an edge draws a
        // second sliced sprite after the fill, which makes 108; the fill takes the box's colour
        // and the edge stays white.
        int slices = look.Edge is null ? 1 : 2;
        Assert.Equal(slices * 9 * 6, mesh.Vertices.Length);
        Assert.Same(Atlas, mesh.Texture);
        Assert.All(mesh.Vertices.Take(9 * 6), v => Assert.Equal(color, v.Color));
        Assert.All(mesh.Vertices.Skip(9 * 6), v => Assert.Equal(Color.White, v.Color));
        // The corners keep the sprite's borders at their size; the middle stretches to the box's width.
        var xs = mesh.Vertices.Take(9 * 6).Select(v => v.Position.X).Distinct().Order().ToArray();
        // Slicing leaves four distinct X values. With borders of 12 on a box 300 wide they would
        // lie at 0, 12, 288 and 300 from the left.
        Assert.Equal([xs[0], xs[0] + fill.Left, xs[0] + 300 - fill.Right, xs[0] + 300], xs);
        Assert.Equal(look.Fill, box.FillSprite!.Name);
    }

    [Fact]
    public void Box_WithAPictureOrWithoutTheStyleAtlas_DrawsFlatAsAPlainTexture()
    {
        var picture = new TextureRef("coin.png", 16, 16);
        var icon = UITemplateParts.Box(m_Panel.Transform, "Icon", 64, 64, Color.White, 1);
        icon.MainTexture = picture;
        Tick();
        // Six vertices are a single quad: a picture of its own is drawn whole, not sliced.
        Assert.Equal(6, Assert.Single(Meshes(), m => m.Texture == picture).Vertices.Length);

        UIStyleSheet.Use(Host, new UIStyleSheet(null, []));
        // The icon has to go first, because Drawn accepts only one mesh with vertices.
        icon.SceneObject.Destroy();
        var panel = UITemplateParts.Box(m_Panel.Transform, "Frame", 200, 200, Color.Gray, 1);
        panel.MarkAsChanged();

        var mesh = Drawn();
        Assert.Null(mesh.Texture);
        Assert.Equal(6, mesh.Vertices.Length);
    }

    /// <summary>
    /// Colour, size and name decide together. ExpBar and Barrier share colour and width, yet the
    /// one 22 high is a gauge frame and the one 60 high a panel, so "Bar" in a name is not enough.
    /// Among the dark see-through boxes, alpha 180 gives a panel while the black ones at 150 and
    /// 100 stay plain.
    /// </summary>
    [Theory]
    [InlineData("Frame", 400, 300, 40, 56, 84, 255, UIStyleRole.Panel)]
    [InlineData("Dim", 640, 960, 0, 0, 0, 150, UIStyleRole.Plain)]
    [InlineData("Shade", 300, 200, 0, 0, 0, 100, UIStyleRole.Plain)]
    [InlineData("HudPanel", 200, 80, 30, 40, 60, 180, UIStyleRole.Panel)]
    [InlineData("Backdrop", 640, 960, 30, 90, 40, 255, UIStyleRole.Plain)]
    [InlineData("TopBar", 640, 110, 20, 30, 50, 255, UIStyleRole.Plain)]
    [InlineData("Line", 500, 2, 255, 255, 255, 255, UIStyleRole.Plain)]
    [InlineData("GaugeFill", 400, 22, 240, 180, 50, 255, UIStyleRole.GaugeFill)]
    [InlineData("ExpBar", 400, 22, 20, 20, 30, 255, UIStyleRole.GaugeFrame)]
    [InlineData("Barrier", 400, 60, 20, 20, 30, 255, UIStyleRole.Panel)]
    [InlineData("NewBadge", 30, 30, 220, 50, 50, 255, UIStyleRole.Badge)]
    public void BoxRoleFor_ColourSizeAndName_GiveTheRoleOfTheBoxesUse(string name, int width, int height, byte r, byte g, byte b, byte a, UIStyleRole role) =>
        Assert.Equal(role, UIStyle.BoxRoleFor(name, width, height, Color.FromBytes(r, g, b, a)));

    /// <summary>
    /// Colour gives the weight unless the name says tab: Go and TabBall have the same colour but
    /// different roles. The word may stand at either end of the name.
    /// </summary>
    [Theory]
    [InlineData("Play", 60, 170, 90, UIStyleRole.Primary)]
    [InlineData("Go", 240, 180, 50, UIStyleRole.Primary)]
    [InlineData("BtnForfeit", 210, 60, 50, UIStyleRole.Danger)]
    [InlineData("Cancel", 110, 110, 120, UIStyleRole.Secondary)]
    [InlineData("Back", 30, 40, 60, UIStyleRole.Secondary)]
    [InlineData("TabBall", 240, 180, 50, UIStyleRole.Tab)]
    [InlineData("ClubTab", 60, 70, 90, UIStyleRole.Tab)]
    public void ButtonRoleFor_Colour_GivesTheWeight(string name, byte r, byte g, byte b, UIStyleRole role) =>
        Assert.Equal(role, UIStyle.ButtonRoleFor(name, Color.FromBytes(r, g, b)));

    [Fact]
    public void Button_HeldThenReleased_SwapsToThePressedFillAndBack()
    {
        var button = UITemplateParts.Button(m_Panel.Transform, "Ok", "OK", UIStyle.Primary, 1, Vector2.Zero);
        var box = button.GetComponent<UIStyleBox>()!;
        Drawn();

        var p = ScreenOf(box);
        // Pointer input takes effect on the next tick, so the pressed look is read only after
        // Drawn.
        Input.MoveTo(p.X, p.Y).Press();
        var held = Drawn();
        Assert.True(box.Pressed);
        Assert.Equal("button_pressed", box.FillSprite!.Name);
        Assert.Equal(UIStyle.Pressed(UIStyle.Primary), held.Vertices[0].Color);

        Input.Release();
        var released = Drawn();
        Assert.False(box.Pressed);
        Assert.Equal("button", box.FillSprite!.Name);
        Assert.Equal(UIStyle.Primary, released.Vertices[0].Color);
    }

    [Fact]
    public void Button_ColliderSwitchedOff_LooksDisabledIgnoresPressesAndComesBack()
    {
        var button = UITemplateParts.Button(m_Panel.Transform, "Ok", "OK", UIStyleRole.Secondary, 1, Vector2.Zero);
        var box = button.GetComponent<UIStyleBox>()!;
        var collider = button.GetComponent<BoxColliderUI>()!;

        // Switching the collider off is all a caller does; the box has to notice it by itself on
        // the next tick, fade its colour and ignore the press.
        collider.Enabled = false;
        var p = ScreenOf(box);
        Input.MoveTo(p.X, p.Y).Press();
        var disabled = Drawn();
        Assert.True(box.Disabled);
        Assert.False(box.Pressed);
        Assert.Equal(UIStyle.Disabled(UIStyle.Secondary), disabled.Vertices[0].Color);
        Assert.True(disabled.Vertices[0].Color.A < 1f);

        // The press ends before the collider comes back, so the box returns to its normal colour
        // and not to the pressed one.
        Input.Release();
        collider.Enabled = true;
        Assert.Equal(UIStyle.Secondary, Drawn().Vertices[0].Color);
        Assert.False(box.Disabled);
    }

    [Fact]
    public void Gauge_Value_SetsTheFillsShareOfTheTrack()
    {
        // The full fill is 200 wide in a track of 204, so a value of 0.25 gives 50.
        var gauge = UITemplateParts.Gauge(m_Panel.Transform, "Exp", 204, 24, 1, Vector2.Zero, 0.25f);
        var fill = (UIStyleBox)gauge.ForegroundWidget!;
        Assert.Equal(UIStyleRole.GaugeFill, fill.Role);
        Assert.Equal(50, fill.Width);

        gauge.Set(1f, notify: false);

        Assert.Equal(200, fill.Width);
        Assert.Equal(UIStyleRole.GaugeFrame, gauge.GetComponent<UIStyleBox>()!.Role);
    }

    /// <summary>
    /// Fails when there is no mesh with vertices or more than one, so a test using it may keep only
    /// parts that are drawn together.
    /// </summary>
    private ScreenMeshItem Drawn()
    {
        Tick();
        return Assert.Single(Meshes());
    }

    /// <summary>
    /// Needs a tick beforehand, since it reads the last frame. Empty meshes and other kinds of
    /// screen items are left out.
    /// </summary>
    private List<ScreenMeshItem> Meshes() => Graphics.LastFrame!.ScreenItems.OfType<ScreenMeshItem>().Where(m => m.Vertices.Length > 0).ToList();
}
