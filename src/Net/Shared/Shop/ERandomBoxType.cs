namespace Galloran.Shared;

/// <summary>The random box type values the game server and the client share.</summary>
public enum ERandomBoxType
{
    None = 0,
    Normal = 1,
    Premium = 2,
    Promotion = 3,
}
