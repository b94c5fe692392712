/*
 * Compares opening the career path popup, which fills its list, with refilling that list in place.
 * MakeHost prepares everything both need: a host, reference data packed in memory from the content
 * folder, an account with enough trophies for the whole road, and the milestone records. The first
 * fill needs a popup that has not been opened yet, so it gets a new host before each iteration.
 * The refill opens the popup once in its global setup and works on that one throughout.
 */
using BenchmarkDotNet.Attributes;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;
using VORN.ReferenceTable;

namespace GolfGame.Benchmarks;

/// <summary>
/// The career path on a headless host over the sample road with every milestone reached and half of them collected:
/// refilling its slots in place after a career notice against the list's first fill as the popup opens.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 1, iterationCount: 20, warmupCount: 3)]
public class CareerPathListBenchmark
{
    private const float Frame = 1f / 60f;

    private EngineHost _host = null!;
    private PanelPopupCareerPath _popup = null!;
    private List<CCareerPathInfo> _records = [];

    private void MakeHost()
    {
        // Null on the first call. Later calls shut the previous host down, so that Cleanup has
        // just the last one left to close.
        _host?.Shutdown();
        _host = HeadlessScreenHost.Create("golf-bench-career-", new ScriptedInputSource());
        _host.UI.DefaultFont = UIFont.Load(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf"));
        string folder = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
        DataManager.Instance.ArchiveSource = new FixedArchive(ContentBuilder.RefData.RefDataBuilder.BuildBytes(ContentBuilder.RefData.RefSourceFile.ReadFolder(folder)));
        DataManager.Instance.Load();
        CommonDefine.IsTutorialSkip = true;
        var road = CReferenceManager.Instance.GetRefCareerPaths().Values.Where(r => r.requireTrophies > 0).ToList();
        // Marks every other milestone as collected, starting with the first: of five, those at
        // indexes 0, 2 and 4. The index counts only milestones that need trophies, since the
        // others were filtered out above.
        _records = [.. road.Select((r, i) => new CCareerPathInfo
        {
            CareerID = r.ID, ItemType = (EItemType)r.rewardType, ItemID = r.rewardKey, ItemValue = r.rewardAmount, IsRewarded = i % 2 == 0,
        })];
        // Both trophy counts are set to the road's highest requirement, so that each milestone is
        // reached: with needs of 50, 100 and 200, both would be 200.
        GolfAccountManager.Instance.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos
        {
            StageRecordInfos = [new CStageRecordInfo { StageID = 1, Trophy = road.Max(r => r.requireTrophies), BestTrophy = road.Max(r => r.requireTrophies) }],
        });
        RewardManager.Instance.SetCareerPathInfos(new GS2CProtocolData.CNotifyCareerPathInfos { CareerPathInfos = _records });
        _host.Tick(Frame);
        _popup = TemplateManager.panelPopupCareerPath!;
    }

    /// <summary>
    /// Rebuilds the host outside the timing. The job must keep one invocation per iteration, as a
    /// second call would find the popup already open.
    /// </summary>
    [IterationSetup(Target = nameof(FirstFill))]
    public void FreshHost() => MakeHost();

    [GlobalSetup(Target = nameof(Refill))]
    public void OpenedOnce()
    {
        MakeHost();
        UIPopupPanelManager.Instance.PlayPopup(_popup, false, UIPopupLevel.Bottom);
        for (int i = 0; i < 4; i++)
            _host.Tick(Frame);
        // Requires at least one slot with a path entry, so that Refill cannot time a list that was
        // never filled.
        if (!_popup.m_listSlots.Exists(s => s.m_PathInfo is not null))
            throw new InvalidOperationException("the career path did not fill its slots");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();

    [Benchmark(Baseline = true, Description = "sample road, first fill: opened and its list reset")]
    public void FirstFill()
    {
        _host.Activate();
        UIPopupPanelManager.Instance.PlayPopup(_popup, false, UIPopupLevel.Bottom);
        // The list resets in the opening routine's first two frames.
        for (int i = 0; i < 3; i++)
            _host.Tick(Frame);
    }

    [Benchmark(Description = "sample road, refilled in place after a career notice")]
    public void Refill()
    {
        _host.Activate();
        // Passes the same records on each call, so the amount of data to show does not vary
        // between iterations.
        _popup.RefreshCareerPath(_records);
        // As many frames as the first fill, so that the two differ by the fill alone.
        for (int i = 0; i < 3; i++)
            _host.Tick(Frame);
    }
}
