/*
 * Runs the effects scene on headless graphics and checks both its motion and its drawing order. It
 * samples three animated values after two frames, runs thirty more, then compares them with the
 * new values and searches the last frame's screen meshes for the particles and the two plates
 * around them.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.App.Tests;

public class EffectsSceneTests
{
    [Fact]
    public void Load_ThenTick_DrawsTheParticlesBetweenTheirTwoPlatesAndMovesTheEffects()
    {
        var graphics = new HeadlessGraphics { ScreenSize = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight) };
        var host = new EngineHost(new EngineHostOptions { Graphics = graphics });
        try
        {
            EffectsScene.Load(host);
            // Two frames: in the first the gauge's copy runs before the clip has posed anything.
            host.Tick(1f / 60f);
            host.Tick(1f / 60f);
            var flow = host.FindObject("Flow")!.GetComponent<UITexture>()!.UVRect.X;
            var star = host.FindObject("spark_0")!.GetComponent<UISprite>()!.SpriteName;
            var fill = host.FindObject("circle")!.GetComponent<UISprite>()!.FillAmount;
            for (var i = 0; i < 30; i++)
                host.Tick(1f / 60f);

            var meshes = graphics.LastFrame!.ScreenItems.OfType<ScreenMeshItem>().ToList();
            int Index(Func<ScreenMeshItem, bool> match) => meshes.FindIndex(m => match(m));
            // The plates have no texture, so they are told apart by their first vertex's colour:
            // mostly blue below, mostly red above.
            var below = Index(m => m.Texture is null && m.Vertices[0].Color.B > 0.8f && m.Vertices[0].Color.R < 0.3f);
            var particles = Index(m => m.Texture?.Path.EndsWith("particle.png", StringComparison.Ordinal) == true);
            var above = Index(m => m.Texture is null && m.Vertices[0].Color.R > 0.8f && m.Vertices[0].Color.G < 0.3f);
            // FindIndex gives -1 when nothing matches. Testing below against 0 is enough, because
            // the strict order then forces the other two indexes above 0.
            Assert.True(below >= 0 && below < particles && particles < above, $"below {below}, particles {particles}, above {above}");
            Assert.NotEqual(flow, host.FindObject("Flow")!.GetComponent<UITexture>()!.UVRect.X);
            Assert.NotEqual(star, host.FindObject("spark_0")!.GetComponent<UISprite>()!.SpriteName);
            Assert.True(host.FindObject("circle")!.GetComponent<UISprite>()!.FillAmount > fill);
        }
        finally
        {
            // Runs even when an assertion throws, so a failed test still shuts its host down.
            host.Shutdown();
        }
    }
}
