using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Quest;

/// <summary>
/// What one finished match adds to a quest of each condition. The local server follows neither shots nor equipment
/// skills, so the conditions about the equipment played with count every match played, and the ones about a good
/// round count a win; conditions not listed count nothing.
/// </summary>
public static class QuestCounting
{
    /// <summary>A finished match as the counting sees it.</summary>
    public readonly record struct MatchEnd(int StageID, bool IsWin);

    private static readonly Dictionary<EQuestConditionType, Func<MatchEnd, int>> s_Counts = new()
    {
        [EQuestConditionType.PlayMatch] = static _ => 1,
        [EQuestConditionType.Winner] = static m => m.IsWin ? 1 : 0,
        [EQuestConditionType.UnderPar] = static m => m.IsWin ? 1 : 0,
        [EQuestConditionType.UseBallWithSkill] = static _ => 1,
        [EQuestConditionType.UseClubWithSkill] = static _ => 1,
    };

    /// <summary>What <paramref name="match"/> adds to a quest of <paramref name="condition"/>.</summary>
    public static int Count(int condition, MatchEnd match) =>
        s_Counts.TryGetValue((EQuestConditionType)condition, out var count) ? count(match) : 0;
}
