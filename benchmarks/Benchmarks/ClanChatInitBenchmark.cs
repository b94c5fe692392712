using BenchmarkDotNet.Attributes;
using Galloran.Shared;
using GolfGame.ContentBuilder.RefData;
using GolfGame.Engine.Core;
using GolfGame.Game.Clan;
using GolfGame.Game.Match;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.Benchmarks;

/// <summary>
/// The in-match clan chat's rebuild over 1,000 clan entries, its slots already made (a chat push while it is open):
/// with merging (three messages a run, a minute apart at most) against the plain copy of the list with merging off.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 1, iterationCount: 40, warmupCount: 5)]
public class ClanChatInitBenchmark
{
    /// <summary>Entries in the clan's chat.</summary>
    public const int Entries = 1000;

    private const float Frame = 1f / 60f;

    private EngineHost _plain = null!, _merged = null!;
    private UIObjectIngameClanChat _plainChat = null!, _mergedChat = null!;

    [GlobalSetup]
    public void Setup()
    {
        (_plain, _plainChat) = Open(0, 0, "plain");
        (_merged, _mergedChat) = Open(3, 60, "merged");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _plain.Shutdown();
        _merged.Shutdown();
    }

    // The layout routine each rebuild starts runs out between iterations.
    [IterationSetup]
    public void Settle()
    {
        foreach (var host in new[] { _plain, _merged })
        {
            host.Activate();
            host.Tick(Frame);
            host.Tick(Frame);
        }
    }

    [Benchmark(Baseline = true, Description = "1,000-entry clan chat rebuild, plain copy")]
    public int PlainCopy()
    {
        _plain.Activate();
        _plainChat.Init(true);
        return Check(_plainChat, Entries);
    }

    [Benchmark(Description = "1,000-entry clan chat rebuild, merging")]
    public int Merging()
    {
        _merged.Activate();
        _mergedChat.Init(true);
        return Check(_mergedChat, MergedEntries);
    }

    // Four members take turns every 20 s, each message its own entry apart from runs: member k's messages come in
    // threes at 0, 20 and 40 s of a minute, with a join notice after every 50 entries.
    private static List<CClanChatInfo> Chat()
    {
        var start = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        var list = new List<CClanChatInfo>(Entries);
        for (var i = 0; i < Entries; i++)
        {
            var notice = i % 50 == 49;
            list.Add(new CClanChatInfo
            {
                ClanID = 7, PID = 100 + (i / 3 % 4), ChatType = notice ? EClanChatType.Join : EClanChatType.Message,
                Message = notice ? null : "message " + i, CreatedTime = start.AddSeconds(20 * i),
            });
        }

        return list;
    }

    private static readonly int MergedEntries = CountMerged();

    private static int CountMerged()
    {
        var merged = new List<CClanChatInfo>();
        UIObjectIngameClanChat.MergeChatInfos([.. Chat()], merged, 3, 60);
        return merged.Count;
    }

    private static int Check(UIObjectIngameClanChat chat, int expected) => ClanChatSizeBenchmark.CheckShown(chat, expected);

    private static (EngineHost Host, UIObjectIngameClanChat Chat) Open(int mergeCount, int mergeSeconds, string name)
    {
        var host = EquipScreenBenchmark.Host(Archive(mergeCount, mergeSeconds), "clanchat-" + name);
        var clans = ClanManager.Instance;
        clans.m_activatedClan = new CClanInfo { ClanID = 7 };
        clans.ApplyClanChatInfo(null, Chat());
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

    private static byte[] Archive(int mergeCount, int mergeSeconds)
    {
        string folder = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
        var sources = RefSourceFile.ReadFolder(folder);
        int index = sources.FindIndex(s => s.TableName == "RefClanConfig");
        var values = new Dictionary<string, int>
        {
            ["ClanChat_MergeMessage_MaxCount"] = mergeCount, ["ClanChat_MergeMessage_MaxInterval_Second"] = mergeSeconds, ["ClanChat_MessageWordLimitMax"] = 140,
        };
        var lines = sources[index].Text.Split('\n').Select(line => line.Split(';') is [var key, _] && values.TryGetValue(key, out var value) ? $"{key};{value}" : line);
        sources[index] = sources[index] with { Text = string.Join('\n', lines) };
        return RefDataBuilder.BuildBytes(sources);
    }
}
