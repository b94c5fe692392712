namespace VORN.ReferenceTable;

/// <summary>Converts a cell's text to a value of one column type.</summary>
public delegate bool CRefCellParser<T>(ReadOnlySpan<char> cell, out T value);
