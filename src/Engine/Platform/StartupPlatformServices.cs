namespace GolfGame.Engine.Platform;

/// <summary>The platform services the start-up talks to besides sign-in; each one left unset is its offline stand-in.</summary>
/// <remarks>Main thread only. The program uses the offline ones; a test builds its own with scripted answers.</remarks>
public sealed class StartupPlatformServices
{
    /// <summary>The application store's purchase client.</summary>
    public IStoreClient Store { get; init; } = new DesktopStoreClient();

    /// <summary>The remote A/B configuration.</summary>
    public IABTestService ABTest { get; init; } = new OfflineABTestService();

    /// <summary>The offer wall.</summary>
    public IOfferWall OfferWall { get; init; } = new OfflineOfferWall();

    /// <summary>The device's system features and advertising identifier.</summary>
    public ISystemFeatures SystemFeatures { get; init; } = new OfflineSystemFeatures();

    /// <summary>The mobile ads service.</summary>
    public IAdsService Ads { get; set; } = new DesktopAdsService();

    /// <summary>The reward-gift restore plugin.</summary>
    public IRewardRestore RewardRestore { get; init; } = new OfflineRewardRestore();

    /// <summary>The system toast.</summary>
    public IToastService Toast { get; init; } = new RecordingToastService();

    /// <summary>The exception reporter.</summary>
    public IExceptionReporter ExceptionReporter { get; init; } = new RecordingExceptionReporter();

    /// <summary>The attribution service.</summary>
    public IAttribution Attribution { get; init; } = new RecordingAttribution();

    /// <summary>Advances the services that answer on later frames; the game calls it once per frame while it waits.</summary>
    public void Update()
    {
        Store.Update();
        ABTest.Update();
    }
}
