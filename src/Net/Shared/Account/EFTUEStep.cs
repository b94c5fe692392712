namespace Galloran.Shared;

/// <summary>The ftuestep values the game server and the client share.</summary>
public enum EFTUEStep
{
    None = 0,
    AgreePolicy = 1,
    ShotTutorial = 2,
    FirstStageWithAI = 3,
    UnlockChest = 4,
    StageOneClear = 5,
    ShopCostumeBox = 6,
    MoveCostume = 7,
    EquipCostume = 8,
    TutorialOneStepComplete = 9,
}
