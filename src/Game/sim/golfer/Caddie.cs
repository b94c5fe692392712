using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Physics;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>
/// One caddie model: loads the model of a caddie item, stands by the clubhouse in the lobby, and in a match stands near
/// the hole at the configured angle and distance, on the ground, facing across the golfer.
/// </summary>
/// <remarks>
/// A model arriving while the caddie is in match mode gets the match set-up (collider off, leg IK on); otherwise the
/// lobby set-up. Main thread only.
/// </remarks>
public class Caddie : SceneBehaviourObject
{
    /// <summary>The angle, in degrees, used without a configuration row.</summary>
    public const int DefaultAngle = 60;

    /// <summary>The distance from the hole, in units, used without a configuration row.</summary>
    public const int DefaultDistance = 3;

    public static readonly int HashID_State_LobbyIdle = Animator.StringToHash("Caddie Layer.LobbyIdle");
    public static readonly int HashID_State_IngameIdle = Animator.StringToHash("Caddie Layer.IngameIdle");

    /// <summary>The model's animation state machine, once the model arrived.</summary>
    public Animator? m_Anim;

    /// <summary>The model's capsule collider, once the model arrived.</summary>
    public CapsuleCollider? m_CapsuleCollider;

    /// <summary>The caddie model, none until it arrives.</summary>
    public SceneObject? m_Shape;

    [NotCloned]
    private loaderCaddie? m_loader;

    private int m_CaddieID;
    private bool m_isIngame;

    /// <summary>The caddie item shown; 0 after clearing.</summary>
    public int CaddieID
    {
        get => m_CaddieID;
        set => m_CaddieID = value;
    }

    /// <summary>True while the caddie is in match mode.</summary>
    public bool IsIngame => m_isIngame;

    /// <summary>Remembers the item and asks the caddie loader for the model of <paramref name="asset_id"/>.</summary>
    public void Initialize(int id, string asset_id)
    {
        m_CaddieID = id;
        m_loader ??= new loaderCaddie();
        m_loader.GetCaddieObject(OnCompleteLoad, asset_id);
    }

    /// <summary>The loader's answer: a real model becomes the caddie's, set up for the mode the caddie is in.</summary>
    public void OnCompleteLoad(bool is_default, string name, SceneObject? result_cloned_obj)
    {
        if (is_default || result_cloned_obj is null)
            return;
        // The answer is a copy of our own; one arriving after this caddie went has no place.
        if (!this.IsAlive())
        {
            result_cloned_obj.Destroy();
            return;
        }
        if (m_Shape.IsAlive() && !ReferenceEquals(m_Shape, result_cloned_obj))
            m_Shape!.Destroy();
        m_Shape = result_cloned_obj;
        m_Shape.Transform.SetParent(Transform, keepWorld: false);
        m_Shape.Transform.LocalPosition = Vector3.Zero;
        m_Shape.Transform.LocalRotation = Quaternion.Identity;
        m_Shape.Transform.LocalScale = Vector3.One;
        m_Shape.SetActive(true);
        m_Anim = m_Shape.GetComponentInChildren<Animator>(true);
        m_CapsuleCollider = m_Shape.GetComponentInChildren<CapsuleCollider>(true);
        ApplyMode(m_isIngame);
    }

    /// <summary>Forgets the item and destroys the model.</summary>
    public void Clear()
    {
        m_loader?.Clear();
        m_CaddieID = 0;
        if (m_Shape.IsAlive())
            m_Shape!.Destroy();
        m_Shape = null;
        m_Anim = null;
        m_CapsuleCollider = null;
    }

    /// <summary>Match mode on (collider off, feet on the ground) or off (collider on, no leg IK).</summary>
    public void SetIngameMode(bool set_ingame)
    {
        m_isIngame = set_ingame;
        ApplyMode(set_ingame);
    }

    /// <summary>
    /// Places the caddie for a turn from the golfer <paramref name="G"/>, the hole <paramref name="H"/> and the ball
    /// <paramref name="B"/>: beside the hole at the row's angle and distance, on the ground, facing across the golfer.
    /// Without ground there it stays where it was.
    /// </summary>
    public void SetPosIngame(Vector3 G, Vector3 H, Vector3 B)
    {
        var d = H - B;
        d.Y = 0f;
        float holeDistance = d.Length();
        var row = DataManager.Instance.FindCaddieConfig(holeDistance);
        float angle = row?.CaddiePositionAngle ?? DefaultAngle;
        float distance = row?.caddiePositionDistance ?? DefaultDistance;
        // The ball on the hole gives no direction: the spot is the hole itself.
        var dir = holeDistance > 1e-6f ? Vector3.Normalize(d) : Vector3.Zero;
        dir = Vector3.Transform(dir, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f));
        var spot = H + distance * dir;
        if (!PhysicsWorld.Of(Host).Raycast(spot + Vector3.UnitY * 10000f, -Vector3.UnitY, out var hit, float.PositiveInfinity, Layers.GetMask(CommonDefine.Layer_GroundObject)))
            return;
        Transform.Position = new Vector3(spot.X, hit.Point.Y, spot.Z);
        SetRotate(G);
    }

    /// <summary>Looks at <paramref name="focus_pos"/> with the world up as up, then turns a quarter about its own vertical axis.</summary>
    public void SetRotate(Vector3 focus_pos)
    {
        var look = focus_pos - Transform.Position;
        if (look.LengthSquared() < 1e-12f)
            return;
        Transform.Rotation = MathUtil.LookRotation(look, Vector3.UnitY) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
    }

    /// <summary>Plays the lobby or the match idle; nothing before the model arrived.</summary>
    public void PlayIdleAnimation(bool is_lobby) => m_Anim?.Play(is_lobby ? HashID_State_LobbyIdle : HashID_State_IngameIdle, 0);

    /// <summary>Takes the world position and rotation of <paramref name="_pos"/>; nothing for none.</summary>
    public void SetLobbyPosition(Transform? _pos)
    {
        if (_pos is null)
            return;
        Transform.Position = _pos.Position;
        Transform.Rotation = _pos.Rotation;
    }

    /// <summary>Turns the caddie about its own vertical axis by <paramref name="move"/> degrees.</summary>
    public void SetLobbyRotation(float move) =>
        Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, move * MathF.PI / 180f);

    /// <summary>In match mode, stands the caddie 0.01 above the ground under it; nothing over no ground or in the lobby.</summary>
    public void RePositionOnGround()
    {
        if (!m_isIngame)
            return;
        var pos = Transform.Position;
        if (PhysicsWorld.Of(Host).Raycast(pos + Vector3.UnitY * 100f, -Vector3.UnitY, out var hit, float.PositiveInfinity, Layers.GetMask(CommonDefine.Layer_GroundObject)))
            Transform.Position = hit.Point + Vector3.UnitY * 0.01f;
    }

    private void ApplyMode(bool ingame)
    {
        if (m_CapsuleCollider is not null)
            m_CapsuleCollider.Enabled = !ingame;
        if (!m_Shape.IsAlive())
            return;
        var ik = m_Shape!.GetComponent<CharLegIK>();
        if (ingame)
        {
            ik ??= m_Shape.AddComponent<CharLegIK>();
            ik.SetData(CommonDefine.Layer_GroundObject, string.Empty, string.Empty, string.Empty, string.Empty);
            ik.IsLobby = false;
        }
        else if (ik is not null)
        {
            ik.DestroyImmediate();
        }
    }
}
