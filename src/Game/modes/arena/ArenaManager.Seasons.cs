using System.Globalization;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Modes;

// Season windows and gates. Every time is the server's; a window is computed from the state, the season's times and
// the clock on each call, nothing is cached.
public partial class ArenaManager
{
    private static DateTime Now => CNetworkManager.Instance.ServerTime;

    private static CRankingSeasonInfo? Season => RankingManager.Instance.GetRankingSeasonInfo(ERankingType.Arena, false);

    private static int Config(string key) => DataManager.Instance.GetArenaConfig<int>(key);

    private static TimeSpan Positive(TimeSpan span) => span > TimeSpan.Zero ? span : TimeSpan.Zero;

    /// <summary>The season's start; the minimum date without a season.</summary>
    public DateTime SeasonStartTime() => Season?.StartTime ?? DateTime.MinValue;

    /// <summary>The season's end; the minimum date without a season.</summary>
    public DateTime SeasonEndTime() => Season?.EndTime ?? DateTime.MinValue;

    /// <summary>When the teaser opens: "ArenaTeaserOffsetMinute" before the start.</summary>
    public DateTime TeaserStartTime() => _Offset(SeasonStartTime(), -Config("ArenaTeaserOffsetMinute"));

    /// <summary>When the teaser closes: the season's start.</summary>
    public DateTime TeaserEndTime() => SeasonStartTime();

    /// <summary>When the tally-up window closes: "ArenaTallyUpMinute" after the end.</summary>
    public DateTime TallyUpEndTime() => _Offset(SeasonEndTime(), Config("ArenaTallyUpMinute"));

    /// <summary>When entry closes: "ArenaLeagueCreationEndOffsetMinute" before the end.</summary>
    public DateTime EntryEndTime() => _Offset(SeasonEndTime(), -Config("ArenaLeagueCreationEndOffsetMinute"));

    /// <summary>Time left in the season; zero unless positive.</summary>
    public TimeSpan SeasonLeftTime() => Positive(SeasonEndTime() - Now);

    /// <summary>Time left until the season starts; zero unless positive.</summary>
    public TimeSpan TeaserLeftTime() => Positive(SeasonStartTime() - Now);

    /// <summary>Time left in the tally-up window; zero unless positive.</summary>
    public TimeSpan TallyUpLeftTime() => Positive(TallyUpEndTime() - Now);

    /// <summary>Time left until entry closes; zero unless positive.</summary>
    public TimeSpan EntryLeftTime() => Positive(EntryEndTime() - Now);

    /// <summary>The teaser's start has passed.</summary>
    public bool IsTeasorTime() => (Now - TeaserStartTime()).TotalSeconds > 0;

    /// <summary>The teaser shows: a state before a season, its start ahead and the teaser's start passed.</summary>
    public bool IsAreanaTeaserActive() =>
        currentState is ERankingSeasonState.Ready or ERankingSeasonState.Dormancy or ERankingSeasonState.NewSeason
        && TeaserLeftTime().TotalSeconds > 0 && IsTeasorTime();

    /// <summary>The season runs (by its state alone: the end push closes it).</summary>
    public bool IsAreanaSeasonActive() => currentState == ERankingSeasonState.Running;

    /// <summary>The season is being tallied.</summary>
    public bool IsArenaTallyUpActive() => currentState is ERankingSeasonState.End or ERankingSeasonState.Calculate;

    /// <summary>Entry is open: the season runs and its entry end is ahead.</summary>
    public bool IsArenaEnterAvailable() => EntryLeftTime().TotalSeconds > 0 && IsAreanaSeasonActive();

    /// <summary>The arena is shown: on by patch and test gate, and a teaser, season or tally-up window open.</summary>
    public bool IsArenaActive =>
        IsArenaAvailbleByPatch() && IsArenaAvailableByABTest() && (IsAreanaTeaserActive() || IsAreanaSeasonActive() || IsArenaTallyUpActive());

    /// <summary>The home screen's button leads into the arena.</summary>
    public bool IsMainBtnPlay() => IsArenaActive && !IsLocked() && (IsAreanaTeaserActive() || IsAreanaSeasonActive());

    /// <summary>The player's highest unlocked stage is below "ArenaOpenMaxUnlockedStage".</summary>
    public bool IsLocked() => GolfAccountManager.Instance.MaxUnlockStageID < Config("ArenaOpenMaxUnlockedStage");

    /// <summary>The player has entered the current season.</summary>
    public bool IsArenaParticipated() => arenaParticipationInfo is { DivisionID: not 0 };

    /// <summary>The division entered; -1 without an entry.</summary>
    public int DivisionID() => arenaParticipationInfo?.DivisionID ?? -1;

    /// <summary>"ArenaStageButtonOnIfUnavailableSwitch" is 1.</summary>
    public bool IsArenaAvailbleByPatch() => Config("ArenaStageButtonOnIfUnavailableSwitch") == 1;

    /// <summary>The arena's test gate: open for everyone when "ArenaOn_IDCheck" is empty, else by the player id's last digit.</summary>
    public bool IsArenaAvailableByABTest() => DigitGate("ArenaOn_IDCheck", true);

    /// <summary>The ticket sale's gate: closed for everyone when "ArenaTicketSaleNewMethod_IDCheck" is empty, else by the player id's last digit.</summary>
    public bool IsArenaTicketSaleAvailableByPatch() => DigitGate("ArenaTicketSaleNewMethod_IDCheck", false);

    /// <summary>The state of the ranking's arena season as the home screen opens: Running, End, Dormancy, Calculate and GetReward kept, any other None.</summary>
    public void UpdateSeasonState()
    {
        if (Season is not { } season)
            return;
        currentState = season.State is ERankingSeasonState.Running or ERankingSeasonState.End or ERankingSeasonState.Dormancy
            or ERankingSeasonState.Calculate or ERankingSeasonState.GetReward ? season.State : ERankingSeasonState.None;
    }

    /// <summary>
    /// The state of a newly pushed arena season: Running, End, Dormancy and NewSeason kept and the open mode carousel
    /// refreshed; Calculate kept without the refresh; any other None.
    /// </summary>
    public void OnRankSeasonUpdated(List<CRankingSeasonInfo>? list)
    {
        if (Season is not { } season)
            return;
        switch (season.State)
        {
            case ERankingSeasonState.Running or ERankingSeasonState.End or ERankingSeasonState.Dormancy or ERankingSeasonState.NewSeason:
                currentState = season.State;
                if (TemplateManager.panelSelectStage is { IsActive: true } select)
                    select.RefreshSelectMode();
                DisplayPopupManager.Instance_noneCreate?.OfferLatePopups();
                break;
            case ERankingSeasonState.Calculate:
                currentState = season.State;
                break;
            default:
                currentState = ERankingSeasonState.None;
                break;
        }
    }

    /// <summary>Asks for the league's records while the season runs for a player with a division.</summary>
    public void UpdateRankingRecord(bool loadingIcon)
    {
        if (IsAreanaSeasonActive() && arenaParticipationInfo is { DivisionID: not 0 })
            GolfNetworkManager.Instance.SendSearchArenaSeasonRankingRecordReq(loadingIcon);
    }

    /// <summary>
    /// The player-id digit test of a gate: the configured pieces that parse as integers, against the player id's last
    /// digit. An empty text (or the tables' empty-cell mark) answers <paramref name="whenEmpty"/>.
    /// </summary>
    private static bool DigitGate(string key, bool whenEmpty)
    {
        var text = DataManager.Instance.GetArenaConfig<string>(key);
        if (CommonDefine.IsNullString(text))
            return whenEmpty;
        long digit = GolfAccountManager.Instance.m_PID % 10;
        foreach (var piece in text!.Split(','))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) && value == digit)
                return true;
        }
        return false;
    }

    // The minimum date stays the minimum: a missing season has no windows.
    private static DateTime _Offset(DateTime time, int minutes)
    {
        try
        {
            return time.AddMinutes(minutes);
        }
        catch (ArgumentOutOfRangeException)
        {
            return time;
        }
    }
}
