namespace VORN.ReferenceTable;

/// <summary>A row of RefPlayMenuButtonOrder: slots of the play-mode selection.</summary>
public class CRefPlayMenuButtonOrder
{
    /// <summary>Slot index on the mode selection (key).</summary>
    public byte OrderID { get; set; }

    /// <summary>Mode shown in the slot, a BaseSelectStageSlot.SelectStageSlotType value: 1 Stage, 2 Tournament, 3 ShootoutChallenge, 4 GoldenChallenge, 5 Arena, 6 CrossPromotion, 7 Kingdom.</summary>
    public byte ModeID { get; set; }

    /// <summary>The slot on which the selection opens.</summary>
    public bool IsDefault { get; set; }
}
