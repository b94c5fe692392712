namespace GolfGame.Game.UI;

// The common notice: error codes, typed notices and notices with their own text.
public partial class UIPopupPanelManager
{
    private readonly List<UIPopupNotice> m_notices = new();

    /// <summary>Every notice opened, in order.</summary>
    public IReadOnlyList<UIPopupNotice> Notices => m_notices;

    /// <summary>The last notice opened, or null.</summary>
    public UIPopupNotice? LastNotice => m_notices.Count == 0 ? null : m_notices[^1];

    /// <summary>Opens the common notice with the text of the term "Error_{errorcode}".</summary>
    public void SetNoticeError(int errorcode, NoticeButtonType btnType, Action? okCallback, Action? cancelCallback, UIPopupLevel level) =>
        m_notices.Add(new UIPopupNotice(NoticeType.ErrorCode, "Error_" + errorcode, string.Empty, errorcode, btnType, okCallback, cancelCallback, level));

    /// <summary>Opens the common notice of a kind, with its own title and text.</summary>
    public void SetNoticePopup(NoticeType type, NoticeButtonType buttonType, Action? okAction, Action? cancelAction, UIPopupLevel level) =>
        m_notices.Add(new UIPopupNotice(type, type.ToString(), string.Empty, 0, buttonType, okAction, cancelAction, level));

    /// <summary>Opens the common notice with the given text and title.</summary>
    public void SetNoticePopup(string message, string title, NoticeType type, NoticeButtonType buttonType, Action? okAction, Action? cancelAction, string buttonText, UIPopupLevel level) =>
        m_notices.Add(new UIPopupNotice(type, message ?? string.Empty, title ?? string.Empty, 0, buttonType, okAction, cancelAction, level));
}
