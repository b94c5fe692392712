namespace GolfGame.Engine.Physics;

/// <summary>Which physics callback a touch raises.</summary>
internal enum ContactPhase
{
    Begin,
    Stay,
    End,
    Zone,
}
