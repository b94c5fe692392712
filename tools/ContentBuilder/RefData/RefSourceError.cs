namespace GolfGame.ContentBuilder.RefData;

/// <summary>A problem in a table source file.</summary>
/// <param name="FileName">The source file.</param>
/// <param name="Line">The line, counted from 1; 0 when the problem is the whole file's.</param>
/// <param name="Column">The column, counted from 1; 0 when the problem is not one cell's.</param>
/// <param name="Message">What is wrong.</param>
public sealed record RefSourceError(string FileName, int Line, int Column, string Message)
{
    public override string ToString() => Line == 0
        ? $"{FileName}: {Message}"
        : Column == 0 ? $"{FileName}({Line}): {Message}" : $"{FileName}({Line},{Column}): {Message}";
}
