using GolfGame.Game.UI;

namespace GolfGame.Game.Startup;

/// <summary>The dormant-account popup: offers to release a dormant account.</summary>
public class PanelPopupDormantNotice : UIPopupPanel
{
    /// <summary>Told whether the account was released.</summary>
    public Action<bool>? Callback { get; private set; }

    /// <summary>The dormant account's player id.</summary>
    public long PID { get; private set; }

    /// <summary>Prepares the popup.</summary>
    public void SetCallback(Action<bool> callback, long pid, bool flag)
    {
        Callback = callback;
        PID = pid;
    }
}
