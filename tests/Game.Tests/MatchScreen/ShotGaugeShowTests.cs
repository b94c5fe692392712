using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using State = GolfGame.Game.RefData.CommonDefine.FollowCameraState;

namespace GolfGame.Game.Tests.MatchScreen;

/// <summary>
/// The accuracy fan, the power gauge and the circle around the handle, as the screen draws them: shown while the
/// player pulls past the club's minimum, and nothing of them once the shot is released or the fan is cleared.
/// </summary>
public sealed class ShotGaugeShowTests
{
    private sealed class Scene() : MatchScreenScene(pc: false)
    {
        public void Start(State view = State.NomalView) => StartTurn(view);

        /// <summary>Pulls, releases and waits out the release; then the turn ends.</summary>
        public void PlayTurn(State view, float fraction)
        {
            Start(view);
            Pull(fraction);
            Frames(10);
            Let();
            for (var i = 0; i < 60 && !ShotStarted; i++)
                Frames(1);
            Assert.True(ShotStarted);
            ClearShot();
            Frames(30);
            EventManager.ExecuteEvent_TurnState(false);
            Frames(5);
        }

        public void Pull(float fraction) => PullFraction(fraction);

        public void Let() => Release();

        public void Frames(int n) => Tick(n);

        public new PanelInGameUI Screen => base.Screen;

        public new PanelInGameUI.InputUIData Set => base.Set;

        public bool ShotStarted => Shot is not null;

        public UIObjectDirIndicator Fan => Set.GetActivatedIndicator()!;

        /// <summary>The widgets under <paramref name="part"/> that the frame drew with any area on the screen.</summary>
        public List<string> Drawn(SceneObject? part)
        {
            Assert.NotNull(part);
            var root = Screen.SceneObject.GetComponentInParent<UIRoot>()!;
            var camera = UICamera;
            var drawn = new List<string>();
            foreach (var entry in root.DrawList.Entries)
            {
                if (entry.Alpha <= 0f || !Under(entry.Widget.Transform, part.Transform))
                    continue;
                var c = entry.Widget.WorldCorners.Select(camera.WorldToScreenPoint).ToArray();
                // Twice the area of the corners' quadrilateral, by the shoelace sum.
                var area = 0f;
                for (var i = 0; i < c.Length; i++)
                    area += c[i].X * c[(i + 1) % c.Length].Y - c[(i + 1) % c.Length].X * c[i].Y;
                if (MathF.Abs(area) > 1f)
                    drawn.Add(entry.Widget.Name);
            }
            return drawn;
        }

        private static bool Under(Transform? t, Transform part)
        {
            for (; t is not null; t = t.Parent)
            {
                if (t == part)
                    return true;
            }
            return false;
        }
    }

    [Fact]
    public void Pull_ShowsFanGaugeAndCircle_TheReleaseLeavesNoneOfThemThroughTheFlight()
    {
        using var s = new Scene();
        s.Start();
        var fan = s.Fan.SceneObject;
        var gauge = s.Set.transPowerGuide!.SceneObject;
        var circle = s.Screen.aniGaugeCircle!.SceneObject;
        Assert.Empty(s.Drawn(fan));
        Assert.Empty(s.Drawn(gauge));
        Assert.Empty(s.Drawn(circle));

        s.Pull(0.9f);
        s.Frames(20);
        Assert.NotEmpty(s.Drawn(fan));
        Assert.Contains("Fill", s.Drawn(gauge));
        Assert.NotEmpty(s.Drawn(circle));

        s.Let();
        for (var i = 0; i < 60 && !s.ShotStarted; i++)
            s.Frames(1);
        Assert.True(s.ShotStarted);
        s.Frames(30);

        Assert.Empty(s.Drawn(fan));
        Assert.Empty(s.Drawn(gauge));
        Assert.Empty(s.Drawn(circle));
    }

    [Fact]
    public void Fan_ClearedAfterShowing_DrawsNothing()
    {
        using var s = new Scene();
        s.Start();
        s.Fan.Show();
        s.Frames(20);
        Assert.NotEmpty(s.Drawn(s.Fan.SceneObject));

        s.Fan.Clear();
        s.Frames(1);

        Assert.Empty(s.Drawn(s.Fan.SceneObject));
    }

    // A putt's placement gives the gauge's root the turn's look; a gauge closed by the last stroke stays closed there
    // until the pull reaches the putter's minimum.
    [Theory]
    [InlineData(State.PutterView)]
    [InlineData(State.NomalView)]
    public void PuttingTurn_StartedAfterAStroke_DrawsNoFanBeforeThePull(State before)
    {
        using var s = new Scene();
        s.PlayTurn(State.PutterView, 0.5f);
        s.PlayTurn(before, 0.9f);

        s.Start(State.PutterView);
        s.Frames(30);
        var fan = s.Fan;
        Assert.Same(s.Screen.inputDataPutters, s.Set);
        Assert.Empty(s.Drawn(fan.SceneObject));

        s.Pull(0.5f);
        s.Frames(20);
        Assert.NotEmpty(s.Drawn(fan.SceneObject));
        // Open, the fan keeps the turn's look: as wide for its height as the look has it.
        Assert.Equal(fan.transInfoMyTurnPos.X, fan.transRoot!.LocalScale.X, 3);
        Assert.Equal(fan.transInfoMyTurnPos.Y, fan.transRoot.LocalScale.Y, 3);
    }

    // Short of the club's minimum (a rate of 0.5 here) a release shoots nothing while the turn's clock runs on: the
    // screen says so over the handle, until the next press or for a moment and a half.
    [Theory]
    [InlineData(State.NomalView, 0.3f)]
    [InlineData(State.PutterView, 0.1f)]
    public void Release_ShortOfTheClubsMinimum_ShootsNothingAndSaysThePullWasTooShort(State view, float fraction)
    {
        using var s = new Scene();
        s.Start(view);
        var notice = s.Screen.m_objPullTooShort;
        Assert.Empty(s.Drawn(notice));

        s.Pull(fraction);
        s.Let();
        s.Frames(10);
        Assert.False(s.ShotStarted);
        Assert.Contains("Text", s.Drawn(notice));
        Assert.Empty(s.Drawn(s.Fan.SceneObject));

        // Gone once the moment has passed.
        s.Frames((int)(PanelInGameUI.PullTooShortSeconds / MatchScreenScene.Frame));
        Assert.Empty(s.Drawn(notice));

        // And at once when the player presses again, whose pull then shoots.
        s.Pull(fraction);
        s.Let();
        s.Frames(2);
        Assert.Contains("Text", s.Drawn(notice));
        s.Pull(0.9f);
        Assert.Empty(s.Drawn(notice));
        s.Let();
        for (var i = 0; i < 60 && !s.ShotStarted; i++)
            s.Frames(1);
        Assert.True(s.ShotStarted);
        Assert.Empty(s.Drawn(notice));
    }
}
