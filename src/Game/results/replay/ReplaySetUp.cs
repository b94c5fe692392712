using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.Game.Results.Replay;

/// <summary>What the replays' ready phases share: the emptied roster before the recorded golfers join, and the error notice.</summary>
internal static class ReplaySetUp
{
    /// <summary>Clears the lobby golfers and the roster, and sets the round up as a recorded match's.</summary>
    public static void PrepareRoster()
    {
        var players = GolfPlayerManager.Instance;
        var round = RoundManager.Instance;
        players.ClearAllCharacter();
        // A roster left by an earlier replay or match would be played with this record's golfers.
        players.ClearPlayer();
        round.MatchRoomID = 0;
        round.m_NextRematchCost = 0;
        players.m_MatchingAIType = EMatchingAIType.BasedOnMap;
        // The course is seen only through the match camera rig, which the lobby switches off.
        if (PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.GolfReady) is PhaseGolfReady ready)
            ready.EnsureCameraRig();
    }

    /// <summary>The replay-error notice; with <paramref name="isSettingUp"/> the match managers are cleared too.</summary>
    public static void ShowError(bool isSettingUp)
    {
        ReplayManager.Instance.InitReplayData();
        if (isSettingUp)
            GolfAccountManager.Instance.GameClear(false);
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.ReplayError, NoticeButtonType.Ok, ToReplayPopup, null, UIPopupLevel.Top);
    }

    /// <summary>The notice's OK: the lobby with the replay popup open.</summary>
    public static void ToReplayPopup() => PhaseManager.Instance.MovePhaseDirectReplay();
}
