using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>
/// The game-services sign-in of a link button: the input blocker, the sign-in, and a 10 s bound after which the
/// answer is dropped and the player told, so a silent service cannot hold the screen. Either the answer or the
/// time-out ends it, never both.
/// </summary>
/// <remarks>Main thread only; one per popup. The bound runs as a routine of the owning popup.</remarks>
public sealed class GameServicesLinkSignIn
{
    /// <summary>How long a sign-in may hold the screen, in seconds.</summary>
    public const float Timeout = 10f;

    private readonly ScriptComponent m_owner;
    private Routine? m_timeout;
    private Action<string>? m_onSignedIn;

    /// <summary>A sign-in run by <paramref name="owner"/>.</summary>
    public GameServicesLinkSignIn(ScriptComponent owner) => m_owner = owner ?? throw new ArgumentNullException(nameof(owner));

    /// <summary>True while a sign-in waits for its answer.</summary>
    public bool IsWaiting => m_onSignedIn is not null;

    /// <summary>Signs in, blocking input under <paramref name="functionName"/>; <paramref name="onSignedIn"/> gets the user id.</summary>
    public void Start(string functionName, Action<string> onSignedIn)
    {
        ArgumentNullException.ThrowIfNull(onSignedIn);
        Stop();
        UIPopupPanelManager.Instance.SetInputDefenceLoadingIcon(functionName, 0f, 1f);
        m_onSignedIn = onSignedIn;
        m_timeout = m_owner.StartRoutine(Utility.coWait(Timeout, OnTimeout));
        var account = GolfAccountManager.Instance;
        account.GameCenterInit();
        account.GameCenterLogin(OnAnswer);
    }

    /// <summary>Forgets a waiting sign-in without telling anyone (the popup closes).</summary>
    public void Stop()
    {
        if (m_onSignedIn is null)
            return;
        m_onSignedIn = null;
        StopTimeout();
        GolfAccountManager.Instance.GameCenterLoginCallbackClear();
    }

    private void OnAnswer(bool isLogin, string id)
    {
        if (m_onSignedIn is not { } onSignedIn)
            return;
        m_onSignedIn = null;
        StopTimeout();
        UIPopupPanelManager.Instance.CloseTouchDefence();
        if (!isLogin || string.IsNullOrEmpty(id))
        {
            ShowFailed();
            return;
        }
        onSignedIn(id);
    }

    private void OnTimeout()
    {
        m_timeout = null;
        if (m_onSignedIn is null)
            return;
        m_onSignedIn = null;
        UIPopupPanelManager.Instance.CloseTouchDefence();
        GolfAccountManager.Instance.GameCenterLoginCallbackClear();
        ShowFailed();
    }

    private void StopTimeout()
    {
        if (m_timeout is { } routine && m_owner.IsAlive())
            m_owner.StopRoutine(routine);
        m_timeout = null;
    }

    private static void ShowFailed() =>
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.GameCenterLoginFailed, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
}
