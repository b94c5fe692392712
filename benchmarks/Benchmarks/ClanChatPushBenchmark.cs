using BenchmarkDotNet.Attributes;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.Match;
using GolfGame.Game.UI;

namespace GolfGame.Benchmarks;

/// <summary>
/// A clan chat push that adds one entry to a full 200-entry chat (and deletes the oldest, as the server keeps 200)
/// while the chat is shown, against the chat's first build of its 200 slots. Both run through the clan chats' shared
/// list, here the match's overlay, with the sample's merging (two texts a run within a minute).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 1, iterationCount: 40, warmupCount: 5)]
public class ClanChatPushBenchmark
{
    /// <summary>Entries the chat holds.</summary>
    public const int Entries = 200;

    private const float Frame = 1f / 60f;
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private EngineHost _first = null!, _push = null!;
    private UIObjectIngameClanChat _firstChat = null!, _pushChat = null!;
    private int _next = Entries;

    [GlobalSetup]
    public void Setup()
    {
        (_first, _firstChat) = Open("first");
        (_push, _pushChat) = Open("push");
        _push.Activate();
        GolfNetworkManager.Instance.OnNotifyClanChatInfosCallback = (_, isRefresh) => _pushChat.Init(isRefresh);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _first.Shutdown();
        _push.Shutdown();
    }

    // The first build starts without slots; the layout routine each rebuild starts runs out between iterations.
    [IterationSetup]
    public void Settle()
    {
        _first.Activate();
        foreach (var slot in _firstChat.m_listSlot)
            slot.SceneObject.DestroyImmediate();
        _firstChat.m_listSlot.Clear();
        foreach (var host in new[] { _first, _push })
        {
            host.Activate();
            host.Tick(Frame);
            host.Tick(Frame);
        }
    }

    [Benchmark(Baseline = true, Description = "200-entry clan chat, first build")]
    public int FirstBuild()
    {
        _first.Activate();
        _firstChat.Init(false);
        return Check(_firstChat);
    }

    [Benchmark(Description = "200-entry clan chat, a push of one entry")]
    public int PushOfOne()
    {
        _push.Activate();
        var oldest = ClanManager.Instance.ClanChatInfos[0]!.CreatedTime;
        GolfNetworkManager.Instance.OnNotifyClanChatInfos(new GS2CProtocolData.CNotifyClanChatInfos { DeletedClanChatCreatedTime = [oldest], ClanChatInfos = [Entry(_next++)] });
        return Check(_pushChat);
    }

    // Two members take turns, so no texts merge.
    private static CClanChatInfo Entry(int i) =>
        new() { ClanID = 7, PID = 100 + i % 2, ChatType = EClanChatType.Message, Message = "message " + i, CreatedTime = Start.AddSeconds(20 * i) };

    private static int Check(UIObjectIngameClanChat chat) => ClanChatSizeBenchmark.CheckShown(chat, Entries);

    private static (EngineHost Host, UIObjectIngameClanChat Chat) Open(string name)
    {
        var host = EquipScreenBenchmark.Host(EquipScreenBenchmark.Archive(), "clanchatpush-" + name);
        var clans = ClanManager.Instance;
        clans.m_activatedClan = new CClanInfo { ClanID = 7 };
        clans.ApplyClanChatInfo(null, [.. Enumerable.Range(0, Entries).Select(Entry)]);
        var overlay = TemplateManager.panelEmoticon!;
        UIPopupPanelManager.Instance.PlayPopup(overlay, false, UIPopupLevel.Top);
        host.Tick(Frame);
        var chat = overlay.m_objClanChatBase!;
        chat.SceneObject.SetActive(true);
        chat.Init(false);
        host.Tick(Frame);
        host.Tick(Frame);
        return (host, chat);
    }
}
