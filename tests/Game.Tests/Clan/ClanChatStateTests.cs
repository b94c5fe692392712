/*
 * Checks the clan manager's chat and mail lists directly, without opening a screen. Tests feed it
 * mainly through the hub's notify calls, as server pushes would, then compare its lists, unread
 * count and badge with what the registered callbacks were told. Entries are matched by time, a
 * chat by its created time and a mail by its expiration time, so the Chat and Mail helpers build
 * identities from an offset to T0. The ids of read mails also go to the settings, from where
 * Initialize loads them again.
 */
using Galloran.Shared;

namespace GolfGame.Game.Tests.Clan;

/// <summary>
/// The clan's chat and mails as the pushes leave them: replaced, appended and deleted entries with the badge and the
/// refresh flag the listening screen is told; mails stored once, unread until the inbox reads them, the read ones
/// kept in the stored setting across sessions; what leaving and logging out keep.
/// </summary>
public sealed class ClanChatStateTests : ClanScene
{
    private static readonly DateTime T0 = new(2026, 12, 29, 11, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Two calls with the same seconds give the same created time, which makes the second entry a
    /// replacement of the first and not an addition.
    /// </summary>
    private static CClanChatInfo Chat(int seconds, string text = "x", int clan = ClanID) =>
        new() { ClanID = clan, PID = 1, ChatType = EClanChatType.Message, Message = text, CreatedTime = T0.AddSeconds(seconds) };

    /// <summary>
    /// The ticks of the expiration time serve as the mail's id: Mail(1) built twice is one mail,
    /// Mail(2) another.
    /// </summary>
    private static CClanMailInfo Mail(int minutes, EClanMailType type = EClanMailType.System) =>
        new() { ClanID = ClanID, MailType = type, ExpirationTime = T0.AddHours(2).AddMinutes(minutes) };

    /// <summary>
    /// Refresh is told when a listed entry was replaced, even one added earlier in the same push;
    /// pure additions and deletions leave it false. Deletions alone don't light the badge. In the
    /// first row 20 is sent before 10, yet the result stands in order of time.
    /// </summary>
    public static TheoryData<string, int[], int[]?, CClanChatInfo?[]?, string, bool, bool> ChatPushes => new()
    {
        // case, stored times, deleted times, sent, the list after (time:text), badge, refresh told
        { "one replaced, two appended", [0], null, [Chat(0, "new"), Chat(20, "b"), Chat(10, "a")], "0:new,10:a,20:b", true, true },
        { "deletions only", [0, 10], [10], null, "0:x", false, false },
        { "a deleted time nothing has", [0], [99], [], "0:x", false, false },
        { "each deleted time takes one entry", [0, 0], [0], null, "0:x", false, false },
        { "empty slots skipped", [], null, [null, Chat(5)], "5:x", true, false },
        { "appended twice in one push: the second replaces the first", [], null, [Chat(5, "a"), Chat(5, "b")], "5:b", true, true },
    };

    [Theory]
    [MemberData(nameof(ChatPushes))]
    public void ChatPush_ReplacesAppendsAndDeletes_AndTellsTheListenerFromInside(string name, int[] stored, int[]? deleted, CClanChatInfo?[]? sent, string after, bool badge, bool refresh)
    {
        // Held as the list stands, twins of one time included.
        Clans.m_listClanChatInfos.AddRange(stored.Select(s => Chat(s)));
        (int Count, bool Refresh)? told = null;
        // A null list is recorded as -1, so it can't pass for an empty one. If the callback is not
        // raised, told stays null and reading its Value below throws.
        Hub.OnNotifyClanChatInfosCallback = (list, isRefresh) => told = (list?.Count ?? -1, isRefresh);

        // Rows without deletions or without entries pass null here, so the handler has to accept
        // null for either list.
        Hub.OnNotifyClanChatInfos(new() { DeletedClanChatCreatedTime = deleted?.Select(d => T0.AddSeconds(d)).ToList(), ClanChatInfos = sent?.ToList()! });

        Assert.Equal(after, string.Join(",", Clans.ClanChatInfos.Select(c => $"{(c!.CreatedTime - T0).TotalSeconds}:{c.Message}")));
        Assert.Equal((badge, (Clans.ClanChatInfos.Count, refresh)), (Clans.IsChatBadge, told!.Value));
        Assert.False(string.IsNullOrEmpty(name));
    }

    [Fact]
    public void AcceptedInvitation_DropsOtherClansEntries_AndTellsTheListenerWithoutRefresh()
    {
        InClan(1, Member(Me, EClanRoleType.Member));
        // Applied before the listener is set, so the flag seen later can come only from
        // SortClanChatInvite.
        Clans.ApplyClanChatInfo(null, [Chat(0, "old", 5), Chat(10, "ours"), Chat(20, "older", 6)]);
        bool? refresh = null;
        Hub.OnNotifyClanChatInfosCallback = (_, isRefresh) => refresh = isRefresh;

        Clans.SortClanChatInvite();

        Assert.Equal(["ours"], Clans.ClanChatInfos.Select(c => c!.Message));
        // The flag starts as null and Assert.False rejects null, so this also proves that the
        // listener was called.
        Assert.False(refresh);
    }

    [Fact]
    public void AMailTwice_IsStoredAndCountedOnce_AndAfterTheInboxReadsIt_ItsNextPushAddsNoUnread()
    {
        var counts = new List<int>();
        Clans.callbackUpdateNewMailCount += counts.Add;
        Hub.OnNotifyClanMailInfos(new() { ClanMailInfos = [Mail(1)] });
        Hub.OnNotifyClanMailInfos(new() { ClanMailInfos = [Mail(1), Mail(2)] });
        Assert.Equal((2, 2), (Clans.m_listClanMailData.Count, Clans.GetNewMailCount()));

        // Passing true counts as reading: the unread count drops to 0 and both ids are written to
        // the setting.
        Assert.Equal(2, Clans.GetMailList(true).Count);

        Assert.Equal(0, Clans.GetNewMailCount());
        Assert.Equal($"{Mail(1).ExpirationTime.Ticks};{Mail(2).ExpirationTime.Ticks}", Host.Settings.GetString(GolfGame.Game.Clan.ClanManager.NEWMAIL_KEYWORD));
        Hub.OnNotifyClanMailInfos(new() { ClanMailInfos = [Mail(2)] });
        Assert.Equal(0, Clans.GetNewMailCount());
        // Three pushes and one read gave only three calls: the last push, holding a mail already
        // read, raised none.
        Assert.Equal([1, 2, 0], counts);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AnExpiredMail_LeavesTheInbox_AndItsIdStaysReadOnlyWhenTheInboxReads(bool clearNew, int readIds)
    {
        Hub.OnNotifyClanMailInfos(new() { ClanMailInfos = [Mail(1)] });
        // One second past the expiration, the inbox is empty and nothing is unread in both rows;
        // they differ only in whether the id is kept as read.
        Clock.UtcNow = Mail(1).ExpirationTime.AddSeconds(1);

        Assert.Empty(Clans.GetMailList(clearNew));

        Assert.Equal((readIds, 0), (Clans.m_listConfirmedMails.Count, Clans.GetNewMailCount()));
    }

    [Fact]
    public void Leaving_DropsTheLeaderMailsAndTheirUnread_KeepingTheSystemMails_AndLoggingOutForgetsAllInMemoryOnly()
    {
        InClan(1, Member(Me, EClanRoleType.Member));
        Hub.OnNotifyClanMailInfos(new() { ClanMailInfos = [Mail(1), Mail(2, EClanMailType.Leader), Mail(3)] });
        Clans.GetMailList(true);
        // Mail 4 arrives after the read, so it is the one unread mail, and being a leader mail it
        // goes with Clear(false) along with its count.
        Hub.OnNotifyClanMailInfos(new() { ClanMailInfos = [Mail(4, EClanMailType.Leader)] });
        Assert.Equal(1, Clans.GetNewMailCount());

        Clans.Clear(false);

        Assert.Equal([EClanMailType.System, EClanMailType.System], Clans.m_listClanMailData.Select(m => m.MailType));
        Assert.Equal(0, Clans.GetNewMailCount());
        var told = new List<int>();
        Clans.callbackUpdateNewMailCount += told.Add;

        Clans.Clear(true);

        Assert.Equal((0, 0, 0), (told.Single(), Clans.m_listClanMailData.Count, Clans.m_listConfirmedMails.Count));
        // Clear(true) left the stored setting alone, so all three ids load again, including that
        // of the dropped leader mail.
        Clans.Initialize();
        Assert.Equal(3, Clans.m_listConfirmedMails.Count);
    }

    [Theory]
    [InlineData("12;x;34", new long[] { 12, 34 })]
    [InlineData("", new long[0])]
    [InlineData(";;7;", new long[] { 7 })]
    public void StoredReadIds_LoadEveryPieceThatIsANumber(string stored, long[] loaded)
    {
        // Pieces are split at semicolons, and one that is no number, such as x or an empty piece,
        // is skipped without stopping the rest: ;;7; yields just 7.
        Host.Settings.SetString(GolfGame.Game.Clan.ClanManager.NEWMAIL_KEYWORD, stored);

        Clans.Initialize();

        Assert.Equal(loaded, Clans.m_listConfirmedMails);
    }
}
