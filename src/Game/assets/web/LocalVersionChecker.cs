using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Web;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Web;

/// <summary>
/// Brings the localization file up to date during the title flow: a copy saved under the address's file name is
/// used, else the file is downloaded and saved; its terms are imported and the caller is called back exactly once.
/// A saved copy that is not a readable zip is deleted and the file downloaded once; a bad download imports nothing.
/// </summary>
/// <remarks>Main thread only. Each check ends with the callback and the destruction of the checker's object.</remarks>
public sealed class LocalVersionChecker : SceneSingleton<LocalVersionChecker>
{
    private const string LogTag = "Localization";

    /// <summary>The packed file being processed.</summary>
    private byte[]? m_srcData;

    /// <summary>The caller's completion callback.</summary>
    private Action? m_Callback;

    private IEnumerator? m_downloadRoutine;

    /// <summary>The term-table import on the current host: the localization package's own unless another was set.</summary>
    public static ILocalizationImport Import
    {
        get => Slot.Import;
        set => Slot.Import = value ?? throw new ArgumentNullException(nameof(value));
    }

    private static ImportSlot Slot => GameServices.Get(static () => new ImportSlot(GameServices.Host));

    /// <inheritdoc />
    public override void OnAwake()
    {
        base.OnAwake();
        SceneObject.KeepAcrossLoads();
    }

    /// <summary>Uses the saved copy or downloads the file, imports it, then calls <paramref name="callback"/> once.</summary>
    public void CheckLocalizationVersion(string? file_url, Action? callback)
    {
        m_Callback = callback;
        if (string.IsNullOrEmpty(file_url))
        {
            Close();
            return;
        }
        Import.RefreshSources();
        UtilRoutine.ClearRoutine(ref m_downloadRoutine, this);

        string? stored = _StoredPath(file_url);
        m_srcData = stored is null ? null : _ReadStored(stored);
        if (m_srcData is not null)
        {
            if (_Import(m_srcData))
            {
                Close();
                return;
            }
            Log.Warning(LogTag, "The saved localization file is damaged; downloading it again");
            AtomicFile.TryDelete(stored!);
            m_srcData = null;
        }
        UtilRoutine.PlayRoutine(ref m_downloadRoutine, DownloadLocalization(file_url), this);
    }

    /// <summary>0 for no address or no saved file of its name; else the file name without extension as a number (0 when it is none).</summary>
    public static int GetLocalVersion(string? url)
    {
        string? stored = string.IsNullOrEmpty(url) ? null : _StoredPath(url);
        if (stored is null || !File.Exists(stored))
            return 0;
        return int.TryParse(Path.GetFileNameWithoutExtension(stored), NumberStyles.None, CultureInfo.InvariantCulture, out int version) ? version : 0;
    }

    /// <summary>The device's locale; none on this platform.</summary>
    public static string? GetLocale() => null;

    /// <summary>Drops the data, calls the kept callback once, stops the routines and destroys the checker.</summary>
    public void Close()
    {
        m_srcData = null;
        Action? callback = m_Callback;
        m_Callback = null;
        StopAllRoutines();
        m_downloadRoutine = null;
        SceneObject.Destroy();
        callback?.Invoke();
    }

    private IEnumerator DownloadLocalization(string file_url)
    {
        string url = file_url.Contains("://", StringComparison.Ordinal) ? file_url : "https://" + file_url;
        int nonce = RandomNumberGenerator.GetInt32(int.MaxValue);
        WebRequest request = Host.Web.Get(url + "?t=" + nonce.ToString(CultureInfo.InvariantCulture));
        while (!request.IsDone)
            yield return null;

        if (request.Error.Length == 0 && request.Bytes is { Length: > 0 } body)
        {
            m_srcData = body;
            if (_Import(body))
            {
                string? stored = _StoredPath(file_url);
                if (stored is not null && AtomicFile.Write(stored, body, overwrite: true))
                    ClientVersion.LocalizationVersion = GetLocalVersion(file_url);
            }
            else
            {
                Log.Warning(LogTag, "The downloaded localization file is not a readable archive; nothing imported");
            }
        }
        else
        {
            Log.Warning(LogTag, $"The localization file could not be downloaded: {request.Error}");
        }
        request.Dispose();
        m_downloadRoutine = null;
        Close();
    }

    private static string? _StoredPath(string url)
    {
        string name = WWWManager.MakePrivateKey(url);
        int query = name.IndexOfAny(['?', '#']);
        if (query >= 0)
            name = name[..query];
        return PlainFileName.IsPlain(name) ? Path.Combine(GameServices.Host.TemporaryCacheFolder, name) : null;
    }

    private static byte[]? _ReadStored(string path)
    {
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            return bytes.Length > 0 ? bytes : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    internal static bool _Import(byte[] packed)
    {
        var budget = ReadBudget.Start();
        try
        {
            byte[]? entry = Encryption.UnzipDataOneFile(packed, budget);
            if (entry is null)
                return false;
            var text = entry.AsSpan();
            if (text.StartsWith("\uFEFF"u8))
                text = text[3..];
            // At most one character a byte, two bytes a character.
            budget.Take(2L * text.Length, "The localization file");
            Import.ImportCsv(new UTF8Encoding(false).GetString(text).TrimStart('\uFEFF'), budget);
            return true;
        }
        catch (InvalidDataException e)
        {
            Log.Warning(LogTag, $"The localization file is not imported: {e.Message}");
            return false;
        }
    }

    private sealed class ImportSlot(EngineHost host)
    {
        public ILocalizationImport Import = new PackageLocalizationImport(host);
    }
}
