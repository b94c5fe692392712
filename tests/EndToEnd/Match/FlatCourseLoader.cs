using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;

namespace GolfGame.EndToEnd.Tests.Match;

/// <summary>
/// Builds a flat one-hole course in code for any map: a fairway on "GroundObject" all round, a trigger below, a tee
/// at the origin, the hole check 280 ahead, an ending point; and gives the ball controller its proxy ball. With a
/// hole zone, a ball that comes down or rolls that far ahead is holed.
/// </summary>
internal sealed class FlatCourseLoader(EngineHost host, float? holeZone = null) : ICourseLoader
{
    public static readonly Vector3 Hole = new(0f, 0f, 280f);

    /// <summary>Where the hole zone of the live matches starts: beyond one long shot, within two.</summary>
    public const float HoleZoneStart = 1680f;

    // With a hole zone the aim goes on straight ahead past it, at the bag's full reach on every stroke: the hole
    // check stands beyond the reach of any ball short of the zone, as a hole within reach draws the start aim back
    // by the roll.
    private static readonly Vector3 s_FarHole = new(0f, 0f, 4000f);

    private string? m_Loading;

    public bool IsLoadFailed => false;

    public void LoadAsync(string mapAssetName, List<SceneObject> lights) => m_Loading = mapAssetName;

    public bool IsLoadComplete()
    {
        if (m_Loading is null)
            return true;
        var name = m_Loading;
        m_Loading = null;
        host.Scenes.LoadAdditive(name, _ => Build());
        return true;
    }

    public float GetProgress() => m_Loading is null ? 1f : 0f;

    public IAsyncOperation UnloadSceneAsync(Scene scene)
    {
        host.Scenes.Unload(scene);
        return new Done();
    }

    public void Clear()
    {
    }

    private void Build()
    {
        var root = new SceneObject(host, "hole");
        var hole = root.AddComponent<RoundBase>();
        var info = root.AddComponent<RoundBasePosInfo>();
        hole.m_RoundBasePosInfo = info;
        info.m_HoleCheck = Point(root, "HoleCheck", holeZone is null ? Hole : s_FarHole);
        info.m_EndingPoint = Point(root, "Ending", new Vector3(0f, 0f, 270f));
        info.m_StartPoints.Add(Point(root, "Tee", Vector3.Zero));
        Box(root, "fairway", new Vector3(0f, -0.5f, 0f), new Vector3(4000f, 1f, 4000f), CommonDefine.tag_Fairway, CommonDefine.Layer_GroundObject, false);
        Box(root, "bottom", new Vector3(0f, -30f, 0f), new Vector3(8000f, 1f, 8000f), CommonDefine.tag_bottom, CommonDefine.Layer_Default, true);
        if (holeZone is { } from)
            Box(root, "cup", new Vector3(0f, 0.25f, from + 1000f), new Vector3(4000f, 0.5f, 2000f), CommonDefine.tag_hole, CommonDefine.Layer_GroundObject, true);
        var controller = GolfBallController.Instance;
        if (controller.m_SimulateBall is null || controller.m_SimulateBall.IsDestroyed)
        {
            var ball = TwistedSimulateBall.Create(host);
            ball.SceneObject.KeepAcrossLoads();
            controller.m_SimulateBall = ball;
            ball.Initialize();
        }
    }

    private Transform Point(SceneObject root, string name, Vector3 pos)
    {
        var point = new SceneObject(host, name);
        point.Transform.SetParent(root.Transform);
        point.Transform.Position = pos;
        return point.Transform;
    }

    private void Box(SceneObject root, string name, Vector3 centre, Vector3 size, string tag, string layer, bool trigger)
    {
        var obj = new SceneObject(host, name) { Tag = tag, Layer = Layers.NameToLayer(layer) };
        obj.Transform.SetParent(root.Transform);
        obj.Transform.Position = centre;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        box.Bounciness = 0.3f;
        box.Friction = 0.5f;
    }

    private sealed class Done : IAsyncOperation
    {
        public bool IsDone => true;
    }
}
