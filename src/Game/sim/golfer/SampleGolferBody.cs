using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Loaders;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>
/// The built-in base bodies "Character/base_Male_new" and "Character/base_Female_new": the sample figure's skeleton
/// ("Bip001" with the spine, neck, head, thighs, calves, feet, toes, the grip bones "Arms" and "Hands" the clips swing
/// with the club dummies under them, each arm's upper arm, forearm and hand, the camera and target dummies) with an
/// animator on the root, the leg IK and the arm IK that keeps both hands on the grip, and the five body slots "Face", "UpperBody", "LowerBody", "Glove" and "Shoes" as skinned
/// renderers over that skeleton. The slots' meshes are the smooth ones the content builder makes from content/figures
/// (packaged as "Character/{body}_figure.bytes"), blended over the bones; a program shipped without them draws box
/// pieces instead. The face and hands are tinted by the skin colour, red until a character sets it.
/// </summary>
public static class SampleGolferBody
{
    /// <summary>The male body's name under the "Character" folder.</summary>
    public const string MaleName = "base_Male_new";

    /// <summary>The female body's name under the "Character" folder.</summary>
    public const string FemaleName = "base_Female_new";

    /// <summary>The grip's swing bone under the chest: the clips turn it, and the hands bone under it with it.</summary>
    public const string ArmsName = "Arms";

    /// <summary>The grip bone under <see cref="ArmsName"/>, which holds the club dummies and on which both hands are held.</summary>
    public const string HandsName = "Hands";

    /// <summary>The lead arm's upper arm, forearm and hand: the right arm, on the target's side, its hand on top of the grip.</summary>
    public const string LeadUpperArmName = "Bip001 R UpperArm";

    /// <inheritdoc cref="LeadUpperArmName"/>
    public const string LeadForearmName = "Bip001 R Forearm";

    /// <inheritdoc cref="LeadUpperArmName"/>
    public const string LeadHandName = "Bip001 R Hand";

    /// <summary>The trail arm's upper arm, forearm and hand: the left arm, its hand below the lead hand on the grip.</summary>
    public const string TrailUpperArmName = "Bip001 L UpperArm";

    /// <inheritdoc cref="TrailUpperArmName"/>
    public const string TrailForearmName = "Bip001 L Forearm";

    /// <inheritdoc cref="TrailUpperArmName"/>
    public const string TrailHandName = "Bip001 L Hand";

    /// <summary>The left calf, beside <see cref="GolfPlayer.CHARACTER_CALF"/>.</summary>
    public const string LeftCalfName = "Bip001 L Calf";

    /// <summary>The thighs, feet and toes of the leg IK.</summary>
    public const string RightThighName = "Bip001 R Thigh";

    /// <inheritdoc cref="RightThighName"/>
    public const string LeftThighName = "Bip001 L Thigh";

    /// <inheritdoc cref="RightThighName"/>
    public const string RightFootName = "Bip001 R Foot";

    /// <inheritdoc cref="RightThighName"/>
    public const string LeftFootName = "Bip001 L Foot";

    /// <inheritdoc cref="RightThighName"/>
    public const string RightToesName = "Bip001 R Toe0";

    /// <inheritdoc cref="RightThighName"/>
    public const string LeftToesName = "Bip001 L Toe0";

    /// <summary>The height of the ankle bones above the body's origin, where the soles stand.</summary>
    public const float AnkleHeight = 0.08f;

    /// <summary>The pelvis's place at rest under the figure's root.</summary>
    public static readonly Vector3 PelvisRest = new(0f, 0.92f, 0f);

    /// <summary>The lead (right) and trail (left) hips' places on the pelvis.</summary>
    public static readonly Vector3 LeadHip = new(0.1f, -0.05f, 0f);

    /// <inheritdoc cref="LeadHip"/>
    public static readonly Vector3 TrailHip = new(-0.1f, -0.05f, 0f);

    /// <summary>The knee's place on the thigh, the ankle's on the calf and the toes' on the foot, on either leg.</summary>
    public static readonly Vector3 ThighToKnee = new(0f, -0.4f, -0.02f);

    /// <inheritdoc cref="ThighToKnee"/>
    public static readonly Vector3 KneeToAnkle = new(0f, -0.39f, 0.04f);

    /// <inheritdoc cref="ThighToKnee"/>
    public static readonly Vector3 AnkleToToe = new(0f, -0.04f, -0.14f);

    /// <summary>The grip's swing bone's place on the chest, and the grip bone's on it at rest.</summary>
    public static readonly Vector3 ArmsOnChest = new(0f, 0.45f, -0.05f);

    /// <inheritdoc cref="ArmsOnChest"/>
    public static readonly Vector3 GripOnArms = new(0f, -0.6f, 0f);

    /// <summary>
    /// Each arm at rest: the shoulder's place on the chest, the elbow's on the upper arm and the wrist's on the forearm,
    /// bent so that the wrist is at its place on the grip (the lead hand's on top of the trail hand's).
    /// </summary>
    public static readonly (Vector3 Shoulder, Vector3 Elbow, Vector3 Wrist) LeadArm =
        (new(0.19f, 0.36f, -0.03f), new(0.049f, -0.261f, 0.088f), new(-0.209f, -0.174f, -0.113f));

    /// <inheritdoc cref="LeadArm"/>
    public static readonly (Vector3 Shoulder, Vector3 Elbow, Vector3 Wrist) TrailArm =
        (new(-0.19f, 0.36f, -0.03f), new(-0.014f, -0.273f, 0.061f), new(0.174f, -0.222f, -0.086f));

    /// <summary>Each slot's bones, in the order its mesh's bone indices count them.</summary>
    public static readonly IReadOnlyDictionary<GolfPlayer.ShapePartsType, string[]> SlotBones = new Dictionary<GolfPlayer.ShapePartsType, string[]>
    {
        [GolfPlayer.ShapePartsType.Face] = [GolfPlayer.HEAD_ROOT_NAME],
        [GolfPlayer.ShapePartsType.UpperBody] = [GolfPlayer.CHARACTER_SPINE2, ArmsName],
        [GolfPlayer.ShapePartsType.LowerBody] = [GolfPlayer.CHARACTER_CENTER, GolfPlayer.CHARACTER_CALF, LeftCalfName],
        [GolfPlayer.ShapePartsType.Glove] = [HandsName],
        [GolfPlayer.ShapePartsType.Shoes] = [GolfPlayer.CHARACTER_CALF, LeftCalfName],
    };

    /// <summary>Registers both bodies on <paramref name="host"/> unless they are there.</summary>
    public static void EnsureRegistered(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        foreach (var (name, female) in new[] { (MaleName, false), (FemaleName, true) })
        {
            if (!host.Templates.IsRegistered("Character/" + name))
                host.Templates.Register("Character/" + name, h => Build(h, name, female));
        }
    }

    private static SceneObject Build(EngineHost host, string name, bool female)
    {
        var root = new SceneObject(host, name);
        float shoulders = female ? 0.32f : 0.38f;
        // The box stand-in's arms hang at the torso's sides, both on the one grip bone the clips swing.
        float arm = female ? 0.21f : 0.25f;
        var pelvis = Node(root.Transform, GolfPlayer.CHARACTER_CENTER, PelvisRest);
        // Each leg: thigh at the hip, calf at the knee (where the trousers and shoes are bound; a little forward, so the
        // knee bends the way a knee does), foot at the ankle, toes ahead of it towards the ball.
        var rightThigh = Node(pelvis, RightThighName, LeadHip);
        var rightCalf = Node(rightThigh, GolfPlayer.CHARACTER_CALF, ThighToKnee);
        var rightFoot = Node(rightCalf, RightFootName, KneeToAnkle);
        var rightToes = Node(rightFoot, RightToesName, AnkleToToe);
        var leftThigh = Node(pelvis, LeftThighName, TrailHip);
        var leftCalf = Node(leftThigh, LeftCalfName, ThighToKnee);
        var leftFoot = Node(leftCalf, LeftFootName, KneeToAnkle);
        var leftToes = Node(leftFoot, LeftToesName, AnkleToToe);
        var spine = Node(pelvis, GolfPlayer.CHARACTER_SPINE2, new Vector3(0f, 0.1f, 0f));
        var neck = Node(spine, GolfPlayer.CHARACTER_NECK, new Vector3(0f, 0.52f, 0f));
        Node(neck, GolfPlayer.HEAD_ROOT_NAME, new Vector3(0f, 0.12f, 0f));
        // The grip swings from the chest toward the ball, which lies in front of the golfer (−z of the rotate node).
        var arms = Node(spine, ArmsName, ArmsOnChest);
        var hands = Node(arms, HandsName, GripOnArms);
        // Each arm hangs from its shoulder, bent at rest so that its wrist is at its place on the grip: the lead
        // hand on top, the trail hand below it. The arms' turns are solved from the grip in the IK pass.
        Arm(spine, LeadUpperArmName, LeadForearmName, LeadHandName, LeadArm);
        Arm(spine, TrailUpperArmName, TrailForearmName, TrailHandName, TrailArm);
        Node(hands, GolfPlayer.DRIVER_ROOT_NAME, Vector3.Zero);
        Node(hands, GolfPlayer.IRON_ROOT_NAME, Vector3.Zero);
        Node(hands, GolfPlayer.PUTTER_ROOT_NAME, Vector3.Zero);
        // The result camera's points: it looks the golfer in the face from ahead of the toes, far enough back for
        // its narrow view to hold the whole golfer.
        Node(root.Transform, GolfPlayer.CHARACTER_CAM, new Vector3(0f, 1.2f, -5f));
        Node(root.Transform, GolfPlayer.CHARACTER_CAM_TARGET, new Vector3(0f, 1f, 0f));

        var skin = new Color(1f, 0.86f, 0.75f, 1f);
        // The smooth body the content builder makes; the box pieces stand in where the program ships without it.
        var made = ReadFigure(host, name);
        if (made.Count > 0)
        {
            foreach (var (slot, (mesh, bones)) in made)
            {
                if (!Enum.TryParse<GolfPlayer.ShapePartsType>(slot, out var type))
                    continue;
                bool tinted = type is GolfPlayer.ShapePartsType.Face or GolfPlayer.ShapePartsType.Glove;
                Slot(root, type, mesh, bones, tinted ? skin : Color.White, tinted, Shader.LitTextureName);
            }
        }
        else
        {
            Slot(root, GolfPlayer.ShapePartsType.Face, new SampleSkinMesh().Ball(0, Vector3.Zero, new Vector3(0.11f, 0.12f, 0.11f)), skin, tinted: true);
            Slot(root, GolfPlayer.ShapePartsType.UpperBody, new SampleSkinMesh()
                .Box(0, new Vector3(0f, 0.25f, 0f), new Vector3(shoulders, 0.5f, 0.22f))
                .Box(1, new Vector3(-arm, -0.27f, 0f), new Vector3(0.09f, 0.54f, 0.09f))
                .Box(1, new Vector3(arm, -0.27f, 0f), new Vector3(0.09f, 0.54f, 0.09f)), new Color(0.9f, 0.9f, 0.95f, 1f), tinted: false);
            Slot(root, GolfPlayer.ShapePartsType.LowerBody, new SampleSkinMesh()
                .Box(0, Vector3.Zero, new Vector3(female ? 0.34f : 0.32f, 0.2f, 0.2f))
                .Box(1, Vector3.Zero, new Vector3(0.12f, 0.84f, 0.12f))
                .Box(2, Vector3.Zero, new Vector3(0.12f, 0.84f, 0.12f)), new Color(0.2f, 0.25f, 0.5f, 1f), tinted: false);
            Slot(root, GolfPlayer.ShapePartsType.Glove, new SampleSkinMesh()
                .Box(0, new Vector3(-arm, 0.02f, 0f), new Vector3(0.08f, 0.1f, 0.08f))
                .Box(0, new Vector3(arm, 0.02f, 0f), new Vector3(0.08f, 0.1f, 0.08f)), skin, tinted: true);
            Slot(root, GolfPlayer.ShapePartsType.Shoes, new SampleSkinMesh()
                .Box(0, new Vector3(0f, -0.43f, -0.04f), new Vector3(0.11f, 0.07f, 0.2f))
                .Box(1, new Vector3(0f, -0.43f, -0.04f), new Vector3(0.11f, 0.07f, 0.2f)), new Color(0.3f, 0.3f, 0.32f, 1f), tinted: false);
        }
        var animator = root.AddComponent<Animator>();
        animator.BoneMap = new AnimatorBoneMap
        {
            Hips = pelvis,
            LeftThigh = leftThigh, LeftCalf = leftCalf, LeftFoot = leftFoot, LeftToes = leftToes,
            RightThigh = rightThigh, RightCalf = rightCalf, RightFoot = rightFoot, RightToes = rightToes,
        };
        // The ankles stand 0.08 above the soles: heel samples and placed heels meet on level ground.
        root.AddComponent<CharLegIK>().heelOffsetZ = -AnkleHeight / 2f;
        var armIK = root.AddComponent<CharArmIK>();
        armIK.lead = ArmData(LeadUpperArmName, LeadForearmName, LeadHandName, spine, hands, 1f);
        armIK.trail = ArmData(TrailUpperArmName, TrailForearmName, TrailHandName, spine, hands, -1f);
        return root;
    }

    private static void Arm(Transform spine, string upper, string fore, string hand, (Vector3 Shoulder, Vector3 Elbow, Vector3 Wrist) arm) =>
        Node(Node(Node(spine, upper, arm.Shoulder), fore, arm.Elbow), hand, arm.Wrist);

    // The wrist's rest offset from the grip, and an elbow that bends out, down and back, toward the hips at address
    // and down under the hands at the top of the swing.
    private static CharArmIK.ArmData ArmData(string upper, string fore, string hand, Transform spine, Transform grip, float side)
    {
        var wrist = Find(spine, hand)!;
        return new CharArmIK.ArmData
        {
            upperArm = upper, forearm = fore, hand = hand,
            wristOnGrip = wrist.Position - grip.Position,
            pole = new Vector3(0.7f * side, -0.5f, 0.6f),
        };
    }

    // A slot's renderer is bound to the skeleton by name, as a swapped-in part is. Tinted slots draw in the skin
    // colour over their own; their material starts red, the colour of a golfer no character has dressed yet.
    private static void Slot(SceneObject root, GolfPlayer.ShapePartsType type, SampleSkinMesh mesh, Color color, bool tinted) =>
        Slot(root, type, mesh.Build(type.ToString()), SlotBones[type], color, tinted, BuiltInMaterials.StandardShader);

    /// <summary>The made body of <paramref name="name"/> from the host's packaged folder, by slot; empty when it is not there.</summary>
    /// <remarks>Meshes read ahead by <see cref="FigureReadAhead"/> are taken when their reading has ended.</remarks>
    public static IReadOnlyDictionary<string, (Mesh Mesh, string[] Bones)> ReadFigure(EngineHost host, string name)
    {
        ArgumentNullException.ThrowIfNull(host);
        return FigureReadAhead.Take(host, name) ?? ReadFigureFile(FigurePath(host, name));
    }

    /// <summary>The packaged file of the made body <paramref name="name"/> on <paramref name="host"/>.</summary>
    public static string FigurePath(EngineHost host, string name) =>
        Path.Combine(host.PackagedDataFolder, AssetDefines.GetOSType().ToString(), "Character", name + FigureBodyFile.Suffix + ".bytes");

    /// <summary>The made body in <paramref name="file"/>, by slot; empty when there is no such file.</summary>
    /// <remarks>Any thread: it touches nothing but the file and the meshes it makes.</remarks>
    public static IReadOnlyDictionary<string, (Mesh Mesh, string[] Bones)> ReadFigureFile(string file) =>
        File.Exists(file) ? FigureBodyFile.Read(File.ReadAllBytes(file)) : new Dictionary<string, (Mesh, string[])>();

    // The made body takes the world's light, so its round shapes read as round.
    private static void Slot(SceneObject root, GolfPlayer.ShapePartsType type, Mesh mesh, IReadOnlyList<string> bones, Color color, bool tinted, string shader)
    {
        var obj = new SceneObject(root.Host, type.ToString());
        obj.Transform.SetParent(root.Transform, false);
        var renderer = obj.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        var center = Find(root.Transform, GolfPlayer.CHARACTER_CENTER);
        renderer.RootBone = center;
        renderer.Bones = [.. bones.Select(bone => Find(root.Transform, bone))];
        var material = new Material("SampleGolfer", Shader.Register(shader)) { Color = color };
        material.SetFloat(Projector.AlphaProperty, SampleGolferFigure.SeeThroughAlpha);
        if (tinted)
        {
            renderer.m_TintProperty = loaderBase.SkinColorProperty;
            material.EnableKeyword(loaderBase.SkinColorKeyword);
            material.SetColor(loaderBase.SkinColorProperty, new Color(1f, 0f, 0f, 1f));
        }
        renderer.SharedMaterial = material;
    }

    private static Transform? Find(Transform root, string name) =>
        root.SceneObject.GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.SceneObject.Name == name);

    private static Transform Node(Transform parent, string name, Vector3 local)
    {
        var obj = new SceneObject(parent.Host, name);
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = local;
        return obj.Transform;
    }
}
