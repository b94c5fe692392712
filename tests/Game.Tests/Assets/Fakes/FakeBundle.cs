/*
 * Answers asset loads from a dictionary filled at construction, matching by exact name and by
 * type. LoadLater wraps the same Load, so a background load follows the same rules once its frame
 * has passed. Scene objects handed out are remembered, which lets Unload destroy them when asked
 * to, and after an unload further loads give null.
 */
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;

namespace GolfGame.Game.Tests.Assets.Fakes;

/// <summary>A bundle of objects a test made; background loads finish on a later frame, and every load is counted.</summary>
internal sealed class FakeBundle : IAssetBundle
{
    private readonly EngineHost _host;
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);
    private readonly List<SceneObject> _taken = [];

    public FakeBundle(EngineHost host, string name, params (string Name, object Asset)[] assets)
    {
        _host = host;
        Name = name;
        foreach (var (assetName, asset) in assets)
            _assets[assetName] = asset;
    }

    public string Name { get; }

    public bool HoldsScenes => ScenePaths.Count > 0;

    public List<string> ScenePathList { get; } = [];

    public IReadOnlyList<string> ScenePaths => ScenePathList;

    public IReadOnlyList<string> AssetNames => [.. _assets.Keys];

    public bool IsUnloaded { get; private set; }

    /// <summary>The flags of every unload, in order.</summary>
    public List<bool> Unloads { get; } = [];

    /// <summary>Names loaded, at once or in the background, in order.</summary>
    public List<string> Loads { get; } = [];

    public T? Load<T>(string name) where T : class
    {
        // Noted before the checks, so a load that ends in null for a missing name, a wrong type or
        // an unloaded bundle is counted too.
        Loads.Add(name);
        if (IsUnloaded || !_assets.TryGetValue(name, out var asset) || asset is not T typed)
            return null;
        if (typed is SceneObject taken)
            _taken.Add(taken);
        return typed;
    }

    public IAssetLoad<T> LoadLater<T>(string name) where T : class => new Later<T>(this, name, _host.Time.FrameCount);

    public void Unload(bool destroyTakenObjects)
    {
        Unloads.Add(destroyTakenObjects);
        IsUnloaded = true;
        if (!destroyTakenObjects)
            return;
        foreach (var taken in _taken)
        {
            // An object loaded twice is in the list twice, and its user may have destroyed it
            // already.
            if (!taken.IsDestroyed)
                taken.DestroyImmediate();
        }
    }

    private sealed class Later<T>(FakeBundle bundle, string name, int frame) : IAssetLoad<T> where T : class
    {
        private bool _loaded;
        private T? _asset;

        public bool IsDone => bundle._host.Time.FrameCount > frame;

        public T? Asset
        {
            get
            {
                // The load runs once, on the first read after the starting frame: asked for at
                // frame 10, it gives null until frame 11. An Unload before that read makes the
                // result null for good.
                if (!_loaded && IsDone)
                {
                    _loaded = true;
                    _asset = bundle.Load<T>(name);
                }
                return _asset;
            }
        }
    }
}
