/*
 * Gives widget tests a running UI with no window: a headless screen, a scripted pointer, and
 * builders for objects, scroll views and widgets. The constructor creates the UI root and runs a
 * frame, so a derived test's constructor can already add children under the camera. Nothing moves
 * by itself afterwards: time passes only when a test ticks the host, and pointer changes are
 * followed by a tick so that the UI can take them in.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.UI.Widgets;

/// <summary>
/// A hosted test with a UI root on a 640 × 960 screen (one UI unit per pixel), a fixed clock, and pointer helpers
/// that go through the real hit path.
/// </summary>
public abstract class WidgetTest : HostedTest
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// Creates the screen and the input here and hands them on, so that the same two objects reach
    /// the base class and the typed properties below.
    /// </summary>
    protected WidgetTest()
        : this(new HeadlessGraphics { ScreenSize = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight) }, new ScriptedInputSource())
    {
    }

    private WidgetTest(HeadlessGraphics graphics, ScriptedInputSource input)
        : base(graphics, input)
    {
        Graphics = graphics;
        Input = input;
        Root = UIRoot.Create(Host);
        Host.Tick(Frame);
    }

    protected HeadlessGraphics Graphics { get; }

    protected ScriptedInputSource Input { get; }

    protected UIRoot Root { get; }

    protected UI2DCamera Camera => Root.Camera!;

    protected SceneObject NewChild(string name, Transform? parent = null, Vector2 position = default)
    {
        var obj = new SceneObject(Host, name) { Layer = Layers.Gui };
        // The world position is not kept, and the local one is set afterwards, so the position
        // argument counts from the parent. Without a parent the object hangs from the UI camera.
        obj.Transform.SetParent(parent ?? Camera.Transform, keepWorld: false);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        return obj;
    }

    /// <summary>A clipping panel with a scroll view, its clip region centred on its object.</summary>
    protected UIScrollView AddScrollView(string name, UIScrollMovement movement, float width, float height, Transform? parent = null)
    {
        var obj = NewChild(name, parent);
        var panel = obj.AddComponent<UIPanel>();
        panel.Clipping = UIClipping.HardClip;
        // X and Y are the centre of the region, Z its width and W its height.
        panel.BaseClipRegion = new Vector4(0f, 0f, width, height);
        var scroll = obj.AddComponent<UIScrollView>();
        scroll.Movement = movement;
        return scroll;
    }

    protected T AddWidget<T>(string name, Transform parent, Vector2 position, int width = 100, int height = 100, bool collider = true)
        where T : UIWidget, new()
    {
        var obj = NewChild(name, parent, position);
        var widget = obj.AddComponent<T>();
        // The size is set before the collider is added, so the collider joins a widget that
        // already has its final dimensions.
        widget.SetDimensions(width, height);
        if (collider)
            obj.AddComponent<BoxColliderUI>();
        return widget;
    }

    protected void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Host.Tick(Frame);
    }

    protected Vector2 ScreenOf(UIWidget widget) => Camera.GetScreenPosition(widget);

    protected void Click(UIWidget widget)
    {
        var p = ScreenOf(widget);
        // Press and release fall in separate frames, because a press undone before the next tick
        // would not be seen as held in any frame.
        Input.MoveTo(p.X, p.Y).Press();
        Tick();
        Input.Release();
        Tick();
    }

    /// <summary>Presses at <paramref name="from"/>, moves by <paramref name="by"/> screen pixels in <paramref name="steps"/> frames, and releases.</summary>
    protected void DragScreen(Vector2 from, Vector2 by, int steps = 10, bool release = true)
    {
        Input.MoveTo(from.X, from.Y).Press();
        Tick();
        for (int i = 1; i <= steps; i++)
        {
            // Counted from the start point and not added up, so the last step ends exactly at from
            // + by: 100 pixels in 10 steps move 10 a frame. With 0 steps the loop is skipped and
            // nothing is divided.
            var p = from + by * i / steps;
            Input.MoveTo(p.X, p.Y);
            Tick();
        }
        // Leaves the pointer pressed, so the caller can look at the state in mid-drag and must
        // release it itself if the test goes on.
        if (!release)
            return;
        Input.Release();
        Tick();
    }
}
