using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// The clan locations for the location picker.
public sealed partial class DataManager
{
    /// <summary>A new list of every clan location, in table order.</summary>
    public List<CRefClanLocation> GetClanLocations() => [.. m_RefManager.GetRefClanLocations().Values];
}
