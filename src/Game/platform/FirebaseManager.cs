using System.Globalization;
using GolfGame.Engine.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Platform;

/// <summary>
/// The remote configuration of the A/B tests: fetched and activated once at start-up within the title's time limit,
/// it answers the group of a test type, the reference row's default group when the remote values are not in.
/// </summary>
/// <remarks>
/// The service's completions may come on a worker thread while the time-out runs on the main thread: the start-up
/// callback is taken from its slot in one atomic step, so it runs once whichever side comes first, and it may run
/// on that worker thread (the title's only sets a flag its frame handler reads).
/// </remarks>
public class FirebaseManager : SceneSingleton<FirebaseManager>
{
    /// <summary>The name under which the time-out is scheduled and cancelled.</summary>
    public const string cstDelaySkipFetchMethod = nameof(DelaySkipFetch);

    private Action? m_ABTestInitCallback;
    private volatile bool m_bAvailable;
    private volatile bool m_bIsCompletedLoadData;

    /// <summary>The service's dependencies were found available.</summary>
    public bool IsAvailable => m_bAvailable;

    /// <summary>A fetch completed in time and its values were activated.</summary>
    public bool IsCompletedLoadData => m_bIsCompletedLoadData;

    private static IABTestService Service => GameServices.Get<StartupPlatformServices>().ABTest;

    /// <summary>The remote key of a test type: an underscore and the type in decimal.</summary>
    public static string RemoteKey(long type) => "_" + type.ToString(CultureInfo.InvariantCulture);

    /// <inheritdoc />
    public override void OnAwake()
    {
        SceneObject.KeepAcrossLoads();
        // Cleared at creation rather than at the first frame, so that a check answered before that frame counts.
        m_bAvailable = false;
        m_bIsCompletedLoadData = false;
    }

    /// <summary>Starts the start-up fetch; <paramref name="callback"/> runs exactly once, when it ends.</summary>
    public void InitABTest(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Volatile.Write(ref m_ABTestInitCallback, callback);
        CancelCall(cstDelaySkipFetchMethod);
        if (!m_bAvailable && CommonDefine.ABTestDelayTime > 0)
        {
            ScheduleCall(cstDelaySkipFetchMethod, CommonDefine.ABTestDelayTime);
            Service.CheckDependencies(InitABTestCallback);
            return;
        }
        _RunCallback();
    }

    /// <summary>The group of test type <paramref name="eType"/>.</summary>
    public long GetABTest(int eType)
    {
        if (CommonDefine.ABTestDelayTime > 0 && m_bAvailable && m_bIsCompletedLoadData)
            return Service.GetLong(RemoteKey(eType));
        return CReferenceManager.Instance.FindRefABTestConfig(eType)?.DefaultGroup ?? 0;
    }

    /// <summary>The dependency check ended: an available service gets its defaults and a fetch, else the start-up goes on.</summary>
    public void InitABTestCallback(bool available)
    {
        if (!available)
        {
            _RunCallback();
            return;
        }
        m_bAvailable = true;
        SetRemoteConfigDefaults();
        FetchRemoteConfigValue();
    }

    /// <summary>Hands the service every reference row's default group under the row's remote key.</summary>
    public void SetRemoteConfigDefaults()
    {
        var defaults = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var row in CReferenceManager.Instance.GetRefABTestConfigs().Values)
            defaults[RemoteKey(row.ID)] = row.DefaultGroup;
        Service.SetDefaults(defaults);
    }

    /// <summary>Starts the fetch of the remote values.</summary>
    public void FetchRemoteConfigValue()
    {
        m_bIsCompletedLoadData = false;
        Service.Fetch(FetchCallback);
    }

    /// <summary>
    /// The fetch ended: in time (the callback still in its slot), a completed fetch is activated before the callback
    /// runs; after the time limit nothing is activated.
    /// </summary>
    public void FetchCallback(RemoteFetchOutcome outcome)
    {
        var callback = Interlocked.Exchange(ref m_ABTestInitCallback, null);
        if (callback is null)
            return;
        if (outcome == RemoteFetchOutcome.Completed)
        {
            Service.Activate();
            m_bIsCompletedLoadData = true;
        }
        callback();
    }

    /// <summary>The time limit passed: the start-up goes on with whatever the groups are now.</summary>
    public void DelaySkipFetch() => _RunCallback();

    private void _RunCallback() => Interlocked.Exchange(ref m_ABTestInitCallback, null)?.Invoke();
}
