/*
 * Builds the widget trees for the group rankings tab with its score card, for the result page, and
 * for the popup that shows a rise in rank. The three lists share one pattern: _TableView makes a
 * clipped scroll view with a table, hidden rows are kept under a "Templates" object, and the
 * component receives both the table and the template objects. The row builders use the same width
 * and column positions, so a change to one column has to be made in each of them and in the tab's
 * headings. Parts that depend on a state are mostly hidden at build time and left for the
 * components to switch. The scroll view has to be built before its tie marker, which becomes its
 * child.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Modes;

// The group's rankings tab with its score card, the result page and the rank-up popup.
public static partial class TournamentTemplates
{
    /// <summary>The rank-up popup's path.</summary>
    public const string RankupPath = "UI/PanelPopupTournamentRankUp";

    /// <summary>The width and height of a ranking row.</summary>
    public const int RankRowWidth = 540, RankRowHeight = 52;

    // The rows stand left of the list's centre by half the column the tie markers take at their right, so that rows and
    // markers together keep inside the popup's frame.
    private const float TieColumn = 40f;
    /// <summary>
    /// Works out as 270 - 20 + 22 = 272, measured from the middle of the scroll view. Rows are
    /// moved 20 to the left and end at 250, so the marker's centre lies 22 beyond their right edge.
    /// </summary>
    private const float TieMarkerX = RankRowWidth / 2f - TieColumn / 2f + 22f;

    /// <summary>The hole cells of the score card.</summary>
    public const int ScoreCardHoles = 18;

    private static readonly Color RowBack = Color.FromBytes(36, 52, 86);
    /// <summary>
    /// Marks the player's own row. The ranking and result rows lay it over RowBack as a second box,
    /// while the promotion row switches between two backs.
    /// </summary>
    private static readonly Color MyRow = Color.FromBytes(50, 110, 70);
    private static readonly Color Line = Color.FromBytes(90, 210, 110);

    // A clipped vertical scroll view with a one-column table laid out from its top-left corner.
    private static (UIScrollView Scroll, CustomUITable Table) _TableView(Transform parent, string name, int depth, Vector2 at, int height)
    {
        // The view object carries both the clipping panel and the scrolling, while the table sits
        // on a child, so that the content can have its own starting corner.
        var view = UITemplateParts.Child(parent, name, at);
        var clip = view.AddComponent<UIPanel>();
        // Panels are ordered by this depth, so it must lie above the panel the view stands in and
        // below any layer meant to cover the list. The popup's pages pass 52, under the score
        // card's 56; the rank-up popup passes 82, between its root at 80 and the flying row at 86.
        clip.Depth = depth;
        clip.Clipping = UIClipping.SoftClip;
        // Room beside the rows' right edge for the tie markers.
        clip.BaseClipRegion = new Vector4(0f, 0f, RankRowWidth + 80, height);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        // The rows' top-left corner: x is -270 - 20 = -290, so rows run from -290 to 250 inside a
        // clip that reaches 310 on both sides. y is 4 below the clip's upper edge, for example 146
        // for a height of 300.
        var holder = UITemplateParts.Child(view.Transform, "Table", new Vector2(-RankRowWidth / 2f - TieColumn / 2f, height / 2f - 4f));
        var table = holder.AddComponent<CustomUITable>();
        table.columns = 1;
        table.pivot = UIPivot.TopLeft;
        table.cellAlignment = UIPivot.TopLeft;
        table.padding = new Vector2(0f, 2f);
        return (scroll, table);
    }

    // The back of a row: a widget of the row's size with a collider (the table lays out rows with one) and a drag to scroll.
    private static SceneObject _RowBase(Transform parent, string name)
    {
        var row = UITemplateParts.Child(parent, name);
        row.AddComponent<UIWidget>().SetDimensions(RankRowWidth, RankRowHeight);
        row.AddComponent<BoxColliderUI>();
        row.AddComponent<CustomDragScrollView>();
        // The row is returned active and without a picture. Callers add the visible parts and must
        // hide it themselves if it is to serve as a template.
        return row;
    }

    /// <summary>
    /// The dividing line is a table row like the others, only 28 high, with its own widget,
    /// collider and drag component. That lets it stand between two ranking rows and still scroll
    /// the list when dragged.
    /// </summary>
    private static SceneObject _PromotionLine(Transform parent, int depth)
    {
        var line = UITemplateParts.Child(parent, "PromotionItem");
        line.AddComponent<UIWidget>().SetDimensions(RankRowWidth, 28);
        line.AddComponent<BoxColliderUI>();
        line.AddComponent<CustomDragScrollView>();
        // The bar and the text hang from this child and not from the row, so the component can
        // move them through transRoot while the row's widget and collider stay in their cell.
        var root = UITemplateParts.Child(line.Transform, "Root");
        line.AddComponent<UIObjectBasePromotionItem>().transRoot = root.Transform;
        UITemplateParts.Box(root.Transform, "Bar", RankRowWidth, 4, Line, depth);
        UITemplateParts.Label(root.Transform, "Text", Term("Tournament_PromotionLine", "Qualifying line"), 14, Line, depth + 1, new Vector2(0f, 9f), 300, 16);
        line.SetActive(false);
        return line;
    }

    /// <summary>
    /// Adds only the hiding to the shared marker. Callers pass the scroll view as parent, so the
    /// marker scrolls with the rows, yet it is not a child of the table and is not laid out as a
    /// row.
    /// </summary>
    private static SceneObject _TieMarker(Transform parent, int depth, Vector2 at)
    {
        var marker = RankingTemplates.TieMarker(parent, depth, at);
        marker.SetActive(false);
        return marker;
    }

    /// <summary>
    /// Depths are counted up from the given one: back, own-row tint, pictures, then text and
    /// frames. With a depth of 3 the row uses 3 to 6. The template is hidden at the end, so a copy
    /// of it has to be activated.
    /// </summary>
    private static UITournamentRankItem _RankRow(Transform parent, int depth)
    {
        var row = _RowBase(parent, "RankItem");
        var item = row.AddComponent<UITournamentRankItem>();
        var r = row.Transform;
        UITemplateParts.Box(r, "Back", RankRowWidth, RankRowHeight, RowBack, depth);
        // Left active inside the template, so it has to be set for each row; otherwise every row
        // would look like the player's own.
        item.objIsMine = UITemplateParts.Box(r, "Mine", RankRowWidth, RankRowHeight, MyRow, depth + 1).SceneObject;
        item.labelRank = UITemplateParts.Label(r, "Rank", string.Empty, 22, Color.White, depth + 3, new Vector2(-245f, 0f), 44, 30);
        item.texPhoto = UITemplateParts.Box(r, "Photo", 40, 40, Color.FromBytes(120, 130, 150), depth + 2, new Vector2(-195f, 0f));
        // White with zero alpha, so nothing is drawn until the colour is changed. It is 46 wide
        // around a photo of 40, which leaves a rim of 3 on each side.
        item.texKingdomFrame = UITemplateParts.Box(r, "KingdomFrame", 46, 46, new Color(1f, 1f, 1f, 0f), depth + 3, new Vector2(-195f, 0f));
        item.texFlag = UITemplateParts.Box(r, "Flag", 24, 16, Color.White, depth + 3, new Vector2(-155f, 10f));
        // Left-aligned in a box of 150 centred at -70, so names begin at x = -145, next to the
        // flag. Changing the width moves that start unless the centre is moved as well.
        item.labelName = UITemplateParts.Label(r, "Name", string.Empty, 18, Color.White, depth + 3, new Vector2(-70f, 10f), 150, 24);
        item.labelName.Alignment = UITextAlignment.Left;
        item.sprTeamBadge = UITemplateParts.Child(r, "TeamBadge", new Vector2(-135f, -13f)).AddComponent<UISprite>();
        item.sprTeamBadge.SetDimensions(16, 16);
        item.sprTeamBadge.Depth = depth + 3;
        UICostIconAtlas.Attach(item.sprTeamBadge);
        // Sits one depth below the team badge at the same centre. Being 20 wide against the
        // badge's 16, it shows as a border of 2 around it.
        item.objTop100Eff = UITemplateParts.Box(r, "Top100", 20, 20, Gold, depth + 2, new Vector2(-135f, -13f)).SceneObject;
        item.objTop100Eff.SetActive(false);
        item.labelTeamName = UITemplateParts.Label(r, "TeamName", string.Empty, 13, Dim, depth + 3, new Vector2(-60f, -13f), 130, 18);
        // Stands where the badge and the team name would be, as their replacement for a player
        // without a team. Nothing hides it here, so the code that fills the row has to choose.
        item.objNoTeam = UITemplateParts.Label(r, "NoTeam", "-", 13, Dim, depth + 3, new Vector2(-120f, -13f), 30, 18).SceneObject;
        item.labelPlayed = UITemplateParts.Label(r, "Played", string.Empty, 20, Text, depth + 3, new Vector2(120f, 0f), 80, 28);
        item.labelScore = UITemplateParts.Label(r, "Score", string.Empty, 22, Gold, depth + 3, new Vector2(215f, 0f), 90, 30);
        row.SetActive(false);
        return item;
    }

    /// <summary>
    /// The root is placed at (0, -230), the content area below the main page's tabs. The score card
    /// is built under the same root, so it disappears with the tab.
    /// </summary>
    private static UITournamentRankings _Rankings(Transform parent)
    {
        var root = UITemplateParts.Child(parent, "Rankings", new Vector2(0f, -230f));
        var tab = root.AddComponent<UITournamentRankings>();
        tab.objSelf = root;
        var t = root.Transform;
        // The headings are outside the table, so they need the same shift to the left as the rows:
        // a column at 120 within the row stands at 120 - 20 = 100 here, and the score at 215 - 20
        // = 195. Without it the headings would stand to the right of their numbers.
        UITemplateParts.Label(t, "HeadPlayed", Term("Tournament_HeadPlayed", "Games"), 16, Dim, 4, new Vector2(120f - TieColumn / 2f, 158f), 80, 22);
        UITemplateParts.Label(t, "HeadScore", Term("Tournament_HeadScore", "Score"), 16, Dim, 4, new Vector2(215f - TieColumn / 2f, 158f), 90, 22);
        (tab.scrollView, tab.table) = _TableView(t, "View", 52, new Vector2(0f, -12f), 300);
        // The templates live outside the table so that it does not lay them out. This object stays
        // active; the rows under it hide themselves.
        var templates = UITemplateParts.Child(t, "Templates");
        tab.objRankItem = _RankRow(templates.Transform, 3).SceneObject;
        tab.objPromotionItem = _PromotionLine(templates.Transform, 4);
        tab.objOriginSameScore = _TieMarker(tab.scrollView.Transform, 12, new Vector2(TieMarkerX, 0f));
        // The message is switched through this parent, while the text is set on the label, so the
        // two can be handled separately.
        tab.objEmpty = UITemplateParts.Child(t, "Empty");
        tab.labelEmpty = UITemplateParts.Label(tab.objEmpty.Transform, "Text", string.Empty, 22, Dim, 4, default, 480, 80);
        tab.objEmpty.SetActive(false);
        // Unlike the dots in the timetable, these are hidden at build time and have to be switched
        // on when loading starts.
        tab.objProgress = UITemplateParts.Label(t, "Progress", "...", 26, Dim, 6, default, 100, 40).SceneObject;
        tab.objProgress.SetActive(false);
        tab.scriptProfileScore = _ScoreCard(t);
        root.SetActive(false);
        return tab;
    }

    private static UITournamentProfileScore _ScoreCard(Transform parent)
    {
        var root = UITemplateParts.Child(parent, "ScoreCard", new Vector2(0f, 10f));
        var panel = root.AddComponent<UIPanel>();
        // Above the ranking list's panel at 52. Without a higher panel of its own, the card would
        // be drawn under the rows, whatever the depths of its widgets.
        panel.Depth = 56;
        var card = root.AddComponent<UITournamentProfileScore>();
        card.objSelf = root;
        var t = root.Transform;
        // The card is a layer over the rankings and the page: a dimmed cover, twice the design area so that it spans
        // the screen wherever the card stands, takes every tap outside the card while it is open.
        UITemplateParts.Box(t, "Cover", UIRoot.DesignWidth * 2, UIRoot.DesignHeight * 2, new Color(0f, 0f, 0f, 0.5f), 0)
            .SceneObject.AddComponent<BoxColliderUI>();
        var back = UITemplateParts.Box(t, "Back", 580, 330, Frame, 1);
        // Has its own collider one depth above the cover's, so a tap on the card's empty area
        // meets the card and not the cover.
        back.SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Label(t, "Title", Term("Tournament_ScoreCard", "Score card"), 24, Gold, 3, new Vector2(-150f, 140f), 240, 32);
        card.btnClose = UITemplateParts.CloseButton(t, "BtnClose", UIStyleRole.Secondary, 6, new Vector2(255f, 135f), 48, 48);
        // One tab for each stage, spaced like the main page's tabs. The terms are the ones used by
        // the timetable, so both places name the stages alike.
        card.btn1st = _OnOff(t, "Tab1st", Term("Tournament_Qualifying", "Qualifying"), new Vector2(-180f, 85f), 170);
        card.btn2nd = _OnOff(t, "Tab2nd", Term("Tournament_OpeningRound", "Opening round"), new Vector2(0f, 85f), 170);
        card.btnFinal = _OnOff(t, "TabFinal", Term("Tournament_FinalRound", "Final"), new Vector2(180f, 85f), 170);
        // The card shows two rows of nine holes. ScoreCardHoles has to stay even, since an odd
        // number would leave the last entry of the items array null.
        const int half = ScoreCardHoles / 2;
        var items = new UITournamentScoreBoardItem[ScoreCardHoles];
        var titles = new UITournamentScoreBoardItem[2];
        var sums = new UITournamentScoreBoardItem[2];
        for (int h = 0; h < 2; h++)
        {
            float y = h == 0 ? 10f : -95f;
            // The cells are 56 wide at x = -250 and so end at -222; the first hole cell begins at
            // -218. The sums mirror them at x = 250, beginning at 222, while the last hole ends at
            // 194.
            titles[h] = _Cell(t, "Title" + h, new Vector2(-250f, y), 56, h == 0 ? Term("Tournament_Out", "OUT") : Term("Tournament_In", "IN"), Term("Tournament_Shots", "Shots"));
            // Fills the flat array row by row. In the second row, i = 0 gives index 9 and the name
            // "Hole10". Hole centres are 46 apart with cells of 44, so they run from -196 to 172
            // with gaps of 2.
            for (int i = 0; i < half; i++)
                items[(h * half) + i] = _Cell(t, "Hole" + ((h * half) + i + 1), new Vector2(-196f + (i * 46f), y), 44, "-", "-");
            sums[h] = _Cell(t, "Sum" + h, new Vector2(250f, y), 56, Term("Tournament_Total", "Total"), "-");
        }
        // Items are indexed by hole number minus one; titles and sums by half, 0 for the first
        // nine holes and 1 for the second.
        card.scriptItems = items;
        card.scriptTitle = titles;
        card.scriptSum = sums;
        root.SetActive(false);
        return card;
    }

    // A cell: the hole above, the shots below; bright when active, dim when not.
    private static UITournamentScoreBoardItem _Cell(Transform parent, string name, Vector2 at, int width, TermText up, TermText down)
    {
        var cell = UITemplateParts.Child(parent, name, at);
        var item = cell.AddComponent<UITournamentScoreBoardItem>();
        var c = cell.Transform;
        // The two boxes are 40 high and centred 21 above and below the middle, which leaves a gap
        // of 2 between them. They are created white because the state's colours are set
        // separately.
        item.sprHole = UITemplateParts.Box(c, "Up", width, 40, Color.White, 3, new Vector2(0f, 21f));
        item.labelHole = UITemplateParts.Label(c, "Hole", up, 18, Color.White, 4, new Vector2(0f, 21f), width, 30);
        item.sprShot = UITemplateParts.Box(c, "Down", width, 40, Color.White, 3, new Vector2(0f, -21f));
        item.labelShot = UITemplateParts.Label(c, "Shots", down, 20, Color.White, 4, new Vector2(0f, -21f), width, 30);
        (item.colorActivatedSprUp, item.colorActivatedLabelUp) = (Qualifying, Color.White);
        (item.colorActivatedSprDown, item.colorActivatedLabelDown) = (Color.FromBytes(230, 236, 244), Panel);
        (item.colorInactivatedSprUp, item.colorInactivatedLabelUp) = (Off, Dim);
        (item.colorInactivatedSprDown, item.colorInactivatedLabelDown) = (Grey, Dim);
        // Comes last on purpose: by now the sprites, the labels and both sets of colours are in
        // place for the switch to the inactive state.
        item.SetEnable(false);
        return item;
    }

    /// <summary>
    /// Has the same columns as the ranking row but no team line, so flag and name stand in the
    /// vertical middle and the name gets 170 instead of 150. It carries another component type,
    /// which is why it has a builder of its own.
    /// </summary>
    private static UITournamentRankingResultItem _ResultRow(Transform parent, int depth)
    {
        var row = _RowBase(parent, "RankItem");
        var item = row.AddComponent<UITournamentRankingResultItem>();
        var r = row.Transform;
        UITemplateParts.Box(r, "Back", RankRowWidth, RankRowHeight, RowBack, depth);
        item.objIsMine = UITemplateParts.Box(r, "Mine", RankRowWidth, RankRowHeight, MyRow, depth + 1).SceneObject;
        item.labelRank = UITemplateParts.Label(r, "Rank", string.Empty, 22, Color.White, depth + 3, new Vector2(-245f, 0f), 44, 30);
        item.texPhoto = UITemplateParts.Box(r, "Photo", 40, 40, Color.FromBytes(120, 130, 150), depth + 2, new Vector2(-195f, 0f));
        item.texKingdomFrame = UITemplateParts.Box(r, "KingdomFrame", 46, 46, new Color(1f, 1f, 1f, 0f), depth + 3, new Vector2(-195f, 0f));
        item.texFlag = UITemplateParts.Box(r, "Flag", 24, 16, Color.White, depth + 3, new Vector2(-155f, 0f));
        item.labelName = UITemplateParts.Label(r, "Name", string.Empty, 18, Color.White, depth + 3, new Vector2(-50f, 0f), 170, 24);
        item.labelName.Alignment = UITextAlignment.Left;
        item.labelPlayed = UITemplateParts.Label(r, "Played", string.Empty, 20, Text, depth + 3, new Vector2(120f, 0f), 80, 28);
        item.labelScore = UITemplateParts.Label(r, "Score", string.Empty, 22, Gold, depth + 3, new Vector2(215f, 0f), 90, 30);
        row.SetActive(false);
        return item;
    }

    /// <summary>
    /// The picture and the messages fill the upper part, and the list of the group stands below.
    /// The messages share the area to the right of the picture and several of them overlap, so they
    /// must be shown in fitting combinations only.
    /// </summary>
    private static UITournamentRankingResult _Result(Transform parent)
    {
        var root = UITemplateParts.Child(parent, "Result");
        var page = root.AddComponent<UITournamentRankingResult>();
        var t = root.Transform;
        page.textureResult = UITemplateParts.Box(t, "Picture", 150, 150, Color.White, 4, new Vector2(-170f, 235f));
        // Hidden on its own here, apart from the loop at the end, so that no plain white square
        // shows before a picture is set.
        page.textureResult.SceneObject.SetActive(false);
        page.labelRank = UITemplateParts.Label(t, "Rank", string.Empty, 26, Gold, 4, new Vector2(90f, 280f), 340, 36);
        page.objCongratulations = UITemplateParts.Label(t, "Congratulations", Term("Tournament_Congratulations", "Congratulations!"), 30, Go, 4, new Vector2(90f, 240f), 340, 40).SceneObject;
        page.labelPrepareRound = UITemplateParts.Label(t, "PrepareRound", string.Empty, 20, Text, 4, new Vector2(90f, 195f), 340, 56);
        page.objOutQF = UITemplateParts.Label(t, "OutQF", Term("Tournament_OutOfTournament", "You are out of the tournament."), 22, Color.FromBytes(230, 90, 80), 4, new Vector2(90f, 200f), 340, 56).SceneObject;
        // The parent is what gets switched; the label inside stays active and follows it.
        page.objWinner = UITemplateParts.Child(t, "Winner", new Vector2(90f, 195f));
        page.labelWinner = UITemplateParts.Label(page.objWinner.Transform, "Text", string.Empty, 24, Gold, 4, default, 340, 40);
        page.objNoPlayQF = UITemplateParts.Label(t, "NoPlayQF", Term("Tournament_NoPlayRound", "You did not play this round."), 22, Dim, 4, new Vector2(90f, 220f), 340, 56).SceneObject;
        // Lies in the area of the list, as the message to show in its place. It starts hidden,
        // while the list's holder below stays active.
        page.objScrollNoPlay = UITemplateParts.Label(t, "ScrollNoPlay", Term("Tournament_NoPlayList", "No ranking: no game was played."), 22, Dim, 4, new Vector2(0f, -60f), 480, 60).SceneObject;
        // A holder around the scroll view, so the whole list can be switched through one object
        // without touching the view itself.
        page.objScrollView = UITemplateParts.Child(t, "List", new Vector2(0f, -90f));
        (page.scrollView, page.table) = _TableView(page.objScrollView.Transform, "View", 52, default, 440);
        var templates = UITemplateParts.Child(t, "Templates");
        page.objRankItem = _ResultRow(templates.Transform, 3).SceneObject;
        page.objPromotionItem = _PromotionLine(templates.Transform, 4);
        page.objOriginSameScore = _TieMarker(page.scrollView.Transform, 12, new Vector2(TieMarkerX, 0f));
        // Puts the page into a neutral state with only the empty list left active. The winner's
        // text needs no entry, since it hides with its parent. A new message should be added here,
        // or it will show in every result.
        foreach (var part in (SceneObject[])[page.labelRank.SceneObject, page.objCongratulations, page.labelPrepareRound.SceneObject, page.objOutQF, page.objWinner, page.objNoPlayQF, page.objScrollNoPlay])
            part.SetActive(false);
        root.SetActive(false);
        return page;
    }

    /// <summary>
    /// Serves both as the list's template and as the player's own flying row. It is returned
    /// active, unlike the other row builders, so both callers hide it themselves.
    /// </summary>
    private static UITournamentPromotionItem _PromotionRow(Transform parent, string name, int depth)
    {
        var row = _RowBase(parent, name);
        var item = row.AddComponent<UITournamentPromotionItem>();
        // The visible parts hang from this child, as in the promotion line, so they can be moved
        // through transRoot while the row keeps its place in the table.
        var root = UITemplateParts.Child(row.Transform, "Root");
        item.transRoot = root.Transform;
        var r = root.Transform;
        item.objNormalBack = UITemplateParts.Box(r, "NormalBack", RankRowWidth, RankRowHeight, RowBack, depth).SceneObject;
        // Shares the depth and size of the normal back, so only one of the two may be active. The
        // player's row needs this one switched on and the other switched off.
        item.objMyBack = UITemplateParts.Box(r, "MyBack", RankRowWidth, RankRowHeight, MyRow, depth).SceneObject;
        item.objMyBack.SetActive(false);
        item.labelRank = UITemplateParts.Label(r, "Rank", string.Empty, 22, Color.White, depth + 2, new Vector2(-245f, 0f), 44, 30);
        item.texPhoto = UITemplateParts.Box(r, "Photo", 40, 40, Color.FromBytes(120, 130, 150), depth + 1, new Vector2(-195f, 0f));
        item.texKingdomFrame = UITemplateParts.Box(r, "KingdomFrame", 46, 46, new Color(1f, 1f, 1f, 0f), depth + 2, new Vector2(-195f, 0f));
        item.texFlag = UITemplateParts.Box(r, "Flag", 24, 16, Color.White, depth + 2, new Vector2(-155f, 0f));
        item.labelName = UITemplateParts.Label(r, "Name", string.Empty, 18, Color.White, depth + 2, new Vector2(-50f, 0f), 170, 24);
        item.labelName.Alignment = UITextAlignment.Left;
        item.labelPlayed = UITemplateParts.Label(r, "Played", string.Empty, 20, Text, depth + 2, new Vector2(120f, 0f), 80, 28);
        item.labelScore = UITemplateParts.Label(r, "Score", string.Empty, 22, Gold, depth + 2, new Vector2(215f, 0f), 90, 30);
        return item;
    }

    /// <summary>
    /// Builds the whole popup from its root and returns the root's object, which is not deactivated
    /// here. From top to bottom come the stage title, the main title, the remaining time, the list
    /// and the OK button.
    /// </summary>
    private static SceneObject _Rankup(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupTournamentRankup>(host, "PanelPopupTournamentRankUp", 80);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 600, 820, Frame, 0.6f);
        // The three stage titles are fixed texts on the same spot. All are hidden by the loop
        // below, so none is seen until the one that fits the round is activated.
        popup.objTitleQf = UITemplateParts.Label(t, "TitleQf", Term("Tournament_Qualifying", "Qualifying"), 22, Dim, 4, new Vector2(0f, 370f), 400, 30).SceneObject;
        popup.objTitleOp = UITemplateParts.Label(t, "TitleOp", Term("Tournament_OpeningRound", "Opening round"), 22, Dim, 4, new Vector2(0f, 370f), 400, 30).SceneObject;
        popup.objTitleFinal = UITemplateParts.Label(t, "TitleFinal", Term("Tournament_FinalRound", "Final"), 22, Dim, 4, new Vector2(0f, 370f), 400, 30).SceneObject;
        foreach (var title in (SceneObject[])[popup.objTitleQf, popup.objTitleOp, popup.objTitleFinal])
            title.SetActive(false);
        popup.labelTitle = UITemplateParts.Label(t, "Title", string.Empty, 34, Gold, 4, new Vector2(0f, 330f), 460, 46);
        // Caption and time are grouped so that they show and hide together; the group starts
        // hidden.
        popup.objRemainTime = UITemplateParts.Child(t, "RemainTime", new Vector2(0f, 285f));
        UITemplateParts.Label(popup.objRemainTime.Transform, "Caption", Term("Tournament_EndsIn", "Ends in"), 18, Dim, 4, new Vector2(-90f, 0f), 140, 26);
        popup.labelRemainTime = UITemplateParts.Label(popup.objRemainTime.Transform, "Time", string.Empty, 22, Text, 4, new Vector2(60f, 0f), 200, 30);
        popup.objRemainTime.SetActive(false);
        (popup.scrollView, popup.table) = _TableView(t, "View", 82, new Vector2(0f, -20f), 560);
        var templates = UITemplateParts.Child(t, "Templates");
        // Keeps only the object of the template. It is hidden in the next step because
        // _PromotionRow leaves it active.
        popup.objRankItem = _PromotionRow(templates.Transform, "RankItem", 3).SceneObject;
        popup.objRankItem.SetActive(false);
        popup.objPromotionItem = _PromotionLine(templates.Transform, 4);
        // The own row flies over the list and takes no taps.
        var flying = UITemplateParts.Child(t, "Flying");
        // A panel of its own at 86, above the list's 82 and outside its clip region, so the moving
        // row is neither covered by the list nor cut off at its edges.
        flying.AddComponent<UIPanel>().Depth = 86;
        var mine = _PromotionRow(flying.Transform, "MyItem", 3);
        // _RowBase adds the collider to every row, so the lookup finds one. Only this copy is
        // switched off; left on, it would catch taps and drags meant for the list beneath.
        mine.SceneObject.GetComponent<BoxColliderUI>()!.Enabled = false;
        mine.SceneObject.SetActive(false);
        popup.scriptMyItem = mine;
        popup.btnOK = UITemplateParts.Button(t, "BtnOK", Term("Tournament_OK", "OK"), UIStyleRole.Primary, 8, new Vector2(0f, -360f), 220, 60);
        return popup.SceneObject;
    }
}
