using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>
/// The result phase of a server-run match: ends the match's in-course state, shows the winner's pose at the
/// course's ending point, then opens the result screen, which decides where to go next.
/// </summary>
public class PhaseGolfResult : PhaseBase
{
    /// <summary>Matches played, for the interstitial logic.</summary>
    public const string KeyPlayCount = "playerpref_interstitial_day_activate_game_playcount";

    /// <summary>Matches played once the day count has started.</summary>
    public const string KeyRePlayCount = "playerpref_interstitial_day_re_activate_game_playcount";

    /// <summary>The interstitial day count.</summary>
    public const string KeyDayCount = "playerpref_interstitial_daycount";

    private const int CountCap = 2147483646;

    /// <summary>The golfer posed at the last entry; null when there was none to pose.</summary>
    public GolfPlayer? PosedGolfer { get; private set; }

    /// <summary>Whether the last entry showed a draw.</summary>
    public bool IsDraw { get; private set; }

    /// <inheritdoc />
    public override void OnInit()
    {
    }

    /// <inheritdoc />
    public override void OnEnter()
    {
        GolfFollowCamera.Instance.StopAnimation();
        var round = RoundManager.Instance;
        if (round.IsMatchingResult)
        {
            round.m_isForceReEntrRound = false;
            LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.InGame, false);
            round.SetActiveRound(false, true);
        }

        GolfAccountManager.Instance.GameEnd();
        UIPopupPanelManager.Instance.CloseTouchDefence();
        StartRoutine(StartWinnerRoutine());
    }

    /// <inheritdoc />
    public override void OnLeave()
    {
    }

    /// <summary>
    /// The winner's pose, then the result screen. A draw is a match without a winner id; a winner whose golfer is
    /// gone is still the winner (no pose); without any golfer to pose the screen opens all the same.
    /// </summary>
    public virtual IEnumerator StartWinnerRoutine()
    {
        var players = GolfPlayerManager.Instance;
        var round = RoundManager.Instance;
        var account = GolfAccountManager.Instance;
        players.HidePlayers();
        var winnerPid = round.m_WinnerPID;
        IsDraw = winnerPid == 0;
        var winner = IsDraw ? players.GetPlayer(account.PID) : players.GetPlayer(winnerPid);
        account.PopupRateStreakWinCnt = !IsDraw && account.IsMyPidCheck(winnerPid) ? account.PopupRateStreakWinCnt + 1 : 0;
        if (!players.IsGoldenChallengeMatch())
            CountPlay();

        PosedGolfer = winner.IsAlive() ? winner : null;
        if (PosedGolfer is { } golfer)
        {
            golfer.SetActive(true);
            golfer.SetPosition(EndingPoint(round), false);
            var length = players.PlayResult(golfer);
            AudioManager.Instance.PlaySound(CommonDefine.GolfSoundTypes.FINISH_POSE);
            var end = TimeHelper.time + length;
            while (TimeHelper.time < end)
                yield return null;
        }

        var loser = winnerPid != 0 ? players.GetRivalPlayer(winnerPid) : players.GetRivalPlayer(account.PID);
        var screen = TemplateManager.panelGolfResult;
        screen?.SetData(round.CurrMapData, winner.IsAlive() ? winner : null, loser, IsDraw, round.m_isShootOut,
            () => DisplayPopupManager.Instance.ExecuteDisplayingPopups(CheckPosition.GameResult, true, null));
        var toast = TemplateManager.panelQuestNoti;
        toast?.PlaceToast(screen?.m_questToastPlace);
        UIPopupPanelManager.Instance.Play(screen, [toast]);
    }

    private static Vector3 EndingPoint(RoundManager round)
    {
        var point = round.GetCurrRound() is not null && round.GetEndingPoint(out var ending) ? ending : round.GetStartPoint();
        var mask = Layers.GetMask(CommonDefine.Layer_GroundObject);
        if (SimPhysics.World.Raycast(point + Vector3.UnitY * 1000f, -Vector3.UnitY, out var hit, float.MaxValue, mask))
            point.Y = hit.Point.Y;
        return point;
    }

    private void CountPlay()
    {
        var settings = Host.Settings;
        Increment(KeyPlayCount);
        if (settings.GetInt(KeyDayCount) >= 1)
            Increment(KeyRePlayCount);

        void Increment(string key)
        {
            var value = settings.GetInt(key);
            if (value < CountCap)
                settings.SetInt(key, value + 1);
        }
    }
}
