namespace VORN.ReferenceTable;

/// <summary>A row of RefLoadingTip: tips shown on the matching screen.</summary>
public class CRefLoadingTip
{
    /// <summary>Tip id (key).</summary>
    public int ID { get; set; }

    /// <summary>Match kind the tip belongs to, a CommonDefine.MatchTypes value; 0 makes the tip eligible for every match kind.</summary>
    public int contentsType { get; set; }

    /// <summary>Localization key of the tip text.</summary>
    public string? loadingTipName { get; set; }

    /// <summary>Weight of the tip in the random draw.</summary>
    public int proc { get; set; }
}
