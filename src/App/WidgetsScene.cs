/*
 * Builds a showcase screen for the game's widgets in code and hands its moving parts to a script.
 * Load registers Build as the scene's builder; Build makes the UI root, then has one method per
 * widget add its part under the root's camera or the Screen panel. Those methods share the small
 * helpers at the end, which create an object, place it and add a drawn component. The ranking rows
 * are a small pool whose content BindRow writes, so their labels start empty. Build finishes by
 * giving the list, scroll view and gauge to WidgetsSceneScript, which fills and moves them frame
 * by frame.
 */
using System.Globalization;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.App;

/// <summary>
/// A screen of the game's widgets: a tab bar, a 1,000-row ranking list that scrolls by script with the player's own
/// row pinned to its edge, a table of mixed sizes, an input field with text and a round gauge.
/// </summary>
public static class WidgetsScene
{
    /// <summary>The scene's name, as the command line gives it.</summary>
    public const string Name = "ui-widgets";

    /// <summary>The player's own row in the list.</summary>
    public const int OwnRow = 42;

    private const int RowHeight = 60;
    /// <summary>
    /// The view is 440 high and shows just over seven rows of 60; ten rows span 600, which leaves
    /// spare ones to move round while scrolling.
    /// </summary>
    private const int PoolSize = 10;

    /// <summary>
    /// Also paints the gauge's hole, so the hole blends in only while it has the same colour as the
    /// backdrop.
    /// </summary>
    private static readonly Color Background = new(0.11f, 0.16f, 0.22f);
    private static readonly Color RowA = new(0.19f, 0.27f, 0.36f);
    private static readonly Color RowB = new(0.16f, 0.23f, 0.31f);
    private static readonly Color Own = new(0.85f, 0.62f, 0.18f);
    private static readonly Color TabOn = new(0.30f, 0.66f, 0.32f);
    private static readonly Color TabOff = new(0.22f, 0.30f, 0.38f);

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    private static void Build(EngineHost host)
    {
        var root = UIRoot.Create(host);
        var camera = root.Camera!.Transform;
        var screen = Child(host, "Screen", camera, Vector2.Zero).AddComponent<UIPanel>();
        // Depth -10 puts the backdrop under everything else in this panel, where the lowest other
        // depth is the gauge track's 0.
        Box(host, "Background", screen.Transform, Vector2.Zero, 2000, 2000, Background, depth: -10, collider: false);
        Label(host, "Title", screen.Transform, new Vector2(0f, 440f), "Widgets", 40, Color.White);

        BuildTabs(host, screen.Transform);
        // The list hangs from the camera, not from Screen, because it brings its own clipping
        // panel.
        var list = BuildList(host, camera, out var scroll);
        BuildTable(host, screen.Transform);
        BuildInput(host, screen.Transform);
        var gauge = BuildGauge(host, screen.Transform);

        // The script goes on last, once the widgets it needs exist. Its second update fills 1,000
        // rows and sets the gauge to 7 of 10; updates 5 to 16 then push the list 30 units each,
        // 360 in all or six rows.
        var script = screen.SceneObject.AddComponent<WidgetsSceneScript>();
        script.List = list;
        script.Scroll = scroll;
        script.Gauge = gauge;
    }

    private static void BuildTabs(EngineHost host, Transform parent)
    {
        // The bar stays inactive until each toggle has its index and On object and is in the
        // controller's list; only then is it switched on and tab 0 chosen.
        var bar = Child(host, "Tabs", parent, new Vector2(0f, 370f));
        bar.SetActive(false);
        string[] names = ["Rank", "Shop", "Clan"];
        var controller = bar.AddComponent<UIObjectToggleController>();
        for (int i = 0; i < names.Length; i++)
        {
            // Tabs sit at x = -200, 0 and 200; at 190 wide they leave gaps of 10.
            var tab = Box(host, names[i], bar.Transform, new Vector2(-200f + 200f * i, 0f), 190, 64, TabOff, depth: 1, collider: true);
            // The same size as the tab and one depth above it, so it hides the off colour while
            // shown; the label at depth 3 stays readable over both.
            var on = Box(host, "On", tab.Transform, Vector2.Zero, 190, 64, TabOn, depth: 2, collider: false);
            var toggle = tab.SceneObject.AddComponent<UIObjectToggle>();
            toggle.m_ToggleIndex = i;
            toggle.m_listOnObjects.Add(on.SceneObject);
            Label(host, "Label", tab.Transform, Vector2.Zero, names[i], 28, Color.White, depth: 3);
            controller.m_listToggles.Add(toggle);
        }
        bar.SetActive(true);
        controller.ResetToggle(0, false);
    }

    private static CustomUIWrapContent BuildList(EngineHost host, Transform camera, out UIScrollView scroll)
    {
        // The clip region hangs below the panel's origin so that row i sits at y = −60 i in the panel.
        var viewObject = Child(host, "Ranking", camera, new Vector2(0f, 300f));
        var panel = viewObject.AddComponent<UIPanel>();
        panel.Depth = 1;
        panel.Clipping = UIClipping.HardClip;
        // Centre y -190 and height 440 make the view run from y = 30 down to -410, so its top edge
        // meets the top of row 0's slot.
        panel.BaseClipRegion = new Vector4(0f, -190f, 600f, 440f);
        scroll = viewObject.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;

        // Works out to y = 0 for a row height of 60. The formula keeps the first slot's top at y =
        // 30, the clip's upper edge, for other heights too: 80 gives a centre of -10 and again a
        // top of 30.
        var listObject = Child(host, "List", viewObject.Transform, new Vector2(0f, -RowHeight / 2f + 30f));
        for (int i = 0; i < PoolSize; i++)
        {
            var row = Box(host, $"row{i}", listObject.Transform, new Vector2(0f, -RowHeight * i), 590, RowHeight - 4, RowA, depth: 1, collider: true);
            row.SceneObject.AddComponent<CustomDragScrollView>();
            // Name must be added before Score, since BindRow tells the two labels apart by their
            // order.
            Label(host, "Name", row.Transform, new Vector2(-150f, 0f), "", 26, Color.White, depth: 2);
            Label(host, "Score", row.Transform, new Vector2(200f, 0f), "", 26, new Color(0.8f, 0.9f, 1f), depth: 2);
        }
        var list = listObject.AddComponent<CustomUIWrapContent>();
        list.itemSize = RowHeight;
        list.onInitializeItem = BindRow;

        // The player's own row, pinned to the view's edge while the real one is out of sight.
        var pinnedPanel = Child(host, "Pinned", camera, Vector2.Zero).AddComponent<UIPanel>();
        // One above the list's panel, so the pinned row is drawn over the scrolling rows.
        pinnedPanel.Depth = 2;
        var pinned = Box(host, "Own row", camera, Vector2.Zero, 590, RowHeight - 4, Own, depth: 5, collider: false);
        pinned.Transform.SetParent(pinnedPanel.Transform, keepWorld: false);
        // BindRow does not write this row, so its texts are set here once and must keep BindRow's
        // format: "43. You" and "96,934".
        Label(host, "Name", pinned.Transform, new Vector2(-150f, 0f), $"{OwnRow + 1}. You", 26, Color.Black, depth: 6);
        Label(host, "Score", pinned.Transform, new Vector2(200f, 0f), Score(OwnRow), 26, Color.Black, depth: 6);
        pinned.SceneObject.SetActive(false);
        // Must sit on the same object as the scroll view: the script looks it up there, and would
        // skip activating the pinned row without any error if it were missing.
        var fixedRow = viewObject.AddComponent<FixedScrollObject>();
        fixedRow.wrapContent = list;
        fixedRow.scrollView = scroll;
        fixedRow.transFixxedTarget = pinned.Transform;
        fixedRow.offset = 0f;
        return list;
    }

    /// <summary>
    /// Rows are reused for different indices, so the colour and both texts are set on each call;
    /// anything left out would keep the previous player's value. Indices count from 0 and the shown
    /// rank from 1.
    /// </summary>
    private static void BindRow(SceneObject item, int wrapIndex, int realIndex)
    {
        bool own = realIndex == OwnRow;
        item.GetComponent<UITexture>()!.Color = own ? Own : realIndex % 2 == 0 ? RowA : RowB;
        var labels = item.GetComponentsInChildren<UILabel>();
        labels[0].Text = own ? $"{realIndex + 1}. You" : $"{realIndex + 1}. Player {realIndex + 1}";
        labels[1].Text = Score(realIndex);
    }

    /// <summary>
    /// Falls by 73 a row: index 0 gives "100,000" and index 999 "27,073", so scores stay positive
    /// over the whole list. The invariant culture keeps the comma on any machine.
    /// </summary>
    private static string Score(int index) => (100000 - index * 73).ToString("n0", CultureInfo.InvariantCulture);

    private static void BuildTable(EngineHost host, Transform parent)
    {
        var tableObject = Child(host, "Table", parent, new Vector2(-310f, -160f));
        (int W, int H, Color C)[] cells =
        [
            (100, 60, new Color(0.85f, 0.35f, 0.30f)), (60, 90, new Color(0.30f, 0.60f, 0.85f)), (90, 50, new Color(0.55f, 0.80f, 0.35f)),
            (80, 80, new Color(0.90f, 0.75f, 0.30f)), (110, 40, new Color(0.70f, 0.45f, 0.85f)), (50, 70, new Color(0.35f, 0.80f, 0.75f)),
        ];
        for (int i = 0; i < cells.Length; i++)
        {
            // Cells all start at the same point; the table spreads the six over three columns when
            // it lays them out, as repositionNow requests.
            var cell = Box(host, $"cell{i}", tableObject.Transform, Vector2.Zero, cells[i].W, cells[i].H, cells[i].C, depth: 1, collider: true);
            cell.Pivot = UIPivot.Center;
        }
        var table = tableObject.AddComponent<CustomUITable>();
        table.columns = 3;
        table.padding = new Vector2(4f, 4f);
        table.cellAlignment = UIPivot.Center;
        table.repositionNow = true;
    }

    private static void BuildInput(EngineHost host, Transform parent)
    {
        var field = Box(host, "Input", parent, new Vector2(170f, -190f), 280, 56, new Color(0.95f, 0.95f, 0.92f), depth: 1, collider: true);
        Label(host, "Hint", parent, new Vector2(170f, -140f), "Nickname", 22, new Color(0.7f, 0.8f, 0.9f));
        var text = Label(host, "Text", field.Transform, new Vector2(-125f, 0f), "Enter a name", 28, new Color(0.5f, 0.5f, 0.5f), depth: 2);
        text.Pivot = UIPivot.Left;
        // A width of 250 starting at x = -125 leaves 15 units free at either end of the 280-wide
        // field.
        text.SetDimensions(250, 40);
        text.Alignment = UITextAlignment.Left;
        text.Overflow = UILabelOverflow.ClampContent;
        text.MaxLineCount = 1;
        var input = field.SceneObject.AddComponent<UICustomInput>();
        input.Label = text;
        input.ActiveTextColor = new Color(0.1f, 0.1f, 0.1f);
        input.CaretColor = new Color(0.1f, 0.1f, 0.1f);
        input.Value = "Golfer [42]";
    }

    private static UICircleProgressbar BuildGauge(EngineHost host, Transform parent)
    {
        var gaugeObject = Child(host, "Gauge", parent, new Vector2(150f, -350f));
        // Kept inactive until the progress bar has its ring, thumb and label.
        gaugeObject.SetActive(false);
        var atlas = gaugeObject.AddComponent<UIAtlas>();
        atlas.Texture = new TextureRef(Path.Combine(AppContext.BaseDirectory, "content", "ui", "Common", "circle.png"), 32, 32);
        // The sprite covers the whole 32 by 32 texture, and its name must match the one the Sprite
        // helper asks for.
        atlas.SetSprite(new UISpriteData("circle", 0, 0, 32, 32));
        var track = Sprite(host, "Track", gaugeObject.Transform, atlas, new Color(0.25f, 0.30f, 0.36f), 0);
        _ = track;
        var ring = Sprite(host, "Fill", gaugeObject.Transform, atlas, new Color(0.35f, 0.80f, 0.40f), 1);
        ring.Type = UISpriteType.Filled;
        ring.FillDirection = UIFillDirection.Radial360;
        // The ring is an illusion of stacked discs: the hole, 110 across, covers the middle of the
        // 160-wide track and fill, leaving a band from radius 55 to 80.
        var hole = Sprite(host, "Hole", gaugeObject.Transform, atlas, Background, 2);
        hole.SetDimensions(110, 110);
        // At 70 above the centre and 18 across, the thumb spans 61 to 79 and so lies within the
        // band.
        var thumb = Box(host, "Thumb", gaugeObject.Transform, new Vector2(0f, 70f), 18, 18, Color.White, depth: 3, collider: false);
        var label = Label(host, "Value", gaugeObject.Transform, Vector2.Zero, "", 30, Color.White, depth: 4);
        var gauge = gaugeObject.AddComponent<UICircleProgressbar>();
        gauge.m_Progressbar = ring;
        gauge.m_trThumb = thumb.Transform;
        gauge.m_labelProgressbar = label;
        gaugeObject.SetActive(true);
        return gauge;
    }

    private static UISprite Sprite(EngineHost host, string name, Transform parent, UIAtlas atlas, Color color, int depth)
    {
        var obj = Child(host, name, parent, Vector2.Zero);
        var sprite = obj.AddComponent<UISprite>();
        sprite.Atlas = atlas;
        sprite.SpriteName = "circle";
        sprite.SetDimensions(160, 160);
        sprite.Color = color;
        sprite.Depth = depth;
        return sprite;
    }

    private static SceneObject Child(EngineHost host, string name, Transform parent, Vector2 position)
    {
        var obj = new SceneObject(host, name) { Layer = Layers.Gui };
        obj.Transform.SetParent(parent, keepWorld: false);
        // Set after the parent, so the position counts from the parent's origin.
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        return obj;
    }

    private static UITexture Box(EngineHost host, string name, Transform parent, Vector2 position, int width, int height, Color color, int depth, bool collider)
    {
        var obj = Child(host, name, parent, position);
        var box = obj.AddComponent<UITexture>();
        box.SetDimensions(width, height);
        box.Color = color;
        box.Depth = depth;
        // Tabs, list rows, table cells and the input field ask for a collider; purely drawn boxes,
        // such as the On overlays and the thumb, do not.
        if (collider)
            obj.AddComponent<BoxColliderUI>();
        return box;
    }

    private static UILabel Label(EngineHost host, string name, Transform parent, Vector2 position, string text, int size, Color color, int depth = 1)
    {
        var obj = Child(host, name, parent, position);
        var label = obj.AddComponent<UILabel>();
        label.SetDimensions(300, size + 8);
        label.FontSize = size;
        label.Text = text;
        label.Color = color;
        label.Depth = depth;
        return label;
    }
}
