using System.Globalization;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;

namespace GolfGame.App;

// The golfer on the course, for a scripted run to look at: the first moment a golfer's blob shadow shows under it
// with its ground rectangle well inside the picture ("[Checkpoint] course-shadow", that rectangle as
// "[Widget] SCREEN Course/Shadow", then course-shadow.png), and the first putter view with the own golfer see-through and its caddie standing by the hole
// ("course-putter", "Course/SeeThrough" and "Course/Caddie" with "[Caddie] at X,Y,Z hole X,Y,Z", then course-putter.png).
public sealed partial class StartupWatch
{
    private int m_ShadowFrames;
    private bool m_ShadowShot;
    private int m_PutterFrames;
    private bool m_PutterShot;

    private void WatchCourseGolfer()
    {
        if (!PrintWidgets || PhaseManager.Instance_noneCreate?.CurrentPhase != CommonDefine.Phase.Golf || GolfPlayerManager.Instance_noneCreate is not { } players
            || GolfFollowCamera.Instance_noneCreate is not { } follow || follow.SceneObject.GetComponent<Camera>() is not { } camera)
        {
            m_ShadowFrames = m_PutterFrames = 0;
            return;
        }
        WatchShadow(players, camera);
        if (players.MyCharacter is not { } me || !players.m_isMyTurn || players.GetCurrentPlayer() != me)
        {
            m_PutterFrames = 0;
            return;
        }
        if (!m_PutterShot && follow.m_CameraState == CommonDefine.FollowCameraState.PutterView && me.m_dicTransparentTarget.Count > 0
            && me.m_caddie is { } caddie && caddie.SceneObject.ActiveInHierarchy && caddie.m_Shape.IsAlive()
            // Once the turn's banner has gone and the screen is the player's.
            && Game.UI.TemplateManager.panelInGameUI is { m_isTurnStart: true })
        {
            if (++m_PutterFrames < 30 || PendingScreenshot is not null)
                return;
            m_PutterShot = true;
            Console.WriteLine("[Checkpoint] course-putter");
            PrintGolfer("Course/SeeThrough", me, camera);
            PrintNodes("Course/Caddie", caddie.m_Shape!.Transform, camera);
            var at = caddie.Transform.Position;
            var hole = Game.Match.RoundManager.Instance.m_HoleCheckPos;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[Caddie] at {at.X:F2},{at.Y:F2},{at.Z:F2} hole {hole.X:F2},{hole.Y:F2},{hole.Z:F2}"));
            PendingScreenshot = "course-putter.png";
            return;
        }
        m_PutterFrames = 0;
    }

    // The first golfer whose blob shadow shows, its decal well inside the picture, for a moment.
    private void WatchShadow(GolfPlayerManager players, Camera camera)
    {
        if (m_ShadowShot)
            return;
        foreach (var golfer in players.Players)
        {
            if (golfer.m_ShadowProjector is not { IsActiveShadow: true } shadow || shadow.m_ShadowObject?.ActiveInHierarchy != true
                || shadow.m_DrawTargetObject is not { ShadowCamera.Enabled: true, Projector: { } projector }
                || DecalRect(projector, camera) is not var (left, top, right, bottom)
                || right - left < 24f || bottom - top < 12f || left < 0f || top < 0f || right > Host.Screen.Size.X || bottom > Host.Screen.Size.Y)
                continue;
            if (++m_ShadowFrames < 20 || PendingScreenshot is not null)
                return;
            m_ShadowShot = true;
            Console.WriteLine("[Checkpoint] course-shadow");
            PrintRect("Course/Shadow", (left, top, right, bottom));
            PendingScreenshot = "course-shadow.png";
            return;
        }
        m_ShadowFrames = 0;
    }

    // The screen rectangle of the projector's ground quad.
    private static (float Left, float Top, float Right, float Bottom)? DecalRect(Projector projector, Camera camera)
    {
        var h = projector.OrthographicSize;
        var w = h * projector.AspectRatio;
        var t = projector.Transform;
        var points = new[] { new Vector3(-w, -h, projector.GroundDepth), new Vector3(w, -h, projector.GroundDepth), new Vector3(w, h, projector.GroundDepth), new Vector3(-w, h, projector.GroundDepth) }
            .Select(p => t.Position + Vector3.Transform(p, t.Rotation));
        return ScreenRect(points, camera);
    }

    // The screen rectangle around the corners of a model's drawn pieces (unit shapes scaled by their nodes).
    private void PrintNodes(string path, Transform root, Camera camera)
    {
        var points = new List<Vector3>();
        foreach (var node in root.SceneObject.GetComponentsInChildren<Transform>(false))
        {
            // Only the drawn pieces: a modelled figure's corners where its pose puts them, a mesh's where its node
            // places them, else a unit shape scaled by its node.
            if (node.SceneObject.GetComponent<Renderer>() is not { } renderer)
                continue;
            if (renderer is SkinnedMeshRenderer { SharedMesh: not null } skinned)
                points.AddRange(skinned.GetPosedVertices());
            else if (node.SceneObject.GetComponent<MeshFilter>() is { Mesh: { } mesh })
                points.AddRange(mesh.Vertices.Select(node.TransformPoint));
            else
            {
                for (int i = 0; i < 8; i++)
                    points.Add(node.TransformPoint(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f)));
            }
        }
        PrintRect(path, points, camera);
    }

    private void PrintRect(string path, IEnumerable<Vector3> world, Camera camera)
    {
        if (ScreenRect(world, camera) is { } rect)
            PrintRect(path, rect);
    }

    private void PrintRect(string path, (float Left, float Top, float Right, float Bottom) rect)
    {
        var size = Host.Screen.Size;
        var (left, top, right, bottom) = (MathF.Max(rect.Left, 0f), MathF.Max(rect.Top, 0f), MathF.Min(rect.Right, size.X), MathF.Min(rect.Bottom, size.Y));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[Widget] {m_Screen} {path} {left:F0},{top:F0},{right - left:F0},{bottom - top:F0}"));
    }

    private static (float Left, float Top, float Right, float Bottom)? ScreenRect(IEnumerable<Vector3> world, Camera camera)
    {
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var point in world)
        {
            var p = camera.WorldToScreenPoint(point);
            if (p.Z > 0f)
                (left, top, right, bottom) = (MathF.Min(left, p.X), MathF.Min(top, p.Y), MathF.Max(right, p.X), MathF.Max(bottom, p.Y));
        }
        return left > right ? null : (left, top, right, bottom);
    }
}
