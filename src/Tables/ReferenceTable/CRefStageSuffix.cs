namespace VORN.ReferenceTable;

/// <summary>A row of RefStageSuffix: the modifiers of a stage: three kind and value pairs.</summary>
public class CRefStageSuffix
{
    /// <summary>Stage (key).</summary>
    public int stageID { get; set; }

    /// <summary>Kind of the first modifier, an ESuffixType value.</summary>
    public byte suffixType1 { get; set; }

    /// <summary>Value of the first modifier.</summary>
    public int suffuxValue1 { get; set; }

    /// <summary>Kind of the second modifier.</summary>
    public byte suffixType2 { get; set; }

    /// <summary>Value of the second modifier.</summary>
    public int suffuxValue2 { get; set; }

    /// <summary>Kind of the third modifier.</summary>
    public byte suffixType3 { get; set; }

    /// <summary>Value of the third modifier.</summary>
    public int suffuxValue3 { get; set; }
}
