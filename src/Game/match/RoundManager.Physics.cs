using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Match;

// The course values the ball simulation reads: the hole-check point, the map's surface values and the new-putting
// switch.
public partial class RoundManager
{
    /// <summary>The new putting integrator is used for putts.</summary>
    public bool m_isUseNewPutting;

    /// <summary>The shoot-out is being played.</summary>
    public bool m_isShootOut;

    /// <summary>The hole-check point of the current hole.</summary>
    public Vector3 m_HoleCheckPos;

    /// <summary>The current map's row; null when no map is set.</summary>
    public CRefMap? CurrMapData { get; set; }

    /// <summary>Distance from a position to the hole-check point; without height both are first put on the ground plane.</summary>
    public float GetHoleRestDistance(Vector3 pos, bool isCheckY)
    {
        var hole = m_HoleCheckPos;
        if (!isCheckY)
        {
            pos.Y = 0f;
            hole.Y = 0f;
        }

        return Vector3.Distance(pos, hole);
    }

    /// <summary>
    /// A surface multiplier of the current map: with <paramref name="value"/> the highest float the bounciness,
    /// otherwise the per-step friction factor scaled by <paramref name="value"/>; 1 without a current map.
    /// </summary>
    public float GetMapPhysicsValue(EBallState type, float skill_value, float value)
    {
        var map = CurrMapData;
        if (map is null)
            return 1f;

        DataManager.Instance.m_dicMapConfig.TryGetValue(type, out var bases);
        var hasBases = DataManager.Instance.m_dicMapConfig.ContainsKey(type);
        if (value == float.MaxValue)
        {
            var percent = BouncinessPercent(map, type) ?? 100;
            var baseValue = hasBases ? bases.Bounciness : 1f;
            return percent * 0.01f * baseValue * MathF.Max(0f, 1f + (SuffixValue(4) + skill_value) * 0.01f);
        }

        var friction = FrictionPercent(map, type) ?? 100;
        var frictionBase = hasBases ? bases.Friction : 1f;
        return friction * 0.01f * frictionBase * value * MathF.Max(0f, 1f - (SuffixValue(3) + skill_value) * 0.01f);
    }

    private float SuffixValue(int type) => GetStageSuffixValue((ESuffixType)type);

    private static short? FrictionPercent(CRefMap map, EBallState lie) => lie switch
    {
        EBallState.Tee => map.teeFriction,
        EBallState.Fairway => map.fairwayFriction,
        EBallState.Fringe => map.fringeFriction,
        EBallState.Green => map.greenFriction,
        EBallState.Rough => map.roughFriction,
        EBallState.Rough2 => map.rough2Friction,
        EBallState.Bunker => map.bunkerFriction,
        EBallState.OB => map.obFriction,
        _ => null,
    };

    private static short? BouncinessPercent(CRefMap map, EBallState lie) => lie switch
    {
        EBallState.Tee => map.teeBounciness,
        EBallState.Fairway => map.fairwayBounciness,
        EBallState.Fringe => map.fringeBounciness,
        EBallState.Green => map.greenBounciness,
        EBallState.Rough => map.roughBounciness,
        EBallState.Rough2 => map.rough2Bounciness,
        EBallState.Bunker => map.bunkerBounciness,
        EBallState.OB => map.obBounciness,
        _ => null,
    };
}
