/*
 * Builds the tournament's popups in code: the registration hands the host one builder method for
 * each path, and a builder returns the root object of a finished tree. A builder makes the root
 * with its component, hangs boxes, labels and buttons under it, and stores them in the component's
 * fields, so the component finds its widgets through those references. Much of what is built is a
 * set of alternatives laid over one another and left inactive, to be switched on later. The
 * builders share only constants, the palette and the level table, and keep no state between calls.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Modes;

/// <summary>The tournament's templates: the popup with its level-selection and main pages, the splash and the rules.</summary>
public static partial class TournamentTemplates
{
    /// <summary>The popup's path.</summary>
    public const string PopupPath = "UI/PanelPopupTournament";

    /// <summary>The splash's path.</summary>
    public const string SplashPath = "UI/PanelPopupTournamentSplash";

    /// <summary>The rules' path.</summary>
    public const string RulesPath = "UI/PanelPopupTournamentRules";

    /// <summary>
    /// Positions are offsets from the centre with y upwards, so the popup's edges lie at x = ±300
    /// and y = ±450. The 56-wide corner buttons at x = ±262 therefore end at ±290, ten units inside
    /// the frame; a change of size here does not move them, since their positions are written out.
    /// </summary>
    private const int Width = 600;
    private const int Height = 900;

    private static readonly Color Frame = Color.FromBytes(18, 30, 58);
    private static readonly Color Qualifying = Color.FromBytes(24, 70, 120);
    private static readonly Color Opening = Color.FromBytes(96, 44, 120);
    private static readonly Color Final = Color.FromBytes(130, 90, 16);
    private static readonly Color Panel = Color.FromBytes(12, 20, 40);
    private static readonly Color Text = Color.FromBytes(232, 236, 244);
    private static readonly Color Dim = Color.FromBytes(150, 160, 180);
    private static readonly Color Gold = Color.FromBytes(255, 210, 60);
    private static readonly Color Go = Color.FromBytes(60, 170, 80);
    private static readonly Color Grey = Color.FromBytes(90, 96, 110);
    private static readonly Color Off = Color.FromBytes(40, 50, 72);

    /// <summary>
    /// The order is part of the meaning: the splash assigns entries 0 to 3 to its four emblem
    /// fields by position, and an entry's position plus one is the level number its medal icon is
    /// looked up by. Premier stands at index 2 and so asks for icon 3. The names also end the text
    /// keys, as in Tournament_Level_Premier, so renaming an entry changes the key that is looked
    /// up.
    /// </summary>
    private static readonly (string Name, Color Color)[] Levels =
    [
        ("Rookie", Color.FromBytes(171, 255, 32)),
        ("Challenger", Color.FromBytes(61, 255, 239)),
        ("Premier", Color.FromBytes(215, 107, 255)),
        ("KingofKings", Color.FromBytes(255, 55, 55)),
    ];

    /// <summary>Registers the templates on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // The methods are passed, not called, so registering builds nothing; each tree comes from
        // its builder when the host runs it.
        host.Templates.Register(PopupPath, _Popup);
        host.Templates.Register(SplashPath, _Splash);
        host.Templates.Register(RulesPath, _Rules);
        host.Templates.Register(RankupPath, _Rankup);
    }

    private static TermText Term(string term, string fallback) => UITemplateParts.Term(term, fallback);

    private static SceneObject _Popup(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupTournament>(host, "PanelPopupTournament", 50);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, Width, Height, Frame);
        // The three backgrounds share one place, size and depth, so they are alternatives and just
        // one should be active at a time; none is switched off here. Being 12 units smaller than
        // the frame each way, they leave a border of 6 units in the frame's colour.
        popup.objBgQualifying = UITemplateParts.Box(t, "BgQualifying", Width - 12, Height - 12, Qualifying, 2).SceneObject;
        popup.objBgOpening = UITemplateParts.Box(t, "BgOpening", Width - 12, Height - 12, Opening, 2).SceneObject;
        popup.objBgFinal = UITemplateParts.Box(t, "BgFinal", Width - 12, Height - 12, Final, 2).SceneObject;
        popup.textureTitle = UITemplateParts.Box(t, "Logo", 90, 50, Color.White, 3, new Vector2(0f, 410f));
        // Until it is given a picture the logo is a plain white box, so it starts hidden.
        popup.textureTitle.SceneObject.SetActive(false);
        popup.labelTitle = UITemplateParts.Label(t, "Title", string.Empty, 34, Gold, 4, new Vector2(0f, 360f), 440, 48);
        popup.btnClose = UITemplateParts.CloseButton(t, "BtnClose", UIStyleRole.Secondary, 6, new Vector2(262f, 410f), 56, 56);
        popup.btnInformation = UITemplateParts.Button(t, "BtnInformation", "?", UIStyleRole.Secondary, 6, new Vector2(-262f, 410f), 56, 56);
        popup.btnContinue = UITemplateParts.Button(t, "BtnContinue", Term("Tournament_Continue", "Continue"), UIStyleRole.Primary, 6, new Vector2(0f, -390f), 220, 64);
        // The button belongs to the popup, not to a page, and starts hidden.
        popup.btnContinue.SetActive(false);
        popup.uiSelectLevel = _SelectLevel(t);
        popup.uiMain = _Main(t);
        popup.uiResult = _Result(t);
        // The result page also gets the label of the popup's own Continue button, so this must
        // come after both the button and the page are made. The label is found by the child name
        // "Label"; if there is no such child, the field is left null.
        popup.uiResult.labelContinue = popup.btnContinue.Transform.Find("Label")?.SceneObject.GetComponent<UILabel>();
        return popup.SceneObject;
    }

    private static SceneObject _Splash(EngineHost host)
    {
        var splash = UITemplateParts.Root<PanelPopupTournamentSplash>(host, "PanelPopupTournamentSplash", 60);
        var t = splash.Transform;
        UITemplateParts.DimmedFrame(t, 520, 560, Frame, 0.8f);
        UITemplateParts.Label(t, "Title", Term("Tournament_SplashTitle", "Welcome to the tournament!"), 32, Gold, 4, new Vector2(0f, 220f), 480, 48);
        splash.textureEmblem = UITemplateParts.Box(t, "Logo", 120, 60, Color.White, 3, new Vector2(0f, 150f));
        splash.textureEmblem.SceneObject.SetActive(false);
        // The four emblems lie on the same spot and start inactive, so one is to be shown at a
        // time. The assignment after the loop reads indices 0 to 3: with fewer than four levels it
        // would throw, and a fifth would be built but reach no field.
        var emblems = new SceneObject[Levels.Length];
        for (int i = 0; i < Levels.Length; i++)
            emblems[i] = _Emblem(t, Levels[i].Name, Levels[i].Color, new Vector2(0f, 20f), 180);
        (splash.objRookie, splash.objChallenger, splash.objPremier, splash.objKing) = (emblems[0], emblems[1], emblems[2], emblems[3]);
        UITemplateParts.Label(t, "Desc", Term("Tournament_SplashDesc", "Play the qualifying rounds and reach the final."), 22, Text, 4, new Vector2(0f, -120f), 460, 60);
        splash.btnContinue = UITemplateParts.Button(t, "BtnContinue", Term("Tournament_Continue", "Continue"), UIStyleRole.Primary, 5, new Vector2(0f, -210f), 240, 70);
        return splash.SceneObject;
    }

    // A level's emblem: the level's medal on a plate of the level's colour, its name below the medal.
    private static SceneObject _Emblem(Transform parent, string level, Color color, Vector2 at, int size)
    {
        var emblem = UITemplateParts.Box(parent, "Emblem" + level, size, size, color, 4, at);
        var medal = UITemplateParts.Child(emblem.Transform, "Medal", new Vector2(0f, size * 0.14f)).AddComponent<UISprite>();
        // Multiplying before dividing keeps the integer arithmetic right: 180 * 6 / 10 is 108,
        // whereas 6 / 10 alone would be 0. At that size the medal spans y from about -29 to 79 and
        // the name from about -83 to -47, so the two do not meet.
        medal.SetDimensions(size * 6 / 10, size * 6 / 10);
        medal.Depth = 5;
        UICostIconAtlas.Attach(medal);
        // The search gives a position from 0 and the icons count from 1. A name missing from the
        // table gives -1 and so asks for icon 0; the name passed in must match an entry exactly.
        medal.SpriteName = CommonDefine.GetTournamentLevelIconName(Array.FindIndex(Levels, l => l.Name == level) + 1);
        // The lower limits keep the name legible on small emblems: size 180 gives a font of 22 and
        // a height of 36, while size 100 would give 12 and 20 and is raised to 16 and 22.
        UITemplateParts.Label(emblem.Transform, "Name", Term("Tournament_Level_" + level, level), Math.Max(16, size / 8), Panel, 5, new Vector2(0f, -size * 0.36f), size, Math.Max(22, size / 5));
        emblem.SceneObject.SetActive(false);
        return emblem.SceneObject;
    }

    private static SceneObject _Rules(EngineHost host)
    {
        var rules = UITemplateParts.Root<PanelPopupTournamentRules>(host, "PanelPopupTournamentRules", 70);
        var t = rules.Transform;
        UITemplateParts.DimmedFrame(t, 540, 620, Frame, 0.7f);
        // One key names the page object and both of its texts: "Rounds" gives PageRounds,
        // Tournament_Rules_Rounds_Title and Tournament_Rules_Rounds_Desc. The pages cover one
        // another and start inactive, so the component has to turn on the one to be read.
        SceneObject Page(string key, string title, string text)
        {
            var page = UITemplateParts.Child(t, "Page" + key);
            UITemplateParts.Label(page.Transform, "Title", Term($"Tournament_Rules_{key}_Title", title), 32, Gold, 4, new Vector2(0f, 230f), 480, 48);
            UITemplateParts.Box(page.Transform, "Picture", 440, 180, Qualifying, 3, new Vector2(0f, 80f));
            UITemplateParts.Label(page.Transform, "Text", Term($"Tournament_Rules_{key}_Desc", text), 22, Text, 4, new Vector2(0f, -100f), 470, 150);
            page.SetActive(false);
            return page;
        }
        rules.objRounds = Page("Rounds", "Rounds", "");
        rules.objScoring = Page("Scoring", "Scoring", "");
        rules.objPrizes = Page("Prizes", "Prizes", "");
        // The key and the fallback title differ on purpose of use: the key goes into text keys and
        // must stay as it is, while the title is wording and may change.
        rules.objTieBreaks = Page("TieBreaks", "Tie-breaks", "");
        rules.objDontGiveUP = Page("DontGiveUp", "Don't give up", "");
        rules.btnContinue = UITemplateParts.Button(t, "BtnContinue", Term("Tournament_Continue", "Continue"), UIStyleRole.Primary, 5, new Vector2(0f, -250f), 240, 64);
        rules.btnClose = UITemplateParts.CloseButton(t, "BtnClose", UIStyleRole.Secondary, 6, new Vector2(240f, 280f), 56, 56);
        return rules.SceneObject;
    }

    /// <summary>
    /// Builds a button with two faces, one in the go colour and one in the dark off colour. Both
    /// have the same text, place and size, so changing state alters the colour only; the faces are
    /// handed to the button component, which holds them as its enabled and disabled roots.
    /// </summary>
    private static UIOnOffButton _OnOff(Transform parent, string name, TermText text, Vector2 at, int width)
    {
        var root = UITemplateParts.Child(parent, name, at);
        var button = root.AddComponent<UIOnOffButton>();
        button.objRootEnable = UITemplateParts.Tab(root.Transform, "On", text, 6, default, width, 52, Go);
        button.objRootDisable = UITemplateParts.Tab(root.Transform, "Off", text, 6, default, width, 52, Off);
        return button;
    }

    /// <summary>
    /// Builds a clipped, vertically scrolling list and returns the scroll view with the component
    /// that wraps its rows. The caller chooses the clip panel's depth.
    /// </summary>
    private static (UIScrollView, CustomUIWrapContent) _RewardList(Transform parent, string name, Vector2 at, int height, int depth)
    {
        const int rowHeight = 76;
        var view = UITemplateParts.Child(parent, name, at);
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = depth;
        clip.Clipping = UIClipping.SoftClip;
        // The region is centred on the view; its width of 540 leaves 5 units on either side of the
        // 530-wide rows.
        clip.BaseClipRegion = new Vector4(0f, 0f, 540f, height);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        // Puts the first row's centre half a pitch and 2 units below the top edge. For a height of
        // 400 that is 200 - 38 - 2 = 160; the row's plate is 70 high, so its top is at 195, just
        // inside the clip.
        var content = UITemplateParts.Child(view.Transform, "Rows", new Vector2(0f, height / 2f - rowHeight / 2f - 2f));
        for (int i = 0; i < 4; i++)
            _RewardRow(content.Transform, i, rowHeight);
        var wrap = content.AddComponent<CustomUIWrapContent>();
        // The rows are made without offsets of their own, so the wrap component needs the pitch
        // from here. It must equal the height the rows were built for, or they would overlap or
        // drift apart.
        wrap.itemSize = rowHeight;
        return (scroll, wrap);
    }

    /// <summary>
    /// Builds one row with every variant it may need, and gives the pieces to its slot component,
    /// which picks among them when a reward is filled in.
    /// </summary>
    private static void _RewardRow(Transform parent, int index, int rowHeight)
    {
        var row = UITemplateParts.Child(parent, "Row" + index);
        // The row's collider takes the row's own size, so that rows one pitch apart do not lie over each other.
        row.AddComponent<UIWidget>().SetDimensions(530, rowHeight - 6);
        row.AddComponent<BoxColliderUI>();
        row.AddComponent<CustomDragScrollView>();
        var slot = row.AddComponent<UITournamentRewardSlot>();
        var r = row.Transform;
        // The four plates coincide at one depth, so only the one matching the rank should stay
        // active.
        slot.objBGWinner = UITemplateParts.Box(r, "BgWinner", 530, rowHeight - 6, Color.FromBytes(120, 96, 20), 3).SceneObject;
        slot.objBG2nd = UITemplateParts.Box(r, "Bg2nd", 530, rowHeight - 6, Color.FromBytes(90, 96, 110), 3).SceneObject;
        slot.objBG3nd = UITemplateParts.Box(r, "Bg3rd", 530, rowHeight - 6, Color.FromBytes(110, 70, 40), 3).SceneObject;
        slot.objBGDefault = UITemplateParts.Box(r, "BgDefault", 530, rowHeight - 6, Off, 3).SceneObject;
        var medal = UITemplateParts.Child(r, "TopMedal", new Vector2(-228f, 0f));
        slot.objTopMedal = medal.AddComponent<UISprite>();
        slot.objTopMedal.SetDimensions(48, 48);
        slot.objTopMedal.Depth = 5;
        UICostIconAtlas.Attach(slot.objTopMedal);
        // The rank (or its range) over the number the medal's picture carries, in its place and near its size.
        slot.labelTopMedal = UITemplateParts.Label(medal.Transform, "Rank", string.Empty, 15, Panel, 6, new Vector2(0f, -9f), 44, 20);
        // The badge takes the same place as the top medal, as its alternative for the other ranks.
        // It spans x from -260 to -196.
        var badge = UITemplateParts.Box(r, "NormalMedal", 64, 40, Grey, 4, new Vector2(-228f, 0f));
        slot.objNormalMedal = badge.SceneObject;
        slot.labelNormalMedal = UITemplateParts.Label(badge.Transform, "Rank", string.Empty, 20, Text, 5, default, 62, 30);
        // Six parts at most (four card kinds, the guaranteed item, the coins) fit between the badge and the row's end.
        var parts = UITemplateParts.Child(r, "Parts", new Vector2(-186f + (RewardCell / 2f), 0f));
        // The grid's origin is the centre of the first cell: -186 + 37 = -149. Six cells of 74
        // then run from -186 to 258, inside the row's edge at 265; a seventh would end at 332.
        // Seven parts are built below, so they must not all be shown together.
        slot.uiGrid = parts.AddComponent<UIGrid>();
        slot.uiGrid.Arrangement = UIGridArrangement.Horizontal;
        slot.uiGrid.CellWidth = RewardCell;
        slot.uiGrid.Pivot = UIPivot.Left;
        (slot.objCardLegendary, slot.labelCardPackLegendary) = _Part(parts.Transform, "Legendary", Color.FromBytes(255, 140, 0), Chests.UIObjectRewardSprite.CardSprite);
        (slot.objCardPackEpic, slot.labelCardPackEpic) = _Part(parts.Transform, "Epic", Color.FromBytes(170, 80, 230), Chests.UIObjectRewardSprite.CardSprite);
        (slot.objCardPackRare, slot.labelCardPackRare) = _Part(parts.Transform, "Rare", Color.FromBytes(60, 130, 230), Chests.UIObjectRewardSprite.CardSprite);
        (slot.objCardPackNormal, slot.labelCardPackNormal) = _Part(parts.Transform, "Normal", Color.FromBytes(150, 150, 150), Chests.UIObjectRewardSprite.CardSprite);
        (slot.objEquip, slot.labelEquipCnt) = _Part(parts.Transform, "Equip", Color.FromBytes(80, 160, 120));
        slot.textureEquip = UITemplateParts.Box(slot.objEquip.Transform, "Icon", 30, 30, Color.White, 6, new Vector2(0f, 8f));
        // The gender and grade marks inside the item's tile, at its top corners.
        slot.spGender = UICostIconAtlas.Icon(slot.objEquip.Transform, "Gender", string.Empty, 18, 18, 8, new Vector2(24f, 16f));
        // The marks are added from left to right, at x = -30, -23, -16, -9 and -2, so activating
        // the first n entries of the list shows a row of n. The last ends at 2, clear of the
        // gender mark, which begins at 15.
        for (int g = 0; g < 5; g++)
        {
            var grade = UITemplateParts.Box(slot.objEquip.Transform, "Grade" + g, 8, 8, Gold, 7, new Vector2(-30f + (g * 7f), 22f)).SceneObject;
            grade.SetActive(false);
            slot.listObjGrade.Add(grade);
        }
        (slot.objCoin, slot.labelCoin) = _Part(parts.Transform, "Coin", Gold, UIUtility.GetCostIconName(Galloran.Shared.ECostType.Coin), tint: false);
        // A reward that is no chest: a currency's picture, or the item's icon, over its amount.
        (slot.objReward, slot.labelReward) = _Part(parts.Transform, "Reward", Gold, UIUtility.GetCostIconName(Galloran.Shared.ECostType.Coin), tint: false);
        // The "Picture" child exists only because a sprite name was passed to the part above;
        // without one this lookup would return null and the next access would throw.
        slot.spriteReward = slot.objReward.Transform.Find("Picture")!.SceneObject.GetComponent<UISprite>();
        slot.textureReward = UITemplateParts.Box(slot.objReward.Transform, "Icon", 30, 30, Color.White, 6, new Vector2(0f, 7f));
        // The icon lies exactly over the currency picture at the same depth, so the two are
        // alternatives, and the picture is the one left active.
        slot.textureReward.SceneObject.SetActive(false);
    }

    // The step between a reward row's parts.
    private const float RewardCell = 74f;

    // One reward of a row: on a tile edged in the reward's colour, its picture from the icon atlas (a card tinted in
    // the grade's colour, or the coin as it is) over its count.
    private static (SceneObject, UILabel) _Part(Transform parent, string name, Color color, string? sprite = null, bool tint = true)
    {
        // Without a sprite the whole tile takes the reward's colour; with one the tile is dark and
        // the colour moves to the edge strip.
        var part = UITemplateParts.Box(parent, name, 70, 56, sprite is null ? color : Color.FromBytes(22, 32, 54), 5);
        if (sprite is not null)
        {
            // The tile's top is at 28, so a strip 4 high centred on 26 sits flush with it.
            UITemplateParts.Box(part.Transform, "Edge", 70, 4, color, 6, new Vector2(0f, 26f));
            var picture = UITemplateParts.Child(part.Transform, "Picture", new Vector2(0f, 7f)).AddComponent<UISprite>();
            picture.SetDimensions(30, 30);
            picture.Depth = 6;
            picture.Color = tint ? color : Color.White;
            UICostIconAtlas.Attach(picture);
            picture.SpriteName = sprite;
        }
        // The count spans y from -28 to -6 and the picture from -8 to 22; where they overlap by 2
        // units, the greater depth keeps the count on top.
        var label = UITemplateParts.Label(part.Transform, "Count", string.Empty, 16, Color.White, 7, new Vector2(0f, -17f), 68, 22);
        // Parts start inactive, so an unfilled row shows no rewards.
        part.SceneObject.SetActive(false);
        return (part.SceneObject, label);
    }
}
