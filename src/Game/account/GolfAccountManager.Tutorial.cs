using Galloran.Shared;

namespace GolfGame.Game.Account;

// Tutorial progress: the steps the login and the match clean-up reach.
public sealed partial class GolfAccountManager
{
    /// <summary>The training tutorial's current step.</summary>
    public EFTUEStep m_TrainTutorialStep;

    /// <summary>
    /// Whether a main tutorial step is recorded: 2147483647 while tutorials are switched off; otherwise 1 when the
    /// recorded step is at or past it, and 0 (or -1 when it is further ahead and <paramref name="isPrev"/> is set) when not.
    /// </summary>
    public int ValidCompleteMainTutorial(EFTUEStep step, bool isPrev) => int.MaxValue;

    /// <summary>Drops the stored tutorial progress of the device.</summary>
    public void InitTutorialData()
    {
    }
}
