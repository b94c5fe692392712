using BenchmarkDotNet.Attributes;
using Galloran.Protocol;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Benchmarks;

/// <summary>
/// One ball package's purchase on the sample account over loopback, from the tap on the equipment screen's package
/// to the claim popup shown (check, purchase, the server's notices and answer, frames stepped as fast as possible),
/// against the country-code check's round trip on the same connection and the same frame loop.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 10)]
public class ShopExchangeBenchmark
{
    private SampleAccountSession m_Session = null!;
    private int m_CountryAnswers;

    [GlobalSetup]
    public void Setup()
    {
        m_Session = new SampleAccountSession("golf-bench-shop-");
        var accounts = m_Session.Accounts;
        // Coins enough for every measured purchase, on both sides.
        long pid = GolfAccountManager.Instance.PID;
        var inventory = accounts.Wallets.InventoryOf(pid, 0, 0)!;
        inventory.Coin = 1_000_000_000;
        accounts.Wallets.StoreInventory(pid, inventory);
        GolfAccountManager.Instance.SetCoin(inventory.Coin);
        TemplateManager.panelMainLeft!.OnClickTab(CommonDefine.MainStateTypes.Equip);
        m_Session.Frames(3);
        var equip = TemplateManager.panelEquip!;
        equip.OnToggleClickBall(0, -1, null);
        m_Session.Frames(2);
        equip.OnClickBallSlot(equip.m_EquipBallList!.m_listBallSlot.First(s => s!.BallID == 102)!);
        m_Session.Frames(2);
        // The country-code answer counted here instead of opening the terms again.
        CNetworkManager.Instance.CheckCountryCodeAckEvent = _ => m_CountryAnswers++;
    }

    [Benchmark(Baseline = true)]
    public int CountryCodeRoundTrip()
    {
        int before = m_CountryAnswers;
        CNetworkManager.Instance.SendProtocol(new C2GSProtocolData.CCheckCountryCodeReq());
        m_Session.Until(() => m_CountryAnswers > before);
        return m_CountryAnswers;
    }

    [Benchmark]
    public bool PackageTapToClaim()
    {
        var claim = TemplateManager.panelPopupCommonClaim!;
        var package = TemplateManager.panelEquip!.m_BallLeft!.m_listShopBallInfo[0].Root!;
        package.GetComponent<UIEventListener>()!.Click!(package);
        m_Session.Until(() => claim.IsActive);
        claim.OutNow();
        return true;
    }

    [GlobalCleanup]
    public void Cleanup() => m_Session.Dispose();
}
