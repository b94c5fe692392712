namespace GolfGame.Game.UI;

/// <summary>One common notice as it was opened: its kind, text term, buttons, actions and level.</summary>
/// <param name="Type">The notice kind.</param>
/// <param name="Term">The localization term of its text ("Error_{code}" for an error notice), or the text itself for <see cref="NoticeType.None"/>.</param>
/// <param name="Title">The title text of a notice with its own text; empty otherwise.</param>
/// <param name="ErrorCode">The error code of an error notice; 0 otherwise.</param>
/// <param name="ButtonType">The buttons.</param>
/// <param name="OkAction">What the OK button runs, or nothing.</param>
/// <param name="CancelAction">What the cancel button runs, or nothing.</param>
/// <param name="Level">The popup level it opened at.</param>
public sealed record UIPopupNotice(
    NoticeType Type,
    string Term,
    string Title,
    int ErrorCode,
    NoticeButtonType ButtonType,
    Action? OkAction,
    Action? CancelAction,
    UIPopupLevel Level);
