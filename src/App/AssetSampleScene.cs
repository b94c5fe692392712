using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Platform.TestScenes;

namespace GolfGame.App;

/// <summary>
/// The asset-bundle sample on a lawn: the data files read through the version manager, the club model shown and two
/// golfers dressed from the costume bundles ContentBuilder packed into out/files, the parts the bundles lack logged
/// and the sample's own parts dressed in their places. The camera sees both golfers from the front.
/// </summary>
public static class AssetSampleScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "asset-sample";

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host) => Load(host, SceneLoadScene.FindFilesFolder());

    /// <summary>Loads the scene into <paramref name="host"/> over the packed files in <paramref name="files"/>.</summary>
    public static Scene Load(EngineHost host, string files)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(files);
        return host.Scenes.Load(Name, _ => Build(host, files));
    }

    private static void Build(EngineHost host, string files)
    {
        SceneLoadScene.EnsureBundleSystem(host);
        ManageScene.LoadSample(host);
        CourseScene.UseCourseFiles(host, files);
        sampleAB.RegisterBuiltIns(host);

        var lawn = new SceneObject(host, "Lawn");
        lawn.Transform.Position = new Vector3(0f, -0.5f, 0f);
        lawn.Transform.LocalScale = new Vector3(20f, 1f, 20f);
        lawn.AddComponent<PrimitiveRenderer>().Color = Color.FromBytes(58, 140, 62);

        var cameraObject = new SceneObject(host, "Sample Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.BackgroundColor = new Color(0.53f, 0.74f, 0.93f);
        cameraObject.Transform.Position = new Vector3(0f, 1.1f, -4f);
        cameraObject.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(0f, 0.9f, 0f) - cameraObject.Transform.Position), Vector3.UnitY);

        var sample = new SceneObject(host, "sampleAB").AddComponent<sampleAB>();
        new SceneObject(host, "AssetSampleSceneScript").AddComponent<AssetSampleSceneScript>().Sample = sample;
    }
}
