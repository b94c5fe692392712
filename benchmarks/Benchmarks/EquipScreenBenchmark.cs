/*
 * Measures one frame of the level-up popup in two states, each on its own host: idle, and with a
 * stat counting up. Setup makes each host and opens its popup before going on to the next, because
 * OpenPopup works on whichever host is current. The benchmarks then switch hosts with Activate
 * before ticking. Archive and Host are also used by ClubListFillBenchmark, so changes to them
 * affect its list too.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Galloran.Shared;
using GolfGame.ContentBuilder.RefData;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.Benchmarks;

/// <summary>
/// The club level-up popup on headless hosts over the sample tables: a frame while a stat counts up against an idle
/// frame of the same popup.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 16, iterationCount: 20, warmupCount: 3)]
public class EquipScreenBenchmark
{
    /// <summary>How many drivers the list shows.</summary>
    public const int Clubs = 60;

    private const float Frame = 1f / 60f;

    private EngineHost _idle = null!;
    private EngineHost _counting = null!;

    [GlobalSetup]
    public void Setup()
    {
        byte[] archive = Archive();
        _idle = Host(archive, "idle");
        OpenPopup();
        _counting = Host(archive, "counting");
        var popup = OpenPopup();
        // A stat whose count never ends, so that every measured frame is a count-up frame.
        var power = popup.m_listOfLvUpStats[0]!;
        popup.OnLvUp(102);
        power.m_nextValue = 1e9f;
        // Waits up to 600 frames, ten seconds at 1/60 s each, for the shown value to rise past the
        // current one, so that measuring starts inside the count and not before it.
        for (int i = 0; i < 600 && power.ShownValue <= power.m_currValue; i++)
            _counting.Tick(Frame);
        if (power.ShownValue <= power.m_currValue)
            throw new InvalidOperationException("the count-up did not start");
    }

    /// <summary>The sample tables with drivers added up to <see cref="Clubs"/>.</summary>
    public static byte[] Archive()
    {
        string folder = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
        var sources = RefSourceFile.ReadFolder(folder);
        // FindIndex gives -1 when the table is absent, and the indexing below then throws.
        int index = sources.FindIndex(s => s.TableName == "RefClub");
        // Adds 60 - 4 = 56 rows, whose first fields run from 1001 to 1056.
        var extra = Enumerable.Range(1, Clubs - 4).Select(i =>
            string.Create(CultureInfo.InvariantCulture, $"{1000 + i};Club_Driver_2;2;1;1;Club_DR_02;Icon_Club_DR_02;102;102;1;0;0;{1001 + i}"));
        // Trimming the trailing newlines first avoids a blank line before the added rows, whether
        // or not the text ended in one.
        sources[index] = sources[index] with { Text = sources[index].Text.TrimEnd('\n') + "\n" + string.Join("\n", extra) + "\n" };
        return RefDataBuilder.BuildBytes(sources);
    }

    /// <summary>A headless host over <paramref name="archive"/> with the account's two drivers.</summary>
    public static EngineHost Host(byte[] archive, string name)
    {
        var host = HeadlessScreenHost.CreateWithFont($"golf-bench-equip-{name}-", new ScriptedInputSource());
        DataManager.Instance.ArchiveSource = new FixedArchive(archive);
        DataManager.Instance.Load();
        CommonDefine.IsTutorialSkip = true;
        GolfAccountManager.Instance.SetMoneyInfo(12345, 250, 40);
        // Club 102 must be in the account, since OpenPopup looks it up and Setup levels it up.
        GolfAccountManager.Instance.SetClubInfos([new CClubInfo { ID = 102, Level = 2, CardAmount = 25, Slot = EClubSlot.Driver1 }, new CClubInfo { ID = 101, Level = 5, Slot = EClubSlot.Driver2 }]);
        host.Tick(Frame);
        return host;
    }

    private static PanelPopupEquipLvUp OpenPopup()
    {
        var popup = TemplateManager.panelPopupEquipLvUp!;
        popup.SetClubInfo(GolfAccountManager.Instance.GetClubEquipment(102));
        UIPopupPanelManager.Instance.PlayPopup(popup, false, UIPopupLevel.Bottom);
        // Ten frames let the popup open before it is used. They go to the current host, so the
        // host meant must have been made or activated last.
        for (int i = 0; i < 10; i++)
            EngineHost.CurrentInFlow!.Tick(Frame);
        return popup;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _idle.Shutdown();
        _counting.Shutdown();
    }

    [Benchmark(Baseline = true, Description = "level-up popup, idle frame")]
    public void IdleFrame()
    {
        _idle.Activate();
        _idle.Tick(Frame);
    }

    [Benchmark(Description = "level-up popup, count-up frame")]
    public void CountUpFrame()
    {
        _counting.Activate();
        _counting.Tick(Frame);
    }
}
