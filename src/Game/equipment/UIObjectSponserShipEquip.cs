using Galloran.Shared;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>The equip page's three slots, one per kind.</summary>
public class UIObjectSponserShipEquip : SceneBehaviourObject
{
    /// <summary>The slots, in order.</summary>
    public List<UIObjectSponserShipEquipSlot?> uiEquipSlotList = new();

    /// <summary>Shows the page; each slot shows the first owned item attached to its kind, and a tap on it calls <paramref name="callback"/>.</summary>
    public void Activate(Action<CSponsorshipInfo?>? callback)
    {
        SetActive(true);
        var owned = SponsorShipManager.Instance.GetListInfos;
        foreach (var slot in uiEquipSlotList)
        {
            if (slot is null)
                continue;
            slot.SetInfo(owned.Find(i => i.Slot == slot.slotType), callback);
        }
    }

    /// <summary>Hides the page.</summary>
    public void Clear() => SetActive(false);
}
