namespace Galloran.Shared;

/// <summary>The cross promotion pop up action type values the game server and the client share.</summary>
public enum ECrossPromotionPopUpActionType
{
    None = 0,
    Impression = 1,
    Click = 2,
    Install = 3,
}
