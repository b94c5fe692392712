/*
 * Places a table in two passes. The first measures each cell and grows the box of its column and
 * line; the second sets positions, which needs those boxes complete because a later cell can still
 * widen an earlier column. Both passes step column and line identically, so a cell meets the boxes
 * it was counted in. Any pivot but top left then takes a final shift of the table's children.
 */
using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.UI;

/// <summary>
/// The table layout: cells in lines of <c>columns</c> (0: one line), every column as wide and every line as tall as
/// its largest cell, each cell placed in its column and line by a cell alignment, the whole table then moved to its
/// pivot.
/// </summary>
public static class UITableLayout
{
    /// <summary>Places <paramref name="cells"/> (children of <paramref name="table"/>) as a table.</summary>
    public static void Place(Transform table, IReadOnlyList<Transform> cells, int columns, UITableDirection direction,
        UIPivot cellAlignment, UIPivot pivot, Vector2 padding, bool hideInactive)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(cells);
        int n = cells.Count;
        int cols = columns > 0 ? columns : Math.Max(1, n);
        // The extra line holds a partial last row: 7 cells in 3 columns need 7 / 3 + 1 = 3. An
        // exact multiple leaves the last box unused.
        int lines = columns > 0 ? n / columns + 1 : 1;
        var bounds = new UIBounds[n];
        var colBox = new UIBounds[cols];
        var lineBox = new UIBounds[lines];
        // Starting from a zero box keeps each cell's own origin inside the measurement: a cell
        // spanning 10 to 30 counts as 30 wide.
        for (int i = 0; i < cols; i++)
            colBox[i] = new UIBounds(Vector3.Zero, Vector3.Zero);
        for (int i = 0; i < lines; i++)
            lineBox[i] = new UIBounds(Vector3.Zero, Vector3.Zero);

        for (int k = 0, x = 0, y = 0; k < n; k++)
        {
            var cell = cells[k];
            var b = UITools.CalculateRelativeWidgetBounds(cell, cell, !hideInactive);
            var scale = cell.LocalScale;
            // The bounds are in the cell's own space, so its scale brings them to the size it
            // takes in the table.
            b = new UIBounds(b.Min * scale, b.Max * scale);
            bounds[k] = b;
            colBox[x] = colBox[x].Encapsulate(b.Min).Encapsulate(b.Max);
            lineBox[y] = lineBox[y].Encapsulate(b.Min).Encapsulate(b.Max);
            if (++x >= cols && columns > 0)
            {
                x = 0;
                ++y;
            }
        }

        var po = UIRectGeometry.PivotOffset(cellAlignment);
        float xOffset = 0f, yOffset = 0f;
        for (int k = 0, x = 0, y = 0; k < n; k++)
        {
            var b = bounds[k];
            var c = colBox[x];
            var l = lineBox[y];
            var extents = b.Size / 2f;
            var centre = b.Center;
            // Extents minus centre puts the cell's left edge at the offset; the Lerp adds its
            // share of the spare width. A 40 wide cell in a 100 wide column, centred, moves right
            // by 30.
            float px = xOffset + extents.X - centre.X - Lerp(0f, b.Size.X - c.Size.X, po.X) + padding.X;
            float py = direction == UITableDirection.Down
                ? -yOffset - extents.Y - centre.Y + Lerp(b.Size.Y - l.Size.Y, 0f, po.Y) - padding.Y
                : yOffset + extents.Y - centre.Y - Lerp(0f, b.Size.Y - l.Size.Y, po.Y) + padding.Y;
            var cell = cells[k];
            cell.LocalPosition = new Vector3(px, py, cell.LocalPosition.Z);
            xOffset += c.Size.X + 2f * padding.X;
            if (++x >= cols && columns > 0)
            {
                x = 0;
                ++y;
                xOffset = 0f;
                yOffset += l.Size.Y + 2f * padding.Y;
            }
        }

        if (pivot == UIPivot.TopLeft)
            return;
        po = UIRectGeometry.PivotOffset(pivot);
        // Measured after placement, counting only active, enabled widgets whatever hideInactive
        // says.
        var all = UITools.CalculateRelativeWidgetBounds(table, table);
        float fx = Lerp(0f, all.Size.X, po.X);
        // Takes the table as hanging below its origin: 200 by 100 with a centre pivot shifts by
        // (-100, 50).
        float fy = Lerp(-all.Size.Y, 0f, po.Y);
        var shift = new Vector3(-fx, -fy, 0f);
        // Covers every direct child, including those not in the cells list.
        foreach (var child in table.Children)
        {
            if (child.SceneObject.GetComponent<SpringPosition>() is { } spring)
            {
                spring.Enabled = false;
                spring.Target += shift;
                spring.Enabled = true;
            }
            else
            {
                child.LocalPosition += shift;
            }
        }
    }

    /// <summary>a + (b − a) × t, with t held to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
