using Galloran.Shared;
using GolfGame.Game.Chests;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;
using GolfGame.Game.Modes.Shootout;
using GolfGame.Game.Platform;
using GolfGame.Game.Quests;
using GolfGame.Game.Social;

namespace GolfGame.Game.Lobby;

// What the home screen asks of the competitive modes, the news, the shop, ads, quests and rankings while their
// managers grow elsewhere: answers a test sets; every action is appended to the call log under the name of the
// screen or request it stands for.
public sealed partial class LobbyServices
{
    /// <summary>The tournament's home button is open.</summary>
    public bool IsTournamentOpen => TournamentManager.Instance.IsPanelMainButton();

    /// <summary>Seconds the tournament's home button counts down.</summary>
    public double TournamentSeconds => TournamentManager.Instance.GetPanelMainButtonTime();

    /// <summary>The shoot-out is open for the highest unlocked stage.</summary>
    public bool IsShootoutOpen => ChallengeManager.Instance.IsAvailable(GolfAccountManager.Instance.MaxUnlockStageID);

    /// <summary>Seconds left of the shoot-out.</summary>
    public double ShootoutSeconds => ChallengeManager.Instance.GetRemainTime(out _);

    /// <summary>A free shoot-out chance is left.</summary>
    public bool IsShootoutFree => ChallengeManager.Instance.IsFreeChance;

    /// <summary>The golden challenge's home button is open.</summary>
    public bool IsGoldenChallengeOpen => GoldenChallengeManager.Instance.IsMainBtnPlay();

    /// <summary>A free golden-challenge entry is left.</summary>
    public bool IsGoldenChallengeFreeEntry => GoldenChallengeManager.Instance.IsFreePlayAvailable();

    /// <summary>A paid golden-challenge entry is possible.</summary>
    public bool IsGoldenChallengePaidEntry => GoldenChallengeManager.Instance.IsPaidPlayAvailable();

    /// <summary>The player is in a golden-challenge run.</summary>
    public bool IsGoldenChallengeInRun => GoldenChallengeManager.Instance.IsPlayerJoined();

    /// <summary>End of the golden challenge's season.</summary>
    public DateTime? GoldenChallengeSeasonEnd => GoldenChallengeManager.Instance.seasonEndTime;

    /// <summary>The kingdom's home button is open.</summary>
    public bool IsKingdomOpen => KingdomManager.Instance.IsPanelMainBtnPlayActive();

    /// <summary>The kingdom is in its pass reward period.</summary>
    public bool IsKingdomRewardTime => KingdomManager.Instance.IsRewardTime();

    /// <summary>End of the kingdom's season; none without one.</summary>
    public DateTime? KingdomSeasonEnd => KingdomManager.Instance.SeasonEndTime() is var end && end > DateTime.MinValue ? end : null;

    /// <summary>End of the kingdom pass reward period; none without a season.</summary>
    public DateTime? KingdomRewardEnd => KingdomManager.Instance.RewardEndTime() is var end && end > DateTime.MinValue ? end : null;

    /// <summary>The arena's home button is open.</summary>
    public bool IsArenaOpen => ArenaManager.Instance.IsMainBtnPlay();

    /// <summary>End of the arena's season; none without one.</summary>
    public DateTime? ArenaSeasonEnd => ArenaManager.Instance.SeasonEndTime() is var end && end > DateTime.MinValue ? end : null;

    /// <summary>Ads are forbidden on this device.</summary>
    public bool IsAdsForbidden => AdsManager.Instance.IsAdsForbidden();

    /// <summary>The ad reward ladder as the server sent it; none before the first notice.</summary>
    public List<CAdsRewardInfo>? AdsRewards => AdsManager.Instance.GetListRewardInfo;

    /// <summary>When the taken ad rewards renew.</summary>
    public DateTime AdsExpiration => AdsManager.Instance.GetExpireationTime;

    /// <summary>Whether quests are open for the account (its career path unlocked them).</summary>
    public bool IsQuestOpen => Account.GolfAccountManager.Instance.IsAbleQuest;

    /// <summary>What waits on the quest page: collectable daily gifts and completed quests.</summary>
    public int QuestNotiCount => QuestManager.Instance.GetQuestNotiCount();

    /// <summary>Claimable quest-pass tiers, free and premium.</summary>
    public (int Free, int Premium) QuestPassRewards
    {
        get
        {
            QuestManager.Instance.GetAvailableAcquireQuestPassReward(out int free, out int premium);
            return (free, premium);
        }
    }

    /// <summary>The running normal quests with their rows, as the quest button reads them.</summary>
    public List<HomeQuest> NormalQuests =>
        [.. QuestManager.Instance.ListNormalQuest.Where(static q => q.RefQuest is not null).Select(static q => new HomeQuest(q.QuestID, q.RefQuest!.displayOrder,
            q.QuestValue, q.QuestDestValue, q.RefQuest.desc ?? "", q.RefQuest.targetNumber, q.RefQuest.subconditionStage, q.AllowStageIDs))];

    /// <summary>Seconds until the claimed quests are replaced.</summary>
    public double QuestRefillSeconds => QuestManager.Instance.NextQuestRefillTime.TotalSeconds;

    /// <summary>The coin-rush season that runs, if any.</summary>
    public CRankingSeasonInfo? CoinRushSeason => RankingManager.Instance.GetRankingSeasonInfo(ERankingType.CoinRush, true);

    /// <summary>The coin-rush ranking state.</summary>
    public RankingState CoinRushState => RankingManager.Instance.GetRankingState(ERankingType.CoinRush, false);

    /// <summary>The player's coin-rush rank; below 1 when unranked.</summary>
    public int CoinRushRank => RankingManager.Instance.GetMyRank(ERankingType.CoinRush, false);

    /// <summary>An event runs and the player may see it.</summary>
    public bool IsEventActive => MultiEventManager.Instance.IsEventActive();

    /// <summary>End of the running event that ends soonest; null when none runs.</summary>
    public DateTime? EventEnd => MultiEventManager.Instance.GetMainHomeLeftTimeEvent()?.EndTime;

    /// <summary>Some event has a badge.</summary>
    public bool IsEventBadge => MultiEventManager.Instance.IsMainHomeNoti();

    /// <summary>The career-path entry whose reward may be collected, as the reward manager finds it; below 1 for none.</summary>
    public int CareerPathAbleReward => RewardManager.Instance.GetCareerPathAbleReward();

    /// <summary>The quest-pass premium perks apply.</summary>
    public bool IsQuestPassPremium => QuestManager.Instance.IsPremiumActivation;

    /// <summary>The events popup, from the top bar's event button.</summary>
    public void OpenMultiEvent() => UI.UIPopupPanelManager.Instance.PlayPopup(UI.TemplateManager.panelPopupMultiEvent, false, UI.UIPopupLevel.Bottom);

    /// <summary>The quest popup, from the quest buttons.</summary>
    public void OpenQuestSystem() => UI.UIPopupPanelManager.Instance.PlayPopup(UI.TemplateManager.panelPopupQuestSystem, false, UI.UIPopupLevel.Bottom);

    /// <summary>The friends popup, from the side menu.</summary>
    public void OpenSocial() => UI.UIPopupPanelManager.Instance.PlayPopup(UI.TemplateManager.panelPopupSocial, false, UI.UIPopupLevel.Bottom);

    /// <summary>The gift inbox, from the side menu and the sent-to-inbox notice.</summary>
    public void OpenRewardBox() => UI.TemplateManager.panelPopupRewardBox?.Show(false);

    /// <summary>The customer centre's privacy consent, asked before the support page of the Korean service.</summary>
    public void OpenISMSPrivacy() => UI.UIPopupPanelManager.Instance.PlayPopup(UI.TemplateManager.panelPopupISMSPrivacy, true, UI.UIPopupLevel.Top);

    /// <summary>The coin-rush popup, from the coin-rush buttons.</summary>
    public void OpenCoinRush() => UI.UIPopupPanelManager.Instance.PlayPopup(UI.TemplateManager.panelPopupCoinRush, true, UI.UIPopupLevel.Bottom);

    /// <summary>The offer wall, from its home-screen button, for gold bars.</summary>
    public void ShowOfferwall()
    {
        if (!AdsManager.Instance.IsAdsForbidden())
            AdsManager.Instance.ShowOfferwall(EItemType.Cash);
    }

    /// <summary>The watch-ad ladder for the rung <paramref name="orderID"/> just received.</summary>
    public void OpenWatchAdReward(byte orderID)
    {
        if (UI.TemplateManager.panelPopupWatchAdReward is not { } popup)
            return;
        popup.SetCurOrderID(orderID);
        UI.UIPopupPanelManager.Instance.PlayPopup(popup, true, UI.UIPopupLevel.Bottom);
    }


    /// <summary>The kingdom's answer to new ranking seasons (<paramref name="count"/> seasons, or 0 for none).</summary>
    public void KingdomRankSeasonUpdated(int count)
    {
        KingdomManager.Instance.OnRankSeasonUpdated(null);
    }

    /// <summary>The arena's answer to new ranking seasons (<paramref name="count"/> seasons, or 0 for none).</summary>
    public void ArenaRankSeasonUpdated(int count)
    {
        ArenaManager.Instance.OnRankSeasonUpdated(null);
    }

    /// <summary>A running quest as the quest button reads it.</summary>
    public sealed record HomeQuest(int QuestID, int DisplayOrder, int QuestValue, int QuestDestValue, string DescTerm, int TargetNumber, int SubconditionStage, string AllowedStages);
}
