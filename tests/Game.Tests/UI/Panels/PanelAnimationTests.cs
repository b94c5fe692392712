/*
 * Opens a panel whose default clip moves its root along X from 0 to 100 in half a second, and
 * samples the position as frames pass. The scene's Tick drives the clip, so the expected positions
 * depend on its sixtieth-second frames. With automatic playing off, the same panel must stay at 0
 * throughout.
 */
using GolfGame.Engine.Animation;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.UI.Panels;

/// <summary>The open animation: every opening starts from the clip's first frame and ends on its last.</summary>
public sealed class PanelAnimationTests : PanelScene
{
    [Theory]
    [InlineData(true, 100f)]
    [InlineData(false, 0f)]
    public void Opening_PlaysTheDefaultClipFromItsFirstFrame_ToItsLast(bool playAutomatically, float end)
    {
        var panel = AnimatedPanel("Anim" + playAutomatically, playAutomatically);

        Manager.PlayPopup(panel);
        Assert.Equal(0f, panel.Transform.LocalPosition.X);
        // Fifteen frames are 0.25 s, halfway through the 0.5 s clip, so X lies between its two
        // ends. The 30 frames after that run past the clip's end.
        Tick(15);
        if (playAutomatically)
            Assert.InRange(panel.Transform.LocalPosition.X, 1f, 99f);
        Tick(30);

        Assert.Equal(end, panel.Transform.LocalPosition.X, 3);
        Assert.False(panel.GetComponent<ClipPlayer>()!.IsPlaying);

        // Closing samples the first frame, so the next opening starts there again.
        panel.OutNow();
        Assert.Equal(0f, panel.Transform.LocalPosition.X);
    }

    private RecordingPanel AnimatedPanel(string name, bool playAutomatically)
    {
        string path = "Test/" + name;
        Host.Templates.Register(path, h =>
        {
            var root = UITemplateParts.Root<RecordingPanel>(h, name);
            var player = root.SceneObject.AddComponent<ClipPlayer>();
            player.DefaultClip = new AnimationClip("Open", 0.5f)
                .AddCurve(new CurveBinding("", CurveTarget.PositionX), AnimationCurve.Line(0f, 0f, 0.5f, 100f));
            player.PlayAutomatically = playAutomatically;
            return root.SceneObject;
        });
        return Registry.Read<RecordingPanel>(path)!;
    }
}
