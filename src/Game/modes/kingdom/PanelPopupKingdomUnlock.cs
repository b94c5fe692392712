using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>The one-time notice that the kingdom opened; its button takes the player to the kingdom's card in the mode carousel.</summary>
public class PanelPopupKingdomUnlock : UIPopupPanel
{
    /// <summary>Goes to the kingdom's card.</summary>
    public SceneObject? btnGo;

    /// <summary>Closes the notice.</summary>
    public SceneObject? btnX;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnGo, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(btnX, OnClickFunction);
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <summary>Reacts to a tap on one of the notice's buttons.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == btnGo)
        {
            UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.SelectStage);
            TemplateManager.panelSelectStage?.MoveStage(CommonDefine.StageSelectShortCutType.KingDom, true, true);
        }
        OutNow();
    }
}
