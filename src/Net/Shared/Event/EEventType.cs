namespace Galloran.Shared;

/// <summary>The event type values the game server and the client share.</summary>
public enum EEventType
{
    None = 0,
    FirstPurchase = 1,
    GoldConsumption = 2,
    Normal = 3,
    Play = 4,
    BallConsumption = 5,
}
