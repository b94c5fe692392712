namespace Galloran.Shared;

/// <summary>The news display type values the game server and the client share.</summary>
public enum ENewsDisplayType
{
    None = 0,
    Highlight = 1,
    Normal = 2,
}
