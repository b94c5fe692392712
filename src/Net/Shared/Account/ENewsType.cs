namespace Galloran.Shared;

/// <summary>The news type values the game server and the client share.</summary>
public enum ENewsType
{
    None = 0,
    Shop = 1,
    StageSelect = 2,
    QuestPass = 3,
    RewardBox = 4,
    Facebook = 5,
    YouTube = 6,
    Web = 7,
}
