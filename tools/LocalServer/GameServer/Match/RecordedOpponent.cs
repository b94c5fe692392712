using Galloran.Shared;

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

    private static bool IsHttps(Uri uri) => uri.IsAbsoluteUri && uri.Scheme == Uri.UriSchemeHttps;
}
