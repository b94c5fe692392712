namespace VORN.ReferenceTable;

/// <summary>A row of RefABTestConfig: the default group of one A/B test, used while the remote configuration gives none.</summary>
public class CRefABTestConfig
{
    /// <summary>Key: test id.</summary>
    public int ID { get; set; }

    /// <summary>value.</summary>
    public int DefaultGroup { get; set; }
}
