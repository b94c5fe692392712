using System.Numerics;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using Galloran.Shared;
using GolfGame.Engine.Reflection;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Course;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Tests.Golfer;
using GolfGame.Game.Tests.RefData2;
using GolfGame.Game.Tests.Robustness;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim;

/// <summary>
/// The sample course "map_test01" as a match loads it: the content built by the content builder, the course's bundles
/// fetched through the asset manager from the host's cache folder, and the round building the course of the sample
/// map row with its loader; then the proxy ball and the controller the shots run on.
/// </summary>
internal sealed class LoadedSampleCourse
{
    /// <summary>The sample course's map row.</summary>
    public const int MapId = 1001;

    public const float Radius = 0.025f;

    /// <summary>The hole, at the centre of the green.</summary>
    public static readonly Vector3 Hole = new(0f, 0f, 210f);

    // The content is built once per test run; each host copies the files it fetches into its own cache folder.
    private static readonly Lazy<TempFolder> s_Files = new(Build);

    private LoadedSampleCourse(EngineHost host)
    {
        Host = host;
        Controller = GolfBallController.Instance;
        Ball = TwistedSimulateBall.Create(host);
        Controller.m_SimulateBall = Ball;
        Ball.Initialize();
    }

    public EngineHost Host { get; }

    public TwistedSimulateBall Ball { get; }

    public GolfBallController Controller { get; }

    public PhysicsWorld World => PhysicsWorld.Of(Host);

    /// <summary>
    /// A golfer of the first turn holding a driver of reach 250 and loft 25, its ball on the ground at (x, z) with
    /// <paramref name="lie"/>: the test drives of the sample course.
    /// </summary>
    public GolfPlayer DriverAt(float x, float z, EBallState lie)
    {
        Golfers.UsableClubs(EClubType.Driver);
        var golfer = Golfers.Register(1, 0, Golfers.Set(Golfers.Club(EClubType.Driver, 1, 100, 250, loft: 25f), Golfers.Ball(201, 5, true)));
        GolfPlayerManager.Instance.SetNextTurn();
        golfer.SetBallPosition(BallOnGround(x, z), 0f, lie);
        golfer.Activates();
        golfer.m_activatedClub = golfer.GetClubItemSlot(EClubType.Driver, 1);
        return golfer;
    }

    /// <summary>Loads the sample course on <paramref name="host"/>, ticking it until the round has the course ready.</summary>
    public static Task<LoadedSampleCourse> LoadAsync(EngineHost host) => LoadAsync(host, MapId);

    /// <summary>Loads the course of map row <paramref name="mapId"/> on <paramref name="host"/>, as <see cref="LoadAsync(EngineHost)"/> does.</summary>
    public static async Task<LoadedSampleCourse> LoadAsync(EngineHost host, int mapId)
    {
        // The first load builds the content, and the play records' check makes hosts of its own: the course's host is
        // made current after it.
        string built = s_Files.Value.Path;
        GameLayers.Register();
        host.Activate();
        string served = Path.Combine(host.TemporaryCacheFolder, "files");
        CopyTree(built, served);
        host.Services.Set(GameDataArchives.Loaded(GameDataArchives.Sample));
        var types = host.Services.GetOrAdd(() => new TypeRegistry());
        CourseTypes.Register(types);
        var system = new BundleSystem(host, Path.Combine(host.TemporaryCacheFolder, "bundles"), types);
        host.Services.Set<IBundleSystem>(system);
        var assets = AssetManager.Instance;
        assets.BundleSystem = system;
        assets.SetBaseUrl(new Uri(served).AbsoluteUri.TrimEnd('/'));
        Assert.True(assets.LoadAssetList(false, File.ReadAllBytes(Directory.GetFiles(served, "*.av").Single())));
        assets.LoadLookupTable();

        var round = RoundManager.Instance;
        round.CourseLoader = new LoaderMapCourseLoader();
        round.CurrMapData = DataManager.Instance.GetGolfMapData(mapId);
        round.ReloadUseNewPutt();
        round.CreateGolfRound(1, CommonDefine.StageTypes.Single, []);
        await Pump.UntilAsync(() => host.Tick(1f / 60f), () => round.IsLoadComplete || round.IsLoadFailed, () => $"the course of map {mapId}");
        Assert.True(round.IsLoadComplete, round.LoadFailReason);
        return new LoadedSampleCourse(host);
    }

    /// <summary>The solid collider the ball rests on at a point of the course.</summary>
    public Collider GroundUnder(Vector3 point)
    {
        Assert.True(World.Raycast(point + new Vector3(0f, 1f, 0f), -Vector3.UnitY, out var hit, 20f,
            ~Layers.GetMask(CommonDefine.Layer_Ball, CommonDefine.Layer_Player), TriggerInteraction.Ignore), $"no ground under {point}");
        return hit.Collider;
    }

    /// <summary>The drawn ground or water straight under (<paramref name="x"/>, <paramref name="z"/>): its height and the lie a ball there has.</summary>
    public (float Y, EBallState Lie) DrawnGroundUnder(float x, float z)
    {
        Assert.True(World.Raycast(new Vector3(x, 200f, z), -Vector3.UnitY, out var hit, 400f,
            Layers.GetMask(CommonDefine.Layer_GroundObject, CommonDefine.Layer_Water), TriggerInteraction.Collide), $"no ground at ({x}, {z})");
        return (hit.Point.Y, SimulateBall.TagToLie(hit.Collider.SceneObject.Tag));
    }

    /// <summary>Where a ball lies at (<paramref name="x"/>, <paramref name="z"/>): on the ground, its centre a radius above it.</summary>
    public Vector3 BallOnGround(float x, float z)
    {
        Assert.True(World.Raycast(new Vector3(x, 5f, z), -Vector3.UnitY, out var hit, 20f, Layers.GetMask(CommonDefine.Layer_GroundObject),
            TriggerInteraction.Ignore), $"no ground at ({x}, {z})");
        return hit.Point + new Vector3(0f, Radius, 0f);
    }

    private static TempFolder Build()
    {
        // The content builder's run for the downloads' tests, made once per test run, is the source: a second build
        // would draw every picture again.
        string built = SampleDownloads.Folder;
        var files = new TempFolder("golf-sample-course");
        // A course load fetches the version list and the course's own bundles only.
        foreach (string file in Directory.EnumerateFiles(built, "*", SearchOption.AllDirectories))
        {
            string name = Path.GetFileName(file);
            if (!name.EndsWith(".av", StringComparison.Ordinal) && !name.StartsWith("map_", StringComparison.Ordinal))
                continue;
            string target = Path.Combine(files.Path, Path.GetRelativePath(built, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return files;
    }

    private static void CopyTree(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
