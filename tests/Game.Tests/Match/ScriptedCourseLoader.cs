using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.Match;
using GolfGame.Game.Sim.Ball;

namespace GolfGame.Game.Tests.Match;

/// <summary>
/// A course loader driven by the test: a load finishes when the test says (or after a number of polls), building a
/// small course in code; an unload finishes when the test says. Records every call.
/// </summary>
internal sealed class ScriptedCourseLoader(EngineHost host) : ICourseLoader
{
    private string? _loading;

    public List<string> Calls { get; } = [];

    /// <summary>Names of the scenes this loader has built, with the number of objects alive in the loaded ones at each load start.</summary>
    public List<(string Name, int LiveCourseObjects)> LoadStarts { get; } = [];

    /// <summary>Polls before a load completes on its own; -1 waits for <see cref="FinishLoad"/>.</summary>
    public int PollsToComplete { get; set; } = 2;

    /// <summary>The next load fails (no scene is left).</summary>
    public bool FailNext { get; set; }

    /// <summary>The next load builds a scene without a hole.</summary>
    public bool NoHoleNext { get; set; }

    /// <summary>Unloads finish only when <see cref="FinishUnloads"/> is called.</summary>
    public bool HoldUnloads { get; set; }

    public List<PendingUnload> Unloads { get; } = [];

    public bool IsLoadFailed { get; private set; }

    private int _polls;
    private bool _complete = true;

    public void LoadAsync(string mapAssetName, List<SceneObject> lights)
    {
        Calls.Add($"Load({mapAssetName})");
        LoadStarts.Add((mapAssetName, LiveCourseObjects()));
        _loading = mapAssetName;
        _polls = 0;
        _complete = false;
        IsLoadFailed = false;
    }

    public bool IsLoadComplete()
    {
        if (!_complete && PollsToComplete >= 0 && ++_polls >= PollsToComplete)
            FinishLoad();
        return _complete;
    }

    public void FinishLoad()
    {
        if (_complete || _loading is null)
            return;
        _complete = true;
        if (FailNext)
        {
            FailNext = false;
            IsLoadFailed = true;
            return;
        }

        var noHole = NoHoleNext;
        NoHoleNext = false;
        host.Scenes.LoadAdditive(_loading, _ => BuildCourse(host, _loading, noHole));
    }

    public float GetProgress() => _complete ? 1f : 0.5f;

    public IAsyncOperation UnloadSceneAsync(Scene scene)
    {
        Calls.Add($"Unload({scene.Name})");
        var pending = new PendingUnload(host, scene);
        Unloads.Add(pending);
        if (!HoldUnloads)
            pending.Finish();
        return pending;
    }

    public void FinishUnloads()
    {
        foreach (var u in Unloads)
            u.Finish();
    }

    public void Clear() => Calls.Add("Clear");

    /// <summary>Objects alive in any loaded scene that this loader built.</summary>
    public int LiveCourseObjects() =>
        host.Scenes.Loaded.Where(s => s.Name.StartsWith("course_", StringComparison.Ordinal)).Sum(s => s.RootCount);

    /// <summary>A hole with a tee, a hole-check marker tagged "Hole", two obstacles (one "NoHideObstacle") and a trigger obstacle.</summary>
    public static void BuildCourse(EngineHost host, string name, bool noHole)
    {
        var root = new SceneObject(host, name + "_root");
        if (!noHole)
        {
            var hole = root.AddComponent<RoundBase>();
            var info = root.AddComponent<RoundBasePosInfo>();
            hole.m_RoundBasePosInfo = info;
            var check = new SceneObject(host, "HoleCheck") { Tag = "Hole" };
            check.Transform.SetParent(root.Transform);
            check.Transform.Position = new Vector3(0f, 0f, 100f);
            info.m_HoleCheck = check.Transform;
            var tee = new SceneObject(host, "Tee");
            tee.Transform.SetParent(root.Transform);
            tee.Transform.Position = new Vector3(0f, 0f, 3f);
            info.m_StartPoints.Add(tee.Transform);
        }

        AddBox(host, root, "Tree", "Obstacle");
        AddBox(host, root, "Wall", "NoHideObstacle");
        AddBox(host, root, "Bush", "TriggerObstacle");
    }

    private static void AddBox(EngineHost host, SceneObject root, string name, string tag)
    {
        var obj = new SceneObject(host, name) { Tag = tag };
        obj.Transform.SetParent(root.Transform);
        obj.AddComponent<Engine.Physics.BoxCollider>();
    }

    internal sealed class PendingUnload(EngineHost host, Scene scene) : IAsyncOperation
    {
        public bool IsDone { get; private set; }

        public Scene Scene => scene;

        public void Finish()
        {
            if (IsDone)
                return;
            host.Scenes.Unload(scene);
            IsDone = true;
        }
    }
}
