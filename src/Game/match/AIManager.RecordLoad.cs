using Galloran.Shared;

namespace GolfGame.Game.Match;

// Reading a recorded opponent's downloaded files. The playback side decodes them; until it does, the readers are
// settable so that a set-up can be driven with a record of its choosing.
public partial class AIManager
{
    /// <summary>Reads a recorded match file; none when the bytes are not one.</summary>
    public Func<byte[], CMatchPlayRecordInfo?> PlaydataReader { get; set; } = _ => null;

    /// <summary>Reads a recorded shoot-out file; none when the bytes are not one.</summary>
    public Func<byte[], CShootOutPlayRecordInfo?> ShootoutReader { get; set; } = _ => null;

    /// <summary>The recorded match in <paramref name="bytes"/>; none for no bytes or an invalid record.</summary>
    public CMatchPlayRecordInfo? PlaydataLoad(byte[]? bytes) => bytes is { Length: > 0 } ? PlaydataReader(bytes) : null;

    /// <summary>The recorded shoot-out in <paramref name="bytes"/>; none for no bytes or an invalid record.</summary>
    public CShootOutPlayRecordInfo? ShootoutLoad(byte[]? bytes) => bytes is { Length: > 0 } ? ShootoutReader(bytes) : null;
}
