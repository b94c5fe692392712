using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.UI;

namespace GolfGame.Game.Startup;

/// <summary>The sign-out confirmation of the account linking popup: yes forgets the account on this device.</summary>
public class PanelPopupSignOut : UIPopupPanel
{
    /// <summary>Signs out.</summary>
    public SceneObject? btnYes;

    /// <summary>Keeps the account.</summary>
    public SceneObject? btnNo;

    private bool m_isBound;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        Bind();
    }

    private void Bind()
    {
        if (m_isBound)
            return;
        m_isBound = true;
        ButtonEventUtility.SetSafeClickEvent(btnYes, _ => OnClickYes());
        ButtonEventUtility.SetSafeClickEvent(btnNo, _ => Out());
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        Bind();
        base.OnIn(isFirstCall);
    }

    /// <summary>Runs the account reset, which returns to the title as a new guest, and closes.</summary>
    public void OnClickYes()
    {
        GolfNetworkManager.Instance.ResetAccount();
        Out();
    }

    /// <inheritdoc />
    public override void OnBackButton() => Out();
}
