/*
 * Checks the small visual components that change sprites, widget colours, texture rectangles and
 * particle systems. Most tests put the component beside its widget, set its public fields, tick
 * the host and read the widget back. Objects are built inactive where a component reads its
 * surroundings on waking, so that everything is in place when they are switched on. Particle
 * systems come from AnimFixture.StillParticles and do not play by themselves, so any emission is
 * the component's doing.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Effects;
using GolfGame.TestSupport;
using static GolfGame.Game.Tests.UI.Anim.AnimFixture;

namespace GolfGame.Game.Tests.UI.Effects;

public class EffectComponentTests : HostedTest
{
    [Fact]
    public void SpriteChangeAnimation_ThreeNamesInOrder_ShowsOneTwoZeroOneFromTheFirstFrame()
    {
        var sprite = new SceneObject(Host, "flip").AddComponent<UISprite>();
        var flip = sprite.SceneObject.AddComponent<SpriteChangeAnimation>();
        flip.spriteNames = ["f0", "f1", "f2"];
        flip.delayTime = 0.5f;

        var shown = new List<string?>();
        // A delay of 0.5 s is two ticks of 0.25 s, so a name stays for two frames. The first frame
        // already moves on to index 1, which is why "f0" first shows after "f2", when the index
        // wraps.
        for (var i = 0; i < 8; i++)
        {
            Host.Tick(0.25f);
            shown.Add(sprite.SpriteName);
        }

        Assert.Equal(["f1", "f1", "f2", "f2", "f0", "f0", "f1", "f1"], shown);
    }

    [Fact]
    public void SpriteChangeAnimation_RandomOrEmpty_StaysInsideTheListOrDoesNothing()
    {
        var sprite = new SceneObject(Host, "flip").AddComponent<UISprite>();
        var flip = sprite.SceneObject.AddComponent<SpriteChangeAnimation>();
        flip.spriteNames = [];
        // An empty list has no index to show, so the sprite must keep its null name and nothing
        // may throw.
        Host.Tick(0.25f);
        Assert.Null(sprite.SpriteName);

        flip.spriteNames = ["a", "b"];
        flip.isRand = true;
        // Twenty frames give the random index many chances to leave the two entries, which a
        // single draw could miss.
        for (var i = 0; i < 20; i++)
        {
            Host.Tick(0.25f);
            Assert.Contains(sprite.SpriteName, flip.spriteNames);
        }
    }

    /// <summary>
    /// The height is multiplied by (screen height / width) / 1.5. For 1080 x 2160 that is 2 / 1.5,
    /// so 300 becomes 400; 640 x 960 gives exactly 1; 1536 x 2048 gives 266.67, which is cut to 266
    /// and not rounded.
    /// </summary>
    [Theory]
    [InlineData(1080, 2160, 300, 400)]
    [InlineData(640, 960, 300, 300)]
    [InlineData(1536, 2048, 300, 266)]
    public void SpriteResizer_Screen_ScalesTheHeightByTheAspectOverOnePointFive(int width, int height, int before, int expected)
    {
        ((HeadlessGraphics)Host.Graphics).ScreenSize = new(width, height);
        Host.Tick(0.02f);
        var obj = new SceneObject(Host, "tall");
        // Kept inactive until the starting height is set, because the resizer acts on activation:
        // no tick comes between switching on and the check.
        obj.SetActive(false);
        obj.AddComponent<UISprite>().Height = before;
        obj.AddComponent<SpriteResizer>();

        obj.SetActive(true);

        Assert.Equal(expected, obj.GetComponent<UISprite>()!.Height);
    }

    [Theory]
    [InlineData(UISpriteType.Filled, 0.25f)]
    [InlineData(UISpriteType.Simple, 1f)]
    public void FillAmountAnimation_CopiesOnlyOntoAFilledSprite(UISpriteType type, float expected)
    {
        var parent = new SceneObject(Host, "gauge");
        // The child's sprite type must be set before the parent wakes, since the component looks
        // for a filled sprite below it. With a Simple sprite the reference stays null and the
        // amount stays at 1.
        parent.SetActive(false);
        var child = new SceneObject(Host, "bar");
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        var sprite = child.AddComponent<UISprite>();
        sprite.Type = type;
        var fill = parent.AddComponent<KUITFilledSpriteFillAmountAnimation>();
        parent.SetActive(true);

        fill.fillAmount = 0.25f;
        Host.Tick(0.02f);

        Assert.Equal(expected, sprite.FillAmount);
        Assert.Equal(type == UISpriteType.Filled, fill.m_filledSprite is not null);
    }

    [Fact]
    public void ColorAnimation_CopiesTheColourEachFrame()
    {
        var widget = new SceneObject(Host, "tint").AddComponent<UIWidget>();
        var tint = widget.SceneObject.AddComponent<KUITColorAnimation>();

        tint.color = new Color(1f, 0f, 0f, 0.5f);
        Host.Tick(0.02f);

        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), widget.Color);
    }

    [Fact]
    public void ButtonParticle_Click_PlaysHalfASecondOfGameTimeLaterOnceAndKeepsOtherHandlers()
    {
        var button = new SceneObject(Host, "button");
        var others = 0;
        // Set before the component is added, so the component has to join this handler and not
        // replace it.
        UIEventListener.Get(button).Click = _ => others++;
        var system = StillParticles(Host, "burst");
        var effect = button.AddComponent<KUITButtonParticle>();
        effect.particles = [system];
        effect.delayTime = 0.5f;
        // Gives the component a frame to attach itself before the click is raised by hand.
        Host.Tick(0.1f);

        UIEventListener.Get(button).Click!(button);
        var playedAt = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            var before = system.IsEmitting;
            Host.Tick(0.1f);
            // Records the tick on which emission begins, counted from 1. With 0.1 s ticks the 0.5
            // s delay ends on the fifth, and a second start would add another entry.
            if (system.IsEmitting && !before)
                playedAt.Add(i + 1);
        }

        Assert.Equal([5], playedAt);
        Assert.Equal(1, others);
        // Zero means that no play is pending, so the same click cannot fire again.
        Assert.Equal(0f, effect.m_fPlayTime);
    }

    [Fact]
    public void ButtonParticle_SecondClickBeforeTheDelay_MovesThePendingTime()
    {
        var button = new SceneObject(Host, "button");
        var system = StillParticles(Host, "burst");
        var effect = button.AddComponent<KUITButtonParticle>();
        effect.particles = [system];
        effect.delayTime = 0.5f;
        Host.Tick(0.1f);

        effect.Play(button);
        Run(3);
        // The first click, at 0.1 s, would play at 0.6 s; this one, at 0.4 s, moves that to 0.9 s.
        // The system is therefore still silent at 0.7 s and emits by 1.0 s.
        effect.Play(button);
        Run(3);
        Assert.False(system.IsEmitting);
        Run(3);

        Assert.True(system.IsEmitting);
    }

    /// <summary>
    /// With three systems, 5 and -2 are outside the range and fall back to 0, which is also written
    /// to Count. The valid 1 plays its own system and stays 1.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(1, 1)]
    [InlineData(-2, 0)]
    public void TurnPlay_Count_PlaysThatSystemOrTheFirstWhenOutsideAndDoesNotAdvance(int count, int expected)
    {
        var systems = new[] { StillParticles(Host, "a"), StillParticles(Host, "b"), StillParticles(Host, "c") };
        var multi = new SceneObject(Host, "multi").AddComponent<MultiParticlSystem>();
        multi.particle = systems;
        multi.Count = count;

        multi.TurnPlay(1f);

        Assert.Equal(expected, multi.Count);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == expected), systems.Select(s => s.IsEmitting));
    }

    [Fact]
    public void TurnPlay_NoSystems_DoesNothing()
    {
        var multi = new SceneObject(Host, "multi").AddComponent<MultiParticlSystem>();
        multi.Count = 2;

        // Called first with the array never assigned and then with an empty one. Count keeps its 2
        // in both cases, so the fallback to 0 does not apply without systems.
        multi.TurnPlay(1f);
        multi.particle = [];
        multi.TurnPlay(1f);

        Assert.Equal(2, multi.Count);
    }

    [Fact]
    public void MultiParticlSystem_PlayAndStop_ShowAndHideEverySystem()
    {
        var systems = new[] { StillParticles(Host, "a"), StillParticles(Host, "b") };
        // Hidden beforehand, so Play has to activate the objects as well as start the systems.
        foreach (var s in systems)
            s.SceneObject.SetActive(false);
        var multi = new SceneObject(Host, "multi").AddComponent<MultiParticlSystem>();
        multi.particle = systems;

        multi.Play();
        Assert.All(systems, s => Assert.True(s.SceneObject.ActiveSelf && s.IsPlaying));
        multi.Stop();

        // Stop must do both: hide the object and end its emission.
        Assert.All(systems, s => Assert.False(s.SceneObject.ActiveSelf || s.IsEmitting));
    }

    [Fact]
    public void AnimatedUV_MovesAlongItsDirectionByScaledTime()
    {
        var texture = new SceneObject(Host, "uv").AddComponent<UITexture>();
        texture.UVRect = new Rect(0.5f, 0.5f, 2f, 1f);
        var uv = texture.SceneObject.AddComponent<AnimatedUV>();
        uv.m_uiTex = texture;
        // The direction has length 5 and is normalised to (0.6, 0.8). At speed 1 for 0.5 s it adds
        // (0.3, 0.4) to the corner at 0.5, giving 0.8 and 0.9, and leaves the size alone.
        uv.m_dir = new(3f, 4f);
        uv.m_speed = 1f;

        Host.Tick(0.5f);

        Assert.Equal(0.8f, texture.UVRect.X, 4);
        Assert.Equal(0.9f, texture.UVRect.Y, 4);
        Assert.Equal(2f, texture.UVRect.Width);
    }

    /// <summary>
    /// Takes precedence over the Run imported from AnimFixture, so calls in this class always use
    /// ticks of 0.1 s.
    /// </summary>
    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            Host.Tick(0.1f);
    }
}
