using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Platform;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Clan;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>
/// The clan chat over the match screen: the clan's entries (runs of one member's messages merged into one entry), a
/// message typed on the on-screen keyboard or an emoticon picked, the list re-read on every chat push and the clan's
/// gift receipts asked for at most once a minute. It opens and closes with its clips; while open, the match screen's
/// turn banner and shot result stand above it.
/// </summary>
public partial class UIObjectIngameClanChat : ScriptComponent
{
    /// <summary>How long the gift receipts asked for stay fresh.</summary>
    public static readonly TimeSpan ReceiptClanGiftInterval = TimeSpan.FromMinutes(1);

    /// <summary>The overlay's own panel; the lifted match-screen panels stand 100 above it.</summary>
    public UIPanel? panelClanChat;

    /// <summary>The entries' scroll view.</summary>
    public UIScrollView? uiScrollView;

    /// <summary>Lays the entries out, in name order.</summary>
    public CustomClanChatUITable? uiTable;

    /// <summary>The entry templates: notice, text, gift request, shared replay, emoticon.</summary>
    public SceneObject? objNotify, objMsg, objShareCoin, objReplay, objEmoji;

    /// <summary>The keyboard, emoticon and close buttons.</summary>
    public SceneObject? btnChat, btnEmoticon, btnCloseChat;

    /// <summary>The emoticon picker.</summary>
    public UIObjectEmoticonList? m_listEmoticon;

    /// <summary>Played when the player's own entry or gift request was taken.</summary>
    public string? audioChatSound;

    /// <summary>Plays the open and close clips.</summary>
    public ClipPlayer? anim;

    /// <summary>The open clip, then the close clip.</summary>
    public AnimationClip?[] animClip = new AnimationClip?[2];

    /// <summary>The list's background; its height enters the keyboard's shift.</summary>
    public UIWidget? contentsBG;

    /// <summary>The open or close routine is running; closing is refused meanwhile.</summary>
    public bool isClanChatAnimationActive;

    /// <summary>The slots of the rows in and near the view, in the list's order.</summary>
    public readonly List<UIObjectClanChatSlotBase> m_listSlot = [];

    /// <summary>The overlay's copies of the clan's entries, merged.</summary>
    public readonly List<CClanChatInfo> m_listChatInfos = [];

    /// <summary>When the gift receipts were last asked for (device clock).</summary>
    public DateTime m_RefreshReceiptClanGiftTime = DateTime.UtcNow;

    /// <summary>No gift receipts asked for yet.</summary>
    public bool m_isFrist = true;

    /// <summary>The list panel's clip region while no keyboard is open (centre x, centre y, width, height).</summary>
    public Vector4 chatOriginalPos;

    /// <summary>The open keyboard, or null.</summary>
    public ScreenKeyboardHandle? m_InputTouchScreenKeyboard;

    /// <summary>The longest message, in UTF-16 units; the configuration's value from the first opening on.</summary>
    public int m_limitText = 128;

    private IEnumerator? startClanChatAnimation;
    private IEnumerator? onInputKeyBoard;

    /// <summary>The merged copies shown.</summary>
    public List<CClanChatInfo> ListChatInfos => m_listChatInfos;

    /// <summary>The open keyboard, or null.</summary>
    public ScreenKeyboardHandle? InputTouchScreenKeyboard => m_InputTouchScreenKeyboard;

    /// <summary>The clock gift receipts are timed on; the device's own unless a test sets it.</summary>
    public Func<DateTime> Now { get; set; } = static () => DateTime.UtcNow;

    /// <inheritdoc />
    protected override void Wake()
    {
        foreach (var button in new[] { btnChat, btnEmoticon, btnCloseChat })
        {
            if (button is not null)
                ButtonEventUtility.SetSafeClickEvent(button, OnClickBtn);
        }
    }

    /// <inheritdoc />
    protected override void OnDisable() => InputClear();

    /// <inheritdoc />
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            InputClear();
    }

    /// <summary>Opens the overlay.</summary>
    public void Activate()
    {
        SceneObject.SetActive(true);
        UtilRoutine.ClearRoutine(ref startClanChatAnimation, this);
        UtilRoutine.PlayRoutine(ref startClanChatAnimation, StartClanChatAnimation(true), this);
        var hub = GolfNetworkManager.Instance;
        hub.OnNotifyClanChatInfosCallback = OnNotifyClanChatInfosCallback;
        hub.OnRequestClanGiftCallback = OnRequestClanGiftCallback;
        hub.OnReceiptClanGiftAckCallback = OnReceiptClanGiftAckCallback;
        hub.OnSendClanGiftCallback = OnSendClanGiftCallback;
        hub.OnOnChatClanSoundCallback = OnOnChatClanSoundCallback;
        hub.OnNotifyClanKickCallback = OnCallbackNotifyClanKick;
        ClanManager.Instance.IsChatBadge = false;
        m_listEmoticon?.Clear();
        m_limitText = DataManager.Instance.GetClanConfig<int>("ClanChat_MessageWordLimitMax");

        if (!m_isFrist && uiScrollView?.Panel is { } panel && chatOriginalPos.LengthSquared() >= 1e-10f)
        {
            panel.BaseClipRegion = new Vector4(0f, 0f, chatOriginalPos.Z, chatOriginalPos.W);
            StartRepositionSlotList(false);
        }

        var now = Now();
        if (m_isFrist || now - m_RefreshReceiptClanGiftTime >= ReceiptClanGiftInterval)
        {
            m_isFrist = false;
            m_RefreshReceiptClanGiftTime = now;
            hub.SendReceiptClanGift();
        }
        else
        {
            Init(false);
        }

        if (panelClanChat is not null && UIPopupPanelManager.Instance.panelInGameUI is { } screen)
        {
            screen.ChangeTurnPanelDepth(panelClanChat.Depth + 100);
            screen.ChangeShotResultPanelDepth(panelClanChat.Depth + 100);
        }
    }

    /// <summary>Closes the overlay; refused while its open or close clip plays.</summary>
    public void DeActivate()
    {
        if (isClanChatAnimationActive)
            return;
        InputClear();
        if (SceneObject.ActiveInHierarchy)
        {
            UtilRoutine.ClearRoutine(ref onInputKeyBoard, this);
            UtilRoutine.ClearRoutine(ref startClanChatAnimation, this);
            UtilRoutine.PlayRoutine(ref startClanChatAnimation, StartClanChatAnimation(false), this);
        }

        UIPopupPanelManager.Instance.panelInGameUI?.ResetTurnAndShotResultPanelDepth();
    }

    private void InputClear()
    {
        UtilRoutine.ClearRoutine(ref onInputKeyBoard, this);
        m_InputTouchScreenKeyboard?.Hide();
        m_InputTouchScreenKeyboard = null;
    }

    /// <summary>
    /// Plays the open or the close clip. The busy flag is cleared whenever the routine ends: a missing clip does the
    /// end step at once, and a clip still playing (open tapped while closing) is waited out first, so a close is
    /// never refused for good.
    /// </summary>
    public IEnumerator StartClanChatAnimation(bool isStart)
    {
        isClanChatAnimationActive = true;
        var clip = animClip.Length > 1 ? animClip[isStart ? 0 : 1] : null;
        if (anim is not null && clip is not null)
        {
            while (anim.IsPlaying)
                yield return null;
            AniUtility.SafePlay(anim, clip);
            yield return null;
            while (anim.IsPlaying)
                yield return null;
        }

        isClanChatAnimationActive = false;
        startClanChatAnimation = null;
        if (!isStart)
        {
            TemplateManager.panelPause?.ShowOptionBtn();
            SceneObject.SetActive(false);
        }
    }

    /// <summary>The template of an entry kind; null for kinds not shown.</summary>
    public SceneObject? GetChatObject(EClanChatType type) => type switch
    {
        EClanChatType.Message => objMsg,
        EClanChatType.Emoticon => objEmoji,
        EClanChatType.RequestGift => objShareCoin,
        EClanChatType.ShareMatchReplay or EClanChatType.ShareFavoriteMatchReplay => objReplay,
        EClanChatType.Join or EClanChatType.Leave or EClanChatType.Kick or EClanChatType.Promote or EClanChatType.Demote => objNotify,
        _ => null,
    };

    /// <summary>Hides the member menu of every text and emoticon entry.</summary>
    public void DisableAllRequestPopups()
    {
        foreach (var slot in m_listSlot)
        {
            (slot as UIObjectClanChatMemberSlot)?.SetSetRequestPopUpDisable();
        }
    }

    /// <summary>A tap on a text or emoticon entry closes every other entry's member menu (the entry toggles its own).</summary>
    public void SlotCallback(CClanChatInfo info)
    {
        if (info.ChatType is not (EClanChatType.Message or EClanChatType.Emoticon))
            return;
        foreach (var slot in m_listSlot)
        {
            if (slot.GetClanChatInfo() is not { } other || other.CreatedTime == info.CreatedTime)
                continue;
            (slot as UIObjectClanChatMemberSlot)?.SetSetRequestPopUpDisable();
        }
    }

    /// <summary>The keyboard, emoticon and close buttons.</summary>
    public void OnClickBtn(SceneObject btn)
    {
        if (btn == btnChat)
        {
            DisableAllRequestPopups();
            m_listEmoticon?.Clear();
            m_InputTouchScreenKeyboard = ScreenKeyboard.Of(Host).Open(Host, string.Empty);
            UtilRoutine.PlayRoutine(ref onInputKeyBoard, ClanChatSlotList.FollowKeyboard(this, m_InputTouchScreenKeyboard), this);
        }
        else if (btn == btnEmoticon && m_listEmoticon is not null)
        {
            DisableAllRequestPopups();
            m_listEmoticon.Activate();
        }
        else if (btn == btnCloseChat)
        {
            DeActivate();
        }
    }

    private void OnNotifyClanChatInfosCallback(List<CClanChatInfo>? infos, bool isRefresh)
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        ClanManager.Instance.IsChatBadge = false;
        Init(isRefresh);
    }

    private void OnOnChatClanSoundCallback() => PlayChatSound();

    private void OnRequestClanGiftCallback()
    {
        if (SceneObject.ActiveInHierarchy)
            PlayChatSound();
    }

    private void OnReceiptClanGiftAckCallback(EErrorCode error)
    {
        if (SceneObject.ActiveInHierarchy)
            Init(false);
    }

    private void OnSendClanGiftCallback()
    {
        if (SceneObject.ActiveInHierarchy)
            UIPopupPanelManager.Instance.PlayEffectCurrency((ECostType)DataManager.Instance.GetClanConfig<int>("ClanGift_RewardType"));
    }

    private void OnCallbackNotifyClanKick()
    {
        if (TemplateManager.panelEmoticon is { } overlay)
        {
            overlay.ActivateMessage(LocalizeUtility.Localize("InGameUI_ClanChat_Kick"));
            overlay.SetVisibleClanChatButton(false);
        }

        DeActivate();
    }

    private void PlayChatSound()
    {
        if (!string.IsNullOrEmpty(audioChatSound))
            AudioManager.Instance.PlayEffectClip(audioChatSound);
    }

}
