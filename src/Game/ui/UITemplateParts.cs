using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI;

/// <summary>The pieces the game's template factories build screens from, all on the "GUI" layer.</summary>
public static class UITemplateParts
{
    /// <summary>A template root named <paramref name="name"/> with its own toolkit panel at <paramref name="depth"/> and the screen's component.</summary>
    public static T Root<T>(EngineHost host, string name, int depth = 0) where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(host);
        var obj = new SceneObject(host, name) { Layer = Layers.Gui };
        obj.AddComponent<UIPanel>().Depth = depth;
        return obj.AddComponent<T>();
    }

    /// <summary>A child object on the "GUI" layer at <paramref name="position"/>.</summary>
    public static SceneObject Child(Transform parent, string name, Vector2 position = default)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = new SceneObject(parent.SceneObject.Host, name) { Layer = Layers.Gui };
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        return obj;
    }

    /// <summary>A plain rectangle of <paramref name="color"/>.</summary>
    public static UITexture Box(Transform parent, string name, int width, int height, Color color, int depth, Vector2 position = default)
    {
        var box = Child(parent, name, position).AddComponent<UITexture>();
        box.SetDimensions(width, height);
        box.Color = color;
        box.Depth = depth;
        return box;
    }

    /// <summary>A centred, wrapping label.</summary>
    public static UILabel Label(Transform parent, string name, string text, int fontSize, Color color, int depth, Vector2 position = default, int width = 400, int height = 40)
    {
        var label = Child(parent, name, position).AddComponent<UILabel>();
        label.SetDimensions(width, height);
        label.FontSize = fontSize;
        label.Alignment = UITextAlignment.Center;
        label.Color = color;
        label.Depth = depth;
        label.Text = text;
        return label;
    }

    /// <summary>A clickable rectangle with a centred text; its label is the object's first child.</summary>
    public static SceneObject Button(Transform parent, string name, string text, Color color, int depth, Vector2 position, int width = 160, int height = 56)
    {
        var box = Box(parent, name, width, height, color, depth, position);
        box.SceneObject.AddComponent<BoxColliderUI>();
        Label(box.Transform, "Label", text, 24, Color.White, depth + 1, default, width - 8, height - 8);
        return box.SceneObject;
    }

    /// <summary>
    /// A popup's backdrop over the whole design area, dimmed by <paramref name="dim"/>, that takes every press behind
    /// the popup, and its <paramref name="frame"/>-coloured frame of <paramref name="width"/> × <paramref name="height"/> at the centre.
    /// </summary>
    public static void DimmedFrame(Transform parent, int width, int height, Color frame, float dim = 0.6f)
    {
        Box(parent, "Dim", UIRoot.DesignWidth, UIRoot.DesignHeight, new Color(0f, 0f, 0f, dim), 0).SceneObject.AddComponent<BoxColliderUI>();
        Box(parent, "Frame", width, height, frame, 1);
    }
}
