using GolfGame.Game.RefData;
using Galloran.Shared;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Modes;

// The entry rules and the season's windows, judged on the server clock.
public partial class GoldenChallengeManager
{
    private static int _Config(string key) => DataManager.Instance.GetGoldenChallengeConfig<int>(key);

    private static DateTime _Now() => CNetworkManager.Instance.ServerTime;

    /// <summary>The stage the matches are played on.</summary>
    public int StageID() => _Config("GoldenChallengeStageID");

    /// <summary>Entries left this season, free and paid together.</summary>
    public int AvailableMatchCount() => _Config("GoldenChallengeMaxEntryCount") - joinCount;

    /// <summary>
    /// The fee of the next paid entry: the minimum plus one step per paid entry used; a fee outside the range is the
    /// maximum (below the minimum too), as the server charges it.
    /// </summary>
    public int GetPaidEntryFee() => EntryFee(_Config("GoldenChallengeMinEntryFee"), _Config("GoldenChallengeIncreaseEntryFee"), _Config("GoldenChallengeMaxEntryFee"), joinCount, freeEntryCount);

    /// <summary>The fee rule: min + step × (entries used − free entries), the maximum when outside [min, max].</summary>
    public static int EntryFee(int min, int step, int max, int joinCount, int freeCount)
    {
        int fee = unchecked(min + (step * (joinCount - freeCount)));
        return fee < min || fee > max ? max : fee;
    }

    /// <summary>The highest fee.</summary>
    public int GetMaxEntryFee() => _Config("GoldenChallengeMaxEntryFee");

    /// <summary>The season is announced: ready, and inside the teaser minutes before its start.</summary>
    public bool IsPreOpen() => seasonState == EGoldenChallengeSeasonState.Ready
        && _Now() > seasonStartTime.AddMinutes(-_Config("GoldenChallengeTeaserPeriodMinute"));

    /// <summary>The season runs, has ended or pays out.</summary>
    public bool IsActive() => seasonState is EGoldenChallengeSeasonState.Running or EGoldenChallengeSeasonState.End or EGoldenChallengeSeasonState.GetReward;

    /// <summary>The season runs.</summary>
    public bool IsSeasonActive() => seasonState == EGoldenChallengeSeasonState.Running;

    private bool _IsOutOfRun() => playerState is EGoldenChallengePlayerState.None or EGoldenChallengePlayerState.End;

    /// <summary>A free entry is left and the player may enter.</summary>
    public bool IsFreePlayAvailable() => joinCount < freeEntryCount && IsSeasonActive() && _IsOutOfRun();

    /// <summary>An entry is left and the player may enter.</summary>
    public bool IsPaidPlayAvailable() => AvailableMatchCount() >= 1 && IsSeasonActive() && _IsOutOfRun();

    /// <summary>A free or paid entry is possible.</summary>
    public bool IsPlayAvailable() => IsFreePlayAvailable() || IsPaidPlayAvailable();

    /// <summary>Every entry of the season is used.</summary>
    public bool IsMaxJoin() => AvailableMatchCount() < 1;

    /// <summary>The player is in a run.</summary>
    public bool IsPlayerJoined() => playerState == EGoldenChallengePlayerState.Join;

    /// <summary>Entry is still open: earlier than the season's end less the closing minutes.</summary>
    public bool IsEntryAvailableAtLastMoment() => _Now() < seasonEndTime.AddMinutes(-_Config("GoldenChallengeOffsetMinute"));

    /// <summary>The lobby's play button leads here: the season runs, and the player is in a run or may still enter.</summary>
    public bool IsMainBtnPlay() => IsSeasonActive()
        && (playerState == EGoldenChallengePlayerState.Join || (IsEntryAvailableAtLastMoment() && (IsPaidPlayAvailable() || IsFreePlayAvailable())));

    /// <summary>Fewer minutes than the hurry-up setting are left of the season.</summary>
    public bool IsSeasonAlmostEnded() => (seasonEndTime - _Now()).TotalMinutes < _Config("GoldenChallengeHurryUp");
}
