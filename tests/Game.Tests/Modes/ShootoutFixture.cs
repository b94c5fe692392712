using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Modes.Shootout;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Tests.Modes;

/// <summary>Shoot-out challenge pushes as the local server sends them, over the sample reward rows (1-3 Normal, 4-6 Hard).</summary>
public static class ShootoutFixture
{
    /// <summary>A season around <paramref name="now"/>: begun a day ago, ending in <paramref name="endIn"/>, its extension two days after.</summary>
    public static CShootOutChallengeSeasonInfo Season(DateTime now, EShootOutChallengeSeasonState state = EShootOutChallengeSeasonState.Running, TimeSpan? endIn = null)
    {
        var end = now + (endIn ?? TimeSpan.FromDays(5));
        return new() { SeasonNum = 1, StartTime = now.AddDays(-1), EndTime = end, ExtensionEndTime = end.AddDays(2), State = state };
    }

    /// <summary>A push of the sample's six rewards, those in <paramref name="claimed"/> claimed.</summary>
    public static GS2CProtocolData.CNotifyShootOutChallengeInfo Info(CShootOutChallengeSeasonInfo? season, bool isFree = true, int paid = 0, params int[] claimed) => new()
    {
        SeasonNum = season?.SeasonNum ?? 0,
        IsFreeChance = isFree,
        PaidChanceCnt = paid,
        SeasonInfo = season,
        RewardInfos = [.. new[] { (1, 1), (2, 1), (3, 2), (4, 2), (5, 1), (6, 2) }.Select(r => new CShootOutChallengeRewardInfo
        {
            RewardID = r.Item1,
            ChestID = r.Item2,
            IsRewarded = claimed.Contains(r.Item1),
        })],
    };

    /// <summary>Hands <paramref name="info"/> to the manager as the request hub does.</summary>
    public static void Push(GS2CProtocolData.CNotifyShootOutChallengeInfo? info) => ChallengeManager.Instance.UpdateData(info);

    /// <summary>A running season with the free chance, against the server clock now.</summary>
    public static void PushRunning() => Push(Info(Season(CNetworkManager.Instance.ServerTime)));
}
