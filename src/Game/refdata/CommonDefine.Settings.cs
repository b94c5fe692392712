using System.Numerics;
using GolfGame.Engine.Rendering;

namespace GolfGame.Game.RefData;

// Settings: values with a built-in default. Those marked "Load" are replaced from the configuration tables by the
// game-data load; the others keep their default or are set by a feature while the program runs.
public static partial class CommonDefine
{
    /// <summary>Upper bound, in seconds, of the random wait (from 0.1) between the ball dropping into the cup and the hole-in effect.</summary>
    /// <remarks>Load.</remarks>
    public static float HoleInEffectDelay = 0.5f;

    /// <summary>Wind factor of the ball's velocity under wind.</summary>
    /// <remarks>Fixed.</remarks>
    public static float WindRevision = 0.8f;

    /// <summary>Distance in yards at which the wind's effect on the start position, the guide line and the landing preview is measured.</summary>
    /// <remarks>Fixed.</remarks>
    public static float WindEffectDefaultDistance = 100f;

    /// <summary>No reader.</summary>
    /// <remarks>Fixed.</remarks>
    public static int BtnRollingDefaultTime = 10;

    /// <summary>No reader.</summary>
    /// <remarks>Fixed.</remarks>
    public static byte OptionCameraRotDefaultValue = 0;

    /// <summary>Seconds between two steps of the routines that record or replay the local player's ball, spin, camera and target actions.</summary>
    /// <remarks>Fixed.</remarks>
    public static float PathUpdateTime = 0.04f;

    /// <summary>Seconds between two steps of the routines that replay an opponent's actions and send camera, indicator and target actions.</summary>
    /// <remarks>Fixed.</remarks>
    public static float PathUpdtaeHalfTime = 0.02f;

    /// <summary>No reader.</summary>
    /// <remarks>Fixed.</remarks>
    public static bool IsSaveUserPlayData = false;

    /// <summary>Spin-power factor of the curve-spin calculation in the flight and putt simulations.</summary>
    /// <remarks>Load.</remarks>
    public static float SpinPowerRatio = 0.4f;

    /// <summary>Spin-curve factor of the same calculation.</summary>
    /// <remarks>Load.</remarks>
    public static float SpinCurveRatio = 1.3f;

    /// <summary>Default club of club type Driver.</summary>
    /// <remarks>Load.</remarks>
    public static int DefaultDriverID = 101;

    /// <summary>Default club of club type Wood.</summary>
    /// <remarks>Load.</remarks>
    public static int DefaultWoodID = 201;

    /// <summary>Default club of club type LongIron.</summary>
    /// <remarks>Load.</remarks>
    public static int DefaultLongIronID = 301;

    /// <summary>Default club of club type ShortIron.</summary>
    /// <remarks>Load.</remarks>
    public static int DefaultShortIronID = 401;

    /// <summary>Default club of club type Wedge.</summary>
    /// <remarks>Load.</remarks>
    public static int DefaultWedgeID = 501;

    /// <summary>Default club of club type RoughIron.</summary>
    /// <remarks>Load.</remarks>
    public static int DefaultRoughIronID = 601;

    /// <summary>Default club of club type SandWedge.</summary>
    /// <remarks>Load.</remarks>
    public static int DefaultSandWedgeID = 701;

    /// <summary>Default club of club type Putter.</summary>
    /// <remarks>Load.</remarks>
    public static int DefaultPutterID = 801;

    /// <summary>Default ball.</summary>
    /// <remarks>Load.</remarks>
    public static int DefaultBallID = 101;

    /// <summary>Size factor of the aiming target projector when it is created.</summary>
    /// <remarks>Load.</remarks>
    public static float DefaultTarget1SizeRatio = 1f;

    /// <summary>The target's touch area is the larger of its size times this factor and TargetProjectorMinSize.</summary>
    /// <remarks>Fixed.</remarks>
    public static float DefaultTarget1ColliderSizeRatio = 0.7f;

    /// <summary>Smallest touch area of the aiming target.</summary>
    /// <remarks>Load.</remarks>
    public static float TargetProjectorMinSize = 9f;

    /// <summary>Default-stage rule of the stage screens: with 1 a screen that has no current stage opens on the unlocked stage with the highest entry fee that the player can pay (stage 1 when none qualifies); with any other value on the highest unlocked stage.</summary>
    /// <remarks>Load.</remarks>
    public static int DefaultStageSelect = 1;

    /// <summary>Emoticons that a player may send per turn of a match; the count is refilled whenever the turn passes and shown as the maximum on the emoticon panel.</summary>
    /// <remarks>Load.</remarks>
    public static int ChatAllowCount = 3;

    /// <summary>Power-needle values of the three speed stages for a club without a stat row.</summary>
    /// <remarks>Fixed.</remarks>
    public static Vector3 DefaultNeedleSpeed = new(1f, 1f, 1f);

    /// <summary>Aim shake distances for a club without a stat row (the first two are used).</summary>
    /// <remarks>Fixed.</remarks>
    public static Vector3 DefaultShakeDistance = new(10f, 10f, 10f);

    /// <summary>Seconds of a player's turn; the arena uses its own turn time when that is above 0.</summary>
    /// <remarks>Load.</remarks>
    public static float DefaultPlayerTurnTime = 40f;

    /// <summary>Gauge colour of rarity Common and of any other value.</summary>
    /// <remarks>Fixed.</remarks>
    public static Color GaugeNormal = new(0.349f, 0.3725f, 0.4f, 1f);

    /// <summary>Gauge colour of rarity Rare.</summary>
    /// <remarks>Fixed.</remarks>
    public static Color GaugeRare = new(0.004f, 0.4431f, 0.4666f, 1f);

    /// <summary>Gauge colour of rarity Epic.</summary>
    /// <remarks>Fixed.</remarks>
    public static Color GaugeEpic = new(0.3294f, 0.2314f, 0.5921f, 1f);

    /// <summary>Gauge colour of rarity Legendary.</summary>
    /// <remarks>Fixed.</remarks>
    public static Color GaugeLegend = new(0.651f, 0.1804f, 0.1333f, 1f);

    /// <summary>Grade text colour of grade 1.</summary>
    /// <remarks>Load.</remarks>
    public static Color NormalColor = new(0.576f, 0.584f, 0.6f, 1f);

    /// <summary>Grade text colour of grade 2; colour of a Rare club reward icon.</summary>
    /// <remarks>Load.</remarks>
    public static Color RareColor = new(0.035f, 0.616f, 0.671f, 1f);

    /// <summary>Grade text colour of grade 3; colour of an Epic club reward icon.</summary>
    /// <remarks>Load.</remarks>
    public static Color EpicColor = new(0.639f, 0.22f, 0.851f, 1f);

    /// <summary>Grade text colour of grade 4 and of any other grade; colour of a Legendary club reward icon.</summary>
    /// <remarks>Load.</remarks>
    public static Color LegendColor = new(0.95f, 0.11f, 0.11f, 1f);

    /// <summary>How an unfinished match is offered again after a reconnection (the load sets ForceReEntryMatching (2) unless the configuration gives another value); OKCancel (3) asks the player with an OK/Cancel notice.</summary>
    /// <remarks>Load.</remarks>
    public static ReEntryMatchingTypes ReEntryMatchingType = ReEntryMatchingTypes.NotReEntry;

    /// <summary>The tutorials run; when false every tutorial step counts as done.</summary>
    /// <remarks>Load.</remarks>
    public static bool TutorialOnOff = false;

    /// <summary>Played matches needed before the in-match hints for ball change, club slots and spin appear (below it they stay off).</summary>
    /// <remarks>Load.</remarks>
    public static int TutorialIngamePlayCount = 3;

    /// <summary>No reader.</summary>
    /// <remarks>Fixed.</remarks>
    public static int TutorialVictorySlot = 3;

    /// <summary>Map of the shot tutorial; a value below 1 means there is no shot tutorial.</summary>
    /// <remarks>Load.</remarks>
    public static int TutorialMapID = 999;

    /// <summary>Stage of the first match against the tutorial opponent; a match on this stage counts as a tutorial match.</summary>
    /// <remarks>Load.</remarks>
    public static int TutorialStageID = 999;

    /// <summary>Factor of a reduced victory-chest opening time: the reduced time is this factor times the chest's total opening time times (1 minus the quest pass's unlock-time reduction), rounded half away from zero.</summary>
    /// <remarks>Load.</remarks>
    public static double VictoryChestReductionRatio = 0.0001;

    /// <summary>Costume id of the cap that the costume tutorial expects the player to wear.</summary>
    /// <remarks>Load.</remarks>
    public static int TutorialDefaultCap = 0;

    /// <summary>Costume id given by the costume tutorial.</summary>
    /// <remarks>Load.</remarks>
    public static int TutorialPrizeCostumeID = 0;

    /// <summary>Set and cleared by the developer server-selection screen; when set the start-up marks the tutorial as complete and the equipment tutorials do not run.</summary>
    /// <remarks>Run time.</remarks>
    public static bool IsTutorialSkip = false;

    /// <summary>A purchase with game currency (price 1 or more) or with real money first asks for confirmation.</summary>
    /// <remarks>Load.</remarks>
    public static bool EnableSoftPurchaseConfirm = false;

    /// <summary>Random box used by the costume tutorial.</summary>
    /// <remarks>Load.</remarks>
    public static int TutorialRandomBox = 0;

    /// <summary>Played matches from which the pointer guide to the equipment menu shows.</summary>
    /// <remarks>Load.</remarks>
    public static int EquipMenuPointerGuide = 0;

    /// <summary>Seconds left in a turn from which the turn timer plays the count sound each second.</summary>
    /// <remarks>Fixed.</remarks>
    public static int IngameTimeOutCount = 5;

    /// <summary>The login popups show at most once a day.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsLoginPopUp1dayCheckEnable = false;

    /// <summary>The lobby's automatic popups show at most once a day.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsHomePopUp1dayCheckEnable = false;

    /// <summary>At the start of a turn that asks for correction, a remaining time of 10 seconds or less is reset to the full turn time.</summary>
    /// <remarks>Load.</remarks>
    public static bool isCorrectTimeout = false;

    /// <summary>The quest button first asks the server to refresh the quest-pass tiers instead of opening the quest popup at once.</summary>
    /// <remarks>Load.</remarks>
    public static bool QuestPassServerCheckSwitch = false;

    /// <summary>Victory chests that may wait in the unlock queue while the premium pass is active.</summary>
    /// <remarks>Load.</remarks>
    public static byte QueueChestUnlockCnt = 1;

    /// <summary>Country flags are shown; otherwise every flag is the default flag.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsFlagEnable = false;

    /// <summary>The ball may be changed during a match.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsBallSwapBtnEnable = false;

    /// <summary>After a successful login the client checks for ad reward gifts to restore.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsAdRewardInfoRefW = false;

    /// <summary>The name of the request that raised the in-match input blocker is reported to analytics.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsInputDefFunctionNameGoogleAnalytic = false;

    /// <summary>At the first turn of a match the input blocker is closed as soon as the local player's turn starts.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsIngameFirstTurnIndicatorOut = false;

    /// <summary>Tee-zone and shoot-out locations come from the map row instead of the stage row; while it is false the stage and tournament slots show one more suffix badge (the first one).</summary>
    /// <remarks>Load.</remarks>
    public static bool IsTeeZoneStandard = false;

    /// <summary>Seconds that the client waits for the remote A/B configuration; 0 turns the remote groups off.</summary>
    /// <remarks>Load.</remarks>
    public static int ABTestDelayTime = 0;

    /// <summary>The third club slot of each club type is available, with the combined ball-and-club selection popup in matches.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsSlot3_OnOff = false;

    /// <summary>The ball-spin view looks at the point in the target's direction at the target's distance kept within the club's range, instead of at the target itself.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsEquipmentSelectOnOff = false;

    /// <summary>A shot input in progress is cancelled when the application goes to the background during a turn that is not the computer opponent's.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsBackgroundInputCancelOnOff = false;

    /// <summary>Set at the start of each match's camera from the common configuration value "InGameOverPowerGuidelineOn" (non-zero is true); selects the over-power guide line of the aiming target.</summary>
    /// <remarks>Run time.</remarks>
    public static bool IsOverPowerGuidelineOn = true;

    /// <summary>Power rate of the active club, set while the target is dragged beyond the club's range; multiplies the club power.</summary>
    /// <remarks>Run time.</remarks>
    public static float MAX_ADDITIONAL_RANGE = 1f;

    /// <summary>The player's choice between the new wind target and the old target picture; set by the account from the stored option or the configuration's default, and by the option screen.</summary>
    /// <remarks>Run time.</remarks>
    public static bool IsWindIndicator = true;

    /// <summary>The costume tutorial runs.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsCostumeTutorialOnOff = false;

    /// <summary>Sponsorships needed for one compose.</summary>
    /// <remarks>Fixed.</remarks>
    public static int MaxSponsorShipComposeCount = 4;

    /// <summary>Attribution events carry the player id.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsAdjustSendPIDOnOff = false;

    /// <summary>Resetting the camera view after a view change chooses the putter view or the top view by the active club.</summary>
    /// <remarks>Load.</remarks>
    public static bool IsPutterRemindConfig = false;
}
