using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The friend service's requests under their players' locks: a friendship's change waits for both its players', and
/// only for theirs, so another pair's request is answered meanwhile.
/// </summary>
public sealed class FriendLocksTests() : FriendServerTest("golf-friend-keys")
{
    // Far past a request's way on a loaded machine, well below the database's own wait for a writer.
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(15);

    // Two new players, game friends; the first has the lower id.
    private (long Low, long High) NewFriends()
    {
        long low = m_Store.Create().Account.PID, high = m_Store.Create().Account.PID;
        Assert.True(m_Store.Social.AddFriendship(low, high, (int)EFriendType.Game));
        return (low, high);
    }

    private static Task RemoveAsync(MatchPeer peer, long friend) => peer.SendAsync(new C2GSProtocolData.CRemoveGameFriendReq { FriendPID = friend });

    private static async Task<bool> IsRemovedAsync(MatchPeer peer) =>
        await peer.GetsWithinAsync(GS2CProtocol.RemoveGameFriendAck, Guard)
        && peer.All<GS2CProtocolData.CRemoveGameFriendAck>(GS2CProtocol.RemoveGameFriendAck).Last().ErrorCode == EErrorCode.SUCCESS;

    // The friend's lock is held on a thread of its own: the removal of that friendship waits for it, whichever of the
    // two has the lower id, while another pair's removal is answered; once it is let go the first goes through whole.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task FriendshipRemoval_WaitsForBothPlayersLocks_AndNoOtherPlayers(bool isRequesterLower)
    {
        var (low, high) = NewFriends();
        var (requester, friend) = isRequesterLower ? (low, high) : (high, low);
        var (otherLow, otherHigh) = NewFriends();
        var waiting = await SignInAsync(requester);
        var other = await SignInAsync(otherLow);
        var locks = m_Friends.Hooks.AccountLocks;
        using var taken = new ManualResetEventSlim();
        using var letGo = new ManualResetEventSlim();
        var holder = new Thread(() =>
        {
            using (locks.Of(friend))
            {
                taken.Set();
                letGo.Wait(Guard * 2);
            }
        });
        holder.Start();
        Assert.True(taken.Wait(Guard));

        await RemoveAsync(waiting, friend);
        await RemoveAsync(other, otherHigh);
        bool isOtherAnswered = await IsRemovedAsync(other);
        bool isWaitingAnsweredMeanwhile = waiting.Received.Contains(GS2CProtocol.RemoveGameFriendAck);
        letGo.Set();
        Assert.True(holder.Join(Guard));

        Assert.True(isOtherAnswered);
        Assert.False(isWaitingAnsweredMeanwhile);
        Assert.True(await IsRemovedAsync(waiting));
        Assert.False(m_Store.Social.AreFriends(low, high));
        Assert.False(m_Store.Social.AreFriends(friend, requester));
        Assert.Equal(0, locks.KeyCount);
    }
}
