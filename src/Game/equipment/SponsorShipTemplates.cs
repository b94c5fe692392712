/*
 * Builds the sponsorship tab as a tree of scene objects and stores references to the widgets in
 * the components that drive them. Build is the entry point: it makes the page tabs, then calls
 * BuildEquip, BuildCompose and BuildList, each of which creates one section, fills the fields of
 * its component and returns it for the caller to keep. BuildCompose and BuildList in turn add the
 * result and information panels through BuildResult and BuildInfo. No item data is read here and
 * nothing is kept between calls, so item texts start empty and pictures and grade badges start
 * hidden. Nested panels take their depth from the caller's depth: +2 for the list view, +10 for
 * the information and +20 for the result.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;
using static GolfGame.Game.Equipment.SponsorLook;

namespace GolfGame.Game.Equipment;

/// <summary>
/// The sponsorship tab inside the sponsor popup: the page tabs, the equip slots, the compose slots with their result
/// panel, the kind tabs, the item list of pooled rows, its buttons and the information panel.
/// </summary>
public static class SponsorShipTemplates
{
    /// <summary>The size of one row of the item list.</summary>
    public const int CellSize = 112;

    /// <summary>Rows side by side.</summary>
    public const int Columns = 5;

    /// <summary>Pooled rows: enough to cover the view with one spare line at each end.</summary>
    public const int PoolSize = Columns * 5;

    /// <summary>
    /// Height of the clipped list view. The view's centre, the first line of rows, the action
    /// buttons below and the information panel are all placed from it, so changing it moves them
    /// together.
    /// </summary>
    private const float ListHeight = 300f;

    /// <summary>
    /// Indexed by grade minus 1, in step with the letters in Grades. A further grade needs an entry
    /// in both arrays and a higher loop limit there.
    /// </summary>
    private static readonly Color[] GradeColors = [Color.FromBytes(150, 160, 170), Color.FromBytes(70, 140, 235), Color.FromBytes(175, 90, 230)];

    /// <summary>Builds the tab's widgets under <paramref name="holder"/>, whose panel sits at <paramref name="depth"/>.</summary>
    public static UIObjectSponsorShip Build(SceneObject holder, int depth)
    {
        ArgumentNullException.ThrowIfNull(holder);
        // A component already on the holder is kept, so references to it stay valid; its fields
        // are overwritten below.
        var ship = holder.GetComponent<UIObjectSponsorShip>() ?? holder.AddComponent<UIObjectSponsorShip>();
        var h = holder.Transform;

        var pages = UITemplateParts.Child(h, "Pages", new Vector2(0f, 282f));
        ship.uiMainToggleController = pages.AddComponent<UIObjectToggleController>();
        TermText[] captions = [Term("Sponsorship_Tab_Equip", "Equip"), Term("Sponsorship_Tab_Compose", "Compose")];
        for (int i = 0; i < 2; i++)
        {
            // The centres fall at x = -105 and 105; with a width of 200 that leaves a gap of 10
            // between the two tabs.
            var button = UITemplateParts.Button(pages.Transform, "Page" + i, captions[i], Dark, 3, new Vector2(-105f + i * 210f, 0f), 200, 40);
            var toggle = button.AddComponent<UIObjectToggle>();
            // The index equals the toggle's place in m_listToggles, because toggles are added in
            // loop order. Keep both in step when adding a page.
            toggle.m_ToggleIndex = i;
            toggle.m_listOnObjects.Add(UITemplateParts.Box(button.Transform, "On", 200, 4, Gold, 5, new Vector2(0f, -18f)).SceneObject);
            ship.uiMainToggleController.m_listToggles.Add(toggle);
        }

        ship.uiEquip = BuildEquip(h);
        // Only the compose page and the list receive the depth, since they create panels of their
        // own; the equip page adds none.
        ship.uiCompose = BuildCompose(h, depth);
        ship.uiItemList = BuildList(h, depth);
        return ship;
    }

    /// <summary>
    /// Creates one badge per grade, all stacked at the same point and all hidden. Entry g stands
    /// for grade g + 1, matching the numbers SponsorShipManager.GetName uses: entry 0 is N for
    /// grade 1, entry 2 is E for grade 3. Whoever shows an item must switch on just its own badge
    /// and hide the others, or they overlap.
    /// </summary>
    private static List<SceneObject?> Grades(Transform parent, Vector2 at, int depth)
    {
        var list = new List<SceneObject?>();
        string[] letters = ["N", "R", "E"];
        for (int g = 0; g < 3; g++)
        {
            var badge = UITemplateParts.Box(parent, "Grade" + (g + 1), 26, 20, GradeColors[g], depth, at);
            UITemplateParts.Label(badge.Transform, "Letter", letters[g], 14, Color.White, depth + 1, default, 24, 18);
            badge.SceneObject.SetActive(false);
            list.Add(badge.SceneObject);
        }
        return list;
    }

    /// <summary>
    /// A square for an item's picture. It starts hidden because without a texture it would be a
    /// plain white box; the white colour leaves a loaded picture's own colours unchanged.
    /// </summary>
    private static UITexture Picture(Transform parent, int size, int depth, Vector2 at)
    {
        var picture = UITemplateParts.Box(parent, "Picture", size, size, Color.White, depth, at);
        picture.SceneObject.SetActive(false);
        return picture;
    }

    /// <summary>
    /// Three slots side by side, centred at x = -200, 0 and 200. Each starts in its empty look:
    /// picture and badges hidden, stat lines blank, the "Empty" label showing.
    /// </summary>
    private static UIObjectSponserShipEquip BuildEquip(Transform parent)
    {
        var page = UITemplateParts.Child(parent, "Equip", new Vector2(0f, 170f));
        var equip = page.AddComponent<UIObjectSponserShipEquip>();
        TermText[] kinds = [Term("SponsorShip_Name_3rd_Badge", "Badge"), Term("SponsorShip_Name_3rd_Honor", "Fame"), Term("SponsorShip_Name_3rd_Charity", "Cheer")];
        for (int i = 0; i < 3; i++)
        {
            var button = UITemplateParts.Button(page.Transform, "Slot" + (i + 1), string.Empty, Cell, 3, new Vector2(-200f + i * 200f, 0f), 190, 150);
            var b = button.Transform;
            var slot = button.AddComponent<UIObjectSponserShipEquipSlot>();
            // Slot values start at 1 because ESponsorshipSlot.None means unattached. The order of
            // the captions above must follow them: 1 badge, 2 honor, 3 charity, the same numbering
            // GetName uses for SponsorshipType.
            slot.slotType = (ESponsorshipSlot)(i + 1);
            slot.btn = button;
            UITemplateParts.Label(b, "Kind", kinds[i], 14, Grey, 5, new Vector2(0f, 62f), 180, 20);
            slot.uiTextureItem = Picture(b, 56, 5, new Vector2(-55f, 20f));
            slot.listGrade = Grades(b, new Vector2(-55f, -22f), 6);
            for (int k = 0; k < 3; k++)
                slot.listStat.Add(UITemplateParts.Label(b, "Stat" + k, string.Empty, 12, Text, 5, new Vector2(30f, 30f - k * 24f), 120, 22));
            slot.objGradeEmpty = UITemplateParts.Label(b, "Empty", Term("Sponsorship_Empty", "Empty"), 18, Grey, 5, new Vector2(0f, 0f), 180, 30).SceneObject;
            equip.uiEquipSlotList.Add(slot);
        }
        return equip;
    }

    /// <summary>
    /// Sits at the same position as the equip page, so just one of the two may be active at a time.
    /// The item list lies below and belongs to neither page.
    /// </summary>
    private static UIObjectSponserShipCompose BuildCompose(Transform parent, int depth)
    {
        var page = UITemplateParts.Child(parent, "Compose", new Vector2(0f, 170f));
        var compose = page.AddComponent<UIObjectSponserShipCompose>();
        var p = page.Transform;
        // Depth 2 puts this behind the slots at depth 3. At 590 × 122 it reaches past the row of
        // slots, which is 532 × 112 (x from -266 to 266), and so shows as a gold border and
        // between them.
        var full = UITemplateParts.Box(p, "Full", 590, 122, Gold, 2, new Vector2(0f, 28f));
        compose.objComposeOnList.Add(full.SceneObject);
        compose.objComposeOff = UITemplateParts.Label(p, "Hint", Term("Sponsorship_ComposeHint", "Choose four items of one grade"), 14, Grey, 4, new Vector2(0f, 92f), 400, 20).SceneObject;
        for (int i = 0; i < 4; i++)
        {
            var back = UITemplateParts.Box(p, "Slot" + (i + 1), 112, 112, Cell, 3, new Vector2(-210f + i * 140f, 28f));
            var b = back.Transform;
            var slot = back.SceneObject.AddComponent<UIObjectSponserShipComposeSlot>();
            slot.objSelectEffect = UITemplateParts.Box(b, "SelectEffect", 112, 6, Gold, 4, new Vector2(0f, -53f)).SceneObject;
            var empty = UITemplateParts.Box(b, "Empty", 60, 60, Dark, 4);
            // The same box serves two owners: the page reaches it through listUITexture and the
            // slot through objEmpty. Entry i of listUITexture belongs to entry i of listSlot.
            compose.listUITexture.Add(empty);
            slot.objEmpty = empty.SceneObject;
            slot.uiTextureItem = Picture(b, 72, 5, new Vector2(0f, 6f));
            slot.listGrade = Grades(b, new Vector2(-36f, -40f), 6);
            slot.btnClose = UITemplateParts.Button(b, "Remove", "x", Red, 7, new Vector2(44f, 44f), 28, 28);
            compose.listSlot.Add(slot);
        }
        var select = UITemplateParts.Child(p, "SelectAnimation");
        compose.aniSelect = select.AddComponent<ClipPlayer>();
        compose.aniSelect.AddClip(EquipTemplates.Pulse("ComposeSelect", 0.6f, 1.04f));
        // Needs the AddClip call before it: States[0] is the clip just added.
        compose.aniSelect.DefaultClip = compose.aniSelect.States[0].Clip;
        compose.labelExp = UITemplateParts.Label(p, "Exp", "-", 15, Color.FromBytes(140, 220, 140), 4, new Vector2(-150f, -50f), 280, 24);
        compose.labelGradeUpRate = UITemplateParts.Label(p, "GradeUpRate", "-", 15, Gold, 4, new Vector2(150f, -50f), 280, 24);
        var at = new Vector2(0f, -88f);
        // This button and the coin and compose buttons below share one position and size, so they
        // act as alternative states of one button, with rising depths of 4, 6 and 8.
        compose.btnComposeOff = UITemplateParts.Button(p, "ComposeOff", Term("Sponsorship_Compose", "Compose"), Grey, 4, at, 240, 44);
        compose.btnComposeOffCoin = UITemplateParts.Button(p, "ComposeOffCoin", "0", Grey, 6, at, 240, 44);
        compose.labelBtnComposeCoinOff = compose.btnComposeOffCoin.GetComponentInChildren<UILabel>(includeInactive: true);
        compose.btnCompose = UITemplateParts.Button(p, "Compose", "0", Go, 8, at, 240, 44);
        // The caption label is looked up under the finished button and kept, so that its text can
        // be changed later without another search.
        compose.labelBtnCompose = compose.btnCompose.GetComponentInChildren<UILabel>(includeInactive: true);
        // The free button lies over the disabled one's right half, so that both read at once.
        compose.btnComposeFree = UITemplateParts.Button(p, "ComposeFree", Term("Sponsorship_ComposeFree", "Free"), Go, 10, at + new Vector2(70f, 0f), 100, 44);
        // Leaves just the plain grey ComposeOff button showing, the look for a selection that is
        // not ready.
        foreach (var button in new[] { compose.btnComposeOffCoin, compose.btnCompose, compose.btnComposeFree })
            button.SetActive(false);
        compose.audioclipCompose = EquipTemplates.Sound("SponsorshipComposeReady");
        compose.uiComposePopup = BuildResult(p, depth);
        // Hidden last, once everything is wired; the equip page stays active and is therefore the
        // page seen first. The result panel is a child of this page, so it can appear only while
        // the page is active.
        page.SetActive(false);
        return compose;
    }

    /// <summary>
    /// Has its own panel at depth + 20, above both the list view (+2) and the information panel
    /// (+10), which is why the widget depths inside start again at 0. The dimmed box carries a
    /// collider so that taps on it do not reach what lies behind.
    /// </summary>
    private static UIObjectSponserShipComposePopup BuildResult(Transform parent, int depth)
    {
        var holder = UITemplateParts.Child(parent, "Result", new Vector2(0f, -190f));
        holder.AddComponent<UIPanel>().Depth = depth + 20;
        var result = holder.AddComponent<UIObjectSponserShipComposePopup>();
        var h = holder.Transform;
        UITemplateParts.Box(h, "Dim", 620, 760, new Color(0f, 0f, 0f, 0.7f), 0).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(h, "Frame", 440, 420, Cell, 1);
        UITemplateParts.Label(h, "Title", Term("Sponsorship_ComposeResult", "New sponsorship"), 22, Gold, 2, new Vector2(0f, 180f), 400, 30);
        result.uiTextureItem = Picture(h, 110, 2, new Vector2(0f, 90f));
        result.listGrade = Grades(h, new Vector2(70f, 130f), 3);
        result.labelName = UITemplateParts.Label(h, "Name", string.Empty, 20, Text, 2, new Vector2(0f, 14f), 420, 28);
        result.labelGrade = UITemplateParts.Label(h, "Grade", string.Empty, 16, Text, 2, new Vector2(0f, -16f), 300, 24);
        // The lines fall at y = -46, -70 and -94, leaving room for the experience label at -124.
        for (int k = 0; k < 3; k++)
            result.listStat.Add(UITemplateParts.Label(h, "Stat" + k, string.Empty, 15, Text, 2, new Vector2(0f, -46f - k * 24f), 420, 22));
        result.labelExp = UITemplateParts.Label(h, "Exp", string.Empty, 18, Color.FromBytes(140, 220, 140), 2, new Vector2(0f, -124f), 300, 26);
        result.btnOK = UITemplateParts.Button(h, "OK", Term("OK", "OK"), Go, 3, new Vector2(0f, -172f), 180, 48);
        result.audioclipEffect = EquipTemplates.Sound("SponsorshipComposeResult");
        holder.SetActive(false);
        return result;
    }

    private static UIObjectSponserShipItemList BuildList(Transform parent, int depth)
    {
        var holder = UITemplateParts.Child(parent, "ItemList", new Vector2(0f, -40f));
        var list = holder.AddComponent<UIObjectSponserShipItemList>();
        var h = holder.Transform;

        var kinds = UITemplateParts.Child(h, "Kinds", new Vector2(0f, 0f));
        list.uiMainToggleController = kinds.AddComponent<UIObjectToggleController>();
        TermText[] captions = [Term("SponsorShip_Name_3rd_Badge", "Badge"), Term("SponsorShip_Name_3rd_Honor", "Fame"), Term("SponsorShip_Name_3rd_Charity", "Cheer")];
        for (int i = 0; i < 3; i++)
        {
            var button = UITemplateParts.Button(kinds.Transform, "Kind" + i, captions[i], Cell, 3, new Vector2(-200f + i * 200f, 0f), 190, 40);
            var toggle = button.AddComponent<UINewObjectToggle>();
            // Toggle indexes run from 0 to 2, while SponsorshipType and
            // SponsorShipManager.IsSlotOfNotiView count kinds from 1 to 3. Add 1 when going from a
            // tab to a kind: tab 0 is kind 1, the badges.
            toggle.m_ToggleIndex = i;
            toggle.m_listOnObjects.Add(UITemplateParts.Box(button.Transform, "On", 190, 4, Gold, 5, new Vector2(0f, -18f)).SceneObject);
            toggle.m_objNew = UITemplateParts.Box(button.Transform, "New", 14, 14, Red, 6, new Vector2(85f, 12f)).SceneObject;
            toggle.m_objNew.SetActive(false);
            list.uiMainToggleController.m_listToggles.Add(toggle);
        }

        // The centre is y = -180, so the view's top edge is at -30, 10 below the kind tabs, whose
        // lower edge is at -20.
        var view = UITemplateParts.Child(h, "View", new Vector2(0f, -30f - ListHeight / 2f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = depth + 2;
        clip.Clipping = UIClipping.SoftClip;
        // Centre x and y, then width and height. Five columns of 112 take 560 of the 600, leaving
        // 20 on each side.
        clip.BaseClipRegion = new Vector4(0f, 0f, 600f, ListHeight);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        list.uiScrollView = scroll;
        // Centre of the first line: 150 - 56 - 4 = 90, so its cell ends 4 below the view's top
        // edge at 150.
        var rows = UITemplateParts.Child(view.Transform, "Rows", new Vector2(0f, ListHeight / 2f - CellSize / 2f - 4f));
        // PoolSize counts single cells, not lines: 25 cells make 5 lines of 112, or 560 in height
        // against a view of 300. The cells get no position here; the wrap component below holds
        // the spacing and column count.
        for (int i = 0; i < PoolSize; i++)
            BuildRow(rows.Transform, i);
        var wrap = rows.AddComponent<CustomUIWrapContent>();
        wrap.itemSize = CellSize;
        wrap.columnLimit = Columns;
        wrap.otherItemSize = CellSize;
        list.uiWrapContent = wrap;

        // y = -366, so the buttons, 48 high, begin 12 below the view's lower edge at -330. All
        // five share this place, which means one at most should be active; only EquipOff is left
        // on below.
        var at = new Vector2(180f, -30f - ListHeight - 36f);
        list.btnEquipOff = UITemplateParts.Button(h, "EquipOff", Term("Sponsorship_Attach", "Attach"), Grey, 3, at, 200, 48);
        list.btnEquip = UITemplateParts.Button(h, "Equip", Term("Sponsorship_Attach", "Attach"), Go, 3, at, 200, 48);
        list.btnRelease = UITemplateParts.Button(h, "Release", Term("Sponsorship_Detach", "Detach"), Red, 3, at, 200, 48);
        list.btnComposeSelectOff = UITemplateParts.Button(h, "ComposeSelectOff", Term("Sponsorship_Add", "Add"), Grey, 3, at, 200, 48);
        list.btnComposeSelect = UITemplateParts.Button(h, "ComposeSelect", Term("Sponsorship_Add", "Add"), Go, 3, at, 200, 48);
        foreach (var button in new[] { list.btnEquip, list.btnRelease, list.btnComposeSelect, list.btnComposeSelectOff })
            button.SetActive(false);

        list.uiItemInfoPopup = BuildInfo(h, depth);
        return list;
    }

    /// <summary>
    /// One pooled cell, reused for different items as the list scrolls, so it holds no item of its
    /// own. The box is 8 smaller than the cell, which makes the gap between neighbours. Collider,
    /// drag component and select button are all the same object: a touch on the cell serves both
    /// selecting and scrolling.
    /// </summary>
    private static void BuildRow(Transform parent, int index)
    {
        var back = UITemplateParts.Box(parent, "Row" + index, CellSize - 8, CellSize - 8, Cell, 3);
        back.SceneObject.AddComponent<BoxColliderUI>();
        back.SceneObject.AddComponent<CustomDragScrollView>();
        var b = back.Transform;
        var slot = back.SceneObject.AddComponent<UIObjectSponserShipItemListSlot>();
        slot.btnSelect = back.SceneObject;
        slot.textureItem = Picture(b, 64, 4, new Vector2(0f, 8f));
        slot.listGrade = Grades(b, new Vector2(-34f, -36f), 5);
        slot.objSelect = UITemplateParts.Box(b, "Select", CellSize - 8, 5, Gold, 7, new Vector2(0f, -50f)).SceneObject;
        var chosen = UITemplateParts.Box(b, "Chosen", 24, 24, Go, 8, new Vector2(32f, 32f));
        // A child of the green box, so switching objSelected switches both.
        UITemplateParts.Box(chosen.Transform, "Core", 12, 12, Color.White, 9);
        slot.objSelected = chosen.SceneObject;
        slot.objEquiped = UITemplateParts.Label(b, "Attached", "E", 16, Gold, 8, new Vector2(34f, -34f), 30, 22).SceneObject;
        slot.objNoti = UITemplateParts.Box(b, "New", 14, 14, Red, 8, new Vector2(-40f, 40f)).SceneObject;
        // Depth 9 lays the shade over the picture (4), the grade badge (5 and 6) and the marks (7
        // and 8), so the whole cell looks switched off.
        slot.objComposeDisable = UITemplateParts.Box(b, "Disabled", CellSize - 8, CellSize - 8, new Color(0f, 0f, 0f, 0.6f), 9).SceneObject;
        foreach (var mark in new[] { slot.objSelect, slot.objSelected, slot.objEquiped, slot.objNoti, slot.objComposeDisable })
            mark.SetActive(false);
    }

    /// <summary>
    /// Covers the list while open: it has the same centre as the view, the same width of 600 and 10
    /// more height, and its panel at depth + 10 lies above the view's + 2. The collider on its back
    /// keeps taps from the rows underneath.
    /// </summary>
    private static UIObjectSponserShipItemInfoPopup BuildInfo(Transform parent, int depth)
    {
        var holder = UITemplateParts.Child(parent, "Info", new Vector2(0f, -30f - ListHeight / 2f));
        holder.AddComponent<UIPanel>().Depth = depth + 10;
        var info = holder.AddComponent<UIObjectSponserShipItemInfoPopup>();
        var h = holder.Transform;
        UITemplateParts.Box(h, "Back", 600, (int)ListHeight + 10, Dark, 0).SceneObject.AddComponent<BoxColliderUI>();
        info.btnClose = UITemplateParts.CloseButton(h, "Close", Red, 6, new Vector2(280f, ListHeight / 2f - 14f), 32, 32);
        info.LeftSlot = BuildInfoSlot(h, "Left", new Vector2(-150f, 0f), Term("Sponsorship_Candidate", "Chosen"), isEquipped: false);
        info.RightSlot = BuildInfoSlot(h, "Right", new Vector2(150f, 0f), Term("Sponsorship_Attached", "Attached"), isEquipped: true);
        holder.SetActive(false);
        return info;
    }

    /// <summary>
    /// Builds one side of the comparison. Whatever isEquipped is, objEquipped ends as the gold
    /// "Attached" label and objSelected as the green "Chosen" one; the flag only decides which of
    /// them uses the given caption and is made first. The caption must therefore agree with the
    /// flag. Both labels lie at the same point, so whoever fills the side has to hide one.
    /// </summary>
    private static UIObjectSponserShipItemInfoPopupSlot BuildInfoSlot(Transform parent, string name, Vector2 at, TermText caption, bool isEquipped)
    {
        var back = UITemplateParts.Box(parent, name, 290, (int)ListHeight, Cell, 1, at);
        var b = back.Transform;
        var slot = back.SceneObject.AddComponent<UIObjectSponserShipItemInfoPopupSlot>();
        var mark = UITemplateParts.Label(b, isEquipped ? "Equipped" : "Selected", caption, 14, isEquipped ? Gold : Go, 3, new Vector2(0f, 134f), 200, 20).SceneObject;
        if (isEquipped)
            slot.objEquipped = mark;
        else
            slot.objSelected = mark;
        // Both marks exist on each side: either side may show either kind of item.
        var other = UITemplateParts.Label(b, isEquipped ? "Selected" : "Equipped", isEquipped ? Term("Sponsorship_Candidate", "Chosen") : Term("Sponsorship_Attached", "Attached"), 14, isEquipped ? Go : Gold, 3, new Vector2(0f, 134f), 200, 20).SceneObject;
        if (isEquipped)
            slot.objSelected = other;
        else
            slot.objEquipped = other;
        slot.uiTextureItem = Picture(b, 72, 3, new Vector2(-90f, 80f));
        slot.listGrade = Grades(b, new Vector2(-90f, 34f), 4);
        slot.labelName = UITemplateParts.Label(b, "Name", string.Empty, 16, Text, 3, new Vector2(40f, 96f), 200, 44);
        slot.labelGrade = UITemplateParts.Label(b, "Grade", string.Empty, 14, Text, 3, new Vector2(40f, 60f), 200, 20);
        for (int k = 0; k < 3; k++)
        {
            // Each bonus takes a band of 48, with y = 4, -44 and -92. Its text stands at y + 10,
            // the name, minimum, gauge and maximum at y - 12, and the current value at y - 24. For
            // the last band the current value is at -116, still inside the box, which ends at
            // -150.
            float y = 4f - k * 48f;
            var stat = new UIObjectSponserShipItemInfoPopupSlot.Stat
            {
                labelStat = UITemplateParts.Label(b, "Stat" + k, string.Empty, 13, Text, 3, new Vector2(0f, y + 10f), 270, 20),
                labelToopTipStat = UITemplateParts.Label(b, "StatName" + k, string.Empty, 11, Grey, 3, new Vector2(-70f, y - 12f), 120, 16),
                labelTooopTipMin = UITemplateParts.Label(b, "StatMin" + k, string.Empty, 11, Grey, 4, new Vector2(10f, y - 12f), 40, 16),
                labelTooopTipMax = UITemplateParts.Label(b, "StatMax" + k, string.Empty, 11, Grey, 4, new Vector2(130f, y - 12f), 40, 16),
                labelTooopTipCur = UITemplateParts.Label(b, "StatCur" + k, string.Empty, 11, Gold, 5, new Vector2(70f, y - 24f), 40, 14),
            };
            // x = 70 is midway between the minimum label at 10 and the maximum at 130; the current
            // value starts below that midpoint.
            stat.gaugeTooTipStat = UITemplateParts.FillBar(b, "StatGauge" + k, 100, 6, Gold, 3, new Vector2(70f, y - 12f));
            slot.uiStatInfoList.Add(stat);
        }
        // Each side is hidden on its own as well as through the panel, so one side can be shown
        // alone. Activating just the panel shows neither.
        back.SceneObject.SetActive(false);
        return slot;
    }
}
