namespace GolfGame.Engine.UI;

/// <summary>Which way a table's lines follow each other.</summary>
public enum UITableDirection
{
    /// <summary>Each line below the one before.</summary>
    Down = 0,

    /// <summary>Each line above the one before.</summary>
    Up = 1,
}
