using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.Game.Account;

// The match phases' reply slots: a phase fills them on entry and empties them on leaving; logout empties them too.
// The in-match clan chat and the LINE invitation slots live here with them, as screens of a single session.
public partial class GolfNetworkManager
{
    /// <summary>Told the opponent's turn result the server synchronised.</summary>
    public Action<GS2CProtocolData.CSyncMatchTurnResultReq>? OnSyncMatchTurnResultCallback;

    /// <summary>Told the end of a match.</summary>
    public Action<GS2CProtocolData.CNotifyEndMatchInfo>? OnNotifyEndMatchCallback;

    /// <summary>Told that the shoot-out may start.</summary>
    public Action? OnReadyToShootOutCallback;

    /// <summary>Told the end of a tournament match.</summary>
    public Action<GS2CProtocolData.CNotifyEndTournamentMatchInfo>? OnOnNotifyEndTournamentMatchCallback;

    /// <summary>Told whether leaving the match succeeded.</summary>
    public Action<bool>? OnSendLeaveMatchReqCallback;

    /// <summary>Told the clan chat entries just pushed, and whether the list was refreshed whole.</summary>
    public Action<List<CClanChatInfo>?, bool>? OnNotifyClanChatInfosCallback;

    /// <summary>Told that a LINE friend invitation was sent.</summary>
    public Action? OnLineFriendInvitationCallback;
}
