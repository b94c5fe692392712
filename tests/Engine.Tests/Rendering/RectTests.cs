/*
 * Checks that Rect.Intersect gives the shared area of two rectangles, and an empty one where they
 * touch or lie apart.
 */
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Rendering;

public sealed class RectTests
{
    [Theory]
    // Overlapping corners, one inside the other, edges that only touch, and rectangles apart.
    [InlineData(0f, 0f, 10f, 10f, 5f, 5f, 10f, 10f, 5f, 5f, 5f, 5f)]
    [InlineData(0f, 0f, 10f, 10f, 2f, 3f, 4f, 5f, 2f, 3f, 4f, 5f)]
    [InlineData(0f, 0f, 10f, 10f, 10f, 0f, 5f, 5f, 10f, 0f, 0f, 5f)]
    [InlineData(0f, 0f, 10f, 10f, 20f, 30f, 5f, 5f, 20f, 30f, 0f, 0f)]
    public void Intersect_IsTheOverlap_EmptyWhereTheyDoNotMeet(float ax, float ay, float aw, float ah, float bx, float by, float bw, float bh,
        float x, float y, float w, float h)
    {
        var a = new Rect(ax, ay, aw, ah);
        var b = new Rect(bx, by, bw, bh);

        // Rectangles apart still give a position, the larger of the two starts (20, 30), with the
        // size held at 0 instead of going negative.
        Assert.Equal(new Rect(x, y, w, h), a.Intersect(b));
        Assert.Equal(new Rect(x, y, w, h), b.Intersect(a));
        Assert.Equal(w <= 0f || h <= 0f, a.Intersect(b).IsEmpty);
    }
}
