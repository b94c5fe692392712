using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Loaders;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>
/// The sample golfer's model: a figure of simple shapes with the skeleton nodes the golfer and its animation graph
/// name ("Bip001", "Bip001 Spine2", "Bip001 Neck", "Bip001 Head", "Bip001 R Calf", the club dummies, the camera and
/// target dummies), the club in its hands, and an animator on its root. Its shapes draw with the standard shader; under a
/// see-through shader they show at <see cref="SeeThroughAlpha"/>.
/// </summary>
public static class SampleGolferFigure
{
    /// <summary>The opacity of the figure's materials under a see-through shader.</summary>
    public const float SeeThroughAlpha = 0.35f;

    /// <summary>Builds the figure under <paramref name="parent"/> (local origin, feet at 0); answers the model root.</summary>
    public static SceneObject Build(Transform parent)
    {
        var host = parent.Host;
        var root = new SceneObject(host, "SampleGolfer") { Layer = parent.SceneObject.Layer };
        root.Transform.SetParent(parent, false);
        var pelvis = Node(root.Transform, GolfPlayer.CHARACTER_CENTER, new Vector3(0f, 0.92f, 0f));
        Shape(pelvis, PrimitiveShape.Cube, new Vector3(0f, 0f, 0f), new Vector3(0.34f, 0.2f, 0.2f), new Color(0.2f, 0.25f, 0.5f, 1f));
        var calf = Node(pelvis, GolfPlayer.CHARACTER_CALF, new Vector3(0.1f, -0.45f, 0f));
        Shape(calf, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.12f, 0.45f, 0.12f), new Color(0.2f, 0.25f, 0.5f, 1f));
        var left = Node(pelvis, "Bip001 L Calf", new Vector3(-0.1f, -0.45f, 0f));
        Shape(left, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.12f, 0.45f, 0.12f), new Color(0.2f, 0.25f, 0.5f, 1f));
        var spine = Node(pelvis, GolfPlayer.CHARACTER_SPINE2, new Vector3(0f, 0.1f, 0f));
        Shape(spine, PrimitiveShape.Cube, new Vector3(0f, 0.25f, 0f), new Vector3(0.38f, 0.5f, 0.22f), new Color(0.9f, 0.9f, 0.95f, 1f));
        var neck = Node(spine, GolfPlayer.CHARACTER_NECK, new Vector3(0f, 0.52f, 0f));
        var head = Node(neck, GolfPlayer.HEAD_ROOT_NAME, new Vector3(0f, 0.12f, 0f));
        Shape(head, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.22f, 0.24f, 0.22f), new Color(0.95f, 0.8f, 0.65f, 1f));
        // The arms hang from the shoulders toward the ball, which lies in front of the golfer (−z of the rotate node).
        var arms = Node(spine, "Arms", new Vector3(0f, 0.45f, -0.05f));
        Shape(arms, PrimitiveShape.Cylinder, new Vector3(0f, -0.3f, 0f), new Vector3(0.1f, 0.3f, 0.1f), new Color(0.95f, 0.8f, 0.65f, 1f));
        var hands = Node(arms, "Hands", new Vector3(0f, -0.6f, 0f));
        Node(hands, GolfPlayer.DRIVER_ROOT_NAME, Vector3.Zero);
        Node(hands, GolfPlayer.IRON_ROOT_NAME, Vector3.Zero);
        Node(hands, GolfPlayer.PUTTER_ROOT_NAME, Vector3.Zero);
        Shape(hands, PrimitiveShape.Cylinder, new Vector3(0f, -0.45f, 0f), new Vector3(0.03f, 0.45f, 0.03f), new Color(0.6f, 0.6f, 0.65f, 1f));
        // The result camera's points: it looks the golfer in the face from ahead of the toes, far enough back for
        // its narrow view to hold the whole golfer.
        Node(root.Transform, GolfPlayer.CHARACTER_CAM, new Vector3(0f, 1.2f, -5f));
        Node(root.Transform, GolfPlayer.CHARACTER_CAM_TARGET, new Vector3(0f, 1f, 0f));
        root.AddComponent<Animator>();
        return root;
    }

    private static Transform Node(Transform parent, string name, Vector3 local)
    {
        var obj = new SceneObject(parent.Host, name) { Layer = parent.SceneObject.Layer };
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = local;
        return obj.Transform;
    }

    private static void Shape(Transform parent, PrimitiveShape shape, Vector3 local, Vector3 scale, Color color)
    {
        var obj = new SceneObject(parent.Host, "Mesh") { Layer = parent.SceneObject.Layer };
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = local;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<PrimitiveRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        var material = new Material("SampleGolfer", Shader.Register(BuiltInMaterials.StandardShader)) { Color = color };
        material.SetFloat(Projector.AlphaProperty, SeeThroughAlpha);
        renderer.SharedMaterial = material;
    }
}
