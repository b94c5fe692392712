using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.UI;

/// <summary>
/// Casts rays at the UI colliders of a host. Hits are ordered as the pointer sees them: the highest panel depth
/// first, then the highest widget depth, then the nearest. A collider outside the clip region of any clipping panel
/// above it is not hit.
/// </summary>
public static class UIHitTest
{
    /// <summary>The first hit of the pointer at <paramref name="screenPoint"/> through <paramref name="camera"/>, on its event mask.</summary>
    public static bool Raycast(UI2DCamera camera, Vector2 screenPoint, out UIHit hit)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return Raycast(camera, camera.ScreenPointToRay(screenPoint), camera.EventMask, UI2DCamera.DefaultRayLength, out hit);
    }

    /// <summary>The first hit of a ray from <paramref name="camera"/> on the layers of <paramref name="layerMask"/> within <paramref name="length"/>.</summary>
    public static bool Raycast(UI2DCamera camera, Ray ray, int layerMask, float length, out UIHit hit)
    {
        var hits = new List<UIHit>();
        RaycastAll(camera, ray, layerMask, length, hits);
        hit = hits.Count > 0 ? hits[0] : default;
        return hits.Count > 0;
    }

    /// <summary>Every hit of a ray from <paramref name="camera"/>, best first, added to <paramref name="results"/> (cleared first).</summary>
    public static void RaycastAll(UI2DCamera camera, Ray ray, int layerMask, float length, List<UIHit> results)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        foreach (var collider in camera.Host.UI.Colliders)
        {
            if (TryHit(collider, ray, layerMask, length, out var hit))
                results.Add(hit);
        }
        // Full ties go to what is drawn last, the later object in the tree, as the eye sees it on top; insertion order
        // settles the rest, so the same scene always answers the same way.
        var ordered = results.Select((h, i) => (h, i, order: TreeOrder(h.Collider.SceneObject.Transform)))
            .OrderByDescending(x => x.h.PanelDepth)
            .ThenByDescending(x => x.h.WidgetDepth)
            .ThenBy(x => x.h.Distance)
            .ThenByDescending(x => x.order, TreeOrderComparer.Instance)
            .ThenBy(x => x.i)
            .Select(x => x.h)
            .ToList();
        results.Clear();
        results.AddRange(ordered);
    }

    private static bool TryHit(BoxColliderUI collider, Ray ray, int layerMask, float length, out UIHit hit)
    {
        hit = default;
        var obj = collider.SceneObject;
        if (!collider.Enabled || collider.IsDestroyed || collider.IsDestroyPending || !obj.ActiveInHierarchy || obj.IsDestroyPending)
            return false;
        if (!Layers.Contains(layerMask, obj.Layer))
            return false;

        var transform = collider.Transform;
        // One walk up the parents for the matrix; the box's plane and the local point both come from it.
        var world = transform.LocalToWorldMatrix;
        var normal = Vector3.TransformNormal(Vector3.UnitZ, world);
        float facing = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(facing) < 1e-9f)
            return false;
        float distance = Vector3.Dot(world.Translation - ray.Origin, normal) / facing;
        if (distance < 0f || distance > length || !Matrix4x4.Invert(world, out var toLocal))
            return false;
        var point = ray.GetPoint(distance);
        if (!collider.ContainsLocal(Vector3.Transform(point, toLocal)))
            return false;

        UIPanel? nearest = null;
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<UIPanel>() is not { } panel)
                continue;
            nearest ??= panel;
            if (!panel.IsInsideClip(point))
                return false;
        }
        hit = new UIHit(collider, point, distance, nearest?.Depth ?? 0, WidgetDepth(obj));
        return true;
    }

    private static int WidgetDepth(SceneObject obj)
    {
        if (obj.GetComponent<UIWidget>() is { } own)
            return own.Depth;
        int? best = null;
        foreach (var widget in obj.GetComponentsInChildren<UIWidget>())
            best = Math.Max(best ?? int.MinValue, widget.Depth);
        return best ?? 0;
    }

    // The sibling indices from the root down to the object: a later path is drawn later.
    private static int[] TreeOrder(Transform transform)
    {
        var path = new List<int>();
        for (var t = transform; t is not null; t = t.Parent)
            path.Add(t.SiblingIndex);
        path.Reverse();
        return [.. path];
    }

    private sealed class TreeOrderComparer : IComparer<int[]>
    {
        public static readonly TreeOrderComparer Instance = new();

        public int Compare(int[]? x, int[]? y)
        {
            if (x is null || y is null)
                return (x is null).CompareTo(y is null);
            int common = Math.Min(x.Length, y.Length);
            for (int i = 0; i < common; i++)
            {
                if (x[i] != y[i])
                    return x[i].CompareTo(y[i]);
            }
            // A parent is drawn before its children.
            return x.Length.CompareTo(y.Length);
        }
    }
}
