/*
 * Builds the shoot-out challenge screen in code as a tree of UI objects and gives the host the
 * builder under the screen's path. _Panel makes the root, then has _Card, _Strip, _Bundle and
 * _Equips build the parts; each returns objects whose fields are already wired, and _Panel stores
 * them on the PanelChallenge. Only layout, depth and starting visibility are decided here, while
 * stage texts and equipment items arrive later through SetData on the components. Positions are
 * offsets from the parent, and a higher depth draws on top. The step table comes last because it
 * refers to objects made before it.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Chests;
using GolfGame.Game.UI;
using Step = GolfGame.Game.Modes.Shootout.PanelChallenge.Step;

namespace GolfGame.Game.Modes.Shootout;

/// <summary>The shoot-out challenge's screen: its two stage cards, the detail's strip and buttons, and the equipment view.</summary>
public static partial class ShootoutTemplates
{
    /// <summary>The challenge screen's path.</summary>
    public const string PanelChallengePath = "UI/PanelPopupShootOutChallenge";

    private const int Depth = 20;
    /// <summary>
    /// Taken off the backdrop's height, and half of it added to the backdrop's y. The top edge so
    /// stays at the design's top while the lowest 94 units stay uncovered; changing only one of the
    /// two uses would shift both edges.
    /// </summary>
    private const int TabBarHeight = 94;

    /// <summary>The x of Normal's card; Hard's is mirrored.</summary>
    public const float CARD_X = -150f;

    private static readonly Color Backdrop = Color.FromBytes(18, 40, 46);
    private static readonly Color CardBack = Color.FromBytes(30, 70, 78);
    private static readonly Color HardBack = Color.FromBytes(86, 40, 40);
    private static readonly Color StripBack = Color.FromBytes(24, 52, 60);
    private static readonly Color Gold = Color.FromBytes(250, 206, 70);
    private static readonly Color Text = Color.FromBytes(232, 240, 236);
    private static readonly Color Dark = Color.FromBytes(12, 24, 28);

    /// <summary>Registers the templates on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // Passes the method itself, so no screen is built by this call.
        host.Templates.Register(PanelChallengePath, _Panel);
    }

    private static TermText Term(string term, string fallback) => UITemplateParts.Term(term, fallback);

    private static SceneObject _Panel(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelChallenge>(host, "PanelPopupShootOutChallenge", Depth);
        var t = panel.Transform;
        // The lobby's tab bar stays in reach below the screen.
        UITemplateParts.Box(t, "Backdrop", UIRoot.DesignWidth, UIRoot.DesignHeight - TabBarHeight, Backdrop, 0, new Vector2(0f, TabBarHeight / 2f))
            .SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Label(t, "Title", Term("Challenge_Title", "Shoot-out challenge"), 32, Gold, 2, new Vector2(0f, 420f), 520, 44);

        // The cards are 440 high around y 110, so they reach from -110 to 330. The difficulty tabs
        // above (336 to 384) and the prompt and play buttons below are placed around that span.
        var cards = UITemplateParts.Child(t, "Cards", new Vector2(0f, 110f));
        (panel.btnNormal, panel.scriptNormal) = _Card(cards.Transform, "CardNormal", Term("Challenge_Normal", "Normal"), CARD_X, CardBack);
        (panel.btnHard, panel.scriptHard) = _Card(cards.Transform, "CardHard", Term("Challenge_Hard", "Hard"), -CARD_X, HardBack);
        var choose = UITemplateParts.Label(t, "Choose", Term("Challenge_SelectMode", "Choose a difficulty"), 26, Text, 2, new Vector2(0f, -170f), 520, 40).SceneObject;

        panel.scriptRewards = _Strip(t);

        // Groups the buttons so that one switch shows or hides them together. The group is in no
        // entry of the step table, so a step change through that table does not reach it.
        var buttons = UITemplateParts.Child(t, "BtnRoot");
        panel.objBtnRoot = buttons;
        var b = buttons.Transform;
        panel.btnExit = UITemplateParts.Button(b, "BtnExit", "<", UIStyleRole.Secondary, 6, new Vector2(-270f, 420f), 60, 56);
        panel.btnInfo = UITemplateParts.Button(b, "BtnInfo", "?", UIStyleRole.Secondary, 6, new Vector2(270f, 420f), 60, 56);
        panel.btnGoNormal = UITemplateParts.Tab(b, "BtnGoNormal", Term("Challenge_Normal", "Normal"), 6, new Vector2(-90f, 360f), 170, 48);
        panel.btnGoHard = UITemplateParts.Tab(b, "BtnGoHard", Term("Challenge_Hard", "Hard"), 6, new Vector2(90f, 360f), 170, 48);
        // Stands under Normal's card, with its buttons placed relative to it, so moving this one
        // object moves the whole column.
        var play = UITemplateParts.Child(b, "PlayRoot", new Vector2(CARD_X, -210f));
        var p = play.Transform;
        panel.transBtnRoot = [p];
        // Free play, play, can't play and the small bundle all sit at the same spot, and nothing
        // here hides any of them singly. Whoever shows the column must leave just one of the four
        // visible, or they overlap.
        panel.btnFreePlay = UITemplateParts.Button(p, "BtnFreePlay", Term("Challenge_FreePlay", "Free play"), UIStyleRole.Primary, 6, new Vector2(0f, 0f), 270, 72);
        panel.btnPlay = UITemplateParts.Button(p, "BtnPlay", Term("Challenge_Play", "Play"), UIStyleRole.Primary, 6, new Vector2(0f, 0f), 270, 72);
        // A child of the play button, so it shows and hides with it. At y -24 and 24 high it fills
        // the button's lowest third, from -36 to -12.
        panel.labelPlayCount = UITemplateParts.Label(panel.btnPlay.Transform, "Count", string.Empty, 18, Gold, 8, new Vector2(0f, -24f), 260, 24);
        panel.btnCantPlay = UITemplateParts.Button(p, "BtnCantPlay", Term("Challenge_CantPlay", "No tries left"), UIStyleRole.Secondary, 6, new Vector2(0f, 0f), 270, 72, Color.FromBytes(90, 96, 100));
        (panel.btnBuySmallBundle, panel.labelBuySmallCount, panel.labelBuySmallCost) = _Bundle(p, "BtnBuySmallBundle", new Vector2(0f, 0f));
        (panel.btnBuyLargeBundle, panel.labelBuyLargeCount, panel.labelBuyLargeCost) = _Bundle(p, "BtnBuyLargeBundle", new Vector2(0f, -76f));
        // The large bundle above ends at -110 (centre -76, half of 68), and this button starts at
        // -130, so it keeps clear of the column whichever buttons show.
        panel.btnEquip = UITemplateParts.Button(p, "BtnEquip", Term("Challenge_Equip", "Equipment"), UIStyleRole.Secondary, 6, new Vector2(0f, -156f), 200, 52);
        buttons.SetActive(false);

        // Hangs on the panel's root and not on the button group, because the equipment step shows
        // it on its own through the table below.
        panel.btnBackToRewqrds = UITemplateParts.Button(t, "BtnBackToRewards", Term("Challenge_BackToRewards", "Rewards"), UIStyleRole.Secondary, 8, new Vector2(0f, -330f), 220, 56);
        panel.scriptEquips = _Equips(t);

        // Lists what belongs to each step. The cards appear under both SelectMode and Detail, so
        // they must survive a change between the two. The equipment view itself is not listed,
        // since its own Show method switches it.
        panel.onoffObjs =
        [
            new PanelChallenge.OnOffData { target = Step.SelectMode, objTargets = [cards, choose] },
            new PanelChallenge.OnOffData { target = Step.Detail, objTargets = [cards, panel.scriptRewards.SceneObject] },
            new PanelChallenge.OnOffData { target = Step.Equip, objTargets = [panel.btnBackToRewqrds] },
        ];
        return panel.SceneObject;
    }

    /// <summary>
    /// Builds one difficulty card and returns both its object and its stage component. The stage's
    /// name and wind labels start empty and are written by UIObjectChallegeStage.SetData.
    /// </summary>
    private static (SceneObject Card, UIObjectChallegeStage Stage) _Card(Transform parent, string name, TermText difficulty, float x, Color back)
    {
        var box = UITemplateParts.Box(parent, name, 280, 440, UIStyleRole.Panel, 2, new Vector2(x, 0f), back);
        box.SceneObject.AddComponent<BoxColliderUI>();
        var stage = box.SceneObject.AddComponent<UIObjectChallegeStage>();
        var c = box.Transform;
        UITemplateParts.Label(c, "Difficulty", difficulty, 30, Gold, 4, new Vector2(0f, 190f), 260, 40);
        stage.texStageImage = UITemplateParts.Box(c, "StageImage", 250, 130, Color.White, 3, new Vector2(0f, 100f));
        stage.labelStageName = UITemplateParts.Label(c, "StageName", string.Empty, 22, Text, 4, new Vector2(0f, 15f), 260, 30);
        stage.labelWind = UITemplateParts.Label(c, "Wind", string.Empty, 18, Text, 4, new Vector2(0f, -18f), 260, 26);
        UITemplateParts.Label(c, "Next", Term("Challenge_NextReward", "Next reward"), 18, Gold, 4, new Vector2(0f, -52f), 260, 24);
        // With base depth 4 the line's parts lie at 5 to 7, still under the rewards strip, whose
        // back is at 8.
        stage.scriptReward = RewardLine<UIObjectRewardLine>(c, "Reward", new Vector2(0f, -110f), 4);
        // Shares the reward line's place. SetData clears that line when there is no next reward,
        // and switches this mark separately by its own flag.
        stage.objAllClaimed = UITemplateParts.Label(c, "AllClaimed", Term("Challenge_AllClaimed", "All rewards claimed"), 22, Gold, 7, new Vector2(0f, -110f), 260, 30).SceneObject;
        stage.objAllClaimed.SetActive(false);
        // Hidden until InitGauge shows it at 0; OnProgress hides it again once the rate reaches 1,
        // and so does Clear.
        var gauge = UITemplateParts.Child(c, "Gauge", new Vector2(0f, -190f));
        stage.objGaugeRoot = gauge;
        stage.sprGauge = UITemplateParts.Gauge(gauge.Transform, "Fill", 240, 16, 5, default);
        gauge.SetActive(false);
        return (box.SceneObject, stage);
    }

    /// <summary>
    /// A buy button whose own caption stays empty, as two labels replace it. The count covers x
    /// -130 to 30 and the cost 30 to 130, so they meet without overlapping inside the 270 wide
    /// button.
    /// </summary>
    private static (SceneObject Button, UILabel Count, UILabel Cost) _Bundle(Transform parent, string name, Vector2 at)
    {
        var button = UITemplateParts.Button(parent, name, string.Empty, UIStyleRole.Primary, 6, at, 270, 68, Color.FromBytes(60, 150, 90));
        var count = UITemplateParts.Label(button.Transform, "Count", string.Empty, 20, Color.White, 8, new Vector2(-50f, 0f), 160, 28);
        var cost = UITemplateParts.Label(button.Transform, "Cost", string.Empty, 20, Gold, 8, new Vector2(80f, 0f), 100, 28);
        return (button, count, cost);
    }

    // The strip sits on the side away from the chosen card; Normal's is placed here, Hard's mirrored.
    private static UIObjectRewards _Strip(Transform parent)
    {
        var obj = UITemplateParts.Child(parent, "Rewards", new Vector2(0f, 110f));
        var strip = obj.AddComponent<UIObjectRewards>();
        // At x 150 the strip lies right over Hard's card. Its back is 10 units larger each way and
        // has depth 8, above the card's highest depth of 7, so the card is hidden behind it.
        var root = UITemplateParts.Child(obj.Transform, "Root", new Vector2(-CARD_X, 0f));
        strip.transRoot = root.Transform;
        UITemplateParts.Box(root.Transform, "Back", 290, 450, StripBack, 8);
        UITemplateParts.Label(root.Transform, "Title", Term("Challenge_Rewards", "Rewards by distance"), 20, Gold, 9, new Vector2(0f, 200f), 280, 28);
        // Rows stand at y 130, 34, -62 and -158. The step of 96 leaves 10 units between the 86
        // high claimed covers.
        strip.scriptRewards = [.. Enumerable.Range(0, 4).Select(i => RewardLine<UIObjectRewardLineDetail>(root.Transform, "Line" + i, new Vector2(0f, 130f - i * 96f), 9))];
        _ = strip.ObjSelf;
        obj.SetActive(false);
        return strip;
    }

    /// <summary>A reward line: the chest picture, its item grid with the two hidden item templates, and for a detail line its range and claimed cover.</summary>
    public static T RewardLine<T>(Transform parent, string name, Vector2 at, int depth) where T : UIObjectRewardLine, new()
    {
        var root = UITemplateParts.Child(parent, name, at);
        var line = root.AddComponent<T>();
        var r = root.Transform;
        line.texReward = UITemplateParts.Box(r, "Chest", 56, 56, Color.White, depth + 1, new Vector2(-100f, 0f));
        // Four items at most, inside the strip's frame right of the chest picture.
        var gridObj = UITemplateParts.Child(r, "Grid", new Vector2(-66f, -6f));
        line.grid = gridObj.AddComponent<UIGrid>();
        line.grid.Pivot = UIPivot.Left;
        line.grid.CellWidth = 60f;
        // Narrower cells than the grid's 60. From the grid's x of -66 to the strip's right edge at
        // 145 there are 211 units: three cells of 60 fit, but four would need 240, while four of
        // 52 need 208.
        line.gridCellWidth = [52f, 48f, 44f];
        var sprite = UITemplateParts.Child(r, "Sprite");
        var spriteItem = sprite.AddComponent<UIObjectRewardSprite>();
        spriteItem.sprTarget = UITemplateParts.Child(sprite.Transform, "Icon").AddComponent<UISprite>();
        UICostIconAtlas.Attach(spriteItem.sprTarget);
        spriteItem.sprTarget.Width = spriteItem.sprTarget.Height = 30;
        spriteItem.sprTarget.Depth = depth + 2;
        // The currency icons and the rarity card the item shows are sprites of the cost-icon atlas.
        UICostIconAtlas.Attach(spriteItem.sprTarget);
        spriteItem.labelCount = UITemplateParts.Label(sprite.Transform, "Count", string.Empty, 14, Color.White, depth + 3, new Vector2(0f, -20f), 60, 18);
        // Inactive because it is a pattern for items, handed to the line below as objOriginSprite,
        // and must not show as an item itself.
        sprite.SetActive(false);
        var texture = UITemplateParts.Child(r, "Texture");
        var textureItem = texture.AddComponent<UIObjectRewardTex>();
        textureItem.texImage = UITemplateParts.Box(texture.Transform, "Icon", 30, 30, Color.White, depth + 2);
        textureItem.labelCount = UITemplateParts.Label(texture.Transform, "Count", string.Empty, 14, Color.White, depth + 3, new Vector2(0f, -20f), 60, 18);
        texture.SetActive(false);
        (line.objOriginSprite, line.objOriginTexture) = (sprite, texture);
        // Tests the created line's type, so a card's plain line gets neither range nor cover.
        if (line is UIObjectRewardLineDetail detail)
        {
            detail.labelDistance = UITemplateParts.Label(r, "Distance", string.Empty, 16, Color.White, depth + 2, new Vector2(40f, 30f), 180, 22);
            // One depth above the item counts (depth + 3), so it dims the whole row; the claimed
            // text lies one higher still and is a child, so both switch together.
            detail.objCover = UITemplateParts.Box(r, "Cover", 270, 86, new Color(0f, 0f, 0f, 0.6f), depth + 4).SceneObject;
            UITemplateParts.Label(detail.objCover.Transform, "Claimed", Term("Challenge_Claimed", "Claimed"), 22, Gold, depth + 5, default, 260, 30);
            detail.objCover.SetActive(false);
        }
        return line;
    }

    private static UIObjectChallengeEquips _Equips(Transform parent)
    {
        var obj = UITemplateParts.Child(parent, "Equips", new Vector2(0f, 40f));
        var equips = obj.AddComponent<UIObjectChallengeEquips>();
        var e = obj.Transform;
        UITemplateParts.Box(e, "Back", 600, 660, StripBack, 3, new Vector2(0f, 20f));
        UITemplateParts.Label(e, "Title", Term("Challenge_FixedEquip", "Equipment of every try"), 24, Gold, 4, new Vector2(0f, 320f), 560, 32);
        // SetData fills tiles by index and clears the rest, so a seventh item would not be shown.
        // Show selects the tile at index 0, so the order matters.
        equips.equipSlots = [.. Enumerable.Range(0, 6).Select(i => _Tile(e, i))];
        equips.m_labelName = UITemplateParts.Label(e, "Name", string.Empty, 24, Text, 4, new Vector2(40f, 150f), 440, 32);
        equips.m_labelGrade = UITemplateParts.Label(e, "Grade", string.Empty, 18, Gold, 4, new Vector2(40f, 120f), 300, 26);
        equips.m_objEquipGrade = Equipment.EquipTemplates.Grade(e, "GradeBadge", 70, 24, 5, new Vector2(-230f, 136f), 14);
        // The stand on the left; a club's bars at the right, the skill cards under both.
        equips.m_objClubRenderTexture = UITemplateParts.Box(e, "ClubPreview", 250, 250, Dark, 4, new Vector2(-150f, -20f));
        equips.m_objClubRenderTexture.SceneObject.AddComponent<BoxColliderUI>();
        // Occupies the same place as the club preview; SelectSlot turns one on and the other off
        // by the item's type. Both need a collider for the press and drag handlers that Wake
        // attaches.
        equips.m_objBallRenderTexture = UITemplateParts.Box(e, "BallPreview", 250, 250, Dark, 4, new Vector2(-150f, -20f));
        equips.m_objBallRenderTexture.SceneObject.AddComponent<BoxColliderUI>();
        // Its own root lets SelectSlot hide the bars and their caption together for a ball.
        var stats = UITemplateParts.Child(e, "StatRoot", new Vector2(140f, -20f));
        equips.objStatRoot = stats;
        UITemplateParts.Label(stats.Transform, "Stats", Term("Challenge_FixedStats", "Level 1, the same for every player"), 14, Text, 5, new Vector2(0f, 105f), 280, 22);
        var rows = Equipment.EquipTemplates.StatRows;
        // One bar per stat row, 26 units apart downwards from y 75: 75, 49, 23 and so on.
        for (int i = 0; i < rows.Length; i++)
            equips.m_listClubStats.Add(Equipment.EquipTemplates.StatBar(stats.Transform, rows[i], 6, new Vector2(-10f, 75f - (i * 26f))));
        equips.m_scriptSkillInfos = [.. Enumerable.Range(0, 3).Select(i => Equipment.EquipTemplates.SkillCard(e, "Skill" + (i + 1), 5, new Vector2(0f, -175f - (i * 42f)), 540))];
        // Stays hidden until Show(true), which selects the first tile before it activates the
        // view.
        obj.SetActive(false);
        return equips;
    }

    /// <summary>
    /// Tiles are placed by index, from x -250 in steps of 100 up to 250 for the sixth. Being 88
    /// wide, they leave gaps of 12 and span -294 to 294, just inside the 600 wide back. No grid is
    /// assigned to the view here, so these positions are final.
    /// </summary>
    private static UIObjectChallengeSlot _Tile(Transform parent, int index)
    {
        // A name longer than the tile is wide ("Classic short iron") takes two lines at the type floor, under the icon.
        var box = UITemplateParts.Box(parent, "Tile" + index, 88, 120, UIStyleRole.Panel, 4, new Vector2(-250f + index * 100f, 232f), CardBack);
        box.SceneObject.AddComponent<BoxColliderUI>();
        var tile = box.SceneObject.AddComponent<UIObjectChallengeSlot>();
        tile.texItem = UITemplateParts.Box(box.Transform, "Icon", 64, 64, Color.White, 5, new Vector2(0f, 20f));
        tile.labelName = UITemplateParts.Label(box.Transform, "Name", string.Empty, 14, Text, 6, new Vector2(0f, -37f), 86, 38);
        // Lies across the tile's lower edge, from -65 to -59 where the tile ends at -60, and is
        // slightly wider than the tile.
        tile.objSelected = UITemplateParts.Box(box.Transform, "Selected", 92, 6, Gold, 6, new Vector2(0f, -62f)).SceneObject;
        tile.objSelected.SetActive(false);
        box.SceneObject.SetActive(false);
        return tile;
    }
}
