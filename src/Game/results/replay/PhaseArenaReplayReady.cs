using System.Collections;
using Galloran.Shared;
using GolfGame.Game.Lobby;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results.Replay;

/// <summary>
/// The arena replay's ready phase: registers the arena record's one golfer and builds its course behind the lobby,
/// with no screen of its own, then opens the splash whose tap starts the replay.
/// </summary>
/// <remarks>
/// Main thread only. Nothing is sent to the game server. A missing record, a golfer that does not register or a course
/// that fails to load ends in the replay-error notice, never on a lobby that waits for a splash that will not come.
/// </remarks>
public class PhaseArenaReplayReady : PhaseBase
{
    /// <summary>The running set-up routine; empty when none runs.</summary>
    public IEnumerator? m_CreateReplayRoundRoutine;

    /// <summary>The replay matching screen; this phase leaves it closed.</summary>
    protected static PanelMatchingReplay? panelMatchingReplay => TemplateManager.panelMatchingReplay;

    /// <inheritdoc />
    public override void OnInit()
    {
    }

    /// <inheritdoc />
    public override void OnEnter()
    {
        LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.InGameReady, false);
        UtilRoutine.PlayRoutine(ref m_CreateReplayRoundRoutine, CreateReplayRoundRoutine(), this);
    }

    /// <inheritdoc />
    public override void OnLeave()
    {
    }

    /// <summary>The set-up: the golfer, the course, the effects, then the splash.</summary>
    public IEnumerator CreateReplayRoundRoutine()
    {
        var replays = ReplayManager.Instance;
        if (replays.CurrReplayData_Arena is not { } record)
        {
            ShowPopupError();
            yield break;
        }

        yield return null;
        var players = GolfPlayerManager.Instance;
        var round = RoundManager.Instance;
        ReplaySetUp.PrepareRoster();
        if (!replays.SetPlayerInfo_Arena((int)EMatchingAIType.BasedOnMap, record, null))
        {
            ShowPopupError();
            yield break;
        }

        players.AllPlayerLoad();
        LobbyManager.Instance.SetMatchingReady();
        round.m_TeeZoneIndex = record.TeeZoneLocation;
        Utility.SetRandValueInfo(record.RandomValues);
        round.CreateGolfRound(0, CommonDefine.StageTypes.Single, []);
        while (!round.m_LoadComplete)
        {
            if (round.IsLoadFailed)
            {
                ShowPopupError();
                yield break;
            }

            yield return null;
        }

        while (!players.IsLoadComplete(false))
            yield return null;

        GolfEffectManager.Instance.PreLoadEffect();
        yield return null;
        UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupSplash, false, UIPopupLevel.Bottom);
        m_CreateReplayRoundRoutine = null;
    }

    /// <summary>The replay-error notice; while the set-up still holds its slot the match managers are cleared too.</summary>
    public void ShowPopupError() => ReplaySetUp.ShowError(m_CreateReplayRoundRoutine is not null);

    /// <summary>The notice's OK: the lobby with the replay popup open.</summary>
    public void PopupOkCallBack() => ReplaySetUp.ToReplayPopup();
}
