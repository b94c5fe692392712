using System.Globalization;
using GolfGame.Engine.Diagnostics;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>A player's division in the running kingdom season.</summary>
[StandIn("UIObjectProfileKingdomInfo", "the kingdom league")]
public class UIObjectProfileKingdomInfo : UIObjectProfileSectionStandIn
{
    /// <summary>Fills the section with a division and its row.</summary>
    public void SetData(int divisionID, CRefKingdomDivision? row) => Record(
        string.Format(CultureInfo.InvariantCulture, "SetData({0},{1})", divisionID, row?.Grade.ToString(CultureInfo.InvariantCulture) ?? "null"),
        string.Format(CultureInfo.InvariantCulture, "Division {0}", divisionID));
}
