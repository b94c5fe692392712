using GolfGame.Game.Results;

namespace GolfGame.Game.Tests.Results.Replay;

/// <summary>The replay service over the sample tables (favourite maximum 20), the signed-in player 7.</summary>
public abstract class ReplayScene : ResultsScene
{
    protected ReplayScene()
    {
        Replays.LoadData();
    }

    protected static ReplayManager Replays => ReplayManager.Instance;

    /// <summary>An address whose download would only start on a later frame: a load stays pending while the test runs.</summary>
    protected const string PendingUrl = "https://127.0.0.1:9/pending.record";

    /// <summary>Makes <paramref name="record"/> the current one as a load of <paramref name="turn"/> would; returns the callback's answers.</summary>
    protected static List<bool> Accept(Galloran.Shared.CMatchReplayRecordInfo record, int turn = 0)
    {
        var answers = new List<bool>();
        if (turn > 0)
            Replays.LoadReplayData(PendingUrl, turn, (_, ok) => answers.Add(ok));
        else
            Replays.LoadReplayData(PendingUrl, (_, ok) => answers.Add(ok));
        Replays.OnCompleteDownload(PendingUrl, record, turn);
        return answers;
    }
}
