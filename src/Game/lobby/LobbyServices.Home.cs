using Galloran.Shared;
using GolfGame.Game.Social;
using GolfGame.Game.UI.StandIns;

namespace GolfGame.Game.Lobby;

// What the home screen asks of the competitive modes, the news, the shop, ads, quests and rankings while their
// managers grow elsewhere: answers a test sets; every action is appended to the call log.
public sealed partial class LobbyServices
{
    /// <summary>The tournament's home button is open (<c>TournamentManager.IsPanelMainButton</c>).</summary>
    public bool IsTournamentOpen { get; set; }

    /// <summary>Seconds until the featured tournament round ends (<c>TournamentManager.GetPanelMainButtonTime</c>).</summary>
    public double TournamentSeconds { get; set; }

    /// <summary>The shoot-out is open for the highest unlocked stage (<c>ChallengeManager.IsAvailable</c>).</summary>
    public bool IsShootoutOpen { get; set; }

    /// <summary>Seconds left of the shoot-out (<c>ChallengeManager.GetRemainTime</c>).</summary>
    public double ShootoutSeconds { get; set; }

    /// <summary>A free shoot-out chance is left (<c>ChallengeManager.IsFreeChance</c>).</summary>
    public bool IsShootoutFree { get; set; }

    /// <summary>The golden challenge's home button is open (<c>GoldenChallengeManager.IsMainBtnPlay</c>).</summary>
    public bool IsGoldenChallengeOpen { get; set; }

    /// <summary>A free golden-challenge entry is left.</summary>
    public bool IsGoldenChallengeFreeEntry { get; set; }

    /// <summary>A paid golden-challenge entry is possible.</summary>
    public bool IsGoldenChallengePaidEntry { get; set; }

    /// <summary>The player is in a golden-challenge run (player state Join).</summary>
    public bool IsGoldenChallengeInRun { get; set; }

    /// <summary>End of the golden challenge's season.</summary>
    public DateTime? GoldenChallengeSeasonEnd { get; set; }

    /// <summary>The kingdom's home button is open (<c>KingdomManager.IsPanelMainBtnPlayActive</c>).</summary>
    public bool IsKingdomOpen { get; set; }

    /// <summary>The kingdom is in its pass reward period (<c>KingdomManager.IsRewardTime</c>).</summary>
    public bool IsKingdomRewardTime { get; set; }

    /// <summary>End of the kingdom's season.</summary>
    public DateTime? KingdomSeasonEnd { get; set; }

    /// <summary>End of the kingdom pass reward period.</summary>
    public DateTime? KingdomRewardEnd { get; set; }

    /// <summary>The arena's home button is open (<c>ArenaManager.IsMainBtnPlay</c>).</summary>
    public bool IsArenaOpen { get; set; }

    /// <summary>End of the arena's season.</summary>
    public DateTime? ArenaSeasonEnd { get; set; }

    /// <summary>Ads are forbidden on this device (<c>AdsManager.IsAdsForbidden</c>).</summary>
    public bool IsAdsForbidden { get; set; }

    /// <summary>The ad reward ladder (<c>AdsManager</c>'s reward list); none before the first notice.</summary>
    public List<CAdsRewardInfo>? AdsRewards { get; set; }

    /// <summary>When the taken ad rewards renew.</summary>
    public DateTime AdsExpiration { get; set; }

    /// <summary>The shop's current sale offers for the banner (<c>ShopManager.GetSaleBannerOffer</c>).</summary>
    public List<MainOfferInfo>? SaleBannerOffers { get; set; }

    /// <summary>The offers shown after sign-in (<c>ShopManager.GetLoginPopup</c>).</summary>
    public List<MainOfferInfo>? LoginOffers { get; set; }

    /// <summary>Whether quests are open for the account.</summary>
    public bool IsQuestOpen { get; set; } = true;

    /// <summary>Quests with a claimable reward (<c>QuestManager.GetQuestNotiCount</c>).</summary>
    public int QuestNotiCount { get; set; }

    /// <summary>Claimable quest-pass tiers, free and premium.</summary>
    public (int Free, int Premium) QuestPassRewards { get; set; }

    /// <summary>The running normal quests (<c>QuestManager.ListNormalQuest</c>).</summary>
    public List<HomeQuest> NormalQuests { get; } = new();

    /// <summary>Seconds until the quests refill.</summary>
    public double QuestRefillSeconds { get; set; }

    /// <summary>The quest-pass requests go through the server check (<c>CommonDefine.QuestPassServerCheckSwitch</c>).</summary>
    public bool QuestPassServerCheck { get; set; }

    /// <summary>The coin-rush season that runs, if any (<c>RankingManager.GetRankingSeasonInfo(CoinRush, true)</c>).</summary>
    public CRankingSeasonInfo? CoinRushSeason { get; set; }

    /// <summary>The coin-rush ranking state.</summary>
    public RankingState CoinRushState { get; set; }

    /// <summary>The player's coin-rush rank; below 1 when unranked.</summary>
    public int CoinRushRank { get; set; }

    /// <summary>An event runs (<c>MultiEventManager.IsEventActive</c>).</summary>
    public bool IsEventActive { get; set; }

    /// <summary>End of the running event that ends soonest (<c>MultiEventManager.GetMainHomeLeftTimeEvent</c>).</summary>
    public DateTime? EventEnd { get; set; }

    /// <summary>Some event has a badge (<c>MultiEventManager.IsMainHomeNoti</c>).</summary>
    public bool IsEventBadge { get; set; }

    /// <summary>The lucky box is on the home screen (<c>LuckyBoxManager.IsLuckyBoxMainHome</c>).</summary>
    public bool IsLuckyBoxMainHome { get; set; }

    /// <summary>When the lucky box expires.</summary>
    public DateTime? LuckyBoxEnd { get; set; }

    /// <summary>The career-path entry whose reward may be collected (<c>RewardManager.GetCareerPathAbleReward</c>); below 1 for none.</summary>
    public int CareerPathAbleReward { get; set; }

    /// <summary>A sponsorship slot has a new mark (<c>SponsorShipManager.IsPanelMainRightNoti</c>).</summary>
    public bool IsSponsorShipNoti { get; set; }

    /// <summary>The quest-pass premium runs (<c>QuestManager.IsPremiumActivation</c>).</summary>
    public bool IsQuestPassPremium { get; set; }

    /// <summary>Opens a screen or sends a request the home screen leads to; recorded as "Open(name)".</summary>
    public void Open(string name) => Record($"Open({name})");

    /// <summary>A running quest as the quest button reads it.</summary>
    public sealed record HomeQuest(int QuestID, int DisplayOrder, int QuestValue, int QuestDestValue, string DescTerm, int TargetNumber, int SubconditionStage, string AllowedStages);
}
