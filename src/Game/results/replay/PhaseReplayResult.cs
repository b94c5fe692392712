using System.Collections;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results.Replay;

/// <summary>
/// The end of every replay: clears the match state but keeps the golfers and the course, so the record can be played
/// again, then returns the viewer by replay type: the replay matching screen, the arena stage selection or the review tool.
/// </summary>
/// <remarks>Main thread only; nothing is sent to the game server.</remarks>
public class PhaseReplayResult : PhaseBase
{
    /// <summary>The running gauge routine; empty when none runs.</summary>
    public IEnumerator? m_ReadyReplayRoundRoutine;

    /// <summary>The replay matching screen.</summary>
    protected static PanelMatchingReplay? panelMatchingReplay => TemplateManager.panelMatchingReplay;

    /// <inheritdoc />
    public override void OnInit()
    {
    }

    /// <inheritdoc />
    public override void OnEnter()
    {
        GolfAccountManager.Instance.GameReplayClear();
        LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.InGameReady, false);
        switch (ReplayManager.Instance.ReplayType)
        {
            case CommonDefine.ReplayType.Arena:
                var select = SelectStageServices.Instance;
                select.IsArenaStageSelectMove = true;
                select.IsArenaStageSelecPanelOn = true;
                PhaseManager.Instance.MovePhaseDirectStageSelect();
                break;
            case CommonDefine.ReplayType.Report:
                PhaseManager.Instance.ChangePhase(CommonDefine.Phase.GolfMain, false, true, true);
                UIPopupPanelManager.Instance.Play(TemplateManager.panelPopupReportReplay, UIPopupLevel.Bottom);
                break;
            default:
                UIPopupPanelManager.Instance.Play(panelMatchingReplay, UIPopupLevel.Bottom);
                UtilRoutine.PlayRoutine(ref m_ReadyReplayRoundRoutine, ReadyReplayRoundRoutine(), this);
                break;
        }
    }

    /// <inheritdoc />
    public override void OnLeave()
    {
    }

    private static void SetProgress(float value) => panelMatchingReplay?.SetProgress(value);

    /// <summary>The screen's gauge again: the cards' entrance, then a fill to ready within a second.</summary>
    public IEnumerator ReadyReplayRoundRoutine()
    {
        var screen = panelMatchingReplay;
        var players = GolfPlayerManager.Instance;
        var round = RoundManager.Instance;
        var replays = ReplayManager.Instance;
        while (screen is { IsAnimationPlaying: true })
            yield return null;

        if (replays.IsClanReplay && replays.CurrClanRePlayInfo is { } shared && players.GetPlayer(shared.PID) is { } sharer)
        {
            screen?.SetPlayer1Info(sharer.m_PID, sharer.PlayerName, sharer.CountryCode, sharer.FacebookID, sharer.Trophy, round.IsOpponentDetail);
            LobbyManager.Instance.SetMatchingPlayer1(sharer.SceneObject);
        }

        var entrance = new EntranceGauge();
        foreach (var step in entrance.Run(screen, SetProgress, (4f, 0.25f), (3f, 0.3f)))
            yield return step;
        float progress = entrance.Progress;
        float time = 0f;
        float value = 1f - progress;
        while (true)
        {
            time += TimeHelper.updateDeltaTime;
            if (time > 1f)
                break;
            // Added onto the running value: the gauge fills faster than linearly and passes 1 early.
            progress += time * value;
            SetProgress(progress);
            yield return null;
        }

        yield return null;
        SetProgress(PhaseReplayReady.ReadyValue);
        m_ReadyReplayRoundRoutine = null;
    }
}
