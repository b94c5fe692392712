/*
 * Registers the builders of five kingdom popups with the host and builds four of them here; the
 * pass offer's builder is in another part of this class. Register must run before a popup is
 * requested by path. Each builder then creates a root with its popup component, adds frame, labels
 * and buttons, stores the parts that change in the component's fields and returns the root object.
 * The builders read no player or season data: such labels start empty. The palette, T, _LifeIcon
 * and the _BuyLives helpers keep the pieces consistent.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Modes;

/// <summary>The kingdom's templates, built in code: the kingdom popup with its tabs, the buy-lives popup, the notice and the unlock popup.</summary>
public static partial class KingdomTemplates
{
    /// <summary>The kingdom popup's path.</summary>
    public const string PanelPath = "UI/PanelPopupKingdom";

    /// <summary>The buy-lives popup's path.</summary>
    public const string BuyLivesPath = "UI/PanelPopupBuyKingdomLives";

    /// <summary>The notice's path.</summary>
    public const string NoticePath = "UI/PanelPopupKingdomNotice";

    /// <summary>The unlock popup's path.</summary>
    public const string UnlockPath = "UI/PanelPopupKingdomUnlock";

    /// <summary>
    /// One palette for all parts of this partial class, so changing a colour here also changes the
    /// profile widgets and the pass offer.
    /// </summary>
    private static readonly Color Band = Color.FromBytes(74, 48, 120);
    private static readonly Color Row = Color.FromBytes(52, 36, 86);
    private static readonly Color Gold = Color.FromBytes(250, 200, 60);
    private static readonly Color Life = Color.FromBytes(90, 200, 120);
    private static readonly Color Dim = Color.FromBytes(70, 66, 86);
    private static readonly Color Text = Color.FromBytes(226, 230, 240);

    /// <summary>Registers the templates on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        // The methods themselves are passed, not built popups, so nothing is created at this
        // point. A new popup needs both a path constant and a line here.
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(PanelPath, _Panel);
        host.Templates.Register(BuyLivesPath, _BuyLives);
        host.Templates.Register(NoticePath, _Notice);
        host.Templates.Register(UnlockPath, _Unlock);
        host.Templates.Register(PassOfferPath, _PassOffer);
    }

    /// <summary>
    /// Pairs a localisation term with its English wording, so captions fixed at build time stay
    /// tied to a term. Labels filled later get an empty string instead.
    /// </summary>
    private static TermText T(string term, string text) => UITemplateParts.Term(term, text);

    /// <summary>
    /// Builds the window from the top down: header, life bar, tabs, then the pages. Both pages and
    /// the overview hang directly under the popup, not under their tabs, so the tabs do not carry
    /// them along.
    /// </summary>
    private static SceneObject _Panel(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupKingdom>(host, "PanelPopupKingdom", 30);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 600, 920, Band);
        popup.btnX = UITemplateParts.CloseButton(t, "BtnX", UIStyleRole.Secondary, 6, new Vector2(262f, 422f), 56, 56);
        UITemplateParts.Label(t, "Title", T("Kingdom_Title", "Kingdom"), 36, Gold, 3, new Vector2(0f, 420f), 360, 48);
        popup.labelSeasonNum = UITemplateParts.Label(t, "SeasonNum", string.Empty, 26, Text, 3, new Vector2(-150f, 370f), 260, 34);
        popup.labelSeasonLeftTime = UITemplateParts.Label(t, "SeasonLeftTime", string.Empty, 22, Text, 3, new Vector2(120f, 370f), 320, 34);
        // The bar lies at depth 2 so that the life icon, the labels at 3 and the buttons at 4 draw
        // over it. It is a sibling of theirs, not their parent, so moving the bar means changing
        // each y of 305.
        UITemplateParts.Box(t, "LifeBack", 540, 70, Row, 2, new Vector2(0f, 305f));
        _LifeIcon(t, 36, 3, new Vector2(-230f, 305f));
        popup.labelKingdomLifeCount = UITemplateParts.Label(t, "LifeCount", string.Empty, 30, Text, 3, new Vector2(-170f, 305f), 80, 40);
        popup.labelKingdomLifeRefillTime = UITemplateParts.Label(t, "LifeRefillTime", string.Empty, 22, Text, 3, new Vector2(-40f, 305f), 200, 34);
        popup.btnKingdomLifePopup = UITemplateParts.Button(t, "BtnLives", "+", UIStyleRole.Primary, 4, new Vector2(90f, 305f), 56, 52);
        popup.btnKingdomOffer = UITemplateParts.Button(t, "BtnOffer", T("Kingdom_Offer", "Offer"), UIStyleRole.Secondary, 4, new Vector2(170f, 305f), 96, 52);
        popup.btnKingdomInfo = UITemplateParts.Button(t, "BtnInfo", "?", UIStyleRole.Secondary, 4, new Vector2(240f, 305f), 52, 52);

        var tabs = UITemplateParts.Child(t, "Tabs", new Vector2(0f, 235f));
        var controller = tabs.AddComponent<UIObjectToggleController>();
        // The indices 0 and 1 match the order in which the toggles are added to the controller
        // below. Keep both in step when adding or reordering tabs.
        var pass = _Toggle(tabs.Transform, "PassTab", T("Kingdom_PassTab", "Kingdom pass"), 0, new Vector2(-140f, 0f));
        var rank = _Toggle(tabs.Transform, "RankTab", T("Kingdom_RankTabCaption", "Top ranking"), 1, new Vector2(140f, 0f));
        controller.m_listToggles.Add(pass);
        controller.m_listToggles.Add(rank);
        popup.toggle = controller;
        // The caption of the ranking tab is reached through the child named Label that the tab
        // builder creates. The null-forgiving marks check nothing at run time: if that child were
        // renamed, building the popup would throw here.
        popup.labelTopRank = [rank.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<UILabel>()!];

        // The page's component and its object are both kept, and the object is read from the
        // component, so the page must be built first. The ranking page and the overview are stored
        // once each.
        popup.kingdomPassPage = _PassPage(t);
        popup.kingdomPass = popup.kingdomPassPage.SceneObject;
        popup.kingdomRank = _RankPage(t);
        popup.kingdomPopupRank = _Overview(t);
        // The division panels' icons open the overview too.
        popup.btnDivisions = UITemplateParts.Button(t, "BtnDivisions", T("Kingdom_Divisions", "Divisions"), UIStyleRole.Secondary, 4, new Vector2(0f, -430f), 200, 52);
        return popup.SceneObject;
    }

    /// <summary>
    /// Turns a tab button into a toggle by adding the component to the button's own object. The
    /// index is stored as given, with no check for duplicates.
    /// </summary>
    private static UIObjectToggle _Toggle(Transform parent, string name, TermText text, int index, Vector2 at)
    {
        var button = UITemplateParts.Tab(parent, name, text, 4, at, 260, 56);
        var toggle = button.AddComponent<UIObjectToggle>();
        toggle.m_ToggleIndex = index;
        // The gold bar is the selected mark. It goes into the toggle's list of on-objects and is
        // not switched off here, so its visibility is left to the toggle.
        toggle.m_listOnObjects.Add(UITemplateParts.Box(button.Transform, "On", 260, 6, Gold, 6, new Vector2(0f, -26f)).SceneObject);
        return toggle;
    }

    /// <summary>
    /// Every text here is fixed at build time, so the popup component receives just the close and
    /// go buttons and has no labels to fill.
    /// </summary>
    private static SceneObject _Unlock(EngineHost host)
    {
        var unlock = UITemplateParts.Root<PanelPopupKingdomUnlock>(host, "PanelPopupKingdomUnlock", 40);
        var t = unlock.Transform;
        UITemplateParts.DimmedFrame(t, 520, 420, Band);
        unlock.btnX = UITemplateParts.CloseButton(t, "BtnX", UIStyleRole.Secondary, 4, new Vector2(220f, 170f), 56, 56);
        UICostIconAtlas.Icon(t, "Emblem", "ModeIcon_Kingdom", 110, 110, 3, new Vector2(0f, 110f));
        UITemplateParts.Label(t, "Title", T("KingdomUnlockTitle", "The kingdom is open!"), 32, Gold, 3, new Vector2(0f, 20f), 440, 44);
        UITemplateParts.Label(t, "Desc", T("KingdomUnlockDesc", "Join the season and climb the divisions."), 22, Text, 3, new Vector2(0f, -40f), 440, 60);
        unlock.btnGo = UITemplateParts.Button(t, "BtnGo", T("KingdomUnlockGo", "GO"), UIStyleRole.Primary, 4, new Vector2(0f, -140f), 240, 76);
        return unlock.SceneObject;
    }

    /// <summary>
    /// One window serves three kinds of notice. The title, description and OK button are common to
    /// all of them, while the middle area comes from one of three layouts.
    /// </summary>
    private static SceneObject _Notice(EngineHost host)
    {
        var notice = UITemplateParts.Root<PanelPopupKingdomNotice>(host, "PanelPopupKingdomNotice", 60);
        var t = notice.Transform;
        UITemplateParts.DimmedFrame(t, 520, 520, Band);
        notice.btnX = UITemplateParts.CloseButton(t, "BtnX", UIStyleRole.Secondary, 4, new Vector2(220f, 220f), 56, 56);
        notice.labelTitle = UITemplateParts.Label(t, "Title", string.Empty, 30, Gold, 3, new Vector2(0f, 200f), 420, 44);
        notice.labelDesc = UITemplateParts.Label(t, "Desc", string.Empty, 22, Text, 3, new Vector2(0f, -80f), 460, 110);
        // The three layouts share the centre (0, 60), and each has its own division picture: 140
        // wide and alone in the first, 120 wide and moved 90 to the left in the others to make
        // room for a rank or a life count.
        notice.objBase_Type1 = UITemplateParts.Child(t, "Type1", new Vector2(0f, 60f));
        notice.textureDiv_type1 = UITemplateParts.Box(notice.objBase_Type1.Transform, "Div", 140, 140, Color.White, 3);
        notice.objBase_Type2 = UITemplateParts.Child(t, "Type2", new Vector2(0f, 60f));
        notice.textureDiv_type2 = UITemplateParts.Box(notice.objBase_Type2.Transform, "Div", 120, 120, Color.White, 3, new Vector2(-90f, 0f));
        UITemplateParts.Box(notice.objBase_Type2.Transform, "RankBack", 110, 80, Row, 3, new Vector2(90f, 0f));
        notice.labelRank = UITemplateParts.Label(notice.objBase_Type2.Transform, "Rank", string.Empty, 40, Gold, 4, new Vector2(90f, 0f), 100, 60);
        notice.objBase_Type3 = UITemplateParts.Child(t, "Type3", new Vector2(0f, 60f));
        notice.textureDiv_type3 = UITemplateParts.Box(notice.objBase_Type3.Transform, "Div", 120, 120, Color.White, 3, new Vector2(-90f, 0f));
        // The icon is fixed decoration, so no reference is kept; the number beside it is the part
        // that changes.
        _LifeIcon(notice.objBase_Type3.Transform, 50, 3, new Vector2(70f, 0f));
        notice.labelNumLives = UITemplateParts.Label(notice.objBase_Type3.Transform, "NumLives", string.Empty, 36, Life, 4, new Vector2(140f, 0f), 100, 50);
        // All layouts start off because they overlap. Until one is switched on, the notice shows
        // its common parts with an empty middle.
        foreach (var layout in new[] { notice.objBase_Type1, notice.objBase_Type2, notice.objBase_Type3 })
            layout.SetActive(false);
        notice.btnOk = UITemplateParts.Button(t, "BtnOk", T("Common_OK", "OK"), UIStyleRole.Primary, 4, new Vector2(0f, -200f), 220, 70);
        return notice.SceneObject;
    }

    // The offers over the life products, each a row of the shop's own slots at their own size (shrunk, their words
    // fell under the type's floor), three to a row within the window's width; the rows scroll sideways together.
    // The lives and the way to the coin rush share the line under the title.
    private static SceneObject _BuyLives(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupBuyKingdomLives>(host, "PanelPopupBuyKingdomLives", 50);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 620, 950, Band);
        popup.btnClose = UITemplateParts.CloseButton(t, "BtnClose", UIStyleRole.Secondary, 4, new Vector2(270f, 435f), 56, 56);
        UITemplateParts.Label(t, "Title", T("KingdomLife_Title", "Kingdom lives"), 32, Gold, 3, new Vector2(0f, 435f), 360, 44);
        _LifeIcon(t, 40, 3, new Vector2(-270f, 375f));
        popup.labelKingdomLifeCount = UITemplateParts.Label(t, "LifeCount", string.Empty, 30, Text, 3, new Vector2(-205f, 375f), 80, 40);
        popup.labelKingdomLifeRefillTime = UITemplateParts.Label(t, "LifeRefillTime", string.Empty, 22, Text, 3, new Vector2(-60f, 375f), 200, 36);
        popup.btnGoCoinRush = UITemplateParts.Button(t, "BtnCoinRush", T("KingdomLife_CoinRush", "Coin rush"), UIStyleRole.Primary, 4, new Vector2(180f, 375f), 220, 56);
        var listObj = UITemplateParts.Child(t, "List", new Vector2(0f, -55f));
        // Above the popup's own panel, whose dimmed frame would otherwise take the taps meant for the slots.
        var clip = listObj.AddComponent<UIPanel>();
        // One above the 50 given to the popup's root. If the root's number is raised, raise this
        // one too, or the frame covers the list again.
        clip.Depth = 51;
        clip.Clipping = UIClipping.SoftClip;
        // The window is 600 by 820 around the list's centre. With the list at y = -55 its lower
        // edge is at -55 - 410 = -465, which is 10 above the bottom of the 950 high frame.
        clip.BaseClipRegion = new Vector4(0f, 0f, 600f, 820f);
        // The scroll view sits on the same object as the clipping panel, and both rows are
        // children of that object, which is why they move and are cut off together.
        popup.m_uiScrollView = listObj.AddComponent<UIScrollView>();
        popup.m_uiScrollView.Movement = UIScrollMovement.Horizontal;
        popup.m_uiScrollView.ContentPivot = UIPivot.Left;
        // The rows at 205 and -205 are the centres of the upper and lower halves of the 820 high
        // window, 410 for each. Their x is -300 plus half a cell, so a first slot one cell wide
        // starts exactly at the window's left edge.
        var offers = _BuyLivesRow(listObj.Transform, "Offers", 205f);
        popup.m_baseListOffer = offers.AddComponent<Shop.UIShopListOffer>();
        popup.m_baseListOffer.m_Grid = _BuyLivesGrid(offers.Transform);
        // The slot template is a child of the row, beside the grid and not inside it, so it is not
        // one of the grid's cells. The lives row below follows the same pattern with its own slot
        // type.
        popup.m_baseSlotOffer = Shop.ShopTemplates.OfferSlot(offers.Transform).SceneObject;
        var lives = _BuyLivesRow(listObj.Transform, "Lives", -205f);
        popup.m_baseListKingdomLife = lives.AddComponent<Shop.UIShopListKingdomLife>();
        popup.m_baseListKingdomLife.m_Grid = _BuyLivesGrid(lives.Transform);
        popup.m_baseSlotKingdomLife = Shop.ShopTemplates.PeriodStockSlot<Shop.UIShopKingdomLifeSlot>(lives.Transform, "SlotKingdomLife");
        return popup.SceneObject;
    }

    // A row of the list from its left edge.
    private static SceneObject _BuyLivesRow(Transform parent, string name, float y) =>
        UITemplateParts.Child(parent, name, new Vector2(-300f + (Shop.ShopTemplates.CellWidth / 2f), y));

    // A row's grid of slots, a shop slot pitch apart.
    private static UIGrid _BuyLivesGrid(Transform row)
    {
        // Both rows use this helper, so they keep the same pitch. The cell width is the one used
        // to place the row's start, which keeps the first slot aligned if the shop's size changes.
        var grid = UITemplateParts.Child(row, "Grid").AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Horizontal;
        grid.CellWidth = Shop.ShopTemplates.CellWidth;
        grid.CellHeight = Shop.ShopTemplates.SlotHeight;
        // The order follows the slots' names, so whoever names the slots decides it. Numbers in
        // names need padding: compared as plain text, "Slot10" comes before "Slot2".
        grid.Sorting = UIGridSorting.Alphabetic;
        return grid;
    }

    // The kingdom lives' picture, a green mark where the program has none.
    private static void _LifeIcon(Transform parent, int size, int depth, Vector2 at) =>
        UITemplateParts.Box(parent, "LifeIcon", size, size, Life, depth, at).SceneObject.AddComponent<UIBuiltInPicture>().Path = RefData.CommonDefine.KingDomLifeImagePath;
}
