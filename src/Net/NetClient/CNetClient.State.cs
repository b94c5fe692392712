/*
 * Runs the connection's state machine from Update. _UpdateState applies the posted state and
 * _EnterState does the work of entering it, often posting the following state for a later Update;
 * _UpdateChecks then watches the deadlines of the current state. A lost link goes from Offline to
 * ReConnecting, where sockets are retried until one opens and a resuming handshake is sent, or
 * until the reconnect deadline closes the connection. The deadlines are shared with socket threads
 * and are read and written under m_TimeLock.
 */
using System.Globalization;
using GolfGame.Net.Diagnostics;
using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

public partial class CNetClient
{
    /// <summary>
    /// Applies at most one transition per call. Only the latest posted state is kept, so an earlier
    /// post not yet applied is lost, and posting the current state does nothing.
    /// </summary>
    private void _UpdateState()
    {
        var next = (EState)m_NextState;
        var previous = State;
        if (next == previous)
            return;
        // Set before the entry steps run, since they and the handlers they call read State.
        m_State = (int)next;
        NetLog.Debug(LOG_TAG, $"{previous} -> {next}");
        _EnterState(next, previous);
    }

    private void _EnterState(EState state, EState previous)
    {
        DateTime now = Clock.UtcNow;
        switch (state)
        {
            case EState.FirstConnecting:
                if (!_TryCreateKey())
                    return;
                // Frames left from an earlier connection must not reach the new session, so both
                // queues are emptied before the socket opens.
                lock (m_QueueWaitingSendMessage)
                    m_QueueWaitingSendMessage.Clear();
                lock (m_QueueWaitingRecvMessage)
                    m_QueueWaitingRecvMessage.Clear();
                _Reset();
                _OpenSocket();
                break;
            case EState.FirstConnect:
                // Coming from ReConnecting means an old session exists to ask for; coming from
                // FirstConnecting starts a new one.
                _SendAuth(previous == EState.ReConnecting, now);
                break;
            case EState.Connected:
                _StartPingTimerIfWanted();
                break;
            case EState.Offline:
                OfflineServerHandler?.Invoke();
                _PostState(EState.ReConnecting);
                break;
            case EState.ReConnecting:
                lock (m_TimeLock)
                {
                    // Only set when empty: a resumed handshake that is cut off returns here, and
                    // the original deadline must go on running rather than start afresh.
                    m_TimeOutReConnectTime ??= now + TimeSpan.FromSeconds(m_TimeOutReConnectSec);
                    m_NextReConnectTime = _NextAttemptTime(now);
                }
                break;
            case EState.Rejected:
                _NoteLoss("Rejected", keepEarlier: true);
                RejectServerHandler?.Invoke();
                _RunCloseSteps();
                break;
            case EState.Closing:
                _RunCloseSteps();
                break;
            case EState.Closed:
                // _OnSocketClosed takes a peer number as the sign of a resumable session, so it is
                // cleared along with the session.
                PeerID = EPeerID.None;
                SessionID = string.Empty;
                _Reset();
                break;
        }
    }

    /// <summary>A new key pair in the deployment's group; without usable settings the connection ends at once.</summary>
    private bool _TryCreateKey()
    {
        try
        {
            m_CryptoKey = new CCryptographicKey(KeySize, m_Settings ?? DefaultSettingsSource());
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException)
        {
            // Nothing would ever answer a handshake that cannot be made: report why and leave, rather than wait.
            _RaiseException(new InvalidOperationException($"Can't Connect - {e.Message}", e));
            _RunCloseSteps();
            return false;
        }
    }

    /// <summary>
    /// Starts the handshake and its timeout. A resume sends the same public key as before, because
    /// keys are created only on entering FirstConnecting.
    /// </summary>
    private void _SendAuth(bool isResume, DateTime now)
    {
        var key = m_CryptoKey ?? throw new InvalidOperationException("No key pair: the connection was not started with Connect");
        lock (m_TimeLock)
            m_TimeoutAuthTime = now + CProtocolConstants.AUTH_TIMEOUT;
        m_IsResumeHandshake = isResume;
        SendProtocol(new CPData_Auth
        {
            PrevPeerID = isResume ? PeerID : EPeerID.None,
            PrevSessionID = isResume ? SessionID : null,
            MyPublicKey = key.PublicKey,
            KeySize = KeySize,
        });
    }

    private void _UpdateChecks()
    {
        DateTime now = Clock.UtcNow;
        switch (State)
        {
            case EState.FirstConnect:
                if (_HasPassed(ref m_TimeoutAuthTime, now))
                {
                    _NoteLoss("Auth TimeOut", keepEarlier: true);
                    _TimeOut();
                }
                break;
            case EState.Connected:
                _CheckConnected();
                break;
            case EState.ReConnecting:
                // The overall deadline is tested before the next attempt, so an expired window
                // never opens one more socket.
                if (_HasPassed(ref m_TimeOutReConnectTime, now))
                {
                    _NoteLoss($"ReConnect TimeOut after {m_TimeOutReConnectSec} s", keepEarlier: true);
                    _TimeOut();
                }
                else if (_HasPassed(ref m_NextReConnectTime, now))
                    _ReConnect();
                break;
        }
    }

    private void _CheckConnected()
    {
        if (_IsPingTimedOut(out var lastSendPingTime, out var updateServerTime))
        {
            // Posted before the information handler runs, so an exception thrown there cannot keep
            // the client online.
            _PostState(EState.Offline);
            string note = string.Format(CultureInfo.InvariantCulture, "Forced Offline By Ping - LastSendPingTime({0}) UpdateServerTime({1})",
                lastSendPingTime.ToString(TIME_FORMAT, CultureInfo.InvariantCulture), updateServerTime.ToString(TIME_FORMAT, CultureInfo.InvariantCulture));
            _NoteLoss(note);
            _RaiseInformation(note);
            return;
        }

        var resend = new List<IMessage>();
        _CheckSendingMessages(resend, out bool isForcedOffline, out var exceedProtocolID);
        if (isForcedOffline)
        {
            _PostState(EState.Offline);
            string note = $"Forced Offline By Exceed ReSendCnt - {CExtensionMethod.ToName(exceedProtocolID)}";
            _NoteLoss(note);
            _RaiseInformation(note);
            return;
        }
        if (resend.Count == 0)
            return;
        // Reached only when no frame has exceeded its resend limit. Sending has already run in
        // this Update, so these frames wait for the next one.
        lock (m_QueueWaitingSendMessage)
        {
            foreach (var frame in resend)
                m_QueueWaitingSendMessage.Enqueue(frame);
        }
    }

    /// <summary>
    /// The retry interval from now, or halfway to the reconnect deadline when that comes first: a server whose window
    /// is no longer than the interval would otherwise end the connection before its session was ever asked for.
    /// </summary>
    /// <remarks>Called under the time lock.</remarks>
    private DateTime _NextAttemptTime(DateTime now)
    {
        DateTime next = now + CProtocolConstants.RECONNECT_RETRY_INTERVAL;
        // With a 5 s interval and a deadline 4 s away, the attempt comes after 2 s; with the
        // deadline already reached, it is due now.
        if (m_TimeOutReConnectTime is { } deadline && next >= deadline)
            next = deadline > now ? now + (deadline - now) / 2 : now;
        return next;
    }

    /// <summary>
    /// An empty deadline is not running and never passes; one equal to now has passed. Taking it by
    /// reference delays the read until the lock is held.
    /// </summary>
    private bool _HasPassed(ref DateTime? deadline, DateTime now)
    {
        lock (m_TimeLock)
            return deadline is { } time && time <= now;
    }

    private void _TimeOut()
    {
        if (State is not (EState.Closing or EState.Closed))
            _PostState(EState.Closing);
    }

    private void _ReConnect()
    {
        if (State != EState.ReConnecting)
            throw new InvalidOperationException($"Can't ReConnect - Invalid State : {State}");
        _SetUpSocket(m_Uri!);
        // Cleared so that later Updates don't replace the socket while it is opening, and before
        // _OpenSocket so that a quick failure's new time is not wiped.
        lock (m_TimeLock)
            m_NextReConnectTime = null;
        _OpenSocket();
    }

    /// <summary>
    /// Shared ending for closing, rejection, a failed key and an immediate Close.
    /// </summary>
    private void _RunCloseSteps()
    {
        if (State == EState.Closed)
            return;
        lock (m_TimeLock)
        {
            m_TimeoutAuthTime = null;
            m_NextReConnectTime = null;
            m_TimeOutReConnectTime = null;
        }
        _ResetLatency();
        var socket = m_WebSocket;
        // Detached before disposal, so a close callback raised by Dispose fails its current-socket
        // check and posts nothing.
        m_WebSocket = null;
        socket?.Dispose();
        _StopPingTimer();
        // PeerID and SessionID still hold their values here; they are cleared when Closed is
        // entered.
        LeaveServerHandler?.Invoke();
        _PostState(EState.Closed);
    }
}
