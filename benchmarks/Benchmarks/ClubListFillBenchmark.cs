/*
 * Times PanelEquipClubList.MakeSlot in two states: on a list whose entries were just destroyed,
 * and on one still holding them. Setup builds a host from EquipScreenBenchmark's archive and plays
 * the equipment panel, whose list and entry template both benchmarks then share. EmptyList runs
 * before every FirstFill iteration, while Refill has no such step.
 */
using BenchmarkDotNet.Attributes;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;

namespace GolfGame.Benchmarks;

/// <summary>The equipment screen's 60-club list: a refill of its entries against its first fill, which makes them from the template.</summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 1, iterationCount: 40, warmupCount: 5)]
public class ClubListFillBenchmark
{
    private const float Frame = 1f / 60f;

    private EngineHost _list = null!;
    private PanelEquipClubList _clubList = null!;
    private SceneObject _entry = null!;

    [GlobalSetup]
    public void Setup()
    {
        _list = EquipScreenBenchmark.Host(EquipScreenBenchmark.Archive(), "list");
        var equip = TemplateManager.panelEquip!;
        UIPopupPanelManager.Instance.Play(equip);
        _list.Tick(Frame);
        _clubList = equip.EquipClubList!;
        _entry = equip.m_BaseClubItem!;
    }

    [GlobalCleanup]
    public void Cleanup() => _list.Shutdown();

    [IterationSetup(Target = nameof(FirstFill))]
    public void EmptyList()
    {
        _list.Activate();
        // Entries in the list may be null. They are destroyed immediately because no frame is
        // ticked between this setup and the timed fill.
        foreach (var slot in _clubList.ListClubSlot)
            slot?.SceneObject.DestroyImmediate();
        _clubList.ListClubSlot.Clear();
    }

    [Benchmark(Baseline = true, Description = "60-club list, first fill (entries made)")]
    public void FirstFill()
    {
        _list.Activate();
        _clubList.MakeSlot(_entry, EClubType.Driver);
        // A list shorter than 60 would time less work, so it fails the run.
        if (_clubList.UnlockSlotCount != EquipScreenBenchmark.Clubs)
            throw new InvalidOperationException($"{_clubList.UnlockSlotCount} clubs listed");
    }

    [Benchmark(Description = "60-club list, refill")]
    public void Refill()
    {
        _list.Activate();
        _clubList.MakeSlot(_entry, EClubType.Driver);
    }
}
