namespace VORN.ReferenceTable;

/// <summary>A row of RefQuestCampaign: a quest of a quest campaign; read by nothing.</summary>
public class CRefQuestCampaign
{
    /// <summary>Campaign id (key).</summary>
    public byte ID { get; set; }

    /// <summary>Quest (a CRefQuest ID) of the campaign.</summary>
    public int questID { get; set; }

    /// <summary>Weight of the quest within the campaign.</summary>
    public int probability { get; set; }
}
