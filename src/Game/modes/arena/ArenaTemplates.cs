/*
 * Builds the arena screen and its hole rows in code, and registers a builder for each arena path
 * on the host. Register only stores the builders; when one runs, it creates a root with its panel
 * component and fills that component's public fields with the widgets it makes. _Panel draws the
 * frame, lets one helper per tab add its content, then adds the tab buttons. Labels for live
 * values start empty, and PanelArena writes them and picks the visible tab in OnIn. Wake binds
 * clicks from the same fields, so a button left unassigned here gets no click handler.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>The arena's templates, built in code: the arena screen with its join and hole tabs, and its popups.</summary>
public static partial class ArenaTemplates
{
    /// <summary>The arena screen's path.</summary>
    public const string PanelPath = "UI/PanelArena";

    /// <summary>The ready popup's path.</summary>
    public const string ReadyPath = "UI/PanelPopupArenaReady";

    /// <summary>The star table's path.</summary>
    public const string StarInfoPath = "UI/PanelPopupArenaStarInfo";

    /// <summary>The refill popup's path.</summary>
    public const string RefillPath = "UI/PanelPopupArenaRefill";

    /// <summary>The ticket popup's path.</summary>
    public const string BuyTicketPath = "UI/PanelPopupBuyArenaTicket";

    /// <summary>The unlock notice's path.</summary>
    public const string UnlockPath = "UI/PanelPopupArenaUnlock";

    /// <summary>
    /// These colours are shared by the builders of this partial class, the ticket popup among them,
    /// so a change here shows in several screens.
    /// </summary>
    private static readonly Color Back = Color.FromBytes(18, 40, 30);
    private static readonly Color Band = Color.FromBytes(34, 92, 58);
    private static readonly Color Row = Color.FromBytes(28, 64, 46);
    private static readonly Color Gold = Color.FromBytes(250, 200, 60);
    private static readonly Color Heart = Color.FromBytes(230, 70, 90);

    /// <summary>The built-in picture of the arena's hearts.</summary>
    public const string HeartPicturePath = RefData.CommonDefine.CurrencyPath + "/ArenaHeartIcon";

    // A mark that shows the program's built-in picture, in the mark's colour where the program has none.
    private static UITexture _Picture(UITexture mark, string path)
    {
        // Returns the same mark it was given, so a caller can wrap a Box call and still keep the
        // widget.
        mark.SceneObject.AddComponent<UIBuiltInPicture>().Path = path;
        return mark;
    }

    private static UITexture _HeartIcon(Transform parent, string name, int size, int depth, Vector2 at) =>
        _Picture(UITemplateParts.Box(parent, name, size, size, Heart, depth, at), HeartPicturePath);
    /// <summary>
    /// Dim marks what is not selected or not usable: the off state of a tab button and the closed
    /// join button.
    /// </summary>
    private static readonly Color Dim = Color.FromBytes(70, 80, 76);
    private static readonly Color Text = Color.FromBytes(226, 230, 240);

    /// <summary>Registers the templates on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        // Passes the builders as delegates, so no object is created at this point. Each path has
        // to match the constant used for lookup, as PanelArena does with FindCached when the
        // season ends.
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(PanelPath, _Panel);
        host.Templates.Register(ReadyPath, _Ready);
        host.Templates.Register(StarInfoPath, _StarInfo);
        host.Templates.Register(RefillPath, _Refill);
        host.Templates.Register(UnlockPath, _Unlock);
        host.Templates.Register(SeasonResultPath, _SeasonResult);
        host.Templates.Register(BuyTicketPath, _BuyTicket);
    }

    private static TermText T(string term, string text) => UITemplateParts.Term(term, text);

    /// <summary>The icon atlas's sprite of a star earned.</summary>
    public const string StarSprite = "ArenaStar";

    /// <summary>The icon atlas's sprite of a star's slot: the outline of a star not earned.</summary>
    public const string StarEmptySprite = "ArenaStarEmpty";

    /// <summary>The icon atlas's sprite of a star row whose flags are received: a check mark.</summary>
    public const string ReceivedSprite = UICostIconAtlas.CheckSprite;

    /// <summary>A star of the icon atlas, earned or its empty slot.</summary>
    public static SceneObject Star(Transform parent, string name, bool earned, int size, int depth, Vector2 at) =>
        UICostIconAtlas.Icon(parent, name, earned ? StarSprite : StarEmptySprite, size, size, depth, at).SceneObject;

    // Stars in a row: outlines below, filled stars over them.
    private static (SceneObject?[] On, SceneObject?[] Off) _Stars(Transform parent, int count, Vector2 at, int size, int depth)
    {
        // Index i stands for the same star in both arrays, counted from the left, so a caller can
        // switch on[i] and off[i] as a pair.
        var on = new SceneObject?[count];
        var off = new SceneObject?[count];
        for (int i = 0; i < count; i++)
        {
            // Centres the row on the given point with a gap of 6 between stars. With 5 stars of
            // size 22 the step is 28, so the offsets run -56, -28, 0, 28, 56. Dividing by 2f keeps
            // the half step that an even count needs: 4 stars start at -1.5 steps.
            var p = at + new Vector2((i - ((count - 1) / 2f)) * (size + 6), 0f);
            off[i] = Star(parent, "StarOff" + i, false, size, depth, p);
            on[i] = Star(parent, "StarOn" + i, true, size, depth + 1, p);
        }
        return (on, off);
    }

    /// <summary>
    /// Fills PanelArena's fields from top to bottom of the screen: header, heart and flag band,
    /// holes held, tab contents, tab buttons. The name given to each object is only a label; the
    /// panel reaches its widgets through the fields.
    /// </summary>
    private static SceneObject _Panel(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelArena>(host, "PanelArena", 10);
        var t = panel.Transform;
        // The lobby's tab bar stays in view below the screen: it is the way back out.
        UITemplateParts.Box(t, "Back", 2400, 860, Back, 0, new Vector2(0f, 60f));
        UITemplateParts.Label(t, "Title", T("Arena", "Arena"), 38, Gold, 2, new Vector2(0f, 440f), 400, 50);
        // Between the lobby top bar's currency counters, over the title's row, and its lucky-box button below them.
        panel.btnInfo = UITemplateParts.Button(t, "BtnInfo", "?", UIStyleRole.Secondary, 3, new Vector2(280f, 382f), 44, 44);
        // Stays empty until SeasonLeftTimeRoutine writes the remaining time, which it does once a
        // second while the season is active.
        panel.labelTimeLeft = UITemplateParts.Label(t, "TimeLeft", string.Empty, 22, Text, 2, new Vector2(0f, 395f), 520, 32);
        UITemplateParts.Box(t, "Frame", 600, 110, Band, 1, new Vector2(0f, 320f));
        _HeartIcon(t, "HeartIcon", 34, 2, new Vector2(-250f, 340f));
        panel.labelHeartNumber = UITemplateParts.Label(t, "HeartNumber", string.Empty, 26, Text, 3, new Vector2(-190f, 340f), 90, 36);
        // The countdown label below is a sibling of this object, not its child. PanelArena hides
        // goHeartNext when the hearts are full, and the label has to stay visible then to show the
        // full text.
        panel.goHeartNext = UITemplateParts.Child(t, "HeartNext", new Vector2(-210f, 300f));
        panel.labelHeartTime = UITemplateParts.Label(t, "HeartTime", string.Empty, 20, Text, 3, new Vector2(-210f, 300f), 170, 30);
        // Opens the ticket popup when ticket sale is available, otherwise the refill popup, and
        // that one only below the heart maximum; see OnClickFunction.
        panel.btnHeartInfo = UITemplateParts.Button(t, "BtnHeartInfo", "+", UIStyleRole.Primary, 3, new Vector2(-110f, 340f), 50, 50);
        _Picture(UITemplateParts.Box(t, "FlagIcon", 34, 34, Gold, 2, new Vector2(-20f, 340f)), RefData.CommonDefine.CurrencyFlagPath);
        panel.labelFlagNumber = UITemplateParts.Label(t, "FlagNumber", string.Empty, 26, Text, 3, new Vector2(40f, 340f), 100, 36);
        // A larger square around the flag icon, hidden at build. OnIn shows it after the player
        // has taken a hole whose score is worth flags, and OnOut hides it again.
        panel.goFlagEffet = UITemplateParts.Box(t, "FlagEffect", 60, 60, Gold, 2, new Vector2(-20f, 340f)).SceneObject;
        panel.goFlagEffet.SetActive(false);
        UITemplateParts.Label(t, "OccupationTitle", T("ArenaOccupation", "Holes held"), 18, Text, 3, new Vector2(200f, 350f), 180, 26);
        panel.labelOccupation = UITemplateParts.Label(t, "Occupation", string.Empty, 26, Gold, 3, new Vector2(200f, 318f), 180, 34);
        // Starts at 0; SetOccuInfo later sets the held share of the holes, such as 0.25 for 3 of
        // 12.
        panel.progressBarOccupation = UITemplateParts.Gauge(t, "OccupationBar", 180, 14, 3, new Vector2(200f, 290f), 0f, Gold);
        // Each helper stores its content on the panel. SetTabType hides all five content roots and
        // then shows one, so a new tab must also be added to its list there.
        _JoinTab(panel, t);
        _ArenaTab(panel, t);
        _RankingTab(panel, t);
        _ReplayTab(panel, t);
        _ShopTab(panel, t);
        (panel.btnArenaTab, panel.btnArenaTab_on, panel.btnArenaTab_off, _) = _TabButton(t, "ArenaTab", T("ArenaArenaTab", "Holes"), -225f, false);
        (panel.btnRankingTab, panel.btnRankingTab_on, panel.btnRankingTab_off, panel.btnRankingTab_lock) = _TabButton(t, "RankingTab", T("ArenaRankingTab", "Ranking"), -75f, true);
        (panel.btnReplayTab, panel.btnReplayTab_on, panel.btnReplayTab_off, panel.btnReplayTab_lock) = _TabButton(t, "ReplayTab", T("ArenaReplayTab", "Replays"), 75f, true);
        (panel.btnShopTab, panel.btnShopTab_on, panel.btnShopTab_off, panel.btnShopTab_Noti) = _TabButton(t, "ShopTab", T("ArenaShopTab", "Shop"), 225f, true);
        // The shop's mark is a notice rather than a lock, so it is hidden here. The ranking and
        // replay marks need no such line, as SetUI sets both from whether the player has joined.
        UITools.SetActive(panel.btnShopTab_Noti, false);
        return panel.SceneObject;
    }

    /// <summary>
    /// Builds one button of the tab bar with its two backgrounds and, if mark is true, a badge;
    /// otherwise the last element is null. The callers place the four tabs 150 apart, which leaves
    /// 4 between backgrounds 146 wide. The join content has no button of its own and selects the
    /// holes tab's.
    /// </summary>
    private static (SceneObject Button, SceneObject On, SceneObject Off, SceneObject? Mark) _TabButton(Transform t, string name, TermText text, float x, bool mark)
    {
        var at = new Vector2(x, -330f);
        // Both backgrounds share place and depth, so only one may be active; _Select switches them
        // in opposite directions. The button over them is 10 smaller each way, which leaves a
        // border 5 wide in the state's colour.
        var off = UITemplateParts.Box(t, name + "_off", 146, 70, Dim, 2, at).SceneObject;
        var on = UITemplateParts.Box(t, name + "_on", 146, 70, Gold, 2, at).SceneObject;
        var button = UITemplateParts.Button(t, name, text, UIStyleRole.Secondary, 3, at, 136, 60);
        // A child of the button, so it follows the button's place and visibility; it sits over the
        // top right corner.
        var lockMark = mark ? UITemplateParts.Badge(button.Transform, "Lock", "L", 5, new Vector2(56f, 22f), 26, 26, Heart).SceneObject : null;
        return (button, on, off, lockMark);
    }

    /// <summary>
    /// Builds the content shown to a player who has not joined the season, and stores root and
    /// script on the panel.
    /// </summary>
    private static void _JoinTab(PanelArena panel, Transform t)
    {
        var root = UITemplateParts.Child(t, "JoinBase", new Vector2(0f, -40f));
        var join = root.AddComponent<UIArena_Join>();
        UITemplateParts.Label(root.Transform, "Desc", T("ArenaJoinDesc", "Join the season's league and take its holes."), 26, Text, 3, new Vector2(0f, 120f), 500, 120);
        join.btnJoin = UITemplateParts.Button(root.Transform, "BtnJoin", T("ArenaJoin", "JOIN"), UIStyleRole.Primary, 4, new Vector2(0f, -40f), 260, 80);
        // Has the same place, size and depth as the join button, so the two are alternatives. It
        // is a plain box, not a button, and its caption is a child so that both hide together.
        join.btnDeactivatedJoin = UITemplateParts.Box(root.Transform, "BtnJoinOff", 260, 80, Dim, 4, new Vector2(0f, -40f)).SceneObject;
        UITemplateParts.Label(join.btnDeactivatedJoin.Transform, "Label", T("ArenaJoinClosed", "Entry closed"), 26, Text, 5, Vector2.Zero, 250, 40);
        (panel.joinBase, panel.joinScript) = (root, join);
        // Hidden until SetTabType chooses the join tab.
        root.SetActive(false);
    }

    private static void _ArenaTab(PanelArena panel, Transform t)
    {
        var root = UITemplateParts.Child(t, "ArenaBase", new Vector2(0f, -40f));
        // Hidden from the start. SetTabType calls SetData before it activates this root, so
        // UIArena_Arena has to cope with being filled while inactive.
        root.SetActive(false);
        var tab = root.AddComponent<UIArena_Arena>();
        var grid = UITemplateParts.Child(root.Transform, "Grid", new Vector2(0f, 240f)).AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.Pivot = UIPivot.Top;
        grid.CellWidth = 600f;
        // Rows from _MapSlot are 104 high, so this leaves a gap of 8 between them.
        grid.CellHeight = 112f;
        grid.MaxPerLine = 0;
        tab.grid = grid;
        tab.btnRefresh = UITemplateParts.Button(root.Transform, "BtnRefresh", T("ArenaRefresh", "Refresh"), UIStyleRole.Secondary, 4, new Vector2(0f, -212f), 200, 50);
        // The pattern row hangs on the tab's root and not on the grid, which keeps it out of the
        // grid's own children.
        tab.mapSlotBase = _MapSlot(root.Transform);
        (panel.arenaBase, panel.arenaScript) = (root, tab);
    }

    /// <summary>
    /// Builds one hole row and fills the fields of its UIArenaMapSlot. Positions are relative to
    /// the row's centre: hole and holder on the left, photo right of the middle, action button at
    /// the right end.
    /// </summary>
    private static UIArenaMapSlot _MapSlot(Transform parent)
    {
        var row = UITemplateParts.Box(parent, "MapSlot", 600, 104, Row, 3);
        var rt = row.Transform;
        var slot = row.SceneObject.AddComponent<UIArenaMapSlot>();
        slot.labelHoleNumber = UITemplateParts.Label(rt, "HoleNumber", string.Empty, 26, Gold, 5, new Vector2(-230f, 18f), 130, 36);
        slot.labelHolder = UITemplateParts.Label(rt, "Holder", string.Empty, 20, Text, 5, new Vector2(-60f, 24f), 200, 30);
        slot.labelScore = UITemplateParts.Label(rt, "Score", "-", 22, Text, 5, new Vector2(-60f, -8f), 200, 30);
        slot.goMedalIcon = UITemplateParts.Badge(rt, "Medal", "M", 6, new Vector2(-150f, 24f), 30, 30, Gold).SceneObject;
        slot.texPhoto = UITemplateParts.Box(rt, "Photo", 44, 44, Color.White, 5, new Vector2(95f, 8f));
        // Fully transparent, because it lies one depth above the photo and a solid colour would
        // cover it. It is 52 wide against 44, so a frame picture reaches 4 past the photo on each
        // side.
        slot.texKingdomFrame = UITemplateParts.Box(rt, "KingdomFrame", 52, 52, Color.FromBytes(0, 0, 0, 0), 6, new Vector2(95f, 8f));
        (slot.onStar, slot.offStar) = _Stars(rt, 5, new Vector2(-145f, -34f), 22, 5);
        // The four action buttons share one place, size and depth and stand for different states
        // of the hole, so the row should show one at a time.
        slot.btnConquer = UITemplateParts.Button(rt, "BtnConquer", T("ArenaConquer", "Conquer"), UIStyleRole.Primary, 6, new Vector2(205f, 0f), 160, 64);
        slot.btnChallenge = UITemplateParts.Button(rt, "BtnChallenge", T("ArenaChallenge", "Challenge"), UIStyleRole.Danger, 6, new Vector2(205f, 0f), 160, 64);
        slot.btnWinner = UITemplateParts.Button(rt, "BtnWinner", T("ArenaWinner", "Winner"), UIStyleRole.Primary, 6, new Vector2(205f, 0f), 160, 64, Gold);
        slot.btnAnotherWin = UITemplateParts.Button(rt, "BtnAnotherWin", T("ArenaAnotherWin", "Held"), UIStyleRole.Secondary, 6, new Vector2(205f, 0f), 160, 64);
        return slot;
    }
}
