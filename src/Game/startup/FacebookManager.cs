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
}
