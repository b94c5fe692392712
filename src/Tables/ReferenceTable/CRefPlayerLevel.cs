namespace VORN.ReferenceTable;

/// <summary>A row of RefPlayerLevel: one row per player level.</summary>
public class CRefPlayerLevel
{
    /// <summary>Player level (key).</summary>
    public int playerLevel { get; set; }

    /// <summary>Experience that completes the level; the profile's progress is the player's experience divided by it.</summary>
    public int nextEXP { get; set; }

    /// <summary>Shot stability that the level grants; the skill lookup takes level 1's row for levels below 2 and gives 0 when the row is missing; the profile hides a value that is not above 0, and the level-up popup shows the change between the old and the new level's value.</summary>
    public float stability { get; set; }
}
