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

    /// <summary>The codes of the release replies handed over, in order.</summary>
    public List<Galloran.Shared.EErrorCode> ReleaseReplies { get; } = new();

    /// <summary>The release request was answered; 0 released the account.</summary>
    public void OnReleaseDormancyPlayerAck(Galloran.Shared.EErrorCode errorCode) => ReleaseReplies.Add(errorCode);
}
