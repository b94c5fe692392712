using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Golfer;

namespace GolfGame.Game.Sim;

/// <summary>
/// The golfer template: root with the golfer and its body capsule on "Player", the rotate node with the model root,
/// the tee and ball anchors and the three stance anchors, and the shadow projector. The model itself is loaded into
/// the model root with the golfer's look.
/// </summary>
/// <remarks>
/// The root stands at the ball and the rotate node faces away from the target, so the cameras behind the ball look
/// along its −z. The golfer addresses the ball side-on: each stance anchor puts the model that far to the rotate
/// node's +x (left of the shot line as seen from behind, for a right-handed swing), the longer clubs farther out,
/// and the model turns to face the ball there.
/// </remarks>
public static class GolfPlayerTemplate
{
    /// <summary>The template's resource path.</summary>
    public const string Path = "Ingame/objPlayer";

    /// <summary>The ball lies at the golfer's origin; the tee's height under it.</summary>
    private const float TeeHeight = 0.03f;

    /// <summary>How far beside the ball the model stands with a driver or wood, a putter, and any other club.</summary>
    public static readonly Vector3 DriverStance = new(0.78f, 0f, 0f);

    /// <inheritdoc cref="DriverStance"/>
    public static readonly Vector3 PutterStance = new(0.55f, 0f, 0f);

    /// <inheritdoc cref="DriverStance"/>
    public static readonly Vector3 IronStance = new(0.7f, 0f, 0f);

    /// <summary>Registers the template on <paramref name="host"/> unless it is there already.</summary>
    public static void EnsureRegistered(EngineHost host)
    {
        if (!host.Templates.IsRegistered(Path))
            host.Templates.Register(Path, Build);
    }

    private static SceneObject Build(EngineHost host)
    {
        GameLayers.Register();
        var player = Layers.NameToLayer(CommonDefine.Layer_Player);
        var root = new SceneObject(host, "objPlayer") { Layer = player };
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.8f;
        capsule.Enabled = false;
        var golfer = root.AddComponent<GolfPlayer>();
        golfer.trans = root.Transform;

        var rotate = Child(root.Transform, "Rotate", Vector3.Zero);
        golfer.transRotate = rotate;
        golfer.transShapeRoot = Child(rotate, "Shape", Vector3.Zero);
        golfer.transBallRoot = Child(rotate, "Ball", Vector3.Zero);
        golfer.transTeeRoot = Child(golfer.transBallRoot, "Tee", new Vector3(0f, TeeHeight, 0f));
        golfer.transClubData =
        [
            Child(rotate, "ClubData_Driver", DriverStance),
            Child(rotate, "ClubData_Putter", PutterStance),
            Child(rotate, "ClubData_Iron", IronStance),
        ];
        var shadow = new SceneObject(host, "Shadow") { Layer = player };
        shadow.Transform.SetParent(root.Transform, false);
        golfer.m_ShadowProjector = ShadowParts.Build(shadow);
        shadow.SetActive(false);
        golfer.m_CapsuleCollider = capsule;
        return root;
    }

    private static Transform Child(Transform parent, string name, Vector3 local)
    {
        var obj = new SceneObject(parent.Host, name) { Layer = parent.SceneObject.Layer };
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = local;
        return obj.Transform;
    }
}
