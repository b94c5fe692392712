namespace Galloran.Shared;

/// <summary>The quest state values the game server and the client share.</summary>
public enum EQuestState
{
    None = 0,
    Progress = 1,
    Complete = 2,
    RefillWaiting = 3,
}
