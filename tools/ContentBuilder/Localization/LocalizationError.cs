namespace GolfGame.ContentBuilder.Localization;

/// <summary>A problem in a terms file.</summary>
/// <param name="FileName">The terms file.</param>
/// <param name="Line">The line of the row, counted from 1.</param>
/// <param name="Column">The column, counted from 1; 0 when the problem is the row's.</param>
/// <param name="Message">What is wrong.</param>
public sealed record LocalizationError(string FileName, int Line, int Column, string Message)
{
    public override string ToString() => Column == 0 ? $"{FileName}({Line}): {Message}" : $"{FileName}({Line},{Column}): {Message}";
}
