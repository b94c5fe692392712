using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>The social sign-in.</summary>
public class FacebookManager : Singleton<FacebookManager>
{
    /// <summary>True while a social user is signed in.</summary>
    public bool IsLoggedIn { get; set; }

    /// <summary>Times the sign-in was cancelled.</summary>
    public int CancelCount { get; private set; }

    /// <summary>Signs the social user out.</summary>
    public void CancelLogin(bool flag)
    {
        IsLoggedIn = false;
        CancelCount++;
    }

    /// <summary>Sign-ins started, with whether each was for linking from the settings.</summary>
    public List<bool> LoginRequests { get; } = new();

    /// <summary>Starts the social sign-in; <paramref name="callback"/> hears its end.</summary>
    public void Login(Action<bool>? callback, bool iname_login) => LoginRequests.Add(iname_login);

    /// <summary>The signed-in social user's id; empty without one.</summary>
    public string UserId { get; set; } = string.Empty;

    /// <summary>Times the SDK was started.</summary>
    public int InitCount { get; private set; }

    /// <summary>
    /// Starts the SDK; false when it is already started and nobody is signed in to it, so <paramref name="callback"/>
    /// will not run. The desktop's SDK is always started.
    /// </summary>
    public bool Init(Action? callback)
    {
        InitCount++;
        if (!IsLoggedIn)
            return false;
        callback?.Invoke();
        return true;
    }
}
