/*
 * Builds the widget trees of the sponsor popup, the point notice, the pack level-up popup and the
 * invitation in code. Register is the entry point: it ties four paths to four private builders. A
 * builder makes a root carrying its panel component, hangs boxes, labels and buttons below it,
 * stores the parts the panel needs in the component's fields, and returns the root's scene object.
 * The sponsor popup is the largest and is split over BuildSystem, BuildSlot, BuildFaces and
 * BuildOverlay, while its second tab comes from SponsorShipTemplates. No state is kept here
 * between calls, so starting visibility and draw depth are set entirely while building.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;
using static GolfGame.Game.Equipment.SponsorLook;

namespace GolfGame.Game.Equipment;

/// <summary>
/// The sponsor popup's template: two tabs, the header, the level list with its template slot and dot, the five
/// bottom faces and the unlock overlay with its two clips.
/// </summary>
public static class SponsorTemplates
{
    /// <summary>The sponsor popup's path.</summary>
    public const string PanelPopupSponsorPath = "UI/PanelPopupSponsor";

    /// <summary>The point notice's path.</summary>
    public const string PanelSponsorNotiPath = "UI/PanelSponsorNoti";

    /// <summary>The pack level-up popup's path.</summary>
    public const string PanelPopupSponsorPackLvUpPath = "UI/PanelPopupSponsorPackLvUp";

    /// <summary>The invitation's path.</summary>
    public const string PanelPopupGoSponsorPath = "UI/PanelPopupGoSponsor";

    /// <summary>The width of one level slot, the list's cell width.</summary>
    public const int SlotWidth = 140;

    /// <summary>The width of the list's clipped view.</summary>
    public const int ListWidth = 560;


    /// <summary>Registers the template on <paramref name="host"/>, replacing the stand-in at its path.</summary>
    public static void Register(EngineHost host)
    {
        // Checked first, so a null host fails by parameter name before any path is registered. The
        // builders are passed as method references and receive their own host argument when they
        // are run.
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(PanelPopupSponsorPath, BuildSponsor);
        host.Templates.Register(PanelSponsorNotiPath, BuildNoti);
        host.Templates.Register(PanelPopupSponsorPackLvUpPath, BuildPackLvUp);
        host.Templates.Register(PanelPopupGoSponsorPath, BuildGoSponsor);
    }

    /// <summary>
    /// Fills the popup's fields in one pass: close button, currency header, tabs, then the two tab
    /// bodies. This method switches neither body off, so which one shows is decided through the
    /// toggle and the panel.
    /// </summary>
    private static SceneObject BuildSponsor(EngineHost host)
    {
        // Child positions count from the popup's centre. The 620 by 860 frame reaches 310 sideways
        // and 430 up, so the 56-wide close button at (272, 392) ends at 300 and 420, just inside
        // the corner.
        var popup = Popup<PanelPopupSponsor>(host, "PanelPopupSponsor", 620, 860, 0.65f);
        var t = popup.Transform;
        popup.btnX = UITemplateParts.CloseButton(t, "Close", Red, 3, new Vector2(272f, 392f), 56, 56);

        // The three chips are created without a position of their own, so the table is what sets
        // them side by side. Adding a fourth chip means raising Columns, or it wraps to a second
        // row.
        var header = UITemplateParts.Child(t, "Currency", new Vector2(-250f, 392f));
        popup.currencyTable = header.AddComponent<UITable>();
        popup.currencyTable.Columns = 3;
        popup.currencyTable.Padding = new Vector2(8f, 0f);
        popup.labelSponsorExp = Chip(header.Transform, "Exp", Term("Sponsor_Exp", "EXP"), Color.FromBytes(140, 220, 140));
        popup.labelCoin = Chip(header.Transform, "Coin", Term("Coin", "Coins"), Gold);
        popup.labelGold = Chip(header.Transform, "Gold", Term("Goldbar", "Gold"), Color.FromBytes(255, 170, 60));

        var tabs = UITemplateParts.Child(t, "Tabs", new Vector2(0f, 330f));
        popup.toggle = tabs.AddComponent<UIObjectToggleController>();
        TermText[] captions = [Term("Sponsor_Tab_System", "Sponsor"), Term("Sponsor_Tab_Ship", "Sponsorship")];
        // The loop count has to match the captions. Tab 0 stands at x = -140 and tab 1 at -140 +
        // 280 = 140; at 270 wide they leave a gap of 10.
        for (int i = 0; i < 2; i++)
        {
            var button = UITemplateParts.Button(tabs.Transform, "Tab" + i, captions[i], Cell, 3, new Vector2(-140f + i * 280f, 0f), 270, 50);
            var tab = button.AddComponent<UIObjectToggle>();
            // Tabs are appended in the same order, so the toggle index equals the position in
            // m_listToggles. Keep the two in step when adding or reordering tabs.
            tab.m_ToggleIndex = i;
            tab.m_listOnObjects.Add(UITemplateParts.Box(button.Transform, "On", 270, 6, Gold, 5, new Vector2(0f, -22f)).SceneObject);
            // The off state has nothing to draw, so its list gets an empty child; an unselected
            // tab differs only by the missing gold bar.
            tab.m_listOffObjects.Add(UITemplateParts.Child(button.Transform, "Off"));
            popup.toggle.m_listToggles.Add(tab);
        }

        var systemBase = UITemplateParts.Child(t, "SponsorBase");
        popup.sponsorBase = systemBase;
        popup.sponsorSystem = BuildSystem(systemBase);

        var shipBase = UITemplateParts.Child(t, "SponsorShipBase");
        popup.sponsorShipBase = shipBase;
        popup.sponsorShip = SponsorShipTemplates.Build(shipBase, 2);
        return popup.SceneObject;
    }

    /// <summary>
    /// Builds a small box with a fixed caption above a value and returns only the value label, the
    /// part that changes later. The value reads "0" until the panel writes to it.
    /// </summary>
    private static UILabel Chip(Transform parent, string name, TermText caption, Color color)
    {
        var box = UITemplateParts.Box(parent, name, 150, 40, Dark, 3);
        UITemplateParts.Label(box.Transform, "Caption", caption, 14, Text, 4, new Vector2(0f, 11f), 146, 16);
        return UITemplateParts.Label(box.Transform, "Value", "0", 18, color, 4, new Vector2(0f, -7f), 146, 22);
    }

    /// <summary>
    /// Builds the sponsor tab on the given holder: the clipped level list, the page dots, then the
    /// bottom faces and the overlay. The component is added first because the later helpers write
    /// into its fields.
    /// </summary>
    private static UIObjectSponsorSystem BuildSystem(SceneObject holder)
    {
        var system = holder.AddComponent<UIObjectSponsorSystem>();
        var h = holder.Transform;

        var list = UITemplateParts.Child(h, "Slots", new Vector2(0f, 90f));
        var clip = list.AddComponent<UIPanel>();
        clip.Depth = 2;
        clip.Clipping = UIClipping.SoftClip;
        // The view is 560 wide and a cell is 140, so exactly four levels fit at once; the rest are
        // reached by scrolling. Changing either constant changes that count.
        clip.BaseClipRegion = new Vector4(0f, 0f, ListWidth, 380f);
        system.panel = clip;
        var view = list.AddComponent<UIScrollView>();
        view.Movement = UIScrollMovement.Horizontal;
        system.scrollView = view;
        // The grid's origin is the centre of the first cell: -560 / 2 + 140 / 2 = -210. That cell
        // then spans -280 to -140, starting flush with the left edge of the clip region.
        var grid = UITemplateParts.Child(list.Transform, "Grid", new Vector2(-ListWidth / 2f + SlotWidth / 2f, 0f)).AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Horizontal;
        // Cells are ordered by object name, not by the order they were added, so slot names must
        // sort in level order. In plain text order "10" comes before "2", which is why unpadded
        // numbers would not do.
        grid.Sorting = UIGridSorting.Alphabetic;
        // The cells run right from the list's left edge, where the grid stands.
        grid.Pivot = UIPivot.Left;
        grid.CellWidth = SlotWidth;
        grid.CellHeight = 380f;
        system.grid = grid;
        // The slot template hangs beside the list, not under the grid, so the grid does not count
        // it as a cell.
        system.sponsorSlotBase = BuildSlot(h);

        var dots = UITemplateParts.Child(h, "Dots", new Vector2(-24f, -120f)).AddComponent<UIGrid>();
        dots.Arrangement = UIGridArrangement.Horizontal;
        dots.Pivot = UIPivot.Center;
        dots.CellWidth = 24f;
        dots.CellHeight = 24f;
        system.notiGrid = dots;
        // Like the slot template, the dot stays outside its grid. The gold "On" box has the same
        // size and a higher depth than the grey one, so showing it recolours the dot and hiding it
        // turns the dot grey again.
        var dot = UITemplateParts.Box(h, "DotTemplate", 14, 14, Grey, 3, new Vector2(0f, -120f));
        var noti = dot.SceneObject.AddComponent<UIObjectSponsorSystemPageNoti>();
        noti.objOn = UITemplateParts.Box(dot.Transform, "On", 14, 14, Gold, 4).SceneObject;
        system.sponsorNotiBase = noti;

        BuildFaces(system, h);
        BuildOverlay(system, h);
        return system;
    }

    /// <summary>
    /// Builds one level slot in layers told apart by depth: the back at 3, the normal contents at 4
    /// and 5, the lock veil at 6 with its contents at 7 to 9, and the info back at 10 and 11. The
    /// lock parts are children of the veil, so hiding lockedObj hides them all. A new part needs a
    /// depth that fits its layer.
    /// </summary>
    private static UIObjectSponsorSystemSlot BuildSlot(Transform parent)
    {
        // Ten narrower than the cell, so neighbouring slots keep a visible gap.
        var back = UITemplateParts.Box(parent, "SlotTemplate", SlotWidth - 10, 370, Cell, 3, new Vector2(0f, 90f));
        var slot = back.SceneObject.AddComponent<UIObjectSponsorSystemSlot>();
        var b = back.Transform;
        slot.labelLevel = UITemplateParts.Label(b, "Level", "Lv.", 22, Gold, 5, new Vector2(0f, 160f), 120, 30);
        slot.textureEmblem = UITemplateParts.Box(b, "Emblem", 100, 100, Color.FromBytes(200, 200, 210), 4, new Vector2(0f, 80f));
        slot.labelName = UITemplateParts.Label(b, "Name", "", 16, Text, 5, new Vector2(0f, 10f), 126, 40);
        slot.achievedObj = UITemplateParts.Label(b, "Achieved", Term("Sponsor_Achieved", "Done"), 18, Go, 5, new Vector2(0f, -60f), 120, 30).SceneObject;
        var progress = UITemplateParts.Box(b, "InProgress", SlotWidth - 10, 8, Gold, 5, new Vector2(0f, -180f));
        slot.inProgressObj = progress.SceneObject;
        var locked = UITemplateParts.Box(b, "Locked", SlotWidth - 10, 370, new Color(0f, 0f, 0f, 0.55f), 6);
        slot.lockedObj = locked.SceneObject;
        var l = locked.Transform;
        UITemplateParts.Label(l, "Lock", Term("Sponsor_Locked", "Locked"), 16, Grey, 7, new Vector2(0f, -20f), 120, 24);
        var bar = UITemplateParts.Child(l, "Gauge", new Vector2(0f, -60f));
        var track = UITemplateParts.Box(bar.Transform, "Track", 110, 14, Dark, 7);
        // The fill is anchored by its left edge, and x = -55 is half of the track's 110, so it
        // starts where the track starts and grows to the right.
        var fore = UITemplateParts.Box(bar.Transform, "Fore", 110, 14, Color.FromBytes(90, 200, 110), 8, new Vector2(-55f, 0f));
        fore.Pivot = UIPivot.Left;
        slot.lockedGaugeBar = bar.AddComponent<UIProgressBar>();
        slot.lockedGaugeBar.BackgroundWidget = track;
        slot.lockedGaugeBar.ForegroundWidget = fore;
        slot.labelGauge = UITemplateParts.Label(l, "GaugeText", "", 14, Text, 8, new Vector2(0f, -80f), 120, 20);
        // Sits at the same spot as the "i" button built last, but at depth 8 against 5, so on a
        // locked slot the "?" covers it.
        slot.btnLockedInfo = UITemplateParts.Button(l, "LockedInfo", "?", Grey, 8, new Vector2(45f, 160f), 32, 32);
        slot.btnUnlock = UITemplateParts.Button(l, "Unlock", Term("Sponsor_Unlock", "Unlock"), Go, 9, new Vector2(0f, -130f), 110, 44);
        slot.btnUnlock.SetActive(false);
        // Covers the whole slot, the lock's buttons included, since depth 10 lies above them. It
        // starts hidden and shows the explanation once switched on.
        var info = UITemplateParts.Box(l, "BackInfo", SlotWidth - 10, 370, Dark, 10);
        slot.lockedInfo = info.SceneObject;
        slot.labelBackInfoDec = UITemplateParts.Label(info.Transform, "Text", "", 16, Text, 11, default, 120, 200);
        info.SceneObject.SetActive(false);
        slot.btnInfo = UITemplateParts.Button(b, "Info", "i", Cool, 5, new Vector2(45f, 160f), 32, 32);
        return slot;
    }

    /// <summary>
    /// Builds the five bottom faces at one shared position, size and depth. Face returns them
    /// hidden, and two shown together would overlap, so the code that shows one has to hide the
    /// others.
    /// </summary>
    private static void BuildFaces(UIObjectSponsorSystem system, Transform parent)
    {
        var y = new Vector2(0f, -260f);
        var active = Face(parent, "Activating", y, Term("Sponsor_Activating", "Sponsor active"));
        system.objActivatingBase = active;
        system.labelActivatingTimeLeft = UITemplateParts.Label(active.Transform, "TimeLeft", "", 26, Gold, 5, new Vector2(0f, -10f), 400, 34);
        var bar = UITemplateParts.Child(active.Transform, "Bar", new Vector2(0f, -60f));
        var track = UITemplateParts.Box(bar.Transform, "Track", 440, 20, Dark, 5);
        // Same arrangement as the slot's gauge: x = -220 is half of 440, which puts the
        // left-anchored fill at the start of the track.
        var fore = UITemplateParts.Box(bar.Transform, "Fore", 440, 20, Gold, 6, new Vector2(-220f, 0f));
        fore.Pivot = UIPivot.Left;
        system.progressBarSponsorActivatingTimeLeft = bar.AddComponent<UIProgressBar>();
        system.progressBarSponsorActivatingTimeLeft.BackgroundWidget = track;
        system.progressBarSponsorActivatingTimeLeft.ForegroundWidget = fore;

        var exceeded = Face(parent, "Exceeded", y, Term("Sponsor_DayLimit", "Today's contracts are used up"));
        system.objExceededBase = exceeded;
        system.labelExceedNum = UITemplateParts.Label(exceeded.Transform, "Count", "", 30, Text, 5, new Vector2(0f, -30f), 200, 40);

        var cool = Face(parent, "Cooltime", y, Term("Sponsor_CoolTime", "Cooling down"));
        system.objCooltimeBase = cool;
        system.labelCooltimeTimeLeft = UITemplateParts.Label(cool.Transform, "TimeLeft", "", 24, Text, 5, new Vector2(0f, -10f), 400, 32);
        system.btnCooltime = UITemplateParts.Button(cool.Transform, "Buy", "", Cool, 5, new Vector2(0f, -70f), 220, 60);
        // The button's own caption doubles as the price label, so it is looked up instead of
        // built. Inactive objects must be included because Face has already switched the parent
        // off; a search of active objects only would find nothing.
        system.labelCooltimeCost = system.btnCooltime.GetComponentInChildren<UILabel>(includeInactive: true);

        var available = Face(parent, "Available", y, Term("Sponsor_Available", "A free contract is ready"));
        system.objAvailableBase = available;
        system.btnActivateNow = UITemplateParts.Button(available.Transform, "Activate", Term("Sponsor_ActivateNow", "Activate"), Go, 5, new Vector2(0f, -50f), 240, 64);

        var reward = Face(parent, "Reward", y, Term("Sponsor_RewardReady", "The contract ended"));
        system.objRecieveRewardBase = reward;
        system.btnRecieveReward = UITemplateParts.Button(reward.Transform, "Receive", Term("Sponsor_Receive", "Receive"), Gold, 5, new Vector2(0f, -50f), 240, 64);
    }

    /// <summary>
    /// Makes a titled box and switches it off before returning it. Callers add their parts to the
    /// hidden box afterwards, so those parts appear together with the face.
    /// </summary>
    private static SceneObject Face(Transform parent, string name, Vector2 pos, TermText title)
    {
        var box = UITemplateParts.Box(parent, name, 560, 200, Dark, 3, pos);
        UITemplateParts.Label(box.Transform, "Title", title, 22, Text, 4, new Vector2(0f, 70f), 520, 30);
        box.SceneObject.SetActive(false);
        return box.SceneObject;
    }

    /// <summary>
    /// Builds the layer shown when a level is unlocked. It is as large as the popup, and its depths
    /// of 20 and 21 lie above everything else in this tab, whose highest is 11. The collider gives
    /// the overlay an input area of its own over the controls beneath.
    /// </summary>
    private static void BuildOverlay(UIObjectSponsorSystem system, Transform parent)
    {
        var overlay = UITemplateParts.Box(parent, "UnlockOverlay", 620, 860, new Color(0.02f, 0.03f, 0.06f, 0.92f), 20);
        overlay.SceneObject.AddComponent<BoxColliderUI>();
        system.objPopupUnlockSponsor = overlay.SceneObject;
        var o = overlay.Transform;
        UITemplateParts.Label(o, "Title", Term("Sponsor_Unlocked", "New sponsor level"), 30, Gold, 21, new Vector2(0f, 250f), 500, 40);
        var emblem = UITemplateParts.Box(o, "Emblem", 200, 200, Color.White, 21, new Vector2(0f, 60f));
        system.texturePopupUnlockEmblem = emblem;
        system.labelUnlockSponsorLv = UITemplateParts.Label(o, "Level", "", 34, Text, 21, new Vector2(0f, -90f), 300, 44);
        system.labelUnlockSponsorName = UITemplateParts.Label(o, "Name", "", 24, Text, 21, new Vector2(0f, -140f), 400, 34);
        // The overlay and the emblem each get their own player, so the opening clip and the emblem
        // clip can be started separately.
        system.animPopupUnlock = overlay.SceneObject.AddComponent<ClipPlayer>();
        system.animPopupUnlock.AddClip(EquipTemplates.Pulse("SponsorUnlockOpen", 0.284f, 1.04f));
        // The default is taken from the player's first state, so the clip has to be added before
        // this line; with no clip there would be no entry at index 0.
        system.animPopupUnlock.DefaultClip = system.animPopupUnlock.States[0].Clip;
        system.animUnlock = emblem.SceneObject.AddComponent<ClipPlayer>();
        system.animUnlock.AddClip(EquipTemplates.Pulse("SponsorUnlockEmblem", 1.3f, 1.25f));
        system.animUnlock.DefaultClip = system.animUnlock.States[0].Clip;
        // Switched off last, once all parts and clips are in place, so the popup opens without the
        // overlay.
        overlay.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Builds the point notice. The back and the contents are siblings at the same position, so the
    /// panel can show or hide the contents while the back stays.
    /// </summary>
    private static SceneObject BuildNoti(EngineHost host)
    {
        var noti = UITemplateParts.Root<PanelSponsorNoti>(host, "PanelSponsorNoti", 30);
        var t = noti.Transform;
        noti.m_objBack = UITemplateParts.Box(t, "Back", 600, 220, new Color(0.05f, 0.07f, 0.12f, 0.9f), 1, new Vector2(0f, 200f)).SceneObject;
        var contents = UITemplateParts.Child(t, "Contents", new Vector2(0f, 200f));
        noti.m_objContents = contents;
        var c = contents.Transform;
        UITemplateParts.Label(c, "Title", Term("Sponsor_PointTitle", "Sponsor points"), 24, Gold, 3, new Vector2(40f, 80f), 400, 30);
        noti.rewardTexture = UITemplateParts.Box(c, "Pack", 120, 120, Color.FromBytes(200, 160, 90), 3, new Vector2(-220f, 0f));
        var uncomplete = UITemplateParts.Child(c, "Uncomplete", new Vector2(60f, 10f));
        noti.m_objUncomplete = uncomplete;
        UITemplateParts.Box(uncomplete.Transform, "Track", 360, 28, Dark, 3);
        noti.spriteGauge = Gauge(uncomplete.Transform, "Gauge", 360, 28, Go, 4);
        // The full bar has the gauge's size and position, so it can take the place of the
        // "Uncomplete" group. The gauge text belongs to neither of them and lies at depth 6, so it
        // stays readable whichever is shown.
        var complete = UITemplateParts.Box(c, "Complete", 360, 28, Gold, 4, new Vector2(60f, 10f));
        noti.m_objComplete = complete.SceneObject;
        complete.SceneObject.SetActive(false);
        noti.labelGauge = UITemplateParts.Label(c, "GaugeText", "", 20, Text, 6, new Vector2(60f, 10f), 360, 28);
        noti.labelDesc = UITemplateParts.Label(c, "Desc", "", 20, Text, 4, new Vector2(60f, -50f), 400, 30);
        // The player sits on the root, the object that also carries PanelSponsorNoti, whose method
        // the clip event names. No default clip is set here; the panel holds both clips in its
        // fields.
        var player = noti.SceneObject.AddComponent<ClipPlayer>();
        noti.m_AniIntroClip = Slide("SponsorNotiIntro", 0.35f, 420f, 0f);
        // The event lies at time 0, so OnFullCharge belongs to the start of the closing slide, not
        // its end. Using nameof keeps the name in step when the method is renamed.
        noti.m_AniOuttroClip = Slide("SponsorNotiOuttro", 0.35f, 0f, 420f).AddEvent(new ClipEvent(0f, nameof(PanelSponsorNoti.OnFullCharge)));
        player.AddClip(noti.m_AniIntroClip);
        player.AddClip(noti.m_AniOuttroClip);
        return noti.SceneObject;
    }

    /// <summary>
    /// Makes a clip with two keys on the vertical position, the second at the clip's full length so
    /// the movement ends with the clip. The intro, for example, has 420 at time 0 and 0 at 0.35;
    /// the closing slide runs the same way back.
    /// </summary>
    private static AnimationClip Slide(string name, float length, float from, float to) =>
        new AnimationClip(name, length).AddCurve(new CurveBinding(string.Empty, CurveTarget.PositionY), new AnimationCurve([new Keyframe(0f, from), new Keyframe(length, to)]));

    /// <summary>
    /// Builds the pack popup with the pack picture and the gauge on separate clip players, so the
    /// two can pulse at different moments. The glow, the "improved" line and the close button start
    /// hidden, which leaves the panel to reveal them in its own order.
    /// </summary>
    private static SceneObject BuildPackLvUp(EngineHost host)
    {
        var popup = Popup<PanelPopupSponsorPackLvUp>(host, "PanelPopupSponsorPackLvUp", 520, 560, 0.7f);
        var t = popup.Transform;
        UITemplateParts.Label(t, "Title", Term("SponsorPackLvUp_Title", "Sponsor pack"), 30, Gold, 3, new Vector2(0f, 230f), 440, 40);
        popup.texturePack = UITemplateParts.Box(t, "Pack", 200, 200, Color.FromBytes(200, 160, 90), 3, new Vector2(0f, 60f));
        popup.packAnim = popup.texturePack.SceneObject.AddComponent<ClipPlayer>();
        popup.packAnim.AddClip(EquipTemplates.Pulse("Pack", 0.7f, 1.2f));
        popup.labelPackName = UITemplateParts.Label(t, "PackName", "", 24, Text, 3, new Vector2(0f, -70f), 440, 34);
        var bar = UITemplateParts.Child(t, "Gauge", new Vector2(0f, -130f));
        var track = UITemplateParts.Box(bar.Transform, "Track", 400, 30, Dark, 3);
        // x = -200 is half of the track's 400, so the left-anchored fill begins at the track's
        // left edge.
        var fore = UITemplateParts.Box(bar.Transform, "Fore", 400, 30, Go, 4, new Vector2(-200f, 0f));
        fore.Pivot = UIPivot.Left;
        popup.progressBar = bar.AddComponent<UIProgressBar>();
        popup.progressBar.BackgroundWidget = track;
        popup.progressBar.ForegroundWidget = fore;
        popup.progressBarAnim = bar.AddComponent<ClipPlayer>();
        popup.progressBarAnim.AddClip(EquipTemplates.Pulse("Gauge", 0.7f, 1.06f));
        popup.labelGaugeNum = UITemplateParts.Label(t, "GaugeNum", "", 20, Text, 6, new Vector2(0f, -130f), 400, 30);
        var fx = UITemplateParts.Child(t, "FX");
        popup.fxBase = fx;
        // Larger than the 400 by 30 track, so the glow stands out by 10 at each side and 7 above
        // and below. Depth 5 puts it over the fill at 4 but under the number at 6.
        popup.progressBarFX = UITemplateParts.Box(fx.Transform, "GaugeFX", 420, 44, new Color(1f, 0.85f, 0.3f, 0.5f), 5, new Vector2(0f, -130f)).SceneObject;
        popup.progressBarFX.SetActive(false);
        popup.objImprovedResult = UITemplateParts.Label(t, "Improved", Term("SponsorPackLvUp_Improved", "Pack improved!"), 26, Gold, 3, new Vector2(0f, -190f), 400, 34).SceneObject;
        popup.objImprovedResult.SetActive(false);
        popup.btnX = UITemplateParts.CloseButton(t, "Close", Red, 3, new Vector2(225f, 245f), 56, 56);
        // Until the panel shows this button, the player cannot use it to leave the popup.
        popup.btnX.SetActive(false);
        return popup.SceneObject;
    }

    /// <summary>
    /// Builds the invitation. The texts and the emblem are fixed, so only the Go button is stored
    /// in a field; this method adds no close button.
    /// </summary>
    private static SceneObject BuildGoSponsor(EngineHost host)
    {
        var popup = Popup<PanelPopupGoSponsor>(host, "PanelPopupGoSponsor", 520, 460);
        var t = popup.Transform;
        UITemplateParts.Label(t, "Title", Term("Sponsor_GoTitle", "Sponsors want you!"), 32, Gold, 3, new Vector2(0f, 170f), 460, 44);
        UICostIconAtlas.Icon(t, "Emblem", "SponsorIcon", 150, 150, 2, new Vector2(0f, 40f));
        UITemplateParts.Label(t, "Desc", Term("Sponsor_GoDesc", "Sign a contract and earn packs with every match."), 22, Text, 3, new Vector2(0f, -80f), 460, 60);
        popup.btnGo = UITemplateParts.Button(t, "Go", Term("Sponsor_Go", "Let's go"), Go, 3, new Vector2(0f, -170f), 240, 64);
        return popup.SceneObject;
    }
}
