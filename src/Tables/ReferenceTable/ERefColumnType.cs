namespace VORN.ReferenceTable;

/// <summary>The cell types a reference-table column can have.</summary>
public enum ERefColumnType
{
    Bool,
    Byte,
    Short,
    Int,
    Long,
    Float,
    String,
    DateTime,
}
