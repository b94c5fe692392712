using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.ContentBuilder.RefData;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;
using VORN.Engine.NetClient;

namespace GolfGame.Benchmarks;

/// <summary>
/// The social popup's friends tab over 500 friends on a headless host: a refill that keeps the scroll position (what
/// a push or a sent gift does) against the tab's first fill from the top; a frame that scrolls the list by a row
/// against an idle frame of the open popup.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 1, iterationCount: 30, warmupCount: 3)]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class SocialListBenchmark
{
    /// <summary>The friends listed.</summary>
    public const int Friends = 500;

    /// <summary>The fills or frames timed in one invocation.</summary>
    public const int Repeats = 50;

    private const float Frame = 1f / 60f;

    private EngineHost _host = null!;
    private UISocialFriends _tab = null!;
    private UIScrollView _scroll = null!;
    private float _step = 1f;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessScreenHost.Create("golf-bench-social-", new ScriptedInputSource());
        string folder = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
        DataManager.Instance.ArchiveSource = new FixedArchive(RefDataBuilder.BuildBytes(RefSourceFile.ReadFolder(folder)));
        DataManager.Instance.Load();
        var now = CNetworkManager.Instance.ServerTime;
        FriendManager.Instance.SetFriendInfos(new GS2CProtocolData.CNotifyFriendInfos_V4
        {
            FriendInfos = [.. Enumerable.Range(1, Friends).Select(i => new CFriendInfo_V4
            {
                PID = i, Nickname = "Golfer" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Trophy = i * 7 % 900,
                FriendState = i % 5 == 0 ? EFriendState.InMenu : EFriendState.Logout, LastLoginTime = now.AddHours(-i), FriendType = EFriendType.Game,
                SendCoolTime = i % 3 == 0 ? now.AddHours(5) : null,
            })],
        });
        _host.Tick(Frame);
        var popup = TemplateManager.panelPopupSocial!;
        UIPopupPanelManager.Instance.PlayPopup(popup, false, UIPopupLevel.Bottom);
        for (int i = 0; i < 10; i++)
            _host.Tick(Frame);
        _tab = popup.m_Friends!.m_SocialFriends!;
        _scroll = _tab.m_ScrollView!;
        if (!_tab.SceneObject.ActiveInHierarchy || _tab.m_MaxCount != Friends)
            throw new InvalidOperationException("the friends tab does not list the 500 friends");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();

    /// <summary>The tab's fill from the first entry, as opening it does.</summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = Repeats)]
    [BenchmarkCategory("Fill")]
    public void FirstFill()
    {
        _host.Activate();
        for (int i = 0; i < Repeats; i++)
            _tab.RefreshUI(true);
    }

    /// <summary>The refill at the scroll position, as a push or a confirmed gift does.</summary>
    [Benchmark(OperationsPerInvoke = Repeats)]
    [BenchmarkCategory("Fill")]
    public void Refill()
    {
        _host.Activate();
        for (int i = 0; i < Repeats; i++)
            _tab.RefreshUI(false);
    }

    /// <summary>A frame of the open popup with nothing moving.</summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = Repeats)]
    [BenchmarkCategory("Frame")]
    public void IdleFrame()
    {
        _host.Activate();
        for (int i = 0; i < Repeats; i++)
            _host.Tick(Frame);
    }

    /// <summary>A frame in which the list scrolls by a row (down, then back up, so that it stays inside the list).</summary>
    [Benchmark(OperationsPerInvoke = Repeats)]
    [BenchmarkCategory("Frame")]
    public void ScrollFrame()
    {
        _host.Activate();
        for (int i = 0; i < Repeats; i++)
        {
            _scroll.MoveRelative(new Vector3(0f, SocialTemplates.RowHeight * _step, 0f));
            if (Math.Abs(_scroll.Transform.LocalPosition.Y) > SocialTemplates.RowHeight * 40)
                _step = -_step;
            _host.Tick(Frame);
        }
    }
}
