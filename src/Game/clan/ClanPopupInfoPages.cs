using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>The information popup's clan topic, pointed at a copy's own pages when it wakes.</summary>
public class ClanPopupInfoPages : PopupInfoTopicPages
{
    /// <inheritdoc />
    protected override PopupInfoType Topic => PopupInfoType.Clan;
}
