using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>The slot picker: the three slots of a club type, a tap on an open one attaches the compared club there.</summary>
public class PanelEquipSelectSlot : SceneBehaviourObject
{
    /// <summary>The picker's slot widgets.</summary>
    public List<UIEquippedClubSlot?> m_listEquipSlots = new();

    /// <summary>Opens the picker for a club type, or closes it.</summary>
    public void SetActive(bool isActive, EClubType type)
    {
        _sceneObject.SetActive(isActive);
        if (!isActive)
            return;
        var account = GolfAccountManager.Instance;
        for (int i = 0; i < m_listEquipSlots.Count; i++)
        {
            if (m_listEquipSlots[i] is not { } slot || slot.SlotIndex != i + 1)
                continue;
            slot.m_isSelectSlot = true;
            var club = account.GetEquippedClubSlot(type, i + 1);
            if (club is not null)
                slot.SetClubSlot(club, type, DataManager.Instance.GetClubMaxLevel(club.GetStatGroupID()), false);
            else
                slot.SetEmptySlot(PanelEquipClubLeft.IsEmptySlotLocked(i + 1));
        }
    }
}
