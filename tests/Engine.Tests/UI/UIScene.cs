/*
 * Gives the UI tests an engine without a window: drawing goes to a recording graphics object and
 * the pointer is scripted. Tests build panels and widgets under the camera, script input, call
 * Tick and then read the last frame or the widgets' state. Time moves only through Tick, in steps
 * of a sixtieth of a second, so a test decides exactly how many frames pass.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Tests.UI;

/// <summary>A headless host with a UI root at the design size, and helpers that build widgets and click them through the real hit path.</summary>
internal sealed class UIScene
{
    public readonly HeadlessGraphics Graphics = new() { ScreenSize = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight) };
    public readonly ScriptedInputSource Input = new();
    public readonly EngineHost Host;
    public readonly UIRoot Root;

    /// <summary>
    /// The host needs the graphics and input fields, which their initializers have already filled.
    /// The root is created on that host, and one tick runs before a test adds anything.
    /// </summary>
    public UIScene()
    {
        Host = new EngineHost(new EngineHostOptions { Graphics = Graphics, Input = Input });
        Root = UIRoot.Create(Host);
        Host.Tick(Frame);
    }

    public const float Frame = 1f / 60f;

    public UI2DCamera Camera => Root.Camera!;

    public UIPanel AddPanel(string name, int depth, Transform? parent = null)
    {
        var obj = NewChild(name, parent ?? Camera.Transform);
        var panel = obj.AddComponent<UIPanel>();
        panel.Depth = depth;
        return panel;
    }

    /// <summary>
    /// The position is local to the parent, and the size is set before the collider is added. With
    /// collider false the pointer can't hit the widget itself, which suits tests that look only at
    /// drawing.
    /// </summary>
    public T AddWidget<T>(string name, Transform parent, int depth, Vector2 position, int width = 100, int height = 100, bool collider = true)
        where T : UIWidget, new()
    {
        var obj = NewChild(name, parent);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        var widget = obj.AddComponent<T>();
        widget.SetDimensions(width, height);
        widget.Depth = depth;
        if (collider)
            obj.AddComponent<BoxColliderUI>();
        return widget;
    }

    public UIWidget AddWidget(string name, Transform parent, int depth, Vector2 position, int width = 100, int height = 100, bool collider = true) =>
        AddWidget<UIWidget>(name, parent, depth, position, width, height, collider);

    /// <summary>A picture drawing <paramref name="texture"/> at the panel's centre, without a collider.</summary>
    public UITexture AddTextured(string name, UIPanel panel, int depth, TextureRef texture)
    {
        var widget = AddWidget<UITexture>(name, panel.Transform, depth, Vector2.Zero, collider: false);
        widget.MainTexture = texture;
        return widget;
    }

    public SceneObject NewChild(string name, Transform parent)
    {
        // The object goes on the GUI layer and keeps its local transform when attached, so it
        // starts at the parent's origin with the parent's scale.
        var obj = new SceneObject(Host, name) { Layer = Layers.Gui };
        obj.Transform.SetParent(parent, keepWorld: false);
        return obj;
    }

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Host.Tick(Frame);
    }

    public Vector2 ScreenOf(UIWidget widget) => Camera.GetScreenPosition(widget);

    /// <summary>Moves to the point, presses for one frame and releases in the next.</summary>
    public void ClickAt(Vector2 screen)
    {
        Input.MoveTo(screen.X, screen.Y).Press();
        Tick();
        Input.Release();
        Tick();
    }

    /// <summary>
    /// Press and release get a tick each, because a press undone before the next tick could go
    /// unnoticed. The scene has therefore moved on two frames when this returns.
    /// </summary>
    public void Click(UIWidget widget)
    {
        Input.MoveTo(widget).Press();
        Tick();
        Input.Release();
        Tick();
    }

    /// <summary>Records every pointer event each named object receives, as "name:event".</summary>
    public List<string> Record(params UIWidget[] widgets)
    {
        // The returned list is live and keeps growing as later ticks deliver events, so a test
        // calls this before its input. The handlers are assigned, not added, and so replace any
        // set earlier on the same listener. The name is read once here; a press on a widget named
        // frame is logged as "frame:press True".
        var log = new List<string>();
        foreach (var widget in widgets)
        {
            var listener = UIEventListener.Get(widget.SceneObject);
            string name = widget.Name;
            listener.Click = _ => log.Add($"{name}:click");
            listener.DoubleClick = _ => log.Add($"{name}:double");
            listener.Press = (_, down) => log.Add($"{name}:press {down}");
            listener.Hover = (_, over) => log.Add($"{name}:hover {over}");
            listener.DragStart = _ => log.Add($"{name}:drag start");
            listener.Drag = (_, _) => log.Add($"{name}:drag");
            listener.DragEnd = _ => log.Add($"{name}:drag end");
            listener.Scroll = (_, d) => log.Add($"{name}:scroll {d}");
        }
        return log;
    }
}
