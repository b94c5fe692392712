using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Quest;

/// <summary>
/// One quest pass season on the server clock: it starts, ends, keeps its rewards claimable until the reward end,
/// rests until the dormancy end; the premium pass and the tiers sell until their sale ends. A season may carry a
/// bonus bank: after the last tier each point banks <see cref="BankPerPoint"/> of <see cref="BankCurrency"/> up to
/// <see cref="BankMax"/>.
/// </summary>
public sealed record QuestPassSeason(int SeasonNum, DateTime Start, DateTime End, DateTime RewardEnd, DateTime DormancyEnd,
    DateTime PremiumSaleEnd, DateTime? TiersSaleEnd, EItemType BankCurrency = EItemType.None, float BankPerPoint = 0f, int BankMax = 0)
{
    /// <summary>The season has a bonus bank.</summary>
    public bool HasBank => BankCurrency != EItemType.None && BankMax > 0;

    /// <summary>The state at <paramref name="now"/>.</summary>
    public EQuestPassSeasonState StateAt(DateTime now) =>
        now < Start ? EQuestPassSeasonState.Ready
        : now < End ? EQuestPassSeasonState.Running
        : now < RewardEnd ? EQuestPassSeasonState.End
        : now < DormancyEnd ? EQuestPassSeasonState.Dormancy
        : EQuestPassSeasonState.RewardEnd;

    /// <summary>What <paramref name="points"/> past the last tier bank: the rate rounded to one decimal, the product rounded, capped.</summary>
    public long Banked(int points)
    {
        if (!HasBank || points <= 0)
            return 0;
        double rate = Math.Round((double)BankPerPoint, 1, MidpointRounding.AwayFromZero);
        return Math.Clamp((long)Math.Round(rate * points, MidpointRounding.AwayFromZero), 0, BankMax);
    }

    /// <summary>The season as the pass push tells it at <paramref name="now"/>.</summary>
    public CQuestPassSeasonInfo Info(DateTime now) => new()
    {
        SeasonNum = SeasonNum,
        StartTime = Start,
        EndTime = End,
        DormancyEndTime = DormancyEnd,
        State = StateAt(now),
        PremiumBonusInfo = HasBank ? new CQuestPassSeasonInfo.CPremiumBonusInfo { CurrencyItemType = BankCurrency, CurrencyAmountPerPoint = BankPerPoint, MaxCurrencyAmount = BankMax } : null,
        PremiumSaleEndTime = PremiumSaleEnd,
        TiersSaleEndTime = TiersSaleEnd,
        RewardEndTime = RewardEnd,
    };
}
