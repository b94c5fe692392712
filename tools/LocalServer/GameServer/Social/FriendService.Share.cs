/*
 * Issues invitation tokens and turns a presented tag and token into a friendship. _RegisterShare
 * sets up both messages: for issuing, one step stores the token and a later one reads it back for
 * the reply; opening goes to _AcceptShareInvitation, which finds the issuer by tag, checks the
 * token and tells the players. Tokens and friendships live in m_Accounts.Social, so an invitation
 * can be opened only once its token is stored there.
 */
using System.Globalization;
using System.Security.Cryptography;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Social;

// Share invitations: a player asks for a tag and token, shares them as a link, and whoever opens the link (in the
// game, or at its next login) becomes its friend on both sides, once the server has checked the link.
public sealed partial class FriendService
{
    /// <summary>How long an issued invitation stays valid.</summary>
    public TimeSpan ShareTokenLifetime { get; set; } = TimeSpan.FromHours(24);

    private void _RegisterShare(ServerMessageHandlers handlers)
    {
        _Answer<CProtocolData, GS2CProtocolData.CIssueShareInvitationTokenAck>(handlers, C2GSProtocol.IssueShareInvitationTokenReq,
            apply: (GameSession session, CProtocolData? _, ref EErrorCode code) =>
            {
                long pid = Hooks.PlayerOf(session);
                // An open token blocks a new one: with 24 hours, one issued at 10:00 does so until
                // 10:00 the next day, the same instant from which opening it counts as expired.
                // The token is 16 random bytes written as 32 uppercase hex digits.
                if (pid == 0)
                    code = EErrorCode.NOT_EXIST_PLAYER_INFO;
                else if (m_Accounts.Social.ShareTokenOf(pid) is { } open && open.ExpirationTime > Now())
                    code = EErrorCode.SOCIAL_AREADY_ISSUED_A_SHARE_INVITATION_TOKEN;
                else
                    m_Accounts.Social.StoreShareToken(new StoredShareToken(pid, _TagOf(pid), Convert.ToHexString(RandomNumberGenerator.GetBytes(16)), Now() + ShareTokenLifetime));
                return [];
            },
            fill: (session, _, ack) =>
            {
                var token = m_Accounts.Social.ShareTokenOf(Hooks.PlayerOf(session));
                (ack.Tag, ack.Token) = (token?.Tag, token?.Token);
            });
        // The result travels as a message of its own, so the handler's error code is ignored. The
        // request does not carry the issuer's id, so keys looks it up by the tag; an unknown tag
        // adds no key.
        _Accept<C2GSProtocolData.CNotifyAcceptShareInvitationInfo>(handlers, C2GSProtocol.NotifyAcceptShareInvitationInfo,
            (GameSession session, C2GSProtocolData.CNotifyAcceptShareInvitationInfo? request, ref EErrorCode _) =>
            {
                _AcceptShareInvitation(session, Hooks.PlayerOf(session), request?.ShareInvitationTag, request?.ShareInvitationToken);
                return [];
            },
            keys: (_, request) => ([], string.IsNullOrEmpty(request?.ShareInvitationTag) || m_Accounts.Social.FindShareToken(request.ShareInvitationTag) is not { } issued ? [] : [issued.PID]));
    }

    /// <summary>
    /// The tag depends only on the id, so it stays the same at each issue: 800000101 gives
    /// F800000101.
    /// </summary>
    private static string _TagOf(long pid) => "F" + pid.ToString(CultureInfo.InvariantCulture);

    // The opener hears the outcome; on success the issuer hears of its new friend, and both lists gain the other.
    private void _AcceptShareInvitation(GameSession session, long pid, string? tag, string? token)
    {
        var issued = string.IsNullOrEmpty(tag) ? null : m_Accounts.Social.FindShareToken(tag);
        var code = EErrorCode.SUCCESS;
        // The order matters: AddFriendship writes, so it comes last and runs only when the other
        // checks have passed; false from it means they are friends already. The token comparison
        // is exact, so lowercase hex does not match.
        if (pid == 0)
            code = EErrorCode.NOT_EXIST_PLAYER_INFO;
        else if (issued is null)
            code = EErrorCode.SOCIAL_INVALID_SHARE_INVITATION_TAG;
        else if (string.IsNullOrEmpty(token) || !CryptographicOperations.FixedTimeEquals(System.Text.Encoding.UTF8.GetBytes(token), System.Text.Encoding.UTF8.GetBytes(issued.Token)))
            code = EErrorCode.SOCIAL_INVALID_SHARE_INVITATION_TOKEN;
        else if (issued.ExpirationTime <= Now())
            code = EErrorCode.SOCIAL_EXPIRED_SHARE_INVITATION_TOKEN;
        else if (issued.PID == pid)
            code = EErrorCode.SOCIAL_CAN_NOT_INVITE_ME;
        else if (!m_Accounts.Social.AddFriendship(pid, issued.PID, (int)EFriendType.Game))
            code = EErrorCode.SOCIAL_ALREADY_FRIEND;
        Hooks.Log?.Invoke($"[Friend] share invitation opened by {pid}: {(int)code}");
        // The issuer's id goes along even on a failure, as long as the tag was found; otherwise it
        // is 0.
        session.Send(new GS2CProtocolData.CNotifyAcceptShareInvitationResultInfo { ErrorCode = code, FriendPID = issued?.PID ?? 0 });
        if (code != EErrorCode.SUCCESS)
            return;
        // Success implies the tag was found, so issued cannot be null from here on.
        Hooks.Push(issued!.PID, new GS2CProtocolData.CNotifyAcceptShareInvitationResultInfo { ErrorCode = code, FriendPID = pid });
        _PushDelta(pid, issued.PID);
        _PushDelta(issued.PID, pid);
    }
}
