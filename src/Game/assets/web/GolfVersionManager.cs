using GolfGame.Engine.Web;

namespace GolfGame.Game.Assets.Web;

/// <summary>The game's data-file version manager: fetches through the web download manager and records versions in <see cref="ClientVersion"/>.</summary>
public sealed class GolfVersionManager : BaseVersionManager<GolfVersionManager>
{
    /// <summary>Before the resource query: when the saved table archive named by the stored file name is gone, only the built-in tables count.</summary>
    public void CheckDownLoadVersion()
    {
        if (ClientVersion.ResFileName.Length > 0 && SavedArchivePath() is null)
            ClientVersion.ResVersion = ClientVersion.BuiltInResVersion;
    }

    /// <summary>The saved table archive that the stored file name names, or null when there is none on disk.</summary>
    public static string? SavedArchivePath()
    {
        string name = ClientVersion.ResFileName;
        if (name.Length == 0 || !PlainFileName.IsPlain(name))
            return null;
        string path = BaseVersionManager.GetVersionFilePath() + name + BaseVersionManager.REFSFILE_EXTENTION;
        return File.Exists(path) ? path : null;
    }

    /// <inheritdoc />
    public override void SendWWW(string url, Action<WebRequest?> callback, Action<float> progress) =>
        WWWManager.Instance.LoadWWWAsync(DownLoadTypes.None, url, obj => callback(obj.www), progress);

    /// <inheritdoc />
    public override void CompleteDownload(BaseVersionManager.VersionType type, int target_version, string file_name)
    {
        if (type == BaseVersionManager.VersionType.Asset)
        {
            ClientVersion.ABVersion = target_version;
        }
        else if (type == BaseVersionManager.VersionType.Resource)
        {
            ClientVersion.ResVersion = target_version;
            ClientVersion.ResFileName = file_name;
        }
    }

    /// <inheritdoc />
    public override bool DownloadError(string url, bool retry, Action<WebRequest?> callback, Action<float> progress)
    {
        WWWManager.Instance.DeleteWWW(WWWManager.MakePrivateKey(url));
        if (retry)
            SendWWW(url, callback, progress);
        return retry;
    }
}
