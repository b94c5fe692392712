using GolfGame.Engine.Core;
using GolfGame.Game.UI;

namespace GolfGame.Game.Startup;

/// <summary>The message that a rewarded video cannot be shown without consent; it only closes.</summary>
public class PanelPopupGDPRMessageOnly : UIPopupPanel
{
    /// <summary>Closes the message.</summary>
    public SceneObject? btnClose;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnClose, _ => OutNow());
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();
}
