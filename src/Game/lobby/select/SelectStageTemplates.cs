/*
 * Builds in code the object trees of the stage selection panel and of the information popup.
 * Register hands the two builders to the engine's template registry; Build then makes a mode
 * carousel and a stage carousel through Carousel, and fills them with card templates from ModeSlot
 * and StageSlot. Every builder follows one pattern: create an object, add its component, and store
 * the parts in that component's fields, which is how the running screens reach them. Positions are
 * offsets from the parent, and a higher depth draws over a lower one, so both must be kept
 * consistent when a part is added.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;
using Kind = GolfGame.Game.Lobby.Select.BaseSelectStageSlot.SelectStageSlotType;

namespace GolfGame.Game.Lobby.Select;

/// <summary>The stage selection's template: the panel with its mode and stage carousels and their slot templates.</summary>
public static partial class SelectStageTemplates
{
    /// <summary>The panel's path.</summary>
    public const string PanelSelectStagePath = "UI/PanelSelectStage";

    /// <summary>The information popup's path.</summary>
    public const string PanelPopupInfoPath = "UI/PanelPopupInfo";

    /// <summary>
    /// The screen's width in the units used here. The scroll view's clip region and the popup's
    /// background use it too, so the three change together.
    /// </summary>
    private const int Width = 640;
    private const int CardWidth = 400;
    /// <summary>
    /// The height of a stage card. Mode cards are 80 lower, 500 high, which leaves room above them
    /// for the shortcut arrows.
    /// </summary>
    private const int CardHeight = 580;
    /// <summary>
    /// Distance between the middles of neighbouring cards. With cards 400 wide it leaves a gap of
    /// 30; when one card is centred, the next begins at 430 - 200 = 230, so 90 of it peeks in
    /// before the screen's edge at 320.
    /// </summary>
    private const float Spacing = 430f;

    private static readonly Color Back = Color.FromBytes(34, 52, 84);
    private static readonly Color CardColor = Color.FromBytes(58, 96, 150);
    private static readonly Color PlayColor = Color.FromBytes(46, 160, 67);
    private static readonly Color FriendColor = Color.FromBytes(70, 120, 200);
    private static readonly Color LockColor = Color.FromBytes(20, 20, 28);
    private static readonly Color Gold = Color.FromBytes(250, 210, 60);

    /// <summary>Registers the template on <paramref name="host"/>, replacing the stand-in at its path.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // Passes the builder methods, not finished objects, so nothing is built by this call
        // itself.
        host.Templates.Register(PanelSelectStagePath, Build);
        host.Templates.Register(PanelPopupInfoPath, BuildPopupInfo);
    }

    /// <summary>
    /// Builds the panel with the mode carousel showing and the stage carousel hidden. The
    /// backdrop's numbers come from a height of 960: 960 - 100 - 110 = 750, and the middle between
    /// -380 and 370 is -5.
    /// </summary>
    private static SceneObject Build(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelSelectStage>(host, "PanelSelectStage");
        var t = panel.Transform;
        // The backdrop fills the whole space between the tab bar (100 high) and the top bar (110 high).
        UITemplateParts.Box(t, "Back", Width, 750, Back, 0, new Vector2(0f, -5f));

        var modeObj = UITemplateParts.Child(t, "SelectMode");
        var mode = modeObj.AddComponent<UIObjectPanelSelectMode>();
        (mode.m_ScrollView, mode.m_GridModeSelect) = Carousel(modeObj.Transform);
        // The card templates hang under SelectMode and not in the scroll view's grid, so the grid
        // does not lay them out. BuildSlots does nothing unless m_baseStageModeInfo is alive, so
        // this one is required.
        mode.m_baseStageModeInfo = ModeSlot<PanelSelectStageStageModeSlot>(modeObj.Transform, Kind.Stage, "1 vs 1", "Play one-on-one on a stage", PlayColor);
        mode.m_baseStageCrossPromotionInfo = ModeSlot<PanelSelectStageCrossPromotionSlot>(modeObj.Transform, Kind.CrossPromotion, "More games", "", CardColor);
        mode.m_baseStageShootoutChallengeInfo = ModeSlot<PanelSelectStageChallengeSlot>(modeObj.Transform, Kind.ShootoutChallenge, "Shoot-out", "", CardColor);
        mode.m_baseStageTourmentInfo = ModeSlot<PanelSelectStageTournamentSlot>(modeObj.Transform, Kind.Tournament, UITemplateParts.Term("Lobby_Mode_Tournament", "Tournament"), "", CardColor);
        mode.m_baseStageGoldenChallenge = ModeSlot<PanelSelectStageGoldenChallengeSlot>(modeObj.Transform, Kind.GoldenChallenge, UITemplateParts.Term("Lobby_Mode_GoldenChallenge", "Golden challenge"), "", Gold);
        mode.m_baseStageKingDom = ModeSlot<PanelSelectStageKingdomSlot>(modeObj.Transform, Kind.Kingdom, UITemplateParts.Term("Lobby_Mode_Kingdom", "Kingdom"), "", CardColor);
        mode.m_baseStageArena = ModeSlot<PanelSelectStageArenaSlot>(modeObj.Transform, Kind.Arena, "Arena", "", CardColor);
        // The arrows also stay outside the scroll view, so they keep their place while the cards
        // move.
        mode.m_objShortCutArrowL = Arrow(modeObj.Transform, "ArrowL", -230f);
        mode.m_objShortCutArrowR = Arrow(modeObj.Transform, "ArrowR", 230f);

        var stageObj = UITemplateParts.Child(t, "SelectStage");
        var stage = stageObj.AddComponent<UIObjectPanelSelectStage>();
        (stage.m_ScrollView, stage.m_GridStageSelect) = Carousel(stageObj.Transform);
        stage.m_baseStageInfo = StageSlot(stageObj.Transform);
        // Switched off only after its parts are built and stored; the panel starts on the mode
        // choice.
        stageObj.SetActive(false);

        // The panel reaches both halves through these two fields only after this point, when each
        // half has its scroll view, grid and templates.
        panel.m_uiSelectMode = mode;
        panel.m_uiSelectStage = stage;
        return panel.SceneObject;
    }

    /// <summary>
    /// Makes a horizontal scroll view with a grid inside and returns both for the caller to store.
    /// Both carousels use it, so a change here moves the mode cards and the stage cards alike.
    /// </summary>
    private static (UICenterOnChildScrollView, UIGrid) Carousel(Transform parent)
    {
        var viewObj = UITemplateParts.Child(parent, "ScrollView", new Vector2(0f, -10f));
        var clip = viewObj.AddComponent<UIPanel>();
        clip.Depth = 1;
        clip.Clipping = UIClipping.SoftClip;
        // The region is the full screen width, which lets the edges of the neighbouring cards
        // show, and 700 high, enough for the 580-high stage cards.
        clip.BaseClipRegion = new Vector4(0f, 0f, Width, 700f);
        var view = viewObj.AddComponent<UICenterOnChildScrollView>();
        view.Movement = UIScrollMovement.Horizontal;
        var gridObj = UITemplateParts.Child(viewObj.Transform, "Grid");
        var grid = gridObj.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Horizontal;
        // Children are ordered by object name, not by when they were added. A slot put into this
        // grid therefore needs a name that sorts to its intended place.
        grid.Sorting = UIGridSorting.Alphabetic;
        grid.Pivot = UIPivot.Left;
        grid.CellWidth = Spacing;
        grid.CellHeight = CardHeight;
        // The centring component sits on the grid, whose children are the cards, while the scroll
        // view holds the reference to it set below.
        var center = gridObj.AddComponent<UICenterOnChild>();
        center.SpringStrength = 10f;
        view.m_CenterOnChild = center;
        return (view, grid);
    }

    /// <summary>
    /// Makes one mode card: the common frame, title and drag handling first, then the parts that
    /// belong to the slot type T. The kind and T are passed separately and must match, since the
    /// kind chooses the picture and is stored on the slot, while T chooses which parts are added.
    /// </summary>
    private static SceneObject ModeSlot<T>(Transform parent, Kind kind, TermText title, TermText text, Color color)
        where T : BaseSelectStageSlot, new()
    {
        var card = UITemplateParts.Box(parent, $"Mode{kind}", CardWidth, CardHeight - 80, color, 2);
        card.SceneObject.AddComponent<BoxColliderUI>();
        // Lets a drag that begins on the card move the carousel; without it the card's own
        // collider would stand in the way of scrolling.
        card.SceneObject.AddComponent<CustomDragScrollView>();
        var slot = card.SceneObject.AddComponent<T>();
        slot.SlotType = kind;
        // The card itself is entered as an object that scrolls the carousel to this slot.
        slot.listBtnScrollCenterMove.Add(card.SceneObject);
        UITemplateParts.Label(card.Transform, "Title", title, 44, Color.White, 3, new Vector2(0f, 170f), 380, 60);
        // The modes drawn by this screen alone carry their picture, the others bring their own parts: the plain match's
        // card shows the first stage's hole from above in the room between its text and its button; the shoot-out's
        // parts fill its card, so its mark stands beside the title.
        if (kind == Kind.Stage)
            UICostIconAtlas.Icon(card.Transform, "Picture", StagePictureSprite, 300, 110, 4, new Vector2(0f, -35f));
        else if (ModeIconSprite(kind) is { } icon)
            UICostIconAtlas.Icon(card.Transform, "Icon", icon, 64, 64, 4, new Vector2(-150f, 170f));
        // A text of no length gets no label. On the plain match's card the text spans 100 down to
        // 20, the picture 20 down to -90, and the enter button begins at -110, so a taller text or
        // picture would collide.
        if (text.Text.Length > 0)
            UITemplateParts.Label(card.Transform, "Text", text, 26, Color.White, 3, new Vector2(0f, 60f), 360, 80);
        // From here on the type of the slot decides. Each branch runs after the component and the
        // title exist, because the fillers take both the slot and the card's transform.
        if (slot is PanelSelectStageStageModeSlot stage)
        {
            stage.btnEnter = UITemplateParts.Button(card.Transform, "Enter", UITemplateParts.Term("SelectStage_Enter", "ENTER"), Color.FromBytes(236, 170, 40), 4, new Vector2(0f, -150f), 240, 80);
            stage.m_objTutorial = UITemplateParts.Label(card.Transform, "FirstGame", "Your first match!", 24, Gold, 4, new Vector2(0f, -60f), 360, 40).SceneObject;
        }
        if (slot is PanelSelectStageChallengeSlot challenge)
            ChallengeSlotTemplate.Fill(challenge, card.Transform);
        if (slot is PanelSelectStageCrossPromotionSlot promotion)
            CrossPromotionSlot(card.Transform, promotion);
        if (slot is PanelSelectStageTournamentSlot tournament)
            TournamentSlot(card.Transform, tournament);
        if (slot is PanelSelectStageGoldenChallengeSlot golden)
        {
            GoldenChallengeSlotParts.Add(golden, card.Transform);
        }
        if (slot is PanelSelectStageKingdomSlot kingdom)
            Modes.KingdomTemplates.AddCardRoots(kingdom, card.Transform);
        if (slot is PanelSelectStageArenaSlot arena)
            Modes.ArenaTemplates.AddCardRoots(arena, card.Transform);
        return card.SceneObject;
    }

    /// <summary>The icons' sprite of the plain match's card: its first stage's hole, drawn from the hole's file.</summary>
    public const string StagePictureSprite = "ModePicture_Stage";

    /// <summary>The icons' sprite of a mode card's mark beside its title, or null for a card that shows none.</summary>
    public static string? ModeIconSprite(Kind kind) => kind switch
    {
        Kind.ShootoutChallenge => "ModeIcon_ShootOut",
        _ => null,
    };

    /// <summary>
    /// Makes a shortcut arrow as a small button. At x 230 and 150 wide it reaches 305, inside the
    /// half width of 320. The scroll view is lowered by 10, so a mode card's top is at 250 - 10 =
    /// 240, just where the arrow begins: 262 - 22 = 240.
    /// </summary>
    private static SceneObject Arrow(Transform parent, string name, float x)
    {
        // Above the cards, where neither the neighbouring mode peeking in, nor the lobby's chest row, nor the
        // screen's edge cuts it; the name of the mode it leads to in a size that fits the longest one.
        var button = UITemplateParts.Button(parent, name, "", Gold, 6, new Vector2(x, 262f), 150, 44);
        // Counts on Button making a label even when its text is blank; without one this line would
        // throw. Inactive labels are included in the search.
        button.GetComponentInChildren<UILabel>(includeInactive: true)!.FontSize = 17;
        // Hidden until a shortcut is wanted; SetShortCuts works out which arrow that is from the
        // centred card.
        button.SetActive(false);
        return button;
    }

    /// <summary>
    /// Makes the stage card that serves as the template for the stage carousel. Optional parts are
    /// often laid over each other, so whoever fills a card has to hide the ones that do not apply.
    /// Depths run from 2 for the card up to 13 for a suffix description.
    /// </summary>
    private static SceneObject StageSlot(Transform parent)
    {
        var card = UITemplateParts.Box(parent, "StageSlot", CardWidth, CardHeight, CardColor, 2);
        card.SceneObject.AddComponent<BoxColliderUI>();
        card.SceneObject.AddComponent<CustomDragScrollView>();
        var slot = card.SceneObject.AddComponent<PanelSelectStageSlot>();
        var c = card.Transform;
        // The whole card acts as the back button, which is why the collider was put on the card's
        // own object.
        slot.m_btnBack = card.SceneObject;
        slot.m_lableStageID = UITemplateParts.Label(c, "Name", "", 34, Color.White, 3, new Vector2(0f, 255f), 300, 48);
        slot.m_infoBtn = UITemplateParts.Button(c, "Info", "i", Color.FromBytes(90, 90, 110), 5, new Vector2(165f, 255f), 50, 50);
        slot.m_texStage = UITemplateParts.Box(c, "Emblem", 360, 130, Color.White, 3, new Vector2(0f, 160f));
        // Hidden until a picture is there; shown now it would be a white block of 360 by 130.
        slot.m_texStage.SceneObject.SetActive(false);

        var prize = UITemplateParts.Child(c, "Prize", new Vector2(0f, 50f));
        slot.m_objPrize = prize;
        UITemplateParts.Label(prize.Transform, "PrizeCaption", UITemplateParts.Term("SelectStage_Prize", "Prize"), 22, Color.White, 3, new Vector2(-100f, 25f), 160, 30);
        slot.m_labelPrize = UITemplateParts.Price(prize.Transform, "PrizeValue", Galloran.Shared.ECostType.Coin, "", 30, Gold, 3, new Vector2(-100f, -8f), 180, 36);
        // Lies exactly over m_labelPrize, so a card should show either the normal prize or the
        // season prize. The clan points get their own line below.
        slot.labelSeasonPrize = UITemplateParts.Price(prize.Transform, "SeasonPrize", Galloran.Shared.ECostType.Coin, "", 30, Gold, 3, new Vector2(-100f, -8f), 180, 36);
        slot.labelSeasonClanPoint = UITemplateParts.Label(prize.Transform, "SeasonClanPoint", "", 22, Color.White, 3, new Vector2(-100f, -40f), 180, 30);
        UITemplateParts.Label(prize.Transform, "TrophyCaption", "Win / Loss", 22, Color.White, 3, new Vector2(100f, 25f), 160, 30);
        slot.m_labelWinTrophy = UITemplateParts.Label(prize.Transform, "WinTrophy", "", 28, Color.FromBytes(120, 230, 120), 3, new Vector2(60f, -8f), 80, 36);
        slot.m_labelLoseTrophy = UITemplateParts.Label(prize.Transform, "LoseTrophy", "", 28, Color.FromBytes(240, 120, 120), 3, new Vector2(140f, -8f), 80, 36);
        // Centred on the same point as the prize group, so the rules text and the prize are
        // alternatives.
        slot.m_objRules = UITemplateParts.Label(c, "Rules", "Win the most holes to take the prize.", 22, Color.White, 3, new Vector2(0f, 50f), 360, 80).SceneObject;

        UITemplateParts.Box(c, "TrophyGaugeBack", 300, 18, Color.FromBytes(20, 30, 50), 3, new Vector2(0f, -20f));
        // Back, fill and count share one middle and are told apart by depth alone: 3, 4 and 5. The
        // fill has the full size of the back, so a full gauge covers it entirely.
        slot.m_sprTrophyGauge = UITemplateParts.FillBar(c, "TrophyGauge", 300, 18, Gold, 4, new Vector2(0f, -20f));
        slot.m_labelAcquiredTrophy = UITemplateParts.Label(c, "AcquiredTrophy", "", 22, Color.White, 5, new Vector2(0f, -20f), 300, 28);

        // Cells of 100 by 70 hold suffix rows of 94 by 64, which leaves 6 between them both ways.
        var suffixGrid = UITemplateParts.Child(c, "SuffixGrid", new Vector2(-150f, -75f)).AddComponent<UIGrid>();
        suffixGrid.Arrangement = UIGridArrangement.Horizontal;
        suffixGrid.Sorting = UIGridSorting.Alphabetic;
        suffixGrid.CellWidth = 100f;
        suffixGrid.CellHeight = 70f;
        slot.m_gridSuffix = suffixGrid;
        // The row template is a child of the card, not of the grid, so it takes up no cell.
        slot.m_baseSuffix = SuffixRow(c);

        slot.m_btnEntryFee = UITemplateParts.Button(c, "EntryFee", "", PlayColor, 4, new Vector2(-80f, -215f), 200, 80);
        // Turns the button's existing label into a price with a coin mark. It relies on that label
        // being the button's first child; if Button puts another child first, this yields no label
        // and fails.
        slot.m_labelEntryFee = UITemplateParts.Price(slot.m_btnEntryFee.Transform.Children[0].SceneObject.GetComponent<UILabel>()!, Galloran.Shared.ECostType.Coin);
        // Laid over the fee in the same button, so the fee's label and this one must not show
        // together.
        slot.m_objEntryFeeFree = UITemplateParts.Label(slot.m_btnEntryFee.Transform, "Free", UITemplateParts.Term("Lobby_Free", "FREE"), 28, Color.White, 6, default, 180, 40).SceneObject;
        // The fee button spans -180 to 20 and this one 40 to 180, which leaves 20 between them.
        slot.m_btnFriendMatch = UITemplateParts.Button(c, "FriendMatch", "Friend", FriendColor, 4, new Vector2(110f, -215f), 140, 80);
        slot.m_objTutorial = UITemplateParts.Label(c, "FirstGame", "Start here!", 22, Gold, 6, new Vector2(-80f, -160f), 200, 30).SceneObject;

        // Shares its strip of the card with the download gauge, which is drawn above it at depths
        // 7 and 8.
        var sponsor = UITemplateParts.Child(c, "Sponsor", new Vector2(0f, -140f));
        slot.objSponsorBase = sponsor;
        slot.labelWin = UITemplateParts.Label(sponsor.Transform, "Win", "", 22, Color.White, 4, new Vector2(-60f, 0f), 100, 30);
        slot.labelLose = UITemplateParts.Label(sponsor.Transform, "Lose", "", 22, Color.White, 4, new Vector2(60f, 0f), 100, 30);
        slot.objSponsorActiveEffect = UITemplateParts.Box(sponsor.Transform, "Effect", 260, 4, Gold, 4, new Vector2(0f, -18f)).SceneObject;

        var gaugeRoot = UITemplateParts.Box(c, "DownloadGauge", 320, 24, Color.FromBytes(20, 20, 30), 7, new Vector2(0f, -160f));
        slot.objRootGuage = gaugeRoot.SceneObject;
        // The fill is 4 smaller than its frame each way, leaving a border of 2 all round.
        slot.sprLoadingGauge = UITemplateParts.FillBar(gaugeRoot.Transform, "Fill", 316, 20, PlayColor, 8);

        // Covers the whole card at depth 9, above the gauge's fill at 8, and is partly transparent
        // so that the stage can still be made out. A new card part with a depth of 9 or more would
        // show through the lock.
        var lockBox = UITemplateParts.Box(c, "Lock", CardWidth, CardHeight, new Color(LockColor.R, LockColor.G, LockColor.B, 0.78f), 9);
        slot.m_aniLockInfo = lockBox.SceneObject.AddComponent<ClipPlayer>();
        slot.m_aniLockInfo.DefaultClip = UnlockClip();
        // The clip must wait for a call, or the lock would fade away as soon as the card appears.
        slot.m_aniLockInfo.PlayAutomatically = false;
        UITemplateParts.Label(lockBox.Transform, "LockIcon", "LOCKED", 40, Color.White, 10, new Vector2(0f, 40f), 300, 50);
        slot.m_labelLock = UITemplateParts.Label(lockBox.Transform, "LockText", "", 26, Gold, 10, new Vector2(0f, -20f), 340, 60);

        // Another full cover, opaque and above the lock's texts at depth 10, so while it is active
        // it hides the locked state too. It starts switched off.
        slot.m_abTest = UITemplateParts.Box(c, "ABCover", CardWidth, CardHeight, LockColor, 11).SceneObject;
        slot.m_labelAbTestTrophy = UITemplateParts.Label(slot.m_abTest.Transform, "Trophy", "", 30, Gold, 12, default, 300, 40);
        slot.m_abTest.SetActive(false);
        return card.SceneObject;
    }

    /// <summary>
    /// Makes the template of one suffix row: a small box with a mark, a short text and a longer
    /// description that starts hidden.
    /// </summary>
    private static SceneObject SuffixRow(Transform parent)
    {
        var back = UITemplateParts.Box(parent, "SuffixRow", 94, 64, Color.FromBytes(36, 64, 104), 4);
        back.SceneObject.AddComponent<BoxColliderUI>();
        var row = back.SceneObject.AddComponent<PanelSelectStageSuffix>();
        row.m_iconSuffix = UITemplateParts.Child(back.Transform, "Icon", new Vector2(0f, 19f)).AddComponent<UISprite>();
        row.m_iconSuffix.SetDimensions(22, 22);
        row.m_iconSuffix.Depth = 6;
        // Attaches the icon atlas to a sprite made by hand; no sprite is chosen here, only the
        // size and depth.
        UICostIconAtlas.Attach(row.m_iconSuffix);
        // The mark above, the type and value in two lines under it.
        row.m_labelSuffixInfo = UITemplateParts.Label(back.Transform, "Info", "", 16, Color.White, 5, new Vector2(0f, -10f), 90, 40);
        // The description stands 70 above the row and is wider than it, so it overlaps other parts
        // of the card. Depth 13 puts it over all of them, the covers at 9 to 12 included.
        row.m_lableSuffixDesc = UITemplateParts.Label(back.Transform, "Desc", "", 18, Color.White, 13, new Vector2(0f, 70f), 260, 60);
        row.m_lableSuffixDesc.SceneObject.SetActive(false);
        return back.SceneObject;
    }

    // The information popup with a title and text, and the stage topic: the entry coins flying into the prize, the
    // holes that decide the match, and the trophy gauge.
    private static SceneObject BuildPopupInfo(EngineHost host)
    {
        var root = new SceneObject(host, "PanelPopupInfo") { Layer = Layers.Gui };
        root.AddComponent<UIPanel>();
        // Holds the stage topic's root, exit button and pages, which are filled in further down
        // once those objects exist.
        var pages = root.AddComponent<StagePopupInfoPages>();
        // The other features add their own topics to this same root, so one popup serves them all.
        Equipment.SponsorEntryTemplates.AddHelpTopic(root);
        Modes.GoldenChallengeTemplates.AddHelpTopic(root);
        Clan.ClanTemplates.AddHelpTopic(root);
        Modes.ArenaTemplates.AddHelpTopic(root);
        Modes.KingdomTemplates.AddHelpTopic(root);
        Social.RankTemplates.AddHelpTopics(root);
        Quests.QuestPopupInfoPages.AddTo(root);
        Equipment.EquipmentPopupInfoPages.AddTo(root);
        Shop.PaybackPackPopupInfoPages.AddTo(root);
        var popup = root.AddComponent<PanelPopupInfo>();
        var t = root.Transform;
        var back = UITemplateParts.Box(t, "Background", Width, 960, new Color(0f, 0f, 0f, 0.7f), 0);
        // The collider spans the full 640 by 960, so a tap beside the frame also lands on the
        // popup.
        back.SceneObject.AddComponent<BoxColliderUI>();
        popup.objBackground = back.SceneObject;
        UITemplateParts.Box(t, "Frame", 560, 640, Back, 1);
        popup.labelTitle = UITemplateParts.Label(t, "Title", "", 34, Color.White, 2, new Vector2(0f, 270f), 520, 50);
        popup.labelText = UITemplateParts.Label(t, "Text", "", 26, Color.White, 2, new Vector2(0f, 0f), 500, 400);
        popup.labelTapContinue = UITemplateParts.Label(t, "TapContinue", UITemplateParts.Term("MatchRule_TapContinue", "Tap to continue"), 22, Gold, 2, new Vector2(0f, -290f), 400, 30).SceneObject;

        // The stage topic has its own root beside the general title and text, so it can be
        // switched as a whole. Its parts start at depth 3, over the frame at 1 and the general
        // texts at 2.
        var topic = UITemplateParts.Child(t, "Stage");
        pages.m_baseGO = topic;
        // The frame's corner is at (280, 320); a button of 56 centred here ends at (273, 313), 7
        // inside both edges.
        pages.m_exitBtn = UITemplateParts.CloseButton(topic.Transform, "Exit", Color.FromBytes(160, 60, 60), 8, new Vector2(245f, 285f), 56, 56);

        var coins = UITemplateParts.Child(topic.Transform, "Rule1");
        UITemplateParts.Label(coins.Transform, "Title", "Both players pay the entry fee", 28, Color.White, 3, new Vector2(0f, 250f), 520, 40);
        var rule1 = coins.AddComponent<UIStagePopupInfoMatchRule1>();
        rule1.labelPrizeNumber = UITemplateParts.Price(coins.Transform, "Prize", Galloran.Shared.ECostType.Coin, "0", 48, Gold, 4, new Vector2(0f, 100f), 300, 60);
        UITemplateParts.Label(coins.Transform, "PrizeCaption", "The winner takes the prize", 24, Color.White, 3, new Vector2(0f, 40f), 500, 36);
        // The boxes serve both as the players' pictures and as the coins' starting points, so
        // moving a box moves the flight with it.
        rule1.leftCoinGoStartPoint = UITemplateParts.Box(coins.Transform, "Left", 120, 120, Color.FromBytes(70, 120, 200), 3, new Vector2(-170f, -130f)).Transform;
        rule1.rightCoinGoStartPoint = UITemplateParts.Box(coins.Transform, "Right", 120, 120, Color.FromBytes(200, 80, 80), 3, new Vector2(170f, -130f)).Transform;
        // At the foot of the player's box: the fee's coins leave from its middle and fly up over it.
        UITemplateParts.Label(rule1.leftCoinGoStartPoint, "Name", UITemplateParts.Term("MatchRule_You", "You"), 24, Color.White, 4, new Vector2(0f, -38f), 110, 36);
        UITemplateParts.Label(rule1.rightCoinGoStartPoint, "Name", "Rival", 24, Color.White, 4, new Vector2(0f, -38f), 110, 36);
        var effect = UITemplateParts.Child(coins.Transform, "CoinEffect");
        var coin = effect.AddComponent<MatchingCoinEffect>();
        coin.m_MoveCoinEffect = UITemplateParts.Box(effect.Transform, "Move", 22, 22, Gold, 6).SceneObject;
        coin.m_EndCoinEffect = UITemplateParts.Box(effect.Transform, "End", 34, 34, Color.FromBytes(255, 240, 160), 6).SceneObject;
        // The moving coin, the end flash and their parent are all switched off separately, so
        // activating the effect alone does not yet show a coin.
        coin.m_MoveCoinEffect.SetActive(false);
        coin.m_EndCoinEffect.SetActive(false);
        effect.SetActive(false);
        rule1.effectObject = coin;

        // This page is plain text and has no rule component, unlike the pages before and after it.
        var holes = UITemplateParts.Child(topic.Transform, "Rule2");
        UITemplateParts.Label(holes.Transform, "Text", "Play the holes in turns. The fewer strokes win the hole; the most holes win the match. A draw goes to a shoot-out.", 28, Color.White, 3, new Vector2(0f, 60f), 480, 300);

        var trophies = UITemplateParts.Child(topic.Transform, "Rule3");
        UITemplateParts.Label(trophies.Transform, "Title", "Wins fill your trophy gauge", 28, Color.White, 3, new Vector2(0f, 250f), 520, 40);
        var rule3 = trophies.AddComponent<UIStagePopupInfoMatchRule3>();
        UITemplateParts.Box(trophies.Transform, "GaugeBack", 400, 30, Color.FromBytes(20, 30, 50), 3, new Vector2(0f, 40f));
        rule3.spriteTrophyGauge = UITemplateParts.FillBar(trophies.Transform, "Gauge", 400, 30, Gold, 4, new Vector2(0f, 40f));
        rule3.labelTrophyNumber = UITemplateParts.Label(trophies.Transform, "Count", "", 32, Color.White, 5, new Vector2(0f, -20f), 300, 44);

        // The order in the list is the order of the rules: fee and prize, holes, trophies. The
        // pages cover the same area and are each left active, so opening the topic also means
        // choosing one of them.
        pages.m_pages.AddRange([coins, holes, trophies]);
        topic.SetActive(false);
        return root;
    }

    // The lock overlay fades out over half a second when the stage opens.
    private static AnimationClip UnlockClip()
    {
        // Alpha runs in a straight line from 1 at 0 s to 0 at 0.5 s, so it is 0.5 at 0.25 s. The
        // clip's length and the curve's end must stay equal. "Alpha" is a plain string, so the
        // compiler will not notice if the property is renamed.
        return new AnimationClip("Unlock", 0.5f).AddCurve(new CurveBinding(string.Empty, nameof(UIWidget), "Alpha"), AnimationCurve.Line(0f, 1f, 0.5f, 0f));
    }
}
