using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>The information popup's golden-challenge topic, pointed at a copy's own pages when it wakes.</summary>
public class GoldenChallengePopupInfoPages : PopupInfoTopicPages
{
    /// <inheritdoc />
    protected override PopupInfoType Topic => PopupInfoType.GoldenChallenge;
}
