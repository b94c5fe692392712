using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

// The input blocker: one for the whole program, raised under a request's name and closed by its reply; there is no
// nesting count, so the first close after any number of raises lowers it.
public partial class UIPopupPanelManager
{
    /// <summary>The template of the input blocker.</summary>
    public const string InputDefenceTemplatePath = "UI/UserTouchDefence";

    private const string InvokeCloseName = nameof(InvokeCloseTouchDefence);
    private const string InvokeIconName = nameof(InvokSetLoadingIcon);

    private Action? m_pInvokeCloseTouchDefenceDelegate;
    private Action? m_InputDefenceCloseCallback;
    private string m_InputDefenceLoadingFunctionName = string.Empty;

    // The blocker stands for a purchase: its close leaves the collider up a moment longer (below).
    private bool m_isPurchaseDefence;

    // While not negative, the real time at which the collider left up after a purchase's answer comes down.
    private float m_PurchaseSettleUntil = -1f;

    // Popups opened so far, and that count when the purchase's blocker went up: a popup opened since (the answer's
    // claim or notice) takes every tap itself, and the collider need not stay.
    private int m_PopupOpenings;
    private int m_PurchaseRaisePopupOpenings;

    /// <summary>
    /// Real seconds the blocker's collider stays up after the answer to a purchase closed it. The server answers within
    /// a few frames, well before the second click of a double click on the purchase control: that click falls on the
    /// collider and buys nothing more, and a purchase made once the first one's result shows goes through.
    /// </summary>
    public const float PurchaseSettleSeconds = 0.5f;

    /// <summary>The blocker exists and its collider takes the touches.</summary>
    public static bool IsActiveInputDefence => Instance_noneCreate?.IsInputDefence ?? false;

    /// <summary>True while this manager's blocker is up; false when there is no blocker.</summary>
    public bool IsInputDefence => UserTouchDefence?.IsColliderOn ?? false;

    /// <summary>The name the blocker was last raised under; empty once it closed.</summary>
    public string InputDefenceName => m_InputDefenceLoadingFunctionName;

    /// <summary>The timed-close delay of the last raise in seconds; 0 means none.</summary>
    public float InputDefenceAutoCloseDelay { get; private set; }

    /// <summary>The loading-icon delay of the last raise in seconds.</summary>
    public float InputDefenceIconDelay { get; private set; }

    /// <summary>True while the loading icon shows.</summary>
    public bool IsInputDefenceLoadingIcon => UserTouchDefence?.m_loadingIcon?.ActiveSelf ?? false;

    /// <summary>True while the black backdrop shows.</summary>
    public bool IsInputDefenceBlackBack => UserTouchDefence?.m_blackBack?.ActiveSelf ?? false;

    /// <summary>Raises the blocker; a positive <paramref name="fAutoDelayTime"/> closes it that many seconds later.</summary>
    public void OpenTouchDefence(float fAutoDelayTime = 0f)
    {
        // A new raise takes over from a purchase's settling collider: its own close decides when it comes down.
        m_PurchaseSettleUntil = -1f;
        UserTouchDefence?.SetCollider(true);
        InputDefenceAutoCloseDelay = fAutoDelayTime;
        if (fAutoDelayTime > 0f)
        {
            CancelCall(InvokeCloseName);
            ScheduleCall(InvokeCloseName, fAutoDelayTime);
        }
        else
        {
            // A timed close scheduled earlier stays pending.
            m_pInvokeCloseTouchDefenceDelegate = null;
        }
    }

    /// <summary>Raises the blocker and shows the loading icon after <paramref name="AutoVisibleIcon"/> seconds; <paramref name="autoDelayCallback"/> runs once when it next closes.</summary>
    public void SetInputDefenceLoadingIcon(float fAutoDelayTime = 0f, float AutoVisibleIcon = 1f, Action? autoDelayCallback = null)
    {
        m_InputDefenceCloseCallback = autoDelayCallback;
        InputDefenceIconDelay = AutoVisibleIcon;
        OpenTouchDefence(fAutoDelayTime);
        if (UserTouchDefence is null)
            return;
        CancelCall(InvokeIconName);
        ScheduleCall(InvokeIconName, AutoVisibleIcon);
    }

    /// <summary>As <see cref="SetInputDefenceLoadingIcon(float, float, Action?)"/>, recording the raising request's name.</summary>
    public void SetInputDefenceLoadingIcon(string functionName, float fAutoDelayTime = 0f, float AutoVisibleIcon = 1f, Action? autoDelayCallback = null)
    {
        m_InputDefenceLoadingFunctionName = functionName ?? string.Empty;
        SetInputDefenceLoadingIcon(fAutoDelayTime, AutoVisibleIcon, autoDelayCallback);
    }

    /// <summary>
    /// As <see cref="SetInputDefenceLoadingIcon(string, float, float, Action?)"/> for a request that spends or buys:
    /// when the answer closes the blocker, its collider stays up <see cref="PurchaseSettleSeconds"/> longer.
    /// </summary>
    public void SetPurchaseInputDefence(string functionName, float AutoVisibleIcon)
    {
        SetInputDefenceLoadingIcon(functionName, 0f, AutoVisibleIcon, null);
        m_isPurchaseDefence = true;
        m_PurchaseRaisePopupOpenings = m_PopupOpenings;
    }

    /// <summary>True while the collider stays up after a purchase's answer.</summary>
    public bool IsPurchaseSettling => m_PurchaseSettleUntil >= 0f;

    /// <summary>Raises the blocker with the black backdrop and no icon.</summary>
    public void SetInputDefenceBlackBack(float fAutoDelayTime = 0f)
    {
        OpenTouchDefence(fAutoDelayTime);
        if (UserTouchDefence is not { } blocker)
            return;
        CancelCall(InvokeIconName);
        blocker.SetLoadingIcon(false);
        blocker.SetBlackBack(true);
    }

    /// <summary>Lowers the blocker, cancels its timers and runs a stored close callback once, even when it was down.</summary>
    public void CloseTouchDefence()
    {
        // A purchase's close, unless a popup opened meanwhile, or any close while one settles, leaves the collider up (no
        // icon, no backdrop) for the rest of the settling time.
        bool settle = (m_isPurchaseDefence && m_PopupOpenings == m_PurchaseRaisePopupOpenings) || IsPurchaseSettling;
        float until = IsPurchaseSettling ? m_PurchaseSettleUntil : TimeHelper.realtimeSinceStartup + PurchaseSettleSeconds;
        m_isPurchaseDefence = false;
        LowerInputDefence();
        if (settle && UserTouchDefence is { } blocker)
        {
            blocker.SetCollider(true);
            m_PurchaseSettleUntil = until;
        }
        // Cleared before it runs, so a callback that raises the blocker again with a callback keeps that one.
        var callback = m_InputDefenceCloseCallback;
        m_InputDefenceCloseCallback = null;
        callback?.Invoke();
    }

    /// <summary>Lowers the blocker and cancels its timers and pending delegate; the close callback is the caller's to handle.</summary>
    private void LowerInputDefence()
    {
        m_pInvokeCloseTouchDefenceDelegate = null;
        CancelCall(InvokeCloseName);
        CancelCall(InvokeIconName);
        UserTouchDefence?.Init();
        m_InputDefenceLoadingFunctionName = string.Empty;
        InputDefenceAutoCloseDelay = 0f;
        InputDefenceIconDelay = 0f;
    }

    // Each frame and on each popup's opening: the settling collider comes down once its time is up, or once a popup (the
    // answer's notice or claim) opened, which takes every tap while it is open.
    private void EndPurchaseSettle(bool popupOpened)
    {
        if (popupOpened)
            m_PopupOpenings++;
        if (!IsPurchaseSettling || (!popupOpened && TimeHelper.realtimeSinceStartup < m_PurchaseSettleUntil))
            return;
        m_PurchaseSettleUntil = -1f;
        UserTouchDefence?.SetCollider(false);
    }

    /// <summary>The timed close: its delegate, then <see cref="CloseTouchDefence"/>.</summary>
    public void InvokeCloseTouchDefence()
    {
        var callback = m_pInvokeCloseTouchDefenceDelegate;
        callback?.Invoke();
        CloseTouchDefence();
    }

    /// <summary>Shows the loading icon instead of the black backdrop.</summary>
    public void InvokSetLoadingIcon()
    {
        if (UserTouchDefence is not { } blocker)
            return;
        blocker.SetLoadingIcon(true);
        blocker.SetBlackBack(false);
    }

    /// <summary>Forgets the close callback without running it.</summary>
    public void ClearInputDefenceCloseCallback() => m_InputDefenceCloseCallback = null;

    /// <summary>Stores what runs just before a timed close.</summary>
    public void SetInvokeTouchDefenceDelegate(Action? pInvokeCloseTouchDefenceDelegate) =>
        m_pInvokeCloseTouchDefenceDelegate = pInvokeCloseTouchDefenceDelegate;

    /// <summary>When a round starts playing under a named blocker, reports the name (when that report is switched on).</summary>
    public void InputDefenceLoadingIngameCheck()
    {
        if (string.IsNullOrEmpty(m_InputDefenceLoadingFunctionName) || !CommonDefine.IsInputDefFunctionNameGoogleAnalytic)
            return;
        ExceptionHandler.Instance.SendAnalyticsMsg("Ingame InputDefenceLoading !!!!!Why",
            Utility.SafeStringFormat("?????????PID....my???why????????? Fuction Name {0}", m_InputDefenceLoadingFunctionName), true);
    }
}
