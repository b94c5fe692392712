namespace Galloran.Shared;

/// <summary>The field ball record.</summary>
public class CFieldBallInfo
{
    public int BallID;
    public CVector? BallPos;
    public EBallState BallState;
}
