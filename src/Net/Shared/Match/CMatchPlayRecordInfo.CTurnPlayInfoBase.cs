/*
 * Holds one recorded turn: its wind, starting ball, ball state, actions and simulated ball path.
 * Match and shoot-out records both store it through the derived CTurnPlayInfo.
 */
namespace Galloran.Shared;

public partial class CMatchPlayRecordInfo
{
    /// <summary>The turn play base record.</summary>
    public class CTurnPlayInfoBase
    {
        public CWindInfo? WindInfo;
        public float ShotIndicatorAngle;
        public int StartBallID;
        public EBallState BallState;
        public int TurnTimeSec;
        public Dictionary<int, int>? DicConsumedBall;
        public List<CActionEventInfo>? ActionEventInfos;
        /// <summary>
        /// This and the next three dictionaries hold a list per key, so one key can carry several
        /// actions, while DicChangeEquipActionInfo allows only one.
        /// </summary>
        public Dictionary<int, List<CCameraActionInfo>>? DicCameraActionInfo;
        public Dictionary<int, List<CTargetPointActionInfo>>? DicTargetPointActionInfo;
        public Dictionary<int, List<CBallSpinActionInfo>>? DicBallSpinActionInfo;
        public Dictionary<int, List<CIndicatorActionInfo>>? DicIndicatorActionInfo;
        public Dictionary<int, CChangeEquipActionInfo>? DicChangeEquipActionInfo;
        public List<CBallSimulateInfo>? BallSimulateInfos;
        public Dictionary<int, List<CBallSimulateEvent>>? DicBallSimulateEvent;
        public float? AbusedWindPower;
    }
}
