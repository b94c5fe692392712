using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Net.Diagnostics;
using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

// The four replies through which the game server moves the client to another game server.
public sealed partial class CNetworkManager
{
    [ProtocolMethod(GS2CProtocol.LoginAck)]
    private void _OnLoginAck(GS2CProtocolData.CLoginAck? data)
    {
        ChangeServerType = EChangeServerType.None;
        LoginAckEvent?.Invoke(data);
        // The login handler has already marked the coming close as a server change.
        if (data is { ErrorCode: EErrorCode.MATCH_EXIST_PROGRESSING_MATCH })
            _ChangeServer(_ParseServerUri(data.ChangeServerURL));
    }

    [ProtocolMethod(GS2CProtocol.JoinMatchAck)]
    private void _OnJoinMatchAck(GS2CProtocolData.CJoinMatchAck? data)
    {
        JoinMatchAckEvent?.Invoke(data);
        if (data is { ErrorCode: EErrorCode.SUCCESS })
            _ChangeServerForMatch(data.ChangeServerURL, data.ChangeServerType);
    }

    [ProtocolMethod(GS2CProtocol.AcceptFriendMatchAck)]
    private void _OnAcceptFriendMatchAck(GS2CProtocolData.CAcceptFriendMatchAck? data)
    {
        AcceptFriendMatchAckEvent?.Invoke(data);
        if (data is { ErrorCode: EErrorCode.SUCCESS })
            _ChangeServerForMatch(data.ChangeServerURL, EChangeServerType.FriendMatch);
    }

    [ProtocolMethod(GS2CProtocol.AcceptClanMatchAck)]
    private void _OnAcceptClanMatchAck(GS2CProtocolData.CAcceptClanMatchAck? data)
    {
        AcceptClanMatchAckEvent?.Invoke(data);
        if (data is { ErrorCode: EErrorCode.SUCCESS })
            _ChangeServerForMatch(data.ChangeServerURL, EChangeServerType.ClanMatch);
    }

    private void _ChangeServerForMatch(string? changeServerURL, EChangeServerType changeServerType)
    {
        if (string.IsNullOrEmpty(changeServerURL))
            return;
        // Parsed before the kind is recorded: a kind left set by an unusable address would make the next real
        // disconnection pass for a server move and go unreported.
        var uri = _ParseServerUri(changeServerURL);
        ChangeServerType = changeServerType;
        _ChangeServer(uri);
    }

    private void _ChangeServer(Uri uri)
    {
        NetLog.Info(LOG_TAG, $"change server ({ChangeServerType})");
        Connect(uri);
    }

    /// <summary>A game server's WebSocket address: absolute, with the ws or wss scheme.</summary>
    /// <exception cref="UriFormatException">"Invalid ChangeServerURL - {0}" for any other text.</exception>
    private static Uri _ParseServerUri(string? changeServerURL)
    {
        if (Uri.TryCreate(changeServerURL, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeWs || uri.Scheme == Uri.UriSchemeWss))
            return uri;
        throw new UriFormatException($"Invalid ChangeServerURL - {changeServerURL}");
    }
}
