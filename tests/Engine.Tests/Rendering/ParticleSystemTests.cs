using GolfGame.Engine.Core;
using GolfGame.Engine.Effects;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    private readonly EngineHost _host = new();

    [Fact]
    public void Play_WithAndWithoutChildren_ReachesTheSystemsBelowOnlyWhenAsked()
    {
        var parent = System("parent");
        var child = System("child");
        child.Transform.SetParent(parent.Transform, keepWorld: false);

        parent.Play(withChildren: false);
        Assert.True(parent.IsPlaying);
        Assert.False(child.IsPlaying);
        parent.Play();
        Assert.True(child.IsPlaying);
        parent.Stop();

        Assert.False(parent.IsEmitting || child.IsEmitting);
    }

    [Fact]
    public void Stop_ParticlesLiveOutThenTheSystemIsNotPlaying()
    {
        var system = System("s");
        system.StartLifetime = 0.5f;
        system.Play();
        Tick(5);
        Assert.True(system.ParticleCount > 0);

        system.Stop();
        Assert.True(system.IsPlaying);
        Tick(6);

        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Clear_RemovesTheParticlesAndKeepsEmitting()
    {
        var system = System("s");
        system.Play();
        Tick(3);

        system.Clear();

        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsEmitting);
    }

    [Fact]
    public void Simulate_WithoutRestart_GoesOnFromWhereItIs()
    {
        var system = System("s");
        system.Loop = false;
        system.Duration = 1f;
        system.StartLifetime = 5f;
        system.EmissionRate = 10f;
        system.Play();

        system.Simulate(0.5f);
        Assert.Equal(5, system.ParticleCount);
        system.Simulate(0.6f);
        Assert.Equal(10, system.ParticleCount);
        Assert.False(system.IsEmitting);
        system.Simulate(0.2f, restart: true);

        Assert.Equal(2, system.ParticleCount);
    }

    [Fact]
    public void Loop_Off_EmissionEndsAfterTheDuration()
    {
        var system = System("s");
        system.Loop = false;
        system.Duration = 0.5f;
        system.Play();

        Tick(4);
        Assert.True(system.IsEmitting);
        Tick(2);

        Assert.False(system.IsEmitting);
    }

    [Fact]
    public void RendererMaterial_FirstUse_CopiesTheSharedOneSoOthersKeepTheirs()
    {
        var shared = new Material("m", Shader.Find("UI/Default"));
        var a = new SceneObject(_host, "a").AddComponent<ParticleSystemRenderer>();
        var b = new SceneObject(_host, "b").AddComponent<ParticleSystemRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        a.Material!.RenderQueue = 3005;

        Assert.Equal(3000, shared.RenderQueue);
        Assert.Same(a.Material, a.SharedMaterial);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Null(Shader.Find("Legacy/Unknown"));
    }

    private ParticleSystem System(string name)
    {
        var obj = new SceneObject(_host, name);
        obj.SetActive(false);
        var system = obj.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        obj.SetActive(true);
        return system;
    }

    private void Tick(int frames)
    {
        for (var i = 0; i < frames; i++)
            _host.Tick(0.1f);
    }
}
