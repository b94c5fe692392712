using GolfGame.Engine.Core;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>The set of nine is complete: OK leads from the draw to the main popup.</summary>
public class PanelPopupGoldenChallengeConfirmEquip : UIPopupPanel
{
    /// <summary>Confirms.</summary>
    public SceneObject? btnOK;

    /// <inheritdoc/>
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnOK, OnClickBtn);
    }

    /// <summary>OK: this closes, the main popup opens and the draw closes.</summary>
    public void OnClickBtn(SceneObject go)
    {
        if (go != btnOK)
            return;
        OutNow();
        UIPopupPanelManager.Instance.Play(TemplateManager.panelPopupGoldenChallengeMain, UIPopupLevel.Bottom);
        TemplateManager.panelPopupGoldenChallengeSelectEquip?.ClosePanelAfterAnimation();
    }
}
