using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>
/// What a sample caddie model carries besides its pieces: a capsule collider around it on the "Caddie" layer (so the
/// lobby camera can pick it) and an animator with the caddie's idles ("Caddie Layer.LobbyIdle",
/// "Caddie Layer.IngameIdle") whose layer runs the IK pass.
/// </summary>
/// <remarks>Applied when the model wakes; a clone that already carries them keeps its own.</remarks>
public class SampleCaddieRig : ScriptComponent
{
    private static readonly AnimatorController s_controller = BuildController();

    /// <summary>The capsule's radius.</summary>
    public float m_Radius = 0.3f;

    /// <summary>The capsule's height, its foot at the model's origin.</summary>
    public float m_Height = 1.8f;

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
    }

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("Caddie");
        var layer = controller.AddLayer("Caddie Layer");
        layer.IKPass = true;
        layer.DefaultState = "Caddie Layer.LobbyIdle";
        layer.AddState(new AnimatorState("Caddie Layer.LobbyIdle", Look("Caddie_LobbyIdle", 2f, 12f)));
        layer.AddState(new AnimatorState("Caddie Layer.IngameIdle", Look("Caddie_IngameIdle", 3f, 6f)));
        return controller;
    }

    // The head looks a little to each side and back, over and over.
    private static AnimationClip Look(string name, float length, float degrees) =>
        new AnimationClip(name, length, WrapMode.Loop).AddCurve(new CurveBinding("Head", CurveTarget.RotationY),
            new AnimationCurve([new Keyframe(0f, 0f), new Keyframe(length / 4f, degrees), new Keyframe(length * 3f / 4f, -degrees), new Keyframe(length, 0f)]));
}
