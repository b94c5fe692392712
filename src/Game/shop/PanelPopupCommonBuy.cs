using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>
/// The common buy confirmation: a title, a notice and one of the button layouts; the OK-side buttons run the OK
/// callback, the cancel-side buttons the cancel callback, each at most once, and any of them closes the popup.
/// </summary>
public class PanelPopupCommonBuy : UIPopupPanel
{
    /// <summary>Closes with the cancel callback.</summary>
    public SceneObject? m_btnClose;

    /// <summary>OK in the middle.</summary>
    public SceneObject? m_CenterOkBtn;

    /// <summary>OK on the right, beside the left cancel.</summary>
    public SceneObject? m_RightOkBtn;

    /// <summary>Cancel on the left.</summary>
    public SceneObject? m_LeftCancel;

    /// <summary>Cancel in the middle.</summary>
    public SceneObject? m_CenterCancelBtn;

    /// <summary>Buy in the middle, with the cost icon and price.</summary>
    public SceneObject? m_CenterBuy;

    /// <summary>The centre buy button's cost icon.</summary>
    public UISprite? m_CenterBuyIcon;

    /// <summary>The centre buy button's price.</summary>
    public UILabel? m_CenterBuyPrice;

    /// <summary>The notice.</summary>
    public UILabel? m_NoticeLabel;

    /// <summary>The title.</summary>
    public UILabel? m_TitleLabel;

    /// <summary>The OK buttons' text.</summary>
    public UILabel? m_ButtonText;

    /// <summary>What is being confirmed.</summary>
    public CommonBuyType m_CommonbuyType;

    /// <summary>The button layout shown.</summary>
    public NoticeButtonType m_NoticeBtnType;

    /// <summary>Run by the OK-side buttons, then cleared.</summary>
    public Action? m_OkCallbakc;

    /// <summary>Run by the cancel-side buttons, then cleared.</summary>
    public Action? m_CancelCallback;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        foreach (var ok in new[] { m_CenterOkBtn, m_RightOkBtn, m_CenterBuy })
            ButtonEventUtility.SetSafeClickEvent(ok, _ => Answer(true));
        foreach (var cancel in new[] { m_LeftCancel, m_btnClose, m_CenterCancelBtn })
            ButtonEventUtility.SetSafeClickEvent(cancel, _ => Answer(false));
    }

    /// <summary>
    /// Fills the confirmation: the callbacks, the layout of <paramref name="btnType"/> (the centre buy button with the
    /// icon of <paramref name="costType"/> and <paramref name="price"/>), and the texts: the defaults without a message,
    /// else <paramref name="title"/> (the error title when empty) over <paramref name="msg"/>.
    /// </summary>
    public void SetCommonBuyPopup(CommonBuyType type, NoticeButtonType btnType, ECostType costType, int price, Action? okCallback, Action? cancelCallback, string msg, string title)
    {
        m_CommonbuyType = type;
        m_NoticeBtnType = btnType;
        m_OkCallbakc = okCallback;
        m_CancelCallback = cancelCallback;
        if (btnType == NoticeButtonType.CenterBuy)
        {
            if (m_CenterBuyIcon.IsAlive())
                m_CenterBuyIcon.SpriteName = UIUtility.GetCostIconName(costType);
            SetText(m_CenterBuyPrice, UIUtility.GetNumberChange(price));
        }
        SetCommonBuyButton(btnType);
        SetTexts(type, msg, title);
    }

    /// <summary>Shows the buttons of <paramref name="btnType"/>; the subscription layout leaves them as they are.</summary>
    public void SetCommonBuyButton(NoticeButtonType btnType)
    {
        if (btnType == NoticeButtonType.Subscribe)
            return;
        UITools.SetActive(m_CenterOkBtn, btnType is NoticeButtonType.Ok or NoticeButtonType.OkClose);
        UITools.SetActive(m_CenterBuy, btnType == NoticeButtonType.CenterBuy);
        UITools.SetActive(m_RightOkBtn, btnType == NoticeButtonType.CancelOk);
        UITools.SetActive(m_LeftCancel, btnType == NoticeButtonType.CancelOk);
        UITools.SetActive(m_btnClose, btnType is NoticeButtonType.CancelOk or NoticeButtonType.OkClose or NoticeButtonType.CenterBuy);
        UITools.SetActive(m_CenterCancelBtn, btnType == NoticeButtonType.CenterCancel);
    }

    /// <inheritdoc />
    public override void OnBackButton()
    {
        var run = NoticeBackKey.Callback(m_NoticeBtnType, m_OkCallbakc, m_CancelCallback);
        m_OkCallbakc = null;
        m_CancelCallback = null;
        OutNow();
        run?.Invoke();
    }

    // The callback is taken and cleared before the popup closes, so that it runs once even when it opens another popup.
    private void Answer(bool isOk)
    {
        Action? run;
        if (isOk)
            (run, m_OkCallbakc) = (m_OkCallbakc, null);
        else
            (run, m_CancelCallback) = (m_CancelCallback, null);
        OutNow();
        run?.Invoke();
    }

    private void SetTexts(CommonBuyType type, string msg, string title)
    {
        SetText(m_ButtonText, LocalizeUtility.Localize("Button_OK"));
        if (msg.Length > 0)
        {
            SetText(m_TitleLabel, title.Length > 0 ? title : LocalizeUtility.Localize("NoticeType_ErrorTitle"));
            SetText(m_NoticeLabel, msg);
            return;
        }
        if (type == CommonBuyType.ChangeQuest)
        {
            SetText(m_TitleLabel, LocalizeUtility.Localize("PanelPopupCommonBuy_ChangeQuest"));
            SetText(m_NoticeLabel, UI.Common.Utility.SafeStringFormat(LocalizeUtility.Localize("PanelPopupCommonBuy_ChangeQuestNotice"),
                Quests.QuestManager.Instance.m_ChangeQuestPrice));
            return;
        }
        SetText(m_TitleLabel, LocalizeUtility.Localize("PanelPopupCommonBuy_Title"));
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
