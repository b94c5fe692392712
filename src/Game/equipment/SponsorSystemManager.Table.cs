using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

// The whole level table in table order, for the screens that lay every level out.
public partial class SponsorSystemManager
{
    /// <summary>The level rows in table order, or null without the table; the reference data's unless a test sets one.</summary>
    public Func<IReadOnlyList<CRefSponsor?>?> SponsorTable { get; set; } = () =>
        CReferenceManager.Instance.GetRefSponsors() is { Count: > 0 } rows ? rows.Values.ToList() : null;
}
