/*
 * Builds the news popup's object tree in code and registers the builder under the popup's path.
 * Build makes the frame, the highlight carousel, the page marks and the normal list, and stores
 * each piece PanelPopupNews needs in that component's fields. HighlightSlot and NormalSlot make
 * one sample slot each, with their parts wired to the slot component in the same way. The samples
 * hold no news: the popup hides them when it wakes and clones them per item, so a part left
 * unwired here is missing from each clone too.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Lobby.News;

/// <summary>The news popup's template: the highlight carousel with page marks over the list of normal items.</summary>
public static class NewsTemplates
{
    /// <summary>The popup's path.</summary>
    public const string PanelPopupNewsPath = "UI/PanelPopupNews";

    private static readonly Color Frame = Color.FromBytes(30, 44, 72);
    private static readonly Color Card = Color.FromBytes(58, 96, 150);
    private static readonly Color Row = Color.FromBytes(44, 70, 110);
    private static readonly Color Go = Color.FromBytes(46, 160, 67);
    /// <summary>
    /// Shared by the lit page mark, the highlight title, the date and both edge lines of a normal
    /// row, so a change shows in both sections.
    /// </summary>
    private static readonly Color Gold = Color.FromBytes(250, 210, 60);

    /// <summary>Registers the template on <paramref name="host"/>, replacing the stand-in at its path.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(PanelPopupNewsPath, Build);
    }

    /// <summary>
    /// Lays the sections out around the popup's centre so that they do not overlap. The carousel
    /// window is 300 high at y 170 and spans 20 to 320, the 16-high marks sit around y 0, and the
    /// list window is 400 high at y -220 and spans -420 to -20. The frame spans -430 to 390 and
    /// holds them all; when one height changes, check its neighbours.
    /// </summary>
    private static SceneObject Build(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelPopupNews>(host, "PanelPopupNews");
        var t = panel.Transform;
        // The collider makes the dim take clicks, so they do not reach what lies behind the popup.
        UITemplateParts.Box(t, "Dim", 640, 960, new Color(0f, 0f, 0f, 0.6f), 0).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(t, "Frame", 580, 820, Frame, 1, new Vector2(0f, -20f));
        UITemplateParts.Label(t, "Title", "News", 36, Color.White, 2, new Vector2(0f, 360f), 400, 50);
        panel.m_btnClose = UITemplateParts.CloseButton(t, "Close", Color.FromBytes(160, 60, 60), 3, new Vector2(255f, 360f), 56, 56);

        var highObj = UITemplateParts.Child(t, "Highlights", new Vector2(0f, 170f));
        var highClip = highObj.AddComponent<UIPanel>();
        highClip.Depth = 1;
        highClip.Clipping = UIClipping.SoftClip;
        // The window is as wide as one grid cell, 540, so one highlight fills it at a time; the
        // 520-wide card leaves 20 between neighbours.
        highClip.BaseClipRegion = new Vector4(0f, 0f, 540f, 300f);
        var high = highObj.AddComponent<UICenterOnChildScrollView>();
        high.Movement = UIScrollMovement.Horizontal;
        panel.m_highlightPanel = high;
        var highGridObj = UITemplateParts.Child(highObj.Transform, "Grid");
        var highGrid = highGridObj.AddComponent<UIGrid>();
        // Sorting goes by object name, which PanelPopupNews.Copy sets from the item's index; the
        // clones keep the news order only through those names.
        highGrid.Sorting = UIGridSorting.Alphabetic;
        highGrid.Pivot = UIPivot.Left;
        highGrid.CellWidth = 540f;
        highGrid.CellHeight = 300f;
        // Sits on the grid's object because the slots to centre on are the grid's children; the
        // scroll view keeps the reference, and the popup reads the centred slot from it to choose
        // the lit mark.
        high.m_CenterOnChild = highGridObj.AddComponent<UICenterOnChild>();
        panel.m_highlightSlotGrid = highGrid;
        // The sample hangs under the scroll object and not under the grid, so the grid does not
        // lay it out as a page.
        panel.m_highlistSlotTemplate = HighlightSlot(highObj.Transform);

        var marks = UITemplateParts.Child(t, "PageMarks", new Vector2(0f, 0f));
        // The base is kept apart from the grid inside it so that the popup can hide all marks at
        // once when there are fewer than two highlights.
        panel.m_highlightPageNumIndicatorBase = marks;
        var markGrid = UITemplateParts.Child(marks.Transform, "Grid", new Vector2(-30f, 0f)).AddComponent<UIGrid>();
        markGrid.Sorting = UIGridSorting.Alphabetic;
        markGrid.CellWidth = 30f;
        markGrid.CellHeight = 20f;
        panel.m_highlightNumIndicatorGrid = markGrid;
        var mark = UITemplateParts.Child(marks.Transform, "Mark").AddComponent<UINewsHighlightNumIndicator>();
        // The lit and unlit boxes share one place and size, so switching between them does not
        // shift the row of marks.
        mark.m_on = UITemplateParts.Box(mark.Transform, "On", 16, 16, Gold, 3).SceneObject;
        mark.m_off = UITemplateParts.Box(mark.Transform, "Off", 16, 16, Color.FromBytes(90, 90, 110), 3).SceneObject;
        panel.m_numIndicatorTemplate = mark.SceneObject;

        var listObj = UITemplateParts.Child(t, "Normals", new Vector2(0f, -220f));
        var listClip = listObj.AddComponent<UIPanel>();
        listClip.Depth = 2;
        listClip.Clipping = UIClipping.SoftClip;
        listClip.BaseClipRegion = new Vector4(0f, 0f, 540f, 400f);
        var list = listObj.AddComponent<UIScrollView>();
        list.Movement = UIScrollMovement.Vertical;
        panel.m_normalPanel = list;
        // The window's top edge is at y 200 (half of 400), so the table, which grows down from its
        // top pivot, starts 10 below it.
        var table = UITemplateParts.Child(listObj.Transform, "Table", new Vector2(0f, 190f)).AddComponent<UITable>();
        table.Columns = 1;
        table.Sorting = UIGridSorting.Alphabetic;
        table.Pivot = UIPivot.Top;
        table.Padding = new Vector2(0f, 6f);
        panel.m_normalSlotTable = table;
        panel.m_normalSlotTemplate = NormalSlot(listObj.Transform);
        return panel.SceneObject;
    }

    /// <summary>
    /// Makes a card whose parts stack downwards in one column. The stack starts at y 135, 10 below
    /// the card's top edge at 145. At the sizes given here the image, title, message and button
    /// take 120 + 40 + 60 + 50 = 270, which ends at -135 and leaves 10 at the bottom, so a taller
    /// part needs a taller card.
    /// </summary>
    private static SceneObject HighlightSlot(Transform parent)
    {
        var back = UITemplateParts.Box(parent, "HighlightSlot", 520, 290, Card, 2);
        back.SceneObject.AddComponent<BoxColliderUI>();
        back.SceneObject.AddComponent<CustomDragScrollView>();
        var slot = back.SceneObject.AddComponent<UINewsHighlightSlot>();
        var parts = UITemplateParts.Child(back.Transform, "Parts", new Vector2(0f, 135f));
        var table = parts.AddComponent<UITable>();
        table.Columns = 1;
        table.Pivot = UIPivot.Top;
        table.CellAlignment = UIPivot.Top;
        slot.m_slotPartsTable = table;
        slot.m_slotPartsImage = UITemplateParts.Child(parts.Transform, "1Image");
        // The tint shows while there is no picture; NewsLink.DownloadAndSetImageTexture turns it
        // white when it sets one, as the tint would otherwise colour the picture.
        slot.m_textureHighlight = UITemplateParts.Box(slot.m_slotPartsImage.Transform, "Texture", 500, 120, Color.FromBytes(40, 64, 100), 3);
        // The picture is its own button, so its object needs the collider added below to receive
        // clicks.
        slot.m_btnTextureHighlight = slot.m_textureHighlight.SceneObject;
        slot.m_btnTextureHighlight.AddComponent<BoxColliderUI>();
        slot.m_slotPartsTitle = UITemplateParts.Child(parts.Transform, "2Title");
        slot.m_labelNewsBoxTitle = UITemplateParts.Label(slot.m_slotPartsTitle.Transform, "Text", "", 28, Gold, 3, default, 500, 40);
        slot.m_slotPartsMsg = UITemplateParts.Child(parts.Transform, "3Msg");
        slot.m_labelNewsBoxMsg = UITemplateParts.Label(slot.m_slotPartsMsg.Transform, "Text", "", 22, Color.White, 3, default, 500, 60);
        slot.m_slotPartsButton = UITemplateParts.Child(parts.Transform, "4Button");
        slot.m_BtnHighlight = UITemplateParts.Button(slot.m_slotPartsButton.Transform, "Go", "", Go, 4, default, 200, 50);
        // The caption label is made inside the button by the helper, so it is looked up here;
        // includeInactive finds it even if its object is inactive at this moment.
        slot.m_labelHighlight = slot.m_BtnHighlight.GetComponentInChildren<UILabel>(includeInactive: true);
        return back.SceneObject;
    }

    /// <summary>
    /// Makes a list row of six stacked parts, each under its own object so the table can place it
    /// separately. At the sizes given here a full row is 4 + 100 + 44 + 60 + 44 + 4 = 256 high, so
    /// the 400-high window shows one full row and part of the next.
    /// </summary>
    private static SceneObject NormalSlot(Transform parent)
    {
        // No widget of its own: the table measures the slot by its parts, and a box of the slot's own, which the
        // parts' placing does not move, would pull them off the list's middle.
        var back = UITemplateParts.Child(parent, "NormalSlot");
        var slot = back.AddComponent<UINewsNormalSlot>();
        var table = back.AddComponent<UITable>();
        table.Columns = 1;
        table.Pivot = UIPivot.Top;
        table.CellAlignment = UIPivot.Top;
        slot.m_slotPartsTable = table;
        var b = back.Transform;
        slot.m_slotPartsTopLine = UITemplateParts.Box(b, "1Top", 520, 4, Gold, 3).SceneObject;
        slot.m_slotPartsImage = UITemplateParts.Child(b, "2Image");
        slot.m_textureNormal = UITemplateParts.Box(slot.m_slotPartsImage.Transform, "Texture", 500, 100, Color.FromBytes(40, 64, 100), 3);
        slot.m_btnTextureNormal = slot.m_textureNormal.SceneObject;
        slot.m_btnTextureNormal.AddComponent<BoxColliderUI>();
        slot.m_slotPartsTitleAndDate = UITemplateParts.Box(b, "3TitleAndDate", 520, 44, Row, 3).SceneObject;
        // With centred labels the title spans x -250 to 90 and the date 100 to 260, the bar's
        // right edge; widening either one makes them meet.
        slot.m_labelNewsBoxTitle = UITemplateParts.Label(slot.m_slotPartsTitleAndDate.Transform, "Title", "", 24, Color.White, 4, new Vector2(-80f, 0f), 340, 40);
        slot.m_labelStartTime = UITemplateParts.Label(slot.m_slotPartsTitleAndDate.Transform, "Date", "", 20, Gold, 4, new Vector2(180f, 0f), 160, 40);
        slot.m_slotPartsMsg = UITemplateParts.Child(b, "4Msg");
        slot.m_labelNewsBoxMsg = UITemplateParts.Label(slot.m_slotPartsMsg.Transform, "Text", "", 20, Color.White, 4, default, 500, 60);
        slot.m_slotPartsButton = UITemplateParts.Child(b, "5Button");
        slot.m_BtnNormal = UITemplateParts.Button(slot.m_slotPartsButton.Transform, "Go", "", Go, 4, default, 180, 44);
        slot.m_labelNormal = slot.m_BtnNormal.GetComponentInChildren<UILabel>(includeInactive: true);
        slot.m_slotPartsBottomLine = UITemplateParts.Box(b, "6Bottom", 520, 4, Gold, 3).SceneObject;
        return back;
    }
}
