/*
 * Records one timed ball spin action; PointPos is a nullable object, so readers must allow for its
 * absence.
 */
namespace Galloran.Shared;

/// <summary>The ball spin action record.</summary>
public class CBallSpinActionInfo
{
    public int Slot;
    public int BallID;
    public float Scrollbar;
    public CVector? PointPos;
    public EBallSpinActionType BallSpinActionType;
    public float Time;
}
