using System.Collections;
using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Game.Account;
using GolfGame.Game.Platform;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.Tests.UI.Popups;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.Tests.Hub;

/// <summary>One reply or notice case: what it is given, and what the hub must do with it.</summary>
/// <param name="Name">The handler and the case.</param>
/// <param name="Raise">Hands the record to the handler.</param>
/// <param name="ClosesBlocker">The blocker raised before is closed (else it stays up).</param>
/// <param name="Notice">The term of the error notice shown, or null for none.</param>
/// <param name="Seams">The calls the managers and screens receive, as "Owner.Name(args)", each owner's in order.</param>
/// <param name="Heard">The slots invoked, in order, as "Slot(args) blocked|open notices=N".</param>
public sealed record HandlerCase(string Name, Action<GolfNetworkManager> Raise, bool ClosesBlocker, string? Notice, string[] Seams, string[] Heard)
{
    /// <summary>Sets the state the case needs (a screen open, a phase current) before the blocker goes up.</summary>
    public Action? Arrange { get; init; }

    /// <summary>What else must hold after the handler ran.</summary>
    public Func<bool>? Then { get; init; }

    /// <summary>The slots that empty themselves in this case.</summary>
    public string[] Emptied { get; init; } = [];

    public override string ToString() => Name;
}

/// <summary>
/// A hub whose every reply slot records its calls, and a log of what the hub's managers and screens were told.
/// </summary>
public abstract class HubReplyFixture : HostedTest
{
    protected const string PENDING = "PendingReq";

    private readonly List<string> m_heard = [];

    // What the matching screen showed and ran: whether it may be cancelled, as that changed, and each run of its cancel.
    private readonly List<string> m_matching = [];
    private bool m_cancelable;

    // The toast terms, translated so that a test tells them apart.
    private const string Terms =
        "Key,English (en)\n" +
        "PanelClan_PopDesc2,Toast 2\nPanelClan_PopDesc3,Toast 3\nPanelClan_PopDesc4,Toast 4\nPanelClan_PopDesc5,Toast 5\n" +
        "PanelClan_PopDesc7,Toast 7\nPanelClan_PopDesc8,Toast 8\nArena_HeartRefilled,Hearts refilled\n";

    protected HubReplyFixture()
    {
        CsvImport.Import(LocalizationManager.Of(Host).MainSource, Terms);
        LocalizationManager.Of(Host).CurrentLanguage = "English";
        Popups.ResetRecords();
        _ = Hub;
        var matching = TemplateManager.panelMatching!;
        m_cancelable = matching.m_isCancelAble;
        matching.SetCancelCallback(() => m_matching.Add("CancelMatching()"));
    }

    protected static GolfNetworkManager Hub => GolfNetworkManager.Instance;

    protected static UIPopupPanelManager Popups => UIPopupPanelManager.Instance;

    /// <summary>The slots armed by <see cref="ArmSlots"/>, by name.</summary>
    protected static readonly string[] ArmedSlots =
    [
        "OnRankSeasonUpdateCallback", "OnRankDataUpdatedCallback", "OnRankResultUpdatedCallback", "OnRankTournamentSeasonUpdateCallback",
        "OnNotifyClanLeagueInfoCallback", "OnNotifyClanMemberInfosCallback", "OnNotifyClanInfoCallback", "OnNotifyClanKickCallback",
        "OnNotifyClanBonusRoadTierInfosCallback", "OnCheckInterlockPlayerCallback", "OnInterlockPlatformCallBack", "OnInterlockedPlatformLogoutCallback",
        "OnNotifyAdsRewardInfoCallback", "OnRewardAdsAckCallback", "OnRefreshDailyDealAckOpenShopCallback", "OnJoinShootoutChallengeCallback",
        "OnPlayShootOutChallengeCallback", "OnRewardShootOutChallengeCallback", "OnCancelShootOutChallengeCallback", "OnLeaveShootOutChallengeCallback",
        "OnReportHackingPlayerCallback", "OnNotifyTournamentOfferInfosCallback", "OnSelectTournamentLevelCallback", "OnTournamentRoundHoleScoreCallback",
        "OnTournamentRoundInfoCallback", "OnSearchTournamentPrevRoundRankingRecordCallback", "OnNotifyNewsInfoCallback",
        "OnNotifyArenaPlayTurnResultInfoCallback", "OnEndArenaAckCallback", "OnPlayArenaAckCallback", "OnSearchArenaSeasonRankingTapInfoAckCallback",
        "OnSearchArenaSeasonRankingRecordAckCallback", "OnEndArenaCallback", "OnSearchArenaBestReplayInfoCallback", "OnNotifyFlagInfoCallback",
        "OnNotifyArenaOfferInfosCallback", "OnCancelArenaAckCallback", "OnChangeEquipInMatchCallback",
    ];

    /// <summary>What the armed slots heard, in order.</summary>
    protected IReadOnlyList<string> Heard => m_heard;

    /// <summary>Sets every slot the replies invoke to a recorder.</summary>
    protected void ArmSlots()
    {
        var h = Hub;
        h.OnRankSeasonUpdateCallback = l => Hear(nameof(h.OnRankSeasonUpdateCallback), l);
        h.OnRankDataUpdatedCallback = (t, local) => Hear(nameof(h.OnRankDataUpdatedCallback), t, local);
        h.OnRankResultUpdatedCallback = t => Hear(nameof(h.OnRankResultUpdatedCallback), t);
        h.OnRankTournamentSeasonUpdateCallback = l => Hear(nameof(h.OnRankTournamentSeasonUpdateCallback), l);
        h.OnNotifyClanLeagueInfoCallback = () => Hear(nameof(h.OnNotifyClanLeagueInfoCallback));
        h.OnNotifyClanMemberInfosCallback = () => Hear(nameof(h.OnNotifyClanMemberInfosCallback));
        h.OnNotifyClanInfoCallback = () => Hear(nameof(h.OnNotifyClanInfoCallback));
        h.OnNotifyClanKickCallback = () => Hear(nameof(h.OnNotifyClanKickCallback));
        h.OnNotifyClanBonusRoadTierInfosCallback = () => Hear(nameof(h.OnNotifyClanBonusRoadTierInfosCallback));
        h.OnCheckInterlockPlayerCallback = r => Hear(nameof(h.OnCheckInterlockPlayerCallback), r, r.PID);
        h.OnInterlockPlatformCallBack = (c, pid, key, reward, type, id) => Hear(nameof(h.OnInterlockPlatformCallBack), c, pid, key, reward, type, id);
        h.OnInterlockedPlatformLogoutCallback = (c, type) => Hear(nameof(h.OnInterlockedPlatformLogoutCallback), c, type);
        h.OnNotifyAdsRewardInfoCallback = () => Hear(nameof(h.OnNotifyAdsRewardInfoCallback));
        h.OnRewardAdsAckCallback = (order, c) => Hear(nameof(h.OnRewardAdsAckCallback), order, c);
        h.OnRefreshDailyDealAckOpenShopCallback = () => Hear(nameof(h.OnRefreshDailyDealAckOpenShopCallback));
        h.OnJoinShootoutChallengeCallback = r => Hear(nameof(h.OnJoinShootoutChallengeCallback), r, r.MapID);
        h.OnPlayShootOutChallengeCallback = c => Hear(nameof(h.OnPlayShootOutChallengeCallback), c);
        h.OnRewardShootOutChallengeCallback = c => Hear(nameof(h.OnRewardShootOutChallengeCallback), c);
        h.OnCancelShootOutChallengeCallback = () => Hear(nameof(h.OnCancelShootOutChallengeCallback));
        h.OnLeaveShootOutChallengeCallback = () => Hear(nameof(h.OnLeaveShootOutChallengeCallback));
        h.OnReportHackingPlayerCallback = c => Hear(nameof(h.OnReportHackingPlayerCallback), c);
        h.OnNotifyTournamentOfferInfosCallback = () => Hear(nameof(h.OnNotifyTournamentOfferInfosCallback));
        h.OnSelectTournamentLevelCallback = (c, p) => Hear(nameof(h.OnSelectTournamentLevelCallback), c, p?.LevelID);
        h.OnTournamentRoundHoleScoreCallback = (c, l) => Hear(nameof(h.OnTournamentRoundHoleScoreCallback), c, l);
        h.OnTournamentRoundInfoCallback = l => Hear(nameof(h.OnTournamentRoundInfoCallback), l);
        h.OnSearchTournamentPrevRoundRankingRecordCallback = r => Hear(nameof(h.OnSearchTournamentPrevRoundRankingRecordCallback), r?.DivisionID);
        h.OnNotifyNewsInfoCallback = (id, l) => Hear(nameof(h.OnNotifyNewsInfoCallback), id, l);
        h.OnNotifyArenaPlayTurnResultInfoCallback = n => Hear(nameof(h.OnNotifyArenaPlayTurnResultInfoCallback), n);
        h.OnEndArenaAckCallback = () => Hear(nameof(h.OnEndArenaAckCallback));
        h.OnPlayArenaAckCallback = r => Hear(nameof(h.OnPlayArenaAckCallback), r, r.ErrorCode);
        h.OnSearchArenaSeasonRankingTapInfoAckCallback = r => Hear(nameof(h.OnSearchArenaSeasonRankingTapInfoAckCallback), r);
        h.OnSearchArenaSeasonRankingRecordAckCallback = r => Hear(nameof(h.OnSearchArenaSeasonRankingRecordAckCallback), r);
        h.OnEndArenaCallback = r => Hear(nameof(h.OnEndArenaCallback), r, r.ErrorCode);
        h.OnSearchArenaBestReplayInfoCallback = r => Hear(nameof(h.OnSearchArenaBestReplayInfoCallback), r);
        h.OnNotifyFlagInfoCallback = n => Hear(nameof(h.OnNotifyFlagInfoCallback), n);
        h.OnNotifyArenaOfferInfosCallback = n => Hear(nameof(h.OnNotifyArenaOfferInfosCallback), n);
        h.OnCancelArenaAckCallback = r => Hear(nameof(h.OnCancelArenaAckCallback), r, r.ErrorCode);
        h.OnChangeEquipInMatchCallback = () => Hear(nameof(h.OnChangeEquipInMatchCallback));
    }

    private void Hear(string slot, params object?[] args) =>
        m_heard.Add($"{slot}({string.Join(",", args.Select(Text))}) {(Popups.IsInputDefence ? "blocked" : "open")} notices={m_notices.Read().Count}");

    private static string Text(object? value) => value switch
    {
        null => "null",
        string s => s,
        CProtocolData record => record.GetType().Name,
        IEnumerable list => $"[{list.Cast<object?>().Count()}]",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private OpenedScreens? m_opened;
    private NoticesShown? m_noticesShown;

    private NoticesShown m_notices => m_noticesShown ??= new NoticesShown(Popups);

    /// <summary>Every manager's and screen's call log, each under its owner's name.</summary>
    protected IEnumerable<(string Owner, IReadOnlyList<string> Calls)> SeamLogs()
    {
        yield return ("Ads", AdsManager.Instance.GetListRewardInfo is { } rewards
            ? [$"RewardInfo({AdsManager.Instance.GetExpireationTime.ToString("O", CultureInfo.InvariantCulture)},{rewards.Count})"]
            : []);
        yield return ("Phase", GameServices.Get(PhaseMoves.Follow));
        // The notice and the toast are checked on their own.
        m_opened ??= new OpenedScreens(Popups);
        yield return ("Popups", [.. m_opened.Read().Where(c => !c.StartsWith("PlayPopup(PanelPopupCommon,", StringComparison.Ordinal) && !c.StartsWith("PlayPopup(PanelPopupClanMsgNoti,", StringComparison.Ordinal))]);
        yield return ("PanelMatching", Matching());
        yield return ("PanelShop", Shop.ShopRefreshLog.Of(TemplateManager.panelShop!));
    }

    private List<string> Matching()
    {
        bool cancelable = TemplateManager.panelMatching!.m_isCancelAble;
        if (cancelable != m_cancelable)
            m_matching.Add($"Cancelable({cancelable})");
        m_cancelable = cancelable;
        return m_matching;
    }

    /// <summary>The phase changes of the host, as "Phase(match type)".</summary>
    private sealed class PhaseMoves : List<string>
    {
        public static PhaseMoves Follow()
        {
            var moves = new PhaseMoves();
            PhaseManager.Instance.PhaseChanged += (_, phase) => moves.Add($"{phase}({GolfPlayerManager.Instance.m_MatchType})");
            return moves;
        }
    }

    /// <summary>
    /// The toasts the player sees from now until the toast closes, as "text/seconds on screen": frames of a quarter
    /// second run while one shows, for at most twenty seconds. The frames move the whole host on, so a case reads
    /// this last.
    /// </summary>
    protected static IEnumerable<string> Toasts()
    {
        const float step = 0.25f;
        var host = EngineHost.Current!;
        var seen = new List<(string Text, float Seconds)>();
        for (int frame = 0; frame < 80 && ToastWatch.OnScreen() is { } text; frame++)
        {
            if (seen.Count == 0 || !string.Equals(seen[^1].Text, text, StringComparison.Ordinal))
                seen.Add((text, 0f));
            seen[^1] = (text, seen[^1].Seconds + step);
            host.Tick(step);
        }
        return seen.Select(t => $"{t.Text}/{t.Seconds.ToString(CultureInfo.InvariantCulture)}");
    }

    /// <summary>Opens <paramref name="panel"/>'s scene object, as a screen on show.</summary>
    protected static void Show(UIPopupPanel? panel) => panel!.SceneObject.SetActive(true);

    /// <summary>Runs one case: slots armed, its state set, the blocker raised, the record handed over; then checks it all.</summary>
    protected void Run(HandlerCase c)
    {
        ArmSlots();
        c.Arrange?.Invoke();
        Popups.SetInputDefenceLoadingIcon(PENDING, 0f, 1f, null);
        var before = SeamLogs().ToDictionary(l => l.Owner, l => l.Calls.Count);
        int notices = m_notices.Read().Count;

        c.Raise(Hub);

        Assert.Equal(!c.ClosesBlocker, Popups.IsInputDefence);
        var seams = SeamLogs().SelectMany(l => l.Calls.Skip(before[l.Owner]).Select(call => l.Owner + "." + call)).ToArray();
        Assert.Equal(c.Seams, seams);
        Assert.Equal(c.Heard, Heard);
        if (c.Notice is null)
        {
            Assert.Equal(notices, m_notices.Read().Count);
        }
        else
        {
            Assert.Equal(notices + 1, m_notices.Read().Count);
            Assert.Equal(c.Notice, Popups.LastNotice!.Term);
            Assert.Equal(UIPopupLevel.Top, Popups.LastNotice.Level);
        }
        foreach (string slot in ArmedSlots)
            Assert.True(c.Emptied.Contains(slot) == (typeof(GolfNetworkManager).GetField(slot)!.GetValue(Hub) is null), slot);
        if (c.Then is { } then)
            Assert.True(then(), c.Name + ": the state after");
    }
}
