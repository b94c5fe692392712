using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.InGame;

namespace GolfGame.Game.Match;

/// <summary>What a swing record is made from: the shot indicator, the simulated ball and its spin, and the wind.</summary>
public interface ISwingInfoSources
{
    /// <summary>The match screen's current shot-indicator angle.</summary>
    float ShotIndicatorAngle { get; }

    /// <summary>Where the simulated shot's ball stops.</summary>
    EBallState BallStopState { get; }

    /// <summary>The current golfer's wind power; null when there is no current golfer.</summary>
    float? CurrentGolferWindPower { get; }

    /// <summary>The wind's direction.</summary>
    Vector3 WindDirection { get; }

    /// <summary>The shot's spin power.</summary>
    float SpinPower { get; }

    /// <summary>The top/back (<paramref name="isTopDown"/>) or side spin rate of the shot.</summary>
    float GetSpinRate(bool isTopDown);

    /// <summary>The simulated path, in order; an entry may be missing.</summary>
    IReadOnlyList<SimulateInfo?> SimulatedPath { get; }

    /// <summary>The simulated path's events by path index.</summary>
    IReadOnlyDictionary<int, List<SimulateEvent>> SimulatedEvents { get; }
}
