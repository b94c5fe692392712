namespace VORN.ReferenceTable;

/// <summary>A row of RefRushDivision: coin-rush divisions; read by nothing.</summary>
public class CRefRushDivision
{
    /// <summary>Division id (key).</summary>
    public int ID { get; set; }

    /// <summary>Players in one coin-rush group.</summary>
    public int groupUserCnt { get; set; }

    /// <summary>Fewest trophies of the division.</summary>
    public int trophyMin { get; set; }

    /// <summary>Most trophies of the division.</summary>
    public int trophyMax { get; set; }

    /// <summary>Minutes before the end from which no group is formed.</summary>
    public int endGroupCreationOffsetMinute { get; set; }
}
