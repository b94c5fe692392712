/*
 * Builds, in code, the widget trees of the tournament popup's level-selection and main pages,
 * together with the timetable tab that the main page holds. A page builder adds the page component
 * to a new child object, creates boxes, labels and buttons under it, and stores in the component's
 * fields the parts that are to be filled or switched later. Fixed captions are set here, while
 * amounts, names and times start as empty text. Parts that are alternatives to one another are
 * stacked on one spot. Both pages are returned inactive, so they have to be activated before
 * anything shows. Smaller builders make the repeated pieces: level bars, round markers, the suffix
 * row and the timetable entries.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

// The popup's level-selection and main pages.
public static partial class TournamentTemplates
{
    /// <summary>The most levels a bar lays out.</summary>
    public const int MAX_LEVELS = 4;

    /// <summary>
    /// Returns the page component rather than its object; the page's parts are reached through its
    /// fields. The rows go from top to bottom: level bar, who may enter, fees and prizes, final
    /// rewards, then the enter button.
    /// </summary>
    private static UITournamentSelectLevel _SelectLevel(Transform parent)
    {
        var root = UITemplateParts.Child(parent, "SelectLevel");
        var page = root.AddComponent<UITournamentSelectLevel>();
        var t = root.Transform;
        // One bar is prepared for each possible number of levels, so the bar for n levels is at
        // list index n - 1: three levels use index 2. The bars share one position and start
        // hidden, so only the one that fits should be activated.
        for (int n = 1; n <= MAX_LEVELS; n++)
            page.listSelectLevelTapList.Add(_LevelBar(t, n));
        // The holder is not created here: it has to exist as soon as the component is added, and
        // its fields are filled through this reference.
        var open = page.dataOpenLevel;
        UITemplateParts.Box(t, "OpenBack", 540, 90, Panel, 3, new Vector2(0f, 160f));
        UITemplateParts.Label(t, "OpenTitle", Term("Tournament_WhoMayEnter", "Who may enter"), 20, Dim, 4, new Vector2(0f, 190f), 500, 28);
        // The trophy range, the division range and the "Everyone" label are three forms of the
        // same entry condition, all centred at (0, 150). None of them is switched off here, so
        // they would print over each other unless one is chosen before the page is shown.
        open.objTrophy = UITemplateParts.Child(t, "Trophy", new Vector2(0f, 150f));
        UITemplateParts.Label(open.objTrophy.Transform, "Caption", Term("Tournament_TrophyRange", "Trophies"), 22, Text, 4, new Vector2(-150f, 0f), 200, 32);
        open.labelTorphy = UITemplateParts.Label(open.objTrophy.Transform, "Range", string.Empty, 26, Gold, 4, new Vector2(90f, 0f), 260, 32);
        open.objDivision = UITemplateParts.Child(t, "Division", new Vector2(0f, 150f));
        open.textureDivisionL = UITemplateParts.Box(open.objDivision.Transform, "IconL", 40, 40, Color.White, 4, new Vector2(-200f, 0f));
        open.labelDivisionL = UITemplateParts.Label(open.objDivision.Transform, "NameL", string.Empty, 22, Text, 4, new Vector2(-100f, 0f), 160, 32);
        UITemplateParts.Label(open.objDivision.Transform, "To", "~", 22, Text, 4, default, 30, 32);
        open.textureDivisionR = UITemplateParts.Box(open.objDivision.Transform, "IconR", 40, 40, Color.White, 4, new Vector2(60f, 0f));
        open.labelDivisionR = UITemplateParts.Label(open.objDivision.Transform, "NameR", string.Empty, 22, Text, 4, new Vector2(160f, 0f), 160, 32);
        // Only the object is kept, because this text is fixed and needs nothing but switching on
        // and off.
        open.objEveryOne = UITemplateParts.Label(t, "EveryOne", Term("Tournament_EveryOne", "Everyone"), 24, Text, 4, new Vector2(0f, 150f), 400, 32).SceneObject;
        UITemplateParts.Box(t, "FeeBack", 540, 120, Panel, 3, new Vector2(0f, 40f));
        UITemplateParts.Label(t, "AdmissionCaption", Term("Tournament_AdmissionFee", "Admission"), 20, Dim, 4, new Vector2(-180f, 80f), 160, 28);
        page.labelAdmissionFee = UITemplateParts.Label(t, "AdmissionFee", string.Empty, 26, Gold, 4, new Vector2(-180f, 48f), 160, 32);
        _CoinBeside(page.labelAdmissionFee, 26);
        // Stands exactly on the admission amount, as its replacement when there is nothing to pay.
        // The coin is attached to the amount label, so hiding that label removes the coin too and
        // leaves "Free" alone.
        page.objAdmissionFeeFree = UITemplateParts.Label(t, "AdmissionFree", Term("Tournament_Free", "Free"), 26, Go, 4, new Vector2(-180f, 48f), 160, 32).SceneObject;
        UITemplateParts.Label(t, "CoinCaption", Term("Tournament_CoinPerGame", "Coins per game"), 20, Dim, 4, new Vector2(0f, 80f), 180, 28);
        page.labelCoinPerGame = UITemplateParts.Label(t, "CoinPerGame", string.Empty, 26, Gold, 4, new Vector2(0f, 48f), 160, 32);
        _CoinBeside(page.labelCoinPerGame, 26);
        UITemplateParts.Label(t, "PrizeCaption", Term("Tournament_PrizePerGame", "Prize per win"), 20, Dim, 4, new Vector2(180f, 80f), 180, 28);
        page.labelWiningPerGame = UITemplateParts.Label(t, "PrizePerGame", string.Empty, 26, Gold, 4, new Vector2(180f, 48f), 160, 32);
        // The coin and point labels of the clan form divide the room of the single prize label
        // above: that one spans x 100 to 260, these two span 100 to 200 and 190 to 270. Showing
        // the single label together with the pair would overlap them.
        page.labelClanWinningPerGame = UITemplateParts.Label(t, "ClanPrizePerGame", string.Empty, 26, Gold, 4, new Vector2(150f, 48f), 100, 32);
        page.labelClanPointPerGame = UITemplateParts.Label(t, "ClanPointPerGame", string.Empty, 22, Go, 4, new Vector2(230f, 48f), 80, 32);
        UITemplateParts.Label(t, "RewardsCaption", Term("Tournament_FinalRewards", "Final rewards"), 22, Dim, 4, new Vector2(0f, -40f), 500, 28);
        (page.uiScrollView, page.uiWrapContent) = _RewardList(t, "Rewards", new Vector2(0f, -170f), 228, 52);
        // The button has no caption of its own, because its text comes from one of two children:
        // "Free", or "Fee" with a caption and an amount. Both are left active here, so one of them
        // must be hidden when the button is set up.
        page.btnEnter = UITemplateParts.Button(t, "BtnEnter", string.Empty, UIStyleRole.Primary, 6, new Vector2(0f, -360f), 280, 80);
        page.objBtnEnterFree = UITemplateParts.Label(page.btnEnter.Transform, "Free", Term("Tournament_EnterFree", "ENTER FREE"), 28, Color.White, 8, default, 260, 40).SceneObject;
        page.objBtnEnterAdmissionFee = UITemplateParts.Child(page.btnEnter.Transform, "Fee");
        UITemplateParts.Label(page.objBtnEnterAdmissionFee.Transform, "Caption", Term("Tournament_Enter", "ENTER"), 24, Color.White, 8, new Vector2(0f, 14f), 260, 30);
        page.labelBtnEnterAdmissionFee = UITemplateParts.Label(page.objBtnEnterAdmissionFee.Transform, "Amount", string.Empty, 22, Gold, 8, new Vector2(0f, -16f), 260, 28);
        _CoinBeside(page.labelBtnEnterAdmissionFee, 22);
        // Has the position and size of the enter button and takes its place when entry is refused.
        // It starts hidden so that the two do not cover each other.
        page.btnNegative = UITemplateParts.Button(t, "BtnNegative", Term("Tournament_CannotEnter", "NOT OPEN TO YOU"), Grey, 6, new Vector2(0f, -360f), 280, 80);
        page.btnNegative.SetActive(false);
        root.SetActive(false);
        return page;
    }

    // The bar laid out for n levels: n buttons side by side.
    private static UITournamentSelectLevelTap _LevelBar(Transform parent, int n)
    {
        var root = UITemplateParts.Child(parent, "LevelBar" + n, new Vector2(0f, 270f));
        var bar = root.AddComponent<UITournamentSelectLevelTap>();
        // At most 170 wide, otherwise an equal share of 540 less a gap of 8. One, two or three
        // levels give 532, 262 and 172, all cut to 170; four give 135 - 8 = 127. The division is a
        // whole-number one, and n must not be zero.
        int width = Math.Min(170, 540 / n - 8);
        for (int i = 0; i < n; i++)
        {
            // Centres the row on the bar: the buttons stand width + 8 apart around the middle
            // index. For n = 4 the step is 135 and x runs -202.5, -67.5, 67.5, 202.5. Dividing by
            // 2f matters, since whole-number division would give 1 instead of 1.5 and push the row
            // half a step to the right.
            var at = new Vector2(((i - ((n - 1) / 2f)) * (width + 8)), 0f);
            var button = UITemplateParts.Box(root.Transform, "Level" + i, width, 100, Panel, 3, at).SceneObject;
            // The collider is on the button object itself and not on the "On" or "Off" child, so
            // the button can be hit whichever of the two looks is showing.
            button.AddComponent<BoxColliderUI>();
            var slot = button.AddComponent<UITournamentSelectLevelTapSlot>();
            slot.btn = button;
            // "On" and "Off" are two full looks of one button, with the same size, place and
            // depth. Exactly one should be active; as built it is "On", because "Off" is hidden at
            // the end of the loop.
            var on = UITemplateParts.Box(button.Transform, "On", width, 100, Go, 4);
            slot.objOn = on.SceneObject;
            slot.spBtnOn = on;
            // Depths within the lit look rise from the tinted base at 4 to the gradient at 5, the
            // name's plate at 6, and the icon and name at 7. A new part has to fit into this order
            // or it will be covered.
            slot.spBtnOnGradient = UITemplateParts.Box(on.Transform, "Gradient", width, 100, Color.White, 5);
            var onIcon = UITemplateParts.Child(on.Transform, "Icon", new Vector2(0f, 18f));
            slot.IconOn = onIcon.AddComponent<UISprite>();
            slot.IconOn.SetDimensions(40, 40);
            slot.IconOn.Depth = 7;
            UICostIconAtlas.Attach(slot.IconOn);
            // The name in the level's colour reads on a dark plate over the tinted button.
            UITemplateParts.Box(on.Transform, "Plate", width - 16, 40, Panel, 6, new Vector2(0f, -22f));
            slot.labelOn = UITemplateParts.Label(on.Transform, "Name", string.Empty, 22, Color.White, 7, new Vector2(0f, -22f), width - 20, 32);
            var off = UITemplateParts.Box(button.Transform, "Off", width, 100, Off, 4);
            slot.objOff = off.SceneObject;
            var offIcon = UITemplateParts.Child(off.Transform, "Icon", new Vector2(0f, 18f));
            slot.IconOff = offIcon.AddComponent<UISprite>();
            slot.IconOff.SetDimensions(40, 40);
            slot.IconOff.Depth = 7;
            UICostIconAtlas.Attach(slot.IconOff);
            slot.labelOff = UITemplateParts.Label(off.Transform, "Name", string.Empty, 22, Dim, 6, new Vector2(0f, -20f), width - 8, 32);
            off.SceneObject.SetActive(false);
            // Slots are added from left to right, so a slot's list index is also its position in
            // the bar.
            bar.listSlot.Add(slot);
        }
        root.SetActive(false);
        return bar;
    }

    /// <summary>
    /// Header, suffix row, prize and play button fill the upper part, and a strip of three tabs
    /// stands above a shared area for the tab contents. The tab contents come from their own
    /// builders, except for the rewards tab, which is put together here.
    /// </summary>
    private static UITournamentMain _Main(Transform parent)
    {
        var root = UITemplateParts.Child(parent, "Main");
        var page = root.AddComponent<UITournamentMain>();
        var t = root.Transform;
        // The emblems follow the order of Levels, and the assignment after the loop takes them by
        // index 0 to 3 as rookie, challenger, premier and king. Levels therefore needs at least
        // four entries in that order: fewer would throw, and another order would swap the emblems.
        // All of them stand on the same spot.
        var emblems = new SceneObject[Levels.Length];
        for (int i = 0; i < Levels.Length; i++)
            emblems[i] = _Emblem(t, Levels[i].Name, Levels[i].Color, new Vector2(-200f, 270f), 110);
        (page.objLevelRookie, page.objLevelChallenger, page.objPremier, page.objKing) = (emblems[0], emblems[1], emblems[2], emblems[3]);
        page.labelRoundName = UITemplateParts.Label(t, "RoundName", string.Empty, 30, Gold, 4, new Vector2(70f, 300f), 380, 40);
        page.labelCenterRoundEndTime = UITemplateParts.Label(t, "CenterEndTime", string.Empty, 24, Text, 4, new Vector2(70f, 260f), 380, 32);
        page.labelRounInfoState = UITemplateParts.Label(t, "RoundState", string.Empty, 26, Gold, 4, new Vector2(70f, 225f), 380, 34);
        // The markers stand in the same band as the centred end time and the round state above, so
        // these would run into each other if shown together.
        var markers = UITemplateParts.Child(t, "Markers", new Vector2(70f, 240f));
        page.uiGrid = markers.AddComponent<UIGrid>();
        page.uiGrid.Arrangement = UIGridArrangement.Horizontal;
        // Markers are 100 wide, so a cell of 110 leaves a gap of 10 between neighbours. They are
        // created without a position of their own and rely on the grid to spread them.
        page.uiGrid.CellWidth = 110f;
        page.uiGrid.Pivot = UIPivot.Center;
        for (int i = 0; i < 3; i++)
            page.listQualifyingRoundSlot.Add(_Marker(markers.Transform, i));
        page.labelBottomRoundEndTime = UITemplateParts.Label(t, "BottomEndTime", string.Empty, 22, Text, 4, new Vector2(70f, 190f), 380, 30);
        var suffixes = UITemplateParts.Child(t, "Suffixes", new Vector2(-150f, 130f));
        page.uiGridSuffix = suffixes.AddComponent<UIGrid>();
        page.uiGridSuffix.Arrangement = UIGridArrangement.Horizontal;
        // The grid orders its children by object name, so the names given to the rows placed in it
        // decide their order on the screen, not the order in which they are added.
        page.uiGridSuffix.Sorting = UIGridSorting.Alphabetic;
        page.uiGridSuffix.CellWidth = 100f;
        page.uiGridSuffix.Pivot = UIPivot.Left;
        // The base row is a child of the page and not of the grid, and it is hidden, so it takes
        // no cell itself.
        page.objBaseSuffix = _SuffixRow(t);
        UITemplateParts.Label(t, "PrizeCaption", Term("Tournament_PrizePerGame", "Prize per win"), 20, Dim, 4, new Vector2(-150f, 70f), 200, 28);
        page.labelWinnerCoin = UITemplateParts.Label(t, "WinnerCoin", string.Empty, 28, Gold, 4, new Vector2(-150f, 40f), 200, 34);
        // As on the level page, the clan's coin and point labels share the room of the single
        // winner label: that one spans x -250 to -50, these span -240 to -120 and -130 to -50.
        page.labelClanWinnerCoin = UITemplateParts.Label(t, "ClanWinnerCoin", string.Empty, 28, Gold, 4, new Vector2(-180f, 40f), 120, 34);
        page.labelClanWinnerPoint = UITemplateParts.Label(t, "ClanWinnerPoint", string.Empty, 22, Go, 4, new Vector2(-90f, 40f), 80, 34);
        // The play button, the refusing button and the gauge share the centre (150, 55) and the
        // width 250. The last two start hidden, which leaves the play button as the one seen
        // first.
        page.btnEnter = UITemplateParts.Button(t, "BtnEnter", string.Empty, UIStyleRole.Primary, 6, new Vector2(150f, 55f), 250, 90);
        UITemplateParts.Label(page.btnEnter.Transform, "Caption", Term("Tournament_Play", "PLAY"), 28, Color.White, 8, new Vector2(0f, 20f), 240, 34);
        page.labelBtnEnterHoleNum = UITemplateParts.Label(page.btnEnter.Transform, "HoleNum", string.Empty, 20, Color.White, 8, new Vector2(-50f, -22f), 120, 28);
        page.labelBtnEnterEntryFee = UITemplateParts.Label(page.btnEnter.Transform, "EntryFee", string.Empty, 20, Gold, 8, new Vector2(60f, -22f), 100, 28);
        _CoinBeside(page.labelBtnEnterEntryFee, 20);
        page.btnNegative = UITemplateParts.Button(t, "BtnNegative", Term("Tournament_NoGame", "NO GAME LEFT"), Grey, 6, new Vector2(150f, 55f), 250, 90);
        page.btnNegative.SetActive(false);
        var gauge = UITemplateParts.Gauge(t, "Gauge", 250, 30, 7, new Vector2(150f, 55f));
        page.objRootGuage = gauge.SceneObject;
        page.sprLoadingGauge = gauge;
        gauge.SceneObject.SetActive(false);
        // The tabs are 170 wide and stand 180 apart, which leaves 10 between them. Each one
        // belongs to a content object built below at (0, -230).
        page.scriptBtnTapRankings = _OnOff(t, "TabRankings", Term("Tournament_TabRankings", "Rankings"), new Vector2(-180f, -30f), 170);
        page.scriptBtnTapRewards = _OnOff(t, "TabRewards", Term("Tournament_TabRewards", "Rewards"), new Vector2(0f, -30f), 170);
        page.scriptBtnTapRoundInfo = _OnOff(t, "TabRoundInfo", Term("Tournament_TabTimetable", "Timetable"), new Vector2(180f, -30f), 170);
        // Laid over the middle tab, with the same centre and width and at depth 7 so that it
        // covers the tab's face. It starts hidden, so the rewards tab looks open by default.
        page.objTapRewardsLock = UITemplateParts.Box(t, "RewardsLock", 170, 52, Grey, 7, new Vector2(0f, -30f)).SceneObject;
        UITemplateParts.Label(page.objTapRewardsLock.Transform, "Lock", Term("Tournament_Locked", "Locked"), 20, Dim, 8, default, 160, 30);
        page.objTapRewardsLock.SetActive(false);
        page.uiRankings = _Rankings(t);
        // The three tab contents are built inactive at the same place, so no tab is open until one
        // content object is activated. objSelf gives the component the object to switch.
        var rewards = UITemplateParts.Child(t, "RewardsTab", new Vector2(0f, -230f));
        page.uiRewards = rewards.AddComponent<UITournamentRawards>();
        page.uiRewards.objSelf = rewards;
        (page.uiRewards.uiScrollView, page.uiRewards.uiWrapContent) = _RewardList(rewards.Transform, "List", new Vector2(0f, 0f), 300, 53);
        rewards.SetActive(false);
        page.uiRoundInfo = _Timetable(t);
        root.SetActive(false);
        return page;
    }

    // The fees are paid in coins: the coin's picture stands just before the amount, a child of the label, so that it
    // shows and hides with it.
    private static void _CoinBeside(UILabel label, int size) => UITemplateParts.Price(label, Galloran.Shared.ECostType.Coin, size);

    /// <summary>The arrow's picture in the icons' atlas, over the qualifying round played now.</summary>
    public const string QualifyArrowSprite = "QualifyArrow";

    /// <summary>
    /// Shared by the main page and the timetable entries. The result is a plain data object and not
    /// a component, so it is reachable only through the list the caller adds it to.
    /// </summary>
    private static UITournamentMain.QualifyingRoundSlot _Marker(Transform parent, int index)
    {
        var slot = UITemplateParts.Child(parent, "Marker" + index);
        var marker = new UITournamentMain.QualifyingRoundSlot { objSlot = slot };
        // "On" and "Off" cover each other exactly at the same depth, and both are active as built,
        // as is the arrow. The state has to be set for each marker before it is shown.
        var on = UITemplateParts.Box(slot.Transform, "On", 100, 36, Go, 5);
        marker.objOn = on.SceneObject;
        marker.labelOnQualifyingNum = UITemplateParts.Label(on.Transform, "Num", string.Empty, 20, Color.White, 6, default, 96, 30);
        var off = UITemplateParts.Box(slot.Transform, "Off", 100, 36, Grey, 5);
        marker.objOff = off.SceneObject;
        marker.labelOff = UITemplateParts.Label(off.Transform, "Num", string.Empty, 20, Dim, 6, default, 96, 30);
        // The box reaches 18 above the centre and the arrow is 24 high, so at y = 32 its lower
        // edge is at 20, just clear of the box.
        marker.objArrow = UICostIconAtlas.Icon(slot.Transform, "Arrow", QualifyArrowSprite, 24, 24, 6, new Vector2(0f, 32f)).SceneObject;
        return marker;
    }

    /// <summary>
    /// Builds one hidden row and returns its object; the component can be fetched from that object.
    /// The width of 94 fits the main page's suffix grid, whose cells are 100 wide.
    /// </summary>
    private static SceneObject _SuffixRow(Transform parent)
    {
        var back = UITemplateParts.Box(parent, "SuffixRow", 94, 64, Color.FromBytes(36, 64, 104), 4);
        back.SceneObject.AddComponent<BoxColliderUI>();
        var row = back.SceneObject.AddComponent<PanelSelectStageSuffix>();
        row.m_iconSuffix = UITemplateParts.Child(back.Transform, "Icon", new Vector2(0f, 19f)).AddComponent<UISprite>();
        row.m_iconSuffix.SetDimensions(22, 22);
        row.m_iconSuffix.Depth = 6;
        UICostIconAtlas.Attach(row.m_iconSuffix);
        // The mark above, the type and value in two lines under it.
        row.m_labelSuffixInfo = UITemplateParts.Label(back.Transform, "Info", string.Empty, 16, Color.White, 5, new Vector2(0f, -10f), 90, 40);
        // The description is a bubble above the row: it is wider than the row and its lower edge,
        // at 40, clears the row's top at 32. Depth 13 puts it over the neighbouring rows it
        // reaches across. It is hidden separately, so showing the row does not open it.
        row.m_lableSuffixDesc = UITemplateParts.Label(back.Transform, "Desc", string.Empty, 18, Color.White, 13, new Vector2(0f, 70f), 260, 60);
        row.m_lableSuffixDesc.SceneObject.SetActive(false);
        back.SceneObject.SetActive(false);
        return back.SceneObject;
    }

    private static UITournamentRoundInfo _Timetable(Transform parent)
    {
        var root = UITemplateParts.Child(parent, "Timetable", new Vector2(0f, -230f));
        var info = root.AddComponent<UITournamentRoundInfo>();
        info.objSelf = root;
        // Left active inside the inactive root, so the waiting dots appear together with the tab
        // until they are switched off.
        info.objProgress = UITemplateParts.Label(root.Transform, "Progress", "...", 26, Dim, 6, default, 100, 40).SceneObject;
        // The qualifying stage has a single entry, typed with its first round; its separate rounds
        // are told apart by the three markers inside the entry. Entries are 98 high and 105 apart,
        // which leaves a gap of 7.
        info.uiRoundQualifyingSlot = _RoundEntry(root.Transform, "Qualifying", Galloran.Shared.ETournamentRoundType.Qualifying_1, Term("Tournament_Qualifying", "Qualifying"), 105f);
        info.uiRoundOpeningSlot = _RoundEntry(root.Transform, "Opening", Galloran.Shared.ETournamentRoundType.Opening, Term("Tournament_OpeningRound", "Opening round"), 0f);
        info.uiRoundFinalSlot = _RoundEntry(root.Transform, "Final", Galloran.Shared.ETournamentRoundType.Final, Term("Tournament_FinalRound", "Final"), -105f);
        root.SetActive(false);
        return info;
    }

    /// <summary>
    /// All three rounds get the same set of parts, so the opening and final entries carry
    /// qualifying markers too, although hidden. What tells the entries apart is the type, the title
    /// and the height at which they stand.
    /// </summary>
    private static UITournamentRoundSlot _RoundEntry(Transform parent, string name, Galloran.Shared.ETournamentRoundType type, TermText title, float y)
    {
        var back = UITemplateParts.Box(parent, name, 540, 98, Panel, 3, new Vector2(0f, y));
        var slot = back.SceneObject.AddComponent<UITournamentRoundSlot>();
        slot.m_RoundType = type;
        var b = back.Transform;
        UITemplateParts.Label(b, "Title", title, 22, Gold, 4, new Vector2(-195f, 30f), 140, 30);
        slot.labelDesc = UITemplateParts.Label(b, "Desc", string.Empty, 18, Text, 4, new Vector2(-100f, -14f), 320, 50);
        // The "Starts in" and "Ends in" groups share one place, and "Complete" lies across it, so
        // these three are alternatives. "Passed" and "Failed" likewise share a spot of their own
        // lower down.
        slot.objStartIn = UITemplateParts.Child(b, "StartIn", new Vector2(200f, 20f));
        UITemplateParts.Label(slot.objStartIn.Transform, "Caption", Term("Tournament_StartsIn", "Starts in"), 16, Dim, 4, new Vector2(0f, 12f), 180, 22);
        slot.labelStartInTime = UITemplateParts.Label(slot.objStartIn.Transform, "Time", string.Empty, 20, Text, 4, new Vector2(0f, -12f), 180, 26);
        slot.objEndIn = UITemplateParts.Child(b, "EndIn", new Vector2(200f, 20f));
        UITemplateParts.Label(slot.objEndIn.Transform, "Caption", Term("Tournament_EndsIn", "Ends in"), 16, Dim, 4, new Vector2(0f, 12f), 180, 22);
        slot.labelEndInTime = UITemplateParts.Label(slot.objEndIn.Transform, "Time", string.Empty, 20, Text, 4, new Vector2(0f, -12f), 180, 26);
        slot.objComplete = UITemplateParts.Label(b, "Complete", Term("Tournament_Complete", "Complete"), 18, Dim, 4, new Vector2(170f, 20f), 180, 26).SceneObject;
        slot.objPassed = UITemplateParts.Label(b, "Passed", Term("Tournament_Passed", "Passed"), 20, Go, 4, new Vector2(170f, -14f), 180, 26).SceneObject;
        slot.objFailed = UITemplateParts.Label(b, "Failed", Term("Tournament_Failed", "Failed"), 20, Color.FromBytes(230, 80, 80), 4, new Vector2(170f, -14f), 180, 26).SceneObject;
        slot.objProfile = UITemplateParts.Box(b, "Profile", 36, 36, Gold, 5, new Vector2(250f, -30f)).SceneObject;
        slot.objRootQualifyingRoundSlot = UITemplateParts.Child(b, "Markers", new Vector2(20f, 30f));
        slot.uiGrid = slot.objRootQualifyingRoundSlot.AddComponent<UIGrid>();
        slot.uiGrid.Arrangement = UIGridArrangement.Horizontal;
        slot.uiGrid.CellWidth = 96f;
        slot.uiGrid.Pivot = UIPivot.Center;
        for (int i = 0; i < 3; i++)
            slot.listQualifyingRoundSlot.Add(_Marker(slot.objRootQualifyingRoundSlot.Transform, i));
        // Hides every part that depends on the round's state, which leaves the back and the title.
        // The entry itself stays active and is seen as soon as the timetable's root is. A new
        // state part belongs in this list too, or it will show before any state is set.
        foreach (var part in (SceneObject?[])[slot.labelDesc.SceneObject, slot.objStartIn, slot.objEndIn, slot.objComplete, slot.objPassed, slot.objFailed, slot.objProfile, slot.objRootQualifyingRoundSlot])
            part?.SetActive(false);
        return slot;
    }
}
