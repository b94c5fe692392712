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
public static class GolfPlayerTemplate
{
    /// <summary>The template's resource path.</summary>
    public const string Path = "Ingame/objPlayer";

    /// <summary>Where the ball sits in front of the golfer, and the tee's height under it.</summary>
    private static readonly Vector3 BallAnchor = new(0f, 0f, -0.45f);
    private const float TeeHeight = 0.03f;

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
        golfer.transBallRoot = Child(rotate, "Ball", BallAnchor);
        golfer.transTeeRoot = Child(golfer.transBallRoot, "Tee", new Vector3(0f, TeeHeight, 0f));
        golfer.transClubData =
        [
            Child(rotate, "ClubData_Driver", new Vector3(0.1f, 0f, 0f)),
            Child(rotate, "ClubData_Putter", new Vector3(0.05f, 0f, 0f)),
            Child(rotate, "ClubData_Iron", new Vector3(0.08f, 0f, 0f)),
        ];
        var shadow = new SceneObject(host, "Shadow") { Layer = player };
        shadow.Transform.SetParent(root.Transform, false);
        golfer.m_ShadowProjector = shadow.AddComponent<PlayerShadowProjector>();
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
