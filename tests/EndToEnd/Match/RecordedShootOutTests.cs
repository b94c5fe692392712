using System.Text;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;
using VORN.Engine.Utility;

using static GolfGame.EndToEnd.Tests.Match.RecordedOpponentTests;

namespace GolfGame.EndToEnd.Tests.Match;
// A level match against a recorded or scripted opponent, decided by the server's shoot-out.
public sealed class RecordedShootOutTests
{
    // The draw is followed by the shoot-out; the writer keeps the player's shoot-out shot as the shoot-out sample.
    [Theory]
    [InlineData(EShootOutType.Normal, true)]
    [InlineData(EShootOutType.Simultaneous, false)]
    public async Task LevelMatch_ShootOutAfterTheDraw_EachShootsOnce_TheServerNamesTheWinner(EShootOutType kind, bool recorded)
    {
        using var records = new TempFolder("golf-shootout-records");
        var bytes = recorded ? CCompressor.Compress(Encoding.UTF8.GetBytes(JsonConvert.Serialize(SampleRecord("full-match"))!)) : null;
        var shootOutBytes = recorded ? CCompressor.Compress(File.ReadAllBytes(Path.Combine(SampleRecordsFolder, "shoot-out.json"))) : null;
        await using var run = await Run.StartAsync(m =>
        {
            m.UseScriptedOpponent = !recorded;
            // The player's own two shots hole out on the sample course, as the recorded player's do; the scripted
            // opponent does the same, so that the match is level.
            if (!recorded)
                m.Scripts = new() { [Map] = new ShotScript(new ScriptedShot(0f, 0f, 0f, EBallState.Tee), [new ScriptedShot(-3f, 0.025f, 204f, EBallState.Green), new ScriptedShot(0f, -0.075f, 210f, EBallState.HoleIn)]) };
            m.ShootOut = kind;
            m.RecordFolder = records.Path;
        }, 0, bytes, shootOutBytes);
        // The player's two shots aim as the recorded player's did, where the table's start aim stands.
        run.AimsAtTheTablesStart = true;

        await run.PlayToTheEndAsync(decided: true);

        var opponent = recorded ? RecordedPID : MatchService.SCRIPTED_OPPONENT_PID;
        var results = run.Match.EndNotices.Single().MatchResultInfos!;
        Assert.Equal(Rounds + 1, results.Single(r => r.PID == run.PID).Round);
        Assert.Equal(Rounds + 1, results.Single(r => r.PID == opponent).Round);
        Assert.Contains(run.Read(() => RoundManager.Instance.m_WinnerPID), new[] { run.PID, opponent });
        Assert.True(run.Read(() => StartupClient.PhaseManager.m_lastPhase) == CommonDefine.Phase.GolfShootout);
        var shootOut = Assert.Single(run.Match.WrittenRecords, p => Path.GetFileName(p).StartsWith("shoot-out", StringComparison.Ordinal));
        var shot = AIManager.ReadShootout(CCompressor.Compress(File.ReadAllBytes(shootOut)));
        Assert.NotNull(shot);
        // This client's player shot in the shoot-out too.
        Assert.Equal(EActionEventType.Shot, shot.TurnPlayInfo!.ActionEventInfos![^1].ActionEventType);
        if (recorded)
            Assert.Contains(run.Playback.Played, e => e.Type == EActionEventType.Shot);
        if (Environment.GetEnvironmentVariable("GOLF_WRITE_SAMPLE_RECORDS") is { Length: > 0 } && kind == EShootOutType.Normal)
        {
            shot.PID = RecordedPID;
            File.WriteAllText(Path.Combine(SampleRecordsFolder, "shoot-out.json"), JsonConvert.Serialize(shot), new UTF8Encoding(false));
        }

        Assert.Empty(run.Client.Failures);
    }
}
