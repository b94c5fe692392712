using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Match;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Account;

// Connect, loss and rejection of the connection, pause and resume, and the quit request.
public partial class GolfNetworkManager
{
    /// <summary>Connects to a game server; while connected, the close of the current connection counts as a server change.</summary>
    public void SendConnect(Uri serverUri)
    {
        var network = CNetworkManager.Instance;
        if (network.NetClientState == CNetClient.EState.Connected)
            m_isChangeServer = true;
        network.Connect(serverUri);
    }

    /// <summary>Logs the player out and returns to the title phase: the OK action of every connection notice.</summary>
    public void OnDisconnectOk() => GolfAccountManager.Instance.Logout(false);

    /// <summary>Answers whether the application may quit now; otherwise asks the player first.</summary>
    public bool AppplicationQuit()
    {
        if (Utility.IsApplicationQuit)
            return true;
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.GameQuit, NoticeButtonType.CancelOk, Utility.OnAppQuit, null, UIPopupLevel.Top);
        return false;
    }

    /// <summary>The connection was closed.</summary>
    public void OnLeaveServer()
    {
        m_claims.DropPending();
        // The next connection's join sends the login again.
        _StopLoginRetry();
        if (m_isDestroy || CNetworkManager.Instance.ChangeServerType != EChangeServerType.None)
            return;
        if (m_isChangeServer)
        {
            m_isChangeServer = false;
            return;
        }
        // Only the steps before the round is ready hide a loss: from Ready on the player is in the match again, and a
        // silent loss would leave the match frozen.
        var step = RoundManager.Instance.m_ReEntryMatchingStep;
        if (step is CommonDefine.ReEntryMatchingSteps.ReEntryMatchingWaiting or CommonDefine.ReEntryMatchingSteps.ReEntryMatchinCreateRoundWaiting)
            return;
        _ShowNetworkUnStable();
    }

    /// <summary>The server refused the connection.</summary>
    public void OnRejectServer()
    {
        if (m_isDestroy)
            return;
        _ShowNetworkUnStable();
    }

    /// <summary>Logs a failure of the network library or of a handler.</summary>
    /// <remarks>Raised on the main thread, a WebSocket thread or the ping timer's; the log is thread-safe. Only the
    /// kind and the first line of the message are written: never a message body or a key.</remarks>
    public void OnException(Exception exception)
    {
        if (exception is null)
            return;
        string message = exception.Message ?? string.Empty;
        int lineEnd = message.IndexOfAny(['\r', '\n']);
        if (lineEnd >= 0)
            message = message[..lineEnd];
        Log.Warning(LOG_TAG, $"network failure: {exception.GetType().Name}: {message}");
    }

    /// <summary>Information texts of the library; ignored.</summary>
    public void OnInformation(string text)
    {
    }

    /// <summary>Debug texts of the library; ignored.</summary>
    public void OnDebug(string text)
    {
    }

    /// <summary>The connection was lost and the library is resuming it; nothing to do.</summary>
    public void OnOfflineServer()
    {
    }

    /// <summary>A lost connection resumed its session; nothing to do.</summary>
    public void OnlineServer()
    {
    }

    /// <summary>The engine's pause callback: records the pause time, and on resume forces a fresh login after a long pause.</summary>
    public void OnPause(bool paused)
    {
        m_isPause = paused;
        if (DataManager.Instance.GetCommonConfig<int>("ServerRejectPopupOnOff") != 0)
            return;
        if (paused)
        {
            pauseTime = UtcNow();
            return;
        }
        // A pause for an ad, a store purchase or during a match is part of play and never forces a fresh login.
        if (AdsManager.Instance.IsShowAds || ShopManager.Instance.m_isPurchasingIAPItem || PhaseManager.Instance.IsInGamePhase())
            return;
        double pausedSeconds = (UtcNow() - pauseTime).TotalSeconds;
        if (pausedSeconds < DataManager.Instance.GetCommonConfig<int>("ApplicationPauseRestartTime"))
            return;
        m_isForceQuit = true;
        CNetworkManager.Instance.Close(true);
        OnDisconnectOk();
    }

    private void _ShowNetworkUnStable()
    {
        UIPopupPanelManager.Instance.CloseTouchDefence();
        AudioManager.Instance.StopAllAudioClip();
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.NetworkUnStable, NoticeButtonType.Ok, OnDisconnectOk, null, UIPopupLevel.Sky);
    }
}
