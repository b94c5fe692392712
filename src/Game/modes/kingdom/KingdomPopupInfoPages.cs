using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>The kingdom's pages of the paged help popup.</summary>
public class KingdomPopupInfoPages : PopupInfoTopicPages
{
    /// <inheritdoc />
    protected override PopupInfoType Topic => PopupInfoType.Kingdom;
}
