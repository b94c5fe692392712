using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.UI;

/// <summary>Corner arithmetic shared by widgets, panels, anchors and the hit test.</summary>
internal static class UIRectGeometry
{
    /// <summary>The pivot as fractions of the rectangle from its bottom left: (0, 1) top left, (1, 0) bottom right.</summary>
    public static Vector2 PivotOffset(UIPivot pivot)
    {
        int index = (int)pivot;
        float x = (index % 3) * 0.5f;
        float y = 1f - (index / 3) * 0.5f;
        return new Vector2(x, y);
    }

    /// <summary>The four corners (bottom left, top left, top right, bottom right) of a local rectangle in world space.</summary>
    public static Vector3[] ToWorld(Transform transform, float left, float bottom, float right, float top)
    {
        var m = transform.LocalToWorldMatrix;
        return
        [
            Vector3.Transform(new Vector3(left, bottom, 0f), m),
            Vector3.Transform(new Vector3(left, top, 0f), m),
            Vector3.Transform(new Vector3(right, top, 0f), m),
            Vector3.Transform(new Vector3(right, bottom, 0f), m),
        ];
    }

    /// <summary>The world corners of what an anchor follows: a rectangle, the screen, or a point.</summary>
    public static Vector3[] TargetCorners(Transform target)
    {
        var obj = target.SceneObject;
        if (obj.GetComponent<UIWidget>() is { } widget)
            return widget.WorldCorners;
        if (obj.GetComponent<UIPanel>() is { } panel)
            return panel.WorldCorners;
        var camera = obj.GetComponent<UI2DCamera>() ?? obj.GetComponent<UIRoot>()?.Camera;
        if (camera is not null)
            return camera.ScreenWorldCorners();
        var p = target.Position;
        return [p, p, p, p];
    }
}
