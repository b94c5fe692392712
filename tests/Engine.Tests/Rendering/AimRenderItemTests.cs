/*
 * Follows aiming visuals from their settings to the render items they produce: gradients, lines,
 * materials, projected decals and trails. Most tests attach a component to a scene object on a
 * shared host, call CollectItems with a list, and inspect what was added. CollectItems appends, so
 * tests that collect repeatedly clear the list first. Trails also depend on time, so their tests
 * move the object, tick the host and then collect, in that order.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Rendering;

public class AimRenderItemTests
{
    private readonly EngineHost _host = new();

    [Fact]
    public void Gradient_InterpolatesColourAndAlphaAndHoldsBeyondTheEnds()
    {
        var gradient = new Gradient();
        // Colour and alpha have separate keys at separate times, so at 0.5 the colour is halfway
        // to white while the alpha follows its own pair.
        gradient.SetKeys([new GradientColorKey(Color.Black, 0f), new GradientColorKey(Color.White, 1f)],
            [new GradientAlphaKey(1f, 0.2f), new GradientAlphaKey(0f, 0.6f)]);

        // Alpha at 0.5 is three quarters of the way from 1 (at 0.2) to 0 (at 0.6).
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.25f), gradient.Evaluate(0.5f) with { A = MathF.Round(gradient.Evaluate(0.5f).A, 4) });
        // Time 0 lies before the first alpha key at 0.2 and time 1 after the last at 0.6, so the
        // nearest key's value is held.
        Assert.Equal(1f, gradient.Evaluate(0f).A);
        Assert.Equal(0f, gradient.Evaluate(1f).A);
    }

    [Fact]
    public void Line_WidthsGradientAndTexture_ReachTheItem()
    {
        var line = new SceneObject(_host, "line").AddComponent<LineRenderer>();
        // The points are evenly spaced, so they sit at 0, 0.5 and 1 along the line, which gives
        // the alphas 1, 0.5 and 0 expected below.
        line.SetPoints([Vector3.Zero, Vector3.UnitZ, 2 * Vector3.UnitZ]);
        line.StartWidth = 0.3f;
        line.EndWidth = 0.09f;
        var gradient = new Gradient();
        gradient.SetKeys([new GradientColorKey(Color.White, 0f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        line.ColorGradient = gradient;
        var material = new Material("m", null) { MainTextureOffset = new Vector2(0.25f, 0f) };
        line.SharedMaterial = material;
        var items = new List<WorldItem>();

        line.CollectItems(items);

        var item = Assert.IsType<LineItem>(Assert.Single(items));
        Assert.Equal((0.3f, 0.09f), (item.Width, item.EndWidth));
        Assert.Equal([1f, 0.5f, 0f], item.PointColors!.Select(c => c.A));
        Assert.Equal(new Vector2(0.25f, 0f), item.TextureOffset);
    }

    [Fact]
    public void Line_PositionCount_KeepsThePointsItHas()
    {
        var line = new SceneObject(_host, "line").AddComponent<LineRenderer>();
        line.SetPoints([Vector3.One, Vector3.UnitX]);

        line.PositionCount = 3;

        // Growing from two points to three keeps the first two and fills the new place with zero.
        Assert.Equal([Vector3.One, Vector3.UnitX, Vector3.Zero], line.GetPoints());
    }

    [Fact]
    public void Material_TextureOffsetAndTiling_AreKeptPerSlotAndCopied()
    {
        var material = new Material("m", null);
        // Set by slot name here and read back below through the MainTexture properties, so both
        // must reach the same slot.
        material.SetTextureOffset("_MainTex", new Vector2(0.5f, 0.1f));
        material.SetTextureScale("_MainTex", new Vector2(8f, 1f));

        var copy = new Material(material);

        Assert.Equal(new Vector2(0.5f, 0.1f), copy.MainTextureOffset);
        Assert.Equal(new Vector2(8f, 1f), copy.MainTextureScale);
        // A slot that was never set reports a tiling of one, not zero, and is untouched by the
        // values given to _MainTex.
        Assert.Equal(Vector2.One, copy.GetTextureScale("_ShadowTex"));
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void Projector_DrawsADecalOfItsSizeUnlessTransparent(float alpha, bool drawn)
    {
        var projector = new SceneObject(_host, "marker").AddComponent<Projector>();
        projector.OrthographicSize = 2f;
        projector.AspectRatio = 1.5f;
        var material = new Material("m", null);
        // The alpha is set on the material, and at 0 the projector must add no item at all rather
        // than an invisible one.
        material.SetFloat(Projector.AlphaProperty, alpha);
        projector.SharedMaterial = material;
        var items = new List<WorldItem>();

        projector.CollectItems(items);

        Assert.Equal(drawn, items.Count == 1);
        if (drawn)
        {
            var mesh = Assert.IsType<MeshItem>(items[0]);
            // The size is half the height, so this corner has Y = 2 and X = 2 * 1.5 = 3.
            Assert.Equal(new Vector3(3f, 2f, 1.5f), mesh.Vertices[2]);
        }
    }

    [Fact]
    public void Trail_KeepsPointsForItsTime()
    {
        var trail = new SceneObject(_host, "trail").AddComponent<TrailRenderer>();
        trail.Time = 0.25f;
        var items = new List<WorldItem>();
        for (var i = 0; i < 10; i++)
        {
            trail.Transform.Position = new Vector3(0f, 0f, i);
            _host.Tick(0.1f);
            items.Clear();
            trail.CollectItems(items);
        }


        // With steps of 0.1 s and a life of 0.25 s, the points aged about 0, 0.1 and 0.2 s remain;
        // the range leaves one either way for rounding and for how the ends are kept.
        Assert.InRange(trail.PositionCount, 2, 4);
        Assert.IsType<LineItem>(items.Last());
    }

    // A fast object's trail, collected frame after frame: one strip of the same few points from the object back along
    // where it went, fading to nothing at its tail; once the trail is as long as its time, collecting it allocates
    // nothing, however many points it keeps.
    [Fact]
    public void Trail_IsOneFadingStripFromTheObjectBack_CollectedWithoutAllocating()
    {
        var trail = new SceneObject(_host, "trail").AddComponent<TrailRenderer>();
        trail.Time = 1f;
        trail.FadeOut = true;
        trail.Color = new Color(1f, 1f, 1f, 0.8f);
        // Room is reserved up front so that the list's own growth is not counted as an allocation.
        var items = new List<WorldItem>(4);
        LineItem? first = null;
        long allocated = 0;
        for (var i = 0; i < 240; i++)
        {
            // Z grows by one each frame, so a point's Z tells which frame it was laid in; the sine
            // bends the path.
            trail.Transform.Position = new Vector3(0f, 10f * MathF.Sin(i / 40f), i);
            _host.Tick(1f / 60f);
            items.Clear();
            // Counts this thread only, so tests running beside this one do not disturb the figure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            trail.CollectItems(items);
            // Frame 120 is two seconds in, twice the trail's life, so the trail is at full length
            // and its storage has settled.
            if (i >= 120)
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            // Keeps the first item ever collected, to prove later that the same object is reused
            // instead of made anew.
            first ??= items.Count > 0 ? (LineItem)items[0] : null;
        }

        var strip = Assert.IsType<LineItem>(Assert.Single(items));
        Assert.Equal(0, allocated);
        Assert.Same(first, strip);
        Assert.Equal(TrailRenderer.StripPoints, strip.Points.Length);
        Assert.True(strip.Blended);
        Assert.Equal(trail.Transform.Position, strip.Points[0]);
        // Its tail is where the object was a second ago, give or take a frame's move.
        Assert.InRange(strip.Points[^1].Z, 239f - 61f, 239f - 59f);
        // The head keeps the trail's own alpha of 0.8, and the fade brings it down to 0 at the
        // last point.
        Assert.Equal(0.8f, strip.PointColors![0].A, 4);
        Assert.Equal(0f, strip.PointColors[^1].A, 4);
        // More points are kept than the strip holds, so the fixed strip length above is not just
        // the count of kept points.
        Assert.True(trail.PositionCount > TrailRenderer.StripPoints);

        trail.Clear();
        items.Clear();
        trail.CollectItems(items);
        Assert.Empty(items);
    }
}
