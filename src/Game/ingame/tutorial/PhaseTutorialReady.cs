using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Game.Lobby;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.Game.InGame.Tutorial;

/// <summary>
/// Before the shot tutorial: the tutorial course behind the terms panel, the camera playing its agreement clip in a
/// loop; the panel's continue button moves on to <see cref="PhaseTutorial"/>.
/// </summary>
public class PhaseTutorialReady : PhaseBase
{
    /// <inheritdoc />
    public override void OnInit()
    {
    }

    /// <inheritdoc />
    public override void OnEnter()
    {
        LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.InGameStartRound, false);
        var round = RoundManager.Instance;
        round.SetActiveRound(true, true);
        round.PlayRoundBGM();
        UIPopupPanelManager.Instance.Play(TemplateManager.panelTerms, UIPopupLevel.Bottom);
        StartRoutine(CameraAniRoutine());
    }

    /// <inheritdoc />
    public override void OnLeave() => RoundManager.Instance.SetActiveRound(false, false);

    /// <summary>Plays the camera's agreement clip over and over while the phase lasts.</summary>
    public IEnumerator CameraAniRoutine()
    {
        while (true)
        {
            var length = GolfFollowCamera.Instance_noneCreate?.TutorialanimationPlay(true) ?? 0f;
            // Without a clip the loop still yields each frame instead of spinning within one.
            yield return length > 0f ? Wait.Seconds(length) : null;
        }
    }
}
