/*
 * Checks the friend service's gifts, suggestions, invitations and removals through raw clients,
 * comparing replies and pushes with the store. The sign-in hook reads the suggestion and
 * invitation lists pushed at login, so a test's next read of either one is a change. Cool-downs
 * and expiries run on m_Now, which the tests assign. Some tests reach a state through requests,
 * while others write it straight into the store or raise the match service's PlayersMet, so that
 * no match has to be played.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Social;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The social lists through the local server with raw clients: gifts and their two cool-downs on the test's clock,
/// suggestions from a match, invitations accepted and declined, a friend removed, and each refusal's code with
/// nothing changed.
/// </summary>
public sealed class FriendSocialServiceTests() : FriendServerTest("golf-social")
{
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    private DateTime m_Now = Noon;

    /// <summary>
    /// Reads the field at each call, so moving m_Now ends a cool-down for the running service at
    /// once.
    /// </summary>
    protected override void ConfigureFriends(FriendService friends) => friends.Now = () => m_Now;

    // The login's whole lists, so that later reads see the changes.
    protected override async Task AwaitSignInAsync(MatchPeer peer)
    {
        // The order of these two reads is free only as long as each looks for its own message id.
        // Leaving one out would make a test take the login list for the change it waits for.
        await peer.NextAsync<GS2CProtocolData.CNotifySuggestedFriendInfos>(GS2CProtocol.NotifySuggestedFriendInfos);
        await peer.NextAsync<GS2CProtocolData.CNotifyFriendInvitationMessageInfos>(GS2CProtocol.NotifyFriendInvitationMessageInfos);
    }

    /// <summary>
    /// The coin balance as the store holds it, not as the client was told. WalletOf is given the
    /// match service's starting amounts, the same ones at each call, so that balances before and
    /// after can be compared.
    /// </summary>
    private long Coins(long pid) => m_Store.Wallets.WalletOf(pid, m_Match.StartCoin, m_Match.StartCash).Coin;

    /// <summary>
    /// Sends one gift request and waits for its reply. A null PID addresses all friends: those
    /// still in their cool-down are left out of the reply's list, while a single friend named in a
    /// cool-down gives an error code.
    /// </summary>
    private async Task<GS2CProtocolData.CSendFriendGiftAck> SendGiftAsync(MatchPeer peer, long? to)
    {
        await peer.SendAsync(new C2GSProtocolData.CSendFriendGiftReq { FriendPID = to });
        return await peer.NextAsync<GS2CProtocolData.CSendFriendGiftAck>(GS2CProtocol.SendFriendGiftAck);
    }

    /// <summary>
    /// Collects the gift of one friend, or with null those of all friends that can be taken now.
    /// </summary>
    private async Task<GS2CProtocolData.CRecvFriendGiftAck> CollectAsync(MatchPeer peer, long? from)
    {
        await peer.SendAsync(new C2GSProtocolData.CRecvFriendGiftReq { FriendPID = from });
        return await peer.NextAsync<GS2CProtocolData.CRecvFriendGiftAck>(GS2CProtocol.RecvFriendGiftAck);
    }

    /// <summary>
    /// Two cool-downs run here: 10 minutes between A's gifts to one friend, and an hour between B's
    /// collections from one friend. The clock goes from 12:00 to 12:11, where A may send but B may
    /// not collect, and then to 13:00, where B may.
    /// </summary>
    [Fact]
    public async Task Gifts_SentOncePerSendCoolDown_CollectedOncePastTheReceiveCoolDown_CreditedOnce_AndTheCoolDownsShowOnTheFriendRecords()
    {
        // Shorter than the receive cool-down of an hour, so that a second gift can arrive while B
        // still has to wait.
        m_Friends.SendCooldown = TimeSpan.FromMinutes(10);
        long a = m_Store.Create().Account.PID, b = m_Store.Create().Account.PID, c = m_Store.Create().Account.PID;
        m_Store.Social.AddFriendship(a, b, (int)EFriendType.Game);
        m_Store.Social.AddFriendship(a, c, (int)EFriendType.Game);
        var peerA = await SignInAsync(a);
        var peerB = await SignInAsync(b);

        // To all: both friends; the sender's records carry the send cool-down before the reply; B sees the gift come.
        var sent = await SendGiftAsync(peerA, null);
        Assert.Equal(EErrorCode.SUCCESS, sent.ErrorCode);
        // C has not signed in and is still among the receivers: a gift to all does not need the
        // friend to be online.
        Assert.Equal([b, c], sent.SendedFriendPIDs!.Order());
        var arrived = await peerB.NextAsync<GS2CProtocolData.CNotifyFriendGiftInfos>(GS2CProtocol.NotifyFriendGiftInfos);
        Assert.Equal((a, EFriendGiftType.Normal, EItemType.Coin, 10), (arrived.FriendGiftInfos![0].PID, arrived.FriendGiftInfos[0].GiftType, arrived.FriendGiftInfos[0].ItemType, arrived.FriendGiftInfos[0].ItemAmount));
        Assert.Equal(Noon.AddMinutes(10), m_Friends.FriendListOf(a).Single(f => f.PID == b).SendCoolTime);
        // The same cool-down shows in two ways: naming B is refused with a code, while sending to
        // all succeeds with an empty list.
        Assert.Equal(EErrorCode.SOCIAL_REMAIN_GIFT_SEND_COOL_TIME, (await SendGiftAsync(peerA, b)).ErrorCode);
        Assert.Empty((await SendGiftAsync(peerA, null)).SendedFriendPIDs!);
        // A names itself, and since nobody is their own friend the answer is the code for a
        // stranger.
        Assert.Equal(EErrorCode.SOCIAL_NOT_FRIEND, (await SendGiftAsync(peerA, a)).ErrorCode);

        // B collects: credited once, then its receive cool-down (an hour in the sample) refuses A's next gift.
        long before = Coins(b);
        var taken = await CollectAsync(peerB, a);
        Assert.Equal(EErrorCode.SUCCESS, taken.ErrorCode);
        Assert.Equal([a], taken.RecvedFriendPIDs!);
        Assert.Equal(before + 10, Coins(b));
        // The gift was used up by the first collection. Asking again for all finds none, and the
        // balance must stay 10 above the start.
        Assert.Equal(EErrorCode.SOCIAL_NOT_EXIST_RECEIVABLE_FRIEND_GIFT, (await CollectAsync(peerB, null)).ErrorCode);
        Assert.Equal(before + 10, Coins(b));

        // One minute after the send cool-down ended at 12:10, and 49 minutes before B may collect
        // from A again.
        m_Now = Noon.AddMinutes(11);
        Assert.Equal(new[] { b }, (await SendGiftAsync(peerA, b)).SendedFriendPIDs);
        Assert.Equal(EErrorCode.SOCIAL_REMAIN_GIFT_RECV_COOL_TIME, (await CollectAsync(peerB, a)).ErrorCode);
        // A refused collection does not use the gift up: it stays in the store and is the one B
        // collects at 13:00.
        Assert.Single(m_Store.Social.FriendGiftsOf(b));
        Assert.Equal(before + 10, Coins(b));
        Assert.Equal(Noon.AddHours(1), m_Friends.FriendListOf(b).Single().RecvCoolTime);
        // Exactly the end of the receive cool-down. The gift can be taken at that instant, which
        // brings B to two gifts of 10, 20 coins above the start.
        m_Now = Noon.AddHours(1);
        Assert.Equal(new[] { a }, (await CollectAsync(peerB, null)).RecvedFriendPIDs);
        Assert.Equal(before + 20, Coins(b));
    }

    /// <summary>
    /// Runs the same gift in three other currencies. The whole purse is compared, so a credit to
    /// the wrong currency fails the test as well as a missing one.
    /// </summary>
    [Theory]
    // the gift's currency (a cost type) | its item type on the gift record
    [InlineData(ECostType.Cash, EItemType.Cash)]
    [InlineData(ECostType.Credit, EItemType.Credit)]
    [InlineData(ECostType.Flag, EItemType.Flag)]
    public async Task Gift_OfAnotherCurrency_IsCreditedInThatCurrencyOnce_AndItsNoticeGoesBeforeTheReply(ECostType cost, EItemType item)
    {
        // Replaces the settings before any gift is sent. The 7 is the amount the gift must then
        // carry and the amount credited.
        m_Friends.Social = new SocialConfig((int)cost, 7, TimeSpan.Zero);
        long a = m_Store.Create().Account.PID, b = m_Store.Create().Account.PID;
        m_Store.Social.AddFriendship(a, b, (int)EFriendType.Game);
        var peerA = await SignInAsync(a);
        var peerB = await SignInAsync(b);
        (long Coin, long Cash, long Credit, long Flag) Purse()
        {
            // The four currencies come from two places: credit and flags from the inventory, coins
            // and cash from the stored wallet.
            var inventory = m_Service.Wallet.InventoryOf(b);
            var wallet = m_Store.Wallets.WalletOf(b, m_Match.StartCoin, m_Match.StartCash);
            return (wallet.Coin, wallet.Cash, inventory.Credit, inventory.Flag);
        }
        var before = Purse();

        Assert.Equal([b], (await SendGiftAsync(peerA, b)).SendedFriendPIDs!);
        var arrived = await peerB.NextAsync<GS2CProtocolData.CNotifyFriendGiftInfos>(GS2CProtocol.NotifyFriendGiftInfos);
        Assert.Equal((item, 7), (arrived.FriendGiftInfos![0].ItemType, arrived.FriendGiftInfos[0].ItemAmount));
        Assert.Equal([a], (await CollectAsync(peerB, a)).RecvedFriendPIDs!);
        // A second collection finds nothing, so the comparison that follows also shows that the
        // gift was credited only once.
        Assert.Equal(EErrorCode.SOCIAL_NOT_EXIST_RECEIVABLE_FRIEND_GIFT, (await CollectAsync(peerB, null)).ErrorCode);

        // Each arm changes one currency of the earlier purse and copies the other three. The last
        // arm stands for the flag row, the only one not named above it.
        var expected = cost switch
        {
            ECostType.Cash => before with { Cash = before.Cash + 7 },
            ECostType.Credit => before with { Credit = before.Credit + 7 },
            _ => before with { Flag = before.Flag + 7 },
        };
        Assert.Equal(expected, Purse());
        // The login pushed the currencies as they were; the collect's notice carries them credited.
        if (cost == ECostType.Flag)
        {
            // Reads flag notices until one shows the credited amount. Older notices with the
            // amount from the login are passed over.
            long flag;
            do
                flag = (await peerB.NextAsync<GS2CProtocolData.CNotifyFlagInfo>(GS2CProtocol.NotifyFlagInfo)).Flag;
            while (flag != expected.Flag);
        }
        else
        {
            // One notice carries coins, cash and credit together, so all three have to match
            // before the loop ends. A notice with only the credited currency right would not do.
            GS2CProtocolData.CNotifyMoneyInfo money;
            do
                money = await peerB.NextAsync<GS2CProtocolData.CNotifyMoneyInfo>(GS2CProtocol.NotifyMoneyInfo);
            while ((money.Coin, money.Cash, money.Credit) != (expected.Coin, expected.Cash, expected.Credit));
        }
    }

    /// <summary>
    /// Takes two players from having met in a match to friends and back to strangers. After each
    /// step both the message and the store are checked, for the two sides where it concerns both.
    /// </summary>
    [Fact]
    public async Task Suggestion_FromAMatch_Invited_Accepted_ThenRemoved_BothSidesFollow()
    {
        long a = m_Store.Create().Account.PID, b = m_Store.Create().Account.PID;
        var peerA = await SignInAsync(a);
        var peerB = await SignInAsync(b);
        // Raises the event directly in place of a played match. The third value of each player
        // tells a person from a computer player: true gives a suggestion with IsAI false. The call
        // needs a subscriber, or the delegate is null and throws.
        m_Match.PlayersMet!([(a, "A", true), (b, "B", true)]);
        var suggested = await peerA.NextAsync<GS2CProtocolData.CNotifySuggestedFriendInfos>(GS2CProtocol.NotifySuggestedFriendInfos);
        Assert.Equal((b, false), (suggested.SuggestedFriendInfos![0].PID, suggested.SuggestedFriendInfos[0].IsAI));

        await peerA.SendAsync(new C2GSProtocolData.CInviteSuggestedFriendReq { FriendPID = b, Nickname = "B" });
        Assert.Equal(EErrorCode.SUCCESS, (await peerA.NextAsync<GS2CProtocolData.CInviteSuggestedFriendAck>(GS2CProtocol.InviteSuggestedFriendAck)).ErrorCode);
        var invitation = await peerB.NextAsync<GS2CProtocolData.CNotifyFriendInvitationMessageInfos>(GS2CProtocol.NotifyFriendInvitationMessageInfos);
        Assert.Equal((a, EFriendInvitationType.Match), (invitation.FriendInvitationMessageInfos![0].PID, invitation.FriendInvitationMessageInfos[0].InvitationType));
        // Once invited, B is no longer a suggestion for A. The change names the PID to drop, so
        // the client need not get the whole list again.
        Assert.Equal([b], (await peerA.NextAsync<GS2CProtocolData.CNotifySuggestedFriendInfos>(GS2CProtocol.NotifySuggestedFriendInfos)).DeletedFriendPIDs);

        await peerB.SendAsync(new C2GSProtocolData.CAcceptFriendInvitationMessageReq { FriendPID = a });
        Assert.Equal(EErrorCode.SUCCESS, (await peerB.NextAsync<GS2CProtocolData.CAcceptFriendInvitationMessageAck>(GS2CProtocol.AcceptFriendInvitationMessageAck)).ErrorCode);
        // The friendship must hold in both directions, although only B sent the acceptance.
        Assert.True(m_Store.Social.AreFriends(a, b) && m_Store.Social.AreFriends(b, a));
        Assert.Empty(m_Store.Social.InvitationsOf(b));
        // The invitation was used up by the first acceptance, so the repeated one finds no
        // message. That code comes even though the two are friends by now.
        await peerB.SendAsync(new C2GSProtocolData.CAcceptFriendInvitationMessageReq { FriendPID = a });
        Assert.Equal(EErrorCode.SOCIAL_NOT_EXIST_INVITATION_MESSAGE, (await peerB.NextAsync<GS2CProtocolData.CAcceptFriendInvitationMessageAck>(GS2CProtocol.AcceptFriendInvitationMessageAck)).ErrorCode);

        await peerA.SendAsync(new C2GSProtocolData.CRemoveGameFriendReq { FriendPID = b });
        Assert.Equal(EErrorCode.SUCCESS, (await peerA.NextAsync<GS2CProtocolData.CRemoveGameFriendAck>(GS2CProtocol.RemoveGameFriendAck)).ErrorCode);
        GS2CProtocolData.CNotifyFriendInfos_V4 dropped;
        // B has unread friend pushes from the sign-in and from the new friendship. The loop skips
        // them until a push deletes exactly one PID. The list pattern does not match null either,
        // so a push without deletions is passed over and not a failure.
        do
            dropped = await peerB.NextAsync<GS2CProtocolData.CNotifyFriendInfos_V4>(GS2CProtocol.NotifyFriendInfos_V4);
        while (dropped.DeletedFriendPIDs is not [_]);
        Assert.Equal([a], dropped.DeletedFriendPIDs);
        Assert.False(m_Store.Social.AreFriends(a, b) || m_Store.Social.AreFriends(b, a));
    }

    /// <summary>
    /// Each row prepares the store so that one check fails. Only the refusal code and the number of
    /// B's stored invitations are compared.
    /// </summary>
    [Theory]
    // who is invited | the refusal
    [InlineData("self", EErrorCode.SOCIAL_CAN_NOT_INVITE_ME)]
    [InlineData("unsuggested", EErrorCode.SOCIAL_NOT_EXIST_SUGGESTED_FRIEND)]
    [InlineData("expired", EErrorCode.SOCIAL_NOT_EXIST_SUGGESTED_FRIEND)]
    [InlineData("invited", EErrorCode.SOCIAL_ALREADY_INVITED_PLAYER)]
    [InlineData("friend", EErrorCode.SOCIAL_ALREADY_FRIEND)]
    public async Task Invitation_EachCheck_RefusesWithItsCode_AndStoresNothing(string who, EErrorCode code)
    {
        long a = m_Store.Create().Account.PID, b = m_Store.Create().Account.PID;
        var peerA = await SignInAsync(a);
        // All rows but one store a suggestion of B to A, so the later checks are not hidden by a
        // missing suggestion. The expired one ends at noon, which is the current time: a
        // suggestion is gone at its end, not after it.
        if (who != "unsuggested")
            m_Store.Social.StoreSuggestion(new StoredSuggestion(a, b, "B", false, 0, Noon, who == "expired" ? Noon : Noon.AddDays(1)));
        // The first PID is the receiver and the second the sender, so this is an invitation from A
        // already waiting for B.
        if (who == "invited")
            m_Store.Social.AddInvitation(new StoredInvitation(b, a, 1, null, "A", 0, Noon, Noon.AddDays(1)));
        if (who == "friend")
            m_Store.Social.AddFriendship(a, b, (int)EFriendType.Game);

        await peerA.SendAsync(new C2GSProtocolData.CInviteSuggestedFriendReq { FriendPID = who == "self" ? a : b, Nickname = "B" });

        Assert.Equal(code, (await peerA.NextAsync<GS2CProtocolData.CInviteSuggestedFriendAck>(GS2CProtocol.InviteSuggestedFriendAck)).ErrorCode);
        // The one invitation in the "invited" row is the one stored above, so a count of 2 would
        // mean the refused request had added another.
        Assert.Equal(who == "invited" ? 1 : 0, m_Store.Social.InvitationsOf(b).Count);
    }

    /// <summary>
    /// Computer players have PID 0 here, so the nickname has to tell them apart in the suggestion,
    /// the invitation and the removal.
    /// </summary>
    [Fact]
    public async Task ComputerPlayers_AreSuggestedByNickname_AndAnInvitationToOneIsTakenWithoutAReceiver()
    {
        long a = m_Store.Create().Account.PID;
        var peerA = await SignInAsync(a);
        m_Match.PlayersMet!([(a, "A", true), (0, "Robo", false)]);
        var suggested = (await peerA.NextAsync<GS2CProtocolData.CNotifySuggestedFriendInfos>(GS2CProtocol.NotifySuggestedFriendInfos)).SuggestedFriendInfos!.Single();
        Assert.Equal(("Robo", true), (suggested.Nickname, suggested.IsAI));

        await peerA.SendAsync(new C2GSProtocolData.CInviteSuggestedFriendReq { FriendPID = 0, Nickname = "Robo" });
        Assert.Equal(EErrorCode.SUCCESS, (await peerA.NextAsync<GS2CProtocolData.CInviteSuggestedFriendAck>(GS2CProtocol.InviteSuggestedFriendAck)).ErrorCode);
        // The removal comes in the list of nicknames and not in the list of PIDs, since a PID of 0
        // would not say which computer player is meant.
        Assert.Equal(["Robo"], (await peerA.NextAsync<GS2CProtocolData.CNotifySuggestedFriendInfos>(GS2CProtocol.NotifySuggestedFriendInfos)).DeletedAIFriendNicknames);
        Assert.Empty(m_Store.Social.SuggestionsOf(a));
    }

    /// <summary>
    /// A starts with a friend of type Line and with an invitation, both written to the store before
    /// the sign-in. Removing the friend must fail and leave the friendship in place, while
    /// declining deletes the invitation.
    /// </summary>
    [Fact]
    public async Task RemovingASocialNetworkFriend_IsRefused_AndDecliningAnInvitationDropsIt()
    {
        long a = m_Store.Create().Account.PID, b = m_Store.Create().Account.PID;
        m_Store.Social.AddFriendship(a, b, (int)EFriendType.Line);
        // A is the receiver and B the sender. The store takes it although the two are friends,
        // which lets one pair of accounts serve both halves of the test.
        m_Store.Social.AddInvitation(new StoredInvitation(a, b, 2, "Team", "B", 0, Noon, Noon.AddDays(1)));
        var peerA = await SignInAsync(a);

        await peerA.SendAsync(new C2GSProtocolData.CRemoveGameFriendReq { FriendPID = b });
        Assert.Equal(EErrorCode.SOCIAL_NOT_GAME_FRIEND, (await peerA.NextAsync<GS2CProtocolData.CRemoveGameFriendAck>(GS2CProtocol.RemoveGameFriendAck)).ErrorCode);
        Assert.True(m_Store.Social.AreFriends(a, b));
        await peerA.SendAsync(new C2GSProtocolData.CRejectFriendInvitationMessageReq { FriendPID = b });
        Assert.Equal(EErrorCode.SUCCESS, (await peerA.NextAsync<GS2CProtocolData.CRejectFriendInvitationMessageAck>(GS2CProtocol.RejectFriendInvitationMessageAck)).ErrorCode);
        Assert.Empty(m_Store.Social.InvitationsOf(a));
    }
}
