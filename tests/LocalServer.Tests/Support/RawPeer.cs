using System.Net.WebSockets;
using GolfGame.LocalServer.GameServer;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.Support;

/// <summary>A client that speaks the protocol frame by frame, so the server is tested against the wire, not against the client library.</summary>
public sealed class RawPeer : IAsyncDisposable
{
    // Only a guard against a server that never answers: a test that waits for a frame not to come names its own
    // window. At the start of a whole run, with every project's servers starting, a frame can take seconds.
    private static readonly TimeSpan RECEIVE_TIMEOUT = TimeSpan.FromSeconds(60);

    private readonly ClientWebSocket m_Socket = new();
    private readonly CCryptographicKey m_Key = new(ECryptographicKeySize.KS256, CDeploymentSettings.Default);

    public byte[]? SharedKey { get; private set; }

    /// <summary>
    /// When set, the peer does as the game's client does with each numbered frame it reads: acknowledges it, and
    /// skips one it has read before. Unset, nothing is acknowledged and the server resends (for tests of the resend);
    /// a test that waits for a frame not to come sets it, or a slow run sees a resent frame in its quiet window.
    /// </summary>
    public bool AcknowledgesFrames { get; set; }

    private readonly HashSet<long> m_Read = [];

    public static async Task<RawPeer> ConnectAsync(Uri uri)
    {
        var peer = new RawPeer();
        await peer.m_Socket.ConnectAsync(uri, CancellationToken.None);
        return peer;
    }

    /// <summary>Sends the handshake and returns the reply; derives the shared key from a successful new-session reply.</summary>
    public async Task<CPData_ResultAuth> HandshakeAsync(CPData_ResultAuth? previous = null, byte[]? publicKey = null, ECryptographicKeySize keySize = ECryptographicKeySize.KS256)
    {
        await SendAsync(new CPData_Auth
        {
            PrevPeerID = previous?.PeerID ?? EPeerID.None,
            PrevSessionID = previous?.SessionID,
            MyPublicKey = publicKey ?? m_Key.PublicKey,
            KeySize = keySize,
        });
        var reply = ServerFrameCodec.Decode<CPData_ResultAuth>(await ReceiveAsync(S2CSystemProtocol.AuthAck), null)!;
        if (reply.ErrorCode == ESystemErrorCode.SUCCESS && !reply.IsReConnect)
        {
            m_Key.GenerateSharedKey(reply.OpponentPublicKey);
            SharedKey = m_Key.SharedKey;
        }
        return reply;
    }

    /// <summary>Sends a record as a frame numbered <paramref name="sequenceNum"/> (system records are never numbered).</summary>
    public Task SendAsync(CProtocolData record, long sequenceNum = 0, byte[]? sharedKey = null)
    {
        var frame = ServerFrameCodec.Encode(record, sharedKey ?? SharedKey);
        frame.SetSequenceNum(sequenceNum);
        return SendRawAsync(frame.ToArray()!);
    }

    public Task SendRawAsync(byte[] data) => m_Socket.SendAsync(data, WebSocketMessageType.Binary, endOfMessage: true, CancellationToken.None);

    /// <summary>Sends <paramref name="data"/> as one message in fragments of <paramref name="fragmentSize"/> bytes; stops quietly when the server closes.</summary>
    public async Task SendFragmentedAsync(byte[] data, int fragmentSize)
    {
        try
        {
            for (int offset = 0; offset < data.Length; offset += fragmentSize)
            {
                int count = Math.Min(fragmentSize, data.Length - offset);
                await m_Socket.SendAsync(data.AsMemory(offset, count), WebSocketMessageType.Binary, offset + count == data.Length, CancellationToken.None);
            }
        }
        catch (WebSocketException)
        {
            // Closed by the server part-way: what the test looks at is the close that follows.
        }
    }

    /// <summary>Reads, skipping messages, until the server closes the socket; the close status, or absent when the socket just ended.</summary>
    public async Task<WebSocketCloseStatus?> ReceiveCloseAsync(TimeSpan? timeout = null)
    {
        using var deadline = new CancellationTokenSource(timeout ?? RECEIVE_TIMEOUT);
        var buffer = new byte[64 * 1024];
        try
        {
            while (true)
            {
                var result = await m_Socket.ReceiveAsync(buffer, deadline.Token);
                if (result.MessageType == WebSocketMessageType.Close)
                    return result.CloseStatus;
            }
        }
        catch (WebSocketException)
        {
            return null;
        }
    }

    /// <summary>The next frame with id <paramref name="protocolID"/>, skipping others; fails after a deadline.</summary>
    public async Task<CMessage> ReceiveAsync(EProtocolID protocolID, TimeSpan? timeout = null)
    {
        using var deadline = new CancellationTokenSource(timeout ?? RECEIVE_TIMEOUT);
        var buffer = new byte[64 * 1024];
        while (true)
        {
            using var message = new MemoryStream();
            WebSocketReceiveResult result;
            do
            {
                result = await m_Socket.ReceiveAsync(buffer, deadline.Token);
                message.Write(buffer, 0, result.Count);
            }
            while (!result.EndOfMessage);
            var frame = new CMessage(message.ToArray());
            if (!await _TakeAsync(frame))
                continue;
            if (frame.ProtocolID == protocolID)
                return frame;
        }
    }

    // False for a numbered frame read before, when the peer acknowledges frames.
    private async Task<bool> _TakeAsync(CMessage frame)
    {
        if (!AcknowledgesFrames || frame.SequenceNum <= 0)
            return true;
        await SendAsync(new CPData_RecvedProtocolInfo4C { RecvedSequenceNum = frame.SequenceNum });
        return m_Read.Add(frame.SequenceNum);
    }

    /// <summary>The next frame of any id; ends with <see cref="OperationCanceledException"/> when <paramref name="cancellation"/> fires.</summary>
    public async Task<CMessage> ReceiveAnyAsync(CancellationToken cancellation)
    {
        var buffer = new byte[64 * 1024];
        using var message = new MemoryStream();
        WebSocketReceiveResult result;
        do
        {
            result = await m_Socket.ReceiveAsync(buffer, cancellation);
            if (result.MessageType == WebSocketMessageType.Close)
                throw new OperationCanceledException("closed by the server");
            message.Write(buffer, 0, result.Count);
        }
        while (!result.EndOfMessage);
        return new CMessage(message.ToArray());
    }

    /// <summary>True when a frame of <paramref name="protocolID"/> arrives within <paramref name="window"/>; a miss ends the socket.</summary>
    public async Task<bool> ReceivesWithinAsync(EProtocolID protocolID, TimeSpan window)
    {
        try
        {
            await ReceiveAsync(protocolID, window);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    public async ValueTask DisposeAsync()
    {
        m_Socket.Abort();
        m_Socket.Dispose();
        await Task.CompletedTask;
    }
}
