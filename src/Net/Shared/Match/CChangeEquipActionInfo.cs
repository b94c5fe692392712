namespace Galloran.Shared;

/// <summary>The change equip action record.</summary>
public class CChangeEquipActionInfo
{
    public EClubSlot ClobSlot;
    public int BallID;
}
