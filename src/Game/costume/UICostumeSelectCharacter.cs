using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Costume;

/// <summary>The character strip shown while the locker room's menus are hidden: one face per character, a tap to switch.</summary>
public class UICostumeSelectCharacter : SceneBehaviourObject
{
    public SceneObject? objRoot;
    public SceneObject? m_baseSlot;
    public UIGrid? m_uiGrid;
    public List<UICostumeSelectCharacterSlot> m_listSlots = [];

    /// <summary>Shows the strip and builds or updates its rows.</summary>
    public void Active()
    {
        UITools.SetActive(objRoot, true);
        if (m_baseSlot.IsAlive())
            MakeSlot();
    }

    /// <summary>Hides the strip; its rows remain.</summary>
    public void Clear() => UITools.SetActive(objRoot, false);

    /// <summary>Updates the rows.</summary>
    public void RefreshSlot() => MakeSlot();

    /// <summary>Nothing.</summary>
    public void SetData()
    {
    }

    private void MakeSlot()
    {
        var items = CostumeManager.Instance.GetEquipItemList(CommonDefine.EquipTypes.Character, CommonDefine.GenderTypes.None);
        if (items is not { Count: > 0 })
            return;
        for (int i = m_listSlots.Count - 1; i >= 0; i--)
        {
            var slot = m_listSlots[i];
            var match = slot.IsAlive() ? items.FirstOrDefault(it => it.ItemID == slot.GetInfo?.ItemID) : null;
            if (match is null)
            {
                if (slot.IsAlive())
                    slot.SceneObject.SetActive(false);
                m_listSlots.RemoveAt(i);
                continue;
            }
            slot.RefreshData(match);
        }
        foreach (var item in items)
        {
            if (item is CharacterEquipment character && !m_listSlots.Exists(s => s.GetInfo?.ItemID == item.ItemID))
                CreateSlot(character, item);
        }
        if (m_uiGrid.IsAlive())
            m_uiGrid!.RepositionNow = true;
    }

    /// <summary>A row for <paramref name="data"/> under the grid, named by its sort id; none when the template has no row component.</summary>
    public UICostumeSelectCharacterSlot? CreateSlot(CharacterEquipment data, BaseEquipment item)
    {
        ArgumentNullException.ThrowIfNull(data);
        var obj = m_baseSlot!.Clone(m_uiGrid.IsAlive() ? m_uiGrid!.Transform : _sceneObject.Transform);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = Quaternion.Identity;
        obj.Transform.LocalScale = Vector3.One;
        obj.Name = UIUtility.GetSortName(data.RefData?.sortID ?? 0);
        obj.SetActive(true);
        if (obj.GetComponent<UICostumeSelectCharacterSlot>() is not { } slot)
        {
            obj.Destroy();
            return null;
        }
        slot.SetInfo(data, this);
        m_listSlots.Add(slot);
        return slot;
    }

    /// <summary>The worn character does nothing; an owned one is asked for; one not owned is tried on at once.</summary>
    public void OnClickSlot(UICostumeSelectCharacterSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        if (slot.GetInfo is not { } info || info.IsAttach)
            return;
        if (GolfAccountManager.Instance.GetCharacterEquipment(info.ItemID) is { IsUnLock: true })
            GolfNetworkManager.Instance.SendChangeCharacterReq(info.ItemID);
        else
            CostumeManager.Instance.OnChangeCharacter(info.ItemID);
    }
}
