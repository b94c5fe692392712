using System.Globalization;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

// The reward-gift restore poller: a background thread that asks the device plugin until it answers true.
public partial class AdsManager
{
    private static readonly Lock s_restoreLock = new();
    private static RestorePoller? m_RewardGiftThread;

    /// <summary>Time between two checks of the poller.</summary>
    public static TimeSpan RestorePollInterval { get; set; } = TimeSpan.FromSeconds(30);

    private static int s_runningPollers;

    /// <summary>How many poller threads are running now (at most one once a stopped one has left).</summary>
    public static int RunningPollers => Volatile.Read(ref s_runningPollers);

    /// <summary>The current poller's thread, or null; a test joins it.</summary>
    public static Thread? RewardGiftThread
    {
        get
        {
            lock (s_restoreLock)
                return m_RewardGiftThread?.Thread;
        }
    }

    /// <summary>(Re)starts the restore poller; a running one is stopped first, so at most one runs.</summary>
    public void CheckRestoreRewardGift()
    {
        Log.Error("Ads", "Threading CheckRestoreRewardGift: " + Environment.CurrentManagedThreadId.ToString(CultureInfo.InvariantCulture));
        RewardGiftThreadStop();
        _ = Runner;
        // What the thread reads is captured now; a later login restarts it with new values.
        var plugin = GameServices.Get<StartupPlatformServices>().RewardRestore;
        string pid = GolfAccountManager.Instance.PID.ToString(CultureInfo.InvariantCulture);
        string build = ClientVersion.BuildVersionDetailString;
        string store = CommonDefine.StoreTypeString;
        string server = ClientVersion.CurrServer.ToString();
        var poller = new RestorePoller(() => plugin.CheckRestoreRewardGift(pid, build, store, server), RestorePollInterval);
        lock (s_restoreLock)
            m_RewardGiftThread = poller;
        poller.Start();
    }

    /// <summary>Stops the running poller, if any; a plugin call in progress finishes first.</summary>
    public static void RewardGiftThreadStop()
    {
        RestorePoller? running;
        lock (s_restoreLock)
        {
            running = m_RewardGiftThread;
            m_RewardGiftThread = null;
        }
        running?.Stop();
    }

    // One poller thread: a background thread (it never keeps the process alive) that wakes early when stopped.
    private sealed class RestorePoller(Func<bool> check, TimeSpan interval)
    {
        private readonly CancellationTokenSource m_stop = new();

        public Thread? Thread { get; private set; }

        public void Start()
        {
            Interlocked.Increment(ref s_runningPollers);
            Thread = new Thread(Run) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "RewardGiftRestore" };
            Thread.Start();
        }

        public void Stop() => m_stop.Cancel();

        private void Run()
        {
            Log.Error("Ads", "Threading ProcessingRewardGift: " + Environment.CurrentManagedThreadId.ToString(CultureInfo.InvariantCulture));
            Log.Error("Ads", "Threading ProcessingRewardGift: Start");
            try
            {
                while (!m_stop.IsCancellationRequested)
                {
                    if (check())
                        break;
                    if (m_stop.Token.WaitHandle.WaitOne(interval))
                        break;
                }
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Error("Ads", "Threading ProcessingRewardGift failed", e);
            }
            Log.Error("Ads", "Threading ProcessingRewardGift: End");
            Interlocked.Decrement(ref s_runningPollers);
        }
    }
}
