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
}
