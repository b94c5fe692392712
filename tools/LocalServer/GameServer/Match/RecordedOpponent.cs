using Galloran.Shared;
using VORN.Engine.Utility;

namespace GolfGame.LocalServer.GameServer.Match;

/// <summary>
/// A recorded player that a lone join is paired with: its id, the kind of AI match, the recorded map and the
/// addresses of its play record and (when there is one) its shoot-out record on the file endpoint.
/// </summary>
public sealed class RecordedOpponent
{
    /// <summary>Creates the choice; the kind must be a recorded one and both addresses absolute https.</summary>
    /// <exception cref="ArgumentException">Another kind, a map of 0 or less, or an address that is not absolute https.</exception>
    public RecordedOpponent(long pid, EMatchingAIType aiType, int mapID, Uri playRecord, Uri? shootOutRecord = null)
    {
        ArgumentNullException.ThrowIfNull(playRecord);
        if (aiType is not (EMatchingAIType.Tutorial or EMatchingAIType.BasedOnPlayer))
            throw new ArgumentException("A recorded opponent is a tutorial or a player-based AI match.", nameof(aiType));
        if (mapID <= 0)
            throw new ArgumentException("A recorded opponent plays a map.", nameof(mapID));
        if (!IsHttps(playRecord) || (shootOutRecord is not null && !IsHttps(shootOutRecord)))
            throw new ArgumentException("Record addresses are absolute https addresses.", nameof(playRecord));
        PID = pid;
        AIType = aiType;
        MapID = mapID;
        PlayRecord = playRecord;
        ShootOutRecord = shootOutRecord;
    }

    public long PID { get; }

    public EMatchingAIType AIType { get; }

    public int MapID { get; }

    public Uri PlayRecord { get; }

    public Uri? ShootOutRecord { get; }

    /// <summary>A packed record whose file name starts so is a whole match's; its shoot-out, if any, has the same name after "shoot-out".</summary>
    public const string MatchRecordPrefix = "full-match";

    private const string ShootOutRecordPrefix = "shoot-out";

    /// <summary>
    /// The player-based recorded opponents of the packed whole-match records in <paramref name="folder"/>
    /// (full-match*.bytes), each on the map and as the player its record names, served under
    /// <paramref name="address"/>; a record that does not read, or names no player or map, is left out.
    /// </summary>
    public static List<RecordedOpponent> LoadFolder(string folder, Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        var opponents = new List<RecordedOpponent>();
        if (!Directory.Exists(folder))
            return opponents;
        foreach (var path in Directory.GetFiles(folder, MatchRecordPrefix + "*.bytes").Order(StringComparer.Ordinal))
        {
            CMatchPlayRecordInfo? record;
            try
            {
                record = CCompressedJsonReader.Read<CMatchPlayRecordInfo>(File.ReadAllBytes(path));
            }
            catch (Exception e) when (e is InvalidDataException or System.Text.Json.JsonException or IOException)
            {
                continue;
            }
            if (record is not { PID: > 0, MapID: > 0 })
                continue;
            var name = Path.GetFileName(path);
            var shootOut = ShootOutRecordPrefix + name[MatchRecordPrefix.Length..];
            opponents.Add(new RecordedOpponent(record.PID, EMatchingAIType.BasedOnPlayer, record.MapID, new Uri(address, name),
                File.Exists(Path.Combine(folder, shootOut)) ? new Uri(address, shootOut) : null));
        }
        return opponents;
    }

    private static bool IsHttps(Uri uri) => uri.IsAbsoluteUri && uri.Scheme == Uri.UriSchemeHttps;
}
