using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Loaders;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>
/// The sample golfer's model for the test scenes: the made male body (<see cref="SampleGolferBody"/>, with the skeleton
/// nodes the golfer and its animation graph name, the club dummies, the camera and target dummies and an animator on
/// its root) in the base shirt and trousers, its skin in a plain skin colour, and a club in its hands. Its body's
/// materials show at <see cref="SeeThroughAlpha"/> under a see-through shader.
/// </summary>
public static class SampleGolferFigure
{
    /// <summary>The opacity of the figure's materials under a see-through shader.</summary>
    public const float SeeThroughAlpha = 0.35f;

    private static readonly Color Skin = new(1f, 0.86f, 0.75f, 1f);

    /// <summary>Builds the figure under <paramref name="parent"/> (local origin, feet at 0); answers the model root.</summary>
    public static SceneObject Build(Transform parent)
    {
        var host = parent.Host;
        SampleGolferBody.EnsureRegistered(host);
        var root = host.Templates.Instantiate("Character/" + SampleGolferBody.MaleName)!;
        root.Name = "SampleGolfer";
        root.Transform.SetParent(parent, false);
        foreach (var node in root.GetComponentsInChildren<Transform>(true))
            node.SceneObject.Layer = parent.SceneObject.Layer;
        // No character dresses this figure: its face and hands take a skin colour of their own, not the undressed red.
        foreach (var renderer in root.GetComponentsInChildren<SkinnedMeshRenderer>(true))
        {
            if (renderer.m_TintProperty.Length > 0 && renderer.Material is { } material)
                material.SetColor(renderer.m_TintProperty, Skin);
        }
        // The club hangs from the hands to the ground, where the swing clips bring its head through the ball.
        var hands = root.GetComponentsInChildren<Transform>(true).First(t => t.SceneObject.Name == SampleGolferBody.HandsName);
        Shape(hands, PrimitiveShape.Cylinder, new Vector3(0f, -0.45f, 0f), new Vector3(0.03f, 0.45f, 0.03f), new Color(0.6f, 0.6f, 0.65f, 1f));
        return root;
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
