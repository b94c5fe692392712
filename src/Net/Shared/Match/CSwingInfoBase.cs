namespace Galloran.Shared;

/// <summary>One swing as played: the indicator, the recorded ball path with its events and the club values.</summary>
public class CSwingInfoBase
{
    public float ShotIndicatorAngle;
    public EBallState BallState;
    public List<CBallSimulateInfo>? BallSimulateInfos;
    public Dictionary<int, List<CBallSimulateEvent>>? DicBallSimulateEvent;
    public EClubSlot ClubSlot;
    public byte SwingPower;
    public EClubSpinType ClubSpinType;
    public float WindPower;
}
