/*
 * Measures two separate costs of sponsorship items: summing their bonuses for a shot, and filling
 * the popup's item list. Setup opens the popup on a headless host, keeps a driver and three
 * attached items for the sum, and hands the manager a separate set of owned items for the list.
 * PowerGetter is the baseline for both other benchmarks.
 */
using BenchmarkDotNet.Attributes;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Benchmarks;

/// <summary>
/// The sponsorship bonus sum the shot asks for, over three attached items of three bonuses each, against the club's
/// power getter it feeds; and the sponsorship item list filled with 500 owned items against 50.
/// </summary>
[MemoryDiagnoser]
public class SponsorshipBenchmark
{
    private const float Frame = 1f / 60f;

    private EngineHost _host = null!;
    private ClubEquipment _driver = null!;
    private List<CSponsorshipInfo> _attached = null!;
    private UIObjectSponserShipItemList _list = null!;

    /// <summary>Owned badges in the list.</summary>
    [Params(50, 500)]
    public int Items { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = EquipScreenBenchmark.Host(EquipScreenBenchmark.Archive(), "sponsorship");
        _driver = GolfAccountManager_Driver();
        // Three items with three type and value pairs each make the nine bonuses. The list goes
        // straight to GetApplyStat and is not registered with the manager.
        _attached = Enumerable.Range(1, 3).Select(i => new CSponsorshipInfo
        {
            SponsorshipID = i, SponsorshipType = (byte)i, Grade = 2, Slot = (ESponsorshipSlot)i, RefSponsorshipID = 4,
            StatTypes = [1, 2, 6], StatValues = [250, 100, 500],
        }).ToList();
        // IDs start at 101, clear of the attached items' 1 to 3, and grades cycle 2, 3, 1.
        var items = Enumerable.Range(1, Items).Select(i => new CSponsorshipInfo
        {
            SponsorshipID = 100 + i, SponsorshipType = 1, Grade = (byte)(1 + i % 3), RefSponsorshipID = 1, StatTypes = [1], StatValues = [100],
        }).ToList();
        SponsorShipManager.Instance.OnNotifySponsorshipInfos(items, null);
        var popup = TemplateManager.panelPopupSponsor!;
        UIPopupPanelManager.Instance.PlayPopup(popup, false, UIPopupLevel.Bottom);
        popup.toggle!.ResetToggle(1, true);
        _host.Tick(Frame);
        _list = popup.sponsorShip!.uiItemList!;
    }

    /// <summary>
    /// Throws when the account has no club 102, so Setup stops before anything is measured.
    /// </summary>
    private static ClubEquipment GolfAccountManager_Driver() =>
        Game.Account.GolfAccountManager.Instance.GetClubEquipment(102) ?? throw new InvalidOperationException("no driver 102");

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();

    [Benchmark(Baseline = true, Description = "club power getter alone")]
    public float PowerGetter()
    {
        _host.Activate();
        _driver.GetMinMaxPower(3f, 2.5f, out _, out float max);
        return max;
    }

    [Benchmark(Description = "GetApplyStat, 3 attached items x 3 bonuses")]
    public float ApplyStat()
    {
        _host.Activate();
        return SponsorShipManager.Instance.GetApplyStat(_attached, CommonDefine.SponsorShipStatTypeKind.Club, CommonDefine.SponsorShipClubStatValueType.Power, EClubType.Driver);
    }

    [Benchmark(Description = "item list fill")]
    public void ListFill()
    {
        _host.Activate();
        // 1 is the SponsorshipType Setup gave all the owned items.
        _list.SetTypesofInfo(1);
        // The tick is inside the measurement, so the result includes one whole host frame on top
        // of the fill.
        _host.Tick(Frame);
    }
}
