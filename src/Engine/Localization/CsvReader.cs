using System.Text;
using GolfGame.Engine.Assets;

namespace GolfGame.Engine.Localization;

/// <summary>
/// Splits CSV text into records: cells separated by commas, records by line breaks (CR, LF or CRLF); a cell in double
/// quotes may hold commas, line breaks and doubled quotes. A leading byte-order mark is ignored, empty lines are skipped.
/// </summary>
public static class CsvReader
{
    private const int BUDGET_CHECK_CHARS = 16 * 1024;

    /// <summary>The longest cell a read within a budget takes: many times the longest text a game term holds.</summary>
    public const int MaxBudgetedCellChars = 1024 * 1024;

    /// <summary>The records of <paramref name="text"/>, in order.</summary>
    public static List<CsvRecord> Read(string text) => Read(text, null);

    /// <summary>The records of <paramref name="text"/>, in order, read within <paramref name="budget"/> when one is given.</summary>
    /// <exception cref="InvalidDataException">The records take more than <paramref name="budget"/>, or a cell is longer
    /// than <see cref="MaxBudgetedCellChars"/> (only when a budget is given).</exception>
    public static List<CsvRecord> Read(string text, ReadBudget? budget)
    {
        ArgumentNullException.ThrowIfNull(text);
        var records = new List<CsvRecord>();
        var cells = new List<string>();
        var cell = new StringBuilder();
        int i = text.Length > 0 && text[0] == '\uFEFF' ? 1 : 0;
        int line = 1;
        int recordLine = 1;
        bool inQuotes = false;
        bool cellWasQuoted = false;
        bool recordHasContent = false;

        void EndCell()
        {
            // The cell's text is copied out whole at once: asked before the copy, not after it.
            budget?.Take(2L * cell.Length, "The CSV table");
            cells.Add(cell.ToString());
            cell.Clear();
            cellWasQuoted = false;
        }

        void EndRecord()
        {
            EndCell();
            // A line with nothing on it is no record; a line holding only "" is one empty cell.
            if (recordHasContent || cells.Count > 1)
                records.Add(new CsvRecord(recordLine, cells.ToArray()));
            cells.Clear();
            recordHasContent = false;
        }

        for (; i < text.Length; i++)
        {
            // Cells and records cost many times their characters: asked often enough to stop near the bound.
            if ((i & (BUDGET_CHECK_CHARS - 1)) == 0)
                budget?.Take(0, "The CSV table");
            char c = text[i];
            if (budget is not null && cell.Length >= MaxBudgetedCellChars)
                throw new InvalidDataException($"The CSV table has a cell longer than {MaxBudgetedCellChars} characters (line {line})");
            if (inQuotes)
            {
                if (c == '"')
                {
                    if (i + 1 < text.Length && text[i + 1] == '"')
                    {
                        cell.Append('"');
                        i++;
                    }
                    else
                    {
                        inQuotes = false;
                    }
                }
                else
                {
                    if (c == '\n' || (c == '\r' && (i + 1 >= text.Length || text[i + 1] != '\n')))
                        line++;
                    cell.Append(c);
                }
                continue;
            }

            switch (c)
            {
                case '"' when cell.Length == 0 && !cellWasQuoted:
                    inQuotes = true;
                    cellWasQuoted = true;
                    recordHasContent = true;
                    break;
                case ',':
                    recordHasContent = true;
                    EndCell();
                    break;
                case '\r':
                case '\n':
                    if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n')
                        i++;
                    EndRecord();
                    line++;
                    recordLine = line;
                    break;
                default:
                    recordHasContent = true;
                    cell.Append(c);
                    break;
            }
        }
        if (recordHasContent || cells.Count > 0 || cell.Length > 0)
            EndRecord();
        return records;
    }
}
