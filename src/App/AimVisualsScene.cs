using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Sim.Golfer;

namespace GolfGame.App;

/// <summary>
/// The aim at the start of a turn: the sample golfer at address beside the ball on the tee of a flat hole built in
/// code, the camera's turn-start top view, the aim marker placed toward the hole within the clubs' reach, and the
/// guide line running from the ball to it.
/// </summary>
public static class AimVisualsScene
{
    /// <summary>The name the command line picks it by.</summary>
    public const string Name = "aim-visuals-flat";

    /// <summary>Where the hole's cup is.</summary>
    public static readonly Vector3 Cup = new(4f, 0f, 75f);

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    private static void Build(EngineHost host)
    {
        var (camera, round, golfBall, stand, figure) = BuildCourse(host);
        var script = new SceneObject(host, "Aim Visuals Script").AddComponent<AimVisualsSceneScript>();
        script.Setup(camera, round, golfBall, stand, figure);
    }

    /// <summary>
    /// The flat hole for a scripted match-screen scene: the camera takes every view change itself, and with
    /// <paramref name="trueSizeBall"/> the ball is drawn at its real size (seen from behind it in the shot view, a
    /// larger one hides the needle). The script gets the hole's pieces.
    /// </summary>
    internal static T BuildScripted<T>(EngineHost host, string name, bool trueSizeBall) where T : GolferSceneScript, new()
    {
        var (camera, round, ball, stand, figure) = BuildCourse(host);
        EventManager.SetEvent_ViewChange(camera.OnEvent_ViewChange, false);
        if (trueSizeBall && ball.Transform.Find("Ball Look") is { } look)
        {
            look.LocalScale = new Vector3(0.08f, 0.08f, 0.08f);
            look.LocalPosition = new Vector3(0f, 0.015f, 0f);
        }
        var script = new SceneObject(host, name).AddComponent<T>();
        script.Setup(camera, round, ball, stand, figure);
        return script;
    }

    /// <summary>The flat hole with its ball, golfer and camera, as this scene and the match screen's scene show it.</summary>
    internal static (GolfFollowCamera Camera, RoundBase Round, GolfBall Ball, Transform Stand, SceneObject Figure) BuildCourse(EngineHost host)
    {
        GameLayers.Register();
        CommonDefine.IsGooglePlayGamesPC = true;
        var ground = Layers.NameToLayer(CommonDefine.Layer_GroundObject);
        MatchCameraScene.Block(host, "Rough", new Vector3(0f, -0.5f, 100f), new Vector3(400f, 1f, 600f), new Color(0.24f, 0.45f, 0.18f), ground, true);
        for (var i = 0; i < 14; i++)
        {
            var shade = i % 2 == 0 ? new Color(0.36f, 0.66f, 0.25f) : new Color(0.32f, 0.6f, 0.22f);
            MatchCameraScene.Block(host, $"Fairway {i}", new Vector3(0f, -0.49f, 10f + i * 16f), new Vector3(36f, 1f, 16f), shade, ground, false);
        }

        MatchCameraScene.Block(host, "Tee", new Vector3(0f, -0.475f, 0f), new Vector3(6f, 1f, 6f), new Color(0.38f, 0.7f, 0.28f), ground, false);

        var ball = new SceneObject(host, "Ball") { Layer = Layers.NameToLayer(CommonDefine.Layer_Ball), Tag = CommonDefine.tag_ball };
        ball.Transform.Position = new Vector3(0f, 0.025f, 0f);
        ball.AddComponent<SphereCollider>().Radius = 0.025f;
        var look = new SceneObject(host, "Ball Look");
        look.Transform.SetParent(ball.Transform, false);
        look.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        look.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
        look.AddComponent<PrimitiveRenderer>().Shape = PrimitiveShape.Sphere;
        var golfBall = ball.AddComponent<GolfBall>();

        // The golfer stands side-on to the shot line, facing the ball: its front (−Z) looks along −X. Like the ball, it
        // is drawn larger than it is, so the far top view shows it.
        var stand = new SceneObject(host, "Golfer");
        stand.Transform.Position = new Vector3(1.2f, 0f, 0f);
        stand.Transform.Rotation = MathUtil.LookRotation(Vector3.UnitX, Vector3.UnitY);
        stand.Transform.LocalScale = new Vector3(2.6f, 2.6f, 2.6f);
        var figure = SampleGolferFigure.Build(stand.Transform);

        var (camera, round) = MatchCameraScene.CameraOverHole(host, Cup);
        GolfBallController.Instance.InitEvent();
        return (camera, round, golfBall, stand.Transform, figure);
    }
}
