/*
 * Builds the object trees for the half of the clan screen used without a clan, and for the popups
 * around joining, settings, leader mail, badges and locations. RegisterFind stores one builder per
 * popup path, while BuildNotJoined, BuildEditForm and BuildJoinedFind hang their trees under an
 * object the caller supplies. Each builder adds the screen's component, creates its widgets and
 * stores them in that component's fields; clicks and data binding are left to the components.
 * BuildSearch, BuildCreate and BuildDetail serve both the clanless and the member's half, so a
 * change to one shows in both. Draw order rests on two numbers kept in step by hand: widget depth
 * inside a panel, and panel depth between panels.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Clan;

// The half without a clan (recommended list, search, creation form, another clan's details) and the popups of
// joining, inviting, the member's settings, the leader's mail and the badge and location pickers.
public static partial class ClanTemplates
{
    /// <summary>The join-request popup's path.</summary>
    public const string RequestToJoinPath = "UI/PanelPopupClanInvitationMail";

    /// <summary>The invitation popup's path.</summary>
    public const string ClosedJoinPath = "UI/PanelPopupClanJoin";

    /// <summary>The member's settings popup's path.</summary>
    public const string SettingPath = "UI/PanelPopupClanSetting";

    /// <summary>The leader-mail popup's path.</summary>
    public const string LeaderMailPath = "UI/PanelPopupClanLeaderMail";

    /// <summary>The badge picker's path.</summary>
    public const string BadgePath = "UI/PanelPopupClanBadge";

    /// <summary>The location picker's path.</summary>
    public const string LocationPath = "UI/PanelPopupClanSelectLocation";

    /// <summary>The clans' unlock notice's path.</summary>
    public const string UpdatePath = "UI/PanelPopupClanUpdate";

    /// <summary>The clan-match popup's path.</summary>
    public const string MatchingPath = "UI/PanelPopupClanMatching";

    /// <summary>The pooled rows of the search's scrolling results: a screenful and two more.</summary>
    public const int SearchRowCount = 10;

    /// <summary>
    /// Top and bottom edges of the results area, in the search root's coordinates. The view's
    /// centre and height both come from them: the height is 326 + 372 = 698 and the centre (326 -
    /// 372) / 2 = -23. At 84 per row about 8.3 rows fit, so the row pool has to grow if this area
    /// does.
    /// </summary>
    private const float SearchListTop = 326f, SearchListBottom = -372f;

    /// <summary>The rows the location picker keeps.</summary>
    public const int LocationRowCount = 7;

    /// <summary>
    /// Distance from one clan row to the next, not the height drawn: BuildClanRow makes its box 8
    /// lower, 76, which leaves the gap between rows. The wrapping list's itemSize has to stay equal
    /// to this value.
    /// </summary>
    private const int ClanRowHeight = 84;
    /// <summary>
    /// Panel depth of the popups' roots. A panel nested in a popup needs a higher one to draw over
    /// the frame, as the location list does with 42.
    /// </summary>
    private const int PopupDepth = 40;
    /// <summary>
    /// Light input background, paired with the dark Ink below; the Text colour used on the dark
    /// panels is not used inside input fields.
    /// </summary>
    private static readonly Color Field = Color.FromBytes(230, 230, 236);
    private static readonly Color Ink = Color.FromBytes(20, 20, 30);

    /// <summary>Registers the popups of finding and joining a clan on <paramref name="host"/>.</summary>
    public static void RegisterFind(EngineHost host)
    {
        // Fails at once on a null host, before any path is registered, so a bad call cannot leave
        // half of the popups known.
        ArgumentNullException.ThrowIfNull(host);
        // Only the method is handed over here; the popup's tree is made when the builder is called
        // with a host. The path is the key, so whoever opens the popup must use the same constant.
        host.Templates.Register(RequestToJoinPath, BuildRequestToJoin);
        host.Templates.Register(ClosedJoinPath, BuildClosedJoin);
        host.Templates.Register(SettingPath, BuildSetting);
        host.Templates.Register(LeaderMailPath, BuildLeaderMail);
        host.Templates.Register(BadgePath, BuildBadge);
        host.Templates.Register(LocationPath, BuildLocation);
        host.Templates.Register(UpdatePath, BuildUpdate);
        // Root returns the popup component while a builder has to give a SceneObject, hence the
        // lambda. It adds no widgets to this popup's root.
        host.Templates.Register(MatchingPath, h => UITemplateParts.Root<PanelPopupClanMatching>(h, "PanelPopupClanMatching", PopupDepth).SceneObject);
    }

    /// <summary>
    /// Fills the given object with four pages that share one area: the main page, which starts
    /// visible, and search, creation form and clan details, which start hidden. The returned
    /// component holds a reference to each, so it can switch between them.
    /// </summary>
    private static UIObjectSubPanelNotJoined BuildNotJoined(SceneObject notJoined)
    {
        var sub = notJoined.AddComponent<UIObjectSubPanelNotJoined>();
        var n = notJoined.Transform;
        // The backdrop spans y from -380 to 390 and has a collider, so a touch between the
        // controls lands on it and not on whatever lies behind. It has depth 1, below the pages'
        // widgets.
        UITemplateParts.Box(n, "BG", 620, 770, Panel, 1, new Vector2(0f, 5f)).SceneObject.AddComponent<BoxColliderUI>();
        sub.btnBack = UITemplateParts.Button(n, "Back", "<", Off, 3, new Vector2(215f, 440f), 50, 50);
        // Hidden at first because the main page is the starting page and has nothing to go back
        // to.
        sub.btnBack.SetActive(false);

        var main = UITemplateParts.Child(n, "Main");
        sub.objMain = main;
        var m = main.Transform;
        UITemplateParts.Label(m, "Caption", Term("PanelClan_Recommend", "Recommended clans"), 24, Dim, 3, new Vector2(-90f, 360f), 360, 36);
        sub.btnRefresh = OnOff(m, "Refresh", Term("PanelClan_Refresh", "Refresh"), new Vector2(220f, 360f), 130, 46, Cool, Off);
        sub.btnSearch = UITemplateParts.Button(m, "Search", Term("PanelClan_Search", "Search"), Cool, 3, new Vector2(-150f, -330f), 240, 56);
        sub.btnCreate = UITemplateParts.Button(m, "Create", Term("PanelClan_CreateClan", "Create a clan"), Go, 3, new Vector2(150f, -330f), 240, 56);
        // An empty anchor for the recommended rows; only its transform is kept, and the first
        // row's place is measured from y 290.
        var grid = UITemplateParts.Child(m, "Grid", new Vector2(0f, 290f));
        sub.grid = grid.Transform;
        // The pattern row is a child of the main page and not of the grid, and it is inactive, so
        // it neither shows nor counts among the grid's children. A copy of it starts inactive too
        // and has to be switched on.
        var template = BuildClanRow(m, "ClanItem");
        template.SceneObject.SetActive(false);
        sub.objClanItem = template.SceneObject;

        // Each of these pages is built in full and then deactivated through its component's
        // object. Leaving one active would draw it over the main page, since they all use the same
        // region.
        sub.scriptSearch = BuildSearch(UITemplateParts.Child(n, "Search"));
        sub.scriptSearch.SceneObject.SetActive(false);
        sub.scriptCreate = BuildCreate(UITemplateParts.Child(n, "Create"));
        sub.scriptCreate.SceneObject.SetActive(false);
        sub.scriptOtherClanInfo = BuildDetail(UITemplateParts.Child(n, "Detail"));
        sub.scriptOtherClanInfo.SceneObject.SetActive(false);
        return sub;
    }

    /// <summary>
    /// Used both for the recommended list's pattern row and for the pooled search rows. The box is
    /// the row's root and carries the collider and the UIObjectClanInfo, so a hit on the row can be
    /// traced straight to its data. Texts start empty and are filled when a clan is bound. The box
    /// has depth 3 and its content 4 and 5; content at 3 or less could vanish behind it.
    /// </summary>
    private static UIObjectClanInfo BuildClanRow(Transform parent, string name)
    {
        var back = UITemplateParts.Box(parent, name, 600, ClanRowHeight - 8, Row, 3);
        back.SceneObject.AddComponent<BoxColliderUI>();
        var row = back.SceneObject.AddComponent<UIObjectClanInfo>();
        var r = back.Transform;
        row.sprIcon = BadgeSprite(r, "Badge", 60, 4, new Vector2(-260f, 0f));
        // White with zero alpha, so no blank white block appears while there is no flag to show.
        // Whatever sets the picture also has to make the colour opaque.
        row.texFlag = UITemplateParts.Box(r, "Flag", 30, 20, new Color(1f, 1f, 1f, 0f), 5, new Vector2(-212f, -22f));
        row.labelName = UITemplateParts.Label(r, "Name", "", 24, Text, 4, new Vector2(-90f, 14f), 220, 32);
        row.labelTag = UITemplateParts.Label(r, "Tag", "", 16, Dim, 4, new Vector2(-90f, -16f), 220, 22);
        row.labelMemberCount = UITemplateParts.Label(r, "Members", "", 20, Text, 4, new Vector2(60f, 14f), 90, 28);
        // The online count sits in an object of its own, so the whole group can be hidden without
        // touching the total member count above it.
        var online = UITemplateParts.Child(r, "Online", new Vector2(60f, -16f));
        row.objRootCurrMember = online;
        row.labelCurrMembers = UITemplateParts.Label(online.Transform, "Count", "", 16, Go, 4, default, 90, 22);
        row.labelPoints = UITemplateParts.Label(r, "Points", "", 22, Gold, 4, new Vector2(200f, 14f), 150, 28);
        row.labelDivisionName = UITemplateParts.Label(r, "Division", "", 16, Dim, 4, new Vector2(200f, -16f), 150, 22);
        row.objTop100Eff = UITemplateParts.Label(r, "Top100", "100", 14, Gold, 5, new Vector2(-284f, 28f), 36, 18).SceneObject;
        // Off until a bound clan qualifies; a pooled row is reused for other clans, so the binding
        // has to set this both ways.
        row.objTop100Eff.SetActive(false);
        return row;
    }

    /// <summary>
    /// Makes a box with a collider to receive the tap, an input component on the same object and a
    /// label inside it that shows the text. The label is 20 narrower and 8 lower than the box: a
    /// 360 by 52 field gets a 340 by 44 label, 10 clear at each side. The integers come in the
    /// order width, height, character limit, font size, so a swapped pair still compiles.
    /// </summary>
    private static UICustomInput BuildInput(Transform parent, string name, Vector2 at, int width, int height, int limit, int fontSize = 24)
    {
        var field = UITemplateParts.Box(parent, name, width, height, Field, 4, at);
        field.SceneObject.AddComponent<BoxColliderUI>();
        var input = field.SceneObject.AddComponent<UICustomInput>();
        input.Label = UITemplateParts.Label(field.Transform, "Text", "", fontSize, Ink, 5, default, width - 20, height - 8);
        input.ActiveTextColor = Ink;
        // Grey for the text shown while nothing is entered, so that it cannot be mistaken for
        // typed text in Ink.
        input.DefaultColor = Color.FromBytes(120, 120, 130);
        input.CharacterLimit = limit;
        return input;
    }

    /// <summary>
    /// Builds one "caption, left arrow, value, right arrow" row under a root of its own and returns
    /// the three parts the caller needs, ready to be deconstructed into fields. The arrows are
    /// on/off buttons, so one can show its disabled look at an end of the range. The widgets get
    /// low depths fit for a plain page; inside a box drawn higher, the caller must lift the row
    /// with Raise.
    /// </summary>
    private static (UIOnOffButton Left, UILabel Value, UIOnOffButton Right) Stepper(Transform parent, string name, TermText caption, float y)
    {
        var root = UITemplateParts.Child(parent, name, new Vector2(0f, y));
        var t = root.Transform;
        UITemplateParts.Label(t, "Caption", caption, 20, Dim, 4, new Vector2(-190f, 0f), 200, 30);
        var left = OnOff(t, name + "Left", "<", new Vector2(-20f, 0f), 56, 44, Cool, Off);
        var value = UITemplateParts.Label(t, "Value", "", 22, Text, 4, new Vector2(100f, 0f), 170, 32);
        var right = OnOff(t, name + "Right", ">", new Vector2(220f, 0f), 56, 44, Cool, Off);
        return (left, value, right);
    }

    // The search; its scrolling results and advanced box are panels from panelDepth on.
    private static UIObjectSubPanelSearch BuildSearch(SceneObject root, int panelDepth = Depth)
    {
        // Nested panels are placed relative to panelDepth: results at +3, the advanced box at +6.
        // The clanless half uses the default Depth. Over the member's half the search itself sits
        // on a panel at Depth + 8, so that value is passed and the nested ones become Depth + 11
        // and Depth + 14; with the default they would fall behind their own cover.
        var search = root.AddComponent<UIObjectSubPanelSearch>();
        var s = root.Transform;
        // The last argument limits the search text to 16 characters, the same limit as the clan
        // name in the creation form.
        search.input = BuildInput(s, "Input", new Vector2(-110f, 360f), 360, 52, 16);
        search.btnClearInput = UITemplateParts.Button(s, "ClearInput", "x", Off, 6, new Vector2(50f, 360f), 36, 36);
        search.btnSearch = OnOff(s, "SearchName", Term("PanelClan_Search", "Search"), new Vector2(150f, 360f), 110, 48, Go, Off);
        search.btnAdvanced = OnOff(s, "Advanced", Term("PanelClan_SearchDetail", "More"), new Vector2(262f, 360f), 90, 48, Cool, Off);

        // The results scroll under the input row; the pooled rows are bound to results as they come into view.
        var view = UITemplateParts.Child(s, "Results", new Vector2(0f, (SearchListTop + SearchListBottom) / 2f));
        // The scrolling list needs a panel of its own, because clipping belongs to a panel and
        // would otherwise cut the input row as well.
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = panelDepth + 3;
        clip.Clipping = UIClipping.SoftClip;
        // The region is centre x, centre y, width, height, relative to the view. The view already
        // stands at the middle of the area, so the centre is zero and only the size, 610 by 698,
        // matters.
        clip.BaseClipRegion = new Vector4(0f, 0f, 610f, SearchListTop - SearchListBottom);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        // Short result lists hang from the top edge instead of being centred in the view.
        scroll.ContentPivot = UIPivot.Top;
        // Puts the first row's centre half a row below the clip's top edge: 698 / 2 - 84 / 2 =
        // 307, so that row's slot ends exactly at 349, the top of the view.
        var rows = UITemplateParts.Child(view.Transform, "Rows", new Vector2(0f, (SearchListTop - SearchListBottom) / 2f - ClanRowHeight / 2f));
        // Creates the fixed pool that is reused for a result list of whatever length. The rows get
        // no position here; their spacing is left to the wrapping component. The names come from
        // the index through GetSortName, which gives the pool a stable order.
        for (int i = 0; i < SearchRowCount; i++)
        {
            var row = BuildClanRow(rows.Transform, UIUtility.GetSortName(i));
            // The row's collider takes the touch before the scroll view can, so the row has to
            // pass a drag on; without this the list could not be dragged by its rows.
            row.SceneObject.AddComponent<CustomDragScrollView>();
        }
        // Added once the rows exist, since it manages the children of this object. Its itemSize is
        // the row pitch of 84, not the drawn height of 76.
        var wrap = rows.AddComponent<CustomUIWrapContent>();
        wrap.itemSize = ClanRowHeight;
        search.wrapContent = wrap;
        // In words, where the rows would be, while there are none.
        search.labelEmpty = UITemplateParts.Label(s, "Empty", Term("PanelClan_SearchHint", "Search for a clan by its name, or tap More to search by place and size."),
            20, Dim, 4, new Vector2(0f, (SearchListTop + SearchListBottom) / 2f + 200f), 520, 90);

        // The advanced box lies above the scrolling results.
        var detail = UITemplateParts.Child(s, "Detail", new Vector2(0f, 40f));
        // A panel of its own, three above the results' panel. Widget depths count only within one
        // panel, so a high widget depth alone would not bring the box over the scrolling rows.
        detail.AddComponent<UIPanel>().Depth = panelDepth + 6;
        search.objRootDetail = detail;
        var d = detail.Transform;
        // The box's backdrop has depth 8, so everything on it must be at 9 or more. The collider
        // keeps touches from reaching the result rows behind it.
        UITemplateParts.Box(d, "Back", 600, 560, Color.FromBytes(28, 48, 62), 8).SceneObject.AddComponent<BoxColliderUI>();
        var inner = UITemplateParts.Child(d, "Inner");
        inner.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
        var i2 = inner.Transform;
        UITemplateParts.Label(i2, "Title", Term("PanelClan_SearchDetail", "More"), 26, Gold, 9, new Vector2(0f, 240f), 300, 36);
        search.btnCloseDetail = UITemplateParts.CloseButton(i2, "CloseDetail", Red, 9, new Vector2(262f, 240f), 50, 46);
        UITemplateParts.Label(i2, "LocationCaption", Term("PanelClan_Location", "Location"), 20, Dim, 9, new Vector2(-190f, 160f), 200, 30);
        search.texDetailFlag = UITemplateParts.Box(i2, "Flag", 36, 24, new Color(1f, 1f, 1f, 0f), 10, new Vector2(-30f, 160f));
        search.labelDetailFlag = UITemplateParts.Label(i2, "LocationValue", "", 22, Text, 9, new Vector2(90f, 160f), 180, 32);
        search.btnDetailFlagSelect = UITemplateParts.Button(i2, "LocationSelect", Term("PanelClan_Change", "Change"), Cool, 9, new Vector2(230f, 160f), 100, 44);
        // The tuple is kept in a local as well as spread over the fields, because its left arrow
        // is used below to find the row that has to be lifted.
        var member = Stepper(i2, "Member", Term("PanelClan_Members", "Members"), 90f);
        (search.btnLeftMember, search.labelDetailMember, search.btnRightMember) = member;
        var division = Stepper(i2, "Division", Term("PanelClan_RequiredDivision", "Division"), 20f);
        (search.btnLeftDivision, search.labelDetailDivision, search.btnRightDivision) = division;
        var trophy = Stepper(i2, "Trophy", Term("PanelClan_RequiredTrophy", "Trophies"), -50f);
        (search.btnLeftTrophy, search.labelDetailTrophy, search.btnRightTrophy) = trophy;
        // Stepper and OnOff place their widgets at depths meant for a plain page; a stepper's
        // caption, for example, is at 4, behind the backdrop at 8. The left arrow's parent is the
        // stepper's root, so raising that by 6 lifts caption, value and both arrows together, the
        // caption to 10.
        foreach (var stepper in new[] { member.Left, division.Left, trophy.Left })
            Raise(stepper.Transform.Parent!.SceneObject, 6);
        // The button itself never changes its look; the tick is a separate child, shown or hidden
        // to tell whether the option is on.
        search.btnCheckBox = UITemplateParts.Button(i2, "CheckBox", "", Off, 9, new Vector2(-240f, -130f), 44, 44);
        search.objChecked = UITemplateParts.Label(search.btnCheckBox.Transform, "Checked", "V", 26, Gold, 11, default, 40, 40).SceneObject;
        UITemplateParts.Label(i2, "CheckCaption", Term("PanelClan_Joinable", "Only clans with open places"), 20, Text, 9, new Vector2(20f, -130f), 420, 30);
        search.btnSearchDetail = OnOff(i2, "SearchDetail", Term("PanelClan_Search", "Search"), new Vector2(0f, -220f), 220, 56, Go, Off);
        // This button also comes from OnOff, so it needs the same lift as the steppers to appear
        // in front of the backdrop.
        Raise(search.btnSearchDetail.SceneObject, 6);
        // The advanced box starts closed, leaving the input row and results visible.
        detail.SetActive(false);
        return search;
    }

    // Lifts every widget under a box's content above the box drawn at a higher depth.
    private static void Raise(SceneObject obj, int by)
    {
        // Inactive widgets are included, so the look of an on/off button that is hidden at the
        // moment is lifted too. Adding the same amount to each keeps their order among themselves.
        // The change is relative: a second call on the same object lifts it again.
        foreach (var widget in obj.GetComponentsInChildren<UIWidget>(true))
            widget.Depth += by;
    }

    /// <summary>
    /// One form for two uses: creating a clan, and editing an existing one through BuildEditForm.
    /// It is built in its creation state, with the Save button hidden; the editing side has to swap
    /// the buttons. The widgets use low depths, which BuildEditForm later shifts as a block.
    /// </summary>
    private static UIObjectSubPanelCreate BuildCreate(SceneObject root)
    {
        var form = root.AddComponent<UIObjectSubPanelCreate>();
        var c = root.Transform;
        form.labelTitle = UITemplateParts.Label(c, "Title", Term("PanelClan_CreateClan", "Create a clan"), 28, Gold, 3, new Vector2(0f, 380f), 400, 40);

        // The component for switching the field comes back as the result, and the input, the
        // read-only label and the clear button through out arguments, straight into the form's
        // fields. The name is limited to 16 characters, the description below to 60.
        form.scriptName = EditableField(c, "Name", new Vector2(0f, 316f), 16, out form.inputName, out form.labelDisabledName, out form.btnClearInputName);
        var nameError = UITemplateParts.Label(c, "NameError", "", 18, Color.FromBytes(255, 120, 120), 4, new Vector2(0f, 278f), 520, 26);
        // Both the object and its label are kept: the first to show or hide the message, the
        // second to set its words. The text starts empty, so nothing is visible although the
        // object is active.
        form.objNameError = nameError.SceneObject;
        form.labelNameError = nameError;
        form.scriptDesc = EditableField(c, "Desc", new Vector2(0f, 230f), 60, out form.inputDesc, out form.labelDisabledDesc, out form.btnClearInputDesc);
        var descError = UITemplateParts.Label(c, "DescError", "", 18, Color.FromBytes(255, 120, 120), 4, new Vector2(0f, 192f), 520, 26);
        form.objDescError = descError.SceneObject;
        form.labelDescError = descError;

        UITemplateParts.Label(c, "BadgeCaption", Term("PanelClan_Badge", "Badge"), 20, Dim, 4, new Vector2(-230f, 130f), 120, 30);
        // The badge picture and the lock mark are children of the button, so they move and hide
        // with it. The lock at depth 8 draws over the badge at 6.
        form.btnIcon = UITemplateParts.Button(c, "Badge", "", Off, 4, new Vector2(-130f, 130f), 76, 76);
        form.sprIcon = BadgeSprite(form.btnIcon.Transform, "Icon", 64, 6);
        form.objLockedIcon = UITemplateParts.Label(form.btnIcon.Transform, "Lock", "#", 20, Red, 8, new Vector2(30f, 30f), 24, 24).SceneObject;
        UITemplateParts.Label(c, "LocationCaption", Term("PanelClan_Location", "Location"), 20, Dim, 4, new Vector2(20f, 130f), 120, 30);
        // Built like the badge button: flag, place name and lock are its children, and the
        // positions are relative to the button's centre.
        form.btnLocation = UITemplateParts.Button(c, "Location", "", Off, 4, new Vector2(190f, 130f), 200, 60);
        form.texFlag = UITemplateParts.Box(form.btnLocation.Transform, "Flag", 36, 24, new Color(1f, 1f, 1f, 0f), 6, new Vector2(-70f, 0f));
        form.labelFlag = UITemplateParts.Label(form.btnLocation.Transform, "Name", "", 20, Text, 6, new Vector2(20f, 0f), 140, 30);
        form.objLockedLocation = UITemplateParts.Label(form.btnLocation.Transform, "Lock", "#", 20, Red, 8, new Vector2(90f, 24f), 24, 24).SceneObject;

        (form.btnTypeLeft, form.labelType, form.btnTypeRight) = Stepper(c, "Type", Term("PanelClan_JoinType", "Join type"), 50f);
        (form.btnDivisionLeft, form.labelDivision, form.btnDivisionRight) = Stepper(c, "Division", Term("PanelClan_RequiredDivision", "Division"), -15f);
        (form.btnTrophyLeft, form.labelTrophy, form.btnTrophyRight) = Stepper(c, "Trophy", Term("PanelClan_RequiredTrophy", "Trophies"), -80f);

        // The caption goes with the price, which only creating a clan shows.
        form.labelCreateCost = [UITemplateParts.Label(c, "Cost", "", 26, Gold, 4, new Vector2(80f, -160f), 180, 34)];
        // As a child of the price label it hides together with the price. Its offset is relative
        // to that label: 80 - 200 puts the caption at x -120, and the coin at 80 - 70 lands at x
        // 10.
        UITemplateParts.Label(form.labelCreateCost[0].Transform, "CostCaption", Term("PanelClan_CreateCost", "Price (coins)"), 20, Dim, 4, new Vector2(-200f, 0f), 220, 30);
        // The coin beside the price, between the caption and the amount.
        var coin = UITemplateParts.Child(form.labelCreateCost[0].Transform, "CostIcon", new Vector2(-70f, 0f)).AddComponent<UISprite>();
        // A bare sprite has neither size, depth nor picture, so each is set here, where the Box
        // and Label helpers take them as arguments. The icon name is looked up by cost type, and
        // the atlas that holds it is attached last.
        coin.SetDimensions(28, 28);
        coin.Depth = 5;
        coin.SpriteName = UIUtility.GetCostIconName(Galloran.Shared.ECostType.Coin);
        UICostIconAtlas.Attach(coin);
        // Create and Save have the same place and size, so only one of them may be active at a
        // time.
        form.btnCreate = OnOff(c, "CreateButton", Term("PanelClan_Create", "Create"), new Vector2(0f, -250f), 260, 60, Go, Off);
        form.btnLeaderSave = UITemplateParts.Button(c, "Save", Term("ClanSetting_Save", "Save"), Go, 4, new Vector2(0f, -250f), 260, 60);
        // Save is a plain button without a disabled look. This translucent grey box of the same
        // 260 by 60 size, at depth 8, is laid over it to show that it is off.
        form.objLeaderSaveOff = UITemplateParts.Box(form.btnLeaderSave.Transform, "Off", 260, 60, new Color(0.3f, 0.3f, 0.34f, 0.75f), 8).SceneObject;
        form.btnLeaderSave.SetActive(false);
        return form;
    }

    // The clan form over the member's half: its own backdrop hides the tabs while the clan is edited.
    private static UIObjectSubPanelCreate BuildEditForm(SceneObject joined)
    {
        // Wraps the creation form for editing: a cover to hide the tabs, a panel to come in front
        // of them, then the form itself on the same root. It is returned hidden.
        var root = UITemplateParts.Child(joined.Transform, "Edit");
        // The cover's depth of 30 is higher than the form's own depths of 3 to 8, so the form
        // would be invisible if the loop below did not lift it.
        UITemplateParts.Box(root.Transform, "Cover", 620, 770, Panel, 30, new Vector2(0f, 5f)).SceneObject.AddComponent<BoxColliderUI>();
        // A panel of its own above the tabs' scrolling lists, which are panels too.
        root.AddComponent<UIPanel>().Depth = Depth + 8;
        var form = BuildCreate(root);
        // Runs after BuildCreate so that all of the form's widgets exist, and includes inactive
        // ones such as the hidden Save button and the off looks of the fields.
        foreach (var widget in root.GetComponentsInChildren<UIWidget>(true))
        {
            // The cover is told apart by its object name alone, so renaming it has to be done in
            // both places. The title goes from 3 to 33, above the cover's 30; if the cover were
            // lifted to 60 as well, it would hide the form again.
            if (widget.SceneObject.Name != "Cover")
                widget.Depth += 30;
        }
        root.SetActive(false);
        return form;
    }

    // The search and another clan's details over the member's half, each with a backdrop that hides the tabs.
    private static void BuildJoinedFind(UIObjectSubPanelJoined sub, SceneObject joined)
    {
        // Makes a page root with its own backdrop and panel. The cover has depth 1, and the search
        // and detail content starts at 2 or higher, so no widget needs lifting here, unlike in the
        // edit form.
        SceneObject Covered(string name)
        {
            var root = UITemplateParts.Child(joined.Transform, name);
            UITemplateParts.Box(root.Transform, "Cover", 620, 770, Panel, 1, new Vector2(0f, 5f)).SceneObject.AddComponent<BoxColliderUI>();
            root.AddComponent<UIPanel>().Depth = Depth + 8;
            return root;
        }
        // The depth passed matches the panel that Covered puts on the root. The result list, the
        // advanced box and, in the details, the member list are panels too and must be counted up
        // from that one.
        sub.scriptSearch = BuildSearch(Covered("Search"), Depth + 8);
        sub.scriptSearch.SceneObject.SetActive(false);
        sub.scriptOtherClanInfo = BuildDetail(Covered("Detail"), Depth + 8);
        sub.scriptOtherClanInfo.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Builds two looks in the same place: an input with a clear button, and a flat box with a
    /// label for when the value may not be changed. The returned on/off button switches between
    /// them, and the field starts editable. The caller has to fill both the input and the label,
    /// since each look shows only its own text.
    /// </summary>
    private static UIOnOffButton EditableField(Transform parent, string name, Vector2 at, int limit, out UICustomInput? input, out UILabel? disabled, out SceneObject? clear)
    {
        var root = UITemplateParts.Child(parent, name, at);
        var button = root.AddComponent<UIOnOffButton>();
        var on = UITemplateParts.Child(root.Transform, "On");
        // The input is moved 20 to the left to make room: it runs from x -270 to 230, and the
        // clear button from 240 to 280. The read-only box spans -270 to 270, so both looks begin
        // at the same left edge.
        input = BuildInput(on.Transform, name + "Input", new Vector2(-20f, 0f), 500, 56, limit);
        clear = UITemplateParts.Button(on.Transform, name + "Clear", "x", Off, 7, new Vector2(260f, 0f), 40, 40);
        var off = UITemplateParts.Box(root.Transform, "Off", 540, 56, Off, 4);
        disabled = UITemplateParts.Label(off.Transform, "Text", "", 24, Text, 5, default, 520, 48);
        // Tells the on/off button which object stands for each state; both must be set before it
        // can switch looks.
        button.objRootEnable = on;
        button.objRootDisable = off.SceneObject;
        off.SceneObject.SetActive(false);
        return button;
    }

    // Another clan's details; its member list is a panel above panelDepth.
    private static UIObjectSubPanelClanDetailInfo BuildDetail(SceneObject root, int panelDepth = Depth)
    {
        // Builds a header with the clan's data, the join button and a scrolling member list. It is
        // used in the clanless half at the default depth and over the member's half at Depth + 8,
        // where the member list's panel becomes Depth + 11.
        var detail = root.AddComponent<UIObjectSubPanelClanDetailInfo>();
        var d = root.Transform;
        detail.btnBack = UITemplateParts.Button(d, "DetailBack", "<", Off, 6, new Vector2(215f, 440f), 50, 50);
        // The header has its own root and component, so the data is bound in one place. The
        // positions below are relative to y 320, and the frame at depth 2 lies under the texts at
        // 3.
        var headerRoot = UITemplateParts.Child(d, "Header", new Vector2(0f, 320f));
        var header = headerRoot.AddComponent<UIObjectDetailClanInfo>();
        var h = headerRoot.Transform;
        UITemplateParts.Box(h, "Frame", 600, 170, Row, 2);
        header.sprIcon = BadgeSprite(h, "Badge", 84, 3, new Vector2(-246f, 20f));
        header.texFlag = UITemplateParts.Box(h, "Flag", 36, 24, new Color(1f, 1f, 1f, 0f), 4, new Vector2(-246f, -46f));
        header.labelName = UITemplateParts.Label(h, "Name", "", 28, Text, 3, new Vector2(-60f, 56f), 260, 36);
        header.labelTag = UITemplateParts.Label(h, "Tag", "", 18, Dim, 3, new Vector2(-60f, 26f), 260, 26);
        header.labelMemberCount = UITemplateParts.Label(h, "Members", "", 20, Text, 3, new Vector2(-60f, -2f), 260, 28);
        header.labelDesc = UITemplateParts.Label(h, "Desc", "", 18, Dim, 3, new Vector2(-40f, -50f), 380, 44);
        header.labelPoints = UITemplateParts.Label(h, "Points", "", 24, Gold, 3, new Vector2(200f, 56f), 180, 32);
        header.labelDivisionName = UITemplateParts.Label(h, "League", "", 16, Dim, 3, new Vector2(200f, 28f), 180, 22);
        header.labelType = UITemplateParts.Label(h, "Type", "", 18, Cool, 3, new Vector2(200f, 0f), 180, 24);
        header.labelRequireDivision = UITemplateParts.Label(h, "RequireDivision", "", 16, Text, 3, new Vector2(200f, -26f), 180, 22);
        header.labelTrophy = UITemplateParts.Label(h, "Trophy", "", 16, Text, 3, new Vector2(200f, -50f), 180, 22);
        detail.scriptClanInfo = header;

        detail.btnRequestToJoin = OnOff(d, "Join", Term("PanelClan_Join", "Join"), new Vector2(0f, 200f), 260, 56, Go, Off);
        // OnOff returns only the button, so the captions are looked up inside its two looks. Both
        // are kept because a changed wording has to be set on each; otherwise the text would jump
        // when the button is disabled. The lookups rely on OnOff having filled both roots.
        detail.labelRequestToJoin = detail.btnRequestToJoin.objRootEnable!.GetComponentInChildren<UILabel>();
        detail.labelRequestToJoinOff = detail.btnRequestToJoin.objRootDisable!.GetComponentInChildren<UILabel>();

        var view = UITemplateParts.Child(d, "Members", new Vector2(0f, -100f));
        var clip = view.AddComponent<UIPanel>();
        // Three above the page's own panel, so the list is drawn over the page and is clipped on
        // its own.
        clip.Depth = panelDepth + 3;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, 600f, ListHeight);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        // The first row's centre lies half a row below the top edge, with 2 more units so that its
        // border does not touch the clip.
        var rows = UITemplateParts.Child(view.Transform, "Rows", new Vector2(0f, ListHeight / 2f - MemberRowHeight / 2f - 2f));
        for (int i = 0; i < MemberRowCount; i++)
            BuildMemberRow(rows.Transform, i);
        // Placed after the loop so that it finds the pooled member rows as children; itemSize must
        // be the pitch those rows were designed for.
        var wrap = rows.AddComponent<CustomUIWrapContent>();
        wrap.itemSize = MemberRowHeight;
        detail.wrapContent = wrap;
        return detail;
    }

    /// <summary>
    /// Common start of the framed popups: root with component, dimmed frame and title. The
    /// component comes back through an out argument, so the type is named once at the call and the
    /// builder can go on filling its fields. The title label is handed out for popups that change
    /// their title; the others discard it.
    /// </summary>
    private static SceneObject PopupRoot<T>(EngineHost host, string name, int width, int height, TermText title, out T popup, out UILabel titleLabel)
        where T : UIPopupPanel, new()
    {
        popup = UITemplateParts.Root<T>(host, name, PopupDepth);
        UITemplateParts.DimmedFrame(popup.Transform, width, height, Panel, 0.65f);
        // The title's centre is 40 below the frame's top: with height 520 it is at 260 - 40 = 220.
        // The label is 140 narrower than the frame; at width 560 it ends at x 210, just short of
        // an exit button that starts at 215.
        titleLabel = UITemplateParts.Label(popup.Transform, "Title", title, 28, Gold, 3, new Vector2(0f, height / 2f - 40f), width - 140, 40);
        return popup.SceneObject;
    }

    /// <summary>
    /// One popup with two modes: writing a request, and a leader's view of a received one. Both are
    /// built active, one over the other, so the popup component has to choose before it is shown.
    /// </summary>
    private static SceneObject BuildRequestToJoin(EngineHost host)
    {
        var obj = PopupRoot<PanelPopupRequestToJoin>(host, "PanelPopupClanInvitationMail", 560, 520, Term("ClanInvitationMail_Request", "Request to join"), out var popup, out var title);
        var t = popup.Transform;
        popup.labelTitle = title;
        popup.btnExit = UITemplateParts.CloseButton(t, "Exit", Red, 4, new Vector2(240f, 220f), 50, 50);
        var send = UITemplateParts.Child(t, "Send");
        popup.objSendRoot = send;
        UITemplateParts.Label(send.Transform, "Caption", Term("ClanInvitationMail_Message", "Your message to the leaders"), 20, Dim, 4, new Vector2(0f, 120f), 480, 30);
        popup.input = BuildInput(send.Transform, "Input", new Vector2(0f, 40f), 480, 90, 40, 20);
        // The three bottom buttons hang on the popup itself, not on the Send and Receive roots, so
        // hiding a root does not hide them. Send spans x -110 to 110 and Decline -230 to -30,
        // which overlap, so each has to be switched along with its mode.
        popup.btnSend = UITemplateParts.Button(t, "SendButton", Term("ClanInvitationMail_Send", "Send"), Go, 4, new Vector2(0f, -180f), 220, 56);

        var receive = UITemplateParts.Child(t, "Receive");
        popup.objReceiveRoot = receive;
        var r = receive.Transform;
        // The profile component sits on a small root with photo and flag, while the name label it
        // fills is a child of the receive root. Hiding or moving the profile root therefore leaves
        // the name where it is.
        var profileRoot = UITemplateParts.Child(r, "Profile", new Vector2(-150f, 110f));
        var profile = profileRoot.AddComponent<Lobby.UIObjectBaseProfile>();
        profile.texPlayer = UITemplateParts.Box(profileRoot.Transform, "Photo", 80, 80, Silver, 4);
        profile.texFlag = UITemplateParts.Box(profileRoot.Transform, "Flag", 28, 20, new Color(1f, 1f, 1f, 0f), 5, new Vector2(30f, -32f));
        profile.m_labelName = UITemplateParts.Label(r, "Name", "", 26, Text, 4, new Vector2(60f, 130f), 300, 34);
        popup.scriptProfile = profile;
        popup.labelLevel = UITemplateParts.Label(r, "Level", "", 20, Dim, 4, new Vector2(60f, 96f), 300, 28);
        popup.labelTrophy = UITemplateParts.Label(r, "Trophy", "", 20, Gold, 4, new Vector2(60f, 66f), 300, 28);
        popup.texDivisionIcon = UITemplateParts.Box(r, "Division", 40, 40, new Color(1f, 1f, 1f, 0f), 4, new Vector2(220f, 100f));
        popup.labelMsg = UITemplateParts.Label(r, "Message", "", 22, Text, 4, new Vector2(0f, -10f), 480, 90);
        popup.btnInfo = UITemplateParts.Button(r, "Info", Term("ClanInvitationMail_Profile", "Profile"), Cool, 4, new Vector2(0f, -100f), 180, 48);
        popup.btnDecline = UITemplateParts.Button(t, "Decline", Term("ClanInvitationMail_Decline", "Decline"), Red, 4, new Vector2(-130f, -180f), 200, 56);
        popup.btnAccept = UITemplateParts.Button(t, "Accept", Term("ClanInvitationMail_Accept", "Accept"), Go, 4, new Vector2(130f, -180f), 200, 56);
        return obj;
    }

    /// <summary>
    /// Has two pages: the invitation, shown first, and the clan's details behind "Show the clan".
    /// The title is built empty because it depends on the page and the invitation; it is set
    /// through labelTitle.
    /// </summary>
    private static SceneObject BuildClosedJoin(EngineHost host)
    {
        var obj = PopupRoot<PanelPopupClanClosedJoin>(host, "PanelPopupClanJoin", 580, 560, "", out var popup, out var title);
        var t = popup.Transform;
        popup.labelTitle = title;
        var invite = UITemplateParts.Child(t, "Invitation");
        popup.objRoot = invite;
        var i = invite.Transform;
        // The close button belongs to the invitation page and goes away with it. The clan page has
        // its own "<" button in the opposite corner instead, so there one first returns to the
        // invitation.
        popup.btnClose = UITemplateParts.CloseButton(i, "Close", Red, 4, new Vector2(250f, 240f), 50, 50);
        popup.labelMsg = UITemplateParts.Label(i, "Message", "", 24, Text, 4, new Vector2(0f, 80f), 500, 120);
        popup.btnShowClan = UITemplateParts.Button(i, "ShowClan", Term("ClanJoinPopup_ShowClan", "Show the clan"), Cool, 4, new Vector2(0f, -60f), 260, 56);
        popup.btnDecline = UITemplateParts.Button(i, "Decline", Term("ClanJoinPopup_Decline", "No, thanks"), Red, 4, new Vector2(-140f, -190f), 220, 56);
        popup.btnAccept = UITemplateParts.Button(i, "Accept", Term("ClanJoinPopup_Accept", "Join"), Go, 4, new Vector2(140f, -190f), 220, 56);
        var clan = UITemplateParts.Child(t, "Clan");
        popup.objRootClanInfo = clan;
        popup.btnCloseClanInfo = UITemplateParts.Button(clan.Transform, "CloseClan", "<", Off, 4, new Vector2(-250f, 240f), 50, 50);
        var headerRoot = UITemplateParts.Child(clan.Transform, "Header", new Vector2(0f, 40f));
        // A shorter use of the same header component as in BuildDetail. Flag, points, division,
        // required division and trophies are not assigned here, so code that fills a header must
        // accept null for them.
        var header = headerRoot.AddComponent<UIObjectDetailClanInfo>();
        var h = headerRoot.Transform;
        UITemplateParts.Box(h, "Frame", 540, 240, Row, 3);
        header.sprIcon = BadgeSprite(h, "Badge", 84, 4, new Vector2(-200f, 40f));
        header.labelName = UITemplateParts.Label(h, "Name", "", 28, Text, 4, new Vector2(40f, 80f), 340, 36);
        header.labelTag = UITemplateParts.Label(h, "Tag", "", 18, Dim, 4, new Vector2(40f, 48f), 340, 26);
        header.labelMemberCount = UITemplateParts.Label(h, "Members", "", 20, Text, 4, new Vector2(40f, 18f), 340, 28);
        header.labelType = UITemplateParts.Label(h, "Type", "", 18, Cool, 4, new Vector2(40f, -12f), 340, 26);
        header.labelDesc = UITemplateParts.Label(h, "Desc", "", 18, Dim, 4, new Vector2(0f, -70f), 500, 60);
        popup.scriptClanInfo = header;
        // The clan page starts hidden, as it takes up the same area as the invitation.
        clan.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Holds two alternative contents, the description of clans and a "no clans" line, each handed
    /// over as a list of objects. Both are built active and overlap around y 30, so the popup has
    /// to show one and hide the other.
    /// </summary>
    private static SceneObject BuildUpdate(EngineHost host)
    {
        var obj = PopupRoot<PanelPopupClanUpdate>(host, "PanelPopupClanUpdate", 560, 520, Term("ClanUpdate_Title", "Clans are coming"), out var popup, out _);
        var t = popup.Transform;
        var clans = UITemplateParts.Child(t, "Clans");
        var c = clans.Transform;
        UITemplateParts.Label(c, "Desc", Term("ClanUpdate_Desc", "Find a clan, chat and share coins with its members, and climb the clan league together."), 22, Text, 4, new Vector2(0f, 90f), 480, 120);
        // Empty at first, unlike the fixed description above it; the popup fills in this line.
        popup.labelDesc2 = UITemplateParts.Label(c, "Desc2", "", 24, Gold, 4, new Vector2(0f, -30f), 480, 60);
        popup.objClans = [clans];
        var noClans = UITemplateParts.Label(t, "NoClans", Term("ClanUpdate_NoClans", "No clans yet."), 22, Dim, 4, new Vector2(0f, 30f), 480, 40).SceneObject;
        popup.objNoClans = [noClans];
        popup.m_btnConfirm = UITemplateParts.Button(t, "Confirm", Term("Common_OK", "OK"), Go, 4, new Vector2(0f, -180f), 220, 56);
        return obj;
    }

    /// <summary>
    /// Shows the clan's tag and joining rules as read-only rows, followed by the member's own chat
    /// filter, with Leave and Save at the bottom.
    /// </summary>
    private static SceneObject BuildSetting(EngineHost host)
    {
        var obj = PopupRoot<PanelPopupClanSetting>(host, "PanelPopupClanSetting", 560, 560, Term("ClanSetting_Title", "Clan settings"), out var popup, out _);
        var t = popup.Transform;
        popup.btnExit = UITemplateParts.CloseButton(t, "Exit", Red, 4, new Vector2(240f, 240f), 50, 50);
        float y = 160f;
        // Each entry gives a term, its fallback text and a setter that stores the new label in the
        // right field. The rows start at y 160 and go down by 50: 160, 110, 60 and 10. A fifth
        // entry would land at -40 and collide with the filter row at -60.
        foreach (var (term, text, assign) in new (string, string, Action<UILabel>)[]
        {
            ("ClanSetting_Tag", "Tag", l => popup.labelTag = l),
            ("ClanSetting_Type", "Join type", l => popup.labelType = l),
            ("ClanSetting_Division", "Division", l => popup.labelDivision = l),
            ("ClanSetting_Trophy", "Trophies", l => popup.labelTrophy = l),
        })
        {
            // The fallback text also serves as the object's name, with "Caption" added here, so
            // rewording it renames the objects too.
            UITemplateParts.Label(t, text + "Caption", Term(term, text), 20, Dim, 4, new Vector2(-140f, y), 200, 30);
            assign(UITemplateParts.Label(t, text, "", 22, Text, 4, new Vector2(100f, y), 260, 30));
            y -= 50f;
        }
        UITemplateParts.Label(t, "FilterCaption", Term("ClanSetting_Filter", "Chat word filter"), 20, Dim, 4, new Vector2(-140f, -60f), 200, 30);
        // Each look names the state it shows, so the toggle reads as the filter's state.
        popup.btnSlangFilter = OnOff(t, "Filter", Term("ClanSetting_FilterOn", "On"), Term("ClanSetting_FilterOff", "Off"), new Vector2(100f, -60f), 160, 48, Go, Off);
        popup.btnLeave = UITemplateParts.Button(t, "Leave", Term("PanelClan_LeaveClan_Title", "Leave clan"), Red, 4, new Vector2(-130f, -200f), 200, 56);
        popup.btnSave = OnOff(t, "SaveButton", Term("ClanSetting_Save", "Save"), new Vector2(130f, -200f), 200, 56, Go, Off);
        return obj;
    }

    private static SceneObject BuildLeaderMail(EngineHost host)
    {
        var obj = PopupRoot<PanelPopupLeaderMail>(host, "PanelPopupClanLeaderMail", 560, 560, Term("ClanLeaderMail_Title", "Mail to all members"), out var popup, out _);
        var t = popup.Transform;
        popup.btnExit = UITemplateParts.CloseButton(t, "Exit", Red, 4, new Vector2(240f, 240f), 50, 50);
        // The two inputs differ in their last arguments: here 20 is the character limit and the
        // font keeps its default of 24, while the message below is limited to 200 characters and
        // has font size 20.
        popup.inputTitle = BuildInput(t, "TitleInput", new Vector2(0f, 140f), 480, 56, 20);
        popup.inputMsg = BuildInput(t, "MsgInput", new Vector2(0f, -10f), 480, 180, 200, 20);
        popup.btnSend = OnOff(t, "Send", Term("ClanLeaderMail_Send", "Send"), new Vector2(0f, -200f), 220, 56, Go, Off);
        return obj;
    }

    /// <summary>
    /// Prepares an empty grid and one hidden pattern badge; the popup fills the grid from the
    /// pattern once the list of badges is known.
    /// </summary>
    private static SceneObject BuildBadge(EngineHost host)
    {
        var obj = PopupRoot<PanelPopupSelectClanBadge>(host, "PanelPopupClanBadge", 600, 800, Term("ClanBadge_Title", "Choose a badge"), out var popup, out _);
        var t = popup.Transform;
        // The anchor is the centre of the first badge. Seven columns 82 apart run from x -248 to
        // -248 + 6 * 82 = 244, which fits the 600 wide frame. Nine rows 70 apart reach y 310 - 8 *
        // 70 = -250, and a tenth at -320 would run into the buttons.
        var root = UITemplateParts.Child(t, "Grid", new Vector2(-248f, 310f));
        var grid = root.AddComponent<UIGrid>();
        grid.MaxPerLine = 7;
        grid.CellWidth = 82f;
        grid.CellHeight = 70f;
        grid.Pivot = UIPivot.TopLeft;
        popup.grid = grid;
        popup.transRoot = root.Transform;
        // The pattern is a child of the popup and not of the grid, so the grid does not count it.
        // The sprite's own object carries the collider and the badge component, which makes each
        // copy complete by itself.
        var item = BadgeSprite(t, "BadgeItem", 64, 5);
        item.SceneObject.AddComponent<BoxColliderUI>();
        var badge = item.SceneObject.AddComponent<UIObjectClanBadge>();
        badge.sprBadge = item;
        // A translucent white square, 4 larger on each side than the 64 wide badge and drawn over
        // it at depth 7. It belongs to the pattern, so every copy has its own mark.
        badge.objSelected = UITemplateParts.Box(item.Transform, "Selected", 72, 72, new Color(1f, 1f, 1f, 0.35f), 7).SceneObject;
        item.SceneObject.SetActive(false);
        popup.objItemOrigin = item.SceneObject;
        popup.btnCancel = UITemplateParts.Button(t, "Cancel", Term("Common_Cancel", "Cancel"), Off, 4, new Vector2(-140f, -340f), 220, 56);
        popup.btnSelect = UITemplateParts.Button(t, "Select", Term("Common_Select", "Select"), Go, 4, new Vector2(140f, -340f), 220, 56);
        return obj;
    }

    /// <summary>
    /// Pairs a search field with a wrapping list of places, built like the clan search but on a
    /// popup's depths.
    /// </summary>
    private static SceneObject BuildLocation(EngineHost host)
    {
        var obj = PopupRoot<PanelPopupSelectClanLocation>(host, "PanelPopupClanSelectLocation", 560, 800, Term("ClanSelectLocation_Title", "Choose a location"), out var popup, out _);
        var t = popup.Transform;
        popup.input = BuildInput(t, "Input", new Vector2(-70f, 300f), 360, 52, 20);
        popup.btnSearch = UITemplateParts.Button(t, "SearchButton", Term("PanelClan_Search", "Search"), Cool, 4, new Vector2(190f, 300f), 130, 52);
        // Row pitch and view height: 490 / 70 = 7, so LocationRowCount rows fill the view exactly.
        // Changing one of the three numbers means checking the other two.
        const int height = 70, list = 490;
        var view = UITemplateParts.Child(t, "List", new Vector2(0f, 0f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = PopupDepth + 2;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, 520f, list);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        // The first row's centre is at 490 / 2 - 70 / 2 = 210. Dividing by 2f keeps the halves
        // should the constants become odd.
        var rows = UITemplateParts.Child(view.Transform, "Rows", new Vector2(0f, list / 2f - height / 2f));
        for (int i = 0; i < LocationRowCount; i++)
        {
            var back = UITemplateParts.Box(rows.Transform, UIUtility.GetSortName(i), 500, height - 6, Row, 3);
            back.SceneObject.AddComponent<BoxColliderUI>();
            back.SceneObject.AddComponent<CustomDragScrollView>();
            var slot = back.SceneObject.AddComponent<UIObjectClanLocation>();
            // The highlight lives on a child of the row. The chosen look is a coloured box at
            // depth 4 over the row's own at 3; the plain look is an empty object, so that the
            // row's normal background shows. Flag and name hang on the row itself at depth 5 and
            // therefore stay visible in both states.
            var look = UITemplateParts.Child(back.Transform, "Look");
            slot.scriptBtn = look.AddComponent<UIOnOffButton>();
            slot.scriptBtn.objRootEnable = UITemplateParts.Box(look.Transform, "Chosen", 500, height - 6, Mine, 4).SceneObject;
            slot.scriptBtn.objRootDisable = UITemplateParts.Child(look.Transform, "Plain");
            slot.texLocation = UITemplateParts.Box(back.Transform, "Flag", 42, 28, new Color(1f, 1f, 1f, 0f), 5, new Vector2(-200f, 0f));
            slot.labelLocation = UITemplateParts.Label(back.Transform, "Name", "", 24, Text, 5, new Vector2(20f, 0f), 360, 34);
        }
        // Comes after the rows for the same reason as in the search: it works on the children
        // already there, spaced by the full 70 and not by the drawn 64.
        var wrap = rows.AddComponent<CustomUIWrapContent>();
        wrap.itemSize = height;
        popup.wrapContent = wrap;
        popup.btnCancel = UITemplateParts.Button(t, "Cancel", Term("Common_Cancel", "Cancel"), Off, 4, new Vector2(-140f, -340f), 220, 56);
        popup.btnSelect = UITemplateParts.Button(t, "Select", Term("Common_Select", "Select"), Go, 4, new Vector2(140f, -340f), 220, 56);
        return obj;
    }
}
