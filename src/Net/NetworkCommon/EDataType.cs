namespace VORN.Engine.NetworkCommon;

/// <summary>How <see cref="CBinaryConverter"/> encodes a declared type.</summary>
public enum EDataType
{
    /// <summary>Not supported.</summary>
    None = 0,

    /// <summary>A primitive value type or a nullable one.</summary>
    Value = 1,

    /// <summary>An enumeration or a nullable enumeration.</summary>
    Enum = 2,

    /// <summary>A non-generic class: a record.</summary>
    Class = 3,

    /// <summary>Text.</summary>
    String = 4,

    /// <summary>An array.</summary>
    Array = 5,

    /// <summary>The generic list.</summary>
    List = 6,

    /// <summary>The generic dictionary.</summary>
    Dictionary = 7,

    /// <summary>Count of the members above.</summary>
    Max = 8,
}
