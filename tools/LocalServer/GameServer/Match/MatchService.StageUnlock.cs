using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Match;

// The stages a match's trophies unlock; the account service decides which, and what the unlock activates.
public sealed partial class MatchService
{
    /// <summary>
    /// Unlocks for a player the stages the trophies stored after a match now reach, and answers the notices of what
    /// the unlock activated; they follow the stage-record push. Unset: no match unlocks a stage.
    /// </summary>
    public Func<long, IEnumerable<CProtocolData>>? StageUnlock { get; set; }
}
