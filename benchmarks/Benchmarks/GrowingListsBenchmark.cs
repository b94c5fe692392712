/*
 * Shows how the cost of four list screens grows with the number of entries. Each screen has its
 * own global setup, tied to its two benchmarks by Targets: it creates the host, feeds Entries
 * records through the game's own managers, opens the screen, lets it settle and throws if the list
 * does not hold them all. The rebuild benchmark then calls the screen's refresh without a frame,
 * and the idle benchmark runs one frame with nothing changed. Only the fields of the screen being
 * measured are set.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.ContentBuilder.RefData;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Clan;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;
using VORN.Engine.NetClient;

namespace GolfGame.Benchmarks;

/// <summary>
/// The lists that grow, each open on a headless host over the sample tables with 100, 1,000 or 10,000 entries: the
/// gift inbox, the inbox's mail tab, the friends tab and the global ranking. For each, a rebuild at the list's
/// position (what a push or a refresh does) and an idle frame of the open screen; read each as a ratio to its
/// 100-entry figure of the same run. The clan chats are in <see cref="ClanChatSizeBenchmark"/>.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class GrowingListsBenchmark
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Account id of the local player, saved by SampleHost. OpenRanking gives it to one record so
    /// that the list contains the player's own row.
    /// </summary>
    private const long Me = 4242;

    // The player's own row, pinned at the global list's edge while out of view, has the same rank in every size and every
    // score the same width, so each list shows the same rows and texts and differs only in length.
    private const int MyRank = 50;

    private EngineHost _host = null!;
    /// <summary>
    /// Used by both the gift and the mail benchmarks; the setup that ran decides which tab is open.
    /// </summary>
    private PanelPopupRewardBox _inbox = null!;
    private UISocialFriends _friends = null!;
    private PanelRank _rank = null!;

    /// <summary>The entries in the list.</summary>
    [Params(100, 1_000, 10_000)]
    public int Entries { get; set; }

    /// <summary>
    /// Creates the host the setups share in form: font, sample tables, tutorial skipped and the
    /// player's account saved. The archive source is set before Load, which needs it to find the
    /// tables. A missing refdata folder throws here, not later as an empty screen.
    /// </summary>
    private static EngineHost SampleHost(string name)
    {
        var host = HeadlessScreenHost.Create("golf-bench-lists-" + name + "-", new ScriptedInputSource());
        host.UI.DefaultFont = UIFont.Load(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf"));
        string folder = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
        DataManager.Instance.ArchiveSource = new FixedArchive(RefDataBuilder.BuildBytes(RefSourceFile.ReadFolder(folder)));
        DataManager.Instance.Load();
        CommonDefine.IsTutorialSkip = true;
        GolfAccountManager.Instance.Save(Me, "bench");
        return host;
    }

    /// <summary>
    /// Runs frames so that opening work is over before the timing starts; 30 frames are half a
    /// second of game time.
    /// </summary>
    private void Settle(int frames)
    {
        for (int i = 0; i < frames; i++)
            _host.Tick(Frame);
    }

    [GlobalSetup(Targets = [nameof(GiftsRebuild), nameof(GiftsIdleFrame)])]
    public void OpenGifts()
    {
        _host = SampleHost("gifts");
        // The gifts go in before the inbox is shown, so it opens on the full list. They are all
        // coins that expire in two days, which keeps the rows alike and lets none run out during a
        // run.
        RewardManager.Instance.AddRewardBoxItem([.. Enumerable.Range(1, Entries).Select(i => new CGiftInfo
        {
            GiftID = i, GiftType = EGiftType.System, ItemType = EItemType.Coin, ItemValue = 100 + i, ExpirationTime = DateTime.UtcNow.AddDays(2),
        })]);
        _host.Tick(Frame);
        _inbox = TemplateManager.panelPopupRewardBox!;
        _inbox.Show(false);
        Settle(30);
        // Both conditions matter: the data may be complete while the inbox shows another state,
        // and the benchmarks would then time the wrong screen.
        if (RewardManager.Instance.GetGiftCount() != Entries || _inbox.m_state != PanelPopupRewardBox.State.RewardBox)
            throw new InvalidOperationException("the inbox did not open on its gifts");
    }

    [GlobalSetup(Targets = [nameof(MailRebuild), nameof(MailIdleFrame)])]
    public void OpenMail()
    {
        _host = SampleHost("mail");
        var now = CNetworkManager.Instance.ServerTime;
        // One push of every mail, as the server sends them, oldest expiry first.
        ClanManager.Instance.UpdateMailData([.. Enumerable.Range(1, Entries).Select(i => new CClanMailInfo
        {
            ClanID = 7, Name = "Clan", MailType = EClanMailType.Leader, SenderName = "Leader", Title = "Mail " + i, Message = "Message " + i,
            ExpirationTime = now.AddDays(7).AddMinutes(i),
        })], null);
        _host.Tick(Frame);
        _inbox = TemplateManager.panelPopupRewardBox!;
        // True opens the mail tab, where OpenGifts passes false for the gifts; the state check
        // below confirms it.
        _inbox.Show(true);
        Settle(30);
        if (_inbox.m_state != PanelPopupRewardBox.State.MailBox || _inbox.m_listMailData.Count != Entries)
            throw new InvalidOperationException("the inbox did not open on its mails");
    }

    [GlobalSetup(Targets = [nameof(FriendsRebuild), nameof(FriendsIdleFrame)])]
    public void OpenFriends()
    {
        _host = SampleHost("friends");
        var now = CNetworkManager.Instance.ServerTime;
        // Every fifth friend is in the menu and the rest are logged out, the last login going back
        // an hour per friend. Trophies repeat every 900 friends: numbers 1 and 901 both have 7, so
        // the larger lists contain ties.
        FriendManager.Instance.SetFriendInfos(new GS2CProtocolData.CNotifyFriendInfos_V4
        {
            FriendInfos = [.. Enumerable.Range(1, Entries).Select(i => new CFriendInfo_V4
            {
                PID = i, Nickname = "Golfer" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Trophy = i * 7 % 900,
                FriendState = i % 5 == 0 ? EFriendState.InMenu : EFriendState.Logout, LastLoginTime = now.AddHours(-i), FriendType = EFriendType.Game,
            })],
        });
        _host.Tick(Frame);
        var popup = TemplateManager.panelPopupSocial!;
        UIPopupPanelManager.Instance.PlayPopup(popup, false, UIPopupLevel.Bottom);
        Settle(10);
        _friends = popup.m_Friends!.m_SocialFriends!;
        // Checks that the tab is visible as well as its count, since a hidden tab would make the
        // idle frame meaningless.
        if (!_friends.SceneObject.ActiveInHierarchy || _friends.m_MaxCount != Entries)
            throw new InvalidOperationException("the friends tab does not list its friends");
    }

    [GlobalSetup(Targets = [nameof(RankingRebuild), nameof(RankingIdleFrame)])]
    public void OpenRanking()
    {
        _host = SampleHost("ranking");
        // Makes a season five days into its run with two days left, so both rankings are open for
        // the whole measurement.
        var season = (ERankingType type) => new CRankingSeasonInfo
        {
            RankingType = type, SeasonNum = 1, State = ERankingSeasonState.Running, StartTime = DateTime.UtcNow.AddDays(-5), EndTime = DateTime.UtcNow.AddDays(2),
        };
        GolfNetworkManager.Instance.OnNotifyRankingSeasonInfos(new GS2CProtocolData.CNotifyRankingSeasonInfos
        {
            RankingSeasonInfos = [season(ERankingType.WeeklyLeague), season(ERankingType.Global)],
        });
        _host.Tick(Frame);
        _rank = TemplateManager.panelRank!;
        UIPopupPanelManager.Instance.Play(_rank);
        Settle(10);
        _rank.ChangeType(PanelRank.ShowType.Global);
        var ranking = RankingManager.Instance;
        // Other players get ids from 9001 to 19000, so none collides with Me. Scores run from
        // 999,999 down to 990,000 at the largest size, always six digits. Rank 50 exists even in
        // the list of 100.
        ranking.UpdateRankingData(EErrorCode.SUCCESS, ERankingType.Global, false, new CRankingSeasonRankingRecordInfo_V4
        {
            RankingType = ERankingType.Global,
            RankingRecordInfos = [.. Enumerable.Range(1, Entries).Select(rank => new CRankingRecordInfo_V4
            {
                PID = rank == MyRank ? Me : 9000 + rank, Rank = rank, Score = 1_000_000 - rank, Nickname = "Player" + rank, Level = 5, CountryCode = "KR",
            })],
        });
        ranking.UpdateRankingStates(RankingFlag.GlobalTotal, true);
        // Comes after the tab change, the records and the state flag, because it fills the visible
        // list from what they set.
        _rank.LoadScrollData();
        Settle(10);
        // The player's own record is one of the Entries, not an extra, so the count must match
        // exactly.
        if (_rank.m_listData.Count != Entries)
            throw new InvalidOperationException("the global list did not fill");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();

    [BenchmarkCategory("Gifts")]
    [Benchmark(Description = "gift inbox, refill at its position")]
    public void GiftsRebuild()
    {
        _host.Activate();
        // No frame follows, here or in the other rebuilds, so work the screen leaves for its next
        // tick is not in the figure.
        _inbox.RefreshGiftSlot(false);
    }

    [BenchmarkCategory("Gifts")]
    [Benchmark(Description = "gift inbox, idle frame")]
    public void GiftsIdleFrame()
    {
        _host.Activate();
        // Nothing changes between calls, so a figure that rises with Entries points to per-frame
        // work that depends on the list's length and not on the visible rows.
        _host.Tick(Frame);
    }

    [BenchmarkCategory("Mail")]
    [Benchmark(Description = "mail tab, refill at its position")]
    public void MailRebuild()
    {
        _host.Activate();
        // Refills from the mails pushed in OpenMail; no new mail arrives between calls, so each
        // call does the same work.
        _inbox.UpdateMailData(false);
    }

    [BenchmarkCategory("Mail")]
    [Benchmark(Description = "mail tab, idle frame")]
    public void MailIdleFrame()
    {
        _host.Activate();
        _host.Tick(Frame);
    }

    [BenchmarkCategory("Friends")]
    [Benchmark(Description = "friends tab, refill at its position")]
    public void FriendsRebuild()
    {
        _host.Activate();
        // Rebuilds from the friends the manager already holds, so the cost of receiving a push is
        // not included.
        _friends.RefreshUI(false);
    }

    [BenchmarkCategory("Friends")]
    [Benchmark(Description = "friends tab, idle frame")]
    public void FriendsIdleFrame()
    {
        _host.Activate();
        _host.Tick(Frame);
    }

    [BenchmarkCategory("Ranking")]
    [Benchmark(Description = "global ranking, refill")]
    public void RankingRebuild()
    {
        _host.Activate();
        // The same call that ended OpenRanking, on unchanged records: it replaces the list with an
        // equal one and leaves out the cost of taking in the ranking data.
        _rank.LoadScrollData();
    }

    [BenchmarkCategory("Ranking")]
    [Benchmark(Description = "global ranking, idle frame")]
    public void RankingIdleFrame()
    {
        _host.Activate();
        _host.Tick(Frame);
    }
}
