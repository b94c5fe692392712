/*
 * Builds the scene objects of three result popups and the standings rows inside them, and
 * registers each builder under its path. RegisterResults hands over the Build methods; each one
 * creates a popup component, lays out captions and empty labels, stores the parts in the popup's
 * fields and returns the popup's SceneObject. No player data is filled in here: ranks, names,
 * times and rewards start as empty text or hidden objects. PromotionRow and ResultRow serve both
 * as recycled list rows and as hidden templates handed over with a table, and both take their
 * reward parts from RewardBlock.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Social;

// The rise popup, the season result popup and the division result popup, with their rows.
public static partial class RankingTemplates
{
    /// <summary>The rise popup's path.</summary>
    public const string PromotePath = "UI/PanelPopupPromoteCoinRush";

    /// <summary>The season result popup's path.</summary>
    public const string ResultPath = "UI/PanelPopupCoinRushResult";

    /// <summary>The division result popup's path.</summary>
    public const string DivisionResultPath = "UI/PanelPopupDivisionResult";

    /// <summary>The recycled rows of the rise popup's and the result popup's coin-rush lists.</summary>
    public const int ResultRowCount = 11;

    /// <summary>
    /// Panel depth of the three popups, from which their inner panels count: list views take 60 + 2
    /// = 62 and the rise popup's floating row 60 + 6 = 66, so that row stays above the lists when
    /// this number changes.
    /// </summary>
    private const int ResultDepth = 60;
    /// <summary>
    /// Height of the visible list window. It holds 520 / 64, about 8.1, rows of RowHeight, so a
    /// window scrolled partway can touch up to 10 row slots, which the 11 rows of ResultRowCount
    /// cover.
    /// </summary>
    private const int ResultListHeight = 520;

    /// <summary>
    /// Runs from Register, after its null check on the host, so the host is not checked again here.
    /// </summary>
    private static void RegisterResults(EngineHost host)
    {
        // The methods are passed, not called, so registering builds no popup.
        host.Templates.Register(PromotePath, BuildPromote);
        host.Templates.Register(ResultPath, BuildResult);
        host.Templates.Register(DivisionResultPath, BuildDivisionResult);
    }

    /// <summary>A row of the rise popup: everything it draws under its root, so the row can be drawn at a false height.</summary>
    public static UIObjectPromotionItem PromotionRow(Transform parent, string name, int depth)
    {
        // The holder carries the widget size, collider and drag component, while the drawn parts
        // go under its child Root. Moving transRoot therefore shifts the picture without moving
        // the holder from its place in the list.
        var holder = UITemplateParts.Child(parent, name);
        holder.AddComponent<UIWidget>().SetDimensions(RowWidth, RowHeight - 4);
        // Needed for layout as well as touch: the table lays out only children with a collider,
        // and this row is also the rise popup's table template.
        holder.AddComponent<BoxColliderUI>();
        holder.AddComponent<CustomDragScrollView>();
        var row = holder.AddComponent<UIObjectPromotionItem>();
        var root = UITemplateParts.Child(holder.Transform, "Root");
        row.transRoot = root.Transform;
        var b = root.Transform;
        // Both backgrounds share place, size and depth, so they are meant to show one at a time;
        // the one for the player's own row starts hidden.
        row.objNormalBack = UITemplateParts.Box(b, "NormalBack", RowWidth, RowHeight - 4, RowBack, depth).SceneObject;
        row.objMyBack = Hidden(UITemplateParts.Box(b, "MyBack", RowWidth, RowHeight - 4, MyBack, depth).SceneObject);
        // The columns are centred on x in a row running from -290 to 290: rank covers -280 to
        // -220, the frame -205 to -155, the name -145 to 45, the score 60 to 160, and the reward
        // starts at 175. Widening one part means moving its neighbours.
        row.labelRank = UITemplateParts.Label(b, "Rank", string.Empty, 22, Color.White, depth + 2, new Vector2(-250f, 0f), 60, 30);
        row.texPhoto = UITemplateParts.Box(b, "Photo", 44, 44, Color.FromBytes(120, 130, 150), depth + 1, new Vector2(-180f, 0f));
        // Alpha 0 keeps this white box from covering the photo while it has no frame to show. At
        // 50 against 44 it leaves a rim of 3 units round the photo, and its higher depth puts it
        // on top.
        row.texKingdomFrame = UITemplateParts.Box(b, "KingdomFrame", 50, 50, new Color(1f, 1f, 1f, 0f), depth + 2, new Vector2(-180f, 0f));
        row.labelName = UITemplateParts.Label(b, "Name", string.Empty, 18, Color.White, depth + 2, new Vector2(-50f, 0f), 190, 26);
        row.labelName.Alignment = UITextAlignment.Left;
        row.labelTrophy = UITemplateParts.Label(b, "Score", string.Empty, 20, Gold, depth + 2, new Vector2(110f, 0f), 100, 28);
        (row.objRewardMoney, row.texMoney, row.labelCount, row.objRewardBoxRoot, row.texBox) = RewardBlock(b, depth);
        return row;
    }

    /// <summary>A row of a finished season's standings.</summary>
    public static UIObjectRankingResultItem ResultRow(Transform parent, string name, int depth)
    {
        // Repeats the columns of PromotionRow without the Root child, so the parts hang straight
        // from the holder and cannot be shifted apart from it. A change of column positions has to
        // be made in both methods to keep the rows alike.
        var holder = UITemplateParts.Child(parent, name);
        holder.AddComponent<UIWidget>().SetDimensions(RowWidth, RowHeight - 4);
        holder.AddComponent<BoxColliderUI>();
        holder.AddComponent<CustomDragScrollView>();
        var row = holder.AddComponent<UIObjectRankingResultItem>();
        var b = holder.Transform;
        row.objNormalBack = UITemplateParts.Box(b, "NormalBack", RowWidth, RowHeight - 4, RowBack, depth).SceneObject;
        row.objMyBack = Hidden(UITemplateParts.Box(b, "MyBack", RowWidth, RowHeight - 4, MyBack, depth).SceneObject);
        row.labelRank = UITemplateParts.Label(b, "Rank", string.Empty, 22, Color.White, depth + 2, new Vector2(-250f, 0f), 60, 30);
        row.texPhoto = UITemplateParts.Box(b, "Photo", 44, 44, Color.FromBytes(120, 130, 150), depth + 1, new Vector2(-180f, 0f));
        row.texKingdomFrame = UITemplateParts.Box(b, "KingdomFrame", 50, 50, new Color(1f, 1f, 1f, 0f), depth + 2, new Vector2(-180f, 0f));
        row.labelName = UITemplateParts.Label(b, "Name", string.Empty, 18, Color.White, depth + 2, new Vector2(-50f, 0f), 190, 26);
        row.labelName.Alignment = UITextAlignment.Left;
        row.labelTrophy = UITemplateParts.Label(b, "Score", string.Empty, 20, Gold, depth + 2, new Vector2(110f, 0f), 100, 28);
        (row.objRewardMoney, row.texMoney, row.labelCount, row.objRewardBoxRoot, row.texBox) = RewardBlock(b, depth);
        return row;
    }

    /// <summary>
    /// Makes the reward parts for both row kinds, which unpack the tuple by position. Money and Box
    /// have the same type, and so do Icon and BoxIcon, so a swapped order would still compile and
    /// put rewards in the wrong fields.
    /// </summary>
    private static (SceneObject Money, UITexture Icon, UILabel Count, SceneObject Box, UITexture BoxIcon) RewardBlock(Transform b, int depth)
    {
        // Money and box are centred on the same spot, x = 215, and both start hidden, so a row
        // without a reward shows neither. The count reaches 215 + 30 + 30 = 275, inside the row's
        // edge at 290.
        var money = Hidden(UITemplateParts.Child(b, "RewardMoney", new Vector2(215f, 0f)));
        var icon = UITemplateParts.Box(money.Transform, "Icon", 40, 40, Color.White, depth + 2, new Vector2(-20f, 0f));
        var count = UITemplateParts.Label(money.Transform, "Count", string.Empty, 16, Color.White, depth + 3, new Vector2(30f, 0f), 60, 22);
        var box = Hidden(UITemplateParts.Child(b, "RewardBox", new Vector2(215f, 0f)));
        var boxIcon = UITemplateParts.Box(box.Transform, "Box", 48, 44, Color.White, depth + 2);
        return (money, icon, count, box, boxIcon);
    }

    // A clipped vertical scroll view with a one-column table laid out from its top-left corner.
    private static (UIScrollView Scroll, CustomUITable Table) TableView(Transform parent, string name, int depth, Vector2 at, int height)
    {
        var view = UITemplateParts.Child(parent, name, at);
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = depth;
        clip.Clipping = UIClipping.SoftClip;
        // The region is centred on the view and 600 wide, which leaves 10 units on each side of a
        // 580-wide row.
        clip.BaseClipRegion = new Vector4(0f, 0f, 600f, height);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        // The table grows right and down from its top-left corner, so its origin goes to the
        // window's corner instead of the centre. With a height of 520 that is (-290, 256), 4 units
        // below the clip's top edge at 260.
        var holder = UITemplateParts.Child(view.Transform, "Table", new Vector2(-RowWidth / 2f, height / 2f - 4f));
        var table = holder.AddComponent<CustomUITable>();
        table.columns = 1;
        table.pivot = UIPivot.TopLeft;
        table.cellAlignment = UIPivot.TopLeft;
        table.padding = new Vector2(0f, 2f);
        return (scroll, table);
    }

    private static SceneObject BuildPromote(EngineHost host)
    {
        // Weekly league and coin rush each get a header root and a separate scroll root, all
        // handed to the popup so that it can switch them. The two headers overlap, both with a
        // rank at (190, 300), and neither is hidden here.
        var popup = UITemplateParts.Root<PanelPopupRankingPromotion>(host, "PanelPopupPromoteCoinRush", ResultDepth);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 620, 860, Frame, 0.6f);
        UITemplateParts.Label(t, "Title", Term("Ranking_RankUp", "Rank up!"), 32, Gold, 3, new Vector2(0f, 385f), 400, 44);

        var weekly = UITemplateParts.Child(t, "WeeklyLeague");
        popup.objRootWeeklyLeague = weekly;
        var w = weekly.Transform;
        popup.texDivisionIcon = UITemplateParts.Box(w, "DivisionIcon", 72, 72, Color.White, 3, new Vector2(-240f, 300f));
        popup.labelDivisionName = UITemplateParts.Label(w, "DivisionName", string.Empty, 24, Color.White, 4, new Vector2(-80f, 315f), 220, 32);
        popup.labelLeagueTime = UITemplateParts.Label(w, "Time", string.Empty, 20, Dim, 4, new Vector2(-80f, 282f), 220, 28);
        popup.labelLeagueRank = UITemplateParts.Label(w, "Rank", string.Empty, 40, Gold, 4, new Vector2(190f, 300f), 200, 50);
        var leagueScroll = UITemplateParts.Child(t, "LeagueScroll");
        popup.objRootLeagueScroll = leagueScroll;
        (popup.scrollLeague, popup.table) = TableView(leagueScroll.Transform, "View", ResultDepth + 2, new Vector2(0f, -20f), ResultListHeight);
        // The league table starts empty. These three hidden objects, a row and the two dividing
        // lines, are the patterns handed to the popup for its content; the rush list instead gets
        // its rows built at once.
        var templates = UITemplateParts.Child(leagueScroll.Transform, "Templates");
        popup.objRankItem = Hidden(PromotionRow(templates.Transform, "RankItem", 3).SceneObject);
        popup.objPromotionItem = Hidden(Line(templates.Transform, "PromotionItem", Term("Ranking_PromotionLine", "Promotion"), Color.FromBytes(90, 210, 110), 4));
        popup.objDemotionItem = Hidden(Line(templates.Transform, "DemotionItem", Term("Ranking_DemotionLine", "Demotion"), Color.FromBytes(230, 90, 80), 4));

        var rush = UITemplateParts.Child(t, "CoinRush");
        popup.objRootCoinRush = rush;
        UITemplateParts.Label(rush.Transform, "Caption", Term("Ranking_CoinRush", "Coin Rush"), 26, Color.White, 4, new Vector2(-120f, 310f), 260, 36);
        popup.labelRushTime = UITemplateParts.Label(rush.Transform, "Time", string.Empty, 20, Dim, 4, new Vector2(-120f, 276f), 260, 28);
        popup.labelRushRank = UITemplateParts.Label(rush.Transform, "Rank", string.Empty, 40, Gold, 4, new Vector2(190f, 300f), 200, 50);
        var rushScroll = UITemplateParts.Child(t, "RushScroll");
        popup.objRootRushScroll = rushScroll;
        (popup.scrollRush, popup.wrapContent) = List(rushScroll.Transform, "List", ResultDepth + 2, new Vector2(0f, -20f), 600, ResultListHeight, ResultRowCount,
            (rows, i) => PromotionRow(rows, "Row" + i, 3));

        // The floating row flies over both lists.
        var flying = UITemplateParts.Child(t, "Flying");
        flying.AddComponent<UIPanel>().Depth = ResultDepth + 6;
        // Made by the same method as the list rows so that it matches them. Its widget depths
        // equal theirs, so it is the Flying panel's depth that lifts it over the lists.
        var mine = PromotionRow(flying.Transform, "MyItem", 3);
        // The floating row takes no taps: they go to the rows and buttons beneath.
        mine.SceneObject.GetComponent<BoxColliderUI>()!.Enabled = false;
        popup.scriptMyItem = mine;
        mine.SceneObject.SetActive(false);

        // Skip and Continue occupy the same place and size, so the popup can swap one for the
        // other; Skip is the one visible at first.
        popup.btnSkip = UITemplateParts.Button(t, "Skip", Term("Ranking_Skip", "Skip"), TabOff, 8, new Vector2(0f, -370f), 220, 56);
        popup.btnContinue = Hidden(UITemplateParts.Button(t, "Continue", Term("Ranking_Continue", "Continue"), Go, 8, new Vector2(0f, -370f), 220, 56));
        return popup.SceneObject;
    }

    private static SceneObject BuildResult(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupRankingResult>(host, "PanelPopupCoinRushResult", ResultDepth);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 620, 860, Frame, 0.6f);
        UITemplateParts.Label(t, "Title", Term("Ranking_SeasonResult", "Season results"), 30, Gold, 3, new Vector2(0f, 385f), 400, 44);

        var rush = UITemplateParts.Child(t, "CoinRush");
        popup.objRootCoinRush = rush;
        var r = rush.Transform;
        UITemplateParts.Label(r, "Caption", Term("Ranking_CoinRush", "Coin Rush"), 24, Color.White, 4, new Vector2(0f, 335f), 300, 32);
        // HeaderA and HeaderB stand at the same point as alternatives: A raises the rank by 14 to
        // fit a reward line under it, B centres the rank alone. Both are left active for the popup
        // to choose from.
        popup.objRootCoinHeaderA = UITemplateParts.Child(r, "HeaderA", new Vector2(0f, 280f));
        popup.labelRushRankA = UITemplateParts.Label(popup.objRootCoinHeaderA.Transform, "Rank", string.Empty, 36, Gold, 4, new Vector2(0f, 14f), 300, 44);
        popup.labelRushReward = UITemplateParts.Label(popup.objRootCoinHeaderA.Transform, "Reward", string.Empty, 18, Text, 4, new Vector2(0f, -22f), 560, 28);
        popup.objRootCoinHeaderB = UITemplateParts.Child(r, "HeaderB", new Vector2(0f, 280f));
        popup.labelRushRankB = UITemplateParts.Label(popup.objRootCoinHeaderB.Transform, "Rank", string.Empty, 36, Gold, 4, default, 300, 44);
        (_, popup.wrapContent) = List(r, "List", ResultDepth + 2, new Vector2(0f, -40f), 600, ResultListHeight, ResultRowCount, (rows, i) => ResultRow(rows, "Row" + i, 3));

        // Unlike in the rise popup, the list and its templates hang under this same root, so
        // switching it off hides header and table together.
        var weekly = UITemplateParts.Child(t, "WeeklyLeague");
        popup.objRootWeeklyLeague = weekly;
        var w = weekly.Transform;
        // The result leaves the division icon unfilled, so none is drawn.
        popup.labelDivisionName = UITemplateParts.Label(w, "DivisionName", string.Empty, 24, Color.White, 4, new Vector2(0f, 335f), 300, 32);
        popup.objRootLeagueHeaderA = UITemplateParts.Child(w, "HeaderA", new Vector2(0f, 272f));
        popup.labelLeagueRankA = UITemplateParts.Label(popup.objRootLeagueHeaderA.Transform, "Rank", string.Empty, 36, Gold, 4, new Vector2(0f, 14f), 300, 44);
        popup.labelLeagueReward = UITemplateParts.Label(popup.objRootLeagueHeaderA.Transform, "Reward", string.Empty, 18, Text, 4, new Vector2(0f, -22f), 560, 28);
        popup.objRootLeagueHeaderB = UITemplateParts.Child(w, "HeaderB", new Vector2(0f, 272f));
        popup.labelLeagueRankB = UITemplateParts.Label(popup.objRootLeagueHeaderB.Transform, "Rank", string.Empty, 36, Gold, 4, default, 300, 44);
        (popup.scrollLeague, popup.table) = TableView(w, "View", ResultDepth + 2, new Vector2(0f, -40f), ResultListHeight);
        var templates = UITemplateParts.Child(w, "Templates");
        popup.objRankItem = Hidden(ResultRow(templates.Transform, "RankItem", 3).SceneObject);
        popup.objPromotionItem = Hidden(Line(templates.Transform, "PromotionItem", Term("Ranking_PromotionLine", "Promotion"), Color.FromBytes(90, 210, 110), 4));
        popup.objDemotionItem = Hidden(Line(templates.Transform, "DemotionItem", Term("Ranking_DemotionLine", "Demotion"), Color.FromBytes(230, 90, 80), 4));

        popup.btnContinue = UITemplateParts.Button(t, "Continue", Term("Ranking_Continue", "Continue"), Go, 8, new Vector2(0f, -370f), 220, 56);
        return popup.SceneObject;
    }

    private static SceneObject BuildDivisionResult(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupDivisionResult>(host, "PanelPopupDivisionResult", ResultDepth);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 620, 860, Frame, 0.6f);
        // The three outcome captions share one position and are all left active; the popup holds
        // each one's SceneObject so that it can leave a single one showing.
        popup.objPromotion = UITemplateParts.Label(t, "Promotion", Term("Ranking_DivisionPromoted", "Promoted!"), 32, Color.FromBytes(90, 210, 110), 3, new Vector2(0f, 370f), 400, 44).SceneObject;
        popup.objDemotion = UITemplateParts.Label(t, "Demotion", Term("Ranking_DivisionDemoted", "Demoted"), 32, Color.FromBytes(230, 90, 80), 3, new Vector2(0f, 370f), 400, 44).SceneObject;
        popup.objSame = UITemplateParts.Label(t, "Same", Term("Ranking_DivisionSame", "Division kept"), 32, Gold, 3, new Vector2(0f, 370f), 400, 44).SceneObject;
        var view = UITemplateParts.Child(t, "View", new Vector2(0f, -10f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = ResultDepth + 2;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, 600f, 600f);
        popup.scroll = view.AddComponent<UIScrollView>();
        popup.scroll.Movement = UIScrollMovement.Vertical;
        popup.scroll.ContentPivot = UIPivot.Top;
        // The rows stand right of the player's picture, which rides beside the own row, and both keep inside the clip.
        var rows = UITemplateParts.Child(view.Transform, "Rows", new Vector2(40f, 300f - 60f));
        // Seven rows at a spacing of 120 span 840 units, while the 600-high window fits five,
        // which leaves two to recycle during a scroll. Their parent sits at 300 - 60 = 240, half a
        // row below the window's top edge, so the first row is not cut.
        for (int i = 0; i < 7; i++)
            DivisionRow(rows.Transform, "Division" + i, 520).SceneObject.AddComponent<CustomDragScrollView>();
        popup.wrapContent = rows.AddComponent<CustomUIWrapContent>();
        popup.wrapContent.itemSize = 120;
        // Being a child of Rows, the picture uses the rows' coordinates and scrolls with them. Its
        // centre lies at 40 - 295 = -255 in the view, so the 72-wide frame begins at -291, just
        // inside the clip's left edge at -300.
        var photo = UITemplateParts.Child(rows.Transform, "Photo", new Vector2(-295f, 0f));
        popup.transPhoto = photo.Transform;
        popup.texPhoto = UITemplateParts.Box(photo.Transform, "Picture", 64, 64, Color.FromBytes(250, 200, 60), 5);
        popup.texKingdomFrame = UITemplateParts.Box(photo.Transform, "Frame", 72, 72, new Color(1f, 1f, 1f, 0f), 6);
        // Stays hidden until the popup has a place for it; transPhoto is the handle for moving it
        // beside a row.
        photo.SetActive(false);
        popup.btnContinue = UITemplateParts.Button(t, "Continue", Term("Ranking_Continue", "Continue"), Go, 8, new Vector2(0f, -370f), 220, 56);
        return popup.SceneObject;
    }
}
