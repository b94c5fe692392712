using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Settings;
using GolfGame.Game.Results;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Account;

/// <summary>
/// The signed-in player as the client sees it: identity, level, balances, the flags of the start-up notices, the
/// owned items, and the counters and preferences kept in the stored settings. The server is authoritative for all
/// of it; the request hub calls the setters and screens read.
/// </summary>
/// <remarks>
/// Main thread only. One instance lives for the whole run (<see cref="Instance"/>); tests build their own over
/// their own settings. Split into partial files by concern.
/// </remarks>
public sealed partial class GolfAccountManager
{
    /// <summary>The folder, inside the settings folder, of the protected entries.</summary>
    public const string ProtectedFolderName = "protected";

    private readonly StoredSettings m_Settings;
    private readonly ProtectedStorage m_ProtectedStorage;

    /// <summary>Player id issued by the server.</summary>
    public long m_PID;

    /// <summary>Access key issued by the server, sent with the next login; kept in protected storage, never logged.</summary>
    public string m_AccessKey = string.Empty;

    private string m_CountryCode = string.Empty;
    private bool m_isPU;
    private DateTime m_CreatUserTime = DateTime.MaxValue;
    public string m_NickName = string.Empty;
    private int m_nickChangeCount;
    private DateTime? m_NickChangableTime;
    private string m_ADID = string.Empty;
    private bool m_isRightHanded;
    private int m_Level;
    private int m_PrevLevel;
    private int m_Exp;
    private List<CTournamentMedalInfo>? m_listTournamentMedal;
    private bool m_isUpdateApp;
    private bool m_isRetargetCampaign;

    /// <summary>An account over <paramref name="settings"/> and <paramref name="protectedStorage"/>; call <see cref="Initialize"/> next. The game uses <see cref="Instance"/>.</summary>
    public GolfAccountManager(StoredSettings settings, ProtectedStorage protectedStorage)
    {
        m_Settings = settings ?? throw new ArgumentNullException(nameof(settings));
        m_ProtectedStorage = protectedStorage ?? throw new ArgumentNullException(nameof(protectedStorage));
    }

    /// <summary>The engine host's account, created over the host's stored settings on first use and then initialised.</summary>
    public static GolfAccountManager Instance
    {
        get
        {
            var existing = GameServices.Find<GolfAccountManager>();
            if (existing is not null)
                return existing;

            var host = GameServices.Host;
            var settings = host.Settings;
            var created = new GolfAccountManager(settings, new ProtectedStorage(Path.Combine(settings.Folder, ProtectedFolderName)));
            // Published before initialising, so code reached from Initialize already sees the instance.
            host.Services.Set(created);
            created.Initialize();
            return created;
        }
    }

    /// <summary>The clock the account's time-left values compare against: the server clock (UTC while not connected).</summary>
    public Func<DateTime> ServerTime { get; set; } = () => CNetworkManager.Instance.ServerTime;

    public long PID => m_PID;

    public string AccessKey => m_AccessKey;

    public string NickName => m_NickName;

    public int NickChangeCount => m_nickChangeCount;

    public string CountryCode => m_CountryCode;

    public string ADID
    {
        get => m_ADID;
        set => m_ADID = value ?? string.Empty;
    }

    public bool IsPU
    {
        get => m_isPU;
        set => m_isPU = value;
    }

    public DateTime CreateTime => m_CreatUserTime;

    public DayOfWeek CreateIDDayofWeek => m_CreatUserTime.DayOfWeek;

    public bool IsUpdateApp
    {
        get => m_isUpdateApp;
        set => m_isUpdateApp = value;
    }

    public bool IsRetargetCampaign
    {
        get => m_isRetargetCampaign;
        set => m_isRetargetCampaign = value;
    }

    /// <summary>The last digit of the player id (signed remainder); groups players for configuration-driven defaults.</summary>
    public int PID_LastDigit => (int)(m_PID % 10);

    public bool IsKoreaVersion => IsCountry("kr");

    public bool IsJapaneseVersion => IsCountry("jp");

    public bool IsTaiwaneseVersion => IsCountry("tw");

    public bool IsIndonesianVersion => IsCountry("id");

    public bool IsThaiVersion => IsCountry("th");

    public int Level => m_Level;

    public int PrevLevel => m_PrevLevel;

    public int Exp => m_Exp;

    public List<CTournamentMedalInfo>? TournamentMedal => m_listTournamentMedal;

    /// <summary>Loads the stored id and access key; the platform-link reply handler is registered by the linking code.</summary>
    public void Initialize()
    {
        Load();
        RegisterInterlockPlatformCallback();
    }

    /// <summary>
    /// Reads the player id from the plain settings and the access key from protected storage. The id is kept in
    /// protected storage as well, beside the key: when the settings were damaged (or are gone) the protected copy
    /// brings the account back, so a damaged settings file never makes the next sign-in a new guest.
    /// </summary>
    public void Load()
    {
        long stored = ReadPid(m_Settings.GetString(KeyPid));
        long kept = ReadPid(m_ProtectedStorage.GetString(KeyPid));
        m_AccessKey = LoadAccessKey();
        Log.RegisterSecret(m_AccessKey);
        bool damaged = m_Settings.Recovery != SettingsRecovery.None;
        m_PID = (damaged || stored == 0) && kept != 0 ? kept : stored;
        if (m_PID != stored)
        {
            m_Settings.SetString(KeyPid, m_PID.ToString(CultureInfo.InvariantCulture));
            StoreSettings();
            Log.Warning(LogTag, "player id restored from protected storage");
        }
        else if (m_PID != 0 && kept != m_PID)
        {
            // Installations from before the protected copy get it at their first start.
            m_ProtectedStorage.SetString(KeyPid, m_PID.ToString(CultureInfo.InvariantCulture));
        }

        // A device that never signed in has nothing of weight to be told about.
        m_settingsNotice = damaged && m_PID != 0 ? SettingsNotice.Recovered : SettingsNotice.None;
        // Neither id nor key lets this device sign in as its account: a key without its id, a damaged file that held
        // an id no copy brings back, or an id whose key can no longer be read.
        if ((m_PID == 0 && (m_AccessKey.Length > 0 || DamagedFileHeldAccount())) || (m_PID != 0 && m_AccessKey.Length == 0))
        {
            m_settingsNotice = SettingsNotice.AccountLost;
            Log.Warning(LogTag, "the stored account cannot be read; the player is told before any new account is made");
        }
    }

    /// <summary>
    /// Once per run, what the player must be told about the stored settings before signing in: that they were damaged
    /// and restored, or that the account of this device could not be read. <see cref="SettingsNotice.None"/> after that.
    /// </summary>
    public SettingsNotice TakeSettingsNotice()
    {
        var notice = m_settingsNotice;
        m_settingsNotice = SettingsNotice.None;
        return notice;
    }

    private SettingsNotice m_settingsNotice;

    /// <summary>
    /// The player goes on without the account this device cannot sign in as: the next login makes a new guest. The old
    /// id stays in the stored settings until that login replaces it.
    /// </summary>
    public void GoOnWithoutUnreadableAccount() => m_PID = 0;

    private static long ReadPid(string text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : 0;

    // The damaged settings file kept aside still names the id's key: this device had an account.
    private bool DamagedFileHeldAccount()
    {
        if (m_Settings.DamagedCopyPath is not { } path)
            return false;
        try
        {
            return File.ReadAllText(path).Contains($"\"{KeyPid}\"", StringComparison.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Keeps the player id and access key and stores them for the next login.</summary>
    public void Save(long pid, string accesskey)
    {
        m_PID = pid;
        m_AccessKey = accesskey ?? string.Empty;
        // Masked from every log line from now on, whatever path might come to print it.
        Log.RegisterSecret(m_AccessKey);
        m_Settings.SetString(KeyPid, pid.ToString(CultureInfo.InvariantCulture));
        StoreSettings();
        m_ProtectedStorage.SetString(KeyPid, pid.ToString(CultureInfo.InvariantCulture));
        m_ProtectedStorage.SetString(KeyAccessKey, m_AccessKey);
    }

    /// <summary>Whether a player id is the player's own side in the match screens; while a clan-shared replay plays, the side of the player who shared it.</summary>
    public bool IsMyPidCheck(long _pid)
    {
        var replays = ReplayManager.Instance;
        return replays.IsClanReplay ? replays.IsClanSharedPidCheck(_pid) : _pid == m_PID;
    }

    public void SetCountryCode(string countryCode) => m_CountryCode = countryCode ?? string.Empty;

    public void SetNick(string nick, int count, DateTime? time)
    {
        m_NickName = nick ?? string.Empty;
        m_nickChangeCount = count;
        m_NickChangableTime = time;
    }

    /// <summary>Seconds until the next nickname change is allowed: 0 without a limit, negative once it has passed.</summary>
    public double GetRemainTimeChangeNick() =>
        m_NickChangableTime is { } time ? (time - ServerTime()).TotalSeconds : 0d;

    public void SetTournamentMedal(List<CTournamentMedalInfo>? listMedal) => m_listTournamentMedal = listMedal;

    /// <summary>From the experience notice; the first one since login sets the acknowledged level too, so it never counts as a level-up.</summary>
    public void SetLevel(int level, int exp)
    {
        m_Level = level;
        m_Exp = exp;
        if (!m_isLevel)
        {
            m_isLevel = true;
            m_PrevLevel = level;
        }
    }

    public bool IsLevelUp() => m_Level != m_PrevLevel;

    /// <summary>Acknowledges the current level once the level-up presentation has been shown.</summary>
    public void RefreshLevel() => m_PrevLevel = m_Level;

    private bool IsCountry(string code) =>
        m_CountryCode.Length > 0 && string.Equals(m_CountryCode.ToLowerInvariant(), code, StringComparison.Ordinal);
}

/// <summary>What the player is told about the stored settings before signing in.</summary>
public enum SettingsNotice
{
    /// <summary>Nothing to tell.</summary>
    None,

    /// <summary>The settings were damaged and brought back; the account is kept.</summary>
    Recovered,

    /// <summary>This device had an account and its id cannot be read.</summary>
    AccountLost,
}
