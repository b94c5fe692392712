using GolfGame.Engine.Core;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>Congratulates a run of twelve wins.</summary>
public class PanelPopupGoldenChallengeComplete : UIPopupPanel
{
    /// <summary>Closes.</summary>
    public SceneObject? btnOK;

    /// <inheritdoc/>
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnOK, _ => OutNow());
    }
}
