using System.Collections;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.Modes.Shootout;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>
/// The set-up of a shoot-out challenge try: the join request of the chosen difficulty, then the golfer and the course
/// loaded, then the play request. A set-up that takes longer than the challenge allows sends a cancel instead, and
/// its play request never goes.
/// </summary>
/// <remarks>Main thread only; leaving stops the set-up.</remarks>
public class PhaseShootoutChallengeReady : PhaseBase
{
    private const string LogTag = "Challenge";

    /// <summary>The running set-up routine.</summary>
    public IEnumerator? m_CreateRoundRoutine;

    /// <summary>Where the join request stands.</summary>
    public CommonDefine.MatchingState m_MatchingState;

    /// <summary>When the golfer and course loading began, on the unscaled engine clock; null when not loading.</summary>
    public float? m_LoadingStartTime;

    /// <summary>The set-up took too long and a cancel was sent.</summary>
    public bool m_isCanceled;

    /// <summary>The longest the loading may take, in seconds; no limit when not above 0.</summary>
    public static int CancelSeconds => DataManager.Instance.GetChallengeConfig<int>("ChallengeRoundCancelSecond");

    /// <inheritdoc />
    public override void OnInit()
    {
    }

    /// <inheritdoc />
    public override void OnEnter()
    {
        // The course is seen only through the match camera rig, which the lobby switches off: without it the try
        // plays in a black world.
        if (PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.GolfReady) is PhaseGolfReady ready)
            ready.EnsureCameraRig();
        LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.InGameReady, false);
        m_MatchingState = CommonDefine.MatchingState.None;
        var hub = GolfNetworkManager.Instance;
        hub.OnJoinShootoutChallengeCallback += OnJoinChallenge;
        hub.OnPlayShootOutChallengeCallback += OnPlayChallenge;
        hub.OnCancelShootOutChallengeCallback += OnCancelChallenge;
        m_LoadingStartTime = null;
        m_isCanceled = false;
        UtilRoutine.PlayRoutine(ref m_CreateRoundRoutine, CreateRoundRoutine(), this);
    }

    /// <inheritdoc />
    public override void OnLeave()
    {
        var hub = GolfNetworkManager.Instance;
        hub.OnJoinShootoutChallengeCallback -= OnJoinChallenge;
        hub.OnPlayShootOutChallengeCallback -= OnPlayChallenge;
        hub.OnCancelShootOutChallengeCallback -= OnCancelChallenge;
        UIPopupPanelManager.Instance.CloseTouchDefence();
        UtilRoutine.ClearRoutine(ref m_CreateRoundRoutine, this);
    }

    /// <summary>Stores the join state.</summary>
    public void SetMatchingState(CommonDefine.MatchingState state) => m_MatchingState = state;

    /// <summary>The cancel watch: a loading past the limit sends the cancel once; the set-up then sends no play request.</summary>
    /// <remarks>The unscaled engine clock, so neither the device clock nor a slowed game moves it.</remarks>
    protected override void Update()
    {
        var limit = CancelSeconds;
        if (m_LoadingStartTime is not { } start || limit <= 0)
            return;
        if (TimeHelper.realtimeSinceStartup - start <= limit)
            return;
        m_isCanceled = true;
        m_LoadingStartTime = null;
        Log.Info(LogTag, $"set-up over {limit} s: cancelled");
        GolfNetworkManager.Instance.SendCancelShootOutChallengeReq();
    }

    /// <summary>The set-up: join, wait for it, load the golfer and the course, then ask to play unless cancelled.</summary>
    public IEnumerator CreateRoundRoutine()
    {
        var popups = UIPopupPanelManager.Instance;
        popups.SetInputDefenceLoadingIcon(nameof(CreateRoundRoutine), 0f, 0f);
        var difficulty = RoundManager.Instance.ChallengeDifficulty;
        GolfNetworkManager.Instance.SendJoinShootOutChallengeReq(difficulty, ChallengeManager.Instance.GetTryCount(true) == 1);
        m_MatchingState = CommonDefine.MatchingState.Waiting;
        while (m_MatchingState == CommonDefine.MatchingState.Waiting)
            yield return null;

        m_isCanceled = false;
        m_LoadingStartTime = TimeHelper.realtimeSinceStartup;
        var account = GolfAccountManager.Instance;
        var players = GolfPlayerManager.Instance;
        players.RegisterPlayer(account.PID, account.NickName, account.Level, account.Trophy, account.GetPlatformID(EPlatform.Facebook),
            account.CountryCode, 0, GetChallengeEquipments(), SponsorShipManager.Instance.GetAttachedSponsorshipInfos(),
            SponsorSystemManager.Instance.IsSponsorActive(), CommonDefine.AITypes.None);
        players.AllPlayerLoad();
        while (!players.IsLoadComplete(false))
            yield return null;

        var round = RoundManager.Instance;
        round.CreateGolfRound(0, CommonDefine.StageTypes.Multi, []);
        while (!round.IsLoadComplete)
        {
            if (round.IsLoadFailed)
            {
                m_LoadingStartTime = null;
                m_CreateRoundRoutine = null;
                // The try is dropped before its play request, which is what spends its chance; the cancel's reply
                // takes the player back to the stage selection.
                CourseLoadFailure.Show("shoot-out challenge", () =>
                {
                    m_isCanceled = true;
                    GolfNetworkManager.Instance.SendCancelShootOutChallengeReq();
                });
                yield break;
            }

            yield return null;
        }

        GolfEffectManager.Instance.PreLoadEffect();
        popups.CloseTouchDefence();
        m_LoadingStartTime = null;
        if (!m_isCanceled)
        {
            GolfNetworkManager.Instance.SendPlayShootOutChallengeReq();
            m_CreateRoundRoutine = null;
        }
    }

    /// <summary>What the golfer plays the try with: the account's equipment, with the challenge's own clubs and balls when it lists any.</summary>
    public Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>> GetChallengeEquipments()
    {
        var account = GolfAccountManager.Instance;
        var equipment = account.GetEquiped(CommonDefine.GenderTypes.None);
        var listed = ChallengeManager.Instance.Equipments;
        if (listed.Count == 0)
            return equipment;
        equipment[CommonDefine.EquipTypes.Club] = [.. listed.Where(e => e.EquipType == CommonDefine.EquipTypes.Club)];
        equipment[CommonDefine.EquipTypes.Ball] = [.. listed.Where(e => e.EquipType == CommonDefine.EquipTypes.Ball)];
        return equipment;
    }

    /// <summary>The join reply: an error goes back to the challenge tab through its notice; success sets the course and its one wind.</summary>
    public void OnJoinChallenge(GS2CProtocolData.CJoinShootOutChallengeAck packet)
    {
        ArgumentNullException.ThrowIfNull(packet);
        if (packet.ErrorCode != EErrorCode.SUCCESS)
        {
            UIPopupPanelManager.Instance.SetNoticeError((int)packet.ErrorCode, NoticeButtonType.Ok,
                () => PhaseManager.Instance.MovePhaseDirectChallengeSelect(), null, UIPopupLevel.Top);
            return;
        }

        WindManager.Instance.m_listWindInfos = packet.WindInfo is { } wind ? [wind] : [];
        RoundManager.Instance.SetGolfMap(ChallengeManager.Instance.GetStageID(packet.Difficulty), packet.MapID);
        m_MatchingState = CommonDefine.MatchingState.Success;
    }

    /// <summary>The play reply: 0 starts the try; any other code goes back to the stage selection through its notice.</summary>
    public void OnPlayChallenge(EErrorCode code)
    {
        if (code == EErrorCode.SUCCESS)
        {
            PhaseManager.Instance.ChangePhase(CommonDefine.Phase.ShootoutChallenge, false, true, true);
            return;
        }

        UIPopupPanelManager.Instance.SetNoticeError((int)code, NoticeButtonType.Ok, () => PhaseManager.Instance.MovePhaseDirectStageSelect(), null, UIPopupLevel.Top);
    }

    /// <summary>The cancel reply: back to the stage selection.</summary>
    public void OnCancelChallenge() => PhaseManager.Instance.MovePhaseDirectStageSelect();
}
