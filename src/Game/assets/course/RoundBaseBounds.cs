using System.Numerics;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Course;

/// <summary>The camera bounds of a hole as course content stores them, given to the hole's <see cref="RoundBase"/> when it wakes.</summary>
public class RoundBaseBounds : SceneBehaviourObject
{
    /// <summary>The bounds' centre.</summary>
    public Vector3 m_Center;

    /// <summary>The bounds' half sizes.</summary>
    public Vector3 m_Extents;

    /// <inheritdoc />
    protected override void Wake()
    {
        if (GetComponent<RoundBase>() is { } round)
            round.m_Bounds = new CameraBounds(m_Center, m_Extents);
    }
}
