using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.Platform;
using GolfGame.Game.Quests;
using GolfGame.Game.Shop;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Hub.RequestReplies;

/// <summary>
/// One ordered record of what a reply did: the blocker closes, the notices, the calls every fed manager and screen
/// received, the screens opened and the hub's reply slots invoked, as they happened.
/// </summary>
/// <remarks>
/// Each source keeps its own call list; the log takes what is new in every source whenever a slot is invoked, when the
/// blocker closes and when <see cref="Drain"/> runs, so the order between sources is right at those moments; between
/// them, entries follow the order of the sources.
/// </remarks>
internal sealed class ReplyLog
{
    private readonly List<string> m_entries = new();
    private readonly List<(string Prefix, Func<IReadOnlyList<string>> Read, int Seen)> m_sources = new();

    public ReplyLog()
    {
        var popups = UIPopupPanelManager.Instance;
        // A blocker raised as a request would, whose close marks its moment in the log.
        popups.SetInputDefenceLoadingIcon("SendTestReq", 0f, 1f, () => Mark("close"));
        var notices = new NoticesShown(popups);
        _Add("", () => notices.Read().Select(n => $"notice:{n.Term}").ToList());
        // The notice opens its own popup; that opening is already the notice's entry.
        var opened = new OpenedScreens(popups);
        _Add("", () => opened.Read().Where(c => !c.StartsWith("PlayPopup(PanelPopupCommon,", StringComparison.Ordinal)).ToList());
        _Add("Clan.", new ClanChanges().Read);
        _Add("Kingdom.", new KingdomChanges().Read);
        _Add("Event.", () => _EventState(MultiEventManager.Instance));
        // The result screen's part of a confirmed video, as the result screen hears it.
        var videoRewards = new List<string>();
        VideoAdsManager.Instance.OnCompleteVideoCallback = () => videoRewards.Add("CompleteVideoAdsRewardCallback()");
        _Add("VideoAds.", () => [.. VideoAdsManager.Instance.VideoAdsInfoList is { } offers ? [$"Offers({offers.Count})"] : Array.Empty<string>(), .. videoRewards]);
        _Add("LuckyBox.", () => LuckyBoxManager.Instance is { IsLuckyBoxInfo: true } luckyBox
            ? [$"OnNotifyLuckyBoxInfoEvent({luckyBox.GetLuckyBoxRewardID},{luckyBox.GetExpirationTime?.ToString("O", System.Globalization.CultureInfo.InvariantCulture) ?? "none"})"]
            : []);
        _Add("Sponsor.", new LookChanges(() => SponsorSystemManager.Instance.SponsorInfo is { } info
            ? $"Info({info.SponsorLevel},{info.SponsorPoint},points {GolfAccountManager.Instance.SponsorPoint})" : "none").Read);
        _Add("Sponsorship.", new LookChanges(() => $"Held({SponsorShipManager.Instance.GetListInfos.Count},combined {SponsorShipManager.Instance.GetCombineSponsorshipID}/{SponsorShipManager.Instance.GetCombineSponsorshipExp})").Read);
        _Add("PanelPopupClanHallofFame.", () => TemplateManager.panelPopupClanHallofFame is { m_entry: { } season } fame ? [$"Show({season.SeasonNum},{fame.m_listData?.Count ?? -1})"] : []);
        _Add("PanelPopupClanCrownHistory.", () => TemplateManager.panelPopupClanCrownHistory is { m_plistData: { } history } ? [$"Show({history.Count})"] : []);
        _Add("PanelPopupKingdom.", new KingdomChanges(ranking: true).Read);
        _Add("PanelShop.", () => Tests.Shop.ShopRefreshLog.Of(TemplateManager.panelShop!));
        _Add("PanelPopupNoneCoin.", () => TemplateManager.panelPopupNoneCoin is { IsOut: true } ? ["Out()"] : []);
        _Add("PanelPopupLuckyBox.", () => TemplateManager.panelPopupLuckyBox is { IsOut: true } ? ["Out()"] : []);
        _Add("PanelMainTop.", new LookChanges(() => _Shown("Sponsor", TemplateManager.panelMainTop!.sponsorActivatingBase, TemplateManager.panelMainTop.sponsorGetRewardBase,
            TemplateManager.panelMainTop.sponsorFreeActivateBase, TemplateManager.panelMainTop.sponsorCoolTimeActivateBase, TemplateManager.panelMainTop.sponsorExceededBase)).Read);
        _Add("PanelPopupSponsorPackLvUp.", new LookChanges(() => $"Points({TemplateManager.panelPopupSponsorPackLvUp!.prevPoint},{TemplateManager.panelPopupSponsorPackLvUp.currPoint})").Read);
        _Add("PanelPopupSponsor.", new LookChanges(() => TemplateManager.panelPopupSponsor is { } sponsor
            ? $"Header({sponsor.labelSponsorExp?.Text},{sponsor.labelCoin?.Text},{sponsor.labelGold?.Text})" : "").Read);
        _Add("PanelMain.", new LookChanges(() => _Shown("Sponsor", TemplateManager.panelMain!.sponsorActivatingBase, TemplateManager.panelMain.sponsorCoolTimeActivateBase,
            TemplateManager.panelMain.sponsorFreeActivateBase, TemplateManager.panelMain.sponsorGetRewardBase, TemplateManager.panelMain.sponsorCooltimeBase)).Read);
        _Add("PanelPopupAccountConfirmWithDraw.", () => TemplateManager.panelPopupAccountConfirmWithDraw!.withdrawPacket is { } shown ? [$"SetSlotInfo({shown.PID})"] : []);
        // The sync choice reports its result through the callback it was given; the log gives it one that records.
        var syncChoices = new List<string>();
        TemplateManager.panelPopupAccountSync!.SetOtherInfo(Galloran.Shared.EPlatform.Facebook, 0, string.Empty, 0, 0, 0, 0, 0, 1, type => syncChoices.Add($"choice({type})"));
        _Add("PanelPopupAccountSync.", () => syncChoices);
        // The dormant notice too hears a release through its callback.
        var releases = new List<string>();
        TemplateManager.panelPopupDormantNotice!.SetCallback(released => releases.Add($"released({released})"), 0, false);
        _Add("PanelPopupDormantNotice.", () => releases);
    }

    /// <summary>Everything recorded so far, in order.</summary>
    public IReadOnlyList<string> Entries
    {
        get
        {
            Drain();
            return m_entries;
        }
    }

    /// <summary>Takes what is new in every source.</summary>
    public void Drain()
    {
        for (int i = 0; i < m_sources.Count; i++)
        {
            var (prefix, read, seen) = m_sources[i];
            var calls = read();
            for (int j = seen; j < calls.Count; j++)
                m_entries.Add(prefix + calls[j]);
            m_sources[i] = (prefix, read, calls.Count);
        }
    }

    /// <summary>Records a slot's call after what happened before it.</summary>
    public void Slot(string call) => Mark("slot:" + call);

    /// <summary>Records a moment after what happened before it.</summary>
    public void Mark(string entry)
    {
        Drain();
        m_entries.Add(entry);
    }

    /// <summary>Puts a recorder in every reply slot of the clan, golden challenge and pay-back groups.</summary>
    public void InstallSlots(GolfNetworkManager hub)
    {
        hub.OnRecommendClanAckCallback += (code, clans) => Slot($"Recommend({code},{clans?.Count ?? -1})");
        hub.OnSearchClanAckCallback += (code, clans) => Slot($"Search({code},{clans?.Count ?? -1})");
        hub.OnCreateClanAckCallback += code => Slot($"Create({code})");
        hub.OnChangeClanSettingAckCallback += code => Slot($"ChangeSetting({code})");
        hub.OnAcceptJoinClanAckCallback += code => Slot($"AcceptJoin({code})");
        hub.OnRejectJoinClanAckCallback += code => Slot($"RejectJoin({code})");
        hub.OnDetailClanInfoAckCallback += (code, clan, members) => Slot($"Detail({code},{clan?.ClanID},{members?.Count ?? -1})");
        hub.OnJoinClanAckCallback += (code, type) => Slot($"Join({code},{type})");
        hub.OnChangeClanMemberAckCallback += (code, type, pid) => Slot($"ChangeMember({code},{type},{pid})");
        hub.OnReceiptClanGiftAckCallback += code => Slot($"ReceiptGift({code})");
        hub.OnRewardClanBonusRoadTierAckCallback += (code, tier) => Slot($"RewardTier({code},{tier})");
        hub.OnAcceptClanInvitCallback += code => Slot($"AcceptInvitation({code})");
        hub.OnSendClanLeaderMailAckCallback += () => Slot("LeaderMail");
        hub.OnRequestClanGiftCallback += () => Slot("RequestGift");
        hub.OnSendClanGiftCallback += () => Slot("SendGift");
        hub.OnClanBonusRoadResultPopupAckCallback += () => Slot("BonusRoadResult");
        hub.OnNotifyClanLeagueInfoCallback += () => Slot("LeagueInfo");
        hub.OnSearchHallOfFameAckCallback += () => Slot("HallOfFame");
        hub.OnNotifyClanMemberInfosCallback += () => Slot("MemberInfos");
        hub.OnOnChatClanSoundCallback += () => Slot("ChatSound");
        hub.OnRankDataUpdatedCallback += (type, isLocal) => Slot($"RankData({type},{isLocal})");
        hub.OnRankResultUpdatedCallback += type => Slot($"RankResult({type})");
        hub.OnNotifyGoldenChallengeInfoCallback += notice => Slot($"GoldenInfo({notice?.SeasonNum})");
        hub.OnJoinGoldenChallengeAckCallback += reply => Slot($"GoldenJoin({reply?.ErrorCode})");
        hub.OnRewardGoldenChallengeAckCallback += reply => Slot($"GoldenReward({reply?.RewardID})");
        hub.OnFinishGoldenChallengeAckCallback += () => Slot("GoldenFinish");
        hub.OnNotifyPayBackPackInfoCallback += notice => Slot($"PayBackInfo({notice.PayBackPackInfo?.CoinAccumulated})");
        hub.OnBuyPayBackPackAckCallback += reply => Slot($"PayBackBuy({reply.ErrorCode})");
    }

    private void _Add(string prefix, Func<IReadOnlyList<string>> read) => m_sources.Add((prefix, read, read().Count));

    // A look as "Kind(names of the objects shown)".
    private static string _Shown(string kind, params Engine.Core.SceneObject?[] looks) =>
        $"{kind}({string.Join("+", looks.Where(static o => o is { ActiveSelf: true }).Select(static o => o!.Name))})";

    // A look read again at every drain: each time it differs from the last one read, the new one is an entry.
    private sealed class LookChanges(Func<string> read)
    {
        private readonly List<string> m_log = [];
        private string m_last = read();

        public List<string> Read()
        {
            string now = read();
            if (now != m_last)
                m_log.Add(now);
            m_last = now;
            return m_log;
        }
    }

    // What the event store holds, one entry a kind once its notice came.
    private static List<string> _EventState(MultiEventManager events)
    {
        var state = new List<string>();
        if (events.IsEventInfo)
            state.Add($"Events({events.GetListEventInfos.Count})");
        if (events.FirstPurchaseEventInfo is not null || events.FirstPurchaseRewardInfo is not null || events.IsFirstPurchaseAchieve)
            state.Add($"FirstPurchase({events.FirstPurchaseEventInfo is not null},{events.FirstPurchaseRewardInfo is not null},{events.IsFirstPurchaseAchieve})");
        if (events.GoldConsumptionEventInfo is not null || events.GoldConsumptionConsumeAmount != 0 || events.GoldConsumptionRewardInfos.Count > 0)
            state.Add($"Gold({events.GoldConsumptionEventInfo is not null},{events.GoldConsumptionConsumeAmount},{events.GoldConsumptionRewardInfos.Count})");
        if (events.PlayEventInfo is not null || events.PlayPointAmount != 0 || events.PlayRewardInfos.Count > 0)
            state.Add($"Play({events.PlayEventInfo is not null},{events.PlayPointAmount},{events.PlayRewardInfos.Count})");
        if (events.BallConsumptionEventInfo is not null || events.BallConsumptionConsumeAmount != 0 || events.BallConsumptionRewardInfos.Count > 0)
            state.Add($"Ball({events.BallConsumptionEventInfo is not null},{events.BallConsumptionConsumeAmount},{events.BallConsumptionRewardInfos.Count})");
        return state;
    }
}
