/*
 * Holds the mutable settings behind CommonDefine, which looks up the current host's instance
 * through GameServices on each access, so a changed value is seen at the next read. The
 * initialisers are what readers get until something assigns a field, and they also serve as
 * fallbacks: DataManager's colour load passes the current rarity colour in and gets it back when
 * the configuration has no usable value. The fields check nothing, so whoever assigns one must
 * supply a valid value.
 */
using System.Numerics;
using GolfGame.Engine.Rendering;

namespace GolfGame.Game.RefData;

/// <summary>The values behind the settings of <see cref="CommonDefine"/>, with their built-in defaults; each engine host has its own.</summary>
/// <remarks>Main thread only. Documented on their <see cref="CommonDefine"/> properties.</remarks>
internal sealed class CommonDefineValues
{
    public float HoleInEffectDelay = 0.5f;
    public float WindRevision = 0.8f;
    public float WindEffectDefaultDistance = 100f;
    public int BtnRollingDefaultTime = 10;
    public byte OptionCameraRotDefaultValue = 0;
    public float PathUpdateTime = 0.04f;
    /// <summary>
    /// Stored separately, not computed: it is half of PathUpdateTime (0.04 / 2 = 0.02), and
    /// changing one leaves the other as it was.
    /// </summary>
    public float PathUpdtaeHalfTime = 0.02f;
    public bool IsSaveUserPlayData = false;
    public float SpinPowerRatio = 0.4f;
    public float SpinCurveRatio = 1.3f;
    public int DefaultDriverID = 101;
    public int DefaultWoodID = 201;
    public int DefaultLongIronID = 301;
    public int DefaultShortIronID = 401;
    public int DefaultWedgeID = 501;
    public int DefaultRoughIronID = 601;
    public int DefaultSandWedgeID = 701;
    public int DefaultPutterID = 801;
    /// <summary>
    /// Equal to DefaultDriverID, so an id of 101 alone does not tell a ball from a driver.
    /// </summary>
    public int DefaultBallID = 101;
    public float DefaultTarget1SizeRatio = 1f;
    public float DefaultTarget1ColliderSizeRatio = 0.7f;
    public float TargetProjectorMinSize = 9f;
    public int DefaultStageSelect = 1;
    public int ChatAllowCount = 3;
    public Vector3 DefaultNeedleSpeed = new(1f, 1f, 1f);
    public Vector3 DefaultShakeDistance = new(10f, 10f, 10f);
    public float DefaultPlayerTurnTime = 40f;
    /// <summary>
    /// The gauge colours are separate from the rarity colours below; DataManager's colour load does
    /// not write them.
    /// </summary>
    public Color GaugeNormal = new(0.349f, 0.3725f, 0.4f, 1f);
    public Color GaugeRare = new(0.004f, 0.4431f, 0.4666f, 1f);
    public Color GaugeEpic = new(0.3294f, 0.2314f, 0.5921f, 1f);
    public Color GaugeLegend = new(0.651f, 0.1804f, 0.1333f, 1f);
    /// <summary>
    /// Channels run from 0 to 1. The load takes three comma-separated numbers unscaled and sets
    /// alpha to 1, so "0.5,0.5,0.5" gives mid grey; a missing key, fewer than three parts or an
    /// unreadable number keeps this default.
    /// </summary>
    public Color NormalColor = new(0.576f, 0.584f, 0.6f, 1f);
    public Color RareColor = new(0.035f, 0.616f, 0.671f, 1f);
    public Color EpicColor = new(0.639f, 0.22f, 0.851f, 1f);
    public Color LegendColor = new(0.95f, 0.11f, 0.11f, 1f);
    public CommonDefine.ReEntryMatchingTypes ReEntryMatchingType = CommonDefine.ReEntryMatchingTypes.NotReEntry;
    public bool TutorialOnOff = false;
    public int TutorialIngamePlayCount = 3;
    public int TutorialVictorySlot = 3;
    public int TutorialMapID = 999;
    public int TutorialStageID = 999;
    public double VictoryChestReductionRatio = 0.0001;
    public int TutorialDefaultCap = 0;
    public int TutorialPrizeCostumeID = 0;
    public bool IsTutorialSkip = false;
    public bool EnableSoftPurchaseConfirm = false;
    public int TutorialRandomBox = 0;
    public int EquipMenuPointerGuide = 0;
    public int IngameTimeOutCount = 5;
    public bool IsLoginPopUp1dayCheckEnable = false;
    public bool IsHomePopUp1dayCheckEnable = false;
    public bool isCorrectTimeout = false;
    public bool QuestPassServerCheckSwitch = false;
    /// <summary>
    /// A typed getter such as GetQuestConfig&lt;byte&gt; returns 0, not this 1, for a missing key
    /// or for "256", which does not fit a byte.
    /// </summary>
    public byte QueueChestUnlockCnt = 1;
    public bool IsFlagEnable = false;
    public bool IsBallSwapBtnEnable = false;
    public bool IsAdRewardInfoRefW = false;
    public bool IsInputDefFunctionNameGoogleAnalytic = false;
    public bool IsIngameFirstTurnIndicatorOut = false;
    public bool IsTeeZoneStandard = false;
    public int ABTestDelayTime = 0;
    public bool IsSlot3_OnOff = false;
    public bool IsEquipmentSelectOnOff = false;
    public bool IsBackgroundInputCancelOnOff = false;
    public bool IsOverPowerGuidelineOn = true;
    public float MAX_ADDITIONAL_RANGE = 1f;
    public bool IsWindIndicator = true;
    public bool IsCostumeTutorialOnOff = false;
    public int MaxSponsorShipComposeCount = 4;
    public bool IsAdjustSendPIDOnOff = false;
    public bool IsPutterRemindConfig = false;

    public string resource_url = "https://127.0.0.1:7443/resource";
    public string app_bundleid = "com.example.golfgame";
    public string store_url = "https://store.example.com/apps/com.example.golfgame";
    /// <summary>
    /// A format template needing three arguments; string.Format throws with fewer. They land in a
    /// mailto query, where an unescaped "&amp;" would end the subject.
    /// </summary>
    public string qna_url = "mailto:support@example.com?subject=[{0}][{1}][{2}]";
    public string mopub_interstitial_id = string.Empty;

    /// <summary>
    /// Changing this does not change CommonDefine.StoreType, which is fixed.
    /// </summary>
    public CommonDefine.BuildPlatformType BuildType = CommonDefine.BuildPlatformType.AOS_Mobile;
    public bool IsGooglePlayGamesPC;
    public bool IsChromeOSPC;
    /// <summary>
    /// Created with each instance, so hosts do not share it and it is set before the first read.
    /// </summary>
    public ICommonDefineServices Services = new OfflineCommonDefineServices();
}
