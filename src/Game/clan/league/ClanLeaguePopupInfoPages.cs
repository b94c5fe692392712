using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>The information popup's clan league topic.</summary>
public class ClanLeaguePopupInfoPages : PopupInfoTopicPages
{
    /// <inheritdoc />
    protected override PopupInfoType Topic => PopupInfoType.ClanLeauge;
}
