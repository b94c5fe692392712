using GolfGame.Engine.Platform;
using GolfGame.Game.UI;

namespace GolfGame.Game.Platform;

/// <summary>
/// The system toast of a device without one (the desktop): the text shows through the game's general toast, for the
/// short time a system toast shows, and is kept.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class GameToastService : IToastService
{
    /// <summary>Seconds a short toast stays on screen.</summary>
    public const float SHORT_SECONDS = 2f;

    private readonly List<string> m_shown = [];

    /// <summary>Every text shown, in order.</summary>
    public IReadOnlyList<string> Shown => m_shown;

    /// <inheritdoc />
    public void ShowAlert(string text)
    {
        text ??= string.Empty;
        m_shown.Add(text);
        TemplateManager.panelPopupClanMsgNoti?.Show(text, SHORT_SECONDS, UIPopupLevel.Sky);
    }
}
