namespace VORN.Engine.Utility;

/// <summary>How <see cref="JsonConvert"/> reads and writes a declared type.</summary>
public enum EDataType
{
    /// <summary>Not supported.</summary>
    None = 0,

    /// <summary>A primitive, nullable or other structure.</summary>
    Value = 1,

    /// <summary>An enumeration.</summary>
    Enum = 2,

    /// <summary>A non-generic class.</summary>
    Class = 3,

    /// <summary>Text.</summary>
    String = 4,

    /// <summary>An array.</summary>
    Array = 5,

    /// <summary>The generic list.</summary>
    List = 6,

    /// <summary>The generic dictionary.</summary>
    Dictionary = 7,

    /// <summary>The generic key/value pair structure.</summary>
    KeyValuePair = 8,

    /// <summary>Count of the members above.</summary>
    Max = 9,
}
