using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby.Select;

/// <summary>The information popup's stage topic, pointed at a copy's own pages when it wakes.</summary>
public class StagePopupInfoPages : PopupInfoTopicPages
{
    /// <inheritdoc />
    protected override PopupInfoType Topic => PopupInfoType.Stage;
}
