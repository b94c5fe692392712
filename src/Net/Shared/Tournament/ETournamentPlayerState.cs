namespace Galloran.Shared;

/// <summary>The tournament player state values the game server and the client share.</summary>
public enum ETournamentPlayerState
{
    None = 0,
    Participation = 1,
    Pass = 2,
    Fail = 3,
    NoPlay = 4,
    Max = 5,
}
