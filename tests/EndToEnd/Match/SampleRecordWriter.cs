using System.Globalization;
using System.Text;
using Galloran.Shared;
using GolfGame.Game.Match;
using GolfGame.LocalServer.GameServer.Match;
using VORN.Engine.NetworkCommon;
using VORN.Engine.Utility;

namespace GolfGame.EndToEnd.Tests.Match;

/// <summary>
/// Writes the sample records of whole matches on the generated holes, started by hand (the benchmarks' "sample-records"
/// command): on each hole a client plays the whole match against the scripted opponent (four over par, so that the
/// client's ball is holed before the match ends), loaded from the served bundles
/// as a player's game loads it, aiming each full shot where the tables' start aim stands and pulling each putt for the
/// hole's distance; the server writes the client's play record, kept as content/records/full-match-{map}.json under the
/// recorded player's id.
/// </summary>
public static class SampleRecordWriter
{
    /// <summary>The generated holes of the map table and the stage whose group offers each.</summary>
    public static readonly IReadOnlyList<(int Map, int Stage)> Holes =
    [
        (1101, 1), (1102, 1), (1103, 1), (1201, 2), (1202, 2), (1203, 2), (1301, 3), (1302, 3), (1303, 3),
    ];

    /// <summary>Plays a match on each of <paramref name="maps"/> (every generated hole when empty) and writes its record into <paramref name="folder"/>.</summary>
    public static async Task RunAsync(string folder, IReadOnlyCollection<int> maps, TextWriter log)
    {
        ArgumentNullException.ThrowIfNull(log);
        Directory.CreateDirectory(folder);
        foreach (var (map, stage) in Holes.Where(h => maps.Count == 0 || maps.Contains(h.Map)))
        {
            using var records = new TestSupport.TempFolder("golf-sample-records");
            await using var run = await RecordedOpponentTests.Run.StartAsync(m =>
            {
                m.UseScriptedOpponent = true;
                m.RecordFolder = records.Path;
                m.PlaysShootOut = false;
                m.MapsOfStage = _ => [map];
                // The opponent holes out in par and four: the player's ball is holed before the match ends.
                m.OpponentLevels = new OpponentLevels(new() { [OpponentLevels.ANY_STAGE] = [0, 0, 0, 0, 0, 0, 1] });
                // The map's own number of strokes: a whole match.
                m.MaxRound = null;
                m.TurnTime = TimeSpan.FromSeconds(60);
            }, 0, stage: stage);
            run.AimsAtTheTablesStart = true;
            run.PuttsForTheHole = true;
            run.ClientRounds = 0;
            await run.PlayToTheEndAsync(seconds: 1800);

            var record = JsonConvert.Deserialize<CMatchPlayRecordInfo>(File.ReadAllText(Assert.Single(run.Match.WrittenRecords)))!;
            record.PID = RecordedOpponentTests.RecordedPID;
            record.NickName = "Recorded";
            var text = JsonConvert.Serialize(record)!;
            // It must read as a client reads a downloaded record.
            Assert.NotNull(AIManager.ReadPlaydata(CCompressor.Compress(Encoding.UTF8.GetBytes(text))));
            var path = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"full-match-{map}.json"));
            File.WriteAllText(path, text, new UTF8Encoding(false));
            var last = record.TurnPlayInfos!.LastOrDefault();
            log.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"map {map} stage {stage}: {record.TurnPlayInfos!.Count} turns, last {last?.BallState} -> {path}"));
        }
    }
}
