using GolfGame.Engine.Platform;
using GolfGame.Game.UI;

namespace GolfGame.Game.Platform;

/// <summary>
/// The system toast of a device without one (the desktop): the text shows through the game's general toast, for the
/// short time a system toast shows.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class GameToastService : IToastService
{
    /// <summary>Seconds a short toast stays on screen.</summary>
    public const float SHORT_SECONDS = 2f;

    /// <inheritdoc />
    public void ShowAlert(string text)
    {
        TemplateManager.panelPopupClanMsgNoti?.Show(text ?? string.Empty, SHORT_SECONDS, UIPopupLevel.Sky);
    }
}
