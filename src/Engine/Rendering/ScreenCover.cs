using System.Numerics;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// The rows of the screen the world's views can show through the screen items: the items are drawn over the views, so
/// a solid bar across the whole width at the top or the bottom (the lobby's top and tab bars) hides every world pixel
/// under it, and a software renderer would shade those pixels for nothing.
/// </summary>
public static class ScreenCover
{
    /// <summary>
    /// The band of rows, from <c>Top</c> down to <c>Bottom</c> in screen pixels, left open between the solid bars
    /// across the whole of a <paramref name="screenSize"/> screen that <paramref name="items"/> draw at its top and its
    /// bottom, one against the next; the whole height when there are none. Only a flat, wholly opaque rectangle
    /// counts as solid: a picture may have see-through pixels, a faded one lets the world through.
    /// </summary>
    public static (float Top, float Bottom) OpenRows(IReadOnlyList<ScreenItem> items, Vector2 screenSize)
    {
        ArgumentNullException.ThrowIfNull(items);
        float top = 0f, bottom = screenSize.Y;
        // A bar may lie against another rather than the edge (a bar under the top bar), so the edges move until no
        // bar moves them further; each pass looks at the list once, and there are only ever a few bars.
        bool moved = true;
        while (moved && top < bottom)
        {
            moved = false;
            foreach (var item in items)
            {
                if (SolidBox(item) is not { } box || box.X > 0f || box.Right < screenSize.X)
                    continue;
                if (box.Y <= top && box.Bottom > top)
                {
                    top = box.Bottom;
                    moved = true;
                }
                if (box.Bottom >= bottom && box.Y < bottom)
                {
                    bottom = box.Y;
                    moved = true;
                }
            }
        }
        return top < bottom ? (top, bottom) : (top, top);
    }

    // The rectangle an item fills with opaque colour, or null when it is not such a rectangle.
    private static Rect? SolidBox(ScreenItem item)
    {
        switch (item)
        {
            case ScreenRectItem rect:
                return rect.Color.A8 == 255 && rect.Bounds.Width > 0f && rect.Bounds.Height > 0f ? rect.Bounds : null;
            case ScreenMeshItem { Texture: null } mesh:
                return FlatRectangle(mesh.Vertices) is { } box ? Cut(box, mesh.Clip) : null;
            default:
                return null;
        }
    }

    // Triangles whose corners are all corners of one axis-aligned rectangle fill it when two of them leave out opposite
    // corners of it (the two halves along a diagonal); every corner must be opaque.
    private static Rect? FlatRectangle(ScreenVertex[] vertices)
    {
        if (vertices.Length < 6 || vertices.Length % 3 != 0)
            return null;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var v in vertices)
        {
            if (v.Color.A8 != 255)
                return null;
            minX = MathF.Min(minX, v.Position.X);
            minY = MathF.Min(minY, v.Position.Y);
            maxX = MathF.Max(maxX, v.Position.X);
            maxY = MathF.Max(maxY, v.Position.Y);
        }
        if (!(maxX > minX && maxY > minY))
            return null;
        // Corners numbered by their sides: bit 0 right, bit 1 bottom; a triangle leaves out the corner it lacks.
        int leftOut = 0;
        for (int i = 0; i < vertices.Length; i += 3)
        {
            int seen = 0;
            for (int k = 0; k < 3; k++)
            {
                var p = vertices[i + k].Position;
                bool left = p.X == minX, right = p.X == maxX, high = p.Y == minY, low = p.Y == maxY;
                if (!(left || right) || !(high || low))
                    return null;
                seen |= 1 << ((right ? 1 : 0) | (low ? 2 : 0));
            }
            int missing = ~seen & 0b1111;
            // A triangle with three different corners lacks exactly one.
            if (BitOperations.PopCount((uint)missing) == 1)
                leftOut |= missing;
        }
        // Top left and bottom right (corners 0 and 3), or top right and bottom left (1 and 2).
        bool halves = (leftOut & 0b1001) == 0b1001 || (leftOut & 0b0110) == 0b0110;
        return halves ? new Rect(minX, minY, maxX - minX, maxY - minY) : null;
    }

    private static Rect? Cut(Rect box, Rect? clip)
    {
        if (clip is not { } c)
            return box;
        float x = MathF.Max(box.X, c.X), y = MathF.Max(box.Y, c.Y);
        float right = MathF.Min(box.Right, c.Right), bottom = MathF.Min(box.Bottom, c.Bottom);
        return right > x && bottom > y ? new Rect(x, y, right - x, bottom - y) : null;
    }
}
