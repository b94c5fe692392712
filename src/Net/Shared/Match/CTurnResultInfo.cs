/*
 * Reports how a turn ended; Pos can be null, so readers check it before use.
 */
namespace Galloran.Shared;

/// <summary>The turn result record.</summary>
public class CTurnResultInfo
{
    public bool IsTimeOut;
    public EBallState BallState;
    public CVector? Pos;
    public byte RandomValueIndex;
    public bool IsByServer;
    public int TotalTurn;
    public bool IsFavorite;
}
