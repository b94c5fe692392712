/*
 * Places a projector above the ground under a given point by casting a ray straight down, and
 * scales its image. Initialize comes first, since it takes the base size and the cast's lengths
 * from the projector.
 */
using System.Numerics;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>The mark where the normal-view guide line first meets the ground.</summary>
public class GolfHitGroundProjector : SceneBehaviourObject
{
    public Projector? m_Projector;
    public int m_CheckLayerMask = ~0;
    public float m_OriSize = 1f;
    public float m_FarClipPlane = 100f;
    public float m_CastDistance = 20f;
    public float m_AddGapDistance = 1.5f;
    public RaycastHit m_HitInfo;

    public void Initialize()
    {
        if (m_Projector is null)
            return;
        m_OriSize = m_Projector.OrthographicSize * CommonDefine.DefaultTarget1SizeRatio;
        m_FarClipPlane = m_Projector.FarClipPlane;
        // The cast starts one far plane above the point, so twice that length reaches equally far
        // below it: with 100, from 100 above to 100 below.
        m_CastDistance = 2f * m_FarClipPlane;
    }

    public void SetSize(float sizeRate)
    {
        // Scaling from the stored base size keeps repeated calls from compounding.
        if (m_Projector is not null)
            m_Projector.OrthographicSize = m_OriSize * sizeRate;
    }

    public bool UpdatePos(Vector3 point, float scale)
    {
        var placed = UpdatePos(point, Vector3.UnitZ);
        // On a miss the size stays as it was, like the position and rotation.
        if (placed)
            SetSize(scale);
        return placed;
    }

    public bool UpdatePos(Vector3 point, Vector3 dir)
    {
        if (!SimPhysics.World.Raycast(point + Vector3.UnitY * m_FarClipPlane, -Vector3.UnitY, out m_HitInfo, m_CastDistance, m_CheckLayerMask))
            return false;
        // Only the height comes from the hit: ground at 12 with a gap of 1.5 puts the projector at
        // 13.5.
        _position = new Vector3(point.X, m_HitInfo.Point.Y + m_AddGapDistance, point.Z);
        _rotation = GolfProjector.LookDown(dir);
        return true;
    }
}
