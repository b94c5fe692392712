using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Account;

// Where a player's tutorial road stands. The steps are kept in the account store, so that a restart of the server
// resumes it; an account seen for the first time starts at no step, past the shot tutorial when told so, or (the
// sample account, a player some way into the game) with every step done.
public sealed partial class AccountService
{
    /// <summary>New accounts start past the shot tutorial, at <see cref="EFTUEStep.FirstStageWithAI"/>, for runs that are about something else.</summary>
    public bool StartPastTutorial { get; set; }

    /// <summary>Sets the main tutorial step of <paramref name="pid"/> as it stands, stored too; a test's way to put an account anywhere on the road.</summary>
    /// <remarks>Takes effect at the account's next login or tutorial notice.</remarks>
    public void SetTutorialStep(long pid, EFTUEStep step)
    {
        PlayerState player;
        lock (m_Lock)
        {
            if (!m_Players.TryGetValue(pid, out player!))
                m_Players[pid] = player = _LoadPlayer(pid);
            player.TutorialStep = (int)step;
        }
        _StoreTutorial(player);
    }

    // Under the lock: the stored nickname and steps, or the starting ones of a first login (the steps stored at once).
    private PlayerState _LoadPlayer(long pid)
    {
        var player = new PlayerState { PID = pid, Nickname = pid.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        if (m_Login.Accounts.NicknameOf(pid) is { } name)
            (player.Nickname, player.NicknameChangeCount) = name;
        if (m_Login.Accounts.PushPolicyOf(pid) is { } push)
        {
            (player.AllowPush, player.AllowNightPush) = push;
            player.PushPolicyAnswered = true;
        }
        if (m_Login.Accounts.TutorialOf(pid) is { } stored)
        {
            player.TutorialStep = stored.Step;
            player.SubTutorialSteps.UnionWith(stored.SubSteps);
            return player;
        }
        if (SampleAccount)
        {
            player.TutorialStep = (int)EFTUEStep.TutorialOneStepComplete;
            player.SubTutorialSteps.UnionWith(Enum.GetValues<EFTUESubStep>().Where(static s => s != EFTUESubStep.None).Select(static s => (int)s));
        }
        else if (StartPastTutorial)
        {
            player.TutorialStep = (int)EFTUEStep.FirstStageWithAI;
        }
        _StoreTutorial(player);
        return player;
    }

    private void _StoreTutorial(PlayerState player)
    {
        int step;
        int[] subSteps;
        lock (m_Lock)
        {
            step = player.TutorialStep;
            subSteps = [.. player.SubTutorialSteps];
        }
        m_Login.Accounts.StoreTutorial(player.PID, step, subSteps);
    }
}
