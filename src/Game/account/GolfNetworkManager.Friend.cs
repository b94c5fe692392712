using Galloran.Protocol;
using GolfGame.Game.Match;
using GolfGame.Game.Social;

namespace GolfGame.Game.Account;

// The friend group: friends, invitations, friend gifts and friend matches; requests and their replies.
public partial class GolfNetworkManager
{
    /// <summary>Removes a game friend.</summary>
    public void SendRemoveGameFriendReq(long pid) =>
        _SendBlocked(nameof(SendRemoveGameFriendReq), ICON_LATER, new C2GSProtocolData.CRemoveGameFriendReq { FriendPID = pid });

    /// <summary>Invites a suggested player as a friend or to the clan.</summary>
    public void SendInviteSuggestedFriendReq(long pid, string? nickName, bool? isClanInvite) =>
        _SendBlocked(nameof(SendInviteSuggestedFriendReq), ICON_NOW,
            new C2GSProtocolData.CInviteSuggestedFriendReq { Nickname = nickName, FriendPID = pid, IsClanInvite = isClanInvite });

    /// <summary>Declines a friend invitation.</summary>
    public void SendRejectFriendInvitationMessageReq(long pid) =>
        _SendBlocked(nameof(SendRejectFriendInvitationMessageReq), ICON_NOW, new C2GSProtocolData.CRejectFriendInvitationMessageReq { FriendPID = pid });

    /// <summary>Accepts a friend invitation.</summary>
    public void SendAcceptFriendInvitationMessageReq(long pid) =>
        _SendBlocked(nameof(SendAcceptFriendInvitationMessageReq), ICON_NOW, new C2GSProtocolData.CAcceptFriendInvitationMessageReq { FriendPID = pid });

    /// <summary>Sends a gift to a friend; without a player id the field stays unset.</summary>
    public void SendFriendGift(long? friendPID) =>
        _SendBlocked(nameof(SendFriendGift), ICON_NOW, new C2GSProtocolData.CSendFriendGiftReq { FriendPID = friendPID });

    /// <summary>Takes the gifts of a friend; records the currencies first for the gain animation.</summary>
    public void SendRecvFriendGiftReq(long? pid)
    {
        var account = GolfAccountManager.Instance;
        account.SetPrevCurrency();
        account.IsCurrecyDirection = true;
        _SendBlocked(nameof(SendRecvFriendGiftReq), ICON_NOW, new C2GSProtocolData.CRecvFriendGiftReq { FriendPID = pid });
    }

    /// <summary>Asks a friend for a match on a stage, recording the match as asked for by this player.</summary>
    public void SendRequestFriendMatchReq(int stageID, long friendID)
    {
        FriendManager.Instance.SetFriendMatchInfo(friendID, stageID, true);
        _SendBlocked(nameof(SendRequestFriendMatchReq), ICON_LATER,
            new C2GSProtocolData.CRequestFriendMatchReq { StageID = stageID, FriendPID = friendID, AvailableMapIDs = _AvailableMapIDs(stageID) });
    }

    /// <summary>Withdraws a friend-match request.</summary>
    public void SendCancelFriendMatchReq(long friendID) =>
        _SendBlocked(nameof(SendCancelFriendMatchReq), ICON_LATER, new C2GSProtocolData.CCancelFriendMatchReq { FriendPID = friendID });

    /// <summary>Declines a friend's match request.</summary>
    public void SendDeclineFriendMatchReq(long pid) =>
        _Send(new C2GSProtocolData.CDeclineFriendMatchReq { FriendPID = pid });

    /// <summary>Accepts a friend's match request on a stage this client knows, recording the match as asked for by the friend.</summary>
    public void SendAcceptFriendMatchReq(int stageID, long pid)
    {
        if (!RoundManager.Instance.SetGolfStage(stageID, false))
            return;
        FriendManager.Instance.SetFriendMatchInfo(pid, stageID, false);
        _SendBlocked(nameof(SendAcceptFriendMatchReq), ICON_LATER,
            new C2GSProtocolData.CAcceptFriendMatchReq { StageID = stageID, FriendPID = pid, AvailableMapIDs = _AvailableMapIDs(stageID) });
    }

    /// <summary>Invites the opponent of the match as a friend.</summary>
    public void SendInviteOpponentPlayerInMatch(long pid) =>
        _Send(new C2GSProtocolData.CInviteOpponentPlayerInMatchReq { OpponentPID = pid });

    /// <summary>Reports the player's social friends.</summary>
    public void SendNotifyFacebookFriendInfos(List<string?>? listFriends) =>
        _Send(new C2GSProtocolData.CNotifyFacebookFriendInfos { FriendFacebookIDs = listFriends });
}
