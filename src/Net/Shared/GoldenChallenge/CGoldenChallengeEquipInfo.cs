namespace Galloran.Shared;

/// <summary>The golden challenge equip record.</summary>
public class CGoldenChallengeEquipInfo
{
    public int Index;
    public EGoldenChallengeEquipType EquipType;
    public int EquipID;
    public int EquipLevel;
    public int Slot;
}
