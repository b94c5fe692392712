/*
 * Checks when OffscreenRedraws asks for a render texture's view to be drawn again and when it lets
 * the old picture stand. The constructor builds one scene, and Drawn runs a tick, collects the
 * frame and plans it, then reports whether the preview is due. The planner is kept for the whole
 * test because it compares a frame with what it saw before, so each call to Drawn also moves its
 * memory on. Tests therefore settle the view with one or two calls, make a change, and look at the
 * next answers.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.Tests.Core;

namespace GolfGame.Engine.Tests.Rendering;

/// <summary>
/// A preview camera drawing into a render texture, as the lobby's stands do: a box, a skinned golfer whose bone a clip
/// moves, and a ball on a layer only the screen camera sees. Each tick is collected and planned as the window does.
/// </summary>
public sealed class OffscreenRedrawsTests
{
    private readonly EngineHost _host = new(new EngineHostOptions { Graphics = new HeadlessGraphics() });
    /// <summary>
    /// Must outlive the single frames: a new planner would know no earlier picture and would find
    /// the view due again.
    /// </summary>
    private readonly OffscreenRedraws _redraws = new();
    private readonly RenderTexture _preview = new("preview", 256, 256);
    private readonly Camera _camera;
    private readonly MeshRenderer _box;
    private readonly Transform _bone;
    private readonly ClipPlayer _player;
    private readonly Transform _ball;
    private readonly SceneObject _widget;

    public OffscreenRedrawsTests()
    {
        var screen = new SceneObject(_host, "screen camera").AddComponent<Camera>();
        screen.Depth = 0f;
        _camera = new SceneObject(_host, "preview camera").AddComponent<Camera>();
        _camera.Depth = 1f;
        _camera.TargetTexture = _preview;
        // Leaves the ball's layer out of the preview, so moving the ball changes what the screen
        // camera sees and nothing in this view.
        _camera.CullingMask = Layers.MaskOf(Layers.Default);
        _camera.Transform.Position = new Vector3(0f, 1f, -5f);
        // The preview's widget: a texture nothing shows is not drawn into at all.
        _widget = new SceneObject(_host, "preview widget");
        // Without this the preview would not count as shown, and none of the tests could see it
        // drawn.
        _widget.AddComponent<TextureOnScreen>().Texture = _preview.Texture;

        var box = new SceneObject(_host, "box");
        box.AddComponent<MeshFilter>().Mesh = Quad("box");
        _box = box.AddComponent<MeshRenderer>();
        _box.SharedMaterial = new Material("box", null);

        var golfer = new SceneObject(_host, "golfer").Transform;
        _bone = new SceneObject(_host, "arm").Transform;
        // Bone and skin both hang under the golfer, with local values kept, so posing the bone
        // moves the skinned corners without touching the renderer's own object.
        _bone.SetParent(golfer, false);
        var skin = new SceneObject(_host, "skin");
        skin.Transform.SetParent(golfer, false);
        var skinned = skin.AddComponent<SkinnedMeshRenderer>();
        // All three corners follow bone 0, the one entry in Bones, so any movement of the arm
        // changes the drawn triangle.
        skinned.SharedMesh = new Mesh("skin", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2]) { BoneIndices = [0, 0, 0] };
        skinned.Bones = [_bone];
        skinned.RootBone = golfer;
        skinned.SharedMaterial = new Material("skin", null);
        _player = _bone.SceneObject.AddComponent<ClipPlayer>();
        // Keeps the clip still until a test plays it; otherwise the view would be changing from
        // the first tick and never settle.
        _player.PlayAutomatically = false;
        // The player sits on the bone, and the curve takes its X position from 0 to 1 over half a
        // second, a new pose for every frame of the swing.
        _player.AddClip(new AnimationClip("swing", 0.5f, WrapMode.Once)
            .AddCurve(new CurveBinding("", CurveTarget.PositionX), AnimationCurve.Line(0f, 0f, 0.5f, 1f)));

        var ball = new SceneObject(_host, "ball") { Layer = TestLayers.Ball };
        ball.AddComponent<PrimitiveRenderer>().Shape = PrimitiveShape.Sphere;
        _ball = ball.Transform;
    }

    private static Mesh Quad(string name) => new(name, [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One], [0, 1, 2, 1, 3, 2]);

    // One tick of the game, its frame collected and planned: whether the preview is drawn in it.
    private bool Drawn()
    {
        // Advances the game by a sixtieth of a second, so two calls in a row stand for two
        // successive frames and are not a repeated question.
        _host.Tick(1f / 60f);
        var frame = new RenderFrame();
        RenderCollector.Collect(_host, frame);
        _redraws.Plan(frame);
        return _redraws.IsDue(_preview);
    }

    [Fact]
    public void Plan_IdleView_IsDrawnOnceThenKeepsItsPictureWhileTheScreenCameraSeesChanges()
    {
        // The first frame is due because no picture exists yet; the second finds nothing changed.
        Assert.True(Drawn());
        Assert.False(Drawn());

        _ball.Position += Vector3.UnitX;
        Assert.False(Drawn());
        Assert.False(Drawn());
    }

    /// <summary>
    /// Each name must match a case in Change, which throws for one it does not know.
    /// </summary>
    public static TheoryData<string> Changes => ["box moved", "box mesh swapped", "box corner moved in place", "box material colour", "box texture",
        "box hidden", "box added", "camera moved", "camera field of view", "camera background", "golfer's bone posed"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Plan_ContentsOrCameraChanged_DrawsTheViewOnceAgain(string change)
    {
        Assert.True(Drawn());
        Assert.False(Drawn());

        Change(change);

        // Due exactly once: the changed view is drawn in the next frame, and the frame after that
        // finds it settled again.
        Assert.True(Drawn());
        Assert.False(Drawn());
    }

    [Fact]
    public void Plan_ClipPlaying_DrawsEveryFrameUntilItsLastPoseThenStops()
    {
        Drawn();
        _player.Play("swing");
        // Forty ticks last about 0.67 seconds and the swing ends near the thirtieth. The first 29
        // must draw and those from index 32 on must not; indices 29 to 31 go unchecked, which
        // leaves room for rounding at the end of the clip.
        var drawn = Enumerable.Range(0, 40).Select(_ => Drawn()).ToArray();

        // Thirty frames of a half-second swing, then its last pose held.
        Assert.All(drawn[..29], Assert.True);
        Assert.All(drawn[32..], Assert.False);
    }

    [Fact]
    public void Plan_ViewShowingAnotherRenderTexture_IsDrawnWhenThatOneIs()
    {
        var inner = new RenderTexture("inner", 64, 64);
        var innerCamera = new SceneObject(_host, "inner camera").AddComponent<Camera>();
        innerCamera.Depth = 0.5f;
        innerCamera.TargetTexture = inner;
        // The inner camera sees the ball's layer and the preview camera does not, so a ball
        // movement can reach the preview only through the inner texture on the box.
        innerCamera.CullingMask = Layers.MaskOf(TestLayers.Ball);
        _box.Material!.MainTexture = inner.Texture;
        _box.GetComponent<MeshFilter>()!.Mesh!.Uv = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One];
        // This call lets the new camera, texture and coordinates be drawn; the next one confirms
        // that both views are at rest before the ball moves.
        Drawn();
        Assert.False(Drawn());

        _ball.Position += Vector3.UnitX;

        Assert.True(Drawn());
        Assert.True(_redraws.IsDue(inner));
        Assert.False(Drawn());
    }

    [Fact]
    public void Plan_WidgetHiddenThenShownAgain_SkipsThePreviewMeanwhileThenDrawsItAfresh()
    {
        Drawn();
        Assert.False(Drawn());
        _widget.SetActive(false);
        // Spelled out instead of calling Drawn because the frame itself is examined: with its
        // widget inactive, the preview's view must be missing from the list.
        _host.Tick(1f / 60f);
        var hidden = new RenderFrame();
        RenderCollector.Collect(_host, hidden);
        _redraws.Plan(hidden);
        Assert.Empty(hidden.OffscreenViews);

        _widget.SetActive(true);

        // Nothing inside the view has changed, yet it is due: being unshown for a frame is enough
        // to lose the claim to an up-to-date picture.
        Assert.True(Drawn());
        Assert.False(Drawn());
    }

    [Fact]
    public void Plan_CameraLeavesTheTextureAndComesBack_DrawsItAgain()
    {
        Drawn();
        _camera.Enabled = false;
        // The frame in between matters, since the planner has to see a frame without this camera
        // before it comes back.
        Drawn();
        _camera.Enabled = true;

        Assert.True(Drawn());
    }

    /// <summary>
    /// Makes one named change to the scene and runs no tick, so the following call to Drawn is the
    /// first to see it.
    /// </summary>
    private void Change(string change)
    {
        var filter = _box.GetComponent<MeshFilter>()!;
        switch (change)
        {
            case "box moved": _box.Transform.Position += new Vector3(0f, 0f, 0.01f); break;
            case "box mesh swapped": filter.Mesh = new Mesh("triangle", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2]); break;
            // Writes the corner without calling MarkChanged, so the redraw has to come from the
            // corner's new value and not from an announced version.
            case "box corner moved in place": filter.Mesh!.Vertices[3] = new Vector3(1f, 1f, 0.5f); break;
            // Reading Material gives the box its own copy first, so this covers a swapped material
            // together with its new colour.
            case "box material colour": _box.Material!.Color = Color.Red; break;
            case "box texture": _box.Material!.MainTexture = new TextureRef("box.png", 4, 4); break;
            case "box hidden": _box.SceneObject.SetActive(false); break;
            case "box added": _box.SceneObject.Clone(); break;
            case "camera moved": _camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.1f); break;
            case "camera field of view": _camera.FieldOfView = 40f; break;
            case "camera background": _camera.BackgroundColor = Color.Green; break;
            case "golfer's bone posed": _bone.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f); break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }
}
