namespace GolfGame.Game.Match;

// What the shoot-out phase changes in the match phase's turn loop.
public partial class PhaseGolf
{
    /// <summary>The turn banner is the shoot-out's, counting the shoot-out's own rounds.</summary>
    protected virtual bool IsShootOutBanner => false;
}
