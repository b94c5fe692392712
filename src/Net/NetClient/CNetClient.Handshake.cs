using GolfGame.Net.Diagnostics;
using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

public partial class CNetClient
{
    // Whether the handshake in flight asked to resume the previous session.
    private bool m_IsResumeHandshake;

    [ProtocolMethod(S2CSystemProtocol.AuthAck)]
    private void _OnAuthAck(CPData_ResultAuth? data)
    {
        // A refused handshake changes nothing; the handshake deadline then closes the connection.
        if (data is null || data.ErrorCode != ESystemErrorCode.SUCCESS)
            return;

        List<IMessage>? undelivered = null;
        if (!data.IsReConnect)
        {
            // Agree on the key before anything is stored, so that a reply with a bad key leaves no half-made session.
            var key = m_CryptoKey ?? throw new InvalidOperationException("No key pair: the connection was not started with Connect");
            key.GenerateSharedKey(data.OpponentPublicKey);
            NetLog.RegisterSecret(key.SharedKey);
            if (m_IsResumeHandshake)
                undelivered = _EndPreviousSession();
        }

        PeerID = data.PeerID;
        SessionID = data.SessionID ?? string.Empty;
        m_TimeOutReConnectSec = data.TimeOutReConnectSec;
        PingIntervalSec = data.PingIntervalSec;
        EnableBulkSend = data.EnableBulkSend;
        MaxProtocolLength = data.MaxProtocolLength * CProtocolConstants.MAX_PROTOCOL_LENGTH_UNIT;
        _SetServerClock(data.ServerTime, Clock.UtcNow);
        _SetMaxReSendCnt(data.ReSendCnt);
        lock (m_TimeLock)
            m_TimeoutAuthTime = null;

        Action? handler;
        if (data.IsReConnect)
        {
            lock (m_TimeLock)
                m_TimeOutReConnectTime = null;
            lock (m_QueueWaitingSendMessage)
            {
                foreach (var held in _ProcessablePendingSendMessages())
                    m_QueueWaitingSendMessage.Enqueue(held);
            }
            handler = OnlineServerHandler;
        }
        else
        {
            m_IsUtcServerTime = data.IsUtcServerTime;
            handler = JoinServerHandler;
        }
        m_IsResumeHandshake = false;

        handler?.Invoke();
        _PostState(EState.Connected);
        _RequestPingTimer();

        if (undelivered is { Count: > 0 })
            _RaiseException(new CUndeliveredMessagesException(undelivered));
    }

    /// <summary>
    /// The server answered a resumption with a new session: number and release from 1 again, and take back every game
    /// frame of the old session that the server never acknowledged. They are encrypted with the old key and the new
    /// session cannot tell which of them the old one handled, so they are reported, not resent.
    /// </summary>
    private List<IMessage> _EndPreviousSession()
    {
        var undelivered = _TakeUndeliveredMessages();
        lock (m_QueueWaitingSendMessage)
        {
            // Numbered frames still queued are resends of frames already taken from the sending table.
            undelivered.AddRange(m_QueueWaitingSendMessage.Where(x => x is not null && x.SequenceNum == CProtocolConstants.NEW_SEQUENCE_NUM
                && !CExtensionMethod.IsSystemProtocol(x.ProtocolID)));
            m_QueueWaitingSendMessage.Clear();
        }
        lock (m_TimeLock)
            m_TimeOutReConnectTime = null;
        return undelivered;
    }

    [ProtocolMethod(S2CSystemProtocol.NotifyRecvedProtocolInfo)]
    private void _OnNotifyRecvedProtocolInfo(CPData_RecvedProtocolInfo4S? data)
    {
        if (data is not null)
            _RemoveSendingMessage(data.RecvedSequenceNum);
    }

    [ProtocolMethod(S2CSystemProtocol.NotifyReject)]
    private void _OnNotifyReject() => _PostState(EState.Rejected);
}
