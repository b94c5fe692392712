using GolfGame.Game.Account;

namespace GolfGame.Game.Results;

// Where play records kept by the game server are fetched from: the record file host's base address, a setting that
// ends in a slash; a record's path is appended to it as it is.
public partial class ReplayManager
{
    /// <summary>The folder of the record file host under the resource server's address.</summary>
    public const string RecordFolderPath = "/replays/";

    private static string? s_RecordFileBaseAddress;

    /// <summary>
    /// The record file host's base address (https, ending in "/"); by default the record folder of the resource
    /// server the client checks in with. Setting an address that is not https, or none, goes back to that default.
    /// </summary>
    public static string RecordFileBaseAddress
    {
        get => s_RecordFileBaseAddress ?? _DefaultRecordFileBaseAddress();
        set => s_RecordFileBaseAddress = IsLoadableUrl(value) ? (value.EndsWith('/') ? value : value + "/") : null;
    }

    /// <summary>The address of a record kept under <paramref name="path"/>; empty for no path.</summary>
    public static string RecordAddress(string? path) => string.IsNullOrEmpty(path) ? string.Empty : RecordFileBaseAddress + path;

    private static string _DefaultRecordFileBaseAddress() =>
        Uri.TryCreate(GolfNetworkManager.ResourceServerCheckURL, UriKind.Absolute, out var server)
            ? server.GetLeftPart(UriPartial.Authority) + RecordFolderPath
            : "https://127.0.0.1" + RecordFolderPath;
}
