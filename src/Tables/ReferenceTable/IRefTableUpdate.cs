namespace VORN.ReferenceTable;

/// <summary>The parsed rows of one table, ready to replace the registered ones.</summary>
public interface IRefTableUpdate
{
    /// <summary>The table the rows belong to.</summary>
    IRefTable Table { get; }

    /// <summary>The number of rows read.</summary>
    int RowCount { get; }

    /// <summary>Replaces the table's rows by these as a whole.</summary>
    void Commit();
}
