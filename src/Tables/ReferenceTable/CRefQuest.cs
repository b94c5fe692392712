namespace VORN.ReferenceTable;

/// <summary>A row of RefQuest: one row per quest.</summary>
public class CRefQuest
{
    /// <summary>Quest id (key), as the server gives it in the player's quest list.</summary>
    public int ID { get; set; }

    /// <summary>Quest category, an EQuestCategory value (the quest's category as the quest feature reports it).</summary>
    public byte category { get; set; }

    /// <summary>Quest condition, an EQuestConditionType value (the quest's detail type).</summary>
    public int condition { get; set; }

    /// <summary>How many of the player's highest unlocked stages count for the quest: with the highest unlocked stage S, the stages from S minus this value plus 1 up to S (stages below 1 dropped) are listed, each written with the format "{0}, " and the last with "{0} "; below 1 every stage counts and the text is "All".</summary>
    public short subconditionStage { get; set; }

    /// <summary>Count that completes the quest; it fills the description's format.</summary>
    public int targetNumber { get; set; }

    /// <summary>Localization key of the description, a format that takes targetNumber (and the stage text when subconditionStage is 1 or more).</summary>
    public string? desc { get; set; }

    /// <summary>Quest points that the quest earns; a negative value hides the point reward.</summary>
    public int rewardQuestPoint { get; set; }

    /// <summary>Item reward: item type.</summary>
    public byte rewardType { get; set; }

    /// <summary>Item reward: item key.</summary>
    public int rewardKey { get; set; }

    /// <summary>Item reward: amount.</summary>
    public int rewardAmount { get; set; }

    /// <summary>Icon of the quest (not read by the client).</summary>
    public string? icon { get; set; }

    /// <summary>Order of the quest on the lobby's quest button: the button shows the first quest ordered by this value, ascending, before its other sort keys.</summary>
    public int displayOrder { get; set; }
}
