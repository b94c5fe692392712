using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby.Profile;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Clan;

/// <summary>
/// The leader's mail to every member: a title and a text, both needed; with the chat word filter on, listed words
/// are masked as they are typed.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class PanelPopupLeaderMail : UIPopupPanel
{
    /// <summary>The bit of a title that is not empty.</summary>
    public const int TITLE_BIT = 1;

    /// <summary>The bit of a text that is not empty.</summary>
    public const int MSG_BIT = 16;

    /// <summary>Closes the popup.</summary>
    public SceneObject? btnExit;

    /// <summary>The mail's title.</summary>
    public UICustomInput? inputTitle;

    /// <summary>The mail's text.</summary>
    public UICustomInput? inputMsg;

    /// <summary>Sends the mail; its disabled look still takes taps.</summary>
    public UIOnOffButton? btnSend;

    private bool m_isFilterAbuse;
    private int m_nValue;
    private bool m_isWired;

    /// <summary>Which of title (1) and text (16) are filled.</summary>
    public int Value => m_nValue;

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (!m_isWired)
        {
            m_isWired = true;
            ButtonEventUtility.SetSafeClickEvent(btnExit, OnClickBtn);
            UIOnOffButtonUtil.SetSafeClickEvent(btnSend, OnClickBtn);
            if (inputTitle.IsAlive())
                inputTitle.OnChange += OnTitleChanged;
            if (inputMsg.IsAlive())
                inputMsg.OnChange += OnMsgChanged;
        }
        var data = DataManager.Instance;
        m_isFilterAbuse = CommonDefine.GetLocalConfig(EPlayerConfigType.FilterAbuse);
        Prepare(inputTitle, "ClanLeaderMail_TitleOff", data.GetClanConfig<int>("ClanLeaderMail_TitleWordLimitMax"));
        Prepare(inputMsg, "ClanLeaderMail_DescOff", data.GetClanConfig<int>("ClanLeaderMail_ContentWordLimitMax"));
        m_nValue = 0;
        btnSend?.SetEnable(false);
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <summary>The title changed.</summary>
    public void OnTitleChanged() => Changed(inputTitle, TITLE_BIT);

    /// <summary>The text changed.</summary>
    public void OnMsgChanged() => Changed(inputMsg, MSG_BIT);

    /// <summary>The popup's buttons.</summary>
    public void OnClickBtn(SceneObject obj)
    {
        if (obj == btnExit)
        {
            OutNow();
        }
        else if (btnSend.IsAlive() && obj == btnSend.SceneObject)
        {
            string title = inputTitle?.Value ?? string.Empty, msg = inputMsg?.Value ?? string.Empty;
            if (title.Length == 0 || msg.Length == 0)
            {
                TemplateManager.panelPopupClanMsgNoti?.Show(LocalizeUtility.Localize("ClanLeaderMail_Empty"), 1f, UIPopupLevel.Bottom);
                return;
            }
            GolfNetworkManager.Instance.SendLeaderMailReq(title, msg);
            OutNow();
        }
    }

    private void Changed(UICustomInput? input, int bit)
    {
        if (!input.IsAlive())
            return;
        if (m_isFilterAbuse)
        {
            string masked = PanelPopupChangeName.Filter().Mask(input.Value);
            if (masked != input.Value)
                input.Value = masked;
        }
        m_nValue = input.Value.Length > 0 ? m_nValue | bit : m_nValue & ~bit;
        btnSend?.SetEnable(m_nValue == (TITLE_BIT | MSG_BIT));
    }

    private static void Prepare(UICustomInput? input, string placeholder, int limit)
    {
        if (!input.IsAlive())
            return;
        input.DefaultText = LocalizeUtility.Localize(placeholder);
        input.CharacterLimit = limit;
        input.Value = string.Empty;
    }
}
