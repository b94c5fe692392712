using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

// The common notice: error codes, typed notices and notices with their own text. At most one shows: a new notice
// replaces the open one in place, at the level it already has, dropping its callbacks unrun.
public partial class UIPopupPanelManager
{
    /// <summary>The notice the common popup was last filled with: the one it shows while open; null before any.</summary>
    public UIPopupNotice? LastNotice { get; private set; }

    /// <summary>The common notice popup.</summary>
    public PanelPopupCommon? panelPopupCommon => TemplateManager.panelPopupCommon;

    /// <summary>The notice of a kind, with the kind's texts.</summary>
    public void SetNoticePopup(NoticeType type, NoticeButtonType btnType = NoticeButtonType.Ok, Action? okCallback = null, Action? cancelCallback = null, UIPopupLevel _level = UIPopupLevel.Top)
    {
        if (OpenNotice(_level) is not { } popup)
            return;
        popup.SetNoticePopup(type, btnType, okCallback, cancelCallback);
        Show(type, type.ToString(), string.Empty, 0, btnType, okCallback, cancelCallback, _level);
    }

    /// <summary>The notice of a kind with the message <paramref name="msg"/>.</summary>
    public void SetNoticePopup(string msg, NoticeType type, NoticeButtonType btnType = NoticeButtonType.Ok, Action? okCallback = null, Action? cancelCallback = null, UIPopupLevel _level = UIPopupLevel.Top)
    {
        if (OpenNotice(_level) is not { } popup)
            return;
        popup.SetNoticePopup(type, btnType, okCallback, cancelCallback, msg);
        Show(type, msg ?? string.Empty, string.Empty, 0, btnType, okCallback, cancelCallback, _level);
    }

    /// <summary>The notice with the given message, title and centre-button text.</summary>
    public void SetNoticePopup(string msg, string title, NoticeType type, NoticeButtonType btnType = NoticeButtonType.Ok, Action? okCallback = null, Action? cancelCallback = null, string button = "OK", UIPopupLevel _level = UIPopupLevel.Top)
    {
        if (OpenNotice(_level) is not { } popup)
            return;
        popup.SetNoticePopup(type, btnType, okCallback, cancelCallback, msg, title, button);
        Show(type, msg ?? string.Empty, title ?? string.Empty, 0, btnType, okCallback, cancelCallback, _level);
    }

    /// <summary>The server-error notice: the translation of "Error_{errorcode}", else that term.</summary>
    public void SetNoticeError(int errorcode, NoticeButtonType btnType = NoticeButtonType.Ok, Action? okCallback = null, Action? cancelCallback = null, UIPopupLevel _level = UIPopupLevel.Top) =>
        ErrorNotice(NoticeType.ErrorCode, "Error_{0}", errorcode, btnType, okCallback, cancelCallback, _level);

    /// <summary>The resource-error notice: the translation of "ResourceError_{errorcode}", else that term.</summary>
    public void SetNoticeResourceError(int errorcode, NoticeButtonType btnType = NoticeButtonType.Ok, Action? okCallback = null, Action? cancelCallback = null, UIPopupLevel _level = UIPopupLevel.Top) =>
        ErrorNotice(NoticeType.ResourceErrorCode, "ResourceError_{0}", errorcode, btnType, okCallback, cancelCallback, _level);

    private void ErrorNotice(NoticeType type, string format, int errorcode, NoticeButtonType btnType, Action? okCallback, Action? cancelCallback, UIPopupLevel level)
    {
        if (OpenNotice(level) is not { } popup)
            return;
        string term = Utility.SafeStringFormat(format, errorcode);
        string text = LocalizeUtility.Localize(term);
        popup.SetNoticePopup(type, btnType, okCallback, cancelCallback, string.IsNullOrEmpty(text) ? term : text);
        Show(type, term, string.Empty, errorcode, btnType, okCallback, cancelCallback, level);
    }

    private PanelPopupCommon? OpenNotice(UIPopupLevel level)
    {
        var popup = TemplateManager.panelPopupCommon;
        if (popup is null)
            return null;
        if (!popup.IsActive)
            PlayPopup(popup, true, level);
        return popup;
    }

    private void Show(NoticeType type, string term, string title, int code, NoticeButtonType buttons, Action? ok, Action? cancel, UIPopupLevel level) =>
        LastNotice = new UIPopupNotice(type, term, title, code, buttons, ok, cancel, level);
}
