using System.Globalization;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.App;

/// <summary>
/// The widgets the developers' test scenes are built from (boxes, labels, buttons on the UI root's camera) and their
/// lines for a window run: "[Widget] SCENE PATH X,Y,W,H" for what a driver clicks and "[Checkpoint] NAME" with a
/// screenshot of that name.
/// </summary>
public static class TestSceneKit
{
    /// <summary>The test scenes' backdrop.</summary>
    public static readonly Color Backdrop = new(0.10f, 0.13f, 0.18f);

    /// <summary>A button's colour.</summary>
    public static readonly Color ButtonColor = new(0.24f, 0.46f, 0.70f);

    /// <summary>A UI root, with a full-screen backdrop unless the scene's world shows behind; returns the screen panel's transform.</summary>
    public static Transform Screen(EngineHost host, out UI2DCamera camera, bool backdrop = true)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = UIRoot.Create(host);
        camera = root.Camera!;
        var screen = Child(host, "Screen", camera.Transform, Vector2.Zero).AddComponent<UIPanel>();
        if (backdrop)
            Box(host, "Backdrop", screen.Transform, Vector2.Zero, 2000, 2000, Backdrop, -10);
        return screen.Transform;
    }

    /// <summary>A scene object on the UI layer under <paramref name="parent"/>.</summary>
    public static SceneObject Child(EngineHost host, string name, Transform parent, Vector2 position)
    {
        var obj = new SceneObject(host, name) { Layer = Layers.Gui };
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        return obj;
    }

    /// <summary>A plain coloured box.</summary>
    public static UITexture Box(EngineHost host, string name, Transform parent, Vector2 position, int width, int height, Color color, int depth)
    {
        var box = Child(host, name, parent, position).AddComponent<UITexture>();
        box.SetDimensions(width, height);
        box.Color = color;
        box.Depth = depth;
        return box;
    }

    /// <summary>A label.</summary>
    public static UILabel Label(EngineHost host, string name, Transform parent, Vector2 position, string text, int size, Color color, int depth = 5)
    {
        var label = Child(host, name, parent, position).AddComponent<UILabel>();
        label.SetDimensions(600, size + 8);
        label.FontSize = size;
        label.Text = text;
        label.Color = color;
        label.Depth = depth;
        return label;
    }

    /// <summary>A clickable box with its caption, calling <paramref name="click"/> on a click.</summary>
    public static UITexture Button(EngineHost host, string name, Transform parent, Vector2 position, int width, int height, string caption, Action click)
    {
        var box = Box(host, name, parent, position, width, height, ButtonColor, 3);
        box.SceneObject.AddComponent<BoxColliderUI>();
        var label = Label(host, "Caption", box.Transform, Vector2.Zero, caption, 26, Color.White, 4);
        label.SetDimensions(width, 34);
        UIEventListener.Get(box.SceneObject).Click = _ => click();
        return box;
    }

    /// <summary>Prints the screen rectangle of <paramref name="widget"/> as "[Widget] SCENE PATH X,Y,W,H".</summary>
    public static void Print(string scene, string path, UIWidget widget, UI2DCamera camera)
    {
        ArgumentNullException.ThrowIfNull(widget);
        ArgumentNullException.ThrowIfNull(camera);
        var corners = widget.WorldCorners;
        var a = camera.WorldToScreenPoint(corners[0]);
        var b = camera.WorldToScreenPoint(corners[2]);
        Print(scene, path, MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>Prints a screen rectangle as "[Widget] SCENE PATH X,Y,W,H".</summary>
    public static void Print(string scene, string path, float x, float y, float width, float height) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[Widget] {scene} {path} {x:F0},{y:F0},{width:F0},{height:F0}"));

    /// <summary>Prints "[Checkpoint] NAME" and asks the window run for a screenshot NAME.png.</summary>
    public static void Checkpoint(EngineHost host, string name)
    {
        ArgumentNullException.ThrowIfNull(host);
        Console.WriteLine($"[Checkpoint] {name}");
        if (host.FindFirst<StartupWatch>() is { } watch)
            watch.PendingScreenshot = $"{name}.png";
    }
}
