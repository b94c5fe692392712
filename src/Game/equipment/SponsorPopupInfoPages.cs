using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

/// <summary>The paged help popup's sponsor topic, pointed at a copy's own pages when it wakes.</summary>
public class SponsorPopupInfoPages : PopupInfoTopicPages
{
    /// <inheritdoc />
    protected override PopupInfoType Topic => PopupInfoType.Sponsor;
}
