using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;

namespace GolfGame.Game.InGame;

/// <summary>
/// How the match screen's markers see the course: a world point through the match camera onto the interface, in the
/// space of a marker's parent, and whether the match camera sees the point at all.
/// </summary>
public static class UIMarkerProjection
{
    /// <summary>The camera that looks at the course: the follow camera's, else the one the interface was given.</summary>
    public static Camera? MatchCamera =>
        GolfFollowCamera.Instance_noneCreate?.m_Camera is { } camera && camera.IsAlive() ? camera : UIUtility.MatchCamera;

    /// <summary>The camera of the 2D interface.</summary>
    public static UI2DCamera? UICamera => TemplateManager.Instance_noneCreate?.UI2DCamera ?? UIUtility.UICamera;

    /// <summary>True when <paramref name="world"/> lies inside all six planes of what <paramref name="match"/> sees.</summary>
    public static bool InView(Camera? match, Vector3 world) => match.IsAlive() && match!.GetFrustum().Contains(world);

    /// <summary>
    /// Where <paramref name="world"/> lands in <paramref name="match"/>'s view: x and y from 0 to 1 from the bottom
    /// left, z its depth in front of the camera (negative behind it).
    /// </summary>
    public static Vector3 Viewport(Camera match, Vector3 world)
    {
        ArgumentNullException.ThrowIfNull(match);
        var size = match.Host.Screen.Size;
        var p = match.WorldToScreenPoint(world, size);
        var pixels = match.GetPixelViewport(size);
        float x = pixels.Width > 0f ? (p.X - pixels.X) / pixels.Width : 0f;
        float y = pixels.Height > 0f ? 1f - (p.Y - pixels.Y) / pixels.Height : 0f;
        return new Vector3(x, y, p.Z);
    }

    /// <summary>
    /// <paramref name="world"/> as seen through <paramref name="match"/>, placed under <paramref name="ui"/> and expressed
    /// in the space of <paramref name="space"/> (the interface's world without it); z keeps the point's depth in front
    /// of the match camera. Zero without either camera.
    /// </summary>
    public static Vector3 ToLocal(UI2DCamera? ui, Camera? match, Transform? space, Vector3 world)
    {
        if (!ui.IsAlive() || !match.IsAlive())
            return Vector3.Zero;
        var viewport = Viewport(match!, world);
        var size = ui!.ScreenSize;
        var onUI = ui.ScreenToWorldPoint(new Vector2(viewport.X * size.X, (1f - viewport.Y) * size.Y));
        var local = space is null ? onUI : space.InverseTransformPoint(onUI);
        return new Vector3(local.X, local.Y, viewport.Z);
    }

    /// <summary>As <see cref="ToLocal"/> with the depth dropped: where a marker under <paramref name="space"/> sits.</summary>
    public static Vector3 Place(UI2DCamera? ui, Camera? match, Transform? space, Vector3 world) =>
        ToLocal(ui, match, space, world) with { Z = 0f };
}
