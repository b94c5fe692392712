using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Match;

/// <summary>
/// The live match's overlay: the emoticon button with its picker and this turn's allowance, one emoticon and one
/// text-icon bubble per player, the like button for the shot just struck (with its "new" badge the first time ever),
/// the clan chat button with the in-match clan chat, and a short message box.
/// </summary>
public partial class PanelEmoticon : UIPopupPanel
{
    /// <summary>An overlay over the match screen, whose controls stay live under it; only its picker covers them.</summary>
    public override bool IsModal => false;

    /// <summary>Stored once the like button's "new" badge has been shown: 1.</summary>
    public const string LikeNotiKey = "PlayerPrefs_LikeNoti";

    /// <summary>How long the message box stays, then fades, in seconds of game time.</summary>
    public const float MessageShowTime = 2f, MessageFadeTime = 1.5f;

    /// <summary>The local player's and the opponent's bubbles.</summary>
    public UIEmoticonSlot? m_EmoticonP1, m_TexticonP1, m_EmoticonP2, m_TexticonP2;

    /// <summary>The emoticon button and the picker (a tap on its background closes it).</summary>
    public SceneObject? m_btnEmoticon, m_objEmoticonList;

    /// <summary>The picker's scrolling list of emoticons: its scroll view and the recycling list of its items.</summary>
    public UIScrollView? m_scEmoticon;

    /// <summary>The recycling list of emoticons.</summary>
    public CustomUIWrapContent? m_wrapEmoticon;

    /// <summary>The picker's scrolling list of text icons: its scroll view.</summary>
    public UIScrollView? m_scTextIcon;

    /// <summary>The recycling list of text icons.</summary>
    public CustomUIWrapContent? m_wrapTextIcon;

    /// <summary>The item counts of the two lists, from the data.</summary>
    public int m_EmoticonMaxCount, m_TextIconMaxCount;

    /// <summary>The emoticons left this turn, and the allowance as "/{0}".</summary>
    public UILabel? m_labelNumNoti, m_labelMaxNum;

    /// <summary>The like button, its on and off looks and its "new" badge.</summary>
    public SceneObject? m_btnLike, m_objLikeOn, m_objLikeOff, m_objLikeNoti;

    /// <summary>The message box, its text and its background.</summary>
    public SceneObject? m_objMessage;

    /// <summary>The message box's text.</summary>
    public UILabel? m_labelMessage;

    /// <summary>The message box's background.</summary>
    public UIWidget? m_spriteMessageBack;

    /// <summary>The like toggle.</summary>
    public bool m_isLike;

    /// <summary>The like can no longer be toggled.</summary>
    public bool m_isFixedLike;

    /// <summary>The "new" badge is still to be shown.</summary>
    public bool m_isLikeNoti;

    private IEnumerator? m_activateMessageRoutine;
    private bool m_isWired;

    /// <summary>The clan chat button.</summary>
    public SceneObject? m_btnClanChat;

    /// <summary>The clan chat button's usable and not-yet-usable looks, and the hint shown while the latter is held.</summary>
    public SceneObject? m_iconClanChatOn, m_iconClanChatOff, m_iconClanChatOffMsg;

    /// <summary>The in-match clan chat.</summary>
    public UIObjectIngameClanChat? m_objClanChatBase;

    private IEnumerator? clanChatBtnCheckRoutine;

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        Wire();
        m_isLikeNoti = Host.Settings.GetInt(LikeNotiKey, 0) == 0;
        SetLikeNoti();
        HideVisibleEmoticonAndLike();
        InitEmoticon();
        foreach (var bubble in new[] { m_EmoticonP1, m_TexticonP1, m_EmoticonP2, m_TexticonP2 })
            bubble?.Hide();
        UITools.SetActive(m_objMessage, false);
        if (m_labelMaxNum is not null)
            m_labelMaxNum.Text = "/" + CommonDefine.ChatAllowCount;
        if (m_btnClanChat is not null && m_iconClanChatOn is not null && m_iconClanChatOff is not null && m_iconClanChatOffMsg is not null)
        {
            var inClan = ClanManager.Instance.ActivatedClan is not null;
            m_btnClanChat.SetActive(inClan);
            m_iconClanChatOn.SetActive(inClan);
            m_iconClanChatOff.SetActive(false);
            m_iconClanChatOffMsg.SetActive(false);
        }

        UITools.SetActive(m_objClanChatBase?.SceneObject, false);
        UtilRoutine.PlayRoutine(ref clanChatBtnCheckRoutine, ClanChatBtnCheckRoutine(), this);
    }

    // The button's look follows the own shot: usable once it is finished.
    private IEnumerator ClanChatBtnCheckRoutine()
    {
        while (true)
        {
            var finished = GolfPlayerManager.Instance.IsMyShotFinished;
            UITools.SetActive(m_iconClanChatOn, finished);
            UITools.SetActive(m_iconClanChatOff, !finished);
            if (finished)
                UITools.SetActive(m_iconClanChatOffMsg, false);
            yield return null;
        }
    }

    private void Wire()
    {
        if (m_isWired)
            return;
        m_isWired = true;
        foreach (var button in new[] { m_btnEmoticon, m_objEmoticonList, m_btnLike, m_btnClanChat })
        {
            if (button is not null)
                UIEventListener.Get(button).Click = OnClickFunction;
        }

        if (m_btnClanChat is not null)
            UIEventListener.Get(m_btnClanChat).Press = OnPressFunction;
        if (m_wrapEmoticon is not null)
            m_wrapEmoticon.onInitializeItem = UpdateEmoticon;
        if (m_wrapTextIcon is not null)
            m_wrapTextIcon.onInitializeItem = UpdateTexticon;
    }

    /// <summary>Holding the clan chat button before the own shot is finished shows why it does not open.</summary>
    public void OnPressFunction(SceneObject go, bool isPress)
    {
        if (go == m_btnClanChat && !GolfPlayerManager.Instance.IsMyShotFinished)
            UITools.SetActive(m_iconClanChatOffMsg, isPress);
    }

    /// <summary>The emoticon button opens the picker, its background closes it, the like button toggles the like.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnEmoticon)
            ShowEmoticon();
        else if (go == m_objEmoticonList)
            ClearEmoticon();
        else if (go == m_btnLike)
            SetVisibleLikeOnOff(!m_isLike, false);
        else if (go == m_btnClanChat && m_objClanChatBase is not null && GolfPlayerManager.Instance.IsMyShotFinished)
        {
            TemplateManager.panelPause?.HideOptionBtn();
            m_objClanChatBase.Activate();
        }
    }

    /// <summary>Hides the emoticon button and the like, unfixed and off.</summary>
    public void HideVisibleEmoticonAndLike()
    {
        SetVisibleEmotionButton(false);
        SetLikeFixed(false, true);
        SetVisibleLikeOnOff(false, true);
        SetVisibleLike(false);
    }

    /// <summary>Shows the emoticon button while emoticons are left this turn; hiding it also closes the picker.</summary>
    public void SetVisibleEmotionButton(bool isVisible)
    {
        if (isVisible)
        {
            if (GolfPlayerManager.Instance.EmoticonCount <= 0)
                return;
            UITools.SetActive(m_btnEmoticon, true);
            SetAbleCount();
            return;
        }

        ClearEmoticon();
        UITools.SetActive(m_btnEmoticon, false);
        UITools.SetActive(m_objEmoticonList, false);
    }

    /// <summary>Writes the emoticons left this turn.</summary>
    public void SetAbleCount()
    {
        if (m_labelNumNoti is not null)
            m_labelNumNoti.Text = GolfPlayerManager.Instance.EmoticonCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Opens the picker with the data's emoticons and text icons.</summary>
    public void ShowEmoticon()
    {
        if (m_objEmoticonList is null || m_objEmoticonList.ActiveSelf)
            return;
        m_objEmoticonList.SetActive(true);
        InitEmoticon();
    }

    /// <summary>Gives both lists the data's counts and scrolls them back to their starts.</summary>
    public void InitEmoticon()
    {
        var data = DataManager.Instance;
        m_EmoticonMaxCount = data.GetEmoticonCount();
        m_TextIconMaxCount = data.GetTexticonCount();
        ResetList(m_wrapEmoticon, m_scEmoticon, m_EmoticonMaxCount);
        ResetList(m_wrapTextIcon, m_scTextIcon, m_TextIconMaxCount);
    }

    /// <summary>Resets both lists to their counts and starts, and closes the picker.</summary>
    public void ClearEmoticon()
    {
        ResetList(m_wrapEmoticon, m_scEmoticon, m_EmoticonMaxCount);
        ResetList(m_wrapTextIcon, m_scTextIcon, m_TextIconMaxCount);
        UITools.SetActive(m_objEmoticonList, false);
    }

    private static void ResetList(CustomUIWrapContent? wrap, UIScrollView? scroll, int count)
    {
        wrap?.ResetContents(count, 0, 0.05f, null);
        scroll?.ResetPosition();
    }

    /// <summary>Binds a pooled emoticon item to the emoticon at <paramref name="realIndex"/>.</summary>
    public void UpdateEmoticon(SceneObject go, int index, int realIndex) => go.GetComponent<UIEmoticonSlot>()?.UpdateItem(realIndex);

    /// <summary>Binds a pooled text-icon item to the text icon at <paramref name="realIndex"/>.</summary>
    public void UpdateTexticon(SceneObject go, int index, int realIndex) => go.GetComponent<UIEmoticonSlot>()?.UpdateItem(realIndex);

    /// <summary>Shows a player's emoticon in that player's bubble of its kind; an id without a row shows nothing.</summary>
    public void ShowPlayerEmoticon(int id, long pid)
    {
        if (GolfPlayerManager.Instance.EmoticonCount < 1)
            SetVisibleEmotionButton(false);
        else
            SetAbleCount();
        if (DataManager.Instance.FindEmoticonRef(id) is not { } row)
            return;
        var mine = pid == GolfAccountManager.Instance.PID;
        var (emoticon, texticon) = mine ? (m_EmoticonP1, m_TexticonP1) : (m_EmoticonP2, m_TexticonP2);
        var (show, hide) = row.type == 1 ? (emoticon, texticon) : (texticon, emoticon);
        hide?.Hide();
        show?.ShowEmoticon(row.iconID);
    }

    /// <summary>Shows the clan chat button when asked, the in-match chat is switched on and the player has a clan; its look follows the own shot.</summary>
    public void SetVisibleClanChatButton(bool isVisible)
    {
        var shown = isVisible && DataManager.Instance.GetCommonConfig<int>("GameChattingONOFF") == 1 && ClanManager.Instance.ActivatedClan is not null;
        UITools.SetActive(m_btnClanChat, shown);
        if (!shown)
            return;
        var finished = GolfPlayerManager.Instance.IsMyShotFinished;
        UITools.SetActive(m_iconClanChatOn, finished);
        UITools.SetActive(m_iconClanChatOff, !finished);
        UITools.SetActive(m_iconClanChatOffMsg, false);
    }

    /// <summary>Closes the in-match clan chat.</summary>
    public void DeActivateClanChat() => m_objClanChatBase?.DeActivate();

    /// <summary>Shows the "new" badge while it is still to be shown.</summary>
    public void SetLikeNoti() => UITools.SetActive(m_objLikeNoti, m_isLikeNoti);

    /// <summary>Shows <paramref name="msg"/> in the message box, restarting a message already showing.</summary>
    public void ActivateMessage(string msg) => UtilRoutine.PlayRoutine(ref m_activateMessageRoutine, MessageRoutine(msg), this);

    // Shown for 2 s, then faded over 1.5 s of game time: the opacity is the fade time left over its length, so frames
    // of any length (a first one of 0 s too) end at 0 exactly when the time runs out.
    private IEnumerator MessageRoutine(string msg)
    {
        if (m_objMessage is null || m_labelMessage is null || m_spriteMessageBack is null)
            yield break;
        m_labelMessage.Alpha = 1f;
        m_spriteMessageBack.Alpha = 1f;
        m_labelMessage.Text = msg;
        m_objMessage.SetActive(true);
        var until = TimeHelper.time + MessageShowTime;
        while (TimeHelper.time < until)
            yield return null;
        var left = MessageFadeTime;
        while (left > 0f)
        {
            yield return null;
            left -= TimeHelper.updateDeltaTime;
            var alpha = Math.Clamp(left / MessageFadeTime, 0f, 1f);
            m_labelMessage.Alpha = alpha;
            m_spriteMessageBack.Alpha = alpha;
        }

        m_objMessage.SetActive(false);
        m_activateMessageRoutine = null;
    }
}
