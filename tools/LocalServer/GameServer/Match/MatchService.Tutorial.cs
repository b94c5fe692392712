using System.Globalization;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Match;

// The first match after the shot tutorial: a join on the tutorial stage is paired at once with the recorded
// tutorial opponent, whoever else waits, so that a new player never waits in a queue for it.
public sealed partial class MatchService
{
    /// <summary>The recorded opponent of the tutorial stage's matches; without one that stage pairs as any other.</summary>
    public RecordedOpponent? TutorialOpponent { get; set; }

    /// <summary>The tutorial stage ("FirstGame_StageID" of the sample tables found upwards from the working folder; 0 when none).</summary>
    public int TutorialStageID { get; set; } = _FindTutorialStage();

    private bool _IsTutorialJoin(int stageID) => TutorialOpponent is not null && stageID > 0 && stageID == TutorialStageID;

    /// <summary>The tutorial stage of the tables in <paramref name="refDataFolder"/>; 0 when the table or the value is missing.</summary>
    public static int TutorialStageOf(string refDataFolder)
    {
        string path = Path.Combine(refDataFolder, "RefFTUEConfig.txt");
        if (!File.Exists(path))
            return 0;
        foreach (string line in File.ReadLines(path).Skip(1))
        {
            var cells = line.Split(';');
            if (cells.Length >= 2 && cells[0] == "FirstGame_StageID" && int.TryParse(cells[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int stage))
                return stage;
        }
        return 0;
    }

    private static int _FindTutorialStage()
    {
        string? folder = StarterAccount.FindSampleRefDataFolder();
        return folder is null ? 0 : TutorialStageOf(folder);
    }
}
