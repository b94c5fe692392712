/*
 * Checks the pool of hit and landing effects: one template for each type, instances reused once
 * hidden, lifetimes, sound flags and particles under a stopped clock. ShowEffect takes a hidden
 * instance from the type's pool or makes a new one, and ticking the host then runs its lifetime.
 * Hidden instances stay in the pool, so what a showing leaves behind on one matters to the next.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Effects;
using GolfGame.Game.Sim;
using GolfGame.TestSupport;
using Type = GolfGame.Game.RefData.CommonDefine.EffectTypes;

namespace GolfGame.Game.Tests.Sim;

public sealed class GolfEffectManagerTests : HostedTest
{
    private const float Frame = 0.1f;

    private GolfEffectManager Effects => GolfEffectManager.Instance;

    /// <summary>
    /// The template list is indexed by the enum value, so each slot must hold the template named
    /// after its type.
    /// </summary>
    [Fact]
    public void Templates_OnePerType()
    {
        Assert.Equal((int)Type.Max, Effects.m_Effects.Count);
        for (var type = Type.Tee_Hit; type < Type.Max; type++)
            Assert.Equal(type.ToString(), Effects.m_Effects[(int)type]!.SceneObject.Name);
    }

    /// <summary>
    /// DisableEffect hides both instances; the next showing takes the first of them, and the pool
    /// stays at two.
    /// </summary>
    [Fact]
    public void ShowEffect_WhileTheFirstIsActive_MakesASecond_AfterItReusesIt()
    {
        var first = Effects.ShowEffect(Type.Green_Hit, Vector3.Zero)!;
        var second = Effects.ShowEffect(Type.Green_Hit, Vector3.One)!;
        Assert.NotSame(first, second);

        Effects.DisableEffect(Type.Green_Hit);
        Assert.Same(first, Effects.ShowEffect(Type.Green_Hit, Vector3.Zero));
        Assert.Equal(2, Effects.m_EffectUse[Type.Green_Hit].Count);
    }

    /// <summary>
    /// Fifteen ticks are 1.5 s of real time and eight more make 2.3 s, so the lifetime ends in
    /// between. On the slowed clock only 0.23 s would have gone by.
    /// </summary>
    [Fact]
    public void Lifetime_RunsInRealTime_EvenInSlowMotion()
    {
        Host.Time.TimeScale = 0.1f;
        var effect = Effects.ShowEffect(Type.Fairway_Hit, Vector3.Zero)!;

        for (var i = 0; i < 15; i++)
            Host.Tick(Frame);
        Assert.True(effect._activeSelf);
        for (var i = 0; i < 8; i++)
            Host.Tick(Frame);

        Assert.False(effect._activeSelf);
        // An expired effect goes back under the manager, ready for reuse.
        Assert.Same(Effects.Transform, effect._transform.Parent);
    }

    /// <summary>
    /// This type has no lifetime: it is still shown after 5 s.
    /// </summary>
    [Fact]
    public void NoLifetime_StaysUntilHidden()
    {
        var effect = Effects.ShowEffect(Type.HolePutting, Vector3.Zero)!;
        for (var i = 0; i < 50; i++)
            Host.Tick(Frame);

        Assert.True(effect._activeSelf);
    }

    /// <summary>
    /// The first tick runs at normal speed, so the flag can only come from the pause that follows.
    /// </summary>
    [Fact]
    public void PausedClock_AdvancesParticlesByHand_ThenPlaysThem()
    {
        var effect = Effects.ShowEffect(Type.HolePutting, Vector3.Zero)!;
        Host.Tick(Frame);
        Host.Time.TimeScale = 0f;
        Host.Tick(Frame);
        Assert.True(effect.m_isUntimeScalePlay);

        Host.Time.TimeScale = 1f;
        Host.Tick(Frame);

        Assert.False(effect.m_isUntimeScalePlay);
    }

    /// <summary>
    /// m_isAudioPlay set means the sounds count as played already, which keeps the preload silent.
    /// The real showing at the end has to clear it on the same instance.
    /// </summary>
    [Fact]
    public void PreLoad_ShowsEveryTypeSilentlyAndHidesThemAFrameLater()
    {
        Effects.PreLoadEffect();

        Assert.Equal((int)Type.Max, Effects.m_EffectUse.Count);
        var effect = Effects.m_EffectUse[Type.Tee_Hit].Single();
        Assert.True(effect._activeSelf);
        Assert.True(effect.m_isAudioPlay);
        Host.Tick(Frame);
        Host.Tick(Frame);
        Assert.All(Effects.m_EffectUse.Values, pool => Assert.All(pool, e => Assert.False(e._activeSelf)));
        Assert.Null(Effects.m_PreLoadRoutine);

        // The next real showing of the same instance plays its sounds.
        Assert.Same(effect, Effects.ShowEffect(Type.Tee_Hit, Vector3.Zero));
        Assert.False(effect.m_isAudioPlay);
    }

    /// <summary>
    /// A request of 0.2 is raised to 0.5 on all three axes.
    /// </summary>
    [Fact]
    public void SetParticleSize_NeverBelowHalf()
    {
        var effect = Effects.ShowEffect(Type.Tee_Hit, Vector3.Zero)!;

        effect.SetParticleSize(0.2f);

        Assert.Equal(new Vector3(0.5f), effect._localScale);
    }

    /// <summary>
    /// Hiding the effect turns its sound back on, so a muted showing does not mute the next user of
    /// the pooled instance.
    /// </summary>
    [Fact]
    public void SetEffectPlayAudio_Off_LastsUntilTheNextHiding()
    {
        var effect = Effects.ShowEffect(Type.Tee_Hit, Vector3.Zero)!;
        effect.SetEffectPlayAudio(false);
        Host.Tick(Frame);
        Assert.False(effect.m_isAudioPlay);

        effect.SetActive(false);

        Assert.True(effect.m_isEffectShowPlayAudio);
    }

    /// <summary>
    /// A deactivated effect is still a child of the object it was shown under and is destroyed with
    /// it. The pool must drop the dead entry and hand out a live one.
    /// </summary>
    [Fact]
    public void EffectUnderADestroyedShowParent_IsDroppedFromThePool()
    {
        var parent = new SceneObject(Host, "parent");
        var effect = Effects.ShowEffect(Type.Tee_Hit, parent.Transform)!;
        effect.DeactivateGO();
        parent.Destroy();
        Host.Tick(Frame);

        var next = Effects.ShowEffect(Type.Tee_Hit, Vector3.Zero);

        Assert.NotNull(next);
        Assert.False(next!.IsDestroyed);
        Assert.DoesNotContain(effect, Effects.m_EffectUse[Type.Tee_Hit]);
    }

    /// <summary>
    /// The bare template is put in before the type's first showing, so the instance is made from it
    /// and not taken from the pool.
    /// </summary>
    [Fact]
    public void TemplateWithoutParticles_Works()
    {
        var obj = new SceneObject(Host, "bare");
        obj.SetActive(false);
        var bare = obj.AddComponent<EffectLifeTime>();
        Effects.m_Effects[(int)Type.Tee_Hit] = bare;

        var effect = Effects.ShowEffect(Type.Tee_Hit, Vector3.Zero)!;
        Host.Tick(Frame);

        Assert.Empty(effect.m_listParticleSystems);
        Assert.Null(effect.SceneObject.GetComponent<ParticleSystem>());
    }
}
