/*
 * Drives the friend manager through the pushes a server would send and checks the lists, counts
 * and labels that result. The tests share the Friends manager, server clock and frame stepping of
 * the FriendScene base, and read the manager's lists directly to check order as well as content.
 * Order of calls matters: the first friend push after a reset behaves differently from later ones,
 * and expiry shows only once enough time has been ticked through.
 */
using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using static Galloran.Protocol.GS2CProtocolData;

namespace GolfGame.Game.Tests.Friends;

// The friend manager's merge rules, expiry checks, gift counts, queue, search, wording and reset.
public sealed class FriendManagerTests : FriendScene
{
    private static CFriendInfo_V4 F(long pid, string? nick = null, string? facebook = null) => new() { PID = pid, Nickname = nick, FacebookName = facebook };

    private static long[] Ids(IEnumerable<CFriendInfo_V4> list) => [.. list.Select(f => f.PID)];

    [Fact]
    public void FriendPushes_FirstReplacesAndIgnoresDeletions_LaterOnesDeleteReplaceInPlaceAndAppend()
    {
        Friends.m_listFriends.Add(F(99));
        // The first push replaces the whole list: the hand-added 99 goes, the null entry is
        // skipped, and 1 stays although it is also named as deleted.
        Friends.SetFriendInfos(new CNotifyFriendInfos_V4 { DeletedFriendPIDs = [1], FriendInfos = [F(1), null!, F(2), F(3)] });
        Assert.Equal([1L, 2, 3], Ids(Friends.m_listFriends));

        var renamed = F(2, "Two");
        // A later push merges. From [1, 2, 3], 1 is deleted, the unknown 42 is ignored, 2 is
        // swapped where it stands and 4 goes to the end. Sending 4 ahead of 2 shows that the place
        // comes from the list and not from the push.
        Friends.SetFriendInfos(new CNotifyFriendInfos_V4 { DeletedFriendPIDs = [1, 42], FriendInfos = [F(4), renamed] });
        Assert.Equal([2L, 3, 4], Ids(Friends.m_listFriends));
        Assert.Same(renamed, Friends.GetFriendInfo(2L));

        // After a reset the next push is a first one again.
        Friends.Clear();
        Friends.SetFriendInfos(new CNotifyFriendInfos_V4 { DeletedFriendPIDs = [5], FriendInfos = [F(5)] });
        Assert.Equal([5L], Ids(Friends.m_listFriends));
    }

    [Fact]
    public void SuggestionPush_DeletesAComputerPlayerByNickname_KeepsARealPlayerOfThatName_AndSortsLatestPlayedFirst()
    {
        var now = ServerNow;
        // The entries arrive in the order 3, 1 and 2 hours ago, so the expected 7, 8, 0 can only
        // come from sorting.
        Friends.SetSuggestedFriendInfos(new CNotifySuggestedFriendInfos
        {
            SuggestedFriendInfos =
            [
                new() { PID = 0, IsAI = true, Nickname = "Ace", LatestPlayedTime = now.AddHours(-3), ExpirationTime = now.AddDays(1) },
                new() { PID = 7, IsAI = false, Nickname = "Ace", LatestPlayedTime = now.AddHours(-1), ExpirationTime = now.AddDays(1) },
                new() { PID = 8, IsAI = false, Nickname = "Bo", LatestPlayedTime = now.AddHours(-2), ExpirationTime = now.AddDays(1) },
            ],
        });
        Assert.Equal([7L, 8, 0], Friends.m_listSuggested.Select(s => s.PID));
        // Brings the count of new suggestions to zero, so the 1 expected after the next push
        // stands for PID 9 alone.
        Friends.RefreshNewFriendSuggest();
        Assert.Equal(0, Friends.GetNewFriendSuggestedCount());

        // The computer player has PID 0, so the deletion goes by nickname. PID 7 is also called
        // Ace but has IsAI false, so it must survive. PID 9 played just now and sorts to the
        // front.
        Friends.SetSuggestedFriendInfos(new CNotifySuggestedFriendInfos { DeletedAIFriendNicknames = ["Ace"], SuggestedFriendInfos = [new() { PID = 9, Nickname = "Cy", LatestPlayedTime = now }] });

        Assert.Equal([(9L, false), (7L, false), (8L, false)], Friends.m_listSuggested.Select(s => (s.PID, s.IsAI)));
        Assert.Null(Friends.GetFriendSuggestedInfo("Ace", true));
        Assert.Equal(1, Friends.GetNewFriendSuggestedCount());
        Assert.DoesNotContain(Friends.m_listNewCheckSuggest, s => s.IsAI);
    }

    [Fact]
    public void ExpiryChecks_DropWhatReachedTheServerTimeWithinHalfASecond_AndClearStopsBoth()
    {
        var now = ServerNow;
        // In both lists one entry expires exactly at the current server time and the other an hour
        // later. The first must count as expired as soon as a check runs.
        Friends.SetSuggestedFriendInfos(new CNotifySuggestedFriendInfos
        {
            SuggestedFriendInfos = [new() { PID = 1, ExpirationTime = now }, new() { PID = 2, ExpirationTime = now.AddHours(1) }],
        });
        Friends.SetFriendInvitationMessageInfos(new CNotifyFriendInvitationMessageInfos
        {
            FriendInvitationMessageInfos = [new() { PID = 3, ExpirationTime = now }, new() { PID = 4, ExpirationTime = now.AddHours(1) }],
        });
        Tick();
        // One frame is not enough to drop anything, because the checks run at intervals and not on
        // each frame.
        Assert.Equal((2, 2), (Friends.GetFriendSuggestedCount(), Friends.GetFriendInvitesCount()));

        Seconds(0.55);
        Assert.Equal([2L], Friends.m_listSuggested.Select(s => s.PID));
        Assert.Equal([4L], Friends.m_listInvites.Select(i => i.PID));
        Assert.NotNull(Friends.m_SuggestCheckRoutine);

        Friends.Clear();
        Assert.Null(Friends.m_SuggestCheckRoutine);
        Assert.Null(Friends.m_InviteCheckRoutine);
        // Lists left by hand after the reset are no longer checked.
        Friends.m_listSuggested.Add(new() { PID = 5, ExpirationTime = now });
        // More than twice the wait that dropped expired entries above, so PID 5 would be gone if a
        // check were still running.
        Seconds(1.2);
        Assert.Equal(1, Friends.GetFriendSuggestedCount());

        // The next push starts its check again.
        Friends.SetSuggestedFriendInfos(new CNotifySuggestedFriendInfos { SuggestedFriendInfos = [new() { PID = 6, ExpirationTime = now }] });
        Seconds(0.55);
        // Zero covers the pushed PID 6 and also PID 5, which was still in the list before this
        // push.
        Assert.Equal(0, Friends.GetFriendSuggestedCount());
    }

    [Fact]
    public void Gifts_ACoolDownAtTheServerTimeIsOver_AGiftFromANonFriendNeverCounts()
    {
        var now = ServerNow;
        // PID 1 may receive again since a second ago, PID 2 is cooling down both ways for an hour,
        // and PID 3 has no times set.
        PushFriends(new CFriendInfo_V4 { PID = 1, RecvCoolTime = now.AddSeconds(-1) }, new CFriendInfo_V4 { PID = 2, RecvCoolTime = now.AddHours(1), SendCoolTime = now.AddHours(1) },
            new CFriendInfo_V4 { PID = 3 });
        Friends.SetFriendGiftInfos(new CNotifyFriendGiftInfos { FriendGiftInfos = [new() { PID = 1 }, new() { PID = 1 }, new() { PID = 2 }, new() { PID = 50 }] });

        // Gifts are counted one by one: both from PID 1 count, the one from PID 2 is held by its
        // cool-down, and PID 50 is not a friend. That makes 2.
        Assert.Equal(2, Friends.GetFriendActiveRecvGiftBox());
        // PIDs 1 and 3 have no send cool-down running, PID 2 has, so 2 friends can be sent a gift.
        Assert.Equal(2, Friends.GetFriendActiveSendGift());
        Assert.False(Friends.ValidGiftFriend(null, true));
        // The bound is inclusive: a cool-down ending at this very moment no longer blocks the
        // gift.
        Assert.True(Friends.ValidGiftFriend(new CFriendInfo_V4 { SendCoolTime = ServerNow }, true));
    }

    [Fact]
    public void MatchQueue_OneEntryPerRequester_InTheFirstOnesPlace_AndAFriendPushPrunesNonFriends()
    {
        PushFriends(F(10), F(11));
        Friends.NotifyWaitingFriendMatchInfos([new() { PID = 10, RequesterPID = 10, StageID = 1 }, new() { PID = 11, RequesterPID = 11, StageID = 1 }]);
        // The second entry for requester 10 takes over the first one's place with stage 2 instead
        // of joining the end, and the null entry is skipped.
        Friends.NotifyWaitingFriendMatchInfos([new() { PID = 10, RequesterPID = 10, StageID = 2 }, null!]);

        Assert.Equal([(10L, 2), (11L, 1)], Friends.m_listMatchInfos.Select(m => (m.PID, m.StageID)));

        // Losing a friend also removes that friend's waiting match. This has to be a later push,
        // since a first one ignores its deletions.
        Friends.SetFriendInfos(new CNotifyFriendInfos_V4 { DeletedFriendPIDs = [11] });
        Assert.Equal([10L], Friends.m_listMatchInfos.Select(m => m.PID));
        Assert.Equal(10L, Friends.DequeueMatchInfo!.PID);
        Assert.Null(Friends.DequeueMatchInfo);
    }

    /// <summary>
    /// The rows sit on both sides of the limits, and each upper limit belongs to the lower period:
    /// 12, 24, 48, 168 and 336 hours. Period 2 shows the hours themselves, period 5 whole days
    /// rounded down: 49 / 24 gives 2, 100 / 24 gives 4, 168 / 24 gives 7. Suggested labels stop at
    /// period 6, so 337 hours differs between the two columns.
    /// </summary>
    [Theory]
    [InlineData(1, "Friend_Period1", "SuggestedFriend_Period1", 0)]
    [InlineData(2, "Friend_Period2", "SuggestedFriend_Period2", 2)]
    [InlineData(12, "Friend_Period2", "SuggestedFriend_Period2", 12)]
    [InlineData(13, "Friend_Period3", "SuggestedFriend_Period3", 0)]
    [InlineData(24, "Friend_Period3", "SuggestedFriend_Period3", 0)]
    [InlineData(25, "Friend_Period4", "SuggestedFriend_Period4", 0)]
    [InlineData(48, "Friend_Period4", "SuggestedFriend_Period4", 0)]
    [InlineData(49, "Friend_Period5", "SuggestedFriend_Period5", 2)]
    [InlineData(100, "Friend_Period5", "SuggestedFriend_Period5", 4)]
    [InlineData(168, "Friend_Period5", "SuggestedFriend_Period5", 7)]
    [InlineData(169, "Friend_Period6", "SuggestedFriend_Period6", 0)]
    [InlineData(336, "Friend_Period6", "SuggestedFriend_Period6", 0)]
    [InlineData(337, "Friend_Period7", "SuggestedFriend_Period6", 0)]
    public void GetStateLabel_HoursTable(int hours, string friendTerm, string suggestedTerm, int argument)
    {
        // An argument of 0 in the table means that the label takes no number.
        object[] args = argument > 0 ? [argument] : [];
        Assert.Equal(Term(friendTerm, args), FriendManager.GetStateLabel(CommonDefine.SocialFriendTabTypes.Friends, hours));
        Assert.Equal(Term(friendTerm, args), FriendManager.GetStateLabel(CommonDefine.SocialFriendTabTypes.GiftBox, hours));
        Assert.Equal(Term(suggestedTerm, args), FriendManager.GetStateLabel(CommonDefine.SocialFriendTabTypes.Suggested, hours));
        Assert.Equal(Term(suggestedTerm, args), FriendManager.GetStateLabel(CommonDefine.SocialFriendTabTypes.Invites, hours));
        // Without this, a term with no text could pass if both sides fell back to the bare key.
        Assert.DoesNotContain("_Period", FriendManager.GetStateLabel(CommonDefine.SocialFriendTabTypes.Friends, hours), StringComparison.Ordinal);
    }

    /// <summary>
    /// An empty search finds everyone, "45" is found inside the id 456, and case counts, since
    /// "ann" misses "Ann Lee".
    /// </summary>
    [Theory]
    [InlineData("", new long[] { 123, 456, 789 })]
    [InlineData("45", new long[] { 456 })]
    [InlineData("Ann", new long[] { 123 })]
    [InlineData("ann", new long[] { })]
    [InlineData("Tom", new long[] { 789 })]
    public void SearchFriend_MatchesTheSocialNameOrTheIdsDigits_AndTheNicknameTheRowsShow(string name, long[] found)
    {
        PushFriends(F(123, facebook: "Ann Lee"), F(456, nick: "Bo"), F(789, nick: "Tom"));

        Friends.SearchFriend(name);
        Assert.Equal(found, Enumerable.Range(0, Friends.GetSearchFriendCount()).Select(i => Friends.GetSearchFriendInfo(i)!.PID));

        Friends.InitSearchFriend();
        Assert.Equal(0, Friends.GetSearchFriendCount());
        Assert.Null(Friends.GetSearchFriendInfo(0));
    }

    [Theory]
    [InlineData(0L, false)]
    [InlineData(-1L, false)]
    [InlineData(12L, true)]
    public void IsShareInvite_OnlyForAPositiveId(long pid, bool expected)
    {
        Friends.ShareInviteFriendPID = pid;
        Assert.Equal(expected, Friends.IsShareInvite);
    }

    [Fact]
    public void SortFriendList_MatchOrder_TrophiesThenNamedBeforeUnnamedThenIdOrName()
    {
        // PID 7 leads with 50 trophies. The other four tie on 10, so the named ones come next by
        // name, Amy (6) before Zed (5), and then the unnamed by id, 3 before 9.
        PushFriends(new CFriendInfo_V4 { PID = 9, Trophy = 10 }, new CFriendInfo_V4 { PID = 3, Trophy = 10 }, new CFriendInfo_V4 { PID = 5, Trophy = 10, Nickname = "Zed" },
            new CFriendInfo_V4 { PID = 6, Trophy = 10, Nickname = "Amy" }, new CFriendInfo_V4 { PID = 7, Trophy = 50 });

        Friends.SortFriendList(false);

        Assert.Equal([7L, 6, 5, 3, 9], Ids(Friends.m_listFriends));
    }
}
