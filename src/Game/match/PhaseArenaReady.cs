using System.Collections;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>
/// The set-up of an arena hole: asks the server to play the chosen hole, then registers the player as the only
/// golfer, builds the course and moves on to the arena's turn loop. Without a chosen hole there is nothing to ask
/// for, so it goes back to the stage selection at once.
/// </summary>
/// <remarks>Main thread only; leaving stops the set-up.</remarks>
public class PhaseArenaReady : PhaseBase
{
    private const string LogTag = "Arena";

    /// <summary>The running matching routine.</summary>
    public IEnumerator? m_MatchingRoutine;

    /// <summary>Where the play request stands.</summary>
    public CommonDefine.MatchingState m_MatchingState;

    private static PanelMatching? panelMatching => TemplateManager.panelMatching;

    private static PanelPopupArenaSplash? panelArenaSplash => TemplateManager.panelArenaSplash;

    /// <inheritdoc />
    public override void OnInit()
    {
    }

    /// <inheritdoc />
    public override void OnEnter()
    {
        GolfNetworkManager.Instance.OnPlayArenaAckCallback = OnPlayArenaAck;
        // The hole is seen only through the match camera rig, which the lobby switches off.
        if (PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.GolfReady) is PhaseGolfReady ready)
            ready.EnsureCameraRig();
        LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.InGameReady, false);
        m_MatchingState = CommonDefine.MatchingState.None;
        if (panelMatching is { IsActive: true } screen)
            screen.m_CallbackCancel = CancelMatching;
        var round = RoundManager.Instance;
        var routine = round.IsReEntryMatching ? ReEntryMatchingRoundRoutine() : round.m_isRematch ? ReMatchingRoundRoutine() : MatchingRoundRoutine();
        UtilRoutine.PlayRoutine(ref m_MatchingRoutine, routine, this);
    }

    /// <inheritdoc />
    public override void OnLeave()
    {
        GolfNetworkManager.Instance.OnPlayArenaAckCallback = null;
        UtilRoutine.ClearRoutine(ref m_MatchingRoutine, this);
        if (panelMatching is { } screen)
            screen.m_CallbackCancel = null;
    }

    /// <summary>Stores the matching state.</summary>
    public void SetMatchingState(CommonDefine.MatchingState state) => m_MatchingState = state;

    /// <summary>The play request of the chosen hole, then the golfer and the course, then the arena's turn loop.</summary>
    public IEnumerator MatchingRoundRoutine()
    {
        m_MatchingState = CommonDefine.MatchingState.Waiting;
        var mapID = ArenaManager.Instance.selectedMapID;
        if (GolfPlayerManager.Instance.IsArenaMatch() && mapID != -1)
        {
            if (panelArenaSplash is { } splash)
            {
                splash.SetData(mapID);
                UIPopupPanelManager.Instance.PlayPopup(splash, false, UIPopupLevel.Bottom);
            }

            GolfNetworkManager.Instance.SendPlayArenaReq(mapID);
        }
        else
        {
            // No hole to ask for: no reply will come and the screen may offer no cancel.
            Log.Warning(LogTag, $"no arena hole chosen (map {mapID}): back to the stage selection");
            CancelMatching();
        }

        yield return null;
        while (m_MatchingState == CommonDefine.MatchingState.Waiting)
            yield return null;

        if (m_MatchingState == CommonDefine.MatchingState.Cancel)
        {
            m_MatchingRoutine = null;
            PhaseManager.Instance.MovePhaseDirectStageSelect();
            yield break;
        }

        if (m_MatchingState != CommonDefine.MatchingState.Success)
        {
            m_MatchingRoutine = null;
            yield break;
        }

        foreach (var step in _BuildHole())
            yield return step;
    }

    /// <summary>A re-entry: the request hub drives the resumed game on.</summary>
    public IEnumerator ReEntryMatchingRoundRoutine()
    {
        yield return null;
        m_MatchingRoutine = null;
        m_MatchingState = CommonDefine.MatchingState.Success;
    }

    /// <summary>
    /// A rematch: the request hub has already taken the play reply (map and winds) and entered this phase again, so
    /// the hole is built as after a first reply.
    /// </summary>
    public IEnumerator ReMatchingRoundRoutine()
    {
        yield return null;
        m_MatchingState = CommonDefine.MatchingState.Success;
        // Nothing else builds a rematched hole: without this the matching screen would wait for ever.
        foreach (var step in _BuildHole())
            yield return step;
    }

    // The golfer, the course and the effects, then the arena's turn loop.
    private IEnumerable<object?> _BuildHole()
    {
        SetPlayerInfo();
        var round = RoundManager.Instance;
        round.CreateGolfRound(0, CommonDefine.StageTypes.Single, []);
        while (!round.m_LoadComplete)
        {
            if (round.IsLoadFailed)
            {
                m_MatchingRoutine = null;
                CourseLoadFailure.Show("arena", LeaveWithoutCourse);
                yield break;
            }

            yield return null;
        }

        while (!GolfPlayerManager.Instance.IsLoadComplete(false))
            yield return null;
        GolfEffectManager.Instance.PreLoadEffect();
        yield return new WaitSeconds(0.5f);
        m_MatchingRoutine = null;
        PhaseManager.Instance.ChangePhase(CommonDefine.Phase.Arena, false, true, true);
    }

    // The hole is given up on the server, where its heart was not yet taken (the arena phase takes it), and the lobby
    // reopens the arena's hole list.
    private static void LeaveWithoutCourse()
    {
        var arena = ArenaManager.Instance;
        GolfNetworkManager.Instance.SendCancelArenaReq();
        arena.IsArenaStageSelectMove = true;
        arena.IsArenaStageSelecPanelOn = true;
        PhaseManager.Instance.MovePhaseDirectStageSelect();
    }

    /// <summary>The local player as the hole's only golfer, loaded.</summary>
    public void SetPlayerInfo()
    {
        var account = GolfAccountManager.Instance;
        var players = GolfPlayerManager.Instance;
        players.RegisterPlayer(account.PID, account.NickName, account.Level, account.Trophy, account.GetPlatformID(EPlatform.Facebook),
            account.CountryCode, 0, account.GetEquiped(CommonDefine.GenderTypes.None), SponsorShipManager.Instance.GetAttachedSponsorshipInfos(),
            false, CommonDefine.AITypes.None);
        players.AllPlayerLoad();
    }

    /// <summary>The play reply: an error's notice cancels on either button; success moves the set-up on.</summary>
    public void OnPlayArenaAck(GS2CProtocolData.CPlayArenaAck packet)
    {
        ArgumentNullException.ThrowIfNull(packet);
        if (packet.ErrorCode != EErrorCode.SUCCESS)
        {
            UIPopupPanelManager.Instance.SetNoticeError((int)packet.ErrorCode, NoticeButtonType.Ok, ErrorBtnCallback, ErrorBtnCallback, UIPopupLevel.Top);
            return;
        }

        m_MatchingState = CommonDefine.MatchingState.Success;
    }

    /// <summary>The error notice's buttons: the matching is cancelled.</summary>
    public void ErrorBtnCallback() => CancelMatching();

    /// <summary>Cancels the matching: the lobby reopens the arena's stage selection.</summary>
    public void CancelMatching()
    {
        m_MatchingState = CommonDefine.MatchingState.Cancel;
        if (GolfPlayerManager.Instance.IsArenaMatch())
        {
            ArenaManager.Instance.IsArenaStageSelectMove = true;
            ArenaManager.Instance.IsArenaStageSelecPanelOn = true;
            if (TemplateManager.FindCachedArenaSplash() is { IsActive: true } splash)
                splash.OutNow();
        }
    }
}
