namespace Galloran.Shared;

/// <summary>The sponsor enter type values the game server and the client share.</summary>
public enum ESponsorEnterType
{
    None = 0,
    FromStageSelect = 1,
    FromMainButton = 2,
    FromMainTap = 3,
    FromEvent = 4,
    FromFirstPopUp = 5,
}
