using System.Globalization;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Modes;

// Season windows and predicates, from the ranking's kingdom season, the configuration and the server clock on every
// call; nothing is cached and no timer runs here.
public partial class KingdomManager
{
    private static DateTime Now => CNetworkManager.Instance.ServerTime;

    private static CRankingSeasonInfo? Season => RankingManager.Instance.GetRankingSeasonInfo(ERankingType.Kingdom, false);

    private static bool Running => RankingManager.Instance.IsRunning(ERankingType.Kingdom, false);

    private static TimeSpan Positive(TimeSpan span) => span > TimeSpan.Zero ? span : TimeSpan.Zero;

    /// <summary>The season's start; the earliest date without a season.</summary>
    public DateTime SeasonStartTime() => Season?.StartTime ?? DateTime.MinValue;

    /// <summary>The season's end; the earliest date without a season.</summary>
    public DateTime SeasonEndTime() => Season?.EndTime ?? DateTime.MinValue;

    /// <summary>Time left in the season; zero unless positive.</summary>
    public TimeSpan SeasonLeftTime() => Positive(SeasonEndTime() - Now);

    /// <summary>When the teaser starts: "KingdomTeaserOffsetMinute" before the season's start, held at the earliest date.</summary>
    public DateTime TeasorStartTime() => _Offset(SeasonStartTime(), -Config("KingdomTeaserOffsetMinute"));

    /// <summary>The server time is past the teaser's start.</summary>
    public bool IsTeasorTime() => Now > TeasorStartTime();

    /// <summary>The end of the pass reward period: "KingdomPass_RewardPeriodLength_Minute" after the season's end.</summary>
    public DateTime RewardEndTime() => Season is null ? DateTime.MinValue : _Offset(SeasonEndTime(), Config("KingdomPass_RewardPeriodLength_Minute"));

    /// <summary>Time left in the reward period; zero unless positive.</summary>
    public TimeSpan RewardLeftTime() => Positive(RewardEndTime() - Now);

    /// <summary>The end of the tally: "KingdomTallyUpMinute" after the season's end.</summary>
    public DateTime CalcEndTime() => Season is null ? DateTime.MinValue : _Offset(SeasonEndTime(), Config("KingdomTallyUpMinute"));

    /// <summary>Time left in the tally; zero unless positive.</summary>
    public TimeSpan CalcLeftTime() => Positive(CalcEndTime() - Now);

    /// <summary>A season can be joined: no participation, the gate passes, the season runs with time left.</summary>
    public bool IsKingdomActiveAvailable() =>
        participationInfo is null && IsKingdomAvailableByABTest() && Season is not null && Running && SeasonLeftTime() > TimeSpan.Zero;

    /// <summary>The player plays this season: a participation, time left, the season runs.</summary>
    public bool IsKingdomSeasonActive() =>
        participationInfo is not null && Season is not null && SeasonLeftTime() > TimeSpan.Zero && Running;

    /// <summary>The tally period: the season ended or is being calculated, and its tally time is left.</summary>
    public bool IsCalcTime() =>
        Season is { } s && !Running && s.State is ERankingSeasonState.End or ERankingSeasonState.Calculate && CalcLeftTime() > TimeSpan.Zero;

    /// <summary>Pass rewards can still be taken: the season no longer runs, is not dormant or new, reward time is left.</summary>
    public bool IsRewardTime() =>
        Season is { } s && !Running && s.State is not (ERankingSeasonState.Dormancy or ERankingSeasonState.NewSeason) && RewardLeftTime() > TimeSpan.Zero;

    /// <summary>The next season's teaser: dormant, its end ahead and the teaser's start passed.</summary>
    public bool IsSeasonStartTeasorTime() =>
        Season is { } s && !Running && s.State == ERankingSeasonState.Dormancy && SeasonLeftTime() > TimeSpan.Zero && IsTeasorTime();

    /// <summary>The home screen's kingdom button is on.</summary>
    public bool IsPanelMainBtnPlayActive() =>
        (IsKingdomActiveAvailable() || IsKingdomSeasonActive() || (IsRewardTime() && IsPassRewardLeft()))
        && !IsCalcTime() && IsKingdomAvailableByABTest()
        && RankingManager.Instance.GetRankingState(ERankingType.Kingdom, false) != RankingState.Dormancy
        && IsOpeningStageUnlocked();

    /// <summary>The kingdom's offers may show: the season can be joined or is played, the opening stage is unlocked and the gate passes.</summary>
    public bool IsKingdomOfferOpen => (IsKingdomActiveAvailable() || IsKingdomSeasonActive()) && IsOpeningStageUnlocked() && IsKingdomAvailableByABTest();

    /// <summary>
    /// The A/B gate "KingdomOnIDCheck": passes for everyone when empty, else for player ids whose last digit is one of
    /// its comma-separated numbers (pieces that are no number are skipped).
    /// </summary>
    public static bool IsKingdomAvailableByABTest()
    {
        var text = DataManager.Instance.GetKingdomConfig<string>("KingdomOnIDCheck");
        if (CommonDefine.IsNullString(text))
            return true;
        long digit = GolfAccountManager.Instance.m_PID % 10;
        foreach (var piece in text!.Split(','))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) && value == digit)
                return true;
        }
        return false;
    }

    /// <summary>Maps the ranking's kingdom season state to <see cref="currentState"/>; other states leave it.</summary>
    public void UpdateKingdomState()
    {
        if (Season is not { } season)
            return;
        currentState = season.State switch
        {
            ERankingSeasonState.Running => KingdomState.Running,
            ERankingSeasonState.End => KingdomState.End,
            ERankingSeasonState.Dormancy => KingdomState.Dormancy,
            ERankingSeasonState.Calculate => KingdomState.Calc,
            ERankingSeasonState.GetReward => KingdomState.Reward,
            _ => currentState,
        };
    }

    /// <summary>New ranking seasons: the state follows, the mode carousel redraws, the premium offer closes at the end.</summary>
    public void OnRankSeasonUpdated(List<CRankingSeasonInfo>? list)
    {
        if (Season is not { } season)
            return;
        UpdateKingdomState();
        switch (season.State)
        {
            case ERankingSeasonState.Running or ERankingSeasonState.Dormancy or ERankingSeasonState.GetReward:
                _RefreshCarousel();
                // A season opened after home's queue ran still offers its one-time unlock notice.
                if (season.State == ERankingSeasonState.Running)
                    DisplayPopupManager.Instance_noneCreate?.OfferLatePopups();
                break;
            case ERankingSeasonState.End:
                _RefreshCarousel();
                _ClosePassOffer();
                UIPopupPanelManager.Instance.RefreshShop(EShopTabType.Offer);
                UIPopupPanelManager.Instance.RefreshOffer();
                break;
            case ERankingSeasonState.Calculate:
                _ClosePassOffer();
                break;
        }
    }

    private static void _RefreshCarousel()
    {
        if (TemplateManager.panelSelectStage is { IsActive: true } select)
            select.RefreshSelectMode();
    }

    private static void _ClosePassOffer()
    {
        if (TemplateManager.panelPopupKingdomPassOffer is { IsActive: true } offer)
            offer.OutNow();
    }

    // The earliest date stays the earliest: a missing season has no windows.
    private static DateTime _Offset(DateTime time, int minutes)
    {
        try
        {
            return time.AddMinutes(minutes);
        }
        catch (ArgumentOutOfRangeException)
        {
            return minutes < 0 ? DateTime.MinValue : DateTime.MaxValue;
        }
    }
}
