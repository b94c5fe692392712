using System.Collections;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results.Replay;

/// <summary>
/// The replay's ready phase: registers the recorded golfers and builds the course from the held record while the
/// replay matching screen shows both players and a gauge; when everything has loaded the gauge reads ready.
/// </summary>
/// <remarks>
/// Main thread only. Nothing is sent to the game server. A record that cannot be set up (too few players, a golfer
/// that does not register, a course that fails to load) ends in the replay-error notice, never on a stuck gauge.
/// </remarks>
public class PhaseReplayReady : PhaseBase
{
    /// <summary>The gauge's ready value: above every real progress.</summary>
    public const float ReadyValue = 999f;

    /// <summary>The running set-up routine; empty when none runs.</summary>
    public IEnumerator? m_CreateReplayRoundRoutine;

    /// <summary>The replay matching screen.</summary>
    protected static PanelMatchingReplay? panelMatchingReplay => TemplateManager.panelMatchingReplay;

    /// <inheritdoc />
    public override void OnInit()
    {
    }

    /// <inheritdoc />
    public override void OnEnter()
    {
        LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.InGameReady, false);
        // A report replay shows the review tool's start subpanel instead of the replay matching screen.
        if (!IsReport)
            UIPopupPanelManager.Instance.Play(panelMatchingReplay, UIPopupLevel.Bottom);
        UtilRoutine.PlayRoutine(ref m_CreateReplayRoundRoutine, CreateReplayRoundRoutine(), this);
    }

    /// <inheritdoc />
    public override void OnLeave()
    {
    }

    private static bool IsReport => ReplayManager.Instance.ReplayType == CommonDefine.ReplayType.Report;

    /// <summary>Sends <paramref name="value"/> to the screen.</summary>
    protected void SetProgress(float value)
    {
        panelMatchingReplay?.SetProgress(value);
    }

    /// <summary>The set-up: golfers, course, then the gauge to ready.</summary>
    public IEnumerator CreateReplayRoundRoutine()
    {
        var replays = ReplayManager.Instance;
        var replayData = replays.CurrReplayData;
        if (replayData?.MatchPlayRecordInfos is not { Count: > 1 } records)
        {
            ShowPopupError();
            yield break;
        }

        yield return null;
        var players = GolfPlayerManager.Instance;
        var round = RoundManager.Instance;
        ReplaySetUp.PrepareRoster();
        foreach (var playData in records)
        {
            var shootout = replayData.ShootOutPlayRecordInfos?.Find(s => s is not null && playData is not null && s.PID == playData.PID);
            if (playData is null || !replays.SetPlayerInfo((int)EMatchingAIType.BasedOnMap, playData, shootout))
            {
                ShowPopupError();
                yield break;
            }
        }

        players.AllPlayerLoad();
        var screen = IsReport ? null : panelMatchingReplay;
        if (!replays.IsClanReplay)
        {
            LobbyManager.Instance.SetMatchingReady();
        }
        else if (replays.CurrClanRePlayInfo is { } shared && players.GetPlayer(shared.PID) is { } sharer)
        {
            screen?.SetPlayer1Info(sharer.m_PID, sharer.PlayerName, sharer.CountryCode, sharer.FacebookID, sharer.Trophy, round.IsOpponentDetail);
            LobbyManager.Instance.SetMatchingPlayer1(sharer.SceneObject);
        }

        var first = records[0]!;
        round.m_TeeZoneIndex = first.TeeZoneLocation;
        Utility.SetRandValueInfo(first.RandomValues);

        while (screen is { IsAnimationPlaying: true })
            yield return null;

        var entrance = new EntranceGauge();
        foreach (var step in entrance.Run(screen, SetProgress, (2f, 0.2f), (4f, 0.1f)))
            yield return step;
        float progress = entrance.Progress;
        float time = 0f;
        float prevValue = progress;
        int unlock = DataManager.Instance.GetCommonConfig<int>("Report_Unlock");
        long fieldID = GolfAccountManager.Instance.MaxUnlockStageID >= unlock && replays.ReplaySelectTurn == 0 && !replays.IsFavorite
            ? first.FieldID : 0;
        round.CreateGolfRound(fieldID, CommonDefine.StageTypes.Single, []);
        screen?.UpdateHackBtnState();
        while (!round.m_LoadComplete)
        {
            if (round.IsLoadFailed)
            {
                ShowPopupError();
                yield break;
            }

            time = MathF.Min(time + TimeHelper.updateDeltaTime, 10f);
            progress = prevValue + time * 0.05f;
            SetProgress(progress);
            yield return null;
        }

        while (!players.IsLoadComplete(false))
            yield return null;

        prevValue = progress;
        float value = 1f - progress;
        time = 0f;
        while (true)
        {
            time += TimeHelper.updateDeltaTime;
            if (time > 1f)
                break;
            progress = prevValue + time * value;
            SetProgress(progress);
            yield return null;
        }

        GolfEffectManager.Instance.PreLoadEffect();
        yield return null;
        SetProgress(ReadyValue);
        m_CreateReplayRoundRoutine = null;
    }

    /// <summary>The replay-error notice; while the set-up still holds its slot the match managers are cleared too.</summary>
    public void ShowPopupError() => ReplaySetUp.ShowError(m_CreateReplayRoundRoutine is not null);

    /// <summary>The notice's OK: the lobby with the replay popup open, or with the review tool for a report replay.</summary>
    public void PopupOkCallBack()
    {
        if (!IsReport)
        {
            ReplaySetUp.ToReplayPopup();
            return;
        }
        PhaseManager.Instance.MovePhaseMain();
        UIPopupPanelManager.Instance.Play(TemplateManager.panelPopupReportReplay, UIPopupLevel.Bottom);
    }
}
