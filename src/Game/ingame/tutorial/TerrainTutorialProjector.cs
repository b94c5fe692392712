using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame.Tutorial;

/// <summary>
/// A ground marker of the tutorial course: a projector that keeps itself a fixed height above the terrain below it
/// and, once activated, copies the size and turn of the aim marker's projector.
/// </summary>
public class TerrainTutorialProjector : SceneBehaviourObject
{
    // The marker is drawn a little smaller than the aim marker it sits over.
    private const float FollowedSizeFactor = 0.85f;

    public Projector? m_Projector;
    public int m_CheckLayerMask = ~0;
    public GolfProjector? m_GolfProjector;
    public float m_FarClipPlane = 50f;
    public float m_CastDistance = 100f;
    public float m_AddGapDistance = 1.5f;
    public RaycastHit m_HitInfo;

    /// <summary>The projector's orthographic size; 0 without a projector.</summary>
    public float ProjectorSize => m_Projector?.OrthographicSize ?? 0f;

    /// <summary>Activation takes the aim marker to follow; then the object is switched.</summary>
    public override void SetActive(bool state)
    {
        if (state)
            m_GolfProjector = GolfFollowCamera.Instance_noneCreate?.TargetProjector;
        base.SetActive(state);
    }

    /// <inheritdoc />
    protected override void LateUpdate() => UpdatePos();

    /// <summary>Follows the ground below; without ground it stays where it is.</summary>
    public void UpdatePos()
    {
        var probe = Transform.Position + Vector3.UnitY * m_FarClipPlane;
        if (ValidPosition(probe))
            SetPos(probe);
    }

    /// <summary>Stands over the ground below <paramref name="point"/>, sized and turned as the aim marker; false without ground.</summary>
    public bool UpdatePos(Vector3 point)
    {
        var probe = point + Vector3.UnitY * m_FarClipPlane;
        if (!ValidPosition(probe))
            return false;
        SetPos(probe);
        CopyFollowed();
        return true;
    }

    /// <summary>As the per-frame placement, then the aim marker's size and turn.</summary>
    public void RefreshPos()
    {
        UpdatePos();
        CopyFollowed();
    }

    public void SetSize(float size)
    {
        if (m_Projector is not null)
            m_Projector.OrthographicSize = size;
    }

    /// <summary>Moves over <paramref name="pos"/>, <see cref="m_AddGapDistance"/> above the last ground hit.</summary>
    public void SetPos(Vector3 pos) => Transform.Position = new Vector3(pos.X, m_HitInfo.Point.Y + m_AddGapDistance, pos.Z);

    /// <summary>Casts straight down from <paramref name="pos"/>; a hit is kept in <see cref="m_HitInfo"/>.</summary>
    public bool ValidPosition(Vector3 pos)
    {
        if (!SimPhysics.World.Raycast(pos, -Vector3.UnitY, out var hit, m_CastDistance, m_CheckLayerMask))
            return false;
        m_HitInfo = hit;
        return true;
    }

    private void CopyFollowed()
    {
        if (!m_GolfProjector.IsAlive())
            return;
        SetSize(FollowedSizeFactor * m_GolfProjector!.GetOrthographicSize());
        Transform.Rotation = m_GolfProjector.Transform.Rotation;
    }
}
