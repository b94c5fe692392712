namespace Galloran.Shared;

/// <summary>The clan player action type values the game server and the client share.</summary>
public enum EClanPlayerActionType
{
    None = 0,
    LeaderMail = 1,
    Kick = 2,
}
