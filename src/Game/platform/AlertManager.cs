using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>Short toasts over every screen.</summary>
/// <remarks>Main thread only; one per host. Keeps the texts shown so far, oldest first.</remarks>
[StandIn("SystemToast", "the device's own toast messages; none exists on the desktop")]
public class AlertManager : Singleton<AlertManager>
{
    private readonly List<string> m_shown = [];

    /// <summary>The texts shown so far, oldest first.</summary>
    public IReadOnlyList<string> Shown => m_shown;

    /// <summary>Shows <paramref name="message"/> as a toast.</summary>
    public void ShowAlert(string message) => m_shown.Add(message ?? string.Empty);
}
