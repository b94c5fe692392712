/*
 * Checks how neighbouring widgets merge into draw calls, which render queue a draw call gets, and
 * where a particle renderer placed under a panel lands among them. Each test fills a UIScene with
 * textured widgets through the Textured helper, ticks it so that the list is built, and then reads
 * the root's DrawList, the OnRender callback or the last graphics frame.
 */
using GolfGame.Engine.Effects;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Tests.UI;

public class DrawBatchTests
{
    private static readonly TextureRef Red = new("red.png", 4, 4);
    private static readonly TextureRef Blue = new("blue.png", 4, 4);

    private readonly UIScene _scene = new();

    [Fact]
    public void Batches_NeighboursWithOneTextureShareOneAndQueuesRiseFrom3000InDrawOrder()
    {
        var low = _scene.AddPanel("low", 0);
        var high = _scene.AddPanel("high", 1);
        Textured("a", low, 0, Red);
        Textured("b", low, 1, Red);
        Textured("c", low, 2, Blue);
        // Blue goes on from c to d, yet they land in 3001 and 3002: the step to another panel ends
        // a batch.
        Textured("d", high, 0, Blue);

        _scene.Tick();

        var calls = _scene.Root.DrawList.DrawCalls;
        Assert.Equal(["3000 a b", "3001 c", "3002 d"], calls.Select(c => $"{c.RenderQueue} {string.Join(' ', c.Widgets.Select(w => w.Name))}"));
    }

    [Fact]
    public void OnRender_EachFrame_CalledWithTheWidgetsBatchAndNotWhileHidden()
    {
        var panel = _scene.AddPanel("panel", 0);
        Textured("first", panel, 0, Red);
        var widget = Textured("watched", panel, 1, Blue);
        var seen = new List<int>();
        widget.OnRender += call => seen.Add(call.RenderQueue);

        _scene.Tick(2);
        // The red batch holds queue 3000, so the two frames so far logged 3001 twice; the frame
        // after hiding must add nothing.
        widget.SceneObject.SetActive(false);
        _scene.Tick();

        Assert.Equal([3001, 3001], seen);
        Assert.Null(widget.DrawCall);
    }

    [Fact]
    public void HostedRenderer_QueueOfABatch_DrawsRightAfterThatBatchAndNotInTheWorld()
    {
        var panel = _scene.AddPanel("panel", 0);
        Textured("below", panel, 0, Red);
        Textured("above", panel, 1, Blue);
        var obj = _scene.NewChild("sparks", panel.Transform);
        var system = obj.AddComponent<ParticleSystem>();
        system.StartSize = 10f;
        var renderer = obj.AddComponent<ParticleSystemRenderer>();
        // Queue 3000 is the red batch's own, so the particles must come after it and before blue
        // at 3001.
        renderer.SharedMaterial = new Material("sparks", Shader.Find("Particles/Additive")) { RenderQueue = 3000 };

        _scene.Tick(3);

        var frame = _scene.Graphics.LastFrame!;
        var textures = frame.ScreenItems.OfType<ScreenMeshItem>().Select(m => m.Texture?.Path ?? "particles").ToList();
        Assert.Equal(["red.png", "particles", "blue.png"], textures);
        Assert.DoesNotContain(frame.Views.SelectMany(v => v.Items), item => item is PrimitiveItem);
    }

    private UITexture Textured(string name, UIPanel panel, int depth, TextureRef texture) => _scene.AddTextured(name, panel, depth, texture);
}
