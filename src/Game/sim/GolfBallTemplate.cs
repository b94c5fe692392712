using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;

namespace GolfGame.Game.Sim;

/// <summary>
/// The ball template "Equipment/GolfBall": a sphere of 0.025 with its (trigger) collider and a kinematic body on
/// "Ball", the ball component, a lit sphere mesh that wears the ball item's look (<see cref="GolfBallLook"/>), and the trail
/// behind it: one ribbon along the path it flew.
/// </summary>
public static class GolfBallTemplate
{
    /// <summary>The template's resource path.</summary>
    public const string Path = "Equipment/GolfBall";

    public const float Radius = 0.025f;

    /// <summary>Seconds of flight the trail shows behind the ball.</summary>
    public const float TrailTime = 1f;

    /// <summary>The trail's width at the ball, in world units, before the ball widens it at a distance.</summary>
    public const float TrailWidth = 0.04f;

    /// <summary>Registers the template on <paramref name="host"/> unless it is there already.</summary>
    public static void EnsureRegistered(EngineHost host)
    {
        if (!host.Templates.IsRegistered(Path))
            host.Templates.Register(Path, Build);
    }

    private static SceneObject Build(EngineHost host)
    {
        GameLayers.Register();
        // Tagged so that the course's sound zones know the ball from anything else passing through them.
        var root = new SceneObject(host, "GolfBall") { Layer = Layers.NameToLayer(CommonDefine.Layer_Ball), Tag = Match.TriggerAudioObject.BallTag };
        var sphere = root.AddComponent<SphereCollider>();
        sphere.Radius = Radius;
        // The proxy ball precomputes from where this ball lies and along the path it will fly; as a solid body it
        // would be met as an obstacle, so it only senses.
        sphere.IsTrigger = true;
        // The playback moves the ball by its transform; as a kinematic body it still enters the zones it flies into.
        var body = root.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var ball = root.AddComponent<GolfBall>();
        ball.transBall = root.Transform;
        var look = new SceneObject(host, "Look") { Layer = root.Layer };
        look.Transform.SetParent(root.Transform, false);
        look.Transform.LocalScale = new System.Numerics.Vector3(2f * Radius);
        // The ball's own look (its body and band) is in the mesh's corner colours; the material only lights it.
        ball.m_LookFilter = look.AddComponent<MeshFilter>();
        ball.m_LookFilter.Mesh = GolfBallLook.MeshOf(null);
        look.AddComponent<MeshRenderer>().SharedMaterial = new Material("GolfBall", Shader.Find(Shader.LitTextureName)) { Color = Color.White };
        var trail = new SceneObject(host, "Trail") { Layer = root.Layer };
        trail.Transform.SetParent(root.Transform, false);
        // A white streak over the last second of the flight, fading to nothing at its tail, so the eye finds the ball
        // along the line it flew; the ball widens it with its look when it is far away (GolfBall.KeepVisibleSize).
        var ribbon = trail.AddComponent<TrailRenderer>();
        ribbon.Time = TrailTime;
        ribbon.MinVertexDistance = 0.05f;
        ribbon.StartWidth = TrailWidth;
        ribbon.EndWidth = TrailWidth * 0.25f;
        ribbon.Color = new Color(1f, 1f, 1f, 0.85f);
        ribbon.FadeOut = true;
        ball.m_BallTrail = trail.AddComponent<GolfBallTrail>();
        ball.objTrail = trail;
        trail.SetActive(false);
        return root;
    }

    /// <summary>
    /// Gives <paramref name="shape"/> the colour <paramref name="color"/> under the lit shader, so that the ball reads
    /// round in the match and on the preview stands: its faces shaded by the world's light.
    /// </summary>
    internal static void Light(PrimitiveRenderer shape, Color color)
    {
        shape.Color = color;
        shape.SharedMaterial = new Material(shape.SceneObject.Name, Shader.Find(Shader.LitTextureName)) { Color = color };
    }
}
