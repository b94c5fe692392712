using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Tests.Golfer;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Tests.Sim.FollowCamera;

// The golfer as the player sees him in the portrait window through the match camera's shot views: his head and both
// hands inside the picture from address through the top of the backswing to the finish, the club head up to the top,
// and the head clear of the own player card at the screen's top left.
public sealed class GolferFramingTests : FollowCameraTest
{
    private static readonly Vector2 Window = new(UIRoot.DesignWidth, UIRoot.DesignHeight);

    private GolfPlayer Start(EClubType type, float min, float max, bool putter)
    {
        Golfers.UsableClubs(putter ? [EClubType.Putter] : [type]);
        GolfAccountManager.Instance.m_PID = 1;
        GolfAccountManager.Instance.IsRightHanded = true;
        var golfer = Golfers.Register(1, 0, Golfers.Set(Golfers.Club(type, 1, min, max), Golfers.Club(EClubType.Putter, 1, 1, 30)));
        GolfPlayerManager.Instance.InitEvent();
        GolfPlayerManager.Instance.SetNextTurn();
        golfer.InitData(Vector3.Zero, true, true);
        golfer.Activates();
        Camera.InitFollowCamera(Round, false);
        Camera.NextPlayRound(golfer, golfer.m_targetBall!._transform, true, putter, false);
        TickUntil(() => !Camera.IsCameraViewMove);
        Camera.SetActiveCamera(true);
        if (!putter)
        {
            View(CommonDefine.FollowCameraState.NomalView);
            TickUntil(() => !Camera.IsCameraViewMove);
        }

        Tick(10);
        return golfer;
    }

    // The full shots from behind the ball: address, the handle pulled to full power (the view narrows as the pull
    // starts) and the swing's finish, for the driver, an iron and a chip. At the finish the club lies across his
    // back, its head past the picture's edge: the hands and the head are what the view keeps there.
    [Theory]
    [InlineData(EClubType.Driver, 200f)]
    [InlineData(EClubType.LongIron, 160f)]
    [InlineData(EClubType.Wedge, 20f)]
    public void ShotView_HoldsTheGolferWhole_AtAddressTheTopAndTheFinish(EClubType type, float distance)
    {
        // Shots shorter than this play the chip.
        Golfers.Config(Host, equip: "ShortAnimationPower;30");
        var golfer = Start(type, 100f, 160f, false);
        var card = OwnCardBottomRect();
        golfer.ActivateClub(golfer.GetClubItemSlot(type, 1), GolfPlayer.AniState.Idle, distance);
        Tick(30);
        var length = ClubLength(golfer);
        var fails = new List<string>();
        Check("address", golfer, length, card, fails);

        Camera.InitEvent();
        EventManager.ExecuteEvent_StartInput(true);
        golfer.UpdateInputAni(1f, 0f, true);
        Tick(45);
        Check("the top", golfer, length, card, fails);

        // Released: the view widens back as the swing runs through to the finish.
        golfer.SetAniState(GolfPlayer.AniState.Shot, false);
        EventManager.ExecuteEvent_StartInput(false);
        Tick(100);
        Check("the finish", golfer, null, card, fails);
        Assert.True(fails.Count == 0, string.Join("\n", fails));
    }

    // A putt from the putter view, which holds the golfer whole under the card; the chase that follows the ball from
    // the stroke keeps his head in the picture while he finishes the stroke and watches the ball go.
    [Fact]
    public void PuttChase_KeepsTheGolfersHeadInThePicture_ThroughTheStroke()
    {
        var golfer = Start(EClubType.Putter, 1f, 30f, true);
        var card = OwnCardBottomRect();
        var ball = golfer.m_targetBall!;
        var head = Utility.FindChildByName(golfer.m_objShape!.Transform, GolfPlayer.HEAD_ROOT_NAME)!;
        var fails = new List<string>();
        void Look(string moment)
        {
            var p = Camera.MainCamera!.WorldToScreenPoint(head.Position + new Vector3(0f, 0.2f, 0f), Window);
            if (!(p.Z > 0f && p.X is >= 0f and <= 640f && p.Y is >= 0f and <= 960f))
                fails.Add($"{moment}: the head's top at {p.X:0},{p.Y:0} is out of the window (fov {Fov:0.0})");
        }

        Check("the putter view", golfer, null, card, fails);
        golfer.SetAniState(GolfPlayer.AniState.Shot, false);
        Tick(18);
        View(CommonDefine.FollowCameraState.ChaseBallPutter);
        var toHole = Vector3.Normalize((Hole - ball._position) with { Y = 0f });
        for (var f = 1; f <= 60; f++)
        {
            ball._position += toHole * (2f * Frame);
            Tick();
            if (f % 6 == 0)
                Look($"{f} frames into the roll");
        }

        Assert.True(fails.Count == 0, string.Join("\n", fails));
    }

    // The own player card, in the window's pixels.
    private (Vector2 Min, Vector2 Max) OwnCardBottomRect()
    {
        _ = UIPopupPanelManager.Instance;
        var screen = TemplateManager.panelInGameUI!;
        UIPopupPanelManager.Instance.Play(screen);
        Tick();
        var ui = TemplateManager.Instance.UI2DCamera!;
        var corners = screen.m_listProfile[0]!.SceneObject.GetComponent<UIWidget>()!.WorldCorners
            .Select(c => ui.WorldToScreenPoint(c) * (Window.X / ui.ScreenSize.X)).ToList();
        return (new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }

    // The grip stands this far from the club head at address, where the head is at the ball.
    private static float ClubLength(GolfPlayer golfer) => Vector3.Distance(Grip(golfer).Position, golfer.m_targetBall!._position);

    private static Transform Grip(GolfPlayer golfer) =>
        golfer.m_anim!.SceneObject.GetComponentsInChildren<Transform>(true).Single(t => t.SceneObject.Name == GolfPlayer.DRIVER_ROOT_NAME);

    // Without a club length the club head is left out.
    private void Check(string moment, GolfPlayer golfer, float? clubLength, (Vector2 Min, Vector2 Max) card, List<string> fails)
    {
        var body = golfer.m_objShape!.Transform;
        var grip = Grip(golfer);
        var head = Utility.FindChildByName(body, GolfPlayer.HEAD_ROOT_NAME)!.Position;
        var points = new (string Name, Vector3 At)[]
        {
            ("the head's top", head + new Vector3(0f, 0.2f, 0f)),
            ("the lead hand", Utility.FindChildByName(body, SampleGolferBody.LeadHandName)!.Position),
            ("the trail hand", Utility.FindChildByName(body, SampleGolferBody.TrailHandName)!.Position),
            ("the club head", grip.Position + Vector3.Transform(-Vector3.UnitY, grip.Rotation) * (clubLength ?? 0f)),
        };
        foreach (var (name, at) in clubLength is null ? points[..^1] : points)
        {
            var p = Camera.MainCamera!.WorldToScreenPoint(at, Window);
            if (!(p.Z > 0f && p.X is >= 0f and <= 640f && p.Y is >= 0f and <= 960f))
                fails.Add($"{moment}: {name} at {p.X:0},{p.Y:0} is out of the window (fov {Fov:0.0})");
        }

        var top = Camera.MainCamera!.WorldToScreenPoint(points[0].At, Window);
        if (top.X >= card.Min.X && top.X <= card.Max.X && top.Y < card.Max.Y)
            fails.Add($"{moment}: the head's top at {top.X:0},{top.Y:0} is above the card's bottom {card.Max.Y:0}");
    }
}
