/*
 * Numbers the kinds of quest goal, from shots and matches through club use to collecting and
 * teammates.
 */
namespace Galloran.Shared;

/// <summary>The quest category values the game server and the client share.</summary>
public enum EQuestCategory
{
    /// <summary>
    /// Both sides exchange these numbers, so renumbering would make one side read a different
    /// category; a new member can take 28, the next free value.
    /// </summary>
    None = 0,
    HitShot = 1,
    PlayMatch = 2,
    ShootOut = 3,
    Winner = 4,
    WinnerByShootOut = 5,
    UnderPar = 6,
    Eagle = 7,
    PowerShot = 8,
    UseBallWithSkill = 9,
    UseDriver = 10,
    UseLongIron = 11,
    UseShortIron = 12,
    UseWedge = 13,
    UseRoughIron = 14,
    UseSandWedge = 15,
    UsePutter = 16,
    UseCommonClub = 17,
    UseRareClub = 18,
    UseEpicClub = 19,
    UseLegendaryClub = 20,
    UseClubWithSkill = 21,
    ApplySpin = 22,
    OpenChest = 23,
    GetClub = 24,
    GetCharacter = 25,
    GetCostume = 26,
    Teammate = 27,
}
