/*
 * Compares opening the events popup on a newly made host with opening it again on a host that has
 * already shown it. Both benchmarks time the same Open call, a PlayPopup and one frame, and differ
 * only in their setup: FreshHost replaces the host before each iteration, while OpenedOnce makes
 * one host and Close shuts the popup between openings. One invocation per iteration keeps each
 * opening paired with its own setup.
 */
using BenchmarkDotNet.Attributes;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.Benchmarks;

/// <summary>
/// The events popup on a headless host over the sample tables with 20 running notice events: opening it again, its
/// left items reused and refilled, against its first opening on a fresh host, which makes the items.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 1, iterationCount: 20, warmupCount: 3)]
public class EventsPopupBenchmark
{
    /// <summary>The running events.</summary>
    public const int Events = 20;

    private const float Frame = 1f / 60f;

    private EngineHost _host = null!;
    private PanelPopupMultiEvent _popup = null!;

    private void MakeHost()
    {
        // Null on the first call; later calls shut the previous host down, so hosts do not pile up
        // over the iterations.
        _host?.Shutdown();
        _host = HeadlessScreenHost.Create("golf-bench-events-", new ScriptedInputSource());
        _host.UI.DefaultFont = UIFont.Load(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf"));
        string folder = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
        DataManager.Instance.ArchiveSource = new FixedArchive(ContentBuilder.RefData.RefDataBuilder.BuildBytes(ContentBuilder.RefData.RefSourceFile.ReadFolder(folder)));
        DataManager.Instance.Load();
        CommonDefine.IsTutorialSkip = true;
        var now = DateTime.UtcNow;
        // Event IDs run from 1001 to 1020, started 1 to 20 hours ago and ending in three days, so
        // their times stay current throughout a run.
        MultiEventManager.Instance.SetEventInfos([.. Enumerable.Range(1, Events).Select(i => new CEventInfo
        {
            EventID = 1000 + i, EventType = EEventType.Normal, State = EEventState.Running, StartTime = now.AddHours(-i), EndTime = now.AddDays(3),
        })]);
        _host.Tick(Frame);
        _popup = TemplateManager.panelPopupMultiEvent!;
    }

    private void Open()
    {
        UIPopupPanelManager.Instance.PlayPopup(_popup, false, UIPopupLevel.Bottom);
        _host.Tick(Frame);
    }

    [IterationSetup(Target = nameof(FirstOpening))]
    public void FreshHost() => MakeHost();

    [GlobalSetup(Target = nameof(ReusedOpening))]
    public void OpenedOnce()
    {
        MakeHost();
        Open();
        // Without all 20 items made here, the later openings would not measure reuse.
        if (_popup.m_listLeftMenuSlot.Count != Events)
            throw new InvalidOperationException("the popup did not list its events");
    }

    /// <summary>
    /// Also needed before the first iteration, as OpenedOnce leaves the popup open. The tick after
    /// OutNow keeps that frame's work out of the timed opening.
    /// </summary>
    [IterationSetup(Target = nameof(ReusedOpening))]
    public void Close()
    {
        _popup.OutNow();
        _host.Tick(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();

    [Benchmark(Baseline = true, Description = "20 events, first opening: the left items made")]
    public void FirstOpening()
    {
        _host.Activate();
        Open();
    }

    [Benchmark(Description = "20 events, opened again: the left items reused")]
    public void ReusedOpening()
    {
        _host.Activate();
        Open();
    }
}
