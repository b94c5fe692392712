using System.Numerics;
using GolfGame.Engine.Rendering;

namespace GolfGame.Game.RefData;

// Settings: values with a built-in default. Those marked "Load" are replaced from the configuration tables by the
// game-data load; the others keep their default or are set by a feature while the program runs.
public static partial class CommonDefine
{
    /// <summary>Upper bound, in seconds, of the random wait (from 0.1) between the ball dropping into the cup and the hole-in effect.</summary>
    /// <remarks>Load.</remarks>
    public static float HoleInEffectDelay { get => Values.HoleInEffectDelay; set => Values.HoleInEffectDelay = value; }

    /// <summary>Wind factor of the ball's velocity under wind.</summary>
    /// <remarks>Fixed.</remarks>
    public static float WindRevision { get => Values.WindRevision; set => Values.WindRevision = value; }

    /// <summary>Distance in yards at which the wind's effect on the start position, the guide line and the landing preview is measured.</summary>
    /// <remarks>Fixed.</remarks>
    public static float WindEffectDefaultDistance { get => Values.WindEffectDefaultDistance; set => Values.WindEffectDefaultDistance = value; }

    /// <summary>No reader.</summary>
    /// <remarks>Fixed.</remarks>
    public static int BtnRollingDefaultTime { get => Values.BtnRollingDefaultTime; set => Values.BtnRollingDefaultTime = value; }

    /// <summary>No reader.</summary>
    /// <remarks>Fixed.</remarks>
    public static byte OptionCameraRotDefaultValue { get => Values.OptionCameraRotDefaultValue; set => Values.OptionCameraRotDefaultValue = value; }

    /// <summary>Seconds between two steps of the routines that record or replay the local player's ball, spin, camera and target actions.</summary>
    /// <remarks>Fixed.</remarks>
    public static float PathUpdateTime { get => Values.PathUpdateTime; set => Values.PathUpdateTime = value; }

    /// <summary>Seconds between two steps of the routines that replay an opponent's actions and send camera, indicator and target actions.</summary>
    /// <remarks>Fixed.</remarks>
    public static float PathUpdtaeHalfTime { get => Values.PathUpdtaeHalfTime; set => Values.PathUpdtaeHalfTime = value; }

    /// <summary>No reader.</summary>
    /// <remarks>Fixed.</remarks>
    public static bool IsSaveUserPlayData { get => Values.IsSaveUserPlayData; set => Values.IsSaveUserPlayData = value; }

    /// <summary>Spin-power factor of the curve-spin calculation in the flight and putt simulations.</summary>
    /// <remarks>Load.</remarks>
    public static float SpinPowerRatio { get => Values.SpinPowerRatio; set => Values.SpinPowerRatio = value; }

    /// <summary>Spin-curve factor of the same calculation.</summary>
    /// <remarks>Load.</remarks>
    public static float SpinCurveRatio { get => Values.SpinCurveRatio; set => Values.SpinCurveRatio = value; }

    /// <summary>Default club of club type Driver.</summary>
    /// <remarks>Load.</remarks>
    public static int DefaultDriverID { get => Values.DefaultDriverID; set => Values.DefaultDriverID = value; }

    /// <summary>Default club of club type Wood.</summary>
    /// <remarks>Load.</remarks>
    public static int DefaultWoodID { get => Values.DefaultWoodID; set => Values.DefaultWoodID = value; }

    /// <summary>Default club of club type LongIron.</summary>
    /// <remarks>Load.</remarks>
    public static int DefaultLongIronID { get => Values.DefaultLongIronID; set => Values.DefaultLongIronID = value; }

    /// <summary>Default club of club type ShortIron.</summary>
    /// <remarks>Load.</remarks>
    public static int DefaultShortIronID { get => Values.DefaultShortIronID; set => Values.DefaultShortIronID = value; }

    /// <summary>Default club of club type Wedge.</summary>
    /// <remarks>Load.</remarks>
    public static int DefaultWedgeID { get => Values.DefaultWedgeID; set => Values.DefaultWedgeID = value; }

    /// <summary>Default club of club type RoughIron.</summary>
    /// <remarks>Load.</remarks>
    public static int DefaultRoughIronID { get => Values.DefaultRoughIronID; set => Values.DefaultRoughIronID = value; }

    /// <summary>Default club of club type SandWedge.</summary>
    /// <remarks>Load.</remarks>
    public static int DefaultSandWedgeID { get => Values.DefaultSandWedgeID; set => Values.DefaultSandWedgeID = value; }

    /// <summary>Default club of club type Putter.</summary>
    /// <remarks>Load.</remarks>
    public static int DefaultPutterID { get => Values.DefaultPutterID; set => Values.DefaultPutterID = value; }

    /// <summary>Default ball.</summary>
    /// <remarks>Load.</remarks>
    public static int DefaultBallID { get => Values.DefaultBallID; set => Values.DefaultBallID = value; }

    /// <summary>Size factor of the aiming target projector when it is created.</summary>
    /// <remarks>Load.</remarks>
    public static float DefaultTarget1SizeRatio { get => Values.DefaultTarget1SizeRatio; set => Values.DefaultTarget1SizeRatio = value; }

    /// <summary>The target's touch area is the larger of its size times this factor and TargetProjectorMinSize.</summary>
    /// <remarks>Fixed.</remarks>
    public static float DefaultTarget1ColliderSizeRatio { get => Values.DefaultTarget1ColliderSizeRatio; set => Values.DefaultTarget1ColliderSizeRatio = value; }

    /// <summary>Smallest touch area of the aiming target.</summary>
    /// <remarks>Load.</remarks>
    public static float TargetProjectorMinSize { get => Values.TargetProjectorMinSize; set => Values.TargetProjectorMinSize = value; }

    /// <summary>Default-stage rule of the stage screens: with 1 a screen that has no current stage opens on the unlocked stage with the highest entry fee that the player can pay (stage 1 when none qualifies); with any other value on the highest unlocked stage.</summary>
    /// <remarks>Load.</remarks>
    public static int DefaultStageSelect { get => Values.DefaultStageSelect; set => Values.DefaultStageSelect = value; }

    /// <summary>Emoticons that a player may send per turn of a match; the count is refilled whenever the turn passes and shown as the maximum on the emoticon panel.</summary>
    /// <remarks>Load.</remarks>
    public static int ChatAllowCount { get => Values.ChatAllowCount; set => Values.ChatAllowCount = value; }

    /// <summary>Power-needle values of the three speed stages for a club without a stat row.</summary>
    /// <remarks>Fixed.</remarks>
    public static Vector3 DefaultNeedleSpeed { get => Values.DefaultNeedleSpeed; set => Values.DefaultNeedleSpeed = value; }

    /// <summary>Aim shake distances for a club without a stat row (the first two are used).</summary>
    /// <remarks>Fixed.</remarks>
    public static Vector3 DefaultShakeDistance { get => Values.DefaultShakeDistance; set => Values.DefaultShakeDistance = value; }

    /// <summary>Seconds of a player's turn; the arena uses its own turn time when that is above 0.</summary>
    /// <remarks>Load.</remarks>
    public static float DefaultPlayerTurnTime { get => Values.DefaultPlayerTurnTime; set => Values.DefaultPlayerTurnTime = value; }

    /// <summary>Gauge colour of rarity Common and of any other value.</summary>
    /// <remarks>Fixed.</remarks>
    public static Color GaugeNormal { get => Values.GaugeNormal; set => Values.GaugeNormal = value; }

    /// <summary>Gauge colour of rarity Rare.</summary>
    /// <remarks>Fixed.</remarks>
    public static Color GaugeRare { get => Values.GaugeRare; set => Values.GaugeRare = value; }

    /// <summary>Gauge colour of rarity Epic.</summary>
    /// <remarks>Fixed.</remarks>
    public static Color GaugeEpic { get => Values.GaugeEpic; set => Values.GaugeEpic = value; }

    /// <summary>Gauge colour of rarity Legendary.</summary>
    /// <remarks>Fixed.</remarks>
    public static Color GaugeLegend { get => Values.GaugeLegend; set => Values.GaugeLegend = value; }

    /// <summary>Grade text colour of grade 1.</summary>
    /// <remarks>Load.</remarks>
    public static Color NormalColor { get => Values.NormalColor; set => Values.NormalColor = value; }

    /// <summary>Grade text colour of grade 2; colour of a Rare club reward icon.</summary>
    /// <remarks>Load.</remarks>
    public static Color RareColor { get => Values.RareColor; set => Values.RareColor = value; }

    /// <summary>Grade text colour of grade 3; colour of an Epic club reward icon.</summary>
    /// <remarks>Load.</remarks>
    public static Color EpicColor { get => Values.EpicColor; set => Values.EpicColor = value; }

    /// <summary>Grade text colour of grade 4 and of any other grade; colour of a Legendary club reward icon.</summary>
    /// <remarks>Load.</remarks>
    public static Color LegendColor { get => Values.LegendColor; set => Values.LegendColor = value; }

    /// <summary>How an unfinished match is offered again after a reconnection (the load sets ForceReEntryMatching (2) unless the configuration gives another value); OKCancel (3) asks the player with an OK/Cancel notice.</summary>
    /// <remarks>Load.</remarks>
    public static ReEntryMatchingTypes ReEntryMatchingType { get => Values.ReEntryMatchingType; set => Values.ReEntryMatchingType = value; }

    /// <summary>The tutorials run; when false every tutorial step counts as done.</summary>
    /// <remarks>Load.</remarks>
    public static bool TutorialOnOff { get => Values.TutorialOnOff; set => Values.TutorialOnOff = value; }

    /// <summary>Played matches needed before the in-match hints for ball change, club slots and spin appear (below it they stay off).</summary>
    /// <remarks>Load.</remarks>
    public static int TutorialIngamePlayCount { get => Values.TutorialIngamePlayCount; set => Values.TutorialIngamePlayCount = value; }

    /// <summary>No reader.</summary>
    /// <remarks>Fixed.</remarks>
    public static int TutorialVictorySlot { get => Values.TutorialVictorySlot; set => Values.TutorialVictorySlot = value; }

    /// <summary>Map of the shot tutorial; a value below 1 means there is no shot tutorial.</summary>
    /// <remarks>Load.</remarks>
    public static int TutorialMapID { get => Values.TutorialMapID; set => Values.TutorialMapID = value; }

    /// <summary>Stage of the first match against the tutorial opponent; a match on this stage counts as a tutorial match.</summary>
    /// <remarks>Load.</remarks>
    public static int TutorialStageID { get => Values.TutorialStageID; set => Values.TutorialStageID = value; }

    /// <summary>Factor of a reduced victory-chest opening time: the reduced time is this factor times the chest's total opening time times (1 minus the quest pass's unlock-time reduction), rounded half away from zero.</summary>
    /// <remarks>Load.</remarks>
    public static double VictoryChestReductionRatio { get => Values.VictoryChestReductionRatio; set => Values.VictoryChestReductionRatio = value; }

    /// <summary>Costume id of the cap that the costume tutorial expects the player to wear.</summary>
    /// <remarks>Load.</remarks>
    public static int TutorialDefaultCap { get => Values.TutorialDefaultCap; set => Values.TutorialDefaultCap = value; }

    /// <summary>Costume id given by the costume tutorial.</summary>
    /// <remarks>Load.</remarks>
    public static int TutorialPrizeCostumeID { get => Values.TutorialPrizeCostumeID; set => Values.TutorialPrizeCostumeID = value; }

    /// <summary>Set and cleared by the developer server-selection screen; when set the start-up marks the tutorial as complete and the equipment tutorials do not run.</summary>
    /// <remarks>Run time.</remarks>
    public static bool IsTutorialSkip { get => Values.IsTutorialSkip; set => Values.IsTutorialSkip = value; }

    /// <summary>A purchase with game currency (price 1 or more) or with real money first asks for confirmation.</summary>
    /// <remarks>Load.</remarks>
    public static bool EnableSoftPurchaseConfirm { get => Values.EnableSoftPurchaseConfirm; set => Values.EnableSoftPurchaseConfirm = value; }

    /// <summary>Random box used by the costume tutorial.</summary>
    /// <remarks>Load.</remarks>
    public static int TutorialRandomBox { get => Values.TutorialRandomBox; set => Values.TutorialRandomBox = value; }

    /// <summary>Played matches from which the pointer guide to the equipment menu shows.</summary>
    /// <remarks>Load.</remarks>
    public static int EquipMenuPointerGuide { get => Values.EquipMenuPointerGuide; set => Values.EquipMenuPointerGuide = value; }

    /// <summary>Seconds left in a turn from which the turn timer plays the count sound each second.</summary>
    /// <remarks>Fixed.</remarks>
    public static int IngameTimeOutCount { get => Values.IngameTimeOutCount; set => Values.IngameTimeOutCount = value; }

    /// <summary>The login popups show at most once a day.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsLoginPopUp1dayCheckEnable { get => Values.IsLoginPopUp1dayCheckEnable; set => Values.IsLoginPopUp1dayCheckEnable = value; }

    /// <summary>The lobby's automatic popups show at most once a day.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsHomePopUp1dayCheckEnable { get => Values.IsHomePopUp1dayCheckEnable; set => Values.IsHomePopUp1dayCheckEnable = value; }

    /// <summary>At the start of a turn that asks for correction, a remaining time of 10 seconds or less is reset to the full turn time.</summary>
    /// <remarks>Load.</remarks>
    public static bool isCorrectTimeout { get => Values.isCorrectTimeout; set => Values.isCorrectTimeout = value; }

    /// <summary>The quest button first asks the server to refresh the quest-pass tiers instead of opening the quest popup at once.</summary>
    /// <remarks>Load.</remarks>
    public static bool QuestPassServerCheckSwitch { get => Values.QuestPassServerCheckSwitch; set => Values.QuestPassServerCheckSwitch = value; }

    /// <summary>Victory chests that may wait in the unlock queue while the premium pass is active.</summary>
    /// <remarks>Load.</remarks>
    public static byte QueueChestUnlockCnt { get => Values.QueueChestUnlockCnt; set => Values.QueueChestUnlockCnt = value; }

    /// <summary>Country flags are shown; otherwise every flag is the default flag.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsFlagEnable { get => Values.IsFlagEnable; set => Values.IsFlagEnable = value; }

    /// <summary>The ball may be changed during a match.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsBallSwapBtnEnable { get => Values.IsBallSwapBtnEnable; set => Values.IsBallSwapBtnEnable = value; }

    /// <summary>After a successful login the client checks for ad reward gifts to restore.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsAdRewardInfoRefW { get => Values.IsAdRewardInfoRefW; set => Values.IsAdRewardInfoRefW = value; }

    /// <summary>The name of the request that raised the in-match input blocker is reported to analytics.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsInputDefFunctionNameGoogleAnalytic { get => Values.IsInputDefFunctionNameGoogleAnalytic; set => Values.IsInputDefFunctionNameGoogleAnalytic = value; }

    /// <summary>At the first turn of a match the input blocker is closed as soon as the local player's turn starts.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsIngameFirstTurnIndicatorOut { get => Values.IsIngameFirstTurnIndicatorOut; set => Values.IsIngameFirstTurnIndicatorOut = value; }

    /// <summary>Tee-zone and shoot-out locations come from the map row instead of the stage row; while it is false the stage and tournament slots show one more suffix badge (the first one).</summary>
    /// <remarks>Load.</remarks>
    public static bool IsTeeZoneStandard { get => Values.IsTeeZoneStandard; set => Values.IsTeeZoneStandard = value; }

    /// <summary>Seconds that the client waits for the remote A/B configuration; 0 turns the remote groups off.</summary>
    /// <remarks>Load.</remarks>
    public static int ABTestDelayTime { get => Values.ABTestDelayTime; set => Values.ABTestDelayTime = value; }

    /// <summary>The third club slot of each club type is available, with the combined ball-and-club selection popup in matches.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsSlot3_OnOff { get => Values.IsSlot3_OnOff; set => Values.IsSlot3_OnOff = value; }

    /// <summary>The ball-spin view looks at the point in the target's direction at the target's distance kept within the club's range, instead of at the target itself.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsEquipmentSelectOnOff { get => Values.IsEquipmentSelectOnOff; set => Values.IsEquipmentSelectOnOff = value; }

    /// <summary>A shot input in progress is cancelled when the application goes to the background during a turn that is not the computer opponent's.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsBackgroundInputCancelOnOff { get => Values.IsBackgroundInputCancelOnOff; set => Values.IsBackgroundInputCancelOnOff = value; }

    /// <summary>Set at the start of each match's camera from the common configuration value "InGameOverPowerGuidelineOn" (non-zero is true); selects the over-power guide line of the aiming target.</summary>
    /// <remarks>Run time.</remarks>
    public static bool IsOverPowerGuidelineOn { get => Values.IsOverPowerGuidelineOn; set => Values.IsOverPowerGuidelineOn = value; }

    /// <summary>Power rate of the active club, set while the target is dragged beyond the club's range; multiplies the club power.</summary>
    /// <remarks>Run time.</remarks>
    public static float MAX_ADDITIONAL_RANGE { get => Values.MAX_ADDITIONAL_RANGE; set => Values.MAX_ADDITIONAL_RANGE = value; }

    /// <summary>The player's choice between the new wind target and the old target picture; set by the account from the stored option or the configuration's default, and by the option screen.</summary>
    /// <remarks>Run time.</remarks>
    public static bool IsWindIndicator { get => Values.IsWindIndicator; set => Values.IsWindIndicator = value; }

    /// <summary>The costume tutorial runs.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsCostumeTutorialOnOff { get => Values.IsCostumeTutorialOnOff; set => Values.IsCostumeTutorialOnOff = value; }

    /// <summary>Sponsorships needed for one compose.</summary>
    /// <remarks>Fixed.</remarks>
    public static int MaxSponsorShipComposeCount { get => Values.MaxSponsorShipComposeCount; set => Values.MaxSponsorShipComposeCount = value; }

    /// <summary>Attribution events carry the player id.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsAdjustSendPIDOnOff { get => Values.IsAdjustSendPIDOnOff; set => Values.IsAdjustSendPIDOnOff = value; }

    /// <summary>Resetting the camera view after a view change chooses the putter view or the top view by the active club.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsPutterRemindConfig { get => Values.IsPutterRemindConfig; set => Values.IsPutterRemindConfig = value; }
}
