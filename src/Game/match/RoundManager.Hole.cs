using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;

namespace GolfGame.Game.Match;

// The hole values the golfers and the wind read: tee points, wind range, coverage of the lies, scoring and the
// shoot-out flags. Until the round lands, the flag, obstacle and wind-flag calls are recorded.
public partial class RoundManager
{
    /// <summary>The hole of the current course scene, or null.</summary>
    public RoundBase? m_RoundBase;

    /// <summary>The shoot-out challenge's difficulty; None outside the challenge.</summary>
    public EShootOutChallengeDifficulty ChallengeDifficulty;

    /// <summary>Both golfers play each shoot-out turn at once.</summary>
    public bool IsShootOutSameTurn;

    /// <summary>The round's sponsor-match flag.</summary>
    public bool IsSponsorMatch;

    /// <summary>A score table that replaces the hole's own when set (a scripted round); null uses the hole's par.</summary>
    public Func<int, CommonDefine.PointTable>? PointTableOf { get; set; }

    /// <summary>The shoot-out is being played.</summary>
    public bool IsShootOut => m_isShootOut;

    /// <summary>The hole's lowest wind power; 0 without a hole.</summary>
    public float GetWindMin() => m_RoundBase?.WindPowerMin ?? 0f;

    /// <summary>The hole's highest wind power; 3 without a hole.</summary>
    public float GetWindMax() => m_RoundBase?.WindPowerMax ?? 3f;


    /// <summary>The tee point of an index; false, with the zero vector, without a hole or point.</summary>
    public bool GetStartPoint(int index, out Vector3 pos)
    {
        pos = Vector3.Zero;
        return m_RoundBase is { } hole && hole.GetStartPoint(index, out pos);
    }

    /// <summary>The current tee; the zero vector without a hole.</summary>
    public Vector3 GetStartPoint() => m_RoundBase?.m_CurrStartPos ?? Vector3.Zero;

    /// <summary>The current shoot-out tee; the zero vector without a hole.</summary>
    public Vector3 GetShootoutPoint() => m_RoundBase?.m_CurrShootOutPos ?? Vector3.Zero;

    /// <summary>
    /// The coverage range of a lie on the current map, in percent; false without a map or for a lie other than
    /// Fairway, Rough, Green, Bunker, Tee, Fringe and Rough2 (both then 100).
    /// </summary>
    public bool GetCoveredRate(EBallState state, out float min, out float max)
    {
        min = max = 100f;
        var map = CurrMapData;
        if (map is null)
            return false;
        (min, max) = state switch
        {
            EBallState.Fairway => (map.fariwayCoveredMin, map.fairwayCoveredMax),
            EBallState.Rough => (map.roughCoveredMin, map.roughCoveredMax),
            EBallState.Green => (map.greenCoveredMin, map.greenCoveredMax),
            EBallState.Bunker => (map.bunkerCoveredMin, map.bunkerCoveredMax),
            EBallState.Tee => (map.teeCoveredMin, map.teeCoveredMax),
            EBallState.Fringe => (map.fringeCoveredMin, map.fringeCoveredMax),
            EBallState.Rough2 => (map.rough2CoveredMin, map.rough2CoveredMax),
            _ => (float.NaN, float.NaN),
        };
        if (float.IsNaN(min))
        {
            min = max = 100f;
            return false;
        }

        return true;
    }
}
