using System.Globalization;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Modes.Shootout;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The shoot-out challenge's tab at its step and difficulty, and its try: the player's turn, the rows the flying ball
// lights and the judged reward or failure view.
public sealed partial class StartupWatch
{
    private static string ShootoutScreen(CommonDefine.Phase? phase)
    {
        var text = string.Empty;
        // The carousel centred on the shoot-out card is a screen of its own: only a running season shows the card.
        if (TemplateManager.Instance_noneCreate?.FindCached(SelectStageTemplates.PanelSelectStagePath) is PanelSelectStage { IsActive: true } stage
            && stage.m_uiSelectMode?.m_listSlots.OfType<PanelSelectStageChallengeSlot>().FirstOrDefault() is { m_isCenter: true } card && card.SceneObject.ActiveInHierarchy)
            text += "-ShootoutCard";
        if (TemplateManager.IfMade(() => TemplateManager.panelChallenge) is { IsActive: true } tab)
        {
            text += $"-Shootout-{tab.m_step}-{tab.m_difficulty}";
            // A course downloading before the try shows its gauge on the card.
            if (tab.m_assetChekcer.IsProcessing())
                text += "-Download";
            // The equipment view's selected item is a screen of its own: its model turns on the stand.
            if (tab.m_step == PanelChallenge.Step.Equip)
                text += tab.scriptEquips?.m_SelectedSlot?.Equipment is BallEquipment ? "-Ball" : "-Club";
        }
        if (phase != CommonDefine.Phase.ShootoutChallenge || TemplateManager.panelInGameUI is not { } screen || screen.scriptChallengeUI is not { } overlay)
            return text;
        if (screen is { m_isTurnStart: true, m_bInputActivated: true })
            text += "-MyTurn";
        int lit = overlay.rewards.Count(r => r is { m_state: GolfGame.Game.InGame.UIObjectIngameChallengeRewardItem.State.On } && r.SceneObject.ActiveSelf);
        if (lit > 0)
            text += "-SOCLit" + lit.ToString(CultureInfo.InvariantCulture);
        if (overlay.scriptReward is { } won && won.SceneObject.ActiveSelf)
            text += "-SOCReward";
        if (overlay.objRootFail is { ActiveSelf: true })
            text += "-SOCFail";
        return text;
    }
}
