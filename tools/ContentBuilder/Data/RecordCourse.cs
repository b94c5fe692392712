using System.Globalization;
using System.Numerics;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Reflection;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Course;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;

namespace GolfGame.ContentBuilder.Data;

/// <summary>
/// One course as a match loads it, from the built files (the version list and the course's bundles) on a headless
/// host of its own, to tell whether a recorded ball came to rest on it.
/// </summary>
public sealed class RecordCourse : IDisposable
{
    /// <summary>How far a rest point may lie from the surface under it: a ball's radius above, a cup's depth below, with room.</summary>
    public const float Tolerance = 0.5f;

    // Frames of a sixtieth of a second the load may take; the files are local, so it is done within a few.
    private const int MaxLoadFrames = 6000;
    private static readonly TimeSpan MaxLoadTime = TimeSpan.FromSeconds(60);

    // Rays start this high above a rest point, so that a ball sunk under the course still finds the surfaces over it.
    private const float RayHeight = 100f;

    private readonly string m_Root;
    private readonly EngineHost m_Host;

    private RecordCourse(string root, EngineHost host, string mapAsset)
    {
        m_Root = root;
        m_Host = host;
        MapAsset = mapAsset;
    }

    /// <summary>The course's map asset name.</summary>
    public string MapAsset { get; }

    /// <summary>
    /// Loads <paramref name="mapAsset"/> from <paramref name="filesFolder"/> through the round's course loader; null,
    /// with the reason, when the files hold no version list or the course does not load.
    /// </summary>
    public static RecordCourse? Load(string filesFolder, string mapAsset, out string? problem)
    {
        problem = null;
        // The files' names are their versions; a client takes the newest.
        var versionList = (Directory.Exists(filesFolder) ? Directory.GetFiles(filesFolder, "*.av") : [])
            .Select(path => (Path: path, Version: int.TryParse(Path.GetFileNameWithoutExtension(path), NumberStyles.None, CultureInfo.InvariantCulture, out var v) ? v : -1))
            .Where(f => f.Version >= 0)
            .OrderBy(f => f.Version)
            .LastOrDefault().Path;
        if (versionList is null)
        {
            problem = $"no built course to check it on ({filesFolder} needs the data and bundles commands first)";
            return null;
        }

        var root = Path.Combine(Path.GetTempPath(), "golf-record-course-" + Guid.NewGuid().ToString("N"));
        var host = new EngineHost(new EngineHostOptions
        {
            SettingsFolder = Path.Combine(root, "settings"),
            TemporaryCacheFolder = Path.Combine(root, "cache"),
            PackagedDataFolder = Path.Combine(root, "packaged"),
        });
        var course = new RecordCourse(root, host, mapAsset);
        try
        {
            problem = course.LoadCourse(filesFolder, versionList);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or InvalidOperationException)
        {
            problem = $"course {mapAsset} does not load: {e.Message}";
        }

        if (problem is null)
            return course;
        course.Dispose();
        return null;
    }

    /// <summary>Null when <paramref name="rest"/> lies on a surface of the course; otherwise where it lies instead.</summary>
    public string? Misplaced(Vector3 rest)
    {
        m_Host.Activate();
        var surfaces = PhysicsWorld.Of(m_Host).RaycastAll(rest + Vector3.UnitY * RayHeight, -Vector3.UnitY, float.PositiveInfinity,
                Layers.AllMask & ~Layers.GetMask(CommonDefine.Layer_Ball, CommonDefine.Layer_Player), TriggerInteraction.Ignore)
            .Where(h => h.Collider.SceneObject.Tag != CommonDefine.tag_bottom)
            .ToList();
        var at = string.Create(CultureInfo.InvariantCulture, $"({Shown(rest.X)}, {Shown(rest.Y)}, {Shown(rest.Z)})");
        if (surfaces.Count == 0)
            return $"comes to rest at {at}, off every surface of {MapAsset}";
        var nearest = surfaces.MinBy(h => MathF.Abs(rest.Y - h.Point.Y));
        var gap = rest.Y - nearest.Point.Y;
        if (MathF.Abs(gap) <= Tolerance)
            return null;
        return string.Create(CultureInfo.InvariantCulture,
            $"comes to rest at {at}, {MathF.Abs(gap):0.##} {(gap < 0f ? "below" : "above")} the {nearest.Collider.SceneObject.Name} of {MapAsset}");
    }

    // Two decimals, without a minus on a value that rounds to 0.
    private static float Shown(float value) => MathF.Round(value, 2) + 0f;

    /// <summary>Shuts the host down and deletes its folders.</summary>
    public void Dispose()
    {
        m_Host.Shutdown();
        if (Directory.Exists(m_Root))
            Directory.Delete(m_Root, recursive: true);
    }

    private string? LoadCourse(string filesFolder, string versionList)
    {
        m_Host.Activate();
        GameLayers.Register();
        var types = m_Host.Services.GetOrAdd(() => new TypeRegistry());
        CourseTypes.Register(types);
        // The host reads files from its own cache folder only, as a client reads what it downloaded.
        var served = Path.Combine(m_Root, "cache", "files");
        Directory.CreateDirectory(served);
        foreach (var file in Directory.EnumerateFiles(filesFolder, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(filesFolder, file);
            if (relative.StartsWith(RecordsBuilder.FolderName + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                continue;
            var target = Path.Combine(served, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        var system = new BundleSystem(m_Host, Path.Combine(m_Root, "cache", "bundles"), types);
        m_Host.Services.Set<IBundleSystem>(system);
        var assets = AssetManager.Instance;
        assets.BundleSystem = system;
        assets.SetBaseUrl(new Uri(served).AbsoluteUri.TrimEnd('/'));
        if (!assets.LoadAssetList(false, File.ReadAllBytes(versionList)))
            return $"the built version list {Path.GetFileName(versionList)} does not read";
        assets.LoadLookupTable();

        var loader = new LoaderMapCourseLoader();
        loader.LoadAsync(MapAsset, []);
        // The bundles are read off the frame thread, so a busy machine needs real time as well as frames: the load
        // gives up only once both have run out.
        var started = System.Diagnostics.Stopwatch.StartNew();
        for (var frame = 0; !loader.IsLoadComplete(); frame++)
        {
            if (frame >= MaxLoadFrames && started.Elapsed >= MaxLoadTime)
                return $"course {MapAsset} did not load";
            m_Host.Tick(1f / 60f);
        }

        return loader.IsLoadFailed || m_Host.Scenes.GetLoaded(MapAsset) is null ? $"course {MapAsset} is not among the built bundles" : null;
    }
}
