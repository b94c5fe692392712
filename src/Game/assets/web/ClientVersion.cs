using System.Globalization;
using GolfGame.Engine.Settings;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.Assets.Web;

/// <summary>
/// Which versions this client has: the build version string, the table archive's version and file name, the bundle
/// list's version and the localization file's. The table and list versions are stored settings.
/// </summary>
/// <remarks>Main thread only; the values live on the current host.</remarks>
public static class ClientVersion
{
    /// <summary>Stored setting of the table archive's version.</summary>
    public const string playerprefs_builtinresversion = "builtinresversion";

    /// <summary>Stored setting of the bundle list's version.</summary>
    public const string playerprefs_builtinabversion = "builtinabversion";

    /// <summary>Stored setting of the table archive's file name.</summary>
    public const string playerprefs_resname = "resfilename";

    /// <summary>The version of the tables built into the program.</summary>
    public static int BuiltInResVersion => 0;

    /// <summary>The server group in use.</summary>
    public static EServerGroupType CurrServer
    {
        get => State.CurrServer;
        set => State.CurrServer = value;
    }

    /// <summary>File name (the version number as text) of the table archive in use; stored.</summary>
    public static string ResFileName
    {
        get => State.ResVersionName;
        set
        {
            State.ResVersionName = value ?? string.Empty;
            Save(settings => settings.SetString(playerprefs_resname, State.ResVersionName));
        }
    }

    /// <summary>Version of the table archive in use; stored.</summary>
    public static int ResVersion
    {
        get => State.CurrResVersion;
        set
        {
            State.CurrResVersion = value;
            Save(settings => settings.SetInt(playerprefs_builtinresversion, value));
        }
    }

    /// <summary>Version of the bundle version list; stored.</summary>
    public static int ABVersion
    {
        get => State.CurrABVersion;
        set
        {
            State.CurrABVersion = value;
            Save(settings => settings.SetInt(playerprefs_builtinabversion, value));
        }
    }

    /// <summary>Version of the localization file downloaded in this run; not stored.</summary>
    public static int LocalizationVersion
    {
        get => State.CurrLocalizationVersion;
        set => State.CurrLocalizationVersion = value;
    }

    /// <summary>The build version text shown to players and sent to the servers; worked out once for the server group then in use.</summary>
    public static string BuildVersionDetailString
    {
        get
        {
            if (State.BuildVersionDetailString.Length == 0)
                State.BuildVersionDetailString = GetServerVersion(CurrServer);
            return State.BuildVersionDetailString;
        }
        set => State.BuildVersionDetailString = value ?? string.Empty;
    }

    /// <summary>The Android build version lowered by the server group: Release by 3, Review by 2, QA by 1; Dev unchanged.</summary>
    public static string GetServerVersion(EServerGroupType type)
    {
        string version = Version.CAOS.Version;
        if (type == EServerGroupType.Dev)
            return version;
        string[] parts = version.Split('.', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 4 || !int.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out int build))
            return version;
        build -= type switch
        {
            EServerGroupType.Release => 3,
            EServerGroupType.Review => 2,
            EServerGroupType.QA => 1,
            _ => 0,
        };
        return string.Join('.', parts[0], parts[1], parts[2], build.ToString("D6", CultureInfo.InvariantCulture));
    }

    /// <summary>Reads the stored versions; a table version below the built-in one and a list version below the packaged one are raised to them.</summary>
    /// <param name="isServerSelect">No effect.</param>
    public static void Initialize(bool isServerSelect = false)
    {
        _ = isServerSelect;
        ClientState state = State;
        StoredSettings settings = GameServices.Host.Settings;
        state.OriginalServer = state.CurrServer;
        state.ResVersionName = settings.GetString(playerprefs_resname, string.Empty);
        state.CurrLocalizationVersion = -1;
        state.CurrResVersion = settings.GetInt(playerprefs_builtinresversion, -1);
        if (state.CurrResVersion < 1 || state.CurrResVersion < BuiltInResVersion)
            ResVersion = BuiltInResVersion;
        state.CurrABVersion = settings.GetInt(playerprefs_builtinabversion, -1);
        int packaged = GolfVersionManager.Instance.GetAssetFileVersion(true);
        if (state.CurrABVersion < 1 || state.CurrABVersion < packaged)
            ABVersion = packaged;
    }

    /// <summary>Forgets the table file name and the table, list and localization versions, and restores the server group noted at start-up.</summary>
    public static void Clear()
    {
        ResFileName = string.Empty;
        ResVersion = -1;
        ABVersion = -1;
        LocalizationVersion = -1;
        CurrServer = State.OriginalServer;
    }

    private static ClientState State => GameServices.Get<ClientState>();

    private static void Save(Action<StoredSettings> change)
    {
        StoredSettings settings = GameServices.Host.Settings;
        change(settings);
        settings.Save();
    }

    private sealed class ClientState
    {
        public EServerGroupType CurrServer = EServerGroupType.Release;
        public string ResVersionName = string.Empty;
        public int CurrResVersion = -1;
        public int CurrABVersion = -1;
        public int CurrLocalizationVersion = -1;
        public string BuildVersionDetailString = string.Empty;
        public EServerGroupType OriginalServer = EServerGroupType.Dev;
    }
}
