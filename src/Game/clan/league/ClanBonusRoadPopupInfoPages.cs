using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>The information popup's clan bonus road topic.</summary>
public class ClanBonusRoadPopupInfoPages : PopupInfoTopicPages
{
    /// <inheritdoc />
    protected override PopupInfoType Topic => PopupInfoType.ClanBonusRoad;
}
