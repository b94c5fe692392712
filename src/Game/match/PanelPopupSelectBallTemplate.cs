using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;

namespace GolfGame.Game.Match;

/// <summary>
/// The ball list's template, "UI/PanelPopupSelectBall": a framed grid of ball cards, three to a line, in a clipped
/// scroll view with its scroll bar at the side, and OK under it. The base card is the equipment screen's ball entry.
/// </summary>
public static class PanelPopupSelectBallTemplate
{
    public const string Path = "UI/PanelPopupSelectBall";

    /// <summary>Cards per line and the grid's cell.</summary>
    public const int PerLine = 3, CellWidth = 156, CellHeight = 128;

    /// <summary>The clipped view's size: three lines show at once.</summary>
    public const int ViewWidth = PerLine * CellWidth, ViewHeight = 3 * CellHeight;

    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.5f);
    private static readonly Color Frame = Color.FromBytes(24, 38, 60);
    private static readonly Color Track = Color.FromBytes(50, 60, 78);
    private static readonly Color Thumb = Color.FromBytes(150, 170, 200);
    private static readonly Color Ok = Color.FromBytes(46, 160, 67);

    /// <summary>Registers the template on <paramref name="host"/>, replacing the plain root at its path.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(Path, Build);
    }

    /// <summary>Builds the list.</summary>
    public static SceneObject Build(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupSelectBall>(host, "PanelPopupSelectBall");
        var t = popup.Transform;
        // The backdrop takes the taps around the list, so they do not reach the match screen below.
        var back = UITemplateParts.Box(t, "Back", 640, 960, Backdrop, 0);
        back.SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(t, "Frame", ViewWidth + 60, ViewHeight + 200, Frame, 1, new Vector2(0f, 20f));
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("SelectBall_Title", "Balls"), 28, Color.White, 3, new Vector2(0f, ViewHeight / 2f + 70f), 400, 40);

        var view = UITemplateParts.Child(t, "ScrollView", new Vector2(-10f, 30f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = 5;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, ViewWidth, ViewHeight);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        var grid = UITemplateParts.Child(view.Transform, "Grid", new Vector2(-ViewWidth / 2f + CellWidth / 2f, ViewHeight / 2f - CellHeight / 2f)).AddComponent<UIGrid>();
        grid.MaxPerLine = PerLine;
        grid.CellWidth = CellWidth;
        grid.CellHeight = CellHeight;
        grid.Pivot = UIPivot.TopLeft;
        grid.Sorting = UIGridSorting.Alphabetic;
        popup.m_ScrollView = scroll;
        popup.m_Grid = grid;

        var barRoot = UITemplateParts.Child(t, "Scrollbar", new Vector2(ViewWidth / 2f + 8f, 30f));
        var track = UITemplateParts.Box(barRoot.Transform, "Track", 10, ViewHeight, Track, 3);
        var thumb = UITemplateParts.Box(barRoot.Transform, "Thumb", 10, ViewHeight, Thumb, 4);
        var bar = barRoot.AddComponent<UIScrollBar>();
        bar.FillDirection = UIProgressBarDirection.TopToBottom;
        bar.BackgroundWidget = track;
        bar.ForegroundWidget = thumb;
        scroll.VerticalScrollBar = bar;
        popup.m_Scrollbar = bar;

        var item = EquipTemplates.BuildBallEntry(t);
        popup.m_BaseItem = item.GetComponent<UIObjectBallSlot>();
        popup.m_btnOK = UITemplateParts.Button(t, "BtnOK", UITemplateParts.Term("Common_OK", "OK"), Ok, 5, new Vector2(0f, -ViewHeight / 2f - 40f), 220, 64);
        return popup.SceneObject;
    }
}
