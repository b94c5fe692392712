using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>
/// What a sample caddie model carries besides its pieces: a capsule collider around it on the "Caddie" layer (so the
/// lobby camera can pick it), an animator with the caddie's idles ("Caddie Layer.LobbyIdle",
/// "Caddie Layer.IngameIdle", which sway the body from the spine and turn the head) whose layer runs the IK pass, and
/// the arm IK that keeps the right hand on the handle of the bag standing beside it however the body sways.
/// </summary>
/// <remarks>Applied when the model wakes; a clone that already carries them keeps its own.</remarks>
public class SampleCaddieRig : ScriptComponent
{
    private static readonly AnimatorController s_controller = BuildController();

    /// <summary>The capsule's radius.</summary>
    public float m_Radius = 0.3f;

    /// <summary>The capsule's height, its foot at the model's origin.</summary>
    public float m_Height = 1.8f;

    /// <summary>The bone of the bag's handle, which the right hand holds.</summary>
    public const string BagName = "Bag";

    /// <summary>The right arm's upper arm, forearm and hand, which reach for the bag's handle.</summary>
    public const string UpperArmName = "Caddie R UpperArm";

    /// <inheritdoc cref="UpperArmName"/>
    public const string ForearmName = "Caddie R Forearm";

    /// <inheritdoc cref="UpperArmName"/>
    public const string HandName = "Caddie R Hand";

    // The idles' bones, by their paths under the model.
    private const string SpinePath = "Hips/Spine";
    private const string HeadPath = "Hips/Spine/Head";

    /// <inheritdoc />
    protected override void Wake()
    {
        GameLayers.Register();
        if (SceneObject.GetComponent<CapsuleCollider>() is null)
        {
            var capsule = SceneObject.AddComponent<CapsuleCollider>();
            capsule.Radius = m_Radius;
            capsule.Height = m_Height;
            capsule.Center = new Vector3(0f, m_Height / 2f, 0f);
            SceneObject.Layer = Layers.NameToLayer(CommonDefine.Layer_Caddie);
            SceneObject.Tag = CommonDefine.tag_Caddie;
        }
        var animator = SceneObject.GetComponent<Animator>() ?? SceneObject.AddComponent<Animator>();
        animator.RuntimeAnimatorController ??= s_controller;
        if (SceneObject.GetComponent<CharArmIK>() is null && Find(BagName) is { } bag && Find(HandName) is { } hand)
        {
            // The hand holds the handle where the model's rest pose puts it; the elbow bends back, as a hanging arm's does.
            var ik = SceneObject.AddComponent<CharArmIK>();
            ik.gripBone = BagName;
            ik.lead = new CharArmIK.ArmData
            {
                upperArm = UpperArmName, forearm = ForearmName, hand = HandName,
                wristOnGrip = bag.InverseTransformPoint(hand.Position),
                pole = new Vector3(0.3f, -0.2f, 1f),
            };
            ik.trail = new CharArmIK.ArmData { upperArm = string.Empty, forearm = string.Empty, hand = string.Empty };
        }
    }

    private Transform? Find(string name) =>
        SceneObject.GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.SceneObject.Name == name);

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("Caddie");
        var layer = controller.AddLayer("Caddie Layer");
        layer.IKPass = true;
        layer.DefaultState = "Caddie Layer.LobbyIdle";
        layer.AddState(new AnimatorState("Caddie Layer.LobbyIdle", Idle("Caddie_LobbyIdle", 4f, 12f, 3f, 5f)));
        layer.AddState(new AnimatorState("Caddie Layer.IngameIdle", Idle("Caddie_IngameIdle", 3f, 6f, 2f, 3f)));
        return controller;
    }

    // The head looks a little to each side and back, over and over, while the body shifts its weight from side to
    // side: the spine leans (a roll of lean degrees) in step with the look and turns (turn degrees) a quarter of the
    // loop ahead of it.
    private static AnimationClip Idle(string name, float length, float look, float lean, float turn) =>
        new AnimationClip(name, length, WrapMode.Loop)
            .AddCurve(new CurveBinding(HeadPath, CurveTarget.RotationY), Swing(length, look))
            .AddCurve(new CurveBinding(SpinePath, CurveTarget.RotationZ), Swing(length, lean))
            .AddCurve(new CurveBinding(SpinePath, CurveTarget.RotationY),
                new AnimationCurve([new Keyframe(0f, turn), new Keyframe(length / 2f, -turn), new Keyframe(length, turn)]));

    // Out to one side, across to the other and back over the loop.
    private static AnimationCurve Swing(float length, float degrees) =>
        new([new Keyframe(0f, 0f), new Keyframe(length / 4f, degrees), new Keyframe(length * 3f / 4f, -degrees), new Keyframe(length, 0f)]);
}
