using System.Numerics;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Reflection;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Course;
using GolfGame.Game.Platform.TestScenes;

namespace GolfGame.App;

/// <summary>
/// The map loader of the test scenes: the sample courses' scene bundles stored as "NAME.ab" in a streaming folder the
/// scene sets up (with a bundle that holds no scene and a file that is no bundle), the box to type a map's name and
/// load it, and a camera over the course. The bundles themselves come from a copy of the packed course files.
/// </summary>
public static class SceneLoadScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "scene-load";

    /// <summary>The stored maps, by asset name.</summary>
    public static readonly string[] Maps = ["map_test01", "map_tutorial"];

    /// <summary>A stored bundle that holds no scene.</summary>
    public const string NotAScene = "map_tex";

    /// <summary>A stored ".ab" file that is no bundle.</summary>
    public const string Broken = "broken";

    /// <summary>The packed course files: the working copy's, looked for from the working folder and the program's up.</summary>
    public static string FindFilesFolder()
    {
        foreach (string start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
            {
                string files = Path.Combine(folder.FullName, CourseScene.FilesFolder);
                if (Directory.Exists(files))
                    return files;
            }
        }

        return Path.GetFullPath(CourseScene.FilesFolder);
    }

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host) => Load(host, FindFilesFolder());

    /// <summary>Loads the scene into <paramref name="host"/> over the packed course files in <paramref name="files"/>.</summary>
    public static Scene Load(EngineHost host, string files)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(files);
        return host.Scenes.Load(Name, _ => Build(host, files));
    }

    /// <summary>Gives a host without the game's root (a headless test) the bundle system the root would give it.</summary>
    internal static void EnsureBundleSystem(EngineHost host)
    {
        if (host.Services.Get<IBundleSystem>() is not null)
            return;
        var types = host.Services.GetOrAdd(() => new TypeRegistry());
        BundleScriptTypes.Register(types);
        CourseTypes.Register(types);
        host.Services.Set<IBundleSystem>(new BundleSystem(host, Path.Combine(host.TemporaryCacheFolder, "bundles"), types));
    }

    private static void Build(EngineHost host, string files)
    {
        EnsureBundleSystem(host);
        CourseScene.UseCourseFiles(host, files);
        string streaming = Path.Combine(host.TemporaryCacheFolder, "streaming");
        string platform = Path.Combine(streaming, AssetDefines.GetOSType().ToString());
        Directory.CreateDirectory(platform);
        foreach (string bundle in Maps.Append(NotAScene))
        {
            string source = Path.Combine(files, "1", bundle + ".bundle");
            if (File.Exists(source))
                CourseScene.CopyIntoCache(source, Path.Combine(platform, bundle + ".ab"));
        }
        File.WriteAllText(Path.Combine(platform, Broken + ".ab"), "not a bundle");

        var camera = new SceneObject(host, "Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = 3000f;
        camera.BackgroundColor = new Color(0.53f, 0.74f, 0.93f);
        camera.Transform.Position = new Vector3(0f, 90f, -80f);
        camera.Transform.Rotation = MathUtil.LookRotation(new Vector3(0f, 0f, 120f) - camera.Transform.Position);

        var loader = new SceneObject(host, "TestSceneLoad");
        loader.SetActive(false);
        loader.AddComponent<TestSceneLoad>().StreamingAssetsFolder = streaming;
        loader.AddComponent<SceneRestarter>().Enabled = false;
        loader.SetActive(true);
        new SceneObject(host, "SceneLoadSceneScript").AddComponent<SceneLoadSceneScript>();
    }
}
