using BenchmarkDotNet.Attributes;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Clan;
using GolfGame.Game.Match;
using GolfGame.Game.UI;

namespace GolfGame.Benchmarks;

/// <summary>
/// The in-match clan chat against the number of its entries: a rebuild with its slots already made (a chat push while
/// it is open) and an idle frame with the chat shown. Two members take turns, so no texts merge. Run it with one
/// invocation per iteration (--inProcess --invocationCount 1 --unrollFactor 1), as the layout routine of a rebuild runs out in between.
/// </summary>
[MemoryDiagnoser]
public class ClanChatSizeBenchmark
{
    private const float Frame = 1f / 60f;
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private EngineHost _host = null!;
    private UIObjectIngameClanChat _chat = null!;

    /// <summary>Entries in the clan's chat.</summary>
    [Params(100, 1_000, 10_000)]
    public int Entries { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = EquipScreenBenchmark.Host(EquipScreenBenchmark.Archive(), "clanchatsize-" + Entries);
        var clans = ClanManager.Instance;
        clans.m_activatedClan = new CClanInfo { ClanID = 7 };
        clans.ApplyClanChatInfo(null, [.. Enumerable.Range(0, Entries).Select(Entry)]);
        var overlay = TemplateManager.panelEmoticon!;
        UIPopupPanelManager.Instance.PlayPopup(overlay, false, UIPopupLevel.Top);
        _host.Tick(Frame);
        _chat = overlay.m_objClanChatBase!;
        _chat.SceneObject.SetActive(true);
        _chat.Init(false);
        _host.Tick(Frame);
        _host.Tick(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();

    // The layout routine each rebuild starts runs out between iterations.
    [IterationSetup]
    public void Settle()
    {
        _host.Activate();
        _host.Tick(Frame);
        _host.Tick(Frame);
    }

    [Benchmark(Description = "clan chat rebuild")]
    public int Rebuild()
    {
        _chat.Init(true);
        return CheckShown(_chat, Entries);
    }

    /// <summary>The chat holds <paramref name="expected"/> entries and shows the newest as its last row with a slot (only the rows near the view have one).</summary>
    internal static int CheckShown(UIObjectIngameClanChat chat, int expected)
    {
        var last = chat.m_listSlot.Count > 0 ? chat.m_listSlot[^1].GetClanChatInfo() : null;
        return chat.ListChatInfos.Count == expected && ReferenceEquals(last, chat.ListChatInfos[^1])
            ? expected
            : throw new InvalidOperationException($"{chat.ListChatInfos.Count} entries, {expected} expected, the last with a slot {last?.Message}");
    }

    [Benchmark(Description = "clan chat idle frame")]
    public void IdleFrame() => _host.Tick(Frame);

    private static CClanChatInfo Entry(int i) =>
        new() { ClanID = 7, PID = 100 + i % 2, ChatType = EClanChatType.Message, Message = "message " + i, CreatedTime = Start.AddSeconds(20 * i) };
}
