using GolfGame.Game.RefData;

namespace GolfGame.Game.Equipment;

/// <summary>The tee: every player has one, with item id <see cref="CommonDefine.DEFAULT_TEE_ID"/>, unlocked and attached.</summary>
public class TeeEquipment : BaseEquipment
{
    public TeeEquipment()
    {
        EquipType = CommonDefine.EquipTypes.Tee;
    }

    public override void Clear() => base.Clear();
}
