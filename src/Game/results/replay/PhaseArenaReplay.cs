using GolfGame.Game.InGame;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;

namespace GolfGame.Game.Results.Replay;

/// <summary>
/// The arena replay's play phase: one recorded golfer's strokes on its hole, played as the replay plays a match, on
/// the arena's single-card layout; the hole decides the end, and an arena replay always ends in the result phase.
/// </summary>
/// <remarks>Main thread only; it overrides only what differs from <see cref="PhaseReplay"/>.</remarks>
public class PhaseArenaReplay : PhaseReplay
{
    /// <summary>The arena layout: the one golfer on the first card, the others empty.</summary>
    protected override void SetIntroProfiles(PanelInGameUI? screen, GolfPlayer? first, GolfPlayer? second) => screen?.SetProfile_Arena(first, second);

    /// <summary>An arena record plays its hole to the end: it has no single-turn choice.</summary>
    protected override bool EndsAfterTheStroke => false;

    /// <summary>
    /// The hole ends at the record's last stroke: an arena play stopped by its stroke limit is not holed, and the
    /// course's own maximum would wait for strokes that were never recorded.
    /// </summary>
    protected override void ResetRegularRound()
    {
        base.ResetRegularRound();
        if (ReplayManager.Instance.CurrReplayData_Arena?.TurnPlayInfos is { Count: > 0 } turns)
        {
            var players = GolfPlayerManager.Instance;
            players.MaxRound = Math.Min(players.MaxRound, turns.Count);
        }
    }

    /// <summary>An arena record has no shoot-out, whatever an earlier replay left in the replay manager.</summary>
    protected override bool HasShootoutPart => false;
}
