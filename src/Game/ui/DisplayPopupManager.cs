/*
 * Decides which popups are due at a check position and hands them to the showing routine.
 * ExecuteDisplayingPopups is the entry point: it stores the callback, lets the methods for the
 * position ask Sources and add DisplayData entries, then either runs the callback at once or
 * starts DisplayPopups. Popup supplies the panel an entry is shown on. The queue, m_activatedData
 * and m_routine are the shared state that tells whether a run is in progress. Some home popups
 * bypass the queue and are opened directly, which isPopupActive keeps track of.
 */
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.Shop;
using GolfGame.Game.UI.Common;
using static GolfGame.Game.Social.RankingManager;

namespace GolfGame.Game.UI;

/// <summary>
/// The lobby's automatic popups: gathers the popups due at a screen position into a queue and shows them one after
/// another, each once the previous one closed, then runs the caller's callback.
/// </summary>
/// <remarks>Main thread only.</remarks>
public partial class DisplayPopupManager : SceneSingleton<DisplayPopupManager>
{
    /// <summary>The entries to show, first in first out.</summary>
    public readonly Queue<DisplayData> m_queuePopups = new();

    /// <summary>The entry being shown, or null.</summary>
    public DisplayData? m_activatedData;

    /// <summary>Run when the queue has been worked off.</summary>
    public Action? m_callback;

    /// <summary>
    /// Holds the popups created here for want of a template, keyed by their exact type.
    /// </summary>
    private readonly Dictionary<Type, PanelPopupDisplay> m_popups = new();
    /// <summary>
    /// Handle of the running DisplayPopups, or null when none runs; StopDisplaying needs it to end
    /// the run.
    /// </summary>
    private Routine? m_routine;

    /// <summary>What the queue asks of the other managers.</summary>
    public DisplayPopupSources Sources { get; set; } = new();

    /// <summary>The popup of <typeparamref name="T"/> the queue shows; one instance each.</summary>
    public T Popup<T>() where T : PanelPopupDisplay, new()
    {
        // The templates are looked up on each call, so one assigned later takes over from a popup
        // created below. The type test guarantees that the cast succeeds, and the step through
        // PanelPopupDisplay is needed because C# has no direct cast from a concrete class to T. A
        // new popup with a template needs its own pair of lines here.
        if (typeof(T) == typeof(Chests.PanelPopupReward) && TemplateManager.panelPopupReward is { } reward)
            return (T)(PanelPopupDisplay)reward;
        if (typeof(T) == typeof(Chests.PanelPopupOpenPack) && TemplateManager.panelPopupOpenPack is { } pack)
            return (T)(PanelPopupDisplay)pack;
        if (typeof(T) == typeof(PanelPopupOffer) && TemplateManager.panelPopupOffer is { } offer)
            return (T)(PanelPopupDisplay)offer;
        if (typeof(T) == typeof(Social.PanelPopupRankingEntry) && TemplateManager.panelRankingEntry is { } entry)
            return (T)(PanelPopupDisplay)entry;
        if (typeof(T) == typeof(Social.PanelPopupRankingPromotion) && TemplateManager.panelRankingPromote is { } promote)
            return (T)(PanelPopupDisplay)promote;
        if (typeof(T) == typeof(Social.PanelPopupRankingResult) && TemplateManager.panelRankingResult is { } result)
            return (T)(PanelPopupDisplay)result;
        if (typeof(T) == typeof(Social.PanelPopupDivisionResult) && TemplateManager.panelDivisionResult is { } division)
            return (T)(PanelPopupDisplay)division;
        if (typeof(T) == typeof(Modes.PanelPopupTournament) && TemplateManager.panelPopupTournament is { } tournament)
            return (T)(PanelPopupDisplay)tournament;
        if (typeof(T) == typeof(Modes.PanelPopupTournamentRankup) && TemplateManager.panelTournamentRankup is { } rankup)
            return (T)(PanelPopupDisplay)rankup;
        if (typeof(T) == typeof(Startup.PanelPopupRate) && TemplateManager.panelPopupRate is { } rate)
            return (T)(PanelPopupDisplay)rate;
        if (typeof(T) == typeof(Startup.PanelPopupAccountSyncNoti) && Startup.StartupSignInTemplates.panelPopupAccountSyncNoti is { } invitation)
            return (T)(PanelPopupDisplay)invitation;
        if (typeof(T) == typeof(PanelPopupRequestToJoin) && TemplateManager.panelPopupRequestToJoin is { } request)
            return (T)(PanelPopupDisplay)request;
        if (typeof(T) == typeof(PanelPopupClanClosedJoin) && TemplateManager.panelPopupClanClosedJoin is { } clanInvitation)
            return (T)(PanelPopupDisplay)clanInvitation;
        if (typeof(T) == typeof(PanelPopupClanBonusRoadResult) && TemplateManager.panelPopupClanBonusRoadResult is { } clanBonusResult)
            return (T)(PanelPopupDisplay)clanBonusResult;
        if (typeof(T) == typeof(PanelPopupClanLeagueResult) && TemplateManager.panelPopupClanLeagueResult is { } clanLeagueResult)
            return (T)(PanelPopupDisplay)clanLeagueResult;
        if (typeof(T) == typeof(PanelPopupClanChampionsResult) && TemplateManager.panelPopupClanChampionsResult is { } clanChampionsResult)
            return (T)(PanelPopupDisplay)clanChampionsResult;
        if (typeof(T) == typeof(PanelPopupClanChampionsCrown) && TemplateManager.panelPopupClanChampionsCrown is { } clanCrown)
            return (T)(PanelPopupDisplay)clanCrown;
        // A stored popup that is no longer alive is replaced by a new one instead of being
        // returned.
        if (!m_popups.TryGetValue(typeof(T), out var popup) || !popup.IsAlive())
        {
            // The queue's other popups have no template yet: each is a component on a hidden object of its own.
            var holder = new SceneObject(GameServices.Host, typeof(T).Name);
            // Hidden before the component is added, so creating a popup does not put it on screen.
            holder.SetActive(false);
            m_popups[typeof(T)] = popup = holder.AddComponent<T>();
        }
        return (T)popup;
    }

    /// <summary>Forgets the active entry and the callback, stops the showing routine and empties the queue.</summary>
    public void Clear()
    {
        // The callback is dropped without being run. Nothing here closes a popup that is already
        // open, and held grants stay held.
        m_activatedData = null;
        m_callback = null;
        StopDisplaying();
        m_queuePopups.Clear();
    }

    /// <summary>True when an entry of <paramref name="type"/> is queued.</summary>
    public bool IsExistData(DisplayDataType type) => m_queuePopups.Any(d => d.type == type);

    /// <summary>Fills the queue for <paramref name="type"/> and starts showing it; with nothing queued runs the callback at once.</summary>
    public void ExecuteDisplayingPopups(CheckPosition type, bool is_clear = true, Action? callback = null)
    {
        // Without clearing, entries still queued stay ahead of the new ones and a running routine
        // goes on to show them all, but the callback is replaced by the new one.
        if (is_clear)
            Clear();
        m_callback = callback;
        bool isPopupActive = false;
        switch (type)
        {
            case CheckPosition.Home:
                // Held grants run in a routine of their own, so they are neither counted in the
                // queue nor waited for by the callback.
                ShowHeldGrants();
                QueueHome(ref isPopupActive);
                break;
            case CheckPosition.StageSelect:
                GetRankingEvent(RankingEventType.RankingResult_Tournament);
                break;
            case CheckPosition.UnlockStage:
                GetUnlockOffer();
                break;
            case CheckPosition.Ranking:
                GetRankingEvent(RankingEventType.RankingResult);
                break;
            case CheckPosition.GameResult:
                GetRankingEvent(RankingEventType.EntryAndRise);
                break;
            case CheckPosition.Clan:
                QueueClan();
                break;
        }

        if (m_queuePopups.Count == 0)
        {
            // Runs before this method returns. Popups that QueueHome opened directly are not in
            // the queue and do not delay it.
            Utility.SafeInvoke(m_callback);
        }
        else if (m_activatedData is null)
        {
            // Reached when no entry is being shown; otherwise the running routine picks up the new
            // entries itself. Stopping first keeps two routines from taking entries off the same
            // queue.
            StopDisplaying();
            m_routine = StartRoutine(DisplayPopups(type));
        }
    }

    /// <summary>Queues the ranking events of <paramref name="type"/>; true when the queue grew.</summary>
    public bool GetRankingEvent(RankingEventType type)
    {
        // Compared with the count at the end, so entries queued earlier do not make the result
        // true.
        int before = m_queuePopups.Count;
        foreach (var ev in Sources.TakeRankingEvents(type))
        {
            // The event's type value picks the popup, while its class picks the entry type below.
            // An event without a popup is skipped.
            var entry = GetEmptyRankDisplayData(ev.type, (int)ev.rank_type);
            if (entry is null)
                continue;
            entry.data = ev;
            switch (ev)
            {
                case RankingEntryEvent or RankingPromotionEvent:
                    entry.type = DisplayDataType.RankingEntryAndRise;
                    Enqueue(entry);
                    break;
                case RankingResultEvent result:
                    entry.type = DisplayDataType.RankingResult;
                    Enqueue(entry);
                    // Follow-up entries go in right behind their result, so they are shown next: a
                    // weekly league result with a gift gives three entries, the result, the
                    // division change and the reward.
                    if (result.rank_type == ERankingType.WeeklyLeague)
                        Enqueue(new DisplayData { panel = Popup<Social.PanelPopupDivisionResult>(), data = (result.data.DivisionID, result.data.CurDivisionID), type = DisplayDataType.RankingResult_Sub_DivisionResult });
                    // GiftFlow accepts the id as a boxed long and nothing else, so its type must
                    // not change on the way. An id of 0 means no reward entry.
                    if (result.data.GiftID > 0)
                        Enqueue(new DisplayData { panel = Popup<Chests.PanelPopupReward>(), data = result.data.GiftID, type = DisplayDataType.RankingResult_Sub_Reward });
                    break;
                case TournamentRankingResultEvent:
                    entry.type = DisplayDataType.RankingResult_Tournament;
                    Enqueue(entry);
                    break;
                case ClanleagueRankingResultEvent:
                    entry.type = DisplayDataType.RankingResult_ClanLeague;
                    Enqueue(entry);
                    break;
                case ClanChampionsLeagueRankingResultEvent { data: var champions }:
                    entry.type = DisplayDataType.RankingResult_ClanChampions;
                    Enqueue(entry);
                    // The crown popup follows the season result when a medal was won; with a
                    // MedalID of 0 the result stands alone.
                    if (champions.MedalID > 0)
                        Enqueue(new DisplayData { panel = Popup<PanelPopupClanChampionsCrown>(), data = champions, type = DisplayDataType.RankingResult_Sub_ClanChampions_Medal });
                    break;
            }
        }
        return m_queuePopups.Count > before;
    }

    /// <summary>A new entry on the popup of a ranking event type, or null for a type without one.</summary>
    public DisplayData? GetEmptyRankDisplayData(RankingEventType type, int rank_type)
    {
        // A rise in rank goes to the tournament popup for rank_type 4 and to the promotion popup
        // for other values. Popup is called for the chosen arm alone, so no unneeded popup is
        // created.
        PanelPopupDisplay? panel = type switch
        {
            RankingEventType.Entry => Popup<Social.PanelPopupRankingEntry>(),
            RankingEventType.RiseRank when rank_type == 4 => Popup<Modes.PanelPopupTournamentRankup>(),
            RankingEventType.RiseRank => Popup<Social.PanelPopupRankingPromotion>(),
            RankingEventType.RankingResult => Popup<Social.PanelPopupRankingResult>(),
            RankingEventType.RankingResult_Tournament => Popup<Modes.PanelPopupTournament>(),
            RankingEventType.RankingResult_ClanLeague => Popup<PanelPopupClanLeagueResult>(),
            RankingEventType.RankingResult_ClanChampions => Popup<PanelPopupClanChampionsResult>(),
            _ => null,
        };
        // The panel is all that is filled in: GetRankingEvent adds the data and type, and checkPos
        // stays None.
        return panel is null ? null : new DisplayData { panel = panel };
    }

    /// <summary>
    /// Entries are shown in the order they are queued here: clan invitation, login invitation, one
    /// offer or prompt from the chain, then ranking results. The three-times offer carries
    /// StageSelect although home queues it, because ShowOffer accepts its row under that position.
    /// </summary>
    private void QueueHome(ref bool isPopupActive)
    {
        string tag = Sources.ClanInviteTag();
        if (!string.IsNullOrEmpty(tag))
            Enqueue(new DisplayData { panel = Popup<PanelPopupClanClosedJoin>(), data = tag, type = DisplayDataType.ClanInvite, checkPos = CheckPosition.Home });
        if (IsInduceSNSLogin())
            Enqueue(new DisplayData { panel = Popup<Startup.PanelPopupAccountSyncNoti>(), type = DisplayDataType.InduceSNSLogin, checkPos = CheckPosition.Home });

        // Only the first of these that applies, once per visit.
        var login = Sources.LoginOffers();
        // The order of the chain is the priority, and later conditions are not even asked once one
        // applies. That matters because several of them open a popup or store a once-only mark
        // while being asked: with login offers present, the sponsor popup stays unmarked and can
        // still come on a later visit.
        if (login.Count > 0)
            Enqueue(new DisplayData { panel = Popup<PanelPopupOffer>(), data = login, type = DisplayDataType.LoginPopup, checkPos = CheckPosition.Home });
        else if (Sources.OpenPayBackPackPopup() || GetKingdomSeasonEndPopup(ref isPopupActive) || GetSponsorPopup(ref isPopupActive)
            || GetKingdomUnlockPopup(ref isPopupActive) || GetArenaUnlockPopup(ref isPopupActive))
            isPopupActive = true;
        else if (Sources.HomeOffers() is { Count: > 0 } home)
            Enqueue(new DisplayData { panel = Popup<PanelPopupOffer>(), data = home, type = DisplayDataType.HomePopup, checkPos = CheckPosition.Home });
        else if (Sources.TakeThreeTimesOffer() is { } row)
            Enqueue(new DisplayData { panel = Popup<PanelPopupOffer>(), data = row, type = DisplayDataType.ThreeTimePopup, checkPos = CheckPosition.StageSelect });
        else if (Sources.OpenNoneCoinPopup())
            isPopupActive = true;
        else
            GetRatePopUpEvent();

        // Queued whatever the chain above chose, and before the checks below, which depend on
        // whether the queue is empty.
        GetRankingEvent(RankingEventType.RankingResult);
        // Considered when nothing was queued; isPopupActive passes on whether the chain opened a
        // popup directly.
        if (m_queuePopups.Count == 0 && Sources.IsInterstitialCheck())
            Sources.OpenInterstitialOrLuckyBox(isPopupActive);
        Sources.OpenMultiEvent(m_queuePopups.Count == 0);
        // What a popup over home kept away now (the day's events, a late season's unlock notice) is offered again
        // once home is free; each keeps its own once-only rule.
        m_isLateOfferPending = true;
    }

    /// <summary>
    /// Asks for an offer from stage 2 on. The entry's UnlockStage position is what makes ShowOffer
    /// treat the data as a stage offer.
    /// </summary>
    private void GetUnlockOffer()
    {
        int stage = GolfAccountManager.Instance.MaxUnlockStageID;
        if (stage >= 2 && Sources.StageUnlockOffer(stage) is { } offer)
            Enqueue(new DisplayData { panel = Popup<PanelPopupOffer>(), data = offer, type = DisplayDataType.UnlockOffer, checkPos = CheckPosition.UnlockStage });
    }

    private void QueueClan()
    {
        // The result is not kept, so a champions result does not hold back the join requests
        // below, unlike a league or bonus result.
        GetRankingEvent(RankingEventType.RankingResult_ClanChampions);
        bool league = GetRankingEvent(RankingEventType.RankingResult_ClanLeague);
        bool bonus = false;
        if (Sources.TakeClanBonusResult() is { } result)
        {
            Enqueue(new DisplayData { panel = Popup<PanelPopupClanBonusRoadResult>(), data = result, type = DisplayDataType.ClanBonusResult, checkPos = CheckPosition.Clan });
            bonus = true;
        }
        // Join requests are left out when a league or bonus result was queued, and are looked at
        // again the next time the clan position is checked.
        if (league || bonus)
            return;
        var requests = Sources.ClanJoinRequests();
        // Makes one entry per pending request. The full list travels along because the popup is
        // told the request's place in it.
        foreach (var request in requests.Where(r => r.State == EClanRequestToJoinState.RequestToJoin))
            Enqueue(new DisplayData { panel = Popup<PanelPopupRequestToJoin>(), data = (requests, request), type = DisplayDataType.ClanRequestToJoin, checkPos = CheckPosition.Clan });
    }

    /// <summary>
    /// Adds without starting anything: a running routine reaches the entry by itself, otherwise it
    /// waits for ExecuteDisplayingPopups. A waiting entry also holds back late popups and held
    /// grants.
    /// </summary>
    private void Enqueue(DisplayData data) => m_queuePopups.Enqueue(data);

    /// <summary>
    /// Leaves the queue and m_activatedData as they are. Clearing the handle makes a second call do
    /// nothing.
    /// </summary>
    private void StopDisplaying()
    {
        if (m_routine is not null)
            StopRoutine(m_routine);
        m_routine = null;
    }
}
