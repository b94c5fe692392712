namespace Galloran.Shared;

/// <summary>The ball simulate event type values the game server and the client share.</summary>
public enum EBallSimulateEventType
{
    None = 0,
    WaterEnter = 1,
    BunkerEnter = 2,
    RoughEnter = 3,
    GreenEnter = 4,
    FairwayEnter = 5,
    OtherBounce = 6,
    TriggerObstacle = 7,
    HoleApproach = 8,
    HoleCupBounce = 9,
    OBEnter = 10,
    TeeEnter = 11,
}
