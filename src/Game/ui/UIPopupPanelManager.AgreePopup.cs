namespace GolfGame.Game.UI;

// The terms popups a player without an account confirms before the first login: the targeted-ads consent terms or
// the terms with the push agreement. Until their panels exist, the open popup is held here and confirmed through
// ConfirmAgreePopup, which is what the panels' confirm buttons will call.
public partial class UIPopupPanelManager
{
    /// <summary>The terms popups shown before the first login.</summary>
    public enum AgreePopupType
    {
        /// <summary>The terms with the targeted-ads consent, for countries whose rules ask for it.</summary>
        GDPRAgreeTerm,

        /// <summary>The terms with the push agreement.</summary>
        AgreePush,
    }

    private Action? m_agreePopupCompleteCallback;

    /// <summary>The terms popup open now; null while none is.</summary>
    public AgreePopupType? OpenAgreePopup { get; private set; }

    /// <summary>Opens a terms popup whose confirmation runs <paramref name="completeCallback"/>; replaces one already open.</summary>
    /// <param name="type">Which terms popup.</param>
    /// <param name="completeCallback">Run once, when the player confirms.</param>
    /// <param name="isSound">Whether the popup opens with its sound.</param>
    /// <param name="level">The popup level.</param>
    public void PlayAgreePopup(AgreePopupType type, Action completeCallback, bool isSound, UIPopupLevel level)
    {
        ArgumentNullException.ThrowIfNull(completeCallback);
        OpenAgreePopup = type;
        m_agreePopupCompleteCallback = completeCallback;
        m_calls.Add($"PlayAgreePopup({type},{isSound},{level})");
    }

    /// <summary>The player confirmed the open terms popup: it closes, then its completion runs.</summary>
    /// <returns>False when no terms popup was open.</returns>
    public bool ConfirmAgreePopup()
    {
        var callback = m_agreePopupCompleteCallback;
        if (callback is null)
            return false;
        // Closed before the completion runs, so a completion that opens another popup keeps it.
        m_agreePopupCompleteCallback = null;
        OpenAgreePopup = null;
        callback();
        return true;
    }
}
