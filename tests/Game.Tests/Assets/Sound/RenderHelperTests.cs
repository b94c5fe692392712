/*
 * Exercises the small components that adjust rendering: render queues, shaders re-attached by
 * name, the camera's depth texture and the water offset. Foreign supplies materials whose shader
 * has a known name but is a different object from the one Shader.Find returns, so reference
 * comparison shows whether a shader was replaced. Rendered builds an object with given materials,
 * and Added attaches a component and runs one frame so that its start-up work is done. Several
 * tests also keep hold of the shared material to see whether a component wrote to it or to the
 * renderer's own copy.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Effects;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Sound;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Assets.Sound;

public sealed class RenderHelperTests : HostedTest
{
    /// <summary>
    /// Registering the name makes Shader.Find answer for it. "Nowhere/Unknown" is never registered
    /// here, which gives the tests a name that finds nothing.
    /// </summary>
    private static readonly string s_appShader = Shader.Register("Tarnhold/Standard").Name;

    private static Material Foreign(string shader = "Tarnhold/Standard") => new("m", Shader.Foreign(shader));

    /// <summary>
    /// Entries may be null, and a call without materials passes an empty array, which gives a
    /// renderer with no material at all.
    /// </summary>
    private MeshRenderer Rendered(string name, params Material?[] materials)
    {
        var obj = new SceneObject(Host, name);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = materials;
        return renderer;
    }

    private T Added<T>(SceneObject obj) where T : ScriptComponent, new()
    {
        var component = obj.AddComponent<T>();
        Host.Tick(0.02f);
        return component;
    }

    // configured queue | the queue after a change to 2930 and back
    [Theory]
    [InlineData(3000)]
    [InlineData(2500)]
    public void RenderQueueChanger_InitAfterAChange_GoesBackToTheConfiguredQueue(int configured)
    {
        var renderer = Rendered("ball", new Material("ball", null) { RenderQueue = 2000 });
        // The object is hidden while renderQueue is set, so that the component's start-up on
        // activation already sees the configured value and writes it over the material's 2000.
        renderer.SceneObject.SetActive(false);
        var changer = renderer.SceneObject.AddComponent<RenderQueueChanger>();
        changer.renderQueue = configured;
        renderer.SceneObject.SetActive(true);
        Assert.Equal(configured, renderer.SharedMaterial!.RenderQueue);

        changer.ChangeRenderQueue(2930);
        Assert.Equal(2930, renderer.SharedMaterial!.RenderQueue);
        changer.InitRenderQueue();

        // The way back leads to the configured 3000 or 2500, not to the 2000 the material had
        // before the component started.
        Assert.Equal(configured, renderer.SharedMaterial!.RenderQueue);
        Assert.Equal(configured, changer.OriginalRenderQueue);
    }

    [Fact]
    public void RenderQueueChanger_SameQueue_WritesNothing()
    {
        var renderer = Rendered("trail", new Material("trail", null));
        var changer = renderer.SceneObject.AddComponent<RenderQueueChanger>();
        // Read after the component is added, so that a write made while it sets itself up is not
        // counted against the call below.
        int writes = renderer.Material!.RenderQueueWrites;

        changer.ChangeRenderQueue(3000);

        Assert.Equal(writes, renderer.Material!.RenderQueueWrites);
    }

    [Fact]
    public void RenderQueueChanger_OwnMaterial_LeavesTheSharedOneAlone()
    {
        var shared = new Material("shared", null);
        var renderer = Rendered("club", shared);
        Rendered("other", shared);

        renderer.SceneObject.AddComponent<RenderQueueChanger>().ChangeRenderQueue(2900);

        Assert.Equal(3000, shared.RenderQueue);
        // The renderer now holds its own copy at 2900, while the material that "other" also uses
        // stays at 3000.
        Assert.Equal(2900, renderer.SharedMaterial!.RenderQueue);
    }

    [Fact]
    public void RenderQueueChanger_NoRenderer_DoesNothing()
    {
        var changer = new SceneObject(Host, "bare").AddComponent<RenderQueueChanger>();

        changer.ChangeRenderQueue(2930);
        changer.InitRenderQueue();

        Assert.Equal(3000, changer.renderQueue);
    }

    [Fact]
    public void RefreshShader_WholeTree_TakesTheApplicationsShaderOfTheSameNameOnce()
    {
        // The slots are a foreign shader, an empty slot, a material without a shader and a name
        // that finds nothing. The last three must be left as they are without stopping the walk
        // before it reaches the child.
        var root = Rendered("prop", Foreign(), null, new Material("plain", null), Foreign("Nowhere/Unknown"));
        var child = Rendered("leaf", Foreign());
        child.Transform.SetParent(root.Transform, keepWorld: false);
        new SceneObject(Host, "empty").AddComponent<MeshRenderer>().Transform.SetParent(child.Transform, keepWorld: false);

        // The tree is linked before this call, because the refresh runs within the frame that
        // Added ticks.
        var refresh = Added<RefreshShader>(root.SceneObject);

        var materials = root.SharedMaterials;
        Assert.Same(Shader.Find(s_appShader), materials[0]!.Shader);
        Assert.Null(materials[2]!.Shader);
        Assert.Equal("Nowhere/Unknown", materials[3]!.Shader!.Name);
        Assert.Null(Shader.Find("Nowhere/Unknown"));
        Assert.Same(Shader.Find(s_appShader), child.SharedMaterial!.Shader);

        var later = Foreign();
        child.SharedMaterial = later;
        // The refresh is done once: a material assigned afterwards keeps its foreign shader even
        // when Refresh is called again.
        refresh.Refresh();
        Assert.NotSame(Shader.Find(s_appShader), later.Shader);
    }

    [Fact]
    public void RefreshParticleShader_ReattachesTheOwnMaterialOnly()
    {
        var obj = new SceneObject(Host, "sparks");
        var shared = Foreign();
        obj.AddComponent<ParticleSystemRenderer>().SharedMaterial = shared;

        Added<RefreshParticleShader>(obj);

        Assert.Same(Shader.Find(s_appShader), obj.GetComponent<ParticleSystemRenderer>()!.SharedMaterial!.Shader);
        Assert.NotSame(Shader.Find(s_appShader), shared.Shader);
    }

    // whether the renderer is set, whether it has a material, the shader name | whether the shader is attached
    [Theory]
    [InlineData(true, true, "Tarnhold/Standard", true)]
    [InlineData(true, true, "", false)]
    [InlineData(true, true, "Nowhere/Unknown", false)]
    [InlineData(true, false, "Tarnhold/Standard", false)]
    [InlineData(false, true, "Tarnhold/Standard", false)]
    public void AssetBundleShaderBugfix_AttachesOnlyWithRendererMaterialAndName(bool hasRenderer, bool hasMaterial, string name, bool attached)
    {
        var shared = new Material("m", Shader.Find("Unlit/Texture"));
        var renderer = hasMaterial ? Rendered("fixed", shared) : Rendered("fixed");
        var obj = new SceneObject(Host, "fix");
        // Hidden until both fields are set, since the component reads them once it becomes active.
        obj.SetActive(false);
        var fix = obj.AddComponent<AssetBundleShaderBugfix>();
        fix.assetRenderer = hasRenderer ? renderer : null;
        fix.shaderName = name;

        obj.SetActive(true);
        Host.Tick(0.02f);

        // In the row without a material the null-conditional chain gives null, which differs from
        // the name and so counts as not attached.
        Assert.Equal(attached, renderer.SharedMaterial?.Shader?.Name == s_appShader);
        Assert.Equal("Unlit/Texture", shared.Shader!.Name);
    }

    [Fact]
    public void DepthTexture_Start_LetsTheCameraRenderDepth()
    {
        var obj = new SceneObject(Host, "cam");
        var camera = obj.AddComponent<Camera>();

        var depth = Added<DepthTexture>(obj);

        Assert.Same(camera, depth.cam);
        Assert.True(camera.RendersDepthTexture);
    }

    [Fact]
    public void WaterShaders_AtTwentySeconds_WriteTheWrappedOffsetToTheSharedMaterial()
    {
        var water = new Material("water", null);
        water.SetVector("WaveSpeed", new Vector4(0.5f, 0.25f, 1f, 0f));
        water.SetFloat("_WaveScale", 3f);
        var first = Rendered("pond", water);
        var second = Rendered("lake", water);
        first.SceneObject.AddComponent<WaterShader>();
        // Two classes of the same short name, from different namespaces, write to one material, so
        // their results have to agree.
        second.SceneObject.AddComponent<VORN.WaterShader>();
        new SceneObject(Host, "dry").AddComponent<WaterShader>();

        for (int i = 0; i < 40; i++)
            Host.Tick(0.5f);

        // Forty ticks of 0.5 s make 20 s, at which the offset equals speed times scale with whole
        // units dropped: 0.5 * 3 = 1.5 gives 0.5, 0.25 * 3 = 0.75 stays, and 1 * 3 = 3 gives 0.
        Assert.Equal(new Vector4(0.5f, 0.75f, 0f, 0f), water.GetVector("_WaveOffset"));
        // The offset must reach the shared material itself; a renderer with its own copy would
        // fail here.
        Assert.Same(water, second.SharedMaterial);
    }
}
