using GolfGame.Game.Account;
using GolfGame.Game.InGame;
using GolfGame.Game.Lobby;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>The lobby phase: clears what is left of the last match and opens the lobby with the side panels that fit what just happened.</summary>
public class PhaseGolfMain : PhaseBase
{
    /// <summary>The side panels chosen at the last entry, by name, in opening order.</summary>
    public IReadOnlyList<string> LastSidePanels { get; private set; } = [];

    /// <inheritdoc />
    public override void OnInit()
    {
    }

    /// <inheritdoc />
    public override void OnEnter()
    {
        GolfAccountManager.Instance.GameClear(false);
        // The course's touch input stays off in the lobby: a drag there turns the golfer or pans the lobby view.
        InputManager.Instance_noneCreate?.SetActive(false);
        var facts = GameServices.Get<LobbyEntryFacts>();
        Equipment.SponsorNotices.FillLobbyFacts(facts);
        LastSidePanels = facts.ChooseSidePanels();
        // The notice side panels come with their own screens; the lobby's own two open with it now.
        var sides = new List<UIPopupPanel?>();
        foreach (string name in LastSidePanels)
        {
            if (name == "PanelMainLeft")
                sides.Add(TemplateManager.panelMainLeft);
            else if (name == "PanelMainTop")
                sides.Add(TemplateManager.panelMainTop);
            else if (name == "PanelFriendMatchNoti")
                sides.Add(TemplateManager.panelFriendMatchNoti);
            else if (name == "PanelQuestNoti")
            {
                TemplateManager.panelQuestNoti?.PlaceToast(null);
                sides.Add(TemplateManager.panelQuestNoti);
            }
            else if (name == "PanelSponsorNoti")
                sides.Add(TemplateManager.panelSponsorNoti);
            else if (name == "PanelPopupSponsorPackLvUp")
                sides.Add(TemplateManager.panelPopupSponsorPackLvUp);
        }
        UIPopupPanelManager.Instance.Play(TemplateManager.panelMain, sides.ToArray());
        PhaseGolfReady.ShowCameraRig(false);
        // A match's way back to the stage selection (a cancel, a refused join, the result's leave) opens it again.
        if (PanelMainLeft.MainStateType != CommonDefine.MainStateTypes.SelectStage)
            return;
        UIPopupPanelManager.Instance.MoveStageSelect(false);
        // A plain match's matching returns to the stage list it was entered from, not to the mode list before it.
        if (PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.GolfReady) is PhaseGolfReady ready
            && ready.LobbyReturnFlags.Remove("PanelSelectStage.m_curSelectType=SelectStage"))
            TemplateManager.panelSelectStage?.ActivateSelectType(CommonDefine.PanelSelectStageType.SelectStage);
    }

    /// <inheritdoc />
    public override void OnLeave()
    {
    }
}
