using GolfGame.EndToEnd.Tests.Assets;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.LocalServer.ResourceServer;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Match;

// A match on a generated hole, loaded from the served bundles as a player's game loads it: the course's and the
// golfers' meshes reach the drawing processor in the set-up's frames, a share a frame, so the match's first frames
// draw only what is already there.
public sealed class CourseUploadTests
{
    private const int Map = 1302;

    [Fact]
    public async Task MatchSetUp_SendsTheCourseAheadInShares_AndTheMatchsFirstSecondUploadsNothing()
    {
        await using var server = await StartupServer.StartAsync();
        var match = server.Game.Match;
        match.UseScriptedOpponent = true;
        match.MapsOfStage = _ => [Map];
        match.ReadyPeriod = TimeSpan.FromMinutes(10);
        match.TurnTime = TimeSpan.FromSeconds(60);
        using var folder = new TempFolder("golf-uploads");
        SampleContent.Build(server.ContentFolder, Path.Combine(folder.Path, "packaged"));
        server.Configure(c => DataFileAddresses.Announce(c, server.Resources.FilesAddress, server.ContentFolder));
        using var client = new StartupClient(server, folder.Path);
        var graphics = (HeadlessGraphics)client.Host.Graphics;
        // The window's own shape: the screens cover the rows of the world there as they do in the window.
        graphics.ScreenSize = new System.Numerics.Vector2(640f, 960f);
        await client.ReachLobbyAsync();
        var side = new LiveSide(client, idleTurn: 1, viewsOnTurn: 0, rounds: 0) { OnTheCourse = true };
        side.EnterMatching();

        // Each frame's uploads, from the round's creation until a second into the match.
        var setUp = new List<(long Bytes, int Uploads, long Largest)>();
        var inMatch = new List<int>();
        await Pump.UntilAsync(() =>
        {
            side.Frame();
            var (step, phase) = side.Read(() => (GolfNetworkManager.Instance.SetUpStep, PhaseManager.Instance.CurrentPhase));
            var largest = graphics.LastFrame!.Uploads.Select(u => DrawingUploads.BytesOf(u)).DefaultIfEmpty(0L).Max();
            if (phase == CommonDefine.Phase.Golf)
                inMatch.Add(graphics.LastFrameUploads);
            else if (step >= MatchSetUpStep.RoundCreated)
                setUp.Add((graphics.LastFrameUploadBytes, graphics.LastFrameUploads, largest));
        }, () => inMatch.Count >= 60, () => $"a second of the match; {side.Describe()}", TimeSpan.FromSeconds(120), TimeSpan.FromMilliseconds(1));

        // The course went ahead, no frame past its share but for one piece larger than a share.
        Assert.True(setUp.Sum(f => f.Uploads) > 50, $"{setUp.Sum(f => f.Uploads)} uploads in the set-up");
        Assert.All(setUp, f => Assert.True(f.Bytes <= Math.Max(DrawingUploads.BytesPerFrame, f.Largest), $"{f.Bytes} bytes in one frame"));
        Assert.All(inMatch, n => Assert.Equal(0, n));
        Assert.Empty(client.Failures);
    }
}
