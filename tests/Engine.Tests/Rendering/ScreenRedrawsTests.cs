/*
 * Drives ScreenRedraws the way a running game would and checks which part of the screen it asks to
 * have drawn again. The constructor builds one panel with two pictures and a label set well apart,
 * so a part that grows too large runs into a neighbour. Planned ticks the scene, collects a fresh
 * frame, plans the offscreen views and then the screen; the planner carries its memory from one
 * call to the next. Tests therefore call Planned first to use up the whole-screen draw, then
 * change something and look at the next answer.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.Tests.UI;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Tests.Rendering;

/// <summary>
/// The kept picture of the screen items, planned each tick as the window plans it: a stale part is what a player would
/// see, so every kind of change must redraw the place it was and the place it is, and an idle screen nothing.
/// </summary>
public sealed class ScreenRedrawsTests
{
    private static readonly TextureRef Red = new("red.png", 4, 4);
    private static readonly TextureRef Blue = new("blue.png", 4, 4);
    private static readonly Vector2 Screen = new(UIRoot.DesignWidth, UIRoot.DesignHeight);

    private readonly UIScene _scene = new();
    private readonly OffscreenRedraws _offscreen = new();
    private readonly ScreenRedraws _redraws = new();
    private readonly UIPanel _panel;
    private readonly UITexture _picture;
    private readonly UITexture _other;
    private readonly UILabel _label;

    public ScreenRedrawsTests()
    {
        // Set before the label is made, so its text has a font from the first tick on.
        _scene.Host.UI.DefaultFont = new UIFont("mono", new MonoGlyphs());
        _panel = _scene.AddPanel("panel", 0);
        _picture = _scene.AddTextured("picture", _panel, 0, Red);
        _picture.Transform.LocalPosition = new Vector3(-150f, 200f, 0f);
        _other = _scene.AddTextured("other", _panel, 1, Blue);
        _other.Transform.LocalPosition = new Vector3(150f, -300f, 0f);
        // Lies between the two pictures in both directions, so one box drawn around both pictures
        // would also take in the label.
        _label = _scene.AddWidget<UILabel>("label", _panel.Transform, 2, new Vector2(0f, -100f), 200, 40, collider: false);
        _label.Text = "Lobby";
    }

    // One tick of the game, its frame collected and planned: the part drawn again, null for none.
    private Rect? Planned()
    {
        _scene.Tick();
        var frame = new RenderFrame();
        RenderCollector.Collect(_scene.Host, frame);
        // Must run before the screen is planned: the screen planner is handed this object to learn
        // which render textures are drawn again this frame.
        _offscreen.Plan(frame);
        // The last argument measures text as length times size, so at size 20 "Lobby" is 100 wide
        // and "Shop" 80.
        return _redraws.Plan(frame, Screen, _offscreen, static (text, _, size) => text.Length * size);
    }

    /// <summary>
    /// Turns the widget's centre on screen into a rectangle with its top left corner, the form the
    /// planned parts have. It reads the widget as it is now, so the old place must be taken before
    /// a change.
    /// </summary>
    private Rect ScreenRect(UIWidget widget)
    {
        var centre = _scene.ScreenOf(widget);
        return new Rect(centre.X - widget.Width / 2f, centre.Y - widget.Height / 2f, widget.Width, widget.Height);
    }

    /// <summary>
    /// Shared edges count as held, so a part that fits the widget exactly passes.
    /// </summary>
    private static void AssertHolds(Rect part, Rect r) =>
        Assert.True(part.X <= r.X && part.Y <= r.Y && part.Right >= r.Right && part.Bottom >= r.Bottom, $"{part} does not hold {r}");

    /// <summary>
    /// Being apart along one axis is enough, and rectangles that only touch at an edge still count
    /// as apart.
    /// </summary>
    private static void AssertMisses(Rect part, Rect r) =>
        Assert.True(part.Right <= r.X || part.X >= r.Right || part.Bottom <= r.Y || part.Y >= r.Bottom, $"{part} reaches into {r}");

    [Fact]
    public void IdleScreen_IsDrawnWholeOnce_ThenKeepsItsPicture_AndAForgottenPictureIsDrawnWholeAgain()
    {
        Assert.Equal(new Rect(0f, 0f, Screen.X, Screen.Y), Planned());
        Assert.Null(Planned());
        Assert.Null(Planned());

        _redraws.Forget();
        Assert.Equal(new Rect(0f, 0f, Screen.X, Screen.Y), Planned());
        Assert.Null(Planned());
    }

    public static TheoryData<string> Changes => ["text", "colour", "alpha", "picture", "moved", "resized"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void ChangedWidget_RedrawsWhereItWasAndWhereItIs_NotTheWidgetsItLeftAlone(string change)
    {
        // The first call draws the whole screen and the second settles it, so the next answer
        // comes from the change alone.
        Planned();
        Planned();
        UIWidget changed = change == "text" ? _label : _picture;
        var before = ScreenRect(changed);
        switch (change)
        {
            // The new text is a letter shorter, so the end of the old one has to be wiped as well.
            case "text": _label.Text = "Shop"; break;
            case "colour": _picture.Color = new Color(0.5f, 1f, 1f); break;
            case "alpha": _picture.Alpha = 0.5f; break;
            case "picture": _picture.MainTexture = Blue; break;
            case "moved": _picture.Transform.LocalPosition = new Vector3(-100f, 150f, 0f); break;
            case "resized": _picture.SetDimensions(160, 120); break;
        }

        var part = Planned();

        Assert.NotNull(part);
        // A text's width is the font's, so its part runs along its rows; a picture's holds its old and new corners.
        if (change == "text")
            Assert.True(part.Value.Y <= before.Y + 10f && part.Value.Bottom >= before.Bottom - 10f, $"{part} does not hold the label's line {before}");
        AssertHolds(part.Value, before);
        AssertHolds(part.Value, ScreenRect(changed));
        AssertMisses(part.Value, ScreenRect(_other));
        // The changed look is now the kept one; a planner that went on comparing with the old
        // picture would answer with a part again.
        Assert.Null(Planned());
    }

    [Fact]
    public void WidgetsChangingFarApart_RedrawOnePartEach_AndTheItemsBetweenAreLeftOutOfBoth()
    {
        Planned();
        Planned();
        var picture = ScreenRect(_picture);
        var other = ScreenRect(_other);
        _picture.Color = new Color(0.5f, 1f, 1f);
        _other.Transform.LocalPosition = new Vector3(150f, -320f, 0f);

        // The steps of Planned are written out here because the frame itself is needed below to
        // find the items' indices.
        _scene.Tick();
        var frame = new RenderFrame();
        RenderCollector.Collect(_scene.Host, frame);
        _offscreen.Plan(frame);
        // The returned rectangle is the box around all parts; the separate pieces are read from
        // Parts afterwards.
        var around = _redraws.Plan(frame, Screen, _offscreen, static (text, _, size) => text.Length * size);

        Assert.NotNull(around);
        var parts = _redraws.Parts;
        Assert.Equal(2, parts.Count);
        foreach (var part in parts)
            AssertHolds(around.Value, part);
        // Where the moved one was and where it is lie in one part, as they touch; the recoloured one in the other.
        var high = parts.Single(p => p.Y < picture.Bottom);
        var low = parts.Single(p => p.Y >= picture.Bottom);
        AssertHolds(high, picture);
        AssertHolds(low, other);
        AssertHolds(low, ScreenRect(_other));
        int label = frame.ScreenItems.FindIndex(item => item is ScreenTextRunItem { Text: "Lobby" });
        // FindIndex gives -1 when nothing matches, and the Reaches checks below would then say
        // nothing about the label.
        Assert.True(label >= 0);
        int pictureItem = frame.ScreenItems.FindIndex(item => item is ScreenMeshItem { Texture: { Path: "red.png" } });
        Assert.True(pictureItem >= 0);
        foreach (var part in parts)
        {
            AssertMisses(part, ScreenRect(_label));
            Assert.False(_redraws.Reaches(label, part), $"the label is drawn again in {part}");
        }
        Assert.True(_redraws.Reaches(pictureItem, high));
        Assert.False(_redraws.Reaches(pictureItem, low));
        // The counter-check: the label is reached in its own place, so the false answers above are
        // not simply what Reaches says to everything.
        Assert.True(_redraws.Reaches(label, ScreenRect(_label)));

        // A frame drawn whole gives the whole screen as its one part.
        _redraws.Forget();
        // Puts the answer in a list to compare; null becomes an empty list and fails.
        Assert.Equal([new Rect(0f, 0f, Screen.X, Screen.Y)], Planned() is { } all ? [all] : Array.Empty<Rect>());
        Assert.Equal([new Rect(0f, 0f, Screen.X, Screen.Y)], _redraws.Parts);
    }

    /// <summary>
    /// Adding or removing an item redraws everything, even when the widget is small: the popup's
    /// back is only 400 by 300.
    /// </summary>
    [Fact]
    public void ShownOrHiddenWidget_AndAPopupOverTheScreen_RedrawTheWholeScreen()
    {
        var whole = new Rect(0f, 0f, Screen.X, Screen.Y);
        Planned();
        _other.SceneObject.SetActive(false);
        Assert.Equal(whole, Planned());
        Assert.Null(Planned());
        _other.SceneObject.SetActive(true);
        Assert.Equal(whole, Planned());

        var popup = _scene.AddPanel("popup", 10);
        _scene.AddTextured("popup back", popup, 0, Blue).SetDimensions(400, 300);
        Assert.Equal(whole, Planned());
        Assert.Null(Planned());
    }

    [Fact]
    public void Tween_RedrawsEveryFrameWhileItRuns_ThenNothing()
    {
        var player = _picture.SceneObject.AddComponent<ClipPlayer>();
        // Keeps the picture still through the two settling calls, so movement starts only with
        // Play.
        player.PlayAutomatically = false;
        // Starts at x -150, where the picture already stands, and runs 200 units in 15 frames,
        // about 13 a frame.
        player.AddClip(new AnimationClip("slide", 0.25f, WrapMode.Once)
            .AddCurve(new CurveBinding("", CurveTarget.PositionX), AnimationCurve.Line(0f, -150f, 0.25f, 50f)));
        Planned();
        Planned();

        player.Play("slide");
        // 0.25 s at 60 frames a second: a part each frame it moves (the first 12 of its 15), none once it stands.
        for (int i = 0; i < 12; i++)
            Assert.NotNull(Planned());
        // 12 + 6 = 18 ticks take the clip past its 15 frames, with room for rounding in the time.
        for (int i = 0; i < 6; i++)
            Planned();
        Assert.Equal(50f, _picture.Transform.LocalPosition.X, 3);
        Assert.Null(Planned());
        Assert.Null(Planned());
    }

    /// <summary>
    /// The widget showing the texture does not change at all here; only the camera's new drawing
    /// makes its place stale.
    /// </summary>
    [Fact]
    public void PictureOfARenderTexture_IsRedrawnWhenItsCameraDrawsAgain_AndOnlyThen()
    {
        var preview = new RenderTexture("preview", 128, 128);
        var camera = new SceneObject(_scene.Host, "preview camera").AddComponent<Camera>();
        camera.Depth = 1f;
        camera.TargetTexture = preview;
        camera.CullingMask = Layers.MaskOf(Layers.Default);
        camera.Transform.Position = new Vector3(0f, 0f, -5f);
        var box = new SceneObject(_scene.Host, "box");
        box.AddComponent<MeshFilter>().Mesh = new Mesh("box", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2]);
        box.AddComponent<MeshRenderer>().SharedMaterial = new Material("box", null);
        var shown = _scene.AddTextured("preview widget", _panel, 3, preview.Texture);
        shown.Transform.LocalPosition = new Vector3(150f, 250f, 0f);
        Planned();
        Planned();
        // A camera that draws into a texture does not by itself cause redraws while its scene
        // stands still.
        Assert.Null(Planned());

        // Moves only the mesh the camera sees, not the widget or the camera.
        box.Transform.Position = new Vector3(0.5f, 0f, 0f);
        var part = Planned();

        Assert.NotNull(part);
        AssertHolds(part.Value, ScreenRect(shown));
        AssertMisses(part.Value, ScreenRect(_other));
        Assert.Null(Planned());
    }

    [Fact]
    public void Covered_HoldsEveryDrawnWidget_AndLeavesTheEmptyScreenOut()
    {
        Planned();
        var covered = _redraws.Covered;

        foreach (var widget in (UIWidget[])[_picture, _other])
        {
            var r = ScreenRect(widget);
            // Every pixel of the widget lies in one of the covered strips.
            for (float y = r.Y; y < r.Bottom; y += 4f)
            {
                for (float x = r.X; x < r.Right; x += 4f)
                    Assert.Contains(covered, c => c.Contains(new Vector2(x, y)));
            }
        }
        // The far corners, where nothing is drawn, are not.
        Assert.DoesNotContain(covered, c => c.Contains(new Vector2(2f, 2f)));
        Assert.DoesNotContain(covered, c => c.Contains(new Vector2(Screen.X - 2f, Screen.Y - 2f)));
        // Overlapping strips would be counted twice in this sum, so it also limits how much they
        // may overlap.
        Assert.True(covered.Sum(c => c.Width * c.Height) < Screen.X * Screen.Y / 2f);
    }
}
