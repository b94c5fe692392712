using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Benchmarks;

/// <summary>
/// Peak managed memory of the round's course builds, measured by hand: building the sample course on an empty round
/// against building it while a course is already in place (the round removes that one first). The managed heap is
/// read every frame; each figure is the highest reading above the heap of the empty round.
/// </summary>
public sealed class CourseSwitchMemory : IDisposable
{
    private readonly SampleCourseHost m_Course = new("golf-bench-switch-");

    public CourseSwitchMemory()
    {
        var round = RoundManager.Instance;
        round.CourseLoader = new LoaderMapCourseLoader();
        round.CurrMapData = new CRefMap { mapID = 1, mapAssetName = SampleCourseHost.Map, parRound = 4, maxRound = 8 };
    }

    /// <summary>Runs both builds <paramref name="rounds"/> times each and writes the peaks and their ratio.</summary>
    public void Run(TextWriter output, int rounds = 10)
    {
        // A first build fills the bundle cache; every measured one opens the cached files.
        Build(0);
        Empty();
        long one = 0, switching = 0, resident = 0;
        for (int i = 0; i < rounds; i++)
        {
            long empty = Empty();
            one = Math.Max(one, Build(empty));
            resident = Math.Max(resident, GC.GetTotalMemory(true) - empty);
            switching = Math.Max(switching, Build(empty));
        }

        Empty();
        // Were the previous course still held while the next one loads, the switch would peak near one build plus
        // the resident course.
        output.WriteLine($"course builds, peak managed heap above the empty round: one course {one / 1024} KiB, " +
            $"switching courses {switching / 1024} KiB, ratio {(double)switching / one:0.00}; a course in place holds {resident / 1024} KiB");
    }

    public void Dispose() => m_Course.Dispose();

    // Builds the course (removing one in place first) and answers the highest heap reading above the empty round.
    private long Build(long empty)
    {
        m_Course.Host.Activate();
        var round = RoundManager.Instance;
        round.CreateGolfRound(1, CommonDefine.StageTypes.Single, []);
        long peak = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!round.IsLoadComplete)
        {
            if (round.IsLoadFailed || clock.Elapsed > TimeSpan.FromSeconds(60))
                throw new InvalidOperationException("the course build did not end: " + round.LoadFailReason);
            m_Course.Host.Tick(1f / 60f);
            peak = Math.Max(peak, GC.GetTotalMemory(false));
        }

        return peak - empty;
    }

    // Removes the course and its bundles and answers the heap of the empty round.
    private long Empty()
    {
        var round = RoundManager.Instance;
        round.UnLoadRound();
        for (int i = 0; i < 200 && !round.IsUnloadScene; i++)
            m_Course.Host.Tick(1f / 60f);
        m_Course.Host.Tick(1f / 60f);
        AssetManager.Instance.ClearAssets(null);
        return GC.GetTotalMemory(true);
    }

}
