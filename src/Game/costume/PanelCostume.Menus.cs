using GolfGame.Engine.UI;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Costume;

// The three menus: the main menu picks a root, the character menu costumes, emotes or characters, the sub menu a
// costume part or the costume shop; each change shows the list that matches and its selected item.
public partial class PanelCostume
{
    /// <summary>A main-menu toggle.</summary>
    public void OnMainMenuToggle(UIObjectToggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        m_curMainMenu = (MainMenuTypes)toggle.ToggleIndex;
        SetMainMenu(m_curMainMenu);
    }

    /// <summary>A character-menu toggle.</summary>
    public void OnSubCharacterToggle(UIObjectToggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        m_curCharMainMenu = (SubCharacterMenuTypes)toggle.ToggleIndex;
        SetSubMenu(m_curCharMainMenu, m_currSubMenu);
        switch (m_curCharMainMenu)
        {
            case SubCharacterMenuTypes.Costume:
                SetZoomInOut(false);
                break;
            case SubCharacterMenuTypes.Emote:
                HideZoomInOut(true, false);
                break;
            case SubCharacterMenuTypes.Character:
                HideZoomInOut(false, true);
                break;
        }
    }

    /// <summary>A sub-menu tap: the current sub menu while in costumes does nothing.</summary>
    public void OnSubMenuToggle(UIObjectToggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        var sub = (SubMenuTypes)toggle.ToggleIndex;
        if (sub == m_currSubMenu && m_curCharMainMenu == SubCharacterMenuTypes.Costume)
            return;
        m_currSubMenu = sub;
        m_SubCharacterToggleController?.OnToggleCallback((int)SubCharacterMenuTypes.Costume, true);
    }

    /// <summary>Shows the root of <paramref name="mainMenu"/>.</summary>
    public void SetMainMenu(MainMenuTypes mainMenu)
    {
        UITools.SetActive(objRootCharacter, mainMenu == MainMenuTypes.Character);
        UITools.SetActive(objRootClubHouse, mainMenu == MainMenuTypes.ClubHouse);
        UITools.SetActive(objRootCaddie, mainMenu == MainMenuTypes.Caddie);
        if (mainMenu == MainMenuTypes.Character)
        {
            // The management block shares the menus with the costume lists' selected item.
            UITools.SetActive(m_objEffectManageInfo, false);
            UtilRoutine.ClearRoutine(ref m_benefitTimeRoutine, this);
            CostumeManager.Instance.SetCostumeItem();
            GolfPlayerManager.Instance.SetCostumeCharacter();
            CaddieManager.Instance.SetVisibleCaddie(false);
            UITools.SetActive(m_btnPlayEmote, true);
            m_SubCharacterToggleController?.OnToggleCallback((int)SubCharacterMenuTypes.Costume, true);
            LobbyManager.Instance_noneCreate?.SetCharacterFOV();
            return;
        }
        var type = mainMenu == MainMenuTypes.ClubHouse ? CommonDefine.ManageTypes.ClubHouse : CommonDefine.ManageTypes.Caddie;
        CloseList(m_ButtonType);
        OpenList(type);
        GolfPlayerManager.Instance.HideCostumePlayer();
        HideZoomInOut(true, false);
        UITools.SetActive(m_btnPlayEmote, false);
    }

    /// <summary>Shows the list of (<paramref name="mainmenu"/>, <paramref name="submenu"/>) and its selected item.</summary>
    public void SetSubMenu(SubCharacterMenuTypes mainmenu, SubMenuTypes submenu)
    {
        if (SetActiveList(mainmenu, submenu) is not { } list)
            return;
        m_currCostumeList = list;
        list.RefreshSlot(false);
        switch (mainmenu)
        {
            case SubCharacterMenuTypes.Costume:
                var part = PartOf(submenu);
                if (submenu == SubMenuTypes.CostumeShop)
                    ShopCostume?.ActivateUI();
                UITools.SetActive(objSlotCostumeBase, true);
                CostumeManager.Instance.UpdateNewItemCostume(part);
                break;
            case SubCharacterMenuTypes.Emote:
                UITools.SetActive(objSlotCostumeBase, false);
                CostumeManager.Instance.UpdateNewItemCostume(ECostumePart.Emote);
                break;
            case SubCharacterMenuTypes.Character:
                GolfAccountManager.Instance.UpdateNewItem(CommonDefine.EquipTypes.Character);
                UITools.SetActive(objSlotCostumeBase, false);
                break;
        }
        SetSelectItemInfo(list.SelectSlotEquipInfo, false, true);
    }

    /// <summary>Shows the matching lists, hides the others, and answers the last match.</summary>
    public PanelCostumeList? SetActiveList(SubCharacterMenuTypes main, SubMenuTypes sub)
    {
        PanelCostumeList? found = null;
        foreach (var list in m_listCostume)
        {
            if (list is null)
                continue;
            bool match = list.IsFindList(main, sub);
            list.SceneObject.SetActive(match);
            if (match)
                found = list;
        }
        return found;
    }

    /// <summary>The first matching list; visibility unchanged.</summary>
    public PanelCostumeList? FindList(SubCharacterMenuTypes main, SubMenuTypes sub) => m_listCostume.FirstOrDefault(l => l is not null && l.IsFindList(main, sub));

    /// <summary>Clears the new marks of the shown menu and refreshes the character-menu toggles.</summary>
    public void RefreshUpdateNewItem()
    {
        RefreshUpdateNewItem(m_curCharMainMenu, m_currSubMenu);
        SetMainToggleButton();
    }

    /// <summary>Clears the new marks of (<paramref name="mainmenu"/>, <paramref name="submenu"/>).</summary>
    public void RefreshUpdateNewItem(SubCharacterMenuTypes mainmenu, SubMenuTypes submenu)
    {
        switch (mainmenu)
        {
            case SubCharacterMenuTypes.Emote:
                CostumeManager.Instance.UpdateNewItemCostume(ECostumePart.Emote);
                break;
            case SubCharacterMenuTypes.Character:
                GolfAccountManager.Instance.UpdateNewItem(CommonDefine.EquipTypes.Character);
                break;
            case SubCharacterMenuTypes.Costume when PartOf(submenu) is not ECostumePart.None and var part:
                CostumeManager.Instance.UpdateNewItemCostume(part);
                break;
        }
    }

    /// <summary>The new counts, gender and stickers of the three character-menu toggles.</summary>
    public void SetMainToggleButton()
    {
        if (m_SubCharacterToggleController is null)
            return;
        var wardrobe = CostumeManager.Instance;
        wardrobe.IsCostumeNewItem(ECostumePart.Emote, out int emotes);
        wardrobe.IsNewItem(CommonDefine.EquipTypes.Character, out int characters);
        var data = new[]
        {
            (0, MenuSticker(CommonDefine.CostumStickerMenuTypes.Costume)),
            (emotes, MenuSticker(CommonDefine.CostumStickerMenuTypes.Emote)),
            (characters, MenuSticker(CommonDefine.CostumStickerMenuTypes.Character)),
        };
        int index = 0;
        foreach (var toggle in m_SubCharacterToggleController.ListToggles)
        {
            if (index >= data.Length)
                break;
            if (toggle is null)
                continue;
            toggle.SetData([data[index].Item1, wardrobe.m_CurrGenderType, data[index].Item2]);
            index++;
        }
    }

    /// <summary>A list's equipped item on its sub-menu toggle; no item shows no grade and no icon.</summary>
    public void SetSubToggleButton(PanelCostumeList? list)
    {
        if (list is null)
            return;
        switch (list.EquippedSlotEquipInfo)
        {
            case null:
                SetSubToggleButton(list.SubMenyType, 0, string.Empty, false, ECostumePart.None);
                break;
            case var item:
                _SetSubToggle(item);
                break;
        }
    }

    /// <summary>An owned item on its sub-menu toggle.</summary>
    public void SetSubToggleButton(BaseEquipment? _equip)
    {
        if (_equip is { } item && item.IsCompletion())
            _SetSubToggle(item);
    }

    private void _SetSubToggle(BaseEquipment item)
    {
        switch (item)
        {
            case SetItemEquipment { RefData: { } set } s:
                SetSubToggleButton(SubMenuTypes.None, set.rarity, s.GetAssetIconID(), true, ECostumePart.None);
                break;
            case CostumeEquipment { RefData: { } row } c:
                SetSubToggleButton(SubMenuOf(c.Type), row.rarity, c.GetAssetIconID(), false, c.Type);
                break;
        }
    }

    /// <summary>Seven values to the sub-menu toggle of index <paramref name="_sub"/>.</summary>
    public void SetSubToggleButton(SubMenuTypes _sub, int grade, string assetID, bool isSet, ECostumePart type)
    {
        if (m_SubMenuToggleController is null)
            return;
        int count = 0;
        if (PartOf(_sub) is not ECostumePart.None and var part)
            CostumeManager.Instance.IsCostumeNewItem(part, out count);
        m_SubMenuToggleController.SetDataIndex((int)_sub,
            [count, CommonDefine.GenderTypes.None, MenuSticker(StickerRowOf(_sub)), grade, assetID, isSet, type]);
    }

    /// <summary>Re-selects the changed item in its list and refreshes what depends on it.</summary>
    public void RefreshSelectSlot(CommonDefine.EquipTypes equip_type, ECostumePart costume_type, int ItemID)
    {
        GetMenuType(equip_type, costume_type, out var main, out var sub);
        if (FindList(main, sub) is not { } list)
            return;
        if (ItemID <= 0)
        {
            list.RefreshSlot(true);
            return;
        }
        list.RefreshSelectSlot(ItemID);
        if (equip_type == CommonDefine.EquipTypes.Character)
        {
            foreach (var other in m_listCostume)
            {
                if (other is not null && other != list)
                    other.RefreshSlot(true);
            }
            if (uiSelectCharacter?.objRoot is { ActiveSelf: true })
                uiSelectCharacter.RefreshSlot();
            return;
        }
        SetSubToggleButton(list.SelectSlotEquipInfo);
        if (equip_type == CommonDefine.EquipTypes.Costume && costume_type != ECostumePart.Emote)
            FindList(SubCharacterMenuTypes.Costume, SubMenuTypes.CostumeShop)?.RefreshSlot(true);
    }

    /// <summary>The menus of an item kind; an unhandled kind leaves both untouched, an emote or unmapped part the sub menu.</summary>
    public void GetMenuType(CommonDefine.EquipTypes _equip, ECostumePart _costume, out SubCharacterMenuTypes _main, out SubMenuTypes _sub)
    {
        (_main, _sub) = (SubCharacterMenuTypes.None, SubMenuTypes.None);
        switch (_equip)
        {
            case CommonDefine.EquipTypes.Character:
                (_main, _sub) = (SubCharacterMenuTypes.Character, SubMenuOf(_costume));
                break;
            case CommonDefine.EquipTypes.SetItem:
                (_main, _sub) = (SubCharacterMenuTypes.Costume, SubMenuOf(_costume));
                break;
            case CommonDefine.EquipTypes.Costume when _costume == ECostumePart.Emote:
                _main = SubCharacterMenuTypes.Emote;
                break;
            case CommonDefine.EquipTypes.Costume:
                (_main, _sub) = (SubCharacterMenuTypes.Costume, SubMenuOf(_costume));
                break;
        }
    }

    /// <summary>For sub menus Hat to Shoes, the selected item of that list on its toggle.</summary>
    public void InitSubToggleButton()
    {
        for (var sub = SubMenuTypes.Hat; sub <= SubMenuTypes.Shoes; sub++)
            SetSubToggleButton(FindList(SubCharacterMenuTypes.Costume, sub)?.SelectSlotEquipInfo);
    }

    /// <summary>Back to the costume menu on the hat.</summary>
    public void RefreshCostumeSubMenu()
    {
        m_currSubMenu = SubMenuTypes.Hat;
        m_curCharMainMenu = SubCharacterMenuTypes.Costume;
        SetSubMenu(SubCharacterMenuTypes.Costume, SubMenuTypes.Hat);
    }
}
