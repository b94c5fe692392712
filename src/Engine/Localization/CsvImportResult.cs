namespace GolfGame.Engine.Localization;

/// <summary>What a CSV import did.</summary>
/// <param name="ImportedTerms">The number of rows whose terms were written.</param>
/// <param name="SkippedLines">The lines of the rows that were passed over (a wrong number of cells or no key).</param>
/// <param name="HeaderAccepted">False when the header had no "Key" column, so nothing was imported.</param>
public sealed record CsvImportResult(int ImportedTerms, IReadOnlyList<int> SkippedLines, bool HeaderAccepted);
