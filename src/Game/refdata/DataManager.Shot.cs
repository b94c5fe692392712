using Galloran.Shared;
using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// What the shot and match code asks: the clubs allowed from a lie, the lie's physics, ignored collisions, yard
// conversions and where the caddie stands.
public sealed partial class DataManager
{
    /// <summary>The club types allowed from a lie, or in a shoot-out whatever the lie; null when the data names none.</summary>
    public EClubType[]? GetUsableClubs(EBallState state, bool is_shootout) =>
        is_shootout ? m_AvailableClubsInShootout : m_dicAvailableClubs.GetValueOrDefault(state);

    /// <summary>The friction or the bounciness of a lie; false, with 1, when the lie has no physics values.</summary>
    public bool GetMapConfigValue(out float result, EBallState state, bool is_friction)
    {
        result = 1f;
        if (!m_dicMapConfig.TryGetValue(state, out var values))
            return false;
        result = is_friction ? values.Friction : values.Bounciness;
        return true;
    }

    /// <summary>Whether some collisions are ignored on a lie; the configuration switch is read at every call.</summary>
    public bool IsIgnoreColField(EBallState state) =>
        GetCommonConfig<int>("Ignore_collision_Switch") != 0 && m_listIgnoreCollision.Contains(state);

    /// <summary>A world distance in yards.</summary>
    public float ChangeToYard(float dist) => dist * m_toYardValue;

    /// <summary>A distance in yards as a world distance; unchanged while the yard factor is not above 0.</summary>
    public float DistanceFromYard(float yard) => m_toYardValue > 0f ? yard / m_toYardValue : yard;

    /// <summary>A sponsorship's yard value in world units; unchanged while the yard factor is not above 0.</summary>
    public float SposorshipPowerYard(float value) => m_toYardValue > 0f ? value * (1f / m_toYardValue) : value;

    /// <summary>
    /// The caddie placement row for a ball at <paramref name="dist"/> from the hole. The rows are listed from the
    /// largest bound down: the row with the smallest bound still above the distance, the first row once the distance
    /// reaches its bound, the last row when every bound is above it; null without rows.
    /// </summary>
    public CRefCaddieConfig? FindCaddieConfig(float dist)
    {
        CRefCaddieConfig? remembered = null;
        foreach (var row in m_RefManager.GetRefCaddieConfigs().Values)
        {
            if (dist < row.distanceHole)
            {
                remembered = row;
                continue;
            }
            return remembered ?? row;
        }
        return remembered;
    }
}
