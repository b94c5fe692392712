using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.Modes;

// The reward bands of each difficulty, as the challenge's screens read them.
public partial class ChallengeManager
{
    /// <summary>The bands by difficulty, in distance order; a test or the challenge's data sets them.</summary>
    [StandIn("ChallengeManager", "the shoot-out challenge's own screens")]
    public Dictionary<int, List<ChallengeRewardBand>> RewardBands { get; } = [];

    /// <summary>The reward bands of <paramref name="difficulty"/>; empty when none are known.</summary>
    public List<ChallengeRewardBand> GetRewards(int difficulty, bool isAll) =>
        RewardBands.TryGetValue(difficulty, out var bands) ? bands : [];
}
