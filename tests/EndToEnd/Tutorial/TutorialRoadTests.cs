using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.UI;

namespace GolfGame.EndToEnd.Tests.Tutorial;

/// <summary>
/// A new player's first road against the local server, by taps and drags through the hit path: the terms panel over
/// the tutorial course, the shot tutorial, the closing panel, a restart of both sides before the first match, and
/// that match against the recorded tutorial opponent.
/// </summary>
public sealed class TutorialRoadTests
{
    private static readonly string[] s_Phases = ["GolfTitle", "TutorialReady", "Tutorial", "GolfReady", "GolfTitle", "GolfReady", "Golf", "GolfResult", "GolfMain"];

    [Fact]
    public async Task NewGuest_TutorialThenRestart_TheTitleEntersTheFirstMatch_PlayedToItsResultAndTheLobby_ServerHoldsTwoThenThree()
    {
        await using var run = await TutorialRun.StartAsync("golf-tutorial-road");
        run.Road.Client.Host.Activate();

        await run.SignInAsync();
        await run.StartTutorialAsync();
        await run.TeeShotAsync();
        await run.PuttsAsync();
        // The host tells its log lines at the start of the next frame.
        await run.Road.FramesAsync(1);
        var phase = TutorialRun.Phase!;
        var moments = run.Moments;
        var strokes = moments.Count(m => m.EndsWith("stroke start", StringComparison.Ordinal));
        int processed = phase.ProcessingStarts;
        await run.ClosingTapAsync();
        await run.RestartBeforeTheMatchAsync();
        // The restarted client's host, current in this flow too.
        run.Road.Client.Host.Activate();
        // The player's full shots aim as the recorded player's did, where the table's start aim stands.
        run.Road.AimsAtTheTablesStart = true;
        await run.FirstOwnTurnAsync();
        await run.RestOfTheMatchToTheLobbyAsync();

        var steps = run.Steps;
        // A level match goes on to its shoot-out first.
        Assert.Equal(s_Phases, steps.Where(s => s.StartsWith("phase ", StringComparison.Ordinal) && s != "phase GolfShootout").Select(s => s["phase ".Length..]));
        Assert.Contains("tutorial released off the sweet spot: step TeeShotReleaseFail", steps);
        Assert.Contains("tutorial perfect tee shot: step TeeShotComplete", steps);
        Assert.Contains("tutorial putt outside the bulls-eye: step PuttingReleaseFail", steps);
        Assert.Contains("tutorial holed: step NextAIMAtching", steps);
        Assert.Contains("matching stage 999 server step 2", steps);
        Assert.Contains("matched stage 999 map 1001 kind Tutorial opponent 700000007", steps);
        Assert.Contains("in the match server step 3", steps);
        // The first own turn shows the top view's guide, and the putter's release notice shows in this match, at the
        // first own putt (the round the putter view first came in; a match without an own putt shows neither).
        Assert.Contains("first own turn guides shown [TopView_ProjectorMove]", steps);
        Assert.Matches(@"^putter release notice first shown in turn ([1-9][0-9]*), the putter view first in turn \1$",
            steps.Single(s => s.StartsWith("putter release", StringComparison.Ordinal)));
        Assert.StartsWith("lobby coins ", steps[^2], StringComparison.Ordinal);
        // The match counts once on the device for its guides, its shoot-out (after a draw) with it.
        Assert.Equal("guide matches counted 1 1 1", steps[^1]);
        Assert.Contains("ground marker projector True over Fairway gap 1.50 moved False", steps);
        // The round's moments: the tee shot from start point 0, every putt from 1, the closing panel after the holed one.
        Assert.Equal(["Tutorial TeeShotDrag 0 stroke start", "Tutorial TeeShotDrag 0 turn open", "Tutorial TeeShotComplete 1 result intro"], moments.Take(3));
        Assert.Equal(["Tutorial PuttingComplete 1 holed", "Tutorial NextAIMAtching 0 closing panel"], moments.TakeLast(2));
        Assert.All(moments.Skip(3).SkipLast(2), m => Assert.Contains(" 1 ", m, StringComparison.Ordinal));
        // Processing started once per stroke.
        Assert.Equal(strokes, processed);
        Assert.Empty(run.Road.Client.Failures);
    }

    [Fact]
    public async Task Training_FromTheLobbysSideMenu_EndsInTheLobby_WithoutARequest_TwoRunsLogTheSameSteps()
    {
        var first = await TrainingAsync("golf-tutorial-training-1");
        var second = await TrainingAsync("golf-tutorial-training-2");

        Assert.Equal(["GolfTitle", "GolfMain", "TutorialReady", "Tutorial", "GolfMain"],
            first.Where(s => s.StartsWith("phase ", StringComparison.Ordinal)).Select(s => s["phase ".Length..]));
        Assert.Contains("tutorial holed: step NextAIMAtching", first);
        Assert.Contains(first, s => s.StartsWith("tee shot at rest at <", StringComparison.Ordinal));
        Assert.Matches(@"^lobby after the training, completion sent False join sent False server step (\d+) then \1$", first.Single(s => s.StartsWith("lobby after", StringComparison.Ordinal)));
        // Releases, retries, the positions the ball came to rest at and the round's moments, line for line.
        Assert.Equal(first, second);
    }

    // The training from the lobby; its step log with the round's moments after it.
    private static async Task<List<string>> TrainingAsync(string name)
    {
        await using var run = await TutorialRun.StartAsync(name);
        run.Road.Server.Game.Service.Tutorials.StartPastTutorial = true;
        run.Road.Client.Host.Activate();
        await run.Road.SignInAsync();
        await run.OpenTrainingAsync();
        await run.StartTutorialAsync();
        await run.TeeShotAsync();
        await run.PuttsAsync();
        await run.ClosingTapToTheLobbyAsync();
        Assert.Empty(run.Road.Client.Failures);
        return [.. run.Steps, .. run.Moments.Select(m => "moment " + m)];
    }

    [Fact]
    public async Task RefusedCompletion_ShowsTheErrorNotice_TheRoadGoesOn_TheMatchEntryRecordsThree()
    {
        await using var run = await TutorialRun.StartAsync("golf-tutorial-refused");
        run.Road.Client.Host.Activate();
        await run.SignInAsync();
        await run.StartTutorialAsync();
        await run.TeeShotAsync();
        await run.PuttsAsync();

        run.Road.Server.Game.Service.FailNext(C2GSProtocol.CompleteTutorialReq, EErrorCode.INVALID);
        await run.ClosingTapAsync();
        await run.FirstOwnTurnAsync();

        Assert.Contains("matching stage 999 server step 1", run.Steps);
        Assert.True(UIPopupPanelManager.Instance.LastNotice is { } n && (n.Term.StartsWith("Error_", StringComparison.Ordinal)));
        Assert.Equal("in the match server step 3", run.Steps[^1]);
    }

    // The closing panel stands over the golfer's finish pose seen from a few steps away: the camera is outside the
    // golfer's head, looking at it, with the golfer before the lens.
    [Fact]
    public async Task ClosingPanel_TheCameraSeesTheGolferFromOutside()
    {
        await using var run = await TutorialRun.StartAsync("golf-tutorial-closing-camera");
        run.Road.Client.Host.Activate();
        await run.SignInAsync();
        await run.StartTutorialAsync();
        await run.TeeShotAsync();
        await run.PuttsAsync();
        var screen = TemplateManager.panelInGameTutorial!;
        await run.Road.UntilAsync(() => screen.m_objNextAIMatching!.ActiveInHierarchy, "the closing panel");
        await run.Road.FramesAsync(120);

        var golfer = Game.Sim.GolfPlayerManager.Instance.GetCurrentPlayer()!;
        var camera = Game.Sim.GolfFollowCamera.Instance.MainCamera!.Transform;
        var head = golfer.GetHeadPosition();
        var toHead = head - camera.Position;
        Assert.True(toHead.Length() > 1.5f, $"camera {camera.Position}, head {head}");
        Assert.True(System.Numerics.Vector3.Dot(System.Numerics.Vector3.Normalize(toHead), camera.Forward) > 0.8f, $"camera forward {camera.Forward}, to the head {toHead}");
        Assert.True(camera.Up.Y > 0.5f, $"camera up {camera.Up}");
        // The golfer stands on its feet: the head above the root, the body's up pointing up.
        Assert.True(head.Y - golfer.Transform.Position.Y > 1f, $"head {head}, golfer at {golfer.Transform.Position}");
        Assert.True(golfer.GetParent(Game.Sim.Golfer.GolfPlayer.PartsRootType.Head)!.Up.Y > 0.5f, $"head up {golfer.GetParent(Game.Sim.Golfer.GolfPlayer.PartsRootType.Head)!.Up}");
    }
}
