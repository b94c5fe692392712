namespace Galloran.Shared;

/// <summary>The quest campaign type values the game server and the client share.</summary>
public enum EQuestCampaignType
{
    None = 0,
    Normal = 1,
    Timed = 2,
}
