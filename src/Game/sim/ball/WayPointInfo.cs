using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Ball;

/// <summary>A way-point volume that guides the initial aim.</summary>
public class WayPointInfo : SceneBehaviourObject
{
    /// <summary>The way point that follows, or none.</summary>
    public WayPointInfo? m_NextWayPoint;
}
