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
        SortBestFirst(results);
    }

    // An insertion sort: stable, so insertion order settles what nothing else does, and free of allocations on the
    // pointer's per-frame cast, where only a few colliders lie under the pointer.
    private static void SortBestFirst(List<UIHit> hits)
    {
        for (int i = 1; i < hits.Count; i++)
        {
            var hit = hits[i];
            int j = i - 1;
            while (j >= 0 && CompareBestFirst(hit, hits[j]) < 0)
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = hit;
        }
    }

    // Negative when a is seen before b: the higher panel depth, then widget depth, then the nearer; full ties go to
    // what is drawn last, the later object in the tree, as the eye sees it on top.
    private static int CompareBestFirst(UIHit a, UIHit b)
    {
        int order = b.PanelDepth.CompareTo(a.PanelDepth);
        if (order == 0)
            order = b.WidgetDepth.CompareTo(a.WidgetDepth);
        if (order == 0)
            order = a.Distance.CompareTo(b.Distance);
        if (order == 0)
            order = CompareDrawOrder(b.Collider.SceneObject.Transform, a.Collider.SceneObject.Transform);
        return order;
    }

    // Negative when a is drawn before b: a parent before its children, siblings in their order.
    private static int CompareDrawOrder(Transform a, Transform b)
    {
        int depthA = Depth(a);
        int depthB = Depth(b);
        var x = a;
        var y = b;
        for (int d = depthA; d > depthB; d--)
            x = x.Parent!;
        for (int d = depthB; d > depthA; d--)
            y = y.Parent!;
        if (x == y)
            return depthA.CompareTo(depthB);
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        return x.SiblingIndex.CompareTo(y.SiblingIndex);
    }

    private static int Depth(Transform transform)
    {
        int depth = 0;
        for (var t = transform.Parent; t is not null; t = t.Parent)
            depth++;
        return depth;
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

    /// <summary>The depth a hit on <paramref name="obj"/>'s collider ranks by: its own widget's, else the highest below it, else 0.</summary>
    internal static int WidgetDepth(SceneObject obj)
    {
        if (obj.GetComponent<UIWidget>() is { } own)
            return own.Depth;
        int? best = null;
        foreach (var widget in obj.GetComponentsInChildren<UIWidget>())
            best = Math.Max(best ?? int.MinValue, widget.Depth);
        return best ?? 0;
    }
}
