/*
 * Stands in for scene loading by answering with the host's active scene at once, whatever name is
 * asked for, and writing loads and unloads to Log in call order.
 */
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;

namespace GolfGame.Game.Tests.Assets.Fakes;

/// <summary>Scenes of fake scene bundles: a load answers the host's active scene and is recorded, as is an unload.</summary>
internal sealed class FakeScenes(EngineHost host) : IBundleScenes
{
    public List<string> Log { get; } = [];

    public Scene? LoadAdditive(string sceneName)
    {
        Log.Add("load " + sceneName);
        return host.Scenes.Active;
    }

    public ISceneLoad? LoadAdditiveInBackground(string sceneName)
    {
        Log.Add("load-later " + sceneName);
        return new Done(host.Scenes.Active);
    }

    public Scene? GetLoaded(string sceneName) => host.Scenes.Active;

    /// <summary>
    /// Only the log changes: the scene itself is left as it is, and the returned operation is done
    /// from the start.
    /// </summary>
    public IAsyncOperation UnloadInBackground(Scene scene)
    {
        Log.Add("unload " + scene.Name);
        return new Done(null);
    }

    private sealed class Done(Scene? scene) : ISceneLoad
    {
        public bool IsDone => true;

        public float Progress => 1f;

        public bool AllowActivation { get; set; } = true;

        public Scene? Scene => scene;
    }
}
