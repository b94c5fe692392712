using GolfGame.Engine.Core;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;

namespace GolfGame.Game.Startup;

// One shortcut per common destination, with what each does before and after its change.
public partial class PhaseManager
{
    /// <summary>To the lobby.</summary>
    public void MovePhaseMain() => ChangePhase(CommonDefine.Phase.GolfMain, false, true, true);

    /// <summary>To the tutorial's ready phase.</summary>
    public void MovePhaseTutorialReady() => ChangePhase(CommonDefine.Phase.TutorialReady, false, true, true);

    /// <summary>To the tutorial.</summary>
    public void MovePhaseTutorial() => ChangePhase(CommonDefine.Phase.Tutorial, false, true, true);

    /// <summary>To the ready phase of a match of <paramref name="type"/>.</summary>
    public void MovePhaseGolfReady(CommonDefine.MatchTypes type)
    {
        // Through the setter: it also marks whether the match is played under the sponsor contract.
        GolfPlayerManager.Instance.SetMatchType(type);
        ChangePhase(CommonDefine.Phase.GolfReady, false, true, true);
    }

    /// <summary>To the arena's ready phase of a match of <paramref name="type"/>.</summary>
    public void MovePhaseArenaReady(CommonDefine.MatchTypes type)
    {
        GolfPlayerManager.Instance.SetMatchType(type);
        ChangePhase(CommonDefine.Phase.ArenaReady, false, true, true);
    }

    /// <summary>To the match.</summary>
    public void MovePhaseGolfGame() => ChangePhase(CommonDefine.Phase.Golf, false, true, true);

    /// <summary>To the shoot-out: a re-entry stops sounds and closes panels; otherwise the draw panel closes and the match screen stays.</summary>
    public void MovePhaseShootout(bool isReEntryMatch)
    {
        if (!isReEntryMatch)
        {
            var draw = TemplateManager.Instance.FindCached("UI/PanelMatchingDraw") as PanelGolfResultDraw;
            if (draw.IsAlive() && draw.IsActive)
                draw.OutNow();
            UIPopupPanelManager.Instance.panelInGameUI?.SetActiveRoot(true);
        }
        ChangePhase(CommonDefine.Phase.GolfShootout, false, isReEntryMatch, isReEntryMatch);
    }

    /// <summary>To the match result; effect sounds keep playing.</summary>
    public void MovePhaseGolfResult() => ChangePhase(CommonDefine.Phase.GolfResult, false, false, true);

    /// <summary>To the replay's ready phase, as a replay of <paramref name="type"/> (the review tool's are Report).</summary>
    public void MovePhaseReplayReady(CommonDefine.ReplayType type = CommonDefine.ReplayType.Normal)
    {
        GolfPlayerManager.Instance.SetMatchType(CommonDefine.MatchTypes.Replay);
        ReplayManager.Instance.SetReplayType(type);
        ChangePhase(CommonDefine.Phase.ReplayReady, false, true, true);
    }

    /// <summary>To the arena replay's ready phase.</summary>
    public void MovePhaseArenaReplayReady()
    {
        GolfPlayerManager.Instance.SetMatchType(CommonDefine.MatchTypes.Replay);
        ReplayManager.Instance.SetReplayType(CommonDefine.ReplayType.Arena);
        ChangePhase(CommonDefine.Phase.ArenaReplayReady, false, true, true);
    }

    /// <summary>To a replay phase: the given flags count only for the arena replay and the replay shoot-out.</summary>
    public void MovePhaseReplay(CommonDefine.Phase _phase, bool isSound, bool isEffectSoundStop, bool close_all_panels)
    {
        UIPopupPanelManager.Instance.panelInGameUI?.SetActiveRoot(true);
        if (_phase is CommonDefine.Phase.ArenaReplay or CommonDefine.Phase.ReplayShootout)
            ChangePhase(_phase, isSound, isEffectSoundStop, close_all_panels);
        else
            ChangePhase(CommonDefine.Phase.Replay, false, true, true);
    }

    /// <summary>To the replay result.</summary>
    public void MovePhaseReplayResult() => ChangePhase(CommonDefine.Phase.ReplayResult, false, true, true);

    /// <summary>To the lobby, on the stage selection.</summary>
    public void MovePhaseDirectStageSelect()
    {
        PanelMainLeft.MainStateType = CommonDefine.MainStateTypes.SelectStage;
        ChangePhase(CommonDefine.Phase.GolfMain, false, true, true);
    }

    /// <summary>To the lobby, on the shoot-out challenge with the difficulty it had.</summary>
    public void MovePhaseDirectChallengeSelect()
    {
        // Read before the try's phase leaves, which forgets it.
        var difficulty = Match.RoundManager.Instance.ChallengeDifficulty;
        // The lobby's own panels are still open when a try ends before it began; closing them resets the state.
        UIPopupPanelManager.Instance.CloseAll();
        PanelMainLeft.MainStateType = CommonDefine.MainStateTypes.Challenge;
        ChangePhase(CommonDefine.Phase.GolfMain, false, true, true);
        SetChallengeState(difficulty);
    }

    /// <summary>To the lobby's home with the replay popup open.</summary>
    public void MovePhaseDirectReplay()
    {
        PanelMainLeft.MainStateType = CommonDefine.MainStateTypes.Replay;
        ChangePhase(CommonDefine.Phase.GolfMain, false, true, true);
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Home);
        UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupReplay, false, UIPopupLevel.Bottom);
    }

    /// <summary>To the lobby's clan screen.</summary>
    public void MovePhaseDirectClan()
    {
        ChangePhase(CommonDefine.Phase.GolfMain, false, true, true);
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Clan);
    }

    /// <summary>To the lobby's home with the friends popup open.</summary>
    public void MovePhaseDirectSocial()
    {
        Social.FriendManager.Instance.m_isSocialPopupExposed = true;
        PanelMainLeft.MainStateType = CommonDefine.MainStateTypes.Home;
        ChangePhase(CommonDefine.Phase.GolfMain, false, true, true);
        OpenSocialPopup();
    }

    // The tab opened with the lobby; it shows the difficulty the try was played at.
    private static void SetChallengeState(Galloran.Shared.EShootOutChallengeDifficulty difficulty) => TemplateManager.FindCachedPanelChallenge()?.SetState(difficulty);

    private static void OpenSocialPopup() => UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupSocial, false, UIPopupLevel.Bottom);
}
