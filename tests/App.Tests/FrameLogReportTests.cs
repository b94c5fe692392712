/*
 * Checks the frame log from both ends: what FrameLog writes is read back by FrameLogReport, and
 * hand-written logs show which texts the reader refuses or forgives. The summary and hitch tests
 * skip the file and build their frames with Sample, so their percentiles can be worked out by
 * hand. Summarise returns two tables in one text, one row per kind and then one row per screen;
 * Fields reads from the first, and the per-screen test skips ahead to the second.
 */
namespace GolfGame.App.Tests;

public sealed class FrameLogReportTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "frame-log-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit makes a new instance for each test, so every test gets an empty folder, created here
    /// because the tests write their logs straight into it.
    /// </summary>
    public FrameLogReportTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Read_LogWrittenByTheFrameLog_GivesItsFramesWithKinds()
    {
        string path = Path.Combine(_folder, "run.log");
        // The log is disposed before the file is read, so that its lines are complete and the file
        // is closed.
        using (var log = new FrameLog(path))
        {
            log.Frame(new Engine.Raylib.WindowFrameTimes(0.004, 0.010, 0.0, 0.0015), new Engine.Raylib.WindowDrawCounts(3, 900, 40, 12, 150, 6, 9, 5, 2),
                new Engine.Core.FramePhaseTimes(0.002, 0.003, 0.014), "lobby", "GolfMain-TabHome");
            // A space separates the fields of a log line, so the screen "Golf Watch" has to come
            // back as "Golf_Watch".
            log.Frame(new Engine.Raylib.WindowFrameTimes(0.006, 0.0), default, default, "flight", "Golf Watch");
        }

        var frames = FrameLogReport.Read(path);

        Assert.Equal(["lobby", "flight"], frames.Select(f => f.Kind));
        Assert.Equal(["GolfMain-TabHome", "Golf_Watch"], frames.Select(f => f.Screen));
        // Times go in as seconds and come out as milliseconds: 0.004 s of drawing reads as 4.0 ms.
        Assert.Equal(4.0, frames[0].DrawMs, 3);
        Assert.Equal(new Engine.Raylib.WindowDrawCounts(3, 900, 40, 12, 150, 6, 9, 5, 2), frames[0].Counts);
        Assert.Equal((2.0, 3.0, 1.5), (frames[0].UpdateMs, frames[0].LayoutMs, frames[0].OffscreenMs));
        // The work is the interval less the wait for the frame rate, never below nothing.
        Assert.All(frames, f => Assert.InRange(f.WorkMs, 0.0, f.IntervalMs));
    }

    // A scripted run's watch looks at the game inside the frame: that time is the script's, as its screenshots are.
    [Fact]
    public void Frame_ScriptsOwnTime_IsLeftOutOfTheWorkTheUpdateAndTheProcessorTime()
    {
        string path = Path.Combine(_folder, "watched.log");
        using (var log = new FrameLog(path))
        {
            log.Frame(new Engine.Raylib.WindowFrameTimes(0.001, 0.0), default, new Engine.Core.FramePhaseTimes(0.050, 0.003, 0.001), "Initialize", "Initialize",
                scriptSeconds: 0.030, scriptCpuSeconds: 0.030);
        }

        var frame = Assert.Single(FrameLogReport.Read(path));

        // Of the 50 ms update, 30 ms were the script's, which leaves 20 ms.
        Assert.Equal(20.0, frame.UpdateMs, 3);
        // The frame was logged at once: the watch's 30 ms cover more than all of it.
        Assert.Equal(0.0, frame.WorkMs);
        Assert.True(frame.CpuMs <= 0.0, $"processor time {frame.CpuMs} ms");
    }

    [Theory]
    [InlineData("memory 0.1 4 100 0 0 0\n", "no frame lines")]
    [InlineData("frame 1 2.0 1.0 16.7 0 1 2 3 4 5 6 lobby GolfMain\n", "no memory lines")]
    [InlineData("frame 1 2.0 1.0 16.7 lobby GolfMain\nmemory 0.1 4 100 0 0 0\n", "line 1")]
    [InlineData("frame 1 2.0 1.0 16.7 0 1 2 3 4 5 6 lobby\nmemory 0.1 4 100 0 0 0\n", "line 1")]
    [InlineData("frame 1 2.0 x 16.7 0 1 2 3 4 5 6 lobby GolfMain\nmemory 0.1 4 100 0 0 0\n", "line 1")]
    [InlineData("frame 1 2.0 1.0 16.7 0 1 2 3 4 5 6 lobby GolfMain\nmemory 0.1 4 NaN 0 0 0\n", "line 2")]
    [InlineData("frame 1 2.0 1.0 16.7 0 1 2 3 4 5 6 lobby GolfMain\nmemory 0.1 4 100 0 0 0\nframe 2 -1 1.0 16.7 0 1 2 3 4 5 6 lobby GolfMain\n", "line 3")]
    [InlineData("frame 1 2.0 1.0 16.7 0 1 2 3 4 5 6 lobby GolfMain\nmemory 0.1 4 100 0 0 0\nsomething else\n", "line 3")]
    [InlineData("frame 1 2.0 1.0 16.7 0 1 2 3 4 5 6 lobby GolfMain x\nmemory 0.1 4 100 0 0 0\n", "line 1")]
    [InlineData("frame 1 2.0 1.0 16.7 0 1 2 3 4 5 6 lobby GolfMain -2\nmemory 0.1 4 100 0 0 0\n", "line 1")]
    [InlineData("frame 1 2.0 1.0 16.7 0 1 2 3 4 5 6 lobby GolfMain 2 x\nmemory 0.1 4 100 0 0 0\n", "line 1")]
    [InlineData("frame 1 2.0 1.0 16.7 0 1 2 3 4 5 6 lobby GolfMain 2 1 0\nmemory 0.1 4 100 0 0 0\n", "line 1")]
    [InlineData("frame 1 2.0 1.0 16.7 0 1 2 3 4 5 6 lobby GolfMain 2 1 0.5 -0.2 0.1 3\nmemory 0.1 4 100 0 0 0\n", "line 1")]
    [InlineData("frame 1 2.0 1.0 16.7 0 1 2 3 4 5 6 lobby GolfMain 2 1 0.5 0.2 0.1 -3\nmemory 0.1 4 100 0 0 0\n", "line 1")]
    public void Read_MalformedLog_FailsNamingWhy(string text, string why)
    {
        string path = Path.Combine(_folder, "bad.log");
        File.WriteAllText(path, text);

        var e = Assert.Throws<FormatException>(() => FrameLogReport.Read(path));

        Assert.Contains(why, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// What marks a line as cut is the missing line break at the end of the file, not its content:
    /// the first row already has its kind, screen and five further numbers, yet frame 2 is dropped
    /// like the stump "fra". The complete frame before it is kept.
    /// </summary>
    [Theory]
    [InlineData("frame 2 9.0 1.0 16.7 0 1 2 3 4 5 6 lobby GolfMain 0 0 0.539 0.269 0")]
    [InlineData("frame 2 9.0 1.0 16.7 0 1 2 3 4 5 6 lob")]
    [InlineData("fra")]
    public void Read_LastLineCutShortByTheGamesStop_LeavesItOut(string cut)
    {
        string path = Path.Combine(_folder, "stopped.log");
        File.WriteAllText(path, "frame 1 2.0 1.0 16.7 0 1 2 3 4 5 6 lobby GolfMain\nmemory 0.1 4 100 0 0 0\n" + cut);

        var frames = FrameLogReport.Read(path);

        Assert.Equal([1], frames.Select(f => f.Number));
    }

    [Fact]
    public void Read_MissingLog_Fails()
    {
        Assert.Throws<FileNotFoundException>(() => FrameLogReport.Read(Path.Combine(_folder, "none.log")));
    }

    /// <summary>
    /// Percentiles are values that occur among the frames: of 1..100 ms the 50th, 95th and 99th are
    /// 50, 95 and 99 ms. Field 8 is the median over the empty scene's frame, so 50 / 2 gives 25.00
    /// for the lobby and 8 / 2 gives 4.00 for the flight.
    /// </summary>
    [Fact]
    public void Summarise_FramesPerKind_GivesPercentilesAgainstTheEmptyFramesPastTheirWarmUp()
    {
        // The empty scene's warm-up frames are slow and left out: its frame is 2 ms.
        var empty = Enumerable.Range(1, FrameLogReport.BaselineWarmUpFrames).Select(i => Sample(i, 50.0, "none"))
            .Concat(Enumerable.Range(1, 100).Select(i => Sample(i, 2.0, "none"))).ToList();
        // A hundred lobby frames of 1..100 ms, then ten flight frames of 8 ms.
        var run = Enumerable.Range(1, 100).Select(i => Sample(i, i, "lobby"))
            .Concat(Enumerable.Range(1, 10).Select(i => Sample(i, 8.0, "flight"))).ToList();

        string[] rows = FrameLogReport.Summarise(run, empty).Split('\n', StringSplitOptions.RemoveEmptyEntries);

        // The frame numbers start again at 1 after the warm-up, so a count of 100 shows that the
        // warm-up is left out by position in the log and not by frame number.
        Assert.Equal(["empty", "100", "2.00", "2.00", "2.00", "2.00"], Fields(rows, "empty")[..6]);
        Assert.Equal(["lobby", "100", "50.00", "95.00", "99.00", "100.00"], Fields(rows, "lobby")[..6]);
        Assert.Equal("25.00", Fields(rows, "lobby")[8]);
        Assert.Equal(["flight", "10", "8.00", "8.00", "8.00", "8.00"], Fields(rows, "flight")[..6]);
        Assert.Equal("4.00", Fields(rows, "flight")[8]);
    }

    /// <summary>
    /// At 16.7 ms a frame the first second covers about 60 frames, so frame 90, which starts some
    /// 1.5 s in, belongs to the time after it.
    /// </summary>
    [Fact]
    public void Summarise_PerScreen_GivesItsPercentiles_AndItsFirstSecondApartFromTheLongestAfterIt()
    {
        // The lobby's first frame builds what it shows (300 ms); its longest frame after its first second is 40 ms.
        var run = new[] { Sample(1, 300.0, "lobby") }
            .Concat(Enumerable.Range(2, 99).Select(i => Sample(i, i == 90 ? 40.0 : 10.0, "lobby"))).ToList();

        // The run stands in as its own empty baseline, since the ratio to the baseline is not
        // looked at here.
        string[] rows = FrameLogReport.Summarise(run, run).Split('\n', StringSplitOptions.RemoveEmptyEntries);

        // Kind and screen are both "lobby", so a row of that name is in each table; skipping to
        // the "per screen" heading picks the right one.
        var row = rows.SkipWhile(r => !r.StartsWith("per screen", StringComparison.Ordinal)).Single(r => r.StartsWith("lobby ", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // In order of length the frames are 98 of 10 ms, then 40 and 300 ms: the median is 10 and
        // the 99th is 40. The two long ones make 2.0%. The last two fields are the longest frame
        // within the first second and the longest after it.
        Assert.Equal(["lobby", "100", "10.00", "40.00", "2.0%", "300.00", "40.00"], row);
    }

    // A frame over 100 ms is a hitch once its screen has shown a second (each visit anew), and only when the main
    // thread itself ran that long where the log knows it; the hitch names the screen and the frame's phases.
    [Theory]
    [InlineData(70, 150.0, -1.0, true)]
    [InlineData(70, 150.0, 140.0, true)]
    [InlineData(70, 150.0, 30.0, false)]
    [InlineData(70, 90.0, 90.0, false)]
    [InlineData(50, 150.0, 150.0, false)]
    [InlineData(70, 150.0, 150.0, false, "GolfTitle")]
    [InlineData(70, 150.0, 150.0, false, FrameLogReport.OpeningKind)]
    public void Hitches_AFrameOverTheBoundAfterItsScreensFirstSecond_NamesTheScreenAndPhases(int number, double work, double cpu, bool hitch, string kind = "shop")
    {
        // The shop opens at frame 6. Frame 70 comes 64 frames later, about 1.07 s, and can be a
        // hitch; frame 50 comes 44 frames later, about 0.73 s, and cannot. A processor time of -1
        // means unknown, and then the work alone decides. Only Kind is replaced, so the screen
        // stays "shop" while the "GolfTitle" and opening kinds are shown to be exempt.
        var run = Enumerable.Range(1, 100)
            .Select(i => Sample(i, 10.0, i <= 5 ? "lobby" : "shop") with { CpuMs = 5.0, Kind = i <= 5 ? "lobby" : kind })
            .Select(f => f.Number == number ? f with { WorkMs = work, CpuMs = cpu, UpdateMs = 1.0, LayoutMs = work - 60.0, DrawMs = 59.0, OffscreenMs = 20.0 } : f).ToList();

        var hitches = FrameLogReport.Hitches(run);

        // The draw time contains the offscreen views, so the message splits 59 ms into 39 and 20.
        // With 150 ms of work the parts add up again: 1 + 90 + 39 + 20.
        if (hitch)
            Assert.Equal($"shop: frame {number} took {work:F1} ms (update 1.0, layout {work - 60.0:F1}, draw 39.0, offscreen views 20.0; main thread on the processor {(cpu >= 0 ? cpu.ToString("F1") : "unknown")})", Assert.Single(hitches));
        else
            Assert.Empty(hitches);
    }

    /// <summary>
    /// Uses the kind as the screen name too, and a fixed interval of 16.7 ms, on which the tests'
    /// reckoning of a screen's first second rests.
    /// </summary>
    private static FrameSample Sample(int number, double work, string kind) => new(number, work, work / 2, 16.7, default, kind, kind);

    /// <summary>
    /// Looks only above the "per screen" heading and matches the name with its following space.
    /// Single makes a missing or doubled row fail the test.
    /// </summary>
    private static string[] Fields(string[] rows, string kind) =>
        rows.TakeWhile(r => !r.StartsWith("per screen", StringComparison.Ordinal)).Single(r => r.StartsWith(kind + " ", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
