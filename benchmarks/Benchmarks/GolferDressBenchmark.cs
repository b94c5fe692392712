/*
 * Measures what dressing a lobby golfer costs when each part is delivered before the request
 * returns. Setup makes one host, puts LoadedParts in place of the game's loader, builds two
 * outfits and dresses a golfer in the first. IdleFrame, ApplyOutfitFrame and SecondLobbyLoad work
 * on that golfer, while FirstLobbyLoad makes and destroys its own. LoadedParts reads an asset file
 * at the first request for its name and answers later requests from memory, so repeated loads time
 * the dressing and not the disk.
 */
using BenchmarkDotNet.Attributes;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Reflection;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Course;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.Benchmarks;

/// <summary>
/// The lobby golfer on a headless host over the sample tables, its parts the sample bundles' models read from
/// content/bundles and answered as loaded pieces are (inside the request): a frame that applies a whole outfit's real
/// deliveries (the first set's man changing into the other man's outfit and back, every part swapped) against an idle
/// frame of the dressed golfer; and a second lobby load of the same outfit against a first one on a new golfer.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 16, iterationCount: 20, warmupCount: 3)]
public class GolferDressBenchmark
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Costume ids of the first outfit. The other outfit gets an empty list, so it consists of its
    /// character alone.
    /// </summary>
    private static readonly int[] s_setOne = [1101, 1102, 1103, 1104, 1105, 1106];

    private EngineHost _host = null!;
    private GolfPlayer _golfer = null!;
    private Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>> _first = null!;
    private Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>> _other = null!;
    /// <summary>
    /// Which outfit was asked for last: false for _first, which Setup puts on, true for _other.
    /// ApplyOutfitFrame flips it and SecondLobbyLoad only reads it.
    /// </summary>
    private bool _wearsOther;

    [GlobalSetup]
    public void Setup()
    {
        _host = EquipScreenBenchmark.Host(EquipScreenBenchmark.Archive(), "golfer-dress");
        string content = Path.GetDirectoryName(StarterAccount.FindRefDataFolder(AppContext.BaseDirectory)!)!;
        // The loader has to be in place before the first LobbyLoad, because the golfer's part
        // requests go through it. The bundles folder is looked for beside the refdata folder,
        // under the same parent.
        LoaderResources.Current = new LoadedParts(_host, Path.Combine(content, "bundles"));
        GolfPlayerTemplate.EnsureRegistered(_host);
        _first = Outfit(1, s_setOne);
        _other = Outfit(3, []);
        _golfer = NewGolfer();
        _golfer.LobbyLoad(_first);
        _host.Tick(Frame);
        // LoadedParts answers null for a name it has no file for, without an error. This check
        // stops the run then, instead of timing a golfer with parts missing.
        if (_golfer.m_dicLoadedShapes.Count != 5 || !_golfer.IsLoadComplete())
            throw new InvalidOperationException("the outfit was not put on");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();

    [Benchmark(Baseline = true, Description = "dressed golfer, idle frame")]
    public void IdleFrame()
    {
        _host.Activate();
        _host.Tick(Frame);
    }

    [Benchmark(Description = "frame applying a whole outfit's deliveries")]
    public void ApplyOutfitFrame()
    {
        _host.Activate();
        // Flipping before the load means each call asks for the outfit not worn. The 16 calls of
        // an iteration make 8 changes each way, so every iteration times the same mix even if one
        // outfit is dearer than the other.
        _wearsOther = !_wearsOther;
        _golfer.LobbyLoad(_wearsOther ? _other : _first);
        _host.Tick(Frame);
    }

    [Benchmark(Description = "second lobby load of the same outfit")]
    public void SecondLobbyLoad()
    {
        _host.Activate();
        // Asks for the outfit already worn and runs no frame, so the figure is the request alone.
        _golfer.LobbyLoad(_wearsOther ? _other : _first);
    }

    [Benchmark(Description = "first lobby load of the outfit, new golfer")]
    public void FirstLobbyLoad()
    {
        _host.Activate();
        var golfer = NewGolfer();
        golfer.LobbyLoad(_first);
        // Destroyed at once so that golfers do not pile up on the host from call to call. Creating
        // and destroying the golfer are therefore part of this figure, along with the load.
        golfer.SceneObject.DestroyImmediate();
    }

    /// <summary>
    /// Relies on Setup having registered the template on this host; the null-forgiving marks turn a
    /// missing template or component into an exception here.
    /// </summary>
    private GolfPlayer NewGolfer() => _host.Templates.Instantiate(GolfPlayerTemplate.Path)!.GetComponent<GolfPlayer>()!;

    /// <summary>
    /// Builds the map LobbyLoad takes: one character, and one costume for each id in the order
    /// given. An empty array still yields a Costume entry, with an empty list.
    /// </summary>
    private static Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>> Outfit(int character, int[] costumes)
    {
        var face = new CharacterEquipment();
        face.Init(character, true, 1, true);
        var parts = new List<BaseEquipment>();
        foreach (int id in costumes)
        {
            var costume = new CostumeEquipment();
            costume.Init(id, true, 1, true);
            parts.Add(costume);
        }
        return new() { [CommonDefine.EquipTypes.Character] = [face], [CommonDefine.EquipTypes.Costume] = parts };
    }

    // The sample bundles' assets read straight from their source files once, then answered as a loaded bundle's are.
    private sealed class LoadedParts : ILoaderResources
    {
        private readonly EngineHost _host;
        private readonly TypeRegistry _types = new();
        /// <summary>
        /// Path of each source file under its name up to the first dot.
        /// </summary>
        private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);
        /// <summary>
        /// Assets already asked for, including null for names that gave none, so a missing asset is
        /// looked up once.
        /// </summary>
        private readonly Dictionary<string, object?> _assets = new(StringComparer.Ordinal);
        private readonly SceneObject _holder;

        public LoadedParts(EngineHost host, string bundles)
        {
            _host = host;
            BundleScriptTypes.Register(_types);
            CourseTypes.Register(_types);
            // The key stops at the first dot, so "body.template.json" and "body.png" would both be
            // "body". TryAdd keeps whichever is listed first, so names must differ before the
            // first dot for both files to be reachable.
            foreach (var file in Directory.EnumerateFiles(bundles, "*.*", SearchOption.AllDirectories))
                _files.TryAdd(Path.GetFileName(file).Split('.')[0], file);
            _holder = new SceneObject(host, "Loaded parts");
            // Templates are parented under this inactive object, so they stay inactive in the
            // hierarchy and only serve as sources for the golfer's parts.
            _holder.SetActive(false);
        }

        /// <summary>
        /// Looks up the part of the name after the first '^': "a^b" finds "b", and a name without
        /// '^' is used whole, since IndexOf gives -1 and the slice starts at 0. The callback
        /// receives the full name and runs before this method returns.
        /// </summary>
        public void AssetBundleLoad(string name, AssetDefines.AssetObjectEnum type, AssetbundleInfos.ResourceCallback callback, bool is_first, string defaultID) =>
            callback(false, name, type, Asset(name[(name.IndexOf('^') + 1)..]));

        public void LoadVolatileAssetBundle(string name, AssetDefines.AssetObjectEnum type, AssetbundleInfos.ResourceCallback callback, string defaultID) =>
            AssetBundleLoad(name, type, callback, true, defaultID);

        /// <summary>
        /// Nothing can be pending here, as the callback has run by the time a load request returns.
        /// </summary>
        public void AssetBundleCancelReserve(string name, AssetDefines.AssetObjectEnum type, AssetbundleInfos.ResourceCallback callback)
        {
        }

        public bool GetAssetDefaultID(out string default_asset, AssetDefines.AssetObjectEnum type, string asset_name, int flag, int[]? detail_data)
        {
            default_asset = string.Empty;
            return true;
        }

        public bool IsLoadFromLocal(string asset_name) => true;

        public Material? GetSimpleStandardMaterial() => Game.Assets.Web.ResourceManager.GetSimpleStandardMaterial();

        public Material? GetStandardMaterial() => Game.Assets.Web.ResourceManager.GetStandardMaterial();

        public Material? GetDefaultBallMaterial() => Game.Assets.Web.ResourceManager.GetDefaultBallMaterial();

        /// <summary>
        /// Reads an asset on first use and keeps it. Materials and templates come back here for the
        /// assets they refer to, so one request can load a chain of files. Callers share the kept
        /// instance: two requests for a template get the same object.
        /// </summary>
        private object? Asset(string name)
        {
            if (_assets.TryGetValue(name, out var known))
                return known;
            object? asset = null;
            if (_files.TryGetValue(name, out var file))
            {
                // The file's ending picks the reader. An ending not listed gives null, the same
                // answer as an unknown name.
                asset = file switch
                {
                    _ when file.EndsWith(".template.json", StringComparison.Ordinal) => Template(file),
                    _ when file.EndsWith(".material.json", StringComparison.Ordinal) => MaterialFile.Read(name, File.ReadAllBytes(file), t => Asset(t) as TextureRef),
                    _ when file.EndsWith(".clip.json", StringComparison.Ordinal) => ClipFile.Read(File.ReadAllText(file)),
                    _ when file.EndsWith(".png", StringComparison.Ordinal) => new TextureRef(file, 4, 4),
                    _ => null,
                };
            }
            _assets[name] = asset;
            return asset;
        }

        private SceneObject Template(string file)
        {
            // A reference is filled only if the named asset exists and has the type the field
            // wants; otherwise it is answered with null.
            var obj = HierarchyFile.Read(_host, File.ReadAllBytes(file), _types, (name, type) => Asset(name) is { } a && type.IsInstanceOfType(a) ? a : null);
            obj.Transform.SetParent(_holder.Transform, false);
            return obj;
        }
    }
}
