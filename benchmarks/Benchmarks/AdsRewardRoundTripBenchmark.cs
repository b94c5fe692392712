using BenchmarkDotNet.Attributes;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using VORN.Engine.NetClient;

namespace GolfGame.Benchmarks;

/// <summary>
/// A watch-ad ladder rung claimed by the client on the sample account over loopback, the server in-process (the
/// rung checked against the day's ladder, its coins and the rung stored at once, the money and ladder notices, the
/// answer), against the country-code check's round trip, whose answer carries nothing to store, on the same
/// connection and frame loop. A ladder has seven rungs a day, so the server's clock moves a day before each claim
/// and the claim takes that day's first rung.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 10)]
public class AdsRewardRoundTripBenchmark
{
    private readonly DayClock m_Clock = new();
    private SampleAccountSession m_Session = null!;
    private int m_CountryAnswers;
    private int m_Rungs;

    // The system clock moved ahead by whole days.
    private sealed class DayClock : TimeProvider
    {
        public int Days { get; set; }

        public override DateTimeOffset GetUtcNow() => base.GetUtcNow().AddDays(Days);
    }

    [GlobalSetup]
    public void Setup()
    {
        m_Session = new SampleAccountSession("golf-bench-ads-", service =>
        {
            service.Shop.OffersAdRewards = true;
            service.Clock = m_Clock;
        });
        // The country-code answer counted here instead of opening the terms again.
        CNetworkManager.Instance.CheckCountryCodeAckEvent = _ => m_CountryAnswers++;
        m_Session.Frames(3);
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
    public int LadderRungRoundTrip()
    {
        m_Clock.Days++;
        int before = m_Rungs;
        var hub = GolfNetworkManager.Instance;
        hub.OnRewardAdsAckCallback = (_, error) =>
        {
            if (error != EErrorCode.SUCCESS)
                throw new InvalidOperationException($"the rung was refused: {error}");
            m_Rungs++;
        };
        hub.SendRewardAdsReq(1);
        m_Session.Until(() => m_Rungs > before);
        return m_Rungs;
    }

    [GlobalCleanup]
    public void Cleanup() => m_Session.Dispose();
}
