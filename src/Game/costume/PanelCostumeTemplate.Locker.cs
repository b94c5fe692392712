/*
 * Builds the locker room screen and stores its parts in the fields of the panel and of the smaller
 * components. _Locker lays out the whole and calls the other methods for toggle groups, lists, the
 * slot template, the selected item's blocks, the character strip and the information popup. What
 * hangs from the "Menus" object slides away with the hide clip, while what hangs from the root,
 * such as the preview and the strip, stays put. Templates, lists and alternative looks mostly
 * start hidden, and the panel's logic turns on what the chosen menu needs. Positions are hand-set
 * against each other, so a change of one size usually touches its neighbours.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Costume;

// The locker room itself: the golfer's preview, the three roots with their toggle groups, the eight lists with one
// slot template, the selected item's two blocks, the buttons, the character strip, the information popup with one
// tile per part, and the two clips that move the menus away and back.
public static partial class PanelCostumeTemplate
{
    /// <summary>How far the hide clip moves the menus down, off the screen.</summary>
    public const float MenusHiddenY = -700f;

    /// <summary>The length of the show and hide clips, in seconds.</summary>
    public const float ClipSeconds = 0.25f;

    // The preview's middle and height with the menus shown, and the character strip's, which shows while they are away.
    private const float PreviewY = 136f;
    /// <summary>
    /// With its middle at 136 the preview runs from 362 down to -90. The main toggles, 44 high
    /// around 385, end at 363, so a taller preview would put its collider under them.
    /// </summary>
    private const int PreviewHeight = 452;
    private const float StripY = -300f;
    /// <summary>
    /// The strip's upper edge is -300 + 65 = -235. The preview's lower edge is -90, so
    /// m_PreviewHiddenGrow comes to -90 + 235 - 10 = 135, and the grown preview ends at -225, 10
    /// above the strip.
    /// </summary>
    private const int StripHeight = 130;

    /// <summary>
    /// The lists' grid uses cells of 150 by 160, 10 more than the slot each way. Those cells and
    /// the lists' clip window are plain numbers in _List and do not follow a change made here.
    /// </summary>
    private const int SlotWidth = 140;
    private const int SlotHeight = 150;
    /// <summary>
    /// Also colours the lock badge of the emote popup's rows, so a change here shows there too.
    /// </summary>
    private static readonly Color Lock = Color.FromBytes(20, 24, 36);

    /// <summary>
    /// One list is built per entry, in this order, and tagged with the entry's two menu values. The
    /// first seven follow the order of the part bar's labels, Cap to Shop; Emote and Character have
    /// no parts, hence None. A new entry needs a pair of menu values not used above, or two lists
    /// would answer to the same menu.
    /// </summary>
    private static readonly (PanelCostume.SubCharacterMenuTypes Main, PanelCostume.SubMenuTypes Sub, string Name)[] Lists =
    [
        (PanelCostume.SubCharacterMenuTypes.Costume, PanelCostume.SubMenuTypes.Hat, "ListHat"),
        (PanelCostume.SubCharacterMenuTypes.Costume, PanelCostume.SubMenuTypes.Accessory, "ListAccessory"),
        (PanelCostume.SubCharacterMenuTypes.Costume, PanelCostume.SubMenuTypes.Shrit, "ListTop"),
        (PanelCostume.SubCharacterMenuTypes.Costume, PanelCostume.SubMenuTypes.Glove, "ListGloves"),
        (PanelCostume.SubCharacterMenuTypes.Costume, PanelCostume.SubMenuTypes.Pants, "ListPants"),
        (PanelCostume.SubCharacterMenuTypes.Costume, PanelCostume.SubMenuTypes.Shoes, "ListShoes"),
        // The shop's sub menu lists the costume sets under the costume shop view it opens.
        (PanelCostume.SubCharacterMenuTypes.Costume, PanelCostume.SubMenuTypes.CostumeShop, "ListSet"),
        (PanelCostume.SubCharacterMenuTypes.Emote, PanelCostume.SubMenuTypes.None, "ListEmote"),
        (PanelCostume.SubCharacterMenuTypes.Character, PanelCostume.SubMenuTypes.None, "ListCharacter"),
    ];

    /// <summary>
    /// Fills the panel's fields and returns nothing. Parts are parented by how they move: under
    /// "Menus" if they slide away, under the root if they stay.
    /// </summary>
    private static void _Locker(PanelCostume panel, Transform root)
    {
        // The preview (which takes the drags that turn the model) ends below the menu's toggles.
        var preview = UITemplateParts.Child(root, "Preview", new Vector2(0f, PreviewY)).AddComponent<UITexture>();
        preview.SetDimensions(640, PreviewHeight);
        preview.Depth = 1;
        preview.SceneObject.AddComponent<BoxColliderUI>();
        panel.m_texPreview = preview;

        panel.m_MainMenuToggleController = _Toggles<UIObjectToggle>(root, "MainMenu", new Vector2(0f, 385f), 150, 44,
            [Term("LockerRoom_Character", "Character"), Term("LockerRoom_ClubHouse", "Clubhouse"), Term("LockerRoom_Caddie", "Caddie")]);

        // Both clips find this object by the name "Menus", so renaming it means changing their
        // curve bindings as well. It starts at height 0, which is where the hide clip begins and
        // the show clip ends.
        var menus = UITemplateParts.Child(root, "Menus");
        var m = menus.Transform;
        var character = UITemplateParts.Child(m, "RootCharacter");
        panel.objRootCharacter = character;
        var c = character.Transform;
        UITemplateParts.Box(c, "Shelf", 640, 300, Frame, 2, new Vector2(0f, -235f));
        panel.m_SubCharacterToggleController = _Toggles<UICostumeMainToggle>(c, "CharacterMenu", new Vector2(0f, -145f), 200, 40,
            [Term("LockerRoom_Costume", "Costume"), Term("LockerRoom_Emote", "Emote"), Term("LockerRoom_Characters", "Characters")]);
        // The part bar has its own holder so that it can be hidden for Emote and Characters while
        // the toggles above it remain.
        var bar = UITemplateParts.Child(c, "PartBar", new Vector2(0f, -195f));
        panel.objSlotCostumeBase = bar;
        panel.m_SubMenuToggleController = _Toggles<UICostumeToggle>(bar.Transform, "SubMenu", Vector2.Zero, 84, 50,
            [Term("LockerRoom_Cap", "Cap"), Term("LockerRoom_Acc", "Acc."), Term("LockerRoom_Top", "Top"), Term("LockerRoom_Gloves", "Gloves"),
             Term("LockerRoom_Pants", "Pants"), Term("LockerRoom_Shoes", "Shoes"), Term("LockerRoom_Shop", "Shop")]);
        // The lists lie on one another in the same place and start inactive, so the panel is
        // expected to show one at a time.
        foreach (var (main, sub, name) in Lists)
            panel.m_listCostume.Add(_List(c, name, main, sub));
        // A single template serves the lists of the table above; it hangs beside them and not in a
        // grid, so no list counts it as a slot.
        panel.m_baseCostumeSlot = _CostumeSlot(c).SceneObject;

        panel.objRootClubHouse = _ManageRoot(panel, m, "RootClubHouse", CommonDefine.ManageTypes.ClubHouse);
        panel.objRootCaddie = _ManageRoot(panel, m, "RootCaddie", CommonDefine.ManageTypes.Caddie);
        // The selected item's blocks serve the costume lists and the management lists alike, so they sit above the roots.
        _Selected(panel, m);
        _ManageInfo(panel, m);

        // Hide and Show share one spot and swap, with Hide shown first. They hang from the root
        // because Show must still be there to tap once the menus have slid off.
        panel.m_btnUIHide = UITemplateParts.Button(root, "HideUI", Term("LockerRoom_HideUI", "Hide"), Off, 6, new Vector2(-260f, 440f), 110, 48);
        panel.m_btnUIShow = UITemplateParts.Button(root, "ShowUI", Term("LockerRoom_ShowUI", "Show"), On, 6, new Vector2(-260f, 440f), 110, 48);
        panel.m_btnUIShow.SetActive(false);
        // The zoom pair works the same way: one spot, ZoomIn shown first, and kept out of the
        // sliding menus so that it can be used with the larger preview.
        panel.m_btnZoomIn = UITemplateParts.Button(root, "ZoomIn", Term("LockerRoom_ZoomIn", "Zoom +"), Off, 6, new Vector2(260f, 440f), 110, 48);
        panel.m_btnZoomOut = UITemplateParts.Button(root, "ZoomOut", Term("LockerRoom_ZoomOut", "Zoom -"), On, 6, new Vector2(260f, 440f), 110, 48);
        panel.m_btnZoomOut.SetActive(false);
        // Unlike the buttons above, this one hangs from the menus and slides away with them.
        panel.m_btnPlayEmote = UITemplateParts.Button(m, "PlayEmote", Term("LockerRoom_PlayEmote", "Pose"), Off, 6, new Vector2(255f, -60f), 110, 44);

        panel.uiSelectCharacter = _Strip(root);
        // With the menus away the preview reaches down to just above the character strip that takes their place.
        panel.m_PreviewHiddenGrow = PreviewY - PreviewHeight / 2f - (StripY + StripHeight / 2f) - 10f;
        panel.m_popupCostumeInfo = _InfoPopup(root);

        var player = panel.SceneObject.AddComponent<ClipPlayer>();
        // The clip moves only the height, in a straight line from 0 to -700, so halfway through,
        // at 0.125 seconds, the menus stand at -350. The highest part placed under them in this
        // method, the Pose button, has its upper edge at -38 and ends up at -738.
        panel.m_clipHideUI = new AnimationClip("HideUI", ClipSeconds)
            .AddCurve(new CurveBinding("Menus", CurveTarget.PositionY), AnimationCurve.Line(0f, 0f, ClipSeconds, MenusHiddenY));
        // The reverse run starts from MenusHiddenY and not from where the menus currently are, so
        // it expects the hide clip to have finished; otherwise the menus jump down first.
        panel.m_clipShowUI = new AnimationClip("ShowUI", ClipSeconds)
            .AddCurve(new CurveBinding("Menus", CurveTarget.PositionY), AnimationCurve.Line(0f, MenusHiddenY, ClipSeconds, 0f));
        player.AddClip(panel.m_clipHideUI);
        player.AddClip(panel.m_clipShowUI);
    }

    /// <summary>
    /// Lays the toggles in a row centred on the group, 6 apart. Seven labels at width 84 give a
    /// step of 90, so the first stands at (0 - 3) * 90 = -270 and the last at 270; an even count
    /// leaves the middle empty. The type argument picks the toggle component and with it the extra
    /// marks added below. No labels give a controller without toggles.
    /// </summary>
    private static UIObjectToggleController _Toggles<T>(Transform parent, string name, Vector2 position, int width, int height, TermText[] labels)
        where T : UIObjectToggle, new()
    {
        var group = UITemplateParts.Child(parent, name, position);
        var controller = group.AddComponent<UIObjectToggleController>();
        float step = width + 6f;
        for (int i = 0; i < labels.Length; i++)
        {
            var obj = UITemplateParts.Child(group.Transform, $"Toggle{i}", new Vector2((i - (labels.Length - 1) / 2f) * step, 0f));
            obj.AddComponent<UIWidget>().SetDimensions(width, height);
            // The collider is on the toggle itself and not on its On or Off picture, so the tap
            // area stays whichever of them is hidden.
            obj.AddComponent<BoxColliderUI>();
            var toggle = obj.AddComponent<T>();
            // The index is the label's position in the array, so reordering the labels changes
            // which index a caption stands for.
            toggle.m_ToggleIndex = i;
            // On and Off have the same size, place and depth, so exactly one should be active. Off
            // is hidden below, which means a toggle leaves here looking switched on until its
            // state is set.
            var on = UITemplateParts.Box(obj.Transform, "On", width, height, On, 4).SceneObject;
            var off = UITemplateParts.Box(obj.Transform, "Off", width, height, Off, 4).SceneObject;
            toggle.m_listOnObjects.Add(on);
            toggle.m_listOffObjects.Add(off);
            // Toggles narrower than 100, here the part bar's 84, get a smaller caption moved down
            // by 14 to make room for the icon above it; wider ones keep it centred.
            UITemplateParts.Label(obj.Transform, "Name", labels[i], width < 100 ? 16 : 20, Color.White, 6, new Vector2(0f, width < 100 ? -14f : 0f), width - 4, 24);
            off.SetActive(false);
            if (toggle is UICostumeMainToggle marks)
            {
                // The marks sit in the upper corners. For a toggle of 200 by 40 the badge is
                // centred at (90, 12) and the sticker at (-78, 12).
                marks.m_objNew = UITemplateParts.Badge(obj.Transform, "New", "N", 8, new Vector2(width / 2f - 10f, height / 2f - 8f), 18, 18).SceneObject;
                marks.m_objNew.SetActive(false);
                var sticker = UITemplateParts.Box(obj.Transform, "Sticker", 40, 16, Sale, 8, new Vector2(-width / 2f + 22f, height / 2f - 8f));
                marks.m_objNotiSticker = sticker.SceneObject;
                // The three captions lie on one another inside the sticker and stay active while
                // the sticker itself is hidden, so showing it also means leaving just one of them
                // on.
                marks.m_objHotSticker = UITemplateParts.Label(sticker.Transform, "Hot", "HOT", 12, Color.White, 9, default, 40, 16).SceneObject;
                marks.m_objNewSticker = UITemplateParts.Label(sticker.Transform, "New", Term("Equip_New", "NEW"), 12, Color.White, 9, default, 40, 16).SceneObject;
                marks.m_objSaleSticker = UITemplateParts.Label(sticker.Transform, "Sale", "SALE", 12, Color.White, 9, default, 40, 16).SceneObject;
                sticker.SceneObject.SetActive(false);
            }
            if (toggle is UICostumeToggle part)
            {
                var icon = UITemplateParts.Child(obj.Transform, "Icon", new Vector2(0f, 8f)).AddComponent<UITexture>();
                icon.SetDimensions(30, 30);
                icon.Depth = 7;
                // Hidden until there is a picture to show, which leaves an unused part with its
                // caption alone.
                icon.SceneObject.SetActive(false);
                part.m_texItem = icon;
                part.m_EquipGrade = EquipTemplates.Grade(obj.Transform, "Grade", 30, 5, 7, new Vector2(0f, -22f), 1);
            }
            controller.m_listToggles.Add(toggle);
        }
        return controller;
    }

    /// <summary>
    /// Makes an empty, inactive list: clip panel, scroll view and list component on one object,
    /// with the grid below it. Slots are not created here.
    /// </summary>
    private static PanelCostumeList _List(Transform parent, string name, PanelCostume.SubCharacterMenuTypes main, PanelCostume.SubMenuTypes sub)
    {
        var area = UITemplateParts.Child(parent, name, new Vector2(0f, -305f));
        var clip = area.AddComponent<UIPanel>();
        clip.Depth = Depth + 1;
        clip.Clipping = UIClipping.SoftClip;
        // The window is 156 high, and rows are 160 apart with slots of 150, so one row shows at a
        // time: the next one starts at -85, below the window's edge at -78.
        clip.BaseClipRegion = new Vector4(0f, 0f, 620f, 156f);
        var scroll = area.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        var list = area.AddComponent<PanelCostumeList>();
        list.m_MainMenuType = main;
        list.m_SubMenyType = sub;
        list.m_ScrollView = scroll;
        var gridObj = UITemplateParts.Child(area.Transform, "Grid", new Vector2(-225f, 0f));
        var grid = gridObj.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Horizontal;
        grid.Sorting = UIGridSorting.Alphabetic;
        // Four columns from the grid's -225 stand at -225, -75, 75 and 225, so the row is centred
        // and spans -295 to 295 within the window's 620.
        grid.MaxPerLine = 4;
        grid.CellWidth = 150f;
        grid.CellHeight = 160f;
        list.m_Grid = grid;
        area.SetActive(false);
        return list;
    }

    private static PanelCosutmeSlot _CostumeSlot(Transform parent)
    {
        var box = UITemplateParts.Box(parent, "CostumeSlot", SlotWidth, SlotHeight, SlotBack, 3);
        box.SceneObject.AddComponent<BoxColliderUI>();
        var slot = box.SceneObject.AddComponent<PanelCosutmeSlot>();
        var t = box.Transform;
        // The highlight is 8 larger than the slot and one depth below it, so it shows as a rim of
        // 4 around the edge.
        slot.m_objSelect = UITemplateParts.Box(t, "Select", SlotWidth + 8, SlotHeight + 8, On, 2).SceneObject;
        slot.m_texItem = UITemplateParts.Child(t, "Icon", new Vector2(0f, 18f)).AddComponent<UITexture>();
        slot.m_texItem.SetDimensions(90, 90);
        slot.m_texItem.Depth = 4;
        slot.m_labelName = UITemplateParts.Label(t, "Name", "", 14, Color.White, 5, new Vector2(0f, -50f), SlotWidth - 6, 20);
        slot.m_Grade = EquipTemplates.Grade(t, "Grade", SlotWidth, 6, 5, new Vector2(0f, -68f), 1);
        // The piece count is a child of the lock box and so appears and vanishes with it.
        var lockBox = UITemplateParts.Box(t, "Lock", 70, 24, Lock, 6, new Vector2(0f, 18f));
        slot.m_objLock = lockBox.SceneObject;
        slot.m_labelNumHave = UITemplateParts.Label(lockBox.Transform, "Pieces", "", 14, Gold, 7, default, 70, 22);
        slot.m_objEquipped = UITemplateParts.Badge(t, "Equipped", "E", 7, new Vector2(54f, 60f), 24, 24, On).SceneObject;
        slot.m_objNewNoti = UITemplateParts.Badge(t, "New", "N", 7, new Vector2(-54f, 60f), 24, 24).SceneObject;
        // The sticker spans -65 to -15 and the sale box 12 to 68, so both can show on one slot
        // without touching.
        var sticker = UITemplateParts.Box(t, "Sticker", 50, 18, Sale, 7, new Vector2(-40f, -30f));
        slot.m_objNotiSticker = sticker.SceneObject;
        slot.m_labelNoti = UITemplateParts.Label(sticker.Transform, "Text", "", 12, Color.White, 8, default, 50, 16);
        var sale = UITemplateParts.Box(t, "Sale", 56, 34, Sale, 7, new Vector2(40f, -26f));
        slot.m_objSaleSticker = sale.SceneObject;
        slot.m_labelDiscount = UITemplateParts.Label(sale.Transform, "Rate", "", 14, Color.White, 8, new Vector2(0f, 7f), 56, 16);
        slot.m_labelSaleTime = UITemplateParts.Label(sale.Transform, "Time", "", 10, Color.White, 8, new Vector2(0f, -9f), 56, 14);
        slot.m_objSubs = UITemplateParts.Badge(t, "Subs", "S", 7, new Vector2(54f, 30f), 24, 24, Gold).SceneObject;
        slot.m_objSubsLabel = UITemplateParts.Label(t, "SubsLabel", Term("LockerRoom_Subscribe", "Subscribe"), 12, Gold, 8, new Vector2(0f, 50f), SlotWidth, 16).SceneObject;
        // Starting with the optional marks off gives a copy a plain look, and its logic turns on
        // what applies. The array reads the fields at this point, so a new mark must be assigned
        // before it is listed, or the loop fails on null.
        foreach (var obj in new[] { slot.m_objSelect, slot.m_objLock, slot.m_objEquipped, slot.m_objNewNoti, slot.m_objNotiSticker, slot.m_objSaleSticker, slot.m_objSubs, slot.m_objSubsLabel })
            obj!.SetActive(false);
        return slot;
    }

    /// <summary>
    /// Makes two alternative blocks in the same place: the first has a name and a description, the
    /// second a name alone, set lower. Grade and stat line are their siblings, so switching between
    /// the blocks leaves both untouched.
    /// </summary>
    private static void _Selected(PanelCostume panel, Transform parent)
    {
        var info = UITemplateParts.Child(parent, "SelectItemInfo", new Vector2(0f, -108f));
        panel.m_objSelectItemInfo = info;
        panel.m_labelSelectItemName = UITemplateParts.Label(info.Transform, "Name", "", 24, Color.White, 6, new Vector2(-40f, 12f), 380, 30);
        panel.m_SelectItemDesc = UITemplateParts.Label(info.Transform, "Desc", "", 15, Color.FromBytes(190, 200, 220), 6, new Vector2(-40f, -14f), 380, 22);
        // Lock and subscription icon share a spot in each block, so one of them at most should be
        // on.
        panel.m_objSelectItemLockIcon = UITemplateParts.Badge(info.Transform, "Lock", "L", 7, new Vector2(-250f, 12f), 26, 26, Lock).SceneObject;
        panel.m_objSelectItemSubsIcon = UITemplateParts.Badge(info.Transform, "Subs", "S", 7, new Vector2(-250f, 12f), 26, 26, Gold).SceneObject;
        var info2 = UITemplateParts.Child(parent, "SelectItemInfo2", new Vector2(0f, -108f));
        panel.m_objSelectItemInfo2 = info2;
        panel.m_labelSelectItemName2 = UITemplateParts.Label(info2.Transform, "Name", "", 24, Color.White, 6, new Vector2(-40f, 0f), 380, 30);
        panel.m_objSelectItemLockIcon2 = UITemplateParts.Badge(info2.Transform, "Lock", "L", 7, new Vector2(-250f, 0f), 26, 26, Lock).SceneObject;
        panel.m_objSelectItemSubsIcon2 = UITemplateParts.Badge(info2.Transform, "Subs", "S", 7, new Vector2(-250f, 0f), 26, 26, Gold).SceneObject;
        panel.m_SelectItemGrade = EquipTemplates.Grade(parent, "SelectGrade", 90, 8, 6, new Vector2(150f, -122f), 1);
        // At -128 this line runs through the first block's description at -122 but clears the
        // middle of the second block's name at -108, so it reads properly beside the second.
        var stat = UITemplateParts.Child(parent, "Stat", new Vector2(0f, -128f));
        panel.objRootStat = stat;
        panel.labelStatTargetClub = UITemplateParts.Label(stat.Transform, "Club", "", 14, Gold, 6, new Vector2(-120f, 0f), 200, 20);
        panel.labelStat = UITemplateParts.Label(stat.Transform, "Value", "", 14, Gold, 6, new Vector2(60f, 0f), 160, 20);
        // The icons are hidden as well as the blocks around them, so showing a block does not
        // bring up an icon by itself. The grade is not in this list.
        foreach (var obj in new[] { info, info2, panel.m_objSelectItemLockIcon, panel.m_objSelectItemSubsIcon, panel.m_objSelectItemLockIcon2, panel.m_objSelectItemSubsIcon2, stat })
            obj.SetActive(false);
    }

    private static UICostumeSelectCharacter _Strip(Transform parent)
    {
        var stripObj = UITemplateParts.Child(parent, "SelectCharacter", new Vector2(0f, StripY));
        var strip = stripObj.AddComponent<UICostumeSelectCharacter>();
        // The component sits on the outer object, which is left active, and the visible content on
        // this inner one. Hiding objRoot therefore does not deactivate the object that carries the
        // component.
        var rootObj = UITemplateParts.Child(stripObj.Transform, "Root");
        strip.objRoot = rootObj;
        UITemplateParts.Box(rootObj.Transform, "Back", 620, StripHeight, Frame, 3);
        var gridObj = UITemplateParts.Child(rootObj.Transform, "FaceGrid", new Vector2(-225f, 0f));
        var grid = gridObj.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Horizontal;
        grid.Sorting = UIGridSorting.Alphabetic;
        // Faces are 150 apart from -225, so four of them are centred on the strip. There is no
        // scroll view here: a fifth, at 375, would fall outside the 620 wide back.
        grid.CellWidth = 150f;
        grid.CellHeight = 120f;
        strip.m_uiGrid = grid;
        var face = UITemplateParts.Box(rootObj.Transform, "Face", 110, 110, SlotBack, 4);
        face.SceneObject.AddComponent<BoxColliderUI>();
        var slot = face.SceneObject.AddComponent<UICostumeSelectCharacterSlot>();
        // On and Off are 8 larger than the face and one depth below it, so they show as a rim of
        // 4. Both are left active, so a copy has to pick one.
        slot.m_objOn = UITemplateParts.Box(face.Transform, "On", 118, 118, On, 3).SceneObject;
        slot.m_objOff = UITemplateParts.Box(face.Transform, "Off", 118, 118, Off, 3).SceneObject;
        slot.m_texture = UITemplateParts.Child(face.Transform, "Picture").AddComponent<UITexture>();
        slot.m_texture.SetDimensions(96, 96);
        slot.m_texture.Depth = 5;
        face.SceneObject.SetActive(false);
        strip.m_baseSlot = face.SceneObject;
        rootObj.SetActive(false);
        return strip;
    }

    /// <summary>
    /// The popup has no dim behind it; the collider on its frame takes the taps that land on the
    /// popup itself. The parts get depths from 12 up and the object is hidden at the end.
    /// </summary>
    private static PanelCostumeInfoPopup _InfoPopup(Transform parent)
    {
        var back = UITemplateParts.Box(parent, "InfoPopup", 560, 620, Frame, 12, new Vector2(0f, 40f));
        back.SceneObject.AddComponent<BoxColliderUI>();
        // Above the clipped lists it covers.
        back.SceneObject.AddComponent<UIPanel>().Depth = Depth + 5;
        var popup = back.SceneObject.AddComponent<PanelCostumeInfoPopup>();
        var t = back.Transform;
        var main = UITemplateParts.Child(t, "RootCharacter");
        popup.m_objRootCharacter = main;
        var r = main.Transform;
        // Close hangs from the frame and not from RootCharacter, so it stays usable when that root
        // is hidden.
        popup.m_btnCancel = UITemplateParts.CloseButton(t, "Cancel", Sale, 14, new Vector2(245f, 275f), 50, 50);
        popup.m_labelItemName = UITemplateParts.Label(r, "Name", "", 26, Color.White, 14, new Vector2(0f, 270f), 420, 34);
        popup.m_labelItemGrade = EquipTemplates.Grade(r, "GradeName", 120, 24, 14, new Vector2(0f, 235f), 16);
        popup.m_ItemGrade = EquipTemplates.Grade(r, "Grade", 130, 6, 14, new Vector2(-180f, 90f), 1);
        popup.m_texItem = UITemplateParts.Child(r, "Icon", new Vector2(-180f, 150f)).AddComponent<UITexture>();
        popup.m_texItem.SetDimensions(110, 110);
        popup.m_texItem.Depth = 14;
        popup.m_labelDesc = UITemplateParts.Label(r, "Desc", "", 16, Color.FromBytes(200, 210, 230), 14, new Vector2(70f, 160f), 330, 60);
        var pieces = UITemplateParts.Box(r, "Pieces", 130, 28, Lock, 14, new Vector2(70f, 100f));
        popup.m_objNoneGet = pieces.SceneObject;
        popup.m_labelNumhave = UITemplateParts.Label(pieces.Transform, "Have", "", 16, Gold, 15, default, 126, 24);
        popup.m_btnPlayEmote = UITemplateParts.Button(r, "PlayEmote", Term("LockerRoom_PlayEmote", "Pose"), Off, 14, new Vector2(190f, 100f), 110, 40);
        var stat = UITemplateParts.Child(r, "Stat", new Vector2(70f, 60f));
        popup.objRootStat = stat;
        popup.labelStatTargetClub = UITemplateParts.Label(stat.Transform, "Club", "", 14, Gold, 14, new Vector2(-80f, 0f), 160, 20);
        popup.labelStat = UITemplateParts.Label(stat.Transform, "Value", "", 14, Gold, 14, new Vector2(80f, 0f), 160, 20);
        var set = UITemplateParts.Child(r, "SetInfo", new Vector2(0f, -40f));
        popup.m_SetInfo = set;
        popup.m_labelSetName = UITemplateParts.Label(set.Transform, "SetName", "", 18, Color.White, 14, new Vector2(0f, 60f), 400, 26);
        var tiles = UITemplateParts.Child(set.Transform, "Grid", new Vector2(-225f, 0f));
        var grid = tiles.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Horizontal;
        grid.CellWidth = 90f;
        grid.CellHeight = 90f;
        popup.m_gridSet = grid;
        // The six parts are fixed, so their tiles are built here instead of being copied from a
        // template. The array's order is also the order of m_listInfoSlots, and m_CostumeType
        // tells which part a tile stands for.
        foreach (var part in new[] { ECostumePart.Cap, ECostumePart.Accessories, ECostumePart.Top, ECostumePart.Gloves, ECostumePart.Pants, ECostumePart.Shoes })
        {
            var tile = UITemplateParts.Box(tiles.Transform, $"Part{(int)part}", 80, 80, SlotBack, 14);
            var info = tile.SceneObject.AddComponent<PanelCostumeInfoSlot>();
            info.m_CostumeType = part;
            info.m_texItem = UITemplateParts.Child(tile.Transform, "Icon").AddComponent<UITexture>();
            info.m_texItem.SetDimensions(64, 64);
            info.m_texItem.Depth = 15;
            info.m_NoneGet = UITemplateParts.Badge(tile.Transform, "Locked", "L", 16, new Vector2(28f, 28f), 20, 20, Lock).SceneObject;
            // Tiles are 80 wide and 90 apart, so the link, spanning 39 to 51 from its tile's
            // middle, bridges the gap to the next one. The last tile gets one too, though no tile
            // follows it.
            info.m_LinkIcon = UITemplateParts.Box(tile.Transform, "Link", 12, 6, Gold, 16, new Vector2(45f, 0f)).SceneObject;
            popup.m_listInfoSlots.Add(info);
        }
        // A single centred button, for buying or for the random box, spans -120 to 120; the pair
        // below spans -250 to 250 at the same height. They overlap and none is hidden here, so the
        // popup's logic has to show one arrangement.
        popup.m_btnCenterBuy = UISaleButtonParts.Build(r, "CenterBuy", new Vector2(0f, -230f), 240, 64, 15);
        popup.m_btnCenterSpin = UITemplateParts.Button(r, "CenterSpin", Term("LockerRoom_Spin", "Random box"), Off, 15, new Vector2(0f, -230f), 240, 64);
        var pair = UITemplateParts.Child(r, "BuyAndSpin", new Vector2(0f, -230f));
        popup.m_objButtonBuyandSpin = pair;
        popup.m_btnBuy = UISaleButtonParts.Build(pair.Transform, "Buy", new Vector2(-130f, 0f), 240, 64, 15);
        popup.m_btnSpin = UITemplateParts.Button(pair.Transform, "Spin", Term("LockerRoom_Spin", "Random box"), Off, 15, new Vector2(130f, 0f), 240, 64);
        _InfoManage(popup, t);
        back.SceneObject.SetActive(false);
        return popup;
    }
}
