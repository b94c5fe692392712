using Galloran.Shared;
using GolfGame.Game.Match;

namespace GolfGame.Game.InGame;

/// <summary>The shoot-out half of a recorded play: the recorded shoot-out (shared) and its turn record.</summary>
public class UserPlayDataShootout
{
    /// <summary>The recorded shoot-out turn.</summary>
    public CShootOutPlayRecordInfo? RecordShootOutData { get; set; }

    /// <summary>The turn record built from the recorded shoot-out turn.</summary>
    public PlayTurnInfo? PlayShootoutInfo { get; set; }
}
