using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>The information popup's arena topic, pointed at a copy's own pages when it wakes.</summary>
public class ArenaPopupInfoPages : PopupInfoTopicPages
{
    /// <inheritdoc />
    protected override PopupInfoType Topic => PopupInfoType.Arena;
}
