/*
 * Reports one player's outcome of a match, with the rewards and the shoot-out details.
 */
namespace Galloran.Shared;

/// <summary>The match result record.</summary>
public class CMatchResultInfo
{
    public long PID;
    public EMatchResultType ResultType;
    public int RewardTrophy;
    public long RewardCoin;
    public int Round;
    public bool IsLeft;
    public bool IsHoleIn;
    public EBallState ShootOutBallState;
    public bool IsShootOut;
    public float DistanceFromHole;
    /// <summary>
    /// Null when no chest comes with the result, so check it before use.
    /// </summary>
    public CVictoryChestInfo? VictoryChestInfo;
    public int ThreeTimesOfferProductID;
}
