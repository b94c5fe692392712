/*
 * Plays real clips on a ClipPlayer and checks what reaches other components on its object, through
 * a named member curve, an event's method name or a direct call. The tests build the clip and
 * player with AnimFixture, add the component under test, start playback and step the host in
 * quarter seconds. Those steps are exact binary fractions, so poses and event times fall right on
 * a frame.
 */
using GolfGame.Engine.Animation;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Effects;
using GolfGame.TestSupport;
using static GolfGame.Game.Tests.UI.Anim.AnimFixture;

namespace GolfGame.Game.Tests.UI.Anim;

/// <summary>Components that clips reach through their events and member curves, driven by real clips.</summary>
public class ClipDrivenComponentTests : HostedTest
{
    [Fact]
    public void ColourCurve_OnTheCopyingComponent_FadesTheWidget()
    {
        var clip = new AnimationClip("fade", 1f)
            .AddCurve(new CurveBinding("", nameof(KUITColorAnimation), "color.a"), AnimationCurve.Line(0f, 1f, 1f, 0f));
        var player = PlayerWith(Host, false, clip);
        var widget = player.SceneObject.AddComponent<UIWidget>();
        player.SceneObject.AddComponent<KUITColorAnimation>();

        player.Play("fade");
        // Two ticks reach 0.5 s of the one second fade from 1 to 0, so alpha stands at 0.5.
        Run(Host, 2, 0.25f);

        Assert.Equal(0.5f, widget.Color.A, 3);
    }

    [Fact]
    public void ClosingEvent_OnDisableAnimation_HidesTheObjectAtTheClipsEnd()
    {
        // The event sits at the clip's very end, so the first tick must leave the object active
        // and the second, reaching 0.5 s, must still fire it.
        var clip = MoveX("close", 0.5f).AddEvent(new ClipEvent(0.5f, nameof(OnDisableAnimation.Disable)));
        var player = PlayerWith(Host, false, clip);
        player.SceneObject.AddComponent<OnDisableAnimation>();

        player.Play("close");
        Host.Tick(0.25f);
        Assert.True(player.SceneObject.ActiveSelf);
        Host.Tick(0.25f);

        Assert.False(player.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ParticleEvent_PlaysOnlyItsGroupAndAnUnsetGroupDoesNothing()
    {
        var clip = MoveX("burst", 0.5f).AddEvent(new ClipEvent(0.25f, nameof(AnimationEventParticle.Play2)));
        var player = PlayerWith(Host, false, clip);
        var events = player.SceneObject.AddComponent<AnimationEventParticle>();
        var first = StillParticles(Host, "first");
        var second = StillParticles(Host, "second");
        events.particle1 = [first];
        events.particle2 = [second];

        player.Play("burst");
        Run(Host, 2, 0.25f);
        // Groups one and two are the ones assigned above, so this call must pass over a group
        // without systems and not throw.
        events.Play5();

        Assert.Equal((false, true), (first.IsEmitting, second.IsEmitting));
    }

    [Fact]
    public void AnimationWidget_PlayRestartsAndResetPosesTheStart()
    {
        var clip = MoveX("hide", 1f, 2f, 12f);
        var player = PlayerWith(Host, false, clip);
        var widget = player.SceneObject.AddComponent<UIObjectAnimationWidget>();
        widget.ani = player;
        widget.clip = clip;

        widget.Play();
        Run(Host, 2, 0.25f);
        // Half of the one second clip from 2 to 12 gives 2 + 0.5 * 10 = 7.
        Assert.Equal(7f, X(player), 3);
        widget.Reset();

        Assert.Equal(2f, X(player), 3);
        Assert.False(player.IsPlaying);
    }
}
