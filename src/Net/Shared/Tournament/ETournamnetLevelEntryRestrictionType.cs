namespace Galloran.Shared;

/// <summary>The type name is shared with the server and keeps its spelling.</summary>
public enum ETournamnetLevelEntryRestrictionType
{
    None = 0,
    Division = 1,
    Trophy = 2,
}
