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
/// The match camera over a flat hole built in code: a turn-start top view, the normal view at address, a drive
/// chased through its zoom-in and descent to the stop view on the green, then the putter view of the next turn.
/// The ball follows a precomputed path; the run's frame count picks the moment the screenshot shows.
/// </summary>
public static class MatchCameraScene
{
    /// <summary>The name the command line picks it by.</summary>
    public const string Name = "match-camera-flat";

    /// <summary>Where the hole's cup is.</summary>
    public static readonly Vector3 Cup = new(4f, 0f, 215f);

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    private static void Build(EngineHost host)
    {
        GameLayers.Register();
        // The desktop build's input: the start-up reports the PC feature before any match.
        CommonDefine.IsGooglePlayGamesPC = true;
        var ground = Layers.NameToLayer(CommonDefine.Layer_GroundObject);

        Block(host, "Rough", new Vector3(0f, -0.5f, 100f), new Vector3(400f, 1f, 600f), new Color(0.24f, 0.45f, 0.18f), ground, true);
        for (var i = 0; i < 12; i++)
        {
            var shade = i % 2 == 0 ? new Color(0.36f, 0.66f, 0.25f) : new Color(0.32f, 0.6f, 0.22f);
            Block(host, $"Fairway {i}", new Vector3(0f, -0.49f, 10f + i * 16f), new Vector3(36f, 1f, 16f), shade, ground, false);
        }

        var green = Block(host, "Green", new Vector3(Cup.X, -0.48f, Cup.Z), new Vector3(1f, 1f, 1f), new Color(0.42f, 0.78f, 0.35f), ground, false);
        green.Transform.LocalScale = new Vector3(40f, 1f, 40f);
        green.GetComponent<PrimitiveRenderer>()!.Shape = PrimitiveShape.Cylinder;
        green.Transform.Position = new Vector3(Cup.X, -0.98f, Cup.Z);
        Block(host, "Tee", new Vector3(0f, -0.475f, 0f), new Vector3(6f, 1f, 6f), new Color(0.38f, 0.7f, 0.28f), ground, false);
        Block(host, "Bunker", new Vector3(-16f, -0.47f, 200f), new Vector3(10f, 1f, 7f), new Color(0.9f, 0.83f, 0.6f), ground, false);
        Flag(host);
        for (var i = 0; i < 14; i++)
            Tree(host, new Vector3(i % 2 == 0 ? -32f - i : 30f + i, 0f, 20f + i * 17f));

        var ball = BallObject(host);
        // The sample golfer at address, side-on to the shot line and facing the ball.
        var stand = new SceneObject(host, "Golfer");
        stand.Transform.Position = new Vector3(0.9f, 0f, 0f);
        stand.Transform.Rotation = MathUtil.LookRotation(Vector3.UnitX, Vector3.UnitY);
        var figure = SampleGolferFigure.Build(stand.Transform);

        var (camera, round) = CameraOverHole(host, Cup);

        var script = new SceneObject(host, "Match Camera Script").AddComponent<MatchCameraSceneScript>();
        script.Setup(camera, round, ball, stand.Transform, figure);
    }

    private static GolfBall BallObject(EngineHost host)
    {
        var ball = new SceneObject(host, "Ball") { Layer = Layers.NameToLayer(CommonDefine.Layer_Ball), Tag = CommonDefine.tag_ball };
        ball.Transform.Position = new Vector3(0f, 0.025f, 0f);
        ball.AddComponent<SphereCollider>().Radius = 0.025f;
        // Drawn larger than it is, so it can be followed from the far views.
        var look = new SceneObject(host, "Ball Look");
        look.Transform.SetParent(ball.Transform, false);
        look.Transform.LocalScale = new Vector3(0.14f, 0.14f, 0.14f);
        look.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        look.AddComponent<PrimitiveRenderer>().Shape = PrimitiveShape.Sphere;
        return ball.AddComponent<GolfBall>();
    }

    private static void Flag(EngineHost host)
    {
        var pole = new SceneObject(host, "Flag Pole");
        pole.Transform.Position = Cup + new Vector3(0f, 1.2f, 0f);
        pole.Transform.LocalScale = new Vector3(0.05f, 1.2f, 0.05f);
        pole.AddComponent<PrimitiveRenderer>().Shape = PrimitiveShape.Cylinder;
        var flag = new SceneObject(host, "Flag");
        flag.Transform.Position = Cup + new Vector3(0.45f, 2.1f, 0f);
        flag.Transform.LocalScale = new Vector3(0.9f, 0.6f, 0.02f);
        flag.AddComponent<PrimitiveRenderer>().Color = new Color(0.95f, 0.15f, 0.15f);
        var cup = new SceneObject(host, "Cup");
        cup.Transform.Position = Cup + new Vector3(0f, 0.005f, 0f);
        cup.Transform.LocalScale = new Vector3(0.11f, 0.005f, 0.11f);
        cup.AddComponent<PrimitiveRenderer>().Shape = PrimitiveShape.Cylinder;
        cup.GetComponent<PrimitiveRenderer>()!.Color = new Color(0.05f, 0.05f, 0.05f);
    }

    private static void Tree(EngineHost host, Vector3 at)
    {
        var trunk = new SceneObject(host, "Trunk");
        trunk.Transform.Position = at + new Vector3(0f, 2f, 0f);
        trunk.Transform.LocalScale = new Vector3(0.6f, 2f, 0.6f);
        trunk.AddComponent<PrimitiveRenderer>().Shape = PrimitiveShape.Cylinder;
        trunk.GetComponent<PrimitiveRenderer>()!.Color = new Color(0.4f, 0.27f, 0.15f);
        var crown = new SceneObject(host, "Crown");
        crown.Transform.Position = at + new Vector3(0f, 6f, 0f);
        crown.Transform.LocalScale = new Vector3(6f, 6f, 6f);
        crown.AddComponent<PrimitiveRenderer>().Shape = PrimitiveShape.Sphere;
        crown.GetComponent<PrimitiveRenderer>()!.Color = new Color(0.12f, 0.35f, 0.14f);
    }

    /// <summary>
    /// The match camera over a hole with its cup at <paramref name="cup"/>: camera bounds, the intro clip, the local
    /// player's turn, and view changes forwarded to the camera as the match screen would.
    /// </summary>
    internal static (GolfFollowCamera Camera, RoundBase Round) CameraOverHole(EngineHost host, Vector3 cup)
    {
        var camera = MatchCameraFactory.Create(host);
        var round = new SceneObject(host, "Hole").AddComponent<RoundBase>();
        round.m_Bounds = new CameraBounds(new Vector3(0f, 0f, 110f), new Vector3(150f, 0f, 200f));
        round.m_listCameraAniClip.Add(MatchCameraSceneScript.IntroClip());
        RoundManager.Instance.m_HoleCheckPos = cup;
        GolfPlayerManager.Instance.m_isMyTurn = true;
        EventManager.SetEvent_ViewChange(camera.OnEvent_ViewChange, true);
        return (camera, round);
    }

    /// <summary>A flat coloured box on <paramref name="layer"/>, solid when <paramref name="collider"/>.</summary>
    internal static SceneObject Block(EngineHost host, string name, Vector3 center, Vector3 size, Color color, int layer, bool collider)
    {
        var block = new SceneObject(host, name) { Layer = layer };
        block.Transform.Position = center;
        block.Transform.LocalScale = size;
        block.AddComponent<PrimitiveRenderer>().Color = color;
        if (collider)
            block.AddComponent<BoxCollider>();
        return block;
    }
}
