namespace GolfGame.Game.RefData;

// Constants fixed at build time: general numbers and the numbers of the shot simulation, camera and input.
public static partial class CommonDefine
{
    public const string Refs_Path = "Data/";
    public const int applicationFrameLate = 60;
    public const int facebookLoginAdDelayPlayCount = 10;
    public const int FacebookLoginCheckBanStartNum = 599;
    public const int MAX_TROPHY_DIGIT = 5;
    public const int DEFAULT_TEE_ID = int.MaxValue;
    public const int PROMOTIONLINE_VIEW_MIN_COUNT = 5;
    public const int AdsRewardMaxOrder = 7;
    public const int SelectStageSlotValue = 100;
    public const int SelectStageSlotSubValue = 10;

    /// <summary>Highest clan badge index.</summary>
    public const int MAX_CLAN_BADGE_COUNT = 63;

    public const float INACTIVE_CLANBONUS_ALPHA = 0.6f;

    /// <summary>Number of the third club slot, the content switched by <see cref="IsSlot3_OnOff"/>.</summary>
    public const int SLOT_3_CONTENT_KEY = 3;

    /// <summary>Countdown text shown once a countdown has reached zero.</summary>
    public const string DEFAULT_TIME_VALUE = "00:00:00";

    /// <summary>Clan-location code meaning any location; compared in lower case with the clan-location table's codes.</summary>
    public const string DEFAULT_CLANLOCATION_KEYWORD = "ANY";

    // The minimum wind tilt is the larger number.
    public const float WINDROTX_MIN = 10f;
    public const float WINDROTX_MAX = -15f;
    public const float NeedBallStop = 1f;
    public const float NeedStopBallCameraForce = 2f;
    public const float ValidSlowDistance = 0.5f;
    public const float HoleSlowStartDistance = 3f;
    public const float HoleSlowDistance = 2f;
    public const float HoleHighSlowDistance = 0.35f;
    public const float HoleReleaseSlowCamera = 0.2f;
    public const float AcitiveHoleSlowDistance = 2f;
    public const int GuideLineMax = 100;
    public const int TopSpinMax = 6;
    public const int BackSpinMax = 6;
    public const int LeftSpinMax = 6;
    public const int RightSpinMax = 6;
    public const float DefaultMaxPower = 30f;
    public const float DefaultTopographyMaxForce = 18f;
    public const float DefaultGreenMaxPower = 10f;
    public const float DefaultFairwayMaxForce = 30f;
    public const float FinishTime = 2f;
    public const float ToolTipTime = 1f;
    public const float ValidInputPowerRate = 0.5f;
    public const float MaxInputPowerRate = 1.5f;
    public const float HalfDefaultBullsEyeAngle = 2.25f;
    public const float DefaultLieAngle = 60f;
    public const float DefaultAccuracyAngle = 20f;
    public const float DefaultLoftAngle = 1f;
    public const float DefaultCurl = 0f;
    public const float WaitingAIShootTIme = 3f;
}
