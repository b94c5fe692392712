using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.RefData;

namespace GolfGame.App;

/// <summary>
/// The sample course, loaded as a match loads it: the round's course load over the bundles ContentBuilder packed into
/// out/files (read through "file://" addresses as from the file server), seen first from above and then from a
/// golfer's eyes at the tee towards the flag. The run's frame count picks the view the screenshot shows.
/// </summary>
public static class CourseScene
{
    /// <summary>The name the command line picks it by.</summary>
    public const string Name = "course";

    /// <summary>The course shown.</summary>
    public const string Map = "map_test01";

    /// <summary>The holes of the map table, each shown by the scene "course-" and its lower-case name.</summary>
    public static readonly IReadOnlyList<string> Holes =
    [
        "Map_Meadow_01", "Map_Meadow_02", "Map_Meadow_03", "Map_Links_01", "Map_Links_02", "Map_Links_03",
        "Map_Canyon_01", "Map_Canyon_02", "Map_Canyon_03",
    ];

    /// <summary>The scene name that shows <paramref name="map"/>.</summary>
    public static string NameOf(string map) => $"{Name}-{map.ToLowerInvariant()}";

    /// <summary>The folder of the packed bundles and their version list, relative to the working folder.</summary>
    public const string FilesFolder = "out/files";

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host) => Load(host, Map);

    /// <summary>Loads the scene showing the course <paramref name="map"/> into <paramref name="host"/>.</summary>
    public static Scene Load(EngineHost host, string map)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(map == Map ? Name : NameOf(map), _ => Build(host, map));
    }

    private static void Build(EngineHost host, string map)
    {
        UseCourseFiles(host);
        var cameraObject = new SceneObject(host, "Course Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClip = 3000f;
        camera.BackgroundColor = new Color(0.53f, 0.74f, 0.93f);
        cameraObject.AddComponent<CourseSceneScript>().Setup(camera, map);
    }

    /// <summary>Names the game's layers and points the asset manager at a copy of the packed course bundles.</summary>
    internal static void UseCourseFiles(EngineHost host) => UseCourseFiles(host, Path.GetFullPath(FilesFolder));

    /// <summary>As <see cref="UseCourseFiles(EngineHost)"/>, with the packed course files in <paramref name="folder"/>.</summary>
    internal static void UseCourseFiles(EngineHost host, string folder)
    {
        GameLayers.Register();
        // Read through "file://" addresses, which reach only the program's own folders: a copy goes into the temporary cache.
        string files = Path.Combine(host.TemporaryCacheFolder, "course-files");
        CopyFiles(folder, files);
        var assets = AssetManager.Instance;
        assets.SetBaseUrl(new Uri(files).AbsoluteUri.TrimEnd('/'));
        string? list = Directory.Exists(files) ? Directory.GetFiles(files, "*.av").Order(StringComparer.Ordinal).FirstOrDefault() : null;
        if (list is null || !assets.LoadAssetList(false, File.ReadAllBytes(list)))
            Log.Error("Course", $"No bundle version list in {FilesFolder}; run ContentBuilder's data and bundles commands first.");
        assets.LoadLookupTable();
    }

    private static void CopyFiles(string from, string to)
    {
        if (!Directory.Exists(from))
            return;
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            CopyIntoCache(file, target);
        }
    }

    /// <summary>
    /// Copies <paramref name="file"/> to <paramref name="target"/> in the temporary cache, which is the user's and shared
    /// by every copy of the program that runs: the copy is written to a file of its own and moved into place, so that
    /// no copy meets another's half-written file or finds it held open.
    /// </summary>
    internal static void CopyIntoCache(string file, string target)
    {
        string written = $"{target}.{Guid.NewGuid():N}.part";
        File.Copy(file, written, overwrite: true);
        File.Move(written, target, overwrite: true);
    }
}
