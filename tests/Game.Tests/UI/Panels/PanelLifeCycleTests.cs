/*
 * Checks a single panel's opening, closing, depth and focus, without the manager except where a
 * row opens through it. The life cycle cases are text tables: RunTable performs a row's action,
 * then compares the panel's two flags and the part of its log that the action added. Rows build on
 * one another, so their order matters. The remaining tests set depths or focus directly and read
 * back the toolkit panels' depths or the position.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.UI.Panels;

/// <summary>
/// The panel's own state machine, frame by frame: each row is one action (an operation, or a frame), then the
/// panel's activity, its <see cref="UIPopupPanel.IsIn"/> and the hooks that ran during that row.
/// </summary>
public sealed class PanelLifeCycleTests : PanelScene
{
    /// <summary>
    /// A row reads action|active|IsIn|hooks, with T for true and hooks separated by commas. An
    /// empty last cell means that no hook may run during that row.
    /// </summary>
    public static TheoryData<string, string[]> Tables => new()
    {
        // Deferred close: active and in until the next frame, whose update deactivates it and still runs OnUpdate.
        { "deferred out", ["In|T|T|OnIn(True)", "Tick|T|T|OnUpdate", "Out|T|T|OnOut", "Tick|F|F|OnUpdate", "Tick|F|F|"] },
        { "out on a closed panel", ["Out|F|F|", "BackOut|F|F|", "OutNow|F|F|", "Tick|F|F|"] },
        // BackOut never runs OnOut.
        { "back out", ["In|T|T|OnIn(True)", "BackOut|T|T|", "Tick|F|F|OnUpdate", "Tick|F|F|"] },
        { "out now", ["In|T|T|OnIn(True)", "OutNow|F|F|OnOut", "OutNow|F|F|", "Tick|F|F|"] },
        // Only the very first opening is a first call, whichever way the later ones come.
        { "first call", ["In|T|T|OnIn(True)", "OutNow|F|F|OnOut", "In|T|T|OnIn(False)", "OutNow|F|F|OnOut", "BackIn|T|T|OnIn(False)", "StopPanel|F|F|", "Manager|T|T|OnIn(False)"] },
        // Opening again while closing cancels the pending close.
        { "in cancels a pending out", ["In|T|T|OnIn(True)", "Out|T|T|OnOut", "In|T|T|OnIn(False)", "Tick|T|T|OnUpdate"] },
        { "back in keeps a pending out", ["In|T|T|OnIn(True)", "BackOut|T|T|", "BackIn|T|T|OnIn(False)", "Tick|F|F|OnUpdate"] },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void LifeCycle_FrameByFrame_FollowsTheTable(string table, string[] rows)
    {
        // The table's name labels the case and names the panel; the rows alone decide what is
        // checked.
        Assert.NotEmpty(table);
        var panel = Panel("P" + Math.Abs(table.GetHashCode()));
        RunTable(panel, rows);
    }

    [Fact]
    public void In_WithAutomaticOut_ShowsForOneFrameOnEveryOpening()
    {
        var panel = Panel("Auto");
        panel.isAutomaticallyOut = true;
        // The flag closes the panel in its first update, without OnOut, after a direct In as well
        // as after an opening through the manager.
        RunTable(panel, ["In|T|T|OnIn(True)", "Tick|F|F|OnUpdate", "Tick|F|F|", "Manager|T|T|OnIn(False)", "Tick|F|F|OnUpdate"]);
    }

    [Theory]
    // template depths: own panel 3, nested 5 and 10
    [InlineData(new[] { 21000 }, new[] { 21003, 21005, 21010 })]
    [InlineData(new[] { 21000, 21000 }, new[] { 21003, 21005, 21010 })]
    [InlineData(new[] { 21000, 1000 }, new[] { 1003, 1005, 1010 })]
    // the template depth itself changes nothing, not even after another value
    [InlineData(new[] { 3 }, new[] { 3, 5, 10 })]
    [InlineData(new[] { 21000, 3 }, new[] { 21003, 21005, 21010 })]
    public void PanelDepth_Set_MovesEveryNestedPanelByItsTemplateDepth(int[] assigned, int[] expected)
    {
        // The nested depths are given out of order, 10 before 5, so the comparison below sorts
        // what it finds.
        var panel = Panel("Depth" + string.Join("_", assigned), 3, 10, 5);

        // An assigned value is a base added to the template depths, and it replaces the base
        // before it: 21000 then 1000 gives 1003, 1005 and 1010, not 22003 and up. Assigning 3, the
        // panel's own template depth, leaves the depths as they stand.
        foreach (int depth in assigned)
            panel.PanelDepth = depth;

        var depths = panel.SceneObject.GetComponentsInChildren<UIPanel>(includeInactive: true).Select(p => p.Depth).Order();
        Assert.Equal(expected, depths);
        // The getter still gives the template depth after a base was set; CalculatePanelDepth
        // gives the depth in force.
        Assert.Equal(3, panel.PanelDepth);
        Assert.Equal(expected[0], panel.CalculatePanelDepth);
    }

    [Fact]
    public void PanelDepth_WithoutOwnToolkitPanel_IsZeroAndZeroChangesNothing()
    {
        Host.Templates.Register("Test/Bare", h =>
        {
            // The root gets no UIPanel of its own, so its template depth reads as 0, and 0 becomes
            // the value whose assignment changes nothing. A base of 1000 still reaches the nested
            // panel: 1000 + 7 = 1007.
            var root = new SceneObject(h, "Bare");
            root.AddComponent<RecordingPanel>();
            UITemplateParts.Child(root.Transform, "Nested").AddComponent<UIPanel>().Depth = 7;
            return root;
        });
        var panel = Registry.Read<RecordingPanel>("Test/Bare")!;
        var nested = panel.SceneObject.GetComponentInChildren<UIPanel>(includeInactive: true)!;

        Assert.Equal(0, panel.PanelDepth);
        panel.PanelDepth = 0;
        Assert.Equal(7, nested.Depth);
        panel.PanelDepth = 1000;
        Assert.Equal(1007, nested.Depth);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LostFocus_HidesOnlyWhenAsked_AndFocusRestoresTheExactPosition(bool hide)
    {
        var panel = Panel("Focus" + hide);
        panel.isLostFocusHide = hide;
        panel.In();
        // X and Y are both nonzero because hiding overwrites both, so a restore that missed one of
        // them would show.
        var start = new Vector3(12f, -34f, 0f);
        panel.Transform.LocalPosition = start;

        panel.LostFocus();
        Assert.False(panel.IsFocus);
        Assert.Equal(hide ? new Vector3(-100000f, 0f, 0f) : start, panel.Transform.LocalPosition);

        panel.Focus();
        Assert.True(panel.IsFocus);
        Assert.Equal(start, panel.Transform.LocalPosition);
    }

    private void RunTable(RecordingPanel panel, string[] rows)
    {
        for (int i = 0; i < rows.Length; i++)
        {
            var cells = rows[i].Split('|');
            // The log grows over the whole table; its length before the action marks where this
            // row's hooks begin.
            int before = panel.Log.Count;
            switch (cells[0])
            {
                case "In": panel.In(); break;
                case "BackIn": panel.BackIn(); break;
                case "Out": panel.Out(); break;
                case "BackOut": panel.BackOut(); break;
                case "OutNow": panel.OutNow(); break;
                case "StopPanel": panel.StopPanel(); break;
                case "Manager": Manager.PlayPopup(panel); break;
                case "Tick": Tick(); break;
                default: throw new ArgumentException(cells[0]);
            }

            string row = $"row {i} ({cells[0]})";
            // Equality groups from the left, so this compares "the cell is T" with the panel's
            // state.
            Assert.True(cells[1] == "T" == panel.IsActive, $"{row}: active");
            Assert.True(cells[2] == "T" == panel.IsIn, $"{row}: IsIn");
            // Splitting an empty string gives one empty entry rather than none, so a row without
            // hooks needs its own case.
            var expected = cells[3].Length == 0 ? [] : cells[3].Split(',');
            Assert.Equal(expected, panel.Log.Skip(before));
        }
    }
}
