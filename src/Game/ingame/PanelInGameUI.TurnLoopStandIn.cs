using System.Collections;
using System.Globalization;
using Galloran.Shared;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.InGame;

// What the turn loop and the opponent driver ask of the match screen, until the screen itself lands: calls are
// recorded, clip lengths are 0 unless a test sets them, the pull, needle and shot behave as the screen's do.
public partial class PanelInGameUI
{
    private const float PuttMarker = -3.4028235e38f;

    private bool m_isNeedleShown;
    private bool m_isNeedleFrozen;
    private float m_needleAngle;
    private float m_needleStart;

    /// <summary>The screen plays the opponent (its pull is replayed, not touched).</summary>
    public bool m_isAI;

    /// <summary>The current pull's length.</summary>
    public float m_PullLength;

    /// <summary>The current pull's angle, in degrees.</summary>
    public float m_PullAngle;

    /// <summary>The power rate of the last released pull.</summary>
    public float m_PullPowerRate;

    /// <summary>The shot's power drag has begun.</summary>
    public bool m_isInputStarted;

    /// <summary>The pull length between the cancel zone and full power; 0 until set.</summary>
    public float m_powerLength;

    /// <summary>The pull length of the cancel zone; 0 until set.</summary>
    public float m_cancelLength;

    /// <summary>How far the needle swings either side, in degrees.</summary>
    public float m_needleAmplitude = 10f;

    /// <summary>The needle's swing period, in game seconds.</summary>
    public float m_needlePeriod = 1.6f;

    /// <summary>The turn banner's showing time.</summary>
    public float TurnBannerLength { get; set; }

    /// <summary>The content show clip's length.</summary>
    public float ContentLength { get; set; }

    /// <summary>The result intro's waiting time.</summary>
    public float ResultIntroLength { get; set; }

    /// <summary>The holed-in result's length.</summary>
    public float PlayerResultLength { get; set; }

    /// <summary>The time-over banner's length.</summary>
    public float TimeOverLength { get; set; }

    /// <summary>The finish banner's length.</summary>
    public float FinishLength { get; set; }

    /// <summary>Shows the map and match kind.</summary>
    public void SetMapInfo(CommonDefine.MatchTypes type, CRefMap? map_info) => Record($"SetMapInfo({type},{map_info?.mapID ?? 0})");

    /// <summary>Sets the challenge display for the match kind.</summary>
    public void UpdateMatchType(CommonDefine.MatchTypes type, Action? callback) => Record($"UpdateMatchType({type})");

    /// <summary>Shows the two profiles.</summary>
    public void SetProfile(GolfPlayer? p1, GolfPlayer? p2) => Record($"SetProfile({p1?.m_PID ?? 0},{p2?.m_PID ?? 0})");

    /// <summary>Shows or hides the match intro.</summary>
    public void SetPlayIntro(bool show, float delay) => Record($"SetPlayIntro({show})");

    /// <summary>Shows or hides the lens flare.</summary>
    public void SetPlayLensFlare(bool is_show, bool play_idle) => Record($"SetPlayLensFlare({is_show},{play_idle})");

    /// <summary>Shows the turn banner; its showing time, 1 without a golfer, 0 on a forced re-entry.</summary>
    public float SetPlayTurn(EBallState inStageType, int round, GolfPlayer? player, bool is_shootout, bool isForceReEntry)
    {
        Record($"SetPlayTurn({inStageType},{round},{player?.m_PID ?? 0},{is_shootout},{isForceReEntry})");
        if (player is null)
            return 1f;
        return isForceReEntry ? 0f : TurnBannerLength;
    }

    /// <summary>Plays (or rewinds) the content clip; its length.</summary>
    public float PlayAnimationContentUI(bool isShow)
    {
        Record($"PlayAnimationContentUI({isShow})");
        return ContentLength;
    }

    /// <summary>Rewinds the content clip.</summary>
    public void InitShowAnimationContentUI() => Record("InitShowAnimationContentUI()");

    /// <summary>Prepares the screen for a turn.</summary>
    public void Activate(bool isMyTurn, int turn, long currPID, bool isBallSelectOpen, bool isForceReEntry)
    {
        m_isAI = false;
        Record($"Activate({isMyTurn},{turn},{currPID},{isBallSelectOpen},{isForceReEntry})");
    }

    /// <summary>Shows the turn data.</summary>
    public void UpdateTurnData(int turn, bool isForceReEntry) => Record($"UpdateTurnData({turn},{isForceReEntry})");

    /// <summary>Updates the turn clock; not recorded, it runs every frame.</summary>
    public void UpdateTimer()
    {
    }

    /// <summary>Clears the per-turn state: input cancelled without events, needle gone.</summary>
    public void Clear(bool isFadeInOut)
    {
        m_isInputStarted = false;
        m_isNeedleShown = false;
        m_isNeedleFrozen = false;
        m_PullLength = m_PullAngle = 0f;
        Record($"Clear({isFadeInOut})");
    }

    /// <summary>Shows the shot result; the seconds to wait.</summary>
    public float SetResultIntro(float restDistance, float drivingDistance, EBallState state, float waiting, EBallState prev_state)
    {
        Record($"SetResultIntro({state},{prev_state})");
        return ResultIntroLength + waiting;
    }

    /// <summary>Shows the holed-in result; its length.</summary>
    public float ShowPlayerResult(CommonDefine.PointTable point, bool is_hole_in)
    {
        Record($"ShowPlayerResult({point},{is_hole_in})");
        return PlayerResultLength;
    }

    /// <summary>Shows the finish banner for its length plus 2 seconds.</summary>
    public IEnumerator ShowFinish()
    {
        Record("ShowFinish()");
        var end = TimeHelper.time + FinishLength;
        while (TimeHelper.time < end)
            yield return null;
    }

    /// <summary>Shows the time-over banner; its length.</summary>
    public float AnimationPlayTimeOver(int turn_count)
    {
        Record($"AnimationPlayTimeOver({turn_count})");
        return TimeOverLength;
    }

    /// <summary>Shows or hides the time-over banner.</summary>
    public void SetVisibleTimeOver(bool isVisible) => Record($"SetVisibleTimeOver({isVisible})");

    /// <summary>Ends a shot drag: unless clearing, the pull drops to zero on the bus; input stops.</summary>
    public void CancelInput(bool isClear, bool isTimeOut)
    {
        Record($"CancelInput({isClear},{isTimeOut})");
        m_isInputStarted = false;
        var players = GolfPlayerManager.Instance;
        if (!isClear)
            EventManager.ExecuteEvent_Inputting(0f, 0f, false, players.GetCurrentPlayer(), players.GetActivatedClubPowerRate(true));
        EventManager.ExecuteEvent_StartInput(false);
    }

    /// <summary>Switches to the top view and relays it.</summary>
    public void OnClickTopView()
    {
        Record("OnClickTopView()");
        EventManager.ExecuteEvent_ViewChange(CommonDefine.FollowCameraState.TopView);
        AIManager.Instance.SendPlayEventType(EActionEventType.TopView);
    }

    /// <summary>Switches to the normal view and relays it.</summary>
    public void OnClickNomalView()
    {
        Record("OnClickNomalView()");
        EventManager.ExecuteEvent_ViewChange(CommonDefine.FollowCameraState.NomalView);
        AIManager.Instance.SendPlayEventType(EActionEventType.NomalView);
    }

    /// <summary>Opens the spin popup and relays it.</summary>
    public void OnClickBallSpin(bool isClub)
    {
        Record($"OnClickBallSpin({isClub})");
        AIManager.Instance.SendPlayEventType(isClub ? EActionEventType.EquipClubView : EActionEventType.EquipBallView);
    }

    /// <summary>The full pull.</summary>
    public float GetMaxPullPower() => (GolfPlayerManager.Instance.GetActivatedClubPowerRate(false) + 0.2f) * m_powerLength + m_cancelLength;

    /// <summary>Resets the pull and presses the club as a player would, relaying IndicatorCatch.</summary>
    public void StartAIPressClub()
    {
        Record("StartAIPressClub()");
        m_isInputStarted = true;
        m_PullLength = m_PullAngle = m_PullPowerRate = 0f;
        EventManager.ExecuteEvent_StartInput(true);
        AIManager.Instance.SendPlayEventType(EActionEventType.IndicatorCatch);
    }

    /// <summary>Sets the pull; true when the power adjustment snapped it to full.</summary>
    public bool UpdateAI(float power, float angle)
    {
        m_PullLength = power;
        m_PullAngle = angle;
        var length = MathF.Min(power, GetMaxPullPower());
        var snapped = AdjustPower(ref length);
        var players = GolfPlayerManager.Instance;
        var rate = snapped ? 1f : GetPulledPowerRate(IsPutterView, length);
        EventManager.ExecuteEvent_Inputting(rate, -angle, rate >= players.GetActivatedClubPowerRate(true), players.GetCurrentPlayer(),
            players.GetActivatedClubPowerRate(true));
        return snapped;
    }

    /// <summary>Shows the swinging shot needle.</summary>
    public void AIShowIndicator()
    {
        Record("AIShowIndicator()");
        m_isNeedleShown = true;
        m_isNeedleFrozen = false;
        m_needleStart = TimeHelper.time;
    }

    /// <summary>The needle's angle; 0 without a needle. The swing is a sine of the game time since it was shown.</summary>
    public float GetIndicatorAngle()
    {
        if (!m_isNeedleShown)
            return 0f;
        if (m_isNeedleFrozen)
            return m_needleAngle;
        var t = TimeHelper.time - m_needleStart;
        return m_needleAmplitude * MathF.Sin(2f * MathF.PI * t / m_needlePeriod);
    }

    /// <summary>Stops the needle at <paramref name="angle"/>.</summary>
    public void SetIndicatorAngle(float angle)
    {
        Record($"SetIndicatorAngle({angle.ToString(CultureInfo.InvariantCulture)})");
        m_isNeedleShown = true;
        m_isNeedleFrozen = true;
        m_needleAngle = angle;
    }

    /// <summary>
    /// Plays the shot as the screen does: a local release checks the minimum power and relays the final pull; then
    /// the ball is thrown, Shot relayed, the needle's angle kept and the bus's StartShot raised.
    /// </summary>
    public void ShotAI(bool isUserAI)
    {
        Record($"ShotAI({isUserAI})");
        m_isInputStarted = false;
        var players = GolfPlayerManager.Instance;
        var length = MathF.Min(m_PullLength, GetMaxPullPower());
        var rate = AdjustPower(ref length) ? 1f : GetPulledPowerRate(IsPutterView, length);
        m_PullPowerRate = rate;
        if (!isUserAI)
        {
            if (!(rate >= players.GetActivatedClubPowerRate(true)))
            {
                CancelInput(false, false);
                return;
            }

            AIManager.Instance.SendLastIndicatorAction();
        }

        var needle = IsPutterView ? PuttMarker : GetIndicatorAngle();
        var input = MathF.Round(-m_PullAngle, 1, MidpointRounding.AwayFromZero);
        GolfBallController.Instance.ThrowBall();
        AIManager.Instance.SendPlayEventType(EActionEventType.Shot);
        m_CurrShotIndicatorAngle = GetIndicatorAngle();
        EventManager.ExecuteEvent_StartShot(input, needle, rate, 0.5f, (int)EFTUEStep.None);
    }

    private static bool IsPutterView => GolfFollowCamera.Instance.CameraState == CommonDefine.FollowCameraState.PutterView;

    private float Fraction(float length) => m_powerLength > 0f ? MathF.Max(0f, length - m_cancelLength) / m_powerLength : 0f;

    private bool AdjustPower(ref float length)
    {
        var a = Fraction(length) - 1f;
        if (!(MathF.Abs(a) <= 0.2f) || m_powerLength <= 0f)
            return false;
        length = (float)(625.0 * Math.Pow(a, 5) + 1.0) * m_powerLength + m_cancelLength;
        return true;
    }

    private float GetPulledPowerRate(bool is_putter, float length)
    {
        var a = Fraction(length);
        if (is_putter && a < 1f)
            a = 1f - MathF.Pow(1f - a, 3f);
        if (a > 0f && a < 0.8f)
            a = Math.Clamp(a / 0.8f, 0f, 1f);
        else if (a > 1.2f)
            a -= 0.2f;
        else if (a > 0f)
            a = 1f;
        return (float)Math.Round((decimal)a, 4, MidpointRounding.ToEven);
    }
}
