using System.Security.Cryptography;
using BenchmarkDotNet.Attributes;
using Galloran.Shared;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.Shop;

namespace GolfGame.Benchmarks;

/// <summary>
/// A gold pack's whole real-money exchange on the sample account over loopback (the check, a payment the desktop store
/// answers at once, the signed purchase the server verifies and records, its notices and answer, the order finished at
/// the store), against a coin pack bought for gold bars on the same connection and the same frame loop.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 10)]
public class StorePurchaseBenchmark
{
    private SampleAccountSession m_Session = null!;
    private readonly ECDsa m_Key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
    private DesktopStoreClient m_Store = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_Session = new SampleAccountSession("golf-bench-store-",
            service => service.Shop.StoreVerifyKeyPem = StoreReceipt.PublicKeyPem(m_Key),
            session =>
            {
                m_Store = new DesktopStoreClient(new DesktopStoreOptions
                {
                    PaymentsFile = Path.Combine(session.ClientFolder, DesktopStoreClient.PaymentsFileName),
                    SigningKey = m_Key,
                });
                session.Host.Services.Set(new StartupPlatformServices { Store = m_Store });
            });
        var accounts = m_Session.Accounts;
        // Gold bars enough for every measured coin pack, on both sides.
        long pid = GolfAccountManager.Instance.PID;
        var inventory = accounts.Wallets.InventoryOf(pid, 0, 0)!;
        inventory.Cash = 1_000_000_000;
        accounts.Wallets.StoreInventory(pid, inventory);
        GolfAccountManager.Instance.SetGoldbar(inventory.Cash);
        m_Session.Frames(3);
    }

    [Benchmark(Baseline = true)]
    public bool CoinPackForGoldBars()
    {
        ShopManager.Instance.SeneCurrencyPurchase(6, 2101, ECostType.Cash, 10);
        m_Session.Until(() => !ShopManager.Instance.IsPurchase);
        return true;
    }

    [Benchmark]
    public bool GoldPackForMoney()
    {
        ShopManager.Instance.SeneCurrencyPurchase(5, 2001, ECostType.IAP, 99);
        m_Session.Until(() => !ShopManager.Instance.IsPurchase && m_Store.Unfinished.Count == 0);
        return true;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_Session.Dispose();
        m_Key.Dispose();
    }
}
