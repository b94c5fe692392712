using System.Globalization;
using System.Text;

namespace GolfGame.App;

/// <summary>
/// Reads the program's frame logs and summarises a run's frames per kind of screen (median, 95th and 99th percentile
/// and longest frame of work, the window's drawing, the interval) against an empty scene's frame of the same run.
/// </summary>
/// <remarks>
/// A log that is missing, malformed or empty fails it; of the speed it judges only the hitches a player sees
/// (<see cref="Hitches"/>), which depend little on the machine.
/// </remarks>
public static class FrameLogReport
{
    /// <summary>The empty scene's first frames open the window and load the font; its frame is measured after them.</summary>
    public const int BaselineWarmUpFrames = 60;

    /// <summary>A screen's first second: its frames there build what the screen shows first and are not judged.</summary>
    public const double ScreenSettleMs = 1000.0;

    /// <summary>A frame this long after a screen's first second is a hitch a player sees: the run fails.</summary>
    public const double HitchMs = 100.0;

    private const int PhasedFields = 20;

    /// <summary>The kind and screen of the window's frames while the game is being put together, before its first frame.</summary>
    public const string OpeningKind = "Opening";

    // The start-up's loading steps before the title's screens settle into the lobby: the player watches a loading
    // bar there (or the cleared window while the game is put together), and what they load (tables, bundles, the first
    // code to run, the drawing layer's first-use code) is not a hitch in a screen they play.
    private static readonly HashSet<string> StartUpKinds = [OpeningKind, "Initialize", "GolfTitle"];

    /// <summary>The frames of a log, in order.</summary>
    /// <exception cref="FileNotFoundException">There is no log at <paramref name="path"/>.</exception>
    /// <exception cref="FormatException">A line is malformed, or the log holds no frame or no memory line.</exception>
    public static IReadOnlyList<FrameSample> Read(string path)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"no frame log at {path}", path);
        var frames = new List<FrameSample>();
        int memoryLines = 0, number = 0;
        string text = File.ReadAllText(path);
        // The log is written in whole buffers, not whole lines: a game stopped between two writes leaves its last line
        // cut short, without its line end. That line is the stop's, not a malformed one, and is left out.
        int end = text.EndsWith('\n') ? text.Length : text.LastIndexOf('\n') + 1;
        foreach (string line in text[..end].Split('\n').SkipLast(1).Select(l => l.TrimEnd('\r')))
        {
            number++;
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            string[] fields = line.Split(' ');
            switch (fields[0])
            {
                // A log written before the world's draws or the offscreen views were counted lacks their last fields;
                // they read as none.
                // A log written before the frame's phases were timed lacks its last four fields; they read as none.
                case "frame" when fields.Length is (>= 14 and <= 16) or PhasedFields && Numbers(fields, 1, 11, out var f)
                    && (fields.Length == 14 || Numbers(fields, 14, Math.Min(fields.Length, 16) - 1, out _))
                    && (fields.Length != PhasedFields || Phases(fields, out _)):
                    int worldDraws = fields.Length >= 15 ? int.Parse(fields[14], CultureInfo.InvariantCulture) : 0;
                    int offscreen = fields.Length >= 16 ? int.Parse(fields[15], CultureInfo.InvariantCulture) : 0;
                    var counts = new Engine.Raylib.WindowDrawCounts((int)f[4], (int)f[5], (int)f[6], (int)f[7], (int)f[8], (int)f[9], (int)f[10], worldDraws, offscreen);
                    var sample = new FrameSample((int)f[0], f[1], f[2], f[3], counts, fields[12], fields[13]);
                    if (fields.Length == PhasedFields && Phases(fields, out var p))
                        sample = sample with { UpdateMs = p[0], LayoutMs = p[1], OffscreenMs = p[2], CpuMs = p[3] };
                    frames.Add(sample);
                    break;
                case "memory" when fields.Length == 7 && Numbers(fields, 1, 6, out _):
                    memoryLines++;
                    break;
                default:
                    throw new FormatException($"{path}: line {number} is not a frame or memory line: \"{line}\"");
            }
        }
        if (frames.Count == 0)
            throw new FormatException($"{path}: no frame lines");
        if (memoryLines == 0)
            throw new FormatException($"{path}: no memory lines");
        return frames;
    }

    /// <summary>The report of <paramref name="run"/>'s frames per kind against <paramref name="empty"/>'s frames past their warm-up.</summary>
    public static string Summarise(IReadOnlyList<FrameSample> run, IReadOnlyList<FrameSample> empty)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(empty);
        var baseline = empty.Count > BaselineWarmUpFrames ? empty.Skip(BaselineWarmUpFrames).ToList() : empty.ToList();
        double emptyMedian = Percentile(baseline.Select(f => f.WorkMs), 0.5);
        var text = new StringBuilder();
        text.AppendLine("frames: work per frame in ms (all of a frame but the wait for the frame rate); medians of the window's drawing,");
        text.AppendLine("        the interval and what a frame asks of the drawing layer (world items and corners, UI meshes, text runs, glyphs, clip and texture changes, the world's draw calls,");
        text.AppendLine("        the views drawn into render textures)");
        text.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"{"kind",-12} {"frames",7} {"median",8} {"p95",8} {"p99",8} {"max",8} {"draw",8} {"interval",8} {"x empty",8} {"over 16.7",9}"
            + $" {"world",6} {"corners",7} {"meshes",6} {"texts",6} {"glyphs",6} {"clips",6} {"texs",6} {"wdraws",6} {"offs",5}"));
        text.AppendLine(Row("empty", baseline, emptyMedian));
        foreach (var kind in run.GroupBy(f => f.Kind))
            text.AppendLine(Row(kind.Key, [.. kind], emptyMedian));
        text.AppendLine();
        text.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"per screen: work in ms; \"first\" is the longest frame of the screen's first second (of any visit), \"longest\" the longest after it"));
        int width = Math.Max(12, run.Max(f => f.Screen.Length));
        text.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"{"screen".PadRight(width)} {"frames",7} {"p50",8} {"p99",8} {"over 16.7",9} {"first",8} {"longest",8}"));
        var visits = Visits(run);
        foreach (var screen in run.GroupBy(f => f.Screen))
        {
            var work = screen.Select(f => f.WorkMs).ToArray();
            var first = visits.Where(v => v.Screen == screen.Key).SelectMany(v => v.Settling).Select(f => f.WorkMs).DefaultIfEmpty(0).Max();
            var after = visits.Where(v => v.Screen == screen.Key).SelectMany(v => v.Settled).Select(f => f.WorkMs).DefaultIfEmpty(0).Max();
            double over = work.Count(w => w > 1000.0 / 60.0) * 100.0 / work.Length;
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{screen.Key.PadRight(width)} {work.Length,7} {Percentile(work, 0.5),8:F2} {Percentile(work, 0.99),8:F2} {over,8:F1}% {first,8:F2} {after,8:F2}"));
        }
        return text.ToString();
    }

    /// <summary>
    /// The hitches of a run: each frame after a screen's first second whose work passed <see cref="HitchMs"/>, with the
    /// screen and the frame's phases; the start-up's loading steps are left out. Where the log knows the main thread's own time on the processor, a frame counts
    /// only when that time passed the bound too: a frame a busy machine stretched while the game waited for the
    /// processor is the machine's, not the game's.
    /// </summary>
    public static IReadOnlyList<string> Hitches(IReadOnlyList<FrameSample> run)
    {
        ArgumentNullException.ThrowIfNull(run);
        var found = new List<string>();
        foreach (var visit in Visits(run))
        {
            foreach (var f in visit.Settled)
            {
                if (StartUpKinds.Contains(f.Kind) || f.WorkMs <= HitchMs || (f.CpuMs >= 0 && f.CpuMs <= HitchMs))
                    continue;
                found.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{f.Screen}: frame {f.Number} took {f.WorkMs:F1} ms (update {f.UpdateMs:F1}, layout {f.LayoutMs:F1}, draw {f.DrawMs - f.OffscreenMs:F1}, "
                    + $"offscreen views {f.OffscreenMs:F1}; main thread on the processor {(f.CpuMs >= 0 ? f.CpuMs.ToString("F1", CultureInfo.InvariantCulture) : "unknown")})"));
            }
        }
        return found;
    }

    // The runs of frames that show one screen, each split at its first second.
    private static List<(string Screen, List<FrameSample> Settling, List<FrameSample> Settled)> Visits(IReadOnlyList<FrameSample> run)
    {
        var visits = new List<(string, List<FrameSample>, List<FrameSample>)>();
        double shown = 0;
        for (int i = 0; i < run.Count; i++)
        {
            var f = run[i];
            if (i == 0 || run[i - 1].Screen != f.Screen)
            {
                visits.Add((f.Screen, [], []));
                shown = 0;
            }
            var (_, settling, settled) = visits[^1];
            (shown < ScreenSettleMs ? settling : settled).Add(f);
            shown += f.IntervalMs;
        }
        return visits;
    }

    /// <summary>The nearest-rank percentile <paramref name="fraction"/> (0.5 is the median) of the values; 0 for none.</summary>
    public static double Percentile(IEnumerable<double> values, double fraction)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0)
            return 0.0;
        int rank = (int)Math.Ceiling(fraction * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    private static string Row(string kind, IReadOnlyList<FrameSample> frames, double emptyMedian)
    {
        var work = frames.Select(f => f.WorkMs).ToArray();
        double median = Percentile(work, 0.5);
        double over = work.Count(w => w > 1000.0 / 60.0) * 100.0 / Math.Max(1, work.Length);
        return string.Create(CultureInfo.InvariantCulture,
            $"{kind,-12} {frames.Count,7} {median,8:F2} {Percentile(work, 0.95),8:F2} {Percentile(work, 0.99),8:F2} {work.Max(),8:F2} "
            + $"{Percentile(frames.Select(f => f.DrawMs), 0.5),8:F2} {Percentile(frames.Select(f => f.IntervalMs), 0.5),8:F2} "
            + $"{(emptyMedian > 0 ? median / emptyMedian : 0),8:F2} {over,8:F1}%"
            + $" {Median(frames, f => f.Counts.WorldItems),6} {Median(frames, f => f.Counts.WorldCorners),7} {Median(frames, f => f.Counts.Meshes),6} {Median(frames, f => f.Counts.TextRuns),6}"
            + $" {Median(frames, f => f.Counts.Glyphs),6} {Median(frames, f => f.Counts.ClipChanges),6} {Median(frames, f => f.Counts.TextureChanges),6} {Median(frames, f => f.Counts.WorldDraws),6} {Median(frames, f => f.Counts.OffscreenViews),5}");
    }

    private static int Median(IReadOnlyList<FrameSample> frames, Func<FrameSample, int> count) =>
        (int)Percentile(frames.Select(f => (double)count(f)), 0.5);

    // The phases' fields: update, layout and offscreen drawing, none below nothing, and the main thread's time, -1
    // where it is not known.
    private static bool Phases(string[] fields, out double[] values)
    {
        values = new double[4];
        for (int i = 0; i < 4; i++)
        {
            if (!double.TryParse(fields[16 + i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]) || !double.IsFinite(values[i]))
                return false;
            if (values[i] < 0 && (i < 3 || values[i] != -1.0))
                return false;
        }
        return true;
    }

    private static bool Numbers(string[] fields, int from, int to, out double[] values)
    {
        values = new double[to - from + 1];
        for (int i = from; i <= to; i++)
        {
            if (!double.TryParse(fields[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i - from])
                || !double.IsFinite(values[i - from]) || values[i - from] < 0)
                return false;
        }
        return true;
    }
}
