using System.Numerics;
using GolfGame.ContentBuilder.Art;
using GolfGame.Engine.Core;
using GolfGame.Engine.Effects;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Sim;
using GolfGame.Game.Tests.Robustness;
using GolfGame.TestSupport;
using Type = GolfGame.Game.RefData.CommonDefine.EffectTypes;

namespace GolfGame.Game.Tests.Regression.Sim;

/// <summary>The match's particle effects over the built-in pictures the content draws.</summary>
public sealed class EffectParticlesTests() : HostedTest(s_Packaged.Value.Path)
{
    private const float Frame = 0.1f;

    // The match's built-in pictures, drawn from their manifest into a packaged folder of the tests' own.
    private static readonly Lazy<TempFolder> s_Packaged = new(() =>
    {
        var folder = new TempFolder("golf-effect-pictures");
        var errors = new List<string>();
        var manifest = ArtManifest.Read(Path.Combine(SampleDownloads.ContentFolder, ArtBuilder.FolderName, "ingame"), errors)!;
        Assert.Empty(errors);
        foreach (var entry in manifest.Entries)
        {
            var file = Path.Combine(folder.Path, AssetDefines.GetOSType().ToString(), entry.Name + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, SvgRenderer.RenderPng(entry.Source, entry.Width, entry.Height));
        }
        return folder;
    });

    // Every spray, splash and sparkle of the match, and anything the ball carries, draws its particles with the
    // packaged soft picture: with none they were drawn as plain tinted squares, the tee shot's hanging by the golfer's
    // feet through the flight.
    [Fact]
    public void EveryParticleSystem_OfTheEffectsAndTheBall_DrawsThePackagedPicture_AndShownDrawsNoPlainShape()
    {
        var effects = GolfEffectManager.Instance;
        GolfBallTemplate.EnsureRegistered(Host);
        var ball = Host.Templates.Load(GolfBallTemplate.Path)!;
        var systems = effects.m_Effects.SelectMany(e => e!.SceneObject.GetComponentsInChildren<ParticleSystem>(true))
            .Concat(ball.GetComponentsInChildren<ParticleSystem>(true)).ToList();
        Assert.Equal((int)Type.Max, systems.Count);

        var built = BuiltInText.Resources.LoadTexture(GolfEffectTemplates.ParticleTexturePath);
        Assert.NotNull(built);
        foreach (var system in systems)
        {
            var texture = system.SceneObject.GetComponent<ParticleSystemRenderer>()?.SharedMaterial?.MainTexture;
            Assert.True(texture is { Width: > 0, Height: > 0 } && File.Exists(texture.Path) && texture.Path == built.Path,
                $"{system.SceneObject.Name} draws with {texture?.ToString() ?? "no picture"}");
        }

        // The tee shot's spray, shown and seen by a camera: its particles are the picture, and nothing plain is drawn.
        var shown = effects.ShowEffect(Type.Ball_Tee_Shot, Vector3.Zero)!;
        new SceneObject(Host, "camera").AddComponent<Camera>().Transform.Position = new Vector3(0f, 1f, -5f);
        for (var i = 0; i < 5; i++)
            Host.Tick(Frame);
        Assert.True(shown._activeSelf);
        var frame = new RenderFrame();
        RenderCollector.Collect(Host, frame);
        var items = frame.Views.SelectMany(v => v.Items).ToList();
        Assert.Contains(items, item => item is MeshItem { Blended: true, Texture: { } t } && t.Path == built.Path);
        Assert.DoesNotContain(items, item => item is PrimitiveItem);
    }
}
