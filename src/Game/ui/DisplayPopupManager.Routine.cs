/*
 * Works off m_queuePopups in a routine that ExecuteDisplayingPopups starts and StopDisplaying can
 * stop. DisplayPopups takes an entry, publishes it in m_activatedData and gets its popup open in
 * one of two ways: a reward goes through GiftFlow, which first collects the gift from the server,
 * and other popups go through Show, which matches the popup's type with the type of the entry's
 * data. Either way the result is the popup to wait for, or null to pass the entry over. Once the
 * queue is empty the shared state is reset and m_callback runs.
 */
using System.Collections;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.Chests;
using GolfGame.Game.Shop;
using GolfGame.Game.UI.Common;
using static GolfGame.Game.Social.RankingManager;
using VORN.ReferenceTable;

namespace GolfGame.Game.UI;

// The showing routine: one popup at a time, the next only once the previous one closed.
public partial class DisplayPopupManager
{
    /// <summary>Real seconds a gift entry waits for the server's reply before it is passed over.</summary>
    public const float GiftReplyTimeout = 10f;

    /// <summary>The showing routine for the check position <paramref name="type"/>.</summary>
    public IEnumerator DisplayPopups(CheckPosition type)
    {
        m_activatedData = null;
        // The count is read again on each pass, so entries added while a popup is open are shown
        // in the same run.
        while (m_queuePopups.Count > 0)
        {
            var entry = m_queuePopups.Dequeue();
            // While this is set, TryHeldGrants and TryLatePopups hold back and
            // ExecuteDisplayingPopups starts no second routine.
            m_activatedData = entry;
            PanelPopupDisplay? shown = null;
            if (entry.panel is PanelPopupReward reward)
            {
                var gift = new GiftWait();
                var run = GiftFlow(entry, reward, gift);
                // Stepping the nested enumerator by hand keeps the gift flow inside this routine,
                // so stopping the routine stops the flow too. Shown is read after the flow has
                // ended.
                while (run.MoveNext())
                    yield return run.Current;
                shown = gift.Shown;
            }
            else if (entry.panel is not null)
            {
                shown = Show(entry, entry.panel, type);
            }

            if (shown is null)
                continue;
            while (shown.IsActivated())
                yield return null;
            // A popup with an action to run after closing ends the queue: the remaining entries
            // are dropped, but the callback below still runs.
            if (shown.IsExistEventAfterOut())
            {
                shown.ExecuteAfterOut();
                m_queuePopups.Clear();
            }
        }
        // Reset before the callback, which may call ExecuteDisplayingPopups again: a new run needs
        // m_activatedData to be null, and its handle in m_routine must not be overwritten
        // afterwards.
        m_activatedData = null;
        m_routine = null;
        Utility.SafeInvoke(m_callback);
    }

    /// <summary>
    /// Returns the popup the routine waits on, or null when the entry's data does not have the type
    /// its popup needs.
    /// </summary>
    private PanelPopupDisplay? Show(DisplayData entry, PanelPopupDisplay panel, CheckPosition type)
    {
        switch (panel)
        {
            case Social.PanelPopupRankingEntry p:
                if (entry.data is not RankingEntryEvent entryEvent)
                    return null;
                // The last argument is true when the run was started for the match result.
                p.Show(entryEvent.rank_type, entryEvent.division_id, entryEvent.rank, type == CheckPosition.GameResult);
                return p;
            case Social.PanelPopupRankingPromotion p:
                if (entry.data is not RankingPromotionEvent promotion)
                    return null;
                p.Show(promotion.rank_type, promotion.record);
                return p;
            case Modes.PanelPopupTournamentRankup p:
                if (entry.data is not RankingPromotionEvent rankup)
                    return null;
                p.Show(rankup.tournamentRecord, rankup.arg);
                return p;
            case Social.PanelPopupRankingResult p:
                if (entry.data is not RankingResultEvent result)
                    return null;
                p.Show(result.data);
                return p;
            case Modes.PanelPopupTournament p:
                if (entry.data is not TournamentRankingResultEvent tournament)
                    return null;
                p.Show(tournament.data);
                return p;
            case Social.PanelPopupDivisionResult p:
                // The pattern matches a boxed pair of exactly two ints, as GetRankingEvent queues
                // it. (0, 0) is passed over, while (0, 3) or (3, 3) is shown.
                if (entry.data is not (int from, int to) || (from, to) == (0, 0))
                    return null;
                p.Show(from, to);
                return p;
            case Startup.PanelPopupAccountSyncNoti p:
                PlayPopup(p);
                return p;
            case PanelPopupOffer p:
                return ShowOffer(entry, p) ? p : null;
            case Startup.PanelPopupRate p:
                PlayPopup(p);
                return p;
            case PanelPopupRequestToJoin p:
                if (entry.data is not (List<CClanRequestToJoinInfo> list, CClanRequestToJoinInfo item))
                    return null;
                // Count and index refer to the whole request list, not just the pending ones: with
                // three requests of which the second is not pending, the popups get indexes 0 and
                // 2, both with a count of 3.
                p.Show(item, list.Count, list.IndexOf(item));
                return p;
            case PanelPopupClanBonusRoadResult p:
                // Data of another type reaches the popup as null here, and the entry is still
                // shown.
                p.Show(entry.data as ClanManager.ClanBonusRoadResult);
                return p;
            case PanelPopupClanLeagueResult p:
                p.Show((entry.data as ClanleagueRankingResultEvent)?.data, m_leagueCallback ??= Sources.UpdateLeagueDivision);
                return p;
            case PanelPopupClanClosedJoin p:
                if (entry.data is not string { Length: > 0 } tag)
                    return null;
                p.Show(tag);
                return p;
            case PanelPopupClanChampionsResult p:
                p.Show((entry.data as ClanChampionsLeagueRankingResultEvent)?.data.ClanLeagueChampionsRankingRecordInfos ?? new());
                return p;
            case PanelPopupClanChampionsCrown p:
                if (entry.data is not GS2CProtocolData.CNotifyClanLeagueChampionsSeasonResultInfo champions)
                    return null;
                int clanID = Sources.ClanID();
                var row = champions.ClanLeagueChampionsRankingRecordInfos?.Find(r => r.ClanID == clanID);
                // The rank is 0 when the player's clan has no row in the season's records.
                p.Show(champions.MedalID, row?.Rank ?? 0, champions.SeasonTime);
                Sources.UpdateClanMedal(champions.MedalID);
                return p;
            default:
                // A popup of the queue this routine has no showing for counts as shown and closed.
                return panel;
        }
    }

    /// <summary>
    /// Chooses by the entry's own checkPos together with its data type, not by the position the run
    /// was started for. A pair that matches no case returns false before any account mark is set or
    /// the popup opens.
    /// </summary>
    private bool ShowOffer(DisplayData entry, PanelPopupOffer offer)
    {
        var account = GolfAccountManager.Instance;
        switch (entry.checkPos)
        {
            case CheckPosition.UnlockStage when entry.data is CUnlockOfferInfo_V2 info:
                account.IsUnlockStagePopupExposed = true;
                account.HomePopupExposeCounter = 0;
                if (!account.ExposedHomePopupProductIDList.Contains(info.ProductID))
                    account.ExposedHomePopupProductIDList.Add(info.ProductID);
                offer.SetStageOfferData(info);
                break;
            case CheckPosition.StageSelect when entry.data is CRefShopOffer row:
                offer.SetThreeTimesOffer(row);
                break;
            case CheckPosition.Home when entry.data is List<MainOfferInfo> { Count: > 0 } list:
                offer.SetLoginHomeData(list, true);
                // Home and login offers share the Home position, so the entry type decides which
                // exposure marks are updated.
                if (entry.type == DisplayDataType.HomePopup)
                {
                    account.HomePopupCount++;
                    foreach (var item in list)
                    {
                        if (!account.ExposedHomePopupProductIDList.Contains(item.ProductID))
                            account.ExposedHomePopupProductIDList.Add(item.ProductID);
                    }
                }
                else if (entry.type == DisplayDataType.LoginPopup)
                {
                    account.IsLoginPopupExposed = true;
                    account.HomePopupExposeCounter = 0;
                }
                if (list.Exists(o => o.PurchaseConditionOffer is not null))
                    account.IsPurchaseConditionOfferExposed = true;
                break;
            default:
                return false;
        }
        PlayPopup(offer);
        return true;
    }

    /// <summary>
    /// Leaves wait.Shown null, which makes the routine go on to the next entry, when the gift is
    /// unknown, refused or unanswered.
    /// </summary>
    private IEnumerator GiftFlow(DisplayData entry, PanelPopupReward reward, GiftWait wait)
    {
        if (entry.data is not long giftID)
            yield break;
        var gift = RewardManager.Instance.FindGiftInfo(giftID);
        if (gift is null)
            yield break;
        var hub = GolfNetworkManager.Instance;
        bool replied = false;
        EErrorCode code = EErrorCode.SUCCESS;
        // Registered before the request is sent so that the reply finds it, and removes itself
        // after the first reply.
        hub.OnRecvGiftCallback = (error, _) =>
        {
            replied = true;
            code = error;
            hub.OnRecvGiftCallback = null;
        };
        bool isChest = gift.ItemType == EItemType.Chest;
        if (!isChest)
            reward.SetRewardInfo(gift.ItemType, gift.ItemID, (int)gift.ItemValue, 0, PanelPopupReward.RewardPopupType.None, string.Empty);
        hub.SendRecvGiftReq(giftID, 0);

        // A refused gift, or one the server never answers, is passed over rather than shown or waited for forever.
        float deadline = TimeHelper.realtimeSinceStartup + GiftReplyTimeout;
        // Measured in real time: a request sent at second 100 is given up at second 110.
        while (!replied && TimeHelper.realtimeSinceStartup < deadline)
            yield return null;
        // Withdrawn after a timeout, so a late reply does not reach the handler of an entry
        // already passed over.
        if (!replied)
            hub.OnRecvGiftCallback = null;
        if (!replied || code != EErrorCode.SUCCESS)
            yield break;

        if (isChest)
        {
            // The gift reply's own handling opens the chest; the queue waits for it to close.
            wait.Shown = Popup<PanelPopupOpenPack>();
            yield break;
        }
        PlayPopup(reward);
        // The reward is acquired one frame after its popup opened, and the routine starts waiting
        // for the close after that.
        yield return null;
        reward.AcquireReward();
        wait.Shown = reward;
    }

    // Where the panel manager's popup opening (no sound, level Bottom) goes once the manager has one.
    private static void PlayPopup(PanelPopupDisplay popup) => popup.Open();

    private Action? m_leagueCallback;

    /// <summary>
    /// Carries the result out of GiftFlow, since an iterator can neither return a value nor take
    /// out parameters.
    /// </summary>
    private sealed class GiftWait
    {
        public PanelPopupDisplay? Shown;
    }
}
