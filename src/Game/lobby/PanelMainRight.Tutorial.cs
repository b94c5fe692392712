using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

// The shot tutorial's replay from the side menu, and the inbox badge following the clan's unread mails.
public partial class PanelMainRight
{
    /// <summary>Replays the shot tutorial.</summary>
    public SceneObject? m_btnShotTutorial;

    private IEnumerator? m_LoadTutorialRoutine;
    private Action<int>? m_onMailCount;

    /// <summary>True while the shot tutorial's course loads.</summary>
    public bool IsTutorialLoading => m_LoadTutorialRoutine is not null;

    /// <summary>Loads the shot tutorial's course and, once it and its golfers are ready, enters the tutorial; a second tap meanwhile does nothing.</summary>
    public void OnClickShotTutorial()
    {
        if (m_LoadTutorialRoutine is not null || !TitleTutorialContent.Instance.LoadTutorialMap((int)EFTUEStep.ShotTutorial, true))
            return;
        GolfAccountManager.Instance.TrainTutorialStep = EFTUEStep.ShotTutorial;
        UtilRoutine.PlayRoutine(ref m_LoadTutorialRoutine, LoadTutorialRoutine(), this);
    }

    private IEnumerator LoadTutorialRoutine()
    {
        var popups = UIPopupPanelManager.Instance;
        popups.SetInputDefenceLoadingIcon(0f, 0f);
        var content = TitleTutorialContent.Instance;
        while (!content.IsLoadComplete)
        {
            if (content.IsLoadFailed)
            {
                // The player stays in the lobby, which was left as it was: the notice is the way back.
                m_LoadTutorialRoutine = null;
                GolfAccountManager.Instance.TrainTutorialStep = EFTUEStep.None;
                CourseLoadFailure.Show("shot tutorial", () => LobbyManager.Instance.RefresGameState());
                yield break;
            }

            yield return null;
        }

        m_LoadTutorialRoutine = null;
        popups.CloseTouchDefence();
        // The tutorial's course takes the lobby's place as a match's does: the clubhouse and the previews go first.
        LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.InGameReady, false);
        PhaseManager.Instance.MovePhaseTutorialReady();
    }

    private void SubscribeMailCount(bool isOn)
    {
        var clan = ClanManager.Instance;
        m_onMailCount ??= OnUpdateMailCount;
        clan.callbackUpdateNewMailCount -= m_onMailCount;
        if (isOn)
            clan.callbackUpdateNewMailCount += m_onMailCount;
    }
}
