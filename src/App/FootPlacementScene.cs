using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Platform.TestScenes;
using GolfGame.Game.RefData;

namespace GolfGame.App;

/// <summary>
/// The feet on uneven ground: a pair of legs (hips, thighs, calves, feet and toes) standing across a slope of the
/// "GroundObject" layer, its animator's IK pass placing each foot on the ground under it and lowering the hips.
/// </summary>
public static class FootPlacementScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "foot-placement";

    /// <summary>The slope's angle across the legs, degrees.</summary>
    public const float SlopeDegrees = 20f;

    /// <summary>The hips' height when standing on flat ground.</summary>
    public const float HipHeight = 0.9f;

    private static readonly Color Leg = new(0.2f, 0.25f, 0.5f);
    private static readonly Color Shoe = new(0.95f, 0.95f, 0.95f);

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    private static void Build(EngineHost host)
    {
        GameLayers.Register();
        var camera = new SceneObject(host, "Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.Transform.Position = new Vector3(0f, 1.3f, -2.4f);
        camera.Transform.Rotation = MathUtil.LookRotation(new Vector3(0f, 0.35f, 0f) - camera.Transform.Position);

        // The slope rises to the left: the left foot stands higher than the right.
        var slope = new SceneObject(host, "Slope") { Layer = Layers.NameToLayer(CommonDefine.Layer_GroundObject) };
        slope.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathUtil.ToRadians(-SlopeDegrees));
        slope.Transform.Position = new Vector3(0f, -0.25f, 0f);
        slope.AddComponent<BoxCollider>().Size = new Vector3(6f, 0.5f, 6f);
        var look = new SceneObject(host, "Look").AddComponent<PrimitiveRenderer>();
        look.Color = new Color(0.35f, 0.6f, 0.28f);
        look.Transform.SetParent(slope.Transform, keepWorld: false);
        look.Transform.LocalScale = new Vector3(6f, 0.5f, 6f);

        var legs = Legs(host, Vector3.Zero);
        Console.WriteLine($"[Foot] legs at {legs.Transform.Position}");
        new SceneObject(host, "FootPlacementSceneScript").AddComponent<FootPlacementSceneScript>().Feet = legs.GetComponent<test>();
    }

    /// <summary>A pair of legs at <paramref name="at"/> with its animator (an IK pass) and the foot placement on it.</summary>
    public static SceneObject Legs(EngineHost host, Vector3 at)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = new SceneObject(host, "Legs");
        root.Transform.Position = at;
        var hips = Bone(root.Transform, "Bip001", new Vector3(0f, HipHeight, 0f), new Vector3(0.4f, 0.16f, 0.2f), Leg);
        var map = new AnimatorBoneMap { Hips = hips };
        foreach (var (side, x) in new[] { ("L", -0.15f), ("R", 0.15f) })
        {
            var thigh = Bone(hips, $"Bip001 {side} Thigh", new Vector3(x, -0.05f, 0f), new Vector3(0.12f, 0.42f, 0.12f), Leg, -0.2f);
            var calf = Bone(thigh, $"Bip001 {side} Calf", new Vector3(0f, -0.42f, 0f), new Vector3(0.1f, 0.4f, 0.1f), Leg, -0.2f);
            var foot = Bone(calf, $"Bip001 {side} Foot", new Vector3(0f, -0.4f, 0f), new Vector3(0.14f, 0.08f, 0.26f), Shoe, 0f, new Vector3(0f, -0.1f, -0.06f));
            var toe = Bone(foot, $"Bip001 {side} Toe0", new Vector3(0f, -0.03f, -0.16f), new Vector3(0.1f, 0.04f, 0.06f), Shoe);
            if (side == "L")
                (map.LeftThigh, map.LeftCalf, map.LeftFoot, map.LeftToes) = (thigh, calf, foot, toe);
            else
                (map.RightThigh, map.RightCalf, map.RightFoot, map.RightToes) = (thigh, calf, foot, toe);
        }
        var controller = new AnimatorController("FootTest").AddParameter("RightFootRotWeight", AnimatorParameterType.Float, 1f);
        var layer = controller.AddLayer("Base Layer");
        layer.IKPass = true;
        layer.AddState(new AnimatorState("Base Layer.Stand", new AnimationClip("Stand", 1f, WrapMode.Loop)));
        layer.DefaultState = "Base Layer.Stand";
        var animator = root.AddComponent<Animator>();
        animator.BoneMap = map;
        animator.RuntimeAnimatorController = controller;
        root.AddComponent<test>().animator = animator;
        return root;
    }

    // A bone with a box drawn along it: from the bone down by `reach` (a limb) or around `offset` (a foot).
    private static Transform Bone(Transform parent, string name, Vector3 local, Vector3 size, Color color, float reach = 0f, Vector3 offset = default)
    {
        var bone = new SceneObject(parent.Host, name);
        bone.Transform.SetParent(parent, keepWorld: false);
        bone.Transform.LocalPosition = local;
        var box = new SceneObject(parent.Host, "Mesh").AddComponent<PrimitiveRenderer>();
        box.Color = color;
        box.Transform.SetParent(bone.Transform, keepWorld: false);
        box.Transform.LocalPosition = reach != 0f ? new Vector3(0f, reach, 0f) : offset;
        box.Transform.LocalScale = size;
        return bone.Transform;
    }
}
