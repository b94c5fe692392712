namespace Galloran.Shared;

/// <summary>The ftuetype values the game server and the client share.</summary>
public enum EFTUEType
{
    None = 0,
    Main = 1,
    Sub = 2,
}
