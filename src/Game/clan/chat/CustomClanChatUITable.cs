using GolfGame.Engine.UI;

namespace GolfGame.Game.Clan;

/// <summary>The clan chat's table: one entry per row, newest at the bottom; entries are named by their number, so the name order is the creation order.</summary>
public class CustomClanChatUITable : UITable
{
    /// <summary>A one-column table sorted by name.</summary>
    public CustomClanChatUITable()
    {
        Columns = 1;
        Sorting = UIGridSorting.Alphabetic;
        Direction = UITableDirection.Down;
    }
}
