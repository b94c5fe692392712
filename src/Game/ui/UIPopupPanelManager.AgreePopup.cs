using GolfGame.Engine.Core;
using GolfGame.Game.Startup;

namespace GolfGame.Game.UI;

// The terms popups a player without an account confirms before the first login: the targeted-ads consent terms or
// the terms with the push agreement. The open one is remembered so the hub and tests can tell which it is.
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
    private PanelPopupAgreePush? m_agreePopup;

    /// <summary>The terms popup open now; null while none is.</summary>
    public AgreePopupType? OpenAgreePopup { get; private set; }

    /// <summary>The open terms popup's screen, or null.</summary>
    public PanelPopupAgreePush? OpenAgreePopupPanel => m_agreePopup.IsAlive() && OpenAgreePopup is not null ? m_agreePopup : null;

    /// <summary>Opens a terms popup whose completed agreement runs <paramref name="completeCallback"/>; replaces one already open.</summary>
    /// <param name="type">Which terms popup.</param>
    /// <param name="completeCallback">Run once, when the player has agreed.</param>
    /// <param name="isSound">Whether the popup opens with its sound.</param>
    /// <param name="level">The popup level.</param>
    public void PlayAgreePopup(AgreePopupType type, Action completeCallback, bool isSound, UIPopupLevel level)
    {
        ArgumentNullException.ThrowIfNull(completeCallback);
        OpenAgreePopup = type;
        m_agreePopupCompleteCallback = completeCallback;
        PanelPopupAgreePush? popup = type == AgreePopupType.GDPRAgreeTerm ? StartupTemplates.panelPopupGDPRAgreeTerm : StartupTemplates.panelPopupAgreePush;
        m_agreePopup = popup;
        if (popup is null)
            return;
        popup.SetCallback(CompleteAgreePopup);
        PlayPopup(popup, isSound, level);
    }

    /// <summary>
    /// Agrees on the open terms popup as a player would: terms and privacy ticked, then confirm. Without a popup
    /// screen the agreement completes at once.
    /// </summary>
    /// <returns>False when no terms popup was open.</returns>
    public bool ConfirmAgreePopup()
    {
        if (m_agreePopupCompleteCallback is null)
            return false;
        if (OpenAgreePopupPanel is { } popup)
        {
            foreach (var tick in new[] { popup.objOnTOU, popup.objOnPP })
            {
                if (tick.IsAlive() && !tick.ActiveSelf)
                    popup.OnClickTick(tick == popup.objOnTOU ? popup.btnAgreeTOU! : popup.btnAgreePP!);
            }
            if (popup.btnConfirm is { } confirm)
                popup.OnClickConfirm(confirm.SceneObject);
            if (m_agreePopupCompleteCallback is null)
                return true;
        }
        CompleteAgreePopup();
        return true;
    }

    private void CompleteAgreePopup()
    {
        var callback = m_agreePopupCompleteCallback;
        if (callback is null)
            return;
        // Forgotten before the completion runs, so a completion that opens another popup keeps it.
        m_agreePopupCompleteCallback = null;
        OpenAgreePopup = null;
        callback();
    }
}
