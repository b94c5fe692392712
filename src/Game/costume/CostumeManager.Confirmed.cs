using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;

namespace GolfGame.Game.Costume;

// The local effect of a change the server confirmed (the account already holds the changed records), also called by
// the screens to preview an item: the wardrobe follows, the preview golfer is re-dressed, and the locker room's tile
// is refreshed while it is shown.
public partial class CostumeManager
{
    public void OnChangeCharacter(int id)
    {
        RefreshItem(CommonDefine.EquipTypes.Character, id, true);
        GolfPlayerManager.Instance.RefreshChangeCostumePlayer(id);
        ShownLockerRoom()?.RefreshSelectSlot(CommonDefine.EquipTypes.Character, ECostumePart.None, id);
    }

    public void OnChangeCostume(int id, ECostumePart part)
    {
        RefreshItem(CommonDefine.EquipTypes.Costume, id, true);
        GolfPlayerManager.Instance.RefreshCostumPlayer(id);
        if (part == ECostumePart.Emote)
            GolfPlayerManager.Instance.PlayCostumeAnimation();
        ShownLockerRoom()?.RefreshSelectSlot(CommonDefine.EquipTypes.Costume, part, id);
    }

    /// <summary>Wears every part of the set <paramref name="setID"/> whose row is in <paramref name="ids"/>; nothing for no ids or no set.</summary>
    public void OnUnlockChangeSetitemEquipItem(int setID, List<int>? ids)
    {
        if (ids is not { Count: > 0 } || setID <= 0)
            return;
        // Whether the locker room is shown is read once: the refreshes below must not change the answer midway.
        var panel = ShownLockerRoom();
        foreach (int id in ids)
        {
            if (DataManager.Instance.GetCostumeItem(id) is not { setID: > 0 } row)
                continue;
            RefreshItem(CommonDefine.EquipTypes.Costume, row.ID, false);
            panel?.RefreshSelectSlot(CommonDefine.EquipTypes.Costume, (ECostumePart)row.costumePart, 0);
        }
        RefreshSetItem(setID, CommonDefine.GenderTypes.None);
        GolfPlayerManager.Instance.RefreshCostumeAll();
        panel?.RefreshSelectSlot(CommonDefine.EquipTypes.SetItem, ECostumePart.None, setID);
    }

    private static PanelCostume? ShownLockerRoom() => TemplateManager.IfMade(() => TemplateManager.panelCostume) is { IsActive: true } panel ? panel : null;
}
