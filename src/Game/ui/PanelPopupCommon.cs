using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI;

/// <summary>The common notice: a title, a message and one of six button layouts, with an OK and a cancel callback.</summary>
public class PanelPopupCommon : UIPopupPanel
{
    /// <summary>Close button (cancel).</summary>
    public SceneObject? m_btnClose;

    /// <summary>Centre OK button.</summary>
    public SceneObject? m_CenterOkBtn;

    /// <summary>Right OK button.</summary>
    public SceneObject? m_RightOkBtn;

    /// <summary>Left cancel button.</summary>
    public SceneObject? m_LeftCancel;

    /// <summary>Centre cancel button.</summary>
    public SceneObject? m_CenterCancelBtn;

    /// <summary>The subscription layout's later button (cancel).</summary>
    public SceneObject? m_btnLeftSubscribeLater;

    /// <summary>The subscription layout's start button (OK).</summary>
    public SceneObject? m_btnRightStartSubs;

    /// <summary>The message.</summary>
    public UILabel? m_NoticeLabel;

    /// <summary>The title.</summary>
    public UILabel? m_TitleLabel;

    /// <summary>The centre OK button's text.</summary>
    public UILabel? m_ButtonText;

    /// <summary>The right OK button's text.</summary>
    public UILabel? m_ButtonRightOKText;

    /// <summary>The left cancel button's text.</summary>
    public UILabel? m_ButtonLeftCancelText;

    /// <summary>The kind shown.</summary>
    public NoticeType m_NoticeType;

    /// <summary>The button layout shown.</summary>
    public NoticeButtonType m_NoticeBtnType;

    /// <summary>Run by the OK buttons.</summary>
    public Action? m_OkCallbakc;

    /// <summary>Run by the cancel buttons.</summary>
    public Action? m_CancelCallback;

    /// <summary>Stores kind, layout and callbacks, lays out the buttons, and sets the texts from the kind, or from <paramref name="msg"/> under "ErrorCode_Title" and "OK".</summary>
    public void SetNoticePopup(NoticeType type, NoticeButtonType btnType, Action? okCallback, Action? cancelCallback, string? msg = "")
    {
        Store(type, btnType, okCallback, cancelCallback);
        if (string.IsNullOrEmpty(msg))
            SetNoticeLabel();
        else
            SetNoticeLabel(LocalizeUtility.Localize("ErrorCode_Title"), msg, "OK");
    }

    /// <summary>As the other form, but a message shows with the caller's own title and button texts, untranslated.</summary>
    public void SetNoticePopup(NoticeType type, NoticeButtonType btnType, Action? okCallback, Action? cancelCallback, string? msg, string? title, string? button = "OK")
    {
        Store(type, btnType, okCallback, cancelCallback);
        if (string.IsNullOrEmpty(msg))
            SetNoticeLabel();
        else
            SetNoticeLabel(title ?? string.Empty, msg, button ?? string.Empty);
    }

    /// <summary>Writes the three texts as they are.</summary>
    public void SetNoticeLabel(string title, string msg, string button)
    {
        SafeUtility.SafeSetData(m_TitleLabel, title);
        SafeUtility.SafeSetData(m_NoticeLabel, msg);
        SafeUtility.SafeSetData(m_ButtonText, button);
    }

    /// <summary>The texts of the current kind: the default title and button, then the kind's own terms.</summary>
    public void SetNoticeLabel()
    {
        SafeUtility.SafeSetData(m_TitleLabel, LocalizeUtility.Localize("PopupCommon_Title"));
        SafeUtility.SafeSetData(m_ButtonText, LocalizeUtility.Localize("Button_OK"));
        if (NoticeTerms.Of(m_NoticeType) is not { } terms)
            return;
        if (terms.Title is not null)
            SafeUtility.SafeSetData(m_TitleLabel, terms.Title.Length == 0 ? string.Empty : LocalizeUtility.Localize(terms.Title));
        if (terms.Body is not null)
        {
            SafeUtility.SafeSetData(m_NoticeLabel, m_NoticeType == NoticeType.ChangeQuest
                ? LocalizeUtility.LocalizeFormat(terms.Body, Quests.QuestManager.Instance.m_ChangeQuestFreeChance)
                : LocalizeUtility.Localize(terms.Body));
        }
        if (terms.Button is not null)
            SafeUtility.SafeSetData(m_ButtonText, LocalizeUtility.Localize(terms.Button));
        if (m_NoticeType == NoticeType.Ads_PopupWatchOptInCheck)
        {
            SafeUtility.SafeSetData(m_ButtonRightOKText, LocalizeUtility.Localize("OptInCheckPopup_Go"));
            SafeUtility.SafeSetData(m_ButtonLeftCancelText, LocalizeUtility.Localize("OptInCheckPopup_Later"));
        }
    }

    /// <summary>A click on one of the buttons: its callback is taken and cleared, the popup closes, then the callback runs.</summary>
    public void OnClickFunction(SceneObject button)
    {
        Action? callback;
        if (button == m_CenterOkBtn || button == m_RightOkBtn || button == m_btnRightStartSubs)
        {
            callback = m_OkCallbakc;
            m_OkCallbakc = null;
        }
        else if (button == m_LeftCancel || button == m_btnClose || button == m_CenterCancelBtn || button == m_btnLeftSubscribeLater)
        {
            callback = m_CancelCallback;
            m_CancelCallback = null;
        }
        else
        {
            return;
        }

        // Closed before the callback runs, so a notice the callback opens stays open with its own callbacks.
        OutNow();
        callback?.Invoke();
    }

    /// <summary>The back key: OK for an <see cref="NoticeButtonType.Ok"/> notice, cancel for <see cref="NoticeButtonType.CancelOk"/>, none otherwise; both cleared, closed, then run.</summary>
    public override void OnBackButton()
    {
        var callback = NoticeBackKey.Callback(m_NoticeBtnType, m_OkCallbakc, m_CancelCallback);
        m_OkCallbakc = null;
        m_CancelCallback = null;
        OutNow();
        callback?.Invoke();
    }

    /// <inheritdoc />
    protected override void Wake()
    {
        foreach (var button in new[] { m_CenterOkBtn, m_RightOkBtn, m_LeftCancel, m_btnClose, m_CenterCancelBtn, m_btnLeftSubscribeLater, m_btnRightStartSubs })
        {
            if (button.IsAlive())
                UIEventListener.Get(button).Click = OnClickFunction;
        }
    }

    /// <summary>
    /// Names the two buttons of the cancel-and-OK layout of the notice just set, as two choices that both lead on: the
    /// close button is hidden. The next notice has the usual texts and close button again.
    /// </summary>
    public void SetChoiceButtons(string cancelText, string okText)
    {
        m_usualChoiceTexts ??= (m_ButtonLeftCancelText?.Text ?? string.Empty, m_ButtonRightOKText?.Text ?? string.Empty);
        SafeUtility.SafeSetData(m_ButtonLeftCancelText, cancelText);
        SafeUtility.SafeSetData(m_ButtonRightOKText, okText);
        SafeUtility.SafeSetActive(m_btnClose, false);
    }

    private (string Cancel, string Ok)? m_usualChoiceTexts;

    private void Store(NoticeType type, NoticeButtonType btnType, Action? okCallback, Action? cancelCallback)
    {
        if (m_usualChoiceTexts is { } usual)
        {
            SafeUtility.SafeSetData(m_ButtonLeftCancelText, usual.Cancel);
            SafeUtility.SafeSetData(m_ButtonRightOKText, usual.Ok);
            m_usualChoiceTexts = null;
        }
        m_NoticeType = type;
        m_NoticeBtnType = btnType;
        m_OkCallbakc = okCallback;
        m_CancelCallback = cancelCallback;
        SetNoticeButton();
    }

    private void SetNoticeButton()
    {
        if (m_NoticeBtnType == NoticeButtonType.CenterBuy)
            return;
        var t = m_NoticeBtnType;
        SafeUtility.SafeSetActive(m_CenterOkBtn, t is NoticeButtonType.Ok or NoticeButtonType.OkClose);
        SafeUtility.SafeSetActive(m_RightOkBtn, t is NoticeButtonType.CancelOk);
        SafeUtility.SafeSetActive(m_LeftCancel, t is NoticeButtonType.CancelOk);
        SafeUtility.SafeSetActive(m_btnClose, t is NoticeButtonType.CancelOk or NoticeButtonType.OkClose);
        SafeUtility.SafeSetActive(m_CenterCancelBtn, t is NoticeButtonType.CenterCancel);
        SafeUtility.SafeSetActive(m_btnLeftSubscribeLater, t is NoticeButtonType.Subscribe);
        SafeUtility.SafeSetActive(m_btnRightStartSubs, t is NoticeButtonType.Subscribe);
    }
}
