using System.Globalization;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Web;

/// <summary>The types and folder shared by every data-file version manager.</summary>
public static class BaseVersionManager
{
    /// <summary>The extension of table archives.</summary>
    public const string REFSFILE_EXTENTION = ".refs";

    /// <summary>The kind of a data file.</summary>
    public enum VersionType
    {
        None = 0,

        /// <summary>The reference-table archive.</summary>
        Resource = 1,

        /// <summary>The bundle version list.</summary>
        Asset = 2,
    }

    /// <summary>The folder saved version files live in (the temporary cache), ending in the directory separator.</summary>
    public static string GetVersionFilePath() => GameServices.Host.TemporaryCacheFolder + Path.DirectorySeparatorChar;

    /// <summary>The versions of one kind.</summary>
    public sealed class VersionData
    {
        /// <summary>The packaged copy's version; 0 when the packaged version text does not give it.</summary>
        public int attached;

        /// <summary>The version to use this run, from the server's file name; 0 until a run asks.</summary>
        public int download;

        /// <summary>The revision given with a table request, else the download version.</summary>
        public int revision;

        /// <summary>".refs" or ".av".</summary>
        public string extension = string.Empty;

        /// <summary>The attached version in decimal and the extension.</summary>
        public string GetAttachedFileName() => attached.ToString(CultureInfo.InvariantCulture) + extension;

        /// <summary>Sets the extension and zeroes the numbers.</summary>
        public void Init(string ext)
        {
            extension = ext;
            attached = download = revision = 0;
        }
    }

    /// <summary>One queued file.</summary>
    public sealed class DownloadData
    {
        /// <summary>The kind.</summary>
        public VersionType type;

        /// <summary>The version fetched; 0 for a packaged copy.</summary>
        public int target_version;

        /// <summary>Where it is fetched from: a saved copy, the packaged copy or the server.</summary>
        public string target_url = string.Empty;

        /// <summary>Failed attempts so far.</summary>
        public int try_count;

        /// <summary>The server's address of a target version, fetched again when the saved copy proves damaged; empty for a packaged copy.</summary>
        public string server_url = string.Empty;
    }
}
