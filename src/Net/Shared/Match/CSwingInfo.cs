namespace Galloran.Shared;

/// <summary>A swing with the wind direction it was played in.</summary>
public class CSwingInfo : CSwingInfoBase
{
    public float WindDirectionX;
    public float WindDirectionY;

    /// <summary>An empty swing, for the decoder.</summary>
    public CSwingInfo()
    {
    }

    /// <summary>
    /// A swing with the fields of <paramref name="info"/>; the wind direction stays 0, 0 until the caller sets it.
    /// </summary>
    public CSwingInfo(CSwingInfoBase info)
    {
        ArgumentNullException.ThrowIfNull(info);
        ShotIndicatorAngle = info.ShotIndicatorAngle;
        BallState = info.BallState;
        BallSimulateInfos = info.BallSimulateInfos;
        DicBallSimulateEvent = info.DicBallSimulateEvent;
        ClubSlot = info.ClubSlot;
        SwingPower = info.SwingPower;
        ClubSpinType = info.ClubSpinType;
        WindPower = info.WindPower;
    }
}
