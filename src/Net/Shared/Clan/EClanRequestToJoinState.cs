namespace Galloran.Shared;

/// <summary>The clan request to join state values the game server and the client share.</summary>
public enum EClanRequestToJoinState
{
    None = 0,
    RequestToJoin = 1,
    Reject = 2,
    Kick = 3,
}
