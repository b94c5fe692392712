namespace VORN.ReferenceTable;

/// <summary>A row of RefGoldenChallengeEquipment: equipment offered by the golden challenge, grouped by kind.</summary>
public class CRefGoldenChallengeEquipment
{
    /// <summary>Equipment kind (key).</summary>
    public int EquipmentType { get; set; }

    /// <summary>Id of the offered item (a club id for clubs).</summary>
    public int ID { get; set; }

    /// <summary>Level at which the item is offered.</summary>
    public int ClubLevel { get; set; }

    /// <summary>Weight of the item among the offers (not read by the client).</summary>
    public int ImpressionProb { get; set; }

    /// <summary>Intro of the item's slot on the equipment choice popup: 1 plays the normal intro with the sound CardNormal of CommonDefine.GolfUISoundType, 2 the special intro (IntroSpecial) with the sound CardEpic, any other value no intro (IntroNone) and no extra sound.</summary>
    public int EffectType { get; set; }

    /// <summary>Priority of the offer (not read by the client).</summary>
    public string? Priority { get; set; }
}
