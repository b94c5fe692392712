using GolfGame.Engine.Platform;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>Short toasts over every screen, through the device's system toast.</summary>
/// <remarks>Main thread only; one per host.</remarks>
public class AlertManager : Singleton<AlertManager>
{
    /// <summary>Shows <paramref name="data"/> as a short toast, through the current host's manager.</summary>
    public static void ShowAlert(string data) => Instance.Show(data);

    /// <summary>Shows <paramref name="message"/> with the system toast of this host's start-up services.</summary>
    public void Show(string message) => GameServices.Get<StartupPlatformServices>().Toast.ShowAlert(message ?? string.Empty);
}
