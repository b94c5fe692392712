/*
 * Fills one row of the season history from a single server record; the list clones the row, calls
 * SetData once on the copy, then activates it.
 */
using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>One previous kingdom season of a profile: the division icon, the season number and the final rank.</summary>
public class UIObjectProfileKingdomDivSlot : SceneBehaviourObject
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the row's layout names them.
    public UITexture? texture;
    public UILabel? labelSeason, labelRank;
#pragma warning restore SA1600, CS1591

    /// <summary>The season shown.</summary>
    public CKingdomPrevSeasonHistoryInfo? SlotInfo { get; private set; }

    /// <summary>Shows <paramref name="entry"/>; null is ignored.</summary>
    public void SetData(CKingdomPrevSeasonHistoryInfo? entry)
    {
        if (entry is null)
            return;
        // Kept because the list compares SlotInfo's SeasonNum with later entries to skip a
        // repeated season.
        SlotInfo = entry;
        // Without a division row the texture keeps its present picture, while the season and rank
        // are still filled in.
        if (KingdomManager.GetRefKingdomDivision(entry.DivisionID) is { } row && texture is not null)
            KingdomPictures.DivisionIcon(texture, row.DivisionIconID);
        if (labelSeason is not null)
            labelSeason.Text = LocalizeUtility.LocalizeFormat("ProfileKingdom_SeasonNum", entry.SeasonNum);
        if (entry.Rank is { } rank)
        {
            UITools.SetActive(labelRank?.SceneObject, true);
            if (labelRank is not null)
                labelRank.Text = UIUtility.GetOrdinalNumber(rank);
        }
        else
        {
            // A season without a rank hides the label, so the template's own text does not show as
            // a result.
            UITools.SetActive(labelRank?.SceneObject, false);
        }
    }
}
