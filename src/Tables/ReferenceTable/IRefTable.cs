using System.Diagnostics.CodeAnalysis;

namespace VORN.ReferenceTable;

/// <summary>One table of the registry, seen without its row type: what the loader and the content tools need.</summary>
public interface IRefTable
{
    /// <summary>The table's name: its archive entry's name without extension ("RefBall").</summary>
    string Name { get; }

    /// <summary>True when rows that share a key form one list; false when a key has one row.</summary>
    bool IsGrouped { get; }

    /// <summary>The columns in cell order.</summary>
    IReadOnlyList<IRefColumn> Columns { get; }

    /// <summary>The position of the key column.</summary>
    int KeyColumnIndex { get; }

    /// <summary>The number of keys currently registered.</summary>
    int Count { get; }

    /// <summary>
    /// Reads the text of the table's archive entry into new rows without changing the registered ones;
    /// <see cref="IRefTableUpdate.Commit"/> swaps them in.
    /// </summary>
    bool TryParse(string text, [NotNullWhen(true)] out IRefTableUpdate? update, [NotNullWhen(false)] out CRefLoadError? error);

    /// <summary>
    /// As <see cref="TryParse(string, out IRefTableUpdate?, out CRefLoadError?)"/>, within the budget of the archive
    /// being read: a table whose rows would take more fails at the row where the budget ran out.
    /// </summary>
    bool TryParse(string text, GolfGame.Tables.ArchiveReadBudget budget, [NotNullWhen(true)] out IRefTableUpdate? update, [NotNullWhen(false)] out CRefLoadError? error);
}
