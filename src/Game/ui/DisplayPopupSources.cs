using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.Modes;
using GolfGame.Game.Platform;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Social;
using VORN.ReferenceTable;

namespace GolfGame.Game.UI;

/// <summary>
/// What the automatic popup queue asks of the lobby's other managers (offers, pay-back pack, kingdom, sponsor, arena,
/// ads, lucky box, multi-event, rankings, clans). Each answer here is "nothing is due"; the managers' own answers
/// replace these as they are built.
/// </summary>
public class DisplayPopupSources
{
    /// <summary>The pending clan-invitation tag of an opened share link; empty for none.</summary>
    public virtual string ClanInviteTag() => DeepLinkManager.Instance.GetTag(CommonDefine.DeepLinkModeType.ClanInvite);

    /// <summary>The player's current win streak.</summary>
    public virtual int CurrentWinStreak() => GolfAccountManager.Instance.GetCurStreakCnt;

    /// <summary>Whether the lobby's main panel shows the sponsor.</summary>
    public virtual bool IsSponsorDisplayedAtPanelMain() => Equipment.SponsorSystemManager.Instance.IsSponsorDisplayedAtPanelMain();

    /// <summary>Whether a kingdom season can be joined and the player has reached its opening stage.</summary>
    public virtual bool IsKingdomUnlockAvailable() => KingdomManager.Instance.IsKingdomActiveAvailable() && KingdomManager.IsOpeningStageUnlocked();

    /// <summary>Whether the arena is open, unlocked and enterable.</summary>
    public virtual bool IsArenaUnlockAvailable()
    {
        var arena = ArenaManager.Instance;
        return arena.IsArenaActive && !arena.IsLocked() && arena.IsArenaEnterAvailable();
    }

    /// <summary>The season number when the kingdom is in its reward state and the player took part; 0 otherwise.</summary>
    public virtual int KingdomSeasonEndedWithRecord()
    {
        var kingdom = KingdomManager.Instance;
        return kingdom.currentState == KingdomManager.KingdomState.Reward && kingdom.ParticipationInfo is { } p ? p.SeasonNum : 0;
    }

    /// <summary>Shows the kingdom season-end notice: with the rank when the player's rank earned a reward.</summary>
    public virtual void OpenKingdomSeasonEndNotice()
    {
        var kingdom = KingdomManager.Instance;
        kingdom.PlayKingdomNoticePopup(kingdom.IsKingdomRankRewaredPlayer()
            ? PanelPopupKingdomNotice.KingdomNoticeType.SeasonEnded_RewardWithRank
            : PanelPopupKingdomNotice.KingdomNoticeType.SeasonEnded_RewardOnly);
    }

    /// <summary>The login offers when they are due (and one of their rows asks to pop up), else an empty list.</summary>
    public virtual List<MainOfferInfo> LoginOffers() =>
        GolfAccountManager.Instance.IsLoginPopup() ? ShopManager.Instance.GetLoginPopup(true) : new();

    /// <summary>The home offers when they are due, else an empty list.</summary>
    public virtual List<MainOfferInfo> HomeOffers() =>
        GolfAccountManager.Instance.IsHomePopup() && ShopManager.Instance.GetHomePopup() is { } list ? list : new();

    /// <summary>The pending three-times offer's row, taken (cleared) by the call; null for none.</summary>
    public virtual CRefShopOffer? TakeThreeTimesOffer() =>
        ShopManager.Instance.ThreeTimesOfferProductID is var id and not 0 ? RefData.DataManager.Instance.RefManager.FindRefShopOffer(id) : null;

    /// <summary>The stage-unlock offer of the highest unlocked stage; null for none.</summary>
    public virtual CUnlockOfferInfo_V2? StageUnlockOffer(int maxUnlockStageID) => ShopManager.Instance.GetStageUnlockOffer(maxUnlockStageID);

    /// <summary>
    /// Opens the pay-back pack popup (level Bottom, no sound) when the pack is active and has just turned active or
    /// purchasable; true when it opened.
    /// </summary>
    public virtual bool OpenPayBackPackPopup()
    {
        var payBack = PayBackManager.Instance;
        if (!payBack.IsActive() || !(payBack.TurnActiveForPopup || payBack.TurnPurchaseableForPopup) || TemplateManager.panelPopupPayBackPackInfo is not { } popup)
            return false;
        UIPopupPanelManager.Instance.PlayPopup(popup, false, UIPopupLevel.Bottom);
        return true;
    }

    /// <summary>
    /// Opens the out-of-coins popup when the account asks for it (never while ads are forbidden): the refill for form
    /// 1, the video offer otherwise, at level Bottom without sound; true when it opened.
    /// </summary>
    public virtual bool OpenNoneCoinPopup()
    {
        if (AdsManager.Instance.IsAdsForbidden() || !GolfAccountManager.Instance.IsHomeNoneCoinPopup(out int form))
            return false;
        var popup = TemplateManager.panelPopupNoneCoin;
        if (popup is null)
            return false;
        if (form == 1)
            popup.SetFillCoinContent();
        else
            popup.SetWatchAdContent();
        UIPopupPanelManager.Instance.PlayPopup(popup, false, UIPopupLevel.Bottom);
        return true;
    }


    /// <summary>Takes the queued ranking events of <paramref name="mask"/> out of the ranking manager, highest ranking kind first.</summary>
    public virtual List<RankingManager.RankingEvent> TakeRankingEvents(RankingEventType mask) => RankingManager.Instance.GetEvents(mask, true);

    /// <summary>The clan's bonus road result, taken (cleared) by the call; null for none.</summary>
    public virtual ClanManager.ClanBonusRoadResult? TakeClanBonusResult()
    {
        var clans = ClanManager.Instance;
        var result = clans.GetBonusRoadResult();
        if (result is not null)
            clans.ClearBonusRoadResult();
        return result;
    }

    /// <summary>The clan's join requests.</summary>
    public virtual List<CClanRequestToJoinInfo> ClanJoinRequests() => ClanManager.Instance.GetClanRequestToJoinList(EClanRequestToJoinState.RequestToJoin) ?? new();

    /// <summary>The own clan's id.</summary>
    public virtual int ClanID() => ClanManager.Instance.ClanID;

    /// <summary>
    /// The lobby interstitial, when the queue stayed empty and the home screen asks for it and its rules let one show;
    /// otherwise the lucky box when nothing else shows.
    /// </summary>
    public virtual void OpenInterstitialOrLuckyBox(bool isPopupActive)
    {
        var ads = AdsManager.Instance;
        if (ads.IsMainHomeInterstitial())
        {
            ads.PlayInterstitial();
            return;
        }
        if (!isPopupActive)
            OpenLuckyBox();
    }

    /// <summary>
    /// Opens the lucky-box popup (level Bottom, no sound) when the lucky box is due by itself and no popup shows; the
    /// marks of the automatic offer are stored only once the popup is open, so an offer is never spent unseen.
    /// </summary>
    public virtual bool OpenLuckyBox()
    {
        var luckyBox = LuckyBoxManager.Instance;
        if (UIPopupPanelManager.Instance.IsOpenPanelPopup || !luckyBox.IsLuckyBoxReward() || TemplateManager.panelPopupLuckyBox is not { } popup)
            return false;
        UIPopupPanelManager.Instance.PlayPopup(popup, false, UIPopupLevel.Bottom);
        if (!popup.IsActive)
            return false;
        luckyBox.MarkRewardOffered();
        return true;
    }

    /// <summary>
    /// The events popup, by itself once a day at the first home visit when nothing else is queued or open; a player
    /// the retargeting campaign brought back has it open on the campaign's event.
    /// </summary>
    public virtual void OpenMultiEvent(bool isQueueEmpty)
    {
        // The popup is made only on a day it opens; the day is recorded only once it exists to open.
        var events = MultiEventManager.Instance;
        if (!isQueueEmpty || UIPopupPanelManager.Instance.IsOpenPanelPopup || !events.IsAutoPopupDue()
            || TemplateManager.panelPopupMultiEvent is not { } popup || !events.IsAutoPoup())
            return;
        if (GolfAccountManager.Instance.IsRetargetCampaign && VORN.ReferenceTable.CReferenceManager.Instance.FindRefEvent(PanelPopupMultiEvent.RetargetEventID) is not null)
            popup.SetFirstSelectID(PanelPopupMultiEvent.RetargetEventID);
        UIPopupPanelManager.Instance.PlayPopup(popup, false, UIPopupLevel.Bottom);
    }

    /// <summary>Whether the home screen asks for the interstitial check: it does after a repeated opening, until its next activation.</summary>
    public virtual bool IsInterstitialCheck() =>
        TemplateManager.Instance_noneCreate?.FindCached(Lobby.LobbyTemplates.PanelMainPath) is Lobby.PanelMain { IsInterstitialCheck: true };

    /// <summary>The clan league division taken again after a league result, and the clan screens told.</summary>
    public virtual void UpdateLeagueDivision()
    {
        ClanManager.Instance.UpdateLeagueDivision(0);
        GolfNetworkManager.Instance.ExecuteClanLeagueInfoCallback();
    }

    /// <summary>The clan's medal after a champions crown.</summary>
    public virtual void UpdateClanMedal(int medalID)
    {
        ClanManager.Instance.UpdateClanMedal(medalID);
    }
}
