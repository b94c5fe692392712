using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.Assets;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Platform;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.Startup;

// States 0 to 8: intro, server choice, the resource-server check with the data download, the A/B start, the PC
// check, the forced update, the social start, the golden-challenge hook and the game-server login.
public partial class PhaseGolfTitle
{
    /// <summary>The resource-error code shown when the resource server answered nothing usable.</summary>
    public const int NoResourceAnswerCode = 9999999;

    private const string LogTag = "Title";

    /// <summary>The last answer of the resource server; null before one or when it answered nothing.</summary>
    public CResultResourceServer? m_ResourceServerResult;

    /// <summary>An answer has arrived and waits to be processed.</summary>
    public bool m_isResouceLoading;

    /// <summary>The localization step has finished.</summary>
    public bool m_isLocalFileLoadComplete;

    /// <summary>Reference tables and asset lists are loaded.</summary>
    public bool m_isResouceLoadComplete;

    // The data download has ended well and the data is loaded once the table archive's reading off the main thread
    // has ended, so that no frame reads the whole archive.
    private bool m_isDataLoadWaiting;

    // The data is loaded; the managers that start from it start in the next frame.
    private bool m_isDataStartWaiting;

    /// <summary>The latest answer demands an application update.</summary>
    public bool m_isForceUpdateApp;

    /// <summary>The store link of the demanded update.</summary>
    public string m_isForceUpdateUrl = string.Empty;

    // The query waits on the network for up to its time-out, so it runs on a thread of its own; the answer is handed
    // over here and taken by the next per-frame step. Each check gets its own box, so a late answer of an earlier
    // check never counts for a later one.
    private ResourceAnswerBox? m_resourceAnswer;
    private readonly Lock m_queryLock = new();

    private sealed class ResourceAnswerBox
    {
        private readonly Lock m_lock = new();
        private bool m_hasAnswer;
        private CResultResourceServer? m_answer;

        public void Set(CResultResourceServer? answer)
        {
            lock (m_lock)
            {
                m_answer = answer;
                m_hasAnswer = true;
            }
        }

        public bool TryTake(out CResultResourceServer? answer)
        {
            lock (m_lock)
            {
                answer = m_answer;
                bool had = m_hasAnswer;
                m_hasAnswer = false;
                return had;
            }
        }
    }

    /// <summary>State 0: opens the title panel once per entry of the phase.</summary>
    public void TitleIntro()
    {
        if (!m_bStart)
            UIPopupPanelManager.Instance.Play(Panel, UIPopupLevel.Bottom);
        m_bStart = true;
    }

    /// <summary>State 0 per frame: moves on, so the intro lasts until the next step.</summary>
    public void TitleIntroUpdate() => NextState();

    /// <summary>State 2: forgets the last answer and asks the resource server where to connect and what to download.</summary>
    public void ResouceServerCheck()
    {
        m_ResourceServerResult = null;
        m_isResouceLoading = false;
        m_isLocalFileLoadComplete = false;
        m_isResouceLoadComplete = false;
        m_isDataLoadWaiting = false;
        m_isDataStartWaiting = false;
        GolfVersionManager.Instance.CheckDownLoadVersion();
        var network = CNetworkManager.Instance;
        int version = ClientVersion.ResVersion;
        var group = m_eForcedServerGroup;
        var box = m_resourceAnswer = new ResourceAnswerBox();
        // The query's wait gets a thread of its own rather than holding a pool thread its connection may need.
        _ = Task.Factory.StartNew(() =>
        {
            CResultResourceServer? answer = null;
            try
            {
                // One query at a time per title, so the handler slot is never shared by two.
                lock (m_queryLock)
                {
                    network.CheckResourceServerHandler = result => answer = result;
                    network.CheckResourceServer(version, group);
                    network.CheckResourceServerHandler = null;
                }
            }
            catch (Exception e)
            {
                Log.Warning(LogTag, $"resource check failed: {e.GetType().Name}");
                answer = null;
            }
            box.Set(answer);
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        _PrepareSavedArchive();
        // The lobby's golfer is the first one shown: its body is read while the sign-in runs.
        Sim.Golfer.FigureReadAhead.Start(Host);
    }

    // While the query decides which table archive counts, the saved one is read beside the frames: the registry
    // registers that reading only when the data run then delivers the very same bytes, after its own checks of them.
    private static void _PrepareSavedArchive()
    {
        if (GolfVersionManager.SavedArchivePath() is not { } path)
            return;
        try
        {
            DataManager.Instance.RefManager.PrepareInBackground(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The data run reads the file itself and meets the same trouble there.
            Log.Debug(LogTag, $"the saved table archive was not read ahead: {e.GetType().Name}");
        }
    }

    /// <summary>The resource server's answer (possibly none): stored for the per-frame step.</summary>
    public void OnCallbackResourceServer(CResultResourceServer? result)
    {
        m_ResourceServerResult = result;
        m_isResouceLoading = true;
    }

    private void _TakeResourceAnswer()
    {
        if (m_resourceAnswer is { } box && box.TryTake(out var answer))
        {
            m_resourceAnswer = null;
            OnCallbackResourceServer(answer);
        }
    }

    /// <summary>
    /// State 2 per frame: moves on when both steps are done, else processes a waiting answer once, else loads the
    /// downloaded data once its table archive has been read, and in the frame after that starts what needs the data.
    /// </summary>
    public void ResouceServerCheckUpdate()
    {
        if (m_isResouceLoadComplete && m_isLocalFileLoadComplete)
            NextState();
        else if (m_isResouceLoading)
            LoadingResouceFiles();
        else if (m_isDataLoadWaiting && !DataManager.Instance.RefManager.IsPreparing)
            _LoadData();
        else if (m_isDataStartWaiting)
            _StartWithData();
    }

    /// <summary>Processes the resource server's answer: error notice, forced update, maintenance or the downloads.</summary>
    public void LoadingResouceFiles()
    {
        m_isResouceLoading = false;
        var result = m_ResourceServerResult;
        var popups = UIPopupPanelManager.Instance;
        if (result is null)
        {
            popups.SetNoticeResourceError(NoResourceAnswerCode, NoticeButtonType.Ok, OnRetryNoNetwork, null, UIPopupLevel.Top);
            return;
        }
        if (result.ErrorCode is not (EResourceErrorCode.SUCCESS or EResourceErrorCode.MAINTENANCE_TIME))
        {
            popups.SetNoticeResourceError((int)result.ErrorCode, NoticeButtonType.Ok, OnRetryNoNetwork, null, UIPopupLevel.Top);
            return;
        }
        // The update demand follows the latest answer: a server that stops demanding it lets the list through.
        m_isForceUpdateApp = !string.IsNullOrEmpty(result.MarketURL);
        m_isForceUpdateUrl = result.MarketURL ?? string.Empty;
        if (m_isForceUpdateApp)
        {
            m_isLocalFileLoadComplete = true;
            m_isResouceLoadComplete = true;
            NextState();
            return;
        }
        int remainMaintenance = result.RemainMaintenanceSec;
        ClientVersion.CurrServer = result.ServerGroupType;
        GolfAccountManager.Instance.IsUpdateApp = result.IsRecommendUpdate;
        LocalVersionChecker.Instance.CheckLocalizationVersion(result.LocalFileName, OnCallBackLocaFileLoad);
        if (remainMaintenance > 0)
            return;
        AssetManager.Instance.m_assetBaseUrl = result.BaseAssetURL ?? string.Empty;
        var versions = GolfVersionManager.Instance;
        versions.m_eventProcessing = OnCallbackProgress;
        versions.LoadResourceData(result.ResourceVersion, result.RefsFileName, result.AvFileName,
            OnCallbackTables,
            (isAttached, data) => AssetManager.Instance.LoadAssetList(isAttached, data),
            OnCallbackResouceLoad);
    }

    /// <summary>The download progress, 0 to 1, for the title panel's bar.</summary>
    public void OnCallbackProgress(BaseVersionManager.VersionType type, float progress) => Panel?.SetTitleProgress(progress);

    /// <summary>The localization step finished; under maintenance the maintenance notice opens now.</summary>
    public void OnCallBackLocaFileLoad()
    {
        m_isLocalFileLoadComplete = true;
        if (m_ResourceServerResult is { RemainMaintenanceSec: > 0 } result && TemplateManager.panelPopupNotice is { } notice)
        {
            notice.SetRemainSecond(result.RemainMaintenanceSec, result.MaintenanceURL ?? string.Empty);
            UIPopupPanelManager.Instance.PlayPopup(notice, false, UIPopupLevel.Sky);
        }
    }

    /// <summary>
    /// The data download delivered the table archive: it becomes the data's source and is read off the main thread
    /// while the rest of the download runs.
    /// </summary>
    public void OnCallbackTables(byte[] bytes)
    {
        DataManager.Instance.ArchiveSource = new DownloadedArchiveSource(bytes);
        if (!DataManager.Instance.IsLoadTable && bytes.Length > 0)
            DataManager.Instance.RefManager.PrepareInBackground(bytes);
    }

    /// <summary>
    /// The data download ended: a failure shows the patch notice; otherwise the data is loaded by the per-frame step
    /// once the table archive's reading has ended (a refused archive shows the patch notice then).
    /// </summary>
    public void OnCallbackResouceLoad(bool success)
    {
        if (!success)
        {
            UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.PatchFail, NoticeButtonType.Ok, OnRetryNoNetwork, null, UIPopupLevel.Top);
            return;
        }
        var data = DataManager.Instance;
        // An archive handed over some other way than the download's delivery is read ahead here.
        if (!data.IsLoadTable && data.ArchiveSource?.GetCacheData() is { Length: > 0 } bytes)
            data.RefManager.PrepareInBackground(bytes);
        m_isDataLoadWaiting = true;
        if (!data.RefManager.IsPreparing)
            _LoadData();
    }

    private void _LoadData()
    {
        m_isDataLoadWaiting = false;
        if (!DataManager.Instance.Load())
        {
            // A damaged archive must not be read again: the retry downloads it.
            Log.Warning(LogTag, $"the downloaded table archive was refused: {DataManager.Instance.LastArchiveError}");
            _ForgetSavedArchive();
            UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.PatchFail, NoticeButtonType.Ok, OnRetryNoNetwork, null, UIPopupLevel.Top);
            return;
        }
        // What is made of the loaded data waits for the next frame: the load and its derived lists fill this one.
        m_isDataStartWaiting = true;
    }

    private void _StartWithData()
    {
        m_isDataStartWaiting = false;
        GolfAccountManager.Instance.InitEquipData();
        AssetManager.Instance.LoadLookupTable();
        AssetManager.Instance.PreloadAssetData(SaveFlag.Global, DataManager.Instance.GetDefaultPartsAssets());
        ShopManager.Instance.InAppInit();
        Modes.Shootout.ChallengeManager.Instance.Initialize();
        m_isResouceLoadComplete = true;
    }

    private static void _ForgetSavedArchive()
    {
        string name = ClientVersion.ResFileName;
        if (PlainFileName.IsPlain(name))
        {
            string path = BaseVersionManager.GetVersionFilePath() + name + BaseVersionManager.REFSFILE_EXTENTION;
            AtomicFile.TryDelete(path);
        }
        ClientVersion.ResVersion = ClientVersion.BuiltInResVersion;
        DataManager.Instance.ArchiveSource = null;
    }

    /// <summary>State 3: starts the remote A/B configuration and waits for it.</summary>
    public void ABTestInit()
    {
        m_bNextState = false;
        FirebaseManager.Instance.InitABTest(OnCallbackABTestInit);
    }

    /// <summary>The A/B configuration answered; counts only while the list is still in <see cref="State.AB_TEST"/>.</summary>
    public void OnCallbackABTestInit()
    {
        if (CurrentState == State.AB_TEST)
            m_bNextState = true;
    }

    /// <summary>State 3 per frame.</summary>
    public void ABTestUpdate()
    {
        if (!m_bNextState)
            return;
        m_bNextState = false;
        NextState();
    }

    /// <summary>State 4: asks the device whether it is the store's PC platform or a Chromebook.</summary>
    public void CheckIfPC()
    {
        var features = Platform.SystemFeatures;
        CommonDefine.IsGooglePlayGamesPC = features.HasSystemFeature(OfflineSystemFeatures.PcPlatformFeature);
        CommonDefine.IsChromeOSPC = features.HasSystemFeature("org.chromium.arc");
        GolfGame.Game.Platform.AdsManager.Instance.UpdateAdsForbidden();
        NextState();
    }

    /// <summary>State 5: under a demanded update, the update notice.</summary>
    public void ForceUpdateApp()
    {
        if (m_isForceUpdateApp)
            UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.ForceUpdateApp, NoticeButtonType.OkClose, OkClickUpdateApp, OnRetryNoNetwork, UIPopupLevel.Top);
    }

    /// <summary>The update notice's OK: opens the store link and restarts the list.</summary>
    public void OkClickUpdateApp()
    {
        if (string.IsNullOrEmpty(m_isForceUpdateUrl))
            return;
        if (WebLink.TryGetSafe(m_isForceUpdateUrl, out var link))
            Host.OpenUrl(link);
        ChangeState(State.TitleIntro);
        TitleIntro();
    }

    /// <summary>State 5 per frame: passes without a demanded update.</summary>
    public void ForceUpdateAppUpdate()
    {
        if (!m_isForceUpdateApp)
            NextState();
    }

    /// <summary>State 6: starts the social SDK; moves on at once when it is already started with nobody signed in.</summary>
    public void FacebookInit()
    {
        if (!FacebookManager.Instance.Init(FacebookInitComplete))
            NextState();
    }

    /// <summary>The social SDK reported back.</summary>
    public void FacebookInitComplete() => NextState();

    /// <summary>State 7: the golden challenge's message handlers, then on.</summary>
    public void GoldenChallengeInit()
    {
        Modes.GoldenChallengeManager.Instance.SetCallback();
        NextState();
    }

    /// <summary>State 8: connects to the game server the resource server named; the hub logs in by itself.</summary>
    public void GameServerLogin()
    {
        // The multi-events have no notice of their own yet; until they do, their group counts as arrived, so the
        // login waits for every group that exists.
        MultiEventManager.Instance.m_isEventInfo = true;
        if (m_ResourceServerResult?.ServerURI is { } server)
            GolfNetworkManager.Instance.SendConnect(server);
        else
            Log.Warning(LogTag, "no game server address; waiting for the connection layer");
    }

    /// <summary>State 8 per frame: on once the account is logged in with every start-up notice.</summary>
    public void GameServerLoginUpdate()
    {
        if (!GolfAccountManager.Instance.IsLoggedIn)
            return;
        GolfAccountManager.Instance.SetMainPlatform();
        NextState();
    }
}
