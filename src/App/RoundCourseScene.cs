using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.App;

/// <summary>
/// The sample course built as a match builds it, through the round (<c>CreateGolfRound</c> over the map loader), with
/// the obstacle on the aimed path marked red as a golfer aiming at it would see it.
/// </summary>
public static class RoundCourseScene
{
    /// <summary>The name the command line picks it by.</summary>
    public const string Name = "course-round";

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    private static void Build(EngineHost host)
    {
        CourseScene.UseCourseFiles(host);
        var cameraObject = new SceneObject(host, "Round Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClip = 3000f;
        camera.BackgroundColor = new Color(0.53f, 0.74f, 0.93f);
        cameraObject.AddComponent<RoundCourseSceneScript>().Setup(camera);
    }
}
