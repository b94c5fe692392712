using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Modes;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.Tests.Modes;

/// <summary>
/// Golden challenge pushes as the local server sends them over the sample tables: a running season, the full ladder,
/// three offers of each kind; and a server clock a test moves.
/// </summary>
public static class GoldenChallengeFixture
{
    public static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    public static GoldenChallengeManager Golden => GoldenChallengeManager.Instance;

    /// <summary>Three offers of each of the nine kinds, indexed in order, the first of the first <paramref name="chosen"/> kinds chosen.</summary>
    public static List<CGoldenChallengeEquipInfo> Offers(int chosen = 0)
    {
        List<CGoldenChallengeEquipInfo> offers = [];
        for (int kind = 1; kind <= 9; kind++)
        {
            for (int n = 0; n < 3; n++)
            {
                int id = kind == 9 ? new[] { 102, 104, 105 }[n] : (kind * 100) + 2 + n;
                int level = kind == 9 ? 1 : new[] { 2, 3, 1 }[n];
                offers.Add(new CGoldenChallengeEquipInfo { Index = offers.Count, EquipType = (EGoldenChallengeEquipType)kind, EquipID = id, EquipLevel = level, Slot = n == 0 && kind <= chosen ? kind : 0 });
            }
        }
        return offers;
    }

    /// <summary>The ladder of the sample rows, the first <paramref name="claimed"/> claimed.</summary>
    public static List<CGoldenChallengeRewardInfo> Ladder(int claimed = 0) =>
        [.. Golden.GetRewardInfoFromRefData().Select((r, i) => { r.RewardedTime = i < claimed ? Noon : null; return r; })];

    public static GS2CProtocolData.CNotifyGoldenChallengInfo Info(int life = 3, int wins = 0, EGoldenChallengePlayerState state = EGoldenChallengePlayerState.Join,
        List<CGoldenChallengeEquipInfo>? equips = null, List<CGoldenChallengeRewardInfo>? rewards = null, EGoldenChallengeSeasonState season = EGoldenChallengeSeasonState.Running,
        int joinCount = 1, int completeCount = 0) => new()
    {
        SeasonNum = 1,
        JoinCount = joinCount,
        CompleteCount = completeCount,
        State = state,
        Life = life,
        WinCount = wins,
        SeasonInfo = new CGoldenChallengeSeasonInfo { SeasonNum = 1, StartTime = Noon.AddDays(-1), EndTime = Noon.AddDays(7), RewardEndTime = Noon.AddDays(9), State = season },
        RewardInfos = rewards ?? Ladder(),
        EquipInfos = equips ?? Offers(),
        SeasonCompleteInfo = new CGoldenChallengeSeasonCompleteInfo { CompleteCount = completeCount, LastSeasonNum = 1 },
    };

    public static void Push(GS2CProtocolData.CNotifyGoldenChallengInfo info) => CNetworkManager.Instance.NotifyGoldenChallengInfoEvent!(info);

    public sealed class MovableClock : INetClock
    {
        public DateTime UtcNow { get; set; }
    }
}
