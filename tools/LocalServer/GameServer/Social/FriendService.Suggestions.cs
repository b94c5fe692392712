/*
 * Carries two players from a shared match to a friendship, and ends one. _OnPlayersMet stores
 * suggestions, _Invite turns a real player's suggestion into an invitation kept under the invited
 * player, and _Accept turns that into a friendship and clears what led to it. Each step looks for
 * the entry the step before it left in m_Accounts.Social, so they work only in that order. Changes
 * reach the clients as pushes or as messages returned by the handler, built by the two record
 * methods.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Social;

// Suggestions and invitations: the players met in a match are suggested to each other (computer players by their
// nickname), each for a while; a suggested player can be invited, and the invited player accepts (a friendship on
// both sides) or declines. A game friend can be removed. Everything is in the account store; online players see
// their changes as pushes.
public sealed partial class FriendService
{
    /// <summary>How long a player met in a match stays suggested.</summary>
    public TimeSpan SuggestionLifetime { get; set; } = TimeSpan.FromDays(7);

    /// <summary>How long a friend invitation waits for its answer.</summary>
    public TimeSpan InvitationLifetime { get; set; } = TimeSpan.FromDays(7);

    private void _RegisterSuggestions(ServerMessageHandlers handlers)
    {
        // A plain assignment: it replaces a handler set on PlayersMet before.
        m_Match.PlayersMet = _OnPlayersMet;
        // The suggestion is withdrawn in the after step, because _Invite still needs to find it.
        _Answer<C2GSProtocolData.CInviteSuggestedFriendReq, GS2CProtocolData.CInviteSuggestedFriendAck>(handlers, C2GSProtocol.InviteSuggestedFriendReq,
            apply: (GameSession session, C2GSProtocolData.CInviteSuggestedFriendReq? request, ref EErrorCode code) => _Invite(session, request, ref code),
            after: (session, request, _) => _WithdrawSuggestion(Hooks.PlayerOf(session), request?.FriendPID ?? 0, request?.Nickname),
            keys: (_, request) => ([], [request?.FriendPID ?? 0]));
        _Answer<C2GSProtocolData.CAcceptFriendInvitationMessageReq, GS2CProtocolData.CAcceptFriendInvitationMessageAck>(handlers, C2GSProtocol.AcceptFriendInvitationMessageReq,
            apply: (GameSession session, C2GSProtocolData.CAcceptFriendInvitationMessageReq? request, ref EErrorCode code) => _Accept(session, request?.FriendPID ?? 0, ref code),
            keys: (_, request) => ([], [request?.FriendPID ?? 0]));
        // Only the caller's own invitation is touched: there are no keys for the sender, and no
        // push tells it of the refusal.
        _Answer<C2GSProtocolData.CRejectFriendInvitationMessageReq, GS2CProtocolData.CRejectFriendInvitationMessageAck>(handlers, C2GSProtocol.RejectFriendInvitationMessageReq,
            apply: (GameSession session, C2GSProtocolData.CRejectFriendInvitationMessageReq? request, ref EErrorCode code) =>
            {
                if (!m_Accounts.Social.RemoveInvitation(Hooks.PlayerOf(session), request?.FriendPID ?? 0))
                    code = EErrorCode.SOCIAL_NOT_EXIST_INVITATION_MESSAGE;
                return [];
            });
        _Answer<C2GSProtocolData.CRemoveGameFriendReq, GS2CProtocolData.CRemoveGameFriendAck>(handlers, C2GSProtocol.RemoveGameFriendReq,
            apply: (GameSession session, C2GSProtocolData.CRemoveGameFriendReq? request, ref EErrorCode code) => _Remove(session, request?.FriendPID ?? 0, ref code),
            keys: (_, request) => ([], [request?.FriendPID ?? 0]));
    }

    // Each player with a session is suggested the others it met: real players by id, the rest as computer players.
    private void _OnPlayersMet(IReadOnlyList<(long PID, string? Nickname, bool IsLive)> players)
    {
        // Read once, so the suggestions from one match share the same start and expiry.
        var now = Now();
        foreach (var owner in players.Where(static p => p.IsLive && p.PID > 0))
        {
            // With live players A and B and a computer player C, A is suggested B and C, and B is
            // suggested A and C: four entries and four pushes. C gets none, as it is not live.
            foreach (var other in players)
            {
                // Both tests are needed: a computer player that carries the owner's id is not the
                // owner and is still suggested.
                if (other.PID == owner.PID && other.IsLive)
                    continue;
                if (other.IsLive && m_Accounts.Social.AreFriends(owner.PID, other.PID))
                    continue;
                string name = other.IsLive ? _NameOf(other.PID) : other.Nickname ?? string.Empty;
                // A computer player is stored with id 0 and no trophies, so its nickname is what
                // tells it from the others.
                var suggestion = new StoredSuggestion(owner.PID, other.IsLive ? other.PID : 0, name, !other.IsLive,
                    other.IsLive ? TrophiesOf?.Invoke(other.PID) ?? 0 : 0, now, now + SuggestionLifetime);
                m_Accounts.Social.StoreSuggestion(suggestion);
                Hooks.Push(owner.PID, new GS2CProtocolData.CNotifySuggestedFriendInfos
                {
                    DeletedFriendPIDs = [],
                    SuggestedFriendInfos = [_SuggestionRecord(suggestion)],
                    DeletedAIFriendNicknames = [],
                });
            }
        }
    }

    private IEnumerable<CProtocolData> _Invite(GameSession session, C2GSProtocolData.CInviteSuggestedFriendReq? request, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        long target = request?.FriendPID ?? 0;
        // Computer players are matched by nickname and only when no positive id is given; real
        // ones by id, with the nickname ignored. Id 0 with Robo Rory finds the sample computer
        // player, while 800000122 finds Eagle Eve. Expired suggestions are passed over.
        var suggestion = m_Accounts.Social.SuggestionsOf(pid).Find(s => s.ExpirationTime > Now() && (s.IsAI ? target <= 0 && s.Nickname == request?.Nickname : s.PID == target));
        // Comes before the missing suggestion, since nobody is suggested to itself and the caller
        // would otherwise get the less exact error.
        if (target == pid)
            code = EErrorCode.SOCIAL_CAN_NOT_INVITE_ME;
        else if (suggestion is null)
            code = EErrorCode.SOCIAL_NOT_EXIST_SUGGESTED_FRIEND;
        else if (!suggestion.IsAI && m_Accounts.Social.AreFriends(pid, target))
            code = EErrorCode.SOCIAL_ALREADY_FRIEND;
        else if (!suggestion.IsAI && m_Accounts.Social.InvitationsOf(target).Exists(i => i.Sender == pid))
            code = EErrorCode.SOCIAL_ALREADY_INVITED_PLAYER;
        // Inviting a computer player succeeds without an invitation, as nobody is there to answer;
        // only its suggestion goes afterwards. The null check above makes suggestion certain here.
        if (code != EErrorCode.SUCCESS || suggestion!.IsAI)
            return [];
        var now = Now();
        // The invited player comes first, as the owner of the entry, and the inviter second, as
        // its sender. Name and trophies are taken now and stay as they are while it waits.
        var invitation = new StoredInvitation(target, pid, (int)EFriendInvitationType.Match, null, _NameOf(pid), TrophiesOf?.Invoke(pid) ?? 0, now, now + InvitationLifetime);
        m_Accounts.Social.AddInvitation(invitation);
        Hooks.Log?.Invoke($"[Friend] {pid} invited {target}");
        Hooks.Push(target, new GS2CProtocolData.CNotifyFriendInvitationMessageInfos { DeletedFriendPIDs = [], FriendInvitationMessageInfos = [_InvitationRecord(invitation)] });
        return [];
    }

    // After an invitation the suggestion has done its work: it goes from the inviter's list.
    private void _WithdrawSuggestion(long pid, long target, string? nickname)
    {
        // Matches as _Invite does but without the expiry test, so a suggestion that runs out
        // between the two steps is still removed.
        var suggestion = m_Accounts.Social.SuggestionsOf(pid).Find(s => s.IsAI ? target <= 0 && s.Nickname == nickname : s.PID == target);
        if (suggestion is null || !m_Accounts.Social.RemoveSuggestion(pid, suggestion.PID, suggestion.Nickname))
            return;
        // Computer players share id 0, so the client is told of their removal by nickname and of
        // real players by id.
        Hooks.Push(pid, new GS2CProtocolData.CNotifySuggestedFriendInfos
        {
            DeletedFriendPIDs = suggestion.IsAI ? [] : [suggestion.PID],
            SuggestedFriendInfos = [],
            DeletedAIFriendNicknames = suggestion.IsAI ? [suggestion.Nickname] : [],
        });
    }

    private IEnumerable<CProtocolData> _Accept(GameSession session, long sender, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        // The invitation is looked up under the accepting player, so nobody can accept one
        // addressed to another.
        if (!m_Accounts.Social.InvitationsOf(pid).Exists(i => i.Sender == sender))
        {
            code = EErrorCode.SOCIAL_NOT_EXIST_INVITATION_MESSAGE;
            return [];
        }
        if (m_Accounts.Social.AreFriends(pid, sender))
        {
            code = EErrorCode.SOCIAL_ALREADY_FRIEND;
            return [];
        }
        m_Accounts.Social.RemoveInvitation(pid, sender);
        m_Accounts.Social.AddFriendship(pid, sender, (int)EFriendType.Game);
        // Each may have been suggested to the other, so both directions are cleared. Real players
        // are found by id, hence no nickname.
        m_Accounts.Social.RemoveSuggestion(pid, sender, null);
        m_Accounts.Social.RemoveSuggestion(sender, pid, null);
        Hooks.Log?.Invoke($"[Friend] {pid} accepted {sender}");
        // The sender learns by push, the accepting player from the returned message. That message
        // reads the friend list from the store, so it must be built after AddFriendship.
        _PushDelta(sender, pid);
        return [new GS2CProtocolData.CNotifyFriendInfos_V4 { DeletedFriendPIDs = [], FriendInfos = [.. m_Accounts.Social.FriendsOf(pid).Where(f => f.FriendPID == sender).Select(f => _Record(pid, f))] }];
    }

    private IEnumerable<CProtocolData> _Remove(GameSession session, long friendPID, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        var friendship = m_Accounts.Social.FriendsOf(pid).Find(f => f.FriendPID == friendPID);
        if (friendship is null)
        {
            code = EErrorCode.SOCIAL_NOT_FRIEND;
            return [];
        }
        // Only friendships made in the game can be ended here: one of type Line, as with sample
        // friend 800000101, gives SOCIAL_NOT_GAME_FRIEND and stays.
        if (friendship.FriendType != (int)EFriendType.Game)
        {
            code = EErrorCode.SOCIAL_NOT_GAME_FRIEND;
            return [];
        }
        m_Accounts.Social.RemoveFriendship(pid, friendPID);
        Hooks.Log?.Invoke($"[Friend] {pid} removed {friendPID}");
        // Friends and gifts are separate lists on the client, so the other player needs a push for
        // each to drop the remover from both.
        Hooks.Push(friendPID, new GS2CProtocolData.CNotifyFriendInfos_V4 { DeletedFriendPIDs = [pid], FriendInfos = [] });
        Hooks.Push(friendPID, new GS2CProtocolData.CNotifyFriendGiftInfos { DeletedFriendPIDs = [pid], FriendGiftInfos = [] });
        return [];
    }

    private CSuggestedFriendInfo _SuggestionRecord(StoredSuggestion s) => new()
    {
        PID = s.PID,
        Nickname = s.Nickname,
        Trophy = s.Trophy,
        IsAI = s.IsAI,
        LatestPlayedTime = s.LatestPlayedTime,
        ExpirationTime = s.ExpirationTime,
    };

    /// <summary>
    /// PID is the sender's, the one the client sends back as FriendPID to accept or reject.
    /// </summary>
    private static CFriendInvitationMessageInfo _InvitationRecord(StoredInvitation i) => new()
    {
        PID = i.Sender,
        InvitationType = (EFriendInvitationType)i.InvitationType,
        TeamName = i.TeamName,
        Nickname = i.Nickname,
        Trophy = i.Trophy,
        RegistrationTime = i.RegistrationTime,
        ExpirationTime = i.ExpirationTime,
    };

    /// <summary>
    /// The first source that knows the player wins: the hook, the name store, the samples, then a
    /// default made from the id. Without a name in the first two, 800000121 gives Chip Charlie.
    /// </summary>
    private string _NameOf(long pid) =>
        NicknameOf?.Invoke(pid) ?? m_Accounts.Names.NicknameOf(pid)?.Nickname ?? _SampleNameOf(pid) ?? NameStore.DefaultNickname(pid);
}
