namespace Galloran.Shared;

/// <summary>The clan join notify type values the game server and the client share.</summary>
public enum EClanJoinNotifyType
{
    None = 0,
    Join = 1,
    Cancel = 2,
    Accept = 3,
    Reject = 4,
    Kick = 5,
}
