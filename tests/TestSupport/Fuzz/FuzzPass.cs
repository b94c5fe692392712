using System.Diagnostics;
using System.Globalization;
using System.Text;
using Xunit;

namespace GolfGame.TestSupport.Fuzz;

/// <summary>
/// A seeded pass of damaged inputs over one input surface. Each case runs on a worker thread of its own, which a
/// watchdog gives the case's time bound: a case still running then is a hang, and the pass fails without waiting for it.
/// The worker's allocated bytes are counted against the allocation bound, each escaping exception is checked against
/// the surface's documented failure, and the sandbox is searched for files written outside the surface's own folder.
/// A case that reaches a host's managers activates its host first: the worker does not inherit the test's.
/// </summary>
/// <remarks>
/// The pass's size comes from the environment: <c>FUZZ_CASES</c> (cases per surface; the short pass's count when
/// unset), <c>FUZZ_SEED</c> (1 when unset) and <c>FUZZ_CASE</c> (one case number alone, to run a found case again).
/// With <c>FUZZ_REPORT</c> set to a file, a line per surface (cases, failures by kind, slowest case, largest
/// allocation) is appended to it.
/// </remarks>
public static class FuzzPass
{
    private const int MaxStackBytes = 1024 * 1024;

    /// <summary>The pass's seed.</summary>
    public static int Seed => EnvironmentInt("FUZZ_SEED") ?? 1;

    /// <summary>
    /// Runs the pass of <paramref name="surface"/> and fails with the first faults found, each named by seed and case.
    /// </summary>
    /// <param name="surface">The surface's name in the report.</param>
    /// <param name="shortCases">The number of cases of the short pass, run in the normal test command.</param>
    /// <param name="make">Builds case N's input from its mutator.</param>
    /// <param name="sizeOf">The input's size in bytes, for the bounds.</param>
    /// <param name="read">Reads one input as the product does; its documented failure is an exception <paramref name="documented"/> accepts, or an answer it gives.</param>
    /// <param name="documented">True for an exception the surface documents as its one failure.</param>
    /// <param name="bounds">The case's time and allocation bounds.</param>
    /// <param name="sandbox">A folder holding <paramref name="ownFolder"/>; files the case leaves in it outside that folder are faults.</param>
    /// <param name="ownFolder">The surface's own folder inside <paramref name="sandbox"/>.</param>
    public static FuzzSummary Run<T>(string surface, int shortCases, Func<FuzzMutator, T> make, Func<T, long> sizeOf, Action<T> read,
        Func<Exception, bool> documented, FuzzBounds bounds, string? sandbox = null, string? ownFolder = null)
    {
        int cases = EnvironmentInt("FUZZ_CASES") ?? shortCases;
        int seed = Seed;
        int? only = EnvironmentInt("FUZZ_CASE");
        var faults = new List<string>();
        var summary = new FuzzSummary(surface, seed);
        for (int number = only ?? 0; number < (only + 1 ?? cases) && faults.Count < 10; number++)
        {
            T input = make(new FuzzMutator(seed, number));
            long size = sizeOf(input);
            if (only is not null && Environment.GetEnvironmentVariable("FUZZ_DUMP") is { Length: > 0 } dump)
                Dump(dump, input);
            var outcome = RunOne(() => read(input), bounds.TimeFor(size));
            summary.Count(number, size, outcome.Elapsed, outcome.Allocated, outcome.Error);
            string where = $"{surface} seed {seed} case {number} ({size} bytes)";
            if (!outcome.Ended)
            {
                faults.Add($"{where}: still running after {bounds.TimeFor(size).TotalSeconds:0.#} s");
                // The worker cannot be stopped; it is a background thread and dies with the test process.
                break;
            }
            if (outcome.Error is { } error && !documented(error))
                faults.Add($"{where}: {error.GetType().Name}: {error.Message}\n{error.StackTrace}");
            if (outcome.Allocated > bounds.AllocationFor(size))
                faults.Add($"{where}: allocated {outcome.Allocated} bytes, over the bound of {bounds.AllocationFor(size)}");
            if (sandbox is not null && ownFolder is not null && StrayFile(sandbox, ownFolder) is { } stray)
            {
                faults.Add($"{where}: wrote {stray} outside {ownFolder}");
                File.Delete(stray);
            }
        }
        summary.Report();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        return summary;
    }

    /// <summary>
    /// The watchdog's bound for a found case kept as a fixture: the shapes it stands for ran for minutes or without
    /// end, while the mended readers take seconds at most, even on a loaded machine in the whole suite's parallel run.
    /// </summary>
    public static readonly TimeSpan FoundCaseBound = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Runs one found case under the watchdog: fails when it is still running after <paramref name="bound"/> (a hang,
    /// not a slow machine: bounds are many times the sound path's time), and passes on what it raised.
    /// </summary>
    public static void EndsWithin(TimeSpan bound, Action read)
    {
        var outcome = RunOne(read, bound);
        Assert.True(outcome.Ended, $"still running after {bound.TotalSeconds:0.#} s");
        if (outcome.Error is { } error)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(error).Throw();
    }

    /// <summary>As <see cref="EndsWithin"/>, for a case that answers a value.</summary>
    public static T EndsWithinAnswer<T>(TimeSpan bound, Func<T> read)
    {
        T answer = default!;
        EndsWithin(bound, () => answer = read());
        return answer;
    }

    // A case's bound is on the worker's processor time where the system tells it, so that a loaded machine, which
    // gives the worker a small share of a core, does not pass for a hang; a case that stops using the processor
    // without ending (a wait that never ends) is still caught once the wall clock passes the bound several times over.
    private const int WallBoundTimes = 4;

    private static (bool Ended, Exception? Error, long Allocated, TimeSpan Elapsed) RunOne(Action read, TimeSpan bound)
    {
        Exception? error = null;
        long allocated = 0;
        string? statPath = null;
        using var started = new ManualResetEventSlim();
        var watch = new Stopwatch();
        var worker = new Thread(() =>
        {
            statPath = OwnThreadStat();
            started.Set();
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Start();
            try
            {
                read();
            }
            catch (Exception e)
            {
                error = e;
            }
            watch.Stop();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }, MaxStackBytes) { IsBackground = true, Name = "fuzz case" };
        worker.Start();
        started.Wait();
        var wall = Stopwatch.StartNew();
        bool ended;
        if (statPath is null)
            ended = worker.Join(bound);
        else
        {
            while (!(ended = worker.Join(TimeSpan.FromMilliseconds(100))))
            {
                if (wall.Elapsed > bound * WallBoundTimes || ProcessorTime(statPath) is { } used && used > bound)
                    break;
            }
        }
        return (ended, error, allocated, watch.Elapsed);
    }

    // The calling thread's own stat file under the process's tasks, or null where the system keeps none.
    private static string? OwnThreadStat()
    {
        try
        {
            // A link relative to /proc: "PID/task/TID".
            return new FileInfo("/proc/thread-self").LinkTarget is { } task && Path.Combine("/proc", task, "stat") is var stat && File.Exists(stat) ? stat : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    // The user and system time a thread has run, from its stat line (the fields after its name's closing bracket).
    private static TimeSpan? ProcessorTime(string statPath)
    {
        try
        {
            string line = File.ReadAllText(statPath);
            string[] fields = line[(line.LastIndexOf(')') + 2)..].Split(' ');
            // Fields 14 and 15 of the line (utime, stime), in the kernel's clock ticks of 1/100 s.
            long ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
            return TimeSpan.FromMilliseconds(ticks * 10);
        }
        catch (Exception e) when (e is IOException or FormatException or IndexOutOfRangeException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string? StrayFile(string sandbox, string ownFolder)
    {
        if (!Directory.Exists(sandbox))
            return null;
        string own = Path.GetFullPath(ownFolder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        return Directory.EnumerateFiles(sandbox, "*", SearchOption.AllDirectories)
            .FirstOrDefault(f => !Path.GetFullPath(f).StartsWith(own, StringComparison.Ordinal));
    }

    // A found case's input, written out to be looked at or kept as a fixture file.
    private static void Dump<T>(string path, T input)
    {
        switch (input)
        {
            case byte[] bytes:
                File.WriteAllBytes(path, bytes);
                break;
            case string text:
                File.WriteAllText(path, text, new UTF8Encoding(false));
                break;
            default:
                File.WriteAllText(path, input?.ToString() ?? string.Empty, new UTF8Encoding(false));
                break;
        }
    }

    private static int? EnvironmentInt(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null;

    /// <summary>Appends <paramref name="line"/> to the report file when one is set.</summary>
    internal static void AppendReport(string line)
    {
        if (Environment.GetEnvironmentVariable("FUZZ_REPORT") is { Length: > 0 } path)
        {
            lock (typeof(FuzzPass))
                File.AppendAllText(path, line + "\n", Encoding.UTF8);
        }
    }
}
