using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>
/// The dormant-account popup: the server reports the account as dormant, at the title or while linking a platform,
/// and the player releases the dormancy or leaves.
/// </summary>
public class PanelPopupDormantNotice : UIPopupPanel
{
    /// <summary>The leave button.</summary>
    public SceneObject? btnExit;

    /// <summary>The release button.</summary>
    public SceneObject? btnReleaseDormant;

    private Action<bool>? m_callback;
    private bool m_isSend;
    private bool m_isTitle;
    private long m_pid;
    private bool m_isBound;

    /// <summary>Told whether the account was released.</summary>
    public Action<bool>? Callback => m_callback;

    /// <summary>The dormant account's player id.</summary>
    public long PID => m_pid;

    /// <summary>True while a release request waits for its reply.</summary>
    public bool IsSending => m_isSend;

    /// <summary>Prepares the popup: <paramref name="callback"/> hears the outcome; at the title leaving quits.</summary>
    public void SetCallback(Action<bool> callback, long pid, bool isTitle)
    {
        m_callback = callback;
        m_pid = pid;
        m_isTitle = isTitle;
    }

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        Bind();
    }

    private void Bind()
    {
        if (m_isBound)
            return;
        m_isBound = true;
        ButtonEventUtility.SetSafeClickEvent(btnExit, _ => OnClickExit());
        ButtonEventUtility.SetSafeClickEvent(btnReleaseDormant, _ => OnClickRelease());
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        Bind();
        base.OnIn(isFirstCall);
        m_isSend = false;
    }

    /// <summary>Asks the server to release the dormant account.</summary>
    public void OnClickRelease()
    {
        m_isSend = true;
        GolfNetworkManager.Instance.SendReleaseDormancyPlayerReq(m_pid);
    }

    /// <summary>Leaves: at the title the application ends, elsewhere the caller hears "not released".</summary>
    public void OnClickExit()
    {
        if (m_isSend)
            return;
        if (m_isTitle)
        {
            Utility.OnAppQuit();
            return;
        }
        var callback = m_callback;
        m_callback = null;
        callback?.Invoke(false);
        OutNow();
    }

    /// <inheritdoc />
    public override void OnBackButton() => OnClickExit();

    /// <summary>The release request was answered; 0 released the account, any other code is shown and may be retried.</summary>
    public void OnReleaseDormancyPlayerAck(EErrorCode errorCode)
    {
        m_isSend = false;
        if (errorCode != EErrorCode.SUCCESS)
        {
            UIPopupPanelManager.Instance.SetNoticeError((int)errorCode, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
            return;
        }
        var callback = m_callback;
        m_callback = null;
        callback?.Invoke(true);
        OutNow();
    }
}
