using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Rendering;

/// <summary>
/// The kept picture of the world's views, planned each tick as the window plans it, over a still room with a figure and
/// a ball in it: a stale part is what a player would see, so a figure's change must redraw where it was and where it is,
/// and anything that changes how the whole is seen (the camera, the items shown, the rows open under the bars) all of it.
/// </summary>
public sealed class WorldRedrawsTests
{
    private static readonly Vector2 Screen = HeadlessGraphics.DefaultScreenSize;
    private static readonly (float, float) AllRows = (0f, Screen.Y);
    private static readonly Rect Whole = new(0f, 0f, Screen.X, Screen.Y);

    private readonly EngineHost _host = new(new EngineHostOptions { Graphics = new HeadlessGraphics() });
    private readonly OffscreenRedraws _offscreen = new();
    private readonly WorldRedraws _redraws = new();
    private readonly Camera _camera;
    private readonly Mesh _figureMesh = Box("figure");
    private readonly MeshRenderer _figure;
    private readonly Transform _ball;

    public WorldRedrawsTests()
    {
        _camera = new SceneObject(_host, "camera").AddComponent<Camera>();
        _camera.Transform.Position = new Vector3(0f, 1f, -10f);
        var room = new SceneObject(_host, "room");
        room.Transform.Position = new Vector3(0f, 0f, 10f);
        room.Transform.LocalScale = new Vector3(20f, 10f, 1f);
        room.AddComponent<MeshFilter>().Mesh = Box("wall");
        room.AddComponent<MeshRenderer>().SharedMaterial = new Material("wall", null);
        var figure = new SceneObject(_host, "figure");
        figure.Transform.Position = new Vector3(-2f, 0f, 0f);
        figure.AddComponent<MeshFilter>().Mesh = _figureMesh;
        _figure = figure.AddComponent<MeshRenderer>();
        _figure.SharedMaterial = new Material("figure", null);
        var ball = new SceneObject(_host, "ball");
        ball.AddComponent<PrimitiveRenderer>().Shape = PrimitiveShape.Sphere;
        _ball = ball.Transform;
        _ball.Position = new Vector3(3f, 0f, 0f);
        _ball.LocalScale = new Vector3(0.2f);
    }

    // A box from the origin to one unit along each axis.
    private static Mesh Box(string name)
    {
        var corners = new Vector3[8];
        for (int i = 0; i < 8; i++)
            corners[i] = new Vector3(i & 1, (i >> 1) & 1, (i >> 2) & 1);
        return new Mesh(name, corners, [0, 1, 2, 1, 3, 2, 4, 6, 5, 5, 6, 7, 0, 4, 1, 1, 4, 5, 2, 3, 6, 3, 7, 6]);
    }

    // One tick, its frame collected and planned: the part of the world drawn again, null for none.
    private Rect? Planned((float Top, float Bottom)? openRows = null)
    {
        _host.Tick(1f / 60f);
        var frame = new RenderFrame();
        RenderCollector.Collect(_host, frame);
        _offscreen.Plan(frame);
        return _redraws.Plan(frame, Screen, openRows ?? AllRows, _offscreen);
    }

    // Where a box from min to max lands on the screen, by the camera's own projection.
    private Rect OnScreen(Vector3 min, Vector3 max)
    {
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var p = _camera.WorldToScreenPoint(new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z), Screen);
            left = MathF.Min(left, p.X);
            right = MathF.Max(right, p.X);
            top = MathF.Min(top, p.Y);
            bottom = MathF.Max(bottom, p.Y);
        }
        return new Rect(left, top, right - left, bottom - top);
    }

    private Rect FigureOnScreen() => OnScreen(_figure.Transform.Position, _figure.Transform.Position + Vector3.One);

    private Rect BallOnScreen() => OnScreen(_ball.Position - new Vector3(0.1f), _ball.Position + new Vector3(0.1f));

    private static void AssertHolds(Rect part, Rect r) =>
        Assert.True(part.X <= r.X && part.Y <= r.Y && part.Right >= r.Right && part.Bottom >= r.Bottom, $"{part} does not hold {r}");

    private static void AssertMisses(Rect part, Rect r) =>
        Assert.True(part.Right <= r.X || part.X >= r.Right || part.Bottom <= r.Y || part.Y >= r.Bottom, $"{part} reaches into {r}");

    [Fact]
    public void StillRoom_IsDrawnWholeOnce_ThenKeepsItsPicture_AndAForgottenPictureIsDrawnWholeAgain()
    {
        Assert.Equal(Whole, Planned());
        Assert.Null(Planned());
        Assert.Null(Planned());

        _redraws.Forget();
        Assert.Equal(Whole, Planned());
        Assert.Null(Planned());
    }

    public static TheoryData<string> FigureChanges => ["moved", "turned", "recoloured", "reshaped"];

    [Theory]
    [MemberData(nameof(FigureChanges))]
    public void ChangedFigure_RedrawsWhereItWasAndWhereItIs_NotTheBallItLeftAlone(string change)
    {
        Planned();
        Planned();
        var before = FigureOnScreen();
        switch (change)
        {
            case "moved": _figure.Transform.Position = new Vector3(-1.5f, 0.2f, 0f); break;
            case "turned": _figure.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f); break;
            case "recoloured": _figure.SharedMaterial!.Color = new Color(1f, 0.5f, 0.5f); break;
            case "reshaped":
                // A pose written into the mesh in place, as a skinned figure's is.
                _figureMesh.Vertices[7] = new Vector3(1f, 1.5f, 1f);
                _figureMesh.MarkChanged();
                break;
        }

        var part = Planned();

        Assert.NotNull(part);
        AssertHolds(part.Value, before);
        AssertHolds(part.Value, FigureOnScreen());
        if (change == "reshaped")
            AssertHolds(part.Value, OnScreen(_figure.Transform.Position, _figure.Transform.Position + new Vector3(1f, 1.5f, 1f)));
        AssertMisses(part.Value, BallOnScreen());
        Assert.True(part.Value.Width * part.Value.Height < Screen.X * Screen.Y / 4f, $"{part} is most of the screen");
        Assert.Null(Planned());
    }

    public static TheoryData<string> WholeChanges => ["camera moved", "camera turned", "field of view", "item hidden", "item shown", "rows"];

    [Theory]
    [MemberData(nameof(WholeChanges))]
    public void ACameraChange_OrAnItemShownOrHidden_OrOtherOpenRows_RedrawTheWholePicture(string change)
    {
        var hidden = new SceneObject(_host, "hidden");
        hidden.AddComponent<PrimitiveRenderer>().Shape = PrimitiveShape.Cube;
        hidden.SetActive(change != "item shown");
        Planned();
        Planned();
        (float, float)? rows = null;
        switch (change)
        {
            case "camera moved": _camera.Transform.Position += new Vector3(0.01f, 0f, 0f); break;
            case "camera turned": _camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.01f); break;
            case "field of view": _camera.FieldOfView += 1f; break;
            case "item hidden": hidden.SetActive(false); break;
            case "item shown": hidden.SetActive(true); break;
            case "rows": rows = (100f, Screen.Y); break;
        }

        Assert.Equal(Whole, Planned(rows));
        Assert.Null(Planned(rows));
    }

    public static TheoryData<string> Covers => ["no row open", "its rows under a bar"];

    // A whole-screen panel between the bars leaves no row of the views open, a bar may lie over the rows a figure moves
    // in: what changes there is never seen, so nothing is drawn again for it.
    [Theory]
    [MemberData(nameof(Covers))]
    public void AFigureMovingWhereNoRowIsOpen_RedrawsNothing(string cover)
    {
        var before = FigureOnScreen();
        var moved = new Vector3(-1.5f, 0.2f, 0f);
        var after = OnScreen(moved, moved + Vector3.One);
        (float, float) rows = cover == "no row open" ? (Screen.Y, Screen.Y) : (MathF.Ceiling(MathF.Max(before.Bottom, after.Bottom)) + 4f, Screen.Y);
        Planned(rows);
        Planned(rows);

        _figure.Transform.Position = moved;

        Assert.Null(Planned(rows));
    }

    [Fact]
    public void AFigureReachingBehindTheCamera_RedrawsTheWholeView()
    {
        Planned();
        Planned();
        _figure.Transform.Position = new Vector3(0f, 0.5f, -10.5f);

        Assert.Equal(Whole, Planned());
        // And where it leaves the camera's plane again, the whole view it may have covered.
        _figure.Transform.Position = new Vector3(-2f, 0f, 0f);
        Assert.Equal(Whole, Planned());
        Assert.Null(Planned());
    }
}
