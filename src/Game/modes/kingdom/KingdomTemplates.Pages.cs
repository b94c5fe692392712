/*
 * Builds two parts of the kingdom popup: the ranking page and the division overview. The ranking
 * page scrolls its records through a fixed pool of rows made by _RankRow, and the same builder
 * makes the player's own pinned row, so both share one layout. The overview gets a single template
 * row from _OverviewRow and an empty grid to hold the list. Both roots are returned inactive, with
 * their components' references set, and their labels are empty until the components fill them.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

// The kingdom popup's ranking page with its pinned row, and the division overview.
public static partial class KingdomTemplates
{
    /// <summary>The overview's row height.</summary>
    public const float OverviewRowHeight = 96f;

    /// <summary>The ranking rows the list's clip shows at once.</summary>
    public const int RankViewRows = 8;

    /// <summary>The recycled rows of the ranking list: one more than the clip shows, and one to wrap.</summary>
    public const int RankPoolRows = RankViewRows + 2;

    /// <summary>
    /// Builds the ranking page: an empty-state text, the scrolling list and the pinned row of the
    /// player.
    /// </summary>
    private static UIKingdomRank _RankPage(Transform parent)
    {
        var root = UITemplateParts.Child(parent, "RankPage", new Vector2(0f, -100f));
        var page = root.AddComponent<UIKingdomRank>();
        var r = root.Transform;
        UITemplateParts.Box(r, "Back", 560, 600, Row, 2);
        // NoRank and List are alternatives on the same spot. Both are left active here, so the
        // page component has to settle which one shows.
        page.objBaseRankNoRankPlayer = UITemplateParts.Child(r, "NoRank");
        page.labelNoRank = UITemplateParts.Label(page.objBaseRankNoRankPlayer.Transform, "Text", string.Empty, 24, Text, 3, default, 480, 60);
        page.objBaseRankYesRankPlayer = UITemplateParts.Child(r, "List");
        var list = page.objBaseRankYesRankPlayer.Transform;
        page.labelRankListDesc = UITemplateParts.Label(list, "Desc", string.Empty, 20, Text, 3, new Vector2(0f, 275f), 520, 30);
        // The records scroll through a fixed pool of rows under a clip eight rows high.
        var view = UITemplateParts.Child(list, "View", new Vector2(0f, 20f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = 32;
        clip.Clipping = UIClipping.SoftClip;
        // The clip is centred on the view and exactly RankViewRows rows high. Its height and the
        // offset of the Rows object both follow from RowHeight, so a new row height keeps them in
        // line.
        clip.BaseClipRegion = new Vector4(0f, 0f, 556f, RankViewRows * UIKingdomRankSlotItem.RowHeight);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        // Places the first row's centre 3.5 rows above the clip's centre. The clip's top edge is 4
        // rows above it, so the first row's upper edge is flush with the clip. With a row height
        // of 60, for example, the edge would be at 240 and the first centre at 210.
        var rows = UITemplateParts.Child(view.Transform, "Rows", new Vector2(0f, ((RankViewRows - 1) * UIKingdomRankSlotItem.RowHeight) / 2f));
        for (int i = 0; i < RankPoolRows; i++)
        {
            // The ten rows are made on the same spot; nothing here spaces them, which is left to
            // the wrap component added below.
            var row = _RankRow(rows.Transform, "Row" + i);
            // The collider lets a row be hit, and the drag component ties a drag on it to the
            // list. The pinned row gets neither, as it stands outside the scroll view.
            row.SceneObject.AddComponent<BoxColliderUI>();
            row.SceneObject.AddComponent<Game.UI.Widgets.CustomDragScrollView>();
        }
        page.rankListWrapContent = rows.AddComponent<Game.UI.Widgets.CustomUIWrapContent>();
        // The cast drops any fraction, so RowHeight has to be a whole number or the row step would
        // drift from the clip height computed above.
        page.rankListWrapContent.itemSize = (int)UIKingdomRankSlotItem.RowHeight;
        // The gold back is 556 by 64 behind a row of 540 by 54, which leaves a rim of 8 at the
        // sides and 5 above and below. It starts hidden, for a player may have no rank to pin.
        page.objMyRankBase = UITemplateParts.Child(r, "MyRank", new Vector2(0f, -255f));
        UITemplateParts.Box(page.objMyRankBase.Transform, "Back", 556, 64, Gold, 3);
        page.myRankScript = _RankRow(page.objMyRankBase.Transform, "Row");
        page.objMyRankBase.SetActive(false);
        root.SetActive(false);
        return page;
    }

    /// <summary>
    /// Makes one ranking row, with the row component on the band's own object, so moving or hiding
    /// that object takes the whole row along.
    /// </summary>
    private static UIKingdomRankSlotItem _RankRow(Transform parent, string name)
    {
        var back = UITemplateParts.Box(parent, name, 540, 54, Band, 4);
        var row = back.SceneObject.AddComponent<UIKingdomRankSlotItem>();
        var b = back.Transform;
        row.labelRankNumber = UITemplateParts.Label(b, "Rank", string.Empty, 24, Gold, 5, new Vector2(-240f, 0f), 50, 34);
        row.texPhoto = UITemplateParts.Box(b, "Photo", 40, 40, Dim, 5, new Vector2(-190f, 0f));
        // Starts with alpha 0, because an untextured box would cover the photo below it.
        // KingdomPictures.Frame turns the colour white when the real frame lands. At 46 against 40
        // the frame stands out 3 on each side of the photo.
        row.texKingdomFrame = UITemplateParts.Box(b, "Frame", 46, 46, new Color(1f, 1f, 1f, 0f), 6, new Vector2(-190f, 0f));
        row.textureCountry = UITemplateParts.Box(b, "Country", 26, 18, new Color(1f, 1f, 1f, 0f), 5, new Vector2(-150f, 12f));
        row.labelPlayerName = UITemplateParts.Label(b, "Name", string.Empty, 22, Text, 5, new Vector2(-60f, 8f), 160, 28);
        row.labelPlayerLevel = UITemplateParts.Label(b, "Level", string.Empty, 16, Text, 5, new Vector2(-120f, -14f), 40, 22);
        // The dash and the clan name share one spot, so a row should show one of them.
        row.objNoClan = UITemplateParts.Label(b, "NoClan", "-", 16, Dim, 5, new Vector2(-40f, -14f), 100, 22).SceneObject;
        row.objYesClan = UITemplateParts.Child(b, "Clan", new Vector2(-40f, -14f));
        row.labelClanName = UITemplateParts.Label(row.objYesClan.Transform, "Name", string.Empty, 16, Text, 5, default, 120, 22);
        row.labelKingdomPoint = UITemplateParts.Label(b, "Point", string.Empty, 22, Text, 5, new Vector2(90f, 0f), 100, 30);
        row.rewardType_A = UITemplateParts.Child(b, "RewardA", new Vector2(200f, 0f));
        row.textureReward_A = UITemplateParts.Box(row.rewardType_A.Transform, "Icon", 36, 36, Gold, 5, new Vector2(-30f, 0f));
        row.labelReward_A = UITemplateParts.Label(row.rewardType_A.Transform, "Amount", string.Empty, 18, Text, 5, new Vector2(20f, 0f), 70, 26);
        row.rewardType_B = UITemplateParts.Child(b, "RewardB", new Vector2(200f, 0f));
        row.textureReward_B = UITemplateParts.Box(row.rewardType_B.Transform, "Icon", 44, 44, Gold, 5);
        // Both reward views start hidden; KingdomRewardView.Show picks view B for a chest and view
        // A for anything else.
        row.rewardType_A.SetActive(false);
        row.rewardType_B.SetActive(false);
        return row;
    }

    /// <summary>
    /// Builds the division overview, a modal list over the popup with its own close button.
    /// </summary>
    private static UIKingdomPopupRank _Overview(Transform parent)
    {
        var root = UITemplateParts.Child(parent, "Divisions");
        // Its own panel above the pass page's scrolling strip, so the overview covers it when opened over the pass tab.
        root.AddComponent<UIPanel>().Depth = 40;
        var page = root.AddComponent<UIKingdomPopupRank>();
        var r = root.Transform;
        // The overview is modal inside the popup: a see-through guard over the whole screen takes the taps around it,
        // and its back is the popup's frame, so none of the popup's buttons shows or takes a tap at its edges.
        UITemplateParts.Box(r, "Guard", UIRoot.DesignWidth, UIRoot.DesignHeight, new Color(0f, 0f, 0f, 0f), 20).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(r, "Back", 600, 920, Band, 20).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Label(r, "Title", T("Kingdom_DivisionsTitle", "Divisions"), 32, Gold, 21, new Vector2(0f, 400f), 360, 44);
        page.btnX = UITemplateParts.CloseButton(r, "BtnX", UIStyleRole.Secondary, 22, new Vector2(255f, 400f), 56, 56);
        page.labelDesc = UITemplateParts.Label(r, "Desc", string.Empty, 20, Text, 21, new Vector2(0f, 350f), 520, 50);
        var listObj = UITemplateParts.Child(r, "List", new Vector2(0f, -40f));
        var clip = listObj.AddComponent<UIPanel>();
        // One above the overview's own panel (40), so the rows draw over its back.
        clip.Depth = 41;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, 560f, 700f);
        page.panel = clip;
        page.scrollView = listObj.AddComponent<UIScrollView>();
        page.scrollView.Movement = UIScrollMovement.Vertical;
        // The grid starts at y 300 while the clip's top edge is at 350. A row 88 high centred
        // there reaches 344, so the first row stands 6 clear of the edge; cells of 96 then leave 8
        // between rows.
        var grid = UITemplateParts.Child(listObj.Transform, "Grid", new Vector2(0f, 300f)).AddComponent<UIGrid>();
        // Rows are ordered by object name, so names have to sort as text in the wanted order: "10"
        // comes before "2" unless numbers are padded.
        grid.Sorting = UIGridSorting.Alphabetic;
        grid.MaxPerLine = 1;
        grid.CellWidth = 540f;
        grid.CellHeight = OverviewRowHeight;
        page.grid = grid;
        // The template hangs under the overview's root and not under the grid, so the grid does
        // not lay it out as one of the rows.
        page.slotBase = _OverviewRow(r).SceneObject;
        root.SetActive(false);
        return page;
    }

    private static UIKingdomPopupRankSlot _OverviewRow(Transform parent)
    {
        var back = UITemplateParts.Box(parent, "SlotTemplate", 540, 88, Row, 22);
        var slot = back.SceneObject.AddComponent<UIKingdomPopupRankSlot>();
        var b = back.Transform;
        slot.textureDiv = UITemplateParts.Box(b, "Div", 70, 70, Color.White, 23, new Vector2(-220f, 0f));
        slot.labelDivName = UITemplateParts.Label(b, "Name", string.Empty, 24, Text, 23, new Vector2(-70f, 0f), 200, 34);
        slot.textureProfile = UITemplateParts.Box(b, "Photo", 56, 56, Gold, 23, new Vector2(60f, 0f));
        // A child of the photo, so it moves and hides with it; alpha 0 keeps it clear until a
        // frame lands.
        slot.texKingdomFrame = UITemplateParts.Box(slot.textureProfile.Transform, "Frame", 64, 64, new Color(1f, 1f, 1f, 0f), 24);
        slot.textureRewardFrame = UITemplateParts.Box(b, "RewardFrame", 56, 56, new Color(1f, 1f, 1f, 0f), 23, new Vector2(130f, 0f));
        slot.rewardType_A = UITemplateParts.Child(b, "RewardA", new Vector2(210f, 0f));
        // The collider sits on the reward's root, not on its icon, so the reward takes a tap as a
        // whole. View B gets one too, as either view can be the one showing.
        slot.rewardType_A.AddComponent<BoxColliderUI>();
        slot.textureReward_A = UITemplateParts.Box(slot.rewardType_A.Transform, "Icon", 40, 40, Gold, 23, new Vector2(-20f, 0f));
        slot.labelReward_A = UITemplateParts.Label(slot.rewardType_A.Transform, "Amount", string.Empty, 18, Text, 23, new Vector2(25f, 0f), 60, 26);
        slot.rewardType_B = UITemplateParts.Child(b, "RewardB", new Vector2(210f, 0f));
        slot.rewardType_B.AddComponent<BoxColliderUI>();
        slot.textureReward_B = UITemplateParts.Box(slot.rewardType_B.Transform, "Icon", 50, 50, Gold, 23);
        return slot;
    }
}
