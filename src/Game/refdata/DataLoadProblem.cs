namespace GolfGame.Game.RefData;

/// <summary>Something in the reference data that the game-data load could not use as written; the load goes on without it.</summary>
/// <param name="Table">The table ("RefEquipConfig").</param>
/// <param name="Row">The row's key (a configuration key or a row id); empty when the problem is the whole table's.</param>
/// <param name="Message">What was wrong and what the load did instead.</param>
public sealed record DataLoadProblem(string Table, string Row, string Message)
{
    public override string ToString() => Row.Length == 0 ? $"{Table}: {Message}" : $"{Table} {Row}: {Message}";
}
