namespace Galloran.Shared;

/// <summary>The chest open option values the game server and the client share.</summary>
public enum EChestOpenOption
{
    None = 0,
    RemoveOpenTime = 1,
    Open = 2,
    AdsQuickOpen = 3,
}
