/*
 * Lets a test steer how a course load ends: LoadAsync only notes the map name, and the
 * IsLoadComplete poll waits, fails or adds the scene, as Hold and Fail stand at that moment.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.Match;
using GolfGame.Game.Sim.Ball;

namespace GolfGame.EndToEnd.Tests.Match;

// Builds a one-hole course scene in code when asked to load any map.
internal sealed class HoleCourseLoader(EngineHost host) : ICourseLoader
{
    private string? m_Loading;

    /// <summary>
    /// While true, polls keep the pending name, so clearing this lets the next one finish the load.
    /// </summary>
    public bool Hold { get; set; }

    public bool Fail { get; set; }

    public bool IsLoadFailed { get; private set; }

    public void LoadAsync(string mapAssetName, List<SceneObject> lights)
    {
        m_Loading = mapAssetName;
        IsLoadFailed = false;
    }

    public bool IsLoadComplete()
    {
        if (m_Loading is null)
            return true;
        if (Hold)
            return false;
        var name = m_Loading;
        // Cleared before either outcome, so a repeated poll cannot add the scene twice.
        m_Loading = null;
        if (Fail)
        {
            IsLoadFailed = true;
            // A failed load also counts as complete; only IsLoadFailed tells it apart, until the
            // next LoadAsync.
            return true;
        }

        host.Scenes.LoadAdditive(name, _ =>
        {
            var root = new SceneObject(host, "hole");
            var hole = root.AddComponent<RoundBase>();
            hole.m_RoundBasePosInfo = root.AddComponent<RoundBasePosInfo>();
            var check = new SceneObject(host, "HoleCheck");
            check.Transform.SetParent(root.Transform);
            check.Transform.Position = new Vector3(0f, 0f, 120f);
            hole.m_RoundBasePosInfo.m_HoleCheck = check.Transform;
        });
        return true;
    }

    /// <summary>
    /// Jumps from 0 to 1, and reads 1 after a failure too.
    /// </summary>
    public float GetProgress() => m_Loading is null ? 1f : 0f;

    public IAsyncOperation UnloadSceneAsync(Scene scene)
    {
        host.Scenes.Unload(scene);
        return new Done();
    }

    public void Clear()
    {
    }

    private sealed class Done : IAsyncOperation
    {
        public bool IsDone => true;
    }
}
