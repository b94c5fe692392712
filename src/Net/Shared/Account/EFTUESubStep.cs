namespace Galloran.Shared;

/// <summary>Sub-steps are numbered from 100 so that they never collide with the main steps of <see cref="EFTUEStep"/>.</summary>
public enum EFTUESubStep
{
    None = 100,
    ChangeClub = 101,
    ChangeBall = 102,
    MoveSpin = 103,
    OpenEquipSlot = 104,
    ClickEquipButton = 105,
    EquipMenuMove = 106,
    StageOneStart = 107,
    Stage2ndStart = 108,
    Stage2ndClear = 109,
}
