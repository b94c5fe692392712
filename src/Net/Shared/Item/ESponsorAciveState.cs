namespace Galloran.Shared;

/// <summary>The type name is shared with the server and keeps its spelling.</summary>
public enum ESponsorAciveState
{
    None = 0,
    Active = 1,
    Deactive = 2,
}
