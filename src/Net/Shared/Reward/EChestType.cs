namespace Galloran.Shared;

/// <summary>The chest type values the game server and the client share.</summary>
public enum EChestType
{
    None = 0,
    Quest = 1,
    Victory = 2,
    Shop = 3,
    Ranking = 4,
    DailyGiftReward = 5,
    Video = 6,
    QuestReward = 7,
    QuestPassReward = 8,
    WeeklyLeagueRanking = 9,
    FacebookFirstLogin = 10,
    TournamentRankingReward = 11,
    ShootOutReward = 12,
    ClanBonusRoadReward = 13,
    CareerPathReward = 14,
    SponsorReward = 15,
    KingdomReward = 16,
}
