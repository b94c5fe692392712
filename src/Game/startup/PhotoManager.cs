using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.Web;
using GolfGame.Game.Account;
using GolfGame.Game.Assets;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>
/// Players' profile pictures: answers at once with the default or a cached picture, downloads missing pictures one at
/// a time and hands each to every caller waiting for it. Pictures stay cached until <see cref="ClearAll"/> (log-out).
/// </summary>
/// <remarks>
/// Main thread only; one per host. A picture id is a social user id (digits) or a full picture address. Addresses come
/// from other players, so only absolute https addresses on the configured picture hosts are fetched, and only pictures
/// of at most <see cref="MaxPictureBytes"/> and <see cref="MaxPictureSide"/> pixels a side are kept; anything else
/// leaves the default picture and queues nothing.
/// </remarks>
public class PhotoManager : Singleton<PhotoManager>
{
    /// <summary>The largest picture file kept.</summary>
    public const int MaxPictureBytes = 1024 * 1024;

    /// <summary>The largest width or height of a picture kept.</summary>
    public const int MaxPictureSide = 1024;

    /// <summary>The longest social user id asked for.</summary>
    public const int MaxSocialIdLength = 32;

    /// <summary>The picture request path of a social user id, {0} the id.</summary>
    public const string PicturePathFormat = "/{0}/picture?g&width=128&height=128";

    private const string LogTag = "Photo";

    /// <summary>The answer to a picture request: true with the downloaded or cached picture, false with the default one.</summary>
    public delegate void GetUserProfileTextureDelegate(bool flag, TextureRef? texture, string id);

    /// <summary>One picture to download.</summary>
    public sealed class ProfileLoadInfo
    {
        /// <summary>The picture id.</summary>
        public string facebookId = string.Empty;

        /// <summary>Whether the id is a social user id or a full address.</summary>
        public FBTextureType textureType;

        /// <summary>Which download this is; an answer carrying another tag is dropped.</summary>
        internal int tag;

        /// <summary>The address being fetched, for stopping it.</summary>
        internal string url = string.Empty;
    }

    /// <summary>Downloads waiting to start, in request order.</summary>
    public readonly List<ProfileLoadInfo> m_listToLoad = [];

    /// <summary>Callers waiting for each picture id, in request order; an entry may be empty.</summary>
    public readonly Dictionary<string, List<GetUserProfileTextureDelegate?>> m_dicCallback = new(StringComparer.Ordinal);

    /// <summary>Downloaded pictures, kept until log-out.</summary>
    public readonly Dictionary<string, TextureRef> m_dicData = new(StringComparer.Ordinal);

    /// <summary>The download in progress, or none.</summary>
    public ProfileLoadInfo? m_activatedData;

    private TextureRef? m_DefaultTexture;
    private TextureRef? m_DefaultTutorialTexture;
    private int m_nextTag;
    private int m_requestCount;

    /// <summary>
    /// The hosts full picture addresses may name; when empty, the host of the asset file server. Compared without
    /// regard to case.
    /// </summary>
    public List<string> PictureHosts { get; } = [];

    /// <summary>The root of plain social picture downloads (an absolute https address); empty when not configured.</summary>
    public string GraphWebRoot { get; set; } = string.Empty;

    /// <summary>How many downloads or graph requests were started since the host began.</summary>
    public int RequestCount => m_requestCount;

    /// <summary>The default picture, loaded on first use.</summary>
    public TextureRef? DefaultTexture => m_DefaultTexture ??= BuiltInText.Resources.Load<TextureRef>(CommonDefine.DefaultProfilePath);

    /// <summary>The tutorial's default picture, loaded on first use.</summary>
    public TextureRef? DefaultTutorialTexture => m_DefaultTutorialTexture ??= BuiltInText.Resources.Load<TextureRef>(CommonDefine.DefaultProfileTutorialPath);

    /// <summary>Asks for the picture <paramref name="id"/>; <paramref name="callback"/> hears at once and again when it arrives.</summary>
    public void GetPhoto(string? id, GetUserProfileTextureDelegate? callback) =>
        GetPhoto(id ?? string.Empty, callback, id is not null && id.Contains("http", StringComparison.Ordinal) ? FBTextureType.IngameURL : FBTextureType.None);

    /// <summary>Asks for the player's own picture: that of the social id linked to the account.</summary>
    public void GetMyPhoto(GetUserProfileTextureDelegate? callback) =>
        GetPhoto(GolfAccountManager.Instance.GetPlatformID(EPlatform.Facebook), callback, FBTextureType.None);

    /// <summary>Withdraws one waiting <paramref name="callback"/> of <paramref name="id"/> and a queued download of it.</summary>
    public void Clear(string? id, GetUserProfileTextureDelegate? callback)
    {
        if (string.IsNullOrEmpty(id))
            return;
        if (m_dicCallback.TryGetValue(id, out var waiting))
        {
            int index = waiting.FindIndex(entry => Equals(entry, callback));
            if (index >= 0)
                waiting.RemoveAt(index);
            if (waiting.Count == 0)
                m_dicCallback.Remove(id);
        }
        // A download that already started is left to finish: its picture is cached for whoever still waits.
        m_listToLoad.RemoveAll(info => info.facebookId == id);
    }

    /// <summary>Forgets every queued download, waiting caller and cached picture, and stops the download in progress.</summary>
    public void ClearAll()
    {
        m_listToLoad.Clear();
        m_dicCallback.Clear();
        foreach (var texture in m_dicData.Values)
            DeleteQuietly(texture.Path);
        m_dicData.Clear();
        if (m_activatedData is { } running)
        {
            if (running.url.Length > 0)
                WWWManager.Instance_noneCreate?.StopWWW(WWWManager.MakePrivateKey(running.url));
            m_activatedData = null;
        }
    }

    /// <summary>The address or graph path a download fetches: empty for none, the id for an address, the picture path for a social id.</summary>
    public static string GetPhotoUrl(ProfileLoadInfo? info) => info switch
    {
        null => string.Empty,
        { textureType: FBTextureType.IngameURL } => info.facebookId,
        _ => string.Format(CultureInfo.InvariantCulture, PicturePathFormat, info.facebookId),
    };

    /// <summary>True for a social user id that may enter a request path: digits only, bounded.</summary>
    public static bool IsSocialId(string id) => id.Length is > 0 and <= MaxSocialIdLength && id.All(char.IsAsciiDigit);

    /// <summary>True when <paramref name="address"/> is an absolute https address on one of the picture hosts.</summary>
    public bool IsAllowedAddress(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps || uri.UserInfo.Length > 0)
            return false;
        IEnumerable<string> hosts = PictureHosts.Count > 0 ? PictureHosts : DefaultHosts();
        return hosts.Any(host => string.Equals(host, uri.Host, StringComparison.OrdinalIgnoreCase));
    }

    private static IEnumerable<string> DefaultHosts()
    {
        string files = AssetManager.Instance_noneCreate?.m_assetBaseUrl ?? string.Empty;
        if (Uri.TryCreate(files, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps)
            yield return uri.Host;
    }

    private void GetPhoto(string id, GetUserProfileTextureDelegate? callback, FBTextureType type)
    {
        if (id.Length == 0)
        {
            callback?.Invoke(false, DefaultTexture, id);
            return;
        }
        if (m_dicData.TryGetValue(id, out var cached))
        {
            callback?.Invoke(true, cached, id);
            return;
        }
        if (!IsFetchable(id, type))
        {
            callback?.Invoke(false, DefaultTexture, id);
            return;
        }
        if (!m_dicCallback.TryGetValue(id, out var waiting))
            m_dicCallback[id] = waiting = [];
        waiting.Add(callback);
        callback?.Invoke(false, DefaultTexture, id);
        if (m_activatedData?.facebookId != id && !m_listToLoad.Exists(info => info.facebookId == id))
            m_listToLoad.Add(new ProfileLoadInfo { facebookId = id, textureType = type });
        StartNext();
    }

    private bool IsFetchable(string id, FBTextureType type)
    {
        if (type == FBTextureType.IngameURL)
            return IsAllowedAddress(id);
        if (!IsSocialId(id))
            return false;
        return UsesGraph() || IsAllowedRoot(GraphWebRoot);
    }

    private static bool UsesGraph() => DataManager.Instance.GetCommonConfig<int>("LoadTextureMethodType") == 0;

    private static bool IsAllowedRoot(string root) =>
        Uri.TryCreate(root, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.UserInfo.Length == 0;

    private void StartNext()
    {
        if (m_activatedData is not null || m_listToLoad.Count == 0)
            return;
        var info = m_listToLoad[0];
        m_listToLoad.RemoveAt(0);
        info.tag = ++m_nextTag;
        m_activatedData = info;
        m_requestCount++;
        int tag = info.tag;
        if (info.textureType == FBTextureType.IngameURL)
        {
            info.url = info.facebookId;
            WWWManager.Instance.LoadWWWAsync(DownLoadTypes.Texture, info.url, obj => OnDownloaded(tag, WWWManager.IsSuccessWWWObject(obj) ? obj.Bytes : null));
        }
        else if (UsesGraph())
        {
            GolfAccountManager.Instance.DetailServices.Platform.Social.GraphGet(GetPhotoUrl(info), reply => OnDownloaded(tag, reply.IsError ? null : reply.Picture));
        }
        else
        {
            info.url = GraphWebRoot.TrimEnd('/') + "/" + info.facebookId + "/picture?g&width=128&height=128";
            WWWManager.Instance.LoadWWWAsync(DownLoadTypes.Texture, info.url, obj => OnDownloaded(tag, WWWManager.IsSuccessWWWObject(obj) ? obj.Bytes : null));
        }
    }

    private void OnDownloaded(int tag, byte[]? bytes)
    {
        // An answer for a download that ClearAll forgot belongs to nobody now; the download in progress is another's.
        if (m_activatedData is not { } info || info.tag != tag)
            return;
        m_activatedData = null;
        if (bytes is not null && Keep(info.facebookId, bytes) is { } texture)
        {
            if (m_dicData.Remove(info.facebookId, out var older))
                DeleteQuietly(older.Path);
            m_dicData[info.facebookId] = texture;
            if (m_dicCallback.Remove(info.facebookId, out var waiting))
            {
                foreach (var callback in waiting)
                    callback?.Invoke(true, texture, info.facebookId);
            }
        }
        StartNext();
    }

    private static TextureRef? Keep(string id, byte[] bytes)
    {
        if (bytes.Length > MaxPictureBytes || WebTexture.TryDecode(bytes) is not { } picture
            || picture.Width > MaxPictureSide || picture.Height > MaxPictureSide)
        {
            Log.Warning(LogTag, $"a profile picture of {bytes.Length} bytes was refused");
            return null;
        }
        // Pictures are drawn from files; the name is a hash, so no id or address reaches the path.
        string folder = Path.Combine(GameServices.Host.TemporaryCacheFolder, "photos");
        string hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)))[..32];
        string path = Path.Combine(folder, $"{hash}-{Guid.NewGuid():N}.{picture.Format}");
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(LogTag, "a profile picture could not be kept: " + e.Message);
            return null;
        }
        return new TextureRef(path, picture.Width, picture.Height);
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A picture file still open by the window goes with the cache folder later.
        }
    }
}
