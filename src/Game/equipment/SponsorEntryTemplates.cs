/*
 * Builds in code the UI objects that lead to the sponsor features and stores them in the fields of
 * the panels that use them. Register hands over BuildPackInfo as the template of the pack popup,
 * while SideMenuEntries, TopBarBlocks and AddHelpTopic add their parts to objects the caller has
 * already created. Entries and top bar blocks share a pattern: several looks are stacked in one
 * place and start inactive, so one has to be turned on before it shows. Unqualified names such as
 * Dark, Gold, Popup and Gauge come from the static import of SponsorLook.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby;
using GolfGame.Game.UI;
using static GolfGame.Game.Equipment.SponsorLook;

namespace GolfGame.Game.Equipment;

/// <summary>
/// The sponsor's ways in and its explanations: the side menu's two entries, the pack information popup and the
/// sponsor topic of the paged help.
/// </summary>
public static class SponsorEntryTemplates
{
    /// <summary>The pack information popup's path.</summary>
    public const string PanelPopupSponsorPackInfoPath = "UI/PanelPopupSponsorPackInfo";

    /// <summary>
    /// Back colour of an entry's usable face; the locked and closed faces use Grey instead.
    /// </summary>
    private static readonly Color Entry = Color.FromBytes(70, 92, 140);

    /// <summary>Registers the templates on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // Passed as a method, so the popup is not built at this point.
        host.Templates.Register(PanelPopupSponsorPackInfoPath, BuildPackInfo);
        // The contract's activations are confirmed in the shop's common buy popup.
        Shop.CommonBuyTemplate.Register(host);
    }

    /// <summary>The side menu's sponsor level and sponsorship entries, side by side at <paramref name="position"/> on <paramref name="menu"/>.</summary>
    public static void SideMenuEntries(PanelMainRight panel, Transform menu, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(panel);
        // The offsets put the centres 132 apart. As each entry is 126 wide, a gap of 6 remains
        // between them.
        panel.m_sponsorSystem = SideMenuEntry(menu, "SponsorSystem", UIObjectPanelMainRightSpnsor.SponsorBtnType.System, "MainRight_Sponsor", "Sponsor", position + new Vector2(-66f, 0f));
        panel.m_sponsorShip = SideMenuEntry(menu, "SponsorShip", UIObjectPanelMainRightSpnsor.SponsorBtnType.Ship, "MainRight_Sponsorship", "Sponsorship", position + new Vector2(66f, 0f));
    }

    // One entry: the tap area with its three faces over it and the badge in its corner.
    private static UIObjectPanelMainRightSpnsor SideMenuEntry(Transform menu, string name, UIObjectPanelMainRightSpnsor.SponsorBtnType type, string term, TermText caption, Vector2 position)
    {
        var area = UITemplateParts.Box(menu, name, 126, 76, Dark, 2, position);
        // The collider sits on the parent area, not on a face, so the entry takes taps whichever
        // face is showing.
        area.SceneObject.AddComponent<BoxColliderUI>();
        var entry = area.SceneObject.AddComponent<UIObjectPanelMainRightSpnsor>();
        entry.btnType = type;
        entry.Btn = area.SceneObject;
        var a = area.Transform;
        // The faces share the area's size and place one depth above it, with their texts one
        // higher still. Two active faces would cover each other.
        var on = UITemplateParts.Box(a, "On", 126, 76, Entry, 3);
        UITemplateParts.Localized(UITemplateParts.Label(on.Transform, "Label", caption, 20, Color.White, 4, default, 118, 68), term);
        entry.objOn = on.SceneObject;
        var locked = UITemplateParts.Box(a, "StageLockOff", 126, 76, Grey, 3);
        UITemplateParts.Localized(UITemplateParts.Label(locked.Transform, "Caption", caption, 16, Text, 4, new Vector2(0f, 16f), 118, 22), term);
        // Starts empty under the caption; the text is left for whoever uses labelStageLock.
        entry.labelStageLock = UITemplateParts.Label(locked.Transform, "StageLock", string.Empty, 15, Gold, 4, new Vector2(0f, -14f), 118, 36);
        entry.objStageLockOff = locked.SceneObject;
        var off = UITemplateParts.Box(a, "ConfigOff", 126, 76, Grey, 3);
        UITemplateParts.Localized(UITemplateParts.Label(off.Transform, "Label", "Closed", 18, Text, 4, default, 118, 68), "MainRight_Sponsor_Off");
        entry.objConfingOff = off.SceneObject;
        // The badge reaches 60 by 36 from the centre, just inside the area's corner at 63 by 38,
        // and its depth of 6 keeps it above the faces.
        entry.objNoti = UITemplateParts.Box(a, "Noti", 16, 16, Color.FromBytes(220, 50, 50), 6, new Vector2(52f, 28f)).SceneObject;
        // Only the faces and the badge are turned off. The area itself stays active, and with it
        // the entry component.
        foreach (var face in new[] { entry.objOn, entry.objStageLockOff, entry.objConfingOff, entry.objNoti })
            face.SetActive(false);
        return entry;
    }

    /// <summary>
    /// The top bar's two left blocks on <paramref name="bar"/>: the profile parts already built there (level, nickname
    /// and the profile's tap area) move into the profile block, and the sponsor block takes the same place, hidden,
    /// with its five looks, each one button, and the claim and pack buttons beside the bar's menu button.
    /// </summary>
    public static void TopBarBlocks(PanelMainTop bar)
    {
        ArgumentNullException.ThrowIfNull(bar);
        var t = bar.Transform;
        // Shared by the five looks, which therefore lie on top of each other and are meant to be
        // shown one at a time.
        var at = new Vector2(-255f, 425f);
        var profile = UITemplateParts.Child(t, "NormalProfile");
        // A part that is not found on the bar is skipped. These parts must be built before this
        // call, or they stay outside the profile block and do not hide with it.
        foreach (var part in new[] { "LevelBack", "Level", "Nickname", "Profile" })
            t.Find(part)?.SetParent(profile.Transform);
        bar.normalProfileBase = profile;
        var sponsor = UITemplateParts.Child(t, "SponsorBlock");
        bar.sponsorBase = sponsor;
        var s = sponsor.Transform;

        bar.sponsorFreeActivateBase = TopLook(s, "Free", at, Go, out bar.btnSponsorFreeActivate, "Sponsor_MainTop_Free", "Free sponsor");
        // No term and no caption: the level line added next takes the caption's place at height
        // 26.
        bar.sponsorCoolTimeActivateBase = TopLook(s, "CoolTime", at, Cool, out bar.btnSponsorCoolTimeActivate, string.Empty, string.Empty);
        bar.labelSponsorCoolTimeLevel = TopLine(bar.sponsorCoolTimeActivateBase, "Level", 26f, 18, Gold);
        bar.labelSponsorCoolTimeLeft = TopLine(bar.sponsorCoolTimeActivateBase, "Left", -14f, 14, Text);
        bar.sponsorActivatingBase = TopLook(s, "Activating", at, Cell, out bar.btnSponsorActivatingBase, string.Empty, string.Empty);
        bar.labelSponsorActivatingLevel = TopLine(bar.sponsorActivatingBase, "Level", 26f, 18, Gold);
        bar.labelSponsorActivatingTimeLeft = TopLine(bar.sponsorActivatingBase, "Left", -6f, 16, Text);
        // The bar is 110 wide inside a button of 126, which leaves 8 on either side.
        bar.progressBarSponsorActivatingTimeLeft = TopBar(bar.sponsorActivatingBase.Transform, "TimeBar", new Vector2(0f, -34f), 110, Gold);
        bar.sponsorExceededBase = TopLook(s, "Exceeded", at, Grey, out bar.btnSponsorExceededBase, "Sponsor_MainTop_Exceeded", "Today's contracts");
        bar.labelSponsorExceededDay = TopLine(bar.sponsorExceededBase, "Day", -18f, 20, Gold);
        bar.sponsorGetRewardBase = TopLook(s, "GetReward", at, Gold, out bar.btnSponsorGetRewardBase, "Sponsor_MainTop_Reward", "Contract ended");

        // Beside the menu button, below the bar: the pack the points reach while active, and the claim once ended.
        var packAt = new Vector2(-150f, 330f);
        // The button is a child of the look, so it shows only with that look. Its position is
        // relative to the look, hence the subtraction: (-150, 330) less (-255, 425) gives (105,
        // -95).
        bar.btnSponsorActivatingReward = UITemplateParts.Button(bar.sponsorActivatingBase.Transform, "Reward", string.Empty, Dark, 4, packAt - at, 76, 56);
        bar.textureSponsorActivatingReward = UITemplateParts.Box(bar.btnSponsorActivatingReward.Transform, "Pack", 30, 30, Color.White, 5, new Vector2(-20f, 8f));
        bar.labelSponsorActivatingReward = UITemplateParts.Label(bar.btnSponsorActivatingReward.Transform, "Points", string.Empty, 13, Text, 6, new Vector2(12f, 8f), 50, 20);
        bar.progressBarSponsorReward = TopBar(bar.btnSponsorActivatingReward.Transform, "PointBar", new Vector2(0f, -16f), 66, Go);
        // Uses the same place as the reward button above; the two belong to different looks.
        bar.btnSponsorGetReward = UITemplateParts.Localized(UITemplateParts.Button(bar.sponsorGetRewardBase.Transform, "Claim", "Receive", Go, 4, packAt - at, 76, 56), "Sponsor_Receive");
        bar.textureSponsorGetReward = UITemplateParts.Box(bar.btnSponsorGetReward.Transform, "Pack", 24, 24, Color.White, 6, new Vector2(-26f, 16f));
        // The looks are off as well as the block, so showing the sponsor block takes two steps:
        // activate the block and activate one look.
        foreach (var look in new[] { bar.sponsorFreeActivateBase, bar.sponsorCoolTimeActivateBase, bar.sponsorActivatingBase, bar.sponsorExceededBase, bar.sponsorGetRewardBase })
            look.SetActive(false);
        sponsor.SetActive(false);
    }

    // One look of the sponsor block: its button fills the block; the caption, the translation of the term when there is
    // one, is its first line.
    private static SceneObject TopLook(Transform block, string name, Vector2 at, Color color, out SceneObject? button, string term, TermText caption)
    {
        var look = UITemplateParts.Child(block, name, at);
        button = UITemplateParts.Button(look.Transform, "Button", caption, color, 2, default, 126, 96);
        // An empty term attaches no translation, so the caption stays as passed in.
        if (term.Length > 0)
            UITemplateParts.Localized(button, term);
        // Relies on the button helper creating a label even for an empty caption; without one the
        // next line would fail.
        var label = button.GetComponentInChildren<UILabel>(includeInactive: true)!;
        label.FontSize = 16;
        // Moves the caption from the middle to the upper part of the 96 high button, which leaves
        // room for the lines and the bar below it.
        label.Transform.LocalPosition = new Vector3(0f, 26f, 0f);
        label.SetDimensions(120, 24);
        return look;
    }

    /// <summary>
    /// Starts empty, at a depth above the look's button, and slightly narrower than its 126.
    /// </summary>
    private static UILabel TopLine(SceneObject look, string name, float y, int size, Color color) =>
        UITemplateParts.Label(look.Transform, name, string.Empty, size, color, 4, new Vector2(0f, y), 122, 24);

    private static UIProgressBar TopBar(Transform parent, string name, Vector2 at, int width, Color color)
    {
        var holder = UITemplateParts.Child(parent, name, at);
        var track = UITemplateParts.Box(holder.Transform, "Track", width, 8, Dark, 5);
        // Placed at the track's left edge to match the left pivot set next, so that the bar grows
        // from the left. For a width of 110 that edge is at -55; with a centred pivot it would
        // stick out of the track by half its width.
        var fore = UITemplateParts.Box(holder.Transform, "Fore", width, 8, color, 6, new Vector2(-width / 2f, 0f));
        fore.Pivot = UIPivot.Left;
        var bar = holder.AddComponent<UIProgressBar>();
        // Only the two widgets are wired here; the value is left to the panel that owns the bar.
        bar.BackgroundWidget = track;
        bar.ForegroundWidget = fore;
        return bar;
    }

    private static SceneObject BuildPackInfo(EngineHost host)
    {
        var popup = Popup<PanelPopupSponsorPackInfo>(host, "PanelPopupSponsorPackInfo", 480, 420);
        var t = popup.Transform;
        UITemplateParts.Label(t, "Title", Term("SponsorPackInfo_Title", "Sponsor pack"), 28, Gold, 3, new Vector2(0f, 160f), 400, 40);
        popup.labelPackName = UITemplateParts.Label(t, "PackName", string.Empty, 24, Text, 3, new Vector2(0f, 110f), 400, 34);
        UITemplateParts.Box(t, "PackBack", 150, 150, Dark, 2, new Vector2(0f, 10f));
        // 10 smaller than its back in each direction, which leaves a frame of 5 around the
        // picture.
        popup.texturePack = UITemplateParts.Box(t, "Pack", 140, 140, Color.White, 3, new Vector2(0f, 10f));
        // Hidden until the popup's Fill has a picture to put in, so that no empty white square
        // shows.
        popup.texturePack.SceneObject.SetActive(false);
        UITemplateParts.Box(t, "GaugeBack", 400, 30, Dark, 2, new Vector2(0f, -110f));
        // Same size and place as its back but one depth higher, so the back shows where the gauge
        // is not filled. The number goes above both.
        popup.gaugeBar = Gauge(t, "Gauge", 400, 30, Gold, 3, new Vector2(0f, -110f));
        popup.labelGaugeNum = UITemplateParts.Label(t, "GaugeNum", string.Empty, 20, Text, 4, new Vector2(0f, -110f), 400, 30);
        // The button reaches 233 by 203 from the centre of a 480 by 420 popup, 7 short of its
        // edges.
        popup.btnX = UITemplateParts.CloseButton(t, "Close", Red, 3, new Vector2(205f, 175f), 56, 56);
        return popup.SceneObject;
    }

    /// <summary>
    /// Adds the sponsor topic to the paged help popup <paramref name="root"/>: how the contract works, then the level
    /// page. Call it before the popup's own component is added, so that the popup wires the topic.
    /// </summary>
    public static void AddHelpTopic(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        // Added to the popup's root and not to the topic, so the component is not switched off
        // along with the topic at the end.
        var pages = root.AddComponent<SponsorPopupInfoPages>();
        var topic = UITemplateParts.Child(root.Transform, "Sponsor");
        pages.m_baseGO = topic;
        pages.m_exitBtn = UITemplateParts.CloseButton(topic.Transform, "Exit", Color.FromBytes(160, 60, 60), 8, new Vector2(245f, 285f), 56, 56);

        var rules = UITemplateParts.Child(topic.Transform, "Rules");
        UITemplateParts.Label(rules.Transform, "Title", Term("Help_Sponsor_Title", "Sponsor contracts"), 30, Gold, 3, new Vector2(0f, 250f), 480, 40);
        UITemplateParts.Label(rules.Transform, "Text", Term("Help_Sponsor_Desc",
            "Start a contract and every match you play while it runs earns sponsor points. When it ends, claim the pack your points reached. After a cool-down the next contract is free; gold bars skip the wait."),
            24, Text, 3, new Vector2(0f, 20f), 480, 380);

        var levels = UITemplateParts.Child(topic.Transform, "Levels");
        UITemplateParts.Label(levels.Transform, "Title", Term("Help_Sponsor_Levels", "Sponsor levels"), 30, Gold, 3, new Vector2(0f, 250f), 480, 40);
        var page = levels.AddComponent<UISponsorPopupInfo2>();
        // The grid starts at the height of the row template. Its cells are 100 high and the rows
        // 92, which leaves 8 between rows.
        var grid = UITemplateParts.Child(levels.Transform, "Grid", new Vector2(0f, 170f)).AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        // Rows are ordered by name, so the names given to them decide the order of the levels.
        grid.Sorting = UIGridSorting.Alphabetic;
        grid.CellWidth = 520f;
        grid.CellHeight = 100f;
        page.grid = grid;
        // A sibling of the grid and not its child, so the grid does not lay out the template as
        // one of its rows.
        page.slotTemplate = HelpRow(levels.Transform);

        // The order in the list is the order of the pages: the rules first, then the levels.
        pages.m_pages.AddRange([rules, levels]);
        // Turned off last, when the pages and the exit button are in place; the topic has to be
        // activated to show.
        topic.SetActive(false);
    }

    /// <summary>
    /// Builds one level row: the name in a column on the left, four detail lines on the right. The
    /// name spans -250 to -110 and the lines -105 to 245, so they do not touch within the 510 wide
    /// back.
    /// </summary>
    private static UISponsorPopupInfo2SlotInfo HelpRow(Transform parent)
    {
        var back = UITemplateParts.Box(parent, "RowTemplate", 510, 92, Dark, 3, new Vector2(0f, 170f));
        var row = back.SceneObject.AddComponent<UISponsorPopupInfo2SlotInfo>();
        var b = back.Transform;
        row.sponsorLvName = UITemplateParts.Label(b, "LvName", string.Empty, 20, Gold, 4, new Vector2(-180f, 0f), 140, 80);
        // The four lines are 22 high and 22 apart, filling 88 of the row's 92; a fifth line would
        // need a higher row and a larger grid cell.
        row.cooltime = RowLine(b, "Cooltime", 33f);
        row.duration = RowLine(b, "Duration", 11f);
        row.exceedTime = RowLine(b, "Exceed", -11f);
        row.packProbability = RowLine(b, "PackGrade", -33f);
        return row;
    }

    private static UILabel RowLine(Transform row, string name, float y)
    {
        var label = UITemplateParts.Label(row, name, string.Empty, 17, Text, 4, new Vector2(70f, y), 350, 22);
        // Makes the four lines start at the same edge, -105, whatever the length of their texts.
        label.Alignment = UITextAlignment.Left;
        return label;
    }
}
