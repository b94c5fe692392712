using System.Globalization;

namespace GolfGame.LocalServer.GameServer;

/// <summary>
/// The profile pictures of the sample players this server makes up (ranking rivals, tournament groups, the sample
/// friends, clan members, the kingdom and arena sample leaders): a picture address on the file server, chosen by the player's id, so that one
/// player keeps one face in every list. Real accounts keep the picture id of their own social link.
/// </summary>
/// <remarks>Thread-safe: set once at start, read from the sessions' threads.</remarks>
public sealed class SamplePortraits
{
    /// <summary>The served pictures' paths under the file server's folder, "{0}" their number from 1.</summary>
    public const string PathFormat = "photos/sample_{0:00}.png";

    private volatile string[] m_Addresses = [];

    /// <summary>
    /// Takes the pictures of <paramref name="filesFolder"/> (numbered from 1 with no gap) at their addresses under
    /// <paramref name="filesAddress"/>; none when the folder holds none.
    /// </summary>
    public void Serve(Uri filesAddress, string filesFolder)
    {
        ArgumentNullException.ThrowIfNull(filesAddress);
        var addresses = new List<string>();
        for (int number = 1; ; number++)
        {
            string path = string.Format(CultureInfo.InvariantCulture, PathFormat, number);
            if (!File.Exists(Path.Combine(filesFolder, path)))
                break;
            addresses.Add(new Uri(filesAddress, path).ToString());
        }
        m_Addresses = [.. addresses];
    }

    /// <summary>How many pictures are served.</summary>
    public int Count => m_Addresses.Length;

    /// <summary>The picture id of the sample player <paramref name="pid"/>; empty when no picture is served.</summary>
    public string Of(long pid)
    {
        string[] addresses = m_Addresses;
        return addresses.Length == 0 ? string.Empty : addresses[(int)((pid % addresses.Length + addresses.Length) % addresses.Length)];
    }
}
