namespace GolfGame.Game.UI;

// A fresh start for the manager's blocker, notices and terms popup.
public partial class UIPopupPanelManager
{
    /// <summary>Lowers the blocker without its callback, forgets the shown notice and the terms popup: a fresh start.</summary>
    public void ResetRecords()
    {
        m_InputDefenceCloseCallback = null;
        LowerInputDefence();
        LastNotice = null;
        m_agreePopupCompleteCallback = null;
        OpenAgreePopup = null;
    }
}
