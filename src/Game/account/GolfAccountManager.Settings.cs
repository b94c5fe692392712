using System.Globalization;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Settings;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Account;

// The stored settings of the account: keys, value forms, the counters and preferences cached from them, and the
// access key kept in protected storage.
public sealed partial class GolfAccountManager
{
    private const string KeyPid = "atpid";
    private const string KeyAccessKey = "ataccesskey";
    private const string KeyGameConnectCount = "gameconnectcount";
    private const string KeyGameLoginCount = "gamelogincount";
    private const string KeyDivisionID = "divisionID";
    private const string KeyClientSecCount = "playerprefs_clientSec_count";
    private const string KeyClientMinuteCount = "playerprefs_clientMinute_count";
    private const string KeyLoginPopupCount = "loginPopupCount";
    private const string KeyLoginPopupShowTime = "loginPopupShowTime";
    private const string KeyRightHanded = "isRightHanded";
    private const string KeyProjectorType = "projectorType";
    private const string KeyPcVerLoginCount = "PcVerLoginCount";
    private const string KeyTutorialPid = "tutorialpid";

    private const string LogTag = "Account";

    private int m_GameConnectCount;
    private int m_GameLoginCount;
    private int m_divisionID;
    private int m_clientSecCount;
    private int m_clientMinuteLogCount;
    private int m_loginPopupCount;
    private DateTime m_lastLoginPopupShowTime;

    /// <summary>First logins since installation (one per start of the application or per logout).</summary>
    public int GameConnectCount
    {
        get => m_GameConnectCount >= 1 ? m_GameConnectCount : m_GameConnectCount = m_Settings.GetInt(KeyGameConnectCount);
        set => m_GameConnectCount = StoreInt(KeyGameConnectCount, value);
    }

    public int GameLoginCount
    {
        get => m_GameLoginCount = m_Settings.GetInt(KeyGameLoginCount);
        set => m_GameLoginCount = StoreInt(KeyGameLoginCount, value);
    }

    public int DivisionID
    {
        get => m_divisionID = m_Settings.GetInt(KeyDivisionID);
        set => m_divisionID = StoreInt(KeyDivisionID, value);
    }

    public int ClientSecCount
    {
        get => m_clientSecCount = m_Settings.GetInt(KeyClientSecCount);
        set => m_clientSecCount = StoreInt(KeyClientSecCount, value);
    }

    public int ClientMinuteLogCount
    {
        get => m_clientMinuteLogCount = m_Settings.GetInt(KeyClientMinuteCount);
        set => m_clientMinuteLogCount = StoreInt(KeyClientMinuteCount, value);
    }

    public int LoginPopupCount
    {
        get => m_loginPopupCount = m_Settings.GetInt(KeyLoginPopupCount);
        set => m_loginPopupCount = StoreInt(KeyLoginPopupCount, value);
    }

    /// <summary>When the sign-in inducement popup was last shown; the minimum date when never.</summary>
    public DateTime LastLoginPopupShowTime
    {
        get => m_lastLoginPopupShowTime = ReadDate(KeyLoginPopupShowTime);
        set
        {
            m_lastLoginPopupShowTime = value;
            WriteDate(KeyLoginPopupShowTime, value);
        }
    }

    /// <summary>Matches started on the desktop build; the value 2147483647 is never stored.</summary>
    public int PcVerPlayCount
    {
        get => m_Settings.GetInt(KeyPcVerLoginCount);
        set
        {
            if (value != int.MaxValue)
                StoreInt(KeyPcVerLoginCount, value);
        }
    }

    /// <summary>The golfer's hand for the match controls; <see cref="SetHandType"/> stores it.</summary>
    public bool IsRightHanded
    {
        get => m_isRightHanded;
        set => m_isRightHanded = value;
    }

    /// <summary>Loads the golfer's hand (right-handed when never chosen).</summary>
    public bool GetHandType() => m_isRightHanded = ReadBool(KeyRightHanded, true);

    public void SetHandType(bool isRightHand)
    {
        m_isRightHanded = isRightHand;
        WriteBool(KeyRightHanded, isRightHand);
    }

    /// <summary>
    /// Sets the wind-indicator switch: the player's stored choice when there is one; otherwise, during the first
    /// run after installation only, the configured default for the player's group (by the last digit of the id).
    /// </summary>
    public bool GetIndicatorType()
    {
        if (m_Settings.HasKey(KeyProjectorType))
            return CommonDefine.IsWindIndicator = ReadBool(KeyProjectorType, CommonDefine.IsWindIndicator);
        if (GameConnectCount > 1)
            return CommonDefine.IsWindIndicator;
        string groups = DataManager.Instance.GetCommonConfig<string>("DefaultIndicatorType1PID") ?? string.Empty;
        if (groups.Length == 0)
            return CommonDefine.IsWindIndicator = DataManager.Instance.GetCommonConfig<int>("IndicatorDefaultType") != 1;
        if (groups == "-1")
            return CommonDefine.IsWindIndicator = false;
        foreach (string piece in groups.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int digit))
                continue;
            if (digit == PID_LastDigit)
                return CommonDefine.IsWindIndicator = true;
            CommonDefine.IsWindIndicator = false;
        }
        return CommonDefine.IsWindIndicator;
    }

    public void SetIndicatorType(bool isWindIndicator)
    {
        CommonDefine.IsWindIndicator = isWindIndicator;
        WriteBool(KeyProjectorType, isWindIndicator);
    }

    /// <summary>The device's protected credential storage, for the few other credentials the game keeps.</summary>
    public ProtectedStorage ProtectedEntries => m_ProtectedStorage;

    /// <summary>Forgets every protected entry of this device (the access key among them).</summary>
    public void DeleteProtectedEntries() => m_ProtectedStorage.DeleteAll();

    private string LoadAccessKey()
    {
        // A plain copy left by an earlier installation moves into protected storage once and leaves the settings.
        if (m_Settings.HasKey(KeyAccessKey))
        {
            string plain = m_Settings.GetString(KeyAccessKey);
            bool moved = m_ProtectedStorage.HasKey(KeyAccessKey) || m_ProtectedStorage.SetString(KeyAccessKey, plain);
            if (moved)
            {
                m_Settings.DeleteKey(KeyAccessKey);
                StoreSettings();
                Log.Info(LogTag, "access key moved to protected storage");
            }
            else
            {
                return plain;
            }
        }
        return m_ProtectedStorage.GetString(KeyAccessKey);
    }

    private int StoreInt(string key, int value)
    {
        m_Settings.SetInt(key, value);
        StoreSettings();
        return value;
    }

    private void StoreString(string key, string value)
    {
        m_Settings.SetString(key, value);
        StoreSettings();
    }

    private bool ReadBool(string key, bool absent)
    {
        string text = m_Settings.GetString(key);
        return bool.TryParse(text, out bool value) ? value : absent;
    }

    private void WriteBool(string key, bool value) => StoreString(key, value ? "True" : "False");

    // Dates are written in the invariant round-trip form, so a change of the device's culture never swaps day and
    // month; text from earlier versions, written in the device's culture, is still read.
    private DateTime ReadDate(string key)
    {
        string text = m_Settings.GetString(key);
        if (text.Length == 0)
            return DateTime.MinValue;
        if (DateTime.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date))
            return date;
        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out date) ? date : DateTime.MinValue;
    }

    private void WriteDate(string key, DateTime value) => StoreString(key, value.ToString("O", CultureInfo.InvariantCulture));

    private void StoreSettings() => m_Settings.Save();
}
