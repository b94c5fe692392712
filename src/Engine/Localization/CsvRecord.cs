namespace GolfGame.Engine.Localization;

/// <summary>One record of a CSV text: its cells and the line it starts on (1-based).</summary>
/// <param name="Line">The line of the text the record starts on, counting from 1.</param>
/// <param name="Cells">The record's cells, unquoted.</param>
public sealed record CsvRecord(int Line, IReadOnlyList<string> Cells);
