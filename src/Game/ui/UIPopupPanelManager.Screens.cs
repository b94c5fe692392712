using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

// The openings made through the manager, for tests and diagnostics.
public partial class UIPopupPanelManager
{
    private readonly RecentLog<string> m_calls = new();

    /// <summary>The openings and terms popups, in order: "PlayPopup(Type,isSound,level)", "Play(Type,level)", "PlayAgreePopup(...)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>Lowers the blocker without its callback and forgets every recorded notice and call: a fresh start.</summary>
    public void ResetRecords()
    {
        m_InputDefenceCloseCallback = null;
        LowerInputDefence();
        m_calls.Clear();
        m_notices.Clear();
        m_inputDefenceLog.Clear();
        m_agreePopupCompleteCallback = null;
        OpenAgreePopup = null;
    }
}
