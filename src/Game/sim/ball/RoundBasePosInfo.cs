using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Ball;

/// <summary>The points a scene author placed on a hole: tees, shoot-out tees, result cameras, way points, hole check and flag.</summary>
public class RoundBasePosInfo : SceneBehaviourObject
{
    public HoleFlag? m_HoleFlag;
    public Transform? m_HoleCheck;
    public Transform? m_EndingPoint;
    public Transform? m_WayPointParent;
    public List<Transform?> m_StartPoints = [];
    public List<Transform?> m_ShootoutPoints = [];
    public List<Transform?> m_DrawResultPoints = [];
    public List<WayPointInfo> m_WayPoints = [];
    public List<WayPointInfo> m_NextCheckWayPoints = [];
    public bool m_isInit;

    public List<WayPointInfo> WayPoints => m_WayPoints;

    public List<WayPointInfo> NextCheckWayPoints => m_NextCheckWayPoints;

    protected override void Wake() => InitData();

    /// <summary>The tee at index; the first tee for an index outside the list; zero for an empty entry or list.</summary>
    public Vector3 GetStartPoint(int index)
    {
        if (m_StartPoints.Count == 0)
            return Vector3.Zero;
        if (index >= 0 && index < m_StartPoints.Count)
            return m_StartPoints[index] is { } point ? point.Position : Vector3.Zero;
        return m_StartPoints[0] is { } first ? first.Position : Vector3.Zero;
    }

    public Transform? GetShootoutPoint(int index) => index >= 0 && index < m_ShootoutPoints.Count ? m_ShootoutPoints[index] : null;

    public Transform? GetDrawResultPoint(int index) => index >= 0 && index < m_DrawResultPoints.Count ? m_DrawResultPoints[index] : null;

    /// <summary>Collects the way points under the parent, once.</summary>
    public void InitData()
    {
        if (m_isInit)
            return;
        m_isInit = true;
        m_WayPoints.Clear();
        m_NextCheckWayPoints.Clear();
        if (m_WayPointParent is null)
            return;
        foreach (var child in m_WayPointParent.Children)
        {
            var wayPoint = child.GetComponent<WayPointInfo>();
            if (wayPoint is null)
                continue;
            m_WayPoints.Add(wayPoint);
            if (wayPoint.m_NextWayPoint is not null)
                m_NextCheckWayPoints.Add(wayPoint);
        }
    }
}
